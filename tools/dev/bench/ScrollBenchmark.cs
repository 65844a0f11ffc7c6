/*
 * Times how long one frame takes while a long list scrolls. Run fills a veteran's account through
 * the server, waits until the client holds the pieces, then opens the hero list and the bag in
 * turn. Scroll finds the list's adapter, warms up and takes one sample for each step of a full
 * pass, and Frame moves the list and steps the game loop inside that sample. The rows set
 * processor time against the budget and give clock time without one.
 */
using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

/// <summary>A hoarder's hero list and equipment bag, scrolled from end to end and back, a little every frame.</summary>
public sealed class ScrollBenchmark : IBenchmark
{
    private const int Frames = 10 * Time.FramesPerSecond;

    // Every frame of the scroll, not only the usual one: a hitch is what a player sees.
    private const float FrameBudget = 4;

    public IEnumerable<BenchRow> Run()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        // The hoard is made on the server's side, so the client's own list has to reach the full
        // count before a screen opens on it.
        game.Server.Game.Run(ClientEntry.Global.User!.Id, Hoarder.Hoard);
        game.Until(() => ClientEntry.Global.EquipList.Count >= Hoarder.Pieces, "the equipment");

        Utils.UI.OpenUI(Const.Path.PrefabUI.UIHeroList, 0);
        var heroes = Scroll(game, "UIHeroList/Bag/list");
        Utils.UI.FindUI<UIHeroList>()?.CloseSelf();
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIBag);
        game.Tap("UIBag/Tabs/2", covered: true);
        var pieces = Scroll(game, "UIBag/Panel/list");

        return
        [
            new(
                $"Hero list of {Hoarder.Heroes} heroes, scrolling: a frame's logic",
                heroes.CpuPercentile(50),
                "ms: processor time",
                FrameBudget
            ),
            new("Hero list, scrolling: 99th percentile", heroes.CpuPercentile(99), "ms: processor time", FrameBudget),
            new("Hero list, scrolling: 99th percentile on the clock", heroes.Percentile(99), "ms"),
            new(
                $"Bag of {Hoarder.Pieces:N0} pieces, scrolling: a frame's logic",
                pieces.CpuPercentile(50),
                "ms: processor time",
                FrameBudget
            ),
            new("Bag, scrolling: 99th percentile", pieces.CpuPercentile(99), "ms: processor time", FrameBudget),
            new("Bag, scrolling: 99th percentile on the clock", pieces.Percentile(99), "ms"),
        ];
    }

    private static Samples Scroll(Driver game, string target)
    {
        game.Until(target);
        game.Wait(1);
        var list = game.Find(target).GetComponent<OSAGridAdapter>()!;
        if (list.Data.Count < 2)
            throw new DriveException($"{target} lists {list.Data.Count} entries, and nothing scrolls.");
        var samples = new Samples();
        // The warm-up has no frame index of its own, so the remainder keeps the engine's running
        // count within one pass.
        Samples.WarmUp(() => Frame(list, Time.FrameCount % Frames), seconds: 2);
        for (var frame = 0; frame < Frames; frame++)
            samples.Measure(() => Frame(list, frame));
        return samples;
    }

    /// <summary>There and back again, in one pass of the frames.</summary>
    private static void Frame(OSAGridAdapter list, int frame)
    {
        // Runs from 0 to just under 2; without the cast, integer division would give 0 for every
        // frame. The position goes from 1 down to 0 and back up: a quarter through the pass, phase
        // 0.5 gives 0.5; halfway, 1 gives 0; at three quarters, 1.5 gives 0.5.
        var phase = (float)frame / Frames * 2;
        list.SetVirtualAbstractNormalizedScrollPosition(phase <= 1 ? 1 - phase : phase - 1);
        GameLoop.Step();
    }
}
