using proto.shop;

namespace Lanternmarch.Client;

/// <summary>
/// The strip under a pool's draw-count chest: the draws made towards the first reward not yet claimed, or "Max" once
/// every reward is taken.
/// </summary>
public sealed class GachaTimesProgress : GameComponent
{
    public Text progress = null!;
    public Image bar = null!;
    public GameObject reddot = null!;

    [Transient]
    public GachaUnit? gacha;

    [Transient]
    public DRGachaSchedule? schTable;

    [Transient]
    public DRGachaTimesReward? nextTable;

    [Transient]
    public Dictionary<int, List<DRGachaTimesReward>> dic = [];

    [Transient]
    public bool isMax;

    [Transient]
    public DRActivityList? acttable;

    [Transient]
    public DRActivityList? timesActTable;

    /// <summary>Keeps the strip as it was without a pool or its draw-count activity.</summary>
    public void SetData(GachaUnit? gacha, DRActivityList? acttable, DRActivityList? timesActTable, bool isUpdate)
    {
        (this.gacha, this.acttable, this.timesActTable) = (gacha, acttable, timesActTable);
        if (gacha is null || timesActTable is null)
            return;
        schTable = Utils.Table.Load<DRGachaSchedule>(gacha.Id, errorLog: false);
        if (schTable is { TimesRewardID: > 0 })
        {
            Show();
            UpdatePage(isUpdate);
        }
    }

    public void UpdatePage(bool isUpdate)
    {
        if (dic.Count == 0)
            dic = Utils
                .Table.Rows<DRGachaTimesReward>()
                .GroupBy(row => row.Group)
                .ToDictionary(group => group.Key, group => group.ToList());

        var next = GetNextAward(isUpdate);
        if (next is null || isMax)
        {
            progress.SetTextEx("Max");
            bar.FillAmount = 1;
        }
        else
        {
            var made = gacha?.TotalCount ?? 0;
            progress.SetTextEx($"{made}/{next.Times}");
            bar.FillAmount = Math.Min(1f, (float)made / Math.Max(1, next.Times));
        }
        if (schTable is not null)
            reddot.SetActive(MainRedDotFunction.Instance.GachaTimesAward(schTable, timesActTable));
    }

    /// <summary>The first reward of the group not yet claimed, which may already be reached; none once all are taken.</summary>
    public DRGachaTimesReward? GetNextAward(bool isUpdateNext)
    {
        if (!isUpdateNext && nextTable is not null)
            return nextTable;
        nextTable = null;
        if (isMax)
            return null;
        var group = timesActTable?.RelatId ?? 0;
        nextTable = dic.GetValueOrDefault(group)?.FirstOrDefault(row => gacha?.TimesRewardIds.Contains(row.Id) != true);
        isMax = nextTable is null;
        return nextTable;
    }
}
