/*
 * Shows the event's pass as a list of levels with a free and a paid reward each, and handles its
 * claims and its purchase. Show works out the current day and then Fill loads the levels once,
 * reads the player's fund record and gives each cell a model made of both. FundLadder holds the
 * rules for what is open and carries out claims and purchases; both come back through a callback
 * that runs Fill again, as the models do not follow later changes by themselves.
 */
using proto.shop;

namespace Lanternmarch.Client;

/// <summary>
/// The event's pass: a level a day, each with a free reward and a paid one. The paid tier is bought once for the whole
/// pass, and one claim takes everything that is open.
/// </summary>
public sealed class NewActivityBattlePass : FestivalActivityBase
{
    private const float ScrollSeconds = 0.5f;

    public OSAGridAdapter list = null!;
    public Text Price = null!;
    public GameObject btnObj = null!;

    [Transient]
    public List<DRFund> fundList = [];

    [Transient]
    public DRShop? Shop;

    [Transient]
    public int day;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void Show()
    {
        base.Show();
        // Counted from 1: an offset of 0 from the run's start is day 1. Without a run the previous
        // value stays.
        if (activityTable is not null && Global.ActivityInfoList.Infos.GetValueOrDefault(activityTable.Id) is { } run)
            day = Utils.TimeHelp.OffsetDay(run.BeginTime) + 1;
        list.WhenInitialized(Fill);
    }

    public void OnClickBuyFund() => FundLadder.OfferPaidTrack(fundList, Shop, OnPaidTrackBought);

    public void StartBuy() => FundLadder.BuyPaidTrack(fundList, Shop, OnPaidTrackBought);

    /// <summary>
    /// The tapped level is passed on, and the follow-up redraws the whole list because one claim
    /// can change several levels.
    /// </summary>
    public void OnReceive(DRFund row) =>
        FundLadder.ClaimAll(
            row,
            () =>
            {
                if (IsDestroyed)
                    return;
                Fill();
                Global.UpdateActivityRedDot(activityTable?.ActivityType ?? 0);
                FundLadder.SendClaimed(row, activityName?.Value ?? "");
            }
        );

    /// <summary>The first level with something to claim, or 0.</summary>
    public static int Target(IReadOnlyList<DRFund> levels, FundData? fund, int day)
    {
        if (fund is null)
            return 0;
        // The result is an index into the list and not a day: if levels 0 and 1 have nothing to
        // claim and level 2 has, it is 2. A result of 0 can mean the first level or none, and Fill
        // scrolls for neither.
        for (var index = 0; index < levels.Count; index++)
        {
            if (FundLadder.StateOf(levels[index], fund, day).HasClaim)
                return index;
        }
        return 0;
    }

    protected override void Start() => SetCountdown();

    private void Fill()
    {
        if (IsDestroyed || activityTable is null)
            return;
        // Levels and shop row are read at the first fill that finds levels. The shop row comes
        // from the first level alone, since the paid tier is sold for the whole pass.
        if (fundList.Count == 0)
        {
            fundList = [.. Utils.Table.Rows<DRFund>().Where(row => row.Group == activityTable.RelatId)];
            Shop = fundList.Count > 0 ? Utils.Table.Load<DRShop>(fundList[0].T1ShopId, errorLog: false) : null;
        }
        // The fund records are keyed by the group of the levels, RelatId, and not by the
        // activity's own id.
        var fund = Global.FundDatas.Datas.GetValueOrDefault(activityTable.RelatId);
        var target = Target(fundList, fund, day);
        list.SetItems(
            fundList.Select(
                (row, index) =>
                    new ActivityBattlePassModel(
                        row,
                        fund,
                        index + 1 < fundList.Count ? fundList[index + 1] : null,
                        OnReceive,
                        day
                    )
            )
        );
        Price.SetTextEx(Utils.Game.GetGoodsPrice(Shop));
        Global.MDEvent_PurchasesShow(Shop);
        // A missing record is not equal to Bought, so the purchase button also shows for a player
        // with no record.
        btnObj.SetActive(fund?.Status != FundLadder.Bought);
        // The scroll follows SetItems, because the target is an index into the items just set.
        if (target > 0)
            list.SmoothScrollTo(target, ScrollSeconds);
    }

