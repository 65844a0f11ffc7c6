/*
 * Draws one row of a task list and answers a tap on it. AchievementModel pairs the table row with
 * the player's progress and derives from them whether the task is finished and claimed.
 * UpdateViews stores the model and switches the row's parts by those two flags; OnClick reads the
 * same model to choose between opening the task's screen and claiming its reward. A claim ends in
 * ReportClaim, which raises the update event, sends the analytics and runs the model's optional
 * callback.
 */
using proto.task;

namespace Lanternmarch.Client;

public sealed class AchievementModel(DRTask row, TaskNode node, Action? updatePage = null) : OSABaseModel
{
    public readonly DRTask DRTask = row;
    public readonly TaskNode TaskNode = node;
    public readonly Action? UpdatePage = updatePage;

    /// <summary>
    /// Worked out from the progress, not from State, so a claimed task can be finished as well;
    /// code that wants a reward still waiting must test both.
    /// </summary>
    public bool IsFinished => TaskNode.Value >= DRTask.Require;
    public bool IsClaimed => TaskNode.State == (int)TaskState.TaskReceived;
}

/// <summary>A row of a task page.</summary>
public sealed class AchievementPrefab : OSABaseItem
{
    public Text Desc = null!;
    public Text Progress = null!;
    public Text Medals = null!;
    public GameObject? Medal;
    public Text UnFinish = null!;
    public ItemCommonPrefab[] TaskAward = [];
    public Slider Slider = null!;
    public GameObject ReceviedBtn = null!;
    public GameObject JumpTaskBtn = null!;
    public GameObject ReceviedMask = null!;
    public GameObject ReceviedBg = null!;
    public GameObject Reddot = null!;

    /// <summary>Despite their names, these two show while the task is unfinished.</summary>
    public Slider CanReceviedSlider = null!;
    public GameObject CanReceviedBg = null!;

    /// <summary>
    /// The model last drawn; a tap before the first UpdateViews finds null and does nothing.
    /// </summary>
    private AchievementModel? data;

    /// <summary>Draws a task, and names the row after it (<c>Task1001</c>), so that scripts find it wherever the list
    /// has put it.</summary>
    public override void UpdateViews(OSABaseModel model)
    {
        data = (AchievementModel)model;
        var (row, node, finished) = (data.DRTask, data.TaskNode, data.IsFinished);
        GameObject.Name = $"Task{row.Id}";
        Reddot.SetActive(RedDotManage.CheckCustomArgs(RedDotType.CommonTaskNode, row.Id, row.Type));
        // Hidden first, so that icons beyond this task's awards do not keep those of the task
        // drawn before. Awards beyond the number of icons are not drawn.
        foreach (var icon in TaskAward)
            icon.GameObject.SetActive(false);
        foreach (var (icon, (id, count)) in TaskAward.Zip(row.Award))
            icon.RefreshData(id, count);

        Desc.ShowDescription(row);
        Progress.SetTextEx($"{node.Value}/{row.Goal()}");
        Medals.SetTextEx($"{row.Medals}");
        // The activities' errands pay no medals.
        Medals.SetActive(row.Medals > 0);
        Medal?.SetActive(row.Medals > 0);
        UnFinish.SetText(row.Jump < 1 ? "Btn_UnFinish" : "Btn_JumpTo");
        // A task that leads nowhere can only be waited for.
        JumpTaskBtn.GetComponent<Image>().SetGray(row.Jump < 1);
        // Both sliders take the same value, as only one of them is shown. The cast keeps the
        // fraction, so 3 of 4 gives 0.75, and the lower bound of 1 avoids a division by zero.
        Slider.Value = CanReceviedSlider.Value = (float)node.Value / Math.Max(1, row.Require);
        JumpTaskBtn.SetActive(!finished);
        CanReceviedBg.SetActive(!finished);
        CanReceviedSlider.SetActive(!finished);
        ReceviedBtn.SetActive(finished && !data.IsClaimed);
        ReceviedBg.SetActive(finished);
        Slider.SetActive(finished);
        ReceviedMask.SetActive(data.IsClaimed);
    }

    public void OnClick()
    {
        if (data is not { IsClaimed: false } task)
            return;
        if (!task.IsFinished)
        {
            Utils.UI.OpenUIByFuncID(task.DRTask.Jump, toTopWhenOpen: true);
            return;
        }

        // The callback holds the local task rather than the field, because the row may be drawn
        // with another model before the reply comes.
        GlobalComponent
            .ShowingRewards(() => ClientEntry.Global.RpcTaskAward(task.DRTask.Id, () => ReportClaim(task)))
            .Forget();
    }

    private static void ReportClaim(AchievementModel task)
    {
        DataContainerUpdateEventManager.AddEvent(nameof(TaskInfo), task.TaskNode);
        SendClaimEvent(task.DRTask);
        // AchievementLevel gives its models no callback, so for its rows this step does nothing.
        task.UpdatePage?.Invoke();
    }

    /// <summary>The analytics event of a task's reward taken, on any board.</summary>
    public static void SendClaimEvent(DRTask row) =>
        ChannelLogic.SendEvent(
            EMEvent.repetition_work,
            "task_type",
            $"{row.Type}",
            "task_name",
            row.Title,
            "task_id",
            $"{row.Id}"
        );
}
