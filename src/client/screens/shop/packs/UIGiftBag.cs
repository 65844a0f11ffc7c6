/*
 * Runs the store window and its pages for the recharge streak, the cards and the diamond packs.
 * The controller stores the start page and asks for a redraw when card, VIP or time data change;
 * UIGiftBag answers by redrawing the current page through ShowSubPage. DiamondPage builds a
 * DiamondItem per product row, and each item places its own order. ContinueRechargePage lists a
 * grade's days through StreakDays, and its ContinueRechargePrefab cells hand a claim back to the
 * page through the delegate in their model.
 */
using proto.shop;
using proto.user;

namespace Lanternmarch.Client;

public sealed class DataUIGiftBag : IUIDisplayData
{
    public int StartPage;
}

public sealed class ControllerUIGiftBag : UIController<DataUIGiftBag, int>
{
    protected override void OnInitDisplayData(int startPage)
    {
        SetGlobalDataChangeCall<MonthCards>(() => DisplayDataChange());
        SetGlobalDataChangeCall<VipData>(() => DisplayDataChange());
        // A new day opens the cards' daily claims again.
        SetGlobalDataChangeCall<TimeData>(() => DisplayDataChange());
        // Set before the DisplayDataChange below, because the window's first refresh reads it to
        // choose a page.
        DisplayData.StartPage = startPage;
        DisplayDataChange();
    }
}

/// <summary>The store for money: the recharge streak, the cards, and the diamond packs.</summary>
public sealed class UIGiftBag : UIDisplay<DataUIGiftBag>
{
    /// <summary>
    /// One event for each page, in the order of ChildPage: OnClickPage uses the page index here
    /// too, so the two arrays must stay in step.
    /// </summary>
    private static readonly ShuShuPageAtt[] PageEvents =
    [
        ShuShuPage.连续充值,
        ShuShuPage.月卡界面,
        ShuShuPage.Vip激活,
        ShuShuPage.源石充值界面,
    ];

    public GameComponent[] ChildPage = [];
    public Toggle[] Toggles = [];

    private int _NowPage = -1;
    /// <summary>
    /// Tells the first refresh, which picks the start page, from later ones, which keep the page
    /// the player is on.
    /// </summary>
    private bool shown;

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickPage(int index)
    {
        // An index outside ChildPage, negative or too high, yields null here and is ignored.
        if (ClientEntry.Global is null || ChildPage.ElementAtOrDefault(index) is null)
            return;

        ShowSubPage(index);
        ChannelLogic.SendPageEvent(PageEvents[index]);
    }

    /// <summary>
    /// Shows one page, hides the others and redraws the one shown. It sends no page event, so a
    /// redraw after a data change does not count as a visit.
    /// </summary>
    public override void ShowSubPage(int pageIndex)
    {
        _NowPage = pageIndex;
        foreach (var (number, page) in ChildPage.Index())
            page.SetActive(number == _NowPage);
        ChildPage.ElementAtOrDefault(_NowPage)?.Refresh(null);
    }

    protected override void OnRefreshView(object? customParam)
    {
        if (!shown)
        {
            shown = true;
            // A start page that does not exist falls back to page 3; with four pages, a start of 7
            // opens 3.
            var start = ChildPage.ElementAtOrDefault(DisplayData.StartPage) is null ? 3 : DisplayData.StartPage;
            if (Toggles.ElementAtOrDefault(start) is { } tab)
                tab.IsOn = true;
            OnClickPage(start);
        }
        else if (_NowPage >= 0)
            ShowSubPage(_NowPage);
    }
}

/// <summary>The cards for money, and the ad-free card.</summary>
public sealed class MonthPage : GameComponent
{
    public UIMonthInfo[] MonthInfos = [];
    public MonthCardNoAds MonthCardNoAds = null!;

    public override void Refresh(object? userdata = null)
    {
        foreach (var card in MonthInfos)
            card.RefreshView(0);
        MonthCardNoAds.RefreshView(0);
    }
}

/// <summary>The diamond packs. The first purchases of each are doubled.</summary>
public sealed class DiamondPage : GameComponent
{
    public Transform Root = null!;
    public GameObject Item = null!;

    public override void Refresh(object? userdata = null)
    {
        // The list is built anew from the table at each refresh, so the old items go first or the
        // packs would appear twice.
        Root.DestroyChildren();
        foreach (
            var row in Utils
                .Table.Rows<DRProduction>()
                .Where(row => row.Type == (int)Const.TableDefine.ProductionType.Diamond)
        )
            Utils.UI.InstantiateUI(Item, Root).RequireComponent<DiamondItem>().Refresh(row.Id);
    }
}

