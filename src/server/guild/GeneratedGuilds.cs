namespace Lanternmarch.Server;

/// <summary>
/// The guilds that the server founds, so that a lone player finds guilds to join, rivals in the rankings and applicants
/// for a guild of its own. Their leaders answer applications after a while. Each one's name and notice are sent in
/// English, and the game's texts hold them in every language, keyed by the guild's id, for the client to show.
/// </summary>
internal static class GeneratedGuilds
{
    public const long ReviewSeconds = 5 * 60;
    private const int ApplicantsADay = 3;
    private const int FirstSeed = 7_100;

    private static readonly Plan[] Plans =
    [
        new("Emberwatch", 5, 18, Guilds.ApplyForApproval, 20, 42_000, 2, 1),
        new("Mosslight", 3, 12, Guilds.ApplyFree, 0, 15_000, 3, 2),
        new("Foxglove", 2, 8, Guilds.ApplyForApproval, 10, 9_000, 4, 3),
        new("Thornhold", 6, 24, Guilds.ApplyForApproval, 35, 70_000, 5, 4),
        new("Brightwick", 1, 5, Guilds.ApplyFree, 0, 5_000, 1, 5),
        new("Greyfeather", 4, 15, Guilds.ApplyFree, 25, 30_000, 6, 6),
        new("Duskrose", 2, 10, Guilds.ApplyForApproval, 0, 12_000, 2, 7),
        new("Oakheart", 1, 0, Guilds.ApplyFree, 0, 6_000, 3, 8),
    ];

    private static readonly string[] Notices =
    [
        "Lanterns lit at dusk. Donate daily and fight the Fogwyrm together!",
        "Friendly and relaxed. Everyone is welcome.",
        "We study the guild tomes first. Ask for help any time.",
        "Top of the rankings or bust. Fight the boss every day.",
        "A small guild for new travellers.",
        "Tea, tales and boss fights.",
        "Quiet folk from Whisperwood.",
        "Brand new. Come and grow with us.",
    ];

    /// <summary>The text key of a founded guild's name, or of its notice, in every language.</summary>
    public static string NameKey(string id) => $"Guild_Founded_Name_{id}";

    public static string NoticeKey(string id) => $"Guild_Founded_Notice_{id}";

    /// <summary>What a guild is known by: its name, and a founded guild's name in each language too.</summary>
    public static IEnumerable<string> KnownNames(this Player player, GuildRecord guild) =>
        player.Call.Options.Texts.Of(NameKey(guild.Id)).Values.Prepend(guild.Name);

    /// <summary>Whether a name is another founded guild's in some language, and so not for this one to take.</summary>
    public static bool IsFoundedName(this Player player, string name, string? ownId) =>
        Enumerable
            .Range(0, Plans.Length)
            .Select(IdOf)
            .Any(id =>
                id != ownId
                && player
                    .Call.Options.Texts.Of(NameKey(id))
                    .Values.Any(words => string.Equals(words, name, StringComparison.OrdinalIgnoreCase))
            );

    private static string IdOf(int place) => $"guild-{FirstSeed + place * 100}";

    /// <summary>
    /// How a letter names a guild: a founded guild by its name's text key, which the client words in the reader's
    /// language, and a player's guild by its name, which holds only letters and digits and so is never such a key.
    /// </summary>
    public static string InLetter(this Player player, GuildRecord guild) =>
        player.Call.Options.Texts.Of(NameKey(guild.Id)).Count > 0 ? NameKey(guild.Id) : guild.Name;

