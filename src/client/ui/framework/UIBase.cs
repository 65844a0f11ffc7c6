/*
 * Carries a form from opening to closing: opening stretches it, starts its per-second timer if
 * wanted, gives its group a depth and subscribes it to changes of game data. Closing undoes the
 * timer and the subscription, except at shutdown, when only the base close runs. In between, each
 * frame asks the form's switches which update methods to run. Derived forms that override opening
 * or closing must call the base, or these pairs come apart.
 */
using static ClientFramework.Definition.UI;

namespace ClientFramework;

/// <summary>What every form has: a window type, update switches and news of changed game data.</summary>
public abstract class UIBase : FormLogic, IUpdate
{
    /// <summary>
    /// Shared by all forms and only ever raised, so a later opening outranks the earlier ones.
    /// </summary>
    private static int _depth;

    [Setting]
    private eWindowTypes _type;

    private SchedulerComponent.SchedulerHandle? OnUpdate1SHandle;

    public eWindowTypes WindowType() => _type;

    public void SetWindowType(eWindowTypes type) => _type = type;

    public abstract void CloseSelf();

    public virtual bool IsAlwaysTop() => false;

    /// <summary>
    /// Asked once, at opening; a later change of answer has no effect until the form opens again.
    /// The other two switches are asked every frame.
    /// </summary>
    public virtual bool IsEnableUpdate1S() => false;

    public virtual bool IsEnableUpdateEveryFrame() => false;

    public virtual bool IsEnableUpdateAnimation() => false;

    public virtual void OnUpdate1S(float elapsed) { }

    /// <summary>With the unscaled frame time.</summary>
    public virtual void OnUpdateEveryFrame(float elapsed) { }

    public virtual void OnUpdateScaleEveryFrame(float elapsed) { }

    public virtual void OnUpdateEveryAnimation(float elapsed) { }

    public void DataChange(object? sender, GameEventArgs e) => OnGlobalDataChange((GlobalDataUpdatedEventArgs)e);

    /// <summary>The form fills the screen; what is inside keeps the placing that its template gave it.</summary>
    public void SetupTransform() => RectTransform.Stretch();

    protected virtual void OnGlobalDataChange(GlobalDataUpdatedEventArgs change) { }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SetupTransform();
        if (IsEnableUpdate1S())
            OnUpdate1SHandle = ClientEntry.Scheduler.SchedulerEveryFrame(1, this, OnUpdate1S, true, false);
        // Three ordinary forms opened in turn get 0, 1 and 2; one that is always on top takes no
        // number.
        Group.Depth = IsAlwaysTop() ? int.MaxValue : _depth++;
        ClientEntry.Event.Subscribe(GlobalDataUpdatedEventArgs.EventId, DataChange);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        if (isShutdown)
            return;
        ClientEntry.Scheduler.Unscheduler(OnUpdate1SHandle);
        ClientEntry.Event.Unsubscribe(GlobalDataUpdatedEventArgs.EventId, DataChange);
    }

    protected override void OnUpdate(float elapsed, float realElapsed)
    {
        try
        {
            if (IsEnableUpdateEveryFrame())
            {
                OnUpdateScaleEveryFrame(elapsed);
                OnUpdateEveryFrame(realElapsed);
            }
            if (IsEnableUpdateAnimation())
                OnUpdateEveryAnimation(realElapsed);
        }
        catch (Exception error)
        {
            // A form that throws is closed, or it would likely fail again on every frame.
            Utils.Debugger.LogError($"UI {GetType().Name} OnUpdate 发生严重错误:{error} ,自动关闭");
            CloseSelf();
        }
    }
}
