/*
 * Draws one adventure rank and handles its upgrade and its tasks. Init stores the player's data
 * and the task board, and SetData stores the rank and draws it, so Init has to come first.
 * InitInfo compares the rank with the player's level to set the slider, button, reward and
 * privileges, and passes the tasks to the list as models for AdventureLevelTaskPrefab. A tap on a
 * task comes back to OnReceiveEvent, which claims it or leads the player to it.
 */
using proto.task;
using proto.user;
using TaskType = Lanternmarch.Client.Const.TableDefine.TaskType;

namespace Lanternmarch.Client;

/// <summary>One rank: the medals towards leaving it, its tasks, its privileges and the reward for leaving it.</summary>
public sealed class AdventureLevelInfo : GameComponent
{
    // The palette's hint, warning, running-text and done colours on dark ground, so both states read on the plate.
    private const string Grey = "#c4b9e8";
    private const string Red = "#ff7a6b";
    private const string White = "#fff3d6";
    private const string Green = "#9be564";

    /// <summary>The screen that holds the panel; it sets itself here.</summary>
    public UIAdventureLevel? belongUI { get; set; }
    public OSAListAdapter itemlist = null!;
    public ItemCommonPrefab awardItem = null!;
    public Slider slider = null!;
    public Text sliderLabel = null!;
    public Text privilegeTxt = null!;
    public Text levelName = null!;
    public GameObject UpgradeBtn = null!;
    public GameObject maxLevelRoot = null!;

    private readonly List<DRTask> tasks = [];
    private DRAdventureLevel? curtable;
    private TaskInfo? serverDatas;
    private AdventureLevelData? advData;
    /// <summary>
    /// True once the player's level reaches the shown rank. InitInfo sets it before the task list
    /// is filled, since the models copy it.
    /// </summary>
    private bool isActivity;
    /// <summary>
    /// The number of rows in the rank table, compared with rank ids as the highest one, so the ids
    /// must run from 1 without gaps.
    /// </summary>
    private int maxLevel;

    /// <summary>The medals counted towards the shown rank: from the threshold of the rank before, for the current one.</summary>
    public int TotalMedalNum { get; private set; }

    public void Init(AdventureLevelData data)
    {
        serverDatas = ClientEntry.Global.GetTypeTasks(TaskType.Adventure);
        // Without a task board advData is left alone, so after a failed first call SetData keeps
        // the rank but draws nothing.
        if (serverDatas is null)
        {
            Utils.Debugger.LogWarning("未有数据");
            return;
        }
        advData = data;
        if (maxLevel == 0)
            maxLevel = Utils.Table.Rows<DRAdventureLevel>().Count;
    }

    public void SetData(DRAdventureLevel row)
    {
        curtable = row;
        if (advData is not null)
            InitInfo();
    }

    public void OnClickUpgrade()
    {
        // Taken before the request, because another rank may be on show when the reply comes and
        // the event must report the one shown at the tap.
        var old = (advData, curtable);
        ClientEntry
            .Global.RpcAdventureLevelUpgrade(data =>
            {
                Utils.Sound.PlaySound(Const.TableDefine.Audio.AudioIDType.LevelUp);
                if (old is ({ } _, { } row))
                    ChannelLogic.SendEvent(
                        EMEvent.AdventureLevelTask,
                        "TaskType",
                        $"{(int)TaskType.Adventure}",
                        "TaskId",
                        $"{row.MedalRequire}"
                    );
                // Replaced before the screen is told, so that a redraw started from OnUpgrade
                // compares with the new level.
                advData = data;
                belongUI?.OnUpgrade(data);
                RedDotManage.UpdateRedHot(RedDotType.AdventureLevelReward);
            })
            .Forget();
    }

    public void OnReceiveEvent(DRTask task)
    {
        if (!isActivity)
        {
            Utils.UI.OpenUITips("Tips_SkillLocked");
            return;
        }

        // Looked up again at the tap, so the state comes from the board now held and not from the
        // list's model.
        var node = NodeOf(task);
        switch ((TaskState?)node?.State)
        {
            case TaskState.TaskFinished:
                GlobalComponent
                    .ShowingRewards(() =>
                        ClientEntry.Global.RpcTaskAward(
                            task.Id,
                            () =>
                            {
                                DataContainerUpdateEventManager.AddEvent(nameof(TaskInfo), serverDatas);
                                // Init fetches the board again, so that InitInfo redraws with the
                                // medals and task states after the claim.
                                if (advData is { } data)
                                    Init(data);
                                InitInfo();
                                RedDotManage.UpdateRedHot(RedDotType.AdventureLevelReward);
                            }
                        )
                    )
                    .Forget();
                break;
            // A state of 0 does nothing, like a received task. A task with no node has a null
            // state and goes to the default branch instead.
            case TaskState.TaskReceived or (TaskState)0:
                break;
            default:
                if (task.Jump < 1)
                {
                    Utils.UI.OpenUITips("Task_Skip_Tips");
                    break;
                }
                // The screen closes in any case; the map moves to the task's point only in a
                // battle under hero control.
                belongUI?.CloseSelf();
                if (Battle.Instance is { controlModel: ControlModel.Hero } battle)
                    battle.LookMapPoint(task);
                break;
        }
    }

