using System.CommandLine;
using System.Globalization;
using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

/// <summary>
/// Every screen of the shots' catalogues that opens from the world of a veteran, opened twice in one process: the
/// first time, when its templates and pictures are new, and again after it was closed. The worst frame of each counts.
/// Frames under a loading screen do not: a screen that leads into a fight counts from the fight's first frame on. A
/// screen opens again in the same game, unless it led into a fight or its first opening changed the account so that it
/// cannot open the same way again (a guild founded, a wish made, a shelf sold out): then in a new game on a new
/// veteran account, where its templates and pictures are kept as they would be. As <c>./play</c> runs the game, the
/// screens open in a build compiled ahead for this machine, with pictures prepared by workers as in the window.
/// </summary>
public sealed class ScreenBenchmark : IBenchmark
{
    private const double FirstBudget = 33;
    private const double AgainBudget = 16;
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(20);

    /// <summary>In bytes, by the last opening that settled: on the main thread, and on every thread.</summary>
    private static (long Main, long All) _allocated;
    private static readonly string[] Notes =
    [
        "Not measured",
        "Measured the first",
        "Opened again in a new game",
        "Over",
        "Slowest",
        "Most processor",
        "Collections",
        "Most allocated",
        "Closing",
    ];

    /// <summary>The worst frame of closing what was open before each opening, with what it spent collecting.</summary>
    private static readonly List<(string Before, double Clock, double Paused)> Closing = [];

    /// <summary>The collections that fell in those frames, kept apart from those of the openings.</summary>
    private static readonly List<FrameProbe.Collection> ClosingCollections = [];

    public IEnumerable<BenchRow> Run()
    {
        var (passed, output) = DevTool.RunChild([ScreenTimesCommand.Name], Limit, StartupBenchmark.PublishAhead());
        var lines = output.Split('\n');
        foreach (var note in lines.Where(line => Notes.Any(start => line.StartsWith(start, StringComparison.Ordinal))))
            Console.Error.WriteLine(note);
        List<BenchRow> rows = [.. lines.Where(ScreenTimesCommand.IsRow).Select(ScreenTimesCommand.Read)];
        if (!passed || rows.Count == 0)
            throw new DriveException($"The screens were not timed:\n{output}");
        return rows;
    }

