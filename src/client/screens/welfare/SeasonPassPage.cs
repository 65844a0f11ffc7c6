/*
 * Shows the season pass and lets the player buy it, claim its rewards and pay for missing
 * experience. SeasonPassPage.Refresh reads the pass from Global, picks the schedule with its shop
 * and gathers the levels; once the list is ready, Fill wraps each row in a SeaponPassitemModel.
 * SeaponPassitemPrefab draws such a model as an ordinary level or as the repeating one. Successful
 * claims and purchases lead back to the page's Refresh, which builds new models, so a cell does
 * not correct its own state.
 */
using proto.activity;
using proto.consts;

namespace Lanternmarch.Client;

/// <summary>The season pass: a level track with a free and a bought reward per level, and a repeating one at its end.</summary>
public sealed class SeasonPassPage : GameComponent
{
    private const int Paid = 1;
    private const int Claimed = (int)RewardState.Received;
    private const float ScrollSeconds = 0.3f;

    // The target stands a little below the top, so that the level before it shows too.
    private const float ScrollPlace = 0.25f;

    public OSAGridAdapter list = null!;
    public CountdownCommon Countdown = null!;
    public Text Level = null!;
    public Text Progress = null!;
    public Text Price = null!;
    public Slider Slider = null!;
    public GameObject RechargeBtn = null!;
    public DRSeasonSchedule? curSeasonSchedule;
    public List<DRSeasonReward> curSeaonList = [];
    public DRShop? Shop;
    public SeasonPassList? SeasonPass;

    private static GlobalComponent Global => ClientEntry.Global;

    /// <summary>
    /// Only this overload reports a page view; redraws after a claim or purchase use the other one
    /// and do not count as visits.
    /// </summary>
    public override void Refresh(object? userdata)
    {
        ChannelLogic.SendPageEvent(ShuShuPage.赛季战令页面);
        Refresh();
    }

    public void Refresh()
    {
        if (IsDestroyed || Global.SeasonPassList is not { } pass)
            return;
        SeasonPass = pass;

        // Takes the first schedule of the current season whose shop row exists, because the price
        // and the order need that shop. If none is left, the page stays as it was.
        var schedule = Utils
            .Table.Rows<DRSeasonSchedule>()
            .FirstOrDefault(row =>
                row.SeasonType == pass.CurSeason && Utils.Table.Load<DRShop>(row.ShopID, errorLog: false) is not null
            );
        if (schedule is null)
            return;
        curSeasonSchedule = schedule;
        Shop = Utils.Table.Load<DRShop>(schedule.ShopID);

        Price.SetTextEx(Utils.Game.GetGoodsPrice(Shop));
        // Makes a new list instead of clearing the old one, which OnClickOrderView may have handed
        // to the purchase window and which must not change there.
        curSeaonList = [];
        Global.MDEvent_PurchasesShow(Shop);
        DRSeasonReward? current = null;
        foreach (var row in Utils.Table.Rows<DRSeasonReward>().Where(row => row.Type == schedule.RewardType))
        {
            curSeaonList.Add(row);
            if (row.Level == pass.Level)
                current = row;
        }

        Level.SetTextEx($"{pass.Level}");
        // A level without a row of its own, such as one past the end, falls back on the table's
        // last row; an empty table gives 0 needed and a full bar.
        var progress = current ?? (Utils.Table.Rows<DRSeasonReward>() is [.., var last] ? last : null);
        var needed = progress?.Exp ?? 0;
        Progress.SetTextEx($"{pass.Exp} / {needed}");
        Slider.Value = needed > 0 ? (float)pass.Exp / needed : 1f;
        // IsRecharge reads SeasonPass, so that field has to be assigned before this point.
        RechargeBtn.SetActive(!IsRecharge());
        if (pass.Season is { } season)
            Countdown.SetCountDown(season.EndTime);
        list.WhenInitialized(Fill);
    }

    /// <summary>
    /// With no pass, list or gear entry the comparison is false, so the pass counts as not bought.
    /// </summary>
    public bool IsRecharge() => SeasonPass?.List?.Gear.GetValueOrDefault(Paid) > 0;

