/*
 * Plays the merge screen to show that a rarity choice opened and then cancelled does not change
 * what the quick merge consumes. The server is first given nine equal pieces, and the pieces of
 * quality 3 or higher are counted before and after the merge. An equal count means that the merge
 * stopped at the rarity on show. In between, a level is gained to check that no award window
 * follows the merge.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Server;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests;

public sealed class MergeScreenTests : IDisposable
{
    private const string Screen = "UIHeroFragmentSynthesis";

    private readonly Driver _game = Driver.Launch(new() { Account = AccountKind.Veteran });

    public MergeScreenTests() => _game.EnterWorld();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Cancelling_the_rarity_chooser_keeps_the_shown_rarity_for_the_quick_merge()
    {
        // Nine plain copies make three green pieces, and those would make one blue piece above green.
        var above = _game.Server.Game.Run(
            ClientEntry.Global.User!.Id,
            player =>
            {
                // The row must have a quality 3 relative in its group; without one, a merge that
                // went too far could not raise the count and the test would prove nothing.
                var plain = player
                    .Tables.All<DREquipment>()
                    .First(row =>
                        row.QualityLV == 1
                        && player.Tables.All<DREquipment>().Any(next => next.QualityLV == 3 && next.Group == row.Group)
                    );
                for (var copy = 0; copy < 9; copy++)
                    player.AddEquipment(plain.Id);
                // Counted after the copies are added, so that only the merge can change the
                // number.
                return player.Equipment().Count(piece => player.Tables.Get<DREquipment>(piece.Cid).QualityLV >= 3);
            }
        );

        _game.Tap("UIWorldMain/Bag");
        _game.Tap("UIBag/Merge");
        _game.Tap($"{Screen}/Rarity");
        _game.Tap($"{Screen}/RarityRoot/Choices/UpTo2");
        // The text is read after UpTo2 is chosen and before the chooser opens again, so it is what
        // Cancel has to leave in place.
        var shown = _game.TextOf($"{Screen}/AutoMergeRarityDesc");
        _game.Tap($"{Screen}/Rarity");
        _game.Tap($"{Screen}/RarityRoot/Cancel", covered: true);
        _game.Expect($"{Screen}/AutoMergeRarityDesc", shown);
        _game.Tap($"{Screen}/Quick");
        _game.Until("UIEquipAutoMergeEffect");

        // A merge rewards nothing, so the next level's rewards are told by its own screen alone.
        _game.Server.Game.Run(ClientEntry.Global.User!.Id, player => player.Grant(ItemIds.Experience, 1_000_000));
        _game.Until("UIPlayerLevelUp");
        _game.Wait(1);
        _game.ExpectNo("UIAward");

        // A merge that ran on past the shown rarity would turn the three green pieces into a blue
        // one and make this count one higher.
        Assert.Equal(
            above,
            _game.Server.Game.Run(
                ClientEntry.Global.User!.Id,
                player => player.Equipment().Count(piece => player.Tables.Get<DREquipment>(piece.Cid).QualityLV >= 3)
            )
        );
    }
}
