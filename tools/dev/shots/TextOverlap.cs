using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Dev;

/// <summary>
/// Finds texts drawn over other texts, as the player sees them: each line by the box of its glyphs, within the masks
/// above it, in the order that the canvases draw. Where a picture drawn between the two covers the place where they
/// meet, such as a pop-up's panel over the screen beneath it, the lower text is hidden there and nothing is wrong;
/// but a button's face over a text of its own screen hides a text that was meant to be read.
/// </summary>
public static class TextOverlap
{
    private const float Faint = 0.02f;

    // Glyph boxes that meet by less than this, in canvas pixels, only touch: a descender over the next line's caps.
    private const float Touch = 2;

    // A picture at least this opaque hides what is under it, as a dialog's shade does.
    private const float Covering = 0.5f;

    // A copy of a text this close to it, saying the same, is its shadow or its outline drawn by hand.
    private const float ShadowReach = 6;

    /// <summary>One fault for each pair of texts that overlap, named by the lower one.</summary>
    public static List<string> Faults()
    {
        var drawn = DrawnInOrder();
        List<string> faults = [];
        for (var lower = 0; lower < drawn.Count; lower++)
        {
            if (drawn[lower] is not Label under)
                continue;
            for (var upper = lower + 1; upper < drawn.Count; upper++)
            {
                if (
                    drawn[upper] is Label over
                    && PlacesWhereMeet(under, over).Any(place => !IsHidden(drawn, lower, upper, place))
                )
                    faults.Add(
                        $"{Sight.PathOf(under.Owner)}: \"{under.Says}\" is overlapped by \"{over.Says}\" of {Sight.PathOf(over.Owner)}"
                    );
            }
        }
        return faults;
    }

    /// <summary>
    /// One fault for each number whose ink runs under a control that stands beside it in its own widget, as an amount
    /// under the plus that buys more of it: the control hides the figure that it is there to add to.
    /// </summary>
    public static List<string> NumbersUnderTheirButtons()
    {
        var drawn = DrawnInOrder();
        List<string> faults = [];
        foreach (var label in drawn.OfType<Label>())
        {
            if (!label.Says.Any(char.IsDigit) || label.Owner.Transform.Parent is not { } widget)
                continue;
            foreach (var cover in drawn.OfType<Cover>())
            {
                if (
                    cover.Owner.GetComponentInParent<Selectable>() is { } button
                    && button is Button or Toggle
                    && !label.Owner.Transform.IsChildOf(button.Transform)
                    && button.Transform.Parent == widget
                    && label.Lines.Any(line => RunsUnder(line, cover.Area, label.Window))
                )
                {
                    faults.Add(
                        $"{Sight.PathOf(label.Owner)}: \"{label.Says}\" runs under its button {Sight.PathOf(button.GameObject)}"
                    );
                    break;
                }
            }
        }
        return faults;
    }

    /// <summary>
    /// Whether the line reaches under the edge of the picture: a figure drawn wholly on a button's face, as on a shade
    /// that fills the screen, stands on it rather than running under it.
    /// </summary>
    private static bool RunsUnder(Rect line, Rect face, Rect window)
    {
        var (place, whole) = (line.Intersect(face).Intersect(window), face.Grown(0.5f));
        return place is { Width: >= Touch, Height: >= Touch }
            && !(whole.Contains(line.Min) && whole.Contains(line.Max));
    }

    /// <summary>The boxes on the screen around the glyphs of each of the text's lines.</summary>
    public static List<Rect> InkOf(Text text)
    {
        List<Rect> lines = [];
        var mesh = text.Mesh;
        var layout = text.TextLayout;
        if (mesh.QuadCount == layout.Characters.Length)
        {
            foreach (var line in layout.Lines)
                AddInk(text, mesh, line.Start, line.End, lines);
        }
        else
            AddInk(text, mesh, 0, mesh.QuadCount, lines);
        return lines;
    }

    private static IEnumerable<Rect> PlacesWhereMeet(Label under, Label over)
    {
        var window = under.Window.Intersect(over.Window);
        foreach (var low in under.Lines)
        {
            foreach (var high in over.Lines)
            {
                var place = low.Intersect(high).Intersect(window);
                if (place.Width < Touch || place.Height < Touch)
                    continue;
                if (under.Says == over.Says && Vector2.Distance(low.Center, high.Center) <= ShadowReach)
                    continue;
                yield return place;
            }
        }
    }

