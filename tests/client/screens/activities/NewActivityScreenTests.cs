/*
 * Checks how another player's ranking details are parsed, how a reward band is worded, which page
 * the activity hub loads and which level the pass scrolls to. The parsing and wording cases call
 * static methods with plain values and launch no game. The hub and pass cases each launch a game
 * of their own and enter the world before they use the UI or the tables, and dispose of it when
 * they end.
 */
using Lanternmarch.Dev;
using Lanternmarch.Tables;
using proto.shop;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client.Tests.Screens.Activities;

public sealed class NewActivityScreenTests
{
    /// <summary>Another player's details arrive as text; whatever it holds, the line shows text and numbers or nothing.</summary>
    [Theory]
    [InlineData(
        """{"id":"a","name":"Fern","icon":"3","level":"21","iconFrame":"202","power":"12345"}""",
        "Fern",
        3,
        21,
        202,
        12345
    )]
    [InlineData("""{"name":"Bare","icon":7,"level":9.5,"power":9000000000}""", "Bare", 7, 0, 0, 9000000000)]
    [InlineData(
        """{"name":"<color=red>Big</color>","icon":"99999999999","level":"-","extra":{"x":1}}""",
        "<color=red>Big</color>",
        0,
        0,
        0,
        0
    )]
    [InlineData("""{"name":5,"level":"12"}""", "", 0, 12, 0, 0)]
    [InlineData("""["name","Fern"]""", "", 0, 0, 0, 0)]
    [InlineData("""{"name":"Fern" """, "", 0, 0, 0, 0)]
    [InlineData("", "", 0, 0, 0, 0)]
    [InlineData("null", "", 0, 0, 0, 0)]
    public void A_rankings_meta_is_read_as_text_and_numbers_or_nothing(
        string meta,
        string name,
        int icon,
        int level,
        int frame,
        long power
    )
    {
        // Numbers may come as JSON numbers or as digits in a string. The values 9.5, "-" and
        // 99999999999, which is too big for an int, each give 0, while 9000000000 survives because
        // power is a long. An array or cut-off JSON gives the defaults instead of throwing.
        var info = GachaRankInfo.Parse(meta);
        Assert.Equal((name, icon, level, frame, power), (info.Name, info.Icon, info.Level, info.IconFrame, info.power));
    }

    /// <summary>
    /// Bands starting at 1, 2 or 3 show only their first number, even when they reach further: [3,
    /// 5] gives "3". From 4 on both ends are joined, and a band may hold a single element.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1 }, "1")]
    [InlineData(new[] { 3, 5 }, "3")]
    [InlineData(new[] { 4, 10 }, "4-10")]
    [InlineData(new[] { 31, 100 }, "31-100")]
    [InlineData(new[] { 2 }, "2")]
    public void A_reward_band_shows_a_podium_place_alone_and_others_from_first_to_last(int[] band, string shown) =>
        Assert.Equal(shown, GachaRankPrefab.BandText(band));

    /// <summary>Back from the trail's fight the hub opens on the trail, whatever tab comes first; others load when chosen.</summary>
    [Fact]
    public void A_page_named_by_the_opener_is_the_one_shown()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UINewActivity,
            new Utils.UIParameter.UINewActivity { type = ActivitySubType.Trail }
        );
        game.Until("UINewActivity/NewActivityTrail");
        // Gives any other page time to appear, so that the absence checked below means something.
        game.Wait(1);
        var hub = game.Find("UINewActivity").GetComponent<UINewActivity>()!;
        Assert.Equal(ActivitySubType.Trail, hub.curtype);
        Assert.Equal([ActivitySubType.Trail], hub.creatType);
        game.ExpectNo("UINewActivity/ActivityGacha");

        game.Tap("UINewActivity/Rank");
        game.Until("UINewActivity/NewActivityRank");
        game.ExpectNo("UINewActivity/NewActivityTrail");
        // The trail stays in the list though its page is no longer shown: creatType holds the tabs
        // opened so far, in order, while curtype holds the current one.
        Assert.Equal([ActivitySubType.Trail, ActivitySubType.Rank], hub.creatType);
    }

    /// <summary>The pass scrolls to its first level with something to claim: a free reward, or a paid one once bought.</summary>
    [Fact]
    public void The_pass_scrolls_to_its_first_open_reward()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        var levels = Utils.Table.Rows<DRFund>().Where(row => row.Group == 6).ToList();
        // Each pair is a level's row id and its claim state: 1 means the free reward is taken, 2
        // the paid one as well. Status 1 is a bought pass.
        FundData Fund(int status, params (int Id, int State)[] claimed)
        {
            var fund = new FundData { Status = status };
            foreach (var (id, state) in claimed)
                fund.Rewards[id] = state;
            return fund;
        }

        Assert.Equal(0, NewActivityBattlePass.Target(levels, null, 7));
        Assert.Equal(0, NewActivityBattlePass.Target(levels, Fund(0), 1));
        // Row 601 has nothing left without a purchase, so the answer is index 1, row 602.
        Assert.Equal(1, NewActivityBattlePass.Target(levels, Fund(0, (601, 1)), 5));
        Assert.Equal(3, NewActivityBattlePass.Target(levels, Fund(1, (601, 2), (602, 2), (603, 2)), 5));
        // State 1 leaves the paid reward of 602 open, so the search stops there although 603 is
        // fully claimed.
        Assert.Equal(1, NewActivityBattlePass.Target(levels, Fund(1, (601, 2), (602, 1), (603, 2)), 5));
        // Nothing open beyond the days reached: no level to scroll to.
        Assert.Equal(0, NewActivityBattlePass.Target(levels, Fund(1, (601, 2), (602, 2)), 2));
    }
}
