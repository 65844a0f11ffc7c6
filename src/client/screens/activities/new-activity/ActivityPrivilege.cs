/*
 * Shows a reward track with one line for each day and three tiers in it, and sells the two cards
 * that open the paid tiers. Start groups the table rows by day, hands each card to its button and
 * fills the list; the buttons hold whether a card is open, and UpdateItemList copies that into the
 * day models. A tap on a reward sends the claim, whose callback runs back through the model to
 * rebuild the list. A purchase returns through the button to the page, which rebuilds the list and
 * updates the red dot.
 */
using proto.shop;

namespace Lanternmarch.Client;

/// <summary>
/// The festival's privilege track: each day of the festival opens a free reward and one for the holder of each of two
/// cards, which the page also sells. One claim takes everything that is open.
/// </summary>
public sealed class ActivityPrivilege : FestivalActivityBase
{
    /// <summary>
    /// The numbers are compared with the Type column of the reward rows, so they must stay equal to
    /// the table's.
    /// </summary>
    public enum PrivilegeType
    {
        Free = 1,
        SuperMonth = 2,
        NoAdsMonth = 3,
    }

    public OSAGridAdapter itemlist = null!;
    public GameObject timeObj = null!;
    public ActivityPrivilegeBtnInfo[] btnInfo = new ActivityPrivilegeBtnInfo[2];

    [Transient]
    public DRPrivilegeCard? superMonth;

    [Transient]
    public DRPrivilegeCard? noAdsMonth;

    /// <summary>The rows of each day, in the order the days first come in the table.</summary>
    [Transient]
    public OrderedDictionary<int, List<DRPrivilegeReward>> dict = [];

    /// <summary>
    /// The festival day counted from 1, or 0 until a run has been read; at 0 a reward that unlocks
    /// on day 1 is still ahead.
    /// </summary>
    [Transient]
    public int day;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void Show()
    {
        base.Show();
        ReadDay();
        RefrshList();
    }

    public void RefreshPage()
    {
        RefrshList();
        RedDotManage.UpdateRedHot(RedDotType.FestivalActivity);
    }

    /// <summary>
    /// The fill waits for the adapter, because a page can ask for it before the list is ready to
    /// take items.
    /// </summary>
    public void RefrshList() => itemlist.WhenInitialized(UpdateItemList);

    public void UpdateItemList()
    {
        if (IsDestroyed || activityTable is null)
            return;
        // The cards' state is read from the buttons at each rebuild. A tier without a button
        // counts as closed.
        var super = btnInfo.FirstOrDefault(button => button.CurType == PrivilegeType.SuperMonth)?.IsOpened ?? false;
        var noAds = btnInfo.FirstOrDefault(button => button.CurType == PrivilegeType.NoAdsMonth)?.IsOpened ?? false;
        itemlist.SetItems(
            dict.Values.Select(rows => new ActivityPrivilegeModel(
                rows,
                day,
                UpdateItemList,
                activityTable,
                super,
                noAds
            ))
        );
    }

    protected override void Start()
    {
        timeObj.SetActive(false);
        if (activityTable is null)
            return;
        foreach (var row in Utils.Table.Rows<DRPrivilegeReward>().Where(row => row.Group == activityTable.RelatId))
        {
            // Rows keep their table order within a day. The line's cell reads them by position, so
            // each day must list the free row first, then the super card's, then the no-adverts
            // one.
            if (!dict.TryGetValue(row.UnlockDay, out var rows))
                dict[row.UnlockDay] = rows = [];
            rows.Add(row);
            if (row.RelatId <= 0)
                continue;
            // The first row of a type whose card loads decides the card for the whole page; later
            // rows of that type change nothing.
            if (row.Type == (int)PrivilegeType.SuperMonth)
                superMonth ??= Utils.Table.Load<DRPrivilegeCard>(row.RelatId, errorLog: false);
            else if (row.Type == (int)PrivilegeType.NoAdsMonth)
                noAdsMonth ??= Utils.Table.Load<DRPrivilegeCard>(row.RelatId, errorLog: false);
        }
        // The countdown and the day need the run's start, so the time display stays hidden when
        // the server's list has no run of this activity.
        if (Global.ActivityInfoList.Infos.ContainsKey(activityTable.Id))
        {
            timeObj.SetActive(true);
            ReadDay();
            SetCountdown();
        }
        // The buttons come before the list: SetData works out IsOpened, which the fill reads. The
        // other way round, the first fill would show both paid tiers closed.
        foreach (var button in btnInfo)
        {
            if (button.CurType == PrivilegeType.NoAdsMonth)
                button.SetData(noAdsMonth, RefreshPage);
            else if (button.CurType == PrivilegeType.SuperMonth)
                button.SetData(superMonth, RefreshPage);
        }
        RefrshList();
    }

