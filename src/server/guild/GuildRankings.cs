/*
 * Ranks guilds and their members by weekly boss damage and mails the reward for last week's place.
 * GuildOrder and MemberOrder build a sorted list afresh on each call; the ranking reply and the
 * two place lookups all read from these, so they agree on positions. Positions inside the lists
 * count from 0, and 1 is added where they leave this class. The payment at the change of week
 * sorts last week's totals on its own, and a small state kept with the player stops it from
 * running twice in a week.
 */
using proto.rankings;

namespace Lanternmarch.Server;

/// <summary>
/// The week's boss rankings, of guilds by their damage and of members by their own. Places are positions, 1, 2, 3 and
/// on, also between equal scores. At the turn of the week each member is paid for the place of the guild.
/// </summary>
internal static class GuildRankings
{
    /// <summary>
    /// Limits the listed rows; the asker's own record is found beyond them too.
    /// </summary>
    private const int Shown = 50;

    [Handles(CallIds.rpc_rankings_info)]
    private static RankingsInfoRes Info(Player player, RankingsInfoReq request)
    {
        // The draw ranking is answered elsewhere and leaves before any guild is touched.
        if (request.Type == RankingsType.RankingsGachaRank)
            return DrawRankings.Ranking(player);
        player.Directory();
        var reply = new RankingsInfoRes { Type = request.Type };
        // The asker is the caller, whatever the request names.
        switch (request.Type)
        {
            case RankingsType.RankingsGuildBossGuild:
                var guilds = GuildOrder(player);
                reply.Records.Add(guilds.Take(Shown).Select((entry, place) => GuildRecordOf(player, entry, place)));
                var own = player.Guild();
                // The search runs through the whole list, not the rows shown: a guild at index 72
                // is missing from the records but still gets an owner record with rank 73. Without
                // a guild, or without damage, the result is -1 and the owner record stays unset.
                var ownPlace = own is null ? -1 : guilds.FindIndex(entry => entry.Guild.Id == own.Id);
                if (ownPlace >= 0)
                    reply.OwnerRecord = GuildRecordOf(player, guilds[ownPlace], ownPlace);
                break;
            case RankingsType.RankingsGuildBossUser:
                var members = MemberOrder(player);
                reply.Records.Add(members.Take(Shown).Select((entry, place) => MemberRecordOf(player, entry, place)));
                // Gives -1 for a player without damage, since MemberOrder drops zero scores.
                var self = members.FindIndex(entry => entry.Member.Id == player.Id);
                if (self >= 0)
                    reply.OwnerRecord = MemberRecordOf(player, members[self], self);
                break;
            default:
                throw new Refusal(err.BadInput, "Not a guild ranking");
        }
        return reply;
    }

    /// <summary>1-based; 0 while the guild has dealt no damage this week.</summary>
    public static int GuildPlace(Player player, string guildId) =>
        GuildOrder(player).FindIndex(entry => entry.Guild.Id == guildId) + 1;

    /// <summary>
    /// Counts from 1; a player not in the order gives -1 + 1 = 0, which means no place.
    /// </summary>
    public static int PlayerPlace(Player player, string playerId) =>
        MemberOrder(player).FindIndex(entry => entry.Member.Id == playerId) + 1;

    [Listens]
    private static void PayLastWeek(Player player, WeekChanged _)
    {
        if (player.Guild() is not { } guild)
            return;
        // Kept per player, so members of one guild are paid independently, each when their own
        // event arrives.
        var payday = player.State<RankPayday>();
        var week = Calendar.WeekOf(player.Now);
        if (payday.Week == week)
            return;
        // Marked before the place is known, so a week that earns nothing counts as handled too.
        payday.Week = week;

        // Each guild's damage of last week, as it was when the week ended.
        var lastWeek = week - 1;
        // DamageOfWeek finds the right week whether or not a guild's record has moved on. With
        // week 30 begun, a guild still at BossWeek 29 gives BossDamage, while one at 30 gives the
        // LastBossDamage it kept for 29; a guild with neither gives an empty table and so 0.
        // Generated members have no entry there and their damage is computed.
        var totals = player
            .AllGuilds()
            .Select(entry =>
                (
                    entry.Id,
                    Damage: entry.Members.Sum(member =>
                        member.Generated is { } sketch
                            ? GuildBoss.GeneratedDamage(player, sketch, lastWeek, weekDone: true)
                            : entry.DamageOfWeek(lastWeek).GetValueOrDefault(member.Id)
                    )
                )
            )
            .Where(entry => entry.Damage > 0)
            .OrderByDescending(entry => entry.Damage)
            .ToList();
        // A guild without damage is not in the list and gets 0, which the next test turns away
        // before the reward table is searched.
        var place = totals.FindIndex(entry => entry.Id == guild.Id) + 1;
        if (place < 1 || player.Tables.All<DRGuildBossRank>().FirstOrDefault(row => Covers(row, place)) is not { } tier)
            return;
        player.SendMail(
            MailTemplate.GuildBossRank,
            new Bundle { tier.PersonReward },
            player.InLetter(guild),
            $"{place}"
        );
    }

    /// <summary>
    /// One number means exactly that place, two an inclusive range, and any other length covers
    /// nothing. A row of 4 and 10 covers 4 and 10 but not 11.
    /// </summary>
    public static bool Covers(DRGuildBossRank row, int place) =>
        row.Rank switch
        {
            [var only] => only == place,
            [var first, var last] => first <= place && place <= last,
            _ => false,
        };

    /// <summary>
    /// The sort is stable, so guilds with equal damage keep the directory's order: scores of 300,
    /// 300 and 100 get places 1, 2 and 3.
    /// </summary>
    private static List<(GuildRecord Guild, long Damage)> GuildOrder(Player player) =>
        [
            .. player
                .AllGuilds()
                .Select(guild => (guild, GuildBoss.GuildDamage(player, guild)))
                .Where(entry => entry.Item2 > 0)
                .OrderByDescending(entry => entry.Item2),
        ];

    /// <summary>
    /// Members of all guilds compete in one list, whatever the place of their guild.
    /// </summary>
    private static List<(GuildMember Member, long Damage)> MemberOrder(Player player) =>
        [
            .. player
                .AllGuilds()
                .SelectMany(guild => GuildBoss.MemberDamage(player, guild))
                .Where(entry => entry.Damage > 0)
                .OrderByDescending(entry => entry.Damage),
        ];

    /// <summary>
    /// Takes the position from 0. Meta carries the guild's short form as the asking player sees it,
    /// including whether that player has applied.
    /// </summary>
    private static RankingsRecord GuildRecordOf(Player player, (GuildRecord Guild, long Damage) entry, int place) =>
        new()
        {
            OwnerId = entry.Guild.Id,
            Rank = place + 1,
            Score = entry.Damage,
            Meta = Payload.Write(player.Simple(entry.Guild)),
        };

    /// <summary>
    /// Meta holds the same member data as a guild's member list, so the row can be drawn without
    /// another call.
    /// </summary>
    private static RankingsRecord MemberRecordOf(Player player, (GuildMember Member, long Damage) entry, int place) =>
        new()
        {
            OwnerId = entry.Member.Id,
            Rank = place + 1,
            Score = entry.Damage,
            Meta = Payload.Write(player.MemberInfo(entry.Member)),
        };

    private sealed class RankPayday
    {
        /// <summary>
        /// The week last handled, as Calendar.WeekOf counts it.
        /// </summary>
        public int Week { get; set; }
    }
}
