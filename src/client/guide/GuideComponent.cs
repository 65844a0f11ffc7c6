using static ClientFramework.Definition.UI;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>
/// Decides which tutorial step the player sees, and when. Triggers offer steps; a step starts once the one before it is
/// done, shows in the overlay, and is stored in the player's progress when the overlay reports it closed. While a step
/// runs (<see cref="IsGuiding"/>) heroes and enemies hold still and the main screen keeps its pop-ups back.
/// </summary>
public sealed partial class GuideComponent : IGameFrameworkComponent
{
    /// <summary>A target whose world x lies left of this is on another page of a sliding screen.</summary>
    private const float PageEdgeX = -600;

    private const float SecondsBetweenSequences = 1;
    private const float SecondsBetweenQueueChecks = 0.5f;
    private const int PagePreferredGuide = 302;

    // More steps than any chain has, so that rows that name one another in a ring end the walk back.
    private const int LongestChain = 64;

    /// <summary>Seconds that a running step's target may stay out of reach, as when it slides in, before it waits.</summary>
    private const float SecondsBeforeWaiting = 0.5f;

    /// <summary>Quiet seconds after a step before the way back to an unfinished one is shown.</summary>
    private const float SecondsBeforeLeadingBack = 2;

    private readonly List<GuideInfo> guideList = [];
    private readonly List<GuideInfo> waitProcessGuide = [];
    private readonly List<GuideInfo> guideTmp = [];
    private readonly int[] guideIds = [1, 2];
    private int pageGuide;
    private float _nextQueueCheck;

    // When the running step's target was last seen out of reach, or 0.
    private float _notLiveSince;

    // A step that reached the overlay while it was still loading the view of the one before.
    private GuideInfo? pendingGuide;

    // The screen triggers whose controls are built, found by their step.
    private readonly List<GuideTrigger> triggers = [];

    // The unfinished step that the player is being led back to, once its way in from the main screen (the step
    // _leadingFrom) has been shown.
    private int _leadingTo;
    private int _leadingFrom;

    // The places of the map that have told their words again this run.
    private readonly HashSet<int> _retold = [];

    // The steps whose control was in sight but could not be used, such as a draw whose price is not held.
    private readonly HashSet<int> _cannotAct = [];

    public bool IsGuiding { get; private set; }

    public int CurGuide { get; private set; }

    /// <summary>Scaled game time at which the last sequence of steps ended; 0 before the first.</summary>
    public float lastGuideOverTime { get; private set; }

    public float lastPopUITime { get; private set; }

    /// <summary>One listener: the step view that waits for its target to be used elsewhere.</summary>
    public Action<int>? ClickGuideTargetEvent { get; set; }

    /// <summary>One listener: the task strip, which waits for the step that reveals it.</summary>
    public Action<int>? GuideFinishEvent { get; set; }

    public bool HasGuideData => waitProcessGuide.Count > 0;

    /// <summary>The offered steps, in the order in which they start.</summary>
    public IReadOnlyList<GuideInfo> Queue => guideList;

    private static GlobalComponent Global => ClientEntry.Global;

    private static bool DeveloperSkip => StandaloneGame.Instance is { SkipGuide: true };

    public override void OnInitComponent()
    {
        IsGuiding = false;
        CurGuide = 0;
    }

    public override void OnDataTableLoaded() { }

    // A queued step whose screen was covered when it was offered starts once the screen is back on top. A step left
    // unfinished by a quit, or by leaving its screen, is pointed at again by the way in to it.
    protected override void Update()
    {
        if (Global is null || Global.IsSkipGuide)
            return;
        if (IsGuiding)
        {
            WatchRunningStep();
            return;
        }
        if (Time.Now < _nextQueueCheck)
            return;
        _nextQueueCheck = Time.Now + SecondsBetweenQueueChecks;
        SettleDoneSteps();
        if (guideList.Count > 0 && CheckGuide(null, automaticOnly: true))
            return;
        if (DeveloperSkip || (lastGuideOverTime > 0 && Time.Now < lastGuideOverTime + SecondsBeforeLeadingBack))
            return;
        LeadBack();
    }

    internal void Register(GuideTrigger trigger) => triggers.Add(trigger);

    internal void Unregister(GuideTrigger trigger) => triggers.Remove(trigger);

