/*
 * Asks the gateway which server to use and turns its reply into the state that the start button
 * later checks. GetServerJson locks input and posts the request, ReadReply parses the answer, and
 * OnGatewayReply either marks an error or adopts the server and unlocks. After an error the frame
 * update sends the request again at intervals, until the count of requests runs out and GiveUp
 * asks the player. A press of Start that came too early is remembered in _autoEnter and repeated
 * once a good reply is in.
 */
using System.Text;
using System.Text.Json;
using proto.errors;
using static Lanternmarch.Client.ConvertHostData;

namespace Lanternmarch.Client;

// The exchange with the login gateway. Input stays locked until it has succeeded or been given up.
public sealed partial class UIMenu
{
    private const int requestCount = 6;
    private const float RetryInterval = 0.5f;
    private const float AreaCheckPatience = 5;
    private const int AnnounceDaily = 2;
    private const int AnnounceAlways = 3;
    private const string JsonType = "application/json;charset=UTF-8";

    /// <summary>
    /// Seconds spent in the Error state since the last failure: it is zeroed when a request starts
    /// and grows only while that state lasts.
    /// </summary>
    private float requestTime;
    private int curRequestCount;
    private bool _autoEnter;
    /// <summary>
    /// False when the adopted server demands a newer client. It is kept apart from curServerState,
    /// which can still be Normal then.
    /// </summary>
    private bool CheckServerVersion;
    private bool isRequestBanArea;
    private float RequestBanAreaTime;

    /// <summary>
    /// Unkown covers a request under way and one that was given up; Error means that a retry is
    /// due.
    /// </summary>
    public enum ServerState
    {
        Unkown,
        Normal,
        Maintain,
        Error,
    }

    public ServerState curServerState { get; private set; }

    /// <summary>Unix seconds.</summary>
    public long MaintainEndTime { get; private set; }

    /// <summary>Start was pressed before the gateway had answered. A developer may want to choose a server first.</summary>
    private bool AutoEnter => _autoEnter && !StandaloneGame.Instance.GM;

    private static long DeviceTime => Time.Device.GetUtcNow().ToUnixTimeSeconds();

    public override void OnUpdateEveryFrame(float elapsed)
    {
        base.OnUpdateEveryFrame(elapsed);
        // Once the flag is set the sum is no longer taken. Until more than five seconds of frames
        // have passed, ServerAdmits turns the player away.
        if (!isRequestBanArea)
            isRequestBanArea = (RequestBanAreaTime += elapsed) > AreaCheckPatience;
        if (curServerState != ServerState.Error)
            return;

        // With the count starting at 0, six failed requests end here, with five waits of half a
        // second between them.
        if (curRequestCount >= requestCount)
            GiveUp();
        else if ((requestTime += elapsed) >= RetryInterval)
            GetServerJson();
    }

    /// <summary>
    /// Gives null both for a failed transfer and for text that is not valid JSON, so callers have
    /// one failure to handle. A reply that parses has its function list and announcement stored at
    /// once, before its code is looked at.
    /// </summary>
    private static ConvertHost? ReadReply(WebResponse response)
    {
        if (!response.Succeeded)
        {
            Utils.Debugger.LogError(response.Error);
            return null;
        }

        try
        {
            var reply = PlainJson.Read<ConvertHost>(response.Text);
            SetHostFunc(reply.functionList);
            ClientEntry.Global.CurAnnouncement = reply.announcement;
            Utils.Debugger.LogFormat("获取服务器信息成功...{0}  {1}  {2}", reply.ip, reply.port, reply.minVersion);
            return reply;
        }
        catch (JsonException error)
        {
            Utils.Debugger.LogError(error.Message);
            return null;
        }
    }

    /// <summary>What the start screen says of a server that cannot save, before the player sets out.</summary>
    private static string? StorageTip(int code) =>
        code switch
        {
            (int)err.DiskFull => "Menu_DiskFull",
            (int)err.DataFolderUnwritable => "Menu_DataFolderUnwritable",
            _ => null,
        };

    private static void ClientVersionLow()
    {
        ChannelLogic.SendEvent(EMEvent.Version_illegal, "version", $"{StandaloneGame.Instance.clientVersion}");
        Utils.UI.OpenUITips("Menu_VersionTooLow");
    }

