/*
 * Draws one cell of the advert track and claims what it offers. UpdateViews turns a model without
 * a row into the final cell, which pays out gathered shards, and a model with a row into a node
 * with a reward and perhaps a perk. For a node, DrawReward, DrawLine and DrawPrivilege run in that
 * order and settle normalCanReward and spCanReward, which decide what a click may claim. When a
 * claim succeeds, its callback updates the model from Global and the marks on this cell, without a
 * redraw of the list.
 */
using proto.activity;
using proto.consts;

namespace Lanternmarch.Client;

/// <summary>A node of the advert track.</summary>
public sealed class AdSpecialPowerPrefab : OSABaseItem
{
    private const float QuickRedraw = 0.3f;
    private const int QuickRedrawsKept = 2;
    private const float TipShift = 60f;

    public GameObject Normal = null!;
    public GameObject Special = null!;
    public GameObject SpecialFrame = null!;
    public Image SpecialIcon = null!;
    public ItemStatePrefab SpecialState = null!;
    public GameObject SpeicalRoot = null!;
    public ItemCommonPrefab Icon = null!;
    public GameObject Unlock = null!;
    public GameObject UnlockTop = null!;
    public GameObject UnlockBottom = null!;
    public GameObject LastLineObj = null!;
    public ItemCommonPrefab LastReward = null!;

    /// <summary>The number of adverts that reaches the node.</summary>
    public Text Need = null!;

    /// <summary>How many adverts earn how many fog shards past the last node.</summary>
    public Text ChipsHint = null!;

    /// <summary>The reward's name, shown where no perk takes the room.</summary>
    public Text RewardName = null!;
    public GameObject RewardHint = null!;
    public Text PerkDesc = null!;
    public AdSpecialPowerModel? data;
    public int RefreshTick;
    public float LastRefreshTime;
    /// <summary>
    /// True only while the reward is claimable and the node does not lie beyond ActiveId:
    /// DrawReward sets it and DrawLine may take it back.
    /// </summary>
    public bool normalCanReward;
    public bool spCanReward;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void UpdateViews(OSABaseModel model)
    {
        data = model as AdSpecialPowerModel;
        if (data is null)
            return;

        var row = data.AdCumulative;
        GameObject.Name = row is null ? "Final" : $"Node{row.Id}";
        Normal.SetActive(row is not null);
        Special.SetActive(row is null);
        // Reset before the final cell branches off, because that path returns early and would keep
        // the marks if this cell showed a node before.
        Icon.SetCanRecevied(false);
        LastLineObj.SetActive(false);
        if (row is null)
        {
            DrawFinal();
            return;
        }

        if (RefreshTick <= QuickRedrawsKept && Time.Now - LastRefreshTime <= QuickRedraw)
            RefreshTick++;
        else
        {
            foreach (var (item, count) in row.Reward)
                Icon.RefreshData(item, count);
        }
        LastRefreshTime = Time.Now;
        Need.SetTextEx($"{row.AdNumber}");
        Icon.RegistInvoke(_ => OnClick());

        var privilege = row.Privilege > 0 ? Utils.Table.Load<DRPrivilege>(row.Privilege, errorLog: false) : null;
        SpeicalRoot.SetActive(row.Privilege > 0);
        RewardName.SetActive(row.Privilege <= 0);
        RewardHint.SetActive(row.Privilege <= 0);
        // The loop over Reward ends with the last entry, so the name comes from that one too; an
        // item without a row gives an empty name.
        var (rewardItem, _) = row.Reward.LastOrDefault();
        RewardName.SetText(Utils.Table.Load<DRItem>(rewardItem, errorLog: false)?.Name ?? "");
        if (privilege is not null)
        {
            SpecialIcon.ShowIcon(privilege);
            PerkDesc.SetText(privilege.Desc);
        }

        Unlock.SetActive(false);
        UnlockTop.SetActive(false);
        UnlockBottom.SetActive(false);
        // DrawReward and DrawPrivilege only turn these on, so without the reset a claim from the
        // model shown before would stay open.
        normalCanReward = spCanReward = false;
        DrawReward();
        // Has to follow DrawReward, because it replaces a claimable state with a lock on nodes
        // beyond ActiveId.
        DrawLine(row);
        DrawPrivilege(row);
    }

    public void UpdateNormal() { }

    public void UpdateFinal() { }

    public void OnClick()
    {
        if (data?.AdCumulative is not { } row)
            return;
        if (!normalCanReward)
        {
            Icon.ClickItem();
            return;
        }
        // The flag alone is not enough, the count must reach the node too: 5 adverts do not claim
        // a node at 6.
        if (data.AdTotalInfo.Times < row.AdNumber)
            return;

        GlobalComponent
            .ShowingRewards(() =>
                Global.RepReceiveAdTotal(
                    row.Id,
                    () =>
                    {
                        normalCanReward = false;
                        UpdateNewData();
                        SetNormalItemState(ItemStatePrefab.State.Received);
                    }
                )
            )
            .Forget();
    }

