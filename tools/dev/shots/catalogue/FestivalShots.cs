namespace Lanternmarch.Dev;

/// <summary>The festival hub, a picture for each of its pages, and the activity list's streak.</summary>
public sealed class FestivalShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            new(
                "Festival",
                game => game.Tap("UIWorldMain/Festival"),
                "UIFestivalActivity/Task",
                "UIFestivalActivity/Shop",
                "UIFestivalActivity/GiftBag",
                "ActivityGiftBagInfo/Head/Rules"
            ),
            new(
                "ActivityStreak",
                game =>
                    Array.ForEach(["UIWorldMain/StarCall", "UIActivityList/Activity9109"], target => game.Tap(target))
            ),
        ];
}
