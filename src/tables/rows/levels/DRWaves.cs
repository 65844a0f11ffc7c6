using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A wave. The same position in each list describes one spawn group, or one scene drop.</summary>
public sealed class DRWaves : GameDataRowBase
{
    /// <summary>Seconds until the next wave.</summary>
    public int Time { get; init; }

    /// <summary>This, health and speed are multipliers.</summary>
    public float Atk { get; init; }

    public float Hp { get; init; }
    public float Speed { get; init; }

    /// <summary>Other than 0, the next wave also waits for a clear field.</summary>
    public int Type { get; init; }

    /// <summary>Limits the groups with endless rounds.</summary>
    public int MaxEnemyNumber { get; init; }

    /// <summary>Spawn points by name.</summary>
    public List<int> RefreshPoint { get; init; } = [];

    /// <summary>Seconds between rounds.</summary>
    public List<int> RefreshTime { get; init; } = [];

    /// <summary>Rounds; 0 is endless.</summary>
    public List<int> RefreshNumber { get; init; } = [];

    /// <summary>Enemies in a round.</summary>
    public List<int> RefreshEnemyNumber { get; init; } = [];

    public List<float> RefreshRange { get; init; } = [];

    [Ref<DREnemy>]
    public List<int> Enemy { get; init; } = [];

    [Ref<DRDrop>]
    public List<int> Dorp { get; init; } = [];

    [Ref<DRDrop>]
    public List<int> SceneItemDorpId { get; init; } = [];

    public List<int> SceneItemRefreshTime { get; init; } = [];
    public List<int> SceneItemRefreshNumber { get; init; } = [];
}
