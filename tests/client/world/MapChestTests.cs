using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.Services;
using Lanternmarch.Engine.UI;
using Lanternmarch.Server;
using Lanternmarch.Tables;
using proto.map;
using static Lanternmarch.Client.Const.Path;

namespace Lanternmarch.Client.Tests.World;

using Battle = Lanternmarch.Client.Battle;

public sealed class MapChestTests
{
    private const int FirstCamp = 600001;
    private const int FirstChest = 700001;

    /// <summary>The camp up the road from the first chest.</summary>
    private const int NextCamp = 600002;
    private const int FirstBeacon = 100001;
    private const int KingGloop = 600090;
    private const int WrensCage = 300001;

    /// <summary>The Old Road's goal of 12 wood, whose trees stand up the road from its chest.</summary>
    private const int RoadsWood = 60130;

    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void The_chest_says_how_many_chests_are_left_today_and_the_last_offers_more_once_its_reward_is_put_away(
        int left,
        bool offered
    )
    {
        using var game = Driver.Launch();
        game.EnterWorld();
        var road = new Explorer(game);
        road.Clear(FirstCamp);
        var daily = ClientEntry.Global.DailyMaxChest;
        game.OnServer(player => player.State<WorldPoints>().ChestTimes = daily - left);
        // The counters come with the points, at login.
        game.Restart();
        game.EnterWorld();

        road.Use(FirstChest);
        game.UntilText("UIMapTreasureChest/Count/Label", $"Chests left to open today: {left}/{daily}");
        game.Tap("UIMapTreasureChest/Btn");
        game.Until("UIAward");
        game.Wait(2);
        game.Back();
        game.UntilGone("UIAward");
        game.Wait(1);
        Assert.Equal(offered, game.Sees("UIFreeBoxWindom"));
        Assert.Equal(daily - left + 1, ClientEntry.Global.mapChestTimes);
    }

    /// <summary>
    /// A chest opened as the game closed, killed while its reward box still showed, is told of at the next launch with
    /// what the server gave, and only once; one whose box was put away, or whose opening never reached the server, is
    /// not told of again, nor is one that another account, the last to play on this device, left marked.
    /// </summary>
    [Theory]
    [InlineData("killed", true)]
    [InlineData("put away", false)]
    [InlineData("never sent", false)]
    [InlineData("another account's", false)]
    public void A_chest_opened_as_the_game_closed_is_told_of_at_the_next_launch_with_what_it_held(string how, bool told)
    {
        const string Told =
            "The chest that you opened as the game closed held 40 Gold, 60 Food, 15 Diamonds, 1 Traveller's Gear Box: it is all"
            + " yours.";
        using var game = Driver.Launch();
        game.EnterWorld();
        var road = new Explorer(game);
        road.Clear(FirstCamp);
        var diamonds = game.OnServer(player => player.CountOf(ItemIds.Diamond));
        road.Use(FirstChest);
        game.Tap("UIMapTreasureChest/Btn");
        game.Until("UIAward");
        game.Wait(1);
        if (how is "put away" or "never sent")
        {
            game.Back();
            game.UntilGone("UIAward");
        }
        // The next opening marked as its call went, and the game killed before the server had it.
        var next = ClientEntry.Global.ChestTotalTimes + 1;
        Relaunch(
            game,
            data =>
            {
                if (how == "never sent")
                    data.ChestOpening = next;
                if (how == "another account's")
                    data.accountID = "someone-else";
            }
        );

        if (!told)
        {
            game.Wait(5);
            game.ExpectNo("UIMessageBox");
            return;
        }
        game.UntilText("UIMessageBox", Told, 30);
        Assert.Equal(diamonds + 15, game.OnServer(player => player.CountOf(ItemIds.Diamond)));
        game.Tap("UIMessageBox/OkBtn");
        game.UntilGone("UIMessageBox");
        game.Restart();
        game.EnterWorld();
        game.Wait(5);
        game.ExpectNo("UIMessageBox");
    }

