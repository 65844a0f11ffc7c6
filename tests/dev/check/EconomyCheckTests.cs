using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev.Tests.Check;

/// <summary>The economy page against the rows: each case changes a copy of one or the other.</summary>
public sealed class EconomyCheckTests
{
    private static readonly string[] ShippedLines = File.ReadAllLines(DevTool.PathOf(EconomyPage.Name));

    [Fact]
    public void TheShippedPageAgreesWithTheRows() => Assert.Empty(Faults(Page()));

    [Theory]
    [InlineData("Frostveil", "Team", "7", "Team power says")]
    [InlineData("Amber Dunes", "Gear", "3 blue 16", "Attack says")]
    [InlineData("Whisperwood", "Talents", "20", "Health says")]
    [InlineData("Half of Frostveil", "Hero level", "61", "above the cap of 60 at 5 stars")]
    public void AChangedStandingIsReportedAtItsLine(string row, string column, string cell, string cause)
    {
        var page = Page();
        var line = page.Growth.RowNamed(row)!.Value;
        page.Growth.Set(line, column, cell);

        var faults = Faults(page);

        Assert.Contains(faults, fault => fault.Contains($"economy.md:{line + 1}:") && fault.Contains(cause));
    }

    [Fact]
    public void ABossThatFallsTooSlowlyOrKillsTooFastIsOffTheCurve()
    {
        // The Pale Queen as strong in attack as in health, and twice as tough.
        var page = Page(
            "WorldPoint",
            "603090",
            cells =>
            {
                cells[9] = "14";
                cells[10] = "40";
            }
        );
        Rederive(page);

        var faults = Faults(page);

        Assert.Contains(faults, fault => fault.Contains(" s, not within 10 to 60"));
        Assert.Contains(faults, fault => fault.Contains(" s, less than 1.2 times the boss"));
    }

    [Fact]
    public void ACampThatCostsTooMuchOfTheTeamIsOffTheCurve()
    {
        // Frostveil's first region hitting as hard as it is tough, and one of its camps tougher than the rest.
        var page = Page(
            "WorldPoint",
            "603002",
            cells =>
            {
                cells[9] = "24";
                cells[10] = "24";
            }
        );
        var line = page.Regions.RowNamed("Frostveil 1")!.Value;
        Assert.Contains(Faults(page), fault => fault.Contains("Health ratio says 12, the rows give 12 to 24"));
        Rederive(page);

        var fault = Assert.Single(Faults(page));

        Assert.Contains($"economy.md:{line + 1}: a camp costs the team", fault);
    }

    [Fact]
    public void AFirstLevelThatAsksMoreThanTheTeamThatOpensItIsOffTheCurve()
    {
        // The first gold run asking for more than the team that the tutorial sends into it holds.
        var page = Page("Level", "50001", cells => cells[23] = "6600");
        var line = page.Challenges.RowNamed("Supply Run, gold")!.Value;
        Assert.Contains(Faults(page), fault => fault.Contains("Asks says 4,500, the rows give 6,600"));
        Rederive(page);

        // The later levels' real asks rise with the first level's, and leave their shown asks behind.
        Assert.Contains(
            Faults(page),
            fault => fault.Contains($"economy.md:{line + 1}: the first level asks for 6,600 power, more than the 5,100")
        );
    }

