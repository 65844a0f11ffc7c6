/*
 * Checks the world chat from sending to history: delivery, masking of banned words, refusals and
 * the pace between lines. Two players are raised to the chat's level and join channel 1 in the
 * constructor, so what one sends the other receives as a notice. Line builds a request for that
 * channel. Tests move the clock themselves, since two lines sent at the same moment break the
 * pace.
 */
using proto.user;

namespace Lanternmarch.Server.Tests.Chat;

public sealed class ChatTests : IDisposable
{
    /// <summary>Where the chat opens.</summary>
    private const int ChatLevel = 11;

    private readonly TestGame _game = new();
    private readonly TestPlayer _sender;
    private readonly TestPlayer _listener;

    public ChatTests()
    {
        _sender = _game.NewPlayer();
        _listener = _game.NewPlayer();
        foreach (var player in new[] { _sender, _listener })
        {
            // The experience has to come first, because joining is only open from the chat's level
            // on.
            player.Edit(own => own.Grant(ItemIds.Experience, TestGame.ExperienceTo(ChatLevel)));
            player.Call(CallIds.rpc_chat_join_channel, new ChatJoinChannelReq { ChannelType = 1 });
        }
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ALineReachesEveryoneOnceAndIsKeptInTheHistory()
    {
        _listener.Notices.Clear();
        var echo = _sender.Call<ChatNotification>(CallIds.rpc_chat_send, Line("Hello [2] <color=red>there</color>"));
        // The sender gets the line as the reply to the call and not as a notice too, or it would
        // show up twice.
        Assert.DoesNotContain(_sender.Notices, notice => notice.Code == (int)GameNoticeCode.ChatMsg);
        var heard = _listener.Notice<ChatNotification>(GameNoticeCode.ChatMsg);
        Assert.Equal("Hello [2] <color=red>there</color>", echo.Content);
        Assert.Equal(_sender.Id, echo.SenderId);
        Assert.Equal(echo, heard);

        // After the restart the history can only come from what was saved.
        _game.Restart();
        var history = _listener.Call<ChatHistoryRes>(CallIds.rpc_chat_history, new ChatHistoryReq { ChannelType = 1 });
        Assert.Equal(echo.Content, Assert.Single(history.Messages).Content);
    }

    [Fact]
    public void BannedWordsInALineAreMaskedInWhatIsSentAndKept()
    {
        _sender.Call(CallIds.rpc_chat_send, Line("What a BaStArD, the SHITshit 傻逼!"));

        // Each character of a banned word becomes one asterisk, whatever its case: BaStArD gives
        // 7, SHITshit 8 and the Chinese word 2. Spaces and punctuation stay.
        const string Masked = "What a *******, the ******** **!";
        Assert.Equal(Masked, _listener.Notice<ChatNotification>(GameNoticeCode.ChatMsg).Content);
        var history = _listener.Call<ChatHistoryRes>(CallIds.rpc_chat_history, new ChatHistoryReq { ChannelType = 1 });
        Assert.Equal(Masked, Assert.Single(history.Messages).Content);
    }

    [Fact]
    public void BadLinesAreRefusedAndLoseNothing()
    {
        Assert.Equal(err.BadInput, _sender.Refused(CallIds.rpc_chat_send, Line("   ")));
        // The limit is 120 characters: 121 are refused here, and exactly 120 go through below.
        Assert.Equal(err.BadInput, _sender.Refused(CallIds.rpc_chat_send, Line(new string('a', 121))));
        Assert.Equal(
            err.BadInput,
            _sender.Refused(CallIds.rpc_chat_send, new ChatReq { ChannelType = 0, Content = "x" })
        );
        Assert.Equal(
            err.NoGuild,
            _sender.Refused(CallIds.rpc_chat_send, new ChatReq { ChannelType = 2, Content = "x" })
        );
        // This goes out at once although four lines were just refused, so refusals do not count
        // towards the pace.
        _sender.Call(CallIds.rpc_chat_send, Line(new string('a', 120)));
        // The clock has not moved since the last line, so this one comes too soon; five seconds
        // later the same text is accepted.
        Assert.Equal(err.RequestTooOften, _sender.Refused(CallIds.rpc_chat_send, Line("again")));
        _game.Clock.Advance(TimeSpan.FromSeconds(5));
        _sender.Call(CallIds.rpc_chat_send, Line("again"));
        var history = _sender.Call<ChatHistoryRes>(CallIds.rpc_chat_history, new ChatHistoryReq { ChannelType = 1 });
        // Only the long line and the one accepted "again" are kept.
        Assert.Equal(2, history.Messages.Count);
    }

    [Fact]
    public void ALineThatCannotShowAsALineIsRefusedAndNeitherSentNorKept()
    {
        // The first six show nothing, though most of their characters are not whitespace to .NET,
        // so a plain blank check would miss them. The last three have visible text but hold a
        // control character, which is enough to refuse them.
        var unshown = new[]
        {
            "\u200B\u200B", // zero-width spaces
            "\u200D\u2060\uFEFF", // a joiner, a word joiner, a byte-order mark
            "\0",
            "\u3164 \u2800", // a filler and a blank pattern
            "\uFE0F\uFE0F\u034F", // variation selectors and a grapheme joiner, marks with nothing to mark
            "\u0301 \u20DD", // an accent and an enclosing circle, alone
            "hello\0there",
            "two\nlines",
            "a\ttab",
        };
        _listener.Notices.Clear();
        foreach (var text in unshown)
            Assert.Equal(err.BadInput, _sender.Refused(CallIds.rpc_chat_send, Line(text)));
        Assert.DoesNotContain(_listener.Notices, notice => notice.Code == (int)GameNoticeCode.ChatMsg);
        var history = _sender.Call<ChatHistoryRes>(CallIds.rpc_chat_history, new ChatHistoryReq { ChannelType = 1 });
        Assert.Empty(history.Messages);

        // The refusals spent nothing of the pace, and visible text joined by the same marks goes out as it was sent.
        const string Joined = "\U0001F468\u200D\U0001F469\u200D\U0001F467 family";
        Assert.Equal(Joined, _sender.Call<ChatNotification>(CallIds.rpc_chat_send, Line(Joined)).Content);
        // The line above was accepted and so started the pace, which has to run out before the
        // next one.
        _game.Clock.Advance(TimeSpan.FromSeconds(5));
        const string Emoji = "\U0001F600\uFE0F";
        Assert.Equal(Emoji, _sender.Call<ChatNotification>(CallIds.rpc_chat_send, Line(Emoji)).Content);
    }

    /// <summary>
    /// Channel 1 is the one that both players joined, so tests for other channels build their own
    /// request.
    /// </summary>
    private static ChatReq Line(string text) => new() { ChannelType = 1, Content = text };
}
