/*
 * Plays login, loading, server calls and reconnection between a running client and the server that
 * the driver holds, steering the server through _game.Server and the client through Global. The
 * constructor takes the game to the menu; a test then calls LogIn, which fills _connection, and
 * LoadGame after it when it needs heroes, wallet or tutorial data. Waiting means running the game,
 * through Finish for a task and _game.Until for a condition. Results are read from State,
 * IsLocked, the tips and _log. AssertBackToNormal is the shared proof that both requests and
 * socket notices work again.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Messages;
using Lanternmarch.Server;
using Lanternmarch.Tables;
using proto.consts;
using proto.equip;
using proto.role;
using static ClientFramework.InitController;

namespace Lanternmarch.Client.Tests.Net;

/// <summary>The real client against the real server, staying on the start screen unless a test loads the game.</summary>
public sealed class ConnectionTests : IDisposable
{
    /// <summary>
    /// The item id under which the reload test puts an amount in the wallet and counts it
    /// afterwards.
    /// </summary>
    private const int SilverKey = 1000208;

    // The tutorial stays on: one test keeps its progress across a restart.
    private readonly Driver _game = Driver.Launch(new() { Tutorial = true });
    /// <summary>
    /// Filled by Record from the constructor on, so what the launch itself logged is not in it.
    /// </summary>
    private readonly List<LogEntry> _log = [];
    /// <summary>
    /// Null until LogIn has succeeded once, and replaced by each later success; a LogIn that throws
    /// leaves the earlier connection here.
    /// </summary>
    private GameConnection _connection = null!;

    public ConnectionTests()
    {
        // Subscribed before the menu is reached, so that exceptions on the way there also fail the
        // test in Dispose.
        Log.Written += Record;

        // Failed requests are logged as errors by design; exceptions are checked at the end.
        _game.AllowErrors("");
        _game.ReachMenu();
    }

    private static GlobalComponent Global => ClientEntry.Global;

    private static DisconnectState State => ClientEntry.initController.NetState;

    /// <summary>
    /// Often compared together with State, because a connection that settles, well or badly, must
    /// also give the input back to the player.
    /// </summary>
    private static bool IsLocked => StandaloneGame.Instance.waitLock.isLock;

    public void Dispose()
    {
        // Log.Written is static and would go on feeding this instance; leaving it before the game
        // is disposed also keeps shutdown entries out of the check below.
        Log.Written -= Record;
        _game.Dispose();
        // A static of InitController, cleared so that the account does not carry over into the
        // next test.
        curAccount = null;
        // Checked last, so that a failure here cannot skip the cleanup. Exceptions whose message
        // starts with ServiceException pass, since several tests provoke refusals.
        Assert.DoesNotContain(
            _log,
            entry => entry.Level == LogLevel.Exception && !entry.Message.StartsWith(nameof(ServiceException))
        );
    }

    [Fact]
    public void The_same_account_and_progress_are_back_after_a_restart()
    {
        LogIn();
        LoadGame();
        var id = Global.User!.Id;
        foreach (var step in Enumerable.Range(1, 20))
            Global.SetGuideID(step, "step");

        // The restart follows the last SetGuideID with no wait in between, so all twenty steps
        // have to be kept without the test giving them time.
        _game.Restart();
        _game.ReachMenu();
        LogIn();
        LoadGame();

        Assert.Equal(id, Global.User.Id);
        Assert.Equal(Enumerable.Range(1, 20), Global.guideData.guideIds);
        // Two seconds of play allow for the server's time being cut to whole seconds and for the
        // moments that pass before the client's clock is read.
        Assert.Equal(_game.Clock.GetUtcNow().ToUnixTimeSeconds(), Utils.TimeHelp.CurTime, 2.0);
    }

    [Fact]
    public void The_client_works_out_the_same_heroes_and_wallet_as_the_server()
    {
        LogIn();
        LoadGame();
        var starter = Assert.Single(Global.GetHeroTeam(Const.TableDefine.Level.TeamType.Normal));

        // Rowan has 40 attack, and a tenth more for the fourth star.
        Assert.Equal((1, 60, 44), (Global._Wallet.Level, Global._Wallet.Food, starter.Attack));

        // Changes the player on the server and returns the server's own sheets, keyed by hero id.
        // The client is told nothing by the test, so its numbers have to come from what the server
        // sends it.
        var sheets = _game.Server.Game.Run(
            Global.User!.Id,
            player =>
            {
                // The veteran's shares up to the base one: its hunt, level, wallet, heroes and equipment.
                const int BaseShare = -100;
                // Applied in ascending Order, so that a setup finds what those before it have
                // made; the ones above BaseShare are left out.
                foreach (
                    var setup in Discovery
                        .All<IVeteranSetup>()
                        .Where(setup => setup.Order <= BaseShare)
                        .OrderBy(setup => setup.Order)
                )
                    setup.Apply(player);
                // The points are added before bonuses goes through Raise, and the sheets are built
                // after it, so they reckon with whatever the raise has put in.
                player.AddVipPoints(400);
                var bonuses = new AccountBonuses();
                player.Raise(bonuses);
                // A lookup rather than a dictionary: a hero that wears nothing gets an empty
                // sequence instead of an exception.
                var worn = player.Equipment().ToLookup(piece => piece.Wearer);
                return player
                    .Heroes()
                    .ToDictionary(hero => hero.Id, hero => new HeroSheet(player.Tables, hero, worn[hero.Id], bonuses));
            }
        );
        // The new heroes reach the running client without a second LoadGame, so the comparison has
        // to wait until their count matches.
        _game.Until(() => Global.HeroCards.Count == sheets.Count, "the new heroes");

        Assert.Equal(_game.Server.Game.Run(Global.User!.Id, player => player.Level()), Global._Wallet.Level);
        Assert.Equal(Global.GetTotalOpenSlot(), Global.HeroTeam.Count(card => card != null));
        Assert.All(
            Global.HeroCards,
            card =>
            {
                // serID is the server's hero id; a card that the server does not know would throw
                // here. Hp is cut to a whole number before it is compared.
                var sheet = sheets[card.serID];
                Assert.Equal(
                    (sheet.Attack, sheet.Health, sheet.Power),
                    (card.Attack, (int)card.Hp, card.RoleData.Power)
                );
            }
        );
    }

    [Fact]
    public void A_second_loading_replaces_the_heroes_pieces_and_items_of_the_first()
    {
        LogIn();
        LoadGame();
        var starter = Global.HeroCards.Single().RoleData;
        // The hero, the piece and the silver are planted straight in the client's Global, the last
        // as {"1000208":"5"}. The server holds none of them, so they are gone after the second
        // loading only if it replaces the lists instead of adding to them.
        Global.AddNewHeroCard(new RoleData(starter) { Id = "stale" }, 1);
        Global.AddNewEquip(new EquipData { Id = "stale", Cid = Utils.Table.Rows<DREquipment>()[0].Id });
        Global.updateWallet($$"""{"{{SilverKey}}":"5"}""", false);

        LogIn();
        LoadGame();

        Assert.Equal([starter.Id], Global.HeroCards.Select(card => card.serID));
        Assert.Empty(Global.EquipList);
        Assert.Equal(0, Global.GetItemCount(SilverKey));
    }

    [Fact]
    public void A_level_up_shows_what_it_added_to_the_numbers_on_the_heros_page()
    {
        LogIn();
        LoadGame();
        var card = Global.HeroCards.Single();
        // Grants the material named in row 1 of the upgrade table, which the level-up from the
        // first level uses.
        _game.Server.Game.Run(Global.User!.Id, player => player.Grant(player.Tables.Get<DRRoleUpgrade>(1).Material));
        var attributes = Enum.GetValues<ActorFightAttribute>();
        float OnThePage(int attribute) => card.Shown((ActorFightAttribute)attribute);
        // Copied before the level-up, because OnThePage reads the live card and would give the new
        // numbers afterwards.
        var before = attributes.ToDictionary(attribute => (int)attribute, attribute => OnThePage((int)attribute));

        var levelling = Global.RpcUpgradeLevel(card.serID, 1);
        _game.Until(() => levelling.IsCompleted, "the level");
        _game.Until(() => Utils.UI.FindUI<UIAttributeChange>() != null, "the gain to show");

        var gains = Utils.UI.FindUI<UIAttributeChange>()!.DisplayData.Attribute;
        // Without one real gain, the check below would also pass on an empty or all-zero list.
        Assert.Contains(gains.Values, gain => gain > 0);
        Assert.All(gains, gain => Assert.Equal(OnThePage(gain.Key) - before[gain.Key], gain.Value, 0.01));
    }

    [Fact]
    public void A_refused_reset_keeps_the_local_save_and_reports_the_refusal()
    {
        LogIn();
        LoadGame();
        // A marker value: if the refused reset cleared anything, 77 would be missing from the save
        // in memory or from the file, and both are read below.
        Global.BlindBoxOpenTime = 77;

        Assert.False(Finish(Global.RpcRecreateAccount()));

        Assert.Equal(77, Global.saveData.blindBoxOpenTime);
        Assert.Equal(77, SaveFile.Read("gameData").blindBoxOpenTime);
        Assert.Equal((DisconnectState.Normal, false), (State, IsLocked));
    }

    [Fact]
    public void A_failed_loading_is_shown_and_can_be_tried_again()
    {
        LogIn();
        // guideIds holds a list of steps, so the number 7 in its place makes the loading fail on
        // data that the server itself delivers without complaint.
        _game.Server.Game.Run(
            _connection.Account!.User.Id,
            player => player.WriteStorage(StorageKeys.Guide, """{"guideIds":7}""")
        );
        // Taken by hand, so that the assertion below shows the failed loading letting go of it.
        StandaloneGame.Instance.Lock();
        Global.LoadData(_connection);
        // LoadGame cannot be used here: it waits for IsInitGame, which a failed loading does not
        // set.
        _game.Until(() => !Global.requestInitData, "the loading to end");

        Assert.False(Global.IsInitGame || IsLocked);
        UntilTip("Tips_LoginFailed");

        _game.Server.Game.Run(_connection.Account.User.Id, player => player.WriteStorage(StorageKeys.Guide, "{}"));
        LogIn();
        LoadGame();
        Assert.Empty(Global.guideData.guideIds);
    }

    [Fact]
    public void A_cut_socket_reconnects_by_itself_and_notices_still_arrive_once()
    {
        LogIn();
        // Cut comes back only after the drop is noticed; otherwise the wait below could be met by
        // the old socket.
        Cut(_game.Server.DropConnections);
        _game.Until(ClientEntry.initController.SockectIsConnect, "the socket");

        AssertBackToNormal();
    }

    [Fact]
    public void A_stopped_server_ends_in_the_retry_box_whose_button_reconnects()
    {
        LogIn();
        Cut(_game.Server.StopListening);
        // While attempts run the input is locked; once they are given up, the lock must be gone so
        // that the box can be tapped.
        _game.Until(() => State == DisconnectState.Reconnect && IsLocked, "the reconnection");
        _game.Until(() => State == DisconnectState.Disconnect, "the watchdog to give up", seconds: 52);

        Assert.False(IsLocked);
        // Counts the failed attempts made before giving up; a change to the number of retries
        // shows here.
        Assert.Equal(5, _log.Count(entry => entry.Message.StartsWith("Error getting user account")));

        // The server has to listen again before the tap, since the button starts a new attempt at
        // once.
        _game.Server.Listen();
        _game.Tap($"UIMessageBox/\"{Utils.Text.GetLanguageText("Tips_Reconnect")}\"");
        _game.Until(() => State == DisconnectState.Normal, "the connection");
        AssertBackToNormal();
    }

    [Fact]
    public void A_refreshed_session_without_a_socket_is_not_reported_as_normal()
    {
        LogIn();
        // Nothing is expected to answer on port 1. Init keeps the working client, account and
        // session and swaps just the socket, so the session can be refreshed while the socket
        // fails, and that half success must end as Disconnect.
        var unreachable = new ServiceSocket(new ServiceClient("http", LocalServer.Host, port: 1, serverKey: ""));
        _connection.Init(_connection.RequireClient(), unreachable, _connection.Account!, _connection.Session);

        ClientEntry.initController.Reconnect("Socket Close");
        _game.Until(() => State != DisconnectState.Reconnect, "the attempts to run out");

        Assert.Equal((DisconnectState.Disconnect, false), (State, IsLocked));
    }

    [Fact]
    public void An_expired_auth_token_is_renewed_unnoticed()
    {
        LogIn();
        // The string is kept, not the session, because a renewal writes the new token into the
        // same session object.
        var token = _connection.Session!.AuthToken;
        _game.Clock.Advance(TimeSpan.FromDays(1));

        Finish(_connection.RequireClient().GetAccountAsync(_connection.Session));

        Assert.NotEqual(token, _connection.Session.AuthToken);
        AssertBackToNormal();
    }

    [Fact]
    public void An_expired_refresh_token_leads_to_a_new_login_of_the_same_account()
    {
        LogIn();
        var session = _connection.Session!;
        // Long enough to outlast the refresh token too, so renewing is no longer possible and the
        // client has to log in anew.
        _game.Clock.Advance(TimeSpan.FromDays(40));

        Global.SaveFuncIds();
        _game.Until(() => State == DisconnectState.Reconnect, "the reconnection");
        // A different session object marks a new login, where a renewal would have kept the old
        // one; the user id then shows that the account stayed the same.
        _game.Until(() => _connection.Session != session, "a new session");

        Assert.Equal(session.UserId, _connection.Session!.UserId);
        AssertBackToNormal();
    }

    [Fact]
    public void A_refused_call_shows_its_tip_frees_the_input_and_logs_no_gift_code()
    {
        LogIn();
        var tips = new List<string>();
        void Note(string code, string key) => tips.Add(key);
        GlobalComponent.ErrorMessage += Note;

        // An unknown call id makes the server refuse. The lock is checked before any frame has
        // run, so it must be taken within the call itself.
        var call = Global.RpcServerAsync("rpc_no_such_call", "", wait: true);
        Assert.True(IsLocked);
        var error = Assert.Throws<ServiceException>(() => Finish(call));
        // The two tips come from these two explicit calls. The same error gives a different tip
        // the second time, because reddomErrorCode supplies the gift code wording.
        Global.ProcessServerException("rpc_no_such_call", "", error);
        Global.ProcessServerException(CallIds.RpcActiveRedeemCode, "SECRETCODE", error, true, Global.reddomErrorCode);
        GlobalComponent.ErrorMessage -= Note;

        Assert.Equal(["Tips_ParametersInvalid", "Tips_CodeFail_Error"], tips);
        Assert.False(IsLocked);
        Assert.DoesNotContain(_log, entry => entry.Message.Contains("SECRETCODE"));
    }

    [Theory]
    [InlineData(599L, true)]
    [InlineData(600L, false)]
    [InlineData(null, false)]
    public void A_call_first_renews_a_token_that_ends_within_ten_minutes_of_the_server_clock(
        long? secondsLeft,
        bool renewed
    )
    {
        LogIn();
        var session = _connection.Session!;
        var token = session.AuthToken;
        // Sets the client's idea of server time by the token's end: with an ExpireTime of 10000,
        // 599 seconds left gives 9401 and a renewal, while 600 gives 9400 and none. The null case
        // passes 0, which must not cause a renewal either.
        Utils.TimeHelp.GetServerTime(secondsLeft is { } left ? session.ExpireTime - left : 0);

        Finish(Global.RpcServerAsync(CallIds.rpc_server_info, "google", wait: false));

        Assert.Equal(renewed, session.AuthToken != token);
        // The renewal changes the token inside the session and must not replace the session.
        Assert.Same(session, _connection.Session);
    }

    [Fact]
    public void A_call_without_a_session_sends_nothing_and_a_new_login_brings_one_back()
    {
        LogIn();
        var userId = _connection.Account!.User.Id;
        var loggedOut = ClientEntry.initController.LogoutSession();
        _game.Until(() => loggedOut.IsCompleted, "the logout");

        var call = Global.RpcServerAsync(CallIds.rpc_stamina_info, "", wait: true);

        // Read before another frame runs: the call is already over, holds no lock and has itself
        // started the reconnection, which brings the new session without a LogIn here.
        Assert.Equal((true, false, DisconnectState.Reconnect), (call.IsCompleted, IsLocked, State));
        Assert.Null(Finish(call));
        _game.Until(() => _connection.Session is not null, "a new session");
        Assert.Equal(userId, _connection.Session!.UserId);
        AssertBackToNormal();
    }

    [Theory]
    [InlineData(CallIds.rpc_world_point_info, false)]
    [InlineData(CallIds.rpc_world_point_access, false)]
    [InlineData(CallIds.rpc_stamina_info, true)]
    public void A_waiting_call_blocks_input_at_once_unless_it_reports_world_points(string id, bool blockedAtOnce)
    {
        LogIn();

        var call = Global.RpcServerAsync(id, "", wait: true);
        // Taken before any frame runs. The lock is held in all three cases; what differs is
        // whether the full mask already covers the screen.
        var locked = (IsLocked, StandaloneGame.Instance.waitLock.FullMask.Enabled);
        _game.Until(() => call.IsCompleted, "an answer");

        Assert.Equal((true, blockedAtOnce), locked);
    }

    /// <summary>
    /// With an empty message the response decides: code 14 gives a translated tip, 999 is shown by
    /// its number, text that is no JSON is shown as it stands, and 0, 29 or a code that is no
    /// number stay silent. Without a response the message decides. The last argument picks the gift
    /// code wording.
    /// </summary>
    [Theory]
    [InlineData("", "Request timeout", "Request timeout")]
    [InlineData("", "Failed to receive data", "Failed to receive data")]
    [InlineData("", """{"code":14,"message":"Function 9 is closed"}""", "Tips_NotOpen")]
    [InlineData("", """{"code":0,"message":"boom"}""", null)]
    [InlineData("", """{"code":29,"message":"no guild"}""", null)]
    [InlineData("", """{"code":"abc","message":"boom"}""", null)]
    [InlineData("", """{"code":999,"message":"boom"}""", "ErrorCode 999")]
    [InlineData("", """{"code":11,"message":"used up"}""", "Tips_CodeFail_Expired", true)]
    [InlineData("", """{"code":3,"message":"poor"}""", "Tips_GoldNotEnough", true)]
    [InlineData("", "not an error object", "not an error object")]
    [InlineData("ActivityNotOpen: the festival", null, "Tips_NotOpen")]
    [InlineData("NoGuild", null, null)]
    [InlineData("Object reference not set to an instance of an object", null, null)]
    [InlineData("Refresh token invalid or expired", null, null)]
    public void A_failure_shows_the_tip_it_deserves_and_frees_the_input(
        string message,
        string? response,
        string? tip,
        bool giftCode = false
    )
    {
        var tips = new List<string>();
        void Note(string code, string key) => tips.Add(key);
        GlobalComponent.ErrorMessage += Note;
        var error = new ServiceException(message, response is null ? null : new ApiResponseException(response));
        // No real call is made, so the lock that a waiting call would hold is taken here for
        // ProcessServerException to free.
        StandaloneGame.Instance.Lock();

        Global.ProcessServerException("rpc_test", "", error, true, giftCode ? Global.reddomErrorCode : null);
        GlobalComponent.ErrorMessage -= Note;

        Assert.Equal(tip is null ? [] : [tip], tips);
        Assert.False(IsLocked);
        // Among these cases, the refresh token message is the one that must start a reconnection;
        // the others leave the connection alone.
        Assert.Equal(message.StartsWith("Refresh token") ? DisconnectState.Reconnect : DisconnectState.Normal, State);
    }

    [Fact]
    public void A_login_while_the_server_is_away_says_so_in_the_games_words()
    {
        _game.Server.StopListening();

        // The failure reaches the test because Finish rethrows it out of LogIn; the tip is a
        // separate result, shown by the client.
        Assert.Throws<ServiceException>(LogIn);
        UntilTip(ServiceException.HostUnreachable);
    }

    [Fact]
    public void A_banned_player_is_told_and_not_reconnected()
    {
        LogIn();
        // Banned after the first login, which supplies the account id, so it is the second login
        // that is refused.
        _game.Server.Game.Run(_connection.Account!.User.Id, player => player.Ban());

        Assert.Throws<ServiceException>(LogIn);
        _game.UntilText("UIMessageBox", Utils.Text.GetLanguageText("Notification_Baned_Content"));
        Assert.Equal((DisconnectState.Disconnect, false), (State, IsLocked));
    }

    [Fact]
    public void A_session_ended_by_a_newer_login_says_so_and_ends_no_other_in_turn()
    {
        LogIn();
        var ended = _connection.Session!;
        var elsewhere = new ServiceClient("http", LocalServer.Host, _game.Server.Port, GameConstants.ServerKey);
        // As many new logins as an account may have sessions: with a limit of 3, the client's own
        // would be the fourth and oldest, and is ended. ToList makes the logins happen now rather
        // than when newer is first read.
        var newer = Enumerable
            .Range(0, _game.Server.Game.Options.SessionsPerAccount)
            .Select(_ =>
                Finish(elsewhere.AuthenticateAsync(new Credentials { DeviceId = curAccount!.deviceID }, false))
            )
            .ToList();

        // Gives the client time to notice, and to do harm if it wrongly logged in again, which
        // would push out one of the newer sessions.
        _game.Wait(15);
        // A session that had been ended would make its refresh throw through Finish, so getting
        // past this loop proves that all of them still live.
        foreach (var session in newer)
            Finish(elsewhere.RefreshSessionAsync(session));
        _game.UntilText("UIMessageBox", Utils.Text.GetLanguageText("Tips_SignedInElsewhere"));
        Assert.Equal((DisconnectState.Disconnect, false, ended), (State, IsLocked, _connection.Session));

        // The box leads back to the start screen, where the game waits for the player.
        _game.Tap("UIMessageBox/OkBtn");
        _game.ReachMenu();
        // A second wait, now on the start screen, to show that the client does not log in by
        // itself from there either.
        _game.Wait(15);
        Assert.IsType<ProcedureMenu>(ClientEntry.Procedure.CurrentProcedure);
        foreach (var session in newer)
            Finish(elsewhere.RefreshSessionAsync(session));
    }

    [Fact]
    public void Credentials_are_in_no_log_and_no_file()
    {
        // Turned on before the login, so that the log is checked with debug output included.
        StandaloneGame.Instance.DebugLog = true;
        LogIn();
        // The file names are listed here, but contents and log messages are read only when the
        // assertion below runs through them.
        var written = Directory
            .GetFiles(Application.DataPath)
            .Select(File.ReadAllText)
            .Concat(_log.Select(entry => entry.Message));

        string[] secrets = [_connection.Session!.AuthToken, _connection.Session.RefreshToken, Application.DeviceId];
        Assert.DoesNotContain(written, text => secrets.Any(text.Contains));
        // Shows that the refresh token was really stored and can be read back, so its absence from
        // the files is not just because nothing was saved.
        Assert.Equal(secrets[1], SecretPreferences.Get(GameConstants.RefreshTokenKey));
        foreach (var file in new[] { "login.key", "preferences.json" })
        {
            // Owner read and write, nothing for others. Windows has no such modes and
            // GetUnixFileMode throws there.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(
                    UnixFileMode.UserRead | UnixFileMode.UserWrite,
                    File.GetUnixFileMode(Path.Combine(Application.DataPath, file))
                );
        }
    }

    private void Record(LogEntry entry)
    {
        // The lock keeps additions from different threads from damaging the list.
        lock (_log)
            _log.Add(entry);
    }

    /// <summary>
    /// Must come before LoadGame and anything that reads _connection, and again after a restart.
    /// The order matters: the server address and account are set before Login uses them, and the
    /// new connection is bound to Global before a call is made over it. A refused login throws from
    /// here and skips the rest.
    /// </summary>
    private void LogIn()
    {
        GameConstants.SetServer(LocalServer.Host, _game.Server.Port);
        curAccount = new AccountInfo(AccountType.Visitor, "test");
        _connection = Finish(ClientEntry.initController.Login(reconnecting: false));
        Global.ReConnectBind(_connection);
        Finish(Global.RpcServerInfo(init: false));
    }

    private void LoadGame()
    {
        Global.LoadData(_connection);
        // Both flags are needed: requestInitData also falls when a loading fails, so IsInitGame
        // tells that the game was entered.
        _game.Until(() => Global.IsInitGame && !Global.requestInitData, "the game to be entered");
    }

    /// <summary>Returns, before any further frame, once the client's socket has noticed.</summary>
    private static void Cut(Action cut)
    {
        cut();
        // Spins without running the game, so the client's reaction to the loss starts only in the
        // frames that the test runs afterwards.
        Assert.True(SpinWait.SpinUntil(() => !ClientEntry.initController.SockectIsConnect(), TimeSpan.FromSeconds(30)));
    }

    private void UntilTip(string key) => _game.UntilText("UITips", Utils.Text.GetLanguageText(key));

    /// <summary>
    /// Tests both directions: a call must be answered, and one notice sent by the server must raise
    /// UserUpdate exactly once. A count of 0 would mean that the socket delivers nothing, 2 that a
    /// reconnection left a second handler bound.
    /// </summary>
    private void AssertBackToNormal()
    {
        var updates = 0;
        void Count(UserRecord user) => updates++;
        GlobalComponent.UserUpdate += Count;
        _game.Server.Game.Run(
            _connection.Account!.User.Id,
            player => player.NotifyBare(GameNoticeCode.AccountUpdate, "{}")
        );
        Assert.True(Finish(Global.RpcServerInfo(init: false)));
        // Leaves time for a notice that comes late or twice before the counter is taken off.
        _game.Wait(1);
        GlobalComponent.UserUpdate -= Count;

        Assert.Equal((DisconnectState.Normal, false, 1), (State, IsLocked, updates));
    }

    /// <summary>
    /// Runs the game until the task ends, since blocking on it would stop the frames. GetResult
    /// rethrows the task's own exception, not an AggregateException, which the Assert.Throws checks
    /// rely on.
    /// </summary>
    private T Finish<T>(Task<T> task)
    {
        _game.Until(() => task.IsCompleted, "an answer");
        return task.GetAwaiter().GetResult();
    }
}
