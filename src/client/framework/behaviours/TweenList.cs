/*
 * Collects an owner's tweens so that one call kills them all; each Add first drops the inactive
 * ones, which keeps a long-lived owner's list short.
 */
namespace ClientFramework;

/// <summary>Tweens that die, without completing, with their owner.</summary>
public sealed class TweenList
{
    private readonly List<Tween> _tweens = [];

    public void Add(Tween? tween)
    {
        _tweens.RemoveAll(static other => !other.IsActive);
        if (tween != null)
            _tweens.Add(tween);
    }

    public void KillAll()
    {
        for (var index = 0; index < _tweens.Count; index++)
            _tweens[index].Kill();
        _tweens.Clear();
    }
}
