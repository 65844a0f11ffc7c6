using static Lanternmarch.Tables.TableKinds;

namespace Lanternmarch.Tables.Tests.Rules;

/// <summary>The tavern's prices, which the tavern's buttons show and the server charges.</summary>
public sealed class TavernRulesTests
{
    private static readonly Dictionary<ConstType, int> Constants = new()
    {
        [ConstType.TavernInitPrice] = 20,
        [ConstType.TavernPricesTimes] = 3,
        [ConstType.TavernSingleTimesNum] = 10,
        [ConstType.TavernMaxCostNum] = 45,
    };

    /// <summary>A new set of heroes costs its base price, a step more after each few bought, up to the highest.</summary>
    [Theory]
    [InlineData(0, 20)]
    [InlineData(2, 20)]
    [InlineData(3, 30)]
    [InlineData(8, 40)]
    [InlineData(9, 45)]
    [InlineData(100, 45)]
    public void A_new_set_costs_a_step_more_after_each_few_bought_up_to_the_highest(int bought, int price) =>
        Assert.Equal(price, TavernRules.RefreshPrice(id => Constants[(ConstType)id], bought));

    [Fact]
    public void Without_a_count_between_steps_the_price_stays_at_its_base() =>
        Assert.Equal(
            20,
            TavernRules.RefreshPrice(id => id == (int)ConstType.TavernPricesTimes ? 0 : Constants[(ConstType)id], 7)
        );

    [Fact]
    public void A_recruit_costs_its_items_less_the_discount_and_never_below_nothing() =>
        Assert.Equal(
            [(1000101, 3), (1000102, 0)],
            TavernRules.RecruitCost(
                new DRRecruitCost
                {
                    CostItem = new() { [1000101] = 5, [1000102] = 1 },
                },
                2
            )
        );
}
