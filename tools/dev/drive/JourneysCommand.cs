/*
 * Plays the scripts of tests/journeys, each in a child process that runs this tool's drive
 * command, several at a time. Create reads the names and the number of jobs, Run picks the files
 * and shares them out among parallel workers, and Play runs one file and prints its result. The
 * count of failures is the only thing that the workers change together, so it is raised through
 * Interlocked.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;

namespace Lanternmarch.Dev;

public sealed class JourneysCommand : IDevCommand
{
    /// <summary>
    /// Holds for each child by itself, not for the whole run.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(10);

    public Command Create()
    {
        var only = new Argument<string[]>("names")
        {
            Description = "Play only the journeys whose names contain one of these",
        };
        var jobs = new Option<int>("--jobs")
        {
            Description = "Games at a time",
            DefaultValueFactory = _ => DevTool.DefaultJobs,
        };
        var command = new Command("journeys", "Play every script of tests/journeys") { only, jobs };
        // With no names the array is empty, which selects every script. Jobs are raised to at
        // least 1, since ParallelOptions throws on 0 and takes -1 as no limit.
        command.SetAction(parsed => Run(parsed.GetValue(only) ?? [], Math.Max(1, parsed.GetValue(jobs))));
        return command;
    }

    private static int Run(string[] only, int jobs)
    {
        // The longest first, so that none is left to run alone at the end.
        var files = new DirectoryInfo(DevTool.PathOf("tests/journeys"))
            .GetFiles("*.drive")
            .Where(file => only.Length == 0 || only.Any(file.Name.Contains))
            .OrderByDescending(file => file.Length)
            .ToList();
        if (files.Count == 0)
        {
            Console.Error.WriteLine("There is no such journey.");
            return 1;
        }

        var failed = 0;
        // NoBuffering hands out one file at a time, which keeps the longest first. A plain list
        // would be cut into ranges, one for each worker, and the order lost.
        Parallel.ForEach(
            Partitioner.Create(files, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = jobs },
            file =>
            {
                if (!Play(file))
                    Interlocked.Increment(ref failed);
            }
        );
        return DevTool.Conclude(files.Count - failed, failed);
    }

    private static bool Play(FileInfo file)
    {
        var watch = Stopwatch.StartNew();
        var (passed, output) = DevTool.RunChild(["drive", Path.GetRelativePath(".", file.FullName)], Limit);
        // One Write for the whole text, so that the output of journeys that end together does not
        // mix.
        Console.Write(
            passed ? $"ok      {file.Name} ({watch.Elapsed.TotalSeconds:0.0} s)\n" : $"FAILED  {file.Name}\n{output}"
        );
        return passed;
    }
}
