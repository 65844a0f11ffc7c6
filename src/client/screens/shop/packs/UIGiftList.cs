/*
 * Shows the gift pack pages under tabs and keeps the limited offers current. The controller stores
 * the start page and asks for a redraw when LimitGifts change. FirstDraw picks the opening page
 * once, Redraw handles later refreshes, and both lead to OnClickPage, which switches pages and
 * sends the page event. The isUpdate flag lets Redraw repeat the page already shown.
 */
using proto.shop;

namespace Lanternmarch.Client;

public sealed class DataUIGiftList : IUIDisplayData
{
    public int StartPage;
}

public sealed class ControllerUIGiftList : UIController<DataUIGiftList, int>
{
    protected override void OnInitDisplayData(int startPage)
    {
        DisplayData.StartPage = startPage;
        SetGlobalDataChangeCall<LimitGifts>(() => DisplayDataChange());
        DisplayDataChange();
    }
}

/// <summary>The gift packs: the day's selection, the repeating packs and the limited offers.</summary>
public sealed class UIGiftList : UIDisplay<DataUIGiftList>
{
    private const int LimitedPage = 2;

    private static readonly ShuShuPageAtt[] PageEvents =
    [
        ShuShuPage.每日精选页面1,
        ShuShuPage.每日礼包,
        ShuShuPage.限时礼包列表界面,
    ];

    /// <summary>By page, as the tabs name them: the header names the page shown.</summary>
    private static readonly string[] Titles = ["GiftList_TabDaily", "GiftList_TabPacks", "GiftList_TabOffers"];

    public GameComponent[] ChildPage = [];
    public GameObject LimitGift = null!;
    public Toggle[] Toggles = [];
    public Text PageTitle = null!;

    private bool isinit;
    private bool isUpdate;
    private int _NowPage = -1;

    private static bool AnyOffer => ClientEntry.Global.GetVaildGiftList().Count > 0;

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickPage(int index)
    {
        // Choosing the shown page again does nothing, unless Redraw has set isUpdate.
        if (index == _NowPage && !isUpdate)
            return;

        _NowPage = index;
        if (Titles.ElementAtOrDefault(index) is { } title)
            PageTitle.SetText(title);
        foreach (var (number, page) in ChildPage.Index())
            page.SetActive(number == _NowPage);
        // The offers page needs more than a Refresh: isUpdate makes it check the shown offer
        // again, and the callback leads back to Redraw when its list runs empty.
        if (ChildPage.ElementAtOrDefault(index) is UILimitPackageList offers)
            offers.SetData(true, isUpdate, _ => Redraw());
        else
            ChildPage.ElementAtOrDefault(index)?.Refresh(null);
        if (index < PageEvents.Length)
            ChannelLogic.SendPageEvent(PageEvents[index]);
        isUpdate = false;
    }

    protected override void OnRefreshView(object? customParam)
    {
        if (!isinit)
            FirstDraw();
        else
            Redraw();
    }

    private void FirstDraw()
    {
        isinit = true;
        var start = DisplayData.StartPage;
        // With offers, a start of 0 becomes 2 and a start of 1 stays. Without offers the tab is
        // hidden and a start of 2 becomes 0.
        if (start < 1 && AnyOffer)
            start = LimitedPage;
        else if (!AnyOffer)
            LimitGift.SetActive(false);
        if (!AnyOffer && start == LimitedPage)
            start = 0;
        Show(start);
    }

    private void Redraw()
    {
        if (!OpenAnim)
            return;

        if (AnyOffer)
        {
            LimitGift.SetActive(true);
            isUpdate = true;
            OnClickPage(Math.Max(_NowPage, 0));
            return;
        }

        // No offer is left, perhaps while their page was open, so the player is moved to the first
        // page.
        LimitGift.SetActive(false);
        Show(0);
    }

    private void Show(int page)
    {
        if (Toggles.ElementAtOrDefault(page) is { } tab)
            tab.IsOn = true;
        OnClickPage(page);
    }
}
