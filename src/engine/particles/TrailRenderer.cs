using System.Runtime.InteropServices;
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Lanternmarch.Engine;

/// <summary>A ribbon behind a moving object. The picture's right-hand edge is at the object.</summary>
public sealed class TrailRenderer : EffectRenderer
{
    /// <summary>Seconds until a stretch has faded.</summary>
    public float Lifetime = 0.25f;

    /// <summary>In world units, whatever the object's scale.</summary>
    public float StartWidth = 0.2f;
    public float EndWidth;
    public float WidthMultiplier = 1f;
    public Color StartColor = Color.White;
    public Color EndColor = Color.White.WithAlpha(0f);
    public float MinPointDistance = 0.1f;
    public bool Emitting = true;

    // Oldest first.
    private readonly List<(Vector2 Position, float Born)> _points = [];
    private float _clock;

    // The box around the points, kept as they change, so that a camera can pass over a trail out of its view.
    private Rect _pointBounds;

    public TrailRenderer() => BoundsInWorld = true;

    /// <summary>
    /// In world units, as its points are: what the ribbon covers, since its object's bounds would not tell. A trail
    /// left behind by an object parked out of the way is skipped with it.
    /// </summary>
    public override Rect? LocalBounds =>
        _points.Count == 0
            ? null
            : _pointBounds.Grown(MathF.Max(StartWidth, EndWidth) * MathF.Abs(WidthMultiplier) / 2f);

    /// <summary>Call it after a teleport, or the trail spans the jump.</summary>
    public void Clear()
    {
        _points.Clear();
        _clock = 0f;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    protected override void LateUpdate()
    {
        _clock += DeltaTime;
        while (_points.Count > 0 && _clock - _points[0].Born > Lifetime)
            _points.RemoveAt(0);
        if (Emitting)
        {
            // The newest point rides with the object until it is far enough from the one before.
            var head = (Transform.Position2D, _clock);
            if (
                _points is [.., var before, var newest]
                && Vector2.Distance(before.Position, newest.Position) < MinPointDistance
            )
                _points[^1] = head;
            else
                _points.Add(head);
        }
        MeasurePoints();
    }

    private void MeasurePoints()
    {
        if (_points.Count == 0)
            return;
        var (min, max) = (_points[0].Position, _points[0].Position);
        foreach (var (position, _) in CollectionsMarshal.AsSpan(_points))
            (min, max) = (Vector2.Min(min, position), Vector2.Max(max, position));
        _pointBounds = Rect.FromMinMax(min, max);
    }

    private protected override void Draw(DrawList list, Color tint)
    {
        if (_points.Count < 2 || LocalBounds is not { } bounds || !list.IsVisible(bounds, Matrix3x2.Identity))
            return;

        // Written straight into the list where it can be; else laid out first, for a second coat or a snapping picture.
        var texture = (Sprite ?? Sprite.White).Texture;
        var (firstRight, firstLeft) = EdgeAt(0);
        var (secondRight, secondLeft) = EdgeAt(1);
        var steps = _points.Count;
        if (list.TryBeginStrip(texture, Matrix3x2.Identity, steps, firstRight, secondLeft, tint, Paint, out var strip))
        {
            strip.Add(firstRight);
            strip.Add(firstLeft);
            strip.Add(secondRight);
            strip.Add(secondLeft);
            for (var i = 2; i < steps; i++)
            {
                var (right, left) = EdgeAt(i);
                strip.Add(right);
                strip.Add(left);
            }
            return;
        }

        using var edges = PooledList<Vertex>.Rent();
        for (var i = 0; i < steps; i++)
        {
            var (right, left) = EdgeAt(i);
            edges.Add(right);
            edges.Add(left);
        }
        list.DrawStrip(texture, Matrix3x2.Identity, CollectionsMarshal.AsSpan(edges), tint, Paint);
    }

    private (Vertex Right, Vertex Left) EdgeAt(int index)
    {
        var (position, born) = _points[index];
        var age = Mathf.InverseLerp(0f, Lifetime, _clock - born);
        var along = _points[Math.Min(index + 1, _points.Count - 1)].Position - _points[Math.Max(index - 1, 0)].Position;
        var side =
            new Vector2(-along.Y, along.X).Normalized * (Mathf.Lerp(StartWidth, EndWidth, age) * WidthMultiplier / 2f);
        var color = Color.Lerp(StartColor, EndColor, age);
        return (
            new Vertex(position - side, color, new Vector2(1f - age, 0f)),
            new Vertex(position + side, color, new Vector2(1f - age, 1f))
        );
    }
}
