using static Lanternmarch.Client.Const.TableDefine;
using PrefabUI = Lanternmarch.Client.Const.Path.PrefabUI;

namespace Lanternmarch.Client;

public sealed class DataUINewActivity : IUIDisplayData
{
    public Utils.UIParameter.UINewActivity data = new();
}

public sealed class ControllerUINewActivity : UIController<DataUINewActivity, Utils.UIParameter.UINewActivity>
{
    // The calendar moves on while the game runs: the hub asks for the running activities before it binds its pages.
    protected override void OnInitDisplayData(Utils.UIParameter.UINewActivity parameter)
    {
        DisplayData.data = parameter ?? new();
        AskForCalendar().Forget();
    }

    private async Task AskForCalendar()
    {
        await ClientEntry.Global.ReqActivityInfoList();
        DisplayDataChange();
    }
}

/// <summary>
/// The hub of one kind of activity, by default the hero event: a tab for each kind of page that runs. The current
/// page is loaded at once and every other one when its tab is first chosen.
/// </summary>
public sealed class UINewActivity : ActivityHub<DataUINewActivity, ControllerUINewActivity>
{
    /// <summary>The page kinds and their assets, in the order they are bound.</summary>
    public static readonly (ActivitySubType Type, string Path)[] PagePaths =
    [
        (ActivitySubType.Gacha, PrefabUI.UIAct_NewActivityGacha),
        (ActivitySubType.GiftBag, PrefabUI.UIAct_NewActivityGiftBag),
        (ActivitySubType.Shop, PrefabUI.UIAct_NewActivityShop),
        (ActivitySubType.SignIn, PrefabUI.UIAct_NewActivitySignIn),
        (ActivitySubType.Task, PrefabUI.UIAct_NewActivityTask),
        (ActivitySubType.CumulativeRecharge, PrefabUI.UIAct_NewActivityCumuRecharge),
        (ActivitySubType.Rank, PrefabUI.UIAct_NewActivityRank),
        (ActivitySubType.Trail, PrefabUI.UIAct_NewActivityTrail),
        (ActivitySubType.BattlePass, PrefabUI.UIAct_NewActivityBattlePass),
        (ActivitySubType.RoleCultivate, PrefabUI.UIAct_NewActivityCultivate),
    ];

    public ScrollRect scroll = null!;
    public RectTransform toggleRoot = null!;
    public GameObject maskobj = null!;
    public RedDot.RedDotItem[] reddot = [];

    /// <summary>The page kinds whose load was asked for.</summary>
    [Transient]
    public List<ActivitySubType> creatType = [];

    protected override IReadOnlyList<(ActivitySubType Type, string Path)> PageTable => PagePaths;

    protected override ActivityType HubActivity => DisplayData.data.actType;

    protected override ActivitySubType NamedPage => DisplayData.data.type;

    protected override ActivitySubType DefaultPage => ActivitySubType.Gacha;

    public override void OnClickBackGround()
    {
        if (Global.IsCanClick)
            CloseSelf();
    }

    /// <summary>Covers the pages while the game takes no taps.</summary>
    public void SetMaskObj() => maskobj.SetActive(!Global.IsCanClick);

    protected override void OnInitDisplay()
    {
        Global.SetActivityMask = SetMaskObj;
        isInit = false;
        SetMaskObj();
    }

    protected override void OnDestoryDisplay()
    {
        if (Global.SetActivityMask == SetMaskObj)
            Global.SetActivityMask = null;
    }

    protected override string NoMarkerAtSetUp(Toggle tab) => tab.Name + " No FestivalActivityBase";

    // A page is loaded the first time its tab is chosen, and only shown and hidden after that.
    protected override void OnTabChosen()
    {
        if (creatType.Contains(curtype))
            ShowCurrentPage();
        else if (Paths.TryGetValue(curtype, out var path) && openList.ContainsKey(curtype))
            LoadPage(PageInfo(curtype, path));
    }

    protected override void OnLoadingPage(ActivityPageDealyLoadInfo info)
    {
        foreach (var page in activityInfo)
            page.Hide();
        creatType.Add(info.fType);
    }

    // The page named by the opener (the trail, after its fight) has its tab brought into view.
    protected override void OnCurrentTabShown(Toggle tab)
    {
        if (NamedPage == ActivitySubType.None || NamedPage != curtype)
            return;
        // The tabs just shown or hidden have not been laid out yet.
        Layout.Rebuild(toggleRoot);
        var width = Math.Abs(toggleRoot.Rect.Width);
        if (width > 0)
            scroll.HorizontalNormalizedPosition = Math.Abs(tab.Transform.LocalPosition.X) / width;
    }
}

/// <summary>The hero of the running draw event, on the button that leads to its hub.</summary>
public sealed class GachaActivityEntry : Behaviour
{
    public ActivityType curType = ActivityType.Gacha;
    public Image? icon;

    protected override void OnEnable()
    {
        if (curType == ActivityType.None)
            return;
        if (!ClientEntry.Global.GetOpenActivityType(curType).TryGetValue(ActivitySubType.Gacha, out var activity))
            return;
        if (
            Utils.Table.Load<DRGachaSchedule>(activity.RelatId, errorLog: false) is not { ShowHero: [var hero, ..] }
            || icon == null
            || Utils.Table.Load<DRRole>(hero, errorLog: false) is not { } role
        )
            return;
        ClientEntry.TableReferenceResourceLoader.LoadIconSprite(
            role,
            nameof(DRRole.Icon),
            icon,
            sprite => icon.Sprite = sprite,
            true
        );
    }
}
