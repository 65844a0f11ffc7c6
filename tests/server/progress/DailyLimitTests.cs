/*
 * Checks two daily allowances, stamina purchases and advert rewards, by using each one up and, for
 * stamina, moving the clock on a day. Each test owns its game and disposes of it at the end.
 */
using proto.activity;
using proto.map;

namespace Lanternmarch.Server.Tests.Progress;

public sealed class DailyLimitTests
{
    [Fact]
    public void StaminaRecoversInStepsAndCanBeBoughtFiveTimesADay()
    {
        using var game = new TestGame();
        var player = game.NewPlayer();
        // Asking for more than is held takes what there is, 3000, and leaves stamina at zero for
        // the recovery below.
        Assert.Equal(3000, player.Read(p => p.TakeStamina(5000)));
        game.Clock.Advance(TimeSpan.FromSeconds(150));
        var info = player.Call<StaminaInfo>(CallIds.rpc_stamina_info);
        // RecoverTime is an absolute Unix time, 180 seconds after the game's start, and not a wait
        // counted from now.
        Assert.Equal((20, TestGame.Start.ToUnixTimeSeconds() + 180), (info.Stamina, info.RecoverTime));

        Assert.Equal(err.GemNotEnough, player.Refused(CallIds.rpc_stamina_buy));
        player.Edit(p => p.Grant(ItemIds.Diamond, 50 + 75 + 100 + 125 + 150));
        for (var i = 0; i < 5; i++)
            player.Call(CallIds.rpc_stamina_buy);
        Assert.Equal(err.TimesMaxLimit, player.Refused(CallIds.rpc_stamina_buy));

        game.Clock.Advance(TimeSpan.FromDays(1));
        // The whole message is compared, so the fields left unset here must be back at their
        // defaults too.
        Assert.Equal(new StaminaInfo { Stamina = 3020 }, player.Call<StaminaInfo>(CallIds.rpc_stamina_info));
    }

    [Fact]
    public void AdvertsCountUpToTheDailyLimitAndPayOnceAfterTheMilestones()
    {
        using var game = new TestGame();
        var player = game.NewPlayer();
        const int pastMilestones = 100_000;
        player.Edit(p =>
        {
            p.Grant(ItemIds.Experience, TestGame.ExperienceTo(10));
            p.State<AdvertisementTotal>().Times = pastMilestones;
        });
        // Of 40 reports only 30 count, so the total reads 100,030 and the claim pays 60 of the
        // reward item, two for each counted advert.
        for (var i = 0; i < 40; i++)
            player.Call(CallIds.RpcAdvertisementTotal, new ReqAdvertisementTotal { Action = ActivityAction.Report });

        var claim = new ReqAdvertisementTotal { Action = ActivityAction.Vacuity };
        Assert.Equal(
            pastMilestones + 30,
            player.Call<RspAdvertisementTotal>(CallIds.RpcAdvertisementTotal, claim).Info.Times
        );
        Assert.Equal(60, player.Read(p => p.CountOf(p.Const(consts.AdTimesRewardItemId))));
        Assert.Equal(err.NoRewardFind, player.Refused(CallIds.RpcAdvertisementTotal, claim));
    }
}
