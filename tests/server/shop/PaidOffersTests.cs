/*
 * Sells funds, VIP gifts, a recharge card, gold and chest draws to the fixture's player and checks
 * what may be bought, when, and what it brings. Paid offers go through Pay, which supplies the
 * payment, and Validate, which answers with the order's state; both are inherited, along with
 * Count and Order. The test that needs another fund condition builds its own game with an altered
 * table.
 */
using proto.shop;
using proto.user;

namespace Lanternmarch.Server.Tests.Shop;

/// <summary>Funds, VIP gifts, cards earned by recharging, the gold shop and the armory's chests.</summary>
public sealed class PaidOffersTests() : PayingPlayerFixture(15, 100)
{
    private const int GrowthFund = 1;
    private const int GrowthFundFirstTier = 101;
    private const int VeteranFundFirstTier = 151;
    private const int RecruitFund = 3;
    private const int RecruitFundFirstTier = 301;
    private const int PatronCard = 10103;
    private const int SilverChest = 20001;
    private const int SilverKey = 1000208;
    private const int EquipBox = 1;
    private const int HourOfGold = 14001011;

    [Fact]
    public void AFundCountsTheDayItStartsOnceAndEachLaterDay()
    {
        int LoginDays() => _player.Call<FundDatas>(CallIds.RpcFundInfo).Datas[GrowthFund].LoginDays;
        // A fund that counted its starting day twice would already show 2 here.
        Assert.Equal(1, LoginDays());

        _game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(2, LoginDays());
    }

    [Fact]
    public void AFundIsDeliveredOnceAndItsClaimTakesWhatIsOpen()
    {
        var free = _player.Call<FundDatas>(CallIds.RpcOnekeyFundAward, GrowthFund).Datas[GrowthFund];
        // Levels 5 to 15 are reached; 18 is not.
        Assert.Equal([101, 102, 103, 104, 105], free.Rewards.Keys.Order());
        Assert.Equal(err.NoRewardFind, _player.Refused(CallIds.RpcOnekeyFundAward, GrowthFund));

        var payment = Pay(OrderType.Fund, GrowthFundFirstTier);
        Assert.Equal(Delivered, Validate(payment));
        // The payment is validated three times, once after a restart, yet VIP experience stands at
        // 680. The card test below shows the same product adding 68 to the recharge amount, so one
        // payment has counted; three would give 2,040.
        Assert.Equal(Delivered, Validate(payment));
        _game.Restart();
        Assert.Equal(Delivered, Validate(payment));
        Assert.Equal(680, _player.Call<VipData>(CallIds.RpcVipInfo).Exp);
        Assert.Equal(
            err.AlreadyBought,
            _player.Refused(CallIds.rpc_create_new_order, Order(OrderType.Fund, GrowthFundFirstTier))
        );

        var diamonds = Count(ItemIds.Diamond);
        // The five rewards claimed free are claimed again at the paid tier: their value becomes 2
        // and their diamonds come to 1,250.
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
        // The player stands at level 15, so only the difference to level 20 is granted.
        _player.Edit(player => player.Grant(ItemIds.Experience, TestGame.ExperienceTo(20) - TestGame.ExperienceTo(15)));
        Assert.Equal(Delivered, Validate(Pay(OrderType.Fund, VeteranFundFirstTier)));
    }

    [Fact]
    public void AVipGiftIsSoldOnceFromItsLevel()
    {
        Assert.Equal(err.LevelNotEnough, _player.Refused(CallIds.RpcVipBuyReward, 2));
        _player.Edit(player => player.AddVipPoints(300));
        // Diamonds are emptied after the points are added, so the price is the only thing missing.
        // The empty Rewards list shows that the refusal did not mark the gift as bought.
        _player.Edit(player => player.Spend(ItemIds.Diamond, player.CountOf(ItemIds.Diamond)));
        Assert.Equal(err.GemNotEnough, _player.Refused(CallIds.RpcVipBuyReward, 2));
        Assert.Empty(_player.Call<VipData>(CallIds.RpcVipInfo).Rewards);

        // Exactly the price: the purchase leaves no diamonds.
        _player.Edit(player => player.Grant(ItemIds.Diamond, 100));
        Assert.Equal([2], _player.Call<VipData>(CallIds.RpcVipBuyReward, 2).Rewards);
        Assert.Equal(0, Count(ItemIds.Diamond));
        Assert.Equal(err.AlreadyBought, _player.Refused(CallIds.RpcVipBuyReward, 2));
        Assert.Equal(err.BadInput, _player.Refused(CallIds.RpcVipBuyReward, 99));
    }