    // Launches again on the save file as a kill left it, changed by the given step.
    private static void Relaunch(Driver game, Action<SaveData> change)
    {
        var save = Path.Combine(Application.DataPath, "gameData.json");
        SafeFile.Settle(save);
        var data = SaveFile.Read("gameData");
        change(data);
        game.Restart(() =>
        {
            SaveFile.Write("gameData", data);
            SafeFile.Settle(save);
        });
        game.EnterWorld();
    }

    /// <summary>
    /// The hand that stands on a new player's chest's bubble goes on to the Open of its window; past the levels of a new
    /// player neither shows one.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(11, false)]
    public void A_new_players_chest_shows_the_hand_on_Open_as_its_bubble_does(int level, bool shown)
    {
        using var game = Driver.Launch();
        game.EnterWorld();
        game.OnServer(player =>
            player.Grant(
                ItemIds.Experience,
                player.Tables.All<DRPlayerLevel>().Where(row => row.Id < level).Sum(row => row.Exp)
            )
        );
        game.Restart();
        game.EnterWorld();
        Assert.Equal(level, ClientEntry.Global._Wallet.Level);
        var road = new Explorer(game);
        road.Clear(FirstCamp);
        road.WalkTo(FirstChest);
        game.Until("PointInteracitve");
        game.Wait(0.5f);
        Assert.True(
            game.Sees("PointInteracitve/FingerTips") == shown,
            $"At level {level} the chest's bubble {(shown ? "shows no" : "shows a")} hand."
        );

        road.Use(FirstChest);
        game.Until("UIMapTreasureChest/Btn");
        game.Wait(0.5f);
        Assert.True(
            game.Sees("UIMapTreasureChest/Btn/FingerTips") == shown,
            $"At level {level} the chest's window {(shown ? "shows no" : "shows a")} hand on Open."
        );
    }

    /// <summary>
    /// A slime of the camp above the first chest follows the team to it, as a new player who walks past the camp meets:
    /// the chest's Open is refused while a foe stands by it, so its bubble shows no hand until the slime is beaten, where
    /// the hand pointed at an Open that only told of monsters nearby.
    /// </summary>
    [Fact]
    public void A_chests_hand_waits_while_a_foe_by_it_would_refuse_the_open()
    {
        using var game = Driver.Launch();
        game.EnterWorld();
        var road = new Explorer(game);
        road.Clear(FirstCamp);
        road.WalkTo(FirstChest);
        game.Until("PointInteracitve/FingerTips");
        var chest = Scenes
            .FindAll<BossTreasureChest>()
            .MinBy(box => Vector2.Distance(box.Position, Explorer.Point(FirstChest).Position))!;
        var foe = ((MapEnemyPoint)Explorer.Point(NextCamp)).enmeys.First(slime => !slime.IsDead);
        foe.SetPosition(chest.Position + new Vector2(1, 0.5f));
        game.Step(12);

        var watched = 0;
        for (var frame = 0; frame < 900 && chest.FoesInTheWay(); frame += 3)
        {
            if (game.Sees("PointInteracitve"))
            {
                watched++;
                game.ExpectNo("PointInteracitve/FingerTips");
            }
            game.Step(3);
        }
        Assert.True(watched > 0, "the chest's bubble never stood up with the slime by it");
        Assert.False(chest.FoesInTheWay(), "the fight by the chest never ended");
        game.Until("PointInteracitve/FingerTips");
    }

