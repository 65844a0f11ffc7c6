using System.Text;
using System.Text.RegularExpressions;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Dev;

/// <summary>What a player can see and touch right now.</summary>
public static partial class Sight
{
    private const float Faint = 0.02f;

    // What the engine adds to the name of a copy.
    private const string Copy = "(Clone)";

    // Where a finger tries a control, as fractions of its rectangle: a badge may cover its middle.
    private static readonly Vector2[] Spots =
    [
        new(0.5f, 0.5f),
        new(0.5f, 0.2f),
        new(0.5f, 0.8f),
        new(0.2f, 0.5f),
        new(0.8f, 0.5f),
        new(0.5f, 0.05f),
        new(0.5f, 0.95f),
    ];

    // Reused by each look, as the targets' searches are: a script that waits looks in every frame. Main thread only.
    private static readonly HashSet<object> UnderWay = [];
    private static readonly List<Component> Parts = [];

    /// <summary>
    /// Whether nothing carries it or what holds it to another place or size: no tween on its way to an end has it or a
    /// parent (or one of their parts) as its target, and no screen of it is still sliding in. What only bobs or pulses
    /// for ever does not count.
    /// </summary>
    public static bool IsSettled(GameObject target)
    {
        UnderWay.Clear();
        Tween.AddTargetsUnderWay(UnderWay);
        try
        {
            for (var node = target.Transform; node is not null; node = node.Parent)
            {
                if (
                    node.GameObject.GetComponent<Client.UIFadeIn>() is { Enabled: true, Offset: var offset }
                    && offset != Vector2.Zero
                )
                    return false;
                if (UnderWay.Count == 0)
                    continue;
                if (UnderWay.Contains(node) || UnderWay.Contains(node.GameObject))
                    return false;
                Parts.Clear();
                node.GameObject.GetComponents(Parts);
                foreach (var part in Parts)
                {
                    if (UnderWay.Contains(part))
                        return false;
                }
            }
            return true;
        }
        finally
        {
            UnderWay.Clear();
            Parts.Clear();
        }
    }

    public static IEnumerable<GameObject> Roots() => Scenes.Loaded.SelectMany(scene => scene.Roots);

    /// <summary>The object and its descendants, leaving out what is switched off, faded out or shrunk to nothing.</summary>
    public static List<GameObject> ShownFrom(GameObject root)
    {
        List<GameObject> shown = [];
        AddShown(root, shown);
        return shown;
    }

    /// <summary>Adds what <see cref="ShownFrom"/> lists, with or without the root itself.</summary>
    public static void AddShown(GameObject root, List<GameObject> shown, bool withRoot = true)
    {
        if (!IsShown(root))
            return;
        if (withRoot)
            shown.Add(root);
        for (var i = 0; i < root.Transform.ChildCount; i++)
            AddShown(root.Transform.GetChild(i).GameObject, shown);
    }

    /// <summary>Whether some of it lies on the screen and within the masks above it.</summary>
    public static bool IsInView(GameObject target) => AreaOf(target).Grown(1).Overlaps(WindowOf(target));

    /// <summary>Its rectangle on the screen; for a thing of the world, the point where it stands.</summary>
    public static Rect AreaOf(GameObject target) =>
        target.Transform is RectTransform rect
            ? Canvas.ScreenRect(rect)
            : new Rect(Camera.Main?.WorldToScreenPoint(target.Transform.Position) ?? Screen.Center, Vector2.Zero);

    /// <summary>A screen position where a press reaches the target, if there is one.</summary>
    public static Vector2? FreeSpotOf(GameObject target)
    {
        if (
            target.GetComponentInParent<Selectable>() is { Enabled: true, IsInteractable: false }
            || !EventSystem.Enabled
        )
            return null;
        var area = AreaOf(target);
        var window = WindowOf(target);
        foreach (var fraction in Spots)
        {
            var spot = area.Min + Vector2.Scale(area.Size, fraction);
            if (window.Contains(spot) && Reaches(EventSystem.Raycast(spot), target))
                return spot;
        }
        return null;
    }

    /// <summary>Whether a press at <paramref name="spot"/> reaches the target; <paramref name="hit"/> is what it goes to.</summary>
    public static bool ReachesAt(GameObject target, Vector2 spot, out GameObject? hit)
    {
        hit = EventSystem.Raycast(spot);
        return Reaches(hit, target);
    }

    public static string WhyUnreachable(GameObject target)
    {
        if (target.GetComponentInParent<Selectable>() is { Enabled: true, IsInteractable: false })
            return "is not interactable";
        if (!EventSystem.Enabled)
            return "cannot be tapped while input is switched off";
        var hit = EventSystem.Raycast(AreaOf(target).Center);
        return hit is null
            ? "takes no taps"
            : $"takes no taps, or is covered: a tap there goes to {hit.Transform.Path}";
    }

    public static string NameOf(GameObject target) => target.Name.Replace(Copy, "");

    /// <summary>The object's path, as its templates name it.</summary>
    public static string PathOf(GameObject target) => target.Transform.Path.Replace(Copy, "");

    /// <summary>Whether <see cref="NameOf"/> is the name, without making a string for each copy asked about.</summary>
    public static bool IsNamed(GameObject target, string name)
    {
        var own = target.Name;
        if (own == name)
            return true;
        var extra = own.Length - name.Length;
        if (extra <= 0 || extra % Copy.Length != 0)
            return false;
        if (extra == Copy.Length && own.EndsWith(Copy, StringComparison.Ordinal))
            return own.StartsWith(name, StringComparison.Ordinal);
        return NameOf(target) == name;
    }

