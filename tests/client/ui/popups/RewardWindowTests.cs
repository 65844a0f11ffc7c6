/*
 * Plays a fusion and a purchase through the real screens, then has the server grant gold and
 * checks that no reward window answers it. Both tests end in the same helper, which takes any
 * reward window on screen as a failure, so each must first see its own action through. The last
 * test queues four rewards of growing size and compares where the collect button stands on each
 * page.
 */
using Lanternmarch.Engine;
using Lanternmarch.Server;

namespace Lanternmarch.Client.Tests.Ui.Popups;

/// <summary>
/// A screen's call opens the reward window for what that call grants, a purchase for what its delivery grants, and
/// neither for any reward that comes after.
/// </summary>
public sealed class RewardWindowTests : WorldFixture
{
    [Fact]
    public void A_fusion_that_gives_nothing_back_leaves_the_next_reward_without_a_window()
    {
        Game.Tap("UIWorldMain/Heroes");
        Game.Tap("Bag/Card7");
        Game.Tap("UIHeroInfo/Tabs/1");
        Game.Tap("GearPage/Fuse");
        Game.UntilText("UIEquipFusion/StartLevel", "Fusion 0");
        Game.Tap("UIEquipFusion/list/Equip-e58");
        Game.Tap("UIEquipFusion/list/Equip-e52");
        Game.Tap("UIEquipFusion/list/Equip-e43");
        Game.Tap("UIEquipFusion/FuseButton");
        Game.Until("UIEquipFusionEffect/TotalPower");
        Game.Tap("UIEquipFusionEffect/Done");
        // The level going from 0 to 1 shows that the fusion has been counted before the next
        // reward is granted.
        Game.UntilText("UIEquipFusion/StartLevel", "Fusion 1");

        AssertNextRewardOpensNoWindow();
        Game.Back();
        Game.Back();
        Game.Wait(2);
        // Looks again on the main screen, in case the window was only held back by the pages above
        // it.
        Game.ExpectNo("UIAward");
    }

    [Fact]
    public void A_paid_pack_opens_the_window_for_its_delivery_and_for_nothing_after()
    {
        Game.Tap("UIWorldMain/GiftPacks");
        Game.Tap("UIGiftList/Daily/Content/Cell[2]/Buy");
        Game.Until("UIAward", 40);
        Game.Tap("UIAward/CloseBg");
        // The pack's own window must be gone first, or the helper would mistake it for a new one.
        Game.UntilGone("UIAward");

        AssertNextRewardOpensNoWindow();
    }

    private void AssertNextRewardOpensNoWindow()
    {
        Game.OnServer(player => player.Grant(ItemIds.Gold, 100));
        Game.Wait(1);
        Game.ExpectNo("UIAward");
    }

    [Fact]
    public void Collect_stands_in_one_place_for_pages_of_one_to_four_rows()
    {
        int[] kinds = [ItemIds.Diamond, ItemIds.Gold, .. Enumerable.Range(1000201, 14)];
        // The counts fill one to four rows at four icons a row: 2, 5, 9 and 16.
        foreach (var count in new[] { 2, 5, 9, 16 })
            Utils.Game.PopRewardUI(kinds.Take(count).ToDictionary(id => id, _ => 10));
        Game.Until("UIAward/CloseBg");

        var places = new List<Vector2>();
        for (var page = 0; page < 4; page++)
        {
            Game.Wait(2);
            // The place is read before the tap, since the tap turns to the next page or, on the
            // fourth, closes the window.
            places.Add(Game.Reach("UIAward/CloseBg"));
            Game.Tap("UIAward/CloseBg");
        }
        Game.UntilGone("UIAward");
        Assert.All(places, place => Assert.Equal(places[0], place));
    }
}