    /// <summary>Offers a step that points at a control. It may start at once, or wait in the queue.</summary>
    /// <returns>Whether a step started; it need not be this one.</returns>
    public bool AddCheckGuideID(int id, RectTransform? target, Action? callback, bool force)
    {
        if (Global.IsSkipGuide || (!force && DeveloperSkip) || Global.GuideComplete(id))
            return false;
        // A second control that offers the running step, such as another cell of a list, changes nothing.
        if (IsGuiding && CurGuide == id)
            return false;
        if (Utils.Table.Load<DRGuide>(id, errorLog: false) is not { } row)
            return false;

        if (guideList.Find(info => info.id == id) is { } queued)
            queued.target = target;
        else
            guideList.Add(new GuideInfo(id, row, target));
        guideList.Sort((a, b) => a.sortID - b.sortID);

        // One step at a time: a step offered while another runs waits for it to end.
        if (!PrevComplete(row) || !row.AutoPlay || IsGuiding)
            return false;
        return CheckGuide(callback);
    }

    /// <summary>Starts a step of the world map at once, even over a running one.</summary>
    public bool AddSceneGuideID(int id, Transform sceneTF, Action? callback)
    {
        if (Global.IsSkipGuide || DeveloperSkip || Global.GuideComplete(id))
            return false;
        if (Utils.Table.Load<DRGuide>(id, errorLog: false) is not { } row || !PrevComplete(row) || SettleIfDone(row))
            return false;
        if (Held(id))
            return false;

        BeginGuide(new GuideInfo(id, row, sceneTF, true), callback);
        return true;
    }

    /// <summary>The overlay reports the running step closed.</summary>
    public void NextGuild(int finishID)
    {
        var row = Utils.Table.Load<DRGuide>(finishID, errorLog: false);
        Global.SetGuideID(finishID, row?.Desc ?? "");
        GuideFinishEvent?.Invoke(finishID);
        if (StartPending() || CheckGuide(null))
            return;

        if (
            row is { AutoNext: true, Next: > 0 }
            && Utils.Table.Load<DRGuide>(row.Next, errorLog: false) is { } next
            && !Global.GuideComplete(next.Id)
        )
        {
            BeginGuide(new GuideInfo(next.Id, next, null), null);
            return;
        }

        EndSequence();
        Utils.UI.DeleteUI(Const.Path.PrefabUI.UIGuide);
    }

    /// <summary>A view that only speaks ends the step without recording it; the overlay stays.</summary>
    public void StepOver()
    {
        CurGuide = 0;
        IsGuiding = false;
        lastGuideOverTime = Time.Now;
        StartPending();
    }

    /// <summary>
    /// The overlay could not show a step because it was loading the view of another: it starts when that one closes.
    /// </summary>
    public void KeepPending(int id, RectTransform? target, Transform? sceneTF)
    {
        if (Utils.Table.Load<DRGuide>(id, errorLog: false) is { } row)
            pendingGuide = new GuideInfo(id, row, target) { sceneTF = sceneTF };
    }

    public void SkipAllGuide(int id)
    {
        Global.SetSkipAllGuide();
        guideList.Clear();
        waitProcessGuide.Clear();
        pendingGuide = null;
        Utils.UI.DeleteUI(Const.Path.PrefabUI.UIGuide);
        IsGuiding = false;
        CurGuide = 0;
        lastGuideOverTime = Time.Now;
        // What waits for a step to be over, such as the task strip, waits no more: every step now counts as done.
        GuideFinishEvent?.Invoke(id);
    }

    /// <summary>Starts a step that waits for its page to show, a second after the last sequence ended.</summary>
    public void PopFuncGuide()
    {
        if (IsGuiding || waitProcessGuide.Count == 0)
            return;
        if (lastGuideOverTime > 0 && Time.Now <= lastGuideOverTime + SecondsBetweenSequences)
            return;

        var index = waitProcessGuide.FindIndex(info => info.Target is { } target && InPageView(target.Position.X));
        if (index < 0)
            return;
        var info = waitProcessGuide[index];
        waitProcessGuide.RemoveAt(index);
        BeginGuide(info, null);
    }

    public void SetPopUITime() => lastPopUITime = Time.Now;

    /// <summary>A function's unlock pop-up closed. Steps of unlocked functions start through their own triggers.</summary>
    public void TriggerByFunc(int functionId)
    {
        foreach (var info in guideList)
        {
            if (info.IsFuncTrigger(functionId))
                Utils.Debugger.Log($"guide {info.id} waits for function {functionId}");
        }
    }

    public void ExternalEventClick(int id)
    {
        if (id >= 1)
            ClickGuideTargetEvent?.Invoke(id);
    }

    /// <summary>Moves the steps of a page whose time has come to the list that <see cref="PopFuncGuide"/> starts.</summary>
    public void EnterCheckGuid()
    {
        guideTmp.Clear();
        foreach (var info in guideList)
        {
            if (
                info.Target is null
                || info.table is not { } row
                || Global.GuideComplete(info.id)
                || !PrevComplete(row)
                || (!info.IsNormalTrigger && !Global.FuncUnLock(Function.None))
            )
                continue;
            guideTmp.Add(info);
            waitProcessGuide.Add(info);
            pageGuide = info.id;
        }
        foreach (var info in guideTmp)
            guideList.Remove(info);
        guideTmp.Clear();
    }

