/*
 * Tests the festival hub at two levels. The first tests call the pages' own rules with records
 * built by hand and need no game: which sign-in day, task or recharge total counts as claimable or
 * claimed. The last two launch a game and watch the hub load its pages, once from the world map
 * and once opened at a named page. In those, curtype is the chosen tab, activityInfo holds the
 * pages loaded so far and openList the activities that are open.
 */
using Lanternmarch.Dev;
using Lanternmarch.Engine.UI;
using Lanternmarch.Tables;
using proto.task;
using proto.user;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client.Tests.Screens.Activities;

/// <summary>The festival hub's pages: what a sign-in day, a task and a recharge total show, and how the hub loads them.</summary>
public sealed class FestivalScreenTests
{
    private static readonly DRSignIn[] Week = [.. Enumerable.Range(1, 7).Select(day => new DRSignIn { Days = day })];

    /// <summary>Each row's flags as "c" claimed, "k" claimable, "-" neither, and where the list scrolls.</summary>
    [Theory]
    [InlineData(0, 0, "-------", 1)]
    [InlineData(1, 3, "ckk----", 1)]
    [InlineData(3, 3, "ccc----", 3)]
    [InlineData(0, 1, "k------", 0)]
    [InlineData(7, 7, "ccccccc", 0)]
    public void A_sign_in_day_is_claimable_once_signed_and_claimed_once_paid(
        int rewardDays,
        int days,
        string flags,
        int scroll
    )
    {
        var record = new SignInData { RewardDays = rewardDays, Days = days };
        // With one day paid and three signed, day 1 is claimed, days 2 and 3 are claimable and the
        // other four are neither, which gives "ckk----".
        Assert.Equal(flags, string.Concat(Week.Select(row => Letter(ActivitySignInInfo.Flags(record, row)))));
        // Targets count from zero: with one day paid and three signed, 1 is day 2, the first to
        // claim. With three of each, 3 is day 4, and with all seven claimed the list goes back to
        // 0.
        Assert.Equal(scroll, ThousandDrawsPage.ScrollTarget(record, Week));
    }

    /// <summary>
    /// A missing record is a valid input and must give two false flags instead of an exception.
    /// </summary>
    [Fact]
    public void Without_a_record_every_day_is_locked() =>
        Assert.All(Week, row => Assert.Equal((false, false), ActivitySignInInfo.Flags(null, row)));

    /// <summary>
    /// The task needs 10, and the results are 0 claimed, 1 under way and 2 claimable. State 3 gives
    /// 0 even at a value of 20, and state 1 gives 2 at 99. In state 2 the value decides: 5 is under
    /// way and 10 is claimable.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0)]
    [InlineData(3, 20, 0)]
    [InlineData(2, 5, 1)]
    [InlineData(2, 10, 2)]
    [InlineData(1, 99, 2)]
    public void A_task_is_claimed_under_way_or_claimable_in_that_order_of_precedence(
        int state,
        long value,
        int expected
    ) =>
        Assert.Equal(
            expected,
            ActivityTaskPrefab.State(new DRTask { Require = 10 }, new TaskNode { State = state, Value = value })
        );

    [Theory]
    [InlineData(5.99, 6f, false)]
    [InlineData(6.0, 6f, true)]
    [InlineData(30.0, 6f, true)]
    public void A_total_is_finished_once_the_amount_reaches_it(double amount, float needed, bool finished)
    {
        var total = new TotalRechargeData { Amount = amount };
        // Only award 7 is recorded as paid, so award 8 tests the amount alone, and award 7 reads
        // as received even when 5.99 falls short of 6.
        total.Rewards.Add(7);
        var (_, done, received) = ActivityCumuRechargeModel.Flags(
            total,
            new DRRechargeAward { Id = 8, Recharge = needed }
        );
        Assert.Equal((finished, false), (done, received));
        Assert.True(ActivityCumuRechargeModel.Flags(total, new DRRechargeAward { Id = 7, Recharge = needed }).Received);
    }

    [Fact]
    public void The_hub_shows_the_current_page_at_once_the_others_after_half_a_second_and_only_the_chosen_one()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        game.Tap("UIWorldMain/Festival");
        game.Until("ActivitySignInInfo");
        var hub = game.Find("UIFestivalActivity").GetComponent<UIFestivalActivity>()!;
        Assert.Equal(ActivitySubType.SignIn, hub.curtype);
        // Checked as soon as the first page is there, before the half second after which the
        // others load.
        Assert.Equal([ActivitySubType.SignIn], hub.activityInfo.Select(page => page.CurType));

        // A tab chosen before its page has come: the page shows when it arrives.
        game.Tap("UIFestivalActivity/Task");
        // The choice counts at once, although the task page has not been loaded yet.
        Assert.Equal(ActivitySubType.Task, hub.curtype);
        game.Until("ActivityTaskInfo");
        game.Wait(1);
        Assert.Equal(hub.openList.Count, hub.activityInfo.Count);
        // Every page is loaded by now, so this checks that the late arrivals stay hidden and that
        // the sign-in page gave way.
        Assert.Equal(
            [ActivitySubType.Task],
            hub.activityInfo.Where(page => page.GameObject.ActiveSelf).Select(page => page.CurType)
        );
        Assert.True(hub.toggleList.Single(tab => tab.Name == "Task").IsOn);
        Assert.False(hub.toggleList.Single(tab => tab.Name == "SignIn").IsOn);

        // Every tab's page runs, and each page holds its own activity.
        Assert.All(
            hub.toggleList,
            tab => Assert.Equal(hub.openList.ContainsKey(Marker(tab)), tab.GameObject.ActiveSelf)
        );
        // A page bound to another activity's row could still look loaded, so its type is compared
        // with its row's.
        Assert.All(hub.activityInfo, page => Assert.Equal((int)page.CurType, page.activityTable!.Type));
    }

    [Fact]
    public void A_named_page_opens_first_and_a_hub_closed_at_once_loads_no_more()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIFestivalActivity,
            new Utils.UIParameter.UIFestivalActivity { type = ActivitySubType.Shop }
        );
        game.Until("ActivityShopInfo");
        var hub = game.Find("UIFestivalActivity").GetComponent<UIFestivalActivity>()!;
        Assert.Equal([ActivitySubType.Shop], hub.activityInfo.Select(page => page.CurType));
        Assert.True(hub.toggleList.Single(tab => tab.Name == "Shop").IsOn);

        // The hub is closed within the half second in which only the named page is loaded. The
        // reference taken above still lets the test count the pages afterwards, and a load that
        // went on would add to them.
        hub.CloseSelf();
        game.Wait(1);
        Assert.Single(hub.activityInfo);
        game.ExpectNo("ActivitySignInInfo");
        game.ExpectNo("ActivityTaskInfo");
    }

    /// <summary>
    /// Each tab carries a page component of its own, whose CurType tells which activity the tab
    /// stands for.
    /// </summary>
    private static ActivitySubType Marker(Toggle tab) => tab.GameObject.GetComponent<FestivalActivityBase>()!.CurType;

    /// <summary>
    /// Claimed is tested first, so a day with both flags set would read as "c".
    /// </summary>
    private static char Letter((bool Claimed, bool Claimable) flags) =>
        flags.Claimed ? 'c'
        : flags.Claimable ? 'k'
        : '-';
}
