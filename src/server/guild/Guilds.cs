/*
 * Holds the shared rules of guilds as extensions on the player: finding a guild, taking members in
 * and out, checking texts, and building what the client sees. Three stores must agree: the guild
 * record in the world, the directory of names and ids, and the ties kept with the player. Admit
 * and Dismiss change the record and the ties together, and Dissolve clears all three. The Require
 * methods refuse bad input and change no guild, so callers run them first and then change the
 * record and save it.
 */
using proto.guild;

namespace Lanternmarch.Server;

/// <summary>Guilds are shared: each is a world section, and a player's side of it is its membership.</summary>
internal static class Guilds
{
    /// <summary>
    /// Apply admits at once under this type; under the other it files an application for the guild.
    /// </summary>
    public const int ApplyFree = 0;
    public const int ApplyForApproval = 1;
    public const int JoinedResult = 2;
    public const int AppliedResult = 1;
    public const int HighestLevelRequire = 100;
    private const int LogLength = 50;
    /// <summary>
    /// Counted from the last login, not from the last action.
    /// </summary>
    private const long OnlineSeconds = 15 * 60;

    /// <summary>The player's guild, or null. A membership that its guild no longer lists is forgotten.</summary>
    public static GuildRecord? Guild(this Player player)
    {
        // An empty GuildId stands for no guild.
        var membership = player.Membership();
        if (membership.GuildId.Length == 0)
            return null;
        // Both sides must hold: the guild exists and lists the player. Otherwise the membership is
        // cleared, so this lookup can write, and the next call ends at the empty id.
        if (player.World.Find<GuildRecord>(membership.GuildId) is { } guild && guild.Member(player.Id) is not null)
            return guild;
        membership.GuildId = "";
        return null;
    }

    public static GuildRecord RequireGuild(this Player player) => player.Guild().OrRefuse(err.NoGuild);

    public static GuildRecord RequireLeadership(this Player player)
    {
        // A player without a guild is refused with NoGuild before leadership is tested.
        var guild = player.RequireGuild();
        Refuse.Unless(guild.Leader.Id == player.Id, err.NotAllowed, "Only the leader may");
        return guild;
    }

    /// <summary>The day's counters start again on a new day.</summary>
    public static GuildTies Membership(this Player player)
    {
        // The reset happens on the first read of a day, so the counters must be read through here:
        // with 3 donations on day 100, the first call on day 101 gives 0. The guild and the open
        // applications are kept.
        var membership = player.State<GuildTies>();
        var today = Calendar.DayOf(player.Now);
        if (membership.Day != today)
            (membership.Day, membership.DonateTimes, membership.Kicks) = (today, 0, 0);
        return membership;
    }

    public static void Save(this Player player, GuildRecord guild) => player.World.Set(guild, guild.Id);

    /// <summary>
    /// An empty id gives null without asking the world, so callers can pass on an id from a request
    /// unchecked.
    /// </summary>
    public static GuildRecord? FindGuild(this Player player, string id) =>
        id.Length > 0 ? player.World.Find<GuildRecord>(id) : null;

    /// <summary>
    /// Evaluated lazily while the caller loops; ids whose guild is not found are skipped.
    /// </summary>
    public static IEnumerable<GuildRecord> AllGuilds(this Player player) =>
        player.World.Get<GuildDirectory>().Ids.Select(player.FindGuild).OfType<GuildRecord>();

    /// <summary>
    /// A level without a row gives 0, which makes the guild count as full: applications are
    /// refused, and searches place it behind guilds with room.
    /// </summary>
    public static int MaxMembers(this Player player, GuildRecord guild) =>
        player.Tables.Find<DRGuildLv>(guild.Level)?.MaxMember ?? 0;

    /// <summary>Makes a player a member, and withdraws the player's other applications.</summary>
    public static void Admit(this Player guildSide, GuildRecord guild, Player joiner, int job = GuildJobs.Member)
    {
        // Neither room nor an existing guild is tested here; the caller must have done so. The
        // joiner may be the same player as guildSide, as when founding or joining freely.
        guild.Members.Add(
            new GuildMember
            {
                Id = joiner.Id,
                Job = job,
                JoinTime = guildSide.Now,
            }
        );
        guild.AddLog(GuildLogTypes.Joined, guildSide.Now, joiner.Name);
        var membership = joiner.Membership();
        // The list is read while the loop runs, so it may be cleared only afterwards. The joined
        // guild can be among these; it is not saved here, because it is saved below once its other
        // changes are made.
        foreach (var other in membership.Applied.Select(guildSide.FindGuild).OfType<GuildRecord>())
        {
            if (other.Applications.RemoveAll(application => application.Id == joiner.Id) > 0 && other != guild)
                guildSide.Save(other);
        }
        // Covers an application that the player's own list does not name.
        guild.Applications.RemoveAll(application => application.Id == joiner.Id);
        membership.Applied.Clear();
        membership.GuildId = guild.Id;
        guildSide.Save(guild);
        // Comes after GuildId is set, because guild talents strengthen heroes only while the
        // player has a guild.
        joiner.AllHeroesChanged();
    }

