using proto.consts;
using proto.user;
using static Lanternmarch.Client.Const.TableDefine;

namespace RedDot;

public sealed partial class MainRedDotFunction
{
    private const int GarrisonPositions = 3;
    private const int SecondsPerPatrol = 600;
    private const int PatrolSecondsWorthClaiming = 3600;

    public bool BuildMain(int buildId) => BuildMainWithOutSystem(buildId) || BuildSystem(buildId);

    public bool BuildMainWithOutSystem(int buildId) =>
        BuildReward(buildId) || BuildGarrisonAnyOne(buildId) || BuildUpgrade(buildId);

    public bool BuildReward(int buildId) => Global.GetBuilding(buildId) is { Resource.Count: > 0 };

    public bool BuildSystem(int buildId) =>
        Global.GetBuilding(buildId) is not null
        && Row<DRBuilding>(buildId)?.RedType.Exists(type => RedDotManage.CheckCustomArgs((RedDotType)type)) == true;

    public bool BuildUpgrade(int buildId)
    {
        if (Row<DRBuilding>(buildId) is not { } row)
            return false;
        var built = Global.GetBuilding(buildId);
        if (built is null && row.ShowLevel > 0 && !Global.MainTaskIsComplete(row.ShowLevel))
            return false;

        var level = built?.Level ?? 0;
        return !IsFullLevelBuilding(level, row.UpgradeEft)
            && GetBuildingUpgrade(level, row.UpgradeEft) is { } step
            && BuildingsReached(step.UnlockCondition)
            && Holds(step.Material);
    }

    private static bool BuildingsReached(Dictionary<int, int> needs)
    {
        foreach (var (building, level) in needs)
        {
            if (!(Global.GetBuilding(building)?.Level >= level))
                return false;
        }
        return true;
    }

    public DRBuildingUpgrade? GetBuildingUpgrade(int level, int groupId) =>
        First(
            Rows<DRBuildingUpgrade>(),
            (groupId, level),
            static (row, asked) => row.Group == asked.groupId && row.BuildingLV == asked.level
        );

    public bool IsFullLevelBuilding(int level, int groupId) =>
        !Any(
            Rows<DRBuildingUpgrade>(),
            (groupId, level),
            static (row, asked) => row.Group == asked.groupId && row.BuildingLV > asked.level
        );

    public int GetUnlockPosition(Dictionary<int, int> dic, int value)
    {
        var open = 0;
        foreach (var (_, level) in dic)
        {
            if (level < value)
                open++;
        }
        return open;
    }

    public bool BuildGarrisonAtPosition(int buildId, int pos) =>
        Global.GetBuilding(buildId) is { } built
        && Row<DRBuilding>(buildId) is { } row
        && Math.Max(pos, built.RoleIds.Count) < GetUnlockPosition(row.GarrisonUnlock, built.Level)
        && Global.AnyUnGarrisonHero(buildId);

    public bool BuildGarrisonAnyOne(int buildId)
    {
        for (var pos = 0; pos < GarrisonPositions; pos++)
        {
            if (BuildGarrisonAtPosition(buildId, pos))
                return true;
        }
        return false;
    }

    public List<int> GetBuildingSkills(List<int> buildSkillGroup) =>
        [
            .. buildSkillGroup
                .SelectMany(group => Rows<DRBuildingSkill>().Where(row => row.Group == group))
                .Select(row => row.Id),
        ];

    public bool BuildGarrisonHero(int buildId, int roleId) =>
        Row<DRBuilding>(buildId) is { } row
        && Global.GetBuilding(buildId)?.RoleIds.All(id => Card(id)?.roleTable.Id != roleId) == true
        && Row<DRRole>(roleId)?.AwakeBuilding.Intersect(GetBuildingSkills(row.BuildingSkill)).Any() == true;

    public bool PatrolMain() => PatrolFast() || PatrolReward();

    public bool PatrolFast() => PatrolAd() || PatrolFree();

