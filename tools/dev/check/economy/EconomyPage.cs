using System.Globalization;
using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

/// <summary>
/// The tables of docs/economy.md: the plan's standings are written by hand, and every other cell is worked out from
/// them and from the shipped rows by <see cref="EconomyModel"/>. <see cref="Derive"/> gives what each cell should say.
/// </summary>
public sealed class EconomyPage
{
    public const string Name = "docs/economy.md";

    /// <summary>The fastest and slowest a boss may fall to the team of its chapter, and how much longer that team must last.</summary>
    public const double FastestBoss = 10;
    public const double SlowestBoss = 60;
    public const double TeamOutlastsBoss = 1.2;

    /// <summary>The most of its health that a team may lose to a camp: the map heals nobody between camps.</summary>
    public const double DearestCamp = 0.1;

    /// <summary>
    /// How much more a challenge's level may ask than the one before it: less is a stroll, more a wall. And how far its
    /// shown ask may stray from what its enemies hold.
    /// </summary>
    public const double GentlestStep = 1.03;
    public const double SteepestStep = 1.35;
    public const double AskStrays = 0.1;

    /// <summary>Against whom a hero trial's level is reckoned: the team that its row gives, not the player's.</summary>
    public const string TrialTeam = "The trial's team";

    private const int CampType = 6;
    private const int FirstBoss = 5000;

    private static readonly string[] Rarities = ["none", "white", "green", "blue", "purple"];

    private readonly TableSet _tables;
    private readonly EconomyModel _model;

    public EconomyPage(TableSet tables, List<string> lines)
    {
        _tables = tables;
        _model = new EconomyModel(tables);
        Lines = lines;
        Growth = PageTable.Find(lines, "By the end of", "Minute");
        Costs = PageTable.Find(lines, "By the end of", "Experience");
        Bosses = PageTable.Find(lines, "Boss", "Point");
        Regions = PageTable.Find(lines, "Region", "Points");
        Challenges = PageTable.Find(lines, "Challenge", "First level");
        LaterLevels = PageTable.Find(lines, "Level", "Challenge");
        Travel = PageTable.Find(lines, "Region", "Row");
        Fought = PageTable.Find(lines, "Fought level", "Holds");
    }

    public List<string> Lines { get; }

    /// <summary>The rows that the page is worked out from.</summary>
    public TableSet Tables => _tables;

    public PageTable Growth { get; }

    public PageTable Costs { get; }

    public PageTable Bosses { get; }

    public PageTable Regions { get; }

    public PageTable Challenges { get; }

    public PageTable LaterLevels { get; }

    public PageTable Travel { get; }

    /// <summary>The levels whose fights showed their enemies to hold more than their threat, and how many times more.</summary>
    public PageTable Fought { get; }

    public static EconomyPage Shipped() =>
        new(TableSet.Load(Content.PathOf("tables")), [.. File.ReadAllLines(DevTool.PathOf(Name))]);

