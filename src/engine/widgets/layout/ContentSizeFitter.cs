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

    protected internal override void Arrange(int axis)
    {
        if (axis == 0 ? FitWidth : FitHeight)
            RectTransform.SetSize(axis, Layout.Measure(RectTransform, axis, RectTransform.Size[axis]).Preferred);
    }
}