    public void OnClickOrderView() =>
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIPurchaseSeaon,
            new Utils.UIParameter.UIPurchaseSeaon
            {
                SeasonSchedule = curSeasonSchedule,
                curSeaonList = curSeaonList,
                callBack = OnClickBuy,
            }
        );

    public void OnClickBuy()
    {
        if (Shop is not { } shop)
            return;

        Global
            .RpcCreateNewOrder(
                OrderType.SeasonPass,
                shop,
                shop.Id,
                (success, _, _) =>
                {
                    if (!success)
                        return;
                    // Refresh may replace Shop, but the event below uses the local shop and so
                    // names the one ordered.
                    Refresh();
                    ChannelLogic.SendEvent(
                        "seasonpass",
                        "seasonpass_type",
                        $"{shop.Id}",
                        "reason",
                        "开通",
                        "seasonpass_Get",
                        ""
                    );
                },
                $"{shop.Id}"
            )
            .Forget();
    }

    /// <summary>The first level after the first that is still ahead or has its free reward waiting; 0 for none.</summary>
    public static int ScrollTarget(SeasonPassList pass, IReadOnlyList<DRSeasonReward> track)
    {
        // Starts at 1 because 0 means no scrolling. With the pass at level 3 and a track of levels
        // 1 to 5, a free reward waiting at level 3 gives index 2; with levels 2 and 3 claimed, the
        // answer is index 3, which is level 4.
        for (var index = 1; index < track.Count; index++)
        {
            var row = track[index];
            if (row.Level > pass.Level)
                return index;
            // A reached level without a state entry is passed over, and a waiting bought reward
            // does not stop the search; only the free one does.
            if (pass.List?.State.GetValueOrDefault(row.Id) is { } states && states.List.GetValueOrDefault(0) != Claimed)
                return index;
        }
        return 0;
    }

    private void Fill()
    {
        if (IsDestroyed || curSeasonSchedule is null || SeasonPass is null)
            return;

        list.SetItems(curSeaonList.Select(row => new SeaponPassitemModel(row.Id, curSeasonSchedule, this)));
        if (ScrollTarget(SeasonPass, curSeaonList) is > 0 and var target)
            list.SmoothScrollTo(target, ScrollSeconds, ScrollPlace);
    }
}

public sealed class SeaponPassitemModel : OSABaseModel
{
    public DRSeasonReward? SeasonReward;
    public PassUint PassUint;
    public int level;
    public SeasonPassPage? page;
    public DRSeasonSchedule seasonSchedule;

    public SeaponPassitemModel(int rowId, DRSeasonSchedule schedule, SeasonPassPage? page)
    {
        SeasonReward = Utils.Table.Load<DRSeasonReward>(rowId);
        var pass = ClientEntry.Global.SeasonPassList;
        // An empty PassUint takes the place of a missing list, so the cells can read it without
        // null tests and find nothing bought or taken.
        PassUint = pass.List ?? new PassUint();
        level = pass.Level;
        this.page = page;
        seasonSchedule = schedule;
    }
}

/// <summary>A level of the season pass: its free reward, its bought ones, or the repeating reward at the end.</summary>
public sealed class SeaponPassitemPrefab : OSABaseItem
{
    private const int FreeGear = 0;
    private const int PaidGear = 1;
    private const int Claimed = (int)RewardState.Received;
    /// <summary>
    /// The three stages double as indexes into levelTagImg, so its tags must stand in this order.
    /// </summary>
    private const int Ahead = 0;
    private const int Current = 1;
    private const int Passed = 2;

    public GameObject NormalObject = null!;
    public GameObject LoopObject = null!;
    public ItemCommonPrefab Free = null!;
    public ItemCommonPrefab[] Recharge = [];
    public GameObject[] Line = [];
    public Text levelLabel = null!;
    public GameObject[] levelTagImg = [];
    public Text LoopRewardTimes = null!;
    public Text LoopRewardCount = null!;
    public GameObject LoopRewardRoot = null!;
    public GameObject UnActiveRoot = null!;
    public GameObject buyExpBtn = null!;
    public GameObject leftRewardMask = null!;
    public GameObject rightRewardMask = null!;
    public GameObject normalBtn = null!;
    public GameObject hightBtn = null!;
    public SeaponPassitemModel? data;
    public bool freeIsReward;
    public bool T1IsReward;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void UpdateViews(OSABaseModel model)
    {
        data = model as SeaponPassitemModel;
        if (data?.SeasonReward is not { } row)
            return;

        GameObject.Name = $"Level{row.Level}";
        UnActiveRoot.SetActive(data.level < row.Level);
        buyExpBtn.SetActive(false);
        // Times alone decides the kind here: a row with 0 or 1 is drawn as an ordinary level.
        var repeating = row.Times >= 2;
        NormalObject.SetActive(!repeating);
        LoopObject.SetActive(repeating);
        levelLabel.SetTextEx($"{row.Level}");
        if (repeating)
            DrawRepeating(row);
        else
            DrawLevel(row);
    }

    /// <summary>How many repeats of the end reward wait: the same rule as the pass's badge.</summary>
    public static int Pending(int level, DRSeasonReward row, int taken) => level - row.Id - taken + 1;

