namespace Lanternmarch.Engine.UI;

/// <summary>
/// Keeps presses off a widget tree for a moment after it appears by itself: a tap aimed at what lay there a moment
/// before, or begun as it came, must not land on one of its controls. A press that begins on it meanwhile reaches
/// nothing at all, however long it is held.
/// </summary>
public sealed class PressGuard : Behaviour
{
    private float _until = float.NegativeInfinity;

    /// <summary>Unscaled seconds until the tree takes presses; zero once it does.</summary>
    public float Left => Enabled ? MathF.Max(0, _until - Time.UnscaledNow) : 0;

    /// <summary>Holds presses off for this many unscaled seconds from now.</summary>
    public void Hold(float seconds) => _until = Time.UnscaledNow + seconds;

    /// <summary>Seconds until a press on <paramref name="hit"/> is taken: the longest that a guard above it holds.</summary>
    public static float LeftOver(GameObject? hit)
    {
        var left = 0f;
        for (var node = hit == null ? null : hit.Transform; node is not null; node = node.Parent)
        {
            if (node.GameObject.GetComponent<PressGuard>() is { } guard)
                left = MathF.Max(left, guard.Left);
        }
        return left;
    }
}
