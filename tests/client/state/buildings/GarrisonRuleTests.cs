/*
 * Checks a GarrisonRule built from the real building and skill tables against a small made-up
 * roster. Keepers filters the heroes who may hold a building, Candidates also sorts them, and
 * OffersOwnSkill looks at a hero's table row alone. The tables, the rule and the roster are static
 * and only read, so the tests can share them.
 */
using Lanternmarch.Engine;
using Lanternmarch.Tables;
using proto.building;
using Keeper = Lanternmarch.Client.GarrisonRule.Keeper;

namespace Lanternmarch.Client.Tests.State.Buildings;

/// <summary>Who may keep a building, and the order in which the garrison screen offers them.</summary>
public sealed class GarrisonRuleTests
{
    private const int Storehouse = 1006;
    private const int GreatLantern = 1001;
    /// <summary>
    /// Both skills belong to the storehouse: a hero with either one awakened qualifies for it
    /// below.
    /// </summary>
    private const int TidyShelves = 106101;
    private const int StockedArmory = 106201;

    private static readonly TableSet Tables = TableSet.Load(Content.PathOf("tables"));

    /// <summary>
    /// Static fields initialise in the order they are written, so this must stay below Tables,
    /// which it reads.
    /// </summary>
    private static readonly GarrisonRule Rule = new(Tables.All<DRBuilding>(), Tables.All<DRBuildingSkill>());

    /// <summary>
    /// The offered skills go into the hero's table row, while the awakened ones are the hero's own.
    /// The two are separate, so a hero can have a skill awakened that the row does not offer.
    /// </summary>
    private static Keeper Hero(
        string id,
        int table,
        int star,
        int level,
        int[]? offered = null,
        params int[] awakened
    ) => new(id, new DRRole { Id = table, AwakeBuilding = [.. offered ?? []] }, star, level, awakened);

    // In the order the roster holds them.
    private static readonly Keeper[] Roster =
    [
        Hero("high level", 20, 3, 9, null, TidyShelves),
        Hero("unskilled", 10, 9, 9, null),
        Hero("on watch", 30, 1, 1, null, TidyShelves),
        Hero("high star", 40, 5, 1, null, StockedArmory),
        Hero("elsewhere", 50, 9, 9, null, 999999),
        Hero("offers its own", 60, 1, 1, [StockedArmory], TidyShelves),
        Hero("same but lower id", 15, 3, 9, null, TidyShelves),
    ];

    private static List<string> Ids(IEnumerable<Keeper> heroes) => [.. heroes.Select(hero => hero.Id)];

    [Fact]
    public void The_heroes_on_watch_here_come_first_then_those_offering_its_skills_then_by_stars_level_and_table_id()
    {
        // The two heroes with nine stars are missing because neither has a storehouse skill
        // awakened. "offers its own" beats five stars with one, and the tie at three stars and
        // level 9 goes to table id 15 before 20. Without the record "on watch" drops from first to
        // last on its single star.
        var record = new Building { Id = Storehouse, RoleIds = { "on watch" } };
        Assert.Equal(
            ["on watch", "offers its own", "high star", "same but lower id", "high level"],
            Ids(Rule.Candidates(Roster, hero => hero, Storehouse, record))
        );
        // Without a record nobody is on watch.
        Assert.Equal(
            ["offers its own", "high star", "same but lower id", "high level", "on watch"],
            Ids(Rule.Candidates(Roster, hero => hero, Storehouse, null))
        );
    }

    [Fact]
    public void Only_heroes_with_an_awakened_skill_of_the_building_may_keep_it_in_the_rosters_order()
    {
        Assert.Equal(
            ["high level", "on watch", "high star", "offers its own", "same but lower id"],
            Ids(Rule.Keepers(Roster, hero => hero, Storehouse))
        );
        Assert.Empty(Rule.Keepers(Roster, hero => hero, GreatLantern));
        // Roster[0] has a storehouse skill awakened but its row offers none, so awakening alone
        // does not count as offering.
        Assert.Equal(
            (true, false, false),
            (
                Rule.OffersOwnSkill(Roster[5].Row, Storehouse),
                Rule.OffersOwnSkill(Roster[5].Row, GreatLantern),
                Rule.OffersOwnSkill(Roster[0].Row, Storehouse)
            )
        );
    }
}
