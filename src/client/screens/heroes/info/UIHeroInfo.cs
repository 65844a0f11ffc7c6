using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public sealed class DataUIHeroInfo : IUIDisplayData
{
    public HeroCardModel Hero = null!;
}

public sealed class ControllerUIHeroInfo : UIController<DataUIHeroInfo, string>
{
    public void StepTo(HeroCardModel hero) =>
        ClientEntry.Global.RpcRoleAttribute(hero.serID, OnInitDisplayData).Forget();

    protected override void OnInitDisplayData(string heroId)
    {
        if (ClientEntry.Global.GetHeroCard(heroId) is not { } hero)
        {
            Log.Error("Hero Is not Find heroid " + heroId);
            return;
        }

        DisplayData.Hero = hero;
        SetGlobalDataChangeCall<HeroCardModel>(() => DisplayDataChange());
        SetGlobalDataChangeCall<ItemModel>(() => DisplayDataChange());
        DisplayDataChange();
    }
}

/// <summary>One hero, with a page for each way it grows.</summary>
public sealed class UIHeroInfo : UIDisplay<DataUIHeroInfo, ControllerUIHeroInfo>
{
    public HeroBanner Banner = null!;
    public Text Level = null!;
    public Text Power = null!;
    public Text Profilcency = null!;
    public GameObject LeftArrow = null!;
    public GameObject RightArrow = null!;

    /// <summary>By <see cref="PageType"/>.</summary>
    public GameComponent[] PageRoot = [];
    public UITabBar Tabs = null!;
    public UISpine UpEffect = null!;
    public HeroResetTip resetTip = null!;

    /// <summary>Covers the awakening's tab while the hero has too few stars.</summary>
    public GameObject lockBtn = null!;

    /// <summary>Put away on the skin page, which has its own preview; and what shows only there.</summary>
    public GameObject[] hideObj = [];
    public GameObject? skinComponent;

    private PageType NowPage = PageType.LevelUpPage;

    public enum PageType
    {
        LevelUpPage = 0,
        EquipPage = 1,
        StarUpPage = 2,
        AwakeUpPage = 3,
        SkinPage = 4,
    }

    private static GlobalComponent Global => ClientEntry.Global;
    private static int targetStarLevel => Const.GetTableConst(ConstType.UnlockAwakeStarLevel);

    private HeroCardModel Hero => DisplayData.Hero;

    public override void OnClickBackGround() => CloseSelf();

    public override void ShowSubPage(int pageIndex) => Tabs.SelectedIndex = pageIndex;

    public void OnClickExit()
    {
        Global.MDEvent_TeamStar();
        Global.MDEvent_TeamLevel();
        CloseSelf();
    }

    public void OnClickToggle(int page)
    {
        NowPage = (PageType)page;
        RefreshBaseView();
    }

    public void OnClickArrow(int step)
    {
        if (Neighbour(step) is { } hero)
            Controller.StepTo(hero);
    }

    public void OnClickLockBtn() =>
        Utils.UI.OpenUITips(Utils.Text.GetLanguageText("Tips_AwakeOpenCondition", targetStarLevel), language: false);

    public void OnClickStory() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIHeroStory, (Hero.roleTable.Id, Hero.serID));

    public void OnClickReset() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIHeroReset, Hero.serID);

    public void OnClickSkillShow() =>
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UISkillDemo,
            new Utils.UIParameter.UISkillDemo { heroID = Hero.roleTable.Id }
        );

    public async void OnClickProficiency()
    {
        var request = new Utils.UIParameter.UIProficiency { args = (Hero.serID, Hero.roleTable.Id) };
        await Global.RpcProficiency();
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIProficiency, request);
    }

    /// <summary>
    /// The flash of a level or a star gained, over the page redrawn at once with the hero's new numbers: the changes'
    /// usual pass comes some frames later, and the flash played over the old level and prices.
    /// </summary>
    public void PlayUpEffect()
    {
        RefreshBaseView();
        if (!UpEffect.GameObject.ActiveSelf)
            UpEffect.PlayOnce(_ => UpEffect.SetActive(false));
    }

    protected override void OnRefreshView(object? customParam) => RefreshBaseView();

    // Gold and food come in the wallet's notice, which no change of the items follows: without it a Level up stayed
    // grey over gold enough to pay for it.
    protected override void OnInitDisplay() => Global._ItemChangeEvent += OnWalletChanged;

    protected override void OnDestoryDisplay()
    {
        Global._ItemChangeEvent -= OnWalletChanged;
        Utils.UI.FindUI<UIHeroList>()?.HeroPageLeft();
    }

    private void OnWalletChanged()
    {
        if (DisplayData?.Hero is not null)
            RefreshBaseView();
    }

    private void RefreshBaseView()
    {
        MainRedDotFunction.SelectHero = Hero.serID;
        var canAwaken = Hero.StarLevel >= targetStarLevel;
        var hasSkins = Global.FuncUnLock(Function.Role_Skin) && Hero.roleTable.SkinList.Count > 0;
        if (NowPage == PageType.AwakeUpPage && !canAwaken || NowPage == PageType.SkinPage && !hasSkins)
        {
            Tabs.SelectedIndex = (int)PageType.LevelUpPage;
            return;
        }

        lockBtn.SetActive(!canAwaken);
        Tabs.Tabs[(int)PageType.SkinPage].SetActive(hasSkins);
        resetTip.UpdateHero(Hero);
        Banner.Show(Hero.roleTable, Hero.StarLevel, Global.GetRoleSkin(Hero));
        Level.SetText("Tips_PlayerLv", Hero.Level);
        Power.SetTextEx($"{Hero.RoleData.Power}");
        LeftArrow.SetActive(Neighbour(-1) is not null);
        RightArrow.SetActive(Neighbour(1) is not null);

        var proficiency = Global.GetHeroProficiency(Hero.roleTable.Id)?.Proficiency ?? 0;
        Profilcency.SetText(
            HeroTexts.ProficiencyRank(Hero.roleTable.Proficiency.Keys.Count(threshold => threshold <= proficiency))
        );
        ChangePage();
    }

    private void ChangePage()
    {
        var shown = PageRoot[(int)NowPage];
        foreach (var page in PageRoot.Where(page => page != shown))
            page.Hide();
        shown.Show();
        shown.Refresh(Hero);

        var onSkins = NowPage == PageType.SkinPage;
        skinComponent?.SetActive(onSkins);
        Array.ForEach(hideObj, part => part.SetActive(!onSkins));
    }

    /// <summary>
    /// The hero before or after this one in the roster's order as the list beneath shows it, which keeps still while
    /// heroes are raised here; opened from elsewhere, in the order of the heroes. A hero is found by its id, for a
    /// roster loaded anew holds new cards.
    /// </summary>
    private HeroCardModel? Neighbour(int step)
    {
        var roster =
            Utils.UI.FindUI<UIHeroList>()?.Roster
            ?? [.. Global.HeroCards.Order(Comparer<HeroCardModel>.Create(Global.HeroSort))];
        var place = Math.Max(0, roster.FindIndex(hero => hero.serID == Hero.serID));
        return roster.ElementAtOrDefault(place + step);
    }
}
