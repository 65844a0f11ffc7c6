namespace Lanternmarch.Engine.UI;

/// <summary>A handle that covers a share of its track. It only shows; it cannot be dragged.</summary>
public sealed class Scrollbar : Behaviour
{
    [Setting]
    public RectTransform? Handle { get; set; }

    [Setting]
    public bool Vertical { get; set; }

    /// <summary>The handle's share of the track.</summary>
    [Setting]
    public float Size
    {
        get;
        set => Change(ref field, value);
    } = 1f;

    /// <summary>0 at the left or the bottom, 1 at the other end.</summary>
    [Setting]
    public float Value
    {
        get;
        set => Change(ref field, value);
    }

    protected override void OnEnable() => PlaceHandle();

    private void Change(ref float stored, float value)
    {
        stored = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
        if (IsActiveAndEnabled)
            PlaceHandle();
    }

    private void PlaceHandle()
    {
        var axis = Vertical ? 1 : 0;
        var start = Value * (1f - Size);
        Handle?.AnchorMin = Handle.AnchorMin.With(axis, start);
        Handle?.AnchorMax = Handle.AnchorMax.With(axis, start + Size);
    }
}