    /// <summary>Founds the generated guilds once for the whole world.</summary>
    public static GuildDirectory Directory(this Player player)
    {
        var directory = player.World.Get<GuildDirectory>();
        if (directory.Seeded)
            return directory;

        directory.Seeded = true;
        foreach (var (place, plan) in Plans.Index())
        {
            var seed = FirstSeed + place * 100;
            var guild = new GuildRecord
            {
                Id = IdOf(place),
                Name = plan.Name,
                Desc = Notices[place],
                Icon = plan.Banner + (1000 + plan.Emblem) * 1000,
                ApplyType = plan.ApplyType,
                LevelRequire = plan.LevelRequire,
                Level = Math.Min(plan.Level, player.Tables.All<DRGuildLv>().Count),
                CreateTime = player.Now,
                Seed = seed,
            };
            guild.Exp = (player.Tables.Find<DRGuildLv>(guild.Level)?.Reputation ?? 0) * (place * 13 % 9) / 10;
            var capacity = player.MaxMembers(guild);
            var members = plan.Members == 0 ? 1 : Math.Min(plan.Members, capacity);
            for (var n = 0; n < members; n++)
            {
                var power = plan.Power * (70 + (seed + n * 37) % 60) / 100;
                guild.Members.Add(
                    new GuildMember
                    {
                        Id = $"stranger-{seed + n}",
                        Job = n == 0 ? GuildJobs.Leader : GuildJobs.Member,
                        JoinTime = player.Now - 86_400 * (n + 1),
                        Contribute = (seed + n * 53) % 400,
                        Generated = Sketch(player, seed + n, power),
                    }
                );
            }
            directory.Ids.Add(guild.Id);
            directory.Names[guild.Name.ToUpperInvariant()] = guild.Id;
            player.Save(guild);
        }
        return directory;
    }

    public static Sketch Sketch(Player player, int seed, int power)
    {
        var stranger = Strangers.Create(player.Tables, seed, power);
        return new Sketch
        {
            Seed = seed,
            Name = stranger.Name,
            Level = stranger.Level,
            Icon = stranger.Icon,
            IconFrame = stranger.IconFrame,
            Power = stranger.Power,
        };
    }

    /// <summary>A generated leader admits an applicant who has waited long enough, while there is room.</summary>
    public static void Review(Player applicant)
    {
        var membership = applicant.Membership();
        if (membership.GuildId.Length > 0 && applicant.Guild() is not null)
            return;

        foreach (var id in membership.Applied.ToList())
        {
            if (applicant.FindGuild(id) is not { } guild)
            {
                membership.Applied.Remove(id);
                continue;
            }
            var application = guild.Applications.Find(entry => entry.Id == applicant.Id);
            if (
                guild.Leader.Generated is null
                || application is null
                || applicant.Now - application.Time < ReviewSeconds
                || guild.Members.Count >= applicant.MaxMembers(guild)
            )
                continue;

            applicant.Admit(guild, applicant);
            applicant.NotifyBare(GameNoticeCode.GuildJoin, new Dictionary<string, string> { ["content"] = guild.Id });
            return;
        }
    }

    /// <summary>A guild led by a player draws a few generated applicants each day, from its founding on.</summary>
    public static void DrawApplicants(Player leader, GuildRecord guild)
    {
        var today = Calendar.DayOf(leader.Now);
        if (guild.ApplicantsDay == today || guild.Leader.Generated is not null)
            return;

        guild.ApplicantsDay = today;
        var directory = leader.Directory();
        var waiting = guild.Applications.Count(application => application.Generated is not null);
        var power = Math.Max(2_000, leader.TeamPower());
        for (var n = waiting; n < ApplicantsADay; n++)
        {
            var seed = FirstSeed + 10_000 + ++directory.LastNumber;
            guild.Applications.Add(
                new GuildApplication
                {
                    Id = $"stranger-{seed}",
                    Time = leader.Now - 60 * (n + 1),
                    Generated = Sketch(leader, seed, power * (60 + seed % 70) / 100),
                }
            );
        }
        leader.Save(guild);
    }

    private sealed record Plan(
        string Name,
        int Level,
        int Members,
        int ApplyType,
        int LevelRequire,
        int Power,
        int Banner,
        int Emblem
    );
}
