/*
 * Reaches the season pass's buy window by taps, then measures each reward cell on screen against
 * the mask that clips it.
 */
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Client.Tests.Screens.Welfare;

/// <summary>The season pass's buy window, opened from its welfare page as a player opens it.</summary>
public sealed class SeasonPurchaseTests : WorldFixture
{
    [Fact]
    public void Every_reward_of_the_pass_is_in_sight_without_a_scroll()
    {
        Game.Tap("UIWorldMain/Welfare");
        Game.Tap("UIWelfare/Footer/Tabs/SeasonPass");
        Game.Tap("RechargeBtn");
        Game.Until("UIPurchaseSeaon/itemlist/ItemCommonPrefab");
        Game.Wait(0.5f);

        var cells = Sight
            .ShownFrom(Game.Find("UIPurchaseSeaon/itemlist"))
            .Where(shown => shown.GetComponent<ItemCommonPrefab>() is not null)
            .ToList();
        // Guards the loop below, which would pass on an empty list without checking anything.
        Assert.True(cells.Count > 4, $"{cells.Count} rewards, a row's worth");
        foreach (var cell in cells)
        {
            // Both corners of a cell must lie inside its mask, so a reward cut by an edge fails
            // too; growing the mask by 1 forgives rounding.
            var view = Canvas.ScreenRect(cell.GetComponentInParent<RectMask>()!.RectTransform);
            var area = Sight.AreaOf(cell);
            Assert.True(view.Grown(1).Contains(area.Min) && view.Grown(1).Contains(area.Max), $"a reward at {area}");
        }
    }
}
