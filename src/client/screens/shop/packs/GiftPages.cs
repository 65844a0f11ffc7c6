/*
 * Lays out the daily, weekly and monthly packs, and the rewards for the sum paid in a day. Both
 * pack pages walk the production table, skip rows that are not unlocked, create a cell for each
 * remaining one and take the countdown from the refresh type of those rows. EveryDayGiftPage also
 * sells a bundle, and its tabs swap the pack list for EveryDayRechargeReward. The toggles' names
 * carry the numbers the handlers work with, a reward row's id or a production type, so renaming a
 * toggle changes what it opens.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>The day's selected packs with the bundle that buys them together, and the day's rewards for paying.</summary>
public sealed class EveryDayGiftPage : GameComponent
{
    /// <summary>
    /// What Flitter holds while the pack list is up; on a reward tab it holds the id of the reward
    /// row instead.
    /// </summary>
    private const int PacksTab = 2;

    public Transform Root = null!;
    public GameObject Item = null!;
    public GameObject GiftRoot = null!;
    public GameObject AwardRoot = null!;
    public EveryDayRechargeReward Award = null!;
    public Text Price = null!;
    public Toggle[] Toggles = [];
    public CountdownCommon ResetTime = null!;
    public CountdownCommon ResetTime1 = null!;
    public GameObject oneKeyBtn = null!;
    public GameObject Empty = null!;

    /// <summary>
    /// Gathered from the table once and kept. Unlocking is tested at each redraw, so a pack
    /// unlocked later still appears.
    /// </summary>
    private readonly List<DRProduction> proList = [];
    private int Flitter = PacksTab;
    private DRProduction? onekeyTable;
    private DRShop? shop;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void Refresh(object? userdata = null) => RefreshView();

    public void RefreshView()
    {
        NameTheSums();
        // Set before the toggle is switched on, so that a change event from a toggle named 2 finds
        // its value already current and does not call RefreshView again.
        Flitter = PacksTab;
        if (Toggles.ElementAtOrDefault(0) is { } packs)
            packs.IsOn = true;
        AwardRoot.SetActive(false);
        GiftRoot.SetActive(true);
        Root.DestroyChildren();
        if (proList.Count == 0)
            FindPacks();

        // Ends up as the refresh type of the last pack drawn, so the packs of this page should
        // share one; it stays 0 when none is shown.
        var resetKind = 0;
        var shown = 0;
        var paidSoldOut = false;
        foreach (var row in proList.Where(Global.IsUnlockProduction))
        {
            resetKind = row.RefreshType;
            var cell = Utils.UI.InstantiateUI(Item, Root).RequireComponent<RepeatedGiftItem>();
            cell.SetOneKeyTable(onekeyTable);
            // The hook is UpdatePage rather than RefreshView: the cell has redrawn itself by then,
            // and only the bundle button has to be looked at again.
            cell.Refresh(row.Id, UpdatePage);
            paidSoldOut |= IsPaidSoldOut(row);
            shown++;
        }
        Empty.SetActive(shown == 0);
        ShowBundle(paidSoldOut);
        if (shop is not null)
        {
            Price.SetTextEx(Utils.Game.GetGoodsPrice(shop));
            Global.MDEvent_PurchasesShow(shop);
        }

        var reset = Utils.TimeHelp.GetNextTime(resetKind);
        // Just this countdown asks for new gift bag data when it runs out. The second one shows
        // the same time without a callback, so the request is not sent twice.
        ResetTime.SetCountDown(reset, ReloadOnce, _strKey: "GiftList_ResetIn");
        ResetTime1.SetCountDown(reset, _strKey: "GiftList_ResetIn");
    }

    // The tabs of the rewards for paying today, named by their reward rows, say the sum that each asks for.
    private void NameTheSums()
    {
        foreach (var toggle in Toggles)
        {
            // A toggle whose name is no number or no reward id keeps its label. The table's error
            // log is turned off because the tab of the pack list may match no reward row.
            if (
                int.TryParse(toggle.Name, out var id)
                && Utils.Table.Load<DRRechargeAward>(id, errorLog: false) is { } award
                && toggle.GetComponentInChildren<Text>() is { } label
            )
                label.SetText("GiftList_Spend", Utils.Game.GetRechargePrice(award.Recharge));
        }
    }

    /// <summary>After a cell's purchase.</summary>
    public void UpdatePage() => ShowBundle(proList.Any(IsPaidSoldOut));

    public void OnClickType(Toggle toggle)
    {
        // A toggle group reports the tab going off as well as the one coming on, so only a tab
        // that is on and not yet current gets through.
        if (!toggle.IsOn || !int.TryParse(toggle.Name, out var value) || value == Flitter)
            return;

        Flitter = value;
        RefreshView();
        ChannelLogic.SendPageEvent(ShuShuPage.每日精选页面1);
    }

    /// <summary>
    /// The pack cells are hidden, not destroyed; RefreshView rebuilds them on the way back.
    /// </summary>
    public void OnClickAward(Toggle toggle)
    {
        if (!toggle.IsOn || !int.TryParse(toggle.Name, out var value) || value == Flitter)
            return;

        Flitter = value;
        AwardRoot.SetActive(true);
        GiftRoot.SetActive(false);
        Award.Refresh(value);
        if (value == 20001)
            ChannelLogic.SendPageEvent(ShuShuPage.每日精选页面2);
        else if (value == 20002)
            ChannelLogic.SendPageEvent(ShuShuPage.每日精选页面3);
    }

    public void OnClickOneKeyBuy()
    {
        if (onekeyTable is not { } bundle || shop is null)
            return;

        // A limit below 1 skips this check, and a missing purchase record compares as false, so
        // both let the order go on.
        if (bundle.Num >= 1 && Global.GiftBags.GiftBags_.GetValueOrDefault(bundle.Id)?.BuyCount >= bundle.Num)
        {
            Utils.UI.OpenUITips("Tips_ReachMax");
            return;
        }

        _ = Global.RpcCreateNewOrder(
            OrderType.GiftBag,
            bundle,
            bundle.Id,
            (success, _, _) =>
            {
                // The whole page is redrawn, unlike after a single pack, because the bundle
                // changes the face of the paid cells too.
                if (success && !IsDestroyed)
                    RefreshView();
            },
            $"{shop.Id}"
        );
    }

    /// <summary>
    /// Looks at the pack's own purchases and not at the bundle's. With a limit of 1, one purchase
    /// gives true; a pack without a limit gives false.
    /// </summary>
    private static bool IsPaidSoldOut(DRProduction row) =>
        row is { PayType: (int)PackPayment.Money, Num: > 0 }
        && Global.GiftBags.GiftBags_.GetValueOrDefault(row.Id) is { } bag
        && bag.BuyCount >= row.Num;

    private static void ReloadOnce() => _ = Global.RpcGiftBagInfo();

    private void FindPacks()
    {
        foreach (var row in Utils.Table.Rows<DRProduction>())
        {
            // If the table has several bundle rows, the last one is kept, together with its shop
            // row.
            if (row.Type == (int)ProductionType.OnekeyFirstRecharge)
                (onekeyTable, shop) = (row, Utils.Table.Load<DRShop>(row.ShopId));
            else if (row.Type == (int)ProductionType.EveryDayLimitPackage)
                proList.Add(row);
        }
    }

    /// <summary>
    /// The button needs a bundle row, no paid pack already at its limit, and a bundle still below
    /// its own limit. One sold-out paid pack out of five is enough to withdraw the offer.
    /// </summary>
    private void ShowBundle(bool paidSoldOut)
    {
        var bundleBought =
            onekeyTable is { Num: >= 1 } bundle
            && Global.GiftBags.GiftBags_.GetValueOrDefault(bundle.Id)?.BuyCount >= bundle.Num;
        oneKeyBtn.SetActive(onekeyTable is not null && !paidSoldOut && !bundleBought);
    }
}

/// <summary>A reward for what the player has paid today.</summary>
public sealed class EveryDayRechargeReward : GameComponent
{
    public new Text Name = null!;
    public Text RechargeDesc = null!;
    public ItemCommonPrefab[] Award = [];
    public Image RechargeButton = null!;
    public EveryDayGiftPage EveryDayGiftPage = null!;

    /// <summary>
    /// At most one of the two flags is true. Both are false while too little has been paid.
    /// </summary>
    private bool IsRecevied;
    private bool CanRecevied;
    private DRRechargeAward? rechargeAward;

    public override void Refresh(object? userdata = null)
    {
        // Cleared before the row is looked up, so an id without a row leaves nothing to claim.
        IsRecevied = CanRecevied = false;
        RewardIcons.HideAll(Award);
        if (userdata is not int id || (rechargeAward = Utils.Table.Load<DRRechargeAward>(id)) is not { } row)
            return;

        // Totals are kept by reward type, so several reward rows can share one sum; no entry
        // counts as nothing paid.
        var total = ClientEntry.Global.TotalRechargeDatas.Datas.GetValueOrDefault(row.Type);
        var amount = total?.Amount ?? 0;
        IsRecevied = total?.Rewards.Contains(id) == true;
        if ((float)amount >= row.Recharge)
        {
            RechargeDesc.SetText(IsRecevied ? "Btn_Task_Taken" : "Btn_Task_Take");
            CanRecevied = !IsRecevied;
        }
        else
            RechargeDesc.SetText("recharge_ui_16");
        if (IsRecevied)
            Utils.SetUIMatGray(RechargeButton);
        else
            Utils.SetUIMatNormal(RechargeButton);
        Name.SetText("recharge_ui_14", Utils.Game.GetRechargeLeft(row.Recharge, amount));
        RewardIcons.Show(Award, row.Content, IsRecevied);
    }

    /// <summary>
    /// One button with three outcomes: nothing once the reward is taken, back to the packs while
    /// too little is paid, and otherwise the claim.
    /// </summary>
    public void OnClickJumpToRecharge()
    {
        if (IsRecevied || rechargeAward is not { } row)
            return;

        if (!CanRecevied)
        {
            EveryDayGiftPage.RefreshView();
            return;
        }

        _ = ClientEntry.Global.RpcTotalRechargeReward(
            [row.Id],
            () =>
            {
                // The red dot lives outside this panel and is updated even if the panel has been
                // closed; only the redraw needs it alive.
                RedDotManage.UpdateRedHot(RedDotType.CumuAward);
                if (!IsDestroyed)
                    Refresh(row.Id);
            }
        );
    }
}

/// <summary>The packs of a day, a week or a month, each with its own limit.</summary>
public sealed class RepeatedGiftPage : GameComponent
{
    /// <summary>
    /// A tab whose type is not listed here still shows its packs but sends no page event.
    /// </summary>
    private static readonly Dictionary<int, ShuShuPageAtt> PageEvents = new()
    {
        [(int)ProductionType.DayGiftBag] = ShuShuPage.每日礼包,
        [(int)ProductionType.WeekGiftBag] = ShuShuPage.每周礼包,
        [(int)ProductionType.MonthGiftBag] = ShuShuPage.每月礼包,
    };

    public Transform Root = null!;
    public GameObject Item = null!;
    public CountdownCommon ResetTime = null!;
    public GameObject Empty = null!;

    private int Flitter = (int)ProductionType.DayGiftBag;

    public override void Refresh(object? userdata = null) => Refresh();

    public void Refresh()
    {
        if (PageEvents.TryGetValue(Flitter, out var page))
            ChannelLogic.SendPageEvent(page);
        Root.DestroyChildren();
        var resetKind = 0;
        var shown = 0;
        foreach (var row in Utils.Table.Rows<DRProduction>())
        {
            if (row.Type != Flitter || !ClientEntry.Global.IsUnlockProduction(row))
                continue;

            // No hook is passed, because nothing on this page outside the cell depends on a
            // purchase.
            Utils.UI.InstantiateUI(Item, Root).RequireComponent<RepeatedGiftItem>().Refresh(row.Id, null);
            resetKind = row.RefreshType;
            shown++;
        }
        Empty.SetActive(shown == 0);
        ResetTime.ResetData();
        // Refresh types 2 to 4 become countdown types 1 to 3, so a type of 3 calls UpdateType with
        // 2. Other types, and the 0 left by an empty list, hide the countdown.
        ResetTime.SetActive(resetKind is >= 2 and <= 4);
        if (resetKind is >= 2 and <= 4)
            ResetTime.UpdateType(resetKind - 1, "GiftList_ResetIn", () => _ = ClientEntry.Global.RpcGiftBagInfo());
    }

    public void OnClickType(Toggle toggle)
    {
        if (!toggle.IsOn || !int.TryParse(toggle.Name, out var value) || value == Flitter)
            return;

        Flitter = value;
        Refresh();
    }
}
