/*
 * Shows which rewards a place on a ladder earns, for the arena in a window with season and daily
 * pages, and for the peak arena in a panel with daily rewards. Both pick their rows from the
 * DRLevelReward table by LevelType, then fill the list and the player's own entry from the same
 * rows. RankRewardItem draws both kinds of entry: Show for a table row, UpdateSelfRankData for the
 * player, whose place comes from the subclass's OwnPlace. Rows must be collected before UpdateList
 * runs, since it reads them from the stored lists.
 */
namespace Lanternmarch.Client;

public sealed class DataUIPVPRewardView : IUIDisplayData;

public sealed class ControllerUIPVPRewardView : UIController<DataUIPVPRewardView>;

/// <summary>The arena's rewards by place, for the season and for each day, with the player's own place on top.</summary>
public sealed class UIPVPRewardView : UIDisplay<DataUIPVPRewardView>
{
    private const int ArenaType = 4;
    /// <summary>
    /// These are the table's RewardType values and run opposite to PageType, where Season is 0 and
    /// Daily is 1, so the two must not be cast into each other.
    /// </summary>
    private const int DailyType = 0;
    private const int SeasonType = 1;

    public OSAListAdapter list = null!;
    public GameObject SeasonRoot = null!;
    public GameObject DailyRoot = null!;
    public UIPVPRewardRankItem selfItem = null!;
    public PageType curPage;

    public enum PageType
    {
        Season = 0,
        Daily = 1,
    }

    public List<DRLevelReward> Season_Rewards { get; } = [];
    public List<DRLevelReward> Daily_Rewards { get; } = [];

    public override void OnClickBackGround() => CloseSelf();

    public void UpdateList()
    {
        List<DRLevelReward> rows;
        // A page number outside the enum returns before anything is switched, so the previous page
        // stays visible.
        if (curPage == PageType.Season)
            rows = Season_Rewards;
        else if (curPage == PageType.Daily)
            rows = Daily_Rewards;
        else
            return;
        SeasonRoot.SetActive(curPage == PageType.Season);
        DailyRoot.SetActive(curPage == PageType.Daily);
        selfItem.UpdateSelfRankData(rows);
        list.SetItems(rows.Select((row, index) => new UIPVPRewardRankModel(row, index)));
    }

    public void OnClickPageToggle(int page)
    {
        // The number comes from the toggle and is cast unchecked; UpdateList ignores values it
        // does not know.
        curPage = (PageType)page;
        UpdateList();
    }

    protected override void OnInitDisplay()
    {
        curPage = PageType.Season;
        // One pass splits the arena's rows into the two lists in table order, which is also the
        // order shown. Rows of another reward type are dropped. The lists are not cleared here, so
        // a second run would double them.
        foreach (var row in Utils.Table.Rows<DRLevelReward>().Where(row => row.LevelType == ArenaType))
        {
            if (row.RewardType == SeasonType)
                Season_Rewards.Add(row);
            else if (row.RewardType == DailyType)
                Daily_Rewards.Add(row);
        }
        // Comes after the loop because the callback reads the lists filled there.
        list.WhenInitialized(UpdateList);
    }

    protected override void OnRefreshView(object? customParam) { }
}

public sealed class UIPVPRewardRankModel(DRLevelReward row, int index) : OSABaseModel
{
    public readonly DRLevelReward table = row;
    public readonly int Index = index;
}

public sealed class PeakPVPRewardModel(DRLevelReward row, int index) : OSABaseModel
{
    public readonly DRLevelReward table = row;
    public readonly int Index = index;
}

/// <summary>A row of a ladder's rewards: a medal for the first three places, otherwise the row's own words.</summary>
public abstract class RankRewardItem : OSABaseItem
{
    public GameObject[] rankIcon = [];
    public Text rankLabel = null!;
    public Text NullLabel = null!;
    public List<ItemCommonPrefab> Items = [];

    public void ClearRank()
    {
        Array.ForEach(rankIcon, medal => medal.SetActive(false));
        rankLabel.SetTextEx("");
    }