    private void ReadDay()
    {
        // The offset counts from 0 and the track from 1: an offset of 2 is day 3. Without a run
        // the last day read stays.
        if (activityTable is not null && Global.ActivityInfoList.Infos.GetValueOrDefault(activityTable.Id) is { } run)
            day = Utils.TimeHelp.OffsetDay(run.BeginTime) + 1;
    }
}

/// <summary>A card's button on the privilege page: its price, or that the player holds it.</summary>
public sealed class ActivityPrivilegeBtnInfo : GameComponent
{
    public Text btnTxt = null!;
    public Button btnObj = null!;
    public ActivityPrivilege.PrivilegeType curtype;

    [Transient]
    public Action? UpdatePage;

    [Transient]
    public DRPrivilegeCard? curtable;

    [Transient]
    public DRShop? shoptable;

    [Transient]
    public MonthCard? MonthCardInfo;

    [Transient]
    public bool isopened;

    public ActivityPrivilege.PrivilegeType CurType => curtype;

    public bool IsOpened => isopened;

    public void SetData(DRPrivilegeCard? card, Action? updatePage)
    {
        // RefreshObj only ever sets this flag, so it is cleared here before the card is looked at
        // again.
        isopened = false;
        UpdatePage = updatePage;
        curtable = card;
        if (card is null)
            return;
        if (card.ShopId > 0)
            shoptable = Utils.Table.Load<DRShop>(card.ShopId, errorLog: false);
        GetMonhCardInfo(card.Id);
        UpdateInfo();
    }

    public void GetMonhCardInfo(int cardId)
    {
        // The record found earlier is kept when the list is absent or does not name the card.
        if (ClientEntry.Global.MonthCards is { } cards)
            MonthCardInfo = cards.MonthCardList.FirstOrDefault(card => card.CardId == cardId) ?? MonthCardInfo;
    }

    public void UpdateInfo() => RefreshObj(MonthCardInfo is { Active: true });

    public void RefreshObj(bool opened)
    {
        // Without a card the button keeps the look it had, and a tap on it does nothing.
        if (curtable is null)
            return;
        var title = Utils.Text.GetLanguageText(curtable.Title);
        btnObj.Interactable = true;
        if (opened)
        {
            btnObj.Interactable = false;
            btnTxt.SetTextEx(title + Utils.Text.GetLanguageText("ActivityPrivilege_haveopened"));
            isopened = true;
        }
        else
            btnTxt.SetTextEx(title + " " + Utils.Game.GetGoodsPrice(shoptable));
    }

    public void OnClickCostBtn()
    {
        if (curtable is null)
            return;
        // A purchase is offered when there is no record of the card, or when a card with a
        // duration has reached its end time. A record of a card whose Duration is 0 therefore
        // never leads to a purchase.
        if (MonthCardInfo is null || (curtable.Duration > 0 && Utils.TimeHelp.CurTime >= MonthCardInfo.EndTime))
            PurchaseCard();
    }

    public void PurchaseCard()
    {
        if (curtable is not null)
            Utils.UI.OpenUI(
                Const.Path.PrefabUI.UIMonthCardTips,
                new Utils.UIParameter.UIMonthCardTips { _callBack = RefreshPage, table = curtable }
            );
    }

    /// <summary>The purchase window's completion: the card is held from now on.</summary>
    public void RefreshPage()
    {
        if (IsDestroyed || curtable is null)
            return;
        // The record is read again for later taps, but the button turns to opened whatever it
        // says. The page's callback comes last because its rebuild reads the flag set here.
        GetMonhCardInfo(curtable.Id);
        RefreshObj(true);
        UpdatePage?.Invoke();
    }
}

/// <summary>One day of the track: its free row, its super card row and its no-adverts row.</summary>
public sealed class ActivityPrivilegeModel(
    List<DRPrivilegeReward> tablelist,
    int days,
    Action? updatePage,
    DRActivityList actTable,
    bool isOpenedSuper,
    bool isOpenedNoAds
) : OSABaseModel
{
    public List<DRPrivilegeReward> tablelist = tablelist;
    public int days = days;
    public Action? UpdatePage = updatePage;
    public DRActivityList actTable = actTable;
    /// <summary>
    /// A copy of the buttons' state at the time of the fill. A card bought later shows only through
    /// new models, which is why a purchase rebuilds the list.
    /// </summary>
    public bool isOpenedSuper = isOpenedSuper;
    public bool isOpenedNoAds = isOpenedNoAds;
}

