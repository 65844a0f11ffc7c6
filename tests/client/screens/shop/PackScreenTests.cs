/*
 * Drives the gift-pack screens after packs that were delivered on the server rather than bought
 * through the screen. Deliver raises the order there, then asks again for the gift-bag and
 * recharge records and waits for both, so a test that needs a delivered pack calls it before it
 * opens the screen. The checks read the nodes of the opened screen and, where a claim or a refusal
 * matters, the client's own records as well.
 */
using ClientFramework;
using Lanternmarch.Engine;
using Lanternmarch.Messages;
using Lanternmarch.Server;
using proto.pay;

namespace Lanternmarch.Client.Tests.Screens.Shop;

using Screens = Lanternmarch.Client.Const.Path.PrefabUI;

public sealed class PackScreenTests : WorldFixture
{
    private const int OutfitPack = 7001;
    private const int DailyBundle = 2005;

    [Fact]
    public void A_gift_whose_pack_was_bought_but_not_claimed_can_still_be_claimed()
    {
        Deliver(OutfitPack);
        Utils.UI.OpenUI(Screens.UIRefillSkip);
        Game.Tap("UIRefillSkip/Tabs/2");

        Game.Until("UIRefillSkip/Pages/Outfit/Received");
        Game.ExpectNo("UIRefillSkip/Pages/Outfit/JumpToShop");
        Game.Tap("UIRefillSkip/Pages/Outfit/Received");

        // The shop button must stay away after the claim too, as the pack is still owned.
        Game.UntilGone("UIRefillSkip/Pages/Outfit/Received");
        Game.ExpectNo("UIRefillSkip/Pages/Outfit/JumpToShop");
        Assert.Contains(10002, ClientEntry.Global.TotalRechargeDatas.Datas[1].Rewards);
    }

    [Fact]
    public void The_header_names_the_tab_that_is_shown()
    {
        Utils.UI.OpenUI(Screens.UIGiftList, 0);
        Game.UntilText("UIGiftList/Header/Title", "Daily Deals");

        // Going to tab 1 and back shows that the title follows each change, not just the page the
        // screen opened on.
        Game.Tap("UIGiftList/Tabs/1");
        Game.UntilText("UIGiftList/Header/Title", "Gift Packs");
        Game.Tap("UIGiftList/Tabs/0");
        Game.UntilText("UIGiftList/Header/Title", "Daily Deals");
    }

    [Fact]
    public void A_free_pack_taken_today_is_stamped_claimed()
    {
        Utils.UI.OpenUI(Screens.UIGiftList, 0);
        const string free = "UIGiftList/Daily/Content/Cell[0]";
        Game.Tap($"{free}/Buy");
        Game.Tap("UIAward/CloseBg");

        Game.UntilText($"{free}/sellOutObj/Stamp/Label", "Claimed");
    }

    [Fact]
    public void A_paid_pack_that_the_bundle_took_is_sold_out_and_refuses_a_purchase()
    {
        Deliver(DailyBundle);
        Utils.UI.OpenUI(Screens.UIGiftList, 0);
        const string paid = "UIGiftList/Daily/Content/Cell[2]";
        Game.UntilText($"{paid}/limitLabel", "Today: 1/1");
        Game.ExpectNo("UIGiftList/Daily/Bundle/oneKeyBtn");

        // The bundle has used up the day's one purchase, hence 1/1, so this tap may bring a tip
        // but no order: id 2003 must have no record of its own.
        Game.Tap($"{paid}/sellOutObj");

        Game.UntilText("UITips", "You have had as many of these as you may.");
        Assert.False(ClientEntry.Global.GiftBags.GiftBags_.ContainsKey(2003));
    }

    /// <summary>As a purchase whose gift was never asked for: the pack is delivered, and nothing follows.</summary>
    private void Deliver(int pack)
    {
        Game.OnServer(player => player.Raise(new OrderDelivery(OrderType.GiftBag, pack, new RetPurchaseValidate())));
        var asked = Task.WhenAll(ClientEntry.Global.RpcGiftBagInfo(), ClientEntry.Global.RpcTotalRechargeInfo())
            .Expected();
        // Without this wait a screen could open on records from before the delivery.
        Game.Until(() => asked.IsCompleted, "the packs");
    }
}
