using proto.activity;
using static Lanternmarch.Client.Const.TableDefine;

namespace ClientFramework;

// Which activities are open, by the windows that the server sent at login.
public partial class GlobalComponent
{
    private FestivalType festivalType = FestivalType.Invalid;

    public ActivityInfoList ActivityInfoList { get; private set; } = new();

    /// <summary>Installed by the activity hubs, for their pages to call.</summary>
    public Action<ActivitySubType>? RefreshActivityRedDot { get; set; }
    public Action? SetActivityMask { get; set; }

    public Task<ActivityInfoList?> ReqActivityInfoList() =>
        Ask(
            "rpc_activity_info",
            "",
            ActivityInfoList.Parser,
            reply =>
            {
                ActivityInfoList = reply;
                festivalType = FestivalType.Invalid;
            }
        );

    /// <summary>The first open page of each kind in a hub.</summary>
    public Dictionary<ActivitySubType, DRActivityList> GetOpenActivityType(ActivityType type)
    {
        var open = new Dictionary<ActivitySubType, DRActivityList>();
        FillOpenActivityType(type, open);
        return open;
    }

    /// <summary>
    /// What <see cref="GetOpenActivityType"/> gives, in a map that the caller keeps and this empties first: the badge
    /// pass asks every second.
    /// </summary>
    public void FillOpenActivityType(ActivityType type, Dictionary<ActivitySubType, DRActivityList> open)
    {
        // In the table's order, which is the order in which the server lists the schedule.
        open.Clear();
        var rows = Utils.Table.Rows<DRActivityList>();
        for (var index = 0; index < rows.Count; index++)
        {
            var row = rows[index];
            if (
                row.ActivityType == (int)type
                && ActivityInfoList.Infos.TryGetValue(row.Id, out var window)
                && IsRunning(window.BeginTime, window.EndTime)
            )
                open.TryAdd((ActivitySubType)row.Type, row);
        }
    }

    /// <summary>
    /// By the table's rows, each looked up in the schedule: the badges ask it in every pass, and a walk of the
    /// schedule's own map makes an enumerator each time.
    /// </summary>
    public bool AnyOpenActivity(ActivityType type)
    {
        var rows = Utils.Table.Rows<DRActivityList>();
        for (var index = 0; index < rows.Count; index++)
        {
            if (
                rows[index].ActivityType == (int)type
                && ActivityInfoList.Infos.TryGetValue(rows[index].Id, out var window)
                && IsRunning(window.BeginTime, window.EndTime)
            )
                return true;
        }
        return false;
    }

    /// <summary>The first open page of this kind in each hub.</summary>
    public Dictionary<ActivityType, DRActivityList> GetAllActivitySubType(ActivitySubType curtype) =>
        OpenActivities()
            .Where(row => row.Type == (int)curtype)
            .DistinctBy(row => row.ActivityType)
            .ToDictionary(row => (ActivityType)row.ActivityType);

    /// <summary>
    /// The open festival, else the one that the device's calendar suggests. Worked out once for each schedule. A festival
    /// activity that runs with every festival names none, and does not count.
    /// </summary>
    public FestivalType GetOpenFestivalType()
    {
        if (festivalType != FestivalType.Invalid)
            return festivalType;

        var now = Utils.TimeHelp.GetClientStampMS() / 1000;
        festivalType = (FestivalType)(
            OpenActivities()
                .FirstOrDefault(row => row.ActivityType == (int)ActivityType.Festivate && row.EntranceType > 0)
                ?.EntranceType
            ?? Utils
                .Table.Rows<DRUIImg>()
                .FirstOrDefault(row => row.StartTime <= now && now < (long)row.StartTime + row.LastTime)
                ?.Id
            ?? (int)FestivalType.None
        );
        Utils.Debugger.LogFormat("当前开启活动 {0}", festivalType);
        return festivalType;
    }

    public List<int> GetDoubleChallengeWelfare() => [];

    public void UpdateActivityRedDot(int acttype)
    {
        if (acttype == (int)ActivityType.Gacha)
            UpdateBadges(RedDotType.GachaActivity);
    }

    private static bool IsRunning(long begin, long end) =>
        begin <= Utils.TimeHelp.CurTime && Utils.TimeHelp.CurTime < end;

    /// <summary>Whether a hero trail that fields this level runs now: the server fights its levels only then.</summary>
    public bool TrailRuns(int levelId)
    {
        var groups = Utils
            .Table.Rows<DRRoleChallenge>()
            .Where(row => row.LevelId == levelId)
            .Select(row => row.Gourp)
            .ToHashSet();
        return OpenActivities().Any(row => row.Type == (int)ActivitySubType.Trail && groups.Contains(row.RelatId));
    }

    private IEnumerable<DRActivityList> OpenActivities() =>
        ActivityInfoList
            .Infos.Where(entry => IsRunning(entry.Value.BeginTime, entry.Value.EndTime))
            .Select(entry => Utils.Table.Load<DRActivityList>(entry.Key))
            .OfType<DRActivityList>();
}