    private void OnPaidTrackBought()
    {
        // Without a shop row there is no purchase to report.
        if (IsDestroyed || Shop is not { } shop)
            return;
        Fill();
        FundLadder.SendBought(shop, activityName?.Value ?? "");
    }
}

public sealed class ActivityBattlePassModel(
    DRFund fund,
    FundData? fundData,
    DRFund? nextFund,
    Action<DRFund> onReceive,
    int days
) : OSABaseModel
{
    public DRFund Fund = fund;
    public FundData? FundData = fundData;
    /// <summary>
    /// Null for the last level, which has no track to a next one.
    /// </summary>
    public DRFund? nextFund = nextFund;
    public Action<DRFund> OnReceive = onReceive;
    public int days = days;
}

/// <summary>A level of the pass: the day it opens, its free reward, its paid ones, and the track to the next.</summary>
public sealed class ActivityBattlePassPrefab : OSABaseItem
{
    public Text requireLable = null!;
    public FundAwardItem Free = null!;
    public FundAwardItem[] Recharge = new FundAwardItem[3];
    public GameObject freeBtn = null!;
    public GameObject t1Btn = null!;
    public UIImageEx upPole = null!;
    public UIImageEx downPold = null!;

    /// <summary>The day's badge, dark until the day has come.</summary>
    public UIImageEx? dayImg;
    public GameObject freeLock = null!;
    public GameObject t1Lock = null!;
    public GameObject t1NotCost = null!;

    [Transient]
    public ActivityBattlePassModel? data;

    [Transient]
    public bool isActive;

    [Transient]
    public bool isCanReceiveFree;

    [Transient]
    public bool isCanReceiveT1;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void UpdateViews(OSABaseModel model)
    {
        // A model of another type sets data to null; Refresh then leaves the cell as it is, and a
        // tap does nothing.
        data = model as ActivityBattlePassModel;
        Refresh();
    }

    public void Refresh()
    {
        if (data is not { Fund: var row } level)
            return;
        GameObject.Name = $"Day{row.Require}";
        requireLable.SetTextEx($"{row.Require}");
        // StateOf also gives how far the level has been claimed: above 0 the free reward is taken,
        // above 1 the paid ones too. A null record stands for a player without fund data.
        var fund = level.FundData;
        (isActive, isCanReceiveFree, isCanReceiveT1, var claimed) = FundLadder.StateOf(row, fund, level.days);
        freeBtn.SetActive(isCanReceiveFree);
        t1Btn.SetActive(isCanReceiveT1);

        foreach (var (item, count) in row.FreePresents)
            Free.Refresh(item, count, isCanReceiveFree, claimed > 0, true);
        freeLock.SetActive(!isActive);
        dayImg?.SetStatue(!isActive);

        // The cell is reused, so all paid widgets are hidden first and then shown as needed. Zip
        // stops at the shorter side: two presents leave the third widget hidden.
        foreach (var widget in Recharge)
            widget.Hide();
        foreach (var (widget, (item, count)) in Recharge.Zip(row.T1Presents))
        {
            widget.Show();
            widget.Refresh(item, count, isCanReceiveT1, claimed > 1, true);
        }

        // The paid side has three looks. Before the purchase the not-bought sign shows; after it,
        // a level ahead shows the lock; a bought level that is open shows neither.
        var bought = fund?.Status == FundLadder.Bought;
        t1NotCost.SetActive(!bought);
        t1Lock.SetActive(bought && !isActive);

        // The upper half of the track follows this level and the lower half the next one, so on
        // the newest open level the upper half is lit and the lower dark. The last level has no
        // next, and both halves follow its own state.
        if (level.nextFund is { } next)
        {
            upPole.SetStatue(!isActive);
            downPold.SetStatue(!Global.IsUnlockFund(next, level.days));
        }
        else
        {
            upPole.SetStatue(!isActive);
            downPold.SetStatue(!isActive);
        }
    }

    public void OnClickReward()
    {
        if (data is { } level)
            level.OnReceive(level.Fund);
    }

    /// <summary>Buys the season pass experience that its next level lacks. The row keeps this control hidden.</summary>
    public void OnClickUnlockNow() => Global.RpcSeasonBuyExp().Forget();
}
