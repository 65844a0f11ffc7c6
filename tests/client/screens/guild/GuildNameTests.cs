/*
 * Walks through the guild's screens in a Chinese game and checks that no name on them holds a
 * Latin letter. The constructor enters the world, so each test starts there and goes on to join or
 * found a guild. Names gathers the plain text of one label from each component of a type in sight,
 * and NoLatin judges the list. Each page is waited for before its names are gathered, because
 * Names reads only what stands there at that moment.
 */
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Client.Tests.Screens.Guild;

/// <summary>
/// A guild's people in a Chinese game, where the others are generated and the player kept a new account's name: each
/// reads in Chinese wherever the guild names them.
/// </summary>
public sealed class GuildNameTests : IDisposable
{
    private readonly Driver _driver = Driver.Launch(new() { Account = AccountKind.Veteran, Language = "zh" });

    public GuildNameTests() => _driver.EnterWorld();

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void Members_their_cards_the_log_and_the_bosss_lists_name_everyone_in_chinese()
    {
        GuildSteps.Join(_driver);
        _driver.Tap("UIGuild/Members");
        _driver.Until("GuildDetailsPage/GuildMemberApplyItem");
        var members = Names<GuildMemberApplyItem>(cell => cell.nameLabel);
        // One known name is looked for as well, because a list of bare digits would also hold no
        // Latin letter.
        Assert.Contains("漫游者1", members);
        NoLatin(members);
        _driver.Tap("GuildDetailsPage/GuildMemberApplyItem[0]");
        _driver.Until("GuildPlayerInfo");
        NoLatin(Names<GuildPlayerInfo>(card => card.nameLabel));
        _driver.Back();
        _driver.Back();

        _driver.Tap("UIGuild/Log");
        _driver.Until("GuildLogItem");
        NoLatin(Names<GuildLogItem>(entry => entry.content));
        _driver.Back();

        _driver.Tap("UIGuild/Boss/Go");
        _driver.Tap("UIGuildBoss/Log");
        _driver.Until("GuildBossChallengeLogItem");
        NoLatin(Names<GuildBossChallengeLogItem>(entry => entry.nameLabel));
        _driver.Back();

        _driver.Tap("UIGuildBoss/GuildRank");
        _driver.Tap("UIGuildBossRank/Tabs/1");
        _driver.Until("GuildBossSelfRankItem");
        NoLatin(Names<GuildBossSelfRankItem>(row => row.nameLabel));
        // The rank page names people in two kinds of component, its rows and its podium, so both
        // are read.
        NoLatin(Names<GuildBossSelfRankShow>(podium => podium.nameLabel));
    }

    [Fact]
    public void Applicants_to_the_players_own_guild_are_named_in_chinese()
    {
        // The player founds this guild instead of joining one, as the applications are those to a
        // guild of their own.
        GuildSteps.Found(_driver);
        _driver.Tap("UIGuild/Members");
        _driver.Tap("GuildDetailsPage/Applications");
        _driver.Until("GuildApplyList/GuildMemberApplyItem");
        // The search is kept to the applicants' list because the members page builds its cells
        // from the same component, and those would be mixed in.
        NoLatin(Names<GuildMemberApplyItem>(cell => cell.nameLabel, _driver.Find("GuildApplyList")));
    }

    /// <summary>
    /// Without a given object the search starts from the scene roots. Sight.Plain is applied before
    /// empty labels are dropped, so a label with nothing left to read is not counted as a name.
    /// </summary>
    private static List<string> Names<T>(Func<T, Text> label, GameObject? within = null)
        where T : Component =>
        [
            .. (within is null ? Sight.Roots() : [within])
                .SelectMany(root => root.GetComponentsInChildren<T>())
                .Select(shown => Sight.Plain(label(shown).Value))
                .Where(name => name.Length > 0),
        ];

    private static void NoLatin(List<string> names)
    {
        // Assert.All passes on an empty list, so a page that showed nobody would go unnoticed
        // without this. Digits are allowed: 漫游者1 passes, and Rover1 would fail.
        Assert.NotEmpty(names);
        Assert.All(names, name => Assert.DoesNotMatch("[A-Za-z]", name));
    }
}
