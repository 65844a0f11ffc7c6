/*
 * Lists the guild shots, from searching and creating to the hall, its pages and the guild boss.
 * Three ways in come from GuildSteps: Search for a player still looking for a guild, Found for the
 * hall, and Join for a guild joined instead. Hall and Joined run Found or Join and then tap the
 * given paths in order, so a path such as UIGuild/Members relies on the guild screen being open
 * when that step returns.
 */
namespace Lanternmarch.Dev;

public sealed class GuildShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            new("GuildSearch", game => GuildSteps.Search(game), "UISearchGuild/GuildItem[0]/View"),
            new("GuildCreate", game => GuildSteps.Search(game, "UISearchGuild/Create")),
            new(
                "GuildFlags",
                game => GuildSteps.Search(game, "UISearchGuild/Create", "UISearchGuild/ChangeFlag"),
                "FlagPicker/2"
            ),
            new("GuildHall", GuildSteps.Found, "UIGuild/Rooms/Help"),
            new("GuildSearchHelp", game => GuildSteps.Search(game, "JoinPage/Help")),
            new("GuildMembers", game => Hall(game, "UIGuild/Members"), "GuildDetailsPage/GuildMemberApplyItem[0]"),
            new(
                "GuildMember",
                game =>
                {
                    // Accepts the waiting applications, so that the member list can hold more than
                    // the player.
                    Hall(game, "UIGuild/Members", "GuildDetailsPage/Applications", "GuildApplyList/AcceptAll");
                    // The list is closed only after the application rows are gone, which shows
                    // that the acceptance has taken effect on screen.
                    game.UntilGone("GuildApplyList/GuildMemberApplyItem");
                    game.Tap("GuildApplyList/Close");
                    // Index [1] needs a second row in the member list; GuildMembers uses [0] for
                    // the first.
                    game.Tap("GuildDetailsPage/GuildMemberApplyItem[1]");
                }
            ),
            new("GuildApplications", game => Hall(game, "UIGuild/Members", "GuildDetailsPage/Applications")),
            new("GuildSettings", game => Hall(game, "UIGuild/Members", "GuildDetailsPage/Settings")),
            new("GuildRename", game => Hall(game, "UIGuild/Members", "GuildDetailsPage/Rename")),
            new("GuildLog", game => Hall(game, "UIGuild/Log")),
            new("GuildLevels", game => Hall(game, "UIGuild/Levels")),
            new("GuildDonate", game => Hall(game, "UIGuild/Donate")),
            new(
                "GuildTalents",
                game => Hall(game, "UIGuild/Technology"),
                "GuildTechnologyPage/Classes/3",
                "GuildTechnologyPage/Modules/1"
            ),
            new("GuildBanner", game => Hall(game, "UIGuild/Banner")),
            new("GuildBoss", game => Hall(game, "UIGuild/Boss/Go"), "UIGuildBoss/Log"),
            new("GuildBossHelp", game => Hall(game, "UIGuild/Boss/Go", "UIGuildBoss/Stage/Help")),
            new("GuildBossRewards", game => Hall(game, "UIGuild/Boss/Go", "UIGuildBoss/Rewards")),
            new("GuildJoined", GuildSteps.Join, "UIGuild/Members"),
            new("GuildJoinedBoss", game => Joined(game, "UIGuild/Boss/Go", "UIGuildBoss/Log")),
            new(
                "GuildBossRanks",
                game => Hall(game, "UIGuild/Boss/Go", "UIGuildBoss/GuildRank"),
                "UIGuildBossRank/Tabs/1"
            ),
            new(
                "GuildBossRankRewards",
                game => Hall(game, "UIGuild/Boss/Go", "UIGuildBoss/GuildRank", "UIGuildBossRank/RewardView")
            ),
        ];

    /// <summary>
    /// Same as Hall, but enters through GuildSteps.Join, for screens that should be seen from a
    /// guild the player joined.
    /// </summary>
    private static void Joined(Driver game, params string[] taps)
    {
        GuildSteps.Join(game);
        Array.ForEach(taps, target => game.Tap(target));
    }

    /// <summary>
    /// The taps run in array order, each on the screen the one before it left open. With no taps
    /// the shot stays on what Found opened.
    /// </summary>
    private static void Hall(Driver game, params string[] taps)
    {
        GuildSteps.Found(game);
        Array.ForEach(taps, target => game.Tap(target));
    }
}
