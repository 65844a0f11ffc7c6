using Lanternmarch.Server;
using Lanternmarch.Tables;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Dev;

/// <summary>
/// Numbers whose table hangs on another cell of the row, or on their place in a list, so that no mark can name it:
/// a task's target, a tutorial step's trigger, the pairs of an item and a count. A number that names no row is read as a
/// thing that never happens, and the task, step or reward waits forever.
/// </summary>
public sealed class KeyedReferenceRules : ITableRules
{
    /// <summary>What a task's target names, by what it counts. A target of 0 counts any.</summary>
    private static readonly Dictionary<TaskCondition, Type?> TaskTargets = new()
    {
        [TaskCondition.ItemGained] = null,
        [TaskCondition.ItemSpent] = null,
        [TaskCondition.ItemUsed] = null,
        [TaskCondition.ResourceHarvested] = null,
        [TaskCondition.PurchaseMade] = typeof(DRShop),
        [TaskCondition.MonsterKilled] = typeof(DREnemy),
        [TaskCondition.BossKilled] = typeof(DREnemy),
        [TaskCondition.LevelPlayed] = typeof(DRLevelType),
        [TaskCondition.LevelWon] = typeof(DRLevelType),
        [TaskCondition.LevelCleared] = typeof(DRLevelType),
        [TaskCondition.HeroDrawn] = typeof(DRGachaSchedule),
        [TaskCondition.ArmoryChestOpened] = typeof(DRGachaSchedule),
        [TaskCondition.GoodsBought] = typeof(DRStore),
        [TaskCondition.ShopRefreshed] = typeof(DRStore),
        [TaskCondition.TaskClaimed] = typeof(DRTask),
        [TaskCondition.HeroLevel] = typeof(DRRole),
        [TaskCondition.HeroStar] = typeof(DRRole),
        [TaskCondition.PointCompleted] = typeof(DRWorldPoint),
        [TaskCondition.BuildingLevel] = typeof(DRBuilding),
        [TaskCondition.ChapterProficiency] = typeof(DRWorldMap),
    };

    private static readonly Dictionary<GuideTriggerType, Type> GuideTriggers = new()
    {
        [GuideTriggerType.OpenFunc] = typeof(DRFunction),
        [GuideTriggerType.TaskReach] = typeof(DRTask),
        [GuideTriggerType.TaskComplete] = typeof(DRTask),
    };

    /// <summary>What an activity's page opens, by its kind.</summary>
    private static readonly Dictionary<ActivitySubType, Type> ActivityTargets = new()
    {
        [ActivitySubType.Gacha] = typeof(DRGachaSchedule),
        [ActivitySubType.WeeklyPass] = typeof(DRPrivilegeCard),
        [ActivitySubType.Shop] = typeof(DRStore),
        [ActivitySubType.Carnival] = typeof(DRDrop),
    };

    /// <summary>What the value of a condition of stocking names, as the feature table's conditions.</summary>
    private static readonly Dictionary<OpenFuncCondition, Type> ConditionTargets = new()
    {
        [OpenFuncCondition.Level] = typeof(DRPlayerLevel),
        [OpenFuncCondition.UnLockPoint] = typeof(DRWorldPoint),
        [OpenFuncCondition.Build] = typeof(DRBuilding),
        [OpenFuncCondition.MainTask] = typeof(DRTask),
    };

    /// <summary>A pack's conditions: the first that it lists decides.</summary>
    private static readonly Dictionary<int, Type> PackConditionTargets = new()
    {
        [1] = typeof(DRWorldPoint),
        [2] = typeof(DRPlayerLevel),
    };

    /// <summary>What the first parameter of a privilege names, for the kinds that aim at one thing. Null: an item.</summary>
    private static readonly Dictionary<TableKinds.PrivilegeType, Type?> PrivilegeTargets = new()
    {
        [TableKinds.PrivilegeType.UnlockTargetPool] = typeof(DRGachaSchedule),
        [TableKinds.PrivilegeType.TargetPoolFreeTimes] = typeof(DRGachaSchedule),
        [TableKinds.PrivilegeType.GachaReduceCd] = typeof(DRGachaSchedule),
        [TableKinds.PrivilegeType.RandomShoopFreeRefreshTimes] = typeof(DRStore),
        [TableKinds.PrivilegeType.PatrolAppointItemAdd] = null,
    };

    /// <summary>
    /// What a limited offer's first parameter names, by the server's triggers: reaching a player level, completing a
    /// point. An offer of kind 0 comes only after another, as its next.
    /// </summary>
    private static readonly Dictionary<int, Type?> OfferTriggers = new()
    {
        [0] = null,
        [1] = typeof(DRPlayerLevel),
        [2] = typeof(DRWorldPoint),
    };

