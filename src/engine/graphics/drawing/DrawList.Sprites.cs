/*
 * Draws sprites as textured quads: one stretched over a rectangle, up to nine that keep a border,
 * or a grid of repeated tiles. Each way of drawing joins the caller's matrix to the view, returns
 * early if nothing would show, and works out a region and a single shade for each coat of the
 * material. AddRect then turns every piece into four vertices and six indices in the buffers that
 * the meshes also fill, so pieces lie in the order of the calls.
 */
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Lanternmarch.Engine;

public sealed partial class DrawList
{
    private static readonly Rect WholePicture = new(0, 0, 1, 1);

    /// <summary>Stretches the picture over the rectangle.</summary>
    public void DrawSprite(Sprite sprite, in Matrix3x2 matrix, Rect rect, Color color, Material? material = null)
    {
        var toDevice = matrix * _worldToDevice;
        if (color.A <= 0 || !Touches(rect, toDevice))
            return;
        // Local units for each picture pixel, by axis: a picture 64 pixels wide over 128 units
        // gives 2 before the matrix's own scale.
        var zoom = ZoomOf(toDevice, rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y);
        for (var i = 0; i < Coat.CountFor(material); i++)
        {
            var coat = Coat.Of(i, sprite.Texture, zoom, Faded(color), material);
            AddRect(coat.Region, toDevice, rect, WholePicture, coat.Shade(coat.Tint, material is { Grey: true }));
        }
    }

