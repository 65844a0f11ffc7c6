using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Server;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Screens.Equipment;

/// <summary>Wearing a piece from the bag, and the gear page's buttons when they have nothing to do.</summary>
public sealed class WearTests
{
    private const int Weapon = 1;
    private const int Gloves = 3;

    private static GlobalComponent Global => ClientEntry.Global;

    [Fact]
    public void Wear_in_the_bag_turns_away_a_hero_whose_slot_is_shut_and_puts_the_piece_on_the_hero_chosen_next()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        var gloves = Global.FindAllEquipOfPart(Gloves).First(piece => !piece.IsWorn).EquipData.Id;
        var (novice, leader) = (Lowest(), Global.HeroCards.MaxBy(hero => hero.Level)!);
        var replaced = leader.RoleData.Equips[Gloves];

        game.Tap("UIWorldMain/Bag");
        game.Tap("UIBag/Tabs/2");
        game.Wheel("UIBag/list", -80);
        game.Tap($"UIBag/list/Equip-{gloves}");
        game.Tap("UIEquipInfor/WearEquip");
        game.UntilText("UIHeroList/Header/Title", "Who wears it?");

        game.Tap(CardOf(game, novice));
        game.UntilText("UITips", "This slot opens at hero level 15.");
        game.Wait(1);
        Assert.Equal(("", false), (Global.FindEquip(gloves)!.EquipData.Wearer, game.Sees("UIHeroInfo")));

        game.Tap(CardOf(game, leader));
        game.Until("UIHeroInfo/GearPage/Worn3");
        Assert.Equal(leader.serID, Global.FindEquip(gloves)!.EquipData.Wearer);
        Assert.Equal("", Global.FindEquip(replaced)!.EquipData.Wearer);
        Assert.Equal(gloves, game.OnServer(player => player.Hero(leader.serID).Equips[Gloves]));

