namespace Lanternmarch.Client;

/// <summary>
/// Sits on the control that a step points at. When the control is first shown it offers the step: at once, or, for a
/// step that plays by itself, once its condition holds and its screen is on top.
/// </summary>
public sealed class GuideTrigger : BaseGuideTrigger
{
    private const float SecondsBetweenPolls = 0.1f;

    public int guideID;

    /// <summary>The step is offered by code, not by this trigger.</summary>
    public bool ExternalTrigger;

    /// <summary>Chooses among several triggers on one control.</summary>
    public GuidePriority? priority;

    private LogicUIBase? belongUI;
    private bool belongUIFound;
    private SchedulerComponent.SchedulerHandle? handle;
    private bool _isOver = true;
    private bool checkTriggerResult;
    private float curDelayTime;
    private bool _setUp;

    public bool isOver => _isOver;

    public override bool CheckTopUI() => BelongUI is { } form && form.IsTopActive();

    public override void Clear()
    {
        base.Clear();
        ClientEntry.Scheduler?.Unscheduler(handle);
        handle = null;
    }

    /// <summary>Whether the player's level allows the step while a fight is on.</summary>
    public bool CheckOpen() =>
        table is not { OpenRank: > 0 } row || Global.battleData is null || Global._Wallet.Level >= row.OpenRank;

    public void AddData()
    {
        Clear();
        _isOver = true;
        if (GuideRules.TargetIn(guideID, RectTransform) is { } target)
            ClientEntry.Guide.AddCheckGuideID(guideID, target, null, false);
    }

    public void ExternalTriggerGuide() { }

    protected override void OnEnable()
    {
        base.OnEnable();
        ClientEntry.Guide?.Register(this);
        if (_setUp)
            return;
        _setUp = true;
        SetUp();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ClientEntry.Guide?.Unregister(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ClientEntry.Guide?.Unregister(this);
        Clear();
    }

    private LogicUIBase? BelongUI
    {
        get
        {
            if (!belongUIFound)
            {
                belongUIFound = true;
                belongUI = GetComponentInParent<LogicUIBase>();
            }
            return belongUI;
        }
    }

    private void SetUp()
    {
        curDelayTime = 0;
        _isOver = true;
        if (ExternalTrigger || Global.GuideComplete(guideID))
            return;
        table = Utils.Table.Load<DRGuide>(guideID);
        if (table is not { } row || !CheckOpen())
            return;
        if (!row.RayAll && row.UIObject != "" && Name != row.UIObject)
        {
            Utils.Debugger.LogErrorFormat(
                "引导挂载目标不匹配 ,{0} cfg:{1},obj {2} / {3}",
                guideID,
                row.UIObject,
                Name,
                Transform.Parent?.Name
            );
            return;
        }
        if (priority != null && priority.GetPriorityGuide() is > 0 and var chosen && chosen != guideID)
            return;

        _isOver = false;
        if (!row.AutoPlay)
        {
            ClientEntry.Guide.AddCheckGuideID(guideID, RectTransform, null, false);
            return;
        }
        handle = ClientEntry.Scheduler.SchedulerEveryFrame(SecondsBetweenPolls, this, Poll, immediately: true);
    }

    private void Poll(float elapsed)
    {
        if (this == null)
        {
            Clear();
            return;
        }
        if (!checkTriggerResult)
        {
            if (!CheckTrigger())
                return;
            checkTriggerResult = true;
        }
        if (table is { Delay: > 0 } row && (curDelayTime += elapsed) <= row.Delay)
            return;
        if (Global.GuideComplete(guideID))
            Clear();
        else if ((BelongUI is null || BelongUI.IsTopActive()) && !CameraAway())
            Offer();
    }

    // While the map shows the player something else (a dialogue's closing look, a camp's show or a goal's place),
    // a step of the main screen waits for the camera to come back: its words speak of the team, which is off the
    // screen until then. Its delay runs meanwhile, so that it comes as soon as the team is back in sight.
    private bool CameraAway() =>
        BelongUI is UIWorldMain
        && Battle.Instance is { } battle
        && (battle.controlModel == ControlModel.Wait || battle.IsLookTaskPoint);

    // Offered again at each poll until it is done: a step that waits for the one before it, or for its screen to come
    // back on top, is then started by whichever offer finds it ready.
    private void Offer()
    {
        _isOver = false;
        if (GuideRules.TargetIn(guideID, RectTransform) is { } target)
            ClientEntry.Guide.AddCheckGuideID(guideID, target, null, false);
    }
}
