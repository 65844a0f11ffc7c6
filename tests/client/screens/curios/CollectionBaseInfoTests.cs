/*
 * Works out a curio's two values at a star from a row made by hand.
 */
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Screens.Curios;

/// <summary>What a curio's page says it is worth at a star.</summary>
public sealed class CollectionBaseInfoTests
{
    [Fact]
    public void A_curio_is_worth_its_first_star_and_the_growth_of_each_further_one()
    {
        var row = new DRCollection
        {
            InitialEffect = new() { [1010] = 6, [2010] = 60 },
            GrowAttr = new() { [1010] = 2.5f },
        };

        Assert.Equal((6f, 60f), CollectionBaseInfo.ValuesAt(row, 1));
        // Star 4 adds three growths: 6 + 3 × 2.5 = 13.5. Attribute 2010 has no growth and stays
        // 60.
        Assert.Equal((13.5f, 60f), CollectionBaseInfo.ValuesAt(row, 4));
    }
}
