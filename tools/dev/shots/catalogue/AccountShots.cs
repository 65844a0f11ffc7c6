using Lanternmarch.Client;
using Screens = Lanternmarch.Client.Const.Path.PrefabUI;

namespace Lanternmarch.Dev;

public sealed class AccountShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            new("Settings", FromMore("Settings"), "UISetup/RedeemRoot"),
            new("BadgeSettings", FromMore("Settings", "UISetup/Badges")),
            new("Profile", game => game.Tap("UIWorldMain/Portrait"), "UIPlayerInfo/Tabs/2", "UIPlayerInfo/Rename"),
            new("Rename", Rename),
            new("Mail", FromMore("Mail"), "UIEmail/EmaliPrefabItem[0]"),
            new(
                "PlayerLevelUp",
                _ => Utils.UI.OpenUI(Screens.UIPlayerLevelUp, new Utils.UIParameter.UIPlayerLevelUp())
            ),
            new("Rating", _ => Utils.UI.OpenUI(Utils.UI.PathOf(nameof(UIPositiveGuidance))), "NotQuite"),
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

    private static Action<Driver> FromMore(string entry, params string[] taps) =>
        game =>
        {
            game.Tap("UIWorldMain/More");
            game.Tap($"UIWorldMain/{entry}");
            Array.ForEach(taps, target => game.Tap(target));
        };
}
