/*
 * Builds the shots of hero recruitment, the tavern and the star call. AtPools and AtTavern open
 * their screen directly through Open and then tap onwards, while the star call is reached by taps
 * from UIWorldMain. The helpers other than AtStarCall return actions, so nothing is opened or
 * tapped while the list is being built.
 */
using Lanternmarch.Client;
using Screens = Lanternmarch.Client.Const.Path.PrefabUI;

namespace Lanternmarch.Dev;

public sealed class RecruitmentShots : IShotCatalogue
{
    /// <summary>
    /// DrawOpening and DrawnHero press the same buttons and differ only in Settle, 1.1 against 5,
    /// which catches an early and a late moment of one draw.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        [
            new("Recruit", AtPools(), "Pools/Elite", "Pools/Epic", "UIGachaRecruit/Tabs/1", "Camps/10006"),
            new("RecruitOdds", AtPools("Odds")),
            new("RecruitCard", AtPools("UIGachaRecruit/Card")),
            new("LuckyCall", AtPools("pointEx")),
            new("SealedCall", AtPools("UIGachaRecruit/Tabs/1", "pointEx")),
            new("DrawOpening", AtPools("Pools/Elite", "OnceButton")) { Settle = 1.1f },
            new("DrawnHero", AtPools("Pools/Elite", "OnceButton")) { Settle = 5 },
            new("DrawnTen", AtPools("TenButton", "skipBtn")) { Settle = 2 },
            new("Tavern", AtTavern(), "proress"),
            new("TavernLots", AtTavern("UIPubRecruit/One")),
            new("TavernRefresh", AtTavern("UIPubRecruit/Refresh")),
            new("StarCallWish", AtStarCall, "UIStarCall/Choose"),
            new("StarCall", StarCall()),
            new("StarCallDraw", StarCall("UIStarCall/TenButton")) { Settle = 3.5f },
            new("CallRewards", StarCall("UIStarCall/boxRoot")),
            new("HeroStars", StarCall("UIStarCall/cultivateRoot")),
        ];

    /// <summary>
    /// AtPools("Pools/Elite", "OnceButton") opens the screen, picks the pool and then draws from
    /// it; the other way round the draw would come from whichever pool was showing.
    /// </summary>
    private static Action<Driver> AtPools(params string[] taps) => Open(Screens.UIGachaRecruit, 0, taps);

    private static Action<Driver> AtTavern(params string[] taps) => Open(Screens.UIPubRecruit, null, taps);

    private static Action<Driver> Open(string screen, object? parameter, string[] taps) =>
        game =>
        {
            Utils.UI.OpenUI(screen, parameter);
            // Runs after the screen is opened, in the order given; an empty array leaves the
            // screen as it opened.
            Array.ForEach(taps, target => game.Tap(target));
        };

    /// <summary>
    /// Leaves the wish unmade for StarCallWish, whereas StarCall picks a hero and confirms before
    /// its own taps.
    /// </summary>
    private static void AtStarCall(Driver game) =>
        Array.ForEach(["UIWorldMain/StarCall", "UIActivityList/@Act_StarCall"], target => game.Tap(target));

    /// <summary>With the first hero wished for.</summary>
    private static Action<Driver> StarCall(params string[] taps) =>
        game =>
            Array.ForEach(
                [
                    "UIWorldMain/StarCall",
                    "UIActivityList/@Act_StarCall",
                    "UIStarCall/Choose",
                    "StarCallSelectRole/Icons/ItemCommonPrefab[0]",
                    "StarCallSelectRole/Ok",
                    .. taps,
                ],
                target => game.Tap(target)
            );
}