    /// <summary>Stretches the middle and keeps the border, which shrinks only if the rectangle is too small for it.</summary>
    /// <param name="unitsPerPixel">Local units for each picture pixel of the border.</param>
    public void DrawSliced(
        Sprite sprite,
        in Matrix3x2 matrix,
        Rect rect,
        Color color,
        Material? material = null,
        float unitsPerPixel = 1
    )
    {
        if (sprite.Border == default)
        {
            DrawSprite(sprite, matrix, rect, color, material);
            return;
        }
        var toDevice = matrix * _worldToDevice;
        if (color.A <= 0 || rect.Width <= 0 || rect.Height <= 0 || !Touches(rect, toDevice))
            return;

        var (left, top, right, bottom) = sprite.Border;
        // Borders of 20 and 20 in a width of 30 give 0.75, so each side takes 15 and the middle
        // nothing. Without borders on this axis the division gives infinity and unitsPerPixel
        // wins; the check above for an empty rectangle keeps it from being zero by zero.
        var scaleX = MathF.Min(unitsPerPixel, rect.Width / (left + right));
        var scaleY = MathF.Min(unitsPerPixel, rect.Height / (bottom + top));
        var (xMax, yMax) = (rect.X + rect.Width, rect.Y + rect.Height);
        // Four cut lines an axis, in step with us and vs below: the same index is the same line in
        // the rectangle and in the picture. Rows count upwards, so the bottom border comes first.
        ReadOnlySpan<float> xs = [rect.X, rect.X + left * scaleX, xMax - right * scaleX, xMax];
        ReadOnlySpan<float> ys = [rect.Y, rect.Y + bottom * scaleY, yMax - top * scaleY, yMax];
        ReadOnlySpan<float> us = [0, left / sprite.Size.X, 1 - right / sprite.Size.X, 1];
        ReadOnlySpan<float> vs = [0, bottom / sprite.Size.Y, 1 - top / sprite.Size.Y, 1];
        for (var i = 0; i < Coat.CountFor(material); i++)
        {
            var coat = Coat.Of(i, sprite.Texture, ZoomOf(toDevice) * unitsPerPixel, Faded(color), material);
            var shade = coat.Shade(coat.Tint, material is { Grey: true });
            for (var cell = 0; cell < 9; cell++)
            {
                // Cells go row by row from the lower left: cell 5 is row 1, column 2, the middle
                // of the right edge.
                var (row, column) = Math.DivRem(cell, 3);
                var part = new Rect(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
                var uv = new Rect(us[column], vs[row], us[column + 1] - us[column], vs[row + 1] - vs[row]);
                if (part.Width > 0 && part.Height > 0)
                    AddRect(coat.Region, toDevice, part, uv, shade);
            }
        }
    }

    /// <summary>Repeats the picture from the rectangle's lower left corner. Only the tiles in view cost anything.</summary>
    public void DrawTiled(
        Sprite sprite,
        in Matrix3x2 matrix,
        Rect rect,
        Color color,
        Material? material = null,
        float unitsPerPixel = 1
    )
    {
        var toDevice = matrix * _worldToDevice;
        // A matrix that flattens everything, such as a scale of zero, has no inverse to bring the
        // clip back with, and shows nothing anyway.
        if (color.A <= 0 || unitsPerPixel <= 0 || !Matrix3x2.Invert(toDevice, out var toLocal))
            return;

        var tile = sprite.Size * unitsPerPixel;
        // The clip in local units. Under a rotation its bounds are wider than the view, which may
        // add tiles out of sight but loses none.
        var (min, max) = DeviceBounds(new Rect(_clip.Left, _clip.Top, _clip.Width, _clip.Height), toLocal);
        // Rounded down to take in a tile that is partly in view: with tiles 50 wide and the view
        // starting 120 into the rectangle, 2.4 becomes column 2.
        var firstColumn = (int)MathF.Max(0, (min.X - rect.X) / tile.X);
        var firstRow = (int)MathF.Max(0, (min.Y - rect.Y) / tile.Y);
        // Left as a fraction so that the loop reaches the last, cut tile: a width of 230 gives
        // 4.6, and column 4 is still drawn.
        var columns = MathF.Min(rect.Width, max.X - rect.X) / tile.X;
        var rows = MathF.Min(rect.Height, max.Y - rect.Y) / tile.Y;
        for (var i = 0; i < Coat.CountFor(material); i++)
        {
            var coat = Coat.Of(i, sprite.Texture, ZoomOf(toDevice) * unitsPerPixel, Faded(color), material);
            var shade = coat.Shade(coat.Tint, material is { Grey: true });
            for (var row = firstRow; row < rows; row++)
            {
                for (var column = firstColumn; column < columns; column++)
                {
                    // Only the rectangle cuts a tile, not the view: column 4 of 4.6 keeps 0.6 of
                    // its width. The same share is taken of the picture, so the tile is cropped
                    // and not squeezed.
                    var u = MathF.Min(1, rect.Width / tile.X - column);
                    var v = MathF.Min(1, rect.Height / tile.Y - row);
                    var part = new Rect(rect.X + column * tile.X, rect.Y + row * tile.Y, u * tile.X, v * tile.Y);
                    AddRect(coat.Region, toDevice, part, new Rect(0, 0, u, v), shade);
                }
            }
        }
    }

    private void AddRect(AtlasRegion region, in Matrix3x2 m, Rect rect, Rect uv, DeviceColor color)
    {
        AddQuadIndices(Reserve(region.Page, 4, 6));
        // From shares of the picture to places on its page: an origin of 0.5 and an extent of 0.25
        // put 0.4 at 0.6. Nothing is clamped here as it is in AddVertex, so callers must keep uv
        // within 0 and 1.
        var u0 = region.OriginU + uv.X * region.ExtentU;
        var v0 = region.OriginV + uv.Y * region.ExtentV;
        var u1 = u0 + uv.Width * region.ExtentU;
        var v1 = v0 + uv.Height * region.ExtentV;
        var (xMax, yMax) = (rect.X + rect.Width, rect.Y + rect.Height);
        var a = Apply(m, rect.X, rect.Y);
        var b = Apply(m, rect.X, yMax);
        var c = Apply(m, xMax, yMax);
        var d = Apply(m, xMax, rect.Y);
        var vertices = _vertices.AsSpan(VertexCount, 4);
        vertices[0] = new DeviceVertex(a.X, a.Y, color, u0, v0);
        vertices[1] = new DeviceVertex(b.X, b.Y, color, u0, v1);
        vertices[2] = new DeviceVertex(c.X, c.Y, color, u1, v1);
        vertices[3] = new DeviceVertex(d.X, d.Y, color, u1, v0);
        VertexCount += 4;
    }
}
