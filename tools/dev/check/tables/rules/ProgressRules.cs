using Lanternmarch.Server;
using Lanternmarch.Tables;
using static Lanternmarch.Client.Const.TableDefine;
using static Lanternmarch.Tables.TableKinds;

namespace Lanternmarch.Dev;

/// <summary>Feature unlocks, the tutorial, tasks, chapters and patrol.</summary>
public sealed class ProgressRules : ITableRules
{
    private const int BonusStage = 1;

    /// <summary>The openings of a day that a guardian beaten again may take, each, on top of the map's own chests.</summary>
    private const int ReturnedGuardianChests = 2;

    /// <summary>The chapter effects that multiply the strength of monsters and of bosses.</summary>
    private static readonly int[] Weakenings = [0, 1];

    public void Check(CheckedTables tables)
    {
        foreach (var feature in tables.All<DRFunction>())
        {
            CheckConditions(tables, feature, nameof(feature.Conditions), feature.Conditions);
            CheckConditions(tables, feature, nameof(feature.Advance), feature.Advance);
            CheckLevelGate(tables, feature);
        }
        CheckPlayOrder(tables);
        CheckCountedFrom(tables);
        CheckBeaconsLedTo(tables);
        CheckKillsLedTo(tables);
        CheckGoodsLedTo(tables);
        foreach (var chapter in tables.All<DRWorldMap>())
            CheckChapter(tables, chapter);
        CheckPatrol(tables);
        CheckDayChests(tables);
    }

    private static void CheckConditions(
        CheckedTables tables,
        DRFunction feature,
        string column,
        Dictionary<int, float> conditions
    )
    {
        foreach (var (kind, value) in conditions)
        {
            var condition = (OpenFuncCondition)kind;
            // The stores that these two read are never filled.
            var canHold =
                Enum.IsDefined(condition) && condition is not (OpenFuncCondition.HeroLevel or OpenFuncCondition.Build);
            tables.Require(canHold, feature, column, $"the condition {condition} never holds");

            var target = condition switch
            {
                OpenFuncCondition.Level => typeof(DRPlayerLevel),
                OpenFuncCondition.UnLockPoint => typeof(DRWorldPoint),
                OpenFuncCondition.MainTask => typeof(DRTask),
                _ => null,
            };
            if (target is not null)
                tables.RequireRow(target, (int)value, feature, column);
        }
    }

    /// <summary>A feature that opens at a level is announced before it, and its tip names that level.</summary>
    private static void CheckLevelGate(CheckedTables tables, DRFunction feature)
    {
        if (!feature.Conditions.TryGetValue((int)OpenFuncCondition.Level, out var opens))
            return;
        if (feature.Advance.TryGetValue((int)OpenFuncCondition.Level, out var announced))
            tables.Require(
                announced < opens,
                feature,
                nameof(feature.Advance),
                $"announces at {announced}, not before {opens}"
            );
        const string Prefix = "Function_OpensAt";
        if (feature.AdvanceTips.StartsWith(Prefix, StringComparison.Ordinal))
        {
            var named = int.Parse(
                feature.AdvanceTips[Prefix.Length..],
                System.Globalization.CultureInfo.InvariantCulture
            );
            tables.Require(
                named == (int)opens,
                feature,
                nameof(feature.AdvanceTips),
                $"names level {named}, not {opens}"
            );
        }
    }

    /// <summary>Reaching a higher id counts as having passed all lower ones.</summary>
    /// <summary>
    /// A main goal's words tell whether it counts what was done before it began: two goals of the chain that count
    /// differently never share a text, or the one that counts from its start reads as if earlier deeds were lost.
    /// </summary>
    private static void CheckCountedFrom(CheckedTables tables)
    {
        var goals = tables.All<DRTask>().Where(task => task.Type == (int)TaskType.MainLineTask && task.Desc.Length > 0);
        foreach (var texts in goals.GroupBy(task => task.Desc))
        {
            var earlier = texts.FirstOrDefault(TaskRows.CountsEarlierDeeds);
            foreach (var task in texts.Where(task => earlier is not null && !task.CountsEarlierDeeds()))
                tables.Require(
                    false,
                    task,
                    nameof(task.Desc),
                    $"counts only what is done from its start, and reads as task {earlier!.Id}, which counts it all"
                );
        }
    }

