/*
 * Plays a client against a real local server: the constructor starts one over a fresh test game,
 * and each test logs in by device id or e-mail, posts JSON or opens WebSockets, and checks what
 * comes back. Post sends the requests, Read unwraps a success and Refusal a 4xx answer, while
 * Connect, Next and IsClosed do the same work for sockets. Time moves only when a test advances
 * the game's clock, so expiry and login waits need no real waiting. Everything takes a snapshot of
 * the database, for tests which claim that a refused request left no trace.
 */
using System.Net;
using System.Net.Http.Json;
using System.Net.WebSockets;
using System.Text;
using Lanternmarch.Server.Tests.Core;
using proto.args;
using static Lanternmarch.Messages.ServiceProtocol;

namespace Lanternmarch.Server.Tests.Host;

/// <summary>Speaks raw HTTP and WebSocket to the server, as a hostile program could.</summary>
public sealed class SecurityTests : IDisposable
{
    /// <summary>
    /// Compared by value with what the server lists, so the JSON text must come back exactly as it
    /// was sent.
    /// </summary>
    private static readonly StorageObject Guide = new(StorageKeys.UserCollection, StorageKeys.Guide, """{"a":1}""");
    /// <summary>
    /// Also posted to paths that expect another body: the answer there must still be 401, which
    /// shows that the token is judged before the body.
    /// </summary>
    private static readonly ListStorageRequest ListAll = new(StorageKeys.UserCollection, 100);

    /// <summary>
    /// Field initialisers run before the constructor body, so the game exists when its options are
    /// read to start the server.
    /// </summary>
    private readonly TestGame _game = Piggybank.NewGame();
    private readonly LocalServer _server;
    /// <summary>
    /// A proxy set up on the machine must not come between the test and the local server.
    /// </summary>
    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>Few unsent frames, so that a client that reads nothing meets the bound soon.</summary>
    private const int UnsentFrames = 16;

    /// <summary>
    /// Only the frame bound differs from the game's own options, so tests may still read the other
    /// bounds, such as SocketsPerSession, from _game.Options.
    /// </summary>
    public SecurityTests() => _server = LocalServer.Start(_game.Options with { UnsentFramesPerSocket = UnsentFrames });

    /// <summary>
    /// The server stops before the game it runs on is disposed. A test may already have disposed
    /// the server to read its database file, so a second Dispose of it must do no harm.
    /// </summary>
    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Gathers six ways of lacking a live auth token and tries each on four paths and on the
    /// socket. The tokens must be made in this order, since moving the clock later would expire
    /// them all.
    /// </summary>
    [Fact]
    public async Task OnlyALiveAuthTokenGetsAnything()
    {
        // Taken before the clock moves, so it alone is three hours old when it is used.
        var expired = await LogIn("alice-device");
        // Three hours outlast an auth token but not a refresh token: the last line of the test
        // still refreshes this session.
        _game.Clock.Advance(TimeSpan.FromHours(3));
        // The elements are evaluated in order, so the last two are separate sessions of one
        // account, and ending one leaves the other alone.
        var (alice, bob, ended) = (
            await LogIn("alice-device"),
            await LogIn("bobby-device"),
            await LogIn("bobby-device")
        );
        await Post(LogoutPath, new { }, ended.AuthToken);
        // A token starts with its account's id, up to the first dot. Alice's "A.x" and Bob's "B.y"
        // give "A.y": a real id and a real remainder that do not belong together.
        var forged = alice.AuthToken.Split('.')[0] + bob.AuthToken[bob.AuthToken.IndexOf('.')..];

        // The refresh token is live, but it is the wrong kind of token for these paths.
        foreach (
            var token in new[] { null, "nonsense", forged, expired.AuthToken, alice.RefreshToken, ended.AuthToken }
        )
        {
            foreach (var path in new[] { AccountPath, ListStoragePath, WriteStoragePath, LinkPath })
                Assert.Equal(HttpStatusCode.Unauthorized, (await Post(path, ListAll, token)).StatusCode);
            // A refused handshake shows up in the client as a WebSocketException from
            // ConnectAsync.
            await Assert.ThrowsAsync<WebSocketException>(() => Connect(token));
        }
        // The kinds are not interchangeable in this direction either: a live auth token cannot
        // refresh a session.
        Assert.Equal(RefreshTokenRejected, await Refusal(Post(RefreshPath, new RefreshRequest(alice.AuthToken))));
        // A logout ends both tokens of its session, not just the one it was sent with.
        Assert.Equal(RefreshTokenRejected, await Refusal(Post(RefreshPath, new RefreshRequest(ended.RefreshToken))));
        (await Post(RefreshPath, new RefreshRequest(expired.RefreshToken))).EnsureSuccessStatusCode();
    }

