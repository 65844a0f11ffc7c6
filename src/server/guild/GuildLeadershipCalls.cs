/*
 * Handles the calls reserved for a guild's leader. Each one gets the guild from RequireLeadership,
 * makes its checks before it changes anything they guard, and then updates the shared guild
 * record. Applications also tops up the generated applicants, and Answer settles each listed
 * applicant through TryAdmit or Withdraw. Generated applicants and members carry a sketch in place
 * of a player's record, so the code branches on Generated wherever a real player would have to be
 * looked up or notified.
 */
using proto.guild;

namespace Lanternmarch.Server;

/// <summary>What only the leader may do: applications, removals, the hand-over, settings and the name.</summary>
internal static class GuildLeadershipCalls
{
    [Handles(CallIds.rpc_guild_apply_list)]
    private static GuildApplyListRes Applications(Player player)
    {
        var guild = player.RequireLeadership();
        // Must run before the list is read, so that today's generated applicants are in the reply.
        // It saves the guild itself when it draws any.
        GeneratedGuilds.DrawApplicants(player, guild);
        var reply = new GuildApplyListRes();
        foreach (var application in guild.Applications)
        {
            var shown = player.Portrait(application.Id, application.Generated);
            reply.List.Add(
                new GuildApplyInfo
                {
                    Id = shown.Id,
                    Name = shown.Name,
                    Icon = shown.Icon,
                    IconFrame = shown.IconFrame,
                    Level = shown.Level,
                    Power = shown.Power,
                    ApplyTime = application.Time,
                }
            );
        }
        return reply;
    }

    /// <summary>Handles each applicant alone: one who has joined elsewhere, or for whom there is no room, fails.</summary>
    [Handles(CallIds.rpc_guild_accept_apply)]
    private static AcceptGuildApplyRes Answer(Player player, AcceptGuildApplyReq request)
    {
        var guild = player.RequireLeadership();
        var reply = new AcceptGuildApplyRes();
        // Without Distinct, an id sent twice with a refusal would land in both lists: the first
        // pass removes the application and the second no longer finds it.
        foreach (var id in request.UserIds.Distinct())
        {
            var application = guild.Applications.Find(entry => entry.Id == id);
            if (application is null)
            {
                reply.FailIds.Add(id);
                continue;
            }
            if (!request.Accept)
            {
                Withdraw(player, guild, application);
                reply.SuccIds.Add(id);
            }
            else if (TryAdmit(player, guild, application))
            {
                reply.SuccIds.Add(id);
            }
            else
            {
                reply.FailIds.Add(id);
            }
        }
        // One save after the loop covers the applications removed and the generated members added
        // along the way.
        player.Save(guild);
        return reply;
    }

    [Handles(CallIds.rpc_guild_kick_member)]
    private static void Kick(Player player, string userId)
    {
        var guild = player.RequireLeadership();
        Refuse.If(userId == player.Id, err.NotAllowed, "The leader cannot remove itself");
        var member = guild.Member(userId).OrRefuse(err.IsNotGuildMember);
        var membership = player.Membership();
        // The day's removals are counted on the leader's own membership, and only after the target
        // is found, so an unknown id uses none up.
        Refuse.If(membership.Kicks >= player.Const(consts.GuildMaxDailyKickNum), err.TimesMaxLimit);
        membership.Kicks++;
        var name = player.Portrait(member.Id, member.Generated).Name;
        player.Dismiss(guild, member.Id, name);
        // Generated members have nobody to notify, and a player who cannot be found is skipped.
        if (member.Generated is null)
            player.Call.FindPlayer(member.Id)?.NotifyBare(GameNoticeCode.GuildLeave, Content(guild.Id));
    }

    [Handles(CallIds.rpc_guild_change_leader)]
    private static void HandOver(Player player, string userId)
    {
        var guild = player.RequireLeadership();
        Refuse.If(userId == player.Id, err.BadInput);
        var member = guild.Member(userId).OrRefuse(err.IsNotGuildMember);
        var absent = player.Now - player.Portrait(member.Id, member.Generated).LastLoginTime;
        // An absence exactly as long as the limit is already refused.
        Refuse.If(absent >= player.Tables.Const(ConstType.GuildMemberMaxOfflineTime), err.NotAllowed, "Away too long");
        // Both jobs change together, after the last check, so a refused hand-over leaves the
        // leader in place.
        guild.Member(player.Id)!.Job = GuildJobs.Member;
        member.Job = GuildJobs.Leader;
        player.Save(guild);
    }

