/*
 * Drives the merge screen in a running game and checks quick merge, the screen that presents a
 * merged piece, and picking pieces by hand. The tests give pieces on the server or take ones the
 * client already lists, then act on the client and read its labels, pieces or gold. Pieces are
 * chosen by rarity and group from the tables, not by fixed ids. A piece given on the server has to
 * reach the client first, so the tests that look one up by its serial wait for it.
 */
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using Lanternmarch.Server;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Screens.Equipment;

public sealed class MergeScreenTests : WorldFixture
{
    private const string Screen = "UIHeroFragmentSynthesis";

    [Fact]
    public void Cancelling_the_rarity_chooser_keeps_the_shown_rarity_for_the_quick_merge()
    {
        // Nine plain copies make three green pieces, and those would make one blue piece above green.
        var above = Game.OnServer(player =>
        {
            // The group must also have a rarity 3 row: without one, no merge could pass the chosen
            // limit and the final count would prove nothing.
            var plain = player
                .Tables.All<DREquipment>()
                .First(row =>
                    row.QualityLV == 1
                    && player.Tables.All<DREquipment>().Any(next => next.QualityLV == 3 && next.Group == row.Group)
                );
            for (var copy = 0; copy < 9; copy++)
                player.AddEquipment(plain.Id);
            // Counted after the copies are added; they are rarity 1, so this is the number that
            // the quick merge must leave unchanged.
            return player.Equipment().Count(piece => player.Tables.Get<DREquipment>(piece.Cid).QualityLV >= 3);
        });

        Game.Tap("UIWorldMain/Bag");
        Game.Tap("UIBag/Merge");
        Game.Tap($"{Screen}/Rarity");
        Game.Tap($"{Screen}/RarityRoot/Choices/UpTo2");
        // Read after choosing UpTo2, so that cancelling the second visit is compared with a choice
        // actually made.
        var shown = Game.TextOf($"{Screen}/AutoMergeRarityDesc");
        Game.Tap($"{Screen}/Rarity");
        Game.Tap($"{Screen}/RarityRoot/Cancel", covered: true);
        Game.Expect($"{Screen}/AutoMergeRarityDesc", shown);
        Game.Tap($"{Screen}/Quick");
        Game.Until("UIEquipAutoMergeEffect");

        // A merge rewards nothing, so the next level's rewards are told by its own screen alone.
        Game.OnServer(player => player.Grant(ItemIds.Experience, 1_000_000));
        Game.Until("UIPlayerLevelUp");
        Game.Wait(1);
        Game.ExpectNo("UIAward");

        // An equal count means that the merge stopped at rarity 2, so the cancelled chooser did
        // not lift the limit behind the label.
        Assert.Equal(
            above,
            Game.OnServer(player =>
                player.Equipment().Count(piece => player.Tables.Get<DREquipment>(piece.Cid).QualityLV >= 3)
            )
        );
    }

    [Fact]
    public void A_quick_merge_that_consumes_levelled_copies_shows_what_their_levels_gave_back()
    {
        // Enough copies at level 4 for one merge: one stays the base, and the others give back what their levels cost.
        var refund = Game.OnServer(player =>
        {
            // The player must hold no such piece yet, or an unlevelled copy could be consumed in
            // place of a levelled one and the refund would fall short.
            var plain = player
                .Tables.All<DREquipment>()
                .First(row =>
                    row.QualityLV == 1
                    && player.Tables.All<DREquipment>().Any(next => next.QualityLV == 2 && next.Group == row.Group)
                    && !player.Equipment().Any(piece => piece.Cid == row.Id)
                );
            var copies = player.Tables.Get<DREquipComposite>(plain.QualityLV).ShowNum;
            for (var copy = 0; copy < copies; copy++)
                player.AddEquipment(plain.Id).Level = 4;
            // With a ShowNum of 3, for example, two copies are consumed and the refund is twice
            // the DemoteGold of level 4.
            return (copies - 1) * player.Tables.All<DREquipUpgrade>().First(row => row.EquipmentLevel == 4).DemoteGold;
        });
        var gold = Global.Gold;

        Game.Tap("UIWorldMain/Bag");
        Game.Tap("UIBag/Merge");
        Game.Tap($"{Screen}/Rarity");
        Game.Tap($"{Screen}/RarityRoot/Choices/UpTo2");
        Game.Tap($"{Screen}/Quick");
        Game.Until("UIAward/1004000");
        // Only a lower bound: quick merge is not confined to these copies, so other gold may come
        // in too.
        Assert.InRange(Global.Gold - gold, refund, long.MaxValue);
    }

