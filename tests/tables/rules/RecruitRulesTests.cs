using ClientFramework;

namespace Lanternmarch.Tables.Tests.Rules;

/// <summary>What a pool's draws cost and bring, which the recruitment screens show and the server charges.</summary>
public sealed class RecruitRulesTests
{
    private const int Diamond = 1005000;
    private const int Letter = 1000201;

    private static readonly DRGachaSchedule Pool = new()
    {
        Price = [Pay(Letter, 1), Pay(Diamond, 100)],
        TenTimePrice = [Pay(Letter, 10), Pay(Diamond, 900)],
        FirstPrice = [Pay(Diamond, 500)],
    };

    /// <summary>The first ten draws have their price once; one draw has its own, and any other batch the ten's.</summary>
    [Theory]
    [InlineData(10, false, "1005000x500")]
    [InlineData(10, true, "1000201x10 1005000x900")]
    [InlineData(1, false, "1000201x1 1005000x100")]
    [InlineData(5, false, "1000201x10 1005000x900")]
    public void A_pools_first_ten_draws_have_their_own_price_once(int draws, bool firstTenTaken, string prices)
    {
        Assert.Equal(prices, Read(Pool.Prices(draws, firstTenTaken)));
        Assert.Equal(prices == "1005000x500", Pool.IsFirstTen(draws, firstTenTaken));
    }

    [Fact]
    public void A_pool_without_a_first_price_charges_ten_draws_as_usual()
    {
        var pool = new DRGachaSchedule { TenTimePrice = [Pay(Diamond, 900)] };
        Assert.False(pool.IsFirstTen(10, firstTenTaken: false));
        Assert.Equal("1005000x900", Read(pool.Prices(10, firstTenTaken: false)));
    }

    /// <summary>The first way to pay that the player can afford, else the last, which the server then refuses.</summary>
    [Theory]
    [InlineData(10, 0, "1000201x10")]
    [InlineData(9, 5000, "1005000x900")]
    [InlineData(9, 899, "1005000x900")]
    [InlineData(0, 0, "1005000x900")]
    public void The_first_affordable_way_pays_and_else_the_last_is_asked(long letters, long diamonds, string way)
    {
        var held = new Dictionary<int, long> { [Letter] = letters, [Diamond] = diamonds };
        Assert.Equal(way, Read([RecruitRules.WayToPay(Pool.TenTimePrice, held.GetValueOrDefault)!]));
    }

    [Fact]
    public void A_pool_without_a_price_offers_no_way_to_pay() => Assert.Null(RecruitRules.WayToPay([], _ => 1_000_000));

    [Theory]
    [InlineData(0, 10)]
    [InlineData(5, 5)]
    public void A_pools_larger_button_draws_ten_unless_the_pool_says(int gachaTimes, int batch) =>
        Assert.Equal(batch, new DRGachaSchedule { GachaTimes = gachaTimes }.Batch());

    /// <summary>Heroes need room in the roster; a chest's draws bring none.</summary>
    [Theory]
    [InlineData(0, 10, 39, 40, false)]
    [InlineData(0, 1, 39, 40, true)]
    [InlineData(0, 0, 40, 40, true)]
    [InlineData(RecruitRules.ChestBoxType, 10, 40, 40, true)]
    public void Drawn_heroes_need_room_in_the_roster(int boxType, int draws, int heroes, int capacity, bool room) =>
        Assert.Equal(room, new DRGachaSchedule { BoxType = boxType }.HasRoomFor(draws, heroes, capacity));

    private static intarr Pay(int item, int count)
    {
        var price = new intarr();
        price.inters.AddRange([item, count]);
        return price;
    }

    private static string Read(List<intarr> prices) =>
        string.Join(' ', prices.Select(price => $"{price.inters[0]}x{price.inters[1]}"));
}
