using Lanternmarch.Client;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Dev;

/// <summary>The hero event's hub, its pages and its daily pop-up, and the festival's privilege and carnival pages.</summary>
public sealed class NewActivityShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            new(
                "NewActivity",
                game => game.Tap("UIWorldMain/HeroEvent"),
                "UINewActivity/Rank",
                "UINewActivity/Rewards",
                "UINewActivity/Trail",
                "UINewActivity/BattlePass",
                "UINewActivity/RoleCultivate"
            ),
            // Back from a trail fight the hub opens on the trail, its tab brought into view.
            new(
                "NewActivityTrailReturn",
                _ =>
                    Utils.UI.OpenUI(
                        Const.Path.PrefabUI.UINewActivity,
                        new Utils.UIParameter.UINewActivity { type = ActivitySubType.Trail }
                    )
            ),
            new(
                "FestivalPrivilege",
                game =>
                {
                    game.Tap("UIWorldMain/Festival");
                    game.Tap("UIFestivalActivity/Privilege");
                },
                "UIFestivalActivity/Carnival"
            ),
            new(
                "HeroEventPop",
                _ =>
                    Utils.UI.OpenUI(
                        Const.Path.PrefabUI.UIActivityPop,
                        new Utils.UIParameter.UIActivityPop { actType = ActivityType.Gacha }
                    )
            ),
        ];
}
