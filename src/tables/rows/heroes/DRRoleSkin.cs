/*
 * Describes one hero skin, which items reach through DRItem.LinkSkin and which leads on by id to
 * the hero in Role and the skill in ClothingSkill.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

public sealed class DRRoleSkin : GameDataRowBase
{
    [TextKey]
    public string Name { get; init; } = "";

    [Picture]
    public string Head { get; init; } = "";

    [Picture]
    public string Icon { get; init; } = "";

    [Template("UIPrefab/UIHero")]
    public string Portrait { get; init; } = "";

    public List<float> OffsetCoordinate { get; init; } = [];
    public float StaticPortraitZoom { get; init; }

    [Picture]
    public string StaticPortrait { get; init; } = "";

    /// <summary>
    /// Tied to two template paths, so one name has to serve both the entity and the interface
    /// figure, whereas Portrait is tied to the interface path alone.
    /// </summary>
    [Template("Entity/Hero")]
    [Template("UIPrefab/UIHero")]
    public string Model { get; init; } = "";

    public int Video { get; init; }

    [Goods]
    public Dictionary<int, int> UnlockItem { get; init; } = [];

    public int ShowState { get; init; }

    [Ref<DRSkill>]
    public int ClothingSkill { get; init; }

    public Dictionary<int, float> ActiveAttr { get; init; } = [];

    /// <summary>Picks the variant of the wearer's skill effects; 0 keeps the usual ones.</summary>
    public int SkinEffect { get; init; }

    [Ref<DRRole>]
    public int Role { get; init; }

    public string DressGrade { get; init; } = "";
}
