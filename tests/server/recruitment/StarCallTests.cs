/*
 * Plays draws on gacha 40001 against a test game and checks the replies, the refusals and the
 * stored counters. xUnit builds the class anew for each test, so the constructor's player starts
 * fresh with its experience, 200 letters and privilege, and Dispose ends the game. A draw is
 * allowed only after a drop has been selected, so the draw tests call rpc_gacha_select_drop first.
 * Moving the game's clock brings on the next day or the next run.
 */
using proto.activity;
using proto.shop;

namespace Lanternmarch.Server.Tests.Recruitment;

public sealed class StarCallTests : IDisposable
{
    private const int StarCall = 40001;
    private const int Aurelia = 2000014;
    private const int EpicLetter = 1000203;

    private readonly TestGame _game = new();
    private readonly TestPlayer _player;

    public StarCallTests()
    {
        _player = _game.NewPlayer();
        _player.Edit(player =>
        {
            // The Exp of the rows below 25 is summed, so the grant follows the level table if its
            // numbers change.
            player.Grant(
                ItemIds.Experience,
                player.Tables.All<DRPlayerLevel>().Where(row => row.Id < 25).Sum(row => row.Exp)
            );
            player.Grant(EpicLetter, 200);
            player.GrantPrivilege(2605);
        });
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AWishComesWithinItsGuaranteeAndStartsItsCountAgain()
    {
        var info = _player.Call<ActivityInfoList>(CallIds.rpc_activity_info);
        Assert.True(info.Infos[9101].EndTime > info.Infos[9101].BeginTime);
        var draw = new ReqGacha { ShopId = StarCall, Count = 10 };
        // Nothing has been selected yet, so the draw is refused. Position 4 is bad input, and the
        // valid position 1 opens the way to the draws below.
        Assert.Equal(err.NotAllowed, _player.Refused(CallIds.RpcGacha, draw));
        Assert.Equal(
            err.BadInput,
            _player.Refused(CallIds.rpc_gacha_select_drop, new GachaSelectDropReq { Id = StarCall, Seq = 4 })
        );

        Assert.Equal(
            1,
            _player
                .Call<GachaUnit>(CallIds.rpc_gacha_select_drop, new GachaSelectDropReq { Id = StarCall, Seq = 1 })
                .SelectDropSeq
        );
        // Counts the draws since the last Aurelia and runs on across the replies. If she comes as
        // the seventh reward of ten, the count ends that reply at 3.
        var since = 0;
        for (var round = 0; round < 8; round++)
        {
            var reply = _player.Call<RspGacha>(CallIds.RpcGacha, draw);
            foreach (var reward in reply.Rewards)
                since = reward.Id == $"{Aurelia}" ? 0 : since + 1;
            // Eight rounds of ten make 80 draws, so this can fail only in the last round, when
            // none of them was Aurelia.
            Assert.True(since < 80);
            Assert.Equal(since, reply.Gacha.SelectDropGuaranteeTimes);
        }
        Assert.Equal(80, _player.Call<GachaInfo>(CallIds.RpcGachaInfo).Gachas[StarCall].DailyLimitCount);

        // Eighty draws reach the rewards for 10, 30 and 60, once.
        var claimed = _player.Call<GachaUnit>(CallIds.rpc_gacha_times_reward, new GachaTimesRewardReq { Group = 1 });
        Assert.Equal([101, 102, 103], claimed.TimesRewardIds);
        Assert.Equal(
            err.NoRewardFind,
            _player.Refused(CallIds.rpc_gacha_times_reward, new GachaTimesRewardReq { Group = 1 })
        );
    }

    [Fact]
    public void EachRunCountsItsOwnDrawsTowardTheCallRewards()
    {
        var rewards = new GachaTimesRewardReq { Group = 1 };
        _player.Call<GachaUnit>(CallIds.rpc_gacha_select_drop, new GachaSelectDropReq { Id = StarCall, Seq = 1 });
        _player.Call<RspGacha>(CallIds.RpcGacha, new ReqGacha { ShopId = StarCall, Count = 10 });
        Assert.Equal([101], _player.Call<GachaUnit>(CallIds.rpc_gacha_times_reward, rewards).TimesRewardIds);
        _game.Restart();

        // The week's run ends and the next begins.
        _game.Clock.Advance(TimeSpan.FromDays(7));
        var fresh = _player.Call<GachaInfo>(CallIds.RpcGachaInfo).Gachas[StarCall];
        Assert.Equal(0, fresh.TotalCount);
        Assert.Empty(fresh.TimesRewardIds);
        Assert.Equal(err.NoRewardFind, _player.Refused(CallIds.rpc_gacha_times_reward, rewards));

        // No new selection is made for this run, so the choice from the first run must still hold
        // after the restart and the change of week.
        _player.Call<RspGacha>(CallIds.RpcGacha, new ReqGacha { ShopId = StarCall, Count = 10 });
        Assert.Equal([101], _player.Call<GachaUnit>(CallIds.rpc_gacha_times_reward, rewards).TimesRewardIds);
        Assert.Equal(err.NoRewardFind, _player.Refused(CallIds.rpc_gacha_times_reward, rewards));
    }

    [Fact]
    public void TheDayLimitsTheDraws()
    {
        _player.Call<GachaUnit>(CallIds.rpc_gacha_select_drop, new GachaSelectDropReq { Id = StarCall, Seq = 2 });
        // Ten more would make 105. The first test draws 80 in a day without refusal, so the limit
        // lies from 80 to 104.
        _player.Edit(player => player.State<GachaInfo>().Gachas[StarCall].DailyLimitCount = 95);
        var letters = _player.Read(player => player.CountOf(EpicLetter));
        Assert.Equal(
            err.TimesMaxLimit,
            _player.Refused(CallIds.RpcGacha, new ReqGacha { ShopId = StarCall, Count = 10 })
        );
        // The unchanged count shows that the refused draw took no letters.
        Assert.Equal(letters, _player.Read(player => player.CountOf(EpicLetter)));
        _game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(
            10,
            _player.Call<RspGacha>(CallIds.RpcGacha, new ReqGacha { ShopId = StarCall, Count = 10 }).Rewards.Count
        );
    }

    [Fact]
    public void TheFeaturedHerosStarsClaimWhatTheyReach()
    {
        var claim = new ActivityRoleCultivateReq { ActId = 9103 };
        Assert.Equal(err.NoRewardFind, _player.Refused(CallIds.rpc_activity_role_cultivate_reward, claim));

        _player.Edit(player =>
        {
            var hero = player.AddHero(2000015);
            hero.Star = 3;
        });
        var claimed = _player.Call<ActivityRoleCultivateRes>(CallIds.rpc_activity_role_cultivate_reward, claim).Data;
        // Three stars reach rewards 101 and 102 in one claim, and the same claim again finds
        // nothing.
        Assert.Equal([101, 102], claimed.Reward.Keys.Order());
        Assert.Equal(3, claimed.RoleStar[2000015]);
        Assert.Equal(err.NoRewardFind, _player.Refused(CallIds.rpc_activity_role_cultivate_reward, claim));
    }
}
