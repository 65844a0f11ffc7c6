/*
 * Paints the ground of one patch as a stack of meshes, terrain by terrain. `Paint` first has
 * `Fill` cover a region's squares, which also collects the stretches of its edge; the wall and rim
 * are then laid along those stretches as ribbons. The order in which `NewCoat` is called is the
 * order of the stack, and a coat is added even if it stays empty. The coats and the scratch
 * polygon belong to the instance, so `Paint` is to be called once, by one thread.
 */
using System.Runtime.InteropServices;

namespace Lanternmarch.Client;

/// <summary>
/// Turns one square patch of a landscape into coats of paint. Every patch has the same number of coats. It reads only
/// the landscape, so patches may be painted on several threads at once.
/// </summary>
internal sealed class GroundPainter(Landscape landscape, int column, int row)
{
    public const float PatchSize = 4f;

    /// <summary>
    /// The cast drops any fraction, so the step must divide the patch size evenly, or the squares
    /// filled drift away from `_area`.
    /// </summary>
    private const int Squares = (int)(PatchSize / Region.Step);

    // Triangles are drawn without smoothing, so every colour fades into the next over about a pixel.
    private const float Feather = 0.005f;
    private const float ShadowLength = 0.2f;

    private static readonly Color Shadow = Color.Parse("#2b1b2e38");

    private readonly List<GroundMesh> _coats = [];
    private readonly List<Vector2> _polygon = [];
    private readonly Rect _area = new(
        landscape.Area.Min + new Vector2(column, row) * PatchSize,
        Vector2.One * PatchSize
    );

    public List<GroundMesh> Paint()
    {
        foreach (var (terrain, region) in landscape.Regions)
        {
            // Reserved before the fill so that they lie under it, though `PaintWall` fills them
            // only later.
            var (foot, wall) = (NewCoat(), NewCoat());
            var outline = Fill(region, column * Squares, row * Squares, terrain.Color);
            // The noise does not depend on the patch, so blotches run on across its borders.
            foreach (var (index, mottle) in terrain.Mottles.Index())
                PaintMottle(region, mottle, landscape.Noise.Fork(terrain.Key[0]).Fork(index));

            var decals = NewCoat().Decals;
            foreach (var scatter in terrain.Scatters.Where(scatter => !scatter.Stands))
                decals.AddRange(landscape.Strew(terrain, scatter, _area));

            var bank = NewCoat();
            // A sunken wall lies inside its own region, so it goes into the bank, above the fill
            // that would otherwise hide it.
            if (terrain.Wall.Length > 0)
                PaintWall(terrain, region, outline, foot, terrain.Sunken ? bank : wall);
            PaintRim(region, outline, terrain.Rim);
        }
        foreach (var coat in _coats)
            coat.Seal();
        return _coats;
    }

    /// <summary>
    /// Needs at least one band. Widths 0.2 and 0.1 from 0 give stops at -0.005 (clear), 0.005,
    /// 0.195, 0.205, 0.295 and 0.305 (clear), so neighbouring colours blend over 0.01.
    /// </summary>
    private static List<GroundMesh.Stop> StopsOf(Band[] bands, float start)
    {
        List<GroundMesh.Stop> stops = [new(start - Feather, bands[0].Color.WithAlpha(0))];
        foreach (var (width, color) in bands)
        {
            stops.Add(new(start + Feather, color));
            start += width;
            stops.Add(new(start - Feather, color));
        }
        stops.Add(new(start + Feather, bands[^1].Color.WithAlpha(0)));
        return stops;
    }

    private GroundMesh NewCoat()
    {
        _coats.Add(new GroundMesh());
        return _coats[^1];
    }

    private List<Region.Stretch> Fill(Region region, int left, int bottom, Color color)
    {
        var coat = NewCoat();
        var outline = new List<Region.Stretch>();
        var right = Math.Min(left + Squares, region.Columns);
        for (var y = bottom; y < Math.Min(bottom + Squares, region.Rows); y++)
        for (var x = left; x < right; x++)
        {
            if (!region.Covers(x, y))
            {
                region.Cut(x, y, _polygon, outline);
                coat.AddPolygon(CollectionsMarshal.AsSpan(_polygon), color);
                continue;
            }

            var min = region.PointAt(x, y);
            // Joins a run of covered squares into one rectangle: squares 3 to 6 span points 3 to
            // 7. The loop then goes on after the run.
            while (x + 1 < right && region.Covers(x + 1, y))
                x++;
            var max = region.PointAt(x + 1, y + 1);
            coat.AddPolygon([min, new(max.X, min.Y), max, new(min.X, max.Y)], color);
        }
        return outline;
    }

