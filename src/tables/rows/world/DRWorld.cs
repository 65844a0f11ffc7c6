using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A chunk of the world map.</summary>
public sealed class DRWorld : GameDataRowBase
{
    [TextKey]
    public string MapName { get; init; } = "";

    /// <summary>The chapter.</summary>
    [Ref<DRWorldMap>]
    public int MapGroup { get; init; }

    public int MapCombatPower { get; init; }

    [Picture]
    public string MapImage { get; init; } = "";

    public string MapResource { get; init; } = "";

    /// <summary>Listed as a travel destination.</summary>
    public bool Portals { get; init; }

    [Template("Scenes/ArtScenes")]
    public string Scene { get; init; } = "";

    /// <summary>A label shown as it stands.</summary>
    public string MapNameNum { get; init; } = "";

    /// <summary>Its teleport point.</summary>
    [Ref<DRWorldPoint>]
    public int PortalsID { get; init; }

    [Goods]
    public Dictionary<int, int> UnlockReward { get; init; } = [];

    /// <summary>Id of the chunk object in the scene.</summary>
    public int PortalsMapId { get; init; }

    /// <summary>Its boss point.</summary>
    [Ref<DRWorldPoint>]
    public int BossState { get; init; }
}