    [Fact]
    public void The_merged_piece_is_shown_at_the_level_that_it_keeps()
    {
        var serial = Game.OnServer(player =>
        {
            // A rarity 2 row with a rarity 1 row in its group stands for a merge's product; no
            // merge is run here.
            var merged = player.AddEquipment(
                player
                    .Tables.All<DREquipment>()
                    .First(row =>
                        row.QualityLV == 2
                        && player
                            .Tables.All<DREquipment>()
                            .Any(below => below.QualityLV == 1 && below.Group == row.Group)
                    )
                    .Id
            );
            merged.Level = 4;
            return merged.Id;
        });
        Game.Until(() => Global.FindEquip(serial) is not null, "the piece");

        Utils.UI.OpenUI(Const.Path.PrefabUI.UIEquipSynthesisEffect, serial);
        Game.Until("UIEquipSynthesisEffect");
        Game.Expect("UIEquipSynthesisEffect/Level", Utils.Text.GetLanguageText("Tips_PlayerLv", 4));
    }

    [Fact]
    public void The_plus_of_the_merged_piece_stands_clear_of_its_level()
    {
        // Copies of a plain piece whose merge makes the same piece at +1.
        var serials = Game.OnServer(PlusOneMerge.GiveCopies);

        // The call is not awaited; the wait below holds the test until the client knows each copy.
        Global.RpcStaminaInfo().Forget();
        Game.Until(() => serials.All(serial => Global.FindEquip(serial) is not null), "the copies");
        Game.Tap("UIWorldMain/Bag");
        Game.Tap("UIBag/Merge");
        Game.Until($"{Screen}/list/Equip-{serials[0]}");
        // The copies' row shows only in part at the list's foot: a tap there waits until the screen has slid in, as
        // the list's edge moves with it.
        Game.Wait(0.5f);
        Game.Tap($"{Screen}/list/Equip-{serials[0]}");

        const string merged = $"{Screen}/Compound/EquipPrefab";
        Game.UntilText($"{merged}/RarityLevel", "+1");
        // Compares the screen rectangles of the two objects, so it also catches an overlap that
        // leaves both texts correct.
        Assert.False(
            Canvas
                .ScreenRect(Game.Find($"{merged}/RarityLevelRoot").RectTransform)
                .Overlaps(Canvas.ScreenRect(Game.Find($"{merged}/Level").RectTransform)),
            "the +1 lies over the level"
        );
    }

    [Fact]
    public void A_piece_that_cannot_join_the_piece_picked_says_why_when_tapped()
    {
        Game.Tap("UIWorldMain/Bag");
        Game.Tap("UIBag/Merge");
        var pieces = Global.EquipList.Where(piece => !piece.IsWorn).ToList();
        // The count includes the piece itself, so more than one means that a second unworn copy
        // exists to merge with.
        var base_ = pieces.First(piece => pieces.Count(copy => copy.EquipTable == piece.EquipTable) > 1);
        var other = pieces.First(piece => piece.EquipTable != base_.EquipTable);
        Game.Find($"{Screen}/list/Equip-{base_.EquipData.Id}").GetComponent<FragmentItemPrefab>()!.OnClickItem();
        Game.Until($"{Screen}/Compound");

        // Calls the click handler directly, so the cell need not be where a tap can reach it.
        Game.Find($"{Screen}/list/Equip-{other.EquipData.Id}").GetComponent<FragmentItemPrefab>()!.OnClickItem();
        Game.Until("UITips/\"Only copies of the piece picked merge with it.\"");
    }
}
