namespace Lanternmarch.Server;

/// <summary>A guild, filed in the world under its id. Generated guilds keep the same shape.</summary>
internal sealed class GuildRecord
{
    public string Id { get; set; } = "";
    public string Name { get; set; } = "";
    public string Desc { get; set; } = "";
    public int Icon { get; set; }
    public int ApplyType { get; set; }
    public int LevelRequire { get; set; }
    public int Level { get; set; } = 1;
    public int Exp { get; set; }
    public long CreateTime { get; set; }
    public long LastRenameTime { get; set; }

    /// <summary>The day on which generated applicants last arrived.</summary>
    public int ApplicantsDay { get; set; }

    /// <summary>Set for a guild that the server made; its seed makes its people.</summary>
    public int Seed { get; set; }

    public List<GuildMember> Members { get; set; } = [];
    public List<GuildApplication> Applications { get; set; } = [];
    public List<GuildLogEntry> Log { get; set; } = [];

    /// <summary>The week of <see cref="BossDamage"/>, as <see cref="Calendar.WeekOf"/> counts it.</summary>
    public int BossWeek { get; set; }

    /// <summary>The boss damage of this week by member id, for the members that are players.</summary>
    public Dictionary<string, long> BossDamage { get; set; } = [];

    /// <summary>The week before <see cref="BossWeek"/> and its damage, kept for the payment of its places.</summary>
    public int LastBossWeek { get; set; }

    public Dictionary<string, long> LastBossDamage { get; set; } = [];

    public Dictionary<string, long> DamageOfWeek(int week) =>
        week == BossWeek ? BossDamage
        : week == LastBossWeek ? LastBossDamage
        : [];

    /// <summary>A member by its own id, or a generated one also by the id that its page shows.</summary>
    public GuildMember? Member(string id) =>
        Members.Find(member => member.Id == id)
        ?? Members.Find(member => member.Generated is { } person && Strangers.AccountIdOf(person.Seed) == id);

    public GuildMember Leader => Members.Find(member => member.Job == GuildJobs.Leader) ?? Members[0];
}

/// <summary>A member. A generated one carries what the guild screens show of it.</summary>
internal sealed class GuildMember
{
    public string Id { get; set; } = "";
    public int Job { get; set; } = GuildJobs.Member;
    public long JoinTime { get; set; }
    public int Contribute { get; set; }
    public Sketch? Generated { get; set; }
}

internal sealed class GuildApplication
{
    public string Id { get; set; } = "";
    public long Time { get; set; }
    public Sketch? Generated { get; set; }
}

/// <summary>What the screens show of a generated person; the seed rebuilds the rest.</summary>
internal sealed class Sketch
{
    public int Seed { get; set; }
    public string Name { get; set; } = "";
    public int Level { get; set; }
    public int Icon { get; set; }
    public int IconFrame { get; set; }
    public int Power { get; set; }
}

internal sealed class GuildLogEntry
{
    public int Type { get; set; }
    public long Time { get; set; }
    public List<string> Params { get; set; } = [];
}

internal static class GuildJobs
{
    public const int Leader = 0;
    public const int Member = 2;
}

internal static class GuildLogTypes
{
    public const int Joined = 1;
    public const int Left = 2;
}

/// <summary>A player's side of guilds: the guild, the open applications and the day's counters.</summary>
internal sealed class GuildTies
{
    public string GuildId { get; set; } = "";

    /// <summary>Guild ids, oldest first.</summary>
    public List<string> Applied { get; set; } = [];

    public int Day { get; set; }
    public int DonateTimes { get; set; }
    public int Kicks { get; set; }
}

/// <summary>The guilds' names, so that no two share one, and the generated guilds.</summary>
internal sealed class GuildDirectory
{
    /// <summary>Folded name to guild id.</summary>
    public Dictionary<string, string> Names { get; set; } = [];

    public List<string> Ids { get; set; } = [];
    public bool Seeded { get; set; }
    public int LastNumber { get; set; }
}
