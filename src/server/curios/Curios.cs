/*
 * Keeps the star levels of a player's curios in CollectionDatas, which the methods reach through
 * Owned. Raise pays for one star by the upgrade table and stores the new level. The stored levels
 * then take effect in two ways: Strengthen adds their attributes to the account's bonuses, and
 * CurioSkills passes them to CurioRules for skill ids. Resolve touches no level; it spends curio
 * pieces and grants what their item rows yield.
 */
using System.Globalization;
using proto.inventory;

namespace Lanternmarch.Server;

/// <summary>Curios, raised star by star with their own pieces and polish, and the pieces broken down again.</summary>
internal static class Curios
{
    private const int Polish = 1000228;

    /// <summary>The skills that the player's curios give each of their heroes, as a rival team carries them.</summary>
    public static IEnumerable<proto.level.Skill> CurioSkills(this Player player)
    {
        var owned = Owned(player).Datas;
        var curios = owned
            .Select(entry => (Curio: player.Tables.Find<DRCollection>(entry.Key), entry.Value.Level))
            .Where(entry => entry.Curio is not null)
            .Select(entry => (entry.Curio!, entry.Level));
        return CurioRules
            .Skills(curios, player.Tables.All<DRCollectionMatched>(), id => owned.GetValueOrDefault(id)?.Level)
            .Select(id => new proto.level.Skill { Id = id });
    }

    [Handles(CallIds.rpc_collection_info)]
    private static CollectionDatas Owned(Player player) => player.State<CollectionDatas>();

    /// <summary>Unlocks a curio, or gives it its next star.</summary>
    [Handles(CallIds.rpc_collection_upgrade)]
    private static CollectionDatas Raise(Player player, int id)
    {
        player.RequireOpen(Function.Collection);
        var curio = player.Tables.Find<DRCollection>(id).OrRefuse(err.BadInput);
        var owned = Owned(player);
        var level = owned.Datas.GetValueOrDefault(id)?.Level ?? 0;
        Refuse.If(level >= curio.MaxLv, err.TimesMaxLimit);
        // The current level is the zero-based index into the group's rows, in table order: a curio
        // not yet owned counts as level 0 and pays the first row, one at level 2 pays the third.
        // Running out of rows is refused.
        var step = player
            .Tables.All<DRCollectionUpgrade>()
            .Where(row => row.Group == curio.LvGroup)
            .ElementAtOrDefault(level)
            .OrRefuse(err.NotAllowed);

        player.Spend(curio.Material, step.Material);
        player.Spend(Polish, step.Up);
        owned.Datas[id] = new CollectionData { Level = level + 1 };
        // Strengthen reads the new level, so the heroes' attributes must be worked out again.
        player.AllHeroesChanged();
        player.Did(TaskCondition.CollectionUpgraded);
        return owned;
    }

    /// <summary>Breaks curio pieces down into what their item rows name, and returns the whole collection.</summary>
    [Handles(CallIds.rpc_item_resolve)]
    private static CollectionDatas Resolve(Player player, Dictionary<string, long> pieces)
    {
        player.RequireOpen(Function.Collection);
        Refuse.If(pieces.Count == 0, err.BadInput);
        var materials = player.Tables.All<DRCollection>().Select(row => row.Material).ToHashSet();
        var yielded = new Bundle();
        foreach (var (key, count) in pieces)
        {
            // NumberStyles.None takes digits only, so "+12" or " 12" is refused, as is an id that
            // is no curio's material.
            Refuse.Unless(
                int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
                    && materials.Contains(id),
                err.BadInput
            );
            // The upper bound keeps the cast to int below from overflowing.
            Refuse.If(count is < 1 or > int.MaxValue, err.BadInput);
            var item = player.Tables.Find<DRItem>(id).OrRefuse(err.BadInput);
            Refuse.If(item.Resolve.Count == 0, err.NotAllowed);
            player.Spend(id, count);
            yielded.Add(item.Resolve, (int)count);
        }
        // Yields gather over the whole loop, so they come as one grant.
        player.Grant(yielded);
        return Owned(player);
    }

    [Listens]
    private static void Strengthen(Player player, AccountBonuses bonuses)
    {
        foreach (var (id, curio) in Owned(player).Datas)
        {
            if (player.Tables.Find<DRCollection>(id) is { } row)
                bonuses.Everyone.AddLevels(row.InitialEffect, row.GrowAttr, curio.Level);
        }
    }
}
