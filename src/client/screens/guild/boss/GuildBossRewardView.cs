/*
 * Lists the damage reward tiers with the player's progress towards each, and claims a tier that
 * has been reached. The page makes one model for each DRGuildDamageReward row; the item joins its
 * row with the shared ClientEntry.Global.guildBossInfo to choose its state. A claim's callback
 * switches the item's state objects itself, without rebuilding the list.
 */
namespace Lanternmarch.Client;

/// <summary>The personal rewards for the player's own damage this week.</summary>
public sealed class GuildBossRewardViewPage : GameComponent
{
    public OSAListAdapter list = null!;

    public void ShowPage()
    {
        Show();
        list.WhenInitialized(UpdateData);
    }

    public void UpdateData() =>
        list.SetItems(Utils.Table.Rows<DRGuildDamageReward>().Select(row => new GuildBossRewardModel(row)));

    public void OnClickClose() => Hide();
}

public sealed class GuildBossRewardModel(DRGuildDamageReward table) : OSABaseModel
{
    public DRGuildDamageReward table = table;
}

public sealed class GuildBossRewardItem : OSABaseItem
{
    public List<ItemCommonPrefab> Items = [];
    public Text TitleLabel = null!;
    public Text dmgLabel = null!;
    public Slider DmgBar = null!;
    public GameObject rewardObj = null!;
    public GameObject IncompleteObj = null!;
    public GameObject CompleteObj = null!;

    private DRGuildDamageReward? table;

    public override void UpdateViews(OSABaseModel model)
    {
        table = ((GuildBossRewardModel)model).table;
        var threshold = GuildBossRewards.DamageNeeded(table.Criteria);
        TitleLabel.SetText("Tips_GuildDmgCondition", Utils.Game.GetNumberK(threshold));
        // All slots go off first because Zip stops at the shorter side: with 4 slots and 2
        // rewards, the last 2 would keep what an earlier row left in them.
        foreach (var item in Items)
            item.GameObject.SetActive(false);
        foreach (var (item, reward) in Items.Zip(table.Reward))
        {
            item.GameObject.SetActive(true);
            item.RefreshData(reward.Key, reward.Value);
        }
        var info = ClientEntry.Global.guildBossInfo;
        var damage = info?.Damage ?? 0;
        var claimed = info?.DamageRewards.Contains(table.Id) ?? false;
        dmgLabel.SetTextEx($"{Utils.Game.GetNumberK(Math.Min(damage, threshold))}/{Utils.Game.GetNumberK(threshold)}");
        // Dividing only below the threshold caps the bar at full and keeps a threshold of 0 out of
        // the division: 30 of 120 gives 0.25, 150 of 120 gives 1.
        DmgBar.Value = damage < threshold ? (float)damage / threshold : 1;
        // Exactly one of the three objects is shown, and a claimed tier counts as complete
        // whatever the damage.
        CompleteObj.SetActive(claimed);
        IncompleteObj.SetActive(!claimed && damage < threshold);
        rewardObj.SetActive(!claimed && damage >= threshold);
    }

    public void OnClickReward()
    {
        if (table == null)
            return;
        ClientEntry
            .Global.RpcGuildBossDamageReward(
                table.Id,
                () =>
                {
                    CompleteObj.SetActive(true);
                    IncompleteObj.SetActive(false);
                    rewardObj.SetActive(false);
                }
            )
            .Forget();
    }
}
