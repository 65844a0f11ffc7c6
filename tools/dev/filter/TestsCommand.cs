/*
 * Goes from a feature's word to the test runs that cover it. Run finds the row in the feature
 * table, Filters turns the paths in its cells into namespace prefixes by way of TestNamespaces,
 * and each project then gets one child process, one after the other.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Lanternmarch.Dev;

/// <summary>
/// <c>./dev tests FEATURE</c>: runs the tests that the feature's row of the architecture page's table names, one
/// <c>dotnet test</c> of each test project with a filter on their namespaces.
/// </summary>
public sealed class TestsCommand : IDevCommand
{
    public Command Create()
    {
        var feature = new Argument<string>("feature") { Description = "A feature's word, as the table's row has it" };
        var print = new Option<bool>("--print") { Description = "Print the commands instead of running them" };
        var command = new Command("tests", "Run one feature's tests, by the feature table") { feature, print };
        command.SetAction(parsed => Run(parsed.GetValue(feature)!, parsed.GetValue(print)));
        return command;
    }

    /// <summary>The filter of each test project that holds some of the feature's tests.</summary>
    public static IReadOnlyList<(string Project, string Filter)> Filters(FeatureTable.Row row) =>
        [
            .. row.In(FeatureTable.TestsPattern)
                .Select(cell => TestNamespaces.PrefixOf(cell.Path["tests/".Length..]))
                .GroupBy(test => test.Project)
                .Select(project =>
                    (
                        $"tests/{project.Key}",
                        string.Join('|', project.Select(test => $"FullyQualifiedName~{test.Prefix}"))
                    )
                ),
        ];

    private static int Run(string feature, bool print)
    {
        var table = FeatureTable.OfRepository();
        // The word must match exactly, case included. A table that is null ends here too.
        if (table?.Rows.FirstOrDefault(row => row.Feature == feature) is not { } row)
        {
            Console.Error.WriteLine($"The feature table of {FeatureTable.Page} has no row {feature}.");
            return 1;
        }
        // Paths of one project are joined with "|". For example, tests/client/screens/new-activity
        // gives FullyQualifiedName~Lanternmarch.Client.Tests.Screens.NewActivity. with its last
        // dot, which keeps out a namespace that merely begins with the same word.
        var filters = Filters(row);
        if (filters.Count == 0)
        {
            Console.Error.WriteLine($"The row {feature} names no tests.");
            return 1;
        }

        var failed = 0;
        foreach (var (project, filter) in filters)
        {
            // Passed as a list, with no shell between, so the "|" of the filter needs no quotes
            // here. The printed line has them, for pasting into a shell.
            string[] arguments = ["test", DevTool.PathOf(project), "-c", "Release", "--filter", filter];
            Console.WriteLine($"dotnet test {project} -c Release --filter \"{filter}\"");
            if (print)
                continue;
            using var child = Process.Start(new ProcessStartInfo("dotnet", arguments))!;
            child.WaitForExit();
            // A failed project does not stop the ones after it. With --print nothing is started,
            // so the result is 0.
            if (child.ExitCode != 0)
                failed++;
        }
        return failed == 0 ? 0 : 1;
    }
}
