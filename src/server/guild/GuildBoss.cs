/*
 * Runs the weekly guild boss. A fight takes two calls: Start spends a challenge and stamps the
 * time, then Finish caps the reported damage by the time that passed; a sweep does everything
 * inside Start. Both ways end in Record, which adds the damage to the player's BossStanding and
 * the guild's record and pays the award. The overview, the damage list and the boxes read guild
 * damage through MemberDamage, which joins stored damage with figures computed for generated
 * members. Reach a BossStanding through Standing, because the daily and weekly resets happen
 * there.
 */
using proto.guild;

namespace Lanternmarch.Server;

/// <summary>
/// The week's boss. A member has a few challenges a day; the damage counts for the week, for the member and for the
/// guild. Boxes open at the guild's damage, personal rewards at the member's own.
/// </summary>
internal static class GuildBoss
{
    /// <summary>
    /// Used both as the key of the DRLevelType row that limits the daily challenges and as the
    /// level type reported with LevelWon, so changing it moves both.
    /// </summary>
    public const int LevelType = (int)Levels.LevelType.Guild;
    /// <summary>
    /// The key of a constant in the tables, not a length in seconds; Finish looks the length up
    /// with it.
    /// </summary>
    private const int FightSeconds = 1078;

    /// <summary>The most that a team can deal in one fight, per point of power and second of the fight.</summary>
    private const int DamagePerPowerSecond = 1;

    [Handles(CallIds.rpc_guild_boss_info)]
    private static GuildBossInfoRes Info(Player player)
    {
        var guild = player.RequireGuild();
        return Describe(player, guild);
    }

    /// <summary>
    /// Returns object because a real fight answers with an empty string and a sweep with its
    /// rewards.
    /// </summary>
    [Handles(CallIds.rpc_guild_boss_challenge_start)]
    private static object Start(Player player, GuildBossStartReq request)
    {
        var guild = player.RequireGuild();
        var boss = CurrentBoss(player).OrRefuse(err.ConfigError);
        var standing = player.Standing();
        var member = guild.Member(player.Id)!;
        var waitHours = player.Const(consts.GuildBossForbiddenTime);
        // The leader is exempt. Others may start once the whole wait has passed: with a wait of 24
        // hours, from JoinTime + 86,400 on, that second included.
        Refuse.If(
            member.Job != GuildJobs.Leader && member.JoinTime + waitHours * 3600L > player.Now,
            err.NotAllowed,
            "A new member waits"
        );
        var rules = player.Tables.Find<DRLevelType>(LevelType).OrRefuse(err.ConfigError);
        Refuse.If(standing.Times >= rules.ChallengeNumber, err.TimesMaxLimit);
        // The challenge is spent here and not in Finish, so a fight that is never reported still
        // uses one up.
        if (!request.Sweep)
        {
            standing.Times++;
            standing.FightingSince = player.Now;
            return "";
        }

        // MaxDamage lasts the week while Times restarts each day, so a sweep needs a challenge
        // started today even when the best fight is from an earlier day.
        Refuse.If(
            standing.Times == 0 || standing.MaxDamage <= 0,
            err.PreNotFinish,
            "A sweep repeats the best fight of the week, after one of the day's challenges"
        );
        standing.Times++;
        var reward = Record(player, guild, boss, standing.MaxDamage, announce: true);
        return new GuildBossStartRes { Rewards = { reward.ToWire() } };
    }