    [Handles(CallIds.rpc_guild_modify_settings)]
    private static GuildInfo Settings(Player player, GuildSettingReq request)
    {
        var guild = player.RequireLeadership();
        // All three values are checked before any is written, so a bad one leaves the settings as
        // they were.
        player.RequireNotice(request.Desc);
        Guilds.RequireApplyType(request.ApplyType);
        Guilds.RequireLevelRequire(request.LevelRequire);
        (guild.Desc, guild.ApplyType, guild.LevelRequire) = (request.Desc, request.ApplyType, request.LevelRequire);
        player.Save(guild);
        return player.ToWire(guild);
    }

    /// <summary>Answers with the accepted name itself.</summary>
    [Handles(CallIds.rpc_guild_rename)]
    private static string Rename(Player player, string name)
    {
        var guild = player.RequireLeadership();
        Refuse.If(name == guild.Name, err.DuplicateName);
        player.RequireGuildName(name, guild.Id);
        // A LastRenameTime of 0 means no rename yet, so the first has no wait. The last second of
        // the wait still refuses: renamed at 1,000 with a wait of 100, the next succeeds from
        // 1,101.
        Refuse.If(
            guild.LastRenameTime > 0
                && player.Now <= guild.LastRenameTime + player.Tables.Const(ConstType.GuildRenameCD),
            err.IsCoolingDown
        );
        // Paid only after every check above has passed, so a refused name costs nothing.
        player.Spend(ItemIds.Diamond, player.Tables.Const(ConstType.GuildRenameCost));
        // Kept before the overwrite, because RegisterName needs the old name as well as the new
        // one.
        var previous = guild.Name;
        (guild.Name, guild.LastRenameTime) = (name, player.Now);
        player.RegisterName(guild, previous);
        player.Save(guild);
        return name;
    }

    private static bool TryAdmit(Player leader, GuildRecord guild, GuildApplication application)
    {
        // A full guild fails the applicant but keeps the application, so it can be accepted later
        // when there is room.
        if (guild.Members.Count >= leader.MaxMembers(guild))
            return false;
        // A generated applicant has no player record to update, so it becomes a member right here,
        // under the same id and sketch, instead of through Admit.
        if (application.Generated is { } sketch)
        {
            guild.Applications.Remove(application);
            guild.Members.Add(
                new GuildMember
                {
                    Id = application.Id,
                    JoinTime = leader.Now,
                    Generated = sketch,
                }
            );
            guild.AddLog(GuildLogTypes.Joined, leader.Now, sketch.Name);
            return true;
        }
        // Someone who cannot be found or already has a guild can no longer be admitted, so the
        // application is dropped as well as reported as failed.
        if (leader.Call.FindPlayer(application.Id) is not { } joiner || joiner.Guild() is not null)
        {
            Withdraw(leader, guild, application);
            return false;
        }
        leader.Admit(guild, joiner);
        joiner.NotifyBare(GameNoticeCode.GuildJoin, Content(guild.Id));
        return true;
    }

    /// <summary>
    /// An application is noted on both sides, in the guild's list and in the applicant's Applied,
    /// and both must be cleared together. The second step is skipped when no player is found.
    /// </summary>
    private static void Withdraw(Player leader, GuildRecord guild, GuildApplication application)
    {
        guild.Applications.Remove(application);
        leader.Call.FindPlayer(application.Id)?.State<GuildTies>().Applied.Remove(guild.Id);
    }

    /// <summary>
    /// The notice carries the guild's id, not its name, under the same key that
    /// GeneratedGuilds.Review uses for its join notice.
    /// </summary>
    private static Dictionary<string, string> Content(string guildId) => new() { ["content"] = guildId };
}
