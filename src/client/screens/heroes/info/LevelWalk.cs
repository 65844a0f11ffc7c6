namespace Lanternmarch.Client;

/// <summary>How many of the next levels a hero can have now, and for what.</summary>
/// <param name="Cost">Of the counted levels; when there are none, of the first.</param>
/// <param name="Obstacle">What other than materials ended the walk, as a text for the player.</param>
public sealed record LevelWalk(int Count, Dictionary<int, int> Cost, string Obstacle)
{
    public static LevelWalk Of(HeroCardModel hero, int levels)
    {
        var global = ClientEntry.Global;
        var cap = global.FindRoleStarEffectTable(hero.roleTable.StarId, hero.StarLevel)?.LevelCap ?? 0;
        var walk = new LevelWalk(0, [], "");
        for (var level = hero.Level; level < hero.Level + levels; level++)
        {
            if (level >= cap)
                return walk with { Obstacle = Utils.Text.GetLanguageText("Tips_StarUpUnlockHeroMaxLevel") };
            if (Row(level) is not { } step || Row(level + 1) is not { } next)
                break;
            if (FirstUnmet(global, next.UnlockCondition) is { Value: > 0 } unmet)
                return walk with
                {
                    Obstacle = Utils.Text.GetLanguageText("Tips_UnlockCondition01", unmet.Value, unmet.Key),
                };

            // The levels' costs added up, each item where it first appears.
            var total = new Dictionary<int, int>(walk.Cost);
            foreach (var (item, count) in step.Material)
                total[item] = total.GetValueOrDefault(item) + count;
            if (!HoldsAll(global, total))
                return walk.Count > 0 ? walk : walk with { Cost = total };
            walk = walk with { Count = walk.Count + 1, Cost = total };
        }
        return walk;
    }

    // Loops rather than queries over pairs, which the hero page's first opening waited to have compiled.
    private static KeyValuePair<int, int>? FirstUnmet(GlobalComponent global, Dictionary<int, int> conditions)
    {
        foreach (var need in conditions)
        {
            if (!global.ConditionLevelCount(need.Key, need.Value))
                return need;
        }
        return null;
    }

    private static bool HoldsAll(GlobalComponent global, Dictionary<int, int> cost)
    {
        foreach (var (item, count) in cost)
        {
            if (global.GetItemCount(item) < count)
                return false;
        }
        return true;
    }

    private static DRRoleUpgrade? Row(int level) => Utils.Table.Load<DRRoleUpgrade>(level, errorLog: false);
}
