/*
 * Plays the task screen through a launched Driver: the seven-day sign-in, a task's button, the
 * tabs, the achievement bar and the list's drag and press. Each test launches its own game on a
 * veteran account, enters the world before it touches any state, and disposes the driver as it
 * ends. Some tests first write state on the server or straight into the client's Global and then
 * check what the screen draws, while the claimed-task test looks at the client's data and log
 * alone.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Tables;
using proto.task;
using proto.user;

namespace Lanternmarch.Client.Tests.Screens.Tasks;

public sealed class TaskScreenTests
{
    /// <summary>
    /// A task type, passed to GetRewardList and GetTypeTask; the tab tapped for it is written
    /// separately as Tabs/3.
    /// </summary>
    private const int Achievements = 3;
    private const int DaysInCycle = 7;

    private static GlobalComponent Global => ClientEntry.Global;

    [Fact]
    public void On_the_seventh_day_all_seven_show_claimed_and_the_next_day_starts_a_new_cycle()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        // Six days claimed, 7 - 1, leaves the seventh to be tapped. The write is to the server's
        // state, so the client has to ask for its sign-in record again.
        game.OnServer(player => player.State<SignInAward>().SevenDay = DaysInCycle - 1);
        Global.RpcSignInInfo_Old().Forget();
        game.Tap("UIWorldMain/Tasks");

        game.Tap($"UITask/Day{DaysInCycle}");
        game.Until($"UITask/Day{DaysInCycle}/Recevied");
        for (var day = 1; day <= DaysInCycle; day++)
            game.Expect($"UITask/Day{day}/Recevied");

        // The screen stays open while the day changes, so the request must follow the clock. The
        // wait for Day1/Select then holds back the checks until the new cycle is drawn; without it
        // they could read the old marks.
        game.MoveClock(TimeSpan.FromDays(1));
        Global.RpcSignInInfo_Old().Forget();
        game.Until("UITask/Day1/Select");
        for (var day = 1; day <= DaysInCycle; day++)
            game.ExpectNo($"UITask/Day{day}/Recevied");
    }

    [Fact]
    public void A_task_that_leads_nowhere_greys_its_not_yet_which_says_how_it_is_finished()
    {
        const string task = "UITask/Task10003";
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        game.Tap("UIWorldMain/Tasks");
        game.Tap("UITask/Tabs/1");

        game.UntilText($"{task}/JumpTaskBtn", "Not yet");
        Assert.Equal(
            ClientEntry.MaterialCache.ImageGrayMaterial,
            game.Find($"{task}/JumpTaskBtn").RequireComponent<Lanternmarch.Engine.UI.Image>().Material
        );
        game.Tap($"{task}/JumpTaskBtn");
        game.Until("UITips/\"Keep adventuring to finish this one.\"");
        // The tap gives a tip and leads nowhere, so the task screen must still be open.
        game.Expect("UITask");
    }

    [Fact]
    public void A_claimed_task_is_marked_in_its_group_and_one_that_the_group_lacks_is_warned_of()
    {
        // The exact text of the warning that is counted: Note passes over an entry of another
        // level or wording, so a changed message shows up as a count of 0.
        const string Unknown = "数据中没有此任务";
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        game.Until(() => Global.taskInfo is not null, "the tasks");
        // A group with a task to claim and a row of its type that it does not hold.
        var (group, held, missing) = Global
            .taskInfo!.Info.Select(pair =>
                (
                    Group: pair.Value,
                    Held: pair.Value.Tasks.Values.FirstOrDefault(node => node.State != (int)TaskState.TaskReceived),
                    Missing: Utils
                        .Table.Rows<DRTask>()
                        .FirstOrDefault(row => row.Type == pair.Key && !pair.Value.Tasks.ContainsKey(row.Id))
                )
            )
            .First(found => found is { Held: not null, Missing: not null });
        var warnings = 0;
        void Note(LogEntry entry)
        {
            // Counted atomically, so the total holds even if entries are written from several
            // threads.
            if (entry is { Level: LogLevel.Warning, Message: Unknown })
                Interlocked.Increment(ref warnings);
        }
        // Log.Written outlives this test, so the handler comes off in the finally block even when
        // an assert fails.
        Log.Written += Note;
        try
        {
            // The quiet cases go first: an id that a group holds is marked received and -1 is
            // passed over, both without a warning. The missing id then has to raise the count from
            // 0 to exactly 1.
            Global.UpdateTaskIDComplete(held!.Id);
            Global.UpdateTaskIDComplete(-1);
            Assert.Equal((int)TaskState.TaskReceived, held.State);
            Assert.Equal(0, warnings);

            // A copy is needed, since the group compared with itself would match whatever the call
            // had changed.
            var before = group.Clone();
            Global.UpdateTaskIDComplete(missing!.Id);
            Assert.Equal(1, warnings);
            Assert.Equal(before, group);
        }
        finally
        {
            Log.Written -= Note;
        }
    }

    [Fact]
    public void A_tap_from_one_tab_to_another_leaves_exactly_the_new_one_selected()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        // Opened on the daily page, as the day's first login and the task strip do.
        Utils.UI.OpenUI(Const.Path.PrefabUI.UITask, (int)TaskChildPage.Day);
        game.Until("UITask/Board");
        var tabs = game.Find("UITask/Tabs").GetComponent<UITabBar>()!;
        ExpectSelected((int)TaskChildPage.Day);

        foreach (var tab in new[] { 0, 1, 2 })
        {
            game.Tap($"UITask/Tabs/{tab}");
            ExpectSelected(tab);
        }

        void ExpectSelected(int tab)
        {
            // Half a second lets the change of tab settle, because the alphas are compared with
            // exactly 1 and 0.
            game.Wait(0.5f);
            Assert.Equal([tab], tabs.Tabs.Index().Where(pair => pair.Item.IsOn).Select(pair => pair.Index));
            Assert.All(tabs.Tabs, (toggle, index) => Assert.Equal(index == tab ? 1f : 0f, toggle.Graphic!.Tint.A));
        }
    }

    [Fact]
    public void The_achievement_bar_is_full_once_every_milestone_is_claimed()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        var boxes = MedalsInfo.GetRewardList(Achievements);
        var tasks = Global.GetTypeTask(Achievements)!;
        tasks.MedalNum = boxes[^1].MedalsNum + 5;
        // Except leaves out the milestones already claimed, so no id is added twice.
        tasks.MedalRewards.AddRange(boxes.Select(box => box.Id).Except(tasks.MedalRewards));

        game.Tap("UIWorldMain/Tasks");
        game.Tap("UITask/Tabs/3");
        game.Until("UITask/FeatsBar");
        // With everything claimed the bar stays on the last milestone, measured from the one
        // before it: milestones at 100 and 180 give 80/80, and the 5 medals beyond the last do not
        // show.
        var span = boxes[^1].MedalsNum - boxes[^2].MedalsNum;
        game.Expect("UITask/FeatsBar/curNum", $"{span}/{span}");
        Assert.Equal(1f, game.Find("UITask/FeatsBar/slider").GetComponent<Engine.UI.Slider>()!.Value);
    }

    [Fact]
    public void A_slow_drag_and_a_held_press_on_the_task_list_outlast_its_redraw_every_second()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        game.Tap("UIWorldMain/Tasks");
        game.Tap("UITask/Tabs/1");
        game.Until("UITask/Board/list/Task10002/ReceviedBtn");
        var list = game.Find("UITask/Board/list").GetComponentInChildren<Engine.UI.ScrollRect>()!;
        var start = list.Content.AnchoredPosition.Y;
        var middle = Engine.UI.Canvas.ScreenRect(list.Viewport).Center;

        // Over three redraws the finger slides up 240 px, rests and lets go: the list follows it from where the drag
        // began and stays there.
        game.Drag(middle, middle + new Vector2(0, 240), seconds: 2.5f, rest: 0.5f);
        // More redraws pass after the finger has let go, so a list that is put back late is caught
        // as well.
        game.Wait(2.5f);
        // The list may lose the drag threshold before it starts to follow, and a pixel is allowed
        // for rounding: a threshold of 10 would accept 229 to 241. A list thrown back to its start
        // would read about 0.
        Assert.InRange(
            Math.Abs(list.Content.AnchoredPosition.Y - start),
            240 - Engine.UI.EventSystem.DragThreshold - 1,
            241
        );

        // A press held across a redraw still ends in a click.
        var button = list
            .Content.GetComponentsInChildren<UILogicButton>()
            .First(candidate =>
                candidate.Name == "ReceviedBtn"
                && Engine
                    .UI.Canvas.ScreenRect(list.Viewport)
                    .Contains(Engine.UI.Canvas.ScreenRect(candidate.RectTransform).Center)
            );
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // At 1.2 seconds the press outlasts the second between redraws, so one falls within it.
        // The listener sits on this very button, so a redraw that put another in its place would
        // leave the count at 0.
        game.Hold(Engine.UI.Canvas.ScreenRect(button.RectTransform).Center, 1.2f);
        Assert.Equal(1, clicks);
    }
}
