using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Server;
using Lanternmarch.Tables;
using static Lanternmarch.Client.Const.TableDefine;
using static Lanternmarch.Tables.TableKinds;

namespace Lanternmarch.Client.Tests.Screens.Tasks;

public sealed class FeaturePreviewTests
{
    private const int Gift = 20;

    private static GlobalComponent Global => ClientEntry.Global;

    /// <summary>The experience that takes a new player to level 10.</summary>
    private static int ToLevelTen => Utils.Table.Rows<DRPlayerLevel>().Where(row => row.Id < 10).Sum(row => row.Exp);

    /// <summary>
    /// A feature that the player has reached keeps its gift in the road ahead while the feature itself has nothing to
    /// offer: the playtime gifts once every one is taken, the society's hall once a run of its goals is over.
    /// </summary>
    [Theory]
    [InlineData(Function.OnlineReward, "Playtime Gifts")]
    [InlineData(Function.AdvSociety_Enter, "Society Hall")]
    public void A_reached_feature_gives_its_gift_even_while_it_has_nothing_to_offer(Function feature, string name)
    {
        using var game = Driver.Launch(new() { Account = AccountKind.New });
        game.EnterWorld();
        game.OnServer(player => player.Grant(ItemIds.Experience, ToLevelTen));
        game.Restart();
        game.EnterWorld();
        if (feature == Function.OnlineReward)
            Global.Onlines.ForEach(entry => entry.State = 2);
        else
            Global.ObjectiveTaskDatas!.Datas.Values.First().EndTime = Utils.TimeHelp.CurTime - 1;
        Assert.True(Global.CloseFunction(feature));
        Assert.True(Global.IsOpen((int)feature));

        var before = game.OnServer(player => player.CountOf(ItemIds.Diamond));
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIPreviewFunctions);
        game.Until("UIPreviewFunctions/UIPreviewFunctionsItem");
        for (var turns = 0; turns < 12 && !game.Sees($"UIPreviewFunctions/\"{name}\""); turns++)
            game.Wheel("UIPreviewFunctions/Scroll", -3);
        game.Tap($"UIPreviewFunctions/\"{name}\"");
        game.Until(() => Global.IsRecevied((int)feature), "the gift taken");
        Assert.Equal(before + Gift, game.OnServer(player => player.CountOf(ItemIds.Diamond)));

        game.Restart();
        game.EnterWorld();
        Assert.Equal((true, false), (Global.IsRecevied((int)feature), Global.IsOpen((int)feature)));
    }

    /// <summary>
    /// A locked feature's cell shows its gift and the level at which it opens, and a tap on it takes nothing, travel from
    /// a lit beacon and top-up from the diamonds' plus, which a new player may use already, as well: their gifts come
    /// with their buttons.
    /// </summary>
    [Theory]
    [InlineData(Function.Fight_ReturnCity, "Beacon Travel", 5)]
    [InlineData(Function.Shop, "Top Up", 6)]
    [InlineData(Function.City_Build1, "Talents", 3)]
    public void A_locked_feature_shows_its_gift_and_its_level_and_pays_only_once_open(
        Function feature,
        string name,
        int level
    )
    {
        using var game = Driver.Launch(new() { Account = AccountKind.New });
        game.EnterWorld();
        game.Tap("UIWorldMain/Preview");
        game.Until("UIPreviewFunctions/UIPreviewFunctionsItem");

        var cell = Cell(game, name);
        game.ExpectNo($"{cell}/ReceviedState");
        game.Expect($"{cell}/Gift/Label", $"{Gift}");
        game.Expect($"{cell}/Opens/Label", $"Lv.{level}");
        game.Tap($"UIPreviewFunctions/\"{name}\"");
        game.UntilText("UITips", $"Opens at player level {level}");
        game.Wait(1);
        Assert.Equal(
            (false, 0),
            (Global.IsRecevied((int)feature), game.OnServer(player => player.CountOf(ItemIds.Diamond)))
        );

        var toLevel = Utils.Table.Rows<DRPlayerLevel>().Where(row => row.Id < level).Sum(row => row.Exp);
        game.OnServer(player => player.Grant(ItemIds.Experience, toLevel));
        game.Restart();
        game.EnterWorld();
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIPreviewFunctions);
        game.Until("UIPreviewFunctions/UIPreviewFunctionsItem");
        cell = Cell(game, name);
        game.Expect($"{cell}/ReceviedState");
        game.ExpectNo($"{cell}/Opens");
        var before = game.OnServer(player => player.CountOf(ItemIds.Diamond));
        game.Tap($"UIPreviewFunctions/\"{name}\"");
        game.Until(() => Global.IsRecevied((int)feature), "the gift taken");
        Assert.Equal(before + Gift, game.OnServer(player => player.CountOf(ItemIds.Diamond)));
    }

    /// <summary>
    /// The city's gift comes with the dock's City button, under the button's name: a level short of the city neither
    /// shows, and at its level the button unfolds the city's menu and the cell pays.
    /// </summary>
    [Fact]
    public void The_citys_gift_comes_with_the_docks_city_button()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.New });
        game.EnterWorld();
        var opensAt = Global.OpeningLevel(Function.CityView)!.Value;
        foreach (var level in new[] { opensAt - 1, opensAt })
        {
            game.OnServer(player =>
                player.Grant(
                    ItemIds.Experience,
                    Utils
                        .Table.Rows<DRPlayerLevel>()
                        .Where(row => row.Id >= player.Level() && row.Id < level)
                        .Sum(row => row.Exp) - (int)player.CountOf(ItemIds.Experience)
                )
            );
            game.Restart();
            game.EnterWorld();
            Assert.Equal(level, Global._Wallet.Level);
            var open = level == opensAt;
            game.Wait(1);
            Assert.Equal(open, game.Sees("UIWorldMain/City"));
            if (open)
            {
                game.Tap("UIWorldMain/City");
                game.Until("UIWorldMain/NavigationRoot/navigationroot2/Patrol");
                game.Tap("UIWorldMain/NavigationRoot");
            }

            Utils.UI.OpenUI(Const.Path.PrefabUI.UIPreviewFunctions);
            game.Until("UIPreviewFunctions/UIPreviewFunctionsItem");
            for (var turns = 0; turns < 12 && !game.Sees("UIPreviewFunctions/\"City\""); turns++)
                game.Wheel("UIPreviewFunctions/Scroll", -3);
            Assert.Equal(open, game.Sees($"{Cell(game, "City")}/ReceviedState"));
            Assert.Equal(open, Global.IsOpen((int)Function.CityView));
        }

        var before = game.OnServer(player => player.CountOf(ItemIds.Diamond));
        game.Tap("UIPreviewFunctions/\"City\"");
        game.Until(() => Global.IsRecevied((int)Function.CityView), "the gift taken");
        Assert.Equal(before + Gift, game.OnServer(player => player.CountOf(ItemIds.Diamond)));
    }

    /// <summary>The target of the feature's cell, which the list names by its place.</summary>
    private static string Cell(Driver game, string name) =>
        $"UIPreviewFunctions/{game.Find($"UIPreviewFunctions/\"{name}\"").Transform.Parent!.Name}";
}
