/*
 * Gives generated and real players the same wire shapes, so that ladder code can treat them alike.
 * A LadderSeat stores a generated player's shown fields beside the two inputs that rebuild the
 * team, while the ArenaPeople extensions work the same fields out from a live Player. Both routes
 * meet in ArenaRival, from which rank rows and fight records are copied.
 */
using proto.level;
using proto.role;

namespace Lanternmarch.Server;

/// <summary>Someone on a ladder or offered as a rival. A generated player keeps what lists them, and the seed that makes their team.</summary>
public sealed class LadderSeat
{
    public string Id { get; set; } = "";
    public int Seed { get; set; }
    /// <summary>
    /// Copied from the generated player, not from the request, so a rebuild has to use Asked
    /// instead.
    /// </summary>
    public int Power { get; set; }

    /// <summary>The power that the seed was raised to, which makes the same team again.</summary>
    public int Asked { get; set; }
    public int Score { get; set; }
    public string Name { get; set; } = "";
    public int Icon { get; set; }
    public int IconFrame { get; set; }
    public int Level { get; set; }
    public int Likes { get; set; }

    public bool IsStranger => Strangers.IsStranger(Id);

    public static LadderSeat Make(TableSet tables, int seed, int power, int score) =>
        Of(Strangers.Create(tables, seed, power), seed, power, score);

    /// <summary>
    /// Nothing of the team is stored, so Seed and Asked must stay as Make wrote them or another
    /// team comes back.
    /// </summary>
    public Stranger Stranger(TableSet tables) => Strangers.Met(tables, Seed, Asked);

    private static LadderSeat Of(Stranger stranger, int seed, int asked, int score) =>
        new()
        {
            Id = stranger.Id,
            Seed = seed,
            Asked = asked,
            Power = stranger.Power,
            Score = score,
            Name = stranger.Name,
            Icon = stranger.Icon,
            IconFrame = stranger.IconFrame,
            Level = stranger.Level,
        };

    public ArenaRival AsRival() =>
        new()
        {
            UserId = Id,
            Name = Name,
            Icon = Icon,
            IconFrame = IconFrame,
            Level = Level,
            Power = Power,
            Score = Score,
        };
}

/// <summary>What the arenas show of anyone, generated or real.</summary>
internal static class ArenaPeople
{
    /// <summary>The arena's team; a player who has not set one fights with the main team.</summary>
    public const int ArenaTeam = 4;

    public static List<RoleData> FightingTeam(this Player player) =>
        player.Team(ArenaTeam) is { Count: > 0 } team ? team : player.Team();

    /// <summary>
    /// Sums the team that FightingTeam picks, so an empty team gives 0.
    /// </summary>
    public static int FightingPower(this Player player)
    {
        var team = player.FightingTeam();
        // The sum below reads each hero's stored Power, so the update has to come first.
        player.UpdatePower(team);
        return team.Sum(hero => hero.Power);
    }

    /// <summary>
    /// Repeats FightingTeam's test because TeamOnShow wants a team's number, not its heroes. Change
    /// both together, or the team shown and the power counted part ways.
    /// </summary>
    public static List<ArenaRole> TeamShown(this Player player) =>
        player.TeamOnShow(player.Team(ArenaTeam).Count > 0 ? ArenaTeam : Teams.Main);

    /// <summary>
    /// The score is the caller's to choose: the peak arena passes a place counted from 1, or 0
    /// where no score is read.
    /// </summary>
    public static ArenaRival AsRival(this Player player, int score)
    {
        var (icon, frame) = player.Portrait();
        return new ArenaRival
        {
            UserId = player.Id,
            Name = player.Name,
            Icon = icon,
            IconFrame = frame,
            Level = player.Level(),
            Power = player.FightingPower(),
            Score = score,
        };
    }

    public static ArenaRank AsRank(this ArenaRival rival, int likes) =>
        new()
        {
            UserId = rival.UserId,
            Name = rival.Name,
            Icon = rival.Icon,
            IconFrame = rival.IconFrame,
            Level = rival.Level,
            Power = rival.Power,
            Score = rival.Score,
            Like = likes,
        };

    public static ArenaQueryInfoRes Profile(this Player player)
    {
        // The 0 never reaches the reply, which copies no score.
        var shown = player.AsRival(0);
        return new ArenaQueryInfoRes
        {
            UserId = shown.UserId,
            Name = shown.Name,
            Icon = shown.Icon,
            Level = shown.Level,
            Power = shown.Power,
            Roles = { player.TeamShown() },
        };
    }

    public static ArenaQueryInfoRes Profile(Stranger stranger) =>
        new()
        {
            UserId = stranger.Id,
            Name = stranger.Name,
            Icon = stranger.Icon,
            Level = stranger.Level,
            Power = stranger.Power,
            Roles = { stranger.Team },
        };

    /// <summary>
    /// Attack and win are told from the side of whoever keeps the record, so one fight makes two
    /// records with both flags opposed. The scores are stored as given; in the peak arena they are
    /// places, where lower is better.
    /// </summary>
    public static ArenaRecord Record(ArenaRival rival, bool attack, bool win, int before, int after, long time) =>
        new()
        {
            Atk = attack,
            Win = win,
            OldScore = before,
            NewScore = after,
            RivalUserId = rival.UserId,
            RivalName = rival.Name,
            RivalIcon = rival.Icon,
            RivalIconFrame = rival.IconFrame,
            RivalPower = rival.Power,
            RivalLevel = rival.Level,
            Time = time,
        };

    /// <summary>Keeps the newest records only.</summary>
    public static void Keep(this ArenaRecordList records, ArenaRecord record, int most)
    {
        // Appending keeps the oldest record at the front, which is the end trimmed: with a limit
        // of 30, the 31st record pushes out the first.
        records.Records.Add(record);
        while (records.Records.Count > most)
            records.Records.RemoveAt(0);
    }
}
