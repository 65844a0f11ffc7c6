/*
 * Runs the fund screen: a toggle picks the kind of fund, a tab picks one fund of that kind, and
 * the list shows its tiers. Drawing goes through UpdateList, which on a rebuild regroups the table
 * rows into dic and lets InitInfo choose the tab, then takes fundList from dic and draws the
 * header. Buying and claiming are handed to FundLadder, and their callbacks redraw without a
 * rebuild so that the chosen tab stays.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public sealed class DataUISuperFund : IUIDisplayData
{
    public int PageIndex;
}

public sealed class ControllerUISuperFund : UIController<DataUISuperFund, int>
{
    protected override void OnInitDisplayData(int page)
    {
        // A negative page becomes 0, which OnInitDisplay treats as no page asked for.
        DisplayData.PageIndex = Math.Max(0, page);
        DisplayDataChange();
    }
}

/// <summary>The funds of four kinds: each a ladder of tiers whose free and paid rewards are claimed all at once.</summary>
public sealed class UISuperFund : UIDisplay<DataUISuperFund>
{
    private const float ScrollSeconds = 0.5f;
    private const int ByPlayerLevel = 1;

    /// <summary>
    /// Looked up by fund type minus one, so the order must follow the type numbers in the fund
    /// table, and match FundFunctions in MainRedDotFunction.
    /// </summary>
    private static readonly FundKind[] Kinds =
    [
        new(Function.Fund_Grow, ShuShuPage.成长基金页面, "Tips_GrowFundPurchase", "Desc_GrowFund"),
        new(Function.Fund_Chapter, ShuShuPage.主线基金页面, "Tips_MainFundPurchase", "Desc_MainFund"),
        new(Function.Fund_Recruit, ShuShuPage.招募基金页面, "Tips_RecruitFundPurchase", "Desc_RecruitFund"),
        new(Function.Fund_Box, ShuShuPage.探险基金页面, "Tips_AdvFundPurchase", "Desc_AdvFund"),
    ];

    public Toggle[] toggleList = [];
    public Transform root = null!;
    public GameObject GroupRoot = null!;
    public GameObject contentRoot = null!;
    public OSAGridAdapter list = null!;
    public Text FundName = null!;
    public Text Price = null!;
    public Text tips = null!;
    public Image bannerImg = null!;
    public Sprite?[] bannerSprite = [];
    public GameObject purchaseBtn = null!;
    public GameObject timeObj = null!;
    public CountdownCommon Time = null!;

    private FundGroupBase[] PageIndexName = [];
    private int pageType = 1;
    private int pageIndex = 1;
    /// <summary>
    /// The tiers of each fund of the current kind, keyed from 1 in table order. The tabs are named
    /// after these keys.
    /// </summary>
    private readonly Dictionary<int, List<DRFund>> dic = [];
    private List<DRFund> fundList = [];
    private DRShop? Shop;
    /// <summary>
    /// The content's top edge without the tab bar, and below it the edge lowered by the bar's
    /// height.
    /// </summary>
    private Vector2 normalTop;
    private Vector2 speTop;

    private static GlobalComponent Global => ClientEntry.Global;

    private sealed record FundKind(Function Function, ShuShuPageAtt Page, string Tip, string Condition);

    /// <summary>The key of the line that says what a tier of the kind asks for.</summary>
    public static string ConditionKey(int type) =>
        type >= 1 && type <= Kinds.Length ? Kinds[type - 1].Condition : "Desc_ActivityFund";

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickToggle(Toggle toggle)
    {
        if (!toggle.IsOn)
            return;

        // Toggle names count from 0 and types from 1, so the toggle named 2 shows type 3. A name
        // that is not a number throws.
        pageType = int.Parse(toggle.Name) + 1;
        if (KindOf(pageType) is { } kind)
            ChannelLogic.SendPageEvent(kind.Page);
        UpdateInfo();
        InitList(true);
    }

    public void OnClickIndex(Toggle toggle)
    {
        // Index tabs are named by their key in dic, so nothing is added here. The tab already
        // shown is skipped to spare a redraw.
        if (!toggle.IsOn || int.Parse(toggle.Name) == pageIndex)
            return;

        pageIndex = int.Parse(toggle.Name);
        InitList(false);
    }

    public void OnClickBuyFund() => FundLadder.OfferPaidTrack(fundList, Shop, OnPaidTrackBought);

    public void StartBuy() => FundLadder.BuyPaidTrack(fundList, Shop, OnPaidTrackBought);

    public void OnReceive(DRFund? rung)
    {
        if (rung is null)
            return;
        FundLadder.ClaimAll(
            rung,
            () =>
            {
                // The reply can arrive after the window is gone, when there is nothing left to
                // redraw.
                if (IsDestroyed)
                    return;
                InitList(false);
                UpdateRedDot();
                FundLadder.SendClaimed(rung, FundName.Value);
            }
        );
    }

    /// <summary>Whether a fund is offered at all: only the first of its conditions counts.</summary>
    public static bool IsOpen(DRFund rung)
    {
        // A fund without conditions gives false here, so InitInfo asks only when there is one.
        if (rung.UnlockCondition.Count == 0)
            return false;

        var (kind, value) = rung.UnlockCondition.First();
        if (kind == ByPlayerLevel)
            return Global._Wallet.Level >= value;
        // Any other kind of condition names a map point. It holds if the point has no row, if it
        // costs nothing, or once the player has completed it.
        return Utils.Table.Load<DRWorldPoint>(value, errorLog: false) is not { } point
            || point.Consumption.Count == 0
            || Global.PointIsComplete(value);
    }

    protected override void OnInitDisplay()
    {
        PageIndexName = [.. root.Children.Select(child => child.RequireComponent<FundGroupBase>())];
        var box = contentRoot.RequireComponent<RectTransform>();
        normalTop = box.OffsetMax;
        speTop = normalTop - new Vector2(0, GroupRoot.RequireComponent<RectTransform>().SizeDelta.Y);

        var page = DisplayData.PageIndex;
        // Page 0 or one past the toggles falls back to the first unlocked kind.
        if (page < 1 || page >= toggleList.Length)
            SetUpToggles();
        else
            toggleList[page].IsOn = true;
        UpdateInfo();
        ChannelLogic.SendPageEvent(ShuShuPage.成长基金页面);
    }

    /// <summary>
    /// A full rebuild, which also returns to the first tab shown.
    /// </summary>
    protected override void OnRefreshView(object? customParam) => InitList(true);

    private void OnPaidTrackBought()
    {
        if (IsDestroyed || Shop is not { } shop)
            return;
        InitList(false);
        UpdateRedDot();
        FundLadder.SendBought(shop, FundName.Value);
    }

    private static FundKind? KindOf(int type) => type >= 1 && type <= Kinds.Length ? Kinds[type - 1] : null;

    private void SetUpToggles()
    {
        var first = true;
        // Hides the toggles whose kind is unknown or locked and selects the first one left. If
        // none is open, pageType keeps its value.
        foreach (var toggle in toggleList)
        {
            var kind = int.Parse(toggle.Name) + 1;
            var open = KindOf(kind) is { } row && Global.FuncUnLock(row.Function);
            toggle.SetActive(open);
            if (!open || !first)
                continue;
            first = false;
            // Set directly, so that UpdateInfo finds the right kind without relying on the
            // toggle's own handler.
            pageType = kind;
            toggle.IsOn = true;
        }
    }

    private void UpdateInfo()
    {
        tips.SetText(KindOf(pageType)?.Tip ?? "");
        // A kind without a banner keeps the picture already shown.
        if (pageType >= 1 && bannerSprite.Length >= pageType && bannerSprite[pageType - 1] is { } sprite)
            bannerImg.Sprite = sprite;
    }

    private void InitList(bool rebuild) => list.WhenInitialized(() => UpdateList(rebuild));

    private void UpdateList(bool rebuild)
    {
        if (rebuild)
        {
            dic.Clear();
            HashSet<int> groups = [];
            // A new group opens the next key and each row goes to the latest one, so rows of a
            // group must stand together in the table. Groups 7, 7, 9 give key 1 two tiers and key
            // 2 one.
            foreach (var row in Utils.Table.Rows<DRFund>().Where(row => row.Type == pageType))
            {
                if (groups.Add(row.Group))
                    dic[groups.Count] = [];
                dic[groups.Count].Add(row);
            }
            // The default for a kind with a single fund; InitInfo overrides it when it shows tabs.
            pageIndex = 1;
            InitInfo();
        }

        fundList = dic.GetValueOrDefault(pageIndex) ?? [];
        var target = fundList.FindIndex(IsOpenReward);
        list.SetItems(fundList.Select(rung => new FundItemModel(rung.Id, true, OnReceive, 0)));
        DrawFund();
        // The index is -1 when nothing can be claimed, and 0 is already at the top. Only a rebuild
        // scrolls, so the list does not jump after a claim or a purchase.
        if (target > 0 && rebuild)
            list.SmoothScrollTo(target, ScrollSeconds);
    }

    private static bool IsOpenReward(DRFund rung) =>
        FundLadder.StateOf(rung, Global.FundDatas.Datas.GetValueOrDefault(rung.Group)).HasClaim;

    private void DrawFund()
    {
        // Hidden first, because the early returns below leave without a countdown.
        timeObj.SetActive(false);
        if (fundList.FirstOrDefault() is not { } first)
        {
            FundName.SetTextEx("");
            Price.SetTextEx("");
            purchaseBtn.SetActive(false);
            return;
        }

        FundName.SetText(first.Name);
        Shop = Utils.Table.Load<DRShop>(first.T1ShopId, errorLog: false);
        Price.SetTextEx(Utils.Game.GetGoodsPrice(Shop));
        Global.MDEvent_PurchasesShow(Shop);
        purchaseBtn.SetActive(true);
        // No record means the track is not bought, so the button stays visible.
        if (Global.FundDatas.Datas.GetValueOrDefault(first.Group) is not { } fund)
            return;

        if (fund.EndTime > 0)
        {
            timeObj.SetActive(true);
            Time.SetCountDown(fund.EndTime);
        }
        purchaseBtn.SetActive(fund.Status != FundLadder.Bought);
    }

    /// <summary>A tab for each fund of the kind that is offered; the bar shows only when there are two or more.</summary>
    private void InitInfo()
    {
        var shown = 0;
        if (dic.Count > 1)
        {
            foreach (var (index, tab) in PageIndexName.Index())
            {
                tab.SetActive(false);
                // The position limits how many tabs are used, while the name gives the key. Tabs
                // left out here stay hidden.
                if (index >= dic.Count || !int.TryParse(tab.Name, out var key))
                    continue;
                if (dic.GetValueOrDefault(key)?.FirstOrDefault() is not { } first)
                    continue;
                if (first.UnlockCondition.Count > 0 && !IsOpen(first))
                    continue;

                tab.SetActive(true);
                tab.Refresh(first.Name);
                tab.SetRedDot(MainRedDotFunction.Instance.IsFundRedDot(first.Type, first.Group, 0));
                // True only for the first tab shown, which becomes the selected one. With fund 1
                // closed and 2 and 3 open, pageIndex is 2, tab 2 is switched on and shown ends at
                // 2, so the bar appears.
                if (shown++ == 0)
                    pageIndex = key;
                tab.SetToggle(shown == 1);
            }
        }

        var box = contentRoot.RequireComponent<RectTransform>();
        GroupRoot.SetActive(shown >= 2);
        box.OffsetMax = shown >= 2 ? speTop : normalTop;
    }

    /// <summary>
    /// Refreshes the names and dots of the tabs without changing which are visible or chosen, then
    /// the fund entry's own dot.
    /// </summary>
    private void UpdateRedDot()
    {
        foreach (var (index, tab) in PageIndexName.Index())
        {
            if (index >= dic.Count || !int.TryParse(tab.Name, out var key))
                continue;
            if (dic.GetValueOrDefault(key)?.FirstOrDefault() is not { } first)
                continue;
            tab.Refresh(first.Name);
            tab.SetRedDot(MainRedDotFunction.Instance.IsFundRedDot(first.Type, first.Group, 0));
        }
        RedDotManage.UpdateRedHot(RedDotType.Fund);
    }
}