    /// <summary>In this process.</summary>
    /// <param name="only">The screens whose names begin so, or every one.</param>
    internal static IEnumerable<BenchRow> Measure(IReadOnlyCollection<string> only)
    {
        var shots = Discovery
            .All<IShotCatalogue>()
            .SelectMany(catalogue => catalogue.Shots)
            .Where(shot =>
                shot is { Start: ShotStart.World, Account: AccountKind.Veteran, Developer: false, Tutorial: false }
            )
            .Where(shot => only.Count == 0 || only.Any(start => shot.Name.StartsWith(start, StringComparison.Ordinal)))
            .ToList();
        var game = Launch();

        var first = new List<(string Screen, double Worst)>();
        var again = new List<(string Screen, double Worst)>();
        var (firstProcessor, againProcessor) = (new List<(string, double)>(), new List<(string, double)>());
        var (firstOver, againOver) = (new List<string>(), new List<string>());
        var unmeasured = new List<string>();
        var once = new List<string>();
        var anew = new List<string>();
        var (firstAllocated, againAllocated) = (new List<Allocation>(), new List<Allocation>());
        var firstSpent = new Dictionary<string, string>();
        using var probe = new FrameProbe();
        var measuring = false;
        probe.Ignoring = () => !measuring || ProcedureLoadingView.Instance.IsVisible();
        foreach (var shot in shots)
        {
            measuring = true;
            var worstFirst = Open(game, shot, probe, out var failure);
            measuring = false;
            if (worstFirst is null)
            {
                // What the screen before left behind may be in the way.
                game = Relaunch(game);
                measuring = true;
                worstFirst = Open(game, shot, probe, out failure);
                measuring = false;
            }
            if (worstFirst is null)
            {
                unmeasured.Add($"{shot.Name} ({failure})");
                game = Relaunch(game);
                continue;
            }
            first.Add((shot.Name, worstFirst.Value));
            firstAllocated.Add(new(shot.Name, _allocated.Main / 1e6, _allocated.All / 1e6));
            firstProcessor.Add((shot.Name, probe.WorstProcessor));
            firstSpent[shot.Name] = Spent(probe);
            NoteOver(firstOver, shot.Name, probe, FirstBudget);

            // A fight leaves a game that the next screen cannot use.
            var led = !IsInTheWorld();
            if (led)
                game = Relaunch(game);
            measuring = true;
            var worstAgain = Open(game, shot, probe, out failure);
            measuring = false;
            if (worstAgain is null && !led)
            {
                game = Relaunch(game);
                measuring = true;
                worstAgain = Open(game, shot, probe, out failure);
                measuring = false;
                led = true;
            }
            if (worstAgain is null)
            {
                once.Add($"{shot.Name} ({failure})");
                game = Relaunch(game);
                continue;
            }
            if (led)
                anew.Add(shot.Name);
            again.Add((shot.Name, worstAgain.Value));
            againAllocated.Add(new(shot.Name, _allocated.Main / 1e6, _allocated.All / 1e6));
            againProcessor.Add((shot.Name, probe.WorstProcessor));
            NoteOver(againOver, shot.Name, probe, AgainBudget);

            // That account has changed too, so the next screen starts anew.
            if (led || !IsInTheWorld())
                game = Relaunch(game);
        }
        game.Dispose();
        if (first.Count == 0 || again.Count == 0)
            throw new DriveException("No screen opened twice.");

        var slowestFirst = first.MaxBy(entry => entry.Worst);
        var slowestAgain = again.MaxBy(entry => entry.Worst);
        if (unmeasured.Count > 0)
            Console.Error.WriteLine($"Not measured: {string.Join(", ", unmeasured)}");
        if (once.Count > 0)
            Console.Error.WriteLine($"Measured the first time only: {string.Join(", ", once)}");
        if (anew.Count > 0)
            Console.Error.WriteLine($"Opened again in a new game ({anew.Count}): {string.Join(", ", anew)}");
        if (firstOver.Count > 0)
            Console.Error.WriteLine($"Over the first time: {string.Join(", ", firstOver)}");
        if (againOver.Count > 0)
            Console.Error.WriteLine($"Over again: {string.Join(", ", againOver)}");
        Console.Error.WriteLine($"Slowest the first time: {Slowest(first)}");
        Console.Error.WriteLine(
            "Slowest the first time, spent: "
                + string.Join(
                    "; ",
                    first
                        .OrderByDescending(entry => entry.Worst)
                        .Take(8)
                        .Select(entry => $"{entry.Screen} {firstSpent[entry.Screen]}")
                )
        );
        Console.Error.WriteLine($"Slowest again: {Slowest(again)}");
        Console.Error.WriteLine($"Most processor time the first time: {Slowest(firstProcessor)}");
        Console.Error.WriteLine($"Most processor time again: {Slowest(againProcessor)}");
        Console.Error.WriteLine($"Collections while opening: {Collections(probe.Collections)}");
        if (ClosingCollections.Count > 0)
            Console.Error.WriteLine($"Collections while closing: {Collections(ClosingCollections)}");
        Console.Error.WriteLine($"Most allocated the first time: {MostAllocated(firstAllocated)}");
        Console.Error.WriteLine($"Most allocated again: {MostAllocated(againAllocated)}");
        Console.Error.WriteLine(
            $"Closing what was open before an opening: {Closing.Count(entry => entry.Clock > AgainBudget)} of {Closing.Count} with a frame over {AgainBudget} ms; slowest "
                + string.Join(
                    ", ",
                    Closing
                        .OrderByDescending(entry => entry.Clock)
                        .Take(8)
                        .Select(entry => $"before {entry.Before} {entry.Clock:0.#} (collecting {entry.Paused:0.#})")
                )
        );
        var (slowFirst, slowAgain) = (Over(first, FirstBudget), Over(again, AgainBudget));
        return
        [
            new(
                $"Opening {first.Count} screens the first time: worst frame ({slowestFirst.Screen})",
                slowestFirst.Worst,
                "ms",
                FirstBudget
            ),
            new("Opening them the first time: median of their worst frames", Median(first), "ms"),
            new(
                $"Opening {again.Count} of them again: worst frame ({slowestAgain.Screen})",
                slowestAgain.Worst,
                "ms",
                AgainBudget
            ),
            new("Opening them again: median of their worst frames", Median(again), "ms"),
            new($"Screens with a frame over {FirstBudget} ms the first time", slowFirst, "screens", 0),
            new($"Screens with a frame over {AgainBudget} ms after", slowAgain, "screens", 0),
            new("The first time: most processor time in a frame", firstProcessor.Max(entry => entry.Item2), "ms"),
            new("Again: most processor time in a frame", againProcessor.Max(entry => entry.Item2), "ms"),
            new(
                $"Screens with over {FirstBudget} ms of it the first time",
                Over(firstProcessor, FirstBudget),
                "screens"
            ),
            new($"Screens with over {AgainBudget} ms of it after", Over(againProcessor, AgainBudget), "screens"),
            new("Opening them again: median allocated", Median(againAllocated.Select(a => a.All)), "MB"),
            new("Opening them again: most allocated", againAllocated.Max(a => a.All), "MB"),
        ];
    }

