/*
 * Answers players' calls to look up, search, found, join and leave guilds, and to read a guild's
 * log and members. A handler receives the calling player, refuses what breaks a condition, and
 * then reads or changes two sides that must agree: the shared guild record and the player's own
 * membership. Changes to who belongs go through Admit and Dismiss, which update both sides and
 * store the guild. Replies are built for the asking player by ToWire, Simple and Portrait. Two
 * listeners answer questions from elsewhere by filling in the object they are handed.
 */
using proto.guild;

namespace Lanternmarch.Server;

/// <summary>Finding, founding, joining and leaving a guild, and what any member may read.</summary>
internal static class GuildMembershipCalls
{
    [Handles(CallIds.rpc_guild_info)]
    private static GuildInfoRes Info(Player player)
    {
        player.Directory();
        GeneratedGuilds.Review(player);
        if (player.Guild() is not { } guild)
            return new GuildInfoRes();

        // Leader falls back to the first listed member when nobody holds the leader's job, so that
        // member passes this test too.
        if (guild.Leader.Id == player.Id)
            GeneratedGuilds.DrawApplicants(player, guild);
        // Membership sets the counters back to zero on a new day, so DonateTimes is today's count
        // and not that of the last visit.
        return new GuildInfoRes { GuildInfo = player.ToWire(guild), DonateTimes = player.Membership().DonateTimes };
    }

    [Handles(CallIds.rpc_guild_search)]
    private static SearchGuildRes Search(Player player, SearchGuildReq request)
    {
        player.RequireOpen(Function.City_Build3);
        GeneratedGuilds.Review(player);
        // A name of nothing but spaces trims to empty and then matches all guilds, as an empty one
        // does.
        var wanted = request.Name.Trim();
        // Ids without a stored guild drop out at OfType. Guilds with room come first and level
        // decides after that, so a level 1 guild with a free place stands above a full guild of
        // level 9. The cut comes after the sorting, or it would keep the first ids instead of the
        // best matches.
        var offered = player
            .Directory()
            .Ids.Select(player.FindGuild)
            .OfType<GuildRecord>()
            .Where(guild =>
                wanted.Length == 0
                || player.KnownNames(guild).Any(name => name.Contains(wanted, StringComparison.OrdinalIgnoreCase))
            )
            .Where(guild => !request.FilterLevelRequire || guild.LevelRequire <= player.Level())
            .OrderByDescending(guild => guild.Members.Count < player.MaxMembers(guild))
            .ThenByDescending(guild => guild.Level)
            .Take(player.Const(consts.GuildMaxGuildListNum));
        return new SearchGuildRes { List = { offered.Select(player.Simple) } };
    }

    [Handles(CallIds.rpc_guild_create)]
    private static GuildInfo Create(Player player, CreateGuildReq request)
    {
        // The conditions all stand before Spend, so a refused request does not reach the payment
        // or use up a guild number.
        player.RequireOpen(Function.City_Build3);
        Refuse.If(player.Guild() is not null, err.AlreadyHasGuild);
        Refuse.Unless(player.HasPrivilege(PrivilegeType.CreateGuild), err.NotAllowed, "Founding is a key talent");
        player.RequireGuildName(request.GuildName);
        player.RequireNotice(request.Desc);
        Guilds.RequireApplyType(request.ApplyType);
        Guilds.RequireLevelRequire(request.LevelRequire);
        Refuse.Unless(IsFlag(player, request.Icon), err.BadInput, "Unknown flag");
        player.Spend(player.Const(consts.GuildCreateNeedItemId), player.Const(consts.GuildCreateNeedItemNum));

        var directory = player.Directory();
        // The number is raised before use, so a count of 7 tries guild-8; if that id is taken, the
        // loop moves on to guild-9 and the count stays at 9.
        var id = $"guild-{++directory.LastNumber}";
        // The count runs on through the founded guilds' ids, which must stay theirs.
        while (directory.Ids.Contains(id))
            id = $"guild-{++directory.LastNumber}";
        // The record starts at level 1 with no members. Leader reads Members[0] as its fallback
        // and would throw on the empty list, so the founder must be admitted before anything asks
        // for the leader.
        var guild = new GuildRecord
        {
            Id = id,
            Name = request.GuildName,
            Desc = request.Desc,
            Icon = request.Icon,
            ApplyType = request.ApplyType,
            LevelRequire = request.LevelRequire,
            CreateTime = player.Now,
        };
        directory.Ids.Add(guild.Id);
        // From here on RequireGuildName refuses this name to other founders.
        player.RegisterName(guild);
        // Admit also stores the new guild under its id and withdraws the founder's open
        // applications elsewhere.
        player.Admit(guild, player, GuildJobs.Leader);
        GeneratedGuilds.DrawApplicants(player, guild);
        return player.ToWire(guild);
    }