    public bool PatrolReward() =>
        Global.PatrolData is { Rewards.Count: > 0 } patrol
        && Now - patrol.CountBeginTime + patrol.Count * SecondsPerPatrol >= PatrolSecondsWorthClaiming;

    public bool PatrolAd() => Global.PatrolData?.AdTimes < (int)Const.GetTableFloatConst(consts.PatrolDailyAdTimes);

    public bool PatrolFree() =>
        Global.PatrolData?.FreeTimes
        < (int)Global.GetPrivilegeTotalValue(PrivilegeType.PatrolFreeTimesAdd)
            + (int)Const.GetTableFloatConst(consts.PatrolDailyFreeTimes);

    public bool BountyPage() => Unlocked(Function.OfferAward) && AnyBountyToDo();

    /// <summary>The heroes out on a bounty, kept to be filled again.</summary>
    private readonly HashSet<string> _away = [];

    public bool AnyBountyToDo()
    {
        var tasks = Global.BountyData.Tasks;
        for (var index = 0; index < tasks.Count; index++)
        {
            if (IsBack(tasks[index]) || CanBountyTask(tasks[index]))
                return true;
        }
        return false;
    }

    public bool AnyBountyBack()
    {
        var tasks = Global.BountyData.Tasks;
        for (var index = 0; index < tasks.Count; index++)
        {
            if (IsBack(tasks[index]))
                return true;
        }
        return false;
    }

    public bool BountySingleRecevied(int index) => IsBack(Global.BountyData.Tasks.ElementAtOrDefault(index));

    /// <summary>
    /// Whether free heroes cover every camp asked for, one of them has the stars, and the fee is held: those that
    /// <see cref="GlobalComponent.GetAutoBountysCards"/> offers, counted without making the list, since the periodic
    /// pass asks it of every task for a roster of hundreds.
    /// </summary>
    public bool CanBountyTask(BountyTask task)
    {
        if (task.RoleIds.Count > 0 || Row<DRBountyMission>(task.Id) is not { } mission || !Holds(mission.Consume))
            return false;
        var camps = mission.CampCondition;
        if (camps.Count == 0)
            return false;

        _away.Clear();
        var tasks = Global.BountyData.Tasks;
        for (var index = 0; index < tasks.Count; index++)
        {
            for (var hero = 0; hero < tasks[index].RoleIds.Count; hero++)
                _away.Add(tasks[index].RoleIds[hero]);
        }
        var hasStars = false;
        var campsMet = 0UL;
        var heroes = Global.HeroCards;
        for (var index = 0; index < heroes.Count; index++)
        {
            var card = heroes[index];
            var camp = camps.IndexOf(card.roleTable.Camp);
            if ((camp < 0 && card.StarLevel < mission.StarCondition) || _away.Contains(card.serID))
                continue;
            hasStars |= card.RoleData.Star >= mission.StarCondition;
            if (camp >= 0)
                campsMet |= 1UL << Math.Min(camp, 63);
        }

        // A camp listed twice counts once, and so is never met.
        return hasStars && System.Numerics.BitOperations.PopCount(campsMet) >= camps.Count;
    }

    /// <param name="index">The position on the board as it is shown.</param>
    public bool BountySingleItem(int index) =>
        index >= 0
        && Global.SortBounty().ElementAtOrDefault(index) is { EndTime: 0 } task
        && Row<DRBountyMission>(task.Id) is { } mission
        && Global.GetAutoBountysCards(mission.CampCondition, mission.StarCondition).Count > 0
        && Global.CanditionDispatch(task.Id)
        && Holds(mission.Consume);

    public bool UnlockLevelGift() =>
        Any(
            Rows<DRWorld>(),
            0,
            static (row, _) => row.PortalsID > 0 && IsPointOpen(row.PortalsID) && !Global.UnlockLevelIsReward(row.Id)
        );

    private static bool IsBack(BountyTask? task) => task is { EndTime: > 0 } && task.EndTime < Now;
}
