/*
 * Checks the handbook's rules on small hand-made tables, without launching the game. They cover
 * the reward header, the grouping of entries, the target an entry shows, and the words for an
 * entry that cannot rise yet. Each test hands rows straight to a static method of the screen's
 * classes and compares the result, so the cases share nothing but the read-only reward table.
 */
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Screens.Handbook;

public sealed class HandbookScreenTests
{
    /// <summary>
    /// Medal is a running total and not the cost of one step: the second reward is reached at 45
    /// medals, which is 25 after the first.
    /// </summary>
    private static readonly DRGuideReward[] Rewards =
    [
        new() { Id = 1, Medal = 20 },
        new() { Id = 2, Medal = 45 },
        new() { Id = 3, Medal = 75 },
    ];

    [Theory]
    [InlineData(0, new int[0], null, 20, 0)]
    [InlineData(30, new int[0], 1, 20, 20)]
    [InlineData(30, new[] { 1 }, null, 25, 10)]
    [InlineData(50, new[] { 1 }, 2, 25, 25)]
    [InlineData(80, new[] { 1, 2, 3 }, null, 0, 0)]
    public void The_header_counts_from_the_last_claimed_threshold_to_the_next_unclaimed_one(
        int medals,
        int[] claimed,
        int? claimable,
        int span,
        int progress
    )
    {
        // With 50 medals and reward 1 claimed, the count runs from 20 to 45, so the span is 25.
        // The 30 medals past 20 are capped at that span, and reward 2 can be claimed. With 30
        // medals the progress is 10 and nothing can be claimed. Once all rewards are claimed, span
        // and progress are both 0.
        var header = UIHandbook.Header(Rewards, medals, claimed);
        Assert.Equal((claimable, span, progress), (header.Claimable, header.Span, header.Progress));
    }

    [Fact]
    public void Monsters_are_grouped_by_land_in_rising_order_and_the_rest_by_kind_in_falling_order()
    {
        // Type 1 rows are grouped by WorldID and type 2 rows by SubType. Row 4 is not shown, so it
        // must be missing from land 1.
        DRGuideList[] rows =
        [
            new()
            {
                Id = 1,
                Type = 1,
                WorldID = 2,
                IsShow = true,
            },
            new()
            {
                Id = 2,
                Type = 1,
                WorldID = 1,
                IsShow = true,
            },
            new()
            {
                Id = 3,
                Type = 1,
                WorldID = 2,
                IsShow = true,
            },
            new()
            {
                Id = 4,
                Type = 1,
                WorldID = 1,
                IsShow = false,
            },
            new()
            {
                Id = 5,
                Type = 2,
                SubType = 3,
                IsShow = true,
            },
            new()
            {
                Id = 6,
                Type = 2,
                SubType = 5,
                IsShow = true,
            },
        ];

        // Within land 2 the entries run against the table's order, row 3 before row 1, although
        // the lands themselves rise.
        Assert.Equal(
            [(1, new[] { 2 }), (2, new[] { 3, 1 })],
            HandBookMonster.Sections(rows, 1).Select(section => (section.Key, section.Value.ToArray()))
        );
        Assert.Equal([5, 3], HandBookMonster.Sections(rows, 2).Select(section => section.Key));
    }

    /// <summary>
    /// The level is an index from zero, held to the last target: level 2 of three targets shows the
    /// third, 9, and so does level 6. A list of one shows its only target at any of these levels.
    /// </summary>
    [Theory]
    [InlineData(new[] { 7 }, 3, 7)]
    [InlineData(new[] { 7, 8, 9 }, 0, 7)]
    [InlineData(new[] { 7, 8, 9 }, 2, 9)]
    [InlineData(new[] { 7, 8, 9 }, 6, 9)]
    public void An_entry_shows_the_target_of_its_level_and_the_last_one_beyond_its_list(
        int[] targets,
        int level,
        int shown
    ) => Assert.Equal(shown, HandBookItem.TargetOf(new DRGuideList { UITarget = [.. targets] }, level));

    /// <summary>
    /// Kills count what is left: level 1 needs 30, and 12 done leave 18. Stars give the whole
    /// requirement, so progress 2 towards 3 still says 3. Pieces give the target of the level, 501
    /// at level 0 and 503 at level 2. An entry with no unit counts as level 0 with no progress,
    /// except that a hero not owned gets a tip of its own.
    /// </summary>
    [Theory]
    [InlineData(1, null, "Handbook_NeedKills", 1)]
    [InlineData(1, new[] { 1, 12 }, "Handbook_NeedKills", 18)]
    [InlineData(2, null, "Tips_NotHero", 0)]
    [InlineData(2, new[] { 0, 2 }, "Handbook_NeedStars", 3)]
    [InlineData(2, new[] { 2, 6 }, "Handbook_NeedStars", 8)]
    [InlineData(3, null, "Handbook_NeedPiece", 501)]
    [InlineData(3, new[] { 2, 2 }, "Handbook_NeedPiece", 503)]
    [InlineData(4, null, "Handbook_NeedOutfit", 0)]
    public void A_press_on_an_entry_that_cannot_rise_says_what_its_next_level_waits_for(
        int type,
        int[]? levelAndProgress,
        string key,
        int value
    )
    {
        // The current level picks the requirement of the next one, so a unit at level 2 is
        // measured against the third number.
        int[] needs = type switch
        {
            1 => [1, 30, 100],
            2 => [3, 6, 8],
            _ => [1, 2, 3],
        };
        var guide = new DRGuideList
        {
            Type = type,
            LvRequire = [.. needs],
            MedalReward = [5, 5, 5],
            UITarget = [501, 502, 503],
        };
        // The pattern matches only an array of exactly two numbers; null falls through and stands
        // for an entry the player has no unit for.
        var unit = levelAndProgress is [var level, var progress]
            ? new proto.inventory.HandBookUnit { Level = level, Progress = progress }
            : null;

        Assert.Equal((key, value), HandBookItem.Shortfall(guide, unit));
    }
}
