/*
 * Takes the lucky call through three states: locked, opened but short of clovers, and fed by draws
 * from other pools. CallPurse sets up the clovers and the privilege on the server and waits for
 * the client to hear of them, which has to happen before the screens are opened and read.
 */
using ClientFramework;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using Lanternmarch.Server;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Screens.Recruitment;

/// <summary>The lucky call, before and after its card has opened it.</summary>
public sealed class LuckyCallTests : WorldFixture
{
    private const int ElitePool = 10002;
    private const int EpicPool = 10003;

    private static DRGachaSchedule LuckyPool =>
        Utils.Table.Rows<DRGachaSchedule>().First(row => row.Type == PoolOffer.LuckyType);

    [Fact]
    public void A_locked_call_has_no_badge_says_what_opens_it_before_a_press_and_its_grey_button_says_so_again()
    {
        var pool = LuckyPool;
        Assert.False(pool.IsUnlockedByPrivilege());
        // Holding 11 more than the price rules out a lack of clovers, so the missing badge can
        // only be due to the lock.
        Game.HoldPrice(DrawPrice.Of(pool.Price[0]), 11, "clovers enough for the call");
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIGachaRecruit, 0);
        Game.Until("UIGachaRecruit/pointEx");
        // Lets a badge that comes late appear, so that its absence means something.
        Game.Wait(1);
        Assert.False(Game.Sees("UIGachaRecruit/pointEx/reddot"));

        Game.Tap("UIGachaRecruit/pointEx");
        Game.UntilText("UILuckyRecruit/Locked", "The Recruiter's Card opens the Lucky Call.");
        var call = Game.Find("UILuckyRecruit/Recruit").RequireComponent<Image>();
        Assert.Equal(ClientEntry.MaterialCache.ImageGrayMaterial, call.Material);

        Game.Tap("UILuckyRecruit/Recruit");
        Game.Until("UITips/\"The Recruiter's Card opens the Lucky Call.\"");
        Game.Expect("UILuckyRecruit");
    }

    [Fact]
    public void An_opened_call_short_of_clovers_says_how_many_it_lacks()
    {
        var pool = LuckyPool;
        // The call is opened before the clovers are set, so that the press is answered with the
        // shortage and not with the lock.
        Game.OpenByItsCard(pool);
        // A price of 50 would leave 43 in hand, and the tip has to name the 7 that are lacking.
        Game.HoldPrice(DrawPrice.Of(pool.Price[0]), -7, "seven clovers short of the call");
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIGachaRecruit, 0);
        Game.Tap("UIGachaRecruit/pointEx");
        Game.Until("UILuckyRecruit/Recruit");
        Assert.False(Game.Sees("UILuckyRecruit/Locked"));

        Game.Tap("UILuckyRecruit/Recruit");

        Game.Until("UITips/\"Lucky clovers still needed for the call: 7.\"");
        Game.Expect("UILuckyRecruit");
    }

    [Fact]
    public void The_call_says_what_an_elite_and_an_epic_draw_leave_and_a_draw_of_each_leaves_that()
    {
        var clover = DrawPrice.Of(LuckyPool.Price[0]).Item;
        Game.Tap("UIWorldMain/Recruit");
        Game.Tap("UIGachaRecruit/pointEx");
        Game.UntilText(
            "UILuckyRecruit/Desc",
            "An Elite draw leaves you one lucky clover, an Epic draw two. Enough of them call a five-star hero for certain."
        );

        // The holding is read anew for each pool, so each draw is judged by its own gain: from 5,
        // the elite draw leads to 6 and the epic draw to 8.
        foreach (var (pool, clovers) in new[] { (ElitePool, 1), (EpicPool, 2) })
        {
            var held = Global.GetItemCount(clover);
            Global
                .RpcGacha(
                    Utils.Table.Load<DRGachaSchedule>(pool)!.Request(1),
                    () => { },
                    ShowResultType.GachaNormal,
                    isUpdate: false
                )
                .Forget();
            Game.Until(() => Global.GetItemCount(clover) == held + clovers, $"{clovers} clovers from pool {pool}");
        }
    }
}
