/*
 * Runs the benchmarks that Discovery finds, in the order of their class names, and prints a table
 * of their rows. The exit code is 1 when a row misses its bound or no benchmark matches, so a
 * script can rely on it.
 */
using System.CommandLine;

namespace Lanternmarch.Dev;

public sealed class BenchCommand : IDevCommand
{
    public Command Create()
    {
        var only = new Argument<string[]>("benchmarks") { Description = "Run only those whose names begin so" };
        var command = new Command("bench", "Measure the game against its budgets") { only };
        command.SetAction(parsed => Run(parsed.GetValue(only) ?? []));
        return command;
    }

    private static int Run(string[] only)
    {
        var benchmarks = Discovery
            .All<IBenchmark>()
            .Where(benchmark =>
                only.Length == 0
                || only.Any(start => benchmark.GetType().Name.StartsWith(start, StringComparison.OrdinalIgnoreCase))
            )
            .ToList();
        if (benchmarks.Count == 0)
        {
            Console.Error.WriteLine("There is no such benchmark.");
            return 1;
        }

        var missed = false;
        Console.WriteLine($"{"Work", -60} {"Measured", 10} {"Budget", 8}");
        // SelectMany is lazy, so each benchmark starts only when the rows of the one before it are
        // printed.
        foreach (var row in benchmarks.SelectMany(benchmark => benchmark.Run()))
        {
            // A least bound takes the budget's place in the column; a row with neither leaves it
            // blank.
            var budget = row.Least is { } least ? $">={least:0.##}" : $"{row.Budget:0.##}";
            Console.WriteLine(
                $"{row.Work, -60} {row.Measured, 10:0.##} {budget, 8}  {row.Unit}{(row.IsMissed ? "  MISSED" : "")}"
            );
            missed |= row.IsMissed;
        }
        return missed ? 1 : 0;
    }
}
