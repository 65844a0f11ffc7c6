using proto.task;

namespace Lanternmarch.Client;

/// <summary>The strip that shows the main task: a tap shows the way, or claims the reward.</summary>
public sealed class UITaskGuide : GameComponent
{
    private const int FingerWhileRunning = 1;
    private const int FingerWhenFinished = 2;
    private const int FramesPerFingerCheck = 15;
    private const float SlideSeconds = 0.25f;
    private const float FinishDelay = 1f;
    private const float WordsRecheckSeconds = 0.25f;
    private const int TestItem = 1000202;

    /// <summary>The goal's kind that asks for a map point to be opened, beaten or used.</summary>
    private const int PointGoal = 106;

    public GameObject finishObj = null!;
    public GameObject processObj = null!;
    public Text TaskdescLable = null!;
    public Text TaskFinishDescLable = null!;
    public Text TaskCountLabel = null!;
    public Slider ProgressBar = null!;
    public Image TaskIcon = null!;
    public Image ItemIcon = null!;
    public Text itemCount = null!;
    public GameObject clickTipObj = null!;
    public UISpine EffCompleteStar = null!;
    public UISpine EffCompleteLoop = null!;
    public float ShowPosX;
    public float HidePosX;

    /// <summary>The tutorial step that brings the strip in, if the tutorial has it.</summary>
    public int UnLockGuideID = GuideSteps.Goals;

    private DRTask? curTable;
    private bool complete;

    // A met goal whose claim a step of the tutorial holds out of reach under its mask: the strip shows the goal met,
    // unlit, until the step is over.
    private bool claimHeld;

    // The steps that point at the strip, or at the place that holds it, once the screen is built.
    private HashSet<int>? ownSteps;
    private bool FingerShow;
    private SchedulerComponent.SchedulerHandle? _finishTimer;

    private static GlobalComponent Global => ClientEntry.Global;

    public void SetData(TaskNode? _data, bool _anim)
    {
        // The effect of an earlier task must not fall on this one.
        ClientEntry.Scheduler.Unscheduler(_finishTimer);
        if (_data is null || (TaskState)_data.State is not (TaskState.TaskProgress or TaskState.TaskFinished))
        {
            Hide();
            return;
        }
        if (Utils.Table.Load<DRTask>(_data.Id) is not { } row)
            return;

        if (row != curTable)
        {
            FingerShow = row.Finger.Contains(FingerWhileRunning);
            Battle.Instance?.ForgetTaskPlace();
        }
        curTable = row;
        if (_data.State == (int)TaskState.TaskProgress)
            Battle.Instance?.PointToTaskPlace(row);
        Show();
        UpdateProcessState(row, _data.Value);
        if (_data.State != (int)TaskState.TaskFinished)
            return;

        if (_anim)
            _finishTimer = ClientEntry.Scheduler.SchedulerTrigger(FinishDelay, this, _ => FinishOnceHeard(row));
        else
            UpdateFinishState(row, false);
    }

    /// <summary>Whether the running goal is to open, beat or use the map point: its bubble shows the hand.</summary>
    public static bool LeadsTo(int point) =>
        point > 0
        && Global.MainTask is { State: (int)TaskState.TaskProgress } node
        && Utils.Table.Load<DRTask>(node.Id, errorLog: false) is { MainType: PointGoal } row
        && row.Target == point;

    /// <summary>
    /// Whether the running goal's place lies on another map, and the way through the map point leads there, as the
    /// city's gate does to a beacon of the city: the way's bubble shows the hand, where the strip's way shows it.
    /// </summary>
    public static bool LeadsThrough(MapBasePoint? point) =>
        point is MapTunnelPoint way
        && Global.MainTask is { State: (int)TaskState.TaskProgress } node
        && Utils.Table.Load<DRTask>(node.Id, errorLog: false) is { Jump: <= 0 } row
        && Battle.Instance?.WayTowards(row) == way;

    /// <summary>The strip shows a met goal, whose reward a tap claims.</summary>
    public bool OffersClaim => complete && !claimHeld && GameObject.ActiveInHierarchy;

    public void OnTaskClickTip() => FingerShow = true;