    public void Show(DRLevelReward row)
    {
        // A reused cell may still show another row's medal or text, so both are reset before one
        // of them is set.
        ClearRank();
        // Matches a range of exactly one place that has a medal: with three medals, [2] lights
        // rankIcon[1]. A range such as [4, 10], or a single place beyond the medals, falls through
        // to the row's description.
        if (row.RankRange is [var place] && place <= rankIcon.Length)
            rankIcon[place - 1].SetActive(true);
        else if (row.Desc.Length > 0)
            rankLabel.SetText(row.Desc);
        NullLabel.SetActive(false);
        UpdateReward(row.Reward);
    }

    public void UpdateReward(Dictionary<int, int> rewards)
    {
        // Hiding the slots first keeps items of a longer, earlier reward from staying visible
        // behind a shorter one.
        Items.ForEach(slot => slot.GameObject.SetActive(false));
        foreach (var (index, (item, count)) in rewards.Index())
        {
            // With more rewards than slots, the ones that fit stay filled, the mismatch is logged
            // and the rest are left out.
            if (index >= Items.Count)
            {
                Utils.Debugger.LogError("奖励不匹配");
                return;
            }
            Items[index].RefreshData(item, count);
        }
    }

    public void UpdateSelfRankData(List<DRLevelReward> rows)
    {
        ClearRank();
        // Read once, so the medal, the number and the reward row below agree on one place.
        var place = OwnPlace;
        if (place < 1)
        {
            rankLabel.SetText("Arena_Unranked");
            Items.ForEach(slot => slot.GameObject.SetActive(false));
            NullLabel.SetActive(true);
            NullLabel.SetText("Arena_NoPlaceYet");
            return;
        }
        NullLabel.SetActive(false);
        if (place <= rankIcon.Length)
            rankIcon[place - 1].SetActive(true);
        else
            rankLabel.SetTextEx($"{place}");
        // The first row whose range holds the place wins, both ends included: place 7 fits [4,
        // 10], and place 2 fits [2], where first and last are the same element. Rows without a
        // range are skipped, as indexing them would throw.
        var matching = rows.FirstOrDefault(row =>
            row.RankRange.Count > 0 && place >= row.RankRange[0] && place <= row.RankRange[^1]
        );
        if (matching is not null)
            UpdateReward(matching.Reward);
        else
            Items.ForEach(slot => slot.GameObject.SetActive(false));
    }

    /// <summary>From 1; 0 or below for a player without a place.</summary>
    protected abstract int OwnPlace { get; }
}

public sealed class UIPVPRewardRankItem : RankRewardItem
{
    /// <summary>
    /// Rankings that have not arrived count as 0, which shows the player as unranked.
    /// </summary>
    protected override int OwnPlace => ClientEntry.Global.ArenaRankings?.Rank ?? 0;

    public override void UpdateViews(OSABaseModel model) => Show(((UIPVPRewardRankModel)model).table);
}

public sealed class PeakPVPRewardItem : RankRewardItem
{
    /// <summary>
    /// The index counts from 0 and is negative without a place, so -1 becomes 0, meaning unranked,
    /// and index 0 becomes place 1.
    /// </summary>
    protected override int OwnPlace => ClientEntry.Global.SelfPeakIndex + 1;

    public override void UpdateViews(OSABaseModel model) => Show(((PeakPVPRewardModel)model).table);
}

/// <summary>The peak arena's daily rewards by place.</summary>
public sealed class PeakPVPRewardPanel : GameComponent
{
    private const int PeakType = 9;

    public OSAListAdapter list = null!;
    public PeakPVPRewardItem selfItem = null!;

    public List<DRLevelReward> Daily_Rewards { get; } = [];

    public override void Show()
    {
        base.Show();
        // Show can run again on the same panel, so the rows are collected afresh instead of being
        // added to the old ones.
        Daily_Rewards.Clear();
        Daily_Rewards.AddRange(Utils.Table.Rows<DRLevelReward>().Where(row => row.LevelType == PeakType));
        list.WhenInitialized(UpdateList);
    }

    public void UpdateList()
    {
        selfItem.UpdateSelfRankData(Daily_Rewards);
        list.SetItems(Daily_Rewards.Select((row, index) => new PeakPVPRewardModel(row, index)));
    }

    public void OnClickClose() => Hide();
}
