/*
 * Ties a chapter's name to its music and its proficiency stages.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A chapter.</summary>
public sealed class DRWorldMap : GameDataRowBase
{
    [TextKey]
    public string Name { get; init; } = "";

    [Ref<DRAudio>]
    public int BgmId { get; init; }

    /// <summary>
    /// Ids of DRWorldMapEffect rows, which hold each stage's Exp and reward.
    /// </summary>
    [Ref<DRWorldMapEffect>]
    public List<int> Proficiency { get; init; } = [];
}
