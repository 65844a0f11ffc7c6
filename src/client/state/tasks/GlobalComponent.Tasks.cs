/*
 * Keeps the player's tasks by type in taskInfo and picks from them MainTask, the main-line task to
 * act on now. RpcGetTaskInfo replaces the whole store; notices and claim replies then patch it
 * through the Update methods, which change nothing before that first load. A patch finds its group
 * by task type, taken from the task's table row or, for medal claims, from the reply. MainTask is
 * derived, so a change to the main line takes effect there only once UpdateMainTask has run.
 */
using proto.task;
using static Lanternmarch.Client.Const.TableDefine;

namespace ClientFramework;

// Tasks of every type, their medals, and the main-line task that leads the player on.
public partial class GlobalComponent
{
    private const string UnknownTask = "数据中没有此任务";

    public event Action<TaskNode?>? OnMainTaskUpdateEvent;

    /// <summary>Draws the eye to the main task, when a map point waits for it.</summary>
    public Action? OnMainTaskUITip { get; set; }

    public TaskListInfo? taskInfo { get; private set; }
    /// <summary>
    /// Null when no main-line task is in progress or finished but not yet claimed.
    /// </summary>
    public TaskNode? MainTask { get; private set; }

    /// <summary>The task rows by type, in table order.</summary>
    public Dictionary<int, List<DRTask>> taskTableDatas { get; private set; } = [];

    public Task RpcGetTaskInfo(Action? callback = null) =>
        Request(
            "rpc_get_task_info",
            "",
            text =>
            {
                taskInfo = DeserializeRpcData(TaskListInfo.Parser, text, json: false);
                // Picks from the taskInfo just stored, and silently: false keeps
                // OnMainTaskUpdateEvent from firing on a full load.
                UpdateMainTask(false);
                if (taskTableDatas.Count == 0)
                    InitTaskTableData();
                callback?.Invoke();
            }
        );

    /// <summary>Midnight brings a new sign-in gift and empties the boards, and no notice says so.</summary>
    public void FetchTasksOfNewDay()
    {
        if (taskInfo is null)
            return;

        RpcSignInInfo_Old().Forget();
        RpcGetTaskInfo().Forget();
    }

    /// <summary>The reply names the task that now stands in the claimed one's place, which may be the next of a chain.</summary>
    public Task RpcTaskAward(int _taskID, Action? _callBack = null) =>
        Fetch(
            "rpc_get_task_award",
            _taskID,
            RetGetTask.Parser,
            reply =>
            {
                // A different id, or no node at all, means that UpdateTaskNode will not overwrite
                // the claimed task, so it is marked here. Claiming 101 with node 102 in the reply
                // marks 101 received, then stores 102. The mark must come first, or the new pick
                // of the main task could find 101 still finished.
                if (reply.TaskId != reply.TaskNode?.Id)
                    UpdateTaskIDComplete(reply.TaskId);
                UpdateTaskMedal(reply.TaskId, reply.MedalNum);
                UpdateTaskNode(reply.TaskNode);
            },
            _callBack
        );

    public Task RpcGetTaskMedalAward(int _activityID) =>
        ClaimMedalReward("rpc_get_task_medal_award", _activityID, null);

    public Task ReqOneKeyTaskMedalAward(int type, Action? callback = null) =>
        ClaimMedalReward("rpc_get_task_medal_award_onekey", type, callback);

    public TaskInfo? GetTypeTasks(TaskType _type) => GetTypeTask((int)_type);

    public TaskInfo? GetTypeTask(int _type) => taskInfo?.Info.GetValueOrDefault(_type);

    public bool MainTaskIsComplete(int id) => MainTaskHasReached(id, TaskState.TaskReceived);

    public bool MainTaskIsFinish(int id) => MainTaskHasReached(id, TaskState.TaskFinished);

    public void InitTaskTableData() =>
        taskTableDatas = Utils
            .Table.Rows<DRTask>()
            .GroupBy(row => row.Type)
            .ToDictionary(group => group.Key, group => group.ToList());

    /// <summary>The task notice.</summary>
    public void UpdateTask(string _content)
    {
        Utils.Debugger.Log("TaskUpdate->" + _content);
        foreach (var node in NoticeMessage(_content, TaskNotification.Parser)?.Tasks ?? [])
            UpdateTaskNode(node);
    }