    [Theory]
    [InlineData(KingGloop, true, "02:59")]
    [InlineData(FirstChest, false, "")]
    public void A_chest_that_vanishes_shows_the_time_left_beside_a_clock_and_one_that_stays_shows_nothing(
        int pointId,
        bool byBoss,
        string shown
    )
    {
        using var game = Driver.Launch();
        game.EnterWorld();
        var row = Utils.Table.Load<DRWorldPoint>(pointId)!;
        BossTreasureChest? chest = null;
        BossTreasureChest.Load(row, loaded => chest = loaded, Battle.Instance.GameObject);
        game.Until(() => chest != null, "the chest");
        if (byBoss)
            chest!.InitData(row, null!);
        else
            chest!.InitMapChest(row);

        game.Wait(1.05f);
        Assert.Equal(shown, chest!.text.Value);
        Assert.Equal(byBoss, chest.Timer!.ActiveInHierarchy);
    }

    /// <summary>
    /// A boss's chest counts down with a hero standing just in front of it, whose face the time stood on: the hero is
    /// drawn over the clock and the time, as over the chest itself, and a hero behind the chest is drawn behind them.
    /// </summary>
    [Theory]
    [InlineData(-1.1f, true)]
    [InlineData(0.6f, false)]
    public void A_hero_in_front_of_a_chest_is_drawn_over_its_countdown(float below, bool over)
    {
        using var game = Driver.Launch();
        game.EnterWorld();
        var chest = DropKingGloopsChest(game);
        var hero = Battle.Instance.HeroTeams[0];
        chest.Transform.Position2D = hero.Transform.Position2D - new Vector2(0, below);
        game.Wait(1);

        var time = chest.Timer!.GetComponent<WorldCanvas>()!;
        var figure = hero.GetComponentInChildren<RigPlayer>()!;
        Assert.Equal(over, DrawOrder.DrawnOver(figure, time));
    }

    /// <summary>
    /// The pointer to a chest out of sight runs along the edge of the view, where a boss's chest can stand with its
    /// countdown right under it: the pointer slides along the edge off the countdown, which stays readable.
    /// </summary>
    [Fact]
    public void The_pointer_to_a_chest_out_of_sight_leaves_a_boss_chests_countdown_readable()
    {
        using var game = Driver.Launch();
        var pointer = PointerToTheRoadsChest(game);
        var camera = Battle.LogicCamera.mainCamera!;
        var under = camera.ScreenToWorldPoint(Canvas.ScreenRect(pointer).Center).XY;

        // The countdown under the pointer.
        var chest = DropKingGloopsChest(game);
        chest.Transform.Position2D += under - chest.text.Transform.Position2D;
        game.Wait(1);

        var countdown = Canvas.ScreenRect(chest.text.RectTransform);
        Assert.True(game.Sees("Arrows/Arrow/ArrowRoot"), "The pointer is gone.");
        Assert.False(
            Canvas.ScreenRect(pointer).Overlaps(countdown),
            $"The pointer at {Canvas.ScreenRect(pointer)} covers the countdown at {countdown}."
        );
    }

    /// <summary>
    /// A beacon still to be lit, or a tree still standing, can stand at the edge of the view right under the pointer to a
    /// chest out of sight, where the chest's icon on the beacon made it look like a chest, and on the tree hid the tree
    /// that the player was to fell: the pointer slides along the edge off what the player is to come to.
    /// </summary>
    [Theory]
    [InlineData("beacon")]
    [InlineData("tree")]
    public void The_pointer_to_a_chest_out_of_sight_leaves_a_beacon_or_a_tree_in_sight(string kind)
    {
        using var game = Driver.Launch();
        var pointer = PointerToTheRoadsChest(game);
        var camera = Battle.LogicCamera.mainCamera!;
        MapBasePoint point =
            kind == "beacon"
                ? Scenes
                    .FindAll<MapTeleportPoint>()
                    .First(beacon => beacon.GameObject.ActiveInHierarchy && !beacon.IsUnLock)
                : Scenes.FindAll<MapResourcePoint>().First(tree => tree.GameObject.ActiveInHierarchy && !tree.UsedUp);
        // Its bubble kept down, as for a point that the team has not come to yet.
        point.radius = 0.1f;
        var figure = ViewFraming.Figure(ViewFraming.KindOf(point), Vector2.Zero);
        var under = camera.ScreenToWorldPoint(Canvas.ScreenRect(pointer).Center).XY;
        point.Transform.Position2D = under - figure.Center;
        game.Wait(1);

        var onScreen = Rect.FromMinMax(
            Utils.CameraHelp.WordToGUIPos(point.Position + figure.Min, camera),
            Utils.CameraHelp.WordToGUIPos(point.Position + figure.Max, camera)
        );
        Assert.True(game.Sees("Arrows/Arrow/ArrowRoot"), "The pointer is gone.");
        Assert.False(
            Canvas.ScreenRect(pointer).Overlaps(onScreen),
            $"The pointer at {Canvas.ScreenRect(pointer)} covers the {kind} at {onScreen}."
        );
    }

