using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A point of interest on the map.</summary>
public sealed class DRWorldPoint : GameDataRowBase
{
    public int Type { get; init; }
    public int PlayerLevel { get; init; }

    /// <summary>Price of unlocking it. Without one it counts as passed.</summary>
    [Goods]
    public Dictionary<int, int> Consumption { get; init; } = [];

    [Ref<DRRole>]
    public int Rescue { get; init; }

    /// <summary>The server times its refills.</summary>
    public bool ServerRefresh { get; init; }

    /// <summary>Seconds between refills.</summary>
    public int Refresh { get; init; }

    [Ref<DREnemy>]
    public int Enemy { get; init; }

    public float EnemyAtkRatio { get; init; }
    public float EnemyHpRatio { get; init; }

    /// <summary>Objects in a refill.</summary>
    public int RefreshNumber { get; init; }

    public int MaxNumber { get; init; }

    [Ref<DRDrop>]
    public int Drop { get; init; }

    public int ExpDrop { get; init; }

    [Ref<DRTreasureChest>]
    public int EnemyBox { get; init; }

    /// <summary>Hits that a resource takes.</summary>
    public int HitNumber { get; init; }

    /// <summary>Templates: under Entity/CollectRes for a resource, else under ArtModel.</summary>
    public List<string> InitialShape { get; init; } = [];

    public List<string> ChangeShape { get; init; } = [];

    public string Scene { get; init; } = "";

    [TextKey]
    public string Name { get; init; } = "";

    /// <summary>Main task that must be done first.</summary>
    [Ref<DRTask>]
    public int Task { get; init; }

    [TextKey]
    public string TaskTip { get; init; } = "";

    /// <summary>How far its enemies see.</summary>
    public float EnemyRange { get; init; }

    /// <summary>The gate, tunnel or boss beyond which it lies: the server wants that complete first.</summary>
    [Ref<DRWorldPoint>]
    public int ResourceGroup { get; init; }

    [Ref<DRDrop>]
    public int FirstKillReward { get; init; }

    [Ref<DRWorldMap>]
    public int Chapter { get; init; }

    /// <summary>Chapter to the proficiency needed.</summary>
    [Ref<DRWorldMap>(Keys = true)]
    public Dictionary<int, int> RadarCondition { get; init; } = [];

    [TextKey]
    public string RadarDesc { get; init; } = "";

    [Ref<DRPrivilege>]
    public List<int> FirstKillPrivilege { get; init; } = [];
}
