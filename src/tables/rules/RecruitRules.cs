using ClientFramework;

namespace Lanternmarch.Tables;

public static class RecruitRules
{
    /// <summary>The pools whose draws open chests of items; every other pool's draw brings heroes.</summary>
    public const int ChestBoxType = 1;

    /// <summary>The draws of a pool's larger button, unless the pool says otherwise, and of its first ten's price.</summary>
    public const int TenDraws = 10;

    /// <summary>The draws of a pool's larger button: ten unless the pool says otherwise.</summary>
    public static int Batch(this DRGachaSchedule pool) => pool.GachaTimes > 0 ? pool.GachaTimes : TenDraws;

    /// <summary>Whether these draws are the pool's first ten, which come at a price of their own, once.</summary>
    public static bool IsFirstTen(this DRGachaSchedule pool, int draws, bool firstTenTaken) =>
        draws == TenDraws && pool.FirstPrice.Count > 0 && !firstTenTaken;

    /// <summary>
    /// The ways to pay for this many draws: the first ten's price while it stands, else one draw's price or the
    /// batch's.
    /// </summary>
    public static List<intarr> Prices(this DRGachaSchedule pool, int draws, bool firstTenTaken) =>
        pool.IsFirstTen(draws, firstTenTaken) ? pool.FirstPrice
        : draws == 1 ? pool.Price
        : pool.TenTimePrice;

    /// <summary>The first way to pay that the player can afford, else the last; null without any.</summary>
    /// <param name="countOf">How many of an item the player has.</param>
    public static intarr? WayToPay(List<intarr> prices, Func<int, long> countOf) =>
        prices.Count == 0 ? null : prices.Find(price => countOf(price.inters[0]) >= price.inters[1]) ?? prices[^1];

    /// <summary>Whether the roster has room for what this many draws bring. A chest's draws bring no hero.</summary>
    public static bool HasRoomFor(this DRGachaSchedule pool, int draws, int heroes, int capacity) =>
        pool.BoxType == ChestBoxType || HasHeroRoom(draws, heroes, capacity);

    /// <summary>Whether this many heroes more fit in a roster of the given size.</summary>
    public static bool HasHeroRoom(int count, int heroes, int capacity) => count <= 0 || heroes + count <= capacity;
}
