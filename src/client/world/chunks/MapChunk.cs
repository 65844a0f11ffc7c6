/*
 * Switches one region of a map on and off as the team moves. Awake ties the points to the chunk
 * and hides what should start hidden, and Start registers the chunk once Battle has started.
 * OnHeroEnterMap, called for the start chunk or by a MapPassageWay, enables this chunk and its
 * links and disables those Battle returns as unused. Enabling also collects the points that need
 * server data; if the request cannot go out at once, Update keeps trying.
 */
using static Lanternmarch.Client.Const.TableDefine.Audio;

namespace Lanternmarch.Client;

/// <summary>A region of a map. Only the one that the team is in, and its neighbours, are switched on.</summary>
public class MapChunk : GameComponent
{
    /// <summary>
    /// The gap between requests of all chunks, measured from a time held in ClientEntry.Global;
    /// SecondsBetweenRequests limits each chunk by itself.
    /// </summary>
    private const float waitTime = 0.5f;
    private const float SecondsBetweenRequests = 10f;

    public int ID;

    /// <summary>Set for the city.</summary>
    public bool StartMap;
    public NavigationMap? polyNavMap;
    public List<MapChunk?> LinkMaps = [];

    /// <summary>
    /// Supplies the ids of a request, and is walked again when its answer arrives.
    /// </summary>
    private readonly List<MapBasePoint> tmpPoints = [];
    private readonly List<Enemy> tempEnemyList = [];
    private List<MapBasePoint> dynamicsPoints = [];
    private List<MapBasePoint>? mapPoints;
    private float getServerDataTime;
    private bool WaitGetServerData;

    public bool MapValid { get; private set; }
    public bool CityMap => StartMap;
    public List<MapChunk?> Links => LinkMaps;
    /// <summary>
    /// Only a found row is cached; while the lookup gives null, each read repeats it.
    /// </summary>
    public DRWorld? Table => field ??= Utils.Game.GetWorldTableByMapID(ID);
    public int WorldMapID => Table?.MapGroup ?? 0;
    public DRWorldMap? WorldMapTable => field ??= WorldMapID == 0 ? null : Utils.Table.Load<DRWorldMap>(WorldMapID);
    /// <summary>
    /// Inactive children are included because points may be switched off when the list is first
    /// built. It is built once, so points added later are not in it.
    /// </summary>
    public List<MapBasePoint> MapPoints => mapPoints ??= GetComponentsInChildren<MapBasePoint>(includeInactive: true);

    /// <summary>The ground that belongs to this chunk alone. A map may as well lay one ground under all its chunks.</summary>
    public List<Renderer> TilemapRenders =>
        field ??= GetComponentsInChildren<Renderer>(includeInactive: true)
            .FindAll(part => part.SortingLayer == "Background");

    private static bool MayAskServer =>
        ClientEntry.Global.LastRpcWorldPointInfoTime is var last && (last <= 0 || Time.Now > last + waitTime);

    /// <summary>
    /// Called with true as the last step of entering and with false on leaving; a subclass such as
    /// CityChunk adds its own reaction.
    /// </summary>
    public virtual void EnterCity(bool _enter) { }

    public void InitStartData() => OnHeroEnterMap();

    public void OnHeroLeaveMap() => EnterCity(false);

    public void OnHeroEnterMap()
    {
        var battle = Battle.Instance;
        // Walking into the chunk the team is already in does nothing, so the music and the scene
        // event are not repeated.
        if (battle == null || battle.CurStayChunk == this)
            return;

        battle.PlayBGM(WorldMapTable?.BgmId ?? (int)AudioIDType.MainSceneBgm);
        var mapName = Table?.MapName ?? "";
        if (UIWorldMain.worldUI != null)
        {
            UIWorldMain.worldUI.EnterCity(StartMap);
            UIWorldMain.worldUI.SetMapName(mapName);
        }
        ChannelLogic.SendEvent("scene_name", "scene_name", mapName);

        var unused = battle.EnterChunk(this);
        EnableChunk(true);
        foreach (var link in LinkMaps)
        {
            if (link == null)
                Log.Error($"{Name} 地图配置错误!");
            else
                link.EnableChunk(true);
        }
        // Runs after the enabling above, so a chunk in this list ends switched off even if it was
        // also a link.
        unused.ForEach(chunk => chunk.EnableChunk(false));
        EnterCity(true);
    }

    public void ShowChunk(bool show) => EnableChunk(show);

    public void EnableChunk(bool enable)
    {
        MapValid = enable;
        ShowGround(enable);
        if (enable)
        {
            ClientEntry.Global.RefreshChapterSpecialEffect(ID);
            SetActive(true);
        }
        else
        {
            // Drops a request that has not been sent yet, so Update will not ask for a chunk that
            // is off.
            WaitGetServerData = false;
        }
        // Comes before the early return below, so these points follow every call.
        dynamicsPoints.ForEach(point => point.EnablePoint(enable));

        // Leaves while a request is waiting or the last one is at most 10 seconds old: after a
        // request at 100, a call at 105 stops here and one at 111 goes on. A time of 0 means
        // nothing was asked yet.
        if (WaitGetServerData || (getServerDataTime != 0 && Time.Now <= getServerDataTime + SecondsBetweenRequests))
            return;

        MapPoints.ForEach(point => point.EnablePoint(enable));
        tmpPoints.Clear();
        if (enable)
            tmpPoints.AddRange(MapPoints.Where(point => point.Table is { } row && MapBasePoint.ServerPoint(row)));
        WaitGetServerData = tmpPoints.Count > 0;
        AskServerIfDue();
    }

    /// <summary>The same list at every call.</summary>
    public List<Enemy> GetMapEnemys()
    {
        tempEnemyList.Clear();
        foreach (var camp in MapPoints.OfType<MapEnemyPoint>())
            tempEnemyList.AddRange(camp.enmeys);
        return tempEnemyList;
    }

    protected override void Awake()
    {
        MapPoints.ForEach(point => point.SetChunk(this));
        // Points that are not always shown start hidden and wait for EnableChunk.
        dynamicsPoints = MapPoints.FindAll(point => !point.AllwaysShow());
        dynamicsPoints.ForEach(point => point.EnablePoint(false));
        ShowGround(false);
    }

    protected override void Start() => Battle.WhenStarted(this, Register);

    protected override void Update() => AskServerIfDue();

    private void Register()
    {
        // The chunk must be known to Battle before it can be entered.
        Battle.Instance.AddChunk(this);
        if (StartMap)
            OnHeroEnterMap();
    }

    private void ShowGround(bool show)
    {
        // The start map's ground is never touched, so it stays as the scene has it.
        if (!StartMap)
            TilemapRenders.ForEach(ground => ground.Enabled = show);
    }

    private void AskServerIfDue()
    {
        if (WaitGetServerData && MayAskServer)
            GetPointServerData();
    }

    private void GetPointServerData()
    {
        // Cleared before the call, not in its callback, or Update would send the request again
        // while the answer is under way.
        WaitGetServerData = false;
        getServerDataTime = Time.Now;
        ClientEntry
            .Global.RpcWorldPointInfo(
                tmpPoints.ConvertAll(point => point.pointID),
                () => tmpPoints.ForEach(point => point.GetServerData())
            )
            .Forget();
    }
}
