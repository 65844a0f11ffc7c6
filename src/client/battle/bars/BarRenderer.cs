using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Lanternmarch.Client;

/// <summary>
/// A bar's track and, over it, its fill, which grows rightwards from its place: one renderer for both, since a crowd
/// carries hundreds of bars and each renderer costs the cameras a visit every frame.
/// </summary>
public sealed class BarRenderer : Renderer
{
    public BarRenderer() => KeepsBounds = true;

    [Setting]
    public Sprite? Track
    {
        get;
        set
        {
            field = value;
            BoundsChanged();
        }
    }

    [Setting]
    public Sprite? Fill
    {
        get;
        set
        {
            field = value;
            BoundsChanged();
        }
    }

    /// <summary>The fill's colour; the track keeps its own.</summary>
    [Setting]
    public Color Color { get; set; } = Color.White;

    /// <summary>Where the fill's pivot lies on the bar.</summary>
    [Setting]
    public Vector2 FillAt
    {
        get;
        set
        {
            field = value;
            BoundsChanged();
        }
    }

    /// <summary>How much of the fill shows, from 0 to 1; it stretches the fill along x.</summary>
    public float Amount
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            BoundsChanged();
        }
    } = 1;

    public override Rect? LocalBounds
    {
        get
        {
            var track = Track?.Bounds;
            if (Fill is null)
                return track;
            var fill = Fill.Bounds;
            var xs = (FillAt.X + fill.X * Amount, FillAt.X + (fill.X + fill.Width) * Amount);
            var covered = Rect.FromMinMax(
                new Vector2(MathF.Min(xs.Item1, xs.Item2), FillAt.Y + fill.Y),
                new Vector2(MathF.Max(xs.Item1, xs.Item2), FillAt.Y + fill.Y + fill.Height)
            );
            return track is { } whole ? whole.Union(covered) : covered;
        }
    }

    public override void Draw(DrawList list)
    {
        var matrix = Transform.LocalToWorld;
        if (Track is not null)
            list.DrawSprite(Track, matrix, Track.Bounds, Color.White, SharedMaterial);
        if (Fill is null)
            return;
        var fill = Matrix3x2.CreateScale(Amount, 1);
        fill.M31 = FillAt.X;
        fill.M32 = FillAt.Y;
        list.DrawSprite(Fill, fill * matrix, Fill.Bounds, Color, SharedMaterial);
    }

    public Tween TweenColor(Color to, float seconds) =>
        Tween.To(() => Color, color => Color = color, to, seconds).SetTarget(this);
}
