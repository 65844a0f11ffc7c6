/*
 * Drives the patrol screen in a running client and compares what it shows with the player's state
 * on the server. Game.OnServer reads or changes that state, Game.Tell changes it and then waits
 * for a condition on the client, and Global holds the client's copy. A test sets up the clock,
 * stores or privileges it needs before it opens the page from the city. AssertRewardShows checks
 * the reward pop-up for both kinds of claim, and OpenPaidQuickPatrol prepares the tests of a paid
 * run.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Server;
using proto.consts;
using proto.user;
using static Lanternmarch.Tables.TableKinds;

namespace Lanternmarch.Client.Tests.Screens.Patrol;

/// <summary>
/// What an hour on patrol pays beside the hourly income that the page shows, and a quick patrol after the day's free
/// ones, which costs diamonds that the screen asks for only when they are held.
/// </summary>
public sealed class PatrolScreenTests : WorldFixture
{
    [Fact]
    public void An_hour_on_patrol_pays_the_hourly_income_that_the_page_shows()
    {
        // The clock moves before the page opens, so that one hour is piled up and the haul can be
        // compared with the hourly income without any scaling.
        Game.MoveClock(TimeSpan.FromHours(1));
        OpenFromCity("Patrol");
        Game.Until("UIPatrol/Collect");

        // Only the items of the fixed reward are compared below, so another kind in the haul would
        // go unchecked.
        var items = Game.OnServer(player => player.PatrolBand().SingleFixedReward.Keys.ToList());
        var hourly = items.ToDictionary(item => item, Global.GetPatrolBaseIncome);
        Assert.All(hourly.Values, income => Assert.True(income > 0));
        Assert.Equal(hourly, items.ToDictionary(item => item, item => Global.PatrolData!.Rewards[$"{item}"]));

        var gold = Game.OnServer(player => player.CountOf(ItemIds.Gold));
        Game.Tap("UIPatrol/Collect");
        Game.Until($"UIAward/{ItemIds.Gold}");
        Assert.Equal(hourly[ItemIds.Gold], Game.OnServer(player => player.CountOf(ItemIds.Gold)) - gold);
    }

    /// <summary>
    /// The road shows the main team, whose levels set the income, and no hero beside it: one taken out of the team is
    /// not on it. Each walks in the view of the road, the leader at the head of the front row.
    /// </summary>
    [Fact]
    public void The_road_shows_the_heroes_of_the_main_team_and_no_other()
    {
        const int nia = 2000004;
        var leaving = Global.HeroTeam.OfType<HeroCardModel>().Single(hero => hero.roleTable.Id == nia);
        Global.RpcFormation(leaving.serID, Const.TableDefine.Level.TeamType.Normal).Forget();
        // The team is read only after the client has seen the hero leave; read sooner, it could
        // still count the hero, and the road would seem to miss one.
        Game.Until(() => leaving.TeamPos < 0, "Nia to leave the team");
        var team = Global.HeroTeam.OfType<HeroCardModel>().ToList();
        Assert.True(team.Count > 5, $"{team.Count} heroes: the road should have two rows to show");

        OpenFromCity("Patrol");
        Game.Until("UIPatrol/Collect");
        var walkers = Game.Find("UIPatrol/Walkers")
            .Transform.Children.Select(child => child.GameObject)
            .Where(walker => walker.ActiveSelf)
            .ToList();
        Assert.Equal(
            team.Select(hero => $"Hero{hero.roleTable.Id}").Order(),
            walkers.Select(walker => walker.Name).Order()
        );
        // A walker can be there before its figure is. The loop below reads the name of each Rig
        // and would hit a null if it ran too early.
        Game.Until(
            () => walkers.All(walker => walker.GetComponentInChildren<RigPlayer>()?.Rig is not null),
            "every hero's figure"
        );
        var road = Sight.AreaOf(Game.Find("UIPatrol/Road"));
        foreach (
            var (walker, hero) in team.Select(hero => (walkers.Single(w => w.Name == $"Hero{hero.roleTable.Id}"), hero))
        )
        {
            var rig = walker.GetComponentInChildren<RigPlayer>()!;
            Assert.Equal(Utils.Game.GetRoleSkinModel(hero), rig.Rig!.Name);
            Assert.Equal("walk", rig.Current?.Name);
            var area = Sight.AreaOf(rig.GameObject);
            // The intersection equals the area itself only when the area lies wholly inside the
            // road: a figure from 90 to 110 on a road that ends at 100 is cut to 90 to 100, and
            // fails.
            Assert.True(road.Intersect(area) == area, $"{walker.Name} at {area} lies outside {road}");
        }
        var leader = walkers.Single(walker => walker.Name == $"Hero{team[0].roleTable.Id}");
        Assert.Equal(walkers.Max(walker => walker.Transform.Position.X), leader.Transform.Position.X);
    }

    [Theory]
    [InlineData(1, "1 Bounty Voucher would be kept out: the store is full.")]
    [InlineData(19, "19 Bounty Vouchers would be kept out: the store is full.")]
    public void A_count_of_goods_names_them_as_many_as_it_counts(int count, string words) =>
        Assert.Equal(
            words,
            GlobalComponent.KeptOutWords(
                new Dictionary<int, int> { [BountyVouchers.ItemId] = count },
                PatrolPage.PatrolKeptOut
            )
        );

    [Fact]
    public void The_haul_shows_every_kind_that_it_holds_in_view_before_a_collect()
    {
        Game.MoveClock(TimeSpan.FromHours(12));
        OpenFromCity("Patrol");
        Game.Until("UIPatrol/Collect");

        var kinds = Global.PatrolData!.Rewards.Count;
        // The income's five and the finds of twelve hours: more than two rows of four.
        Assert.True(kinds > 8, $"{kinds} kinds");
        var view = Sight.AreaOf(Game.Find("UIPatrol/Pile"));
        var icons = Game.Find("UIPatrol/Pile/Content")
            .Transform.Children.Where(icon => icon.GameObject.ActiveSelf)
            .ToList();
        Assert.Equal(kinds, icons.Count);
        Assert.All(
            icons,
            icon =>
            {
                var area = Sight.AreaOf(icon.GameObject);
                Assert.True(view.Intersect(area) == area, $"{icon.GameObject.Name} at {area} lies outside {view}");
            }
        );
    }

    /// <summary>
    /// The reward pop-up of a collect and of a quick patrol shows every kind that the server gave, once its icons have
    /// popped in one after another: six kinds of a quick patrol, not the three that show a moment after the tap.
    /// </summary>
    [Fact]
    public void The_reward_of_a_collect_and_of_a_quick_patrol_shows_every_kind_given()
    {
        Game.MoveClock(TimeSpan.FromHours(1));
        OpenFromCity("Patrol");
        Game.Until("UIPatrol/Collect");
        var haul = Global.PatrolData!.Rewards.Keys.Select(Utils.ConvertInt).ToList();
        Assert.True(haul.Count > 3, $"{haul.Count} kinds");
        AssertRewardShows(haul.Count, () => Game.Tap("UIPatrol/Collect"));
        // The first pop-up must be gone before the second claim, as the wait for UIAward would
        // otherwise be met by the old one and its icons.
        Game.Tap("UIAward/CloseBg");
        Game.UntilGone("UIAward");

        var quick = Game.OnServer(player => player.PatrolBand().QuickOfflineReward.Keys.ToList());
        Assert.True(quick.Count > 3, $"{quick.Count} kinds");
        Game.Tap("UIPatrol/FastUnSelect");
        AssertRewardShows(quick.Count, () => Game.Tap("FastPatrolPage/Buy"));
    }

    // What the pop-up shows against what the server's stores hold more, a chest that opens itself as its contents.
    private void AssertRewardShows(int kinds, Action claim)
    {
        // Counts each item in the table, held or not, so that a kind the player had none of shows
        // up as a gain from 0.
        var held = Game.OnServer(player =>
            player.Tables.All<Lanternmarch.Tables.DRItem>().ToDictionary(row => row.Id, row => player.CountOf(row.Id))
        );
        claim();
        Game.Until("UIAward");
        // The icons pop in one after another, so the wait grows with their number: six kinds wait
        // 1.2 seconds.
        Game.Wait(0.2f * kinds);
        var gained = Game.OnServer(player => held.Keys.Where(id => player.CountOf(id) > held[id]).Order().ToList());
        // One kind may be missing from the gain, as a chest that opens itself is: six given pass
        // with five gained.
        Assert.True(gained.Count >= kinds - 1, $"{gained.Count} kinds gained of {kinds}");
        // An icon counts as shown only in view and at almost full scale, so one still popping in
        // is left out. Its name is its item id, and a doubled icon fails, because gained holds
        // each id once.
        var shown = Game.Find("UIAward")
            .Transform.GetComponentsInChildren<ItemCommonPrefab>()
            .Where(icon => Sight.IsInView(icon.GameObject) && icon.Transform.LocalScale.X > 0.99f)
            .Select(icon => Utils.ConvertInt(icon.Name))
            .Order();
        Assert.Equal(gained, shown);
    }

    [Fact]
    public void What_the_wood_store_cannot_take_is_named_before_a_collect_or_a_quick_patrol_and_in_its_reward()
    {
        const int cap = 99_999;
        Game.MoveClock(TimeSpan.FromHours(1));
        // Emptied first, the store holds just what is granted next: 99,999 - 5 = 99,994. Wood left
        // over would keep the count from matching.
        Game.SpendDownTo(ItemIds.Wood);
        Game.Tell(
            player => player.Grant(ItemIds.Wood, cap - 5),
            () => Global.GetItemCount(ItemIds.Wood) == cap - 5,
            "the wood five short of its cap"
        );
        OpenFromCity("Patrol");
        Game.Until("UIPatrol/Collect");
        // With room for 5, a haul of 1,205 would have 1,200 kept out. It is read before the
        // collect, and the same figure is expected on the page and in the reward.
        var haul = Global.PatrolData!.Rewards[$"{ItemIds.Wood}"];
        Game.UntilText("PatrolPage/Full", $"{haul - 5:N0} Wood would be kept out: the store is full.");

        Game.Tap("UIPatrol/Collect");
        Game.UntilText("UIAward/KeptOut", $"{haul - 5:N0} Wood kept out: the store is full.");
        Assert.Equal(cap, Game.OnServer(player => player.CountOf(ItemIds.Wood)));
        Game.Tap("UIAward/CloseBg");
        Game.UntilGone("UIAward");

        // The collect has filled the store, so none of the quick patrol's wood fits and its whole
        // amount is named, with no 5 taken off.
        var quick = Game.OnServer(player => player.PatrolBand().QuickOfflineReward[ItemIds.Wood]);
        Game.Tap("UIPatrol/FastUnSelect");
        Game.UntilText("FastPatrolPage/Full", $"{quick:N0} Wood would be kept out: the store is full.");
        Game.Tap("FastPatrolPage/Buy");
        Game.UntilText("UIAward/KeptOut", $"{quick:N0} Wood kept out: the store is full.");
    }

    [Fact]
    public void A_quick_patrol_says_and_pays_two_hours_of_base_haul_less_than_two_of_the_hourly_income_with_its_bonus()
    {
        const int tenPercent = 1502;
        Game.Tell(
            player => player.GrantPrivilege(tenPercent),
            () => Global.GetPrivilegeTotalValue(PrivilegeType.PatrolBaseAwardAdd) > 0,
            "a bonus on the patrol's haul",
            Global.RpcPrivilegesInfo
        );
        OpenFromCity("Patrol");
        Game.Until("UIPatrol/Collect");
        var hourly = Global.GetPatrolBaseIncome(ItemIds.Gold);
        var quick = Game.OnServer(player => player.PatrolBand().QuickOfflineReward[ItemIds.Gold]);
        // The upper bound is inclusive, hence the minus 1. With a base of 100 an hour and a bonus
        // that makes it 110, the quick patrol's 200 lies within 1 to 219; without the bonus the
        // bound would be 199 and the check would fail.
        Assert.InRange(quick, 1, 2 * hourly - 1);

        Game.Tap("UIPatrol/FastUnSelect");
        Game.UntilText(
            "FastPatrolPage/Caption",
            "Send the patrol round at a run for two hours of its base haul at once, before any bonus."
        );
        var gold = Game.OnServer(player => player.CountOf(ItemIds.Gold));
        Game.Tap("FastPatrolPage/Buy");
        Game.Until($"UIAward/{ItemIds.Gold}");
        Assert.Equal(quick, Game.OnServer(player => player.CountOf(ItemIds.Gold)) - gold);
    }

    [Fact]
    public void A_collect_with_nothing_piled_up_says_so()
    {
        // The clock is left where it is, so nothing has piled up; the assertion below guards that
        // premise.
        OpenFromCity("Patrol");
        Game.Until("UIPatrol/Collect");
        Assert.Empty(Global.PatrolData!.Rewards);

        Game.Tap("UIPatrol/Collect");

        Game.UntilText("UITips", "There is no reward to claim.");
        Game.ExpectNo("UIAward");
    }

    [Fact]
    public void The_header_names_the_tab_shown_and_shows_the_bounties_with_the_purses_of_their_own_screen()
    {
        OpenFromCity("Patrol");
        Game.UntilText("UIPatrol/Header/Title", "Patrol");
        Game.Expect("UIPatrol/Gold");

        Game.Tap("UIPatrol/Tabs/0");
        Game.UntilText("UIPatrol/Header/Title", "Bounties");
        Game.Expect("UIPatrol/Diamonds");
        Game.ExpectNo("UIPatrol/Gold");
        Game.Tap("UIPatrol/Tabs/1");
        Game.UntilText("UIPatrol/Header/Title", "Patrol");
        Game.Expect("UIPatrol/Gold");
    }

    [Fact]
    public void A_paid_quick_patrol_is_bought_with_the_diamonds_held()
    {
        OpenPaidQuickPatrol(spendDiamonds: false);
        var diamonds = Global.Diamond;

        Game.Tap("FastPatrolPage/Buy");

        // The diamonds are compared only once the client has heard of the purchase; the check is
        // that some were spent, not how many.
        Game.Until(() => Global.PatrolData!.BuyTimes == 1, "the bought quick patrol");
        Assert.True(Global.Diamond < diamonds);
    }

    [Fact]
    public void A_paid_quick_patrol_without_the_diamonds_says_so_and_sends_nothing()
    {
        OpenPaidQuickPatrol(spendDiamonds: true);

        Game.Tap("FastPatrolPage/Buy");

        Game.UntilText("UITips", "Not enough diamonds.");
        // Gives a wrongly sent request time to be answered, since the absence of a pop-up right
        // after the tap would prove little. The server's count is then checked as well as the
        // client's.
        Game.Wait(1);
        Game.ExpectNo("UIAward");
        var bought = Game.OnServer(player => player.State<PatrolData>().BuyTimes);
        Assert.Equal(0, bought);
        Assert.Equal(0, Global.PatrolData!.BuyTimes);
    }

    /// <summary>The quick patrol's page, with the day's free runs used up.</summary>
    private void OpenPaidQuickPatrol(bool spendDiamonds)
    {
        // FreeTimes counts the runs used, so it is set to the whole allowance, the daily constant
        // and the privileges' extra: 1 and 2 would give 3. The request refreshes the client's
        // copy, and a value above 0 is taken as its arrival.
        Game.Tell(
            player =>
                player.State<PatrolData>().FreeTimes =
                    player.Const(consts.PatrolDailyFreeTimes)
                    + (int)player.PrivilegeTotal(PrivilegeType.PatrolFreeTimesAdd),
            () => Global.PatrolData?.FreeTimes > 0,
            "the day's runs",
            () => Global.RpcPatrolInfo()
        );
        if (spendDiamonds)
            Game.SpendDownTo(Const.DiamondID);

        OpenFromCity("Patrol");
        Game.Tap("UIPatrol/FastUnSelect");
        Game.Until("FastPatrolPage/Cost");
    }
}
