/*
 * Settles a reward video once its result comes in. A success with a live socket pays through
 * PlayVideoADOK at once; otherwise the game is locked and CheckSocket polls until the socket
 * returns, which pays, or the wait runs out, which shows a tip. The callback, the poll handle and
 * the elapsed time are single fields, so one video is handled at a time.
 */
namespace Lanternmarch.Client;

public sealed partial class SDKReceive
{
    private const float MaxVideoLoopTime = 30;
    private const float VideoLoopInterval = 0.5f;

    /// <summary>
    /// A single slot: adding a callback replaces the one before it.
    /// </summary>
    private Action<bool>? OnPlayVideoResult;
    private SchedulerComponent.SchedulerHandle? VideoLoopHandle;
    private float curvideoLoopTime;

    public void AddVedioResultEvent(Action<bool>? callback) => OnPlayVideoResult = callback;

    public void ClearVideoEvent() => OnPlayVideoResult = null;

    /// <summary>A phone often drops the socket during a video, so the reward waits for it to come back.</summary>
    public void PlayVideoSuccess(string revenue)
    {
        curvideoLoopTime = 0;
        if (ClientEntry.initController.SockectIsConnect())
        {
            PlayVideoADOK(revenue);
            Utils.Debugger.Log("PlayVideoSuccess Socked Is OK");
            return;
        }

        StandaloneGame.Instance.Lock(0, true);
        // An earlier poll is stopped first, so that two polls cannot both pay.
        ClearVideoLoopHandle();
        Utils.Debugger.Log("广告成功  Socked 未连接状态!");
        VideoLoopHandle = ClientEntry.Scheduler.SchedulerEveryFrame(
            VideoLoopInterval,
            this,
            _ => CheckSocket(revenue),
            immediately: true
        );
    }

    public void PlayVideoADOK(string revenue)
    {
        // A revenue text that is not a number counts as 0, and the reward is still granted.
        ClientEntry.Global.AccAdRevenue(NativeText.Number(revenue) ?? 0);
        Take(ref OnPlayVideoResult)?.Invoke(true);
        Utils.Debugger.Log("PlayVideoSuccess  " + revenue);
        ClientEntry.Global.AddViewADCount();
        ClientEntry.Global.ReportAdTotal();
    }

    public void PlayVideoFail(string _ = "")
    {
        DebugUpload.UploadAd("failed");
        Take(ref OnPlayVideoResult)?.Invoke(false);
        Utils.Debugger.LogWarning("PlayVideoFail");
        Utils.UI.OpenUITips("Tips_AdNotReady");
    }

    public void PlayVideoStartAndClick(string report)
    {
        // The report is split at "&" into event, name and type. "a&b&c&d" sends a with b and c,
        // while "a&b" is ignored.
        if (report.Split('&') is [var eventId, var name, var type, ..])
            ChannelLogic.SendUnityEMEvent(eventId, "ad_name", name, "ad_type", type);
    }

    public void PlayVideoEnd(string report) => Utils.Debugger.Log("PlayVideoEnd " + report);

    public void PlayVideoError(string report) => Utils.Debugger.Log("PlayVideoError " + report);

    public void ClearVideoLoopHandle()
    {
        ClientEntry.Scheduler.Unscheduler(VideoLoopHandle);
        VideoLoopHandle = null;
    }

    private void CheckSocket(string revenue)
    {
        Utils.Debugger.LogFormat("sockect 状态检测 {0}", Time.Now);
        var connected = ClientEntry.initController.SockectIsConnect();
        // Each failed check adds 0.5, so the 59th reaches 29.5 and waits on, and the 60th reaches
        // 30 and gives up. A live socket ends the wait whatever the total.
        if (!connected && (curvideoLoopTime += VideoLoopInterval) < MaxVideoLoopTime)
            return;

        curvideoLoopTime = 0;
        // The poll is stopped and the lock released before paying, so the reward callback runs in
        // an unlocked game.
        ClearVideoLoopHandle();
        StandaloneGame.Instance.UnLock();
        Utils.Debugger.Log(connected ? "sockect 链接成功" : "sockect 链接等待超时");
        if (connected)
            PlayVideoADOK(revenue);
        else
            Utils.UI.OpenUITips("Tips_NetFail");
    }
}
