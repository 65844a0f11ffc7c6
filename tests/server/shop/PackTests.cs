/*
 * Covers gift bags, recharge totals, recharge streaks and limited gifts through the calls a client
 * makes. Free packs are bought directly, while paid ones go through Buy, which creates an order,
 * validates its payment and expects state 3; Refusal stops at the order's creation. A payment
 * moves several records at once, among them the recharge totals and the streak, and the tests read
 * these back after moving the clock or restarting the game. Tests that need a newcomer, a second
 * buyer or changed tables build a game of their own.
 */
using proto.pay;
using proto.shop;
using proto.user;

namespace Lanternmarch.Server.Tests.Shop;

public sealed class PackTests : IDisposable
{
    private const int FreeDaily = 2001;
    private const int PaidDaily = 2003;
    private const int OtherPaidDaily = 2004;
    private const int DailyBundle = 2005;
    private const int WeeklyFree = 4001;
    private const int HeroGiftPack = 7001;
    private const int ThreeDayPack = 7002;
    private const int HeroGift = 10002;
    private const int FirstRecharge = 10001;
    private const int DayOne = 10101;
    private const int DayTwo = 10102;
    private const int Wanderer = 30001;
    private const int Traveller = 30002;
    /// <summary>
    /// Comes on top of the 1,400 granted in the constructor, 2,520 in all.
    /// </summary>
    private const int ToLevelEight = 1_120;
    private const int ThirtyProduct = 2030;

    private readonly TestGame _game = new();
    private readonly TestPlayer _player;

