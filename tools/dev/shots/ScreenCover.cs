namespace Lanternmarch.Dev;

/// <summary>
/// Which of the client's screens the shots open, so that the button walk reaches every one: a screen added without a
/// shot would otherwise never have its controls pressed.
/// </summary>
public static class ScreenCover
{
    /// <summary>How a child walk tells its parent which screens it opened, one line each.</summary>
    public const string Mark = "opened  ";

    /// <summary>Screens that no shot can open, each with the reason. A shot is better than a line here.</summary>
    public static readonly IReadOnlyDictionary<string, string> Unreachable = new Dictionary<string, string>
    {
        ["UIAwardAnimation"] = "the rewards' flight to the purse has no controls and closes by itself",
        ["UIRecruit"] = "a registered form that draws nothing, and that nothing opens",
        ["UITavern"] = "a registered form that draws nothing, and that nothing opens",
    };

    /// <summary>The screens opened so far in this process.</summary>
    public static HashSet<string> Opened { get; } = [];

    /// <summary>Notes the screens among those shown that are the client's own.</summary>
    public static void Note(IEnumerable<string> shown)
    {
        lock (Opened)
            Opened.UnionWith(shown.Where(Lanternmarch.Client.UISystemRegist.Controllers.ContainsKey));
    }

    /// <summary>One fault for each screen that is neither opened nor excused, in order.</summary>
    public static List<string> Faults(
        IEnumerable<string> screens,
        IReadOnlySet<string> opened,
        IReadOnlyDictionary<string, string> unreachable
    ) =>
        [
            .. screens
                .Where(screen => !opened.Contains(screen) && !unreachable.ContainsKey(screen))
                .Order(StringComparer.Ordinal)
                .Select(screen => $"{screen} is opened by no shot: add one for it to tools/dev/shots/catalogue"),
        ];

    /// <summary>Takes a child walk's opened screens out of its output into a set, and gives the rest.</summary>
    public static string Gather(string output, HashSet<string> opened)
    {
        var lines = output.Split('\n');
        lock (opened)
        {
            foreach (var line in lines.Where(line => line.StartsWith(Mark, StringComparison.Ordinal)))
                opened.Add(line[Mark.Length..].TrimEnd('\r'));
        }
        return string.Join('\n', lines.Where(line => !line.StartsWith(Mark, StringComparison.Ordinal)));
    }
}
