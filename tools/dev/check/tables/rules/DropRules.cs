using Lanternmarch.Tables;
using proto.consts;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Dev;

/// <summary>The entries of loot tables, whose three lists each order their numbers differently.</summary>
public sealed class DropRules : ITableRules
{
    /// <summary>Previews give up below this depth, which also catches a drop that contains itself.</summary>
    private const int DeepestNesting = 5;
    private const int Certain = 100;

    public void Check(CheckedTables tables)
    {
        var pools = PoolDrops(tables).ToHashSet();
        foreach (var drop in tables.All<DRDrop>())
        {
            CheckDraws(tables, drop);
            CheckPreview(tables, drop, pools.Contains(drop.Id));
        }

        foreach (var wave in tables.All<DRWaves>())
        {
            CheckPickUps(tables, wave, nameof(wave.Dorp), wave.Dorp);
            CheckPickUps(tables, wave, nameof(wave.SceneItemDorpId), wave.SceneItemDorpId);
        }
    }

    /// <summary>The drops whose odds are shown by group.</summary>
    private static IEnumerable<int> PoolDrops(CheckedTables tables)
    {
        var pools = tables.All<DRGachaSchedule>();
        consts[] tavern = [consts.TavernNormalDropId, consts.TavernAddropId];
        return pools
            .Select(pool => pool.Content)
            .Concat(pools.SelectMany(pool => pool.SelectContent).SelectMany(choice => choice.inters.Take(1)))
            .Concat(tavern.Select(constant => (int)(tables.Find<DRConst>((int)constant)?.Data ?? 0)));
    }

    private static void CheckDraws(CheckedTables tables, DRDrop drop)
    {
        tables.Require(Enum.IsDefined((DropType)drop.DropType), drop, nameof(drop.DropType), "must be 1 or 2");
        var heaviest = drop.DropType == (int)DropType.RandomAlone ? Certain : int.MaxValue;

        foreach (var entry in drop.RegularDrop)
        {
            var isSound = entry.inters is [>= 0, >= 0, > 0 and var weight] && weight <= heaviest;
            tables.Require(isSound, drop, nameof(drop.RegularDrop), $"{entry} is no id_count_weight");
            // An id of 0 is the chance of getting nothing.
            if (entry.inters is [> 0 and var id, ..])
                tables.RequireGoods(id, drop, nameof(drop.RegularDrop));
        }
        foreach (var entry in drop.NestedDrop)
        {
            var isSound = entry.inters is [>= 0, > 0 and var weight] && weight <= heaviest;
            tables.Require(isSound, drop, nameof(drop.NestedDrop), $"{entry} is no drop_weight");
            if (entry.inters is [> 0 and var id, ..])
                tables.RequireRow(typeof(DRDrop), id, drop, nameof(drop.NestedDrop));
        }

        var isShallow = Reached(tables, drop.Id).All(reached => reached.Depth <= DeepestNesting);
        tables.Require(
            isShallow,
            drop,
            nameof(drop.NestedDrop),
            $"nests more than {DeepestNesting} deep, or in a circle"
        );
    }

    private static void CheckPreview(CheckedTables tables, DRDrop drop, bool isPool)
    {
        const string Column = nameof(drop.DropShow);
        foreach (var entry in drop.DropShow)
        {
            tables.Require(entry.inters.Count is 2 or 3, drop, Column, $"{entry} is no id_weight_count");
            var id = entry.inters.FirstOrDefault();
            if (isPool)
                tables.RequireRow(typeof(DRDrop), id, drop, Column);
            else
                tables.RequireGoods(id, drop, Column);
        }
    }

    private static void CheckPickUps(CheckedTables tables, DRWaves wave, string column, List<int> dropIds)
    {
        var items = dropIds
            .SelectMany(id => Reached(tables, id))
            .SelectMany(reached => reached.Drop.RegularDrop)
            .Select(entry => tables.Find<DRItem>(entry.inters.FirstOrDefault()))
            .OfType<DRItem>();
        foreach (var item in items)
            tables.Require(item.ResImg.Length > 0, wave, column, $"item {item.Id} has no ResImg, so it never drops");
    }

    /// <summary>A drop and those nested in it, down to one level too deep.</summary>
    private static IEnumerable<(DRDrop Drop, int Depth)> Reached(CheckedTables tables, int id, int depth = 0)
    {
        if (tables.Find<DRDrop>(id) is not { } drop)
            return [];

        var nested = depth > DeepestNesting ? [] : drop.NestedDrop;
        return nested
            .SelectMany(entry => Reached(tables, entry.inters.FirstOrDefault(), depth + 1))
            .Prepend((drop, depth));
    }
}