    private void InitInfo()
    {
        if (curtable is not { } row || advData is not { } data || serverDatas is not { } board)
            return;

        levelName.SetText(row.Name);
        // Cleared for all ranks; only the current one writes its progress below.
        sliderLabel.SetTextEx("");
        var activity = Utils.Table.Load<DRActivity>(row.MedalRequire);
        var need = activity?.MedalsNum ?? 0;

        // Always from the medals held, so that a redraw after a claim measures from the same threshold.
        TotalMedalNum = board.MedalNum;
        if (row.Id == data.Level)
        {
            // Thresholds count from the very first medal, so the previous rank's is taken off both
            // numbers. With 180 medals held and thresholds of 100 and 250, the label reads 80/150.
            // The first rank has none before it and counts from zero.
            if (
                row.Id - 1 >= 1
                && Utils.Table.Load<DRAdventureLevel>(row.Id - 1) is { } previous
                && Utils.Table.Load<DRActivity>(previous.MedalRequire) is { } before
            )
            {
                TotalMedalNum -= before.MedalsNum;
                need -= before.MedalsNum;
            }
            // Fewer medals than the previous threshold show as 0, not as a negative number.
            TotalMedalNum = Math.Max(0, TotalMedalNum);
            UpdateAwardItem(true, activity);
            // With nothing needed, as when the activity row is missing, the bar is full, which
            // also avoids dividing by zero. The cast keeps the fraction.
            var ratio = need > 0 ? (float)TotalMedalNum / need : 1f;
            slider.Value = Math.Min(1f, ratio);
            sliderLabel.SetTextEx($"{TotalMedalNum}/{need}");
            UpgradeBtn.SetActive(ratio >= 1f && data.Level < maxLevel);
        }
        else if (row.Id < data.Level)
        {
            // A rank already left shows a full bar and its reward as received.
            slider.Value = 1;
            UpgradeBtn.SetActive(false);
            UpdateAwardItem(false, activity);
        }
        else
        {
            UpgradeBtn.SetActive(false);
            slider.Value = 0;
            UpdateAwardItem(true, activity);
        }

        maxLevelRoot.SetActive(data.Level >= maxLevel);
        isActivity = data.Level >= row.Id;

        // The list may be filled later, when its adapter is ready, so FillTasks reads this field.
        // Task ids without a row are dropped.
        tasks.Clear();
        tasks.AddRange(row.RequireTask.Select(id => Utils.Table.Load<DRTask>(id)).OfType<DRTask>());
        itemlist.WhenInitialized(FillTasks);

        // A later rank counts as 0 medals. The current one uses the number reduced above, so a
        // privilege at 50 is active with 80 and reads 30/50 with 30. A rank already left uses all
        // medals held.
        var have = row.Id > data.Level ? 0 : TotalMedalNum;
        var lines = row
            .Privilege.Where(pair => Utils.Table.Load<DRPrivilege>(pair.Key) is not null)
            .Select(pair =>
            {
                // The filter above has dropped privileges without a row, so the load is not null
                // here.
                var desc = Utils.Text.GetLanguageText(Utils.Table.Load<DRPrivilege>(pair.Key)!.Desc);
                return have < pair.Value
                    ? $"<color={Grey}>{desc}</color>  (<color={Red}>{have}/{pair.Value}</color>)\n"
                    : $"<color={White}>{desc}</color>  (<color={Green}>{Utils.Text.GetLanguageText("Tips_Activated")}</color>)\n";
            });
        privilegeTxt.SetTextEx(string.Concat(lines));
    }

    private void FillTasks() =>
        itemlist.SetItems(
            tasks.Select(task =>
                (OSABaseModel)new AdventureLevelTaskModel(task, NodeOf(task), isActivity, OnReceiveEvent)
            )
        );

