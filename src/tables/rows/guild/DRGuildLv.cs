using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A guild level; the id is the level.</summary>
public sealed class DRGuildLv : GameDataRowBase
{
    /// <summary>Experience needed to leave it; 0 at the top.</summary>
    public int Reputation { get; init; }

    public int MaxMember { get; init; }

    [Ref<DRPrivilege>]
    public int PrivilegeId { get; init; }

    [TextKey]
    public string ShowPrivilege { get; init; } = "";

    public int FreeDonate { get; init; }
    public int DiamondDonate { get; init; }

    /// <summary>Item and count of a paid donation.</summary>
    public List<int> Cost { get; init; } = [];

    [Goods]
    public Dictionary<int, int> Reward { get; init; } = [];

    public int RewardReputation { get; init; }
    public int RewardContribute { get; init; }
}