    [Fact]
    public async Task LoginsAreChecked()
    {
        // A null key makes Post send the right server key, so only the call that passes its own
        // key is refused for it.
        Task<HttpResponseMessage> Try(Credentials credentials, bool create = true, string? key = null) =>
            Post(AuthenticatePath, new AuthenticateRequest(credentials, create), serverKey: key);
        (await Try(new() { Email = new("a@example.org", "right password") })).EnsureSuccessStatusCode();

        // The address differs from the registered one only in its capital letter. Creation is
        // allowed here, so an address matched by case would have got a new account instead of this
        // refusal.
        Assert.Equal(
            "Invalid credentials",
            await Refusal(Try(new() { Email = new("A@example.org", "wrong password") }))
        );
        Assert.Equal("Server key invalid", await Refusal(Try(new() { DeviceId = "alice-device" }, key: "guess")));
        // This also shows that the attempt with the wrong server key, which asked for creation,
        // left no account behind.
        Assert.Equal(AccountNotFound, await Refusal(Try(new() { DeviceId = "alice-device" }, create: false)));
        Assert.Equal("Invalid device id", await Refusal(Try(new() { DeviceId = "" })));
        Assert.Equal(GoogleRejected, await Refusal(Try(new() { GoogleToken = "unverified" })));
        Assert.Contains("Game Center", await Refusal(Try(new() { GameCenter = new("b", "p", "u", "s", "g", "t") })));

        // Each credential alone would be let in, the e-mail to its account and the device id to a new one.
        var both = new Credentials { DeviceId = "alice-device", Email = new("a@example.org", "right password") };
        Assert.Equal("More than one credential", await Refusal(Try(both)));
        // Only the first login succeeded, so one account proves that none of the refusals created
        // another, although most of them asked for it.
        Assert.Single(_server.Game.Run(call => call.AllPlayers()));
    }

    /// <summary>
    /// Follows one address through its waits: five wrong guesses bring 30 seconds, the next wrong
    /// one 60, and a successful login clears the count. A second address shows that the wait
    /// belongs to the account and not to the caller.
    /// </summary>
    [Fact]
    public async Task WrongPasswordsAreSlowedDownForTheirAccountAndForgottenAtTheNextLogin()
    {
        // Gives "in" for a success and the server's message otherwise, so each step reads as one
        // comparison. Creation is allowed, so the first login with an address registers it.
        async Task<string> Try(string address, string password)
        {
            var request = new AuthenticateRequest(new() { Email = new(address, password) }, true);
            var response = await Post(AuthenticatePath, request);
            return response.IsSuccessStatusCode
                ? "in"
                : (await response.Content.ReadFromJsonAsync<ServiceError>(Json))!.Message;
        }
        const string Ash = "ash@example.org";
        const string Right = "lantern light";
        Assert.Equal("in", await Try(Ash, Right));
        Assert.Equal("in", await Try("bo@example.org", Right));

        // A few are free; then even the right password waits, and each wrong one after the wait doubles it.
        for (var guess = 0; guess < 5; guess++)
            Assert.Equal("Invalid credentials", await Try(Ash, $"guess number {guess}"));
        // The right password is refused as well. Otherwise a guesser could go on during the wait
        // and learn from the differing answer which guess was right.
        Assert.Equal(LoginWait(30), await Try(Ash, Right));
        Assert.Equal("in", await Try("bo@example.org", Right));
        // 20 of the 30 seconds pass, so the next answer must name the 10 that remain.
        _game.Clock.Advance(TimeSpan.FromSeconds(20));
        // An attempt during the wait is turned away without being counted: it does not lengthen
        // the wait, which ends 10 seconds later as announced.
        Assert.Equal(LoginWait(10), await Try(Ash, "guess again"));
        _game.Clock.Advance(TimeSpan.FromSeconds(10));
        // The wait is over, so this guess is judged again. It is wrong, and the wait goes from 30
        // seconds to 60.
        Assert.Equal("Invalid credentials", await Try(Ash, "guess again"));
        Assert.Equal(LoginWait(60), await Try(Ash, Right));

        // The wait is told to the player, and a login that gets in starts the count again.
        Assert.Equal(60, LoginWaitOf(await Try(Ash, Right)));
        _game.Clock.Advance(TimeSpan.FromSeconds(60));
        Assert.Equal("in", await Try(Ash, Right));
        // Four guesses stay one short of the five that bring a wait. Had the old failures still
        // counted, the right password after them would be refused.
        for (var guess = 0; guess < 4; guess++)
            Assert.Equal("Invalid credentials", await Try(Ash, $"guess number {guess}"));
        Assert.Equal("in", await Try(Ash, Right));
    }

