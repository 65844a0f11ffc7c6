namespace Lanternmarch.Tables;

public static class RecruitRules
{
    /// <summary>The pools whose draws open chests of items; every other pool's draw brings heroes.</summary>
    public const int ChestBoxType = 1;

    private const int TenDraws = 10;

    /// <summary>The draws of a pool's larger button: ten unless the pool says otherwise.</summary>
    public static int Batch(this DRGachaSchedule pool) => pool.GachaTimes > 0 ? pool.GachaTimes : TenDraws;

    /// <summary>Whether the roster has room for what this many draws bring. A chest's draws bring no hero.</summary>
    public static bool HasRoomFor(this DRGachaSchedule pool, int draws, int heroes, int capacity) =>
        pool.BoxType == ChestBoxType || HasHeroRoom(draws, heroes, capacity);

    /// <summary>Whether this many heroes more fit in a roster of the given size.</summary>
    public static bool HasHeroRoom(int count, int heroes, int capacity) => count <= 0 || heroes + count <= capacity;
}
