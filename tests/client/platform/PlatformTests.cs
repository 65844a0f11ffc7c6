using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests;

/// <summary>The phones' paths, played against a channel that the test answers for.</summary>
public sealed class PlatformTests : IDisposable
{
    private const string Purchase =
        """{"acknowledged":"false","orderId":"o1","packageName":"p","productId":"gems","purchaseTime":"5","purchaseState":0,"purchaseToken":"SECRET"}""";

    private readonly FakeChannel _channel = new();
    private readonly List<string> _log = [];
    private readonly Driver _game;

    public PlatformTests()
    {
        InitController.curAccount = null;
        PlatformBridge.Channel = _channel;
        Log.Written += Record;
        _game = Driver.Launch();
        _game.ReachMenu();
        StandaloneGame.Instance.DebugLog = StandaloneGame.Instance.MaiDianLog = true;
    }

    private static GlobalComponent Global => ClientEntry.Global;

    private static SDKReceive Native => SDKReceive.Instance;

    public void Dispose()
    {
        _game.Dispose();
        Log.Written -= Record;
        PlatformBridge.Channel = new DesktopChannel();
        InitController.curAccount = null;
        Assert.DoesNotContain(_log, line => line.Contains("SECRET"));
    }

    [Fact]
    public void A_failed_channel_login_can_be_tried_again()
    {
        BecomeAndroid();
        _game.Tap("UIMenu/UserAgree");
        _game.Tap("UIMenu/BeginBtn");
        _game.Until(() => _channel.Logins == 1, "the channel's login");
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
        _game.AllowErrors("Error -> ");
        var email = new AccountInfo(AccountType.Email, "a@b.c|pass|word");
        Assert.Equal(("a@b.c", "pass|word"), (email.email, email.password));
        Assert.Null(new AccountInfo(AccountType.Email, "a@b.c").email);
        Assert.Equal("id", new AccountInfo(AccountType.Google, "SECRET@id").id);
        Assert.False(new AccountInfo(AccountType.Google, "SECRET").sucess);
        Assert.All(["test", "{}", "[]", ""], text => Assert.False(new AccountInfo(AccountType.IOS, text).sucess));

        const string Identity =
            """{"app_bundle_id":"b","player_id":"p","public_key_url":"u","salt":"s","signature":"SECRET","timestamp":"G:12"}""";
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
        Assert.False(Answer(() => Native.CheckIOSReceipt("SECRET&gems")).Paid);
        Assert.Equal("t", Answer(() => Native.CheckIOSReceipt("SECRET&gems&t&1")).Result.GetTransactionId());

        var (paid, result) = Answer(() => Native.GooglePaySuc($"SECRET@{Purchase}@SECRET"));
        Assert.True(paid);
        Assert.Equal(
            """{"orderId":"o1","packageName":"p","productId":"gems","purchaseTime":5,"purchaseState":0,"purchaseToken":"SECRET","acknowledged":false}""",
            PlainJson.Read<Dictionary<string, string>>(result.ToReceipt())["json"]
        );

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
        var goods = new DRShop { Price = 4.01f, GoogleId = "gems_row" };
        ChannelLogic.QuickSDKPay("order", "gems", goods, (_, _) => { });
        Assert.Equal((5f, $"{Global.User!.Id}|gems_row|1"), (_channel.Order!.Price, _channel.Order.ExtraParameters));

        Native.QueryGoogleProductSuc("""{"Products":[{"ProductID":"gems","Price":"2","CurrencyCode":"EUR"}]}""");
        Native.QueryGoogleProductSuc("""{"Products":[{"ProductID":"other"}]}""");
        Assert.Equal(
            """{"In_appPurchasesID":"gems","In_appPurchasesName":"宝石","is_first_pay":true,"currency_type":"EUR","pay_amount":2.0}""",
            new EMEvent.In_appPurchases_BuyClickData("gems", "宝石").GetJson()
        );
    }

    [Fact]
    public void The_first_valid_entry_of_the_channel_sets_the_advert_mode()
    {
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
        Assert.Equal([true, true, true, true, true, false], Enumerable.Range(0, 6).Select(_ => Watch()));
        _game.Wait(90);
        Assert.True(Watch());

        _game.Wait(90);
        Global.storageData.TodayADCount = 41;
        Assert.False(Watch());
        _game.MoveClock(TimeSpan.FromDays(1));
        _game.Until(() => Global.storageData.TodayADCount == 0, "the new day");

        bool Watch()
        {
            var granted = false;
            Native.ClearVideoEvent();
            ChannelLogic.PlayVedio(SDKDefine.AdType_Energy, result => granted = result);
            Native.PlayVideoSuccess("");
            _game.Wait(2);
            return granted;
        }
    }

    [Fact]
    public void The_push_token_reaches_the_server_but_no_log()
    {
        _game.EnterWorld();
        var registering = Global.RpcFireBaseClientToken("SECRET");
        _game.Until(() => registering.IsCompleted, "the token to be accepted");
        Global.RpcSubTopic(unSub: false).Forget();
        _game.Until(Global.HasFBSubscribe, "the subscription");
    }

    private static void BecomeAndroid()
    {
        StandaloneGame.Instance.platfrom = StandaloneGame.PlatformType.Google;
        ChannelLogic.InitAndroid(0);
    }

    private void Record(LogEntry entry) => _log.Add(entry.Message);
}
