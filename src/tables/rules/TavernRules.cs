namespace Lanternmarch.Tables;

public static class TavernRules
{
    private const int BasePrice = 1041;
    private const int RefreshesPerStep = 1042;
    private const int PriceStep = 1043;
    private const int HighestPrice = 1044;

    /// <summary>The diamonds for a new set of heroes, after some were bought today.</summary>
    public static int RefreshPrice(Func<int, int> constant, int bought)
    {
        var steps = constant(RefreshesPerStep) == 0 ? 0 : bought / constant(RefreshesPerStep);
        return Math.Min(constant(HighestPrice), constant(BasePrice) + steps * constant(PriceStep));
    }
}
