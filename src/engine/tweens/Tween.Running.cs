using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lanternmarch.Engine;

public abstract partial class Tween
{
    private static readonly List<Tween> Running = [];

    // Completed tweens that are kept to be played again, such as a crowd's numbers' jolts and fades: nearly a thousand
    // of them in a crowd fight, which would each be visited in every frame to do nothing. They wait here, still
    // counted among their targets' and ids', until a rewind sends them back; a slice of them is looked at in each frame,
    // so that those that were killed or whose target was destroyed leave.
    private static readonly List<Tween> Resting = [];
    private const int RestingSlices = 8;
    private static int _nextResting;

    // How many running tweens have each target or id. Most kills are asked of something that has none, such as every
    // figure of a crowd whenever its clip changes, and those need not look through the thousands that run.
    private static readonly Dictionary<object, int> Owners = [];

    private const int LookAhead = 4;

    static Tween()
    {
        GameLoop.Add(FramePhase.Animation, AdvanceAll);
        GameLoop.Resetting += () =>
        {
            Running.ForEach(tween => (tween.IsActive, tween._running) = (false, false));
            Running.Clear();
            Resting.ForEach(tween => (tween.IsActive, tween._running, tween._restingSlot) = (false, false, -1));
            Resting.Clear();
            _nextResting = 0;
            Owners.Clear();
        };
    }

    /// <summary>Kills the tweens with this target or id.</summary>
    public static void KillAll(object targetOrId, bool complete = false)
    {
        if (!Owners.ContainsKey(targetOrId))
            return;

        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i].BelongsTo(targetOrId))
                Running[i].Kill(complete);
        }
        // From the end: a kill's callbacks may wake a resting tween, which moves the last one into its place.
        for (var i = Resting.Count - 1; i >= 0; i--)
        {
            if (i < Resting.Count && Resting[i].BelongsTo(targetOrId))
                Resting[i].Kill(complete);
        }
    }

    /// <summary>
    /// Adds the targets of the tweens on their way to an end, those that a playing sequence drives among them: what is
    /// still moving, growing or fading into place. An endless tween, a bob or a pulse, is left out: it never ends.
    /// </summary>
    public static void AddTargetsUnderWay(HashSet<object> targets)
    {
        foreach (var tween in Running)
        {
            if (!tween._nested && tween.IsPlaying && tween.Ends)
                tween.AddTargets(targets);
        }
    }

    internal bool Ends => _loops >= 0;

    internal virtual void AddTargets(HashSet<object> targets)
    {
        if (_target is { } target)
            targets.Add(target);
    }

    private bool BelongsTo(object targetOrId) => !_nested && (targetOrId.Equals(Target) || targetOrId.Equals(Id));

    private static void AdvanceAll()
    {
        // Tweens made by a callback begin with the next frame. A crowd's thousands lie scattered about the heap, so each
        // tween's memory is asked for a little ahead, and its target's once the tween's own has come.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (i + 2 * LookAhead < count)
                Prefetch.Object(Running[i + 2 * LookAhead]);
            if (i + LookAhead < count)
                Prefetch.Object(Running[i + LookAhead]._targetObject);
            var tween = Running[i];
            try
            {
                tween.Advance();
            }
            catch (Exception exception)
            {
                tween.Kill();
                Log.Exception(exception);
            }
        }
        Running.RemoveAll(Leaves);
        LookOverResting();
    }

    private static bool Leaves(Tween tween)
    {
        if (tween.IsActive && !tween._nested)
        {
            if (!tween.IsComplete)
                return false;
            tween._restingSlot = Resting.Count;
            Resting.Add(tween);
            return true;
        }
        Uncount(tween.Target);
        Uncount(tween.Id);
        tween._running = false;
        return true;
    }

    /// <summary>Lets the resting tweens of a slice die: those killed, and those of a destroyed target.</summary>
    private static void LookOverResting()
    {
        var slice = (Resting.Count + RestingSlices - 1) / RestingSlices;
        for (var looked = 0; looked < slice && Resting.Count > 0; looked++)
        {
            if (_nextResting >= Resting.Count)
                _nextResting = 0;
            var tween = Resting[_nextResting];
            if (tween._targetObject is { IsDestroyed: true })
                tween.Kill();
            if (tween.IsActive)
            {
                _nextResting++;
                continue;
            }
            tween.StopResting();
            Uncount(tween.Target);
            Uncount(tween.Id);
            tween._running = false;
        }
    }

    /// <summary>Back among the running tweens, after those that were already running.</summary>
    private void Wake()
    {
        if (_restingSlot < 0 || !IsActive)
            return;
        StopResting();
        Running.Add(this);
    }

    private void StopResting()
    {
        var last = Resting[^1];
        Resting[_restingSlot] = last;
        last._restingSlot = _restingSlot;
        Resting.RemoveAt(Resting.Count - 1);
        _restingSlot = -1;
    }

    /// <summary>Changes one of the running tween's owners, its target or its id.</summary>
    private void Own(ref object? owner, object value)
    {
        if (_running)
        {
            Uncount(owner);
            CollectionsMarshal.GetValueRefOrAddDefault(Owners, value, out _)++;
        }
        owner = value;
    }

    private static void Uncount(object? owner)
    {
        if (owner is null)
            return;
        ref var count = ref CollectionsMarshal.GetValueRefOrNullRef(Owners, owner);
        if (!Unsafe.IsNullRef(ref count) && --count == 0)
            Owners.Remove(owner);
    }

    private void Advance()
    {
        if (_targetObject is { IsDestroyed: true })
            Kill();
        if (!IsPlaying || _nested)
            return;

        _position += Time.Delta(_unscaled);
        Seek((float)_position, notify: true);
    }
}
