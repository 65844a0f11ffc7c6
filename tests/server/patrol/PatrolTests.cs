/*
 * Checks idle patrol income, paid quick patrols and hero bounties on a clock that moves only when
 * a test advances it. The constructor makes one player and grants experience, and each test then
 * acts through client calls and measures what was paid as the difference between two Held
 * readings. Amounts that depend on the player's band are read from PatrolBand at run time, so
 * those checks follow the tables. RewardNotice reads what the last call told the client, which the
 * cap test compares with the wood really held.
 */
using proto.user;

namespace Lanternmarch.Server.Tests.Patrol;

public sealed class PatrolTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly TestPlayer _player;

    public PatrolTests()
    {
        _player = _game.NewPlayer();
        _player.Edit(player => player.Grant(ItemIds.Experience, 50_000));
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void IncomeStopsAtTheLimitAndIsPaidOnce()
    {
        var opened = _player.Call<PatrolData>(CallIds.RpcPatrolInfo);
        Assert.Equal((0, 0), (opened.Count, opened.Rewards.Count));
        _game.Clock.Advance(TimeSpan.FromDays(3));
        var before = Held(ItemIds.Gold);
        _player.Call(CallIds.RpcPatrolReward);

        // Three days have passed, yet only 72 steps are paid. At six steps an hour, as the purse
        // test below reckons, that is twelve hours' worth. The second claim finds nothing because
        // the first one emptied the patrol.
        var step = _player.Read(player => player.PatrolBand().SingleFixedReward[ItemIds.Gold]);
        Assert.Equal(72 * step, Held(ItemIds.Gold) - before);
        Assert.Equal(err.NoRewardFind, _player.Refused(CallIds.RpcPatrolReward));
    }

    [Fact]
    public void APurseOfAnHoursIncomePaysWhatAnHourOfPatrolPaysWithItsBonus()
    {
        const int PatrolBonus = 1501;
        const int PurseOfAnHour = 1015011;
        _player.Edit(player => player.GrantPrivilege(PatrolBonus));
        _player.Call(CallIds.RpcPatrolInfo);
        _game.Clock.Advance(TimeSpan.FromHours(1));
        var before = Held(ItemIds.Gold);
        _player.Call(CallIds.RpcPatrolReward);
        var hour = Held(ItemIds.Gold) - before;

        before = Held(ItemIds.Gold);
        _player.Edit(player => player.Grant(PurseOfAnHour, 1));

        var step = _player.Read(player => player.PatrolBand().SingleFixedReward[ItemIds.Gold]);
        // Six plain steps make the hour without a bonus. Without this check the next one would
        // also pass if patrol and purse both left the bonus out.
        Assert.True(hour > 6 * step);
        Assert.Equal(hour, Held(ItemIds.Gold) - before);
    }

    [Fact]
    public void QuickPatrolsAreFreeThenDearerThenOverUntilTomorrow()
    {
        var before = Held(ItemIds.Diamond);
        for (var i = 0; i < 4; i++)
            _player.Call(CallIds.RpcPatrolFastReward, 0);
        // Four quick patrols cost 150 diamonds together: one is free and the others cost 30, 50
        // and 70. The fifth is refused, and a day later the count starts again at one free use.
        Assert.Equal(30 + 50 + 70, before - Held(ItemIds.Diamond));
        Assert.Equal(err.TimesMaxLimit, _player.Refused(CallIds.RpcPatrolFastReward, 0));

        _game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(1, _player.Call<PatrolData>(CallIds.RpcPatrolFastReward, 0).FreeTimes);
    }

    [Fact]
    public void ABountyNeedsFreeHeroesOfItsCampAndPaysOnceWhenItIsOver()
    {
        const int LostSheep = 101;
        var (fitting, stranger) = ("", "");
        _player.Edit(player =>
        {
            player.Grant(ItemIds.BountyVoucher, 100);
            (fitting, stranger) = (player.AddHero(2000001).Id, player.AddHero(2000007).Id);
            // All the offered tasks are set to the same bounty, so that indexes 0 and 1 ask for
            // the same camp and a refusal at index 1 can only come from the hero being away
            // already.
            foreach (var task in player.State<BountyData>().Tasks)
                task.Id = LostSheep;
        });
        static BountyDispatchReq Party(int index, string hero) => new() { Index = index, RoleIds = { hero } };

        Assert.Equal(err.NotAllowed, _player.Refused(CallIds.RpcBountyDispatch, Party(0, stranger)));
        _player.Call(CallIds.RpcBountyDispatch, Party(0, fitting));
        Assert.Equal(err.NotAllowed, _player.Refused(CallIds.RpcBountyDispatch, Party(1, fitting)));
        Assert.Equal(err.UnableReceiveReward, _player.Refused(CallIds.RpcBountyFinish, "[0]"));
        // A refresh must leave a running bounty in its place with its party, or the finish below
        // would not find it at index 0.
        Assert.Equal([fitting], _player.Call<BountyData>(CallIds.RpcBountyRefresh).Tasks[0].RoleIds);

        _game.Clock.Advance(TimeSpan.FromMinutes(30));
        var before = Held(ItemIds.Food);
        // The same index is sent twice in one request and must still pay 1500 food once.
        _player.Call(CallIds.RpcBountyFinish, "[0,0]");
        Assert.Equal(1500, Held(ItemIds.Food) - before);
        Assert.Equal(err.UnableReceiveReward, _player.Refused(CallIds.RpcBountyFinish, "[0]"));
    }

    [Fact]
    public void WhatTheWoodCapKeepsOutOfACollectOrAQuickPatrolIsNamedInTheRewardNotice()
    {
        const int cap = 99_999;
        _player.Call(CallIds.RpcPatrolInfo);
        _game.Clock.Advance(TimeSpan.FromHours(1));
        var haul = (int)_player.Call<PatrolData>(CallIds.RpcPatrolInfo).Rewards[$"{ItemIds.Wood}"];
        // Leaves room for exactly five wood, which relies on a new player holding none. The haul
        // is read beforehand, so the notice must split it into 5 arrived and the rest kept out.
        _player.Edit(player => player.Grant(ItemIds.Wood, cap - 5));

        _player.Call(CallIds.RpcPatrolReward);
        Assert.Equal((5, haul - 5), RewardNotice(ItemIds.Wood));

        // The store is now full, so the whole quick reward is kept out and nothing arrives.
        var quick = _player.Read(player => player.PatrolBand().QuickOfflineReward[ItemIds.Wood]);
        _player.Call(CallIds.RpcPatrolFastReward, 0);
        Assert.Equal((0, quick), RewardNotice(ItemIds.Wood));
        _game.Restart();
        Assert.Equal(cap, Held(ItemIds.Wood));
    }

    /// <summary>What the last call's reward notice says arrived of the item, and what it says the cap kept out.</summary>
    private (int Arrived, int KeptOut) RewardNotice(int item)
    {
        // The notice is JSON whose members are themselves JSON text, hence the two reads. Single
        // fails unless the call sent exactly one reward notice, while a missing member or item
        // counts as 0.
        var notice = Payload.Read<Dictionary<string, string>>(
            Assert.Single(_player.Notices, notice => notice.Code == (int)GameNoticeCode.RewardNotice).Content
        );
        int CountIn(string member) =>
            notice.TryGetValue(member, out var counts)
                ? int.Parse(Payload.Read<Dictionary<string, string>>(counts).GetValueOrDefault($"{item}", "0"))
                : 0;
        return (CountIn("content"), CountIn("keptOut"));
    }

    private long Held(int item) => _player.Read(player => player.CountOf(item));
}