    public PackTests()
    {
        _player = _game.NewPlayer();
        // Enough experience to open the daily packs; a player without it is refused with NotOpen.
        _player.Edit(player => player.Grant(ItemIds.Experience, 1_400));
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AFreePackStopsAtItsLimitUntilItsPeriodEnds()
    {
        var gold = Count(ItemIds.Gold);
        Assert.Equal(1, _player.Call<GiftBag>(CallIds.RpcGiftBagBuy, FreeDaily).BuyCount);
        Assert.Equal(1, _player.Call<GiftBag>(CallIds.RpcGiftBagBuy, WeeklyFree).BuyCount);
        Assert.Equal(err.TimesMaxLimit, _player.Refused(CallIds.RpcGiftBagBuy, FreeDaily));
        Assert.Equal(err.NotAllowed, _player.Refused(CallIds.RpcGiftBagBuy, PaidDaily));
        Assert.Equal(gold + 2000, Count(ItemIds.Gold));

        _game.Restart();
        _game.Clock.Advance(TimeSpan.FromDays(1));
        var bags = _player.Call<GiftBags>(CallIds.RpcGiftBagInfo).GiftBags_;
        // Once the day ends the daily pack has no entry at all, not an entry at zero, so a reader
        // must test for the key. The weekly pack keeps its count across the same midnight.
        Assert.False(bags.ContainsKey(FreeDaily));
        Assert.Equal(1, bags[WeeklyFree].BuyCount);
        Assert.Equal(1, _player.Call<GiftBag>(CallIds.RpcGiftBagBuy, FreeDaily).BuyCount);
    }

    [Fact]
    public void ADiamondPackDoublesItsFirstPurchase()
    {
        var diamonds = Count(ItemIds.Diamond);
        Buy(OrderType.GiftBag, 1001);
        Buy(OrderType.GiftBag, 1001);
        // The first purchase pays 240, twice the 120 of the second.
        Assert.Equal(diamonds + 240 + 120, Count(ItemIds.Diamond));
    }

    [Fact]
    public void ALockedPackIsRefused()
    {
        using var game = new TestGame();
        var newcomer = game.NewPlayer();
        Assert.Equal(err.NotOpen, newcomer.Refused(CallIds.RpcGiftBagBuy, FreeDaily));
    }

    [Fact]
    public void TheDaysBundleAndItsPacksExcludeEachOther()
    {
        Buy(OrderType.GiftBag, DailyBundle);
        Assert.Equal(err.TimesMaxLimit, Refusal(OrderType.GiftBag, PaidDaily));

        // The reverse order needs a buyer who does not yet hold the bundle, hence a second game.
        using var game = new TestGame();
        var other = game.NewPlayer();
        other.Edit(player => player.Grant(ItemIds.Experience, 1_400));
        Buy(OrderType.GiftBag, OtherPaidDaily, other);
        Assert.Equal(err.TimesMaxLimit, Refusal(OrderType.GiftBag, DailyBundle, other));
    }

    [Fact]
    public void TotalsRiseBeforeThePurchaseIsAnsweredAndGiftsFollowThem()
    {
        Assert.Equal(err.UnableReceiveReward, _player.Refused(CallIds.RpcTotalRechargeReward, new[] { FirstRecharge }));
        Assert.Equal(err.UnableReceiveReward, _player.Refused(CallIds.RpcTotalRechargeReward, new[] { HeroGift }));

        var reply = Buy(OrderType.GiftBag, HeroGiftPack);
        Assert.Equal(68, reply.RechargeData.TotalAmount);
        Assert.Equal(1, reply.GiftBags.GiftBags_[HeroGiftPack].BuyCount);
        var totals = _player.Call<TotalRechargeDatas>(CallIds.RpcTotalRechargeInfo).Datas;
        Assert.Equal((68, 68), (totals[1].Amount, totals[2].Amount));
        // The keys are not days. Key 1 belongs to the three-day pack, as a later test shows, and
        // is absent until that pack is bought; the values count the days unlocked.
        Assert.Equal(
            (0, 0, false),
            (totals[1].UnlockDays[2], totals[1].UnlockDays[3], totals[1].UnlockDays.ContainsKey(1))
        );

        // The gift is claimed after its pack, in one call with the first-recharge reward, and only once.
        _game.Restart();
        var claimed = _player.Call<TotalRechargeDatas>(
            CallIds.RpcTotalRechargeReward,
            new[] { HeroGift, FirstRecharge }
        );
        // Claims are recorded in the order they were asked for, 10002 before 10001, not sorted by
        // id.
        Assert.Equal([HeroGift, FirstRecharge], claimed.Datas[1].Rewards);
        Assert.Equal(err.AlreadyRecieved, _player.Refused(CallIds.RpcTotalRechargeReward, new[] { HeroGift }));
        Assert.True(_player.Read(player => player.Heroes().Any(hero => hero.RoleId == 2000006)));
    }

    [Fact]
    public void APacksRechargeConditionReadsTheLifetimeTotalAsTheClientDoes()
    {
        using var game = new TestGame();
        game.Options = game.Options with { Tables = WithFreeDailyAfterRecharge(above: 29) };
        var player = game.NewPlayer();
        player.Edit(owner => owner.Grant(ItemIds.Experience, 1_400));
        // A day begins before the first payment, so that today's total is made first.
        game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(err.NotOpen, player.Refused(CallIds.RpcGiftBagBuy, FreeDaily));

        // Raises the recharge event directly instead of going through an order, then lets the day
        // pass. The pack opening afterwards shows that the 30 counts beyond the day it was paid
        // on.
        player.Edit(owner => owner.Raise(new Recharged(owner.Tables.Find<DRShop>(ThirtyProduct)!)));
        game.Clock.Advance(TimeSpan.FromDays(1));
        game.Restart();

        // Taking the first entry also tests the order: the lifetime total, key 1, must come first
        // although the day's total was made before it.
        var first = player.Call<TotalRechargeDatas>(CallIds.RpcTotalRechargeInfo).Datas.First();
        Assert.Equal((1, 30.0), (first.Key, first.Value.Amount));
        Assert.Equal(1, player.Call<GiftBag>(CallIds.RpcGiftBagBuy, FreeDaily).BuyCount);
    }

    /// <summary>
    /// Loads tables from their files and alters one row of Production: the row whose first filled
    /// column is 2001 loses its last column and gets 3 and the amount in its place. With above at
    /// 29 the row ends in a tab and 3,29. A carriage return at the end of the line goes with the
    /// old column.
    /// </summary>
    private static TableSet WithFreeDailyAfterRecharge(int above)
    {
        var tables = TestGame.FindTablesFolder();
        return new TableSet(name =>
        {
            var text = File.ReadAllText(Path.Combine(tables, TableCatalogue.FileName(name)));
            return name == "Production"
                ? string.Join(
                    '\n',
                    text.Split('\n')
                        .Select(line =>
                            line.StartsWith($"\t{FreeDaily}\t") ? line[..line.LastIndexOf('\t')] + $"\t3,{above}" : line
                        )
                )
                : text;
        });
    }

    [Fact]
    public void AThreeDayPackUnlocksADayAtATime()
    {
        Assert.Equal(err.UnableReceiveReward, _player.Refused(CallIds.RpcTotalRechargeReward, new[] { DayOne }));
        Buy(OrderType.GiftBag, ThreeDayPack);
        Assert.Equal(1, Totals().UnlockDays[1]);
        // One locked day refuses the whole claim: day one, open by itself, is not recorded either.
        Assert.Equal(
            err.UnableReceiveReward,
            _player.Refused(CallIds.RpcTotalRechargeReward, new[] { DayOne, DayTwo })
        );
        Assert.DoesNotContain(DayOne, Totals().Rewards);

        _player.Call<TotalRechargeDatas>(CallIds.RpcTotalRechargeReward, new[] { DayOne });
        _game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(2, Totals().UnlockDays[1]);
        _player.Call<TotalRechargeDatas>(CallIds.RpcTotalRechargeReward, new[] { DayTwo });
        _game.Clock.Advance(TimeSpan.FromDays(5));
        // Six days after the purchase the count stands at 3, its top, rather than at 7.
        Assert.Equal(3, Totals().UnlockDays[1]);
    }

    [Fact]
    public void AStreakMovesOnOnlyAfterADayThatWasPaidFor()
    {
        Buy(OrderType.GiftBag, HeroGiftPack);
        Assert.Equal(
            1,
            _player
                .Call<ContinueRechargeDatas>(CallIds.rpc_continue_recharge_reward, 101)
                .Datas[1]
                .Rounds[0]
                .ClaimedDays.Single()
        );
        Assert.Equal(err.UnableReceiveReward, _player.Refused(CallIds.rpc_continue_recharge_reward, 102));

        _game.Clock.Advance(TimeSpan.FromDays(1));
        var round = _player.Call<ContinueRechargeDatas>(CallIds.rpc_continue_recharge_info).Datas[1].Rounds[0];
        Assert.Equal((2, 0.0), (round.Day, round.Amount));
        _game.Clock.Advance(TimeSpan.FromDays(1));
        // A second midnight without a payment leaves the streak on day 2, so an unpaid day neither
        // moves it on nor starts it again.
        Assert.Equal(2, _player.Call<ContinueRechargeDatas>(CallIds.rpc_continue_recharge_info).Datas[1].Rounds[0].Day);
        Assert.Equal(err.UnableReceiveReward, _player.Refused(CallIds.rpc_continue_recharge_reward, 102));
    }

    [Fact]
    public void AStreakPaidToItsLastDayKeepsThatDayAfterMidnightAndAcrossARestart()
    {
        for (var day = 1; day <= 3; day++)
        {
            // One payment of 30 falls on each of three days. The clock moves after the last one
            // too, so the round is read once its final day is over.
            _player.Edit(player => player.Raise(new Recharged(player.Tables.Find<DRShop>(ThirtyProduct)!)));
            _game.Clock.Advance(TimeSpan.FromDays(1));
        }
        var round = _player.Call<ContinueRechargeDatas>(CallIds.rpc_continue_recharge_info).Datas[1].Rounds[0];
        Assert.True(round.Day > 3 && round.CompleteTime > 0);
        _game.Restart();
        // The last day is claimed first, so the claims do not depend on the order of the days.
        foreach (var row in (int[])[103, 101, 102])
            _player.Call<ContinueRechargeDatas>(CallIds.rpc_continue_recharge_reward, row);
        Assert.Equal(err.AlreadyRecieved, _player.Refused(CallIds.rpc_continue_recharge_reward, 103));

        // A save from before kept the finished round on its last day.
        _player.Edit(player =>
            player.State<ContinueRechargeDatas>().Datas[2] = new ContinueRechargeData
            {
                Grade = 2,
                Rounds =
                {
                    new ContinueRechargeRound { Day = 3, CompleteTime = 1 },
                },
            }
        );
        // This round still stands on day 3, unlike the finished round above, but has its
        // CompleteTime set; row 203 must be claimable from it too.
        _player.Call<ContinueRechargeDatas>(CallIds.rpc_continue_recharge_reward, 203);
    }

    [Fact]
    public void AnOfferComesWithItsLevelAndSellingOutMakesTheNext()
    {
        Assert.Equal(err.NotOpen, Refusal(OrderType.LimitedGift, Wanderer));
        _player.Edit(player => player.Grant(ItemIds.Experience, ToLevelEight));
        var offered = _player.Notice<LimitGifts>(GameNoticeCode.LimitGiftUpdate).LimitGifts_;
        // The notice lists only the offer that the new level opened; Traveller appears after
        // Wanderer is sold out.
        Assert.Equal([Wanderer], offered.Keys);

        var reply = Buy(OrderType.LimitedGift, Wanderer);
        Assert.Equal(1, reply.LimitGifts.LimitGifts_[Wanderer].BuyTimes);
        Assert.True(reply.LimitGifts.LimitGifts_.ContainsKey(Traveller));
        Assert.Equal(err.TimesMaxLimit, Refusal(OrderType.LimitedGift, Wanderer));

        _game.Clock.Advance(TimeSpan.FromHours(49));
        // Traveller was made by the purchase 49 hours earlier and has run out by now, which gives
        // ActivityNotOpen and not the NotOpen of an offer not yet made.
        Assert.Equal(err.ActivityNotOpen, Refusal(OrderType.LimitedGift, Traveller));
    }

    private TotalRechargeData Totals() => _player.Call<TotalRechargeDatas>(CallIds.RpcTotalRechargeInfo).Datas[1];

    private long Count(int item) => _player.Read(player => player.CountOf(item));

    /// <summary>
    /// Buys for the given player, or for the class's own when none is given. The state is checked
    /// here, so a test that uses the reply can rely on the order having been delivered.
    /// </summary>
    private RetPurchaseValidate Buy(OrderType type, int offer, TestPlayer? buyer = null)
    {
        buyer ??= _player;
        var order = buyer.Call<Order>(CallIds.rpc_create_new_order, Request(type, offer));
        var payment = new ReqPurchaseValidate
        {
            OrderId = order.OrderId,
            TransactionId = "novalidate",
            Receipt = "google",
        };
        var reply = buyer.Call<RetPurchaseValidate>(CallIds.rpc_purchase_validate, payment);
        Assert.Equal(3, reply.OrderInfo.OrderState);
        return reply;
    }

    /// <summary>
    /// Tries only to create the order, so the errors it returns are those given before a payment
    /// exists.
    /// </summary>
    private err Refusal(OrderType type, int offer, TestPlayer? buyer = null) =>
        (buyer ?? _player).Refused(CallIds.rpc_create_new_order, Request(type, offer));

    private static ReqCreateOrder Request(OrderType type, int offer) =>
        new()
        {
            StoreType = "google",
            OrderType = (int)type,
            Payload = offer,
        };
}
