/*
 * Opens the game's screens one after another, photographs them with their tabs and reports the
 * faults found on the way. Create selects the shots and either passes each to Take in this process
 * or, when there are enough, starts children through ShareOut and RunShares. A child runs the same
 * command line with a share added, selects the same list again and takes only its own part of it.
 * Parent and child are tied by the closing line of counts, which the parent reads out of the
 * child's output and adds up.
 */
using System.CommandLine;
using System.Text.RegularExpressions;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

public sealed partial class ShotsCommand : IDevCommand
{
    // Fewer are not worth starting another process for.
    private const int ShotsPerChild = 8;

    /// <summary>
    /// Given to each child separately, not to the run as a whole.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(20);

    public Command Create()
    {
        var folder = new Argument<string>("dir") { Description = "Where the pictures go" };
        var only = new Argument<string[]>("screens")
        {
            Description = "Only the screens or catalogues whose names begin so",
        };
        var share = new Option<int[]>("--share") { Hidden = true, AllowMultipleArgumentsPerToken = true };
        var command = new Command("shots", "Take and check a picture of every screen and tab") { folder, only, share };
        var arguments = new DriverArguments(command);
        command.SetAction(parsed =>
        {
            var shots = Select(parsed.GetValue(only) ?? []);
            if (shots.Count == 0)
            {
                Console.Error.WriteLine(
                    $"There is no such screen. There are: {string.Join(' ', Select([]).Select(shot => shot.Name))}"
                );
                return 1;
            }

            // Shares are dealt in turn: of 20 shots and 2 children, child 1 takes places 1, 3, 5
            // and so on. This relies on Select giving the same order in each process; otherwise
            // shots would be missed or taken twice. A process with a share never starts children
            // of its own.
            if (parsed.GetValue(share) is [var index, var count])
                shots = [.. shots.Where((_, place) => place % count == index)];
            else if (Math.Min(DevTool.DefaultJobs, shots.Count / ShotsPerChild) is > 1 and var children)
                return ShareOut([.. parsed.Tokens.Select(token => token.Value)], children);

            var target = parsed.GetRequiredValue(folder);
            // Counting is what runs the shots: Take launches a game for each and returns whether
            // it passed.
            var passed = shots.Count(shot =>
                Take(
                    shot,
                    target,
                    arguments.Over(
                        new()
                        {
                            Account = shot.Account,
                            Developer = shot.Developer,
                            Tutorial = shot.Tutorial,
                        },
                        parsed
                    )
                )
            );
            return DevTool.Conclude(passed, shots.Count - passed);
        });
        return command;
    }

    /// <summary>
    /// An empty list selects everything, which the message for an unknown screen uses to list the
    /// names.
    /// </summary>
    internal static List<Shot> Select(string[] only) =>
        [
            .. from catalogue in Discovery.All<IShotCatalogue>()
            from shot in catalogue.Shots
            where
                only.Length == 0
                || only.Any(start => Begins(shot.Name, start) || Begins(catalogue.GetType().Name, start))
            select shot,
        ];

    private static bool Begins(string name, string start) => name.StartsWith(start, StringComparison.OrdinalIgnoreCase);

    internal static int ShareOut(string[] commandLine, int children)
    {
        var (passed, failed) = RunShares(commandLine, children);
        return DevTool.Conclude(passed, failed);
    }

    /// <summary>Runs the shots shared out among children, showing their output; it gives their counts.</summary>
    /// <param name="keep">What of a child's output is shown, the rest being its parent's to read.</param>
    internal static (int Passed, int Failed) RunShares(
        string[] commandLine,
        int children,
        Func<string, string>? keep = null
    )
    {
        var (passed, failed) = (0, 0);
        // ToList starts all the children before the first result is awaited; without it, the lazy
        // query would run them one after another.
        var runs = Enumerable
            .Range(0, children)
            .Select(index =>
                Task.Run(() => DevTool.RunChild([.. commandLine, "--share", $"{index}", $"{children}"], Limit))
            )
            .ToList();
        foreach (var (ended, whole) in runs.Select(run => run.Result))
        {
            // The counts are read from what keep returns, so a filter has to let the closing line
            // through.
            var output = keep?.Invoke(whole) ?? whole;
            Console.Write(Conclusion().Replace(output, ""));
            var counts = Conclusion().Match(output);
            passed += counts.Success ? int.Parse(counts.Groups[1].Value) : 0;
            // A child that did not end counts as at least one failure: with 0 failed it adds 1,
            // with 2 failed it still adds 2.
            failed += Math.Max(counts.Success ? int.Parse(counts.Groups[2].Value) : 0, ended ? 0 : 1);
        }
        return (passed, failed);
    }

    private static bool Take(Shot shot, string folder, DriverOptions options)
    {
        List<string> faults = [];
        using var audit = new ScreenAudit();
        using var driver = Driver.Launch(options);
        // Shared with Photograph and the catch below, so it has to be changed before a tab is
        // tapped: a failed tap is then pictured under that tab's name.
        var name = shot.Name;
        try
        {
            if (shot.Start == ShotStart.World)
                driver.EnterWorld();
            shot.Open(driver);
            Photograph();
            foreach (var tab in shot.Tabs)
            {
                // Only letters and digits of the path's last part are kept: for the shot Bag, the
                // tab Top/Tab_Items gives Bag-TabItems.
                name = $"{shot.Name}-{string.Concat(tab.Split('/')[^1].Where(char.IsLetterOrDigit))}";
                driver.Tap(tab);
                Photograph();
            }
        }
        catch (Exception failure) when (failure is not HostException)
        {
            // A DriveException is told by its message alone, anything else with its stack trace.
            // Either way the remaining tabs are skipped, while a HostException leaves Take and
            // stops the run.
            faults.Add(failure is DriveException ? failure.Message : failure.ToString());
            driver.View.SaveScreenshot(Path.Combine(folder, $"{name}.png"));
        }

        Console.WriteLine($"{(faults.Count == 0 ? "ok    " : "FAILED")}  {shot.Name}");
        foreach (var fault in faults.Distinct())
            Console.WriteLine($"        {fault}");
        return faults.Count == 0;

        void Photograph()
        {
            driver.Wait(shot.Settle);
            driver.Shot(Path.Combine(folder, $"{name}.png"));
            faults.AddRange(audit.TakeFaults());
        }
    }

    /// <summary>
    /// The line break is part of the match, so that removing the line leaves no blank one behind.
    /// </summary>
    [GeneratedRegex(@"^(\d+) passed, (\d+) failed\r?\n", RegexOptions.Multiline)]
    private static partial Regex Conclusion();
}
