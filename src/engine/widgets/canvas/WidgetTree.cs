namespace Lanternmarch.Engine.UI;

/// <summary>A component that draws in its place among the widgets of a canvas, inside their masks.</summary>
public interface ICanvasDrawable
{
    /// <param name="alpha">The product of the canvas groups above.</param>
    void DrawInCanvas(DrawList list, float alpha);
}

/// <summary>A canvas of either kind.</summary>
internal interface ICanvas;

/// <summary>The two walks over a canvas: drawing it and finding what lies under a point.</summary>
internal static class WidgetTree
{
    private const float Invisible = 0.002f;

    public static void Draw(Transform root, DrawList list) => Draw(root, list, CanvasGroup.AlphaOf(root.Parent));

    /// <summary>
    /// The upright box in the world around what the tree draws; null when something in it cannot tell what it covers.
    /// </summary>
    public static Rect? WorldBounds(Transform root)
    {
        Rect? box = null;
        if (!Bound(root, ref box))
            return null;
        return box ?? new Rect(root.Position2D, Vector2.Zero);
    }

    /// <summary>The walk's drawing of a root whose one widget, and only descendant, is <paramref name="only"/>.</summary>
    public static void Draw(Transform root, Graphic only, DrawList list)
    {
        var alpha = CanvasGroup.AlphaOf(root.Parent) * CanvasGroup.OwnAlpha(root.GameObject.Components);
        if (alpha < Invisible || !only.IsActiveAndEnabled)
            return;
        alpha *= CanvasGroup.OwnAlpha(only.GameObject.Components);
        if (alpha >= Invisible)
            only.DrawInCanvas(list, alpha);
    }

    /// <summary>The walk's bounds of a root whose one widget, and only descendant, is <paramref name="only"/>.</summary>
    public static Rect? WorldBounds(Transform root, Graphic only) =>
        only.IsActiveAndEnabled && only.DrawnArea is { } area
            ? area.Around(only.Transform.LocalToWorld)
            : new Rect(root.Position2D, Vector2.Zero);

    /// <summary>Appends the ray-cast targets at a world point, back to front.</summary>
    public static void Raycast(Transform root, Vector2 point, List<GameObject> hits)
    {
        if (CanvasGroup.TakesRaycasts(root.Parent))
            Collect(root, point, hits);
    }

    private static void Draw(Transform node, DrawList list, float alpha)
    {
        var components = node.GameObject.Components;
        alpha *= CanvasGroup.OwnAlpha(components);
        if (alpha < Invisible)
            return;

        // Tested as classes first: a test for an interface costs a crowd's numbers more than drawing their glyphs.
        RectMask? mask = null;
        for (var i = 1; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } behaviour)
                continue;

            if (behaviour is Graphic graphic)
                graphic.DrawInCanvas(list, alpha);
            else if (behaviour is RectMask rectMask)
                mask ??= rectMask;
            else if (behaviour is Renderer renderer)
            {
                // A world canvas, at the root of every number of a fight, draws nothing itself: one test of its class
                // passes it, where the interface's would look through all that it implements.
                if (renderer is WorldCanvas)
                    continue;
                if (renderer is ICanvasDrawable effect)
                    effect.DrawInCanvas(list, alpha);
                else if (renderer.IsInCanvas)
                    DrawFaded(renderer, list, alpha);
            }
            else if (behaviour is ICanvasDrawable drawable)
                drawable.DrawInCanvas(list, alpha);
        }

        if (mask is not null)
            list.PushClip(mask.Area, node.LocalToWorld);
        for (var i = 0; i < node.ChildCount; i++)
        {
            if (BelongsToParent(node.GetChild(i)))
                Draw(node.GetChild(i), list, alpha);
        }
        if (mask is not null)
            list.PopClip();
    }

    /// <summary>False for a tree that draws something other than widgets, which have no bounds to go by.</summary>
    private static bool Bound(Transform node, ref Rect? box)
    {
        var components = node.GameObject.Components;
        for (var i = 1; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } behaviour)
                continue;
            if (behaviour is Graphic graphic)
            {
                if (graphic.DrawnArea is not { } area)
                    continue;
                var inWorld = area.Around(node.LocalToWorld);
                box = box is { } sofar ? sofar.Union(inWorld) : inWorld;
            }
            else if (behaviour is Renderer renderer)
            {
                if (renderer is not WorldCanvas && (renderer is ICanvasDrawable || renderer.IsInCanvas))
                    return false;
            }
            else if (behaviour is not (CanvasGroup or RectMask or Canvas) && behaviour is ICanvasDrawable)
                return false;
        }
        for (var i = 0; i < node.ChildCount; i++)
        {
            if (BelongsToParent(node.GetChild(i)) && !Bound(node.GetChild(i), ref box))
                return false;
        }
        return true;
    }

    private static void DrawFaded(Renderer renderer, DrawList list, float alpha)
    {
        list.Opacity = alpha;
        renderer.Draw(list);
        list.Opacity = 1f;
    }

    private static void Collect(Transform node, Vector2 point, List<GameObject> hits)
    {
        if (node.GetComponent<CanvasGroup>() is { Enabled: true, BlocksRaycasts: false })
            return;

        if (node.GetComponent<Graphic>() is { Enabled: true, RaycastTarget: true } graphic && graphic.Contains(point))
            hits.Add(node.GameObject);
        if (
            node.GetComponent<RectMask>() is { Enabled: true } mask
            && !mask.Area.Contains(node.InverseTransformPoint(point))
        )
            return;

        foreach (var child in node.ChildList)
        {
            if (BelongsToParent(child))
                Collect(child, point, hits);
        }
    }

    private static bool BelongsToParent(Transform child)
    {
        if (!child.GameObject.ActiveSelf)
            return false;
        foreach (var component in child.GameObject.Components)
        {
            if (component is Canvas canvas)
                return canvas is { Enabled: true, SortsItself: false };
        }
        return true;
    }
}
