namespace Lanternmarch.Engine.UI;

/// <summary>Overrides what its object asks of a group or fitter. A negative number overrides nothing.</summary>
public sealed class LayoutElement : LayoutBehaviour
{
    /// <summary>The parent's group leaves this object alone.</summary>
    [Setting]
    public bool IgnoreLayout
    {
        get;
        set => Change(ref field, value);
    }

    [Setting]
    public Vector2 MinSize
    {
        get;
        set => Change(ref field, value);
    } = -Vector2.One;

    [Setting]
    public Vector2 PreferredSize
    {
        get;
        set => Change(ref field, value);
    } = -Vector2.One;

    /// <summary>Caps the preferred size: a text then wraps instead of growing wider.</summary>
    [Setting]
    public Vector2 MaxSize
    {
        get;
        set => Change(ref field, value);
    } = -Vector2.One;

    /// <summary>This object's share of the room that is left over.</summary>
    [Setting]
    public Vector2 Flexible
    {
        get;
        set => Change(ref field, value);
    } = -Vector2.One;

    internal LayoutSize Apply(LayoutSize natural, int axis)
    {
        float Or(Vector2 own, float other) => own[axis] >= 0f ? own[axis] : other;

        var preferred = MathF.Min(Or(PreferredSize, natural.Preferred), Or(MaxSize, float.MaxValue));
        return new LayoutSize(Or(MinSize, natural.Min), preferred, Or(Flexible, natural.Flexible));
    }
}
