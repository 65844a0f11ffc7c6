/*
 * Plays the login, payment, advert and push paths of the phones by putting a fake channel and a
 * fake iOS plug-in behind the static PlatformBridge. The constructor launches a game as far as the
 * menu; a test then picks a platform with BecomeAndroid or BecomeIos, acts, and gives the
 * platform's answer itself through the channel's listener or SDKReceive. Bridge and accounts are
 * static, so they are set before the launch and reset in Dispose. Log messages are recorded
 * throughout, and Dispose fails a test whose log contains SECRET, the word that the tests put into
 * tokens, signatures and receipts.
 */
using System.Security.Cryptography;
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Server;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Platform;

/// <summary>The phones' paths, played against a channel that the test answers for.</summary>
public sealed class PlatformTests : IDisposable
{
    /// <summary>
    /// Here "acknowledged" and "purchaseTime" are strings, while the receipt that the payment test
    /// expects has them as a boolean and a number.
    /// </summary>
    private const string Purchase =
        """{"acknowledged":"false","orderId":"o1","packageName":"p","productId":"gems","purchaseTime":"5","purchaseState":0,"purchaseToken":"SECRET"}""";

    /// <summary>
    /// The verifier built in the constructor finds a key at this address only; any other gives
    /// null.
    /// </summary>
    private const string KeyAddress = "https://keys.example/gc.cer";

    private readonly FakeChannel _channel = new();
    private readonly FakeIosPlugin _plugin = new();
    /// <summary>
    /// Plays the platform's key pair: the verifier checks with it and GameCenterIdentity can sign
    /// with it, so an identity signed by another key must fail.
    /// </summary>
    private readonly RSA _platformKey = RSA.Create(2048);
    private readonly List<string> _log = [];
    private readonly Driver _game;

    public PlatformTests()
    {
        // Static accounts outlive a test, so they are cleared before the launch as well as in
        // Dispose.
        InitController.curAccount = InitController.curIOSAccount = null;
        PlatformBridge.Channel = _channel;
        Log.Written += Record;
        // The verifier must exist before the launch, yet its clock belongs to the game that the
        // launch returns. The lambda puts off reading _game until the time is asked for, which
        // must not happen before the field is set.
        var verifier = new GameCenterVerifier(
            url => url == KeyAddress ? _platformKey : null,
            new LaterClock(() => _game!.Clock)
        );
        _game = Driver.Launch(new DriverOptions { IdentityVerifier = verifier });
        _game.ReachMenu();
        StandaloneGame.Instance.DebugLog = StandaloneGame.Instance.MaiDianLog = true;
    }

    private static GlobalComponent Global => ClientEntry.Global;

    private static SDKReceive Native => SDKReceive.Instance;

    public void Dispose()
    {
        // The game ends while Record is still attached, so what it logs on the way down is
        // searched too.
        _game.Dispose();
        Log.Written -= Record;
        PlatformBridge.Channel = new DesktopChannel();
        PlatformBridge.IosPlugin = null;
        InitController.curAccount = InitController.curIOSAccount = null;
        _platformKey.Dispose();
        // Stands last so that a leaked secret fails the test only after the static state has been
        // reset for the next one.
        Assert.DoesNotContain(_log, line => line.Contains("SECRET"));
    }

    [Fact]
    public void A_failed_channel_login_can_be_tried_again()
    {
        BecomeAndroid();
        _game.Tap("UIMenu/UserAgree");
        _game.Wait(2);
        _game.Tap("UIMenu/BeginBtn");
        _game.Until(() => _channel.Logins == 1, "the channel's login");
        // The fake only counts logins, so the game goes on waiting until the test speaks through
        // the listener that the game has set.
        _channel.Listener!.onLoginFailed("cancelled");
        _game.Tap("UIAccountLogin/Login");
        _game.Until(() => _channel.Logins == 2, "the second login");

        _channel.Listener.onLoginSuccess(new ChannelUser("user", "SECRET"));
        _game.Until("UIWorldMain", 30);
        Assert.Equal(LoginType.Google, InitController.GetLoginType());
    }

