using ClientFramework;
using Lanternmarch.Dev;
using RedDot;

namespace Lanternmarch.Client.Tests.Ui.Badges;

/// <summary>The month card's daily gift lights its badge only once the server has said whether it was taken.</summary>
public sealed class LeadGiftBadgeTests
{
    [Fact]
    public void Before_the_servers_record_arrives_the_gift_lights_nothing()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.ReachMenu();
        Assert.Null(ClientEntry.Global.UILeadInfo);
        Assert.False(RedDotManage.CheckCustomArgs(RedDotType.MonthCard));

        game.EnterWorld();
        Assert.NotNull(ClientEntry.Global.UILeadInfo);
    }
}
