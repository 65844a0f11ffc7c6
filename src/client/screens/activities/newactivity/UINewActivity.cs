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
/// page is loaded at once and every other one when its tab is first chosen; each is copied, given its row and switched
/// off before it is shown.
/// </summary>
public sealed class UINewActivity : UIDisplay<DataUINewActivity, ControllerUINewActivity>
{
    private const int LoadPriority = 99;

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

    public Toggle[] toggleList = [];
    public Transform Root = null!;
    public ScrollRect scroll = null!;
    public RectTransform toggleRoot = null!;
    public GameObject maskobj = null!;
    public RedDot.RedDotItem[] reddot = [];

    [Transient]
    public ActivitySubType curtype;

    [Transient]
    public Dictionary<ActivitySubType, DRActivityList> openList = [];

    [Transient]
    public Dictionary<ActivitySubType, string> Paths = [];

    [Transient]
    public Dictionary<ActivitySubType, ActivityPageDealyLoadInfo> DealyLoading = [];

    /// <summary>The page kinds whose load was asked for.</summary>
    [Transient]
    public List<ActivitySubType> creatType = [];

    [Transient]
    public List<FestivalActivityBase> activityInfo = [];

    [Transient]
    public bool isInit;

    private bool opened;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void OnClickBackGround()
    {
        if (Global.IsCanClick)
            CloseSelf();
    }

    /// <summary>Covers the pages while the game takes no taps.</summary>
    public void SetMaskObj() => maskobj.SetActive(!Global.IsCanClick);

    public void OnToggle(Toggle toggle)
    {
        // Before the first page has come, a tab that is on is only the group's default, not the player's choice.
        if (!toggle.IsOn || !isInit)
            return;
        if (toggle.GameObject.GetComponent<FestivalActivityBase>() is not { } marker)
        {
            Utils.Debugger.LogError(" sprite is not defined " + toggle.Name + " ");
            return;
        }
        if (marker.CurType == curtype)
            return;

        curtype = marker.CurType;
        if (creatType.Contains(curtype))
        {
            foreach (var page in activityInfo)
            {
                if (page.CurType == curtype)
                    page.Show();
                else
                    page.Hide();
            }
        }
        else if (Paths.TryGetValue(curtype, out var path) && openList.ContainsKey(curtype))
            LoadPage(
                new ActivityPageDealyLoadInfo
                {
                    fType = curtype,
                    path = path,
                    loading = false,
                },
                false
            );
    }

    /// <summary>Binds the shown page to its row again; a page's countdown calls this at its activity's end.</summary>
    public void RefreshView()
    {
        foreach (var page in activityInfo.Where(page => page.CurType == curtype && !page.IsDestroyed))
        {
            if (openList.GetValueOrDefault(curtype) is { } row)
                page.SetData(row, RefreshView, null);
        }
    }

    protected override void OnInitDisplay()
    {
        Global.SetActivityMask = SetMaskObj;
        isInit = false;
        SetMaskObj();
    }

    // The pages are bound once, when the calendar has answered.
    protected override void OnRefreshView(object? customParam)
    {
        if (opened)
            return;
        opened = true;
        Open();
    }

    protected override void OnDestoryDisplay()
    {
        if (Global.SetActivityMask == SetMaskObj)
            Global.SetActivityMask = null;
    }

    private void Open()
    {
        openList = Global.GetOpenActivityType(DisplayData.data.actType);
        var named = DisplayData.data.type;
        if (named != ActivitySubType.None)
        {
            curtype = named;
            if (!openList.ContainsKey(named))
            {
                Utils.Debugger.LogErrorFormat("指定跳转界面 活动未开启 curType {0}", named);
                return;
            }
        }
        else
        {
            curtype = ActivitySubType.Gacha;
            if (openList.Count == 0)
            {
                Utils.Debugger.LogError("未开启任何活动");
                return;
            }
        }
        BindPath();
    }

    private void BindPath()
    {
        foreach (var (type, path) in PagePaths)
            Paths[type] = path;

        var fallback = FirstOpenTab();
        if (curtype == ActivitySubType.None || !openList.ContainsKey(curtype))
            curtype = fallback;

        // Only the current page is loaded now; the others wait for their tabs.
        foreach (var (type, path) in Paths)
        {
            if (!openList.ContainsKey(type))
                continue;
            var info = new ActivityPageDealyLoadInfo
            {
                fType = type,
                path = path,
                loading = false,
            };
            if (type == curtype)
                LoadPage(info, false);
            else
                DealyLoading[type] = info;
        }
    }

    /// <summary>The first tab whose page runs, in the order of the tabs.</summary>
    private ActivitySubType FirstOpenTab() =>
        toggleList
            .Select(tab => tab.GameObject.GetComponent<FestivalActivityBase>())
            .OfType<FestivalActivityBase>()
            .Select(marker => marker.CurType)
            .FirstOrDefault(openList.ContainsKey, ActivitySubType.None);

    private void LoadPage(ActivityPageDealyLoadInfo info, bool delayed)
    {
        if (string.IsNullOrEmpty(info.path))
            return;
        foreach (var page in activityInfo)
            page.Hide();
        creatType.Add(info.fType);
        ClientEntry.DataLoader.LoadData(
            info.path,
            (asset, userData) =>
            {
                if (asset is not GameObject template || userData is not ActivityPageDealyLoadInfo loaded)
                    return;
                Arrive(template, loaded);
            },
            GameObject,
            info,
            LoadPriority
        );
    }

    private void Arrive(GameObject template, ActivityPageDealyLoadInfo info)
    {
        if (IsDestroyed)
            return;
        var copy = Utils.UI.InstantiateUI(template, Root);
        if (copy.GetComponent<FestivalActivityBase>() is not { } page)
        {
            Utils.Debugger.LogError($"{info.path} has no page");
            EngineObject.Destroy(copy);
            return;
        }
        page.SetData(openList[info.fType], RefreshView, null);
        copy.SetActive(false);
        if (page.CurType == curtype)
        {
            page.Show();
            GameObject.SetActive(true);
            InitToggle();
        }
        activityInfo.Add(page);
    }

    /// <summary>Once an opening: shows the tabs of the running pages, and brings a named page's tab into view.</summary>
    private void InitToggle()
    {
        if (isInit)
            return;
        isInit = true;
        foreach (var tab in toggleList)
        {
            if (tab.GameObject.GetComponent<FestivalActivityBase>() is not { } marker)
            {
                Utils.Debugger.LogError(tab.Name + " No FestivalActivityBase");
                continue;
            }
            tab.SetActive(openList.ContainsKey(marker.CurType));
            if (marker.CurType != curtype)
                continue;
            tab.IsOn = true;
            if (DisplayData.data.type != ActivitySubType.None && DisplayData.data.type == marker.CurType)
                ScrollTo(tab);
        }
    }

    private void ScrollTo(Toggle tab)
    {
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
