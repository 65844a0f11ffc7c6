/*
 * Checks that advert reports add to a player's ledger at any level, while claims on that ledger
 * are refused until the player reaches the level in PerksLevel. The single test sends the same
 * three claims twice, once before and once after granting experience, and compares goods,
 * privilege and vacuity on both sides.
 */
using proto.activity;

namespace Lanternmarch.Server.Tests.Adverts;

public sealed class AdvertLedgerTests
{
    private const int PerksLevel = 10;

    [Fact]
    public void AdvertsCountAtAnyLevelButTheirRewardsWaitForThePerksToOpen()
    {
        using var game = new TestGame();
        var player = game.NewPlayer();
        for (var i = 0; i < 5; i++)
            player.Call(CallIds.RpcAdvertisementTotal, Req(ActivityAction.Report));
        // Written straight into the saved state so that the vacuity claim has something to take:
        // it must still read 2 after the refusals and 0 once the claim has passed.
        player.Edit(p => p.State<AdvertisementTotal>().Vacuity = 2);

        // The third milestone pays goods and a privilege; the vacuity reward waits to be taken.
        var claims = new[]
        {
            Req(ActivityAction.Reward, 3),
            Req(ActivityAction.Active, 3),
            Req(ActivityAction.Vacuity),
        };
        var goods = player.Read(p => p.CountOf(1000202));
        foreach (var claim in claims)
            Assert.Equal(err.NotOpen, player.Refused(CallIds.RpcAdvertisementTotal, claim));
        var ledger = player.Call<RspAdvertisementTotal>(CallIds.RpcAdvertisementTotal, Req(ActivityAction.Get)).Info;
        Assert.Equal(5, ledger.Times);
        Assert.Equal((int)RewardState.Achieved, ledger.Reward[3]);
        Assert.Equal((int)RewardState.Achieved, ledger.Privilege[3]);
        Assert.Equal(2, ledger.Vacuity);
        Assert.Equal(goods, player.Read(p => p.CountOf(1000202)));
        Assert.False(player.Read(p => p.HoldsPrivilege(1303)));

        player.Edit(p => p.Grant(ItemIds.Experience, TestGame.ExperienceTo(PerksLevel)));
        // Counted afresh after the experience grant, so that the difference of 2 below belongs to
        // the claims alone.
        goods = player.Read(p => p.CountOf(1000202));
        foreach (var claim in claims)
            player.Call(CallIds.RpcAdvertisementTotal, claim);
        Assert.Equal(goods + 2, player.Read(p => p.CountOf(1000202)));
        Assert.True(player.Read(p => p.HoldsPrivilege(1303)));
        Assert.Equal(
            0,
            player.Call<RspAdvertisementTotal>(CallIds.RpcAdvertisementTotal, Req(ActivityAction.Get)).Info.Vacuity
        );
    }

    private static ReqAdvertisementTotal Req(ActivityAction action, int extra = 0) =>
        new() { Action = action, Extra = extra };
}
