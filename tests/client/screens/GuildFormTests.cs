/*
 * Types each of three notices into the form for founding a guild and checks that pressing Found
 * brings the matching tip and no guild screen. xUnit builds the class anew for each row, so each
 * notice is tried in a game of its own.
 */
using Lanternmarch.Dev;

namespace Lanternmarch.Client.Tests;

/// <summary>A guild's notice that the server would refuse is refused on the form, with the reason.</summary>
public sealed class GuildFormTests : IDisposable
{
    private readonly Driver _game = Driver.Launch(new() { Account = AccountKind.Veteran });

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("Lanterns <3", "A notice cannot hold < or > or hidden characters.")]
    [InlineData("   ", "A notice cannot hold < or > or hidden characters.")]
    [InlineData("", "Enter a notice.")]
    public void A_notice_the_server_refuses_is_not_sent(string notice, string tip)
    {
        _game.EnterWorld();
        _game.Tap("UIWorldMain/City");
        _game.Tap("UIWorldMain/Guild");
        _game.Until("UISearchGuild/GuildItem");
        _game.Tap("UISearchGuild/Create");
        _game.Tap("CreatePage/Name");
        _game.Type("Lanternfolk");
        _game.Tap("CreatePage/Notice");
        _game.Type(notice);

        _game.Tap("CreatePage/Found");

        _game.UntilText("UITips", tip);
        // A guild founded in spite of the tip would need a moment to open its screen, so checking
        // at once could pass too early.
        _game.Wait(1);
        _game.ExpectNo("UIGuild");
    }
}
