using proto.building;

namespace Lanternmarch.Client;

/// <summary>Which heroes may keep a building, and the order in which the garrison screen offers them.</summary>
public sealed class GarrisonRule(IReadOnlyList<DRBuilding> buildings, IReadOnlyList<DRBuildingSkill> skills)
{
    /// <summary>What the rule reads of one hero: its card id, its design row, stars, level and awakened building skills.</summary>
    public readonly record struct Keeper(string Id, DRRole Row, int Star, int Level, IReadOnlyList<int> Awakened);

    /// <summary>The heroes with an awakened skill that belongs to the building, in the order given.</summary>
    public List<T> Keepers<T>(IEnumerable<T> heroes, Func<T, Keeper> keeper, int buildId)
    {
        var linked = skills.Where(skill => skill.LinkBuilding == buildId).Select(skill => skill.Id).ToHashSet();
        return [.. heroes.Where(hero => keeper(hero).Awakened.Any(linked.Contains))];
    }

    /// <summary>The keepers as the garrison screen lists them: those on watch here, then those whose row offers one of
    /// this building's skills, then by stars and level, highest first, and by table id.</summary>
    public List<T> Candidates<T>(IEnumerable<T> heroes, Func<T, Keeper> keeper, int buildId, Building? record) =>
        [
            .. Keepers(heroes, keeper, buildId)
                .OrderBy(hero => OnWatch(record, keeper(hero).Id) ? 0 : 1)
                .ThenByDescending(hero => OffersOwnSkill(keeper(hero).Row, buildId))
                .ThenByDescending(hero => keeper(hero).Star)
                .ThenByDescending(hero => keeper(hero).Level)
                .ThenBy(hero => keeper(hero).Row.Id),
        ];

    /// <summary>Whether the hero's row offers, awakened or not, a skill of one of the building's skill groups.</summary>
    public bool OffersOwnSkill(DRRole row, int buildId)
    {
        var groups = buildings.FirstOrDefault(building => building.Id == buildId)?.BuildingSkill ?? [];
        return skills.Any(skill => groups.Contains(skill.Group) && row.AwakeBuilding.Contains(skill.Id));
    }

    public static bool OnWatch(Building? record, string heroId) => record?.RoleIds.Contains(heroId) == true;
}
