/*
 * Holds row ids to the demands of the code that computes with them. Check runs through three lists
 * of tables, each with its own demand, and then one table by itself. A new table gets a check by
 * joining the list whose demand fits it.
 */
using ClientFramework;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

/// <summary>Ids that code computes with: ranges, next and previous, and those that pass through a float.</summary>
public sealed class IdRules : ITableRules
{
    /// <summary>
    /// 2^24, or 16,777,216. A float holds each whole number up to here exactly, but 16,777,217
    /// rounds back to 16,777,216 and would name another row.
    /// </summary>
    private const int FirstInexactFloat = 1 << 24;
    private const string Id = nameof(GameDataRowBase.Id);

    private static readonly Type[] GoodsTables =
    [
        typeof(DRItem),
        typeof(DRRole),
        typeof(DREquipment),
        typeof(DRRoleSkin),
    ];

    private static readonly Type[] NamedByFloats =
    [
        typeof(DRSkill),
        typeof(DRBuff),
        typeof(DRDrop),
        typeof(DRTask),
        typeof(DRWorldPoint),
        typeof(DRCommodity),
        typeof(DRGachaSchedule),
    ];

    private static readonly Type[] CountedFromOne =
    [
        typeof(DRPlayerLevel),
        typeof(DRRoleUpgrade),
        typeof(DRRoleEquip),
        typeof(DRTalent),
        typeof(DRArtifact),
        typeof(DRAdventureLevel),
        typeof(DRRecruitCost),
        typeof(DRVIPLevel),
        typeof(DRTreasureChestLv),
        typeof(DRLevelTowerUp),
        typeof(DRRoguelikeExp),
        typeof(DRGuildLv),
    ];

    public void Check(CheckedTables tables)
    {
        foreach (var row in GoodsTables.SelectMany(tables.Rows))
        {
            // The lookup sees only the number, so a row whose id strays into another table's range
            // gets that table's type, which the message then names.
            var owner = GoodsIds.RowTypeOf(row.Id);
            tables.Require(owner == row.GetType(), row, Id, $"lies in the range of {TableCatalogue.NameOf(owner)}");
        }
        foreach (var row in NamedByFloats.SelectMany(tables.Rows))
            tables.Require(
                row.Id < FirstInexactFloat,
                row,
                Id,
                $"travels as a float: keep it below {FirstInexactFloat}"
            );

        foreach (var rowType in CountedFromOne)
            tables.RequireConsecutive(tables.Rows(rowType), Id, first: 1);
        tables.RequireConsecutive(tables.All<DRAdCumulative>(), Id);
    }
}