    /// <summary>A screen whose worst frame was over its budget, with what that frame spent.</summary>
    private static void NoteOver(List<string> over, string screen, FrameProbe probe, double budget)
    {
        if (probe.WorstFrame.Clock > budget)
            over.Add($"{screen} {Spent(probe)}");
    }

    /// <summary>What the worst frame spent, and why the main thread stopped in it.</summary>
    private static string Spent(FrameProbe probe)
    {
        var (clock, processor, paused) = probe.WorstFrame;
        var stops = probe.WorstStops;
        return $"{clock:0.#} ms (processor {processor:0.#}, collecting {paused:0.#}; waited {stops.Waited}x, preempted {stops.Preempted}x, pages read {stops.PagesRead})";
    }

    /// <summary>The worst frame from the first tap to a settled screen, or null when it would not open.</summary>
    private static double? Open(Driver game, Shot shot, FrameProbe probe, out string? failure)
    {
        var collected = probe.Collections.Count;
        probe.Clear();
        BackToTheWorld(game);
        var (closing, _, paused) = probe.WorstFrame;
        Closing.Add((shot.Name, closing, paused));
        ClosingCollections.AddRange(probe.Collections.Skip(collected));
        probe.Collections.RemoveRange(collected, probe.Collections.Count - collected);
        probe.Clear();
        failure = null;
        var (main, all) = (GC.GetAllocatedBytesForCurrentThread(), GC.GetTotalAllocatedBytes());
        try
        {
            shot.Open(game);
            game.Wait(shot.Settle);
            _allocated = (GC.GetAllocatedBytesForCurrentThread() - main, GC.GetTotalAllocatedBytes() - all);
            return probe.Worst;
        }
        catch (Exception fault) when (fault is not HostException)
        {
            failure = fault.Message.Split('\n')[0];
            return null;
        }
    }

    private static Driver Relaunch(Driver game)
    {
        game.Dispose();
        return Launch();
    }

    private static Driver Launch()
    {
        var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        game.Wait(2);
        return game;
    }

    private static bool IsInTheWorld() =>
        ClientEntry.Procedure.CurrentProcedure is ProcedureMain && Utils.UI.IsOpen(Const.Path.PrefabUI.UIWorldMain);