    [Fact]
    public void Login_texts_are_usable_only_when_whole()
    {
        // The broken texts below are logged as errors, which would otherwise fail the driver.
        _game.AllowErrors("Error -> ");
        var email = new AccountInfo(AccountType.Email, "a@b.c|pass|word");
        Assert.Equal(("a@b.c", "pass|word"), (email.email, email.password));
        Assert.Null(new AccountInfo(AccountType.Email, "a@b.c").email);
        Assert.Equal("id", new AccountInfo(AccountType.Google, "SECRET@id").id);
        Assert.False(new AccountInfo(AccountType.Google, "SECRET").sucess);
        Assert.All(["test", "{}", "[]", ""], text => Assert.False(new AccountInfo(AccountType.IOS, text).sucess));

        const string Identity =
            """{"app_bundle_id":"b","player_id":"p","public_key_url":"u","salt":"s","signature":"SECRET","timestamp":"G:12"}""";
        // The timestamp loses its "G:" prefix, so "G:12" is read as "12", and the clone must carry
        // the Game Center account along.
        Assert.Equal("12", new AccountInfo(AccountType.IOS, Identity).Clone().gameCenterAccount!.timestamp);
    }

    [Fact]
    public void Only_a_whole_store_payload_is_a_payment()
    {
        BecomeAndroid();
        _game.AllowErrors("参数错误");
        Assert.All(
            ["", "SECRET@{}", "SECRET@{}@SECRET", "SECRET@[@SECRET"],
            text => Assert.False(Answer(() => Native.GooglePaySuc(text)).Paid)
        );
        // Two fields are too few. With four, as in the next line, the third is the transaction's
        // id, here "t".
        Assert.False(Answer(() => Native.CheckIOSReceipt("SECRET&gems")).Paid);
        Assert.Equal("t", Answer(() => Native.CheckIOSReceipt("SECRET&gems&t&1")).Result.GetTransactionId());

        // A Google payload has three parts between @ signs, with the purchase's JSON in the
        // middle; the refused texts above lack a part or have unreadable JSON there.
        var (paid, result) = Answer(() => Native.GooglePaySuc($"SECRET@{Purchase}@SECRET"));
        Assert.True(paid);
        Assert.Equal(
            """{"orderId":"o1","packageName":"p","productId":"gems","purchaseTime":5,"purchaseState":0,"purchaseToken":"SECRET","acknowledged":false}""",
            PlainJson.Read<Dictionary<string, string>>(result.ToReceipt())["json"]
        );

        // Registers a callback, lets the store deliver the same payload twice and demands exactly
        // one answer, so both silence and a repeated payment fail. The result may be null although
        // the ! hides it, so the refused cases read Paid alone.
        static (bool Paid, BasePayResult Result) Answer(Action store)
        {
            List<(bool, BasePayResult)> answers = [];
            ChannelLogic.Supplement(true, (paid, result) => answers.Add((paid, result!)));
            store();
            store();
            return Assert.Single(answers);
        }
    }

    [Fact]
    public void The_channel_is_asked_for_the_rounded_price_and_bad_price_lists_change_nothing()
    {
        _game.EnterWorld();
        BecomeAndroid();
        // The price is rounded up to a whole number: 4.01 is asked for as 5. The extra text joins
        // the user's id, the row's GoogleId and 1, and does not use the "gems" passed to the call.
        var goods = new DRShop { Price = 4.01f, GoogleId = "gems_row" };
        ChannelLogic.QuickSDKPay("order", "gems", goods, (_, _) => { });
        Assert.Equal((5f, $"{Global.User!.Id}|gems_row|1"), (_channel.Order!.Price, _channel.Order.ExtraParameters));

        Native.QueryGoogleProductSuc("""{"Products":[{"ProductID":"gems","Price":"2","CurrencyCode":"EUR"}]}""");
        // This list has no price, so it is logged and dropped; the EUR and 2.0 expected below
        // still come from the list before it.
        Native.QueryGoogleProductSuc("""{"Products":[{"ProductID":"other"}]}""");
        Assert.Contains(
            _log,
            line => line.EndsWith("price list is unreadable: The platform's answer has no \"Price\".")
        );
        Assert.Equal(
            """{"In_appPurchasesID":"gems","In_appPurchasesName":"宝石","is_first_pay":true,"currency_type":"EUR","pay_amount":2.0}""",
            new EMEvent.In_appPurchases_BuyClickData("gems", "宝石").GetJson()
        );
    }

    [Fact]
    public void The_first_valid_entry_of_the_channel_sets_the_advert_mode()
    {
        // The null and the entry for channel 4 are passed over, since the fake's ChannelType is
        // 77. Among the entries for 77 the first valid one decides, and those after it change
        // nothing.
        ConvertHostData.SetHostFunc([null, new(4, 1), new(77, 9), new(77, 2), new(77, 1)]);
        Assert.Equal(ChannelADType.Skip, ChannelLogic.channelAdType);
        ConvertHostData.SetHostFunc(null);
        Assert.Equal(ChannelADType.NoAD, ChannelLogic.channelAdType);
    }

