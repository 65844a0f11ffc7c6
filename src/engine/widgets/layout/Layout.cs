namespace Lanternmarch.Engine.UI;

/// <summary>What a widget asks for along one axis. A negative number leaves that to others.</summary>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible);

/// <summary>A component that knows how large its object should be. Axis 0 is the width, axis 1 the height.</summary>
public interface ILayoutElement
{
    LayoutSize Measure(int axis);
}

/// <summary>Runs groups and fitters: all widths first, then the heights that depend on them.</summary>
public static class Layout
{
    // Layouts that keep resizing each other carry on in the next frame.
    private const int MostRebuildsAtOnce = 4096;

    private static readonly Queue<RectTransform> Dirty = [];
    private static readonly HashSet<RectTransform> Queued = [];
    private static RectTransform? _rebuilding;

    static Layout()
    {
        GameLoop.Add(FramePhase.Layout, RebuildDirty);
        GameLoop.Resetting += () =>
        {
            Dirty.Clear();
            Queued.Clear();
        };
    }

    /// <summary>Lays out everything under <paramref name="root"/> now, rather than at the end of the frame.</summary>
    public static void Rebuild(RectTransform? root)
    {
        if (root == null)
            return;

        Arrange(root, 0, wholeTree: true);
        Arrange(root, 1, wholeTree: true);
    }

    /// <summary>Asks for the layout that this component's object takes part in to be run before it is drawn.</summary>
    public static void MarkDirty(Component changed)
    {
        if (changed.GameObject?.Transform is not RectTransform root)
            return;

        while (root.Parent is RectTransform parent && parent.GetComponent<LayoutGroup>() is { Enabled: true })
            root = parent;
        if (
            root.GameObject.ActiveInHierarchy
            && !ReferenceEquals(root, _rebuilding)
            && IsControlled(root)
            && Queued.Add(root)
        )
            Dirty.Enqueue(root);
    }

    public static void RebuildDirty()
    {
        for (var count = 0; count < MostRebuildsAtOnce && Dirty.TryDequeue(out var root); count++)
        {
            Queued.Remove(root);
            if (root == null)
                continue;

            _rebuilding = root;
            Arrange(root, 0, wholeTree: false);
            Arrange(root, 1, wholeTree: false);
            _rebuilding = null;
        }
    }

    /// <param name="fallback">The size of a widget that has no wish of its own, such as a picture.</param>
    public static LayoutSize Measure(RectTransform rect, int axis, float fallback)
    {
        LayoutSize? natural = null;
        foreach (var component in rect.GameObject.Components)
        {
            if (component is ILayoutElement element and Behaviour { Enabled: true })
                natural = element.Measure(axis);
        }

        var size = natural ?? new LayoutSize(fallback, fallback, 0f);
        if (rect.GetComponent<LayoutElement>() is { Enabled: true } overrides)
            size = overrides.Apply(natural ?? size with { Min = 0f }, axis);
        return size with { Preferred = MathF.Max(size.Min, size.Preferred) };
    }

    /// <summary>Lets the fitters on a rectangle size it.</summary>
    internal static void Fit(RectTransform rect, int axis)
    {
        foreach (var component in rect.GameObject.Components)
        {
            if (component is LayoutController { Enabled: true } fitter and not LayoutGroup)
                fitter.Arrange(axis);
        }
    }

    private static bool IsControlled(Transform node) => node.GetComponent<LayoutController>() is not null;

    private static void Arrange(RectTransform rect, int axis, bool wholeTree)
    {
        Fit(rect, axis);
        if (rect.GetComponent<LayoutGroup>() is { Enabled: true } group)
            group.Arrange(axis);
        for (var i = 0; i < rect.ChildCount; i++)
        {
            if (
                rect.GetChild(i) is RectTransform { GameObject.ActiveSelf: true } child
                && (wholeTree || IsControlled(child))
            )
                Arrange(child, axis, wholeTree);
        }
    }
}
