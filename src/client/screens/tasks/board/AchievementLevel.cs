/*
 * Draws one task page at a time from the client's global task data: a countdown, a medal bar and a
 * scrolling list. Refresh is the way in and can be called repeatedly with the page to show; it
 * hands that page's TaskInfo to ShowMedals and its tasks to ShowTasks. The fields _listed and
 * _page remember what the last call showed, so that the next one touches the list only where
 * something differs.
 */
using proto.task;

namespace Lanternmarch.Client;

/// <summary>The page of the daily tasks, the weekly tasks or the achievements.</summary>
public sealed class AchievementLevel : GameComponent
{
    public OSAGridAdapter list = null!;

    /// <summary>By page.</summary>
    public MedalsInfo[] MedalsInfo = [];
    public CountdownCommon Countdown = null!;
    public GameObject CountdownRoot = null!;

    /// <summary>
    /// Copies of the tasks as last handed to the list, in display order; null until the first
    /// ShowTasks.
    /// </summary>
    private List<TaskNode>? _listed;
    private TaskChildPage _page;

    public void Refresh(TaskChildPage page)
    {
        var (pageEvent, end) = page switch
        {
            TaskChildPage.Day => (ShuShuPage.日常任务页面, Utils.TimeHelp.GetDayEnd()),
            TaskChildPage.Week => (ShuShuPage.周常任务页面, Utils.TimeHelp.GetWeekEnd()),
            _ => (ShuShuPage.成就页面, 0L),
        };
        ChannelLogic.SendPageEvent(pageEvent);
        // An end of 0 means a page without a deadline, which hides the countdown.
        CountdownRoot.SetActive(end > 0);
        if (end > 0)
            Countdown.SetCountDown(end, ClientEntry.Global.FetchTasksOfNewDay);

        var tasks = ClientEntry.Global.GetTypeTask((int)page);
        if (tasks is not null)
            ShowMedals(page, tasks);
        ShowTasks(tasks?.Tasks.Values ?? []);
        // Only a change of page moves the scroll here, so _page must be stored after this test.
        if (page != _page && list.IsInitialized)
            list.SetVirtualAbstractNormalizedScrollPosition(1);
        _page = page;
    }

    private void ShowMedals(TaskChildPage page, TaskInfo tasks)
    {
        var bar = MedalsInfo[(int)page];
        if (page != TaskChildPage.Achieve)
        {
            bar.Refresh(tasks, (int)page);
            return;
        }

        var boxes = Client.MedalsInfo.GetRewardList((int)page);
        // Picks the first unclaimed milestone in table order, or the last one when all are
        // claimed. With no milestones the bar stays as it was.
        if ((boxes.Find(box => !Client.MedalsInfo.IsRecevied(tasks, box.Id)) ?? boxes.LastOrDefault()) is not { } next)
            return;

        var received = Client.MedalsInfo.IsRecevied(tasks, next.Id);
        bar.Refresh(next.Id, tasks, received, !received && tasks.MedalNum >= next.MedalsNum);
    }

    // An unchanged list is left alone, so that a press or a fling outlives the redraw of every second.
    private void ShowTasks(IEnumerable<TaskNode> tasks)
    {
        // Tasks without a table row are dropped. False sorts before true, so unclaimed tasks lead,
        // the finished ones first among them. The clone keeps the values as drawn: a live node
        // changed in place would be compared with itself, and the change missed.
        var models = tasks
            .Select(node =>
                Utils.Table.Load<DRTask>(node.Id) is { } row ? new AchievementModel(row, node.Clone()) : null
            )
            .OfType<AchievementModel>()
            .OrderBy(model => model.IsClaimed)
            .ThenByDescending(model => model.IsFinished)
            .ToList();
        var nodes = models.ConvertAll(model => model.TaskNode);
        if (_listed?.SequenceEqual(nodes) == true)
            return;

        _listed = nodes;
        list.SetItems(models);
    }
}
