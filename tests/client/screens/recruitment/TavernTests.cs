using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using Lanternmarch.Tables;
using proto.shop;

namespace Lanternmarch.Client.Tests;

public sealed class TavernTests
{
    private const int LegendGuarantee = 2;

    [Fact]
    public void A_step_without_a_price_hides_the_prices_and_the_tavern_still_opens()
    {
        using var content = new DamagedContent(("RecruitCost", nameof(DRRecruitCost.CostItem), ""));
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();

        game.Tap("UIWorldMain/City");
        game.Tap("UIWorldMain/Tavern");
        game.Until("UIPubRecruit/Refresh");

        Assert.False(game.Sees("UIPubRecruit/normalCost"));
    }

    [Fact]
    public void The_progress_shows_the_guarantee_in_force_and_what_is_left_of_it()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        game.OnServer(player =>
        {
            var tavern = player.State<TavernData>();
            (tavern.GuaranteeId, tavern.RecruitTimes) = (LegendGuarantee, 20);
        });
        ClientEntry.Global.RpcTavernInfo(() => { }).Forget();
        game.Until(() => ClientEntry.Global.TavernData.GuaranteeId == LegendGuarantee, "the tavern's new guarantee");
        game.Tap("UIWorldMain/City");
        game.Tap("UIWorldMain/Tavern");
        game.UntilText("UIPubRecruit/proress/slider/Label", "20/30");
        Assert.Equal("HeroEvent", game.Find("UIPubRecruit/proress/icon").RequireComponent<Image>().Sprite?.Name);
        Assert.Equal("Item5", game.Find("UIPubRecruit/proress/btnBg").RequireComponent<Image>().Sprite?.Name);

        game.Tap("UIPubRecruit/proress");
        game.UntilText("UIPubRecruit/proress/tips", "Recruit 10 more, and the next set holds a five-star hero.");
    }
}