    public void OnGuideFinish(int _id)
    {
        // The step that shows the strip, or a skip of the whole tutorial, which counts every step as done.
        if (!Global.GuideCompleteGreater(UnLockGuideID))
            return;
        ClientEntry.Guide.GuideFinishEvent = null;
        SetActive(true);
        MoveShow(SlideSeconds);
    }

    public void OnClickTask()
    {
        if (TapRefused())
            return;
        AcknowledgeTap();
        if (complete)
            Claim(null);
    }

    public void OnClickTaskReceiveBtn()
    {
        if (TapRefused())
            return;
        AcknowledgeTap();
        if (complete)
            Claim(MoveAnim);
        else if (Battle.Instance is { IsLookTaskPoint: false } battle)
            battle.LookMapPoint(curTable);
    }

    public void OpenAdvUI() =>
        Global
            .RpcAdventureLevelInfo(reply =>
                Utils.UI.OpenUI(
                    Const.Path.PrefabUI.UIAdventureLevel,
                    new Utils.UIParameter.UIAdventureLevel { advData = reply }
                )
            )
            .Forget();

    public Tween MoveShow(float seconds) => Transform.TweenLocalMoveX(ShowPosX, seconds);

    public Tween MoveHide(float seconds) => Transform.TweenLocalMoveX(HidePosX, seconds);

    public void PlayTestAnim() => FlyRewards(new() { [TestItem] = 1 });

    protected override void Awake()
    {
        Global.OnMainTaskUpdateEvent += OnTaskGuildUpdate;
        Global.OnMainTaskUITip = OnTaskClickTip;
    }

    protected override void Start()
    {
        var waits =
            Utils.Table.Load<DRGuide>(UnLockGuideID, errorLog: false) is not null
            && !Global.GuideCompleteGreater(UnLockGuideID);
        Transform.LocalPosition = Transform.LocalPosition with { X = waits ? HidePosX : ShowPosX };
        if (!waits)
            return;
        // Out of sight and out of reach until the tutorial shows it.
        ClientEntry.Guide.GuideFinishEvent = OnGuideFinish;
        SetActive(false);
    }

    // One hand at a time: while a bubble by the team shows its hand, that tap is the goal's next, and the strip's
    // finger waits; a claim keeps it, for the claim comes first.
    protected override void Update()
    {
        HoldClaim(complete && ClaimOutOfReach());
        // The finger goes down in the frame that another hand comes up, and comes back only at the next check.
        var yields = ClientEntry.Guide.IsGuiding || (!complete && PointInteracitve.HandUp());
        if (yields && clickTipObj.ActiveSelf)
            clickTipObj.SetActive(false);
        else if (Time.FrameCount % FramesPerFingerCheck == 0)
            clickTipObj.SetActive(FingerShow && !yields);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ClientEntry.Global?.OnMainTaskUpdateEvent -= OnTaskGuildUpdate;
    }

    private static void PlayItemAnim(int _id, Dictionary<int, int> _reward)
    {
        ChannelLogic.SetSuperProperties("current_maintask_id", $"{_id}");
        ChannelLogic.SetUserProperties("current_maintask_id", $"{_id}", ShuShuSetType.user_set);
        ChannelLogic.SendEvent("maintask_completed", "maintask_id", $"{_id}");
        FlyRewards(_reward);
        Global.CheckNewFuncOpen();
    }

    private static void FlyRewards(Dictionary<int, int> rewards)
    {
        var itemlist = new List<ResFlyAnimData>();
        foreach (var (id, count) in rewards)
        {
            if (Utils.Table.Load<DRItem>(id) is { } item)
                itemlist.Add(new(item, count));
        }
        Utils.UI.OpenUIAwardAnimation(itemlist);
    }

    private void OnTaskGuildUpdate(TaskNode? task) => SetData(task, _anim: true);

    private void UpdateProcessState(DRTask row, long progress)
    {
        Utils.Game.SetTaskDesc(TaskdescLable, TaskCountLabel, row, $"{progress}");
        ProgressBar.Value = (float)progress / Math.Max(1, Utils.Game.ShownGoal(row));
        TaskIcon.ShowIcon(row);
        SetComplete(false);
        EffCompleteLoop.SetActive(false);
    }

