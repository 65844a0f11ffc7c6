using Lanternmarch.Client;
using Screens = Lanternmarch.Client.Const.Path.PrefabUI;

namespace Lanternmarch.Dev;

public sealed class AccountShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            new("Profile", game => game.Tap("UIWorldMain/Portrait"), "UIPlayerInfo/Tabs/2", "UIPlayerInfo/Rename"),
            new("Rename", Rename),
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
}
