using ClientFramework;
using Lanternmarch.Engine;
using Lanternmarch.Server;
using Lanternmarch.Tables;
using RedDot;

namespace Lanternmarch.Dev;

/// <summary>The periodic badge pass for a hoarder, with a widget for every type: more than any screen has.</summary>
public sealed class BadgeBenchmark : IBenchmark
{
    internal const int Heroes = 300;
    internal const int Pieces = 1000;
    private const int Passes = 200;

    public IEnumerable<BenchRow> Run()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        game.Server.Game.Run(ClientEntry.Global.User!.Id, Hoard);
        game.Until(() => ClientEntry.Global.EquipList.Count >= Pieces, "the equipment");
        MainRedDotFunction.SelectHero = ClientEntry.Global.HeroCards[0].serID;
        foreach (var type in Enum.GetValues<RedDotType>())
            new GameObject($"{type}").AddComponent<RedDotItem>().SetCurType(type);

        var samples = new Samples();
        Samples.WarmUp(RedDotManage.Instance.ChcekActive1S);
        for (var pass = 0; pass < Passes; pass++)
            samples.Measure(RedDotManage.Instance.ChcekActive1S);
        return
        [
            new($"Badge pass, {Heroes} heroes and {Pieces:N0} pieces, median on the clock", samples.Median, "ms"),
            new("Badge pass: median", samples.CpuPercentile(50), "ms: processor time", 2),
            new("Badge pass: 99th percentile", samples.CpuPercentile(99), "ms: processor time", 2),
            new("Badge pass: allocated each", samples.BytesEach, "bytes"),
        ];
    }

    /// <summary>Spends the wallet too: a rule that finds nothing to do has looked at everything.</summary>
    internal static bool Hoard(Player player)
    {
        var roles = player.Tables.All<DRRole>().ToList();
        var equipment = player.Tables.All<DREquipment>().ToList();
        for (var hero = player.Heroes().Count(); hero < Heroes; hero++)
            player.AddHero(roles[hero % roles.Count].Id);
        for (var piece = player.Equipment().Count(); piece < Pieces; piece++)
            player.AddEquipment(equipment[piece % equipment.Count].Id);
        player.Spend(ItemIds.Gold, player.CountOf(ItemIds.Gold));
        player.Spend(ItemIds.Food, player.CountOf(ItemIds.Food));
        return true;
    }
}
