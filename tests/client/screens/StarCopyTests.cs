/*
 * Gives the player a copy of a hero that could pay for a star, puts it in the PVP team and checks
 * that the star page will not take it. The copy is made on the server, so the game is restarted
 * before the hero's screen is opened. The test then finds that one copy in the chooser, taps it,
 * reads the reason and confirms an empty choice.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Server;
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client.Tests;

/// <summary>The copies that a star takes are chosen only among heroes that the server would let go.</summary>
public sealed class StarCopyTests : IDisposable
{
    private readonly Driver _game = Driver.Launch(new() { Account = AccountKind.Veteran });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_copy_in_a_modes_team_is_not_chosen_and_says_why()
    {
        _game.EnterWorld();
        var hero = ClientEntry.Global.GetHeroTeam(TeamType.Normal)[0];
        // The copy gets a star level that this upgrade asks for, so the team is what keeps it from
        // being chosen.
        var star = ClientEntry.Global.FindRoleStarUpgrade(hero.roleTable.Camp, hero.StarLevel)!.CardNum.Keys.First();
        var copy = "";
        _game.OnServer(player =>
        {
            copy = player.AddHero(hero.roleTable.Id, star).Id;
            player.SetTeam([copy], (int)TeamType.PVP);
        });
        // The modes' teams come with the login.
        _game.Restart();
        _game.EnterWorld();
        new Explorer(_game).Rest(3);
        // The hero was read before the restart, so only its id is used here.
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIHeroInfo, hero.serID);
        _game.Tap("UIHeroInfo/Tabs/2");
        _game.Tap("StarPage/Copy");

        _game.Until("UIFlitterHeroBag/HeroCardIconPrefab");
        // Other copies may be listed too, so the cell is found by the new hero's id and not by its
        // position.
        var cell = Scenes
            .ActiveObjects()
            .Select(node => node.GetComponent<HeroCardIconPrefab>())
            .OfType<HeroCardIconPrefab>()
            .First(card => card.data?.heroData.serID == copy);
        _game.Tap(cell.Transform.Path);
        _game.Until("UITips/\"This copy stands in a team. Take it out of the team first.\"");
        _game.Tap("UIFlitterHeroBag/Done");

        _game.Expect("StarPage/Chosen", "0/1");
    }
}
