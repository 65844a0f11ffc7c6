/*
 * Checks that a VIP gift is sold from its level, for diamonds and only once.
 */
using proto.user;

namespace Lanternmarch.Server.Tests.Vip;

/// <summary>VIP gifts.</summary>
public sealed class VipTests() : PayingPlayerFixture(15, 100)
{
    [Fact]
    public void AVipGiftIsSoldOnceFromItsLevel()
    {
        Assert.Equal(err.LevelNotEnough, _player.Refused(CallIds.RpcVipBuyReward, 2));
        _player.Edit(player => player.AddVipPoints(300));
        // Empties the purse, so that the 100 granted later are the whole stock and must match the
        // price exactly.
        _player.Edit(player => player.Spend(ItemIds.Diamond, player.CountOf(ItemIds.Diamond)));
        Assert.Equal(err.GemNotEnough, _player.Refused(CallIds.RpcVipBuyReward, 2));
        Assert.Empty(_player.Call<VipData>(CallIds.RpcVipInfo).Rewards);

        _player.Edit(player => player.Grant(ItemIds.Diamond, 100));
        Assert.Equal([2], _player.Call<VipData>(CallIds.RpcVipBuyReward, 2).Rewards);
        Assert.Equal(0, Count(ItemIds.Diamond));
        // No diamonds are left, yet the answer is that the gift is bought, not that diamonds are
        // short.
        Assert.Equal(err.AlreadyBought, _player.Refused(CallIds.RpcVipBuyReward, 2));
        Assert.Equal(err.BadInput, _player.Refused(CallIds.RpcVipBuyReward, 99));
    }
}
