/*
 * Drives the guild founding form, the hall's flag page and the guild search in a launched client.
 * A test enters the world, reaches its page through GuildSteps.Search, then taps and types by
 * control path. The two refusal tests wait for the tip, pause a second, and then check that the
 * screen still looks as it did before the press. xUnit builds a new instance for each case, so no
 * case sees a guild founded by another.
 */
using Lanternmarch.Dev;

namespace Lanternmarch.Client.Tests.Screens.Guild;

/// <summary>
/// A guild's notice, or an application, that the server would refuse is refused on the form with the reason; a flag is
/// chosen only when a guild is founded.
/// </summary>
public sealed class GuildFormTests : IDisposable
{
    private readonly Driver _game = Driver.Launch(new() { Account = AccountKind.Veteran });

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Three blanks get the tip about characters, while an empty notice gets the tip that asks for
    /// one, so blanks do not count as empty here.
    /// </summary>
    [Theory]
    [InlineData("Lanterns <3", "A notice cannot hold < or > or hidden characters.")]
    [InlineData("   ", "A notice cannot hold < or > or hidden characters.")]
    [InlineData("", "Enter a notice.")]
    public void A_notice_the_server_refuses_is_not_sent(string notice, string tip)
    {
        _game.EnterWorld();
        GuildSteps.Search(_game, "UISearchGuild/Create");
        _game.Tap("CreatePage/Name");
        _game.Type("Lanternfolk");
        _game.Tap("CreatePage/Notice");
        _game.Type(notice);

        _game.Tap("CreatePage/Found");

        _game.UntilText("UITips", tip);
        // The hall would take a moment to open, so looking for it at once could pass even if the
        // founding had been sent.
        _game.Wait(1);
        _game.ExpectNo("UIGuild");
    }

    [Fact]
    public void The_halls_flag_page_shows_the_guilds_flag_and_offers_no_change()
    {
        _game.EnterWorld();
        GuildSteps.Search(_game, "UISearchGuild/Create", "UISearchGuild/ChangeFlag", "FlagPicker/2");
        _game.Tap("FlagPicker/GuildFlagItem[3]");
        _game.Tap("FlagPicker/Confirm");
        _game.Tap("CreatePage/Name");
        _game.Type("Lanternfolk");
        _game.Tap("CreatePage/Notice");
        _game.Type("Lanterns lit at dusk");
        _game.Tap("CreatePage/Found");
        _game.Until("UIGuild/Info");
        var founded = ClientFramework.ClientEntry.Global.GuildInfoData!.Icon;
        ChangeGuildIcon.GetDefaultIcon(out var banner, out var emblem);
        // An icon packs both choices into one number, banner id plus a thousand times emblem id:
        // banner 3 with emblem 2 gives 2003. The picked flag must differ from the default, or the
        // preview check below would also pass on a page that shows the default.
        Assert.NotEqual(banner!.Id + emblem!.Id * 1000, founded);

        _game.Tap("UIGuild/Banner");

        _game.Until("UIGuild/FlagPicker/HallNote");
        _game.ExpectNo("UIGuild/FlagPicker/Confirm");
        var preview = _game.Find("UIGuild/FlagPicker").GetComponent<ChangeGuildIcon>()!.guildFlag;
        Assert.Equal(founded, preview.BannerTable!.Id + preview.IconTable!.Id * 1000);
    }

    [Fact]
    public void An_application_to_a_guild_that_needs_a_higher_level_is_not_sent()
    {
        _game.EnterWorld();
        GuildSteps.Search(_game, "UISearchGuild/Search");
        _game.Type("thorn");
        _game.Tap("UISearchGuild/Find");
        _game.UntilText("UISearchGuild/GuildItem/nameLabel", "Thornhold");

        _game.Tap("UISearchGuild/GuildItem/applyBtn");

        _game.UntilText("UITips", "The level is too low.");
        _game.Wait(1);
        // The apply button still standing in the row is the sign that no application went out.
        _game.Expect("UISearchGuild/GuildItem/applyBtn");
    }
}
