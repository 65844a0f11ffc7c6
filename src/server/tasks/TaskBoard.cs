using proto.task;

namespace Lanternmarch.Server;

/// <summary>
/// A player's tasks of one type, with the medals that they earn. Progress is read from the lifetime tallies: sums count
/// from the board's last restart, unless the row says otherwise, and heights always count.
/// </summary>
public sealed class TaskBoard(Player player, int type)
{
    private readonly Record _record = player.Sections.Get<Record>($"{type}");
    private readonly List<DRTask> _rows = [.. player.Tables.All<DRTask>().Where(row => row.Type == type)];

    public TaskInfo Describe() =>
        new()
        {
            Tasks = { _rows.Where(IsListed).ToDictionary(row => row.Id, NodeOf) },
            MedalNum = _record.Medals,
            MedalRewards = { _record.OpenedBoxes },
        };

    public void Restart()
    {
        _record.Medals = 0;
        _record.Claimed.Clear();
        _record.OpenedBoxes.Clear();
        _record.TallyAtStart = _rows.Where(row => !row.CountsEarlierDeeds()).ToDictionary(row => row.Id, player.Tally);
    }

    /// <summary>The reply holds the next task of the chain, or else the claimed one.</summary>
    public RetGetTask Claim(DRTask task)
    {
        Refuse.If(_record.Claimed.Contains(task.Id), err.AlreadyRecieved);
        Refuse.If(!IsListed(task) || ProgressOf(task) < task.Require, err.PreNotFinish);
        _record.Claimed.Add(task.Id);
        _record.Medals += task.Medals;
        player.Grant(task.Award);
        player.Did(TaskCondition.TaskClaimed, 1, task.Id);
        return new RetGetTask
        {
            TaskId = task.Id,
            MedalNum = _record.Medals,
            TaskNode = NodeOf(_rows.Find(row => row.Id == task.Next) ?? task),
        };
    }

    public RetGetTaskMedal OpenBox(DRActivity box)
    {
        Refuse.If(_record.OpenedBoxes.Contains(box.Id), err.AlreadyRecieved);
        Refuse.If(_record.Medals < box.MedalsNum, err.PreNotFinish);
        _record.OpenedBoxes.Add(box.Id);
        player.Grant(box.Award);
        return new RetGetTaskMedal
        {
            Type = type,
            MedalNum = _record.Medals,
            GetRewards = { _record.OpenedBoxes },
        };
    }

    public RetGetTaskMedal OpenReachedBoxes()
    {
        RetGetTaskMedal? reply = null;
        foreach (var box in player.Tables.All<DRActivity>())
        {
            if (box.Type == type && box.MedalsNum <= _record.Medals && !_record.OpenedBoxes.Contains(box.Id))
                reply = OpenBox(box);
        }
        return reply.OrRefuse(err.NoRewardFind);
    }

    /// <summary>The listed, unclaimed tasks that count one of these conditions.</summary>
    public IEnumerable<TaskNode> Counting(IReadOnlySet<int> conditions) =>
        _rows
            .Where(row => conditions.Contains(row.MainType) && !_record.Claimed.Contains(row.Id) && IsListed(row))
            .Select(NodeOf);

    private bool IsListed(DRTask task) =>
        _rows.Find(row => row.Next == task.Id) is not { } previous || _record.Claimed.Contains(previous.Id);

    // Spending given back since the start may leave the sum below what it was then.
    private long ProgressOf(DRTask task) =>
        Math.Clamp(player.Tally(task) - _record.TallyAtStart.GetValueOrDefault(task.Id), 0, task.Require);

    private TaskNode NodeOf(DRTask task)
    {
        var progress = ProgressOf(task);
        var state =
            _record.Claimed.Contains(task.Id) ? TaskState.TaskReceived
            : progress >= task.Require ? TaskState.TaskFinished
            : TaskState.TaskProgress;
        return new TaskNode
        {
            Id = task.Id,
            Value = progress,
            State = (int)state,
        };
    }

    private sealed class Record
    {
        public int Medals { get; set; }
        public List<int> Claimed { get; set; } = [];
        public List<int> OpenedBoxes { get; set; } = [];
        public Dictionary<int, long> TallyAtStart { get; set; } = [];
    }
}
