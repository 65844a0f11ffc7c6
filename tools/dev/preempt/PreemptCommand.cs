/*
 * Runs the scripts of one folder, each in a child process of its own that is this same command
 * called with --script. The parent side, PlayAll, picks the files, starts the children several at
 * a time and counts failures. The child side, Play, launches a game, hangs a MaskWatch on it and
 * runs the script, so that a DriveException from either becomes exit code 1. The child's printed
 * line of masked steps is the one thing that the parent reads out of a passing run's output.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;

namespace Lanternmarch.Dev;

/// <summary>
/// Plays new accounts with the tutorial on that do what its steps ask before they ask it, then walk on, and fails when
/// the tutorial's mask blocks every tap over a target that cannot be used (<see cref="MaskWatch"/>).
/// </summary>
public sealed class PreemptCommand : IDevCommand
{
    private const string Folder = "tests/preempt";

    // The scripts of the short run name themselves so on their first line.
    private const string ShortMark = "# short:";

    /// <summary>
    /// Play prints this prefix and MaskedIn searches for it in the child's output, so both must use
    /// the same text.
    /// </summary>
    private const string MaskedLine = "steps masked:";

    /// <summary>
    /// Handed to each child separately, so it applies to one script and not to the whole set.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(10);

    public Command Create()
    {
        var shortRun = new Option<bool>("--short") { Description = "Only the scripts marked short, as ./test plays" };
        var jobs = new Option<int>("--jobs")
        {
            Description = "Games at a time",
            DefaultValueFactory = _ => DevTool.DefaultJobs,
        };
        var script = new Option<string?>("--script") { Description = "Play one script in this process" };
        var command = new Command("preempt", "Do the tutorial's steps before it asks, and fail on a mask over nothing")
        {
            shortRun,
            jobs,
            script,
        };
        // A given --script wins over the other two options. A --jobs of 0 or less becomes 1, since
        // ParallelOptions throws on 0.
        command.SetAction(parsed =>
            parsed.GetValue(script) is { } file
                ? Play(file)
                : PlayAll(parsed.GetValue(shortRun), Math.Max(1, parsed.GetValue(jobs)))
        );
        return command;
    }

    private static int PlayAll(bool shortOnly, int jobs)
    {
        // The largest files come first, so that a long script is less likely to start last and run
        // on alone.
        var files = new DirectoryInfo(DevTool.PathOf(Folder))
            .GetFiles("*.drive")
            .Where(file => !shortOnly || File.ReadLines(file.FullName).FirstOrDefault()?.StartsWith(ShortMark) == true)
            .OrderByDescending(file => file.Length)
            .ToList();
        var failed = 0;
        // Without buffering a worker takes one file at a time, which keeps the order by size;
        // chunks would hand several long scripts to one worker.
        Parallel.ForEach(
            Partitioner.Create(files, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = jobs },
            file =>
            {
                var watch = Stopwatch.StartNew();
                var (passed, output) = DevTool.RunChild(
                    ["preempt", "--script", Path.GetRelativePath(".", file.FullName)],
                    Limit
                );
                // One Write for the whole report keeps the lines of games that end together from
                // mixing.
                Console.Write(
                    passed
                        ? $"ok      {file.Name} ({watch.Elapsed.TotalSeconds:0.0} s), {MaskedIn(output)}\n"
                        : $"FAILED  {file.Name}\n{output}"
                );
                if (!passed)
                    Interlocked.Increment(ref failed);
            }
        );
        return DevTool.Conclude(files.Count - failed, failed);
    }

    private static string MaskedIn(string output) =>
        output.Split('\n').LastOrDefault(line => line.StartsWith(MaskedLine))?.Trim() ?? "";

    private static int Play(string file)
    {
        var script = Script.Load(file);
        // Declared before the watch, the game is disposed after it, so the watch can still
        // unsubscribe from it.
        using var game = Driver.Launch(script.Options with { Tutorial = true });
        using var watch = new MaskWatch(game);
        try
        {
            script.Run(game, Console.Out);
            Console.WriteLine($"{MaskedLine} {string.Join(' ', watch.Masked)}");
            return 0;
        }
        catch (DriveException failure)
        {
            Console.Error.WriteLine(failure.Message);
            game.KeepFailure($"preempt-{Path.GetFileNameWithoutExtension(file)}");
            return 1;
        }
    }
}
