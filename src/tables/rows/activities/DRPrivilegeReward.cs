using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A daily reward of a privilege activity.</summary>
public sealed class DRPrivilegeReward : GameDataRowBase
{
    public int Group { get; init; }

    /// <summary>The track: 1 free, 2 and 3 for card holders.</summary>
    public int Type { get; init; }

    [Ref<DRPrivilegeCard>]
    public int RelatId { get; init; }

    [Goods]
    public Dictionary<int, int> Present { get; init; } = [];

    public int UnlockDay { get; init; }
}
