using SkiaSharp;

namespace Lanternmarch.Engine;

/// <summary>A picture that is painted into the atlas when first drawn, at the size it has on screen.</summary>
public abstract class VectorTexture(string name, Vector2 size) : Texture(name, size)
{
    private const int VariantCount = 3;
    private const int NaturalLevel = 2;
    private const float MaxSidePixels = 2560;

    // A picture may be enlarged this much before a sharper copy is made.
    private const float Tolerance = 1.2f;

    // A size that is only passed through, as when a dialog pops up, is not worth a copy of its own.
    private const int PatienceFrames = 8;

    private static readonly float[] LevelZooms = [0.25f, 0.5f, 1, 2, 4];

    private Copy[]? _copies;
    private int _generation;

    /// <summary>Paints in picture pixels, y down. Runs on worker threads.</summary>
    internal abstract void Paint(SKCanvas canvas);

    /// <summary>The y, from the top in picture pixels, that should fall on a boundary between texels.</summary>
    internal virtual float AlignedRow => 0;

    internal override AtlasRegion Resolve(TextureVariant variant, float zoom)
    {
        if (_copies is null || _generation != Atlas.Generation)
        {
            _copies = new Copy[VariantCount * LevelZooms.Length];
            _generation = Atlas.Generation;
        }

        var level = 0;
        while (level < LevelZooms.Length - 1 && zoom > LevelZooms[level] * Tolerance)
            level++;
        var copies = _copies.AsSpan((int)variant * LevelZooms.Length, LevelZooms.Length);
        return copies[level].Region ?? ResolveMissing(copies, variant, level);
    }

    private AtlasRegion ResolveMissing(Span<Copy> copies, TextureVariant variant, int level)
    {
        ref var wanted = ref copies[level];
        if (wanted.LastWanted < Atlas.Frame - 1)
            wanted.FirstWanted = Atlas.Frame;
        wanted.LastWanted = Atlas.Frame;
        if (!Atlas.Interactive || Atlas.Frame - wanted.FirstWanted >= PatienceFrames)
            return wanted.Region = Reserve(variant, level);

        for (var other = copies.Length - 1; other >= 0; other--)
        {
            if (copies[other].Region is { } standIn)
                return standIn;
        }
        level = Math.Max(level, NaturalLevel);
        return copies[level].Region = Reserve(variant, level);
    }

    private AtlasRegion Reserve(TextureVariant variant, int level)
    {
        var scale = MathF.Min(LevelZooms[level] * Atlas.Density, MaxSidePixels / MathF.Max(Size.X, Size.Y));
        var exact = Size * scale;
        var top = MathF.Ceiling(AlignedRow * scale) - AlignedRow * scale;
        var width = Math.Max(1, (int)MathF.Ceiling(exact.X));
        var height = Math.Max(1, (int)MathF.Ceiling(exact.Y + top));

        // Other pictures fill their texels to the edge, so that tiles meet without a seam.
        var used = SnapsToPixels ? new Rect(0, top, exact.X, exact.Y) : new Rect(0, 0, width, height);
        return Atlas.Reserve(
            width,
            height,
            used,
            variant,
            canvas =>
            {
                canvas.Translate(used.X, used.Y);
                canvas.Scale(used.Width / Size.X, used.Height / Size.Y);
                Paint(canvas);
            }
        );
    }

    private struct Copy
    {
        public AtlasRegion? Region;
        public int FirstWanted;
        public int LastWanted;
    }
}