    /// <summary>
    /// A level that the fights bring while the player stands at a chest's bubble waits until the chest is done with: the
    /// taps on the bubble's Open and the chest's Open each open what they say, and the level's screen comes after.
    /// </summary>
    [Fact]
    public void A_new_level_waits_while_a_chests_bubble_is_up_so_that_the_taps_open_the_chest()
    {
        using var game = Driver.Launch();
        game.EnterWorld();
        ALevelAtTheFirstChestsBubble(game);
        game.Wait(1);

        game.Tap("PointInteracitve/General");
        game.Until("UIMapTreasureChest/Btn");
        game.Wait(1);
        game.Tap("UIMapTreasureChest/Btn");
        game.Until("UIAward");
        game.Wait(1);
        game.Back();
        game.UntilGone("UIAward");
        game.Until("UIPlayerLevelUp");
    }

    /// <summary>
    /// A level that comes while the team stands at a bubble that the player leaves alone waits only a moment for a tap:
    /// a player who stands there, and might quit, sees the level's screen before long.
    /// </summary>
    [Fact]
    public void A_new_level_at_a_bubble_left_alone_shows_after_a_moment()
    {
        using var game = Driver.Launch();
        game.EnterWorld();
        ALevelAtTheFirstChestsBubble(game);

        game.Wait(1);
        game.ExpectNo("UIPlayerLevelUp");
        game.Until("UIPlayerLevelUp", 3);
    }

    /// <summary>
    /// A bubble's moment ends with no cliff after which a tap on its way is lost: a tap on its Open as the level that it
    /// held shows, in the screen's first moment, goes through the screen and opens the chest's window over it, and the
    /// level's screen waits beneath for Onward.
    /// </summary>
    [Fact]
    public void A_tap_on_a_bubble_as_the_level_that_it_held_shows_opens_the_chest()
    {
        using var game = Driver.Launch();
        game.EnterWorld();
        ALevelAtTheFirstChestsBubble(game);
        var open = Sight.AreaOf(game.Find("PointInteracitve/General")).Center;
        game.Until(
            () => Utils.UI.FindUI(PrefabUI.UIPlayerLevelUp) is { GameObject.ActiveInHierarchy: true },
            "the level",
            4
        );
        var came = Time.UnscaledNow;

        game.HastyTap(open);
        Assert.True(
            Time.UnscaledNow - came < LogicUIComponent.UnaskedPressSeconds,
            $"the tap came {Time.UnscaledNow - came:F2} s after the screen"
        );
        game.Until("UIMapTreasureChest/Btn");
        game.Back();
        game.UntilGone("UIMapTreasureChest");
        game.Tap("UIPlayerLevelUp/Onward");
        game.UntilGone("UIPlayerLevelUp");
    }

