namespace Lanternmarch.Engine;

public abstract partial class Tween
{
    private static readonly List<Tween> Running = [];

    static Tween()
    {
        GameLoop.Add(FramePhase.Animation, AdvanceAll);
        GameLoop.Resetting += () =>
        {
            Running.ForEach(tween => tween.IsActive = false);
            Running.Clear();
        };
    }

    /// <summary>Kills the tweens with this target or id.</summary>
    public static void KillAll(object targetOrId, bool complete = false)
    {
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
        Running.RemoveAll(tween => !tween.IsActive || tween._nested);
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
