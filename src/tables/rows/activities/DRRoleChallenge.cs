using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A level of a hero trial.</summary>
public sealed class DRRoleChallenge : GameDataRowBase
{
    /// <summary>The trial.</summary>
    public int Gourp { get; init; }

    [Ref<DRLevel>]
    public int LevelId { get; init; }

    public int Star { get; init; }

    [Goods]
    public Dictionary<int, int> FirstReward { get; init; } = [];

    [Ref<DRRole>]
    public int PresetRole { get; init; }

    /// <summary>Star and level of the lent hero.</summary>
    public List<int> PresetRoleLV { get; init; } = [];

    public Dictionary<int, float> PresetAttr { get; init; } = [];

    [Ref<DRRole>]
    public List<int> PresetTeammates { get; init; } = [];

    /// <summary>Star and level of the lent teammates.</summary>
    public List<int> PresetTeammatesLV { get; init; } = [];

    public Dictionary<int, float> PresetTeammatesAttr { get; init; } = [];
}
