/*
 * Lists the shots of merging equipment on the anvil and of fusion. AtAnvil and AtFusion return
 * actions that open their window and then tap pieces and buttons in order. Pieces are tapped by
 * serial, which Piece turns into a list path. PlusCopies differs: it has the server give the
 * player new copies first and reaches the anvil through the bag.
 */
using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Server;
using Lanternmarch.Tables;
using Screens = Lanternmarch.Client.Const.Path.PrefabUI;

namespace Lanternmarch.Dev;

public sealed class MergingShots : IShotCatalogue
{
    /// <summary>
    /// Fixed serials, so the account used must hold these pieces; "e58" becomes list/Equip-e58.
    /// </summary>
    private static readonly string[] ThreeCopies = [Piece("e58"), Piece("e59"), Piece("e60")];

    public IEnumerable<Shot> Shots =>
        [
            new("Merge", AtAnvil(), "Filter", "Part1", "Rarity"),
            new("MergePicked", AtAnvil(ThreeCopies)),
            new("MergePlus", PlusCopies),
            new("Merged", AtAnvil([.. ThreeCopies, "Footer/Merge"])) { Settle = 2 },
            new("QuickMerged", AtAnvil("Footer/Quick")) { Settle = 5 },
            new("Fusion", AtFusion(Piece("e55"))),
            new("Fused", AtFusion(Piece("e55"), Piece("e52"), "FuseButton")) { Settle = 2 },
        ];

    /// <summary>A piece of the anvil's or the fusion's list, by its serial.</summary>
    private static string Piece(string serial) => $"list/Equip-{serial}";

    private static Action<Driver> AtAnvil(params string[] taps) =>
        game =>
        {
            Utils.UI.OpenUI(Screens.UIHeroFragmentSynthesis);
            Array.ForEach(taps, target => game.Tap(target));
        };

    private static Action<Driver> AtFusion(params string[] taps) =>
        game =>
        {
            // Fusion opens for a hero, taken here as the wearer of the first worn piece. First
            // throws if nothing is worn.
            var wearer = ClientEntry.Global.EquipList.First(piece => piece.IsWorn).EquipData.Wearer;
            Utils.UI.OpenUI(Screens.UIEquipFusion, ClientEntry.Global.GetHeroCard(wearer));
            Array.ForEach(taps, target => game.Tap(target));
        };

    /// <summary>A plain piece picked on the anvil, whose merge with its copies makes the piece at +1.</summary>
    private static void PlusCopies(Driver game)
    {
        // The copies are made on the server, and their serials come back to find them by on the
        // client.
        var serials = game.Server.Game.Run(ClientEntry.Global.User!.Id, PlusOneMerge.GiveCopies);
        // This request is not awaited; the wait below, until the client knows all the serials,
        // decides when to go on.
        ClientEntry.Global.RpcStaminaInfo().Forget();
        game.Until(() => serials.All(serial => ClientEntry.Global.FindEquip(serial) is not null), "the copies");
        game.Tap("UIWorldMain/Bag");
        game.Tap("UIBag/Merge");
        // Having the copies is not enough: the piece must also be listed on the anvil before it
        // can be tapped.
        game.Until($"UIHeroFragmentSynthesis/{Piece(serials[0])}");
        game.Wait(0.5f);
        // Only the first serial is tapped; the other copies stay unpicked by this code.
        game.Tap($"UIHeroFragmentSynthesis/{Piece(serials[0])}");
    }
}
