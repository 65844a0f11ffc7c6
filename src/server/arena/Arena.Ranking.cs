using proto.level;

namespace Lanternmarch.Server;

// A zone's ranking: its real players among generated ones, and each season's final places.
internal static partial class Arena
{
    /// <summary>
    /// A season's final places, fixed when its first player moves on to the next, while everyone still holds the scores
    /// of the season that ended.
    /// </summary>
    private static ArenaEntrants FinalOf(Player player, int season)
    {
        var key = $"final-{season}";
        if (player.World.Find<ArenaEntrants>(key) is { } final)
            return final;
        final = new ArenaEntrants { Ids = Ranking(player, season).ConvertAll(rank => rank.UserId) };
        player.World.Set(final, key);
        return final;
    }

    /// <summary>The zone's players and generated players, best first.</summary>
    private static List<ArenaRank> Ranking(Player player, int? season = null)
    {
        var zone = ZoneOf(player);
        var ranks = zone.Strangers.Select(seat => seat.AsRival().AsRank(seat.Likes)).ToList();
        foreach (var id in player.World.Get<ArenaEntrants>($"{season ?? ArenaSeason.Of(player.Now)}").Ids)
        {
            if (player.Call.FindPlayer(id) is not { } real)
                continue;
            var standing = real.State<ArenaStanding>();
            ranks.Add(real.AsRival(standing.Score).AsRank(standing.Likes));
        }
        return [.. ranks.OrderByDescending(rank => rank.Score).ThenByDescending(rank => rank.Power)];
    }

    /// <summary>The zone's generated players, made once, about as strong as its first player.</summary>
    private static ArenaZone ZoneOf(Player player)
    {
        var zone = player.World.Get<ArenaZone>($"{Zone}");
        if (zone.Strangers.Count > 0)
            return zone;

        var power = Math.Max(1000, player.FightingPower());
        for (var place = 0; place < ZoneStrangers; place++)
        {
            var seed = player.Random.Next(1, int.MaxValue);
            var share = 2.5f - 2f * place / ZoneStrangers;
            var score = StartScore + 400 - place * 20 + player.Random.Next(0, 15);
            zone.Strangers.Add(LadderSeat.Make(player.Tables, seed, (int)(power * share), score));
        }
        return zone;
    }
}

internal sealed class ArenaZone
{
    public List<LadderSeat> Strangers { get; set; } = [];
}

/// <summary>The real players who have fought in a season.</summary>
internal sealed class ArenaEntrants
{
    public List<string> Ids { get; set; } = [];
}
