/*
 * Describes a chest by what it drops, how long it stays and its two prefabs.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

public sealed class DRTreasureChest : GameDataRowBase
{
    [Ref<DRDrop>]
    public int Drop { get; init; }

    /// <summary>Seconds that a boss chest stays.</summary>
    public int Time { get; init; }

    /// <summary>
    /// Its template folder differs from that of UIPrefab.
    /// </summary>
    [Template("DropPoint")]
    public string ScenePrefab { get; init; } = "";

    [Template("UIPrefab/Common")]
    public string UIPrefab { get; init; } = "";
}
