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
            if (
                next.UnlockCondition.FirstOrDefault(need => !global.ConditionLevelCount(need.Key, need.Value)) is
                { Value: > 0 } unmet
            )
                return walk with
                {
                    Obstacle = Utils.Text.GetLanguageText("Tips_UnlockCondition01", unmet.Value, unmet.Key),
                };

            var total = walk.Cost.Concat(step.Material).Summed().ToDictionary(item => item.type, item => item.count);
            if (total.Any(item => global.GetItemCount(item.Key) < item.Value))
                return walk.Count > 0 ? walk : walk with { Cost = total };
            walk = walk with { Count = walk.Count + 1, Cost = total };
        }
        return walk;
    }

    private static DRRoleUpgrade? Row(int level) => Utils.Table.Load<DRRoleUpgrade>(level, errorLog: false);
}
