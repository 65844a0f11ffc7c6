/*
 * Works out which skills awakening opens for a hero, by joining the table rows of the hero's
 * AwakeId with the skill lists in the hero's own row. A table row holds counts by kind, not skill
 * ids, and a count of n means the first n entries of that kind's list.
 */
namespace Lanternmarch.Client;

/// <summary>A skill that awakening or fusion opens.</summary>
public readonly record struct GrowthSkill(int Id, bool IsBuilding, bool IsOpen)
{
    public void ShowIn(HeroSkillItemPrefab widget, HeroCardModel hero)
    {
        if (IsBuilding && Utils.Table.Load<DRBuildingSkill>(Id) is { } building)
            widget.SetData(true, building);
        else if (!IsBuilding && Utils.Table.Load<DRSkill>(Id) is { } skill)
            widget.SetDataWithLevel(true, skill, hero.serID, 1);
    }
}

public static class AwakeningPath
{
    private const int CombatKind = 1;
    private const int BuildingKind = 2;

    public static List<DRRoleAwake> Rows(HeroCardModel hero) =>
        [.. Utils.Table.Rows<DRRoleAwake>().Where(row => row.Group == hero.roleTable.AwakeId)];

    public static IEnumerable<GrowthSkill> Skills(HeroCardModel hero)
    {
        var reached = Rows(hero).FindAll(row => row.Lv <= hero.RoleData.WakeLevel);
        // The highest count of this kind in the rows reached, or 0 if none has it: counts 1, 1 and
        // 2 open two skills.
        int Opened(int kind) => reached.Select(row => row.AwakeCombat.GetValueOrDefault(kind)).DefaultIfEmpty().Max();

        return hero
            .roleTable.AwakeCombat.Select((id, index) => new GrowthSkill(id, false, index < Opened(CombatKind)))
            .Concat(
                hero.roleTable.AwakeBuilding.Select(
                    (id, index) => new GrowthSkill(id, true, index < Opened(BuildingKind))
                )
            );
    }

    /// <summary>The skill that a level opens, if any.</summary>
    public static GrowthSkill? SkillOf(DRRoleAwake row, DRRole role)
    {
        // The count also points to the newest skill: 3 gives index 2. An empty row gives number 0,
        // so index -1, id 0 and null. The skill is marked open whatever the hero's level, so a
        // preview is not greyed.
        var (kind, number) = row.AwakeCombat.LastOrDefault();
        var id = (kind == BuildingKind ? role.AwakeBuilding : role.AwakeCombat).ElementAtOrDefault(number - 1);
        return id > 0 ? new GrowthSkill(id, kind == BuildingKind, true) : null;
    }
}
