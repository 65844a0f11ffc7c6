using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A companion artifact at one star; its position in the group is the star.</summary>
public sealed class DRArtifactSp : GameDataRowBase
{
    /// <summary>The artifact's id.</summary>
    public int Group { get; init; }

    public int StarLv { get; init; }

    [Ref<DRArtifactSpUpgrade>(nameof(DRArtifactSpUpgrade.UpGroup))]
    public int UpGroup { get; init; }

    [TextKey]
    public string Name { get; init; } = "";

    [Picture]
    public string Icon { get; init; } = "";

    [Template("Entity/Artifact")]
    public string Model { get; init; } = "";

    public int Quality { get; init; }
    public Dictionary<int, float> Attr { get; init; } = [];

    /// <summary>Skill to its level.</summary>
    [Ref<DRSkill>(Keys = true)]
    public Dictionary<int, int> Skill { get; init; } = [];

    [Goods]
    public int UpgradeMat { get; init; }

    [TextKey]
    public string Story { get; init; } = "";

    public bool IsShow { get; init; }

    /// <summary>Attack radius in world units.</summary>
    public float Distance { get; init; }

    [Ref<DRSkillShow>]
    public int SkillShow { get; init; }
}
