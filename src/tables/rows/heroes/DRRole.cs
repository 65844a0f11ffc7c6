/*
 * Describes one hero per table line, largely through numbers and names that point to other tables,
 * texts, pictures and templates. The inherited Parse fills the properties in declaration order
 * after the id, so ItemID is cell 2, and adding, removing or moving a property shifts the cells of
 * those after it. A line with too few cells makes Parse throw part way; ParseDataRow then logs the
 * line and returns false, with the earlier properties already set. The attributes play no part in
 * parsing.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A hero.</summary>
public sealed class DRRole : GameDataRowBase
{
    /// <summary>The hero's own fragment item.</summary>
    [Goods]
    public int ItemID { get; init; }

    [TextKey]
    public string Title { get; init; } = "";

    [TextKey]
    public string Name { get; init; } = "";

    [Picture]
    public string Head { get; init; } = "";

    [Picture]
    public string Icon { get; init; } = "";

    /// <summary>Row of the arena formation: 1 front, 2 back.</summary>
    public int Orientation { get; init; }

    /// <summary>The class badge.</summary>
    [Picture]
    public string OrientationIcon { get; init; } = "";

    [TextKey]
    public string OrientationDesc { get; init; } = "";

    [TextKey]
    public List<string> AbilityDesc { get; init; } = [];

    [TextKey]
    public string Desc { get; init; } = "";

    public int Quality { get; init; }
    public int Camp { get; init; }

    /// <summary>
    /// The same name is marked for both folders, so renaming a template in one means renaming it in
    /// the other and in this cell.
    /// </summary>
    [Template("Entity/Hero")]
    [Template("UIPrefab/UIHero")]
    public string Model { get; init; } = "";

    [Template("UIPrefab/UIHero")]
    public string Portrait { get; init; } = "";

    [Picture]
    public string StaticPortrait { get; init; } = "";

    [Picture]
    public string Card { get; init; } = "";

    /// <summary>X and y of the still portrait.</summary>
    public List<float> OffsetCoordinate { get; init; } = [];

    public float StaticPortraitZoom { get; init; }

    /// <summary>The basic attack.</summary>
    [Ref<DRSkill>]
    public int DefaultWeapon { get; init; }

    /// <summary>The active skill.</summary>
    [Ref<DRSkill>]
    public int CommonWeapon { get; init; }

    /// <summary>The ultimate.</summary>
    [Ref<DRSkill>]
    public int ArcantWeapon { get; init; }

    /// <summary>
    /// A hero without one can hold 0 here, since numbers of 0 and below name no row.
    /// </summary>
    [Ref<DRSkill>]
    public int PassiveSkill { get; init; }

    [Ref<DRSkill>]
    public List<int> AwakeCombat { get; init; } = [];

    /// <summary>
    /// These are row ids, each a single level of a skill, whereas DRBuilding.BuildingSkill holds
    /// Group numbers of the same table; the two are not interchangeable.
    /// </summary>
    [Ref<DRBuildingSkill>]
    public List<int> AwakeBuilding { get; init; } = [];

    [Ref<DRSkill>]
    public List<int> FusionCombat { get; init; } = [];

    public int Module { get; init; }

    /// <summary>Attributes at level 1.</summary>
    public Dictionary<int, float> InitialEffect { get; init; } = [];

    /// <summary>Attributes gained with each level.</summary>
    public Dictionary<int, float> GrowAttr { get; init; } = [];

    public int InitialStar { get; init; }
    public int MaxStar { get; init; }

    /// <summary>
    /// Matches the Group column, so one number here can stand for several star rows; FusionId and
    /// AwakeId work the same way in their own tables.
    /// </summary>
    [Ref<DRRoleStarEffect>(nameof(DRRoleStarEffect.Group))]
    public int StarId { get; init; }

    [Ref<DRRoleFusion>(nameof(DRRoleFusion.Group))]
    public int FusionId { get; init; }

    [Ref<DRRoleAwake>(nameof(DRRoleAwake.Group))]
    public int AwakeId { get; init; }

    /// <summary>Proficiency needed, to rewards as alternating ids and counts.</summary>
    public Dictionary<int, intarr> Proficiency { get; init; } = [];

    [Ref<DRRoleSkin>]
    public List<int> SkinList { get; init; } = [];

    [TextKey]
    public List<string> Information { get; init; } = [];

    [TextKey]
    public string Story { get; init; } = "";

    [Ref<DRSkillShow>]
    public int SkillShow { get; init; }

    public int Class { get; init; }

    /// <summary>Attack radius in world units.</summary>
    public float Distance { get; init; }

    [Template("UIPrefab/HeroSign")]
    public string HeroSign { get; init; } = "";

    /// <summary>Cannot lead a rogue run.</summary>
    public bool NoAtck { get; init; }
}
