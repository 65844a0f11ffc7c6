namespace Lanternmarch.Engine.UI;

/// <summary>Places the active children of its object.</summary>
public abstract class LayoutGroup : LayoutController, ILayoutElement
{
    [Setting]
    public Insets Padding
    {
        get;
        set => Change(ref field, value);
    }

    [Setting]
    public Alignment Alignment
    {
        get;
        set => Change(ref field, value);
    }

    public abstract LayoutSize Measure(int axis);

    protected override void OnChildrenChanged() => Layout.MarkDirty(this);

    /// <summary>The room inside the padding.</summary>
    protected float Room(int axis) => RectTransform.Size[axis] - Padding.Along(axis);

    /// <summary>Where content of this size begins, from the left or the top.</summary>
    protected float StartOf(int axis, float size) =>
        Padding.Before(axis) + (Room(axis) - size) * Alignment.Factors()[axis];

    protected PooledList<RectTransform> RentChildren()
    {
        var children = PooledList<RectTransform>.Rent();
        foreach (var child in Transform.ChildList)
        {
            var ignored = child.GetComponent<LayoutElement>() is { Enabled: true, IgnoreLayout: true };
            if (child is RectTransform rect && child.GameObject.ActiveSelf && !ignored)
                children.Add(rect);
        }
        return children;
    }
}
