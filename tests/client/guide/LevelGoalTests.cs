using ClientFramework;
using Lanternmarch.Dev;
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
}
