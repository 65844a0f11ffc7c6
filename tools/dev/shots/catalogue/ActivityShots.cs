using Lanternmarch.Client;
using static Lanternmarch.Client.Const.TableDefine;
using Screens = Lanternmarch.Client.Const.Path.PrefabUI;

namespace Lanternmarch.Dev;

/// <summary>The activity list, its sign-in, shop, task and gift pages, and the daily pop-up.</summary>
public sealed class ActivityShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            new("ActivityList", Hub()),
            new("ActivitySignIn", Hub("UIActivityList/Activity9104")),
            new("ActivityShop", Hub("UIActivityList/Activity9105")),
            new("ActivityTasks", Hub("UIActivityList/Activity9106")),
            new("ActivityGifts", Hub("UIActivityList/Activity9107")),
            new(
                "ActivityPop",
                _ =>
                    Utils.UI.OpenUI(
                        Screens.UIActivityPop,
                        new Utils.UIParameter.UIActivityPop { actType = ActivityType.StarCall }
                    )
            ),
        ];

    private static Action<Driver> Hub(params string[] taps) =>
        game => Array.ForEach(["UIWorldMain/StarCall", .. taps], target => game.Tap(target));
}
