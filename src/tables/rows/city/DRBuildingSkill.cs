/*
 * Holds one skill level per row and links it to heroes, a privilege and a building.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

/// <summary>A level of a building skill.</summary>
public sealed class DRBuildingSkill : GameDataRowBase
{
    /// <summary>
    /// DRBuilding.BuildingSkill refers to this number, which several rows can share;
    /// DRRole.AwakeBuilding refers to Id instead.
    /// </summary>
    public int Group { get; init; }
    public int Lv { get; init; }

    [TextKey]
    public string Name { get; init; } = "";

    public int Quality { get; init; }

    [Picture]
    public string Icon { get; init; } = "";

    [TextKey]
    public string Desc { get; init; } = "";

    [Ref<DRRole>]
    public List<int> RoleListId { get; init; } = [];

    [Ref<DRPrivilege>]
    public int EftId { get; init; }

    [Ref<DRBuilding>]
    public int LinkBuilding { get; init; }
}