    /// <summary>
    /// A level that waits at a bubble waits on while the chest's window that the bubble's Open brings is up, however
    /// late in the bubble's moment the tap comes and however long the window stands, and shows once it closes.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.95f)]
    public void A_new_level_waits_while_the_chests_window_is_up_and_shows_once_it_closes(float tapAfter)
    {
        using var game = Driver.Launch();
        game.EnterWorld();
        ALevelAtTheFirstChestsBubble(game);
        game.Wait(tapAfter);

        game.Tap("PointInteracitve/General");
        game.Until("UIMapTreasureChest/Btn");
        game.Wait(3);
        game.ExpectNo("UIPlayerLevelUp");
        game.Back();
        game.UntilGone("UIMapTreasureChest");
        game.Until("UIPlayerLevelUp", 3);
    }

    // Clears the first camp, stands at the first chest's bubble and gains a level there.
    private static void ALevelAtTheFirstChestsBubble(Driver game)
    {
        var road = new Explorer(game);
        road.Clear(FirstCamp);
        road.WalkTo(FirstChest);
        game.Until("PointInteracitve/General");
        var level = ClientEntry.Global._Wallet.Level;
        game.OnServer(player => player.Grant(ItemIds.Experience, player.Tables.Get<DRPlayerLevel>(level).Exp));
        ClientEntry.Global.RpcStaminaInfo().Forget();
        game.Until(() => ClientEntry.Global._Wallet.Level > level, "the new level");
    }

    /// <summary>
    /// A bubble that the camera leans to show stands at the edge of the clear part of the view, where the pointer to a
    /// chest runs, as a cage's price above the team: the pointer slides along the edge off it, and the price stays
    /// readable and can be tapped.
    /// </summary>
    [Fact]
    public void The_pointer_to_a_chest_out_of_sight_leaves_a_bubble_at_the_edge_of_the_view_readable()
    {
        using var game = Driver.Launch();
        var pointer = PointerToTheRoadsChest(game);
        new Explorer(game).WalkTo(WrensCage);
        game.Until("PointInteracitve/Cost");
        game.Wait(1.5f);
        var bubble = Canvas.ScreenRect(game.Find("PointInteracitve/Cost").RectTransform);
        var camera = Battle.LogicCamera.mainCamera!;
        var team = Battle.Instance.CenterPosition;
        var way = camera.ScreenToWorldPoint(bubble.Center).XY - team;

        // The chest far beyond the bubble, so that the way to it leaves the view through the bubble.
        var chest = Scenes.FindAll<BossTreasureChest>().First(chest => chest.tableData?.Id == FirstChest);
        chest.Transform.Position2D = team + way.Normalized * 12;
        game.Wait(1);

        Assert.True(game.Sees("Arrows/Arrow/ArrowRoot"), "The pointer is gone.");
        Assert.True(game.Sees("PointInteracitve/Cost"), "The bubble is gone.");
        bubble = Canvas.ScreenRect(game.Find("PointInteracitve/Cost").RectTransform);
        Assert.False(
            Canvas.ScreenRect(pointer).Overlaps(bubble),
            $"The pointer at {Canvas.ScreenRect(pointer)} covers the bubble at {bubble}."
        );
    }

