using Lanternmarch.Dev;

namespace Lanternmarch.Client.Tests.Screens.Tasks;

/// <summary>The playtime gifts' screen, opened after time played that the game's own count has not seen.</summary>
public sealed class PlaytimeGiftsTests : IDisposable
{
    private readonly Driver _game = Driver.Launch(new() { Account = AccountKind.Veteran });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_gift_earned_by_the_time_played_is_marked_ready_and_the_next_one_is_not()
    {
        _game.EnterWorld();
        // As a device that slept: the server's clock has gone on past the 3 and 8 minute gifts.
        _game.MoveClock(TimeSpan.FromMinutes(10));

        _game.Tap("UIWorldMain/Playtime");

        _game.Until("UIOnlineTimeReward/Shelf/Gift1/Item/RedDot");
        _game.Until("UIOnlineTimeReward/Shelf/Gift2/Item/RedDot");
        _game.ExpectNo("UIOnlineTimeReward/Shelf/Gift3/Item/RedDot");
    }

    /// <summary>
    /// The screen fills its gifts as it opens and again when the records it asked for come back, both before the hero's
    /// figure has loaded: the hero's gift must still show one figure, not two drawn over each other.
    /// </summary>
    [Fact]
    public void The_heros_gift_shows_one_figure_though_the_screen_fills_twice_as_it_opens()
    {
        _game.EnterWorld();
        _game.Tap("UIWorldMain/Playtime");
        _game.Until("UIOnlineTimeReward/Gift9/root");
        _game.Step(30);

        Assert.Single(_game.Find("UIOnlineTimeReward/Gift9/root").Transform.Children);
    }
}
