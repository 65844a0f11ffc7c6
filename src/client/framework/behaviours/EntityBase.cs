/*
 * Supplies an entity's two updates by different routes: the one-second update is a scheduler timer
 * that runs from OnShow to OnHide, the frame update is passed on from OnUpdate. An override of any
 * of these three must call the base.
 */
namespace ClientFramework;

/// <summary>Base of the client's entities.</summary>
public class EntityBase : EntityLogic, IUpdate
{
    private SchedulerComponent.SchedulerHandle? OnUpdate1SHandle;

    public virtual bool IsEnableUpdate1S() => false;

    public virtual bool IsEnableUpdateEveryFrame() => false;

    public virtual void OnUpdate1S(float ElapseSeconds) { }

    public virtual void OnUpdateEveryFrame(float ElapseSeconds) { }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        if (IsEnableUpdate1S())
            OnUpdate1SHandle = ClientEntry.Scheduler.SchedulerEveryFrame(1, this, OnUpdate1S, immediately: true);
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        ClientEntry.Scheduler.Unscheduler(OnUpdate1SHandle);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        // Asked anew at each update, whereas the one-second switch counts only at the moment of
        // showing.
        if (IsEnableUpdateEveryFrame())
            OnUpdateEveryFrame(elapseSeconds);
    }
}
