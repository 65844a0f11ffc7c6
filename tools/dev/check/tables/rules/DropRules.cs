using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Tables;
using proto.consts;
using static Lanternmarch.Client.Const.TableDefine;
using static Lanternmarch.Tables.TableKinds;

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

        CheckFieldDrops(tables);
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

    /// <summary>
    /// What a fight leaves on the ground needs a pick-up there, or it is never seen. The map's kills and harvests are
    /// rolled and granted by the server, so a chest that opens itself arrives as its contents; the waves of a level and
    /// the crates on a field are rolled by the client, so what they name falls as it is.
    /// </summary>
    private static void CheckFieldDrops(CheckedTables tables)
    {
        var seen = new HashSet<(int Drop, int Goods)>();
        var harvested = tables
            .All<DRWorldPoint>()
            .Where(point =>
                (InteractiveObject.PointType)point.Type
                    is InteractiveObject.PointType.Enemy
                        or InteractiveObject.PointType.Resource
            )
            .Select(point => point.Drop);
        foreach (var dropId in harvested.Distinct())
            CheckPickUps(tables, dropId, opened: true, seen);

        var rolledHere = tables
            .All<DRWaves>()
            .SelectMany(wave => wave.Dorp.Concat(wave.SceneItemDorpId))
            .Concat(
                tables.All<DRItem>().Where(item => (ItemType)item.Type == ItemType.Battle).Select(item => item.DropId)
            );
        foreach (var dropId in rolledHere.Distinct())
            CheckPickUps(tables, dropId, opened: false, seen);
    }

    private static void CheckPickUps(
        CheckedTables tables,
        int dropId,
        bool opened,
        HashSet<(int, int)> seen,
        int depth = 0
    )
    {
        foreach (var (drop, _) in Reached(tables, dropId).Where(reached => reached.Depth <= DeepestNesting))
        foreach (var entry in drop.RegularDrop)
        {
            if (
                entry.inters is not [> 0 and var id, ..]
                || !tables.Has(GoodsIds.RowTypeOf(id), id)
                || !seen.Add((drop.Id, id))
            )
                continue;

            var item = tables.Find<DRItem>(id);
            if (opened && item is { IsAuto: true } && depth < DeepestNesting)
            {
                // Hours of income arrive as gold or food, which have pick-ups of their own.
                if ((ItemType)item.Type is not (ItemType.OnHookCoin or ItemType.OnHookFood))
                    CheckPickUps(tables, item.DropId, opened, seen, depth + 1);
                continue;
            }
            // The server keeps battle pick-ups out of what it grants.
            if (opened && item is { Type: (int)ItemType.Battle })
                continue;

            var pickUp = DropItemManager.PickUpOf(id, tables.Find<DRItem>, tables.Find<DREquipment>);
            const string Column = nameof(drop.RegularDrop);
            if (pickUp is null)
                tables.Require(false, drop, Column, $"{id} falls on a field, where only items and equipment can lie");
            else if (pickUp.ResImg.Length == 0)
                tables.Require(
                    false,
                    drop,
                    Column,
                    $"item {id} falls on a field but has no ResImg, so it never shows there"
                );
            else if (item is null && !File.Exists(Resources.FileOf(typeof(GameObject), $"DropItem/{pickUp.ResImg}")))
                tables.Require(
                    false,
                    drop,
                    Column,
                    $"{id} falls on a field, but its pick-up DropItem/{pickUp.ResImg} is missing"
                );
        }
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
