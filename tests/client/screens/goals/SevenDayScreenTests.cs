/*
 * Checks the order of the seven-day goals, which days can be chosen, and how the end of the
 * challenge is handled. The sorting test needs no game; the other launches one, moves its clock
 * and then feeds the client a server error by hand.
 */
using ClientFramework;
using Lanternmarch.Dev;
using proto.task;

namespace Lanternmarch.Client.Tests.Screens.Goals;

public sealed class SevenDayScreenTests
{
    private static GlobalComponent Global => ClientEntry.Global;

    [Theory]
    [InlineData(new[] { 3, 2, 1, 0, 1 }, new[] { 3, 5, 2, 4, 1 })]
    [InlineData(new[] { 3, 3, 1 }, new[] { 3, 1, 2 })]
    public void Finished_goals_come_first_and_received_ones_last_each_by_id(int[] states, int[] expectedIds)
    {
        // Ids follow position from 1. States 3, 2, 1, 0, 1 give ids 3 and 5 first (state 1), then
        // 2 (state 2), 4 (state 0) and 1 (state 3). List.Sort is not stable, so the comparison
        // itself must settle ties by id.
        var nodes = states.Select((state, index) => new TaskNode { Id = index + 1, State = state }).ToList();
        nodes.Sort(UISevenDayChallenge.SortByIsFinish);
        Assert.Equal(expectedIds, nodes.Select(node => node.Id));
    }

    [Fact]
    public void The_days_that_have_come_can_be_chosen_and_an_ended_challenge_frees_the_input()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        // Two days on is day 3, so three toggles open and Lock4 is the first lock.
        game.MoveClock(TimeSpan.FromDays(2));
        game.Wait(3);
        game.Tap("UIWorldMain/Growth");
        game.Tap("UIWorldMain/SevenDays");
        game.Until("UISevenDayChallenge/Lock4");

        var screen = game.Find("UISevenDayChallenge").GetComponent<UISevenDayChallenge>()!;
        Assert.Equal(3, screen.CurrentDay);
        Assert.Equal([true, true, true, false, false, false, false], screen.togglelist.Select(day => day.Interactable));
        game.ExpectNo("UISevenDayChallenge/Lock3");
        game.Tap("UISevenDayChallenge/Days/1");
        game.UntilText("UISevenDayChallenge/desc", "Days played: 1");
        Assert.Equal(1, screen.CurrentDay);

        // An older server refuses the seven days once they are over; that must not leave the input locked.
        var tips = new List<string>();
        void Note(string code, string key) => tips.Add(key);
        GlobalComponent.ErrorMessage += Note;
        // Locked first, so that the final check shows the error handling released it.
        StandaloneGame.Instance.Lock();
        Global.ProcessServerException(
            "rpc_get_seven_day_info",
            "",
            new InvalidOperationException(GlobalComponent.SevenDaysEndedError)
        );
        GlobalComponent.ErrorMessage -= Note;
        Assert.Equal(["SevenDays_Over"], tips);
        Assert.False(StandaloneGame.Instance.waitLock.isLock);
    }
}
