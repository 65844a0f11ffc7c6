namespace Lanternmarch.Client;

// The register of a map's chunks, and where the team starts on it.
public partial class Battle
{
    private const int FirstGateId = 200101;

    /// <summary>What a step of <see cref="MayCarry"/> crosses; kept, since a dash asks every frame.</summary>
    private static readonly List<RaycastHit2D> Crossed = [];

    private readonly List<MapChunk> AllMapChunk = [];
    private readonly List<MapChunk> TempShowMap = [];
    private bool findAllMapChunk;
    private NavigationMap? _polyNavMap;

    public MapChunk? CityChunk { get; private set; }
    public MapChunk? CurStayChunk { get; set; }
    public int? CurrentChapterId => CurStayChunk?.Table?.MapGroup;
    public Action<InteractiveObject>? OnNearScenePointEvent { get; set; }

    /// <summary>A map's scenery starts before its logic: this runs the action as soon as there is a battle.</summary>
    public static void WhenStarted(Component owner, Action action)
    {
        if (Instance != null)
            action();
        else
            ClientEntry.Global.GBattleInitEvent += OnStarted;

        void OnStarted()
        {
            ClientEntry.Global.GBattleInitEvent -= OnStarted;
            if (owner != null)
                action();
        }
    }

    public float TeamDistance(Vector2 position) => Vector2.Distance(CenterPosition, position);

    /// <summary>
    /// The nearest point of this map that gives the item and that the team can walk to: a camp or a resource whose own
    /// drop holds it, in the open part of the map (what lies beyond a closed gate or an unbeaten boss is left out). One
    /// that holds something now comes before a cleared camp or a felled tree, which is named only while all are.
    /// </summary>
    public MapBasePoint? NearestSourceOf(int itemId)
    {
        var global = ClientEntry.Global;
        return AllMapChunk
            .SelectMany(chunk => chunk.MapPoints)
            .Where(point =>
                point != null
                && Utils.Table.Load<DRWorldPoint>(point.pointID, errorLog: false)
                    is { Type: (int)InteractiveObject.PointType.Enemy or (int)InteractiveObject.PointType.Resource } row
                && (row.ResourceGroup == 0 || global.PointIsComplete(row.ResourceGroup))
                && Gives(row.Drop, itemId)
            )
            .OrderBy(point => point.curAmount < 1)
            .ThenBy(point => TeamDistance(point.Position))
            .FirstOrDefault();
    }

    private static bool Gives(int dropId, int itemId) =>
        Utils.Table.Load<DRDrop>(dropId, errorLog: false) is { } drop
        && drop.RegularDrop.Concat(drop.DropShow).Any(entry => entry.inters.FirstOrDefault() == itemId);

    public void InitNormalObjectNode()
    {
        bornPoint = GameObject.FindWithTag("BornPoint");
        var start = TakeStartPosition();
        LogicCamera.SetPosition(start);
        SetVirtualTargetPos(start);
    }

    /// <summary>Zero if the row's beacon is not on this map, or not lit.</summary>
    public Vector2 GetTransmitPosition(DRWorld row) => LitBeaconPosition(row, row.PortalsID) ?? Vector2.Zero;

    public void AddChunk(MapChunk? chunk)
    {
        if (chunk == null)
            return;

        if (chunk.StartMap)
            CityChunk = chunk;
        if (!AllMapChunk.Contains(chunk))
            AllMapChunk.Add(chunk);
    }

    /// <summary>Returns the chunks that the caller is to switch off.</summary>
    public List<MapChunk> EnterChunk(MapChunk chunk)
    {
        CurStayChunk = chunk;
        return AllMapChunk.FindAll(other => other != chunk && !chunk.LinkMaps.Contains(other));
    }

    /// <summary>Switches a chunk and its neighbours on for a look, or those that it switched on back off.</summary>
    public void ShowChunk(string name, bool show)
    {
        if (!show)
            TempShowMap.ForEach(chunk => chunk.ShowChunk(false));
        TempShowMap.Clear();
        if (!show || AllMapChunk.Find(chunk => chunk.Name == name) is not { } named)
            return;

        TempShowMap.AddRange(named.LinkMaps.Append(named).OfType<MapChunk>().Where(chunk => !chunk.MapValid));
        TempShowMap.ForEach(chunk => chunk.ShowChunk(true));
    }

    public bool MapPointIsValid(Vector2 position)
    {
        var inWorld = LevelType == Const.TableDefine.Level.LevelType.Normal;
        var map = inWorld ? CurStayChunk?.polyNavMap : _polyNavMap ??= Scenes.Find<NavigationMap>();
        return map != null && map.IsWalkable(position);
    }

    /// <summary>
    /// Whether a figure may be carried straight from one place to another in a step, as a dash carries it: onto ground,
    /// across no wall. The walls are lines drawn a little inside the ground's edge in places, so a step
    /// that only asked for ground at its end could take a figure over a bank's wall, and the solver, keeping it on the
    /// side that it then stood on, left it walled in the river.
    /// </summary>
    public bool MayCarry(Vector2 from, Vector2 to)
    {
        if (!MapPointIsValid(to))
            return false;

        Physics2D.CircleCast(from, 0f, to - from, Vector2.Distance(from, to), Crossed, Const.Layer.BlockLayerMask);
        var clear = !Crossed.Exists(hit => hit.Collider is EdgeCollider2D { IsTrigger: false });
        Crossed.Clear();
        return clear;
    }

    public void AddMapPointTaskData(MapBasePoint point) { }

    private static MapTeleportPoint? FindBeacon(MapChunk? chunk, int pointId) =>
        chunk?.MapPoints.OfType<MapTeleportPoint>().FirstOrDefault(beacon => pointId == 0 || beacon.pointID == pointId);

    private Vector2 TakeStartPosition()
    {
        var global = ClientEntry.Global;
        if (MapTunnelPoint.TransToPos is var exit && exit != Vector2.Zero)
        {
            MapTunnelPoint.TransToPos = Vector2.Zero;
            return exit;
        }
        if (ClientEntry.battle.TransmitDatas is { } destination)
        {
            ClientEntry.battle.TransmitDatas = null;
            return LitBeaconPosition(destination, destination.PortalsID) ?? bornPosition;
        }
        if (global.LastMapID >= 1)
            return LitBeaconPosition(Utils.Table.Load<DRWorld>(global.LastMapID), global.LastPortalsID) ?? bornPosition;

        var isNovice = global.InCity && !global.PointIsComplete(FirstGateId);
        return (isNovice ? GameObject.Find("LogicRoot/NoviceSpawn") : null)?.Transform.Position2D ?? bornPosition;
    }

    private Vector2? LitBeaconPosition(DRWorld? row, int pointId) =>
        row != null && FindBeacon(FindChunk(row), pointId) is { IsOpen: true } beacon ? beacon.Landing : null;

    private MapChunk? FindChunk(DRWorld row)
    {
        if (!findAllMapChunk)
        {
            findAllMapChunk = true;
            foreach (var root in Scenes.Loaded.SelectMany(scene => scene.Roots))
                root.GetComponentsInChildren<MapChunk>(includeInactive: true).ForEach(AddChunk);
        }
        return AllMapChunk.Find(chunk => chunk.ID == row.PortalsMapId);
    }
}
