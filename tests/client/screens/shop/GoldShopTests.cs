namespace Lanternmarch.Client.Tests.Screens.Shop;

/// <summary>The gold shop counts down to the moment of its restock that the server gave.</summary>
public sealed class GoldShopTests : WorldFixture
{
    [Fact]
    public void The_restock_moment_stays_as_the_server_gave_it_while_the_game_runs()
    {
        var restock = Global.ShopDatas.Shops[UIGoldShop.GoldStore].ResetTime;
        Assert.True(restock > Utils.TimeHelp.CurTime);

        Game.Wait(3);
        Game.Tap("UIWorldMain/Gold/Add");
        Game.Until("UIGoldShop");
        var shown = Utils.UI.FindUI<UIGoldShop>()!.countdown;
        Assert.Equal((restock, restock), (Global.ShopDatas.Shops[UIGoldShop.GoldStore].ResetTime, shown.endTime));
    }
}
