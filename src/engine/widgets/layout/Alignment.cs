namespace Lanternmarch.Engine.UI;

public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class LayoutExtensions
{
    /// <summary>The share of the spare room that lies before the content: x from the left, y from the top.</summary>
    public static Vector2 Factors(this Alignment alignment) => new((int)alignment % 3 / 2f, (int)alignment / 3 / 2f);

    public static Rect Inset(this Rect rect, Insets insets) =>
        new(
            rect.X + insets.Left,
            rect.Y + insets.Bottom,
            rect.Width - insets.Horizontal,
            rect.Height - insets.Vertical
        );

    /// <summary>Sets the width (axis 0) or the height (axis 1), whatever the anchors.</summary>
    public static void SetSize(this RectTransform rect, int axis, float size) =>
        rect.SizeDelta = rect.SizeDelta.With(axis, rect.SizeDelta[axis] + size - rect.Size[axis]);

    /// <summary>Hangs the rectangle at a distance from its parent's left edge (axis 0) or top edge (axis 1).</summary>
    public static void PlaceFromStart(this RectTransform rect, int axis, float distance, float size)
    {
        rect.AnchorMin = rect.AnchorMin.With(axis, axis);
        rect.AnchorMax = rect.AnchorMax.With(axis, axis);
        rect.SizeDelta = rect.SizeDelta.With(axis, size);
        var position = axis == 0 ? distance + size * rect.Pivot.X : -distance - size * (1f - rect.Pivot.Y);
        rect.AnchoredPosition = rect.AnchoredPosition.With(axis, position);
    }

    internal static Vector2 With(this Vector2 vector, int axis, float value)
    {
        vector[axis] = value;
        return vector;
    }

    internal static float Before(this Insets insets, int axis) => axis == 0 ? insets.Left : insets.Top;

    internal static float Along(this Insets insets, int axis) => axis == 0 ? insets.Horizontal : insets.Vertical;
}
