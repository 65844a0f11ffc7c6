/*
 * Runs the market window. The controller asks the server for the shops on opening and at each
 * change of TimeData; the answer is published as a change of ShopDatas, which copies the data for
 * display and redraws. The display then refreshes the page in view with the shop of its tab.
 * ShowSubPage sets both the page and the shop's id, and clicks on tabs come to it through
 * OnClickPage.
 */
using proto.shop;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public sealed class DataUIShop : IUIDisplayData
{
    public ShopDatas ShopDatas = new();
    public int StarPage;
}

public sealed class ControllerUIShop : UIController<DataUIShop, int>
{
    protected override void OnInitDisplayData(int startPage)
    {
        // Registered before the request, so that its answer is heard. RefreshData meanwhile shows
        // what the client already has.
        SetGlobalDataChangeCall<ShopDatas>(RefreshData);
        SetGlobalDataChangeCall<TimeData>(AskForStock);
        DisplayData.StarPage = startPage;
        RefreshData();
        AskForStock();
    }

    // The server sends no notice when a shop restocks or a level unlocks goods.
    private static void AskForStock() =>
        _ = ClientEntry.Global.RpcShopInfo(() =>
            DataContainerUpdateEventManager.AddEvent(nameof(ShopDatas), ClientEntry.Global.ShopDatas)
        );

    private void RefreshData()
    {
        DisplayData.ShopDatas = ClientEntry.Global.ShopDatas;
        DisplayDataChange();
    }
}

/// <summary>The market: a tab and a page for each shop.</summary>
public sealed class UIShop : UIDisplay<DataUIShop>
{
    private static readonly Function[] ShopFunctions =
    [
        Function.Store_Secret,
        Function.Store_Guild,
        Function.Store_Equ,
        Function.Store_Camp,
        Function.Store_Sports,
    ];

    /// <summary>
    /// Indexed by page number, so the order must follow the tabs' names. A page past the end sends
    /// no event.
    /// </summary>
    private static readonly ShuShuPageAtt[] PageEvents =
    [
        ShuShuPage.每日商店界面,
        ShuShuPage.神秘商店界面,
        ShuShuPage.阵营商店,
        ShuShuPage.竞技商店,
        ShuShuPage.装备商店页面,
    ];

    public GameComponent[] ChildPage = [];

    /// <summary>Each is named by its page's number, and has a toggle and a <see cref="ShopBaseItem"/>.</summary>
    public GameObject[] Toggles = [];
    public ScrollRect scroll = null!;

    private int curid;
    /// <summary>
    /// Starts at -1, so that no page counts as the one already shown.
    /// </summary>
    private int _NowPage = -1;

    public override void OnClickBackGround() => CloseSelf();

    public override void ShowSubPage(int pageIndex)
    {
        // Stored before the toggle is switched on below: if that raises OnClickPage, the page is
        // already current and the call ends there instead of coming back here.
        _NowPage = pageIndex;
        foreach (var (index, page) in ChildPage.Index())
            page.SetActive(index == pageIndex);
        if (Toggles.ElementAtOrDefault(pageIndex) is not { } tab)
            return;

        curid = tab.RequireComponent<ShopBaseItem>().StoreID;
        tab.RequireComponent<Toggle>().IsOn = true;
        RefreshPage();
    }

    /// <summary>
    /// Gives null for an id below 1 or a shop not yet known, so a page must accept null.
    /// </summary>
    public ShopData? GetShopData(int id) => id < 1 ? null : DisplayData.ShopDatas.Shops.GetValueOrDefault(id);

    public void OnClickPage(Toggle toggle)
    {
        var page = int.Parse(toggle.Name);
        // A change of tab also reports the toggle that goes off; only the one that comes on, and
        // only for another page, matters.
        if (!toggle.IsOn || page == _NowPage)
            return;

        ShowSubPage(page);
        if (page < PageEvents.Length)
            ChannelLogic.SendPageEvent(PageEvents[page]);
    }

    protected override void OnInitDisplay()
    {
        ShowSubPage(DisplayData.StarPage);
        // Sideways scrolling is switched on only when all the listed shops are unlocked; otherwise
        // the layout's own setting stands.
        if (ShopFunctions.All(function => ClientEntry.Global.FuncUnLock(function)))
            scroll.Horizontal = true;
    }

    protected override void OnRefreshView(object? customParam)
    {
        if (curid >= 1)
            RefreshPage();
    }

    private void RefreshPage() => ChildPage.ElementAtOrDefault(_NowPage)?.Refresh(GetShopData(curid));
}

/// <summary>Says which shop a tab stands for.</summary>
public sealed class ShopBaseItem : Behaviour
{
    public int storeID;

    public int StoreID => storeID;
}

/// <summary>A page that shows only what its layout holds.</summary>
public sealed class GuideShop : GameComponent;

/// <inheritdoc cref="GuideShop"/>
public sealed class SportsShop : GameComponent;
