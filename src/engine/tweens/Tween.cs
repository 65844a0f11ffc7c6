namespace Lanternmarch.Engine;

public enum LoopType
{
    Restart,

    /// <summary>Every second pass runs backwards.</summary>
    Yoyo,

    /// <summary>Each pass goes on from where the last one ended.</summary>
    Incremental,
}

/// <summary>
/// A change over time. It runs by itself from the frame's animation phase on, so nothing is written and no callback
/// runs inside the call that makes it. It dies with its target, and a killed tween never completes.
/// </summary>
public abstract partial class Tween
{
    public const int Forever = -1;

    /// <summary>Sixty frame lengths add up to slightly less than a second.</summary>
    private const float EndTolerance = 1e-4f;

    private Ease _ease;
    private int _loops = 1;
    private LoopType _loopType;
    private float _delay;
    private bool _unscaled;
    private bool _autoKill = true;
    private Action? _onComplete;

    private bool _begun;
    private bool _paused;
    private bool _nested;
    private double _position;
    private float _shownTime = -1f;
    private int _pass;

    private object? _target;
    private object? _id;

    // The target as an object that can be destroyed, asked of every running tween in every frame.
    private EngineObject? _targetObject;

    // Listed among the running or the resting tweens, and so counted among its target's and its id's.
    private bool _running = true;

    // Its place among the resting tweens; -1 when it is not one of them.
    private int _restingSlot = -1;

    private protected Tween(float duration, Ease ease)
    {
        Duration = MathF.Max(0f, duration);
        _ease = ease;
        Running.Add(this);
    }

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; private protected set; }
    public object? Target => _target;
    public object? Id => _id;

    /// <summary>False once killed, which completing also does unless <see cref="SetAutoKill"/> said otherwise.</summary>
    public bool IsActive { get; private set; } = true;
    public bool IsComplete { get; private set; }
    public bool IsPlaying => IsActive && !_paused && !IsComplete;

    /// <summary>The delay and all passes.</summary>
    internal float TotalDuration => _loops < 0 ? float.PositiveInfinity : _delay + Duration * _loops;

    public Tween SetEase(Ease ease) => Set(ref _ease, ease);

    /// <summary>The number of passes in all, or <see cref="Forever"/>. There and back is two.</summary>
    public Tween SetLoops(int passes, LoopType type = LoopType.Restart) =>
        Set(ref _loops, passes == 0 ? 1 : passes).Set(ref _loopType, type);

    public Tween SetDelay(float seconds) => Set(ref _delay, seconds);

    public Tween SetUnscaled(bool unscaled = true) => Set(ref _unscaled, unscaled);

    /// <summary>With false the tween stays after completing, to be rewound or restarted.</summary>
    public Tween SetAutoKill(bool autoKill) => Set(ref _autoKill, autoKill);

    public Tween SetId(object id)
    {
        Own(ref _id, id);
        return this;
    }

    public Tween SetTarget(object target)
    {
        Own(ref _target, target);
        _targetObject = target as EngineObject;
        return this;
    }

    public Tween OnComplete(Action? callback) => Set(ref _onComplete, callback);

    public Tween Play() => Set(ref _paused, false);

    /// <summary>Holds the tween where it is until <see cref="Play"/>.</summary>
    public Tween Pause() => Set(ref _paused, true);

    /// <summary>Goes back to the start and pauses.</summary>
    public void Rewind()
    {
        _position = 0;
        _paused = true;
        Seek(-1f, notify: false);
        Wake();
    }

    public void Restart()
    {
        Rewind();
        Play();
    }

    /// <summary>Jumps to the end, with callbacks. An endless tween has none and goes on.</summary>
    public void Complete()
    {
        if (_loops >= 0)
            Seek(TotalDuration, notify: true);
    }

    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        IsActive = false;
    }

    /// <summary>Hands the tween over to a sequence, which drives it from then on.</summary>
    internal void Nest()
    {
        _nested = true;
        _autoKill = false;
        _loops = Math.Max(1, _loops);
    }

    /// <summary>Shows the state at a position counted from before the delay.</summary>
    internal void Seek(float position, bool notify)
    {
        if (_targetObject is { IsDestroyed: true })
            Kill();
        var waiting = position < _delay;
        if (!IsActive || (waiting && _shownTime < 0f))
            return;

        if (!_begun)
        {
            _begun = true;
            Begin();
        }

        var atEnd = !waiting && position >= TotalDuration - EndTolerance;
        var time = atEnd ? Duration * _loops : MathF.Max(0f, position - _delay);
        if (time == _shownTime && atEnd == IsComplete && !waiting)
            return;

        _shownTime = waiting ? -1f : time;
        IsComplete = atEnd;
        ShowTime(time, notify);
        if (notify)
            Notify();
    }

    /// <summary>Reads the start values, after the delay.</summary>
    private protected virtual void Begin() { }

    /// <summary>Progress is eased, so it may leave the range of 0 to 1.</summary>
    private protected abstract void Show(float progress, bool notify);

    /// <summary>A pass ended between two frames, at the given progress.</summary>
    private protected virtual void EndPass(float progress, bool restarts, bool notify) { }

    private void ShowTime(float time, bool notify)
    {
        var pass = Duration > 0f ? (int)(time / Duration) : 0;
        if (IsComplete)
            pass = _loops - 1;
        for (var ended = _pass; ended < pass; ended++)
            EndPass(RunsBackwards(ended) ? 0f : 1f, _loopType != LoopType.Yoyo, notify);
        _pass = pass;

        var t = Duration > 0f ? time / Duration - pass : 0f;
        if (IsComplete)
            t = 1f;
        if (RunsBackwards(pass))
            t = 1f - t;
        var progress = _ease.Evaluate(t);
        if (IsActive)
            Show(_loopType == LoopType.Incremental ? progress + pass : progress, notify);
    }

    private bool RunsBackwards(int pass) => _loopType == LoopType.Yoyo && pass % 2 == 1;

    /// <summary>Any of the callbacks may kill or restart the tween.</summary>
    private void Notify()
    {
        if (IsActive && IsComplete)
            Log.Guard(_onComplete);
        if (IsComplete && _autoKill)
            Kill();
    }

    private Tween Set<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }
}
