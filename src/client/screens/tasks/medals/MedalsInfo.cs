using proto.task;
using proto.user;

namespace Lanternmarch.Client;

/// <summary>A bar of reward boxes, reached with medals or with days signed in.</summary>
public class MedalsInfo : ComponentBase
{
    private const int DaysInGroup = 10;
    private const int DaysBetweenBoxes = 2;

    public Text curNum = null!;
    public MedalsBox[] boxlist = [];

    /// <summary>One for the stretch before each box.</summary>
    public Slider[] sevendDaysSlider = [];

    /// <summary>These two belong to a bar that shows a single milestone.</summary>
    public Slider? slider;
    public Image? MedalIcon;

    private int _iconRow;

    public static List<DRActivity> GetRewardList(int activityType) =>
        [.. Utils.Table.Rows<DRActivity>().Where(row => row.Type == activityType)];

    public static bool IsRecevied(TaskInfo task, int id) => task.MedalRewards.Contains(id);

    public static List<DRSignInCumulative> GetGroups(int group) =>
        [.. Utils.Table.Rows<DRSignInCumulative>().Where(row => row.Group == group)];

    public static int GetGroupId(int awardDay) => awardDay % Cycles.SignInDaysInRound / DaysInGroup + 1;

    /// <summary>The days in all that reach this box in the current round.</summary>
    public static int MarkOf(DRSignInCumulative box, SignInAward award) =>
        box.Require + award.AwardDay / Cycles.SignInDaysInRound * Cycles.SignInDaysInRound;

    public void Refresh(TaskInfo task, int activityId)
    {
        var milestones = GetRewardList(activityId);
        ShowSegments(task.MedalNum, 0, milestones.Select(row => row.MedalsNum));
        foreach (var (box, row) in boxlist.Zip(milestones))
            box.Refresh(task, row);
    }

    public void Refresh(SignInAward award)
    {
        var milestones = GetGroups(GetGroupId(award.AwardDay));
        var marks = milestones.ConvertAll(row => MarkOf(row, award));
        var start = award.AwardDay >= Cycles.SignInDaysInRound ? marks.FirstOrDefault() - DaysBetweenBoxes : 0;
        ShowSegments(award.CountDay, start, marks);
        foreach (var (box, row) in boxlist.Zip(milestones))
            box.Refresh(row, award);
    }

    /// <summary>Shows the way from the last claimed milestone to this one.</summary>
    public void Refresh(int activityId, TaskInfo task, bool recevied, bool canRecevied)
    {
        if (Utils.Table.Load<DRActivity>(activityId) is not { } milestone)
            return;

        // Measured from the one before, the last milestone stays full once it is claimed.
        var start =
            GetRewardList(milestone.Type).FindLast(row => row.Id != activityId && IsRecevied(task, row.Id))?.MedalsNum
            ?? 0;
        var span = milestone.MedalsNum - start;
        var shown = Math.Min(span, task.MedalNum - start);
        curNum.SetTextEx($"{shown}/{span}");
        slider?.Value = (float)shown / span;
        if (_iconRow != activityId)
            MedalIcon.ShowIcon(milestone);
        _iconRow = activityId;
        foreach (var box in boxlist)
        {
            box.SingleItem(milestone, recevied, canRecevied);
            box.MedalsNum.SetTextEx($"{shown * 100 / span}%");
        }
    }

    private void ShowSegments(int reached, int start, IEnumerable<int> marks)
    {
        curNum.SetTextEx($"{reached}");
        slider?.SetActive(false);
        foreach (var (segment, mark) in sevendDaysSlider.Zip(marks))
        {
            segment.Value = Math.Clamp((float)(reached - start) / (mark - start), 0, 1);
            start = mark;
        }
    }
}
