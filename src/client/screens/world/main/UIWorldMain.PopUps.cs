using static Lanternmarch.Client.Const.Path;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

// The screens that ask to be seen on arrival. They open one at a time, never over a guide, after the arrival's words,
// and never while the goal strip offers a claim: a tap meant for the claim would fall on the screen that came over it.
// Nor do they open as the claim goes through, as if the claim had opened them, over the strip whose next goal the
// player taps next: a claim puts them off to the next arrival, which asks for those of them still due. Held back
// past the arrival, they wait for the team to stand still: a screen never comes over a player who is walking.
public sealed partial class UIWorldMain
{
    private const float StartUpDelay = 0.1f;
    private const float PopUIInterval = 1f;

    /// <summary>How long the team must have stood still for a screen of the arrival to come.</summary>
    private const float RestBeforePopUp = 1f;
    private const int DailyAnnouncement = 4;
    private const int StandingAnnouncement = 5;

    private readonly Queue<PopUI> waitPopUIList = [];
    private readonly Queue<PopUI> waitPopUIListAfter = [];
    private ActivityType actType;
    private bool isOpeningUI;
    private bool initPopUI;

    // When the player last asked the team to walk.
    private float walkedAt = float.NegativeInfinity;

    /// <summary>
    /// How long a bubble by the team must have stood untouched, nothing pressed, for the news of a feature to come
    /// over the map all the same: the player is not about to tap it.
    /// </summary>
    public const float UntouchedBeforeNews = 12f;

    // When the player last pressed or steered; since when a bubble has stood by the team; when the main screen last
    // came back on top from a screen that the player had opened over it; and whether one stands over it now.
    private float touchedAt = float.NegativeInfinity;
    private float bubbleSince = float.PositiveInfinity;
    private float cameBackAt = float.NegativeInfinity;
    private bool askedOver;

    /// <summary>
    /// Whether the team has stood still long enough for a screen to come over the map by itself, as a new offer does:
    /// none comes over a player who is walking.
    /// </summary>
    public static bool TeamAtRest => worldUI is not { } main || Time.Now >= main.walkedAt + RestBeforePopUp;

    public enum PopUI
    {
        FirstRecharge,
        UINotice,
        ActivityPop,
        LimitGiftBag,
        SignIn,
    }

    public void PushOpenUI(PopUI _ui)
    {
        if (!waitPopUIList.Contains(_ui))
            waitPopUIList.Enqueue(_ui);
    }

    /// <summary>Waits for the first queue and for the news of unlocked features.</summary>
    public void PushAfterUI(PopUI _ui) => waitPopUIListAfter.Enqueue(_ui);

    public void ClearPopUI() => waitPopUIList.Clear();

    private static bool CheckPopNotice()
    {
        if (Global.CurAnnouncement is not { } announcement || UINotice.IsOpenNotice)
            return false;
        if (announcement.Type != DailyAnnouncement)
            return announcement.Type == StandingAnnouncement;

        return !(
            long.TryParse(Utils.Setting.GetString(Const.LocalSettingKey.LastAnnouncementTime), out var shown)
            && Utils.TimeHelp.TimeStampToDateTime(shown).Date
                == Utils.TimeHelp.TimeStampToDateTime(Time.Device.GetUtcNow().ToUnixTimeSeconds()).Date
        );
    }

    // The day's notice counts as shown once it shows, so that one put off by a claim comes at the next arrival.
    private static void NoteNoticeShown() =>
        Utils.Setting.SetString(
            Const.LocalSettingKey.LastAnnouncementTime,
            $"{Time.Device.GetUtcNow().ToUnixTimeSeconds()}"
        );

    // Like its button, the offer waits for its feature, so that it never meets a player in the first minutes.
    private static bool PopUpLimitGift()
    {
        var shown = ClientEntry.Setting.GetInt("LimitGiftBagOpenTime", 0);
        return Global.FuncUnLock(Function.Shop_Gift)
            && (shown == 0 || Utils.TimeHelp.AnotherDay(shown))
            && Global.GetVaildGiftList().Count > 0;
    }

    private static ActivityType ActivityToShow()
    {
        if (!Utils.TimeHelp.AnotherDay(Global.ActivityPopTime))
            return ActivityType.None;

        var open = Global.GetAllActivitySubType(ActivitySubType.Gacha);
        if (
            open.ContainsKey(ActivityType.Gacha)
            && Global.FuncUnLock(Function.GachaActivity)
            && Utils.UI.HasTemplate(Const.Path.PrefabUI.UINewActivity)
        )
            return ActivityType.Gacha;
        return open.ContainsKey(ActivityType.StarCall) && Global.FuncUnLock(Function.StarCall)
            ? ActivityType.StarCall
            : ActivityType.None;
    }

    private static proto.shop.LimitGift? MostUrgentGift()
    {
        return Global.GetVaildGiftList().Where(gift => Priority(gift) > 0).MaxBy(Priority);

        static int Priority(proto.shop.LimitGift gift) => Utils.Table.Load<DRLimitGift>(gift.GiftId)?.Priority ?? 0;
    }

    private void InitPopUI() =>
        ClientEntry.Scheduler.SchedulerTrigger(StartUpDelay, this, _ => DelayInit(), _unscaleTime: true);

    private void DelayInit()
    {
        Log.Guard(QueueStartUpScreens);
        initPopUI = true;
    }

