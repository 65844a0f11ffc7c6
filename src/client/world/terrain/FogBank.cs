/*
 * Lays staggered rows of cloud sprites over a rectangle and sways each on its own small ellipse.
 * `Draw` derives the grid from `Size` each time, skips rows out of view and hands the rest to
 * `DrawCloud`. No state is kept per cloud: its looks follow from noise at its row and column and
 * its sway from the clock, so a skipped row comes back where it would have been.
 */
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Lanternmarch.Client;

/// <summary>A rectangle of rolling violet cloud, centred on its object. Only the clouds in view cost anything.</summary>
public sealed class FogBank : Renderer
{
    private const float Spacing = 1.25f;
    private const float Drift = 0.14f;
    private const float Reach = 2f;

    private static readonly Noise Noise = new(1);

    public Vector2 Size = new(10f, 10f);

    private Sprite? _cloud;
    private Sprite? _haze;

    public FogBank() => SortingLayer = SortingLayers.Fog;

    [Setting]
    public Color Color { get; set; } = Color.White;

    public override Rect? LocalBounds => Rect.FromCenter(Vector2.Zero, Size).Grown(Reach);

    public override void Draw(DrawList list)
    {
        var matrix = Transform.LocalToWorld;
        var inner = Rect.FromCenter(Vector2.Zero, Size).Grown(-Spacing / 2f);
        // At least 1, since the row and column numbers are divided by these counts even when the
        // bank is tiny.
        var columns = Math.Max(1, Mathf.CeilToInt(inner.Width / Spacing));
        var rows = Math.Max(1, Mathf.CeilToInt(inner.Height / Spacing * 1.4f));

        // From the rim inwards the clouds pile up, so the southern row is drawn first.
        for (var y = 0; y <= rows; y++)
        {
            var line = new Rect(inner.X, inner.Y + inner.Height * y / rows, inner.Width, 0f);
            if (!list.IsVisible(line.Grown(Reach), matrix))
                continue;

            for (var x = 0; x <= columns; x++)
            {
                // Odd rows shift by half a step. With 7 columns their last cloud would lie at 7.5
                // / 7, so it is held at 1.
                var along = MathF.Min(1f, (x + (y & 1) / 2f) / columns);
                DrawCloud(list, matrix, new Vector2(line.X + line.Width * along, line.Y), x, y);
            }
        }
    }

    protected override void Awake()
    {
        _cloud = Resources.Load<Sprite>("World/Fog/Cloud");
        _haze = Resources.Load<Sprite>("World/Fog/Haze");
    }

    private void DrawCloud(DrawList list, in Matrix3x2 matrix, Vector2 place, int x, int y)
    {
        if ((y == 0 ? _haze : _cloud) is not { } picture)
            return;

        var luck = Noise.At(x, y);
        // Luck sets both speed and phase, so that neighbours do not sway in step.
        var (sin, cos) = MathF.SinCos(Time.Now * (0.4f + 0.3f * luck) + luck * 40f);
        var center = place + Noise.OffsetAt(x, y) * 0.3f + new Vector2(sin, cos * 0.4f) * Drift;
        var shade = 0.88f + 0.12f * Noise.Fork(2).At(x, y);
        var bounds = Rect.FromCenter(center, picture.Bounds.Size * (1f + 0.2f * luck));
        list.DrawSprite(picture, matrix, bounds, Color * new Color(shade, shade, shade));
    }
}
