using proto.shop;
using proto.user;

namespace Lanternmarch.Client;

public sealed class DataUIWelfare : IUIDisplayData
{
    public int StartPage;
}

public sealed class ControllerUIWelfare : UIController<DataUIWelfare, int>
{
    protected override void OnInitDisplayData(int startPage)
    {
        SetGlobalDataChangeCall<SignInDatas>(() => DisplayDataChange());
        SetGlobalDataChangeCall<ShopDatas>(() => DisplayDataChange());
        SetGlobalDataChangeCall<TimeData>(() => AskAgain().Forget());
        DisplayData.StartPage = startPage;
        DisplayDataChange();
        AskAgain().Forget();
    }

    // A new day brings a day of each gift and may restock the fog shop, and the server sends no notice of either.
    private static async Task AskAgain()
    {
        await ClientEntry.Global.RpcSignInInfo();
        await ClientEntry.Global.RpcShopInfo();
        DataContainerUpdateEventManager.AddEvent(nameof(ShopDatas), ClientEntry.Global.ShopDatas);
    }
}

/// <summary>The welfare screen: the advert perks with the fog shop, the two sign-in gifts and the season pass.</summary>
public sealed class UIWelfare : UIDisplay<DataUIWelfare>
{
    /// <summary>A page's index among the pages; its name is the name of the tab that shows it.</summary>
    public enum PageType
    {
        PowerPrivilege = 0,
        SignHero = 1,
        SignItem = 2,
        SeasonPass = 3,
    }

    private const int DrawGift = 2;
    private const int HeroGift = 3;

    public GameComponent[] ChildPage = [];
    public PageType nowPage;
    public Toggle signHeroToggle = null!;
    public Toggle signItemToogle = null!;

    /// <summary>The tabs of the four pages, in page order.</summary>
    public Toggle[] Tabs = [];

    private static GlobalComponent Global => ClientEntry.Global;

    public override void OnClickBackGround() => CloseSelf();

    public override void ShowSubPage(int pageIndex)
    {
        nowPage = (PageType)pageIndex;
        ShowPage();
    }

    public void OnClickPage(Toggle toggle)
    {
        if (!toggle.IsOn)
            return;

        if (Enum.TryParse<PageType>(toggle.Name, out var page) && Enum.IsDefined(page))
            nowPage = page;
        ShowPage();
    }

    public void ShowPage()
    {
        foreach (var (index, page) in ChildPage.Index())
        {
            if (index == (int)nowPage)
            {
                page.Show();
                page.Refresh(nowPage);
            }
            else
                page.Hide();
        }
        if ((int)nowPage < Tabs.Length && !Tabs[(int)nowPage].IsOn)
            Tabs[(int)nowPage].IsOn = true;
    }

    protected override void OnInitDisplay()
    {
        nowPage = Enum.IsDefined((PageType)DisplayData.StartPage) ? (PageType)DisplayData.StartPage : 0;
        SetSignInTabs();
        ShowPage();
        Global.RpcSeasonInfo().Forget();
    }

    protected override void OnRefreshView(object? customParam)
    {
        SetSignInTabs();
        ShowPage();
    }

    /// <summary>A gift's tab goes once every one of its days is claimed.</summary>
    private void SetSignInTabs()
    {
        ShowWhileDue(signItemToogle, DrawGift);
        ShowWhileDue(signHeroToggle, HeroGift);
    }

    private static void ShowWhileDue(Toggle tab, int type)
    {
        if (!Global.SignInDatas.Data.TryGetValue(type, out var record))
            return;
        var days = Utils.Table.Rows<DRSignIn>().Count(row => row.Type == type);
        tab.SetActive((record?.RewardDays ?? 0) < days);
    }
}

/// <summary>The advert perks and the fog shop, behind two tabs of their own.</summary>
public sealed class VoidShopWithSpeicalPowerPage : GameComponent
{
    public GameComponent[] Pages = [];
    public Toggle[] Toggles = [];
    public int PageNow;

    public void OnClickToggle(Toggle toggle)
    {
        if (!toggle.IsOn || !int.TryParse(toggle.Name, out var index) || index < 0 || index >= Pages.Length)
            return;

        PageNow = index;
        if (index < Toggles.Length)
            Toggles[index].IsOn = true;
        foreach (var (other, page) in Pages.Index())
        {
            if (other == PageNow)
                page.Refresh();
            else
                page.SetActive(false);
        }
    }

    public override void Refresh(object? userdata = null)
    {
        if (PageNow >= 0 && PageNow < Pages.Length)
            Pages[PageNow].Refresh();
    }

    protected override void Start()
    {
        if (Toggles.FirstOrDefault() is { } first)
        {
            first.IsOn = true;
            OnClickToggle(first);
        }
    }
}