    /// <summary>
    /// Each region's beacon that has a price is the target of a main goal, so that a player who follows the goal strip
    /// lights it: the last beacon lit is where a relaunch puts the team.
    /// </summary>
    private static void CheckBeaconsLedTo(CheckedTables tables)
    {
        var led = tables
            .All<DRTask>()
            .Where(task =>
                task.Type == (int)TaskType.MainLineTask && task.MainType == (int)TaskCondition.PointCompleted
            )
            .Select(task => task.Target)
            .ToHashSet();
        foreach (var region in tables.All<DRWorld>().Where(region => region.Portals))
            tables.Require(
                tables.Find<DRWorldPoint>(region.PortalsID) is not { Consumption.Count: > 0 }
                    || led.Contains(region.PortalsID),
                region,
                nameof(region.PortalsID),
                $"no main goal leads to the beacon {region.PortalsID}, which has a price"
            );
    }

    /// <summary>
    /// A goal to open a gate that asks for a chapter's proficiency follows a goal of as many of that chapter's kills, so
    /// that the strip leads the player to the camps first: the gate itself only opens the travel screen.
    /// </summary>
    private static void CheckKillsLedTo(CheckedTables tables)
    {
        var goals = tables.All<DRTask>().Where(task => task.Type == (int)TaskType.MainLineTask).ToList();
        foreach (var goal in goals.Where(task => task.MainType == (int)TaskCondition.PointCompleted))
        {
            if (
                tables.Find<DRWorldPoint>(goal.Target)?.RadarCondition.FirstOrDefault()
                is not
                (> 0 and var chapter, var kills)
            )
                continue;
            var before = goals.Find(task => task.Next == goal.Id);
            tables.Require(
                before is { MainType: (int)TaskCondition.ChapterProficiency }
                    && before.Target == chapter
                    && before.Require >= kills,
                goal,
                nameof(goal.Target),
                $"the gate {goal.Target} asks for {kills} kills in chapter {chapter}, and the goal before it leads to none"
            );
        }
    }

    /// <summary>
    /// A goal to open a gate whose price is goods gathered on the map, wood or glow crystals, comes after goals that gather
    /// as much of them since the chain last led to a point that spends them, so that a player who follows the strip holds
    /// the price when the gate's bubble asks for it.
    /// </summary>
    private static void CheckGoodsLedTo(CheckedTables tables)
    {
        var gathered = tables
            .All<DRWorldPoint>()
            .Where(point => point.Type == 8)
            .SelectMany(point => tables.Find<DRDrop>(point.Drop)?.RegularDrop ?? [])
            .Select(entry => entry.inters.FirstOrDefault())
            .ToHashSet();
        var goals = tables.All<DRTask>().Where(task => task.Type == (int)TaskType.MainLineTask).ToList();
        var byNext = goals
            .Where(task => task.Next > 0)
            .GroupBy(task => task.Next)
            .ToDictionary(g => g.Key, g => g.First());
        foreach (var goal in goals.Where(task => task.MainType == (int)TaskCondition.PointCompleted))
        {
            if (tables.Find<DRWorldPoint>(goal.Target) is not { Type: 2 } gate)
                continue;
            foreach (var (goods, price) in gate.Consumption.Where(cost => gathered.Contains(cost.Key)))
            {
                var held = 0;
                var seen = new HashSet<int>();
                for (
                    var before = byNext.GetValueOrDefault(goal.Id);
                    before is not null && seen.Add(before.Id);
                    before = byNext.GetValueOrDefault(before.Id)
                )
                {
                    if (
                        before.MainType == (int)TaskCondition.PointCompleted
                        && tables.Find<DRWorldPoint>(before.Target)?.Consumption.ContainsKey(goods) == true
                    )
                        break;
                    if (before.MainType == (int)TaskCondition.ItemGained && before.Target == goods)
                        held += before.Require;
                }
                tables.Require(
                    held >= price,
                    goal,
                    nameof(goal.Target),
                    $"the gate {goal.Target} asks for {price} of {goods}, and the goals since the last spend gather {held}"
                );
            }
        }
    }

