/*
 * Draws one reward box of the guild's damage and handles clicks on it. The owner calls UpdateBox
 * with the score, the claimed flag and the table row, which the click handlers then rely on. A
 * click either claims the reward or opens a list of the box's contents.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>A box of the guild's damage: claimable once the guild has dealt its threshold.</summary>
public sealed class GuildScoreBox : GameComponent
{
    public Text scoreLabel = null!;
    public GameObject canRewardObj = null!;
    public GameObject RewardedObj = null!;
    public ItemCommonPrefab ItemPrefab = null!;
    public bool canReward;
    public int rewardID;

    private DRGuildBossReward? table;

    public void UpdateBox(long score, bool rewarded, DRGuildBossReward row)
    {
        (table, rewardID) = (row, row.Id);
        // The threshold itself is enough: with 1000 needed, a score of 1000 makes an unclaimed box
        // claimable and 999 does not.
        var threshold = GuildBossRewards.DamageNeeded(row.Criteria);
        scoreLabel.SetTextEx(Utils.Game.GetNumberK(threshold));
        RewardedObj.SetActive(rewarded);
        if (rewarded)
        {
            canRewardObj.SetActive(false);
        }
        else if (score >= threshold)
        {
            canReward = true;
            canRewardObj.SetActive(true);
        }
        else
        {
            canRewardObj.SetActive(false);
        }
        foreach (var (item, count) in row.Reward)
            ItemPrefab.RefreshData(item, count);
    }

    public void OnClickBox()
    {
        // Without member info, or before the first UpdateBox has set the row, the click ends in a
        // tip.
        if (ClientEntry.Global.GuildSelfMemberInfo == null || table == null)
        {
            Utils.UI.OpenUITips("GuildLevel_20");
            return;
        }
        if (!canReward)
        {
            OnClickBoxView();
            return;
        }
        // The box changes only in the callback, which also clears canReward so that the next click
        // shows the contents instead of claiming again.
        ClientEntry
            .Global.RpcGuildBossTotalDamageReward(
                rewardID,
                () =>
                {
                    RewardedObj.SetActive(true);
                    canRewardObj.SetActive(false);
                    canReward = false;
                }
            )
            .Forget();
    }

    public void OnClickBoxView()
    {
        if (table == null)
            return;
        var drops = table.Reward.Select(entry => new DropInfo(entry.Key, entry.Value)).ToList();
        // A row with no rewards opens nothing, so the popup is not shown empty.
        if (drops.Count > 0)
            Utils.UI.OpenUI(
                Const.Path.PrefabUI.UICommonInfo,
                new Utils.UIParameter.UICommonInfo
                {
                    item = Transform,
                    type = InfoType.box,
                    infolist = drops,
                }
            );
    }
}