    [Fact]
    public void Adverts_rest_after_a_burst_and_stop_for_the_day()
    {
        _game.EnterWorld();
        _game.Wait(2);
        BecomeAndroid();
        ClientEntry.Setting.SetInt(Const.Common.NoAdViewTag, (int)Utils.TimeHelp.CurTime);
        // The watches run one after another as the sequence is read: five are granted and the
        // sixth is refused, until the wait of 90 seconds below ends the rest.
        Assert.Equal([true, true, true, true, true, false], Enumerable.Range(0, 6).Select(_ => Watch()));
        _game.Wait(90);
        Assert.True(Watch());

        _game.Wait(90);
        // The day's count is set directly, after another wait, so the refusal comes from the daily
        // limit and not from the rest after a burst. Moving the clock a day on brings the count
        // back to 0.
        Global.storageData.TodayADCount = 41;
        Assert.False(Watch());
        _game.MoveClock(TimeSpan.FromDays(1));
        _game.Until(() => Global.storageData.TodayADCount == 0, "the new day");

        bool Watch()
        {
            var granted = false;
            // Drops what an earlier watch left registered, so that the success reported below can
            // answer this one only.
            Native.ClearVideoEvent();
            ChannelLogic.PlayVedio(SDKDefine.AdType_Energy, result => granted = result);
            // Success is reported whether or not the advert was let through; granted stays false
            // when the callback was not run with true.
            Native.PlayVideoSuccess("");
            _game.Wait(2);
            return granted;
        }
    }

    [Fact]
    public void The_push_token_reaches_the_server_but_no_log()
    {
        _game.EnterWorld();
        // Only the completion is checked here; that the token stays out of the log is checked by
        // Dispose.
        var registering = Global.RpcFireBaseClientToken("SECRET");
        _game.Until(() => registering.IsCompleted, "the token to be accepted");
        Global.RpcSubTopic(unSub: false).Forget();
        _game.Until(Global.HasFBSubscribe, "the subscription");
    }

    [Fact]
    public void A_game_center_login_that_the_platform_signed_enters_the_world()
    {
        BecomeIos();
        PressStart();
        _game.Until(() => _plugin.CountOf("GameCenterLogin") == 1, "the Game Center login");
        // Signed with the key that the verifier holds for KeyAddress and stamped by the game's own
        // clock, so both signature and time are right.
        Native.OnIOSLoginSuc(GameCenterIdentity(_platformKey));
        _game.Until("UIWorldMain", 30);
        Assert.Equal(LoginType.IOS, InitController.GetLoginType());
    }

    [Fact]
    public void A_cancelled_game_center_login_says_so_and_frees_the_start_button()
    {
        BecomeIos();
        PressStart();
        _game.Until(() => _plugin.CountOf("GameCenterLogin") == 1, "the Game Center login");
        Native.OnIOSLoginFail();
        _game.Until("UITips/@Menu_GameCenterFailed");

        // The next press goes on by the other login.
        _game.Wait(2);
        _game.Tap("UIMenu/BeginBtn");
        _game.Until(() => _channel.Logins == 1, "the channel's login");
        // Still one, so the second press went to the channel without asking Game Center again.
        Assert.Equal(1, _plugin.CountOf("GameCenterLogin"));
    }

    [Fact]
    public void A_forged_game_center_identity_gets_no_account()
    {
        BecomeIos();
        using var forger = RSA.Create(2048);
        PressStart();
        _game.Until(() => _plugin.CountOf("GameCenterLogin") == 1, "the Game Center login");
        _game.AllowErrors("Could not authenticate Game Center profile");
        // The identity names the same KeyAddress, so the verifier checks it against the platform's
        // key, which does not match the forger's signature.
        Native.OnIOSLoginSuc(GameCenterIdentity(forger));
        _game.Until("UITips/@Tips_LoginFailed");
        Assert.False(_game.Sees("UIWorldMain"));
        // The server is asked as well as the screen: a refused login must leave no player behind.
        Assert.Empty(_game.Server.Game.Run(call => call.AllPlayers()));
    }

    [Fact]
    public void Without_the_plugin_a_game_center_login_fails_at_once()
    {
        // Does not use BecomeIos, because that would set the plug-in, which has to stay null here.
        StandaloneGame.Instance.platfrom = StandaloneGame.PlatformType.IOS;
        ChannelLogic.InitAndroid(0);
        PressStart();
        _game.Until("UITips/@Menu_GameCenterFailed");
    }

