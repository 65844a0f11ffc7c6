/*
 * Keeps a running total of played seconds per player and turns it into gifts that are each
 * claimable once. Every starting call adds the time since the previous mark to the total, and a
 * login only moves the mark. Describe derives a gift's state from that total and the claimed
 * lists, and both the listing and the claims go through it. Each claim answers with the whole
 * list, read again after the change.
 */
using proto.user;

namespace Lanternmarch.Server;

/// <summary>Gifts, once each, for the minutes played in all. Time passes between the calls of one login.</summary>
internal static class PlaytimeRewards
{
    private const int Counting = 0;
    private const int Claimable = 1;
    private const int Claimed = 2;

    [Handles(CallIds.rpc_online_time_reward_info)]
    private static RpsOnlineTimeRewardInfo Info(Player player) =>
        new() { Datas = { player.Tables.All<DROnlineTimeReward>().Select(gift => Describe(player, gift)) } };

    [Handles(CallIds.rpc_get_rpc_online_time_reward, Function = Function.OnlineReward)]
    private static RpsOnlineTimeRewardInfo Claim(Player player, ReqGetOnlineTimeReward request)
    {
        Take(player, player.Tables.Find<DROnlineTimeReward>(request.TableId).OrRefuse(err.BadInput));
        return Info(player);
    }

    [Handles(CallIds.rpc_onekey_online_time_reward, Function = Function.OnlineReward)]
    private static RpsOnlineTimeRewardInfo ClaimAll(Player player)
    {
        // The list is fixed before anything is taken; Take then checks each gift's state again as
        // it goes.
        var due = Info(player).Datas.Where(gift => gift.State == Claimable).ToList();
        Refuse.If(due.Count == 0, err.NoRewardFind);
        foreach (var gift in due)
            Take(player, player.Tables.Get<DROnlineTimeReward>(gift.TableId));
        return Info(player);
    }

    /// <summary>
    /// Moving the mark without adding to Seconds keeps the gap before a login out of the next
    /// count.
    /// </summary>
    [Listens]
    private static void Resume(Player player, LoggedIn _) => player.State<Playtime>().CountedAt = player.Now;

    [Listens]
    private static void Count(Player player, CallStarting _)
    {
        var playtime = player.State<Playtime>();
        // A mark of zero means that nothing has been marked yet, so only the mark is set. The Max
        // keeps a clock that went backwards from taking seconds away.
        if (playtime.CountedAt > 0)
            playtime.Seconds += Math.Max(0, player.Now - playtime.CountedAt);
        playtime.CountedAt = player.Now;
    }

    private static void Take(Player player, DROnlineTimeReward gift)
    {
        var state = Describe(player, gift).State;
        Refuse.If(state == Claimed, err.AlreadyRecieved);
        Refuse.If(state == Counting, err.PreNotFinish);
        Claims(player).Add(gift.Id);
        player.Grant(gift.Reward);
    }

    /// <summary>The gifts claimed, brought over from where saves kept them with the count of time before.</summary>
    private static List<int> Claims(Player player)
    {
        var claims = player.State<PlaytimeClaims>();
        var playtime = player.State<Playtime>();
        // Moving and clearing go together: a second pass finds the old list empty and adds nothing
        // twice. IsClaimed reads both lists, so its answer is the same before and after the move.
        claims.Taken.AddRange(playtime.Taken);
        playtime.Taken.Clear();
        return claims.Taken;
    }

    // Read without making the claims' section, so that a look at the gifts saves nothing the player owns.
    private static bool IsClaimed(Player player, int gift) =>
        player.State<Playtime>().Taken.Contains(gift)
        || player.Sections.Find<PlaytimeClaims>()?.Taken.Contains(gift) == true;

    private static OnlineTime Describe(Player player, DROnlineTimeReward gift)
    {
        var playtime = player.State<Playtime>();
        // For a gift of 10 minutes, 450 seconds played leave 600 - 450 = 150, still counting; from
        // 600 on, left stays 0 and the gift is claimable.
        var left = Math.Max(0, gift.Minutes * TimeSpan.SecondsPerMinute - playtime.Seconds);
        return new OnlineTime
        {
            TableId = gift.Id,
            RemingTimeS = left,
            State =
                IsClaimed(player, gift.Id) ? Claimed
                : left == 0 ? Claimable
                : Counting,
        };
    }

    [OwnsNothing]
    private sealed class Playtime
    {
        public long Seconds { get; set; }
        public long CountedAt { get; set; }

        /// <summary>Where earlier saves kept the gifts claimed: empty once a claim has moved them.</summary>
        public List<int> Taken { get; set; } = [];
    }

    private sealed class PlaytimeClaims
    {
        public List<int> Taken { get; set; } = [];
    }
}
