namespace Lanternmarch.Client;

public sealed class DataUIHeroList : IUIDisplayData
{
    public int StartPage;
}

public sealed class ControllerUIHeroList : UIController<DataUIHeroList, int>
{
    protected override void OnInitDisplayData(int startPage)
    {
        DisplayData.StartPage = startPage;
        SetGlobalDataChangeCall<HeroCardModel>(() => DisplayDataChange());
        DisplayDataChange();
    }
}

/// <summary>The roster: all heroes, the teams, and dismissal.</summary>
public sealed class UIHeroList : UIDisplay<DataUIHeroList>
{
    /// <summary>By <see cref="PageType"/>.</summary>
    public GameComponent[] Pages = [];
    public UITabBar Tabs = null!;
    public CampFilteringToggle campToggle = null!;
    public Text PageTitle = null!;

    /// <summary>By <see cref="PageType"/>, as the tabs name them.</summary>
    private static readonly string[] Titles = ["Hero_ListTitle", "Hero_Formation", "Hero_Dismiss"];

    private int Page;

    /// <summary>Whether the player has come back to the list from a hero's page over it.</summary>
    public bool CameBack { get; private set; }

    public void HeroPageLeft() => CameBack = true;

    private HeroListBag Bag => (HeroListBag)Pages[(int)PageType.BagList];

    /// <inheritdoc cref="HeroListBag.Roster"/>
    public List<HeroCardModel> Roster => Bag.Roster;

    public override void OnClickBackGround() => CloseSelf();

    /// <summary>The bag's Wear: the hero tapped next on the roster puts the piece on.</summary>
    public void ChooseWearer(EquipModel piece)
    {
        Bag.Wearing = piece;
        Bag.Worn = () => PageTitle.SetText(Titles[Page]);
        ShowSubPage((int)PageType.BagList);
        PageTitle.SetText("Gear_ChooseWearer");
    }

    public override void ShowSubPage(int pageIndex) => Tabs.SelectedIndex = pageIndex;

    public void OnClickToggle(int page)
    {
        Page = page;
        PageTitle.SetText(
            page == (int)PageType.BagList && Bag.Wearing is not null ? "Gear_ChooseWearer" : Titles[page]
        );
        campToggle.ShowAllCamps();
        ChangePage();
    }

    public void ChangePage()
    {
        foreach (var page in Pages.Where(page => page != Pages[Page]))
            page.Hide();
        Pages[Page].Show();
        Pages[Page].Refresh(campToggle.Camp);
    }

    protected override void OnInitDisplay()
    {
        campToggle.RegisterToggleEvent(camp => Pages[Page].Refresh(camp));
        if (Tabs.SelectedIndex == DisplayData.StartPage)
            OnClickToggle(DisplayData.StartPage);
        else
            ShowSubPage(DisplayData.StartPage);
    }

    protected override void OnRefreshView(object? customParam)
    {
        campToggle.UpdateData();
        Pages[Page].Refresh(campToggle.Camp);
    }
}
