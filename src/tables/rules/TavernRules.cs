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

    /// <summary>What one recruit of the set costs: each of its step's items less the privilege's discount, never below 0.</summary>
    public static IEnumerable<(int Item, int Count)> RecruitCost(DRRecruitCost step, int discount) =>
        step.CostItem.Select(pair => (pair.Key, Math.Max(0, pair.Value - discount)));
}
