/*
 * Checks that two festivals alternate week by week and that their sign-in, shop, packs and errands
 * work only in their own week. Running joins the table's festival rows with the time windows the
 * server reports, Festive drops the rows shared by all festivals, and Now turns the rest into the
 * ids the tests need. Since Now depends on the game's clock, a test that wants to try a past
 * festival has to keep the value from before the clock moved. Refusals tell two cases apart:
 * NotOpen for a player below the level, ActivityNotOpen for a week that is over.
 */
using proto.activity;
using proto.shop;
using proto.task;
using proto.user;

namespace Lanternmarch.Server.Tests.Activities;

/// <summary>
/// The festivals: two take turns a week each, their pages open with the festival's level, and nothing of a festival can
/// be claimed or bought once its week is over.
/// </summary>
public sealed class FestivalTests : IDisposable
{
    private const int FestivalKind = 2;
    private const int FestivalLevel = 27;
    private const int PaperLantern = 1000217;

    private readonly TestGame _game = new();
    private readonly TestPlayer _player;

    public FestivalTests()
    {
        _player = _game.NewPlayer();
        // Adds up the Exp of the rows below the festival's level, leaving out that level's own
        // row, so the grant follows the table when its numbers change.
        _player.Edit(player =>
            player.Grant(
                ItemIds.Experience,
                player.Tables.All<DRPlayerLevel>().Where(row => row.Id < FestivalLevel).Sum(row => row.Exp)
            )
        );
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Holds the RelatId of each page. The ids of goods, packs and errands are worked out from
    /// these, so the tests hold for whichever festival is running.
    /// </summary>
    private sealed record Festival(int SignIn, int Tasks, int Shop, int Gifts);

    [Fact]
    public void TheFestivalsTakeTurnsAWeekEachAndEveryKindOfPageRunsWithinTwoWeeks()
    {
        var first = Festive(Running());
        // One distinct EntranceType means that a single festival is running, and the list of types
        // below means that it has each of the four pages exactly once.
        Assert.Single(first.Select(row => row.EntranceType).Distinct());
        Assert.Equal([2, 4, 6, 7], first.Select(row => row.Type).Order());
        // Rows with EntranceType 0 belong to no single festival, so the same ids must still be
        // running after the change.
        var always = Running().Where(row => row.EntranceType == 0).Select(row => row.Id).ToList();

        // The test's calendar starts on a Wednesday: five days on, the other festival has begun.
        _game.Clock.Advance(TimeSpan.FromDays(5));
        var second = Festive(Running());
        Assert.Single(second.Select(row => row.EntranceType).Distinct());
        Assert.NotEqual(first[0].EntranceType, second[0].EntranceType);
        Assert.Equal([2, 4, 6, 7], second.Select(row => row.Type).Order());
        Assert.Equal(always, Running().Where(row => row.EntranceType == 0).Select(row => row.Id));

        _game.Clock.Advance(TimeSpan.FromDays(7));
        // Twelve days after the start the first festival is back, with the same rows as before.
        Assert.Equal(first.Select(row => row.Id), Festive(Running()).Select(row => row.Id));
    }

    /// <summary>The activities of a festival, without those that run with every festival.</summary>
    private static List<DRActivityList> Festive(List<DRActivityList> rows) =>
        [.. rows.Where(row => row.EntranceType > 0)];

    [Fact]
    public void AFestivalSignInPaysOnceAndNothingAfterItsWeek()
    {
        var festival = Now();
        var lanterns = Count(PaperLantern);
        Assert.Equal(1, _player.Call<SignInData>(CallIds.RpcSignInReward, festival.SignIn).RewardDays);
        Assert.Equal(lanterns + 40, Count(PaperLantern));
        Assert.Equal(err.AlreadySign, _player.Refused(CallIds.RpcSignInReward, festival.SignIn));

        _game.Restart();
        // The claim must have been saved, since the server has restarted in between.
        Assert.Equal(1, SignIns().Data[festival.SignIn].RewardDays);
        _game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(2, SignIns().Data[festival.SignIn].Days);

        // The day signed is lost with the week.
        _game.Clock.Advance(TimeSpan.FromDays(4));
        // The second day was open but not claimed. One day and four more have brought the other
        // festival's week, so the kept id is refused and the lantern count below stays the same.
        Assert.Equal(err.ActivityNotOpen, _player.Refused(CallIds.RpcSignInReward, festival.SignIn));
        Assert.Equal(lanterns + 40, Count(PaperLantern));
    }

    [Fact]
    public void AFestivalShopAndItsPacksSellWithinTheirLimitsAndOnlyInTheFestivalsWeek()
    {
        var festival = Now();
        _player.Edit(player => player.Grant(PaperLantern, 1_000));
        var goods = Summons(festival);
        // Counted after the grant, so that the difference is the price alone.
        var before = Count(PaperLantern);
        Assert.Equal(1, _player.Call<ShopData>(CallIds.RpcShopBuy, goods).Goods[goods.GoodsId].BuyCount);
        Assert.Equal(before - 300, Count(PaperLantern));
        Assert.Equal(err.TimesMaxLimit, _player.Refused(CallIds.RpcShopBuy, goods));

        // Packs are numbered from the gift page's id times 1000, so a page 12 would have its first
        // pack at 12001.
        var free = festival.Gifts * 1000 + 1;
        Assert.Equal(1, _player.Call<GiftBag>(CallIds.RpcGiftBagBuy, free).BuyCount);
        Assert.Equal(err.TimesMaxLimit, _player.Refused(CallIds.RpcGiftBagBuy, free));

        _game.Restart();
        Assert.Equal(err.TimesMaxLimit, _player.Refused(CallIds.RpcShopBuy, goods));

        _game.Clock.Advance(TimeSpan.FromDays(5));
        // Counted before the two refused purchases, to show that a refusal takes no lanterns.
        var held = Count(PaperLantern);
        Assert.Equal(err.ActivityNotOpen, _player.Refused(CallIds.RpcShopBuy, goods));
        Assert.Equal(err.ActivityNotOpen, _player.Refused(CallIds.RpcGiftBagBuy, free));
        Assert.Equal(held, Count(PaperLantern));
    }

    [Fact]
    public void AFestivalErrandIsClaimedOnceAndAnErrandDoneIsLostWithTheWeek()
    {
        // An errand's id is its group's id times 100 plus its place: a group 2001 would give
        // 200106. Errand divides by 100 to get back to the group.
        var errand = Now().Tasks * 100 + 6;
        SpendGold();
        var lanterns = Count(PaperLantern);
        _player.Call(CallIds.rpc_get_task_award, errand);
        Assert.Equal(lanterns + 40, Count(PaperLantern));
        Assert.Equal(err.AlreadyRecieved, _player.Refused(CallIds.rpc_get_task_award, errand));

        // Two weeks on the same festival has its turn again, its errands afresh; one done in that run is not paid
        // after it.
        _game.Clock.Advance(TimeSpan.FromDays(12));
        // The same id shows that this is the first festival's turn again, which the checks on
        // fresh progress below depend on.
        Assert.Equal(errand, Now().Tasks * 100 + 6);
        Assert.Equal(0, Errand(errand).Value);
        SpendGold();
        // The errand is now done but deliberately left unclaimed, so the refusal a week later can
        // only be due to the week being over.
        Assert.Equal(30_000, Errand(errand).Value);
        _game.Clock.Advance(TimeSpan.FromDays(7));
        Assert.Equal(err.ActivityNotOpen, _player.Refused(CallIds.rpc_get_task_award, errand));
        // Still 40, from the one claim in the first run: the second run's finished errand paid
        // nothing.
        Assert.Equal(lanterns + 40, Count(PaperLantern));
    }

    [Fact]
    public void AFestivalErrandOfDaysSignedCountsTheSignInOfItsFirstDay()
    {
        // Five days on the other festival's week begins, and the day's sign-in is the first thing done in it.
        _game.Clock.Advance(TimeSpan.FromDays(5));
        _player.Call(CallIds.RpcSignInSeven_Old);
        // Now is read after the clock moved, so this is the errand of the festival that has just
        // begun. Its count must include a sign-in made before its board was first read.
        Assert.Equal(1, Errand(Now().Tasks * 100 + 1).Value);
    }

    private TaskNode Errand(int id) =>
        _player.Call<TaskListInfo>(CallIds.rpc_get_task_info, base64Reply: true).Info[id / 100].Tasks[id];

    private void SpendGold() =>
        _player.Edit(player =>
        {
            player.Grant(ItemIds.Gold, 30_000);
            player.Spend(ItemIds.Gold, 30_000);
        });

    [Fact]
    public void AFestivalWaitsForItsLevel()
    {
        var newcomer = _game.NewPlayer();
        // The festival is looked up through the main player, who has the level. The newcomer only
        // supplies the refusals.
        var festival = Now();
        Assert.False(newcomer.Call<SignInDatas>(CallIds.RpcSignInInfo).Data.ContainsKey(festival.SignIn));
        Assert.Equal(err.NotOpen, newcomer.Refused(CallIds.RpcSignInReward, festival.SignIn));
        // Far more than the price of 300, so the shop's refusal cannot come from a lack of
        // lanterns.
        newcomer.Edit(player => player.Grant(PaperLantern, 1_000));
        var goods = Summons(festival);
        Assert.Equal(err.NotOpen, newcomer.Refused(CallIds.RpcShopBuy, goods));
        Assert.Equal(err.NotOpen, newcomer.Refused(CallIds.RpcGiftBagBuy, festival.Gifts * 1000 + 1));
    }

    /// <summary>The golden summons, first on each festival's shelf, at one a festival.</summary>
    private static ShopBuyReq Summons(Festival festival) => new() { GoodsId = festival.Shop * 1000 + 11, Num = 1 };

    /// <summary>The festival activities that run now.</summary>
    private List<DRActivityList> Running()
    {
        var windows = _player.Call<ActivityInfoList>(CallIds.rpc_activity_info).Infos;
        var now = _player.Read(player => player.Now);
        // The start belongs to the window and the end does not, so at the moment of change only
        // the new festival counts. Each festival row needs a window in the reply, or the lookup by
        // id throws. The order by id makes lists from different weeks comparable.
        return
        [
            .. _player
                .Read(player => player.Tables.All<DRActivityList>().ToList())
                .Where(row => row.ActivityType == FestivalKind)
                .Where(row => windows[row.Id].BeginTime <= now && now < windows[row.Id].EndTime)
                .OrderBy(row => row.Id),
        ];
    }

    private Festival Now()
    {
        var rows = Festive(Running());
        // Single throws unless the running festival has exactly one page of the type, so a gap or
        // a double in the table fails here and not in a later check.
        int Of(int page) => rows.Single(row => row.Type == page).RelatId;
        // The arguments follow the record's order, in which the shop (7) comes before the gifts
        // (6).
        return new(Of(2), Of(4), Of(7), Of(6));
    }

    private SignInDatas SignIns() => _player.Call<SignInDatas>(CallIds.RpcSignInInfo);

    private long Count(int item) => _player.Read(player => player.CountOf(item));
}
