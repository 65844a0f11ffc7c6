using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using Lanternmarch.Server;
using Lanternmarch.Tables;
using static Lanternmarch.Client.Const.Path;

namespace Lanternmarch.Client.Tests.Guide;

using Battle = Lanternmarch.Client.Battle;

/// <summary>
/// The first fight won: the tutorial's words on the goal strip, whose hole is round the strip that offers the goal's
/// reward.
/// </summary>
public sealed class FirstGoalTests
{
    private static IGuideFacts Facts => GameGuideFacts.Instance;

    // The hand points at the strip's claim: the first tap claims, even while the words are still typed.
    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    public void A_tap_on_the_strip_while_its_words_are_typed_claims_the_goal(string language)
    {
        using var game = AtTheGoalsWords(language);
        var view = ShownStep();
        Assert.True(view.Typing);

        game.Tap("UITaskGuide", covered: true);
        Assert.False(view.Typing);
        game.Until(() => Facts.TaskClaimed(GuideRules.FirstGoal), "the goal's claim", 2);
        game.UntilGone("UIGuide");
        game.Until("UITaskGuide/@MainTask_RescueWren");
    }

    // The mask is up and waits for the one tap on the strip: neither the keys nor a drag on the stick under it walk
    // the team, and the keys walk it again once the step is over.
    [Fact]
    public void The_team_stands_under_the_goals_mask_whatever_the_keys_and_the_stick_ask()
    {
        using var game = AtTheGoalsWords("en");
        var battle = Battle.Instance;
        var stood = battle.CenterPosition;
        game.Keys(1, Key.W);
        game.Keys(1, Key.A);
        var stick = Canvas.ScreenRect(JoystickInstance.Instance!.joystick.background).Center;
        game.Drag(stick, stick + new Vector2(0, 150), 0.5f, 1);
        Assert.Equal(stood, battle.CenterPosition);

        game.Wait(1);
        game.Tap("UITaskGuide", covered: true);
        game.UntilGone("UIGuide");
        game.Keys(1, Key.W);
        Assert.True(Vector2.Distance(stood, battle.CenterPosition) > 1);
    }

    /// <summary>
    /// A new player who has won the first fight and said the steps before the goal's, launched again: the step on the
    /// strip shows, its words being typed.
    /// </summary>
    private static Driver AtTheGoalsWords(string language)
    {
        return Driver
            .Launch(
                new()
                {
                    Account = AccountKind.New,
                    Tutorial = true,
                    Language = language,
                }
            )
            .SetUp(game =>
            {
                game.EnterWorld();
                game.OnServer(player => player.Did(TaskCondition.MonsterKilled, 3));
                foreach (
                    var done in Utils.Table.Rows<DRGuide>().Select(row => row.Id).Where(id => id < GuideSteps.Goals)
                )
                    ClientEntry.Global.GMAddGuide(done);
                game.Restart();
                game.EnterWorld();
                // The story's opening words come first, at every launch until they are read.
                game.Until("UIDialogue", 10);
                while (game.Sees("UIDialogue/Next"))
                {
                    game.Wait(1.5f);
                    game.Tap("UIDialogue/Next");
                    game.Wait(0.5f);
                }
                game.Until(
                    () => Utils.UI.FindUI(PrefabUI.UIGuide) is UIGuide { ShownGuide: GuideSteps.Goals },
                    "the step on the strip",
                    20
                );
            });
    }

    private static GuidePrefab ShownStep() =>
        Utils.UI.FindUI(PrefabUI.UIGuide) is UIGuide { ShownStep: { } step }
            ? step
            : throw new InvalidOperationException("No step shows.");
}
