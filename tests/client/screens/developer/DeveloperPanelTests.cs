/*
 * Checks who may use the developer panel and what it does. Without the Developer launch option the
 * button is missing, and the panel and the world camera refuse even when called directly; with it
 * the panel opens. The other tests mark tutorial steps through the panel, restarting the game to
 * see what the server kept, and measure the layout of its grids. Each test launches a driver of
 * its own, since the options are fixed at launch.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Screens.Developer;

public sealed class DeveloperPanelTests
{
    [Fact]
    public void Without_the_developer_switch_the_panel_shuts_and_its_commands_refuse()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        Assert.False(StandaloneGame.Instance.GM);
        game.ExpectNo("UIWorldMain/Developer");

        // Opened from code because the button is missing, which shows that the panel itself
        // refuses and not only the way to it.
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIGM);
        game.Wait(1);
        game.ExpectNo("UIGM");
        Assert.False(UIGM.Allowed());
        game.Until("UITips/@没有权限使用!");
    }

    [Fact]
    public void Without_the_developer_switch_the_world_camera_refuses_in_the_player_language()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        var world = game.Find("UIWorldMain").GetComponent<UIWorldMain>()!;

        world.OpenMainCameDis(true);
        // The expected tip is the English sentence itself, so a tip left in another language
        // fails.
        game.Until("UITips/\"You may not use this!\"");
        Assert.False(world.GmCam.ActiveSelf);
    }

    [Fact]
    public void The_developer_option_turns_the_switch_on()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran, Developer = true });
        game.EnterWorld();
        Assert.True(StandaloneGame.Instance.GM);
        game.Tap("UIWorldMain/Developer");
        game.Until("UIGM");
    }

    [Fact]
    public void The_panel_marks_a_tutorial_step_done_takes_it_back_and_clears_them_all_and_the_server_keeps_them()
    {
        using var game = Driver.Launch(
            new()
            {
                Account = AccountKind.Veteran,
                Developer = true,
                Tutorial = true,
            }
        );
        // The tutorial is switched on, and its real steps would get in the way of the taps, so the
        // world is entered with an empty step table.
        EnterWithNoSteps(game);
        var guide = ClientEntry.Global.guideData;
        game.Tap("UIWorldMain/Developer");
        // Nothing has been typed yet, so the panel asks for a step.
        game.Tap("UIGM/Guide/Add");
        game.Until("UITips/@GM_NeedStep");

        game.Tap("UIGM/Guide/Id");
        game.Type("10");
        game.Tap("UIGM/Guide/Add");
        game.Until("UITips/@处理成功!");
        Assert.Equal([10], guide.guideIds);
        // Adding the same step twice is refused and leaves a single 10 in the list.
        game.Tap("UIGM/Guide/Add");
        game.Until("UITips/@GM_StepAlreadyDone");
        Assert.Equal([10], guide.guideIds);

        game.Restart();
        EnterWithNoSteps(game);
        // Fetched again after the restart, so that the list is the one loaded from the server and
        // not the one filled above.
        guide = ClientEntry.Global.guideData;
        Assert.Equal([10], guide.guideIds);
        game.Tap("UIWorldMain/Developer");
        game.Tap("UIGM/Guide/Id");
        game.Type("10");
        game.Tap("UIGM/Guide/Remove");
        game.Until(() => guide.guideIds.Count == 0, "the step taken back");
        // The field still holds 10, but the step is no longer done, so a second removal is
        // refused.
        game.Tap("UIGM/Guide/Remove");
        game.Until("UITips/@GM_StepNotDone");

        game.Tap("UIGM/Guide/Add");
        game.Until(() => guide.guideIds.Count == 1, "the step marked again");
        game.Tap("UIGM/Guide/Clear");
        game.Until(() => guide.guideIds.Count == 0, "every step forgotten");
        // Clearing forgets the steps without marking the whole tutorial as skipped.
        Assert.False(guide.SkipGuide);
        game.Restart();
        EnterWithNoSteps(game);
        Assert.Empty(ClientEntry.Global.guideData.guideIds);
    }

    [Fact]
    public void The_panel_grids_of_buttons_and_switches_end_with_their_last_row()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran, Developer = true });
        game.EnterWorld();
        game.Tap("UIWorldMain/Developer");
        game.Until("UIGM");
        var list = game.Find("UIGM/Commands").GetComponentInChildren<VerticalLayoutGroup>()!;
        // Hidden rows are left out, so that each row is paired with the one shown right below it.
        var rows = Enumerable
            .Range(0, list.Transform.ChildCount)
            .Select(list.Transform.GetChild)
            .Where(row => row.GameObject.ActiveSelf)
            .ToList();

        // What stands between the lowest cell of a grid and the row below it is the list's spacing, and no empty row.
        var grids = 0;
        foreach (var (row, next) in rows.Zip(rows.Skip(1)))
        {
            if (row.GetComponent<GridLayoutGroup>() is not { } grid)
                continue;
            grids++;
            // Converts world lengths to the list's own units: at a scale of 0.5, a gap of 10 in
            // the world is 20 in the layout.
            var scale = ((RectTransform)row).WorldRect.Height / ((RectTransform)row).Size.Y;
            // Y grows upwards, so the smallest Y among the cells is the grid's lowest edge, and
            // the top of the next row is its Y plus its height.
            var lowest = Enumerable
                .Range(0, row.ChildCount)
                .Min(cell => ((RectTransform)row.GetChild(cell)).WorldRect.Y);
            var below = ((RectTransform)next).WorldRect;
            Assert.True(
                Math.Abs((lowest - (below.Y + below.Height)) / scale - list.Spacing) < 1,
                $"{row.GameObject.Name} ends {(lowest - (below.Y + below.Height)) / scale} above {next.GameObject.Name}"
            );
        }
        // Without this count the test would pass on a list where no grid was found. A grid in the
        // last row has no row below it and is not counted.
        Assert.Equal(3, grids);
    }

    /// <summary>Into the world with the tutorial on and no steps in its table, so that none gets in the way.</summary>
    private static void EnterWithNoSteps(Driver game)
    {
        // The order matters: the table is swapped once the menu is reached and before the world is
        // entered. It is done again after each restart.
        game.ReachMenu();
        // The first four lines are the table's header, kept so that the empty table still has its
        // columns.
        var header = File.ReadLines(Path.Combine(Content.Root, "tables", "Guide.txt")).Take(4);
        ClientEntry.DataTable.AddTable(typeof(DRGuide), new DataTable<DRGuide>(string.Join('\n', header) + "\n"));
        game.EnterWorld();
    }
}
