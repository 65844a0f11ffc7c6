/*
 * Plays other tweens by seeking each to the sequence's own time less the step's start. Adding a
 * step places it in _steps by start time and lengthens Duration as needed. Show runs the steps
 * first to last when time moves on and leaves to GoBack any move backwards, which it detects by
 * comparing with _time.
 */
namespace Lanternmarch.Engine;

/// <summary>Tweens, pauses and callbacks on one time line. Set a tween's delay and loops before adding it.</summary>
public sealed class Sequence : Tween
{
    /// <summary>
    /// In order of start; steps with equal starts keep the order they were added in.
    /// </summary>
    private readonly List<(float Start, Tween Tween)> _steps = [];
    private float _lastAppended;
    private float _time;

    internal Sequence()
        : base(0f, Ease.Linear) { }

    public Sequence Append(Tween tween)
    {
        // Taken before Insert lengthens Duration. After appending 2 and then 3 seconds it is 2,
        // where Join starts its tween.
        _lastAppended = Duration;
        return Insert(Duration, tween);
    }

    /// <summary>Starts together with the tween appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAppended, tween);

    public Sequence Insert(float time, Tween tween)
    {
        tween.Nest();
        var place = _steps.Count;
        while (place > 0 && _steps[place - 1].Start > time)
            place--;
        _steps.Insert(place, (time, tween));
        // The length is read once, here, and a tween that ends within the present duration changes
        // nothing.
        Duration = MathF.Max(Duration, time + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        // A Join after a pause starts with the pause, not after it.
        _lastAppended = Duration;
        Duration += MathF.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => Append(Delay(0f, callback));

    internal override void AddTargets(HashSet<object> targets)
    {
        base.AddTargets(targets);
        foreach (var (_, tween) in _steps)
        {
            // Steps that are over or have no end add no targets.
            if (tween.IsActive && !tween.IsComplete && tween.Ends)
                tween.AddTargets(targets);
        }
    }

    private protected override void Show(float progress, bool notify)
    {
        var time = progress * Duration;
        // A silent show of time 0 counts as a rewind even if the time has not moved, so the steps
        // are rearmed.
        if (time < _time || (time == 0f && !notify))
        {
            GoBack(time, rearm: !notify);
            return;
        }

        _time = time;
        // A step's callback may end the sequence, so IsActive is checked before each step.
        for (var i = 0; i < _steps.Count && IsActive; i++)
            _steps[i].Tween.Seek(time - _steps[i].Start, notify);
    }

    private protected override void EndPass(float progress, bool restarts, bool notify)
    {
        // The pass is shown to its end before the steps are rearmed for the next one.
        Show(progress, notify);
        if (restarts && IsActive)
            GoBack(0f, rearm: true);
    }

    /// <summary>Last step first, so that of two tweens of one value the earlier has the last word.</summary>
    private void GoBack(float time, bool rearm)
    {
        _time = time;
        // Rearming seeks to -1, before the start even of a step that begins at 0.
        for (var i = _steps.Count - 1; i >= 0; i--)
            _steps[i].Tween.Seek(rearm && time == 0f ? -1f : time - _steps[i].Start, notify: false);
    }
}