        // Back on the roster, a tap only opens the hero again.
        game.Back();
        game.UntilText("UIHeroList/Header/Title", "Heroes");
        game.Tap(CardOf(game, novice));
        game.Until("UIHeroInfo/LevelPage");
        Assert.Equal(leader.serID, Global.FindEquip(gloves)!.EquipData.Wearer);
    }

    [Fact]
    public void A_piece_that_no_hero_can_wear_yet_says_when_and_the_gear_buttons_with_nothing_to_do_say_so()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.New });
        game.EnterWorld();
        var toLevelTwo = Utils.Table.Rows<DRPlayerLevel>().Where(level => level.Id < 2).Sum(level => level.Exp);
        var row = Utils.Table.Rows<DREquipment>().First(piece => piece.Part == Gloves);
        var gloves = game.OnServer(player =>
        {
            player.Grant(ItemIds.Experience, toLevelTwo);
            return player.AddEquipment(row.Id).Id;
        });
        game.Restart();
        game.EnterWorld();
        new Explorer(game).Rest(3);
        var hero = Lowest();

        Utils.UI.OpenUI(Const.Path.PrefabUI.UIEquipInfor, (gloves, row.Id));
        game.UntilText("UIEquipInfor/WearLocked", "Opens at hero level 15");
        game.ExpectNo("UIEquipInfor/WearEquip");
        // A piece of the first rarity and level gives nothing back: its grey reset says so, and nothing is sent.
        game.Tap("UIEquipInfor/Reset");
        game.Tap("UIEquipReduce/ConfimBtn");
        game.UntilText("UITips", "There is nothing to undo.");
        game.Tap("UIEquipReduce/Tabs/1");
        game.Tap("UIEquipReduce/ConfimBtn");
        game.Wait(1);
        Assert.True(game.Sees("UIEquipReduce"));
        game.Back();
        game.Back();

        Utils.UI.OpenUI(Const.Path.PrefabUI.UIHeroInfo, hero.serID);
        game.Tap("UIHeroInfo/Tabs/1");
        // The gloves wait for a slot that this hero has not opened.
        game.Tap("GearPage/WearBest");
        game.UntilText("UITips", "You have no gear this hero can wear yet.");
        game.Tap("GearPage/TakeOff");
        game.UntilText("UITips", "This hero wears nothing to take off.");
        game.Wait(1);
        Assert.Empty(game.OnServer(player => player.Hero(hero.serID).Equips));

        // A slot's dialog, which says that there is nothing for it, takes the place of the tip rather than stand under
        // it.
        game.Tap("GearPage/WearBest");
        game.UntilText("UITips", "You have no gear this hero can wear yet.");
        game.Tap("GearPage/Slot1");
        game.Until("UIEquipReplace");
        Assert.False(Utils.UI.FindUI<UITips>()!.Shows(Utils.Text.GetLanguageText("Gear_NoneToWear")));
    }

    /// <summary>
    /// Wear best, with nothing in the bag, says that there is no gear for the hero; with only a gear box, unopened,
    /// that the box waits in the bag; with a second sword as good as the one that it has just put on, that nothing free
    /// is better.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "You have no gear this hero can wear yet.")]
    [InlineData(0, 1, "A gear box waits in your bag: open it to get gear.")]
    [InlineData(2, 1, "No free piece is better than what this hero's open slots hold.")]
    public void Wear_best_with_nothing_to_put_on_says_whether_the_bag_holds_anything_for_the_hero(
        int swords,
        int boxes,
        string tip
    )
    {
        using var game = Driver.Launch(new() { Account = AccountKind.New });
        game.EnterWorld();
        var toLevelTwo = Utils.Table.Rows<DRPlayerLevel>().Where(level => level.Id < 2).Sum(level => level.Exp);
        var sword = Utils.Table.Rows<DREquipment>().First(piece => piece.Part == Weapon);
        game.OnServer(player =>
        {
            player.Grant(ItemIds.Experience, toLevelTwo);
            for (var count = 0; count < swords; count++)
                player.AddEquipment(sword.Id);
            if (boxes > 0)
                player.Grant(Utils.Table.Rows<DRItem>().First(item => item.IsGearBox()).Id, boxes);
        });
        game.Restart();
        game.EnterWorld();
        new Explorer(game).Rest(3);
        var hero = Lowest();
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIHeroInfo, hero.serID);
        game.Tap("UIHeroInfo/Tabs/1");
        if (swords > 0)
        {
            game.Tap("GearPage/WearBest");
            game.Until("UIHeroInfo/GearPage/Worn1");
            game.Wait(1);
        }

        game.Tap("GearPage/WearBest");
        game.UntilText("UITips", tip);
        game.Wait(1);
        Assert.Equal(swords > 0 ? 1 : 0, game.OnServer(player => player.Hero(hero.serID).Equips.Count));
    }

    /// <summary>
    /// Both grey level-up buttons of a piece send nothing and say what its next level lacks: a new player's gold, and
    /// with gold enough, the piece's drawings.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_grey_gear_level_up_sends_nothing_and_says_what_is_short(bool goldHeld)
    {
        using var game = Driver.Launch(new() { Account = AccountKind.New });
        game.EnterWorld();
        var row = Utils.Table.Rows<DREquipment>().First(piece => piece.Part == Gloves);
        var step = Global.FindEquipGrade(1)!;
        var gloves = game.OnServer(player =>
        {
            if (goldHeld)
                player.Grant(ItemIds.Gold, step.UpGold);
            return player.AddEquipment(row.Id).Id;
        });
        game.Restart();
        game.EnterWorld();
        new Explorer(game).Rest(3);
        var (item, count) = goldHeld
            ? (row.MaterialId, step.UpDrawing - Global.GetItemCount(row.MaterialId))
            : (Const.SilverCoinID, step.UpGold - Global.GetItemCount(Const.SilverCoinID));
        Assert.True(count > 0);
        var tip =
            $"Not enough {Utils.Text.GetLanguageText(Utils.Table.Load<DRItem>(item)!.Name)} for the next level: {count} more needed.";

        Utils.UI.OpenUI(Const.Path.PrefabUI.UIEquipInfor, (gloves, row.Id));
        foreach (var button in new[] { "UIEquipInfor/Upgrade", "UIEquipInfor/OnekeyUpgrade" })
        {
            game.Until(button);
            Assert.True(game.Find(button).RequireComponent<UILogicButton>().IsGrey, $"{button} is not grey");
            game.Tap(button);
            game.Until($"UITips/\"{tip}\"");
            game.Wait(1);
            Assert.Equal(1, game.OnServer(player => player.Equipment().Single(piece => piece.Id == gloves).Level));
            game.UntilGone($"UITips/\"{tip}\"", 10);
        }
    }

    private static HeroCardModel Lowest() => Global.HeroCards.MinBy(hero => hero.Level)!;

    private static string CardOf(Driver game, HeroCardModel hero) =>
        game.Find("UIHeroList/Bag")
            .GetComponentsInChildren<HeroCardIconPrefab>()
            .First(card => card.data?.heroData == hero)
            .Transform.Path;
}
