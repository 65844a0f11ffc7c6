namespace Lanternmarch.Engine.UI;

/// <summary>A component whose settings and presence bear on a layout.</summary>
public abstract class LayoutBehaviour : Behaviour
{
    protected override void OnEnable() => Layout.MarkDirty(this);

    protected override void OnDisable() => Layout.MarkDirty(this);

    protected override void OnParentChanged() => Layout.MarkDirty(this);

    protected override void OnRectChanged() => Layout.MarkDirty(this);

    protected void Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;

        stored = value;
        Layout.MarkDirty(this);
    }
}

/// <summary>A fitter, which sizes its own object, or a group, which places its children.</summary>
public abstract class LayoutController : LayoutBehaviour
{
    protected internal abstract void Arrange(int axis);
}