    /// <summary>
    /// A chest that the team has come to stands at the edge of the clear part of the view, where the pointer to the
    /// goal's place runs, as the camera leans just so far as to show it: with the place beyond the chest, the pointer
    /// slides along the edge off the chest, which stays in sight with its bubble or without, where it was drawn over it.
    /// </summary>
    [Fact]
    public void The_pointer_to_the_goals_place_leaves_a_chest_at_the_edge_of_the_view_in_sight()
    {
        using var game = Driver.Launch();
        PointerToTheRoadsChest(game);
        var road = new Explorer(game);
        var battle = Battle.Instance;
        var camera = Battle.LogicCamera.mainCamera!;
        var chest = Scenes.FindAll<BossTreasureChest>().First(chest => chest.tableData?.Id == FirstChest);
        var figure = ViewFraming.Figure(chest.curType, chest.Position);

        // Beside the chest to its right, its bubble kept down, then up.
        foreach (var bubble in new[] { false, true })
        {
            chest.radius = bubble ? 2 : 0.1f;
            road.WalkTo(chest.Position + new Vector2(1.2f, 0), 0.2f, () => false);
            game.Wait(1.5f);
            Assert.Equal(bubble, game.Sees("PointInteracitve/General"));
            battle.PointToTaskPlace(Utils.Table.Load<DRTask>(RoadsWood)!);
            battle.Transform.Find("GoalPlace")!.Position2D =
                battle.CenterPosition + (figure.Center - battle.CenterPosition).Normalized * 12;
            game.Wait(1.5f);

            var onScreen = Rect.FromMinMax(
                Utils.CameraHelp.WordToGUIPos(figure.Min, camera),
                Utils.CameraHelp.WordToGUIPos(figure.Max, camera)
            );
            var pointer = Scenes
                .FindAll<ArrowItem>()
                .Single(arrow => arrow.Root.ActiveInHierarchy && arrow.GoalIcon!.GameObject.ActiveInHierarchy);
            var box = Canvas.ScreenRect(pointer.ArrowRoot.RectTransform);
            Assert.False(
                box.Overlaps(onScreen),
                $"With the chest's bubble {(bubble ? "up" : "down")}, the pointer at {box} covers the chest at {onScreen}."
            );
        }
    }

    /// <summary>
    /// The goal's place lies beyond a chest out of sight, the same way from the team: the pointer to the goal slides
    /// along the edge off the pointer to the chest, and both read, where the one stood on the other and hid it.
    /// </summary>
    [Fact]
    public void The_pointer_to_the_goals_place_and_the_pointer_to_a_chest_the_same_way_stand_apart()
    {
        using var game = Driver.Launch();
        PointerToTheRoadsChest(game);
        var battle = Battle.Instance;
        var chest = Scenes.FindAll<BossTreasureChest>().First(chest => chest.tableData?.Id == FirstChest);
        battle.PointToTaskPlace(Utils.Table.Load<DRTask>(RoadsWood)!);
        battle.Transform.Find("GoalPlace")!.Position2D =
            chest.Position + (chest.Position - battle.CenterPosition).Normalized * 3;
        game.Wait(1.5f);

        var pointers = Scenes
            .FindAll<ArrowItem>()
            .Where(arrow => arrow.Root.ActiveInHierarchy)
            .Select(arrow => Canvas.ScreenRect(arrow.ArrowRoot.RectTransform))
            .ToList();
        Assert.Equal(2, pointers.Count);
        Assert.False(pointers[0].Overlaps(pointers[1]), $"The pointers stand at {pointers[0]} and {pointers[1]}.");
    }

    /// <summary>
    /// The goal leads to a chest out of sight: one pointer shows the way there, the goal's, along the way to walk,
    /// where the chest's own pointed at it as well, straight, and two pointers stood for one chest.
    /// </summary>
    [Fact]
    public void A_chest_at_the_goals_place_has_the_goals_pointer_alone()
    {
        using var game = Driver.Launch();
        PointerToTheRoadsChest(game);
        var battle = Battle.Instance;
        var chest = Scenes.FindAll<BossTreasureChest>().First(chest => chest.tableData?.Id == FirstChest);
        battle.PointToTaskPlace(Utils.Table.Load<DRTask>(RoadsWood)!);
        battle.Transform.Find("GoalPlace")!.Position2D = chest.Position + new Vector2(0.5f, 0);
        game.Wait(1.5f);

        var pointer = Assert.Single(Scenes.FindAll<ArrowItem>(), arrow => arrow.Root.ActiveInHierarchy);
        Assert.True(pointer.GoalIcon!.GameObject.ActiveInHierarchy, "the pointer that shows is the chest's own");
    }

