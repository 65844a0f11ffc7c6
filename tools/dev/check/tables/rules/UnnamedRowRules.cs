using ClientFramework;
using Lanternmarch.Tables;
using proto.consts;

namespace Lanternmarch.Dev;

/// <summary>
/// Rows that only another row brings into play, and that none names: a wave that no level lists, a drop that nothing
/// rolls, an enemy that nothing spawns. Such a row is most often the one that a mistyped id was meant to name.
/// </summary>
public sealed class UnnamedRowRules : ITableRules
{
    /// <summary>Drops below this are the shared ones, kept for nesting whether or not anything nests them yet.</summary>
    private const int FirstOwnDrop = 1000;

    public void Check(CheckedTables tables)
    {
        var named = NamedIds(tables);
        foreach (var wave in tables.All<DRWaves>().Where(wave => !named[typeof(DRWaves)].Contains(wave.Id)))
            tables.Require(false, wave, nameof(wave.Id), "no level lists this wave");

        foreach (var enemy in tables.All<DREnemy>().Where(enemy => !named[typeof(DREnemy)].Contains(enemy.Id)))
            tables.Require(false, enemy, nameof(enemy.Id), "no wave, point, level, boss or preview brings this enemy");

        var unnamedDrops = tables
            .All<DRDrop>()
            .Where(drop => drop.Id >= FirstOwnDrop && !named[typeof(DRDrop)].Contains(drop.Id));
        foreach (var drop in unnamedDrops)
            tables.Require(
                false,
                drop,
                nameof(drop.Id),
                "nothing rolls this drop: no item, point, wave, pool or drop names it"
            );
    }

    /// <summary>
    /// The ids of waves, drops and enemies that marked columns of other tables, nested drops, pools, the patrol and
    /// constants name.
    /// </summary>
    private static Dictionary<Type, HashSet<int>> NamedIds(CheckedTables tables)
    {
        var named = new Dictionary<Type, HashSet<int>>
        {
            [typeof(DRWaves)] = [],
            [typeof(DRDrop)] = [],
            [typeof(DREnemy)] = [],
        };
        foreach (var (row, column, mark) in tables.Marked<ReferenceAttribute>())
        {
            // An enemy's kind is a row of its own table, which brings nothing into play.
            if (row.GetType() == mark.RowType)
                continue;
            if (mark.Column == nameof(GameDataRowBase.Id) && named.TryGetValue(mark.RowType, out var ids))
                ids.UnionWith(Numbers(column.GetValue(row), mark.Keys));
        }

        var drops = named[typeof(DRDrop)];
        foreach (var drop in tables.All<DRDrop>())
        {
            drops.UnionWith(drop.NestedDrop.Select(entry => entry.inters.FirstOrDefault()));
            drops.UnionWith(drop.DropShow.Select(entry => entry.inters.FirstOrDefault()));
        }
        foreach (var pool in tables.All<DRGachaSchedule>())
        {
            drops.UnionWith(pool.Guarantee.Values.SelectMany(entry => entry.inters));
            drops.UnionWith(pool.SelectContent.SelectMany(choice => choice.inters.Take(2)));
        }
        foreach (var band in tables.All<DRPatrol>())
            drops.UnionWith(band.SingleRandomReward1.Take(1).Concat(band.SingleRandomReward2.Take(1)));
        drops.UnionWith(
            tables
                .All<DRActivityList>()
                .Where(activity => activity.Type == (int)Client.Const.TableDefine.ActivitySubType.Carnival)
                .Select(activity => activity.RelatId)
        );
        // A chest or a fragment that opens rolls the drop of its own id.
        drops.UnionWith(tables.All<DRItem>().Select(item => item.DropId));
        consts[] constants = [consts.TavernNormalDropId, consts.TavernAddropId];
        drops.UnionWith(constants.Select(constant => (int)(tables.Find<DRConst>((int)constant)?.Data ?? 0)));
        return named;
    }

    private static IEnumerable<int> Numbers(object cell, bool keys) =>
        cell switch
        {
            int id => [id],
            float id => [(int)id],
            intarr ids => ids.inters,
            IDictionary<int, int> pairs => keys ? pairs.Keys : pairs.Values,
            System.Collections.IEnumerable list => list.Cast<object>().SelectMany(element => Numbers(element, keys)),
            _ => [],
        };
}
