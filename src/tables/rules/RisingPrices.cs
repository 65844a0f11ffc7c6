namespace Lanternmarch.Tables;

/// <summary>Prices that rise by a step with each purchase of the day, up to a highest.</summary>
public static class RisingPrices
{
    /// <param name="constant">Reads a row of the constants table.</param>
    /// <param name="bought">Purchases already made today.</param>
    public static int Price(Func<int, int> constant, int first, int step, int highest, int bought) =>
        Math.Min(constant(highest), constant(first) + constant(step) * bought);
}