    /// <summary>
    /// Each attempt by Bob uses his own valid token, so what stops him is whose things he asks for
    /// and not a failed login.
    /// </summary>
    [Fact]
    public async Task APlayerReachesOnlyTheirOwnThings()
    {
        var (alice, bob) = (await LogIn("alice-device"), await LogIn("bobby-device"));
        // The id is the part of the token before the dot, as in the forged token above.
        var aliceId = alice.AuthToken.Split('.')[0];
        (await Post(WriteStoragePath, Guide, alice.AuthToken)).EnsureSuccessStatusCode();

        // The list request with an extra field that names another account. The request is
        // answered, but the token alone decides whose objects are listed.
        var asAlice = new
        {
            collection = "user",
            limit = 100,
            userId = aliceId,
        };
        Assert.Contains(Guide, (await Read<StoragePage>(Post(ListStoragePath, ListAll, alice.AuthToken))).Objects);
        // Bob has stored no guide, so one in his page could only be Alice's.
        Assert.DoesNotContain(Guide, (await Read<StoragePage>(Post(ListStoragePath, asAlice, bob.AuthToken))).Objects);
        Assert.Contains(
            "another account",
            await Refusal(Post(LinkPath, new Credentials { DeviceId = "alice-device" }, bob.AuthToken))
        );
        // Refusal itself asserts a 4xx status, so these two calls are checks although their
        // messages are dropped.
        await Refusal(Post(WriteStoragePath, Guide with { Key = StorageKeys.UserInfo }, bob.AuthToken));
        await Refusal(Post(UpdateAccountPath, new UpdateAccountRequest("Renamed for free"), bob.AuthToken));
    }

    /// <summary>
    /// The bad bodies follow a good write, and those with a usable key aim at the same object, so a
    /// write let through would show up as a changed guide in the pages below.
    /// </summary>
    [Fact]
    public async Task BadStorageWritesChangeNothingAndPagesCoverTheRest()
    {
        var token = (await LogIn("alice-device")).AuthToken;
        await Post(WriteStoragePath, Guide, token);
        // The wrapping {"a":"..."} adds eight characters to a text already at the limit, so the
        // value is valid JSON and is refused for its length.
        var tooLong = $$"""{"a":"{{new string('x', GameServer.MaxPayloadLength)}}"}""";
        // In order: broken JSON, JSON that is not an object, a value that is too long, a body of
        // the wrong shape, and a body that is not an object at all.
        foreach (
            var body in new object[]
            {
                Guide with
                {
                    Value = "{",
                },
                Guide with
                {
                    Value = "[]",
                },
                Guide with
                {
                    Value = tooLong,
                },
                new { key = 1 },
                "text",
            }
        )
            await Refusal(Post(WriteStoragePath, body, token));

        // A limit of 1 forces two pages over the account's two objects, with the cursor of the
        // first page leading to the second.
        var first = await Read<StoragePage>(Post(ListStoragePath, ListAll with { Limit = 1 }, token));
        var second = await Read<StoragePage>(
            Post(ListStoragePath, ListAll with { Limit = 1, Cursor = first.Cursor }, token)
        );
        Assert.Equal([Guide], first.Objects);
        // Single allows one object on this page, and the null cursor says that no page follows it.
        Assert.Equal((StorageKeys.UserInfo, null), (second.Objects.Single().Key, second.Cursor));
    }

