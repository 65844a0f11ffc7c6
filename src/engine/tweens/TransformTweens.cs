/*
 * Starts tweens that move, scale, turn or lead a transform along a path. The vector ones go
 * through TransformVector, which supplies getter, setter and target, while rotation and paths call
 * Tween.To and Tween.Shape directly. Their target is the transform itself, so KillTweens has to be
 * called on that transform to reach them.
 */
namespace Lanternmarch.Engine;

/// <summary>Tweens of an object's placement. Their target is the transform.</summary>
public static class TransformTweens
{
    /// <summary>Kills the tweens whose target is this component.</summary>
    public static void KillTweens(this Component target, bool complete = false) => Tween.KillAll(target, complete);

    /// <summary>
    /// Writes all three axes on each frame. Beside an axis tween of the same position, the one
    /// later in the running list wins that axis.
    /// </summary>
    public static Tween TweenMove(this Transform transform, Vector3 to, float seconds) =>
        TransformVector.Position(transform).To(to, seconds);

    /// <summary>
    /// From X 2 to 6, an eased progress of 0.5 writes X 4 along with whatever Y and Z hold at that
    /// moment.
    /// </summary>
    public static Tween TweenMoveX(this Transform transform, float to, float seconds) =>
        TransformVector.Position(transform).ToX(to, seconds);

    public static Tween TweenMoveY(this Transform transform, float to, float seconds) =>
        TransformVector.Position(transform).ToY(to, seconds);

    public static Tween TweenLocalMove(this Transform transform, Vector3 to, float seconds) =>
        TransformVector.LocalPosition(transform).To(to, seconds);

    public static Tween TweenLocalMoveX(this Transform transform, float to, float seconds) =>
        TransformVector.LocalPosition(transform).ToX(to, seconds);

    public static Tween TweenLocalMoveY(this Transform transform, float to, float seconds) =>
        TransformVector.LocalPosition(transform).ToY(to, seconds);

    public static Tween TweenScale(this Transform transform, Vector3 to, float seconds) =>
        TransformVector.LocalScale(transform).To(to, seconds);

    public static Tween TweenScaleX(this Transform transform, float to, float seconds) =>
        TransformVector.LocalScale(transform).ToX(to, seconds);

    public static Tween TweenScaleY(this Transform transform, float to, float seconds) =>
        TransformVector.LocalScale(transform).ToY(to, seconds);

    /// <summary>
    /// One factor for all axes, Z included: 1.5 becomes (1.5, 1.5, 1.5), so an uneven scale ends up
    /// even.
    /// </summary>
    public static Tween TweenScale(this Transform transform, float to, float seconds) =>
        transform.TweenScale(Vector3.One * to, seconds);

    /// <summary>Turns to a local angle as written, so 720 is two whole turns from 0.</summary>
    public static Tween TweenRotate(this Transform transform, float to, float seconds) =>
        Tween.To(() => transform.LocalAngle, value => transform.LocalAngle = value, to, seconds).SetTarget(transform);

    /// <summary>Travels from where the object is through world points.</summary>
    public static Tween TweenPath(
        this Transform transform,
        IReadOnlyList<Vector3> points,
        float seconds,
        PathType type = PathType.Linear,
        bool closed = false
    ) =>
        Travel(() => transform.Position, point => transform.Position = point, [.. points], seconds, type, closed)
            .SetTarget(transform);

    /// <summary>
    /// The path is built when the tween begins, after any delay, so it starts from where the object
    /// is then. That position is put in front unless the first point already equals it: from (0, 0,
    /// 0), the points (3, 0, 0) and (3, 4, 0) make three nodes. An empty list leaves the position
    /// as the only node, and a closed path returns to the first node.
    /// </summary>
    private static Tween Travel(
        Func<Vector3> get,
        Action<Vector3> set,
        Vector3[] points,
        float seconds,
        PathType type,
        bool closed
    ) =>
        Tween.Shape(
            () =>
                new TweenPath(points is [var first, ..] && first == get() ? points : [get(), .. points], type, closed),
            seconds,
            (path, t) => set(path.PointAt(t))
        );
}