    public void OnClickReward()
    {
        if (data is null)
            return;

        // Held in a local because the cell may have been given other data by the time the reply
        // comes.
        var schedule = data.seasonSchedule;
        GlobalComponent
            .ShowingRewards(() =>
                Global.RpcSeasonAward(() =>
                {
                    UpdaterPage();
                    ChannelLogic.SendEvent(
                        "seasonpass",
                        "seasonpass_type",
                        $"{schedule.ShopID}",
                        "reason",
                        "领取",
                        "seasonpass_Get",
                        $"{Global.SeasonPassList.Level}"
                    );
                })
            )
            .Forget();
    }

    public void OnClickUnlockNow()
    {
        if (data?.SeasonReward is not { } row)
            return;

        // Charges for the exp still missing: with 100 needed, 40 held and a price of 2, the cost
        // is 120. Max keeps it at 0 when enough is held.
        var cost =
            Const.GetTableConst(consts.SeasonExperienceDiamondPrice) * Math.Max(0, row.Exp - Global.SeasonPassList.Exp);
        Utils.UI.OpenMsgBox(
            "",
            Utils.Text.GetLanguageText("Tips_BuySeasonpassLv", cost),
            () =>
            {
                if (Global.CheckDiamondCost(cost))
                    Global.RpcSeasonBuyExp(UpdaterPage).Forget();
            },
            true
        );
    }

    public void UpdaterPage()
    {
        // A reply may come after the page is destroyed, and then nothing is redrawn.
        if (data?.page is { IsDestroyed: false } page)
            page.Refresh();
    }

    private void DrawLevel(DRSeasonReward row)
    {
        buyExpBtn.SetActive(false);
        var stage =
            data!.level < row.Level ? Ahead
            : data.level == row.Level ? Current
            : Passed;
        foreach (var (index, tag) in levelTagImg.Index())
            tag.SetActive(index == stage);
        // With the pass at level 5, level 4 lights both lines, level 5 only Line[0] and level 6
        // neither.
        Line[0].SetActive(stage != Ahead);
        Line[1].SetActive(stage == Passed);
        buyExpBtn.SetActive(stage == Current);
        var claimable = stage != Ahead;
        var bought = data.PassUint.Gear.GetValueOrDefault(PaidGear) == 1;

        // Cleared first because a level without a state entry counts as unclaimed, and the cell
        // may still hold another level's flags.
        freeIsReward = T1IsReward = false;
        if (data.PassUint.State.GetValueOrDefault(row.Id) is { } states)
        {
            freeIsReward = states.List.GetValueOrDefault(FreeGear) == Claimed;
            T1IsReward = states.List.GetValueOrDefault(PaidGear) == Claimed;
        }
        leftRewardMask.SetActive(freeIsReward);
        rightRewardMask.SetActive(T1IsReward);

        foreach (var (item, count) in row.FreePresents)
            Free.RefreshData(item, count);
        if (!freeIsReward)
            Free.SetCanRecevied(claimable);
        Free.SetIsRecevied(freeIsReward);
        normalBtn.SetActive(claimable && !freeIsReward);
        hightBtn.SetActive(claimable && bought && !T1IsReward);

        // Zip does not reach cells beyond the level's presents, so they are hidden beforehand.
        Array.ForEach(Recharge, cell => cell.GameObject.SetActive(false));
        foreach (var (cell, (item, count)) in Recharge.Zip(row.T1Presents))
        {
            cell.GameObject.SetActive(true);
            cell.RefreshData(item, count);
            if (bought)
            {
                cell.SetLock(false);
                cell.DisableTouch(false);
                cell.SetIsRecevied(T1IsReward);
                cell.SetCanRecevied(!T1IsReward && claimable);
            }
            else
                cell.SetLock(true);
        }
    }

    private void DrawRepeating(DRSeasonReward row)
    {
        var taken = data!.PassUint.CycTimes;
        // With row Id 50, level 52 and 1 taken, 52 - 50 - 1 + 1 = 2 repeats wait. The + 1 makes
        // the first due at level 50 itself; at 49 the result is 0 and below that it is negative.
        var pending = Pending(data.level, row, taken);
        // Pending keeps growing with the level, so the limit needs its own test: with Id 50, Times
        // 10, level 70 and 10 taken, pending is 11 though none is left.
        var shown = pending > 0 && taken < row.Times;
        LoopRewardRoot.SetActive(shown);
        if (shown)
            LoopRewardCount.SetTextEx($"{pending}");
        LoopRewardTimes.SetTextEx($"{taken}/{row.Times}");
        foreach (var (item, count) in row.FreePresents)
            Free.RefreshData(item, count);
        Free.SetCanRecevied(shown);
        normalBtn.SetActive(shown);
        hightBtn.SetActive(false);
        // With Id 50 and Times 10 the button goes away at level 59, where 59 - 50 + 1 = 10 repeats
        // are earned and further levels would add none.
        buyExpBtn.SetActive(data.level >= row.Level && data.level < row.Id + row.Times - 1);
    }
}