    /// <summary>
    /// Frames are read strictly in the order they arrive, so each Next below asserts the order as
    /// well as the content.
    /// </summary>
    [Fact]
    public async Task NoticesPrecedeTheReplyAndReachOnlyTheirPlayer()
    {
        var bobsToken = (await LogIn("bobby-device")).AuthToken;
        using var alice = await Connect((await LogIn("alice-device")).AuthToken);
        using var bob = await Connect(bobsToken);

        // A deposit gives its caller two frames: first the notice with the new content, then the
        // reply that carries the call's number.
        await alice.SendFrameAsync(new CallFrame(1, Piggybank.Deposit, "[7]"));
        Assert.Contains("7", (await Next(alice))!.Notice!.Content);
        Assert.Equal(1, (await Next(alice))!.Number);

        await alice.SendFrameAsync(
            new CallFrame(2, Piggybank.Give, new ArgsId { Id = bobsToken.Split('.')[0] }.ToString())
        );
        // Alice's next frame is already the reply. A notice wrongly sent to her as well would have
        // come before it and failed this line.
        Assert.Equal(2, (await Next(alice))!.Number);
        Assert.Contains("[ 1 ]", (await Next(bob))!.Notice!.Content);

        // A logout closes the session's sockets as well as ending its tokens.
        (await Post(LogoutPath, new { }, bobsToken)).EnsureSuccessStatusCode();
        Assert.True(await IsClosed(bob));
        // Bob's logout must not disturb another player's socket.
        await alice.SendFrameAsync(new CallFrame(3, Piggybank.Deposit, "[7]"));
        Assert.NotNull((await Next(alice))!.Notice);
    }

    /// <summary>
    /// First fills a session to its bound of sockets, then lets the last of them send calls without
    /// reading any answer, until the server gives it up.
    /// </summary>
    [Fact]
    public async Task ASessionHoldsAFewSocketsAndASocketWhoseClientTakesNothingIsClosed()
    {
        var token = (await LogIn("alice-device")).AuthToken;
        var sockets = new List<ClientWebSocket>();
        for (var socket = 0; socket < _game.Options.SocketsPerSession; socket++)
            sockets.Add(await Connect(token));
        await Assert.ThrowsAsync<WebSocketException>(() => Connect(token));
        // The bound is counted for each session: a second login to the same account may connect
        // while the first session is full.
        using var ownSession = await Connect((await LogIn("alice-device")).AuthToken);

        // Half a megabyte a reply: the network's buffers are soon full, and then the socket's few frames.
        var silent = sockets[^1];
        // 200 replies of 524,288 bytes make 100 MiB, meant to be far more than the network's
        // buffers hold.
        const int Calls = 200;
        // The server may close the socket while calls are still being sent, so a failed send is an
        // expected end of this loop.
        try
        {
            for (var number = 1; number <= Calls; number++)
                await silent.SendFrameAsync(new CallFrame(number, Piggybank.Rattle, "524288"));
        }
        catch (WebSocketException) { }
        var received = 0;
        // Replies already on their way can still be read. The loop ends at a close frame, which
        // Next gives as null, or at an exception when the connection was cut.
        try
        {
            while (await Next(silent) is not null)
                received++;
        }
        catch (WebSocketException) { }
        // At most 200 - 16 = 184 replies may arrive, so at least a full queue of unsent frames was
        // dropped and not delivered late.
        Assert.InRange(received, 0, Calls - UnsentFrames);
        Assert.NotEqual(WebSocketState.Open, silent.State);

        // Its place is free again, and the session's other sockets are served.
        using var again = await Until(() => Connect(token));
        await sockets[0].SendFrameAsync(new CallFrame(1, Piggybank.Deposit, "[7]"));
        Assert.NotNull((await Next(sockets[0]))!.Notice);
        sockets.ForEach(socket => socket.Dispose());
    }

