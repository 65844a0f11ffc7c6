using ClientFramework;
using Lanternmarch.Server;

namespace Lanternmarch.Client.Tests.Screens.Bag;

/// <summary>
/// The badges of the bag's equipment: a piece is badged while its gold and plans can pay its next level; and a box's
/// contents, headed as what it may hold or what the player chooses from.
/// </summary>
public sealed class BagScreenTests : WorldFixture
{
    [Fact]
    public void A_piece_is_badged_while_its_gold_and_plans_pay_its_next_level()
    {
        var listed = Global.EquipList.Order(Comparer<EquipModel>.Create(Global.SortEquip)).ToList();
        var bare = listed[0];
        var able = listed.First(piece => piece.EquipTable.MaterialId != bare.EquipTable.MaterialId);
        var plans = bare.EquipTable.MaterialId;
        var held = (int)Global.GetItemCount(plans);
        Assert.True(bare.CanLevelUp());

        Game.SpendDownTo(plans);
        Game.Tap("UIWorldMain/Bag");
        Game.Tap("UIBag/Tabs/2");
        Game.Until(Badge(able));
        Game.ExpectNo(Badge(bare));

        Game.Tell(player => player.Grant(plans, held), () => Global.GetItemCount(plans) == held, "the plans back");
        Game.Tap("UIBag/Tabs/0");
        Game.Tap("UIBag/Tabs/2");
        Game.Until(Badge(bare));
        Game.Until(Badge(able));
    }

    [Fact]
    public void A_choice_box_heads_its_contents_as_a_choice()
    {
        const int CharmChoice = 1001021;
        Game.Tap("UIWorldMain/Bag");
        Game.Tap($"UIBag/list/Item{CharmChoice}");
        Game.UntilText("UIChestInfo/Heading/Label", "Choose from");
    }

    private static string Badge(EquipModel piece) => $"UIBag/list/Equip-{piece.EquipData.Id}/RedDot";
}
