using System.Collections;

namespace Lanternmarch.Engine;

/// <summary>A component with a life cycle. An exception in a hook is logged and the frame goes on.</summary>
public abstract class Behaviour : Component
{
    private bool _awake;
    private bool _dying;

    [Setting]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (GameObject is not null)
                SyncWithObject();
        }
    } = true;

    /// <summary>True from <see cref="OnEnable"/> until <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal bool Started { get; set; }

    /// <summary>The update lists that hold this behaviour, one bit for each.</summary>
    internal int Listed { get; set; }

    /// <summary>Routines begun in an earlier epoch have been stopped.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>Runs the iterator up to its first yield at once. Null, and a warning, on an inactive object.</summary>
    public Routine? StartRoutine(IEnumerator body)
    {
        if (GameObject.ActiveInHierarchy && !IsDestroyed)
            return new Routine(this, body);

        Log.Warning($"No routine can start on the inactive object {Name}");
        return null;
    }

    public void StopAllRoutines() => RoutineEpoch++;

    /// <summary>Once: inside instantiation for an active object, else at its first activation.</summary>
    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void Start() { }

    /// <summary>Before each physics step.</summary>
    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    /// <summary>Also runs on destruction.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Only for a behaviour that was woken.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>This object or one of its ancestors has a new parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>A direct child came, went, changed its place or was switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>The size or pivot of this object's rectangle changed.</summary>
    protected virtual void OnRectChanged() { }

    protected virtual void OnLayerChanged() { }

    /// <summary>Wakes, enables or disables the behaviour so that it agrees with its switch and its object.</summary>
    internal void SyncWithObject()
    {
        if (!_awake && !_dying && GameObject.ActiveInHierarchy)
        {
            _awake = true;
            Call(Hook.Awake);
        }

        // Read after Awake, which may have switched the behaviour or its object off.
        if (!GameObject.ActiveInHierarchy)
            StopAllRoutines();
        var live = Enabled && !_dying && GameObject.ActiveInHierarchy;
        if (live == IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = live;
        if (live)
            Lifecycle.Enlist(this);
        Call(live ? Hook.OnEnable : Hook.OnDisable);
    }

    internal override void DestroyNow()
    {
        if (_dying)
            return;

        _dying = true;
        SyncWithObject();
        if (_awake)
            Call(Hook.OnDestroy);
        StopAllRoutines();
        base.DestroyNow();
    }

    internal void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.FixedUpdate:
                    FixedUpdate();
                    break;
                case Hook.Update:
                    Update();
                    break;
                case Hook.LateUpdate:
                    LateUpdate();
                    break;
                case Hook.Awake:
                    Awake();
                    break;
                case Hook.OnEnable:
                    OnEnable();
                    break;
                case Hook.Start:
                    Start();
                    break;
                case Hook.OnDisable:
                    OnDisable();
                    break;
                case Hook.OnDestroy:
                    OnDestroy();
                    break;
                case Hook.OnParentChanged:
                    OnParentChanged();
                    break;
                case Hook.OnChildrenChanged:
                    OnChildrenChanged();
                    break;
                case Hook.OnRectChanged:
                    OnRectChanged();
                    break;
                case Hook.OnLayerChanged:
                    OnLayerChanged();
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
