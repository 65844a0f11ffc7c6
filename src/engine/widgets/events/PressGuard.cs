namespace Lanternmarch.Engine.UI;

/// <summary>
/// Keeps presses off a widget tree for a moment after it appears by itself: a tap aimed at what lay there a moment
/// before, or begun as it came, must not land on one of its controls. A press that begins on it meanwhile reaches
/// nothing at all, however long it is held, unless the tree is held see-through: then the finger goes through it, as
/// if it were not there yet, to what the player saw and aimed at, and a press begun there before the tree came, let go
/// meanwhile, clicks there. Only a press begun in the first <see cref="SeeThroughPressSeconds"/> goes through: one begun
/// later came after the player could see the tree, and was aimed at it, so it reaches nothing, as on any guarded tree.
/// </summary>
/// <remarks>
/// The moment is time that the tree was on show, not time on the clock. It begins with the frame after the one that
/// brought the tree, counts only while the tree is active, and counts a long frame as <see cref="LongestFrame"/>: while
/// a frame is slow to be made or drawn, the screen shows what it showed before, and a press given then, read in the
/// next frame, was aimed at that.
/// </remarks>
public sealed class PressGuard : Behaviour
{
    /// <summary>The most that one frame counts towards the moment, however long it took.</summary>
    public const float LongestFrame = 0.1f;

    /// <summary>
    /// Seconds on show in which a press may begin through a see-through tree: less than a player takes to see what came
    /// and aim at it.
    /// </summary>
    public const float SeeThroughPressSeconds = 0.2f;

    private float _left;
    private float _held;
    private int _heldIn;
    private bool _seeThrough;

    /// <summary>Seconds on show until the tree takes presses; zero once it does.</summary>
    public float Left => Enabled ? _left : 0;

    /// <summary>
    /// Holds presses off until the tree has been on show this many seconds more. A see-through tree lets them pass
    /// meanwhile to what lies under it.
    /// </summary>
    public void Hold(float seconds, bool seeThrough = false)
    {
        _left = _held = seconds;
        _heldIn = Time.FrameCount;
        _seeThrough = seeThrough;
    }

    /// <summary>Whether the finger passes through <paramref name="hit"/> for now, to what lies under its tree.</summary>
    public static bool LetsThrough(GameObject hit)
    {
        for (var node = hit.Transform; node is not null; node = node.Parent)
        {
            if (node.GameObject.GetComponent<PressGuard>() is { _seeThrough: true, Left: > 0 })
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether a press beginning on <paramref name="hit"/> now, passed through its see-through tree, came too late to be
    /// aimed at what lies under it.
    /// </summary>
    public static bool PassesTooLate(GameObject hit)
    {
        for (var node = hit.Transform; node is not null; node = node.Parent)
        {
            if (
                node.GameObject.GetComponent<PressGuard>() is { _seeThrough: true, Left: > 0 } guard
                && guard._held - guard._left >= SeeThroughPressSeconds
            )
                return true;
        }
        return false;
    }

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

    protected override void Update()
    {
        if (_left > 0 && Time.FrameCount > _heldIn)
            _left = MathF.Max(0, _left - MathF.Min(Time.UnscaledDeltaTime, LongestFrame));
    }
}