    /// <summary>Each derived cell as it should read: table, line, column and text.</summary>
    public IEnumerable<(PageTable Table, int Row, string Column, string Text)> Derive()
    {
        foreach (var row in Growth.Rows)
        {
            var at = StandingOf(Growth, row);
            var member = _model.Average(at);
            var bare = _model.Average(at with { Pieces = 0 });
            yield return (Growth, row, "Attack", Whole(member.Attack));
            yield return (Growth, row, "Health", Whole(member.Health));
            yield return (Growth, row, "Team power", Hundreds(at.Team * member.Power));
            yield return (Growth, row, "Without gear", Hundreds(at.Team * bare.Power));
        }

        foreach (var row in Costs.Rows)
        {
            var at = StandingOf(Growth, GrowthRow(Costs, row));
            yield return (Costs, row, "Experience", Whole(_model.Experience(at)));
            yield return (Costs, row, "Food", Whole(_model.FoodSpent(at)));
            yield return (Costs, row, "Gold", Whole(_model.GoldSpent(at)));
            yield return (Costs, row, "Crystals", Whole(_model.CrystalsSpent(at)));
            yield return (Costs, row, "Wood", Whole(_model.WoodSpent(at)));
            yield return (Costs, row, "Star stones", Whole(_model.StarStonesSpent(at)));
            yield return (Costs, row, "Plans", Whole(_model.PlansSpent(at)));
        }

        foreach (var row in Bosses.Rows)
        {
            var point = _tables.Get<DRWorldPoint>(Bosses.Whole(row, "Point"));
            var boss = _tables.Get<DREnemy>(point.Enemy);
            var growth = GrowthRow(Bosses, row, "Against");
            var at = StandingOf(Growth, growth);
            var member = _model.Average(at);
            yield return (Bosses, row, "Health ratio", Ratio(point.EnemyHpRatio));
            yield return (Bosses, row, "Attack ratio", Ratio(point.EnemyAtkRatio));
            yield return (Bosses, row, "Health", Whole(boss.Hp * point.EnemyHpRatio));
            yield return (Bosses, row, "Attack", Whole(boss.Atk * point.EnemyAtkRatio));
            yield return (Bosses, row, "Falls in", Whole(EconomyModel.BossFalls(boss, point, at.Team, member)));
            yield return (Bosses, row, "The team lasts", Whole(EconomyModel.TeamLasts(boss, point, at.Team, member)));
        }

        foreach (var row in Regions.Rows)
        {
            var camps = CampsOf(Regions.Cell(row, "Points"), row);
            var at = StandingOf(Growth, GrowthRow(Regions, row, "Against"));
            var member = _model.Average(at);
            var costliest = camps.MaxBy(camp => EconomyModel.CampCosts(Enemy(camp), camp, at.Team, member))!;
            var enemy = Enemy(costliest);
            yield return (Regions, row, "Health ratio", Ratios(camps, camp => camp.EnemyHpRatio));
            yield return (Regions, row, "Attack ratio", Ratios(camps, camp => camp.EnemyAtkRatio));
            yield return (Regions, row, "Camp", $"{costliest.RefreshNumber} {enemy.Model}");
            yield return (
                Regions,
                row,
                "Cleared in",
                Tenths(EconomyModel.CampClearedIn(enemy, costliest, at.Team, member))
            );
            yield return (Regions, row, "Costs", Percent(EconomyModel.CampCosts(enemy, costliest, at.Team, member)));
        }

        foreach (var row in Challenges.Rows)
        {
            var level = _tables.Get<DRLevel>(Challenges.Whole(row, "First level"));
            yield return (Challenges, row, "Asks", Whole(level.RecommendValue));
            yield return (Challenges, row, "Team power", TeamPower(Challenges, row));
        }

        foreach (var row in LaterLevels.Rows)
        {
            var level = _tables.Get<DRLevel>(LaterLevels.Whole(row, "Level"));
            yield return (LaterLevels, row, "Asks", Whole(level.RecommendValue));
            yield return (LaterLevels, row, "Real ask", Whole(RealAsk(level)));
            yield return (LaterLevels, row, "Team power", TeamPower(LaterLevels, row));
        }

        foreach (var row in Travel.Rows)
        {
            var region = _tables.Get<DRWorld>(Travel.Whole(row, "Row"));
            yield return (Travel, row, "Shows", Whole(region.MapCombatPower));
            yield return (Travel, row, "Team power", TeamPower(Travel, row));
        }
    }

    /// <summary>
    /// The team power of the standing that the row names under Against, or of the team that a hero trial's row gives
    /// its level, whatever the player holds.
    /// </summary>
    private string TeamPower(PageTable table, int row)
    {
        if (table.Cell(row, "Against") == TrialTeam)
        {
            var column = table.Columns.Contains("First level") ? "First level" : "Level";
            return Hundreds(_model.TrialTeamPower(_tables.Get<DRLevel>(table.Whole(row, column))));
        }
        var at = StandingOf(Growth, GrowthRow(table, row, "Against"));
        return Hundreds(at.Team * _model.Average(at).Power);
    }