    /// <summary>
    /// The pointer to a chest out of sight runs round the part of the view that the buttons leave clear: wherever the
    /// chest lies, the whole pointer stays between the columns, below the header and above the goal strip, off every
    /// button down the sides.
    /// </summary>
    [Fact]
    public void The_pointer_to_a_chest_out_of_sight_stays_off_the_columns_of_buttons()
    {
        using var game = Driver.Launch();
        var pointer = PointerToTheRoadsChest(game);
        var chest = DropKingGloopsChest(game);
        var clear = ViewFraming.ClearOnScreen(Screen.Size).Grown(0.5f);
        var columns = Scenes
            .FindAll<Button>()
            .Where(button => button.GameObject.ActiveInHierarchy)
            .Select(button => (button.GameObject.Name, Box: Canvas.ScreenRect(button.RectTransform)))
            .Where(button =>
                button.Box.XMax <= ViewFraming.ColumnWidth || button.Box.XMin >= Screen.Size.X - ViewFraming.ColumnWidth
            )
            .ToList();
        Assert.NotEmpty(columns);

        // East, north-east, south-east, west, south-west and north, each beyond the view's edge.
        foreach (var (x, y) in new (float, float)[] { (5, 0), (4, 6), (4, -5), (-5, 0.5f), (-4, -5), (0.5f, 7) })
        {
            chest.Transform.Position2D = Battle.Instance.CenterPosition + new Vector2(x, y);
            game.Wait(1);
            var box = Canvas.ScreenRect(pointer);
            Assert.True(game.Sees("Arrows/Arrow/ArrowRoot"), $"No pointer to a chest at {x}, {y}.");
            Assert.True(
                box.XMin >= clear.XMin && box.XMax <= clear.XMax && box.YMin >= clear.YMin && box.YMax <= clear.YMax,
                $"The pointer to a chest at {x}, {y} stands at {box}, outside the clear part {clear}."
            );
            Assert.DoesNotContain(columns, button => button.Box.Overlaps(box));
        }
    }

    /// <summary>
    /// The pointer runs round the clear part of the view, inset by its own size: a chest that stands in the clear part
    /// outside that track, near any edge, is in sight, and the pointer hides rather than stand beside it; a step out of
    /// the clear part brings it back at that edge.
    /// </summary>
    [Fact]
    public void The_pointer_hides_while_its_chest_stands_in_the_clear_part_of_the_view_near_its_edge()
    {
        using var game = Driver.Launch();
        PointerToTheRoadsChest(game);
        var chest = Scenes.FindAll<BossTreasureChest>().First(chest => chest.tableData?.Id == FirstChest);
        chest.radius = 0.1f;
        var arrow = Scenes.FindAll<ArrowItem>().Single(arrow => arrow.Root.ActiveInHierarchy);
        var camera = Battle.LogicCamera.mainCamera!;
        var clear = ViewFraming.ClearOnScreen(Screen.Size);
        var team = Battle.Instance.CenterPosition;
        var teamOnScreen = Utils.CameraHelp.WordToGUIPos(team, camera);

        // Where the pointer aims, short of the chest: just inside and just outside the right, left and upper edges.
        foreach (
            var (edge, inward) in new (Vector2, Vector2)[]
            {
                (new(clear.XMax, teamOnScreen.Y), new Vector2(-1, 0)),
                (new(clear.XMin, teamOnScreen.Y), new Vector2(1, 0)),
                (new(teamOnScreen.X, clear.YMax), new Vector2(0, -1)),
            }
        )
        {
            foreach (var (by, shown) in new[] { (12f, false), (-12f, true) })
            {
                var aim = camera.ScreenToWorldPoint(edge + inward * by).XY;
                chest.Transform.Position2D = aim + (aim - team).Normalized * arrow.targetOffset;
                game.Wait(1.2f);
                Assert.True(
                    arrow.Root.ActiveInHierarchy == shown,
                    $"The pointer to a chest aimed {by} inside the edge at {edge} is {(shown ? "hidden" : "shown")}."
                );
            }
        }
    }

