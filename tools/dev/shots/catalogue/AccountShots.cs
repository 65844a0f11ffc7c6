using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Screens = Lanternmarch.Client.Const.Path.PrefabUI;

namespace Lanternmarch.Dev;

public sealed class AccountShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            new("Profile", game => game.Tap("UIWorldMain/Portrait"), "UIPlayerInfo/Tabs/2", "UIPlayerInfo/Rename"),
            new("Rename", Rename, "UIChangeName/btn"),
            new("RenameAgain", RenameAgain),
            new(
                "PlayerLevelUp",
                _ => Utils.UI.OpenUI(Screens.UIPlayerLevelUp, new Utils.UIParameter.UIPlayerLevelUp())
            ),
        ];

    /// <summary>
    /// Opens the rename from the profile and types a name too short to take, so that its confirm answers with a tip
    /// rather than renaming the player.
    /// </summary>
    private static void Rename(Driver game)
    {
        game.Tap("UIWorldMain/Portrait");
        game.Tap("UIPlayerInfo/Rename");
        game.Tap("UIChangeName/input");
        game.Type("Ash");
    }

    /// <summary>
    /// The rename after the free one, while its wait runs: the words name the wait, and its price shows. It opens alone,
    /// without the profile, whose account id differs from one game to the next: the countdown sends each press of the
    /// button walk to a fresh game, which must show the same.
    /// </summary>
    private static void RenameAgain(Driver game)
    {
        ClientEntry.Global.ChangeUserName("Lamplighter").Forget();
        game.Until(() => ClientEntry.Global.UserInfo.RenameTimes == 1, "the first rename");
        Utils.UI.OpenUI(Screens.UIChangeName);
    }
}