    [Fact]
    public void An_app_store_purchase_is_validated_and_delivered_once()
    {
        // The world is entered before the switch to iOS, so this login does not wait for Game
        // Center.
        _game.EnterWorld();
        BecomeIos();
        var fund = Utils.Table.Rows<DRFund>()[0];
        var goods = ChannelLogic.GetShopTable(fund)!;
        List<bool> results = [];
        Global
            .RpcCreateNewOrder(Messages.OrderType.Fund, fund, fund.Id, (success, _, _) => results.Add(success))
            .Forget();
        _game.Until(() => _plugin.CountOf("Purchase") == 1, "the App Store's purchase");
        Assert.Equal(goods.IOSId, _plugin.Calls.Single(call => call.Method == "Purchase").Arguments[0]);

        // The local server's stand-in store accepts this transaction without asking anyone.
        var receipt = $"SECRET&{goods.IOSId}&novalidate&{goods.Price}";
        // The same receipt comes twice, and the wait below gives a second delivery time to show.
        // One callback and one counted charge prove that the repeat was ignored.
        Native.CheckIOSReceipt(receipt);
        Native.CheckIOSReceipt(receipt);
        _game.Until(() => results.Count > 0, "the delivery");
        _game.Wait(2);
        Assert.Equal([true], results);
        Assert.Equal(1, Global.rechargeData.ChargeGoods.GetValueOrDefault(goods.Id));
    }

    [Fact]
    public void An_ios_advert_is_shown_by_the_plugin_and_granted_by_its_answer()
    {
        _game.EnterWorld();
        _game.Wait(2);
        BecomeIos();
        ClientEntry.Setting.SetInt(Const.Common.NoAdViewTag, (int)Utils.TimeHelp.CurTime);
        // Null means not answered yet, which a plain bool could not tell from a refusal.
        bool? granted = null;
        ChannelLogic.PlayVedio(SDKDefine.AdType_Energy, result => granted = result);
        Assert.Equal(
            [SDKDefine.AdType_Energy],
            _plugin.Calls.Single(call => call.Method == "ShowRewardVideo").Arguments
        );
        Assert.Null(granted);
        Native.PlayVideoSuccess("0.004");
        _game.Until(() => granted == true, "the reward");
    }

    private void PressStart()
    {
        _game.Tap("UIMenu/UserAgree");
        _game.Tap("UIMenu/BeginBtn");
    }

    /// <summary>
    /// Builds the text that the iOS plug-in would hand over. The signature covers what
    /// GameCenterVerifier.Signed makes of the identity, the time and the salt, so the identity's
    /// own signature field can stay empty. The time is signed as bare digits but sent with "G:" in
    /// front, which AccountInfo strips.
    /// </summary>
    private string GameCenterIdentity(RSA key)
    {
        var milliseconds = (ulong)_game.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        byte[] salt = [9, 8, 7, 6];
        var identity = new Messages.GameCenterIdentity(
            "org.lanternmarch.game",
            "G:42",
            KeyAddress,
            Convert.ToBase64String(salt),
            "",
            $"{milliseconds}"
        );
        var signature = key.SignData(
            GameCenterVerifier.Signed(identity, milliseconds, salt),
            HashAlgorithmName.SHA256,
            RSASignaturePadding.Pkcs1
        );
        return PlainJson.Write(
            new Dictionary<string, string>
            {
                ["app_bundle_id"] = identity.BundleId,
                ["player_id"] = identity.PlayerId,
                ["public_key_url"] = KeyAddress,
                ["salt"] = identity.Salt,
                ["signature"] = Convert.ToBase64String(signature),
                ["timestamp"] = "G:" + identity.Timestamp,
            }
        );
    }

    /// <summary>
    /// Platform and plug-in are set before InitAndroid, which despite its name is run for iOS too.
    /// The fake channel stays in place, so a login can still fall back on it.
    /// </summary>
    private void BecomeIos()
    {
        StandaloneGame.Instance.platfrom = StandaloneGame.PlatformType.IOS;
        PlatformBridge.IosPlugin = _plugin;
        ChannelLogic.InitAndroid(0);
    }

    private static void BecomeAndroid()
    {
        StandaloneGame.Instance.platfrom = StandaloneGame.PlatformType.Google;
        ChannelLogic.InitAndroid(0);
    }

    private void Record(LogEntry entry) => _log.Add(entry.Message);

    /// <summary>A clock that is known only once the game runs.</summary>
    private sealed class LaterClock(Func<TimeProvider> clock) : TimeProvider
    {
        /// <summary>
        /// Asks for the game's clock at each reading, so the verifier follows when the driver moves
        /// the time.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => clock().GetUtcNow();
    }
}
