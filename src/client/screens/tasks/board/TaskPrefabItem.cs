/*
 * Draws one task with its reward and handles its button, by two routes. A list calls UpdateViews
 * with a TaskPrefabModel, whose flags choose how much is drawn; other owners call Refresh with a
 * bare TaskNode. Both go through Show, which fills the texts and progress and keeps the node in
 * TempNode for OnClickReceiveBtn. A finished task is claimed through the model's callback when
 * there is a model, and otherwise by the item's own request.
 */
using proto.task;

namespace Lanternmarch.Client;

public sealed class TaskPrefabModel(
    TaskNode task,
    Action<TaskNode, Transform?> onClickReceive,
    int index,
    bool isTask,
    bool isRecruit
) : OSABaseModel
{
    public readonly TaskNode task = task;
    public readonly int index = index;
    public readonly Action<TaskNode, Transform?> OnClickReceive = onClickReceive;
    /// <summary>
    /// True gives the full look of ShowState; false sets only the button's visibility, greying and
    /// label.
    /// </summary>
    public readonly bool IsTask = isTask;
    /// <summary>
    /// True makes UpdateViews return before Show, so nothing is drawn and TempNode keeps its
    /// earlier value.
    /// </summary>
    public readonly bool isRecruit = isRecruit;
}

/// <summary>A task with one reward, as the seven-day challenge and the objectives list it.</summary>
public sealed class TaskPrefabItem : OSABaseItem
{
    /// <summary>A shorter fill would not be seen.</summary>
    private const float LeastFill = 0.04f;

    public Text desc = null!;
    public Text medalsNum = null!;
    public Text progress = null!;
    public Text btnTxt = null!;
    public Image btnImg = null!;
    public Image bgImg = null!;
    public ItemCommonPrefab item = null!;
    public Slider slider = null!;
    public GameObject receiveBtn = null!;
    public GameObject receivedImg = null!;
    public GameObject maskObj = null!;

    /// <summary>Both hold the normal look, then that of a task that is done.</summary>
    public Sprite[] sprites = [];
    public Sprite[] bgSprite = [];

    /// <summary>
    /// Set only by UpdateViews; Refresh leaves it alone.
    /// </summary>
    private TaskPrefabModel? data;
    /// <summary>
    /// The node last passed to Show, stored even when the table has no row for it.
    /// </summary>
    private TaskNode? TempNode;

    public override void UpdateViews(OSABaseModel model)
    {
        data = (TaskPrefabModel)model;
        if (data.isRecruit || Show(data.task) is not { } row)
            return;

        var state = (TaskState)data.task.State;
        if (data.IsTask)
        {
            ShowState(state);
            return;
        }

        // A task with nowhere to go shows a greyed "Not yet" rather than no button at all.
        var finished = state == TaskState.TaskFinished;
        // Also true for a claimed task that leads nowhere, but its button is hidden by the next
        // step.
        var waiting = !finished && row.Jump < 1;
        btnImg.SetActive(state != TaskState.TaskReceived);
        btnImg.SetGray(waiting);
        btnTxt.SetText(
            finished ? "Btn_Task_Take"
            : waiting ? "Btn_UnFinish"
            : "Btn_Task_Go"
        );
    }

    public void Refresh(TaskNode node)
    {
        if (Show(node) is not { } row)
            return;

        ShowState((TaskState)node.State);
        var waiting = node.State != (int)TaskState.TaskFinished && row.Jump < 1;
        // These steps must follow ShowState, which labels every unfinished task "Btn_Task_Go"; a
        // task that leads nowhere has that label replaced below.
        btnImg.SetActive(node.State != (int)TaskState.TaskReceived);
        btnImg.SetGray(waiting);
        if (waiting)
            btnTxt.SetText("Btn_UnFinish");
    }

    public void OnClickReceiveBtn()
    {
        // The model's callback comes first. A listed task that is not finished falls through to
        // TempNode, which Show set to the same node.
        if (data?.task.State == (int)TaskState.TaskFinished)
        {
            data.OnClickReceive(data.task, null);
            return;
        }
        // Stops both when no task has been shown yet and when the reward is already taken.
        if (TempNode is not { State: not (int)TaskState.TaskReceived } node)
            return;

        if (node.State == (int)TaskState.TaskFinished)
        {
            GlobalComponent
                .ShowingRewards(() =>
                    ClientEntry.Global.RpcTaskAward(
                        node.Id,
                        () => DataContainerUpdateEventManager.AddEvent(nameof(TaskNode), node)
                    )
                )
                .Forget();
        }
        else if (Utils.Table.Load<DRTask>(node.Id) is { Jump: >= 1 } row)
            Utils.UI.OpenUIByFuncID(row.Jump);
        // The greyed "Not yet" of a task with nowhere to go says why it gives nothing.
        else
            Utils.UI.OpenUITips(Utils.StringKey.Tips_NoFinished);
    }

    private static bool IsDone(TaskState state) => state is TaskState.TaskFinished or TaskState.TaskReceived;

    /// <summary>
    /// Fills what both routes share. Null means that the table has no such task; the callers then
    /// stop, and the earlier content stays.
    /// </summary>
    private DRTask? Show(TaskNode node)
    {
        TempNode = node;
        if (Utils.Table.Load<DRTask>(node.Id) is not { } row)
            return null;

        desc.ShowDescription(row);
        medalsNum.SetTextEx($"{row.Medals}");
        // There is one icon for the reward, so with several awards the last one drawn remains.
        foreach (var (id, count) in row.Award)
            item.RefreshData(id, count);

        // A done-or-not task is counted by its state and not by Value: 0/1 until finished, then
        // 1/1, also once claimed. Other tasks show their Value, such as 3/5.
        var done = row.IsDoneOrNot() ? (IsDone((TaskState)node.State) ? 1 : 0) : node.Value;
        progress.SetTextEx($"{done}/{row.Goal()}");
        // The floor applies only once something is done: 1 of 100 fills 0.04 instead of 0.01,
        // while 0 stays empty.
        slider.Value = done > 0 ? Math.Max(LeastFill, (float)done / row.Goal()) : 0;
        receivedImg.SetActive(node.State == (int)TaskState.TaskReceived);
        return row;
    }

    private void ShowState(TaskState state)
    {
        // Finished and claimed tasks share the second look, so both arrays need two sprites.
        var look = IsDone(state) ? 1 : 0;
        btnImg.Sprite = sprites[look];
        bgImg.Sprite = bgSprite[look];
        receiveBtn.SetActive(state != TaskState.TaskReceived);
        maskObj.SetActive(state == TaskState.TaskReceived);
        btnTxt.SetText(
            state switch
            {
                TaskState.TaskFinished => "Btn_Task_Take",
                TaskState.TaskReceived => "Btn_Task_Taken",
                _ => "Btn_Task_Go",
            }
        );
    }
}
