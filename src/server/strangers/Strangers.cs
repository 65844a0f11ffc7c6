using proto.equip;
using proto.role;

namespace Lanternmarch.Server;

/// <summary>Makes other players whose teams could have been raised by the game's own rules.</summary>
public static class Strangers
{
    private const int FrameType = 2;
    private const int HeroLevelsPerStar = 10;
    private const int HeroLevelsPerRarityStep = 12;
    private const int HeroLevelsPerPiece = 3;
    private const float PlayerLevelsPerHeroLevel = 0.55f;
    private const int FirstPlayerLevel = 3;

    /// <summary>The team power from which a second, a third and each further hero is usual.</summary>
    private static readonly int[] PowerForAnotherHero =
    [
        1_600,
        2_600,
        3_600,
        8_000,
        16_000,
        42_000,
        95_000,
        250_000,
        500_000,
    ];

    private const string IdPrefix = "stranger-";

    public static string IdOf(int seed) => IdPrefix + seed;

    public static bool IsStranger(string id) => id.StartsWith(IdPrefix, StringComparison.Ordinal);

    /// <summary>A seed is one person: the id, name and favourite heroes stay the same as the power grows.</summary>
    public static Stranger Create(TableSet tables, int seed, int power)
    {
        var random = new Random(seed);
        var name = StrangerNames.Pick(random);
        var roles = tables.All<DRRole>().ToArray();
        random.Shuffle(roles);
        var icons = tables.All<DRHeadIcon>();
        // A hero without a head of its own yet shows the first head rather than fail every list of strangers.
        var portrait =
            icons.FirstOrDefault(row => row.Type != FrameType && row.Spine == roles[0].Model)
            ?? icons.First(row => row.Type != FrameType);
        var frames = icons.Where(row => row.Type == FrameType).ToList();
        var frame = frames[random.Next(frames.Count)];

        var team = roles[..(1 + PowerForAnotherHero.Count(step => step <= power))];
        var growth = LeastGrowthFor(power, tables, team);
        var members = Raise(tables, team, growth);
        var level = FirstPlayerLevel + (int)(members[0].Hero.Level * PlayerLevelsPerHeroLevel);
        return new Stranger(
            IdOf(seed),
            name,
            Math.Min(level, tables.All<DRPlayerLevel>()[^1].Id),
            portrait.Id,
            frame.Id,
            members.Sum(member => member.Sheet.Power),
            members.ConvertAll(member =>
                Appraisal.OnShow(member.Hero, member.Sheet.ToWire(), member.Worn.Select(piece => piece.Cid))
            )
        );
    }

    private static int LeastGrowthFor(int power, TableSet tables, DRRole[] team)
    {
        var low = 0;
        var high = (tables.All<DRRoleStarEffect>().Max(row => row.LevelCap) - 1) * team.Length;
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (Raise(tables, team, middle).Sum(member => member.Sheet.Power) < power)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    /// <param name="growth">Levels gained, dealt out to the heroes in turn.</param>
    private static List<Member> Raise(TableSet tables, DRRole[] team, int growth) =>
        [.. team.Select((role, place) => Raise(tables, role, 1 + (growth + team.Length - 1 - place) / team.Length))];

    private static Member Raise(TableSet tables, DRRole role, int level)
    {
        var star = Math.Clamp((level - 1) / HeroLevelsPerStar, role.InitialStar, role.MaxStar);
        var cap = tables.All<DRRoleStarEffect>().First(row => row.Group == role.StarId && row.StarLv == star).LevelCap;
        var hero = new RoleData
        {
            RoleId = role.Id,
            Level = Math.Min(level, cap),
            Star = star,
        };
        var step = Math.Min(1 + level / HeroLevelsPerRarityStep, tables.All<DREquipment>()[^1].QualityLV);
        var worn = tables
            .All<DREquipment>()
            .Where(row => row.QualityLV == step)
            .DistinctBy(row => row.Part)
            .Take(level / HeroLevelsPerPiece)
            .Select(row => new EquipData { Cid = row.Id, Level = Math.Clamp(level / 2, 1, row.MaxLv) })
            .ToList();
        return new Member(hero, worn, new HeroSheet(tables, hero, worn, new AccountBonuses()));
    }

    private sealed record Member(RoleData Hero, List<EquipData> Worn, HeroSheet Sheet);
}
