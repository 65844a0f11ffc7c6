/*
 * Lists the guild boss reward tiers and, on a separate line, what the player's guild place earns.
 * Once the adapter is ready, UpdateList reads the DRGuildBossRank table once and uses the same
 * rows for both. The list binds its items through UpdateViews, while selfItem, of the same class,
 * is filled by UpdateSelfRankData; both draw rewards with UpdateReward.
 */
namespace Lanternmarch.Client;

public sealed class DataUIGuildBossRankRewardView : IUIDisplayData;

public sealed class ControllerUIGuildBossRankRewardView : UIController<DataUIGuildBossRankRewardView>;

/// <summary>What each member receives for the place of the guild.</summary>
public sealed class UIGuildBossRankRewardView : UIDisplay<DataUIGuildBossRankRewardView>
{
    public OSAListAdapter list = null!;
    public UIGuildBossrankRewardItem selfItem = null!;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay() => list.WhenInitialized(UpdateList);

    protected override void OnRefreshView(object? customParam) { }

    public void UpdateList()
    {
        var rows = Utils.Table.Rows<DRGuildBossRank>().ToArray();
        selfItem.UpdateSelfRankData(rows);
        list.SetItems(rows.Select((row, index) => new UIGuildBossrankRewardModel(index, row)));
    }
}

public sealed class UIGuildBossrankRewardModel(int index, DRGuildBossRank table) : OSABaseModel
{
    public int Index = index;
    public DRGuildBossRank table = table;
}

public sealed class UIGuildBossrankRewardItem : OSABaseItem
{
    public RankObject RankObj = null!;
    public Text NullLabel = null!;
    public List<ItemCommonPrefab> Items = [];

    public override void UpdateViews(OSABaseModel model)
    {
        var row = ((UIGuildBossrankRewardModel)model).table;
        RankObj.UpdateRank(row.Rank);
        NullLabel.SetActive(false);
        UpdateReward(row.PersonReward);
    }

    public void UpdateReward(Dictionary<int, int> reward)
    {
        // Every slot is hidden first, so a row with fewer rewards does not keep icons from its
        // last use. With 3 slots and 4 rewards an error is logged and the first 3 are shown.
        foreach (var item in Items)
            item.GameObject.SetActive(false);
        if (reward.Count > Items.Count)
            Utils.Debugger.LogError("奖励不匹配");
        foreach (var (item, entry) in Items.Zip(reward))
        {
            item.GameObject.SetActive(true);
            item.RefreshData(entry.Key, entry.Value);
        }
    }

    public void UpdateSelfRankData(DRGuildBossRank[] rows)
    {
        // Missing boss info and a rank of 0 both count as unranked and fall through to the end of
        // the method.
        if (ClientEntry.Global.guildBossInfo is { GuildRank: not 0 } info)
        {
            NullLabel.SetActive(false);
            RankObj.UpdateRank(info.GuildRank);
            var place = info.GuildRank;
            // A tier with one number covers just that place, and one with two covers the range
            // with both ends: [4, 10] takes 4, 7 and 10 but not 11. Other lengths match nothing,
            // and the first matching row in table order wins.
            var tier = rows.FirstOrDefault(row =>
                row.Rank switch
                {
                    [var only] => only == place,
                    [var first, var last] => first <= place && place <= last,
                    _ => false,
                }
            );
            // A place below the last tier earns nothing, and says so.
            UpdateReward(tier?.PersonReward ?? []);
            NullLabel.SetActive(tier == null);
            if (tier == null)
                NullLabel.SetText("Guild_NoRewards");
            return;
        }
        RankObj.UnRanked();
        // An unranked guild has no tier to look up, so the slots are cleared here and the label
        // gives the reason.
        foreach (var item in Items)
            item.GameObject.SetActive(false);
        NullLabel.SetActive(true);
        NullLabel.SetText("UIChallenge_6");
    }
}
