/*
 * Measures one badge pass over a very full account. Run launches a game, fills the account on the
 * server, waits for the client to catch up, and adds one badge widget for each type before it
 * samples the pass. Only the two rows of processor time carry a budget, so clock time and
 * allocations merely inform.
 */
using ClientFramework;
using Lanternmarch.Engine;
using RedDot;

namespace Lanternmarch.Dev;

/// <summary>The periodic badge pass for a hoarder, with a widget for every type: more than any screen has.</summary>
public sealed class BadgeBenchmark : IBenchmark
{
    private const int Passes = 200;

    public IEnumerable<BenchRow> Run()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        game.Server.Game.Run(ClientEntry.Global.User!.Id, Hoarder.Hoard);
        // The hoard is made on the server, so the game must run on until the client's list holds
        // it; sampling sooner would time a smaller load.
        game.Until(() => ClientEntry.Global.EquipList.Count >= Hoarder.Pieces, "the equipment");
        MainRedDotFunction.SelectHero = ClientEntry.Global.HeroCards[0].serID;
        foreach (var type in Enum.GetValues<RedDotType>())
            new GameObject($"{type}").AddComponent<RedDotItem>().SetCurType(type);

        var samples = new Samples();
        // Unmeasured repeats come first, so that the samples leave out the slower, not yet
        // optimised runs.
        Samples.WarmUp(RedDotManage.Instance.ChcekActive1S);
        for (var pass = 0; pass < Passes; pass++)
            samples.Measure(RedDotManage.Instance.ChcekActive1S);
        return
        [
            new(
                $"Badge pass, {Hoarder.Heroes} heroes and {Hoarder.Pieces:N0} pieces, median on the clock",
                samples.Median,
                "ms"
            ),
            new("Badge pass: median", samples.CpuPercentile(50), "ms: processor time", 2),
            new("Badge pass: 99th percentile", samples.CpuPercentile(99), "ms: processor time", 2),
            new("Badge pass: allocated each", samples.BytesEach, "bytes"),
        ];
    }
}
