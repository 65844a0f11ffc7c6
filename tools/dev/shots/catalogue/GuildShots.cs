using Lanternmarch.Client;

namespace Lanternmarch.Dev;

public sealed class GuildShots : IShotCatalogue
{
    public IEnumerable<Shot> Shots =>
        [
            new("GuildSearch", game => Search(game), "UISearchGuild/GuildItem[0]/View"),
            new("GuildCreate", game => Search(game, "UISearchGuild/Create")),
            new("GuildFlags", game => Search(game, "UISearchGuild/Create", "UISearchGuild/ChangeFlag"), "FlagPicker/2"),
            new("GuildHall", Found, "UIGuild/Rooms/Help"),
            new("GuildSearchHelp", game => Search(game, "JoinPage/Help")),
            new("GuildMembers", game => Hall(game, "UIGuild/Members"), "GuildDetailsPage/GuildMemberApplyItem[0]"),
            new(
                "GuildMember",
                game =>
                {
                    Hall(game, "UIGuild/Members", "GuildDetailsPage/Applications", "GuildApplyList/AcceptAll");
                    game.UntilGone("GuildApplyList/GuildMemberApplyItem");
                    game.Tap("GuildApplyList/Close");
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
            new("GuildJoined", Join, "UIGuild/Members"),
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
    /// Founds a guild through the search screen, as a player would, naming it and writing its notice in the device's
    /// language, as its founder would.
    /// </summary>
    public static void Found(Driver game)
    {
        var (name, notice) =
            game.Options.Language == "zh" ? ("提灯人", "黄昏时点亮灯火") : ("Lanternfolk", "Lanterns lit at dusk");
        Search(game, "UISearchGuild/Create");
        game.Tap("CreatePage/Name");
        game.Type(name);
        game.Tap("CreatePage/Notice");
        game.Type(notice);
        game.Tap("CreatePage/Found");
        game.Until("UIGuild/Info");
        game.Wait(1);
    }

    /// <summary>Joins a generated guild that takes anyone, as a player would.</summary>
    public static void Join(Driver game)
    {
        Search(game, "UISearchGuild/Search");
        game.Type("moss");
        game.Tap("UISearchGuild/Find");
        game.UntilText("UISearchGuild/GuildItem/nameLabel", GuildWords.Name("guild-7200", "Mosslight"));
        game.Tap("UISearchGuild/GuildItem/applyBtn");
        game.Until("UIGuild/Info");
        game.Wait(1);
    }

    private static void Joined(Driver game, params string[] taps)
    {
        Join(game);
        Array.ForEach(taps, target => game.Tap(target));
    }

    /// <summary>Opens the search screen from the city, then taps on.</summary>
    public static void Search(Driver game, params string[] taps)
    {
        game.Tap("UIWorldMain/City");
        game.Tap("UIWorldMain/Guild");
        game.Until("UISearchGuild/GuildItem");
        Array.ForEach(taps, target => game.Tap(target));
    }

    private static void Hall(Driver game, params string[] taps)
    {
        Found(game);
        Array.ForEach(taps, target => game.Tap(target));
    }
}