/// <summary>One diamond pack, with the doubled purchases it has left.</summary>
public sealed class DiamondItem : GameComponent
{
    public Text tips = null!;
    public Text OriginNum = null!;
    public Text AddDiamond = null!;
    public Text Price = null!;
    public Text limitTimes = null!;
    public Image CostImg = null!;
    public Image Icon = null!;
    public GameObject[] objList = [];

    /// <summary>
    /// Set by SetVisable and read by ShowBonus, so UpdatePage has to run before ShowBonus.
    /// </summary>
    private bool isDouble;
    private DRProduction? production;
    private DRShop? shop;

    public void Refresh(int tableId)
    {
        // Without a product row nothing is drawn, and the null left in production makes
        // UpdatePage, RefreshPage and OnClick return at once.
        if ((production = Utils.Table.Load<DRProduction>(tableId)) is not { } row)
            return;

        shop = Utils.Table.Load<DRShop>(row.ShopId);
        ClientEntry.Global.MDEvent_PurchasesShow(shop);
        // There is one cost image, so with several content items each icon found is loaded over
        // the one before.
        foreach (var (item, _) in row.Content)
        {
            if (Utils.Table.Load<DRItem>(item) is { } goods)
                ClientEntry.TableReferenceResourceLoader.LoadIconSprite(goods, nameof(goods.Icon), CostImg);
        }
        UpdatePage();
        Price.SetTextEx(Utils.Game.GetGoodsPrice(shop));
        OriginNum.SetTextEx($"{Half(row)}");
        ClientEntry.TableReferenceResourceLoader.LoadIconSprite(row, nameof(row.Icon), Icon);
        ShowBonus(row);
    }

    /// <summary>
    /// Works out the doubled purchases left as DoubleTimes less BuyCount. With a DoubleTimes of 3,
    /// no purchase record gives 3 left, one purchase gives 2, and three give 0, which turns the
    /// doubling off.
    /// </summary>
    public void UpdatePage()
    {
        if (production is not { } row)
            return;

        var doubled = row.DoubleTimes;
        if (ClientEntry.Global.GiftBags.GiftBags_.GetValueOrDefault(row.Id) is not { } bag)
            SetVisable(doubled > 0, doubled);
        else if (doubled < 1)
            SetVisable(false, 0);
        else
            SetVisable(doubled - bag.BuyCount > 0, doubled - bag.BuyCount);
    }

    public void SetVisable(bool isshow, int doubleTimes)
    {
        isDouble = isshow;
        foreach (var mark in objList)
            mark.SetActive(isshow);
        // The count is written only while doubling applies; otherwise limitTimes keeps its text
        // and doubleTimes has no effect.
        if (isshow)
        {
            limitTimes.SetText("shop_ui_03", doubleTimes);
            tips.SetText("shop_ui_02");
        }
        else
            tips.SetText("shop_ui_01");
    }

    /// <summary>
    /// A purchase changes the doubles left and the bonus, so the price and the icons are not loaded
    /// again.
    /// </summary>
    public void RefreshPage()
    {
        if (production is not { } row)
            return;

        UpdatePage();
        ShowBonus(row);
    }

    public void OnClick()
    {
        if (production is not { } row || shop is null)
            return;

        _ = ClientEntry.Global.RpcCreateNewOrder(
            OrderType.GiftBag,
            row,
            row.Id,
            (success, _, _) =>
            {
                // The item may be gone when the order ends, since DiamondPage destroys its items
                // on each refresh.
                if (success && !IsDestroyed)
                    RefreshPage();
            },
            $"{shop.Id}"
        );
    }

    /// <summary>
    /// Half the amount of the last content entry, shown as the base number; an empty Content gives
    /// 0.
    /// </summary>
    private static int Half(DRProduction row) => (row.Content.LastOrDefault().Value) / 2;

    /// <summary>
    /// The bonus fills the base number up to the pack's amount, or to twice that while doubled. An
    /// amount of 120 has a base of 60: the bonus is 60 for a total of 120, or 180 for a total of
    /// 240.
    /// </summary>
    private void ShowBonus(DRProduction row) => AddDiamond.SetTextEx($"+{(isDouble ? 3 * Half(row) : Half(row))}");
}

/// <summary>One day of a recharge streak.</summary>
public sealed class ContinueRechargeModel(DRContinueRecharge row, Action<DRContinueRecharge> claim) : OSABaseModel
{
    public DRContinueRecharge Row { get; } = row;
    /// <summary>
    /// The list owner's handler, which the cell's claim button runs with the row, so that the owner
    /// can redraw after the claim.
    /// </summary>
    public Action<DRContinueRecharge> Claim { get; } = claim;
}

