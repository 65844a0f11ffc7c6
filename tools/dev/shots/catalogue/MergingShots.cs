using ClientFramework;
using Lanternmarch.Client;
using Screens = Lanternmarch.Client.Const.Path.PrefabUI;

namespace Lanternmarch.Dev;

public sealed class MergingShots : IShotCatalogue
{
    private static readonly string[] ThreeCopies = [Cell(0), Cell(1), Cell(2)];

    public IEnumerable<Shot> Shots =>
        [
            new("Merge", AtAnvil(), "Filter", "Part1", "Rarity"),
            new("MergePicked", AtAnvil(ThreeCopies)),
            new("Merged", AtAnvil([.. ThreeCopies, "Footer/Merge"])) { Settle = 2 },
            new("QuickMerged", AtAnvil("Footer/Quick")) { Settle = 5 },
            new("Fusion", AtFusion(Spare("e55"))),
            new("Fused", AtFusion(Spare("e55"), Spare("e52"), "FuseButton")) { Settle = 2 },
        ];

    private static string Cell(int index) => $"list/itemPrefab[{index}]";

    /// <summary>A spare piece of the fusion's list, by its serial.</summary>
    private static string Spare(string serial) => $"list/Equip-{serial}";

    private static Action<Driver> AtAnvil(params string[] taps) =>
        game =>
        {
            Utils.UI.OpenUI(Screens.UIHeroFragmentSynthesis);
            Array.ForEach(taps, target => game.Tap(target));
        };

    private static Action<Driver> AtFusion(params string[] taps) =>
        game =>
        {
            var wearer = ClientEntry.Global.EquipList.First(piece => piece.IsWorn).EquipData.Wearer;
            Utils.UI.OpenUI(Screens.UIEquipFusion, ClientEntry.Global.GetHeroCard(wearer));
            Array.ForEach(taps, target => game.Tap(target));
        };
}