    /// <summary>
    /// The level's bar, beside the chests left today, says what it counts: the chests opened with an advert, and how
    /// many more bring the next level, or that the level is the highest.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "Open 3 more with an advert for chest level 2.")]
    [InlineData(2, 4, "Open 2 more with an advert for chest level 3.")]
    [InlineData(5, 25, "Chest level 5 is the highest.")]
    public void The_chests_level_says_that_adverts_raise_it_and_how_many_more(int level, int opened, string words)
    {
        using var game = Driver.Launch();
        game.EnterWorld();
        (ClientEntry.Global.ChestAdLevel, ClientEntry.Global.ChestAdExp) = (level, opened);
        Utils.UI.OpenUI(
            PrefabUI.UIMapTreasureChest,
            new Utils.UIParameter.UIMapTreasureChest { worldPoint = Utils.Table.Load<DRWorldPoint>(FirstChest)! }
        );
        game.UntilText("UIMapTreasureChest/LevelWords", words);
    }

    // Its dialog shows the chest that was tapped, a wooden one wooden and a gold one gold, and its bubble a chest.
    [Theory]
    [InlineData("Chest", "World/Points/Chest")]
    [InlineData("ChestGold", "World/Points/ChestGold")]
    [InlineData("ChestBoss", "Main/Chest")]
    public void A_chests_dialog_shows_the_chest_as_it_stands_on_the_map(string onTheMap, string picture)
    {
        using var game = Driver.Launch();
        game.EnterWorld();
        var chests = Utils
            .Table.Rows<DRTreasureChest>()
            .Where(chest => chest.ScenePrefab == onTheMap)
            .Select(c => c.Id);
        var point = Utils.Table.Rows<DRWorldPoint>().First(point => chests.Contains(point.EnemyBox));
        Utils.UI.OpenUI(PrefabUI.UIMapTreasureChest, new Utils.UIParameter.UIMapTreasureChest { worldPoint = point });
        game.Until("UIMapTreasureChest/BoxRoot/Image");
        Assert.Same(
            Resources.Load<Sprite>(picture),
            game.Find("UIMapTreasureChest/BoxRoot/Image").RequireComponent<Image>().Sprite
        );
    }

    [Fact]
    public void A_chests_bubble_shows_a_chest_and_a_beacons_the_way()
    {
        using var game = Driver.Launch();
        game.EnterWorld();
        var road = new Explorer(game);
        road.Clear(FirstCamp);
        road.WalkTo(FirstChest);
        game.Until("PointInteracitve/General/Icon");
        Assert.Same(
            Resources.Load<Sprite>("World/Points/Chest"),
            game.Find("PointInteracitve/General/Icon").RequireComponent<Image>().Sprite
        );
        road.WalkTo(FirstBeacon);
        game.UntilText("PointInteracitve/General/ActionLabel", "Travel");
        Assert.Same(
            Resources.Load<Sprite>("Icons/Functions/Exploring"),
            game.Find("PointInteracitve/General/Icon").RequireComponent<Image>().Sprite
        );
    }

    /// <summary>Clears the first camp, whose reward chest then lies out of sight with the pointer to it showing.</summary>
    private static RectTransform PointerToTheRoadsChest(Driver game)
    {
        game.EnterWorld();
        new Explorer(game).Clear(FirstCamp);
        game.Wait(1);
        game.Until("Arrows/Arrow/ArrowRoot");
        return game.Find("Arrows/Arrow/ArrowRoot").RectTransform;
    }

    /// <summary>Drops King Gloop's chest with its countdown, its own bubble kept down so that the camera keeps still.</summary>
    private static BossTreasureChest DropKingGloopsChest(Driver game)
    {
        var row = Utils.Table.Load<DRWorldPoint>(KingGloop)!;
        BossTreasureChest? chest = null;
        Battle.Instance.DropBossTreasureChest(row, null!, Vector2.Zero, loaded => chest = loaded);
        game.Until(() => chest != null, "the boss's chest");
        chest!.radius = 0.1f;
        return chest;
    }
}
