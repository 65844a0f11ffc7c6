using Lanternmarch.Dev;

namespace Lanternmarch.Client.Tests;

public sealed class DeveloperPanelTests
{
    [Fact]
    public void Without_the_developer_switch_the_panel_shuts_and_its_commands_refuse()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        Assert.False(StandaloneGame.Instance.GM);
        game.ExpectNo("UIWorldMain/Developer");

        Utils.UI.OpenUI(Const.Path.PrefabUI.UIGM);
        game.Wait(1);
        game.ExpectNo("UIGM");
        Assert.False(UIGM.Allowed());
        game.Until("UITips/@没有权限使用!");
    }

    [Fact]
    public void Without_the_developer_switch_the_world_camera_refuses_in_the_player_language()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        var world = game.Find("UIWorldMain").GetComponent<UIWorldMain>()!;

        world.OpenMainCameDis(true);
        game.Until("UITips/\"You may not use this!\"");
        Assert.False(world.GmCam.ActiveSelf);
    }

    [Fact]
    public void The_developer_option_turns_the_switch_on()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran, Developer = true });
        game.EnterWorld();
        Assert.True(StandaloneGame.Instance.GM);
        game.Tap("UIWorldMain/Developer");
        game.Until("UIGM");
    }
}
