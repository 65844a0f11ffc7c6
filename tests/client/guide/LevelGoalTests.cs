using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Server;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Guide;

/// <summary>
/// A player who follows the goal strip never comes by the road's chest, after which the tutorial's first level-up
/// comes: the goal of a hero's level, whose tap opens the heroes, leads by the hand to a card and to Level up.
/// </summary>
public sealed class LevelGoalTests
{
    private const int LevelGoal = 60150;

    // The later goal of level 5 for any hero, which one press of Level up from level 1 meets.
    private const int FifthLevelGoal = 60220;

    // The goal of Maribel's level, and the first heroes beside her.
    private const int MaribelGoal = 60302;
    private const int Wren = 2000002;
    private const int Maribel = 2000003;
    private const int Nia = 2000004;

    private static GlobalComponent Global => ClientEntry.Global;

    [Fact]
    public void The_goal_of_a_heros_level_leads_by_the_hand_to_a_card_and_to_Level_up()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.New, Tutorial = true });
        game.EnterWorld();
        // The road's steps up to Wren's rescue are done, and the strip has gone on past the gate to the level's goal.
        foreach (var step in Utils.Table.Rows<DRGuide>().Select(row => row.Id).Where(id => id <= GuideSteps.Rescue))
            Global.GMAddGuide(step);
        game.OnServer(player =>
        {
            player.BeginMainTask(player.Tables.Get<DRTask>(LevelGoal));
            player.Grant(ItemIds.Gold, 100);
        });
        game.Restart();
        game.EnterWorld();
        var road = new Explorer(game);
        road.Rest(4);
        game.ExpectNo("UIGuide");

        game.Tap("UITaskGuide");
        game.Until("UIHeroList");
        game.Until("UIGuide/@Guide_GoalHero");
        game.Wait(1);
        game.Expect("UIGuide/PointBox/Finger");
        game.Tap("UIGuide/PointBox/Finger", covered: true);
        game.Until("UIHeroInfo");
        game.Until("UIGuide/@Guide_GoalLevelUp");
        game.Wait(1);
        game.Expect("UIGuide/PointBox/Finger");
        game.Tap("LevelPage/Upgrade", covered: true);
        game.Until(() => Global.HeroCards.Any(card => card.Level > 1), "a hero above level 1");
        game.UntilGone("UIGuide");
    }

    /// <summary>
    /// A quit on a hero's page with the level raised and its goal unclaimed: after the relaunch, the list of heroes opened
    /// from the map says nothing of a Back not yet pressed. Back on it from a hero's page, it asks for one more.
    /// </summary>
    [Fact]
    public void After_a_quit_the_list_asks_for_one_more_Back_only_once_the_player_has_come_back_to_it()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.New, Tutorial = true });
        game.EnterWorld();
        foreach (var step in Utils.Table.Rows<DRGuide>().Select(row => row.Id).Where(id => id < GuideSteps.LevelBack))
            Global.GMAddGuide(step);
        var raised = Global.HeroCards[0];
        game.OnServer(player =>
        {
            player.BeginMainTask(player.Tables.Get<DRTask>(LevelGoal));
            var hero = player.Hero(raised.serID);
            hero.Level = 2;
            player.HeroChanged(hero);
        });
        game.Restart();
        game.EnterWorld();
        new Explorer(game).Rest(4);

        game.Tap("UIWorldMain/Heroes");
        game.Until("UIHeroList");
        game.Wait(3);
        game.ExpectNo("UIGuide/@Guide_HeroListBack");

        game.Tap("UIHeroList/Card0");
        game.Until("UIGuide/@Guide_LevelBack");
        game.Wait(1);
        game.Tap("UIHeroInfo/Back", covered: true);
        game.Until("UIGuide/@Guide_HeroListBack");
    }

    /// <summary>
    /// Past the tutorial, or with it skipped, the goal of a hero's level shows the hand on the first hero's card and on
    /// Level up, as long as a level can be paid for; once the goal is met, on the way back out of each screen to the
    /// strip's claim.
    /// </summary>
    [Fact]
    public void Without_the_tutorial_the_goal_of_a_heros_level_shows_the_hand_on_a_card_on_Level_up_and_back_out()
    {
        using var game = AtTheLevelGoal(gold: 0);

        game.Tap("UITaskGuide");
        game.Until("UIHeroList/Card0/GoalFinger");
        game.Tap("UIHeroList/Card0");
        game.Until("UIHeroInfo");
        // A new player holds food but no gold: no level can be paid for, and the hand waits.
        game.Wait(1);
        game.ExpectNo("LevelPage/Upgrade/GoalFinger");
        // The hand stands on Level up only while it is drawn payable: the gold that comes redraws it at once, and the
        // press that spends the gold and meets the goal takes the hand away in the same frame. On the way out a hand shows only on a Back that a tap would use now, not on the list's while the hero's
        // page is still closing over it, nor on a screen's own once it closes.
        List<string> early = [];
        void Watch()
        {
            foreach (var hand in Scenes.FindAll<GoalHand>().Where(hand => hand is { Out: false }))
                if (
                    hand.GoalFinger.ActiveInHierarchy
                    && hand.GetComponentInParent<LevelUpPage>() is not null
                    && (GoalHand.GoalMet(GoalHand.HeroLevelGoal) || !GuideRules.CanAct((RectTransform)hand.Transform))
                )
                    early.Add($"Level up's hand at frame {Time.FrameCount}, the goal met or the button grey");
            foreach (var hand in Scenes.FindAll<GoalHand>().Where(hand => hand is { Out: true }))
                if (
                    hand.GoalFinger.ActiveInHierarchy
                    && GuideRules.WhyNotLive(hand.Transform as RectTransform) is { } why
                )
                    early.Add($"{GuideSight.ScreenOf(hand.Transform)?.Name}'s Back at frame {Time.FrameCount}: {why}");
        }
        game.Stepped += Watch;
        game.Tell(
            player => player.Grant(ItemIds.Gold, 100),
            () => Global.GetItemCount(ItemIds.Gold) >= 100,
            "the gold granted"
        );
        game.Until("LevelPage/Upgrade/GoalFinger");
        game.Tap("LevelPage/Upgrade");
        game.Until(() => Global.HeroCards.Any(card => card.Level > 1), "a hero above level 1");
        game.Until("UIHeroInfo/Back/GoalFinger");
        game.ExpectNo("LevelPage/Upgrade/GoalFinger");
        game.Tap("UIHeroInfo/Back");
        game.UntilGone("UIHeroInfo");
        game.Until("UIHeroList/Back/GoalFinger");
        game.Tap("UIHeroList/Back");
        game.UntilGone("UIHeroList");
        game.Until("UITaskGuide/clickTipObj");
        game.Stepped -= Watch;
        Assert.True(early.Count == 0, string.Join("\n", early.Distinct().Take(6)));
    }

    /// <summary>
    /// A press that meets the goal with gold and food to spare leaves Level up payable: the hand leaves it in the frame
    /// that the goal's notice comes, where it stood on it, its goal met, until its next check.
    /// </summary>
    [Fact]
    public void The_hand_leaves_a_Level_up_still_payable_in_the_frame_that_its_goal_is_met()
    {
        // Gold for two levels: the first press leaves the goal unmet and Level up grey, until the gold for more comes.
        using var game = AtTheLevelGoal(gold: 45, goal: FifthLevelGoal, food: 5000);
        game.Tap("UITaskGuide");
        game.Until("UIHeroList/Card0/GoalFinger");
        game.Tap("UIHeroList/Card0");
        game.Until("LevelPage/Upgrade/GoalFinger");
        game.Tap("LevelPage/Upgrade");
        game.Until(() => Global.HeroCards.Any(card => card.Level > 1), "a hero above level 1");
        game.UntilGone("LevelPage/Upgrade/GoalFinger");
        game.Tell(
            player => player.Grant(ItemIds.Gold, 500),
            () => Global.GetItemCount(ItemIds.Gold) >= 500,
            "the gold granted"
        );
        game.Until("LevelPage/Upgrade/GoalFinger");
        List<int> late = [];
        void Watch()
        {
            if (GoalHand.GoalMet(GoalHand.HeroLevelGoal) && game.Sees("LevelPage/Upgrade/GoalFinger"))
                late.Add(Time.FrameCount);
        }
        game.Stepped += Watch;
        game.Tap("LevelPage/Upgrade");
        game.Until("UIHeroInfo/Back/GoalFinger");
        game.Stepped -= Watch;
        Assert.True(GuideRules.CanAct((RectTransform)game.Find("LevelPage/Upgrade").Transform), "Level up is grey");
        Assert.True(late.Count == 0, $"Level up's hand with the goal met at frames {string.Join(", ", late)}");
    }

    /// <summary>
    /// The level's gain of power waits in the queue of pop-ups for its turn, which comes every few frames: a tap on Back
    /// given as soon as its hand shows closes the hero's page, wherever in that wait the press of Level up falls. A hand
    /// shown before the pop-up came asked for a tap that the pop-up, coming between its press and its release, took.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(9)]
    public void A_tap_on_Back_as_soon_as_its_hand_shows_closes_the_heros_page(int phase)
    {
        using var game = AtTheLevelGoal(gold: 100);
        game.Tap("UITaskGuide");
        game.Until("UIHeroList/Card0/GoalFinger");
        game.Tap("UIHeroList/Card0");
        game.Until("LevelPage/Upgrade/GoalFinger");
        var upgrade = game.Reach("LevelPage/Upgrade");
        var back = game.Reach("UIHeroInfo/Back");
        while (Time.FrameCount % 10 != phase)
            game.Step();
        game.HastyTap(upgrade);
        game.Until("UIHeroInfo/Back/GoalFinger");
        game.Step();
        game.HastyTap(back);
        game.UntilGone("UIHeroInfo", 2);
    }

    /// <summary>
    /// A goal that names a hero leads to that hero, wherever the roster sorts it: the hand stands on its card and not
    /// on the first, and on Level up on its page alone.
    /// </summary>
    [Fact]
    public void A_goal_that_names_a_hero_leads_to_that_heros_card_and_to_Level_up_on_its_page_alone()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.New });
        var cards = ListForMaribelsGoal(game, [Wren, Maribel, Nia], gold: 500);
        var hers = cards.Single(card => card.data?.heroData.roleTable.Id == Maribel);
        Assert.NotEqual("Card0", hers.GameObject.Name);
        game.Until(() => HandOn(hers), "the hand on Maribel's card");
        Assert.Equal([hers], cards.Where(HandOn));

        game.Tap($"UIHeroList/{hers.GameObject.Name}");
        game.Until("UIHeroInfo/@Hero_Maribel");
        game.Until("LevelPage/Upgrade/GoalFinger");
        game.Tap("UIHeroInfo/RightArrow");
        game.UntilGone("UIHeroInfo/@Hero_Maribel");
        game.Wait(1);
        game.ExpectNo("LevelPage/Upgrade/GoalFinger");
    }

    /// <summary>
    /// The draws may give the named hero twice: the goal's hand stands on one of the two cards, not on both, so that the
    /// player is shown one way.
    /// </summary>
    [Fact]
    public void A_goal_that_names_a_hero_held_twice_shows_one_hand()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.New });
        var cards = ListForMaribelsGoal(game, [Maribel, Nia, Maribel], gold: 0);
        Assert.Equal(2, cards.Count(card => card.data?.heroData.roleTable.Id == Maribel));
        game.Until(() => cards.Any(HandOn), "the hand on a card");
        game.Wait(1);
        var handed = cards.Where(HandOn).ToList();
        Assert.True(handed.Count == 1, $"{handed.Count} cards show the goal's hand.");
        Assert.Equal(Maribel, handed[0].data!.heroData.roleTable.Id);
    }

    /// <summary>
    /// A new player without the tutorial, whose main task is now the goal of a hero's level, with
    /// <paramref name="gold"/> and <paramref name="food"/> granted: back from the relaunch that shows the goal, and at rest
    /// on the map.
    /// </summary>
    private static Driver AtTheLevelGoal(int gold, int goal = LevelGoal, int food = 0)
    {
        var game = Driver.Launch(new() { Account = AccountKind.New });
        game.EnterWorld();
        game.OnServer(player =>
        {
            player.BeginMainTask(player.Tables.Get<DRTask>(goal));
            if (gold > 0)
                player.Grant(ItemIds.Gold, gold);
            if (food > 0)
                player.Grant(ItemIds.Food, food);
        });
        game.Restart();
        game.EnterWorld();
        new Explorer(game).Rest(4);
        return game;
    }

    /// <summary>
    /// Gives a new player <paramref name="roles"/> and <paramref name="gold"/>, begins the goal of Maribel's level, and
    /// follows the strip's tap to the list of heroes: the cards it shows.
    /// </summary>
    private static List<HeroCardIconPrefab> ListForMaribelsGoal(Driver game, int[] roles, int gold)
    {
        game.EnterWorld();
        game.OnServer(player =>
        {
            foreach (var role in roles)
                player.AddHero(role);
            if (gold > 0)
                player.Grant(ItemIds.Gold, gold);
            player.BeginMainTask(player.Tables.Get<DRTask>(MaribelGoal));
        });
        game.Restart();
        game.EnterWorld();
        new Explorer(game).Rest(4);

        game.Tap("UITaskGuide");
        game.Until("UIHeroList/Card0");
        return Scenes.FindAll<HeroCardIconPrefab>().Where(card => card.GameObject.ActiveInHierarchy).ToList();
    }

    private static bool HandOn(HeroCardIconPrefab card) => card.GetComponent<GoalHand>()!.GoalFinger.ActiveInHierarchy;
}
