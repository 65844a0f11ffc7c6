/*
 * Puts single widgets on a page above a running game and checks the text, pictures and callbacks
 * they give back. A test usually gets its widget from Show, which lets two frames pass first, then
 * feeds it data directly instead of opening a screen. Countdowns are ticked by hand through
 * OnUpdate1S, while the hero card's tap interval runs on Game.Wait. The expected values rest on
 * the account's stock, such as 35 of SackOfGold.
 */
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Server;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Ui.Widgets;

/// <summary>What the common widgets show and when they answer, on a veteran's data.</summary>
public sealed class WidgetRuleTests : WorldFixture
{
    private const int GearBox = 1002003;
    private const int SackOfGold = 1015002;

    private readonly Transform _page = Driver.PageAbove("Trial");

    /// <summary>
    /// Both limits belong to the shorter unit: 10,000 is still written in full and 10,000,000 still
    /// in K. The division drops the rest, so 25,500,000 reads 25M.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(10_000, "10000")]
    [InlineData(10_001, "10K")]
    [InlineData(2_345_678, "2,345K")]
    [InlineData(10_000_000, "10,000K")]
    [InlineData(10_000_001, "10M")]
    [InlineData(25_500_000, "25M")]
    public void An_item_icon_counts_in_whole_thousands_or_millions_and_shows_nothing_for_none(int count, string shown)
    {
        var icon = Show<ItemCommonPrefab>("UI/Widgets/ItemIcon");
        icon.RefreshData(SackOfGold, count);
        Assert.Equal(shown, icon.ItemPrefab.Count.Value);
    }

    [Theory]
    [InlineData(40, true, "<color=#ff0000>35</color>/40")]
    [InlineData(35, true, "<color=#00ff00>35</color>/35")]
    [InlineData(0, false, "0")]
    public void An_item_icon_can_show_what_is_owned_over_what_is_needed(int needed, bool showOwner, string shown)
    {
        // The rows below are written for a stock of 35, so a change in the account's data fails
        // here first. Owning exactly what is needed counts as enough and is green.
        Assert.Equal(35, Global.GetItemCount(SackOfGold));
        var icon = Show<ItemCommonPrefab>("UI/Widgets/ItemIcon");
        icon.RefreshData(SackOfGold, needed);
        icon.SetCountStyle(showOwner);
        Assert.Equal(shown, icon.ItemPrefab.Count.Value);
    }

    /// <summary>
    /// Star n lights (n - 1) % 5 + 1 icons with picture (n - 1) / 5, so 7 gives two icons of the
    /// second picture. Past 15 the result stays that of 15.
    /// </summary>
    [Fact]
    public void Every_five_stars_change_their_picture_and_the_count_starts_again_up_to_fifteen()
    {
        var stars = Show<HeroStar>("UI/Widgets/HeroStars");
        (int Shown, Sprite? Picture) Draw(int star)
        {
            stars.ShowStars(star);
            return (stars.StarIcon.Count(icon => icon.GameObject.ActiveSelf), stars.StarIcon[0].Sprite);
        }

        var (first, second, third) = (Draw(1).Picture, Draw(6).Picture, Draw(11).Picture);
        Assert.Equal(3, new[] { first, second, third }.Distinct().Count());
        Assert.Equal((2, second), Draw(7));
        Assert.Equal((5, third), Draw(15));
        Assert.Equal((5, third), Draw(20));
    }

    /// <summary>
    /// Colour depends on the raw amounts, not on their text, and an equal amount is not short.
    /// Shortening starts at 10,000 itself, unlike the item icon, and 12,345 is cut to 12.3K.
    /// </summary>
    [Theory]
    [InlineData(9_999, 12_345, "<color=#ff0000>9999</color>/12.3K")]
    [InlineData(12_345, 12_345, "<color=#ffffff>12.3K</color>/12.3K")]
    [InlineData(10_000, 500, "<color=#ffffff>10K</color>/500")]
    public void A_material_cost_reads_thousands_with_one_decimal_and_is_red_when_short(
        long owned,
        long needed,
        string shown
    )
    {
        var cost = Show<CostMaterialCommon>("UI/Widgets/MaterialCost");
        cost.SetData(Utils.Table.Load<DRItem>(GearBox), owned, needed);
        Assert.Equal(shown, cost.costNum.Value);

        // A null item leaves the earlier text alone; 1 of 2 would otherwise have replaced it.
        cost.SetData(null, 1, 2);
        Assert.Equal(shown, cost.costNum.Value);
    }

