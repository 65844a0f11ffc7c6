using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>
/// A hub of one kind of activity: a tab for each kind of page that runs, each page a template of its own whose root
/// carries a <see cref="FestivalActivityBase"/>. The current page is loaded when the calendar has answered; a hub says
/// when the others are (<see cref="OnPagesBound"/>, <see cref="OnTabChosen"/>). Each page is copied under
/// <see cref="Root"/>, given its row and switched off before it is shown, and is only shown and hidden afterwards.
/// </summary>
public abstract class ActivityHub<TData, TController> : UIDisplay<TData, TController>
    where TData : IUIDisplayData
    where TController : IUIDisplayDataController<TData>
{
    private const int LoadPriority = 99;

    public Toggle[] toggleList = [];
    public Transform Root = null!;

    [Transient]
    public ActivitySubType curtype;

    [Transient]
    public Dictionary<ActivitySubType, DRActivityList> openList = [];

    [Transient]
    public Dictionary<ActivitySubType, string> Paths = [];

    /// <summary>The open pages not loaded with the current one.</summary>
    [Transient]
    public Dictionary<ActivitySubType, ActivityPageDealyLoadInfo> DealyLoading = [];

    /// <summary>The loaded pages, in the order they came.</summary>
    [Transient]
    public List<FestivalActivityBase> activityInfo = [];

    /// <summary>Whether the tabs are set up; until then a tab that is on is the tab group's default, not a choice.</summary>
    [Transient]
    public bool isInit;

    private bool opened;

    protected static GlobalComponent Global => ClientEntry.Global;

    /// <summary>The page kinds and their templates, in the order they are bound.</summary>
    protected abstract IReadOnlyList<(ActivitySubType Type, string Path)> PageTable { get; }

    /// <summary>The kind of activity whose pages this hub shows.</summary>
    protected abstract ActivityType HubActivity { get; }

    /// <summary>The page the opener named, or <c>None</c>.</summary>
    protected abstract ActivitySubType NamedPage { get; }

    /// <summary>The page shown when none is named, if it runs.</summary>
    protected abstract ActivitySubType DefaultPage { get; }

    /// <summary>What is logged of a tab whose object names no page, when the tabs are set up.</summary>
    protected virtual string NoMarkerAtSetUp(Toggle tab) => " sprite is not defined " + tab.Name + " ";

    public void OnToggle(Toggle toggle)
    {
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
        OnTabChosen();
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

    // The pages are bound once, when the calendar has answered.
    protected override void OnRefreshView(object? customParam)
    {
        if (opened)
            return;
        opened = true;
        Open();
    }

    /// <summary>Called once the pages are bound and the current one asked for.</summary>
    protected virtual void OnPagesBound() { }

    /// <summary>Called when a tab has made another page current: shows it, and hides the others.</summary>
    protected virtual void OnTabChosen() => ShowCurrentPage();

    /// <summary>Called before a page is asked for.</summary>
    protected virtual void OnLoadingPage(ActivityPageDealyLoadInfo info) { }

    /// <summary>Called for the current page's tab when the tabs are set up.</summary>
    protected virtual void OnCurrentTabShown(Toggle tab) { }

    protected void ShowCurrentPage()
    {
        foreach (var page in activityInfo)
        {
            if (page.CurType == curtype)
                page.Show();
            else
                page.Hide();
        }
    }

    protected void LoadPage(ActivityPageDealyLoadInfo info)
    {
        if (string.IsNullOrEmpty(info.path))
            return;
        OnLoadingPage(info);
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

    protected static ActivityPageDealyLoadInfo PageInfo(ActivitySubType type, string path) =>
        new()
        {
            fType = type,
            path = path,
            loading = false,
        };

    private void Open()
    {
        // A kind of page that the content has no template for is not offered.
        openList = Global.GetOpenActivityType(HubActivity).Where(entry => HasPage(entry.Key)).ToDictionary();
        if (NamedPage != ActivitySubType.None)
        {
            curtype = NamedPage;
            if (!openList.ContainsKey(NamedPage))
            {
                Utils.Debugger.LogErrorFormat("指定跳转界面 活动未开启 curType {0}", NamedPage);
                return;
            }
        }
        else
        {
            curtype = DefaultPage;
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
        foreach (var (type, path) in PageTable)
            Paths[type] = path;

        var fallback = FirstOpenTab();
        if (curtype == ActivitySubType.None || !openList.ContainsKey(curtype))
            curtype = fallback;

        foreach (var (type, path) in Paths)
        {
            if (!openList.ContainsKey(type))
                continue;
            if (type == curtype)
                LoadPage(PageInfo(type, path));
            else
                DealyLoading[type] = PageInfo(type, path);
        }
        OnPagesBound();
    }

    private bool HasPage(ActivitySubType type) =>
        PageTable.Any(page => page.Type == type && ClientEntry.DataLoader.AssetIsExits(page.Path))
        || !PageTable.Any(page => page.Type == type);

    /// <summary>The first tab whose page runs, in the order of the tabs.</summary>
    private ActivitySubType FirstOpenTab() =>
        toggleList
            .Select(tab => tab.GameObject.GetComponent<FestivalActivityBase>())
            .OfType<FestivalActivityBase>()
            .Select(marker => marker.CurType)
            .FirstOrDefault(openList.ContainsKey, ActivitySubType.None);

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

    /// <summary>Once an opening, when the first page has come: shows the tabs of the running pages.</summary>
    private void InitToggle()
    {
        // The tab group switches tabs by itself while they are shown and hidden; those are not the player's choice.
        if (isInit)
            return;
        foreach (var tab in toggleList)
        {
            if (tab.GameObject.GetComponent<FestivalActivityBase>() is not { } marker)
            {
                Utils.Debugger.LogError(NoMarkerAtSetUp(tab));
                continue;
            }
            tab.SetActive(openList.ContainsKey(marker.CurType));
            if (marker.CurType != curtype)
                continue;
            tab.IsOn = true;
            OnCurrentTabShown(tab);
        }
        isInit = true;
    }
}