    /// <summary>
    /// Matches the node's own id, not the dictionary key; null when the board has no such task.
    /// </summary>
    private TaskNode? NodeOf(DRTask task) => serverDatas?.Tasks.Values.FirstOrDefault(node => node.Id == task.Id);

    /// <param name="unreceived">False once the rank has been left and its reward paid.</param>
    private void UpdateAwardItem(bool unreceived, DRActivity? activity)
    {
        // The last rank has no reward for leaving it. The test also covers a missing activity,
        // which the loop below relies on.
        var shown = curtable is { } row && row.Id < maxLevel && activity is not null;
        awardItem.GameObject.SetActive(shown);
        if (!shown)
            return;
        foreach (var (id, count) in activity!.Award)
            awardItem.RefreshData(id, count);
        awardItem.SetIsRecevied(!unreceived);
    }
}

/// <summary>
/// Holds the node and the rank's state as they were when the list was filled; later changes show
/// only after another FillTasks.
/// </summary>
public sealed class AdventureLevelTaskModel(
    DRTask table,
    TaskNode? node,
    bool isActivity,
    Action<DRTask>? onReceiveEvent
) : OSABaseModel
{
    public readonly DRTask table = table;
    public readonly TaskNode? node = node;
    public readonly bool isActivity = isActivity;
    public readonly Action<DRTask>? OnReceiveEvent = onReceiveEvent;
    public bool Complete => false;
}

/// <summary>A task of a rank, with the medals it earns.</summary>
public sealed class AdventureLevelTaskPrefab : OSABaseItem
{
    public Text desc = null!;
    public Text btnTxt = null!;
    public Text score = null!;
    public ItemCommonPrefab[] items = [];
    public GameObject Goto = null!;
    public GameObject complete = null!;
    public GameObject maskObj = null!;
    public Image btnImg = null!;
    public Image bgImg = null!;

    /// <summary>The normal look, then that of a task whose rank is reached.</summary>
    public Sprite[] bgSprite = [];

    private AdventureLevelTaskModel? data;

    public override void UpdateViews(OSABaseModel model)
    {
        data = (AdventureLevelTaskModel)model;
        var (task, node) = (data.table, data.node);
        // A cell can be reused for another task, so the mask and button are reset before the state
        // is applied.
        maskObj.SetActive(false);
        btnImg.Sprite = ClientEntry.MaterialCache.CommonButton[0] ?? btnImg.Sprite;
        // Type 106 counts as 0 or 1 by its state, whatever value the node holds; other types show
        // the node's value.
        var done =
            node is null ? 0
            : task.MainType == 106 ? ((TaskState)node.State is TaskState.TaskFinished or TaskState.TaskReceived ? 1 : 0)
            : node.Value;

        // Covers a rank not yet reached and a task without a node. Only the label tells them
        // apart: locked for the first, go for the second.
        if (!data.isActivity || node is null)
        {
            Goto.SetActive(true);
            complete.SetActive(false);
            btnTxt.SetText(data.isActivity ? "Btn_Go" : "Tips_SkillLocked");
            Utils.Game.SetTaskDesc(desc, task, done);
            bgImg.Sprite = bgSprite[0];
            btnImg.Sprite = ClientEntry.MaterialCache.CommonButton[2] ?? btnImg.Sprite;
        }
        else
        {
            var state = (TaskState)node.State;
            var received = state == TaskState.TaskReceived;
            // A received task swaps its button for the done mark and mask. Otherwise the button
            // stays, to take the reward if finished or to go if not.
            Goto.SetActive(!received);
            complete.SetActive(received);
            maskObj.SetActive(received);
            btnTxt.SetText(state == TaskState.TaskFinished ? "Btn_Task_Take" : "Btn_Go");
            Utils.Game.SetTaskDesc(desc, task, done);
            bgImg.Sprite = bgSprite[1];
        }

        score.SetTextEx($"{task.Medals}");
        var awards = task.Award.ToList();
        // Slots without an award are hidden: two awards in three slots switch the third off.
        // Awards beyond the last slot are not drawn.
        for (var i = 0; i < items.Length; i++)
        {
            items[i].GameObject.SetActive(i < awards.Count);
            if (i < awards.Count)
                items[i].RefreshData(awards[i].Key, awards[i].Value);
        }
    }

    public void OnClickTaskGoto()
    {
        // Passes the task the cell shows at the tap, so a reused cell acts for its present task.
        if (data?.OnReceiveEvent is { } receive)
            receive(data.table);
    }
}
