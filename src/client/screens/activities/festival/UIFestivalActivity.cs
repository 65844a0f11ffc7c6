using static Lanternmarch.Client.Const.TableDefine;
using PrefabUI = Lanternmarch.Client.Const.Path.PrefabUI;

namespace Lanternmarch.Client;

public sealed class DataUIFestivalActivity : IUIDisplayData
{
    public Utils.UIParameter.UIFestivalActivity data = new();
}

public sealed class ControllerUIFestivalActivity
    : UIController<DataUIFestivalActivity, Utils.UIParameter.UIFestivalActivity>
{
    // The calendar moves on while the game runs, and a new run signs a day, restocks its shop and starts its tasks
    // afresh without a notice: the hub asks for all of them before it binds its pages.
    protected override void OnInitDisplayData(Utils.UIParameter.UIFestivalActivity parameter)
    {
        DisplayData.data = parameter ?? new();
        AskForCalendar().Forget();
    }

    private async Task AskForCalendar()
    {
        var global = ClientEntry.Global;
        await global.ReqActivityInfoList();
        await Task.WhenAll(global.RpcSignInInfo(), global.RpcShopInfo(), global.RpcGetTaskInfo());
        DisplayDataChange();
    }
}

/// <summary>
/// The festival hub: a tab for each kind of festival page that runs. The page of the current tab is loaded at once,
/// the others half a second later; each is copied, given its row and switched off before it is shown.
/// </summary>
public sealed class UIFestivalActivity : UIDisplay<DataUIFestivalActivity, ControllerUIFestivalActivity>
{
    private const float DelaySeconds = 0.5f;
    private const int LoadPriority = 99;

    /// <summary>The page kinds and their assets, in the order they are bound.</summary>
    public static readonly (ActivitySubType Type, string Path)[] PagePaths =
    [
        (ActivitySubType.SignIn, PrefabUI.UIFes_ActivitySignIn),
        (ActivitySubType.GiftBag, PrefabUI.UIFes_ActivityGiftBag),
        (ActivitySubType.Shop, PrefabUI.UIFes_ActivityShop),
        (ActivitySubType.Task, PrefabUI.UIFes_ActivityTask),
        (ActivitySubType.Carnival, PrefabUI.UIFes_ActivityCarnival),
        (ActivitySubType.Privilege, PrefabUI.UIFes_ActivityPrivilege),
    ];

    public Toggle[] toggleList = [];
    public Transform Root = null!;

    [Transient]
    public ActivitySubType curtype;

    [Transient]
    public Dictionary<ActivitySubType, DRActivityList> openList = [];

    [Transient]
    public Dictionary<ActivitySubType, string> Paths = [];

    [Transient]
    public Dictionary<ActivitySubType, ActivityPageDealyLoadInfo> DealyLoading = [];

    [Transient]
    public List<FestivalActivityBase> activityInfo = [];

    private bool opened;

    // The tab group switches tabs by itself when it starts and while they are shown and hidden; until the current page
    // has come and its tab is on, the page stays the one chosen.
    private bool tabsReady;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void OnClickBackGround() => CloseSelf();

    /// <summary>Nothing in this hub covers its pages.</summary>
    public void SetMaskObj() { }

    public void OnToggle(Toggle toggle)
    {
        if (!toggle.IsOn || !tabsReady)
            return;
        if (toggle.GameObject.GetComponent<FestivalActivityBase>() is not { } marker)
        {
            Utils.Debugger.LogError(" sprite is not defined " + toggle.Name + " ");
            return;
        }
        if (marker.CurType == curtype)
            return;

        curtype = marker.CurType;
        foreach (var page in activityInfo)
        {
            if (page.CurType == curtype)
                page.Show();
            else
                page.Hide();
        }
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

    protected override void OnInitDisplay() => Global.SetActivityMask = SetMaskObj;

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
        // A kind of page that the content has no template for is not offered.
        openList = Global.GetOpenActivityType(ActivityType.Festivate).Where(entry => HasPage(entry.Key)).ToDictionary();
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
            curtype = ActivitySubType.SignIn;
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

        SchedulerTrigger(
            DelaySeconds,
            _ =>
            {
                foreach (var info in DealyLoading.Values.ToList())
                    LoadPage(info, true);
            }
        );
    }

    private static bool HasPage(ActivitySubType type) =>
        PagePaths.Any(page => page.Type == type && ClientEntry.DataLoader.AssetIsExits(page.Path))
        || !PagePaths.Any(page => page.Type == type);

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

    private void InitToggle()
    {
        tabsReady = false;
        foreach (var tab in toggleList)
        {
            if (tab.GameObject.GetComponent<FestivalActivityBase>() is not { } marker)
            {
                Utils.Debugger.LogError(" sprite is not defined " + tab.Name + " ");
                continue;
            }
            tab.SetActive(openList.ContainsKey(marker.CurType));
            if (marker.CurType == curtype)
                tab.IsOn = true;
        }
        tabsReady = true;
    }
}
