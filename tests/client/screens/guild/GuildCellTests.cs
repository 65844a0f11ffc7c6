/*
 * Checks how guild cells show names with markup in them and ranking lines without an entry. Each
 * test builds cells from their templates with Show, fills them through their own update methods
 * and compares the labels by way of Sight.Plain. No guild page is opened.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using proto.guild;

namespace Lanternmarch.Client.Tests.Screens.Guild;

/// <summary>The guild's cells, filled as their lists fill them, on a page above the world.</summary>
public sealed class GuildCellTests : WorldPageFixture
{
    /// <summary>
    /// Holds a closed tag and one left open, so both kinds must come through as text.
    /// </summary>
    private const string Marked = "<b>Ember</b> <color=#ff0000>";

    [Fact]
    public void Names_that_other_players_chose_show_their_tags_as_written()
    {
        var cell = Show<GuildMemberApplyItem>("UI/View/UIGuild/MemberCell");
        cell.UpdateViews(new GuildMemberApplyModel(null, new GuildMemberInfo { Id = "m", Name = Marked }, null));
        Assert.Equal(Marked, Sight.Plain(cell.nameLabel.Value));
        // The same cell is filled again from an application, as its model takes either a member or
        // an applicant.
        cell.UpdateViews(new GuildMemberApplyModel(null, new GuildApplyInfo { Id = "a", Name = Marked }, null));
        Assert.Equal(Marked, Sight.Plain(cell.nameLabel.Value));

        // The item sits below the template's root, and true lets the search find it even while
        // inactive.
        var log = Show<Transform>("UI/View/UIGuild/Log").GetComponentInChildren<GuildLogItem>(true)!;
        log.UpdateViews(new GuildLogModel(new proto.guild.GuildLog { Type = 1, Params = { Marked } }));
        Assert.Contains(Marked, Sight.Plain(log.content.Value));

        var info = Show<UIGuildBaseInfo>("UI/View/UIGuild/BaseInfo");
        info.UpdateData(new GuildInfo { Name = Marked, Desc = "<size=90>loud</size>" });
        Assert.Equal(Marked, Sight.Plain(info.NameLabel!.Value));
        Assert.Contains("<size=90>loud</size>", Sight.Plain(info.NoticeLabel!.Value));
    }

    [Fact]
    public void The_own_boss_ranking_line_without_a_place_shows_the_player_and_the_guild()
    {
        // The guild row below takes its name from the player's guild, so one must exist first.
        GuildSteps.Found(Game);

        var player = Show<GuildBossSelfRankItem>("UI/View/UIGuildBossRank/PlayerRow");
        // A null entry with self set must still fill the line: Root stays on and the rank reads
        // Unranked.
        player.UpdateItem(null, self: true);
        Assert.True(player.Root.ActiveSelf);
        Assert.False(player.NullRoot.ActiveSelf);
        Assert.Equal(ClientEntry.Global.User!.Username, Sight.Plain(player.nameLabel.Value));
        Assert.Equal("Unranked", Sight.Plain(player.rankObj.rankLabel.Value));

        var guild = Show<GuildBossGuildRankItem>("UI/View/UIGuildBossRank/GuildRow");
        guild.UpdateItem(null, self: true);
        Assert.Equal("Lanternfolk", Sight.Plain(guild.nameLabel.Value));
        Assert.Equal("0", Sight.Plain(guild.dmgLabel.Value));

        // Any other line without a holder is an empty place.
        guild.UpdateItem(null, self: false);
        Assert.False(guild.Root.ActiveSelf);
        Assert.True(guild.NullRoot.ActiveSelf);
    }

    /// <summary>
    /// Clones a template under the page and lets two frames pass before handing back its component,
    /// so callers fill a cell that has already been through its first frames. T must sit on the
    /// template's root, since children are not searched.
    /// </summary>
    private T Show<T>(string template)
        where T : Component
    {
        var cell = EngineObject.Instantiate(Resources.Load<GameObject>(template)!, Page);
        Game.Step(2);
        return cell.GetComponent<T>()!;
    }
}
