using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lanternmarch.Engine;

public abstract partial class Tween
{
    private static readonly List<Tween> Running = [];

    // How many running tweens have each target or id. Most kills are asked of something that has none, such as every
    // figure of a crowd whenever its clip changes, and those need not look through the thousands that run.
    private static readonly Dictionary<object, int> Owners = [];

    static Tween()
    {
        GameLoop.Add(FramePhase.Animation, AdvanceAll);
        GameLoop.Resetting += () =>
        {
            Running.ForEach(tween => (tween.IsActive, tween._running) = (false, false));
            Running.Clear();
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
    }

    private bool BelongsTo(object targetOrId) => !_nested && (targetOrId.Equals(Target) || targetOrId.Equals(Id));

    private static void AdvanceAll()
    {
        // Tweens made by a callback begin with the next frame.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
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
    }

    private static bool Leaves(Tween tween)
    {
        if (tween.IsActive && !tween._nested)
            return false;
        Uncount(tween.Target);
        Uncount(tween.Id);
        tween._running = false;
        return true;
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