    /// <summary>Takes a member out; a guild without members is dissolved.</summary>
    public static void Dismiss(this Player guildSide, GuildRecord guild, string memberId, string name)
    {
        guild.Members.RemoveAll(member => member.Id == memberId);
        // Takes this week's damage out with the member; last week's table is left as it is.
        guild.BossDamage.Remove(memberId);
        // Null for a member with no player behind it; then just the guild's side changes.
        if (guildSide.Call.FindPlayer(memberId) is { } left)
        {
            // Must be cleared before the heroes are refreshed, or the talents would still find a
            // guild.
            left.State<GuildTies>().GuildId = "";
            left.AllHeroesChanged();
        }
        if (guild.Members.Count == 0)
        {
            // Returns without saving, since a save after the removal would store the empty guild
            // again.
            Dissolve(guildSide, guild);
            return;
        }
        guild.AddLog(GuildLogTypes.Left, guildSide.Now, name);
        guildSide.Save(guild);
    }

    public static void AddLog(this GuildRecord guild, int type, long time, string name)
    {
        // Newest entries stand first. The caller saves the guild afterwards.
        guild.Log.Insert(
            0,
            new GuildLogEntry
            {
                Type = type,
                Time = time,
                Params = [name],
            }
        );
        // Cuts from the end, so the oldest go: with 51 entries, one is removed at index 50.
        if (guild.Log.Count > LogLength)
            guild.Log.RemoveRange(LogLength, guild.Log.Count - LogLength);
    }

    public static GuildInfo ToWire(this Player viewer, GuildRecord guild)
    {
        var info = new GuildInfo
        {
            Id = guild.Id,
            Name = guild.Name,
            Desc = guild.Desc,
            Icon = guild.Icon,
            ApplyType = guild.ApplyType,
            LevelRequire = guild.LevelRequire,
            Level = guild.Level,
            Exp = guild.Exp,
            LastRenameTime = guild.LastRenameTime,
        };
        // The viewer is passed along because presence is judged from the viewer's side.
        info.Members.Add(guild.Members.Select(member => viewer.MemberInfo(member)));
        return info;
    }

    public static GuildMemberInfo MemberInfo(this Player viewer, GuildMember member)
    {
        // Portrait fills in the person; job, joining time and contribution belong to the
        // membership and are added here.
        var info = viewer.Portrait(member.Id, member.Generated);
        info.Job = member.Job;
        info.JoinTime = member.JoinTime;
        info.Contribute = member.Contribute;
        return info;
    }

    /// <summary>Name, head, level, power and presence of a player or of a generated person.</summary>
    public static GuildMemberInfo Portrait(this Player viewer, string id, Sketch? generated)
    {
        if (generated is not null)
        {
            // Generated people come and go by the hour, each on its own rhythm.
            var hour = viewer.Now / 3600;
            // Online in one hour out of five. In hour 2 a seed of 3 gives 5 % 5 = 0, online; in
            // hour 3 it gives 6 % 5 = 1, offline.
            var online = (hour + generated.Seed) % 5 == 0;
            // With hour and seed adding up to 6, the last login lies 1 + 6 = 7 hours back. For
            // seeds from 0 up, the gap while offline is 2 to 30 hours.
            var lastLogin = online ? viewer.Now : viewer.Now - 3600 * (1 + (hour + generated.Seed) % 30);
            return new GuildMemberInfo
            {
                Id = id,
                Name = generated.Name,
                Icon = generated.Icon,
                IconFrame = generated.IconFrame,
                Level = generated.Level,
                Power = generated.Power,
                IsOnline = online,
                LastLoginTime = lastLogin,
            };
        }
        var player = id == viewer.Id ? viewer : viewer.Call.FindPlayer(id);
        // Someone who cannot be found still gets an entry with the id, so a member list keeps its
        // length.
        if (player is null)
            return new GuildMemberInfo { Id = id };
        var (icon, frame) = player.Portrait();
        var loginTime = player.State<proto.user.UserInfo>().LoginTime;
        // The viewer counts as online now, whatever the login time. Another player who logged in
        // 899 seconds ago is online, one at 900 is not.
        return new GuildMemberInfo
        {
            Id = id,
            Name = player.Name,
            Icon = icon,
            IconFrame = frame,
            Level = player.Level(),
            Power = player.TeamPower(),
            IsOnline = player == viewer || viewer.Now - loginTime < OnlineSeconds,
            LastLoginTime = player == viewer ? viewer.Now : loginTime,
        };
    }

