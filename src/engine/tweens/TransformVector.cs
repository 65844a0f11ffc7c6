namespace Lanternmarch.Engine;

/// <summary>
/// One of a transform's vectors, for the tweens that move it: whole, or along one axis, which leaves the others as they
/// stand on each frame so that another tween may move them meanwhile. The transform is the tweens' target.
/// </summary>
internal sealed record TransformVector(Transform Owner, Func<Vector3> Get, Action<Vector3> Set)
{
    public static TransformVector Position(Transform transform) =>
        new(transform, () => transform.Position, value => transform.Position = value);

    public static TransformVector LocalPosition(Transform transform) =>
        new(transform, () => transform.LocalPosition, value => transform.LocalPosition = value);

    public static TransformVector LocalScale(Transform transform) =>
        new(transform, () => transform.LocalScale, value => transform.LocalScale = value);

    public static TransformVector LocalEulerAngles(Transform transform) =>
        new(transform, () => transform.LocalEulerAngles, value => transform.LocalEulerAngles = value);

    public Tween To(Vector3 to, float seconds) => Tween.To(Get, Set, to, seconds).SetTarget(Owner);

    public Tween ToX(float to, float seconds) =>
        Tween.To(() => Get().X, x => Set(Get() with { X = x }), to, seconds).SetTarget(Owner);

    public Tween ToY(float to, float seconds) =>
        Tween.To(() => Get().Y, y => Set(Get() with { Y = y }), to, seconds).SetTarget(Owner);
}
