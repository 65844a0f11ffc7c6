using proto.building;

namespace Lanternmarch.Server.Tests;

public sealed class DeveloperCallTests
{
    [Theory]
    [InlineData(CallIds.rpc_add_money, "{\"1005000\":100}")]
    [InlineData(CallIds.rpc_gm_unlock_building, null)]
    [InlineData(CallIds.rpc_gm_active_privilege, null)]
    [InlineData(CallIds.rpc_del_equip, null)]
    [InlineData(CallIds.rpc_level_cheating, null)]
    [InlineData(CallIds.rpc_gm_recreate_account, null)]
    public void TheDeveloperCallsAreRefusedWhileTheSettingIsOff(string call, string? request)
    {
        using var game = new TestGame();
        var player = game.NewPlayer();
        var diamonds = player.Read(p => p.CountOf(ItemIds.Diamond));
        Assert.Equal(err.NotAllowed, player.Refused(call, request));
        Assert.Equal(diamonds, player.Read(p => p.CountOf(ItemIds.Diamond)));
    }

    [Fact]
    public void WithTheSettingOnTheCityGetsEveryBuildingOnce()
    {
        using var game = new TestGame(developer: true);
        var player = game.NewPlayer();
        player.Call(CallIds.rpc_gm_unlock_building);
        player.Edit(p => p.State<BuildingDatas>().Buildings[1001].Level = 3);
        player.Call(CallIds.rpc_gm_unlock_building);
        var levels = player.Read(p => p.State<BuildingDatas>().Buildings.ToDictionary(b => b.Key, b => b.Value.Level));
        Assert.Equal(TestGame.Tables.All<DRBuilding>().Select(row => row.Id).Order(), levels.Keys.Order());
        Assert.Equal(3, levels[1001]);
    }
}