    [Fact]
    public void ATierOfTavernRecruitmentsReadsTheTavernsCountTowardItsGuarantee()
    {
        using var game = new TestGame();
        game.Options = game.Options with { Tables = WithFirstRecruitTierOnTheTavern() };
        var player = game.NewPlayer();
        // Fifteen recruited, ten of them taken by the guarantee that came due.
        player.Edit(p =>
        {
            p.Grant(ItemIds.Experience, TestGame.ExperienceTo(15));
            p.Did(TaskCondition.TavernRecruited, 15);
            p.State<TavernData>().RecruitTimes = 5;
        });
        Assert.Equal(err.NoRewardFind, player.Refused(CallIds.RpcOnekeyFundAward, RecruitFund));

        // Fifteen recruitments in all would have passed a tier that asks for ten, but the count
        // toward the guarantee was 5 and the claim was refused. Raising RecruitTimes alone to 10
        // opens the tier, so that is the count it reads.
        player.Edit(p => p.State<TavernData>().RecruitTimes = 10);
        var fund = player.Call<FundDatas>(CallIds.RpcOnekeyFundAward, RecruitFund).Datas[RecruitFund];
        Assert.Equal([RecruitFundFirstTier], fund.Rewards.Keys);
    }

    [Fact]
    public void ACardEarnedByRechargingOpensAtItsAmount()
    {
        Assert.Equal(err.NotAllowed, _player.Refused(CallIds.RpcMonthCardBuy, PatronCard));
        Assert.Equal(Delivered, Validate(Pay(OrderType.Fund, GrowthFundFirstTier)));
        Assert.Equal(68, _player.Notice<MonthCards>(GameNoticeCode.MonthCardUpdate).RechargeAmount[PatronCard]);
        Assert.Equal(err.NotAllowed, _player.Refused(CallIds.RpcMonthCardBuy, PatronCard));

        // The first payment brought the amount to 68, still short; this second one, for the
        // recruit fund's first tier, makes the card available.
        Assert.Equal(Delivered, Validate(Pay(OrderType.Fund, 301)));
        var cards = _player.Call<MonthCards>(CallIds.RpcMonthCardBuy, PatronCard);
        // An EndTime of 0 goes with an active card here, so it must not be read as expired. The
        // recharge amount kept for the card is gone once it is taken.
        Assert.Contains(cards.MonthCardList, card => card is { CardId: PatronCard, Active: true, EndTime: 0 });
        Assert.Empty(cards.RechargeAmount);
        Assert.Equal(err.AlreadyBought, _player.Refused(CallIds.RpcMonthCardBuy, PatronCard));
    }

    [Fact]
    public void TheGoldShopPaysHoursOfIncomeUpToItsLimit()
    {
        _player.Call(CallIds.RpcShopInfo);
        var gold = Count(ItemIds.Gold);
        for (var bought = 1; bought <= 5; bought++)
            Assert.Equal(bought, Buy(HourOfGold).Goods[HourOfGold].BuyCount);

        Assert.Equal(err.TimesMaxLimit, _player.Refused(CallIds.RpcShopBuy, Goods(HourOfGold)));
        // Gold was counted before the first purchase, so a fifth of the gain is what one paid.
        var perHour = (Count(ItemIds.Gold) - gold) / 5;
        Assert.True(perHour > 0);
        Assert.Equal(0, Count(1015011));
    }

    [Fact]
    public void AChestNeedsItsKeyAndRaisesTheBoxPrivilege()
    {
        var draw = new ReqGacha { ShopId = SilverChest, Count = 10 };
        Assert.Equal(err.CostNotEnough, _player.Refused(CallIds.RpcGacha, draw));
        Assert.Equal(1, _player.Call<GachaInfo>(CallIds.RpcGachaInfo).Privilege[EquipBox].Lv);

        // One key for each of the ten draws: the count is back at zero below.
        _player.Edit(player => player.Grant(SilverKey, 10));
        var reply = _player.Call<RspGacha>(CallIds.RpcGacha, draw);
        Assert.Equal(10, reply.Rewards.Count);
        Assert.All(reply.Rewards, reward => Assert.InRange(int.Parse(reward.Id), 3_000_000, 3_999_999));
        // Ten points: level 1 takes ten to leave.
        Assert.Equal((2, 0), (reply.GachaBoxPrivilege.Lv, reply.GachaBoxPrivilege.Exp));
        Assert.Equal(0, Count(SilverKey));
        Assert.Equal(10, _player.Call<FundDatas>(CallIds.RpcFundInfo).Datas[4].ChestTimes);
    }

    /// <summary>The recruit fund's first tier asks for ten tavern recruitments in place of ten draws.</summary>
    private static TableSet WithFirstRecruitTierOnTheTavern()
    {
        var tables = TestGame.FindTablesFolder();
        return new TableSet(name =>
        {
            var lines = File.ReadAllLines(Path.Combine(tables, TableCatalogue.FileName(name)));
            if (name != "Fund")
                return string.Join('\n', lines);
            // In row 301 the columns 3, 3, 4, 10 become 3, 3, 3, 10, so the condition changes and
            // the ten stays. Replace leaves a row without that exact run as it is, so if the
            // table's columns change, this text must change with them.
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

    private static ShopBuyReq Goods(int id) => new() { GoodsId = id, Num = 1 };

    private ShopData Buy(int id) => _player.Call<ShopData>(CallIds.RpcShopBuy, Goods(id));
}