    /// <summary>
    /// Gives every session a socket of its own, because a session that is ended must lose both its
    /// tokens and its open connection.
    /// </summary>
    [Fact]
    public async Task AnAccountHoldsAFewSessionsAndALoginPastThemEndsTheOldestWithItsSockets()
    {
        // Another account, connected before all the others. It would be the first to go if the
        // oldest session were sought across accounts.
        using var bob = await Connect((await LogIn("bobby-device")).AuthToken);
        var sessions = new List<SessionTokens>();
        var sockets = new List<ClientWebSocket>();
        for (var login = 0; login < _game.Options.SessionsPerAccount; login++)
        {
            sessions.Add(await LogIn("alice-device"));
            sockets.Add(await Connect(sessions[^1].AuthToken));
        }

        // Each login past the bound ends the oldest session there is: its tokens stop working and its socket is closed.
        for (var past = 0; past < 2; past++)
        {
            sessions.Add(await LogIn("alice-device"));
            sockets.Add(await Connect(sessions[^1].AuthToken));
            // With a bound of N, login N+1 ends session 0 and login N+2 session 1, so the loop's
            // counter is also the index of the oldest live session.
            var (oldest, closed) = (sessions[past], sockets[past]);
            Assert.Equal(HttpStatusCode.Unauthorized, (await Post(AccountPath, new { }, oldest.AuthToken)).StatusCode);
            Assert.True(await IsClosed(closed));

            // Its client hears why, so that it does not log in again and end another session in turn.
            Assert.Equal(
                SessionEndedElsewhere,
                await Refusal(Post(RefreshPath, new RefreshRequest(oldest.RefreshToken)))
            );
        }

        // The sessions within the bound, and other accounts', are served as before.
        await sockets[^1].SendFrameAsync(new CallFrame(1, Piggybank.Deposit, "[7]"));
        // The first two sockets are closed by now. One deposit reaches every remaining socket of
        // the account, and for the sender too the notice comes before the reply.
        foreach (var socket in sockets[2..])
            Assert.NotNull((await Next(socket))!.Notice);
        await bob.SendFrameAsync(new CallFrame(1, Piggybank.Deposit, "[7]"));
        Assert.NotNull((await Next(bob))!.Notice);
        (await Post(RefreshPath, new RefreshRequest(sessions[2].RefreshToken))).EnsureSuccessStatusCode();
        sockets.ForEach(socket => socket.Dispose());
    }

    /// <summary>
    /// The first two texts cannot be read as a call. The third could be, but its padding of spaces
    /// takes the message past the largest request size.
    /// </summary>
    [Theory]
    [InlineData("not json", 0)]
    [InlineData("""{"number":1,"id":null}""", 0)]
    [InlineData("""{"number":1,"id":"rpc_server_info"}""", LocalServer.MaxRequestBytes)]
    public async Task AnUnreadableFrameClosesItsSocket(string text, int padding)
    {
        using var socket = await Connect((await LogIn("alice-device")).AuthToken);
        // Sent as raw bytes, since SendFrameAsync would turn the text into a well-formed frame.
        await socket.SendAsync(
            Encoding.UTF8.GetBytes(text + new string(' ', padding)),
            WebSocketMessageType.Text,
            true,
            default
        );

        // Null means that the server closed the socket without answering. The close status is read
        // afterwards because it is known only once the close frame has been received.
        Assert.Null(await Next(socket));
        Assert.Equal(WebSocketCloseStatus.InvalidPayloadData, socket.CloseStatus);
    }

