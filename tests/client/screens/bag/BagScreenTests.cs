using ClientFramework;
using Lanternmarch.Server;
using RedDot;

namespace Lanternmarch.Client.Tests.Screens.Bag;

/// <summary>The badges of the bag's equipment: a level that can be paid for, until the bag has shown it once.</summary>
public sealed class BagScreenTests : WorldFixture
{
    [Fact]
    public void A_piece_that_can_be_levelled_is_badged_until_the_bag_has_shown_it_so_and_a_restart_keeps_that()
    {
        var listed = Global.EquipList.Order(Comparer<EquipModel>.Create(Global.SortEquip)).ToList();
        var bare = listed[0];
        var able = listed.First(piece => piece.EquipTable.MaterialId != bare.EquipTable.MaterialId);
        var plans = bare.EquipTable.MaterialId;
        var held = (int)Global.GetItemCount(plans);
        Game.SpendDownTo(plans);

        OpenEquipment();
        Game.Until(Badge(able));
        Game.ExpectNo(Badge(bare));
        Game.Tap("UIBag/Tabs/0");
        Game.Tap("UIBag/Tabs/2");
        Game.Until(Cell(able));
        Game.ExpectNo(Badge(able));
        Game.Tell(player => player.Grant(plans, held), () => Global.GetItemCount(plans) == held, "the plans back");
        Game.Back();
        Game.UntilGone("UIBag");

        OpenEquipment();
        Game.Until(Badge(bare));
        Game.ExpectNo(Badge(able));
        Game.Back();
        Game.UntilGone("UIBag");

        Game.Restart();
        Game.EnterWorld();
        Assert.False(MainRedDotFunction.Instance.AnyUnseenLevelUp());
        OpenEquipment();
        Game.Until(Cell(bare));
        Game.ExpectNo(Badge(bare));
        Game.ExpectNo(Badge(able));
    }

    private void OpenEquipment()
    {
        Game.Tap("UIWorldMain/Bag");
        Game.Tap("UIBag/Tabs/2");
    }

    private static string Cell(EquipModel piece) => $"UIBag/list/Equip-{piece.EquipData.Id}";

    private static string Badge(EquipModel piece) => $"{Cell(piece)}/RedDot";
}
