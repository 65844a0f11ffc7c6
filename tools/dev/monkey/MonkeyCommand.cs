/*
 * Plays the Monkey in one of two ways. Without --seeds, Play runs one game in this process and
 * prints what it met. With it, PlaySeeds starts this command once for each seed as a child
 * process, which takes the first way, and makes its summary from the text that the child printed.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;

namespace Lanternmarch.Dev;

public sealed class MonkeyCommand : IDevCommand
{
    // Thirty game minutes take about two real ones; a stuck child is ended well before the hour.
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(40);

    public Command Create()
    {
        var minutes = new Option<float>("--minutes")
        {
            Description = "Game minutes to play",
            DefaultValueFactory = _ => 5,
        };
        // Has no default, so it reads as 0 when left out, and 0 or less means a single play.
        var seeds = new Option<int>("--seeds")
        {
            Description = "Plays seeds 1 to N instead, each in its own process, new and veteran accounts in turn",
        };
        var jobs = new Option<int>("--jobs")
        {
            Description = "How many seeds play at once",
            DefaultValueFactory = _ => DevTool.DefaultJobs,
        };
        var command = new Command("monkey", "Play at random, and fail on an error or a dead end")
        {
            minutes,
            seeds,
            jobs,
        };
        var arguments = new DriverArguments(command);
        command.SetAction(parsed =>
            parsed.GetValue(seeds) is > 0 and var count
                ? PlaySeeds(count, parsed.GetValue(minutes), Math.Max(1, parsed.GetValue(jobs)))
                : Play(arguments.Over(new() { Account = AccountKind.Veteran }, parsed), parsed.GetValue(minutes))
        );
        return command;
    }

    private static int Play(DriverOptions options, float minutes)
    {
        using var game = Driver.Launch(options);
        var monkey = new Monkey(game, new Random(options.Seed));
        // Entering the world is inside the try, so a failure there is reported and kept as well,
        // with an empty list of moves. Only a DriveException is turned into exit code 1 here;
        // other exceptions pass through.
        try
        {
            game.EnterWorld();
            monkey.Play(minutes * 60);
            // RefusalsIn and MovesIn search a child's output for the wording of these two
            // messages, so both sides must change together.
            foreach (var (refusal, times) in monkey.Refusals)
                Console.WriteLine($"refused {times}x {refusal}");
            Console.WriteLine($"{monkey.Moves} moves without a fault, on {string.Join(", ", monkey.ScreensSeen)}.");
            return 0;
        }
        catch (DriveException failure)
        {
            Console.Error.WriteLine($"The last moves:\n  {string.Join("\n  ", monkey.LastMoves)}\n{failure.Message}");
            game.KeepFailure($"monkey-{options.Seed}");
            return 1;
        }
    }

    private static int PlaySeeds(int count, float minutes, int jobs)
    {
        var failed = new ConcurrentBag<int>();
        Parallel.ForEach(
            Enumerable.Range(1, count),
            new ParallelOptions { MaxDegreeOfParallelism = jobs },
            seed =>
            {
                // Seed 1 plays a veteran, seed 2 a new account, and so on. The account follows
                // from the seed alone, so a failed seed can be played again with the two values of
                // its FAILED line.
                var account = seed % 2 == 0 ? "new" : "veteran";
                var watch = Stopwatch.StartNew();
                var (passed, output) = DevTool.RunChild(
                    ["monkey", "--seed", $"{seed}", "--minutes", $"{minutes}", "--account", account],
                    Limit
                );
                var seconds = watch.Elapsed.TotalSeconds;
                // Written in one call, so that seeds that end together do not mix their lines. The
                // whole output is shown only for a failure.
                Console.Write(
                    passed
                        ? $"ok      seed {seed}, {account} ({seconds:0} s): {MovesIn(output)} moves\n{RefusalsIn(output)}"
                        : $"FAILED  seed {seed}, {account}\n{output}"
                );
                if (!passed)
                    failed.Add(seed);
            }
        );
        return DevTool.Conclude(count - failed.Count, failed.Count);
    }

    /// <summary>
    /// Picks the lines that begin with "refused " and indents them under their seed's line; with
    /// none the result is empty.
    /// </summary>
    private static string RefusalsIn(string output) =>
        string.Concat(
            output.Split('\n').Where(line => line.StartsWith("refused ")).Select(line => $"        {line}\n")
        );

    /// <summary>
    /// Takes the first word of the last matching line: "412 moves without a fault, on ..." gives
    /// 412. A question mark stands in when no line matches.
    /// </summary>
    private static string MovesIn(string output) =>
        output.Split('\n').LastOrDefault(line => line.Contains(" moves without a fault"))?.Split(' ')[0] ?? "?";
}