    /// <summary>
    /// Each row is a path and a raw body. Rows marked true are sent with a valid token, so that
    /// their refusal must come from the request and not from a missing login.
    /// </summary>
    [Theory]
    [InlineData(AuthenticatePath, "")]
    [InlineData(AuthenticatePath, "null")]
    [InlineData(AuthenticatePath, "[]")]
    [InlineData(AuthenticatePath, """{"credentials":null,"create":true}""")]
    [InlineData(AuthenticatePath, """{"credentials":{},"create":true}""")]
    [InlineData(AuthenticatePath, """{"credentials":{"deviceId":1234567890123},"create":true}""")]
    [InlineData(AuthenticatePath, """{"credentials":{"deviceId":"a-new-device"},"create":"yes"}""")]
    [InlineData(AuthenticatePath, """{"credentials":{"email":{"address":"a@example.org"}},"create":true}""")]
    [InlineData(
        AuthenticatePath,
        """{"credentials":{"email":{"address":null,"password":"long enough"}},"create":true}"""
    )]
    [InlineData(AuthenticatePath, """{"credentials":{"gameCenter":{"playerId":"p"}},"create":true}""")]
    [InlineData(AuthenticatePath, """{"credentials":{"googleToken":""},"create":true}""")]
    [InlineData(RefreshPath, "{}")]
    [InlineData(RefreshPath, """{"refreshToken":null}""")]
    [InlineData(RefreshPath, """{"refreshToken":["a"]}""")]
    [InlineData(ListStoragePath, """{"collection":null,"limit":10}""", true)]
    [InlineData(ListStoragePath, """{"collection":"user","limit":-1}""", true)]
    [InlineData(ListStoragePath, """{"collection":"user","limit":99999999999}""", true)]
    [InlineData(WriteStoragePath, """{"collection":"user","key":"ClientGuide","value":null}""", true)]
    [InlineData(WriteStoragePath, """{"collection":"user","key":"ClientGuide","value":"not json"}""", true)]
    [InlineData(WriteStoragePath, """{"collection":"user","key":"ClientGuide' OR 1=1 --","value":"{}"}""", true)]
    [InlineData(WriteStoragePath, """{"collection":"../user","key":"ClientGuide","value":"{}"}""", true)]
    [InlineData(WriteStoragePath, """{"collection":"user","key":"UserInfo","value":"{}"}""", true)]
    [InlineData(WriteStoragePath, """{"collection":"user","key":["ClientGuide"],"value":"{}"}""", true)]
    [InlineData(ListStoragePath, """{"collection":"user","limit":10,"cursor":5}""", true)]
    [InlineData(UpdateAccountPath, """{"username":null}""", true)]
    [InlineData(LinkPath, """{"deviceId":""}""", true)]
    [InlineData(LinkPath, "{}", true)]
    [InlineData("/no/such/path", "{}", true)]
    public async Task AMalformedRequestIsRefusedAndChangesNothing(string path, string body, bool loggedIn = false)
    {
        var token = (await LogIn("alice-device")).AuthToken;
        (await Post(WriteStoragePath, Guide, token)).EnsureSuccessStatusCode();
        // Taken after the login and the write, because both add rows of their own. From here on
        // only the refused request could change anything.
        var before = Everything();

        // Built by hand, because Post would serialise the body once more and send a JSON string in
        // place of the malformed text.
        var request = new HttpRequestMessage(HttpMethod.Post, $"http://{LocalServer.Host}:{_server.Port}{path}");
        request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        request.Headers.Add(ServerKeyHeader, ServerKey);
        if (loggedIn)
            request.Headers.Authorization = new("Bearer", token);
        var response = await _http.SendAsync(request);

        // Exactly 400, for an unknown path as well: a malformed request must not surface as a
        // server error.
        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
        Assert.NotEmpty((await response.Content.ReadFromJsonAsync<ServiceError>(Json))!.Message);
        Assert.Equal(before, Everything());
    }

    [Fact]
    public async Task AStorageValueOfHostileTextOrDeepNestingIsRefusedOrKeptAsItStands()
    {
        var token = (await LogIn("alice-device")).AuthToken;
        var hostile = """{"a":"'); DROP TABLE storage; --","b":"<color=red>\u0000\u202e","c":"../../x"}""";
        // 5000 arrays inside one another, 10,000 characters in all: correct JSON that is refused
        // nonetheless.
        var deep = new string('[', 5000) + new string(']', 5000);

        (await Post(WriteStoragePath, Guide with { Value = hostile }, token)).EnsureSuccessStatusCode();
        var before = Everything();
        Assert.Equal(
            HttpStatusCode.BadRequest,
            (await Post(WriteStoragePath, Guide with { Value = $$"""{"a":{{deep}}}""" }, token)).StatusCode
        );

        // The deep value was aimed at the same key, so this also shows that the refused write did
        // not replace the earlier value.
        Assert.Equal(before, Everything());
        var page = await Read<StoragePage>(Post(ListStoragePath, ListAll, token));
        Assert.Equal(hostile, Assert.Single(page.Objects, o => o.Key == StorageKeys.Guide).Value);
    }

    [Fact]
    public async Task TheDatabaseHoldsNoSecretInTheClear()
    {
        var tokens = await LogIn("alice-device");
        // Adds a password to the account, so that the file has had to take in every kind of secret
        // searched for below.
        await Post(LinkPath, new Credentials { Email = new("a@example.org", "right password") }, tokens.AuthToken);
        // Stopped before the file is read, so that the server no longer has the database open or
        // writes to it.
        _server.Dispose();

        // Latin-1 maps each byte to one character, so a binary file can be searched as text
        // without any byte being lost or rejected.
        var stored = File.ReadAllText(Path.Combine(_game.Options.DataFolder, "game.db"), Encoding.Latin1);
        // The address is stored readably. Finding it proves that the search works on this file,
        // without which the absences below would mean little.
        Assert.Contains("a@example.org", stored);
        Assert.All(
            [tokens.AuthToken, tokens.RefreshToken, "alice-device", "right password"],
            secret => Assert.DoesNotContain(secret, stored)
        );
    }

