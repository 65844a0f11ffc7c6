namespace Lanternmarch.Engine.UI;

/// <summary>Sizes its object to what its text or group asks for.</summary>
public sealed class ContentSizeFitter : LayoutController
{
    [Setting]
    public bool FitWidth
    {
        get;
        set => Change(ref field, value);
    }

    [Setting]
    public bool FitHeight
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// Never smaller than the parent along a fitted axis, so that a short list in a scrolling view takes the whole view
    /// and its group's alignment can place it in the middle.
    /// </summary>
    [Setting]
    public bool FillParent
    {
        get;
        set => Change(ref field, value);
    }

    protected internal override void Arrange(int axis)
    {
        if (!(axis == 0 ? FitWidth : FitHeight))
            return;

        var size = Layout.Measure(RectTransform, axis, RectTransform.Size[axis]).Preferred;
        if (FillParent && RectTransform.Parent is RectTransform parent)
            size = MathF.Max(size, parent.Size[axis]);
        RectTransform.SetSize(axis, size);
    }
}
