/*
 * Tests points against circles, strips and sectors, and loads warning shapes that show such areas.
 * A request passes BeginLoad, which refuses it while another is loading or when it lies out of
 * view; the load callback must then call EndLoad to free the way. Rectangles and sectors go
 * through Replace and are kept in one field for ClearCircle to remove, while circles are handed to
 * the caller's callback and not kept.
 */
namespace Lanternmarch.Client;

/// <summary>Places danger zones for the actor on its object, one at a time, and tests who stands in such shapes.</summary>
public sealed class RangeDetect : GameComponent
{
    private const int CirclePoints = 20;

    /// <summary>How far outside the view a shape may begin and still be shown.</summary>
    private const float ViewMargin = 1f;

    private GameObject? go;
    private Warning? warning;
    private ActorBase? owner;
    private bool isLoading;

    /// <summary>
    /// Compares squares to spare a root; a target exactly on the edge is hit.
    /// </summary>
    public static bool CircleAttack(Transform target, Vector2 centre, float radius) =>
        (target.Position2D - centre).SqrMagnitude <= radius * radius;

    /// <param name="end">Only gives the direction.</param>
    public static bool RectAttack(Vector2 start, Vector2 end, Transform checkTarget, float forwardDistance, float width)
    {
        var forward = (end - start).Normalized;
        var offset = checkTarget.Position2D - start;
        var along = Vector2.Dot(forward, offset);
        // The dot product is the distance ahead, the cross product the distance aside. From (0, 0)
        // towards (10, 0), a target at (3, 1) is 3 ahead and 1 aside, so a strip of length 5 and
        // width 4 hits it. Targets level with the start or behind it are not hit.
        return along > 0 && along <= forwardDistance && MathF.Abs(Vector2.Cross(forward, offset)) < width / 2f;
    }

    public static bool SectorAttack(Vector2 start, Vector2 end, Transform checkTarget, float radius, float angle)
    {
        var offset = checkTarget.Position2D - start;
        // Rounding can push the product just past 1, where Acos gives NaN and a target dead ahead
        // would be missed.
        var cosine = Math.Clamp(Vector2.Dot(offset.Normalized, (end - start).Normalized), -1f, 1f);
        // The angle is the whole opening: 90 reaches 45 degrees to either side.
        return MathF.Acos(cosine) * Mathf.Rad2Deg < angle / 2f && offset.Magnitude < radius;
    }

    public void CircleWarning(Vector2 pos, float radius, float _time, ActorBase? _parent, Action<Warning>? _callBack)
    {
        if (!BeginLoad(pos, radius))
            return;

        Warning.LoadCircle(circle =>
        {
            if (!EndLoad(circle))
            {
                // Not kept in the warning field, so an unwanted circle goes straight back to the
                // pool.
                BattleEntityPool.Release(circle);
                return;
            }
            circle!.Transform.LocalScale = new Vector3(radius, radius, 1f);
            Place(circle, pos, 0f, _time, _parent);
            _callBack?.Invoke(circle);
        });
    }

    public void RectWarning(
        Vector2 pos,
        float length,
        float width,
        float angle,
        float _time,
        ActorBase? _parent,
        Action<Warning>? _callBack
    ) =>
        Replace<RectWarning>(
            Client.RectWarning.Template,
            pos,
            MathF.Max(length, width),
            _parent,
            rectangle =>
            {
                rectangle.Transform.LocalScale = new Vector3(length, width, 1f);
                Place(rectangle, pos, angle, _time, _parent);
                _callBack?.Invoke(rectangle);
            }
        );

    public void SectorWarning(
        Vector2 pos,
        float radius,
        float SectorAngle,
        float angle,
        float _time,
        ActorBase? _parent
    ) =>
        Replace<SectorWarning>(
            Client.SectorWarning.Template,
            pos,
            radius,
            null,
            sector =>
            {
                Place(sector, pos, angle, _time, _parent);
                sector.SetWarningInfo(radius, SectorAngle);
            }
        );

    public void ClearCircle()
    {
        Utils.Actor.RemoveScenesEntity(warning);
        warning = null;
    }

    /// <summary>
    /// Sets 20 corners 18 degrees apart, beginning at the transform's up direction.
    /// </summary>
    public void ToDrawCircleSolid(Transform t, Vector2 centre, float radius) =>
        CreateMesh([
            .. Enumerable.Range(0, CirclePoints).Select(i => centre + t.Up.Rotated(i * 360f / CirclePoints) * radius),
        ]);

    public GameObject CreateMesh(IReadOnlyList<Vector2> corners)
    {
        // One drawn shape at a time: the earlier one is destroyed first.
        if (go != null)
            Destroy(go);
        return go = ShapeDrawing.Fan("circle", Transform, corners);
    }

    protected override void Awake() => owner = GetComponent<ActorBase>();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ClearCircle();
    }

    private static void Place(Warning shape, Vector2 position, float angle, float seconds, ActorBase? parent)
    {
        // With a parent the position is not used, and the angle is relative to that parent.
        if (parent != null)
            shape.SetParent(parent.Transform);
        else
            shape.WPosition = position;
        shape.Transform.LocalAngle = angle;
        shape.StartWarningAnim(seconds, null, true);
    }

    private void Replace<T>(string template, Vector2 position, float size, ActorBase? parent, Action<T> show)
        where T : Warning
    {
        // Comes before the check, so the old shape goes even when the new one is refused.
        ClearCircle();
        if (!BeginLoad(position, size))
            return;

        Utils.Actor.LoadEffect(
            template,
            loaded =>
            {
                if (!EndLoad(loaded) || loaded is not T shape)
                {
                    Utils.Actor.RemoveScenesEntity(loaded);
                    return;
                }

                // It is this component's to remove, so it must never pass into the pool and on to another owner.
                shape._noPoolEntity = true;
                warning = shape;
                show(shape);
            },
            parent
        );
    }

    private bool BeginLoad(Vector2 position, float size)
    {
        // The size is taken off the distance: 4 away with size 3 leaves 1 and is shown, 5 away
        // leaves 2 and is refused. The caller's callback is then not run.
        if (isLoading || Battle.Instance is not { } battle || battle.ViewPortDistance(position) - size > ViewMargin)
            return false;

        isLoading = true;
        return true;
    }

    /// <summary>False when there is nothing to show, or nobody left to show it for.</summary>
    private bool EndLoad(ActorEntity? loaded)
    {
        // Reset before the result is judged; after a failed load it would otherwise block every
        // later request.
        isLoading = false;
        // The owner may have gone into its pool while the shape was loading; the caller must then
        // dispose of the shape.
        return loaded != null && !BattleEntityPool.InPool(owner);
    }
}