    private static void CheckPlayOrder(CheckedTables tables)
    {
        const string Cause = "ids must ascend in play order";
        foreach (var step in tables.All<DRGuide>())
        {
            tables.Require(step.Prev < step.Id, step, nameof(step.Prev), Cause);
            tables.Require(step.Next <= 0 || step.Next > step.Id, step, nameof(step.Next), Cause);
        }

        var mainTasks = tables.All<DRTask>().FindAll(task => task.Type == (int)TaskType.MainLineTask);
        tables.RequireAscending(mainTasks, nameof(DRTask.Id));
        foreach (var task in mainTasks)
            tables.Require(task.Next <= 0 || task.Next > task.Id, task, nameof(task.Next), Cause);

        foreach (var boxes in tables.All<DRActivity>().GroupBy(box => box.Type))
            tables.RequireAscending(boxes, nameof(DRActivity.MedalsNum));
    }

    private static void CheckChapter(CheckedTables tables, DRWorldMap chapter)
    {
        var stages = chapter.Proficiency.Select(tables.Find<DRWorldMapEffect>).OfType<DRWorldMapEffect>().ToList();
        tables.RequireAscending(stages, nameof(DRWorldMapEffect.Exp));
        foreach (var effect in Weakenings)
        {
            var factor = 0f;
            foreach (
                var stage in stages.Where(stage => stage.Type == BonusStage && stage.SpecialEffect.ContainsKey(effect))
            )
            {
                factor += stage.SpecialEffect[effect];
                var cause = $"the stages so far multiply enemy strength by {factor}; weakening by a tenth is 0.9";
                tables.Require(factor is >= 0.5f and < 1, stage, nameof(stage.SpecialEffect), cause);
            }
        }
    }

    /// <summary>
    /// A free player opens every chest of the chapters in a day, the map's and the guardians', and some of the guardians'
    /// that come again: all of them count against the day's openings, and one left shut waits for the next day.
    /// </summary>
    private static void CheckDayChests(CheckedTables tables)
    {
        if (tables.Find<DRConst>((int)ConstType.MapChestTimes) is not { } day)
            return;
        var chests = tables.All<DRWorldPoint>().Where(point => point.EnemyBox > 0).ToList();
        var guardians = chests.Count(point => point.Type == (int)Client.InteractiveObject.PointType.Enemy);
        var needed = chests.Count + guardians * ReturnedGuardianChests;
        tables.Require(
            day.Data >= needed,
            day,
            nameof(day.Data),
            $"must cover the {chests.Count} chests of the map and its guardians, and {ReturnedGuardianChests} more for each guardian beaten again: {needed}"
        );
    }

    private static void CheckPatrol(CheckedTables tables)
    {
        var bands = tables.All<DRPatrol>();
        var covered = 0;
        foreach (var band in bands)
        {
            var follows = band.CurrentLevel is [var lowest, var highest] && lowest <= covered + 1 && highest > covered;
            tables.Require(follows, band, nameof(band.CurrentLevel), $"must be a band that goes on from {covered}");
            covered = band.CurrentLevel.LastOrDefault();
        }

        var greatestTeam = tables.All<DRRoleUpgrade>().Count * Client.Const.MaxTeamHeroCount;
        if (bands is [.., var last])
            tables.Require(covered >= greatestTeam, last, nameof(last.CurrentLevel), $"must reach {greatestTeam}");
    }
}
