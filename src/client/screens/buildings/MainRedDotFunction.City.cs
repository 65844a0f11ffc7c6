/*
 * Decides whether the red dots of the city's buildings are lit. BuildMain joins the separate tests
 * for waiting resources, garrison places, upgrades and the dots of linked systems, and stops at
 * the first that holds. The tests read the player's building records and the table rows; a missing
 * row or record gives false, except that an upgrade is also tested for a building not yet built.
 */
namespace RedDot;

public sealed partial class MainRedDotFunction
{
    private const int GarrisonPositions = 3;

    public bool BuildMain(int buildId) => BuildMainWithOutSystem(buildId) || BuildSystem(buildId);

    public bool BuildMainWithOutSystem(int buildId) =>
        BuildReward(buildId) || BuildGarrisonAnyOne(buildId) || BuildUpgrade(buildId);

    public bool BuildReward(int buildId) => Global.GetBuilding(buildId) is { Resource.Count: > 0 };

    public bool BuildSystem(int buildId) =>
        Global.GetBuilding(buildId) is not null
        && Row<DRBuilding>(buildId)?.RedType.Exists(type => RedDotManage.CheckCustomArgs((RedDotType)type)) == true;

    /// <summary>
    /// A building without a record is tested from level 0, but it stays dark while its ShowLevel
    /// names a main task that is not complete.
    /// </summary>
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
            // The comparison is negated because a missing building gives null, and null compares
            // as false either way round. Written as Level < level, a building not yet built would
            // pass.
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

    /// <summary>
    /// A level is full when its group has no higher row: with rows for 0 to 10, level 9 is not full
    /// and level 10 is. A group without rows is full at once.
    /// </summary>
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

    /// <summary>
    /// pos counts from 0. The larger of pos and the heroes present is compared: with three places
    /// open and one hero, positions 0 to 2 can light up; with three heroes none does.
    /// </summary>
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

    /// <summary>
    /// Heroes are compared by table id, so a second card of a hero already there is turned away. A
    /// match with any level of the building's skill groups is enough.
    /// </summary>
    public bool BuildGarrisonHero(int buildId, int roleId) =>
        Row<DRBuilding>(buildId) is { } row
        && Global.GetBuilding(buildId)?.RoleIds.All(id => Card(id)?.roleTable.Id != roleId) == true
        && Row<DRRole>(roleId)?.AwakeBuilding.Intersect(GetBuildingSkills(row.BuildingSkill)).Any() == true;
}
