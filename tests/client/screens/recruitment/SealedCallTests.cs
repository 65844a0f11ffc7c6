/*
 * Walks one call through a single running game in two halves, the second resting on the state that
 * the first leaves. While the call is locked, its panel must show the notice, the seal count and a
 * grey button, and a press must bring only a tip. The panel is then closed, the pool is opened by
 * its card, and the same button leads back to a panel without notice or grey.
 */
using ClientFramework;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using Lanternmarch.Server;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Screens.Recruitment;

/// <summary>The camps' sealed call, before and after the Envoy's Card has opened it.</summary>
public sealed class SealedCallTests : WorldFixture
{
    private const int SealPool = 30002;

    [Fact]
    public void A_locked_call_says_what_opens_it_before_a_press_and_greys_its_button_and_an_opened_one_does_not()
    {
        var pool = Utils.Table.Load<DRGachaSchedule>(SealPool)!;
        Assert.False(pool.IsUnlockedByPrivilege());
        var price = DrawPrice.Of(pool.Price[0]);
        // Enough seals are held for the price, so the refusal below comes from the lock and not
        // from want of seals. A cost of 10 would read 15/10.
        Game.HoldPrice(price, 5, "seals enough for the call");
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIGachaRecruit, 0);
        Game.Tap("UIGachaRecruit/Tabs/1");
        Game.Tap("UIGachaRecruit/campGacha/pointEx");
        Game.UntilText("UICampPointRecruit/Locked", "The Envoy's Card opens the Sealed Call.");
        // Each camp counts the seals held beside those that its call spends.
        Game.Expect("UICampPointRecruit/Camps/HopeCity/itemObj/Label", $"{price.Cost + 5}/{price.Cost}");
        var call = Game.Find("UICampPointRecruit/Recruit").RequireComponent<Image>();
        Assert.Equal(ClientEntry.MaterialCache.ImageGrayMaterial, call.Material);

        Game.Tap("UICampPointRecruit/Camps/HopeCity");
        Game.Tap("UICampPointRecruit/Recruit");
        Game.Until("UITips/\"The Envoy's Card opens the Sealed Call.\"");
        // The refused press must leave the panel standing, and the next tap needs it gone, since
        // it lands on the screen beneath.
        Game.Expect("UICampPointRecruit");
        Game.Back();
        Game.UntilGone("UICampPointRecruit");

        Game.OpenByItsCard(pool);
        Game.Tap("UIGachaRecruit/campGacha/pointEx");
        Game.Until("UICampPointRecruit/Recruit");
        Assert.False(Game.Sees("UICampPointRecruit/Locked"));
        Assert.NotEqual(
            ClientEntry.MaterialCache.ImageGrayMaterial,
            Game.Find("UICampPointRecruit/Recruit").RequireComponent<Image>().Material
        );
    }
}
