/*
 * Walks a fixed list of tables and columns and reports the dictionary keys that are no attribute
 * number. Check finds each listed column by its name, reads its dictionary from the rows of its
 * table, and passes bad keys to CheckedTables together with the row and the column's name. A
 * column that is missing from the list is not looked at here, so a new attribute column has to be
 * added there.
 */
using ClientFramework;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

/// <summary>
/// The columns that add to a fighter's attributes, keyed by <see cref="ActorFightAttribute"/>: a key that names no
/// attribute is summed into nothing, and the hero, gear or boon gives less than its row says.
/// </summary>
public sealed class AttributeRules : ITableRules
{
    /// <summary>
    /// Check casts the value of each listed column to Dictionary&lt;int, float&gt;, so a column of
    /// another type would throw instead of being reported.
    /// </summary>
    private static readonly (Type Table, string[] Columns)[] AttributeColumns =
    [
        (typeof(DRRole), [nameof(DRRole.InitialEffect), nameof(DRRole.GrowAttr)]),
        (typeof(DRRoleSkin), [nameof(DRRoleSkin.ActiveAttr)]),
        (typeof(DRRoleAwake), [nameof(DRRoleAwake.BasicAttr)]),
        (typeof(DRRoleFusion), [nameof(DRRoleFusion.Attr)]),
        (typeof(DRRoleStarEffect), [nameof(DRRoleStarEffect.CommonEffect)]),
        (typeof(DRRoleUpgradeEffect), [nameof(DRRoleUpgradeEffect.UpgradeEffect)]),
        (typeof(DRRoleChallenge), [nameof(DRRoleChallenge.PresetAttr), nameof(DRRoleChallenge.PresetTeammatesAttr)]),
        (typeof(DRHeroRecord), [nameof(DRHeroRecord.BaseAttr), nameof(DRHeroRecord.GrowAttr)]),
        (typeof(DREquipment), [nameof(DREquipment.BaseAttr), nameof(DREquipment.GrowAttr)]),
        (typeof(DRCollection), [nameof(DRCollection.InitialEffect), nameof(DRCollection.GrowAttr)]),
        (typeof(DRArtifact), [nameof(DRArtifact.StarAttr), nameof(DRArtifact.ClassAttr)]),
        (typeof(DRArtifactSp), [nameof(DRArtifactSp.Attr)]),
        (typeof(DRTalent), [nameof(DRTalent.Attr)]),
        (typeof(DRGuildTalent), [nameof(DRGuildTalent.Attr)]),
        (typeof(DRBuildingUpgrade), [nameof(DRBuildingUpgrade.AttrEft)]),
        (typeof(DRAdventureLevel), [nameof(DRAdventureLevel.Attr)]),
        (typeof(DRVIPLevel), [nameof(DRVIPLevel.AttributeValue)]),
        (typeof(DREnemy), [nameof(DREnemy.Attributes)]),
        (
            typeof(DRSkill),
            [nameof(DRSkill.AttributeEffect1), nameof(DRSkill.AttributeEffect2), nameof(DRSkill.AttributeEffect3)]
        ),
    ];

    public void Check(CheckedTables tables)
    {
        foreach (var (table, columns) in AttributeColumns)
        foreach (var name in columns)
        {
            // The lookup depends on the table and the name alone, so it is done once per column,
            // before the rows.
            var column = Column.Find(table, name)!;
            foreach (var row in tables.Rows(table))
            {
                var keys = ((Dictionary<int, float>)column.GetValue(row)).Keys;
                // A negative key is refused even if the enum were to define it. A row with two bad
                // keys leads to two reports, and an empty dictionary to none.
                foreach (var key in keys.Where(key => key < 0 || !Enum.IsDefined((ActorFightAttribute)key)))
                    tables.Require(false, row, name, $"{key} is no attribute");
            }
        }
    }
}
