using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

/// <summary>
/// Every screen of the shots' catalogues that opens from the world of a veteran, opened in one game twice: the first
/// time, when its templates and pictures are new, and again after it was closed. The worst frame of each counts.
/// </summary>
public sealed class ScreenBenchmark : IBenchmark
{
    private const double FirstBudget = 33;
    private const double AgainBudget = 16;

    public IEnumerable<BenchRow> Run()
    {
        var shots = Discovery
            .All<IShotCatalogue>()
            .SelectMany(catalogue => catalogue.Shots)
            .Where(shot =>
                shot is { Start: ShotStart.World, Account: AccountKind.Veteran, Developer: false, Tutorial: false }
            )
            .ToList();
        var game = Launch();

        var first = new List<(string Screen, double Worst)>();
        var again = new List<(string Screen, double Worst)>();
        var unopened = new List<string>();
        using var probe = new FrameProbe();
        foreach (var shot in shots)
        {
            var worstFirst = Open(game, shot, probe);
            var worstAgain = Open(game, shot, probe);
            if (worstFirst is null || worstAgain is null || !IsInTheWorld())
            {
                // A screen that leads into a fight, or fails, leaves a game that the next one cannot use.
                unopened.Add(shot.Name);
                game.Dispose();
                game = Launch();
                continue;
            }
            first.Add((shot.Name, worstFirst.Value));
            again.Add((shot.Name, worstAgain.Value));
        }
        game.Dispose();
        if (first.Count == 0)
            throw new DriveException("No screen opened.");

        var slowestFirst = first.MaxBy(entry => entry.Worst);
        var slowestAgain = again.MaxBy(entry => entry.Worst);
        if (unopened.Count > 0)
            Console.Error.WriteLine(
                $"Not measured, as they did not open in a shared game: {string.Join(", ", unopened)}"
            );
        Console.Error.WriteLine($"Slowest the first time: {Slowest(first)}");
        Console.Error.WriteLine($"Slowest again: {Slowest(again)}");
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
            new($"Opening them again: worst frame ({slowestAgain.Screen})", slowestAgain.Worst, "ms", AgainBudget),
            new("Opening them again: median of their worst frames", Median(again), "ms"),
            new($"Screens with a frame over {FirstBudget} ms the first time", slowFirst, "screens", 0),
            new($"Screens with a frame over {AgainBudget} ms after", slowAgain, "screens", 0),
        ];
    }

    /// <summary>The worst frame from the first tap to a settled screen, or null when it would not open.</summary>
    private static double? Open(Driver game, Shot shot, FrameProbe probe)
    {
        BackToTheWorld(game);
        probe.Clear();
        try
        {
            shot.Open(game);
            game.Wait(shot.Settle);
            return probe.Worst;
        }
        catch (Exception failure) when (failure is not HostException)
        {
            return null;
        }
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

    private static int Over(List<(string Screen, double Worst)> entries, double budget) =>
        entries.Count(entry => entry.Worst > budget);

    private static double Median(List<(string Screen, double Worst)> entries) =>
        entries.Select(entry => entry.Worst).Order().ElementAt(entries.Count / 2);
}
