/*
 * Holds a number between two bounds and draws it as a fill, a handle or both. Drags, bound changes
 * and code all end in Set, which rounds, clamps, stores, redraws and then notifies. Drawing is
 * skipped while inactive, so OnEnable redraws from the stored value.
 */
namespace Lanternmarch.Engine.UI;

/// <summary>A value between two bounds, from left to right. Without a ray-cast target it is a plain bar.</summary>
public class Slider : Selectable, IDragHandler
{
    private float _value;

    public Signal<float> OnValueChanged { get; } = new();

    /// <summary>A filled image shows the value by its amount, anything else by its width within its parent.</summary>
    [Setting]
    public RectTransform? Fill { get; set; }

    /// <summary>Slides across its parent.</summary>
    [Setting]
    public RectTransform? Handle { get; set; }

    [Setting]
    public float MinValue
    {
        get;
        set
        {
            field = value;
            Value = _value;
        }
    }

    [Setting]
    public float MaxValue
    {
        get;
        set
        {
            field = value;
            // Clamps the stored value to the new bound and redraws its share: 0.5 fills half of 0
            // to 1, but a quarter once MaxValue is 2.
            Value = _value;
        }
    } = 1f;

    [Setting]
    public bool WholeNumbers { get; set; }

    [Setting]
    public float Value
    {
        get => _value;
        // Outside a scene, changes are silent.
        set => Set(value, notify: GameObject?.Scene is not null);
    }

    public float NormalizedValue
    {
        get => Mathf.InverseLerp(MinValue, MaxValue, _value);
        set => Value = Mathf.Lerp(MinValue, MaxValue, value);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        // A press jumps straight to the finger, without waiting for the drag threshold.
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var track = (Handle ?? Fill)?.Parent as RectTransform ?? RectTransform;
        if (IsInteractable)
            NormalizedValue = Mathf.InverseLerp(track.Rect.XMin, track.Rect.XMax, pointer.LocalPosition(track).X);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    private void Set(float value, bool notify)
    {
        // Rounding comes before clamping, so the bounds win; MathF.Round takes halves to the even
        // number, 2.5 to 2.
        value = float.IsNaN(value)
            ? MinValue
            : Mathf.Clamp(WholeNumbers ? MathF.Round(value) : value, MinValue, MaxValue);
        var changed = value != _value;
        _value = value;
        ShowValue();
        if (changed && notify)
            OnValueChanged.Invoke(value);
    }

    private void ShowValue()
    {
        if (!IsActiveAndEnabled)
            return;

        var share = NormalizedValue;
        if (Fill?.GetComponent<Image>() is { Type: ImageType.Filled } image)
            image.FillAmount = share;
        else
            Fill?.AnchorMax = Fill.AnchorMax.With(0, share);
        // Both anchors take the share, so the handle moves without stretching; the fill moves just
        // its far anchor and grows.
        Handle?.AnchorMin = Handle.AnchorMin.With(0, share);
        Handle?.AnchorMax = Handle.AnchorMax.With(0, share);
    }
}