    [Handles(CallIds.rpc_guild_apply_join_guild)]
    private static JoinGuildRes Apply(Player player, string guildId)
    {
        player.RequireOpen(Function.City_Build3);
        Refuse.If(player.Guild() is not null, err.AlreadyHasGuild);
        var guild = player.FindGuild(guildId).OrRefuse(err.GuildNotExist);
        // Level and room are tested for both ways of joining, because Admit itself tests neither.
        Refuse.If(player.Level() < guild.LevelRequire, err.LevelNotEnough);
        Refuse.If(guild.Members.Count >= player.MaxMembers(guild), err.GuildFull);
        var reply = new JoinGuildRes { GuildId = guild.Id };
        if (guild.ApplyType == Guilds.ApplyFree)
        {
            // Admit saves the guild and sets the player's side, so this path needs no Save of its
            // own.
            player.Admit(guild, player);
            reply.Result = Guilds.JoinedResult;
            return reply;
        }

        var membership = player.Membership();
        Refuse.If(guild.Applications.Any(application => application.Id == player.Id), err.AlreadyApplied);
        // With a limit of 5, a player with five open applications is refused the sixth.
        Refuse.If(membership.Applied.Count >= player.Const(consts.GuildMaxApplyNum), err.TimesMaxLimit);
        // An application is noted twice: the player's id in the guild, the guild's id with the
        // player. Admit and Dissolve use one list to find and clear the other, so both entries
        // must be made together.
        guild.Applications.Add(new GuildApplication { Id = player.Id, Time = player.Now });
        membership.Applied.Add(guild.Id);
        player.Save(guild);
        reply.Result = Guilds.AppliedResult;
        return reply;
    }

    /// <summary>A leader may leave only a guild of one, which then ends.</summary>
    [Handles(CallIds.rpc_guild_leave)]
    private static void Leave(Player player)
    {
        var guild = player.RequireGuild();
        // The count includes generated members, so a leader whose one fellow is generated is
        // refused as well.
        Refuse.If(guild.Leader.Id == player.Id && guild.Members.Count > 1, err.NotAllowed, "Hand over first");
        player.Dismiss(guild, player.Id, player.Name);
    }

    /// <summary>
    /// Works for any guild that can be found, not just the caller's own; an empty id finds none and
    /// is refused.
    /// </summary>
    [Handles(CallIds.rpc_guild_detail)]
    private static GuildInfo Detail(Player player, string guildId) =>
        player.ToWire(player.FindGuild(guildId).OrRefuse(err.GuildNotExist));

    [Handles(CallIds.rpc_guild_logs)]
    private static GuildLogRes Logs(Player player)
    {
        var guild = player.RequireGuild();
        var reply = new GuildLogRes();
        // The order is that of the stored log, newest first, since AddLog inserts at the front.
        reply.Logs.Add(
            guild.Log.Select(entry => new GuildLog
            {
                Type = entry.Type,
                Time = entry.Time,
                Params = { entry.Params },
            })
        );
        return reply;
    }

    /// <summary>
    /// Only a fellow member's team can be looked at. The page shows the ID in the reply, and the leader's calls name the
    /// member by it: a generated person's is of the form of a player's own, for its own is the server's and no player's.
    /// </summary>
    [Handles(CallIds.rpc_guild_user_detail)]
    private static GuildMemberDetailInfo UserDetail(Player player, string userId)
    {
        var guild = player.RequireGuild();
        // Member accepts a generated person's stored id as well as the account id that this reply
        // shows for it.
        var member = guild.Member(userId).OrRefuse(err.IsNotGuildMember);
        var shown = player.Portrait(member.Id, member.Generated);
        var detail = new GuildMemberDetailInfo
        {
            Id = member.Generated is { } person ? Strangers.AccountIdOf(person.Seed) : member.Id,
            Name = shown.Name,
            Icon = shown.Icon,
            IconFrame = shown.IconFrame,
            Power = shown.Power,
        };
        if (member.Generated is { } sketch)
        {
            // A generated person has no stored team; it is built from the seed and power in the
            // sketch.
            var team = Strangers.Met(player.Tables, sketch.Seed, sketch.Power).Team;
            detail.Roles.Add(
                team.Select(role => new GuildMemberRoleInfo
                {
                    RoleId = role.RoleId,
                    Level = role.Level,
                    Star = role.Star,
                    Skin = role.Skin,
                })
            );
        }
        else if (player.Call.FindPlayer(userId) is { } other)
        {
            // Looking up by userId works here because a member without a sketch is matched by its
            // own id alone. If no such player is found, the roles stay empty.
            detail.Roles.Add(
                other
                    .Team()
                    .Select(hero => new GuildMemberRoleInfo
                    {
                        RoleId = hero.RoleId,
                        Level = hero.Level,
                        Star = hero.Star,
                        Skin = hero.Skin,
                    })
            );
        }
        return detail;
    }

    /// <summary>
    /// Leaves null for a player without a guild; Guild also clears a membership that no longer
    /// holds.
    /// </summary>
    [Listens]
    private static void TellGuild(Player player, GuildMembership asked) => asked.GuildId = player.Guild()?.Id;

    [Listens]
    private static void TellMembers(Player player, GuildChatAudience asked)
    {
        // Generated members are left out, as they have no player behind them. An unknown guild
        // adds nothing to the list.
        if (player.FindGuild(asked.GuildId) is { } guild)
            asked.Ids.AddRange(guild.Members.Where(member => member.Generated is null).Select(member => member.Id));
    }

    /// <summary>
    /// A flag code packs two row numbers: the last three digits name a row of type 1, the rest a
    /// row of type 2. Code 2015 passes if row 15 has type 1 and row 2 has type 2.
    /// </summary>
    private static bool IsFlag(Player player, int code) =>
        player.Tables.Find<DRGuildIcon>(code % 1000) is { Type: 1 }
        && player.Tables.Find<DRGuildIcon>(code / 1000) is { Type: 2 };
}
