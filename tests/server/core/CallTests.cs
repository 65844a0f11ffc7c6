/*
 * Tests the path of a call through the server's core, using the Piggybank feature as its subject:
 * decoding the payload, running the handler, saving or undoing its changes, and sending notices.
 * Most tests change a player's Savings by a call and then read them back to see what was kept. A
 * second class checks the wording of refusals, which needs no game.
 */
using proto.args;
using static Lanternmarch.Server.Tests.Core.Piggybank;

namespace Lanternmarch.Server.Tests.Core;

public sealed class CallTests : IDisposable
{
    private readonly TestGame _game = NewGame();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void StateSurvivesARestartAndChangesAreToldOnce()
    {
        var player = _game.NewPlayer();
        player.Call(Deposit, "[1]");
        _game.Restart();

        // The reply lists all coins, including the one from before the restart, while the notice
        // below holds only the two that this call added.
        Assert.Equal([1, 2, 3], player.Call<ArgInt32List>(Deposit, "[2,3]", base64Reply: true).Value);
        Assert.Equal([2, 3], player.Notice<ArgInt32List>(GameNoticeCode.PropUpdate).Value);
        // The shared Savings are the only ones in the world's state, and hold 1 + 2 + 3 = 6.
        Assert.Equal(6, player.Read(p => p.World.All<Savings>().Single().Total));
    }

    /// <summary>
    /// In the first two rows the 5 is already added when the next coin fails, so they need the
    /// undo. The second fails by overflow: 1 + 5 + 2147483647 does not fit an int. The third number
    /// fits no int at all, and Smash is refused because this game is not a developer's.
    /// </summary>
    [Theory]
    [InlineData(Deposit, "[5,-1]", err.BadInput)]
    [InlineData(Deposit, "[5,2147483647]", err.BadInput)]
    [InlineData(Deposit, "[99999999999]", err.BadInput)]
    [InlineData(Deposit, "null", err.BadInput)]
    [InlineData(Deposit, "", err.BadInput)]
    [InlineData(Give, "{", err.BadInput)]
    [InlineData(Give, "[]", err.BadInput)]
    [InlineData(Give, """{"unknown":1}""", err.BadInput)]
    [InlineData(Give, """{"id":"' OR 1=1 --"}""", err.UserNotExist)]
    [InlineData(Smash, "", err.NotAllowed)]
    [InlineData("rpc_no_such_call", "", err.BadInput)]
    public void ARefusedCallChangesNothing(string callId, string payload, err expected)
    {
        var player = _game.NewPlayer();
        // Starting from one coin tells an undone call from one that wiped the state.
        player.Call(Deposit, "[1]");

        Assert.Equal(expected, player.Refused(callId, payload));
        Assert.Empty(player.Notices);
        Assert.Equal((1, 1), player.Read(p => (p.State<Savings>().Total, p.World.Get<Savings>("everyone").Total)));
    }

    [Fact]
    public void AnOversizedPayloadIsRefusedUnread()
    {
        // Trailing spaces leave the JSON valid, so its length is the only reason to refuse it.
        var padded = "[1]" + new string(' ', GameServer.MaxPayloadLength);
        Assert.Equal(err.BadInput, _game.NewPlayer().Refused(Deposit, padded));
    }

    [Fact]
    public void AFaultIsLoggedAndUndone()
    {
        var player = _game.NewPlayer();

        // Drop adds a coin before it throws, so the total of 0 below shows that the change was
        // undone.
        Assert.Equal(err.ServerInternalException, player.Refused(Drop));
        Assert.True(_game.Faults.TryDequeue(out var fault) && fault.Contains("Dropped"));
        Assert.Equal(0, player.Read(p => p.State<Savings>().Total));
    }

    [Fact]
    public void ACallCanChangeAndNotifyAnotherPlayer()
    {
        var (giver, friend) = (_game.NewPlayer(), _game.NewPlayer());
        giver.Call(Give, new ArgsId { Id = friend.Id });

        Assert.Equal([1], friend.Notice<ArgInt32List>(GameNoticeCode.PropUpdate).Value);
        Assert.Equal(1, friend.Read(p => p.State<Savings>().Total));
        Assert.Equal(0, giver.Read(p => p.State<Savings>().Total));
    }

    [Fact]
    public void DaysTurnAtMidnightAndWeeksOnMonday()
    {
        var player = _game.NewPlayer();
        List<string> DiaryAfter(double hours)
        {
            // The diary is cleared before the clock moves; cleared afterwards, it would lose the
            // very entries that the test waits for.
            player.Edit(p => p.State<Savings>().Diary.Clear());
            _game.Clock.Advance(TimeSpan.FromHours(hours));
            return player.Read(p => p.State<Savings>().Diary);
        }

        Assert.Equal(["created", "week", "day+0"], player.Read(p => p.State<Savings>().Diary));
        // After 11.5 hours nothing has happened and half an hour later a day turns, so the game
        // starts at noon. Then 95.5 hours pass three midnights, told as one entry, and the next
        // half hour reaches Monday, where the week comes before the day.
        Assert.Empty(DiaryAfter(11.5));
        Assert.Equal(["day+1"], DiaryAfter(0.5));
        Assert.Equal(["day+3"], DiaryAfter(95.5));
        Assert.Equal(["week", "day+1"], DiaryAfter(0.5));
        // Turning the clock back a day raises nothing, and neither does coming forward again to a
        // day already counted.
        Assert.Empty(DiaryAfter(-24));
        Assert.Empty(DiaryAfter(24));
    }

    [Fact]
    public void StartingOverForgetsStateAndStorage()
    {
        using var game = NewGame(developer: true);
        var player = game.NewPlayer();
        player.Call(Deposit, "[4]");
        player.Edit(p => p.WriteStorage(StorageKeys.Guide, "{}"));
        player.Call(Smash);

        Assert.Equal(0, player.Read(p => p.State<Savings>().Total));
        Assert.Null(player.Read(p => p.ReadStorage(StorageKeys.Guide)));
        Assert.NotNull(player.Read(p => p.ReadStorage(StorageKeys.UserInfo)));
    }
}

public sealed class RefusalTests
{
    [Fact]
    public void ARefusalWithoutAReasonSaysItsCodePlainly()
    {
        // Runs over every code in the enum, so a new one fails the test if its message is its bare
        // name or repeats another code's.
        var said = Enum.GetValues<err>().Select(code => (code, Text: new Refusal(code).Message)).ToList();

        Assert.All(said, refusal => Assert.NotEqual(refusal.code.ToString(), refusal.Text));
        Assert.All(said, refusal => Assert.DoesNotContain("Refused with code", refusal.Text));
        Assert.Equal(said.Count, said.Select(refusal => refusal.Text).Distinct().Count());
        var guarded = Assert.Throws<Refusal>(() => Refuse.If(said.Count > 0, err.TimesMaxLimit));
        Assert.Equal("No tries are left", guarded.Message);
        Assert.Equal(
            "No such pack",
            Assert.Throws<Refusal>(() => Refuse.Unless(false, err.BadInput, "No such pack")).Message
        );
    }
}
