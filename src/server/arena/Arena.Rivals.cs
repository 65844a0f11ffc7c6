using proto.level;

namespace Lanternmarch.Server;

// The rivals on offer: up to two real players of the nearest scores, then generated ones at set shares of the
// player's strength, taken from the zone's ranking, so that a rival is the same person there with the same power and
// score. A share that no one of the ranking is near enough to brings a new person, who joins the ranking.
internal static partial class Arena
{
    internal static ArenaRival Shown(Player player, LadderSeat seat) =>
        seat.IsStranger || player.Call.FindPlayer(seat.Id) is not { } real
            ? seat.AsRival()
            : real.AsRival(Standing(real).Score);

    internal static List<ArenaRole> TeamOf(Player player, LadderSeat seat) =>
        seat.IsStranger || player.Call.FindPlayer(seat.Id) is not { } real
            ? seat.Stranger(player.Tables).Team
            : real.TeamShown();

    /// <summary>What the rival's account gives every hero of its team; a generated rival has nothing of the kind.</summary>
    internal static IEnumerable<Skill> SkillsOf(Player player, LadderSeat seat) =>
        seat.IsStranger || player.Call.FindPlayer(seat.Id) is not { } real ? [] : real.CurioSkills();

    private static IEnumerable<ArenaRival> Rivals(Player player, ArenaStanding arena) =>
        arena.Rivals.Select(id => Shown(player, arena.Seats.Find(seat => seat.Id == id)!));

    private static LadderSeat Offered(ArenaStanding arena, string id)
    {
        Refuse.Unless(arena.Rivals.Contains(id), err.BadInput, "Not an offered rival");
        return arena.Seats.Find(seat => seat.Id == id).OrRefuse(err.BadInput);
    }

    private static void PickRivals(Player player, ArenaStanding arena)
    {
        var power = Math.Max(1, player.FightingPower());
        var others = Ranking(player)
            .Where(rank => !Strangers.IsStranger(rank.UserId) && rank.UserId != player.Id)
            .OrderBy(rank => Math.Abs(rank.Score - arena.Score))
            .Take(RealRivalsAtMost)
            .ToList();
        var lastOffered = arena.Rivals;
        var fighting = arena.Seats.Where(seat => seat.Id == arena.Fighting).ToList();
        arena.Seats = [.. fighting];
        arena.Rivals = [];
        foreach (var rank in others)
        {
            arena.Seats.Add(
                new LadderSeat
                {
                    Id = rank.UserId,
                    Power = rank.Power,
                    Score = rank.Score,
                }
            );
            arena.Rivals.Add(rank.UserId);
        }
        var zone = ZoneOf(player);
        foreach (var share in RivalStrengths.Take(RivalCount - others.Count))
        {
            var wanted = (int)(power * share);
            var seat =
                OnLadder(player, zone, arena, lastOffered, power, share, wanted)
                ?? NewOnLadder(player, zone, arena, wanted);
            if (seat is null)
                continue;
            arena.Seats.Add(seat);
            arena.Rivals.Add(seat.Id);
        }
    }

    /// <summary>How far from the power that a share asks for a person of the ranking may be, as a share of it.</summary>
    private const float LadderTolerance = 0.1f;

    /// <summary>
    /// A person of the ranking near enough to the power wanted, at random, whom neither this offer nor the last holds.
    /// </summary>
    private static LadderSeat? OnLadder(
        Player player,
        ArenaZone zone,
        ArenaStanding arena,
        List<string> lastOffered,
        int power,
        float share,
        int wanted
    )
    {
        var near = zone
            .Strangers.Where(seat =>
                !lastOffered.Contains(seat.Id) && !arena.Seats.Exists(other => other.Id == seat.Id)
            )
            .Where(seat => Math.Abs(seat.Power - wanted) <= wanted * LadderTolerance)
            .Where(seat => share != SweepableShare || ArenaRules.CanSweep(power, seat.Power))
            .ToList();
        return near.Count > 0 ? near[player.Random.Next(near.Count)] : null;
    }

    /// <summary>A new person of about the power wanted and the player's score, who joins the ranking.</summary>
    private static LadderSeat? NewOnLadder(Player player, ArenaZone zone, ArenaStanding arena, int wanted)
    {
        var seed = player.Random.Next(1, int.MaxValue);
        var score = Math.Max(0, arena.Score + player.Random.Next(-80, 81));
        var seat = LadderSeat.Make(player.Tables, seed, wanted, score);
        if (zone.Strangers.Exists(other => other.Id == seat.Id) || arena.Seats.Exists(other => other.Id == seat.Id))
            return null;
        zone.Strangers.Add(seat);
        return seat;
    }
}
