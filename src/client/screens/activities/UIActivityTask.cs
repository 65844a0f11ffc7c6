/*
 * Lists the tasks of one activity, sorted by what the player can do with them. The controller
 * draws from the board already held, then asks the server for the task data and draws again when
 * it arrives. Fill finds the board by the activity's RelatId, and Ordered joins its nodes to their
 * table rows and sorts them.
 */
using proto.task;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public sealed class DataUIActivityTask : IUIDisplayData
{
    public DRActivityList? actTable;
}

public sealed class ControllerUIActivityTask : UIController<DataUIActivityTask, Utils.UIParameter.UIActivityTask>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UIActivityTask parameter)
    {
        // Both the board and its single tasks are watched, so a change to either redraws the page.
        SetGlobalDataChangeCall<TaskInfo>(() => DisplayDataChange());
        SetGlobalDataChangeCall<TaskNode>(() => DisplayDataChange());
        DisplayData.actTable = parameter.actTable;
        DisplayDataChange();
        // A new run of the activity starts its board again.
        ClientEntry.Global.RpcGetTaskInfo(() => DisplayDataChange()).Forget();
    }
}

/// <summary>An activity's tasks: those that can be claimed first, then those under way, then those claimed.</summary>
public sealed class UIActivityTask : UIDisplay<DataUIActivityTask>
{
    public OSAGridAdapter itemlist = null!;
    public ActivityBaseInfo baseInfo = null!;

    public override void OnClickBackGround()
    {
        ClientEntry.Global.RefreshActivityRedDot?.Invoke(ActivitySubType.Task);
        CloseSelf();
    }

    /// <summary>The tasks in the order of the page, each group in the order of the board.</summary>
    public static IEnumerable<(DRTask Row, TaskNode Node)> Ordered(TaskInfo board)
    {
        // A node whose id has no table row is dropped here, which makes the later use of Row
        // without a null test possible.
        var tasks = board
            .Tasks.Values.Select(node => (row: Utils.Table.Load<DRTask>(node.Id, errorLog: false), node))
            .Where(entry => entry.row is not null)
            .Select(entry => (Row: entry.row!, Node: entry.node))
            .ToList();
        bool Received((DRTask Row, TaskNode Node) task) => task.Node.State == (int)TaskState.TaskReceived;
        // The three filters exclude one another, so a task appears once. With Require 5, a value
        // of 5 goes first and a value of 3 second, while a received task goes last whatever its
        // value.
        return
        [
            .. tasks.Where(task => !Received(task) && task.Node.Value >= task.Row.Require),
            .. tasks.Where(task => !Received(task) && task.Node.Value < task.Row.Require),
            .. tasks.Where(Received),
        ];
    }

    protected override void OnInitDisplay()
    {
        ChannelLogic.SendPageEvent(ShuShuPage.星愿_任务界面);
        baseInfo.Refresh(DisplayData.actTable);
    }

    protected override void OnRefreshView(object? customParam) => itemlist.WhenInitialized(Fill);

    private void Fill()
    {
        // Without a board for this type the list keeps the items it already shows.
        if (IsDestroyed || ClientEntry.Global.GetTypeTask(DisplayData.actTable?.RelatId ?? 0) is not { } board)
            return;
        itemlist.SetItems(Ordered(board).Select(task => new AchievementModel(task.Row, task.Node)));
    }
}