/// <summary>The days of one grade's streak, as the streak window, the activity's streak and the gift bag list them.</summary>
public static class StreakDays
{
    /// <summary>Lists the grade's days and has the heading name the amount that each day asks.</summary>
    public static void Fill(List<DRContinueRecharge> days, int grade, Text heading)
    {
        // The caller's own list is refilled in place, so the days of the grade shown before must
        // go first.
        days.Clear();
        days.AddRange(Utils.Table.Rows<DRContinueRecharge>().Where(row => row.Grade == grade));
        // A grade without days leaves the heading's earlier text in place.
        if (days.FirstOrDefault() is { } first)
            heading.SetText("UIContinueRecharge_Amount", Utils.Game.GetRechargePrice(first.Amount));
    }
}

/// <summary>
/// The cell of a streak's day: its rewards, and whether it is done, claimed or still to pay for. The day's amount is
/// the same for a whole grade, so the list's heading names it once.
/// </summary>
public sealed class ContinueRechargePrefab : OSABaseItem
{
    public Text Day = null!;
    public ItemCommonPrefab[] Awards = [];
    public GameObject ClaimBtn = null!;
    public GameObject Claimed = null!;
    public GameObject Waiting = null!;

    private ContinueRechargeModel? model;

    public override void UpdateViews(OSABaseModel data)
    {
        if ((model = data as ContinueRechargeModel) is null)
            return;

        var row = model.Row;
        var round = ClientEntry.Global.StreakRound(row.Grade);
        // Without a round for the grade, the day is neither claimed nor complete, and the cell
        // shows as waiting.
        var claimed = round?.ClaimedDays.Contains(row.Days) == true;
        var complete = round is not null && RechargeStreaks.IsComplete(row, round.Day, round.Amount);
        Day.SetText("Refill_Day", row.Days);
        // A cell can be given another day, so the icons of an earlier, longer reward list are
        // hidden before the new ones are drawn.
        RewardIcons.HideAll(Awards);
        RewardIcons.Show(Awards, row.Reward, claimed);
        Claimed.SetActive(claimed);
        ClaimBtn.SetActive(complete && !claimed);
        Waiting.SetActive(!complete);
    }

    public void OnClickClaim()
    {
        if (model is not null)
            model.Claim(model.Row);
    }
}

/// <summary>Rewards for paying on days in a row, in two grades.</summary>
public sealed class ContinueRechargePage : GameComponent
{
    public Text desc = null!;
    public Text rechargesToday = null!;
    public Text alreadyRechargeNum = null!;
    public Image bgImg = null!;
    public Image labelImg = null!;
    public Sprite[] bgSprite = [];
    public Sprite[] labelSprite = [];
    public OSAGridAdapter itemlist = null!;

    private readonly List<DRContinueRecharge> rechargeList = [];
    /// <summary>
    /// The grade shown, counted from 1, which is why the sprites are taken at curtype - 1.
    /// </summary>
    private int curtype = 1;

    public override void Refresh(object? userdata = null) => RefreshPage(true);

    public void RefreshPage(bool isupdate) => itemlist.WhenInitialized(() => UpdateList(isupdate));

    /// <summary>
    /// True reloads the grade's rows, heading, pictures and totals. False reuses the loaded rows
    /// and sets the items anew, which is enough after a claim because the cells read the claimed
    /// days themselves.
    /// </summary>
    public void UpdateList(bool isUpdate)
    {
        if (isUpdate)
        {
            var round = ClientEntry.Global.StreakRound(curtype);
            StreakDays.Fill(rechargeList, curtype, desc);
            var completed = round is null
                ? 0
                : rechargeList.Count(row => RechargeStreaks.IsComplete(row, round.Day, round.Amount));
            var index = curtype - 1;
            if (index < bgSprite.Length)
                bgImg.Sprite = bgSprite[index];
            if (index < labelSprite.Length)
                labelImg.Sprite = labelSprite[index];
            rechargesToday.SetTextEx(Utils.Game.GetRechargePrice(round?.Amount ?? 0));
            alreadyRechargeNum.SetText("Tips_RechargeDays", $"<color=#feff85>{completed}</color>/{rechargeList.Count}");
        }
        itemlist.SetItems(rechargeList.Select(row => new ContinueRechargeModel(row, OnReceiveAward)));
    }

    public void OnToggle(Toggle toggle)
    {
        // The toggle's name holds the grade. A toggle being switched off, a name that is not a
        // number and the grade already shown are ignored.
        if (!toggle.IsOn || !int.TryParse(toggle.Name, out var grade) || grade == curtype)
            return;

        curtype = grade;
        RefreshPage(true);
    }

    public void OnReceiveAward(DRContinueRecharge row) =>
        ClientEntry.Global.ClaimStreakDay(
            row,
            () =>
            {
                if (!IsDestroyed)
                    RefreshPage(false);
            }
        );
}
