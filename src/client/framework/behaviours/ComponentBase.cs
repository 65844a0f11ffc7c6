/*
 * Routes the engine's callbacks to the Cpn hooks that a subclass overrides, and registers its
 * updates with the scheduler. Awake asks the two IsEnable switches and adds a timer for each that
 * says yes, then runs CpnAwake. Timers are kept in _schedulerCallback and tweens in _autoKillList,
 * so that OnDestroy can end both. A subclass that overrides Awake or OnDestroy itself must call
 * the base, or it loses its updates or its cleanup.
 */
namespace ClientFramework;

public abstract class IComponentBase : Behaviour;

/// <summary>A behaviour whose updates and timers run on the scheduler, and end with it.</summary>
public abstract class ComponentBase : IComponentBase, IUpdate
{
    private readonly TweenList _autoKillList = new();
    private readonly CallbackQueue _schedulerCallback = new();

    public Transform TF => Transform;

    public Transform CachedTransform => Transform;

    public virtual string GetName() => Name;

    public virtual bool IsEnableUpdate1S() => false;

    public virtual bool IsEnableUpdateEveryFrame() => false;

    public virtual void OnUpdate1S(float ds) { }

    public virtual void OnUpdateEveryFrame(float ElapseSeconds) { }

    public SchedulerComponent.SchedulerHandle? SchedulerTrigger(
        float interval,
        Action<float> callback,
        uint times = 1,
        bool immediately = false
    ) => _schedulerCallback.Add(interval, this, callback, times, immediately);

    public void UnschedulerTrigger(SchedulerComponent.SchedulerHandle? callback) => _schedulerCallback.Remove(callback);

    public void AutoKillTweener(Tween? tweenerObject) => _autoKillList.Add(tweenerObject);

    protected virtual void CpnAwake() { }

    protected virtual void CpnStart() { }

    protected virtual void CpnEnable() { }

    protected virtual void CpnDisable() { }

    protected virtual void CpnDestroy() { }

    protected override void Awake()
    {
        // The class asks this switch only here, so a subclass must be able to answer before its
        // CpnAwake has run, and a later change of the answer neither starts nor stops the timer.
        if (IsEnableUpdate1S())
            SchedulerTrigger(1, Update1S, SchedulerComponent.InvalidTimes, immediately: true);
        if (IsEnableUpdateEveryFrame())
            SchedulerTrigger(0, UpdateEveryFrame, SchedulerComponent.InvalidTimes, immediately: true);
        CpnAwake();
    }

    protected override void Start() => CpnStart();

    protected override void OnEnable() => CpnEnable();

    protected override void OnDisable() => CpnDisable();

    protected override void OnDestroy()
    {
        // Without a scheduler the application is going down, and there is nothing left to tidy up with.
        if (ClientEntry.Scheduler == null)
            return;

        // Tweens and timers are ended first, so CpnDestroy cannot count on them. The early return
        // above skips that hook too.
        _autoKillList.KillAll();
        _schedulerCallback.RemoveAll();
        CpnDestroy();
    }

    private void Update1S(float ds)
    {
        // Disabling the object does not remove the timer, so a tick that falls while it is
        // inactive is dropped here, its ds included.
        if (GameObject.ActiveInHierarchy)
            OnUpdate1S(ds);
    }

    private void UpdateEveryFrame(float elapseSeconds)
    {
        if (GameObject.ActiveInHierarchy)
            OnUpdateEveryFrame(elapseSeconds);
    }
}
