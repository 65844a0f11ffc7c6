/*
 * Starts a game on tables whose gear has an altered slot and quality, and checks that the bag, the
 * gear's details and the hero's dismissal still open. The content is damaged before the launch,
 * and since using declarations are disposed in reverse order, the game ends before the content
 * does.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Ui.Widgets.Icons;

using Screens = Lanternmarch.Client.Const.Path.PrefabUI;

public sealed class IconViewTests
{
    [Fact]
    public void Gear_of_no_slot_and_no_quality_costs_its_pictures_and_not_the_screens_that_show_it()
    {
        using var content = new DamagedContent(
            ("Equipment", nameof(DREquipment.FilterPart), "7"),
            ("Equipment", nameof(DREquipment.Quality), "9")
        );
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();

        game.Tap("UIWorldMain/Bag");
        game.Tap("UIBag/Tabs/2");
        game.Tap("UIBag/list/EquipPrefab");
        game.Until("UIEquipInfor");
        Assert.True(game.Sees("UIBag/list/EquipPrefab/Part"));
        // The details lie over the bag, so they are closed first.
        game.Keys(0.1f, Key.Escape);
        game.UntilGone("UIEquipInfor");
        game.Keys(0.1f, Key.Escape);
        game.UntilGone("UIBag");

        // The dismissal of a hero returns the gear that the hero wears.
        var wearer = ClientEntry.Global.EquipList.First(piece => piece.IsWorn).EquipData.Wearer;
        Utils.UI.OpenUI(Screens.UIResolveReturn, new List<string> { wearer });
        game.Until("UIResolveReturn/EquipPrefab");
    }
}
