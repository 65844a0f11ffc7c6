namespace Lanternmarch.Engine;

/// <summary>Plays one <see cref="AnimationClip"/> at a time, while it is enabled.</summary>
public abstract class ClipPlayer : Behaviour
{
    public float Speed = 1f;
    public bool Unscaled;

    private bool _loops;
    private float _time;

    /// <summary>Events up to this time have been called.</summary>
    private float _calledUntil;

    /// <summary>Grows with every start and stop, so that a callback that does either is noticed.</summary>
    private int _run;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip. Setting it shows that moment and skips the events before it.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = value;
            _calledUntil = MathF.BitDecrement(value);
            Show();
        }
    }

    private protected AnimationClip? Playing { get; private set; }
    private protected float Length { get; private set; }

    public void Stop()
    {
        IsPlaying = false;
        _run++;
    }

    protected override void LateUpdate()
    {
        if (!IsPlaying || Speed <= 0f)
            return;

        var run = _run;
        _time += Speed * Engine.Time.Delta(Unscaled);
        if (_loops && Length > 0f && _time >= Length)
        {
            CallEventsUntil(Length);
            if (run != _run)
                return;
            _time %= Length;
            _calledUntil = -1f;
        }

        _time = MathF.Min(_time, Length);
        Show();
        CallEventsUntil(_time);
        if (run != _run || _loops || _time < Length)
            return;

        IsPlaying = false;
        OnFinished();
    }

    private protected void Begin(AnimationClip clip, float startTime, bool loops)
    {
        _run++;
        _loops = loops;
        Playing = clip;
        Length = clip.Measure();
        IsPlaying = true;
        Time = startTime;
    }

    private protected abstract void OnFinished();

    private void Show()
    {
        foreach (var track in Playing?.Tracks ?? [])
            track.Show(GameObject, _time);
    }

    private void CallEventsUntil(float time)
    {
        var (run, from) = (_run, _calledUntil);
        _calledUntil = time;
        foreach (var call in Playing!.Events)
        {
            if (run == _run && call.Time > from && call.Time <= time)
                call.Call.Invoke();
        }
    }
}
