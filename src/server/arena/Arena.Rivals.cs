using proto.level;

namespace Lanternmarch.Server;

// The rivals on offer: up to two real players of the nearest scores, then generated ones at set shares of the
// player's strength.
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
        foreach (var share in RivalStrengths.Take(RivalCount - others.Count))
        {
            var seed = player.Random.Next(1, int.MaxValue);
            var score = Math.Max(0, arena.Score + player.Random.Next(-80, 81));
            var seat = LadderSeat.Make(player.Tables, seed, (int)(power * share), score);
            if (arena.Seats.Any(other => other.Id == seat.Id))
                continue;
            arena.Seats.Add(seat);
            arena.Rivals.Add(seat.Id);
        }
    }
}
