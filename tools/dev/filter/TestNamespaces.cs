using System.Globalization;

namespace Lanternmarch.Dev;

/// <summary>
/// The namespaces of the test projects, which follow their folders: a file in tests/client/screens/new-activity is
/// in <c>Lanternmarch.Client.Tests.Screens.NewActivity</c>, and one at a project's root in
/// <c>Lanternmarch.Client.Tests</c>.
/// </summary>
public static class TestNamespaces
{
    /// <summary>The folders under tests that hold no project of tests.</summary>
    public static readonly string[] Shared = ["common", "journeys", "preempt"];

    /// <summary>The project's folder under tests, and the namespace of a folder or file below tests.</summary>
    public static (string Project, string Namespace) Of(string pathInTests)
    {
        var parts = pathInTests.Replace('\\', '/').Trim('/').Split('/');
        var folders = parts[^1].EndsWith(".cs", StringComparison.Ordinal) ? parts[..^1] : parts;
        var name = $"Lanternmarch.{Pascal(parts[0])}.Tests";
        return (parts[0], string.Join('.', [name, .. folders.Skip(1).Select(Pascal)]));
    }

    /// <summary>What a test's full name begins with when it lies in the folder or file below tests.</summary>
    public static (string Project, string Prefix) PrefixOf(string pathInTests)
    {
        var (project, space) = Of(pathInTests);
        return pathInTests.EndsWith(".cs", StringComparison.Ordinal)
            ? (project, $"{space}.{Path.GetFileNameWithoutExtension(pathInTests)}.")
            : (project, $"{space}.");
    }

    private static string Pascal(string folder) =>
        string.Concat(
            folder
                .Split('-', StringSplitOptions.RemoveEmptyEntries)
                .Select(word => char.ToUpper(word[0], CultureInfo.InvariantCulture) + word[1..])
        );
}
