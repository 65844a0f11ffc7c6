using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;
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

    /// <summary>
    /// The ID that a page shows for a generated person: the same for each seed, and of the form of an account's, for
    /// its own (the prefixed one) is the server's and no player's.
    /// </summary>
    public static string AccountIdOf(int seed) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(IdOf(seed))))[..32];

    public static bool IsStranger(string id) => id.StartsWith(IdPrefix, StringComparison.Ordinal);

    /// <summary>The people whose teams were last shown, by tables, seed and power.</summary>
    private static readonly ConditionalWeakTable<
        TableSet,
        ConcurrentDictionary<(int Seed, int Power), Stranger>
    > Shown = [];

    private const int ShownKept = 64;

    /// <summary>
    /// The power of a hero raised to a level, by hero and level: the search for a stranger's growth asks for the same
    /// ones over and over, across strangers too.
    /// </summary>
    private static readonly ConditionalWeakTable<TableSet, ConcurrentDictionary<(int Role, int Level), int>> PowerAt =
    [];

    /// <summary>
    /// The same person as <see cref="Create"/> makes, kept for the next look: a rival's or a fellow member's team is
    /// asked for again and again.
    /// </summary>
    public static Stranger Met(TableSet tables, int seed, int power)
    {
        var kept = Shown.GetOrCreateValue(tables);
        if (!kept.TryGetValue((seed, power), out var stranger))
        {
            if (kept.Count >= ShownKept)
                kept.Clear();
            stranger = kept.GetOrAdd((seed, power), key => Create(tables, key.Seed, key.Power));
        }
        // The team's messages go into replies, so each caller gets its own.
        var team = stranger.Team.ConvertAll(role => role.Clone());
        return stranger with { Shown = new(team) };
    }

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
            members.Sum(member => member.Power),
            new(() =>
                members.ConvertAll(member =>
                    Appraisal.OnShow(member.Hero, member.Sheet.ToWire(), member.Worn.Select(piece => piece.Cid))
                )
            )
        );
    }

    private static int LeastGrowthFor(int power, TableSet tables, DRRole[] team)
    {
        var powers = PowerAt.GetOrCreateValue(tables);
        var low = 0;
        var high = (tables.All<DRRoleStarEffect>().Max(row => row.LevelCap) - 1) * team.Length;
        while (low < high)
        {
            var middle = (low + high) / 2;
            var sum = 0;
            for (var place = 0; place < team.Length; place++)
            {
                var key = (team[place].Id, LevelAt(team, middle, place));
                if (!powers.TryGetValue(key, out var each))
                    powers[key] = each = Raise(tables, team[place], key.Item2).Power;
                sum = checked(sum + each);
            }
            if (sum < power)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    /// <param name="growth">Levels gained, dealt out to the heroes in turn.</param>
    private static List<Member> Raise(TableSet tables, DRRole[] team, int growth)
    {
        var members = new List<Member>(team.Length);
        for (var place = 0; place < team.Length; place++)
            members.Add(Raise(tables, team[place], LevelAt(team, growth, place)));
        return members;
    }

    private static int LevelAt(DRRole[] team, int growth, int place) =>
        1 + (growth + team.Length - 1 - place) / team.Length;

    private static Member Raise(TableSet tables, DRRole role, int level)
    {
        var star = Math.Clamp((level - 1) / HeroLevelsPerStar, role.InitialStar, role.MaxStar);
        var hero = new RoleData
        {
            RoleId = role.Id,
            Level = Math.Min(level, LevelCap(tables, role, star)),
            Star = star,
        };
        var pieces = tables.All<DREquipment>();
        var step = Math.Min(1 + level / HeroLevelsPerRarityStep, pieces[^1].QualityLV);
        var worn = new List<EquipData>();
        var parts = new List<int>();
        var wanted = level / HeroLevelsPerPiece;
        // The first piece of the rarity for each part.
        for (var i = 0; i < pieces.Count && worn.Count < wanted; i++)
        {
            var row = pieces[i];
            if (row.QualityLV != step || parts.Contains(row.Part))
                continue;
            parts.Add(row.Part);
            worn.Add(new EquipData { Cid = row.Id, Level = Math.Clamp(level / 2, 1, row.MaxLv) });
        }
        var sheet = new HeroSheet(tables, hero, worn, new AccountBonuses());
        return new Member(hero, worn, sheet, sheet.Power);
    }

    private static int LevelCap(TableSet tables, DRRole role, int star)
    {
        var rows = tables.All<DRRoleStarEffect>();
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].Group == role.StarId && rows[i].StarLv == star)
                return rows[i].LevelCap;
        }
        throw new InvalidOperationException($"No star {star} for hero {role.Id}");
    }

    private sealed record Member(RoleData Hero, List<EquipData> Worn, HeroSheet Sheet, int Power);
}