    /// <summary>
    /// Damage beyond what the team could deal in the time of a fight, or in the time since the fight started if that is
    /// shorter, is not believed. A fight that a quit cut short is reported at the client's next login, whenever that is;
    /// one begun in an earlier week, whose boss has gone, counts nothing.
    /// </summary>
    [Handles(CallIds.rpc_guild_boss_challenge_finish)]
    private static GuildBossFinishRes Finish(Player player, GuildBossFinishReq request)
    {
        var guild = player.RequireGuild();
        var boss = CurrentBoss(player).OrRefuse(err.ConfigError);
        var standing = player.Standing();
        Refuse.If(standing.FightingSince == 0, err.NotInLevel);
        Refuse.If(request.Damage < 0, err.BadInput);
        var fightSeconds = player.Tables.Const(FightSeconds);
        // A fight that crosses into a new week within its allowed length passes. Its damage then
        // counts for the new week, since the boss and the standing were already looked up for the
        // present time.
        Refuse.If(
            Calendar.WeekOf(standing.FightingSince) != Calendar.WeekOf(player.Now)
                && player.Now - standing.FightingSince > fightSeconds,
            err.NotInLevel,
            "A fight cut short in an earlier week was against that week's boss"
        );
        var seconds = Math.Min(fightSeconds, FightPace.MostSecondsSince(player, standing.FightingSince));
        // Cleared only after the elapsed seconds are read. One start thus pays for one report: a
        // second is refused by the zero check above.
        standing.FightingSince = 0;
        // Power below 1,000 counts as 1,000. A power of 5,000 over 60 seconds allows at most
        // 300,000. The cast comes first so that the product is computed as long.
        var most = (long)Math.Max(1_000, player.TeamPower()) * seconds * DamagePerPowerSecond;
        var damage = Math.Min(request.Damage, most);
        // Takes the capped figure, so a later sweep cannot repeat more than was believed.
        standing.MaxDamage = Math.Max(standing.MaxDamage, damage);
        var reward = Record(player, guild, boss, damage, announce: false);
        return new GuildBossFinishRes { Rewards = { reward.ToWire() } };
    }

    [Handles(CallIds.rpc_guild_boss_damage_record)]
    private static GuildBossDamageRecordRes Records(Player player)
    {
        var guild = player.RequireGuild();
        var reply = new GuildBossDamageRecordRes();
        // Rows keep the order of the guild's member list; nothing here sorts them by damage.
        foreach (var (member, damage) in MemberDamage(player, guild).Where(entry => entry.Damage > 0))
        {
            var shown = player.Portrait(member.Id, member.Generated);
            reply.Records.Add(
                new GuildBossDamageRecord
                {
                    Id = shown.Id,
                    Name = shown.Name,
                    Icon = shown.Icon,
                    IconFrame = shown.IconFrame,
                    Power = shown.Power,
                    Damage = damage,
                }
            );
        }
        return reply;
    }

    [Handles(CallIds.rpc_guild_boss_total_damage_reward)]
    private static void ClaimBox(Player player, int id)
    {
        var guild = player.RequireGuild();
        var row = player.Tables.Find<DRGuildBossReward>(id).OrRefuse(err.BadInput);
        var standing = player.Standing();
        Refuse.If(standing.BoxesClaimed.Contains(id), err.AlreadyRecieved);
        Refuse.If(GuildDamage(player, guild) < GuildBossRewards.DamageNeeded(row.Criteria), err.UnableReceiveReward);
        standing.BoxesClaimed.Add(id);
        player.Grant(row.Reward);
    }

    [Handles(CallIds.rpc_guild_boss_damage_reward)]
    private static void ClaimPersonal(Player player, int id)
    {
        // Called only for its check of membership; the threshold below is measured against the
        // player's own damage.
        player.RequireGuild();
        var row = player.Tables.Find<DRGuildDamageReward>(id).OrRefuse(err.BadInput);
        var standing = player.Standing();
        Refuse.If(standing.PersonalClaimed.Contains(id), err.AlreadyRecieved);
        Refuse.If(standing.Damage < GuildBossRewards.DamageNeeded(row.Criteria), err.UnableReceiveReward);
        standing.PersonalClaimed.Add(id);
        player.Grant(row.Reward);
    }

    public static GuildBossInfoRes Describe(Player player, GuildRecord guild)
    {
        var standing = player.Standing();
        var members = MemberDamage(player, guild);
        var info = new GuildBossInfoRes
        {
            BossId = CurrentBoss(player)?.Id ?? 0,
            RecordNum = members.Count(entry => entry.Damage > 0),
            Damage = standing.Damage,
            Times = standing.Times,
            MaxDamage = standing.MaxDamage,
            GuildDamage = members.Sum(entry => entry.Damage),
            GuildRank = GuildRankings.GuildPlace(player, guild.Id),
            SelfRank = GuildRankings.PlayerPlace(player, player.Id),
        };
        info.DamageRewards.Add(standing.PersonalClaimed);
        info.TotalDamageRewards.Add(standing.BoxesClaimed);
        return info;
    }

    /// <summary>The bosses take turns, a week each.</summary>
    public static DRGuildBoss? CurrentBoss(Player player)
    {
        // An empty table gives null, which also avoids a remainder by zero. With 3 bosses, week 10
        // takes index 1.
        var bosses = player.Tables.All<DRGuildBoss>();
        return bosses.Count == 0 ? null : bosses[Calendar.WeekOf(player.Now) % bosses.Count];
    }

