/*
 * Checks items one by one, equipment by family, the refunds of levelling and merging, and whether
 * each outfit can be had. The four passes share only the tables and leave them unchanged, so none
 * needs another to run first. The equipment pass does lean on a rule that the refund pass checks:
 * upgrade levels count up from 1.
 */
using ClientFramework;
using Lanternmarch.Tables;
using static Lanternmarch.Client.Const.TableDefine;
using static Lanternmarch.Tables.TableKinds;

namespace Lanternmarch.Dev;

/// <summary>Chests, fragments and equipment.</summary>
public sealed class ItemRules : ITableRules
{
    public void Check(CheckedTables tables)
    {
        foreach (var item in tables.All<DRItem>())
            CheckItem(tables, item);
        // GroupBy keeps the table's order within a group and yields no empty group, so CheckFamily
        // can read the last piece without a test.
        foreach (var family in tables.All<DREquipment>().GroupBy(piece => piece.Group))
            CheckFamily(tables, [.. family]);
        CheckRefunds(tables);
        CheckOutfitSources(tables);
    }

    private static void CheckItem(CheckedTables tables, DRItem item)
    {
        var type = (ItemType)item.Type;
        var isFragment = type is ItemType.CustomDebris or ItemType.RandomDebris;
        if (isFragment || type is ItemType.Optional or ItemType.Random or ItemType.RandomAuto)
            tables.Require(item.DropId > 0, item, nameof(item.DropId), "an item that opens needs its contents");
        if (isFragment)
            tables.Require(item.CompositeNum > 0, item, nameof(item.CompositeNum), "a fragment needs its count");
        if (type == ItemType.SkinItem)
            tables.Require(item.LinkSkin > 0, item, nameof(item.LinkSkin), "an outfit needs its skin");
    }

    /// <summary>
    /// An outfit's item must be had somewhere: sold, given or dropped. The outfit's own unlock price and the item's row
    /// only name it.
    /// </summary>
    private static void CheckOutfitSources(CheckedTables tables)
    {
        // Ids from the marked goods cells and from the first number of each drop entry. Rows of
        // DRItem and DRRoleSkin are left out, or an outfit would count as given merely because its
        // own rows name it.
        var given = tables
            .Marked<GoodsAttribute>()
            .Where(cell => cell.Row is not (DRItem or DRRoleSkin))
            .SelectMany(cell => GoodsIn(cell.Column.GetValue(cell.Row)))
            .Concat(
                tables.All<DRDrop>().SelectMany(drop => drop.RegularDrop.Select(entry => entry.inters.FirstOrDefault()))
            )
            .ToHashSet();
        foreach (var item in tables.All<DRItem>().Where(item => (ItemType)item.Type == ItemType.SkinItem))
            tables.Require(given.Contains(item.Id), item, nameof(item.Id), "no shop, reward or drop gives this outfit");
    }

    /// <summary>
    /// Reads ids from the shapes a goods cell can take: one id, ids with counts as keys, entries
    /// led by an id, or a plain list. Null or another shape gives none, so a new shape needs its
    /// own arm here.
    /// </summary>
    private static IEnumerable<int> GoodsIn(object cell) =>
        cell switch
        {
            int id => [id],
            IDictionary<int, int> counts => counts.Keys,
            List<intarr> entries => entries.Select(entry => entry.inters.FirstOrDefault()),
            IEnumerable<int> ids => ids,
            _ => [],
        };

    private static void CheckFamily(CheckedTables tables, List<DREquipment> family)
    {
        tables.RequireConsecutive(family, nameof(DREquipment.QualityLV), first: 1);
        // The last piece stands for the highest only because the check above wants the steps in
        // order. With steps 1, 2, 3 and a maximum of 5, the family fails here.
        var isWhole = family[^1].QualityLV >= Client.Const.EquipMaxQualityLevel;
        tables.Require(isWhole, family[^1], nameof(DREquipment.QualityLV), "merging this step has no result");

        // The row count serves as the highest level, which holds because CheckRefunds requires the
        // levels to run from 1 without gaps.
        var levels = tables.All<DREquipUpgrade>().Count;
        foreach (var piece in family)
        {
            // An icon draws its slot and its quality from lists of pictures by these numbers.
            tables.Require(
                Enum.IsDefined((EquipPart)piece.FilterPart),
                piece,
                nameof(piece.FilterPart),
                "is no slot: 1 to 6"
            );
            tables.Require(
                piece.Quality is >= (int)Quality.White and <= (int)Quality.Chromatic,
                piece,
                nameof(piece.Quality),
                "is no quality: 1 to 8"
            );
            tables.Require(piece.MaxLv <= levels, piece, nameof(piece.MaxLv), $"EquipUpgrade ends at {levels}");
            // Base must have a single key, and SequenceEqual then lets growth have that same key
            // and no other.
            var hasOneAttribute = piece.BaseAttr.Count == 1 && piece.BaseAttr.Keys.SequenceEqual(piece.GrowAttr.Keys);
            tables.Require(hasOneAttribute, piece, nameof(piece.BaseAttr), "must be the one attribute that also grows");
        }
    }

    /// <summary>Undoing a level or a merge must never return more than was paid.</summary>
    private static void CheckRefunds(CheckedTables tables)
    {
        const string Cause = "returns more than was paid";
        var levels = tables.All<DREquipUpgrade>();
        tables.RequireConsecutive(levels, nameof(DREquipUpgrade.EquipmentLevel), first: 1);
        // Sums of what the rows before the current one cost. Each row is compared before its own
        // cost is added, so the first may return nothing; after costs of 100 and 200 gold, the
        // third may return up to 300.
        var (gold, plans) = (0, 0);
        foreach (var level in levels)
        {
            tables.Require(level.DemoteGold <= gold, level, nameof(level.DemoteGold), Cause);
            tables.Require(level.DemoteDrawing <= plans, level, nameof(level.DemoteDrawing), Cause);
            gold += level.UpGold;
            plans += level.UpDrawing;
        }

        var steps = tables.All<DREquipComposite>();
        foreach (var step in steps.Where(step => step.DemoteEquip > 0))
        {
            // Multiplies the piece counts of the steps from DemoteEquip up to, but not including,
            // this one. For step 4 with DemoteEquip 2, counts of 3 and 2 at steps 2 and 3 give 1 *
            // 3 * 2 = 6, the most it may return. With no step between, the seed leaves 1.
            var merged = steps
                .Where(below => below.Id >= step.DemoteEquip && below.Id < step.Id)
                .Aggregate(1, (pieces, below) => pieces * below.ShowNum);
            tables.Require(step.ReturnQuantity <= merged, step, nameof(step.ReturnQuantity), Cause);
        }
    }
}
