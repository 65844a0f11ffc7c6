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
            var cases = new List<(Vector2 Spot, string Tab)>
            {
                (new(panel.XMin + 4, panel.Center.Y), slots[0].Name),
                (new(panel.XMax - 4, panel.Center.Y), slots[^1].Name),
                (new(slots[1].Area.Center.X, slots[1].Area.YMax - 2), slots[1].Name),
                (new(slots[0].Area.Center.X, slots[0].Area.YMin + 2), slots[0].Name),
            };
            for (var i = 0; i + 1 < shown; i++)
            {
                var gap = (slots[i].Area.XMax + slots[i + 1].Area.XMin) / 2;
                cases.Add((new(gap - 2, slots[i].Area.Center.Y), slots[i].Name));
                cases.Add((new(gap + 2, slots[i].Area.Center.Y), slots[i + 1].Name));
            }

            foreach (var (spot, tab) in cases)
            {
                tapped.Clear();
                Game.Tap(spot);
                Game.Wait(0.6f);
                Assert.True(
                    tapped.SequenceEqual([tab]),
                    $"with {shown} tabs, the tap at {spot} reached [{string.Join(", ", tapped)}], not {tab}"
                );
            }
        }
    }
}