    /// <summary>What the plan's standings get wrong of themselves, with the line of each.</summary>
    public IEnumerable<(int Line, string Cause)> Unsound()
    {
        foreach (var row in Growth.Rows)
        {
            var at = StandingOf(Growth, row);
            var cap = _model.LevelCap(at);
            if (at.HeroLevel > cap)
                yield return (row, $"hero level {at.HeroLevel} is above the cap of {cap} at {at.Stars} stars");
        }
        foreach (var row in Bosses.Rows)
        {
            var falls = Bosses.Number(row, "Falls in");
            var lasts = Bosses.Number(row, "The team lasts");
            if (falls is < FastestBoss or > SlowestBoss)
                yield return (row, $"the boss falls in {falls} s, not within {FastestBoss} to {SlowestBoss}");
            if (lasts < TeamOutlastsBoss * falls)
                yield return (row, $"the team lasts {lasts} s, less than {TeamOutlastsBoss} times the boss's {falls}");
        }
        foreach (var row in Regions.Rows)
        {
            var costs = Regions.Number(row, "Costs") / 100;
            if (costs > DearestCamp)
                yield return (row, $"a camp costs the team {costs:P0} of its health, more than {DearestCamp:P0}");
        }
        foreach (var row in Challenges.Rows)
        {
            var (asks, team) = (Challenges.Number(row, "Asks"), Challenges.Number(row, "Team power"));
            if (asks > team)
                yield return (
                    row,
                    $"the first level asks for {Whole(asks)} power, more than the {Whole(team)} of the team that opens it"
                );
        }
        foreach (var row in Challenges.Rows)
        {
            foreach (var cause in Climb(_tables.Get<DRLevel>(Challenges.Whole(row, "First level"))))
                yield return (row, cause);
        }
        foreach (var row in LaterLevels.Rows)
        {
            var (asks, team) = (LaterLevels.Number(row, "Asks"), LaterLevels.Number(row, "Team power"));
            if (asks > team)
                yield return (
                    row,
                    $"level {LaterLevels.Cell(row, "Level")} asks for {Whole(asks)} power, more than the {Whole(team)} of the team that reaches it"
                );
            var level = _tables.Get<DRLevel>(LaterLevels.Whole(row, "Level"));
            if (LevelsOf(level).FirstOrDefault(next => next.Id > level.Id) is { } after && after.RecommendValue <= team)
                yield return (
                    row,
                    $"the team of {Whole(team)} holds level {after.Id} too, which asks for {Whole(after.RecommendValue)}"
                );
        }
        foreach (var row in Travel.Rows)
        {
            var (shows, team) = (Travel.Number(row, "Shows"), Travel.Number(row, "Team power"));
            if (shows > team)
                yield return (
                    row,
                    $"the travel list asks for {Whole(shows)} power there, more than the {Whole(team)} of the team that gets there"
                );
        }
    }

    /// <summary>The levels of a challenge, from its first.</summary>
    private List<DRLevel> LevelsOf(DRLevel first) =>
        [.. _tables.All<DRLevel>().Where(level => level.Type == first.Type).OrderBy(level => level.Id)];

    /// <summary>
    /// What a level's enemies ask of a team: the first level's ask, which the teams that open the challenge win, in
    /// the measure that the level's threat bears to the first's.
    /// </summary>
    private double RealAsk(DRLevel level)
    {
        var first = LevelsOf(level)[0];
        return first.RecommendValue * Held(level) / Held(first);
    }

    /// <summary>A level's threat, times what its fights showed its enemies to hold beyond it.</summary>
    private double Held(DRLevel level) =>
        _model.Threat(level)
        * (
            Fought.RowNamed(level.Id.ToString(CultureInfo.InvariantCulture)) is { } row
                ? Fought.Number(row, "Holds")
                : 1
        );