    /// <summary>True, and noted, if the daily announcement has not been shown today.</summary>
    private static bool TakeTodaysAnnouncement()
    {
        const Const.LocalSettingKey Key = Const.LocalSettingKey.LastAnnouncementTime;
        // A missing or unreadable setting does not parse and counts as not shown, so the notice
        // appears and the time is written.
        if (
            long.TryParse(Utils.Setting.GetString(Key), out var shown)
            && Utils.TimeHelp.TimeStampToDateTime(shown).Day == Utils.TimeHelp.TimeStampToDateTime(DeviceTime).Day
        )
            return false;

        Utils.Setting.SetString(Key, $"{DeviceTime}");
        return true;
    }

    private void GetServerJson()
    {
        StandaloneGame.Instance.Lock();
        // Leaving the Error state stops the frame update from sending a second request while this
        // one is under way.
        curServerState = ServerState.Unkown;
        requestTime = 0;
        curRequestCount++;
        GetServerGatewayAddress();
    }

    private void GetServerGatewayAddress()
    {
        var address = GameConstants.PlatformUrl;
        ChannelLogic.SendEvent(EMEvent.load_request_url, "result", address);
        Utils.Debugger.Log("网络中介开始获取服务器信息 " + address);
        var body = PlainJson.Write(
            new { version = StandaloneGame.Instance.clientVersion, platform = ChannelLogic.IsIOS ? 2 : 1 }
        );
        ClientEntry.WebRequest.Post(
            address,
            Encoding.UTF8.GetBytes(body),
            new Dictionary<string, string> { ["Content-Type"] = JsonType, ["Accept"] = JsonType },
            response =>
            {
                // The answer may arrive after the page has been destroyed, and must not touch it
                // then.
                if (!IsDestroyed)
                    OnGatewayReply(ReadReply(response));
            }
        );
    }

    private void OnGatewayReply(ConvertHost? reply)
    {
        // Comes before the reply is judged, so an announcement can show even when the code is not
        // 0.
        CheckPopNotice();
        // A null reply fails this pattern too. Input stays locked here, since the frame update
        // will retry or give up.
        if (reply is not { code: 0 })
        {
            curServerState = ServerState.Error;
            ChannelLogic.SendEvent(EMEvent.load_request_url_result, "result", "网关失败");
            Utils.UI.OpenUITips("ServerAddressFailure");
            return;
        }

        var root = StandaloneGame.Instance;
        // These are the values for a server taken as it is; AdoptServer may then lower them, and
        // runs only with JsonHost on.
        curServerState = ServerState.Normal;
        CheckServerVersion = true;
        root.serverVersion = reply.minVersion;
        Utils.Debugger.LogFormat("需求版本号: {0}", reply.minVersion);
        CheckIosLogin();
        if (root.JsonHost)
            AdoptServer(reply);

        ChannelLogic.SendEvent(
            EMEvent.load_request_url_result,
            "result",
            curServerState == ServerState.Maintain ? "网关维护" : "网关成功"
        );
        root.UnLock();
        // Start still tries: once there is room, the login goes through.
        if (StorageTip(reply.storage) is { } tip)
            Utils.UI.OpenUITips(tip);
        // LearnDamagedSave stands first so that it runs whether or not Start was pressed early;
        // its choice then takes the place of the automatic entry.
        if (LearnDamagedSave(reply) || !AutoEnter)
            return;

        // Cleared before entering, so that a later reply does not press Start again.
        _autoEnter = false;
        OnClickEnterGame();
    }

    private void AdoptServer(ConvertHost reply)
    {
        GameConstants.SetServer(reply.ip, reply.port);
        CheckServerVersion = StandaloneGame.Instance.clientVersion >= reply.minVersion;
        if (!CheckServerVersion)
            ClientVersionLow();
        // Maintenance is over from its end second on, by the device's clock. An end time of 0
        // therefore means none, and the state stays Normal.
        if (DeviceTime >= reply.maintainEndTime)
            return;

        MaintainEndTime = reply.maintainEndTime;
        curServerState = ServerState.Maintain;
        Utils.Debugger.LogFormat("当前时间:{0}, 维护时间:{1}", DeviceTime, MaintainEndTime);
    }

    private void CheckPopNotice()
    {
        var type = ClientEntry.Global.CurAnnouncement?.Type;
        if (type == AnnounceAlways || (type == AnnounceDaily && TakeTodaysAnnouncement()))
            OnClickNotice();
    }

    private void GiveUp()
    {
        // Without leaving Error, the next frame would give up again and open another box.
        curServerState = ServerState.Unkown;
        StandaloneGame.Instance.UnLock();
        Utils.UI.OpenMsgBox("Tips_NetServerAddressFailure", StartOver, Utils.Game.QuitGame);

        void StartOver()
        {
            // Gives the new round its full six requests; otherwise its first failure would end it.
            curRequestCount = 0;
            GetServerJson();
        }
    }
}
