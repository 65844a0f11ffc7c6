namespace Lanternmarch.Engine.UI;

/// <summary>Cuts its object's children to its rectangle, for the eye and for the pointer.</summary>
public sealed class RectMask : Behaviour
{
    /// <summary>Negative values let the children overhang.</summary>
    [Setting]
    public Insets Padding { get; set; }

    public Rect Area => RectTransform.Rect.Inset(Padding);
}
