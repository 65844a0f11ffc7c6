namespace Lanternmarch.Dev;

/// <summary>The festival hub, a picture for each of its pages, the hero event's recharge ladder and the activity list's streak.</summary>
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
                "HeroEventRecharge",
                game =>
                    Array.ForEach(
                        ["UIWorldMain/HeroEvent", "UINewActivity/CumulativeRecharge"],
                        target => game.Tap(target)
                    )
            ),
            new(
                "ActivityStreak",
                game =>
                    Array.ForEach(["UIWorldMain/StarCall", "UIActivityList/Activity9109"], target => game.Tap(target))
            ),
        ];
}