    /// <summary>Where a challenge's levels, after its first, stray from their shown asks or from a steady climb.</summary>
    private IEnumerable<string> Climb(DRLevel first)
    {
        var levels = LevelsOf(first);
        foreach (var (before, level) in levels.Zip(levels.Skip(1)))
        {
            var real = RealAsk(level);
            if (Math.Abs(level.RecommendValue - real) > AskStrays * real)
                yield return $"level {level.Id} shows an ask of {Whole(level.RecommendValue)}, but its enemies ask {Whole(real)}";
            var step = (double)level.RecommendValue / before.RecommendValue;
            var climb =
                $"level {level.Id} asks for {Whole(level.RecommendValue)} after the {Whole(before.RecommendValue)} of level {before.Id}";
            if (step < GentlestStep)
                yield return $"{climb}, a stroll";
            else if (step > SteepestStep)
                yield return $"{climb}, a wall";
        }
    }

    /// <summary>The camps of points first-last, as "602001-602005".</summary>
    private List<DRWorldPoint> CampsOf(string points, int row)
    {
        var ends = points.Split('-');
        var (first, last) = ends is [var from, var to]
            ? (int.Parse(from, CultureInfo.InvariantCulture), int.Parse(to, CultureInfo.InvariantCulture))
            : throw new InvalidOperationException($"line {row + 1}: points \"{points}\" are not first-last");
        var camps = _tables
            .All<DRWorldPoint>()
            .Where(point => point.Id >= first && point.Id <= last && point.Type == CampType && point.Enemy < FirstBoss)
            .ToList();
        return camps.Count > 0
            ? camps
            : throw new InvalidOperationException($"line {row + 1}: there are no camps among the points {points}");
    }

    private DREnemy Enemy(DRWorldPoint camp) => _tables.Get<DREnemy>(camp.Enemy);

    /// <summary>The region's ratio, or its lowest and highest if its camps differ.</summary>
    private static string Ratios(List<DRWorldPoint> camps, Func<DRWorldPoint, float> ratio)
    {
        var (lowest, highest) = (camps.Min(ratio), camps.Max(ratio));
        return lowest == highest ? Ratio(lowest) : $"{Ratio(lowest)} to {Ratio(highest)}";
    }

    private int GrowthRow(PageTable table, int row, string? column = null)
    {
        var name = table.Cell(row, column ?? table.Columns[0]);
        return Growth.RowNamed(name)
            ?? throw new InvalidOperationException($"line {row + 1}: the growth table has no row {name}");
    }

    private static Standing StandingOf(PageTable growth, int row)
    {
        var gear = growth.Cell(row, "Gear").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var (pieces, rarity, level) = gear switch
        {
            ["none"] => (0, 0, 0),
            [var count, var name, var gearLevel] when Array.IndexOf(Rarities, name) > 0 => (
                int.Parse(count, CultureInfo.InvariantCulture),
                Array.IndexOf(Rarities, name),
                int.Parse(gearLevel, CultureInfo.InvariantCulture)
            ),
            _ => throw new InvalidOperationException(
                $"line {row + 1}: gear \"{growth.Cell(row, "Gear")}\" is neither none nor pieces, rarity and level, as 4 green 10"
            ),
        };
        return new Standing(
            growth.Whole(row, "Player level"),
            growth.Whole(row, "Team"),
            growth.Whole(row, "Hero level"),
            growth.Whole(row, "Stars"),
            growth.Whole(row, "Awakening"),
            growth.Whole(row, "Talents"),
            pieces,
            rarity,
            level
        );
    }

    private static string Whole(double value) => Math.Round(value).ToString("N0", CultureInfo.InvariantCulture);

    private static string Hundreds(double value) =>
        (Math.Round(value / 100) * 100).ToString("N0", CultureInfo.InvariantCulture);

    private static string Tenths(double value) => value.ToString("0.0", CultureInfo.InvariantCulture);

    private static string Percent(double share) => $"{Math.Round(share * 100).ToString(CultureInfo.InvariantCulture)}%";

    private static string Ratio(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