/// <summary>A day of the track: the day, its three rewards and their claim marks, grey while the day lies ahead.</summary>
public sealed class ActivityPrivilegePrefab : OSABaseItem
{
    private const int TiersADay = 3;

    public FundAwardItem freeItem = null!;
    public FundAwardItem t1Item = null!;
    public FundAwardItem t2Item = null!;
    public Text Level = null!;
    public UIImageEx poleImg = null!;
    public UIImageEx levelimg = null!;
    public GameObject freeBtn = null!;
    public GameObject t1Btn = null!;
    public GameObject t2Btn = null!;

    [Transient]
    public ActivityPrivilegeModel? data;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void UpdateViews(OSABaseModel model)
    {
        if (model is not ActivityPrivilegeModel day)
            return;
        data = day;
        // UpdateInfo reads rows 0, 1 and 2 directly, so it runs only for a day that has exactly
        // three.
        if (day.tablelist.Count == TiersADay)
            UpdateInfo();
    }

    public void IsGray(bool gray)
    {
        levelimg.SetStatue(gray);
        poleImg.SetStatue(gray);
    }

    public void OnIconBtn(int index)
    {
        // The index is the tier's position in the day: 0 free, 1 super card, 2 no adverts.
        if (data is not { } day || index < 0 || index >= day.tablelist.Count)
            return;
        var row = day.tablelist[index];
        // A reward that lies ahead gives no message: on day 3, a tap on a row with UnlockDay 4
        // simply ends here.
        if (day.days < row.UnlockDay)
            return;
        if ((index == 2 && !day.isOpenedNoAds) || (index == 1 && !day.isOpenedSuper))
        {
            Utils.UI.OpenUITips("ChapterPassUnlock_Tips");
            return;
        }
        if (Claimed(day)?.RewardIds.Contains(row.Id) == true)
        {
            Utils.UI.OpenUITips("Tips_RewardAlreadyGot");
            return;
        }
        // The request names the activity and not the row, so the tapped reward only decides
        // whether a claim is sent.
        GlobalComponent
            .ShowingRewards(() => Global.ReqReceiveActivityPrivilegeAward(day.actTable.Id, UpdateReceivePage))
            .Forget();
    }

    public void UpdateReceivePage()
    {
        if (IsDestroyed)
            return;
        // The cell may show another day by the time the answer comes. That does no harm to the
        // result, as the page gives all its models the same callback.
        data?.UpdatePage?.Invoke();
        RedDotManage.UpdateRedHot(RedDotType.FestivalActivity);
    }

    /// <summary>
    /// Null when the activity has no record yet, which the callers read as nothing claimed.
    /// </summary>
    private static proto.activity.ActivityPrivilegeRewardData? Claimed(ActivityPrivilegeModel day) =>
        Global._ActivityPrivilegeInfo.Data.GetValueOrDefault(day.actTable.Id);

    private void UpdateInfo()
    {
        if (data is not { } day)
            return;
        var (free, super, noAds) = (day.tablelist[0], day.tablelist[1], day.tablelist[2]);
        GameObject.Name = $"Day{free.UnlockDay}";
        Level.SetTextEx($"{free.UnlockDay}");
        // Draw only switches marks on, so a reused cell must first lose those of the day it showed
        // before.
        freeBtn.SetActive(false);
        t1Btn.SetActive(false);
        t2Btn.SetActive(false);
        var reached = day.days >= free.UnlockDay;
        IsGray(!reached);
        // A day ahead gets no record, so nothing in it is drawn as received.
        var record = reached ? Claimed(day) : null;
        Draw(free, freeItem, freeBtn, record, reached, true);
        Draw(super, t1Item, t1Btn, record, reached && day.isOpenedSuper, day.isOpenedSuper);
        Draw(noAds, t2Item, t2Btn, record, reached && day.isOpenedNoAds, day.isOpenedNoAds);
    }

    /// <summary>
    /// Claimable needs both the day and the card, while opened speaks of the card alone: a held
    /// card on a day ahead draws an open reward that cannot be claimed yet.
    /// </summary>
    private static void Draw(
        DRPrivilegeReward row,
        FundAwardItem widget,
        GameObject mark,
        proto.activity.ActivityPrivilegeRewardData? record,
        bool claimable,
        bool opened
    )
    {
        var (canClaim, received) = (false, false);
        foreach (var (item, count) in row.Present)
        {
            // The record lists row ids, so all the presents of a row are received together. A
            // received row leaves its mark off, even when it is otherwise claimable.
            if (record?.RewardIds.Contains(row.Id) == true)
                received = true;
            else if (claimable)
            {
                mark.SetActive(true);
                canClaim = true;
            }
            widget.Refresh(item, count, canClaim, received, opened);
        }
    }
}