    private void PaintMottle(Region ground, Mottle mottle, Noise noise)
    {
        const float Inset = 0.15f;
        const float Flattening = 1.4f;
        var blotches = new Region(
            _area,
            point =>
            {
                // Wider than high, as the ground is seen at a slant; turned, to hide the noise's own lattice.
                var at = new Vector2(point.X, point.Y * Flattening) / mottle.Size;
                var height = noise.Smooth(at.Rotated(30f)) * 0.65f + noise.Smooth(at.Rotated(-20f) * 1.5f) * 0.35f;
                // The lesser depth wins, so a blotch needs both low noise and ground deeper than
                // the inset. With share 0.4 and height 0.3, ground 0.25 deep gives 0.05, inside;
                // ground 0.1 deep gives -0.025, outside.
                return MathF.Min(mottle.Share - height, (ground.DepthAt(point) - Inset) * 0.5f);
            }
        );
        Fill(blotches, 0, 0, mottle.Color);
    }

    private void PaintRim(Region region, List<Region.Stretch> outline, Band[] bands)
    {
        var coat = NewCoat();
        if (bands.Length == 0)
            return;

        // Starts far enough inside for the last band to be centred on the edge: widths 0.3 and 0.2
        // start at -0.4, and the last covers -0.1 to 0.1.
        var stops = StopsOf(bands, bands[^1].Width / 2f - bands.Sum(band => band.Width));
        foreach (var stretch in outline)
            coat.AddRibbon(stretch, region.OutwardAt(stretch.From), region.OutwardAt(stretch.To), stops, Color.White);
    }

    /// <summary>Walls face the viewer: they hang from the south edge of raised ground and the north edge of sunken.</summary>
    private void PaintWall(
        Terrain terrain,
        Region region,
        List<Region.Stretch> outline,
        GroundMesh foot,
        GroundMesh face
    )
    {
        var stops = StopsOf([.. terrain.Wall, new Band(ShadowLength, Shadow)], 0f);
        var ink = terrain.Wall[^1];
        var inkStops = StopsOf([ink with { Width = terrain.Overhang }], 0f);
        foreach (var stretch in outline)
        {
            // Relies on stretches running with the ground on their left, so that a south edge
            // heads east. An upright stretch does not count as facing south.
            var facesSouth = stretch.To.X > stretch.From.X;
            if (facesSouth == terrain.Sunken)
                continue;

            var (fromSide, toSide) = (region.OutwardAt(stretch.From), region.OutwardAt(stretch.To));
            face.AddRibbon(stretch, Vector2.Down, Vector2.Down, stops, FacetShade(stretch.From, fromSide));
            if (terrain.Sunken)
                continue;

            // Shows only where the wall turns away, as its side's outline.
            var widened = new Region.Stretch(
                stretch.From + Vector2.Right * (fromSide.X * ink.Width * 0.6f),
                stretch.To + Vector2.Right * (toSide.X * ink.Width * 0.6f)
            );
            foot.AddRibbon(widened, Vector2.Down, Vector2.Down, inkStops, Color.White);
        }
    }

    /// <summary>Flat facets, lit from the east.</summary>
    private Color FacetShade(Vector2 point, Vector2 outward)
    {
        const float Levels = 3f;
        const float Contrast = 0.24f;
        var light = 0.55f + outward.X * 0.45f + (landscape.Noise.Smooth(point * 1.5f) - 0.5f) * 1.1f;
        // Rounds to four shades: 1, 0.92, 0.84 and 0.76. Light of 0.55 gives 1.35 levels, rounded
        // to 1, hence 0.92. Blue is darkened by only two thirds as much, which cools the shade.
        var shade = 1f - Contrast * MathF.Round((1f - Mathf.Clamp01(light)) * Levels) / Levels;
        return new Color(shade, shade, (1f + 2f * shade) / 3f);
    }
}
