/*
 * Follows funds from their first day through free claims, a paid tier, repeated validation of one
 * payment and a restart. The fixture supplies the game, a player at level 15 and the helpers that
 * order, pay and validate, so most tests begin with a player ready to buy. The recruitment test
 * builds a game of its own, because it needs a changed Fund table before its player exists.
 */
using proto.shop;
using proto.user;

namespace Lanternmarch.Server.Tests.Funds;

/// <summary>Funds: the days and deeds that they count, their sale and their claims.</summary>
public sealed class FundTests() : PayingPlayerFixture(15, 100)
{
    private const int GrowthFund = 1;
    private const int GrowthFundFirstTier = 101;
    private const int VeteranFundFirstTier = 151;
    private const int RecruitFund = 3;
    private const int RecruitFundFirstTier = 301;

    [Fact]
    public void AFundCountsTheDayItStartsOnceAndEachLaterDay()
    {
        // Each call asks the server again, so the second reading shows the day that passed in
        // between.
        int LoginDays() => _player.Call<FundDatas>(CallIds.RpcFundInfo).Datas[GrowthFund].LoginDays;
        Assert.Equal(1, LoginDays());

        _game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(2, LoginDays());
    }

    [Fact]
    public void AFundIsDeliveredOnceAndItsClaimTakesWhatIsOpen()
    {
        // Claims the free side first. The same claim then finds nothing until the fund is paid
        // for, after which it opens again.
        var free = _player.Call<FundDatas>(CallIds.RpcOnekeyFundAward, GrowthFund).Datas[GrowthFund];
        // Levels 5 to 15 are reached; 18 is not.
        Assert.Equal([101, 102, 103, 104, 105], free.Rewards.Keys.Order());
        Assert.Equal(err.NoRewardFind, _player.Refused(CallIds.RpcOnekeyFundAward, GrowthFund));

        var payment = Pay(OrderType.Fund, GrowthFundFirstTier);
        // One payment is validated three times, the last after a restart. It is answered as
        // delivered each time, yet the VIP experience stands at 680 and a new order for the tier
        // is refused.
        Assert.Equal(Delivered, Validate(payment));
        Assert.Equal(Delivered, Validate(payment));
        _game.Restart();
        Assert.Equal(Delivered, Validate(payment));
        Assert.Equal(680, _player.Call<VipData>(CallIds.RpcVipInfo).Exp);
        Assert.Equal(
            err.AlreadyBought,
            _player.Refused(CallIds.rpc_create_new_order, Order(OrderType.Fund, GrowthFundFirstTier))
        );

        // Read after the delivery, so that the difference is the paid claim alone: 150 + 200 + 250
        // + 300 + 350 = 1,250 diamonds for the five open tiers.
        var diamonds = Count(ItemIds.Diamond);
        var paid = _player.Call<FundDatas>(CallIds.RpcOnekeyFundAward, GrowthFund).Datas[GrowthFund];
        Assert.Equal(1, paid.Status);
        Assert.All(paid.Rewards.Values, claimed => Assert.Equal(2, claimed));
        Assert.Equal(diamonds + 150 + 200 + 250 + 300 + 350, Count(ItemIds.Diamond));
    }

    [Fact]
    public void AFundIsSoldOnlyOnceItIsOffered()
    {
        // The veteran fund is offered from level 20.
        Assert.Equal(
            err.NotOpen,
            _player.Refused(CallIds.rpc_create_new_order, Order(OrderType.Fund, VeteranFundFirstTier))
        );
        // The fixture's player already has the experience of level 15, so only the difference up
        // to level 20 is granted.
        _player.Edit(player => player.Grant(ItemIds.Experience, TestGame.ExperienceTo(20) - TestGame.ExperienceTo(15)));
        Assert.Equal(Delivered, Validate(Pay(OrderType.Fund, VeteranFundFirstTier)));
    }

    [Fact]
    public void ATierOfTavernRecruitmentsReadsTheTavernsCountTowardItsGuarantee()
    {
        using var game = new TestGame();
        // Set before NewPlayer, so that the player is created under the changed tables.
        game.Options = game.Options with { Tables = WithFirstRecruitTierOnTheTavern() };
        var player = game.NewPlayer();
        // Fifteen recruited, ten of them taken by the guarantee that came due.
        player.Edit(p =>
        {
            p.Grant(ItemIds.Experience, TestGame.ExperienceTo(15));
            p.Did(TaskCondition.TavernRecruited, 15);
            p.State<TavernData>().RecruitTimes = 5;
        });
        // The deed count of 15 would already pass the tier's ten. The refusal shows that the tier
        // reads RecruitTimes, which is 5 here and reaches ten only with the next edit.
        Assert.Equal(err.NoRewardFind, player.Refused(CallIds.RpcOnekeyFundAward, RecruitFund));

        player.Edit(p => p.State<TavernData>().RecruitTimes = 10);
        var fund = player.Call<FundDatas>(CallIds.RpcOnekeyFundAward, RecruitFund).Datas[RecruitFund];
        Assert.Equal([RecruitFundFirstTier], fund.Rewards.Keys);
    }

    /// <summary>The recruit fund's first tier asks for ten tavern recruitments in place of ten draws.</summary>
    private static TableSet WithFirstRecruitTierOnTheTavern()
    {
        var tables = TestGame.FindTablesFolder();
        // The table set asks for its texts by name, and only Fund is altered. The tabs around the
        // tier's number keep other numbers that begin with 301 from matching. Replace turns the 4
        // into a 3 and leaves the ten alone; a row without exactly this run of columns passes
        // through unchanged, so this text must follow the table's layout.
        return new TableSet(name =>
        {
            var lines = File.ReadAllLines(Path.Combine(tables, TableCatalogue.FileName(name)));
            if (name != "Fund")
                return string.Join('\n', lines);
            return string.Join(
                '\n',
                lines.Select(line =>
                    line.StartsWith($"\t{RecruitFundFirstTier}\t", StringComparison.Ordinal)
                        ? line.Replace("\t3\t3\t4\t10\t", "\t3\t3\t3\t10\t", StringComparison.Ordinal)
                        : line
                )
            );
        });
    }
}
