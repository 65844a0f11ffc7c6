/*
 * Takes the founding talent from a player and checks how the founding form tells of it, before and
 * after a press, and that a typed name outlives the screen. The talent is revoked on the server
 * first, and the form is opened only once the client's own lookup agrees. The form is then opened
 * a second time to read the name back.
 */
using ClientFramework;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using Lanternmarch.Server;

namespace Lanternmarch.Client.Tests.Screens.Guild;

/// <summary>The founding form of a player who has not learned the key talent that founding needs.</summary>
public sealed class GuildFoundingTests : WorldFixture
{
    [Fact]
    public void The_form_says_what_founding_lacks_before_a_press_and_keeps_what_was_typed_when_the_screen_closes()
    {
        // The id is read while the player still has the talent, since the same lookup gives zero
        // or less once it is revoked.
        var talent = ClientEntry.Global.GetPrivilegeId(Const.TableDefine.PrivilegeType.CreateGuild);
        Game.Tell(
            player => player.RevokePrivilege(talent),
            () => ClientEntry.Global.GetPrivilegeId(Const.TableDefine.PrivilegeType.CreateGuild) <= 0,
            "the key talent gone",
            ClientEntry.Global.RpcPrivilegesInfo
        );
        Dev.GuildSteps.Search(Game, "UISearchGuild/Create");
        Game.UntilText("CreatePage/Locked", "Learn the key talent that lets you found a guild first.");
        var found = Game.Find("CreatePage/Found").RequireComponent<Image>();
        Assert.Equal(ClientEntry.MaterialCache.ImageGrayMaterial, found.Material);
        Game.Tap("CreatePage/Name");
        Game.Type("Lanternfolk");

        // The grey button still answers a press, with the same words as the label.
        Game.Tap("CreatePage/Found");
        Game.UntilText("UITips", "Learn the key talent that lets you found a guild first.");
        Game.Back();
        Game.Wait(1);
        Game.Back();
        // The search screen must be gone first, or the name could be read from a form that had
        // never closed.
        Game.Until(() => !Game.Sees("UISearchGuild"), "the search screen to close");
        Dev.GuildSteps.Search(Game, "UISearchGuild/Create");

        Game.UntilText("CreatePage/Name/Value", "Lanternfolk");
    }
}