    [Theory]
    // The Long Night's second level as it was: Whisperwood's monsters at twice the first level's difficulty.
    [InlineData("10002", "6.2", "23700", "level 10002 shows an ask of 23,700, but its enemies ask 39,178")]
    [InlineData("10002", "6.2", "23700", "level 10002 asks for 23,700 after the 11,700 of level 10001, a wall")]
    // A tower floor after a boss floor that asks less than the boss floor.
    [InlineData("30021", "10.7", "30000", "level 30021 asks for 30,000 after the 30,400 of level 30020, a stroll")]
    // The hero trial's fifth level as it was, at today's strength: its ask kept to the climb, not to its boss's waves.
    [InlineData("80005", "10.64", "14700", "level 80005 shows an ask of 14,700, but its enemies ask 21,752")]
    public void ALaterLevelOffTheClimbIsReportedAtItsChallenge(string id, string difficulty, string asks, string cause)
    {
        var page = Page(
            "Level",
            id,
            cells =>
            {
                cells[7] = difficulty;
                cells[23] = asks;
            }
        );
        Rederive(page);
        var challenge = page.Challenges.Rows.Single(row => page.Challenges.Cell(row, "First level")[..2] == id[..2]);

        Assert.Contains(Faults(page), fault => fault.Contains($"economy.md:{challenge + 1}: {cause}"));
    }

    [Theory]
    [InlineData("20004", "Half of Frostveil", "level 20004 asks for 27,500 power, more than the 24,900 of the team")]
    [InlineData("10002", "Amber Dunes", "the team of 19,500 holds level 10003 too, which asks for 17,500")]
    public void ALaterLevelIsTheHighestThatItsStandingHolds(string level, string against, string cause)
    {
        var page = Page();
        var line = page.LaterLevels.RowNamed(level)!.Value;
        page.LaterLevels.Set(line, "Against", against);
        Rederive(page);

        var fault = Assert.Single(Faults(page));

        Assert.Contains($"economy.md:{line + 1}: {cause}", fault);
    }

    [Fact]
    public void ARegionThatTheTravelListShowsAboveTheTeamThatGetsThereIsOffTheCurve()
    {
        // Elder's Grove showing what it showed before, twice the team that beats its boss.
        var page = Page("World", "104", cells => cells[4] = "17000");
        var line = page.Travel.RowNamed("Elder's Grove")!.Value;
        Rederive(page);

        var fault = Assert.Single(Faults(page));

        Assert.Contains(
            $"economy.md:{line + 1}: the travel list asks for 17,000 power there, more than the 8,500",
            fault
        );
    }

    [Fact]
    public void AKillGateWhoseWordsNameAnotherCountIsReportedInBothLanguages()
    {
        // Wolf Pass asking for one kill fewer than its words say.
        var page = Page("WorldPoint", "203002", cells => cells[27] = "3,1599");

        var faults = Faults(page);

        Assert.Contains(
            faults,
            fault =>
                fault.Contains("world.tsv")
                && fault.Contains("English words do not name the 1,599 kills that gate 203002")
        );
        Assert.Contains(
            faults,
            fault =>
                fault.Contains("world.tsv")
                && fault.Contains("Chinese words do not name the 1599 kills that gate 203002")
        );
    }

    /// <param name="change">Changes the cells of one row of one table, counted as in the file.</param>
    private static EconomyPage Page(string table = "", string id = "", Action<string[]>? change = null)
    {
        var tables = new TableSet(name =>
        {
            var text = File.ReadAllText(Content.PathOf(Path.Combine("tables", TableCatalogue.FileName(name))));
            if (name != table || change is null)
                return text;
            var lines = text.Split('\n');
            for (var index = 0; index < lines.Length; index++)
            {
                var cells = lines[index].Split('\t');
                if (cells.Length > 1 && cells[1] == id)
                {
                    change(cells);
                    lines[index] = string.Join('\t', cells);
                }
            }
            return string.Join('\n', lines);
        });
        return new EconomyPage(tables, [.. ShippedLines]);
    }

    /// <summary>Writes the page's derived figures again, so that only the standings' own limits are left to fail.</summary>
    private static void Rederive(EconomyPage page)
    {
        foreach (var (table, row, column, text) in page.Derive().ToList())
            table.Set(row, column, text);
    }

    private static IReadOnlyCollection<string> Faults(EconomyPage page)
    {
        var faults = new Faults();
        EconomyCheck.Run(faults, page);
        return faults.Messages;
    }
}