    private void QueueStartUpScreens()
    {
        if (CheckPopNotice())
            PushOpenUI(PopUI.UINotice);
        if (PopUpLimitGift())
            PushOpenUI(PopUI.LimitGiftBag);
        actType = ActivityToShow();
        if (actType != ActivityType.None)
            PushOpenUI(PopUI.ActivityPop);
        if (Global.FuncUnLock(Function.Task) && Utils.TimeHelp.AnotherDay(Global.SignInTime))
            PushOpenUI(PopUI.SignIn);
    }

    private void CheckPopUpdate()
    {
        if (JoystickInstance.Instance is { } stick && !ActorBase.IsZero(stick.StickDirection))
            walkedAt = Time.Now;
        NoteCalm();
        if (!initPopUI)
            return;
        // Whatever else holds them, a tutorial's step that points at the claim or a screen over the strip.
        if (taskGuide.OffersClaim)
            waitPopUIList.Clear();
        if (!IsTopActive() || Global.CelebratesFirstKill)
            return;

        var guide = ClientEntry.Guide;
        if (!guide.IsGuiding && Global.WaitShowFuncList.Count == 0)
            Global.UnLockFuncing = false;
        if (Global.UnLockFuncing)
            return;

        if (waitPopUIList.Count == 0)
            guide.PopFuncGuide();
        if (!guide.IsGuiding && !isOpeningUI && !MapSpeaks())
            CheckPopUI();
    }

    // The arrival's words come first: nothing opens before the team has come into a part of the map, while the map
    // holds the team for a conversation or for the look that follows it, nor while words that the team has come
    // within reach of are about to begin.
    private static bool MapSpeaks() =>
        Battle.Instance is { } battle
        && (
            !battle.UIReadyOK
            || battle.CurStayChunk == null
            || battle.controlModel == ControlModel.Wait
            || battle.IsLookTaskPoint
            || MapDialoguePoint.AnyDue(battle)
        );

    // The news of an unlocked feature may come over a claim: it takes no tap until its icon has flown. The others
    // wait for the claim, and for the team to stand still; the news waits behind them. Nor does the news come of
    // itself over a bubble that stands by the team: its shade would take the tap that the bubble asks for, as a lit
    // beacon's Travel after a launch beside it. It comes once the team has left the bubble, or the bubble's screen has
    // closed; what the player's own tap brings, as a claim or an opening, is not held.
    private void CheckPopUI()
    {
        var held = taskGuide.OffersClaim || !TeamAtRest;
        if (!held && waitPopUIList.TryDequeue(out var first))
            ProcessPopUI(first);
        else if (waitPopUIList.Count == 0 && !NewsDue() && !held)
            PopUIAfter();
    }

    // Whether news of a feature shows now, or waits, the later pop-ups behind it: for the bubble by the team, and for
    // the team to stand still, as the other pop-ups do, where it opened over the walk the moment the team left a bubble.
    // A player who stays by the bubble gets it at a calm moment all the same (`BubbleCalm`).
    private bool NewsDue() =>
        (PointInteracitve.Faces().Any() && !BubbleCalm()) || !TeamAtRest
            ? Global.WaitShowFuncList.Count > 0
            : Global.CheckNewFuncOpen();

    // By a bubble, the news comes as the player is back on the map from a screen that they opened, as the bubble's
    // Travel, before they touch anything again; or once the bubble has stood untouched a while. Never while a finger is
    // down, which may be on its way to the bubble's tap.
    private bool BubbleCalm() =>
        !Input.PointerHeld
        && (cameBackAt >= touchedAt || Time.Now >= Math.Max(touchedAt, bubbleSince) + UntouchedBeforeNews);

    private void NoteCalm()
    {
        if (Input.PointerHeld || Input.TouchCount > 0 || Input.Steering != Vector2.Zero)
            touchedAt = Time.Now;
        if (!PointInteracitve.Faces().Any())
            (bubbleSince, cameBackAt) = (float.PositiveInfinity, float.NegativeInfinity);
        else if (float.IsPositiveInfinity(bubbleSince))
            bubbleSince = Time.Now;
        if (!IsTopActive())
            askedOver |= ClientEntry.LogicUI.GetTopActiveUI() is { AskedFor: true };
        else if (askedOver)
            (askedOver, cameBackAt) = (false, Time.Now);
    }

    private void PopUIAfter()
    {
        var last = ClientEntry.Guide.lastPopUITime;
        if ((last <= 0 || Time.Now > last + PopUIInterval) && waitPopUIListAfter.TryDequeue(out var next))
            ProcessPopUI(next);
    }

    private void ProcessPopUI(PopUI _type)
    {
        switch (_type)
        {
            case PopUI.FirstRecharge:
                PopUp(PrefabUI.UIRefillSkip);
                break;
            case PopUI.UINotice:
                NoteNoticeShown();
                ClientEntry.Guide.SetPopUITime();
                PopUp(PrefabUI.UINotice);
                break;
            case PopUI.ActivityPop when actType != ActivityType.None:
                PopUp(PrefabUI.UIActivityPop, new Utils.UIParameter.UIActivityPop { actType = actType });
                actType = ActivityType.None;
                break;
            case PopUI.LimitGiftBag when MostUrgentGift() is { } gift:
                PopUp(PrefabUI.UILimitPackagePopUp, new List<proto.shop.LimitGift> { gift });
                break;
            case PopUI.SignIn:
                Global.SignInTime = Utils.TimeHelp.CurTime;
                PopUp(PrefabUI.UITask, FirstPage);
                break;
        }
    }

    // A screen that cannot open would never report back, and would hold up the queue.
    private void PopUp(string path, object? parameter = null)
    {
        isOpeningUI = Utils.UI.HasTemplate(path);
        if (isOpeningUI)
            Utils.UI.OpenUI(path, parameter, onOpened: () => isOpeningUI = false);
    }
}
