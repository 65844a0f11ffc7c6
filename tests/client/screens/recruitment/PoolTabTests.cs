using Lanternmarch.Client.Tests.Ui.Controls;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Client.Tests.Screens.Recruitment;

/// <summary>The recruitment screen's pool tabs answer over their whole row.</summary>
public sealed class PoolTabTests : WorldFixture
{
    /// <summary>
    /// A tap on the tabs' row, in a gap between two tabs, beside the outer tabs or above and below one, goes to the tab
    /// nearest across, whether three tabs show or two: the tabs move when one comes or goes, and a player aims at the
    /// slot where a tab was a moment ago.
    /// </summary>
    [Fact]
    public void A_tap_between_or_beside_the_pool_tabs_goes_to_the_nearest_tab()
    {
        Game.Tap("UIWorldMain/Recruit");
        var row = Game.Find("UIGachaRecruit/Pools").Transform;
        var tapped = new List<string>();
        var tabs = Enumerable.Range(0, row.ChildCount).Select(row.GetChild).ToList();
        foreach (var tab in tabs)
        {
            tab.GameObject.SetActive(true);
            var button = tab.GameObject.RequireComponent<Button>();
            button.Interactable = true;
            button.OnClick.BindingsEnabled = false;
            button.OnClick.AddListener(() => tapped.Add(tab.Name));
        }
        Assert.Equal(3, tabs.Count);

        foreach (var shown in new[] { 3, 2 })
        {
            tabs[^1].GameObject.SetActive(shown == 3);
            Game.Wait(0.2f);
            var slots = tabs.Take(shown).Select(tab => (tab.Name, Area: Canvas.ScreenRect(tab.RectTransform))).ToList();
            var panel = Canvas.ScreenRect(row.RectTransform);
            SlotTaps.EachReachesItsSlot(
                Game,
                slots,
                [
                    (new(panel.XMin + 4, panel.Center.Y), slots[0].Name),
                    (new(panel.XMax - 4, panel.Center.Y), slots[^1].Name),
                    (new(slots[1].Area.Center.X, slots[1].Area.YMax - 2), slots[1].Name),
                    (new(slots[0].Area.Center.X, slots[0].Area.YMin + 2), slots[0].Name),
                ],
                tapped,
                $"{shown} tabs"
            );
        }
    }
}