    public void UpdateTaskIDComplete(int _taskID) =>
        ChangeTasksOf(
            _taskID,
            tasks =>
            {
                if (tasks.Tasks.GetValueOrDefault(_taskID) is not { } node)
                    return false;
                node.State = (int)TaskState.TaskReceived;
                return true;
            }
        );

    /// <summary>
    /// The medal count belongs to the whole group, so the id serves only to find the group; the
    /// task itself need not be held.
    /// </summary>
    public void UpdateTaskMedal(int _taskID, int _medalNum) =>
        ChangeTasksOf(
            _taskID,
            tasks =>
            {
                tasks.MedalNum = _medalNum;
                return true;
            }
        );

    public void UpdateTaskNode(TaskNode? _node)
    {
        // RpcTaskAward passes its reply's node on unchecked, so null is accepted. An id without a
        // table row is dropped, as its type cannot be known.
        if (_node is null || taskInfo is null || Utils.Table.Load<DRTask>(_node.Id) is not { } row)
            return;

        taskInfo.Info.TryAdd(row.Type, new TaskInfo());
        // The node is replaced rather than merged, so a TaskNode taken from the store earlier no
        // longer follows it.
        taskInfo.Info[row.Type].Tasks[_node.Id] = _node;
        if (row.Type == (int)TaskType.MainLineTask)
            UpdateMainTask(true);
        // Reported last, so that whoever hears of the node finds MainTask already picked anew.
        ReportChange(_node);
    }

    public void UpdateMainTask(bool _notify)
    {
        if (GetTypeTasks(TaskType.MainLineTask) is not { } line)
            return;

        // The first match in the map's own order wins; a finished task is not preferred to one in
        // progress.
        MainTask = line.Tasks.Values.FirstOrDefault(node =>
            (TaskState)node.State is TaskState.TaskFinished or TaskState.TaskProgress
        );
        CheckOpenFunc(OpenFuncCondition.MainTask);
        if (_notify)
            OnMainTaskUpdateEvent?.Invoke(MainTask);
    }

    public void UpdateReward(int taskType, int medal, IEnumerable<int> rewards)
    {
        if (GetTypeTask(taskType) is not { } tasks)
        {
            Utils.Debugger.LogWarning($"{UnknownTask} taskType : {taskType}");
            return;
        }

        tasks.MedalNum = medal;
        // The list is emptied before rewards is read, so rewards must not be this same list.
        tasks.MedalRewards.Clear();
        tasks.MedalRewards.Add(rewards);
    }

    /// <summary>
    /// True when the task is in exactly this state, or when the line's last key is greater than id,
    /// whatever the task's own state. With keys 5 and 7, task 5 counts as reached at once, while 7
    /// must be in the state itself. This relies on ids that rise along the line. An empty line
    /// gives false before Last could throw.
    /// </summary>
    private bool MainTaskHasReached(int id, TaskState state) =>
        GetTypeTasks(TaskType.MainLineTask)?.Tasks is { Count: > 0 } line
        && (line.GetValueOrDefault(id)?.State == (int)state || line.Keys.Last() > id);

    /// <summary>Changes the group of the task's type; a group or task that is not held is warned of.</summary>
    /// <param name="change">False when what it was to change is not in the group.</param>
    private void ChangeTasksOf(int taskId, Func<TaskInfo, bool> change)
    {
        if (taskInfo is null || Utils.Table.Load<DRTask>(taskId) is not { } row)
            return;

        if (GetTypeTask(row.Type) is not { } tasks || !change(tasks))
            Utils.Debugger.LogWarning(UnknownTask);
    }

    /// <summary>
    /// The number is an activity's id for a single claim but a task type for the one-key claim, so
    /// the group to update comes from the reply's Type.
    /// </summary>
    private Task ClaimMedalReward(string id, int number, Action? callback) =>
        Fetch(
            id,
            number,
            RetGetTaskMedal.Parser,
            reply =>
            {
                // Runs before the new medal count and rewards are stored, so the callback still
                // sees the old ones.
                callback?.Invoke();
                UpdateReward(reply.Type, reply.MedalNum, reply.GetRewards);
                ChannelLogic.SendEvent(EMEvent.repetition_work, "id", $"{number}");
                DataContainerUpdateEventManager.AddEvent(nameof(TaskInfo), reply);
            }
        );
}
