/*
 * Checks the welfare gifts through the client's calls, with a player whom the constructor gives
 * enough experience for them to be open. Small helpers wrap each feature's call and return the
 * part of the reply that the tests read, while refusals are tested by passing the same requests to
 * Refused. Most tests count an item before and after a claim, so that both a missing and a double
 * payment show. Days and seasons pass only when a test moves the clock, and a restart checks that
 * claims were saved.
 */
using proto.activity;
using proto.pay;
using proto.shop;
using proto.user;

namespace Lanternmarch.Server.Tests.Welfare;

/// <summary>The welfare screen's gifts: the two sign-in gifts, the season pass, the advert track and the fog shop.</summary>
public sealed class WelfareTests : IDisposable
{
    private const int DrawGift = 2;
    private const int HeroGift = 3;
    private const int RecruitLetter = 1000202;
    private const int MaribelFragment = 1011003;
    private const int FogShard = 1000213;
    private const int FogShop = 16001;
    private const int SeasonShop = 501;
    private const int DailyTask = 10001;
    /// <summary>
    /// An amount of experience, not a level number.
    /// </summary>
    private const int LevelFifteen = 14_000;

    private readonly TestGame _game = new();
    private readonly TestPlayer _player;

    public WelfareTests()
    {
        _player = _game.NewPlayer();
        _player.Edit(player => player.Grant(ItemIds.Experience, LevelFifteen));
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ASignInGiftPaysEachDayOnceAndStopsAtItsLastDay()
    {
        Assert.Equal(1, SignIns().Data[DrawGift].Days);
        var letters = Count(RecruitLetter);
        Assert.Equal(1, _player.Call<SignInData>(CallIds.RpcSignInReward, DrawGift).RewardDays);
        // The first day pays 10 letters. This count from before the claim is also the base for the
        // total at the end.
        Assert.Equal(letters + 10, Count(RecruitLetter));
        Assert.Equal(err.AlreadySign, _player.Refused(CallIds.RpcSignInReward, DrawGift));

        // Days not claimed wait, and one claim takes them all.
        NextDay();
        NextDay();
        var fragments = Count(MaribelFragment);
        // The hero gift has not been claimed until now, on the third day, so one claim pays 3 × 10
        // fragments.
        Assert.Equal(3, _player.Call<SignInData>(CallIds.RpcSignInReward, HeroGift).RewardDays);
        Assert.Equal(fragments + 30, Count(MaribelFragment));

        // Brings the count to 13 days, well past the gift's last one, to show that Days stops at
        // 7.
        for (var day = 0; day < 10; day++)
            NextDay();
        _game.Restart();
        Assert.Equal(7, SignIns().Data[DrawGift].Days);
        Assert.Equal(7, _player.Call<SignInData>(CallIds.RpcSignInReward, DrawGift).RewardDays);
        // The 100 letters include the 10 of the first day, so this claim pays 90 for the six days
        // that waited.
        Assert.Equal(letters + 100, Count(RecruitLetter));
        Assert.Equal(err.AlreadySign, _player.Refused(CallIds.RpcSignInReward, DrawGift));
    }

    /// <summary>
    /// Tries types around the two that the tests above claim, 2 and 3, and a negative one.
    /// </summary>
    [Theory]
    [InlineData(1, err.BadInput)]
    [InlineData(5, err.BadInput)]
    [InlineData(-2, err.BadInput)]
    public void OnlyTheWelfareGiftsCanBeClaimedHere(int type, err refusal) =>
        Assert.Equal(refusal, _player.Refused(CallIds.RpcSignInReward, type));

    [Fact]
    public void ANewPlayerHasNoSignInGiftYet()
    {
        // This second player lacks the experience that the constructor grants, so no sign-in gift
        // is open.
        var newcomer = _game.NewPlayer();
        Assert.Empty(newcomer.Call<SignInDatas>(CallIds.RpcSignInInfo).Data);
        Assert.Equal(err.NotOpen, newcomer.Refused(CallIds.RpcSignInReward, DrawGift));
    }

    [Fact]
    public void TheSeasonTrackClimbsByTasksAndBoughtLevelsAndPaysEachRewardOnce()
    {
        var pass = Season(ActivityAction.Get);
        Assert.Equal((1, 0), (pass.Level, pass.Exp));
        Assert.True(pass.Season.EndTime > _game.Clock.GetUtcNow().ToUnixTimeSeconds());

        var gold = Count(ItemIds.Gold);
        // Level 1 has a reward of its own, so there is something to claim before any progress is
        // made.
        Season(ActivityAction.Oneclick);
        Assert.Equal(gold + 20_000, Count(ItemIds.Gold));
        Assert.Equal(err.NoRewardFind, _player.Refused(CallIds.rpc_season_pass, Request(ActivityAction.Oneclick)));

        // Raises the deed of having claimed a daily task without playing through it. It is worth
        // 20 points on the track.
        _player.Edit(player => player.Did(TaskCondition.TaskClaimed, 1, DailyTask));
        Assert.Equal(20, _player.Notice<SeasonPassList>(GameNoticeCode.SeasonPassUpdate).Exp);

        // The rest of level 1 costs a diamond a point.
        _player.Edit(player => player.Spend(ItemIds.Diamond, player.CountOf(ItemIds.Diamond)));
        Assert.Equal(err.GemNotEnough, _player.Refused(CallIds.rpc_season_pass, Request(ActivityAction.Buyexp)));
        // Level 1 takes 100 points and 20 are earned, so the other 80 cost 80 diamonds. The purse
        // was emptied first, which is why it must end at 0.
        _player.Edit(player => player.Grant(ItemIds.Diamond, 80));
        pass = Season(ActivityAction.Buyexp);
        Assert.Equal((2, 0, 0L), (pass.Level, pass.Exp, Count(ItemIds.Diamond)));
        // In each entry the first state is the free reward and the second the paid one: 0 is
        // closed, 1 ready and 2 taken. Here the free one can be claimed and the paid one waits for
        // the purchase.
        Assert.Equal(1, pass.List.State[2].List[0]);
        Assert.Equal(0, pass.List.State[2].List[1]);

        // The bought tier opens the paid rewards of every level reached, the first one's too.
        Assert.Equal(err.IllegalShop, _player.Refused(CallIds.rpc_create_new_order, Order(401)));
        var delivered = _player.Call<RetPurchaseValidate>(CallIds.rpc_purchase_validate, Pay(SeasonShop));
        Assert.Equal(1, delivered.SeasonPass.List.Gear[1]);
        Assert.Equal(err.AlreadyBought, _player.Refused(CallIds.rpc_create_new_order, Order(SeasonShop)));
        var diamonds = Count(ItemIds.Diamond);
        pass = Season(ActivityAction.Oneclick);
        Assert.All(pass.List.State.Values, states => Assert.Equal([2, 2], states.List.Values));
        // This claim takes all that was left at the two levels reached, including the paid reward
        // of level 1, whose free one was taken long before.
        Assert.Equal(diamonds + 60, Count(ItemIds.Diamond));

        _game.Restart();
        Assert.Equal(err.NoRewardFind, _player.Refused(CallIds.rpc_season_pass, Request(ActivityAction.Oneclick)));
    }

    [Fact]
    public void TheRepeatingRewardIsTakenLevelByLevelUpToItsTimes()
    {
        BuyLevelsToTheRepeatingReward();
        var pass = Season(ActivityAction.Oneclick);
        Assert.Equal((18, 3), (pass.Level, pass.List.CycTimes));

        // Buys level by level up to 20, the last level, after which buying is refused.
        while (Season(ActivityAction.Get).Level < 20)
            Season(ActivityAction.Buyexp);
        Assert.Equal(err.TimesMaxLimit, _player.Refused(CallIds.rpc_season_pass, Request(ActivityAction.Buyexp)));
        var gold = Count(ItemIds.Gold);
        Assert.Equal(5, Season(ActivityAction.Oneclick).List.CycTimes);
        // The count of repeating rewards went from 3 at level 18 to 5 at level 20, one for each
        // level, so two more are paid at 30,000 gold each.
        Assert.Equal(gold + 2 * 30_000, Count(ItemIds.Gold));
        Assert.Equal(err.NoRewardFind, _player.Refused(CallIds.rpc_season_pass, Request(ActivityAction.Oneclick)));
    }

    [Fact]
    public void TheBoughtTierPaysTheRepeatingRewardForTheTimesTakenBeforeItOnce()
    {
        BuyLevelsToTheRepeatingReward();
        // Takes the three repeating rewards before the purchase, so that their paid side is still
        // owed when the tier is bought.
        Assert.Equal(3, Season(ActivityAction.Oneclick).List.CycTimes);

        _player.Call<RetPurchaseValidate>(CallIds.rpc_purchase_validate, Pay(SeasonShop));
        var diamonds = Count(ItemIds.Diamond);
        Season(ActivityAction.Oneclick);
        // Sums the paid diamonds of the one-time rewards from the table. The repeating reward is
        // left out by its Times and added below as 3 × 50.
        var levels = _player.Read(player =>
            player
                .Tables.All<DRSeasonReward>()
                .Where(row => row is { Type: 1, Times: < 2 })
                .Sum(row => row.T1Presents.GetValueOrDefault(ItemIds.Diamond))
        );
        Assert.Equal(diamonds + levels + 3 * 50, Count(ItemIds.Diamond));

        // Each later time pays both tiers with it, and nothing twice.
        Season(ActivityAction.Buyexp);
        // Read again after the level is bought, because buying it costs diamonds too.
        diamonds = Count(ItemIds.Diamond);
        Assert.Equal(4, Season(ActivityAction.Oneclick).List.CycTimes);
        Assert.Equal(diamonds + 50, Count(ItemIds.Diamond));
        Assert.Equal(err.NoRewardFind, _player.Refused(CallIds.rpc_season_pass, Request(ActivityAction.Oneclick)));
        _game.Restart();
        Assert.Equal(err.NoRewardFind, _player.Refused(CallIds.rpc_season_pass, Request(ActivityAction.Oneclick)));
    }

    [Fact]
    public void ANewSeasonStartsTheTrackAgain()
    {
        _player.Edit(player => player.Grant(ItemIds.Diamond, 1_000));
        Season(ActivityAction.Buyexp);
        var first = Season(ActivityAction.Get);
        Assert.Equal(2, first.Level);

        // Moves the clock to the exact second at which the season ends. The next season must start
        // at that same second, leaving no gap between them.
        _game.Clock.Advance(TimeSpan.FromSeconds(first.Season.EndTime - _game.Clock.GetUtcNow().ToUnixTimeSeconds()));
        var next = Season(ActivityAction.Get);
        Assert.Equal((1, first.Season.EndTime), (next.Level, next.Season.StartTime));
        // The bought tier belongs to its season, so the new one begins without it.
        Assert.Empty(next.List.Gear);
    }

    [Fact]
    public void TheFogShopSellsForShardsWithinItsLimits()
    {
        var shop = _player.Call<ShopDatas>(CallIds.RpcShopInfo, base64Reply: true).Shops[FogShop];
        Assert.Equal(6, shop.Goods.Count);
        // The player has no fog shards yet, so the price is what refuses this.
        Assert.Equal(err.CostNotEnough, _player.Refused(CallIds.RpcShopBuy, Goods(16001051)));

        _player.Edit(player => player.Grant(FogShard, 100));
        Assert.Equal(1, _player.Call<ShopData>(CallIds.RpcShopBuy, Goods(16001051)).Goods[16001051].BuyCount);
        // 100 - 60 shows a price of 40. The 60 shards left would pay for another, so the refusal
        // that follows comes from the limit and not the price.
        Assert.Equal(60, Count(FogShard));
        Assert.Equal(err.TimesMaxLimit, _player.Refused(CallIds.RpcShopBuy, Goods(16001051)));
    }

    [Fact]
    public void TheAdvertTrackPaysEachMilestoneAndPrivilegeOnce()
    {
        // Five reported adverts are enough for milestone 1 but not for milestone 4, which is
        // refused below.
        for (var advert = 0; advert < 5; advert++)
            Adverts(ActivityAction.Report);
        var diamonds = Count(ItemIds.Diamond);
        Adverts(ActivityAction.Reward, 1);
        Assert.Equal(diamonds + 30, Count(ItemIds.Diamond));
        Assert.Equal(
            err.AlreadyRecieved,
            _player.Refused(CallIds.RpcAdvertisementTotal, AdvertRequest(ActivityAction.Reward, 1))
        );
        Assert.Equal(
            err.UnableReceiveReward,
            _player.Refused(CallIds.RpcAdvertisementTotal, AdvertRequest(ActivityAction.Reward, 4))
        );

        // Activating 3 marks it as taken and gives the player privilege 1303. Number 2 has no
        // privilege to activate, so it is refused as having no reward.
        Assert.Equal(2, Adverts(ActivityAction.Active, 3).Privilege[3]);
        Assert.True(_player.Read(player => player.HoldsPrivilege(1303)));
        Assert.Equal(
            err.AlreadyRecieved,
            _player.Refused(CallIds.RpcAdvertisementTotal, AdvertRequest(ActivityAction.Active, 3))
        );
        Assert.Equal(
            err.NoRewardFind,
            _player.Refused(CallIds.RpcAdvertisementTotal, AdvertRequest(ActivityAction.Active, 2))
        );
    }

    private SignInDatas SignIns() => _player.Call<SignInDatas>(CallIds.RpcSignInInfo);

    private void NextDay()
    {
        _game.Clock.Advance(TimeSpan.FromDays(1));
        // Asks for the gifts on each new day, as a player who comes back daily would. The day
        // counts in the tests stand for days with such a visit.
        SignIns();
    }

    private long Count(int item) => _player.Read(player => player.CountOf(item));

    private static ReqSeasonPass Request(ActivityAction action) => new() { Action = action };

    /// <summary>Buys the season pass's levels up to level 18, where its repeating reward begins.</summary>
    private void BuyLevelsToTheRepeatingReward()
    {
        // Far more diamonds than the levels cost, so no purchase fails for want of them. The 17
        // purchases then lead from level 1 to 18.
        _player.Edit(player => player.Grant(ItemIds.Diamond, 1_000_000));
        for (var level = 1; level < 18; level++)
            Season(ActivityAction.Buyexp);
    }

    /// <summary>
    /// Performs the action and returns the track as it stands afterwards. A refused action throws,
    /// so tests may ignore the result and still notice a failure.
    /// </summary>
    private SeasonPassList Season(ActivityAction action) =>
        _player.Call<RspSeasonPass>(CallIds.rpc_season_pass, Request(action)).List;

    private static ReqAdvertisementTotal AdvertRequest(ActivityAction action, int extra = 0) =>
        new() { Action = action, Extra = extra };

    private AdvertisementTotal Adverts(ActivityAction action, int extra = 0) =>
        _player.Call<RspAdvertisementTotal>(CallIds.RpcAdvertisementTotal, AdvertRequest(action, extra)).Info;

    private static ShopBuyReq Goods(int id) => new() { GoodsId = id, Num = 1 };

    private static ReqCreateOrder Order(int offer) =>
        new()
        {
            StoreType = "google",
            OrderType = (int)OrderType.SeasonPass,
            Payload = offer,
        };

    /// <summary>
    /// Places the order while building the receipt, so each use opens a new order, and an offer
    /// that cannot be ordered already fails here.
    /// </summary>
    private ReqPurchaseValidate Pay(int offer) =>
        new()
        {
            OrderId = _player.Call<Order>(CallIds.rpc_create_new_order, Order(offer)).OrderId,
            TransactionId = "novalidate",
            Receipt = "google",
        };
}
