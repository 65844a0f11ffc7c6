using ClientFramework;
using Lanternmarch.Client.Tests.Ui.Controls;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using Lanternmarch.Server;
using Lanternmarch.Tables;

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

    /// <summary>
    /// The epic pool's tab keeps one face on every visit and through every change of the wallet on the screen: hidden
    /// before its feature is announced, shown with its lock once it is, until it opens.
    /// </summary>
    [Theory]
    [InlineData(8, false)]
    [InlineData(10, true)]
    public void The_epic_pool_tab_shows_alike_on_every_visit_until_its_feature_opens(int level, bool shown)
    {
        using var game = Driver.Launch();
        game.EnterWorld();
        var experience = Utils.Table.Rows<DRPlayerLevel>().Where(row => row.Id < level).Sum(row => row.Exp);
        game.OnServer(player => player.Grant(ItemIds.Experience, experience));
        game.Restart();
        game.EnterWorld();
        Assert.Equal(level, ClientEntry.Global._Wallet.Level);

        for (var visit = 0; visit < 2; visit++)
        {
            game.Tap("UIWorldMain/Recruit");
            game.Until("UIGachaRecruit/Pools/Elite");
            game.Wait(0.5f);
            var faces = new List<(bool, bool)>
            {
                (game.Sees("UIGachaRecruit/Pools/Epic"), game.Sees("UIGachaRecruit/Pools/Epic/Lock")),
            };
            // Any change of the wallet redraws the page, as a draw does.
            game.OnServer(player => player.Grant(ItemIds.Gold, 10));
            game.Wait(1);
            faces.Add((game.Sees("UIGachaRecruit/Pools/Epic"), game.Sees("UIGachaRecruit/Pools/Epic/Lock")));
            Assert.All(faces, face => Assert.Equal((shown, shown), face));
            game.Back();
            game.UntilGone("UIGachaRecruit");
        }
    }
}