    public void OnActiveNode()
    {
        // Rows without a perk stop here, which matters because DrawPrivilege can set spCanReward
        // for them as well.
        if (data?.AdCumulative is not { Privilege: > 0 } row)
            return;
        if (Utils.Table.Load<DRPrivilege>(row.Privilege, errorLog: false) is not { } privilege)
            return;

        var at = (Vector2)SpeicalRoot.Transform.Position + Screen.Center - new Vector2(TipShift, 0);
        // OnClickEvent stays null unless the perk is ready, so the tip then has no claim to run; a
        // ready perk gets OnActiveEvent, which sends it.
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UITanlentUnlock,
            new Utils.UIParameter.UITanlentUnlock
            {
                pos = at,
                Desc = privilege.Desc,
                OnClickEvent = data.AdTotalInfo.Times >= row.AdNumber && spCanReward ? OnActiveEvent : null,
            }
        );
    }

    public void OnActiveEvent()
    {
        if (data?.AdCumulative is not { } row)
            return;

        // Sends the same row id as the claim of the reward; the final true sets it apart as the
        // perk's, and on success only the perk's state is redrawn.
        Global
            .RepReceiveAdTotal(
                row.Id,
                () =>
                {
                    spCanReward = false;
                    UpdateNewData();
                    SpecialState.SetState(ItemStatePrefab.State.Received);
                },
                true
            )
            .Forget();
    }

    /// <summary>
    /// Replaces the totals that the model read when it was made. Without this, the next UpdateViews
    /// with the same model would draw what was just claimed as still open.
    /// </summary>
    public void UpdateNewData()
    {
        if (data?.AdCumulative is not { } row)
            return;

        data.AdTotalInfo = Global.AdTotalInfo;
        data.IsRecevied = data.AdTotalInfo.Privilege.GetValueOrDefault(row.Id) == (int)RewardState.Received;
        data.normalState = (RewardState)data.AdTotalInfo.Reward.GetValueOrDefault(row.Id);
    }

    private void DrawFinal()
    {
        ChipsHint.SetText(
            "Welfare_ChipsHint",
            Const.GetTableConst(consts.AdTimesGetVacuityChip),
            Const.GetTableConst(consts.AdTimesRewardVacuityChipNum)
        );
        var chips = data!.AdTotalInfo.Vacuity;
        LastReward.RefreshData(Const.GetTableConst(consts.AdTimesRewardItemId), chips);
        if (chips < 1)
            LastReward.ToGray();
        else
            LastReward.ToNormal();
        // Registered even at 0 shards; ClaimChips looks at the count on the click and turns an
        // empty one away.
        LastReward.RegistInvoke(_ => ClaimChips());
    }

    private void ClaimChips()
    {
        if (data is null || data.AdTotalInfo.Vacuity <= 0)
            return;

        GlobalComponent
            .ShowingRewards(() =>
                Global.RepReceiveAdTotal(
                    0,
                    () =>
                    {
                        LastReward.RefreshData(Const.GetTableConst(consts.AdTimesRewardItemId), 0);
                        LastReward.ToGray();
                        if (data is not null)
                            data.AdTotalInfo = Global.AdTotalInfo;
                    }
                )
            )
            .Forget();
    }

    private void DrawReward()
    {
        // Only Achieved opens the claim. A node at 0 adverts also arrives as Achieved, because its
        // model raises it from Unaccalimed.
        switch (data!.normalState)
        {
            case RewardState.Received:
                SetNormalItemState(ItemStatePrefab.State.Received);
                break;
            case RewardState.Achieved:
                normalCanReward = true;
                SetNormalItemState(ItemStatePrefab.State.ActiveObj);
                break;
            default:
                SetNormalItemState(ItemStatePrefab.State.Lock);
                break;
        }
    }

    private void DrawLine(DRAdCumulative row)
    {
        // Needs ids that follow one another. With ActiveId 3, node 1 gets both line parts, node 2,
        // the last one reached, gets the bottom part and LastLineObj, node 3 matches no branch and
        // keeps the state from DrawReward, and node 4 is locked.
        var active = data!.ActiveId;
        if (active < row.Id)
        {
            SetNormalItemState(ItemStatePrefab.State.Lock);
            normalCanReward = false;
        }
        else if (active == row.Id + 1)
        {
            UnlockBottom.SetActive(true);
            LastLineObj.SetActive(true);
        }
        else if (row.Id < active - 1)
        {
            UnlockTop.SetActive(true);
            UnlockBottom.SetActive(true);
        }
    }

    private void DrawPrivilege(DRAdCumulative row)
    {
        if (data!.IsRecevied)
            SpecialState.SetState(ItemStatePrefab.State.Received);
        else if (data.ActiveId >= row.Id && data.AdTotalInfo.Times >= row.AdNumber)
        {
            spCanReward = true;
            SpecialState.SetState(ItemStatePrefab.State.ActiveObj);
        }
        else
            SpecialState.SetState(ItemStatePrefab.State.Lock);
    }

    /// <summary>
    /// Sets the marks from one state on each call, so at most one of claimed, locked and claimable
    /// is on and none lingers.
    /// </summary>
    private void SetNormalItemState(ItemStatePrefab.State state)
    {
        Icon.SetActive(state == ItemStatePrefab.State.ActiveObj);
        Icon.SetIsRecevied(state == ItemStatePrefab.State.Received);
        Icon.SetLock(state == ItemStatePrefab.State.Lock);
        Icon.SetCanRecevied(state == ItemStatePrefab.State.ActiveObj);
    }
}

/// <summary>A node drawn on its own; nothing shows one.</summary>
public sealed class AdSpecialPowerItem : GameComponent
{
    public Image SpecialIcon = null!;
    public ItemCommonPrefab Icon = null!;
    public GameObject Unlock = null!;

    public void Refresh(DRAdCumulative row) { }
}
