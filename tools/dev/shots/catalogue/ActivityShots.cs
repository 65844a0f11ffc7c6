/*
 * Supplies the shots of the activity screens. The page shots take their route from Hub, which
 * returns an action that starts at the star call button on the main screen and taps on from there,
 * while the pop-up is opened directly with its activity type. The bought weekly pass runs Hub
 * twice in one game and moves the clock in between.
 */
using Lanternmarch.Client;
using static Lanternmarch.Client.Const.TableDefine;
using Screens = Lanternmarch.Client.Const.Path.PrefabUI;

namespace Lanternmarch.Dev;

/// <summary>The activity list, its sign-in, shop, task, gift and weekly pass pages, and the daily pop-up.</summary>
public sealed class ActivityShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            new("ActivityList", Hub()),
            new("ActivitySignIn", Hub("UIActivityList/Activity9104")),
            new("ActivityShop", Hub("UIActivityList/Activity9105")),
            new("ActivityTasks", Hub("UIActivityList/Activity9106")),
            new("ActivityGifts", Hub("UIActivityList/Activity9107")),
            new("ActivityWeeklyPass", Hub("UIActivityList/Activity9108")),
            new(
                "ActivityWeeklyPassBought",
                game =>
                {
                    // Bought on the first day and left for two: three days to claim at once.
                    Hub("UIActivityList/Activity9108", "UIActivityWeeklyPass/Claim/Button", "UIAward/CloseBg")(game);
                    // Both pages are closed before the clock moves, because the second Hub call
                    // begins again at a button of the main screen.
                    game.Tap("UIActivityWeeklyPass/Back");
                    game.Tap("UIActivityList/Back");
                    game.MoveClock(TimeSpan.FromDays(2));
                    game.Wait(3);
                    Hub("UIActivityList/Activity9108")(game);
                    game.Until("UIActivityWeeklyPass/awardTimesRoot");
                }
            ),
            new(
                "ActivityPop",
                _ =>
                    Utils.UI.OpenUI(
                        Screens.UIActivityPop,
                        new Utils.UIParameter.UIActivityPop { actType = ActivityType.StarCall }
                    )
            ),
        ];

    /// <summary>
    /// Nothing is tapped until the returned action is given a driver. Hub() makes one tap and stops
    /// at the list; one argument makes two taps.
    /// </summary>
    private static Action<Driver> Hub(params string[] taps) =>
        game => Array.ForEach(["UIWorldMain/StarCall", .. taps], target => game.Tap(target));
}
