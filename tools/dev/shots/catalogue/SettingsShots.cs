using Lanternmarch.Client;

namespace Lanternmarch.Dev;

public sealed class SettingsShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            new("Settings", FromMore("Settings"), "UISetup/RedeemRoot"),
            // The gift code's panel, and its tip for a Redeem with the field still empty, which the walk presses too.
            new("GiftCode", FromMore("Settings", "UISetup/RedeemRoot"), "UISetup/RedeemCode/Redeem"),
            new("BadgeSettings", FromMore("Settings", "UISetup/Badges")),
            new("Rating", _ => Utils.UI.OpenUI(Utils.UI.PathOf(nameof(UIPositiveGuidance))), "NotQuite"),
        ];

    private static Action<Driver> FromMore(string entry, params string[] taps) =>
        game =>
        {
            game.Tap("UIWorldMain/More");
            game.Tap($"UIWorldMain/{entry}");
            Array.ForEach(taps, target => game.Tap(target));
        };
}
