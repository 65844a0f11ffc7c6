/*
 * Gives the player a different amount of each of three currencies, then walks through the
 * recruitment screen's pools and tabs and compares the header's count and icon with the currency
 * expected there. As the amounts differ, a header left on the wrong currency cannot pass by
 * chance.
 */
using ClientFramework;
using Lanternmarch.Engine.UI;
using Lanternmarch.Server;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Screens.Recruitment;

/// <summary>The recruitment screen's header counts what the pool or page shown spends.</summary>
public sealed class PoolHeaderTests : WorldFixture
{
    private const int Letters = 1000202;
    private const int GoldenSummons = 1000203;
    private const int CampScrolls = 1000201;
    private const string Header = "UIGachaRecruit/Header/Resources/Currency";

    [Fact]
    public void The_header_counts_the_letters_summons_or_scrolls_that_the_tab_shown_spends()
    {
        (int Item, long Held)[] holdings = [(Letters, 3), (GoldenSummons, 17), (CampScrolls, 29)];
        Game.Tell(
            player =>
            {
                foreach (var (item, held) in holdings)
                {
                    // Moves the holding either way to its target: for 17, a player with 5 is
                    // granted 12, and one with 20 spends 3.
                    var more = held - player.CountOf(item);
                    if (more > 0)
                        player.Grant(item, (int)more);
                    else
                        player.Spend(item, -more);
                }
            },
            () => holdings.All(holding => Global.GetItemCount(holding.Item) == holding.Held),
            "3 letters, 17 summons and 29 scrolls"
        );
        Game.Tap("UIWorldMain/Recruit");

        // The order matters: the last step returns to the pools and expects the epic pool, chosen
        // two steps earlier, to be shown still.
        foreach (
            var (tab, item, count) in new[]
            {
                ("UIGachaRecruit/Pools/Elite", Letters, "3"),
                ("UIGachaRecruit/Pools/Epic", GoldenSummons, "17"),
                ("UIGachaRecruit/Tabs/1", CampScrolls, "29"),
                ("UIGachaRecruit/Tabs/0", GoldenSummons, "17"),
            }
        )
        {
            Game.Tap(tab);
            Game.UntilText($"{Header}/Label", count);
            // Takes the last part of the icon's path, so "a/b/c" gives "c", to match the sprite's
            // bare name.
            var icon = Utils.Table.Load<DRItem>(item)!.Icon.Split('/')[^1];
            Game.Until(
                () => Game.Find($"{Header}/Icon").RequireComponent<Image>().Sprite?.Name == icon,
                $"the header's {icon} after {tab}"
            );
        }
    }
}
