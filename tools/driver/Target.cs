using System.Globalization;
using System.Text.RegularExpressions;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Dev;

/// <summary>
/// Names visible objects: steps joined by "/", each anywhere below the one before. A step is an object's name, a
/// component's class, a "text" or an @TextKey (whose slots, as {0}, take any words); [n] after it picks one of its
/// matches, counted from 0.
/// </summary>
internal sealed partial class Target(List<(string Name, int? Index)> steps)
{
    public static Target Parse(string text)
    {
        var match = Syntax().Match(text);
        if (!match.Success)
            throw new DriveException($"{text} is no target.");
        var indices = match
            .Groups["index"]
            .Captures.Select(index => index.Length > 0 ? int.Parse(index.Value[1..^1]) : (int?)null);
        return new Target([.. match.Groups["name"].Captures.Select(name => name.Value).Zip(indices)]);
    }

    /// <summary>Reads "x,y".</summary>
    public static bool TryParsePoint(string text, out Vector2 point)
    {
        point = default;
        return text.Split(',') is [var x, var y]
            && float.TryParse(x, CultureInfo.InvariantCulture, out point.X)
            && float.TryParse(y, CultureInfo.InvariantCulture, out point.Y);
    }

    // A script that waits for a target looks for it every frame, over the whole tree: the search reuses its lists, so
    // that the garbage of the driver does not bring on collections in the frames that the bench times. Main thread
    // only.
    private static readonly List<GameObject> Scope = [];
    private static readonly HashSet<GameObject> Seen = [];
    private static readonly List<Component> Components = [];

    /// <summary>In the order of the tree.</summary>
    /// <param name="scrolledAway">Also what is shown, but lies outside the screen or a mask.</param>
    public IEnumerable<GameObject> Matches(bool scrolledAway = false)
    {
        Scope.Clear();
        foreach (var root in Sight.Roots())
            Sight.AddShown(root, Scope);
        List<GameObject> found = [];
        foreach (var (name, index) in steps)
        {
            found = [];
            Seen.Clear();
            foreach (var candidate in Scope)
            {
                if (Seen.Add(candidate) && Fits(candidate, name))
                    found.Add(candidate);
            }
            if (index is { } wanted)
                found = [.. found.Skip(wanted).Take(1)];
            Scope.Clear();
            foreach (var parent in found)
                Sight.AddShown(parent, Scope, withRoot: false);
        }
        Scope.Clear();
        Seen.Clear();
        return scrolledAway ? found : found.Where(Sight.IsInView);
    }

    private static bool Fits(GameObject candidate, string name) =>
        name switch
        {
            ['"', .. var text, '"'] => Sight.TextOf(candidate) is { } shown && Sight.Says(shown, text),
            ['@', .. var key] => Sight.TextOf(candidate) is { } shown && Sight.ShowsText(shown, Text.Localize(key)),
            _ => Sight.IsNamed(candidate, name) || HasComponentNamed(candidate, name),
        };

    private static bool HasComponentNamed(GameObject candidate, string name)
    {
        Components.Clear();
        candidate.GetComponents(Components);
        foreach (var component in Components)
        {
            if (component.GetType().Name == name)
            {
                Components.Clear();
                return true;
            }
        }
        Components.Clear();
        return false;
    }

    [GeneratedRegex("""^(?:(?<name>"[^"]*"|[^/"\[]+)(?<index>\[\d{1,6}\]|)(?:/|$))+$""")]
    private static partial Regex Syntax();
}