    public void CheckPageGuide()
    {
        if (guideList.Find(IsPageReady) is not { } info)
            return;
        guideList.Remove(info);
        if (!Global.GuideComplete(info.id))
            BeginGuide(info, null);
    }

    public int GetPageGuide()
    {
        if (waitProcessGuide.Exists(info => info.id == PagePreferredGuide))
            pageGuide = PagePreferredGuide;
        else
            pageGuide = guideList.Find(info => IsPageReady(info) && !Global.GuideComplete(info.id))?.id ?? 0;
        return pageGuide;
    }

    public bool IDVaild(int id) => Array.IndexOf(guideIds, id) >= 0;

    public bool CheckGuideID(int id) =>
        IDVaild(id) && !Global.GuideComplete(id) && (id < 2 || Global.GuideComplete(id - 1));

    public void GuideComplete(int id)
    {
        if (IDVaild(id))
            Global.SetGuideID(id, "战斗引导");
    }

    private static bool InPageView(float x) => x > PageEdgeX;

    // A step never starts on a hidden control, under another screen, or while one is opening: its hole would show
    // something else than its target.
    private static bool InSight(RectTransform target) => GuideRules.IsLive(target);

    // Whether a step may start on its target. One whose control is in sight but cannot be used is not led back to
    // until it can: the way in would only point at it again.
    private bool Ready(DRGuide row, RectTransform target)
    {
        if (GuideRules.IsLive(target))
        {
            _cannotAct.Remove(row.Id);
            return true;
        }
        if (target.GameObject.ActiveInHierarchy && !GuideRules.CanAct(target))
            _cannotAct.Add(row.Id);
        return false;
    }

    /// <summary>
    /// Records as done every step whose action the player has already done, as showing it would, in the order of
    /// their chains: a step after a done one may be done as well.
    /// </summary>
    private void SettleDoneSteps()
    {
        for (var settled = true; settled; )
        {
            settled = false;
            foreach (var row in Utils.Table.Rows<DRGuide>())
                settled |= !Global.GuideComplete(row.Id) && PrevComplete(row) && SettleIfDone(row);
        }
    }

    // A step whose action is already done is recorded as it is when the player closes it.
    private bool SettleIfDone(DRGuide row)
    {
        if (Global.GuideComplete(row.Id) || !GuideRules.IsDone(row.Id, GameGuideFacts.Instance))
            return false;
        Utils.Debugger.Log($"guide {row.Id} was done already");
        Global.SetGuideID(row.Id, row.Desc);
        GuideFinishEvent?.Invoke(row.Id);
        guideList.RemoveAll(info => info.id == row.Id);
        return true;
    }

    // A running step never holds the screen over a target that cannot be acted on, nor once it cannot be done at all:
    // its view lets every tap through at once, and a moment later the step ends unrecorded and waits in the queue,
    // without its mask and with heroes free to move, until its target is live again. A step whose action the player
    // has done meanwhile is over.
    private void WatchRunningStep()
    {
        if (Utils.UI.FindUI(Const.Path.PrefabUI.UIGuide) is not UIGuide overlay)
            return;
        if (overlay.ShownStep is not { finish: false } view || view.id != CurGuide || view.table is not { } row)
            return;
        if (GuideRules.IsDone(row.Id, GameGuideFacts.Instance))
        {
            view.finish = true;
            NextGuild(row.Id);
            return;
        }
        if ((!view.Masked || GuideRules.IsLive(view.target)) && !Barred(row.Id) && !Held(row.Id))
        {
            _notLiveSince = 0;
            overlay.GiveWay(false);
            return;
        }
        overlay.GiveWay(true);
        if (_notLiveSince == 0)
            _notLiveSince = Time.Now;
        if (view.target != null && Time.Now < _notLiveSince + SecondsBeforeWaiting)
            return;
        _notLiveSince = 0;
        Utils.Debugger.Log($"guide {row.Id} waits: {GuideRules.WhyNotLive(view.target)}");
        if (view.target is { } target)
        {
            if (target.GameObject.ActiveInHierarchy && !GuideRules.CanAct(target))
                _cannotAct.Add(row.Id);
            if (!guideList.Exists(info => info.id == row.Id))
                guideList.Add(new GuideInfo(row.Id, row, target));
            guideList.Sort((a, b) => a.sortID - b.sortID);
        }
        EndSequence();
        Utils.UI.DeleteUI(Const.Path.PrefabUI.UIGuide);
    }