    /// <summary>This week's damage of every member; generated members fight on their own through the week.</summary>
    public static List<(GuildMember Member, long Damage)> MemberDamage(Player player, GuildRecord guild)
    {
        var week = Calendar.WeekOf(player.Now);
        // The guild's BossDamage rolls over only when Record runs, so it can still hold an earlier
        // week's figures; hence the lookup by week.
        var stored = guild.DamageOfWeek(week);
        return
        [
            .. guild.Members.Select(member =>
                (
                    member,
                    member.Generated is { } sketch
                        ? GeneratedDamage(player, sketch, week)
                        : stored.GetValueOrDefault(member.Id)
                )
            ),
        ];
    }

    /// <summary>
    /// Sums over present members, so damage stored under the id of someone no longer in the guild
    /// adds nothing.
    /// </summary>
    public static long GuildDamage(Player player, GuildRecord guild) =>
        MemberDamage(player, guild).Sum(entry => entry.Damage);

    /// <summary>A generated member fights twice a day from Monday on, some harder than others.</summary>
    public static long GeneratedDamage(Player player, Sketch sketch, int week, bool weekDone = false)
    {
        // Counts today, so it is 1 on the first day of the week and 7 on the last; weekDone gives
        // the full week's figure.
        var days = weekDone ? 7 : Calendar.DayOf(player.Now) - Calendar.DayOf(Calendar.StartOfWeek(player.Now)) + 1;
        // Seed and week alone decide the zeal, so nothing is stored and repeated calls agree. It
        // shifts weekly, and at 0 the member deals nothing that week.
        var zeal = (sketch.Seed + week) % 7;
        if (zeal == 0)
            return 0;
        // Zeal 1 to 6 gives 1.5 to 4 times the power per day. Power 1,000 with zeal 3 on the
        // second day: 1,000 * 5 / 2 * 2 = 5,000.
        return (long)sketch.Power * (2 + zeal) / 2 * days;
    }

    private static Bundle Record(Player player, GuildRecord guild, DRGuildBoss boss, long damage, bool announce)
    {
        var standing = player.Standing();
        standing.Damage = checked(standing.Damage + damage);
        var week = Calendar.WeekOf(player.Now);
        // The first damage of a new week moves the old figures to the Last fields. The right side
        // is read in full before anything is assigned, so the old values survive. LastBossWeek is
        // the last week with damage, which need not be the week just before.
        if (guild.BossWeek != week)
            (guild.LastBossWeek, guild.LastBossDamage, guild.BossWeek, guild.BossDamage) = (
                guild.BossWeek,
                guild.BossDamage,
                week,
                []
            );
        // Stores the player's running total for the week, not this fight alone, so it overwrites
        // instead of adding.
        guild.BossDamage[player.Id] = standing.Damage;
        var member = guild.Member(player.Id)!;
        member.Contribute = checked(member.Contribute + boss.RewardContribute);
        GuildDonations.GainExperience(player, guild, boss.GuildReputation);
        player.Save(guild);
        player.Did(TaskCondition.LevelWon, 1, LevelType);
        return player.Grant(boss.Award, announce: announce);
    }

    private static BossStanding Standing(this Player player)
    {
        var standing = player.State<BossStanding>();
        var (week, day) = (Calendar.WeekOf(player.Now), Calendar.DayOf(player.Now));
        // FightingSince is left out of both resets, because Finish must still recognise a fight
        // begun before midnight or in an earlier week.
        var newWeek = standing.Week != week;
        if (newWeek)
        {
            (standing.Week, standing.Damage, standing.MaxDamage) = (week, 0, 0);
            standing.BoxesClaimed.Clear();
            standing.PersonalClaimed.Clear();
        }
        if (newWeek || standing.Day != day)
            (standing.Day, standing.Times) = (day, 0);
        return standing;
    }

    /// <summary>A player's boss record: the day's challenges and the week's damage and claims.</summary>
    private sealed class BossStanding
    {
        public int Week { get; set; }
        public int Day { get; set; }
        public int Times { get; set; }
        public long Damage { get; set; }
        public long MaxDamage { get; set; }
        /// <summary>
        /// When the open fight started; 0 when none is open.
        /// </summary>
        public long FightingSince { get; set; }
        public List<int> BoxesClaimed { get; set; } = [];
        public List<int> PersonalClaimed { get; set; } = [];
    }
}
