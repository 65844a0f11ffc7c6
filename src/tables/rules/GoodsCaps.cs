namespace Lanternmarch.Tables;

/// <summary>
/// The most of an item that a player may hold. What a grant brings beyond it is kept out: both sides read it, the server
/// to stop the grant and the client to say beforehand what a claim would lose.
/// </summary>
public static class GoodsCaps
{
    public const int Wood = 1007000;
    public const int Crystal = 1008000;
    public const int BountyVoucher = 1000211;

    // Rows of the constants table (WoodMaxNum, MineralMaxNum and BountyPointMaxNum).
    private const int WoodRow = 1061;
    private const int CrystalRow = 1062;
    private const int VoucherRow = 1037;

    /// <param name="overlay">The item row's stack limit; 0 for none.</param>
    /// <param name="constant">Reads a row of the constants table.</param>
    /// <param name="voucherBonus">What privileges add to the vouchers' cap.</param>
    public static long Of(int itemId, int overlay, Func<int, int> constant, int voucherBonus) =>
        itemId switch
        {
            Wood => constant(WoodRow),
            Crystal => constant(CrystalRow),
            BountyVoucher => constant(VoucherRow) + voucherBonus,
            _ => overlay > 0 ? overlay : long.MaxValue,
        };

    /// <summary>How much of <paramref name="incoming"/> the cap keeps out of a store that holds <paramref name="held"/>.</summary>
    public static long KeptOut(long held, long cap, long incoming) =>
        Math.Clamp(incoming - Math.Max(0, cap - held), 0, Math.Max(0, incoming));
}