    // A step follows the one before it once that one is done, or is barred for now and its own earlier step is done:
    // a step that cannot be done does not hold back the chain after it.
    private static bool PrevComplete(DRGuide row)
    {
        for (var (prev, hops) = (row.Prev, 0); prev > 0; hops++)
        {
            if (Global.GuideComplete(prev))
                return true;
            if (
                hops > LongestChain
                || !Barred(prev)
                || Utils.Table.Load<DRGuide>(prev, errorLog: false) is not { } before
            )
                return false;
            prev = before.Prev;
        }
        return true;
    }

    private static bool Barred(int step) => GuideRules.IsBarred(step, GameGuideFacts.Instance);

    private static bool Held(int step) => GuideRules.IsHeld(step, GameGuideFacts.Instance);

    private static bool IsPageReady(GuideInfo info) =>
        info.IsNormalTrigger
        && info.Target is { } target
        && InPageView(target.Position.X)
        && info.table is { } row
        && PrevComplete(row)
        && !row.AutoPlay;

    private bool CheckGuide(Action? callback, bool automaticOnly = false)
    {
        var count = guideList.Count;
        for (var index = 0; index < count && index < guideList.Count; index++)
        {
            var info = guideList[index];
            if (info.table is null)
                continue;
            if (Utils.Table.Load<DRGuide>(info.id, errorLog: false) is not { } row)
                return false;
            // Settling takes the step out of the queue.
            if (PrevComplete(row) && SettleIfDone(row))
            {
                index--;
                continue;
            }
            if (
                info.Target is not { } target
                || !PrevComplete(row)
                || Barred(row.Id)
                || Held(row.Id)
                || !Ready(row, target)
            )
                continue;
            if (automaticOnly && !row.AutoPlay)
                continue;

            guideList.RemoveAt(index);
            BeginGuide(info, callback);
            return true;
        }
        return false;
    }

    private bool StartPending()
    {
        if (pendingGuide is not { } pending)
            return false;
        pendingGuide = null;
        if (Global.GuideComplete(pending.id))
            return false;
        BeginGuide(pending, null);
        return true;
    }

    private void BeginGuide(GuideInfo info, Action? callback)
    {
        if (info.table is { AppearFinish: true } row)
            Global.SetGuideID(info.id, row.Desc);
        IsGuiding = true;
        CurGuide = info.id;
        Utils.Debugger.LogFormat("开始引导 -> {0}", info.id);

        if (Utils.UI.IsOpen(Const.Path.PrefabUI.UIGuide) && Utils.UI.FindUI(Const.Path.PrefabUI.UIGuide) is null)
        {
            // The overlay is still being built for another step.
            KeepPending(info.id, info.Target, info.sceneTF);
            return;
        }
        if (Utils.UI.FindUI(Const.Path.PrefabUI.UIGuide) is UIGuide overlay)
        {
            overlay.UpdateGuide(info.id, info.Target, info.sceneTF);
            callback?.Invoke();
            return;
        }
        // The overlay comes by itself: while it loads, a tap belongs to what the player sees under the finger.
        Utils.UI.SetOpenUI(
            Const.Path.PrefabUI.UIGuide,
            new Utils.UIParameter.UIGuide
            {
                id = info.id,
                target = info.Target,
                sceneTF = info.sceneTF,
                OpenCompleteEvent = callback,
            },
            GroupName.Top,
            holdInput: false
        );
    }

    private void EndSequence()
    {
        IsGuiding = false;
        CurGuide = 0;
        lastGuideOverTime = Time.Now;
    }

    /// <summary>A step that is offered or running.</summary>
    public sealed class GuideInfo
    {
        public readonly int id;
        public readonly DRGuide? table;
        public readonly int sortID;
        public RectTransform? target;
        public Transform? sceneTF;

        public GuideInfo(int id, DRGuide? table, Transform? sceneTF, bool scene)
        {
            this.id = id;
            this.table = table;
            this.sceneTF = scene ? sceneTF : null;
            sortID = table?.SortID ?? 0;
        }

        public GuideInfo(int id, DRGuide? table, RectTransform? target)
        {
            this.id = id;
            this.table = table;
            this.target = target;
            sortID = table?.SortID ?? 0;
        }

        /// <summary>The control, unless it has been destroyed.</summary>
        public RectTransform? Target => target != null ? target : null;

        public bool IsNormalTrigger => GetTriggerType() != (int)GuideTriggerType.OpenFunc;

        public int GetTriggerType() => table?.TriggerType ?? 0;

        public int GetTriggerPraram() => 0;

        public bool IsFuncTrigger(int function) => false;
    }
}
