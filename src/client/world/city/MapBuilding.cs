/*
 * Shows one building's state, collects its waiting resources, and opens and closes its panel
 * through Battle.ShowBuild. The battle's scan calls EnterBuild while this is the nearest building
 * in reach and ExistBuild once it is not; CloseIfLeft then counts the time away and closes the
 * panel. Taps in city control call the show and hide methods directly. Building data updates rerun
 * Refresh while the component is enabled.
 */
namespace Lanternmarch.Client;

/// <summary>A building of the city, whose panel opens while the team stands at it.</summary>
public class MapBuilding : GameComponent
{
    private const float StayTestInterval = 0.1f;
    private const float SecondsUntilClosing = 0.5f;
    private const float RebuildSeconds = 1f;

    public int BuildId;
    public float BuildRadius = 0.5f;

    /// <summary>For taps in city control.</summary>
    public float radius = 1f;
    public int TriggerGuideID;

    /// <summary>Its look without a record on the server.</summary>
    public GameObject LockObj = null!;
    public GameObject? unLockObj;

    /// <summary>Marks that resources wait.</summary>
    public SpriteRenderer? ProcedureRoot;
    public GameObject? Reddot;

    private SchedulerComponent.SchedulerHandle? scheduler;
    private bool enterCollision;
    private float stayTime;
    private bool unlock;

    public bool IsShowing { get; private set; }
    public DRBuilding? Table => field ??= Utils.Table.Load<DRBuilding>(BuildId);
    public Vector2 Position => Transform.Position2D;

    private bool HasResources => ClientEntry.Global.GetBuilding(BuildId) is { Resource.Count: > 0 };

    public override void Refresh(object? userdata = null)
    {
        SetActive(Table != null);
        if (Table is not { } row)
            return;

        UpdateRed();
        var built = ClientEntry.Global.GetBuilding(BuildId) != null;
        // Unlocked is not the same as built: ShowLevel is checked as a main task, and below 1 no
        // task is needed. An unlocked building without a record still shows LockObj, yet can be
        // entered.
        unlock = built || row.ShowLevel < 1 || ClientEntry.Global.MainTaskIsComplete(row.ShowLevel);
        LockObj.SetActive(!built);
        unLockObj?.SetActive(built);
        if (HasResources)
            ProcedureRoot?.SetActive(true);
    }

    public void EnterBuild()
    {
        if (!unlock)
            return;

        enterCollision = true;
        // Coming back within the half second cancels the closing.
        stayTime = 0;
        if (!IsShowing)
            ShowBuildingState();
    }

    public void ExistBuild() => enterCollision = false;

    public void ShowBuildingState()
    {
        Reddot?.SetActive(false);
        // Waiting resources are collected instead of opening the panel. IsShowing is not set here,
        // so while the team stays near, a later scan tries again and opens the panel once the
        // record holds no resources.
        if (HasResources)
        {
            ProcedureRoot?.SetActive(false);
            ClientEntry.Global.RpcBuildingCollectResource(BuildId).Forget();
            return;
        }

        IsShowing = true;
        // A tap can reach this while the panel is already open; without the stop, two timers would
        // both add to stayTime.
        ClientEntry.Scheduler.Unscheduler(scheduler);
        scheduler = ClientEntry.Scheduler.SchedulerEveryFrame(StayTestInterval, this, CloseIfLeft, immediately: true);
        Battle.Instance.ShowBuild(this, true);
    }

    public void HideBuilingState()
    {
        stayTime = 0;
        // Must come before UpdateRed, which does nothing while IsShowing is true.
        IsShowing = false;
        ClientEntry.Scheduler.Unscheduler(scheduler);
        Battle.Instance.ShowBuild(this, false);
        UpdateRed();
    }

    /// <summary>Plays the rebuilding after an upgrade.</summary>
    public void RefreshBuilding()
    {
        Battle.CanCtrlMove = false;
        SimplePlayEffect("Hero_Build", Position);
        // No owner is passed, unlike for the panel's timer, because the callback has to give
        // control back even if this building is gone.
        ClientEntry.Scheduler.SchedulerTrigger(RebuildSeconds, null, _ => FinishRebuilding());
    }

    protected virtual void Init() { }

    protected override void Start()
    {
        Battle.WhenStarted(this, () => Battle.Instance.AddBuild(this));
        Init();
        Refresh();
    }

    protected override void OnEnable() => ClientEntry.Global.BuildDataUpdateEvent += OnBuildingsChanged;

    protected override void OnDisable()
    {
        base.OnDisable();
        ClientEntry.Global?.BuildDataUpdateEvent -= OnBuildingsChanged;
    }

    private void OnBuildingsChanged() => Refresh();

    // Also after the map was left: the hold on the team outlives it.
    private void FinishRebuilding()
    {
        Battle.CanCtrlMove = true;
        if (IsDestroyed)
            return;

        SimplePlayEffect("Hero_Build_end", Position);
        Refresh();
        Battle.Instance.ShowBuild(this, true);
    }

    private void CloseIfLeft(float elapsed)
    {
        // Time counts only in hero control and after ExistBuild, so this timer leaves a panel
        // opened in city control alone. With calls about 0.1 apart, the panel closes at around the
        // fifth.
        if (Battle.Instance.controlModel != ControlModel.Hero || !IsShowing || enterCollision)
            return;

        stayTime += elapsed;
        if (stayTime >= SecondsUntilClosing)
            HideBuilingState();
    }

    private void UpdateRed()
    {
        if (!IsShowing)
            Reddot?.SetActive(RedDotManage.CheckCustomArgs(RedDotType.BuildMain, [BuildId]));
    }
}
