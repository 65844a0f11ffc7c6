using System.Diagnostics;
using Lanternmarch.Client;

namespace Lanternmarch.Dev;

/// <summary>A veteran goes from the world into a fight and back, again and again, losing each fight at once.</summary>
public sealed class MemoryBenchmark : IBenchmark
{
    private const int SceneChanges = 30;

    // The first changes fill caches that stay, and the native heap takes a while to find its size. Fights also take
    // paths that the runtime compiles again, optimised, once they have run often enough: that code stays too, and it
    // grows by a megabyte or two for each of the first ten fights and then by less and less.
    private const int SettlingChanges = 16;

    // On a busy machine the runtime's compiler falls behind, and would compile during the changes measured what it
    // compiles during the settling ones elsewhere: the settling goes on while two changes still compile this many
    // methods, and then waits for the compiler to finish what it was given.
    private const int MostSettlingChanges = 30;
    private const int SettledCompilations = 300;
    private static readonly TimeSpan CompilerQuiet = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan CompilerPatience = TimeSpan.FromSeconds(20);

    // A tower's level: of all kinds of level it has the most free tries in a day.
    private const int Level = 30001;
    private const string GiveUp = "UIReborn/Giveup";
    private const string Defeat = "UIChallengeFail/okBtn";
    private const double Megabyte = 1024 * 1024;
    private const double ResidentBudget = 500;

    // Flat: the changes add no more than this share to what the game held before them.
    private const double FlatBudget = 1.05;

    public IEnumerable<BenchRow> Run()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        var settling = 0;
        while (settling < MostSettlingChanges)
        {
            var compiledSoFar = System.Runtime.JitInfo.GetCompiledMethodCount();
            IntoTheFightAndBack(game);
            settling += 2;
            if (
                settling >= SettlingChanges
                && System.Runtime.JitInfo.GetCompiledMethodCount() - compiledSoFar < SettledCompilations
            )
                break;
        }
        WaitForTheCompiler();

        // The tower gives fewer tries a day than the changes take.
        game.MoveClock(TimeSpan.FromDays(1));
        game.Wait(2);

        var (before, managedBefore) = Measure();
        var compiledBefore = System.Runtime.JitInfo.GetCompiledMethodCount();
        var peak = before;
        for (var change = 0; change < SceneChanges; change += 2)
        {
            IntoTheFightAndBack(game);
            peak = Math.Max(peak, Measure().Resident);
        }
        var (after, managedAfter) = Measure();
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount() - compiledBefore;

        return
        [
            new($"Resident memory, most over {SceneChanges} scene changes", peak, "MB", ResidentBudget),
            new(
                $"Resident memory after {SceneChanges} scene changes over before them",
                after / before,
                "times",
                FlatBudget
            ),
            new(
                $"Managed memory after {SceneChanges} scene changes over before them",
                managedAfter / managedBefore,
                "times",
                FlatBudget
            ),
            new("Scene changes before them, while the runtime compiled", settling, "changes"),
            new(
                $"Methods compiled over {SceneChanges} scene changes",
                compiled,
                "methods, and their optimised versions"
            ),
        ];
    }

    /// <summary>Until the runtime has compiled nothing for a while: it compiles optimised code on a thread of its own.</summary>
    private static void WaitForTheCompiler()
    {
        var waited = Stopwatch.StartNew();
        var (compiled, since) = (System.Runtime.JitInfo.GetCompiledMethodCount(), Stopwatch.StartNew());
        while (since.Elapsed < CompilerQuiet && waited.Elapsed < CompilerPatience)
        {
            Thread.Sleep(100);
            var now = System.Runtime.JitInfo.GetCompiledMethodCount();
            if (now != compiled)
                (compiled, since) = (now, Stopwatch.StartNew());
        }
    }

    /// <summary>Two scene changes.</summary>
    private static void IntoTheFightAndBack(Driver game)
    {
        LevelCommand.Start(game, Level);
        game.Wait(1);
        new FallCommand().Run(game, []);
        game.Until(() => game.Sees(Defeat) || game.Sees(GiveUp), "the defeat");
        if (game.Sees(GiveUp))
            game.Tap(GiveUp);
        game.Tap(Defeat);
        game.Until(() => Utils.UI.IsOpen(Const.Path.PrefabUI.UIWorldMain), "the world", 30);
        game.Wait(1);
    }

    /// <summary>
    /// After the garbage collector has handed back the room it keeps for the next allocations, which comes and goes by
    /// ten megabytes from one change to the next and would hide a steady growth.
    /// </summary>
    private static (double Resident, double Managed) Measure()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        using var process = Process.GetCurrentProcess();
        return (process.WorkingSet64 / Megabyte, GC.GetTotalMemory(forceFullCollection: false) / Megabyte);
    }
}
