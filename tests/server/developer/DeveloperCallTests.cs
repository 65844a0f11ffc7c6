/*
 * Checks that the developer calls are refused with NotAllowed under the default settings, and that
 * the buildings call is answered once a game is built with its developer setting on. Each test
 * makes its own game and player, so nothing carries over between cases.
 */
using proto.building;

namespace Lanternmarch.Server.Tests.Developer;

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
        // Read before the call, so that a refusal which still granted diamonds would show in the
        // second reading.
        var diamonds = player.Read(p => p.CountOf(ItemIds.Diamond));
        Assert.Equal(err.NotAllowed, player.Refused(call, request));
        Assert.Equal(diamonds, player.Read(p => p.CountOf(ItemIds.Diamond)));
    }

    [Fact]
    public void WithTheSettingOnTheBuildingsCallIsAnsweredAndKeepsNothing()
    {
        using var game = new TestGame(developer: true);
        var player = game.NewPlayer();
        player.Call(CallIds.rpc_gm_unlock_building);
        Assert.Empty(player.Notices);
        // An answered call could still have stored buildings, so the player's state is read as
        // well as the reply.
        Assert.Empty(player.Read(p => p.State<BuildingDatas>().Buildings));
    }
}
