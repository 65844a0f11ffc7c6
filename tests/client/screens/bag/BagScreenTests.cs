using ClientFramework;
using Lanternmarch.Server;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Screens.Bag;

/// <summary>
/// The badges of the bag's equipment: a piece is badged while its gold and plans can pay its next level; and a box's
/// contents, headed as what it may hold or what the player chooses from, under a title and a button that say what a tap does.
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

    [Theory]
    [InlineData(1001021, "Open Up", "Open", "Choose from")]
    [InlineData(1011017, "Summon a Hero", "Summon", "You get")]
    [InlineData(1012003, "Summon a Hero", "Summon", "May contain")]
    public void A_chest_or_a_heros_fragments_say_what_their_button_does_and_what_comes_of_it(
        int item,
        string title,
        string action,
        string contents
    )
    {
        Game.OnServer(player => player.Grant(item, 30));
        Game.Until(() => Global.GetItemCount(item) >= 30, "the item");
        Game.Tap("UIWorldMain/Bag");
        var fragments = Utils.Table.Load<DRItem>(item)!.IsFragment();
        if (fragments)
            Game.Tap("UIBag/Tabs/1");
        Game.Tap($"UIBag/{(fragments ? "fragment" : "list")}/Item{item}");
        Game.UntilText("UIChestInfo/Ribbon/Title", title);
        Game.Expect("UIChestInfo/Open/Label", action);
        // One hero's fragments call that hero for certain; the fragments of several heroes call any one of them.
        Game.Expect("UIChestInfo/Heading/Label", contents);
    }

    private static string Badge(EquipModel piece) => $"UIBag/list/Equip-{piece.EquipData.Id}/RedDot";
}
