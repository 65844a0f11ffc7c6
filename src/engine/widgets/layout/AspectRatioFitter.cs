/*
 * Resizes a rectangle to a width-to-height ratio when layout calls Arrange. One side is derived
 * from the other, or both from the parent's size; mode None, or a parent that is no RectTransform
 * in the parent modes, leaves it untouched.
 */
namespace Lanternmarch.Engine.UI;

public enum AspectMode
{
    None,
    WidthControlsHeight,
    HeightControlsWidth,
    FitInParent,
    EnvelopeParent,
}

/// <summary>Keeps its object's proportions.</summary>
public sealed class AspectRatioFitter : LayoutController
{
    [Setting]
    public AspectMode Mode
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Width over height.</summary>
    [Setting]
    public float AspectRatio
    {
        get;
        set => Change(ref field, value);
    } = 1f;

    /// <summary>
    /// The axis is ignored: either call does the mode's whole work.
    /// </summary>
    protected internal override void Arrange(int axis)
    {
        var rect = RectTransform;
        switch (Mode)
        {
            case AspectMode.WidthControlsHeight:
                rect.SetSize(1, rect.Size.X / AspectRatio);
                break;
            case AspectMode.HeightControlsWidth:
                rect.SetSize(0, rect.Size.Y * AspectRatio);
                break;
            case AspectMode.FitInParent
            or AspectMode.EnvelopeParent when rect.Parent is RectTransform { Size: var room }:
                var byHeight = room.Y * AspectRatio;
                // For a 200 by 100 room and ratio 1, byHeight is 100: fitting gives 100 by 100,
                // enveloping 200 by 200.
                var width = Mode == AspectMode.FitInParent ? MathF.Min(room.X, byHeight) : MathF.Max(room.X, byHeight);

                // Stretched anchors make the rectangle change with its parent, which runs this again.
                rect.AnchorMin = Vector2.Zero;
                rect.AnchorMax = Vector2.One;
                rect.AnchoredPosition = Vector2.Zero;
                rect.Size = new Vector2(width, width / AspectRatio);
                break;
        }
    }
}