    // What a point brings as it opens, such as a freed captive's words and the captive's reveal, comes over the strip a
    // moment after the goal is met: the reward is offered once it is over, so that a tap meant for the claim does not
    // fall on the words or the reveal opening under it.
    private void FinishOnceHeard(DRTask row)
    {
        if (MapBasePoint.WordsOnTheirWay() || Utils.UI.FindUI(Const.Path.PrefabUI.UIGachaRecruitResult) is not null)
            _finishTimer = ClientEntry.Scheduler.SchedulerTrigger(WordsRecheckSeconds, this, _ => FinishOnceHeard(row));
        else
            UpdateFinishState(row, true);
    }

    private void UpdateFinishState(DRTask row, bool animated)
    {
        // Met: the way to its place is no longer wanted.
        Battle.Instance?.ForgetTaskPlace();
        TaskFinishDescLable.SetText(row.Desc, row.Require);
        FingerShow = row.Finger.Contains(FingerWhenFinished);
        foreach (var (id, count) in row.Award.Take(1))
        {
            ItemIcon.ShowIcon(Utils.Table.Load<DRItem>(id));
            itemCount.SetTextEx($"{count}");
        }
        SetComplete(true);
        EffCompleteLoop.SetActive(!animated);
        if (!animated)
            return;

        EffCompleteStar.SetActive(true);
        EffCompleteStar.PlayOnce(
            "animation",
            _ =>
            {
                EffCompleteStar.SetActive(false);
                EffCompleteLoop.SetActive(complete);
            }
        );
    }

    private void SetComplete(bool finished)
    {
        complete = finished;
        claimHeld = finished && ClaimOutOfReach();
        finishObj.SetActive(finished && !claimHeld);
        processObj.SetActive(!finished || claimHeld);
        EffCompleteStar.SetActive(false);
    }

    // The claim is lit only while a tap can take it: under a step's mask that points elsewhere the goal shows met, as
    // its full bar, and its claim lights once the step is over.
    private void HoldClaim(bool held)
    {
        if (held == claimHeld)
            return;
        claimHeld = held;
        finishObj.SetActive(complete && !held);
        processObj.SetActive(!complete || held);
        EffCompleteLoop.SetActive(complete && !held);
    }

    private HashSet<int> OwnSteps()
    {
        if (ownSteps is not null)
            return ownSteps;
        ownSteps = [];
        for (var node = Transform; node != null && node.GetComponent<LogicUIBase>() is null; node = node.Parent)
            foreach (var trigger in node.GameObject.GetComponents<GuideTrigger>())
                ownSteps.Add(trigger.guideID);
        return ownSteps;
    }

    // While the map holds the team (words, the look that follows them, a camp's show, a goal's place) what is said and
    // shown there comes first: the claim, and the way to the next place, wait until the camera is back on the team, so
    // that a tap meant for the words never claims the goal over them and skips what the place has to say.
    // Words that are only due, and may wait on the team for long, do not hold the strip.
    private static bool TeamHeld() =>
        Battle.Instance is { } battle && (battle.controlModel == ControlModel.Wait || battle.IsLookTaskPoint);

    private bool ClaimOutOfReach() => MaskedElsewhere() || TeamHeld();

    // Only the claim waits: the way to a goal's place, or to its screen, is free to take meanwhile.
    private bool TapRefused() => complete && (claimHeld || TeamHeld());

    // A step of the tutorial holds the screen, and its hole is not on the strip.
    private bool MaskedElsewhere() =>
        ClientEntry.Guide is { IsGuiding: true } guide
        && !OwnSteps().Contains(guide.CurGuide)
        && Utils.UI.FindUI(Const.Path.PrefabUI.UIGuide) is not UIGuide { GivingWay: true };

    private void AcknowledgeTap()
    {
        clickTipObj.SetActive(FingerShow = false);
        Utils.Sound.PlaySound(Const.TableDefine.Audio.AudioIDType.ChapterSwitching);
    }

    // By the time of the reply the strip shows the next task.
    private void Claim(Action? onClaimed)
    {
        if (curTable is not { } row)
            return;

        Global
            .RpcTaskAward(
                row.Id,
                () =>
                {
                    onClaimed?.Invoke();
                    PlayItemAnim(row.Id, row.Award);
                }
            )
            .Forget();
    }

    private void MoveAnim() => MoveHide(SlideSeconds).OnComplete(() => MoveShow(SlideSeconds));
}
