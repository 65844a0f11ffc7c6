namespace Lanternmarch.Engine;

/// <summary>Tweens of an object's placement. Their target is the transform.</summary>
public static class TransformTweens
{
    /// <summary>Kills the tweens whose target is this component.</summary>
    public static void KillTweens(this Component target, bool complete = false) => Tween.KillAll(target, complete);

    public static Tween TweenMove(this Transform transform, Vector3 to, float seconds) =>
        Tween.To(() => transform.Position, value => transform.Position = value, to, seconds).SetTarget(transform);

    public static Tween TweenMoveX(this Transform transform, float to, float seconds) =>
        Tween
            .To(() => transform.Position.X, x => transform.Position = transform.Position with { X = x }, to, seconds)
            .SetTarget(transform);

    public static Tween TweenMoveY(this Transform transform, float to, float seconds) =>
        Tween
            .To(() => transform.Position.Y, y => transform.Position = transform.Position with { Y = y }, to, seconds)
            .SetTarget(transform);

    public static Tween TweenLocalMove(this Transform transform, Vector3 to, float seconds) =>
        Tween
            .To(() => transform.LocalPosition, value => transform.LocalPosition = value, to, seconds)
            .SetTarget(transform);

    public static Tween TweenLocalMoveX(this Transform transform, float to, float seconds) =>
        Tween
            .To(
                () => transform.LocalPosition.X,
                x => transform.LocalPosition = transform.LocalPosition with { X = x },
                to,
                seconds
            )
            .SetTarget(transform);

    public static Tween TweenLocalMoveY(this Transform transform, float to, float seconds) =>
        Tween
            .To(
                () => transform.LocalPosition.Y,
                y => transform.LocalPosition = transform.LocalPosition with { Y = y },
                to,
                seconds
            )
            .SetTarget(transform);

    public static Tween TweenScale(this Transform transform, Vector3 to, float seconds) =>
        Tween.To(() => transform.LocalScale, value => transform.LocalScale = value, to, seconds).SetTarget(transform);

    public static Tween TweenScaleX(this Transform transform, float to, float seconds) =>
        Tween
            .To(
                () => transform.LocalScale.X,
                x => transform.LocalScale = transform.LocalScale with { X = x },
                to,
                seconds
            )
            .SetTarget(transform);

    public static Tween TweenScaleY(this Transform transform, float to, float seconds) =>
        Tween
            .To(
                () => transform.LocalScale.Y,
                y => transform.LocalScale = transform.LocalScale with { Y = y },
                to,
                seconds
            )
            .SetTarget(transform);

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