    /// <summary>What the object's own label says, if it has one, as it is drawn.</summary>
    public static string? TextOf(GameObject target) =>
        target.GetComponent<Text>() is { Enabled: true, Value.Length: > 0, Color.A: > Faint } label
            ? label.RichText
                ? Plain(label.Value)
                : Spaces().Replace(label.Value, " ").Trim()
            : null;

    public static string AllTextOf(GameObject target) =>
        string.Join(' ', ShownFrom(target).Select(TextOf).OfType<string>());

    /// <summary>Without rich-text tags, on one line. A verbatim span keeps its tags, as it is drawn.</summary>
    public static string Plain(string text)
    {
        var parts = text.Split(["<noparse>", "</noparse>"], StringSplitOptions.None);
        var read = string.Concat(parts.Select((part, index) => index % 2 == 1 ? part : Tags().Replace(part, "")));
        return Spaces().Replace(read, " ").Trim();
    }

    /// <summary>
    /// Whether a label shows the whole of a text of the language table, where each of the text's slots ({0}, {1:N0})
    /// may hold any words: "Defeat {0} monsters" is shown by "Defeat 25 monsters", not by "Defeat monsters".
    /// </summary>
    public static bool ShowsText(string shown, string localized)
    {
        var text = Plain(localized);
        var pieces = Slots().Split(text);
        return pieces.Length == 1
            ? shown == text
            : Regex.IsMatch(shown, $"^{string.Join(".+?", pieces.Select(Regex.Escape))}$", RegexOptions.Singleline);
    }

    /// <summary>Whether the words occur, and not as a part of a longer word or number: "120" does not say "12".</summary>
    public static bool Says(string text, string words) =>
        words.Length == 0
            ? text.Length == 0
            : Regex.IsMatch(text, $@"(?<![A-Za-z0-9]|\d[.,]){Regex.Escape(words)}(?![A-Za-z0-9]|[.,]\d)");

    public static string Describe(IEnumerable<GameObject> roots)
    {
        var lines = new StringBuilder();
        foreach (var root in roots)
            Describe(root, 0, lines);
        return lines.ToString();
    }

    /// <summary>Lists labels, controls and the game's own behaviours, with the objects that lead to them.</summary>
    private static bool Describe(GameObject node, int depth, StringBuilder lines)
    {
        if (!IsShown(node))
            return false;

        var start = lines.Length;
        var kinds = node.GetComponents<Component>().Where(IsWorthNaming).Select(KindOf).ToList();
        var area = AreaOf(node);
        lines.Append(' ', 2 * depth).Append(NameOf(node));
        if (kinds.Count > 0)
            lines.Append($" <{string.Join(", ", kinds)}>");
        if (TextOf(node) is { } text)
            lines.Append($" \"{text}\"");
        lines.Append($" {area.Center.X:0},{area.Center.Y:0}");
        lines.AppendLine(area.IsEmpty ? "" : $" {area.Width:0}x{area.Height:0}");

        var listed = (kinds.Count > 0 || TextOf(node) is not null) && IsInView(node);
        foreach (var child in node.Transform.Children)
            listed |= Describe(child.GameObject, depth + 1, lines);
        if (!listed)
            lines.Length = start;
        return listed;
    }

    private static bool IsWorthNaming(Component component) =>
        component is Selectable or ScrollRect || component.GetType().Assembly != typeof(Component).Assembly;

    private static string KindOf(Component component) =>
        component.GetType().Name
        + (component is Toggle { IsOn: true } ? " on" : "")
        + (component is Selectable { IsInteractable: false } ? " disabled" : "");

    private static bool IsShown(GameObject node) =>
        node.ActiveInHierarchy
        && node.Transform.LocalScale is not ({ X: 0 } or { Y: 0 })
        && node.GetComponent<CanvasGroup>() is not { Enabled: true, Alpha: < Faint }
        && node.GetComponent<Canvas>() is not { Enabled: false };

    private static Rect WindowOf(GameObject target)
    {
        var window = Screen.Rect;
        for (var node = target.Transform.Parent; node is not null; node = node.Parent)
        {
            if (node.GetComponent<RectMask>() is { Enabled: true })
                window = window.Intersect(Canvas.ScreenRect((RectTransform)node));
        }
        return window.IsEmpty ? new Rect(float.NaN, float.NaN, 0, 0) : window;
    }

    private static bool Reaches(GameObject? hit, GameObject target)
    {
        if (hit is null)
            return target.Transform is not RectTransform;

        // A label or an icon stands for the control that it is a part of.
        var control =
            EventSystem.FindHandler<IPointerClickHandler>(target)
            ?? EventSystem.FindHandler<IPointerDownHandler>(target);
        return hit.Transform.IsChildOf(target.Transform)
            || control is not null
                && control
                    == (
                        EventSystem.FindHandler<IPointerClickHandler>(hit)
                        ?? EventSystem.FindHandler<IPointerDownHandler>(hit)
                    );
    }

    [GeneratedRegex("</?(b|i|color|size|material)(=[^>]*)?>", RegexOptions.IgnoreCase)]
    private static partial Regex Tags();

    [GeneratedRegex(@"\{\d+(?::[^}]*)?\}")]
    private static partial Regex Slots();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();
}
