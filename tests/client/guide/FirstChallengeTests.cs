/*
 * Plays the guide's steps 136 and 137 on a veteran account, from the main screen to the supply
 * run. Before each tap ShowsStep waits until the guide shows that step and points at the right
 * button, then the test follows the screens that open.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Server;
using Lanternmarch.Tables;
using static Lanternmarch.Client.Const.Path;
using static Lanternmarch.Client.Const.TableDefine.Level;
using static Lanternmarch.Tables.TableKinds.Levels;

namespace Lanternmarch.Client.Tests.Guide;

/// <summary>The tutorial's last lesson, on the game's own steps: once Trials open, it leads into a first challenge.</summary>
public sealed class FirstChallengeTests
{
    private const int Trials = 136;
    private const int Enter = 137;

    [Fact]
    public void Once_the_gear_is_on_the_guide_leads_from_trials_into_the_supply_run()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran, Tutorial = true });
        game.EnterWorld();
        // A supply run won already would count the lesson as done.
        game.OnServer(player => player.LevelRecord((int)LevelType.ResSilverCoin).MaxCompleteLevel = 0);
        // The client starts again so that it works from the changed record.
        game.Restart();
        game.EnterWorld();
        // With all earlier steps marked as done, Trials is the next one due.
        foreach (var row in Utils.Table.Rows<DRGuide>().Where(row => row.Id < Trials))
            ClientEntry.Global.GMAddGuide(row.Id);

        ShowsStep(game, Trials, "Challenge");
        game.Wait(1);
        // The guide lies over the button, hence the covered tap.
        game.Tap("UIWorldMain/Challenge", covered: true);
        game.Until("UIChallengeEntrance");
        ShowsStep(game, Enter, "Enter");
        game.Wait(1);
        game.Tap("UIChallengeEntrance/SupplyRun/Enter", covered: true);
        game.Until("UIChallengeResource");
        game.Until(() => ClientEntry.Global.GuideComplete(Enter), "the last step to close");
        game.UntilGone("UIGuide");
    }

    /// <summary>
    /// Both the step and its target are checked; while either is missing the condition is false and
    /// the wait goes on.
    /// </summary>
    private static void ShowsStep(Driver game, int id, string target) =>
        game.Until(
            () =>
                Utils.UI.FindUI(PrefabUI.UIGuide) is UIGuide { ShownGuide: var shown } guide
                && shown == id
                && guide.GetComponentInChildren<GuidePrefab>()?.target?.Name == target,
            $"step {id} to point at {target}"
        );
}
