/*
 * Lines children up along a main axis, 0 for a row and 1 for a column, and aligns them one by one
 * on the other. WishOf turns the sizing mode into a minimum, preferred and flexible size; Total
 * combines these for both Measure and Arrange, so what the group asks for and what it hands out
 * rest on the same numbers. Wishes are asked for again while placing, not stored.
 */
namespace Lanternmarch.Engine.UI;

/// <summary>How a row or column sizes its children along one axis.</summary>
public enum ChildSizing
{
    /// <summary>They keep their own size.</summary>
    Own,

    /// <summary>Texts and groups get the size they ask for; pictures keep theirs.</summary>
    Preferred,

    /// <summary>They fill the group, sharing its length equally unless their layout elements say otherwise.</summary>
    Fill,
}

public sealed class HorizontalLayoutGroup() : LinearLayoutGroup(mainAxis: 0);

public sealed class VerticalLayoutGroup() : LinearLayoutGroup(mainAxis: 1);

public abstract class LinearLayoutGroup(int mainAxis) : LayoutGroup
{
    [Setting]
    public float Spacing
    {
        get;
        set => Change(ref field, value);
    }

    [Setting]
    public ChildSizing ChildWidth
    {
        get;
        set => Change(ref field, value);
    }

    [Setting]
    public ChildSizing ChildHeight
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The last child comes first.</summary>
    [Setting]
    public bool Reverse
    {
        get;
        set => Change(ref field, value);
    }

    public override LayoutSize Measure(int axis)
    {
        using var children = RentChildren();
        var total = Total(children, axis);
        // Flexible is 0 even when children are flexible, so their shares do not pass up to an
        // outer group.
        return new LayoutSize(total.Min + Padding.Along(axis), total.Preferred + Padding.Along(axis), 0f);
    }

    protected internal override void Arrange(int axis)
    {
        using var children = RentChildren();
        if (Reverse)
            children.Reverse();
        if (axis == mainAxis)
            ArrangeAlong(children);
        else
            ArrangeAcross(children, axis);
    }

    private void ArrangeAlong(List<RectTransform> children)
    {
        var total = Total(children, mainAxis);
        var room = Room(mainAxis);
        // Children shrink together between minimum and preferred: totals of 100 and 300 in a room
        // of 200 give 0.5, so each gets half of its own range.
        var squeeze = Mathf.InverseLerp(total.Min, total.Preferred, room);
        // Room beyond the preferred total is split by share: 500 against 300 with 2 shares adds
        // 100 per share. With no shares it stays empty, and the alignment decides where the
        // content begins.
        var sparePerShare = total.Flexible > 0f ? MathF.Max(0f, room - total.Preferred) / total.Flexible : 0f;
        var length = Mathf.Lerp(total.Min, total.Preferred, squeeze) + sparePerShare * total.Flexible;
        var position = StartOf(mainAxis, length);
        foreach (var child in children)
        {
            var wish = WishOf(child, mainAxis);
            var size = Mathf.Lerp(wish.Min, wish.Preferred, squeeze) + sparePerShare * wish.Flexible;
            child.PlaceFromStart(mainAxis, position, size);
            position += size + Spacing;
        }
    }

    private void ArrangeAcross(List<RectTransform> children, int axis)
    {
        foreach (var child in children)
        {
            var wish = WishOf(child, axis);
            // A flexible child takes the whole room; another stops at its preferred size, so
            // wishes of 20 to 50 in a room of 80 give 50.
            var size = wish.Flexible > 0f ? Room(axis) : Mathf.Clamp(Room(axis), wish.Min, wish.Preferred);
            child.PlaceFromStart(axis, StartOf(axis, size), size);
        }
    }

    private LayoutSize Total(List<RectTransform> children, int axis)
    {
        // Gaps count in both minimum and preferred, so squeezing shrinks children but not the
        // spacing.
        var gaps = axis == mainAxis ? Spacing * Math.Max(0, children.Count - 1) : 0f;
        var total = new LayoutSize(gaps, gaps, 0f);
        foreach (var child in children)
        {
            var (min, preferred, flexible) = WishOf(child, axis);
            total =
                axis == mainAxis
                    ? new(total.Min + min, total.Preferred + preferred, total.Flexible + flexible)
                    : new(MathF.Max(total.Min, min), MathF.Max(total.Preferred, preferred), 0f);
        }
        return total;
    }

    private LayoutSize WishOf(RectTransform child, int axis)
    {
        switch (axis == 0 ? ChildWidth : ChildHeight)
        {
            case ChildSizing.Preferred:
                return Layout.Measure(child, axis, fallback: child.Size[axis]);
            case ChildSizing.Fill:
                // Along the main axis the child's content is ignored, which makes shares equal;
                // across it, the content is still measured so that the group can ask for enough
                // room.
                var share =
                    axis == mainAxis
                        ? new LayoutSize(0f, 0f, 1f)
                        : Layout.Measure(child, axis, 0f) with
                        {
                            Flexible = 1f,
                        };
                return child.GetComponent<LayoutElement>()?.Apply(share, axis) ?? share;
            default:
                // The child's fitters must run before its size is read, since the layout pass
                // reaches children after their group.
                Layout.Fit(child, axis);
                return new LayoutSize(child.Size[axis], child.Size[axis], 0f);
        }
    }
}
