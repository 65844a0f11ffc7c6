namespace Lanternmarch.Tables;

public static class TavernRules
{
    private const int BasePrice = (int)TableKinds.ConstType.TavernInitPrice;
    private const int RefreshesPerStep = (int)TableKinds.ConstType.TavernPricesTimes;
    private const int PriceStep = (int)TableKinds.ConstType.TavernSingleTimesNum;
    private const int HighestPrice = (int)TableKinds.ConstType.TavernMaxCostNum;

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
