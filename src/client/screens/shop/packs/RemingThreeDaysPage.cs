/*
 * Draws one reward group of the recharge table and lets the player claim its due days or buy the
 * pack that unlocks them. Refresh reads the recharge record and the group's rows, then rebuilds
 * the flags, the list of claimable ids and the buttons from them. The click handlers work from
 * what the last Refresh stored, so a Refresh has to come first. After a claim or a purchase they
 * call Refresh again, unless the component has been destroyed.
 */
using proto.user;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>A pack's gifts for three days: a day unlocks each day after the purchase, and is claimed when it has.</summary>
public sealed class RemingThreeDaysPage : GameComponent
{
    public int GroupId;
    public Text ReceviedDesc = null!;
    public Text? skipTxt;
    public GameObject Received = null!;
    public GameObject JumpToShop = null!;
    public ItemCommonPrefab[] Awards = [];
    public Text CumuLabel = null!;
    public GameObject[] receivedObj = [];
    public GameObject[] CanRecevied = [];
    public GameObject reddot = null!;
    public GameObject ViewSkill = null!;

    /// <summary>
    /// The group's unlocked day as of the last Refresh, or -1 while the group has no entry in
    /// UnlockDays.
    /// </summary>
    private int day = -1;
    private bool isAlreadCost;
    private DRProduction? productionTable;
    private int HeroTableID;
    private int SkinTableID;
    private bool IsAllRecevied;
    private bool showRecevied;
    private TotalRechargeData? TotalRecharge;
    /// <summary>
    /// Row ids that the last Refresh found due; OnClickReceiveBtn claims them in one call.
    /// </summary>
    private readonly List<int> receiveId = [];

    private static GlobalComponent Global => ClientEntry.Global;

    public int UnlockDay(int groupId) =>
        TotalRecharge?.UnlockDays.TryGetValue(groupId, out var unlocked) == true ? unlocked : -1;

    public bool IsReceivedReward(int tableId) => FeaturedFigure.Claimed(TotalRecharge, tableId);

    public override void Refresh(object? userdata = null)
    {
        var callback = userdata as Action<KeyValuePair<int, int>>;
        TotalRecharge = Global.TotalRechargeDatas.Datas.GetValueOrDefault(1);
        RewardIcons.HideAll(Awards);
        // The results of the previous draw are dropped first. IsAllRecevied starts as true because
        // the loop can only lower it, so a group without rows counts as fully received and hides
        // both buttons.
        receiveId.Clear();
        (IsAllRecevied, showRecevied, isAlreadCost) = (true, false, false);
        day = UnlockDay(GroupId);
        var price = 0f;
        var next = 0;
        var rows = Utils.Table.Rows<DRRechargeAward>().Where(row => row.Group == GroupId).ToList();
        foreach (var (j, row) in rows.Index())
        {
            // SpecialReward is read from the group's first row alone, and the caller's callback,
            // if there is one, hears of each figure in it.
            if (j == 0)
            {
                foreach (var figure in row.SpecialReward)
                {
                    callback?.Invoke(figure);
                    if (figure.Key == FeaturedFigure.Hero)
                        HeroTableID = figure.Value;
                    else if (figure.Key == FeaturedFigure.Skin)
                        SkinTableID = figure.Value;
                }
            }

            var received = IsReceivedReward(row.Id);
            // The search ends at the first pack already bought; until then productionTable follows
            // the latest row that has a ProductionID.
            if (!isAlreadCost && row.ProductionID > 0)
            {
                productionTable = Utils.Table.Load<DRProduction>(row.ProductionID);
                isAlreadCost = Global.GiftBags.GiftBags_.GetValueOrDefault(row.ProductionID)?.BuyCount > 0;
            }
            // With day 2 and rows for days 1 to 3, of which day 1 is claimed, just the row for day
            // 2 is due.
            var due = !received && day >= row.Day;
            if (due)
            {
                showRecevied = true;
                receiveId.Add(row.Id);
            }
            price = row.Recharge;
            IsAllRecevied &= received;
            // The returned slot is handed to the next row, so the rewards of the days share one
            // Awards array.
            next = RewardIcons.Show(Awards, row.Content, received, next);
            CanRecevied.ElementAtOrDefault(j)?.SetActive(due);
            receivedObj.ElementAtOrDefault(j)?.SetActive(received);
        }

        if (skipTxt is not null)
        {
            if (isAlreadCost || productionTable is null)
                skipTxt.SetText("recharge_ui_16");
            else
                skipTxt.SetTextEx(Utils.Game.GetGoodsPrice(Utils.Table.Load<DRShop>(productionTable.ShopId)));
        }
        ReceviedDesc.SetText("Btn_Task_Take");
        reddot.SetActive(showRecevied);
        if (IsAllRecevied)
        {
            Received.SetActive(false);
            JumpToShop.SetActive(false);
        }
        else
        {
            Received.SetActive(true);
            JumpToShop.SetActive(false);
            // Nothing due and no day unlocked means the pack is still to be bought, so the shop
            // button takes the claim button's place.
            if (!showRecevied && day < 1)
            {
                Received.SetActive(false);
                JumpToShop.SetActive(true);
            }
            else if (!showRecevied)
                ReceviedDesc.SetText("recharge_ui_TodayReceived");
        }
        CumuLabel.SetActive(GroupId != 1);
        if (GroupId != 1)
            CumuLabel.SetText(
                "recharge_ui_Total",
                Utils.Game.GetRechargePrice(TotalRecharge?.Amount ?? 0),
                Utils.Game.GetRechargePrice(price)
            );
        ViewSkill.SetActive(
            Utils.UI.HasTemplate(Const.Path.PrefabUI.UISkillDemo) && (HeroTableID > 0 || SkinTableID > 0)
        );
    }

    public void OnClickReceiveBtn()
    {
        if (receiveId.Count == 0)
            return;

        // Joined before the call, because Refresh clears receiveId before the event is sent.
        var claimed = string.Join("_", receiveId);
        _ = Global.RpcTotalRechargeReward(
            [.. receiveId],
            () =>
            {
                // The red dot does not depend on this page, so it is updated even if the page was
                // closed meanwhile.
                RedDotManage.UpdateRedHot(RedDotType.FirstRecharge);
                if (IsDestroyed)
                    return;

                Refresh(null);
                ChannelLogic.SendEvent(EMEvent.first_recharge_gift, "reward_type", claimed, "reward_day", $"{day}");
            }
        );
    }

    public void OnClickJumpToShop()
    {
        if (isAlreadCost || productionTable is not { } pack)
        {
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIGiftBag, 3);
            return;
        }

        // Set before the order so that it is in place when the purchase ends. It redraws first,
        // since OnClickReceiveBtn claims the ids that Refresh collects.
        Global.UpdateFirstRechargePage = () =>
        {
            if (IsDestroyed)
                return;

            Refresh(null);
            OnClickReceiveBtn();
        };
        _ = Global.RpcCreateNewOrder(OrderType.GiftBag, pack, pack.Id, null, $"{pack.ShopId}");
    }

    public void OnClickViewSkill()
    {
        // A HeroTableID of 0 passes this check, so a skin without a hero can still be viewed.
        if (HeroTableID >= 1 && Utils.Game.GetItemType(HeroTableID) != TableType.Role)
            return;

        FeaturedFigure.ViewSkill(HeroTableID, SkinTableID);
    }
}
