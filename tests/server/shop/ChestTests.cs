/*
 * Buys ten chest draws with and without keys and checks the cost, the kind of reward and the
 * counters they move; the fixture supplies the player and Count.
 */
using proto.shop;

namespace Lanternmarch.Server.Tests.Shop;

/// <summary>The armory's chests.</summary>
public sealed class ChestTests() : PayingPlayerFixture(15, 100)
{
    private const int SilverChest = 20001;
    private const int SilverKey = 1000208;
    private const int EquipBox = 1;

    [Fact]
    public void AChestNeedsItsKeyAndRaisesTheBoxPrivilege()
    {
        var draw = new ReqGacha { ShopId = SilverChest, Count = 10 };
        // Without keys the draw is refused, and the privilege read next is still at level 1, the
        // base for the rise to level 2 below.
        Assert.Equal(err.CostNotEnough, _player.Refused(CallIds.RpcGacha, draw));
        Assert.Equal(1, _player.Call<GachaInfo>(CallIds.RpcGachaInfo).Privilege[EquipBox].Lv);

        _player.Edit(player => player.Grant(SilverKey, 10));
        var reply = _player.Call<RspGacha>(CallIds.RpcGacha, draw);
        Assert.Equal(10, reply.Rewards.Count);
        Assert.All(reply.Rewards, reward => Assert.InRange(int.Parse(reward.Id), 3_000_000, 3_999_999));
        // Ten points: level 1 takes ten to leave.
        Assert.Equal((2, 0), (reply.GachaBoxPrivilege.Lv, reply.GachaBoxPrivilege.Exp));
        Assert.Equal(0, Count(SilverKey));
        Assert.Equal(10, _player.Call<FundDatas>(CallIds.RpcFundInfo).Datas[4].ChestTimes);
    }
}