    private static void BackToTheWorld(Driver game)
    {
        var main = Utils.UI.FindUI(Const.Path.PrefabUI.UIWorldMain);
        ClientEntry.LogicUI.CloseWhere(form => form != main);
        game.Wait(0.5f);
    }

    private static string Slowest(List<(string Screen, double Worst)> entries) =>
        string.Join(
            ", ",
            entries.OrderByDescending(entry => entry.Worst).Take(8).Select(entry => $"{entry.Screen} {entry.Worst:0.#}")
        );

    private static string Collections(List<FrameProbe.Collection> collections) =>
        string.Join(
            "; ",
            collections
                .GroupBy(collection => collection.Generation)
                .OrderBy(group => group.Key)
                .Select(group =>
                    $"gen{group.Key} {group.Count()}, pauses median {group.Select(c => c.PauseMs).Order().ElementAt(group.Count() / 2):0.#} ms and most {group.Max(c => c.PauseMs):0.#} ms, kept median {group.Select(c => c.Promoted).Order().ElementAt(group.Count() / 2) / 1e6:0.#} MB and most {group.Max(c => c.Promoted) / 1e6:0.#} MB"
                )
                .Append(
                    "longest "
                        + string.Join(
                            ", ",
                            collections
                                .OrderByDescending(c => c.PauseMs)
                                .Take(8)
                                .Select(c => $"gen{c.Generation} {c.PauseMs:0.#} ms kept {c.Promoted / 1e6:0.#} MB")
                        )
                )
        );

    /// <summary>In megabytes, from the tap to a settled screen.</summary>
    private readonly record struct Allocation(string Screen, double Main, double All);

    private static string MostAllocated(List<Allocation> entries) =>
        string.Join(
            ", ",
            entries
                .OrderByDescending(entry => entry.All)
                .Take(8)
                .Select(entry => $"{entry.Screen} {entry.All:0.#} MB ({entry.Main:0.#} on the main thread)")
        );

    private static double Median(IEnumerable<double> values) => values.Order().ElementAt(values.Count() / 2);

    private static int Over(List<(string Screen, double Worst)> entries, double budget) =>
        entries.Count(entry => entry.Worst > budget);

    private static double Median(List<(string Screen, double Worst)> entries) =>
        entries.Select(entry => entry.Worst).Order().ElementAt(entries.Count / 2);
}

/// <summary>Runs the screens' benchmark in this process and prints its rows, for the bench to read.</summary>
public sealed class ScreenTimesCommand : IDevCommand
{
    public const string Name = "screen-times";
    private const string Prefix = "row\t";

    public Command Create()
    {
        var only = new Argument<string[]>("screens") { Description = "Only the screens whose names begin so" };
        var command = new Command(Name, "Times the opening of screens, for the bench") { only };
        command.Hidden = true;
        command.SetAction(parsed =>
        {
            Application.IsWatched = true;
            foreach (var row in ScreenBenchmark.Measure(parsed.GetValue(only) ?? []))
            {
                var budget = row.Budget?.ToString(CultureInfo.InvariantCulture) ?? "";
                Console.WriteLine(
                    $"{Prefix}{row.Work}\t{row.Measured.ToString(CultureInfo.InvariantCulture)}\t{row.Unit}\t{budget}"
                );
            }
            return 0;
        });
        return command;
    }

    public static bool IsRow(string line) => line.StartsWith(Prefix, StringComparison.Ordinal);

    public static BenchRow Read(string line)
    {
        var parts = line[Prefix.Length..].TrimEnd('\r').Split('\t');
        return new(
            parts[0],
            double.Parse(parts[1], CultureInfo.InvariantCulture),
            parts[2],
            parts[3].Length == 0 ? null : double.Parse(parts[3], CultureInfo.InvariantCulture)
        );
    }
}
