/*
 * Tests that collectible things have the cost rows, suits, handbook pages and numbering that their
 * levels call for. Check goes through curios, companions grouped by their group, and handbook
 * entries, then looks the other way for heroes, outfits and enemy kinds that no page shows. The
 * handbook is thus tested in both directions: from the entry to its target, and from the target to
 * its page. HandbookTargets serves both directions, so a new type of entry affects each of them.
 */
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

/// <summary>Curios, artifacts, the handbook and talents, whose screens index rows by level.</summary>
public sealed class CollectionRules : ITableRules
{
    private const int TalentsInARow = 3;
    /// <summary>
    /// Monsters are told apart from the other types because their pages are matched by TargetId
    /// with a GuideListId, not by UITarget with a row's id.
    /// </summary>
    private const int MonsterEntry = 1;

    /// <summary>What a handbook entry shows, by its type.</summary>
    private static readonly Dictionary<int, Type> HandbookTargets = new()
    {
        [MonsterEntry] = typeof(DREnemy),
        [2] = typeof(DRRole),
        [3] = typeof(DREquipment),
        [4] = typeof(DRRoleSkin),
    };

    public void Check(CheckedTables tables)
    {
        foreach (var curio in tables.All<DRCollection>())
            CheckCurio(tables, curio);
        foreach (var stars in tables.All<DRArtifactSp>().GroupBy(star => star.Group))
            CheckCompanion(tables, [.. stars]);
        foreach (var entry in tables.All<DRGuideList>())
            CheckHandbookEntry(tables, entry);
        CheckHandbookPages(tables);
        tables.RequireAscending(tables.All<DRGuideReward>(), nameof(DRGuideReward.Medal));

        // DistinctBy keeps the first row met of each class, so this depends on the order of the
        // table. Later rows of a class may leave ClassAttr empty.
        foreach (var first in tables.All<DRArtifact>().DistinctBy(level => level.Class))
            tables.Require(first.ClassAttr.Count > 0, first, nameof(first.ClassAttr), "a stage's first row needs it");

        var talents = tables.All<DRTalent>();
        // The pattern skips an empty table and otherwise gives the last row, which takes the
        // blame: seven talents leave one over, so the seventh is reported.
        if (talents is [.., var last])
            tables.Require(talents.Count % TalentsInARow == 0, last, nameof(last.Id), "talents must come in threes");
        // Talents without a KeyEft are left out before counting, so their KeyId is not tested and
        // makes no gap.
        tables.RequireConsecutive(talents.Where(talent => talent.KeyEft > 0), nameof(DRTalent.KeyId), first: 1);
    }

    private static void CheckCurio(CheckedTables tables, DRCollection curio)
    {
        // This counts the rows of the cost group and does not look at their levels: a MaxLv of 10
        // needs at least ten rows.
        var steps = tables.All<DRCollectionUpgrade>().Count(step => step.Group == curio.LvGroup);
        tables.Require(steps >= curio.MaxLv, curio, nameof(curio.MaxLv), $"its cost group has only {steps} rows");
        // A suit that is not found gives null, and the comparison with true turns that into a
        // fault too.
        var isListed = tables.Find<DRCollectionMatched>(curio.MatchedGroup)?.Require.Contains(curio.Id) == true;
        tables.Require(isListed, curio, nameof(curio.MatchedGroup), "that suit does not list this curio");
    }

    private static void CheckCompanion(CheckedTables tables, List<DRArtifactSp> stars)
    {
        tables.RequireConsecutive(stars, nameof(DRArtifactSp.StarLv), first: 0);
        // The last row in table order is taken as the top star. As stars start at 0, a top star of
        // 5 takes five steps and so needs five cost rows. The cost group is read from this row
        // alone.
        var top = stars[^1];
        var steps = tables.All<DRArtifactSpUpgrade>().Count(step => step.UpGroup == top.UpGroup);
        tables.Require(steps >= top.StarLv, top, nameof(top.StarLv), $"its cost group has only {steps} rows");
    }

    /// <summary>
    /// Every hero, outfit and kind of enemy has its page in the handbook: what has none is never shown there, and its
    /// kills and medals count for nothing.
    /// </summary>
    private static void CheckHandbookPages(CheckedTables tables)
    {
        var pages = tables.All<DRGuideList>();
        // Several enemies can share one kind, so DistinctBy keeps a missing page from being
        // reported once for each of them. A GuideListId of 0 or less asks for no page.
        foreach (
            var kind in tables
                .All<DREnemy>()
                .Where(enemy => enemy.GuideListId > 0)
                .DistinctBy(enemy => enemy.GuideListId)
        )
        {
            var has = pages.Exists(page => page.Type == MonsterEntry && page.TargetId == kind.GuideListId);
            // The row number is advice to whoever adds the page, such as 10007 for kind 7. The
            // test itself goes by Type and TargetId, and accepts a page with another id.
            var cause =
                $"the enemy kind {kind.GuideListId} has no handbook page: add a GuideList row {10000 + kind.GuideListId} of Type {MonsterEntry} with the TargetId {kind.GuideListId}";
            tables.Require(has, kind, nameof(kind.GuideListId), cause);
        }
        // Monsters were handled above and equipment is left out, so this covers types 2 and 4,
        // heroes and outfits.
        foreach (
            var (type, rowType) in HandbookTargets.Where(target =>
                target.Key != MonsterEntry && target.Value != typeof(DREquipment)
            )
        )
        {
            foreach (var row in tables.Rows(rowType))
            {
                // UITarget is a list, so one page can serve several rows.
                var has = pages.Exists(page => page.Type == type && page.UITarget.Contains(row.Id));
                var cause = $"has no handbook page: add a GuideList row of Type {type} whose UITarget lists {row.Id}";
                tables.Require(has, row, nameof(row.Id), cause);
            }
        }
    }

    private static void CheckHandbookEntry(CheckedTables tables, DRGuideList entry)
    {
        // The numbers in the message repeat the keys of HandbookTargets and must change with them.
        // An unknown type has no table to look its targets up in, so the entry's other columns are
        // skipped.
        if (!HandbookTargets.TryGetValue(entry.Type, out var targetType))
        {
            tables.Require(false, entry, nameof(entry.Type), "must be 1 to 4");
            return;
        }
        // DefaultIfEmpty turns an empty list into a single 0, so an entry without targets still
        // brings one lookup.
        foreach (var target in entry.UITarget.DefaultIfEmpty())
            tables.RequireRow(targetType, target, entry, nameof(entry.UITarget));

        // A monster's page shows the next requirement even at the top level.
        var needed = entry.MedalReward.Count + (entry.Type == MonsterEntry ? 1 : 0);
        // With four medal rewards, a monster's entry needs five requirements and another type's
        // entry needs four.
        tables.Require(entry.LvRequire.Count >= needed, entry, nameof(entry.LvRequire), $"needs {needed} entries");
    }
}
