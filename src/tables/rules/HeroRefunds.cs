using Goods = System.Collections.Generic.IEnumerable<System.Collections.Generic.KeyValuePair<int, int>>;

namespace Lanternmarch.Tables;

/// <summary>The kinds of growth that can be undone, by their numbers on the wire.</summary>
public enum HeroResetKind
{
    Level = 1,
    Star = 2,
    Awakening = 3,
    Fusion = 4,
}

/// <summary>What was paid for a hero's growth. The row of a step holds the cost of leaving it.</summary>
public static class HeroRefunds
{
    public static Goods Levels(IEnumerable<DRRoleUpgrade> rows, int level) =>
        rows.Where(row => row.Id < level).SelectMany(row => row.Material);

    public static Goods Awakening(IEnumerable<DRRoleAwake> rows, DRRole role, int level) =>
        rows.Where(row => row.Group == role.AwakeId && row.Lv < level).SelectMany(row => row.Material);

    public static Goods Fusion(IEnumerable<DRRoleFusionUpgrade> rows, DRRole role, int level) =>
        rows.Where(row => row.Camp == role.Class && row.FusionLv < level).SelectMany(row => row.Material);

    public static IEnumerable<DRRoleStarUpgrade> StarSteps(
        IEnumerable<DRRoleStarUpgrade> rows,
        DRRole role,
        int star
    ) => rows.Where(row => row.Camp == role.Camp && row.StarLv >= role.InitialStar && row.StarLv < star);
}