    /// <summary>
    /// Applied is about the viewer, so the same guild can look different to two players.
    /// </summary>
    public static GuildSimpleInfo Simple(this Player viewer, GuildRecord guild) =>
        new()
        {
            Id = guild.Id,
            Name = guild.Name,
            Icon = guild.Icon,
            LevelRequire = guild.LevelRequire,
            Level = guild.Level,
            MemberNum = guild.Members.Count,
            Exp = guild.Exp,
            Applied = guild.Applications.Any(application => application.Id == viewer.Id),
            ApplyType = guild.ApplyType,
        };

    /// <summary>A guild's name: letters and digits, short enough, unused, and free of banned words.</summary>
    public static void RequireGuildName(this Player player, string name, string? ownId = null)
    {
        // The text is judged before any comparison with other names. A renaming guild passes its
        // ownId, so it may change Dawn to DAWN although that name is already filed as its own; a
        // founder passes none, and any owner blocks the name.
        var fault = GuildTexts.OfName(name, player.Tables.Const(ConstType.GuildNameMaxlength), player.HasBannedWord);
        Refuse.Unless(fault == GuildTexts.Fault.None, err.InvalidName, $"The name is refused: {fault}");
        Refuse.If(
            player.World.Get<GuildDirectory>().Names.TryGetValue(Fold(name), out var owner) && owner != ownId,
            err.DuplicateName
        );
        Refuse.If(player.IsFoundedName(name, ownId), err.DuplicateName);
    }

    /// <summary>Notices are shown as rich text: they may hold no tags and no invisible characters but line breaks.</summary>
    public static void RequireNotice(this Player player, string notice)
    {
        // A bad notice gives the same error code as a bad name; the message tells them apart.
        var fault = GuildTexts.OfNotice(
            notice,
            player.Tables.Const(ConstType.GuildNoticeMaxlength),
            player.HasBannedWord
        );
        Refuse.Unless(fault == GuildTexts.Fault.None, err.InvalidName, $"The notice is refused: {fault}");
    }

    /// <summary>
    /// Both ends are allowed, so 0 and 100 pass and 101 is refused.
    /// </summary>
    public static void RequireLevelRequire(int level) =>
        Refuse.Unless(level is >= 0 and <= HighestLevelRequire, err.BadInput);

    /// <summary>
    /// Other numbers must be kept out because Apply would treat any value but ApplyFree as needing
    /// approval.
    /// </summary>
    public static void RequireApplyType(int type) => Refuse.Unless(type is ApplyFree or ApplyForApproval, err.BadInput);

    public static void RegisterName(this Player player, GuildRecord guild, string? previous = null)
    {
        var names = player.World.Get<GuildDirectory>().Names;
        // The old name goes first: when a rename changes just the case, both fold to one key, and
        // removing it last would delete the new entry.
        if (previous is not null)
            names.Remove(Fold(previous));
        names[Fold(guild.Name)] = guild.Id;
    }

    private static void Dissolve(Player player, GuildRecord guild)
    {
        // Frees the name and the id, so the name can be taken again and searches and rankings skip
        // the guild.
        var directory = player.World.Get<GuildDirectory>();
        directory.Names.Remove(Fold(guild.Name));
        directory.Ids.Remove(guild.Id);
        // Takes the guild off its applicants' lists, where it would otherwise count towards their
        // limit of open applications. Applicants with no player behind them are passed over.
        foreach (var application in guild.Applications)
            player.Call.FindPlayer(application.Id)?.State<GuildTies>().Applied.Remove(guild.Id);
        player.World.Remove<GuildRecord>(guild.Id);
    }

    private static bool HasBannedWord(this Player player, string text) =>
        BannedWords.Contain(player.Tables.All<DRBannedList>(), text);

    /// <summary>
    /// Makes names equal whatever their case and the server's culture. The directory's keys are
    /// stored in this form, so each lookup, entry and removal must fold the name first.
    /// </summary>
    private static string Fold(string name) => name.ToUpperInvariant();
}
