/*
 * Decides what a tap on an advert button leads to: a tip, an immediate reward or a video.
 * PlayVedio tests the net state, then the ad-free routes, then the daily limit, the cool-down and
 * the tap interval. An accepted tap goes through the daily offer; on a phone ShowVideo then leaves
 * the callback with SDKReceive, which invokes it when the result arrives, while elsewhere the
 * reward follows without a video.
 */
namespace Lanternmarch.Client;

public static partial class ChannelLogic
{
    private const int DailyAdLimit = 41;
    private const int HighValueDailyAdLimit = 81;
    private const float AdClickInterval = 1.5f;
    private const float LeastSimulatedRevenue = 0.001f;
    private const float MostSimulatedRevenue = 0.01f;

    private static SDKAdvertisement? adSdk;
    /// <summary>
    /// Unscaled time of the last accepted tap, with zero meaning none yet. A further tap within 1.5
    /// seconds is dropped with neither tip nor callback, so a double tap starts one advert.
    /// </summary>
    private static float lastClickADTime;

    public static ChannelADType channelAdType { get; set; }

    public static void LoadADVideo() => adSdk?.LoadRewardVideo();

    /// <summary>Plays a reward advert. The callback gets true to grant the reward; a refusal only shows a tip.</summary>
    public static void PlayVedio(string adType, Action<bool>? callback)
    {
        var global = ClientEntry.Global;
        if (ClientEntry.initController.NetState != InitController.DisconnectState.Normal)
        {
            Utils.UI.OpenUITips("Tips_NetFail");
            return;
        }
        if (
            global.EnablePrivilege(Const.TableDefine.PrivilegeType.NoAdRequire)
            || ChannelADMode.SkipAdvertisementVideo(channelAdType)
        )
        {
            Utils.Debugger.Log("特权广告播放");
            global.ReportAdTotal();
            callback?.Invoke(true);
            return;
        }

        global.CheckADUserValue();
        // The limit itself is refused: an ordinary user with 40 adverts today may still play one,
        // and with 41 gets the MAX tip.
        if (global.storageData.TodayADCount >= (StandaloneGame.highValueADUser ? HighValueDailyAdLimit : DailyAdLimit))
            RefuseAdvert("MAX", "Ad_prompts2");
        else if (!global.CanWatchAD())
            RefuseAdvert("InCD", "Ad_prompts1");
        else if (lastClickADTime <= 0 || Time.UnscaledNow > lastClickADTime + AdClickInterval)
            AcceptAdvert(adType, callback);
    }

    private static void RefuseAdvert(string reason, string tip)
    {
        SendEvent(EMEvent.Ad_cd, "user_type", StandaloneGame.highValueADUser.ToString(), "reason", reason);
        Utils.UI.OpenUITips(tip);
    }

    private static void AcceptAdvert(string adType, Action<bool>? callback)
    {
        SendEvent(EMEvent.adReward_click, "ad_name", adType);
        SetUserProperties(EMUserProperties.total_ad_num, "1", ShuShuSetType.user_add);
        lastClickADTime = Time.UnscaledNow;
        if (IsPhone)
        {
            AfterDailyOffer(adType, () => ShowVideo(adType, callback));
            return;
        }

        var global = ClientEntry.Global;
        // Without a phone no video result arrives, so the view and a random small revenue are
        // booked here; on a phone SDKReceive.PlayVideoADOK books them.
        global.AddViewADCount();
        global.AccAdRevenue(Utils.RandomFloat(LeastSimulatedRevenue, MostSimulatedRevenue));
        AfterDailyOffer(adType, () => callback?.Invoke(true));
        global.ReportAdTotal();
    }

    /// <summary>
    /// Once a day the ad-free privilege is offered first; declining it goes on to the advert. A newcomer is not offered
    /// it before the cards are open to them.
    /// </summary>
    private static void AfterDailyOffer(string adType, Action proceed)
    {
        // Zero means no offer is on record, which makes one due without a date comparison. This
        // method only reads the tag.
        var offeredAt = ClientEntry.Setting.GetInt(Const.Common.NoAdViewTag);
        var isDue =
            (offeredAt == 0 || Utils.TimeHelp.AnotherDay(offeredAt))
            && ClientEntry.Global.FuncUnLock(Const.TableDefine.Function.Shop_Card);
        if (isDue && Utils.UI.HasTemplate(Const.Path.PrefabUI.UINoAdWindow))
            Utils.Game.ShowNoAdWindow(adType, proceed);
        else
            proceed();
    }

    private static void ShowVideo(string adType, Action<bool>? callback)
    {
        DebugUpload.UploadAd("open", adType);
        // The callback must be stored before the video starts, because the result is delivered
        // through SDKReceive and not returned here.
        SDKReceive.Instance.AddVedioResultEvent(callback);
        if (IsIOS)
            sdk?.PlayVideo(adType);
        else
            adSdk?.ShowRewardVideo();
    }
}