    [Fact]
    public void A_countdown_of_seconds_left_calls_back_each_second_then_once_at_its_end_then_never()
    {
        var countdown = Show<CountdownCommon>("UI/Widgets/Countdown");
        var heard = new List<string>();
        countdown.SetCountDown(2, () => heard.Add("second"), remingTime: true);
        countdown.OverCallback = () => heard.Add("over");

        // The first tick leaves one second, the second tick ends the count and calls only
        // OverCallback, and the last two must stay silent.
        for (var tick = 0; tick < 4; tick++)
            countdown.OnUpdate1S(1f);

        Assert.Equal(["second", "over"], heard);
        Assert.Equal("0m 0s", countdown.Label.Value);
    }

    [Fact]
    public void A_countdown_to_an_end_time_calls_back_once_on_the_first_tick_at_or_after_it()
    {
        var countdown = Show<CountdownCommon>("UI/Widgets/Countdown");
        var calls = 0;
        // Without remingTime the number is an end time. The label still reads the full 90 seconds
        // after a tick, because what is left comes from the clock and not from the count of ticks.
        countdown.SetCountDown(Utils.TimeHelp.CurTime + 90, () => calls++);
        countdown.OnUpdate1S(1f);
        Assert.Equal(("1m 30s", 0), (countdown.Label.Value, calls));

        countdown.SetCountDown(Utils.TimeHelp.CurTime, () => calls++);
        countdown.OnUpdate1S(1f);
        countdown.OnUpdate1S(1f);
        Assert.Equal(1, calls);
        Assert.False(countdown.CountDown);
    }

    [Fact]
    public void A_stack_is_as_high_as_its_rectangles_with_their_spacing_and_takes_a_new_child_in_the_next_frame()
    {
        var stack = GameObject.WithRect("Stack", _page);
        Child(stack, 40);
        Child(stack, 60);
        var sync = stack.AddComponent<SyncLayoutGroup>();
        (sync.type, sync.AutoGet, sync.Spacing, sync.offset, sync.selfTf) = (
            SyncLayoutGroup.LayoutType.Vertical,
            true,
            5,
            10,
            stack.RectTransform
        );
        Game.Step(2);
        // Spacing is added once for each child and the offset once in all: 40 + 60 + 2 * 5 + 10 =
        // 120. The third child adds its 20 and another 5.
        Assert.Equal(120, stack.RectTransform.Size.Y);

        Child(stack, 20);
        Game.Step();
        Assert.Equal(145, stack.RectTransform.Size.Y);
    }

    [Fact]
    public void A_hero_card_answers_a_tap_once_in_six_tenths_of_a_second_and_is_locked_by_another_copy_chosen()
    {
        var heroes = Global.HeroCards.ToList();
        var (hero, others) = (heroes[0], heroes.Where(other => other.roleTable != heroes[0].roleTable).ToList());
        var card = Show<HeroCardIconPrefab>("UI/Widgets/HeroCard");
        var taps = 0;
        card.UpdateViews(new HeroCardIconModel(hero, PageType.Bounty, _ => taps++, [others[0].serID]));
        Assert.False(card.data!.Locked);

        card.OnClickItem();
        card.OnClickItem();
        Game.Wait(0.55f);
        card.OnClickItem();
        Assert.Equal(1, taps);
        // This brings the time since the accepted tap to 0.65 seconds. The tap refused at 0.55
        // must not have started the interval again.
        Game.Wait(0.1f);
        card.OnClickItem();
        Assert.Equal(2, taps);

        var copy = "";
        // The copy is added on the server's side, so the game is restarted and the hero's card
        // fetched anew by its serial id before the lock is checked.
        Game.OnServer(player => copy = player.AddHero(hero.roleTable.Id).Id);
        Game.Restart();
        Game.EnterWorld();
        var same = Global.GetHeroCard(hero.serID)!;
        var selected = new[] { copy, others[0].serID, others[1].serID };
        Assert.True(new HeroCardIconModel(same, PageType.Building, null, selected).Locked);
        // Without the copy, only heroes of other roles remain chosen, and those do not lock the
        // card.
        Assert.False(new HeroCardIconModel(same, PageType.Building, null, selected[1..]).Locked);
    }

    private T Show<T>(string template)
        where T : Component
    {
        var widget = EngineObject.Instantiate(Resources.Load<GameObject>(template)!, _page);
        Game.Step(2);
        return widget.RequireComponent<T>();
    }

    private static void Child(GameObject parent, float height) =>
        GameObject.WithRect($"Row{height}", parent.Transform).RectTransform.Size = new Vector2(100, height);
}