    /// <summary>
    /// Each row becomes one JSON text, and sorting by that text makes two snapshots equal whenever
    /// their rows are, whatever order the database gives them in. A login between two snapshots
    /// adds a token row, so log in before the first.
    /// </summary>
    private List<string> Everything() =>
        _server.Game.Run(call =>
            new[]
            {
                "SELECT json_array(id, name, banned) FROM accounts",
                "SELECT json_array(kind, subject, account) FROM identities",
                "SELECT json_array(fingerprint, kind, expires) FROM tokens",
                "SELECT json_array(account, collection, key, value) FROM storage",
                "SELECT json_array(owner, type, key, value) FROM sections",
            }
                .SelectMany(query => call.Database.Texts(query + " ORDER BY 1"))
                .ToList()
        );

    /// <summary>
    /// The first call for a device creates its account, and later calls open further sessions of
    /// the same account.
    /// </summary>
    private Task<SessionTokens> LogIn(string device) =>
        Read<SessionTokens>(Post(AuthenticatePath, new AuthenticateRequest(new() { DeviceId = device }, Create: true)));

    /// <summary>
    /// Sends the right server key unless another is given, and no Authorization header for a null
    /// token. The status is left to the caller, mostly through Read or Refusal.
    /// </summary>
    private Task<HttpResponseMessage> Post(string path, object body, string? token = null, string? serverKey = null)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, $"http://{LocalServer.Host}:{_server.Port}{path}");
        request.Content = JsonContent.Create(body, options: Json);
        request.Headers.Add(ServerKeyHeader, serverKey ?? ServerKey);
        if (token is not null)
            request.Headers.Authorization = new("Bearer", token);
        return _http.SendAsync(request);
    }

    /// <summary>
    /// Throws a WebSocketException when the server refuses the handshake, which tests use as the
    /// sign of a refused token or a full session.
    /// </summary>
    private async Task<ClientWebSocket> Connect(string? token)
    {
        var socket = new ClientWebSocket { Options = { Proxy = null } };
        socket.Options.SetRequestHeader("Authorization", token is null ? null : $"Bearer {token}");
        await socket.ConnectAsync(new Uri($"ws://{LocalServer.Host}:{_server.Port}{SocketPath}"), default);
        return socket;
    }

    /// <summary>The server lets go of a closed socket a moment later.</summary>
    private static async Task<T> Until<T>(Func<Task<T>> attempt)
    {
        // Up to 50 tries, 100 ms apart, so about five seconds. The filter no longer matches on the
        // fiftieth failure, whose exception then reaches the test.
        for (var tries = 1; ; tries++)
        {
            try
            {
                return await attempt();
            }
            catch (WebSocketException) when (tries < 50)
            {
                await Task.Delay(100);
            }
        }
    }

    /// <summary>Whether the server has closed the socket, or cut it off as a failing network would.</summary>
    private static async Task<bool> IsClosed(WebSocket socket)
    {
        // Reads a single frame, so frames still waiting make the answer false. A socket that stays
        // open and silent ends in Next's timeout, which is not caught here and fails the test.
        try
        {
            return await Next(socket) is null;
        }
        catch (WebSocketException)
        {
            return true;
        }
    }

    /// <summary>
    /// Gives the next frame, or null once the server has closed the socket. The 30 seconds are real
    /// time, not the game's clock, and keep a missing frame from hanging the run.
    /// </summary>
    private static Task<ServerFrame?> Next(WebSocket socket) =>
        socket.ReceiveFrameAsync<ServerFrame>(int.MaxValue).WaitAsync(TimeSpan.FromSeconds(30));

    private static async Task<T> Read<T>(Task<HttpResponseMessage> sent) =>
        (await (await sent).EnsureSuccessStatusCode().Content.ReadFromJsonAsync<T>(Json))!;

    /// <summary>
    /// Asserts a 4xx status before it reads the message, so a success or a server error fails the
    /// test even where the caller ignores the result.
    /// </summary>
    private static async Task<string> Refusal(Task<HttpResponseMessage> sent)
    {
        var response = await sent;
        Assert.InRange((int)response.StatusCode, 400, 499);
        return (await response.Content.ReadFromJsonAsync<ServiceError>(Json))!.Message;
    }
}
