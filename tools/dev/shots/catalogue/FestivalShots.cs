namespace Lanternmarch.Dev;

/// <summary>The festival hub, a picture for each of its pages.</summary>
public sealed class FestivalShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            new(
                "Festival",
                game => game.Tap("UIWorldMain/Festival"),
                "UIFestivalActivity/Task",
                "UIFestivalActivity/Shop",
                "UIFestivalActivity/GiftBag"
            ),
        ];
}
