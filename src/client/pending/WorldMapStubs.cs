/*
 * Describes the world map to its callers: the battle's control mode and events, the chunks, the
 * buildings and the points. Lookups answer null, checks for unlocking, travel and enemies answer
 * false, and commands do nothing. State lives only in the public fields and settable properties.
 */
namespace Lanternmarch.Client;

// TODO: build all of these with the world map.
public enum ControlModel
{
    Hero,
    City,
    Wait,
}

public partial class Battle
{
    /// <summary>
    /// Assigning this does not invoke OnControlModelChangeEvent; listeners hear of a change only
    /// when the caller invokes it.
    /// </summary>
    public ControlModel controlModel { get; set; }
    public bool IsLookTaskPoint => false;
    /// <summary>
    /// A delegate property, not an event: plain assignment replaces earlier subscribers, so use +=
    /// to keep them.
    /// </summary>
    public Action<ControlModel>? OnControlModelChangeEvent { get; set; }
    public Action<MapBuilding?>? OnSelectBuildingEvent { get; set; }
    public Action<InteractiveObject>? OnNearScenePointEvent { get; set; }
    public Action<Transform, ArrowItem.IconType>? OnDropItemArrowAddEvent { get; set; }

    public void InitDataAfterUI() { }

    public void GM_ModifyCam(float value) { }

    public void LookMapPoint(DRTask? task) { }

    public void ResurrectionInSitu() { }

    public void ResurrectionInCity() { }

    public void ResurrectionInLastMap(DRWorld row) { }

    public bool WorldChunkUnlock(DRWorld row) => false;

    public bool TransmitToLevel(DRWorld row) => false;

    public MapBuilding? GetBuildingEntity(int buildid) => null;
}

public partial class MapChunk
{
    public DRWorld? Table => null;
}

public partial class MapBuilding : GameComponent
{
    public int BuildId;
    public int TriggerGuideID;

    public void HideBuilingState() { }

    public void RefreshBuilding() { }
}

public partial class InteractiveObject
{
    public enum PointType
    {
        None,
        Teleport,
        UnLock,
        Hero,
        Dialog,
        Tunnel,
        Enemy,
        TreasureChest,
        Resource,
        NPC,
        Function,
        BossTreasureChest,
    }

    public List<int> triggerGuideIDs = [];
    public float radius;
    /// <summary>
    /// Fixed and not virtual, so derived points also report None through it.
    /// </summary>
    public PointType curType => PointType.None;
    public bool showInteractive { get; set; }
    public bool CanInteractive { get; set; }

    public void OnClickFunction() { }

    /// <summary>
    /// Finds no enemy whatever checkFight is, and shows no tip.
    /// </summary>
    public bool CheckAroundEnemy(bool checkFight, bool tips) => false;
}

public partial class MapBasePoint : InteractiveObject
{
    /// <summary>
    /// Null for every point, so callers must check before reading the row.
    /// </summary>
    public DRWorldPoint? tableData => null;
    public bool IsUnLock => false;
}

public partial class MapUnLockBase : MapBasePoint
{
    public bool CheckLinkEnemyPoint(bool _tips) => false;
}

public partial class BossTreasureChest
{
    public void ResetChest() { }
}