    public void Check(CheckedTables tables)
    {
        foreach (var offer in tables.All<DRLimitGift>())
        {
            if (!OfferTriggers.TryGetValue(offer.TriggerType, out var target))
                tables.Require(
                    false,
                    offer,
                    nameof(offer.TriggerType),
                    "is never offered: use 1 (a level) or 2 (a point)"
                );
            else if (target is not null)
                tables.RequireRow(target, (int)offer.Param1, offer, nameof(offer.Param1));
        }
        foreach (var privilege in tables.All<DRPrivilege>())
        {
            if (!PrivilegeTargets.TryGetValue((TableKinds.PrivilegeType)privilege.EftId, out var target))
                continue;
            const string Column = nameof(privilege.Param1);
            if (target is null)
                tables.RequireGoods((int)privilege.Param1, privilege, Column);
            else
                tables.RequireRow(target, (int)privilege.Param1, privilege, Column);
        }
        foreach (var goods in tables.All<DRCommodity>())
        {
            foreach (var (kind, value) in goods.Unlock)
            {
                var condition = (OpenFuncCondition)kind;
                const string Column = nameof(goods.Unlock);
                tables.Require(Enum.IsDefined(condition), goods, Column, $"{kind} is no condition");
                if (ConditionTargets.TryGetValue(condition, out var target))
                    tables.RequireRow(target, (int)value, goods, Column);
            }
        }
        foreach (var pack in tables.All<DRProduction>())
        {
            foreach (var (kind, value) in pack.UnlockCondition)
            {
                if (PackConditionTargets.TryGetValue(kind, out var target))
                    tables.RequireRow(target, (int)value, pack, nameof(pack.UnlockCondition));
            }
        }
        foreach (var activity in tables.All<DRActivityList>())
        {
            if (ActivityTargets.TryGetValue((ActivitySubType)activity.Type, out var target))
                tables.RequireRow(target, activity.RelatId, activity, nameof(activity.RelatId));
        }
        foreach (var task in tables.All<DRTask>())
            CheckTask(tables, task);
        foreach (var step in tables.All<DRGuide>())
            CheckGuideTrigger(tables, step);

        foreach (var band in tables.All<DRPatrol>())
        {
            CheckDropAndSteps(tables, band, nameof(band.SingleRandomReward1), band.SingleRandomReward1);
            CheckDropAndSteps(tables, band, nameof(band.SingleRandomReward2), band.SingleRandomReward2);
        }
        foreach (var level in tables.All<DRGuildLv>())
            CheckItemAndCount(tables, level, nameof(level.Cost), level.Cost);

        foreach (var total in tables.All<DRRechargeAward>())
        {
            // The figure beside a total: a hero, or an outfit.
            foreach (var (kind, id) in total.SpecialReward)
            {
                var figure = kind switch
                {
                    1 => typeof(DRRole),
                    2 => typeof(DRRoleSkin),
                    _ => null,
                };
                if (figure is null)
                    tables.Require(
                        false,
                        total,
                        nameof(total.SpecialReward),
                        $"{kind} is neither 1 (a hero) nor 2 (an outfit)"
                    );
                else
                    tables.RequireRow(figure, id, total, nameof(total.SpecialReward));
            }
        }

        // A milestone is reached by clearing its first level; the range's end may stand one past the last level.
        foreach (var milestone in tables.All<DRLevelReward>())
        {
            foreach (var id in milestone.LevelRange.Take(1))
            {
                var level = tables.Find<DRLevel>(id);
                tables.Require(
                    level?.Type == milestone.LevelType,
                    milestone,
                    nameof(milestone.LevelRange),
                    $"{id} is no level of the type {milestone.LevelType}"
                );
            }
        }
    }

    private static void CheckTask(CheckedTables tables, DRTask task)
    {
        if (task.Target <= 0 || !TaskTargets.TryGetValue((TaskCondition)task.MainType, out var target))
            return;
        if (target is null)
            tables.RequireGoods(task.Target, task, nameof(task.Target));
        else
            tables.RequireRow(target, task.Target, task, nameof(task.Target));
    }

    private static void CheckGuideTrigger(CheckedTables tables, DRGuide step)
    {
        var trigger = (GuideTriggerType)step.TriggerType;
        const string Column = nameof(step.TriggerParam);
        if (trigger == GuideTriggerType.Item)
            CheckItemAndCount(tables, step, Column, step.TriggerParam);
        else if (GuideTriggers.TryGetValue(trigger, out var target))
        {
            tables.Require(
                step.TriggerParam.Count > 0,
                step,
                Column,
                $"the trigger {trigger} needs the id it waits for"
            );
            if (step.TriggerParam.Count > 0)
                tables.RequireRow(target, step.TriggerParam[0], step, Column);
        }
    }

    private static void CheckItemAndCount(
        CheckedTables tables,
        ClientFramework.GameDataRowBase row,
        string column,
        List<int> cell
    )
    {
        tables.Require(cell is [] or [_, > 0], row, column, "must be item;count");
        if (cell is [var item, ..])
            tables.RequireGoods(item, row, column);
    }

    private static void CheckDropAndSteps(CheckedTables tables, DRPatrol band, string column, List<int> cell)
    {
        tables.Require(cell is [] or [_, > 0], band, column, "must be drop;steps");
        if (cell is [var drop, ..])
            tables.RequireRow(typeof(DRDrop), drop, band, column);
    }
}
