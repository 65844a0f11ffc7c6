namespace Lanternmarch.Engine;

/// <summary>
/// Plays a rig, in the world or inside a canvas. A clip that is started and not replaced always completes, on a later
/// frame: also when the rig or the clip is missing, and when the object is switched off meanwhile.
/// </summary>
public sealed partial class RigPlayer : Renderer
{
    // Seconds between the ambient clocks of figures made one after another, so that a crowd does not blink as one.
    private const float AmbientStagger = 0.37f;

    private static readonly List<RigPlayer> Running = [];

    private Queue<RigTrack>? _queue;
    private RigTrack? _fading;
    private float _fadeLeft;
    private float _ambientTime;
    private bool _running;
    private bool _commanded;

    public RigPlayer() => KeepsBounds = true;

    static RigPlayer()
    {
        GameLoop.Add(FramePhase.Animation, AdvanceAll);
        GameLoop.Resetting += Running.Clear;
    }

    /// <summary>Raised at the end of a clip, and of every pass of a loop.</summary>
    public event Action<RigTrack>? Completed;

    /// <summary>Raised with the name of each event that the playing clip passes.</summary>
    public event Action<string>? EventReached;

    [Setting]
    public Rig? Rig
    {
        get;
        set
        {
            field = value;
            _fading = null;
            Current?.Clip = value?.FindClip(Current.Name);
            BoundsChanged();
        }
    }

    /// <summary>What plays from the start, unless <see cref="Play"/> or <see cref="Stop"/> comes first.</summary>
    [Setting]
    public string? StartingClip { get; set; }

    /// <summary>Whether the starting clip loops.</summary>
    [Setting]
    public bool Loop { get; set; } = true;

    [Setting]
    public float Speed { get; set; } = 1;

    /// <summary>Keeps playing at its own pace whatever the game's time scale.</summary>
    [Setting]
    public bool Unscaled { get; set; }

    /// <summary>Seconds over which one clip gives way to the next.</summary>
    [Setting]
    public float MixTime { get; set; } = 0.1f;

    /// <summary>A finished clip stays current and holds its last pose.</summary>
    public RigTrack? Current { get; private set; }

    private bool OwesCompletion => Current is { Loop: false, IsComplete: false } || _queue is { Count: > 0 };

    public bool HasClip(string? name) => Rig?.FindClip(name) is not null;

    /// <summary>In seconds; 0 for a clip that the rig lacks.</summary>
    public float LengthOf(string? name) => Rig?.FindClip(name)?.Length ?? 0;

    /// <summary>Replaces the playing and the queued clips, which then never complete.</summary>
    /// <param name="onComplete">Called once, at the clip's first end.</param>
    public RigTrack Play(string name, bool loop = false, Action? onComplete = null)
    {
        _queue?.Clear();
        return Begin(new RigTrack(name, null, loop, onComplete));
    }

    /// <summary>Plays the clip after the others have ended; a loop gives way at the end of its pass.</summary>
    public RigTrack Queue(string name, bool loop = false, Action? onComplete = null)
    {
        var track = new RigTrack(name, Rig?.FindClip(name), loop, onComplete);
        if (Current is null or { IsSpent: true } && _queue is not { Count: > 0 })
            return Begin(track);

        (_queue ??= new()).Enqueue(track);
        Enlist();
        return track;
    }

    /// <summary>Drops all clips without completing them, and returns to the rest pose.</summary>
    public void Stop()
    {
        _commanded = true;
        _queue?.Clear();
        Current = null;
        _fading = null;
    }

    /// <summary>Plays the starting clip from its beginning.</summary>
    public void Restart()
    {
        Stop();
        if (StartingClip is { Length: > 0 } name)
            Play(name, Loop);
    }

    protected override void Awake()
    {
        _ambientTime = Running.Count * AmbientStagger;
        PlayStartingClip();
    }

    // A player that was added by code has had no settings yet when it woke.
    protected override void Start() => PlayStartingClip();

    protected override void OnEnable()
    {
        base.OnEnable();
        Enlist();
    }

    private static void AdvanceAll()
    {
        // Players that a callback adds to the list begin with the next frame.
        var count = Running.Count;
        for (var index = 0; index < count; index++)
        {
            try
            {
                Running[index].Advance();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
        Running.RemoveAll(static player => !player.KeepsRunning());
    }

    private bool KeepsRunning() => _running = !IsDestroyed && (IsActiveAndEnabled || OwesCompletion);

    private void PlayStartingClip()
    {
        if (!_commanded && StartingClip is { Length: > 0 })
            Restart();
    }

    private void Enlist()
    {
        if (!_running)
            Running.Add(this);
        _running = true;
    }

    private RigTrack Begin(RigTrack track)
    {
        _commanded = true;
        _fading = IsActiveAndEnabled ? Current : null;
        _fadeLeft = MixTime;
        track.Clip = Rig?.FindClip(track.Name);
        Current = track;
        Enlist();
        return track;
    }

    private void Advance()
    {
        if (IsDestroyed)
            return;

        var unhurried = Time.Delta(Unscaled);
        var seconds = unhurried * MathF.Max(Speed, 0);
        _fadeLeft -= MathF.Max(unhurried, seconds);
        if (_fadeLeft <= 0)
            _fading = null;
        if (Rig?.Ambient is { } ambient)
            _ambientTime = (_ambientTime + seconds) % ambient.Length;
        if (Current is { IsSpent: false } track)
            Advance(track, seconds);
    }

    private void Advance(RigTrack track, float seconds)
    {
        var from = track.ClipTime;
        var to = from + seconds;
        track.Time += seconds;

        // A very fast loop may end several passes in one frame. Any callback may replace the track.
        while (Current == track && !IsDestroyed)
        {
            var ends = to >= track.Length;
            RaiseEvents(track, from, ends ? float.PositiveInfinity : to);
            if (!ends || Current != track)
                return;

            Complete(track);
            if (track.IsSpent)
                return;
            from = 0;
            to -= track.Length;
        }
    }

    private void RaiseEvents(RigTrack track, float from, float to)
    {
        if (EventReached is null || track.Clip is not { Events: var events })
            return;
        for (var index = 0; index < events.Count && Current == track; index++)
        {
            if (events[index].Time >= from && events[index].Time < to)
                EventReached?.Invoke(events[index].Name);
        }
    }

    private void Complete(RigTrack track)
    {
        var first = !track.IsComplete;
        track.IsComplete = true;
        if (_queue is { Count: > 0 })
            Begin(_queue.Dequeue());

        // Taken first: a listener that the callback adds is meant for the clip that the callback starts.
        var listeners = Completed;
        if (first)
            Log.Guard(track.OnComplete);
        listeners?.Invoke(track);
    }
}