    private static bool IsHidden(List<Drawn> drawn, int lower, int upper, Rect place)
    {
        for (var between = lower + 1; between < upper; between++)
        {
            if (
                drawn[between] is Cover cover
                && cover.Area.Grown(0.5f) is var area
                && area.Contains(place.Min)
                && area.Contains(place.Max)
                && !IsFaceBetween(cover.Owner, (Label)drawn[lower], (Label)drawn[upper])
            )
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether the picture is the face of a control under its own caption, over a text of the screen that the control
    /// stands on: that text was put there to be read, and the control has buried it.
    /// </summary>
    private static bool IsFaceBetween(GameObject face, Label under, Label over) =>
        face.GetComponent<Selectable>() is not null
        && over.Owner.Transform.IsChildOf(face.Transform)
        && ScreenOf(face) == ScreenOf(under.Owner);

    /// <summary>The client's screen that the object belongs to; null for one outside them all.</summary>
    private static Transform? ScreenOf(GameObject target)
    {
        for (var node = target.Transform; node is not null; node = node.Parent)
        {
            if (Lanternmarch.Client.UISystemRegist.Controllers.ContainsKey(Sight.NameOf(node.GameObject)))
                return node;
        }
        return null;
    }

    /// <summary>The shown texts and the pictures that could hide them, back to front.</summary>
    private static List<Drawn> DrawnInOrder()
    {
        List<Drawn> drawn = [];
        foreach (var canvas in Canvas.BackToFront())
        {
            if (canvas.GetComponentInParent<WorldCanvas>() is null)
                Walk(canvas.Transform, AlphaAbove(canvas.Transform.Parent), Screen.Rect, drawn);
        }
        return drawn;
    }

    private static void Walk(Transform node, float alpha, Rect window, List<Drawn> drawn)
    {
        var target = node.GameObject;
        alpha *= OwnAlpha(target);
        if (alpha < Faint || node.LocalScale is { X: 0 } or { Y: 0 } || window.IsEmpty)
            return;

        RectMask? mask = null;
        foreach (var component in target.GetComponents<Component>())
        {
            if (component is not Behaviour { IsActiveAndEnabled: true } behaviour)
                continue;
            if (behaviour is Text text && LabelOf(text, alpha, window) is { } label)
                drawn.Add(label);
            else if (behaviour is Image image && Covers(image, alpha))
                drawn.Add(new Cover(image.GameObject, Canvas.ScreenRect(image.RectTransform).Intersect(window)));
            else if (behaviour is RectMask rectMask)
                mask ??= rectMask;
        }

        if (mask is not null)
            window = window.Intersect(Canvas.ScreenRect(mask.RectTransform));
        foreach (var child in node.Children)
        {
            if (
                child.GameObject.ActiveSelf
                && child.GameObject.GetComponent<Canvas>() is null or { Enabled: true, OverrideSorting: false }
            )
                Walk(child, alpha, window, drawn);
        }
    }

    private static Label? LabelOf(Text text, float alpha, Rect window)
    {
        if (Sight.TextOf(text.GameObject) is not { } says || alpha * text.Tint.A < Faint)
            return null;
        if (text.GetComponentInParent<InputField>()?.Label == text)
            return null;

        var lines = InkOf(text);
        return lines.Count == 0 ? null : new Label(text.GameObject, says, lines, window);
    }

    /// <summary>Adds the box on the screen around the glyphs of some quads, if they have any.</summary>
    private static void AddInk(Text text, QuadMesh mesh, int start, int end, List<Rect> lines)
    {
        var (min, max) = (Vector2.One * float.MaxValue, Vector2.One * float.MinValue);
        for (var i = start; i < end; i++)
        {
            if (mesh.Textures[i] is not Glyph)
                continue;
            var (low, high) = (Vector2.One * float.MaxValue, Vector2.One * float.MinValue);
            foreach (ref readonly var corner in mesh.Quad(i))
                (low, high) = (Vector2.Min(low, corner.Position), Vector2.Max(high, corner.Position));

            // The quad holds clear pixels around the ink.
            (min, max) = (
                Vector2.Min(min, low + Vector2.One * Glyph.Margin),
                Vector2.Max(max, high - Vector2.One * Glyph.Margin)
            );
        }
        if (min.X >= max.X || min.Y >= max.Y)
            return;

        var inWorld = Rect.FromMinMax(min, max).Around(text.Transform.LocalToWorld);
        lines.Add(
            Rect.FromMinMax(
                Canvas.WorldToScreen(text.Transform, inWorld.Min),
                Canvas.WorldToScreen(text.Transform, inWorld.Max)
            )
        );
    }

    private static bool Covers(Image image, float alpha) =>
        (image.Sprite is not null || image.Solid)
        && alpha * image.Color.A * image.Tint.A >= Covering
        && image.Type is not ImageType.Filled
        && !image.Round;

    private static float AlphaAbove(Transform? node)
    {
        var alpha = 1f;
        for (; node is not null; node = node.Parent)
            alpha *= OwnAlpha(node.GameObject);
        return alpha;
    }

    private static float OwnAlpha(GameObject target) =>
        target.GetComponent<CanvasGroup>() is { Enabled: true, Alpha: var alpha } ? alpha : 1f;

    private abstract record Drawn;

    private sealed record Label(GameObject Owner, string Says, List<Rect> Lines, Rect Window) : Drawn;

    private sealed record Cover(GameObject Owner, Rect Area) : Drawn;
}
