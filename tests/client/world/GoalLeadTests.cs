using System.Text.RegularExpressions;
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using Lanternmarch.Server;
using Lanternmarch.Tables;
using proto.map;
using proto.task;

namespace Lanternmarch.Client.Tests.World;

using Battle = Lanternmarch.Client.Battle;

/// <summary>Where the goal strip's way leads on the map.</summary>
public sealed class GoalLeadTests
{
    /// <summary>Firefly Glade's goal of 25 kills, which names the camp by the glade's first trees.</summary>
    private const int GladeKills = 60280;

    private const int NamedCamp = 601001;

    /// <summary>The mushroom hollow's goal of 25 kills, beyond the glade's gate and the river.</summary>
    private const int HollowKills = 60320;

    /// <summary>The mushroom hollow's beacon, just beyond the glade's gate.</summary>
    private const int HollowBeacon = 101002;

    /// <summary>Firefly Glade's goal of 120 wood, which names the glade's first tree.</summary>
    private const int GladeWood = 60290;

    private const int NamedTree = 801001;

    /// <summary>The glade's two other trees short of its gate, beside the named one and across the glade.</summary>
    private const int NextTree = 801002;

    private const int FarTree = 801003;

    /// <summary>The glade's gate; Whisperwood's gates further on follow it in number.</summary>
    private const int GladeGate = 201001;

    private const int Wood = 1007000;

    /// <summary>King's Common's goal of 10 more wood, whose trees stand beyond a wood from its beacon.</summary>
    private const int KingsCommonWood = 60235;

    /// <summary>The goal of the city's beacon, whose place lies in the city.</summary>
    private const int CityBeacon = 60265;

    /// <summary>The city's goal of setting out for Whisperwood, by its north gate.</summary>
    private const int ToWhisperwood = 60270;

    /// <summary>The city's beacon, in the middle of its square.</summary>
    private const int CityBeaconPoint = 100002;

    /// <summary>King's Common's way on into the city.</summary>
    private const int CityGate = 500001;

    /// <summary>The city's north gate, the way to Whisperwood.</summary>
    private const int NorthGate = 500002;

    /// <summary>The goal of freeing Maribel, whose cage stands by the Mill Bridge.</summary>
    private const int RescueMaribel = 60180;

    private const int MaribelsCage = 300002;

    /// <summary>The words by the Old Road's first beacon, heard as a new player sets out.</summary>
    private const int FirstWords = 400001;

    private static GlobalComponent Global => ClientEntry.Global;

    /// <summary>
    /// A goal of kills whose camp is beaten and still refilling: the strip's way, which the pointer to the goal follows,
    /// leads to the nearest camp that holds foes, where the goal moves on, and not to the empty camp that it names; the
    /// camera that follows the team leans towards that camp as the goal's point, as it did towards the empty one.
    /// </summary>
    [Fact]
    public void A_goal_of_kills_leads_past_its_beaten_camp_to_one_that_holds_foes()
    {
        using var game = LaunchWithGoal(
            GladeKills,
            AccountKind.Veteran,
            game => game.EnterWithEveryPointOpen("Whisperwood")
        );

        var named = ClearedWhereLed(game, NamedCamp);
        Assert.Equal(0, named.curAmount);
        Assert.Equal((int)TaskState.TaskProgress, Global.MainTask!.State);
        // Of the camps whose kills count, open to the team and not beaten, none stands nearer than the one led to.
        var counted = Explorer
            .Points()
            .OfType<MapEnemyPoint>()
            .Where(camp => !camp.EnemyPointLock && Utils.Table.Load<DRWorldPoint>(camp.pointID)!.EnemyBox == 0)
            .ToList();
        LeadsToTheNearestLeft(game, counted, "camp", "the beaten camp");
    }

    /// <summary>
    /// A goal of gathering whose tree is felled and growing again: the strip's way leads to the nearest tree that still
    /// stands and gives the same wood, and neither back to the stump that it names nor to a vein; the camera leans
    /// towards that tree as the goal's point, where it leaned towards the stump and left the tree under a column.
    /// </summary>
    [Fact]
    public void A_goal_of_gathering_leads_past_its_felled_tree_to_one_that_still_stands()
    {
        using var game = LaunchWithGoal(
            GladeWood,
            AccountKind.Veteran,
            game => game.EnterWithEveryPointOpen("Whisperwood")
        );

        var named = ClearedWhereLed(game, NamedTree);
        Assert.True(named.UsedUp);
        Assert.Equal((int)TaskState.TaskProgress, Global.MainTask!.State);
        var trees = Explorer
            .Points()
            .OfType<MapResourcePoint>()
            .Where(tree =>
                Utils
                    .Table.Load<DRDrop>(Utils.Table.Load<DRWorldPoint>(tree.pointID)!.Drop)!
                    .RegularDrop.Exists(entry => entry.inters[0] == Wood)
            )
            .ToList();
        LeadsToTheNearestLeft(game, trees, "tree", "the felled tree");
    }

    /// <summary>
    /// Firefly Glade short of its gate holds three trees: once all three are felled, the first still growing back as
    /// the last falls, the strip's way to the stump that the goal names says how soon it grows back, and it does, where the player waited by it with nothing to tell.
    /// </summary>
    [Fact]
    public void A_goal_of_gathering_with_every_tree_felled_says_how_soon_its_stump_grows_back()
    {
        using var game = LaunchInTheGladeShortOfItsGate();
        var road = new Explorer(game);
        road.Rest(3);
        var battle = Battle.Instance;

        road.Clear(NamedTree);
        road.Clear(NextTree);
        road.Clear(FarTree);
        road.Rest(1);
        Assert.All([FarTree, NamedTree, NextTree], tree => Assert.True(Explorer.Point(tree).Spent, $"{tree} felled"));
        game.Tap("UITaskGuide");
        Assert.True(battle.IsLookTaskPoint);
        Assert.Equal(Explorer.Point(NamedTree).Position, battle.GoalPlace);
        game.Until("UITips");
        var said = string.Join(" ", game.Find("UITips").GetComponentsInChildren<Text>().Select(text => text.Value));
        var seconds = int.Parse(Regex.Match(said, @"grows back in (\d+) s").Groups[1].Value);
        Assert.InRange(seconds, 1, 40);
        game.Until(() => !battle.IsLookTaskPoint, "the look to end");
        road.WalkTo(Explorer.Point(NamedTree).Position, 0.9f, () => false);
        var gathered = Global.MainTask!.Value;
        game.Until(() => Global.MainTask!.Value > gathered, "the stump to grow back and be felled", seconds + 10);
    }

    /// <summary>
    /// A stump refills only while the camera is near it: one whose time has come while the team is away stands again
    /// as soon as the team comes back. With the glade's three felled and the team gone on from the named one past its
    /// time, the strip's way leads to it with no tip of a wait, where it said that it grew back in 1 s; and it stands
    /// there to be felled.
    /// </summary>
    [Fact]
    public void A_stump_whose_time_has_come_while_the_team_was_away_counts_as_standing()
    {
        using var game = LaunchInTheGladeShortOfItsGate();
        var road = new Explorer(game);
        road.Rest(3);
        var battle = Battle.Instance;
        var named = Explorer.Point(NamedTree);

        road.Clear(NamedTree);
        road.Clear(NextTree);
        road.Clear(FarTree);
        road.Linger(() => Time.UnscaledNow > named.RefillDue + 1, "the named stump's time to pass", 60);
        Assert.True(named.UsedUp, "the stump out of sight is still a stump");
        Assert.True(Explorer.Point(FarTree).UsedUp);
        game.Tap("UITaskGuide");
        Assert.True(battle.IsLookTaskPoint);
        Assert.Equal(named.Position, battle.GoalPlace);
        road.Rest(0.5f);
        Assert.False(
            game.Sees("UITips") && game.TextOf("UITips").Contains("grows back"),
            $"the tip says \"{(game.Sees("UITips") ? game.TextOf("UITips") : "")}\""
        );
        game.Until(() => !battle.IsLookTaskPoint, "the look to end");
        road.WalkTo(named.Position, 0.9f, () => false);
        var gathered = Global.MainTask!.Value;
        game.Until(() => Global.MainTask!.Value > gathered, "the tree to stand again and be felled", 15);
    }

    /// <summary>
    /// A game of <paramref name="account"/> with <paramref name="goal"/> begun as the main goal, after
    /// <paramref name="first"/> on the server, restarted and <paramref name="entered"/> (the world, by default).
    /// </summary>
    private static Driver LaunchWithGoal(
        int goal,
        AccountKind account,
        Action<Driver>? entered = null,
        Action<Player>? first = null
    ) =>
        Driver
            .Launch(new() { Account = account })
            .SetUp(game =>
            {
                game.EnterWorld();
                game.OnServer(player =>
                {
                    first?.Invoke(player);
                    player.BeginMainTask(player.Tables.Get<DRTask>(goal));
                });
                game.Restart();
                (entered ?? (game => game.EnterWorld()))(game);
            });

    /// <summary>Firefly Glade with the goal of wood and its gate and those past it closed: only its three trees serve.</summary>
    private static Driver LaunchInTheGladeShortOfItsGate() =>
        Driver
            .Launch(new() { Account = AccountKind.Veteran })
            .SetUp(game =>
            {
                game.EnterWorld();
                game.OnServer(player => player.BeginMainTask(player.Tables.Get<DRTask>(GladeWood)));
                game.GoWithEveryPointOpen("Whisperwood");
                game.Server.Game.Run(
                    Global.User!.Id,
                    player =>
                        player
                            .State<WorldPoints>()
                            .Data.Keys.Where(id => id / 100 == GladeGate / 100)
                            .ToList()
                            .ForEach(id => player.State<WorldPoints>().Data.Remove(id))
                );
                game.Restart();
                game.EnterWorld();
                MapTunnelPoint.TransToPos = new Vector2(0, 2);
                Utils.Game.ChangeSceneMap("Whisperwood");
                game.Until(
                    () => Battle.Instance.CurStayChunk?.Table?.Scene == "Whisperwood",
                    "the team in Whisperwood"
                );
            });

    /// <summary>
    /// A goal whose place lies on another map, as the city's beacon does while the team is on the road: the strip's way
    /// leads to the way into that map, rather than telling that the place is elsewhere.
    /// </summary>
    [Fact]
    public void A_goal_on_another_map_leads_to_the_way_there()
    {
        using var game = LaunchWithGoal(CityBeacon, AccountKind.New);
        new Explorer(game).Rest(3);
        var battle = Battle.Instance;

        game.Tap("UITaskGuide");
        Assert.True(battle.IsLookTaskPoint);
        Assert.Equal(Explorer.Point(CityGate).Position, battle.GoalPlace);
        game.ExpectNo("UITips");
    }

    /// <summary>
    /// King's Common's trees of its goal of wood stand beyond a wood from its beacon. A player who taps the strip and then
    /// walks by the stick where the goal's pointer points, turning as it turns, comes in sight of them, where the
    /// pointer pointed straight at them across the wood and held the team against it.
    /// </summary>
    [Fact]
    public void Walking_where_the_goals_pointer_points_leads_round_a_wood_to_the_goals_place()
    {
        using var game = LaunchWithGoal(KingsCommonWood, AccountKind.Veteran);
        ClientEntry.Global.GM_OpenMapPoint();
        MapTunnelPoint.TransToPos = new Vector2(2, 79.5f);
        Utils.Game.ChangeSceneMap("NoviceBattle");
        game.Until(
            () => !StandaloneGame.Instance.isLoading && Battle.Instance.CurStayChunk?.Table?.Scene == "NoviceBattle",
            "the team by King's Common's beacon"
        );
        new Explorer(game).Rest(3);
        var battle = Battle.Instance;
        game.Tap("UITaskGuide");
        game.Until(() => !battle.IsLookTaskPoint, "the look to end");
        game.Wait(1.5f);
        Assert.NotNull(GoalPointer());

        FollowThePointer(game, 40);
        Assert.True(
            GoalPointer() is null,
            $"The team that followed the pointer stands at {battle.CenterPosition}, {battle.TeamDistance(battle.GoalPlace!.Value):0.0} from the trees at {battle.GoalPlace}, with the pointer still up."
        );
    }

    /// <summary>
    /// A player who walks where the pointer points, a step at a time, sees it keep to its way and turn only as the way
    /// turns, and comes in sight of the goal's place. In the city the way from beside its beacon to its north gate runs
    /// between benches, planters and lamps, which the team brushes against, where the pointer swung round behind the
    /// team as a step took it past a planter. In Whisperwood the mushroom hollow's goal of kills leads from the valley's
    /// entry up through the glade and over the river, by a way that winds round woods and water. From the hollow's
    /// beacon, whose bubble and pillar stand over the team as the camera leans to show them, the heroes' own heads fill
    /// the edge of the view where the way leaves it: the pointer stands beside them, on the side that it points to,
    /// where it slid round the edge to the far side of the team and pointed one way from the other.
    /// </summary>
    [Theory]
    [InlineData("the city's north gate")]
    [InlineData("the mushroom hollow's camp")]
    [InlineData("the mushroom hollow's camp from its beacon")]
    public void The_goals_pointer_keeps_its_way_as_the_team_follows_it_step_by_step(string place)
    {
        var city = place == "the city's north gate";
        using var game = city
            ? LaunchWithGoal(
                ToWhisperwood,
                AccountKind.New,
                game =>
                {
                    game.EnterWorld();
                    game.Go("SceneMain");
                }
            )
            : LaunchWithGoal(HollowKills, AccountKind.Veteran, game => game.EnterWithEveryPointOpen("Whisperwood"));
        if (city)
            new Explorer(game).WalkTo(
                Explorer.Point(CityBeaconPoint).Position + new Vector2(-5.3f, 2.5f),
                0.3f,
                () => false
            );
        else if (place.EndsWith("from its beacon"))
            new Explorer(game).WalkTo(((MapTeleportPoint)Explorer.Point(HollowBeacon)).Landing, 0.3f, () => false);
        var battle = Battle.Instance;
        new Explorer(game).Rest(2);
        game.Tap("UITaskGuide");
        game.Until(() => !battle.IsLookTaskPoint, "the look to end");
        game.Wait(1.5f);
        Assert.NotNull(GoalPointer());

        var steps = FollowThePointer(game, 40);
        var turns = steps
            .Zip(steps.Skip(1))
            .Select(pair =>
                (pair.First.Team, Turn: MathF.Abs(Mathf.DeltaAngle(pair.First.Towards, pair.Second.Towards)))
            )
            .ToList();
        Assert.True(
            turns.All(step => step.Turn < 90),
            "The pointer swung round as the team followed it: "
                + string.Join(
                    ", ",
                    turns.Where(step => step.Turn >= 90).Select(step => $"by {step.Turn:0} degrees after {step.Team}")
                )
        );
        var astray = steps.Where(step => MathF.Abs(Mathf.DeltaAngle(step.Towards, step.Stands)) > 60).ToList();
        Assert.True(
            astray.Count == 0,
            "The pointer stood on one side of the team and pointed another way: "
                + string.Join(
                    ", ",
                    astray.Select(step => $"at {step.Stands:0} degrees, towards {step.Towards:0}, by {step.Team}")
                )
        );
        Assert.True(
            GoalPointer() is null,
            $"The team that followed the pointer stands at {battle.CenterPosition}, {battle.TeamDistance(battle.GoalPlace!.Value):0.0} from {place} at {battle.GoalPlace}, with the pointer still up."
        );
    }

    /// <summary>
    /// A team that comes into a map with a goal whose place lies behind a wood: the map's cells are not yet known, and
    /// the way there takes some frames to find, more for a place further off. Every frame that the goal's pointer shows
    /// from the arrival on, it points where it points once the way is known, where it first pointed straight at the
    /// place, into the wood, and then swung round to the way.
    /// </summary>
    [Theory]
    [InlineData(KingsCommonWood, "NoviceBattle", 2f, 79.5f)]
    [InlineData(GladeWood, "Whisperwood", 0f, 2f)]
    public void The_goals_pointer_on_a_map_just_entered_never_points_a_way_that_it_takes_back(
        int goal,
        string scene,
        float x,
        float y
    )
    {
        using var game = LaunchWithGoal(goal, AccountKind.Veteran);
        ClientEntry.Global.GM_OpenMapPoint();
        MapTunnelPoint.TransToPos = new Vector2(x, y);
        Utils.Game.ChangeSceneMap(scene);
        const int Frames = 300;
        var shown = new List<(int Frame, float Towards)>();
        for (var frame = 0; frame < Frames; frame++)
        {
            game.Step();
            if (GoalPointer() is { } pointer)
                shown.Add((frame, pointer.ArrowRoot.LocalAngle));
        }
        Assert.True(
            shown.Count > 0 && shown[^1].Frame == Frames - 1,
            "The goal's pointer is not up once the way is known."
        );
        var known = shown[^1].Towards;
        var taken = shown.Where(seen => MathF.Abs(Mathf.DeltaAngle(seen.Towards, known)) > 10).ToList();
        Assert.True(
            taken.Count == 0,
            $"The pointer, which comes to point at {known:0} degrees, first pointed "
                + string.Join(", ", taken.Take(6).Select(seen => $"at {seen.Towards:0} in frame {seen.Frame}"))
        );
    }

    /// <summary>
    /// The goal's pointer wears the goal's icon on its own arrow, which frames it on every side whichever way it points:
    /// the icon alone at the edge of the view, a bare arrowhead beside it, read as one more thing on the map, such as a
    /// pile of wood.
    /// </summary>
    [Fact]
    public void The_goals_pointer_frames_its_icon_on_every_side_and_is_no_larger_than_a_hero()
    {
        using var game = LaunchWithGoal(KingsCommonWood, AccountKind.Veteran);
        ClientEntry.Global.GM_OpenMapPoint();
        MapTunnelPoint.TransToPos = new Vector2(2f, 79.5f);
        Utils.Game.ChangeSceneMap("NoviceBattle");
        game.Until(() => GoalPointer() != null, "the goal's pointer");
        game.Wait(1);
        var pointer = GoalPointer()!;
        var icon = Canvas.ScreenRect(pointer.GoalIcon!.RectTransform);
        const float Beyond = 4;
        Vector2[] round =
        [
            new(icon.Center.X, icon.YMax + Beyond),
            new(icon.Center.X, icon.YMin - Beyond),
            new(icon.XMin - Beyond, icon.Center.Y),
            new(icon.XMax + Beyond, icon.Center.Y),
        ];
        var worn = Colours(game, round);
        pointer.ArrowRoot.SetActive(false);
        game.Step();
        var bare = Colours(game, round);
        pointer.ArrowRoot.SetActive(true);
        for (var side = 0; side < round.Length; side++)
            Assert.True(
                worn[side] != bare[side],
                $"At {round[side]}, beside the icon at {icon}, the pointer pointing at {pointer.ArrowRoot.LocalAngle:0} degrees shows the map."
            );

        // And it stays a sign beside the map's things rather than the largest of them: no larger than a hero's figure,
        // where it stood wider than the hero and hid much of the road it pointed along.
        var lead = Battle.Instance!.HeroTeams[0].Transform.Position2D;
        var camera = Utils.CameraHelp.GetSceneCamera()!;
        var (low, high) = (
            Utils.CameraHelp.WordToGUIPos(lead + ViewFraming.Head.Min, camera),
            Utils.CameraHelp.WordToGUIPos(lead + ViewFraming.Head.Max, camera)
        );
        var drawn = Canvas.ScreenRect((RectTransform)pointer.ArrowRoot);
        Assert.True(
            drawn.Width <= high.X - low.X && drawn.Height <= high.Y - low.Y,
            $"The pointer is drawn {drawn.Size}, over a hero's head of {high - low}."
        );
    }

    private static uint[] Colours(Driver game, Vector2[] points)
    {
        using var picture = game.View.Capture();
        var (across, down) = ((float)picture.Width / Screen.Width, (float)picture.Height / Screen.Height);
        return
        [
            .. points.Select(at => (uint)picture.GetPixel((int)(at.X * across), (int)((Screen.Height - at.Y) * down))),
        ];
    }

    /// <summary>
    /// Walks by the stick where the goal's pointer points, a short step at a time, turning as it turns, until it goes or
    /// <paramref name="seconds"/> have passed: where the team stood before each step, where the pointer then pointed,
    /// and which way from the team on the screen it stood, in degrees.
    /// </summary>
    private static List<(Vector2 Team, float Towards, float Stands)> FollowThePointer(Driver game, float seconds)
    {
        var steps = new List<(Vector2 Team, float Towards, float Stands)>();
        var thumb = new Vector2(360, 400);
        var end = Time.UnscaledNow + seconds;
        while (GoalPointer() is { } pointer && Time.UnscaledNow < end)
        {
            var towards = pointer.ArrowRoot.LocalAngle + 90;
            var team = Utils.CameraHelp.WordToGUIPos(Battle.Instance.CenterPosition, Battle.LogicCamera.mainCamera!);
            var from = Canvas.ScreenRect(pointer.ArrowRoot.RectTransform).Center - team;
            steps.Add((Battle.Instance.CenterPosition, towards, MathF.Atan2(from.Y, from.X) * Mathf.Rad2Deg));
            var along = new Vector2(MathF.Cos(towards * Mathf.Deg2Rad), MathF.Sin(towards * Mathf.Deg2Rad));
            game.Drag(thumb, thumb + along * 90, 0.05f, 0.5f);
        }
        return steps;
    }

    private static ArrowItem? GoalPointer() =>
        Scenes
            .FindAll<ArrowItem>()
            .FirstOrDefault(arrow => arrow.Root.ActiveInHierarchy && arrow.GoalIcon!.GameObject.ActiveInHierarchy);

    /// <summary>
    /// A tap on the strip shows the way to the point that the goal names, and the team then clears it, its camp beaten or
    /// its tree felled, and rests beside it.
    /// </summary>
    private static MapBasePoint ClearedWhereLed(Driver game, int named)
    {
        var road = new Explorer(game);
        road.Rest(3);
        var battle = Battle.Instance;
        var point = Explorer.Point(named);

        game.Tap("UITaskGuide");
        Assert.True(battle.IsLookTaskPoint);
        Assert.True(
            Vector2.Distance(point.Position, battle.GoalPlace!.Value) < 1.5f,
            $"the way leads to {battle.GoalPlace}"
        );
        game.Until(() => !battle.IsLookTaskPoint, "the look to end");

        road.Clear(named);
        road.Rest(2);
        return point;
    }

    /// <summary>
    /// A tap on the strip leads the way to one of <paramref name="points"/> that is not used up, with none of the others
    /// left nearer the team, and the camera leans towards it as the goal's point.
    /// </summary>
    private static void LeadsToTheNearestLeft(
        Driver game,
        IReadOnlyList<MapBasePoint> points,
        string kind,
        string passed
    )
    {
        var battle = Battle.Instance;
        game.Tap("UITaskGuide");
        Assert.True(battle.IsLookTaskPoint);
        var led = points.SingleOrDefault(point => point.Position == battle.GoalPlace);
        Assert.True(led is not null, $"the way leads to {battle.GoalPlace}, by {passed}");
        Assert.False(led!.UsedUp);
        Assert.DoesNotContain(
            points,
            point => !point.UsedUp && battle.TeamDistance(point.Position) < battle.TeamDistance(led.Position)
        );
        Assert.True(
            battle.GoalPoint() == led,
            $"the camera leans towards point {battle.GoalPoint()?.pointID}, where the way leads to {kind} {led.pointID}"
        );
    }

    /// <summary>
    /// A tap on the strip shows the goal's own place, the cage of the captive to free or the gate that the goal leads
    /// through (from the road, the way on into the city, whose north gate lies beyond), and the camera comes back from
    /// it to the team in a straight damped line, never more than a sixth of the view's width in a frame and within two
    /// seconds and a quarter, so that the player sees the land slide by between and which way the place lies, where it
    /// jumped back to the team at once, and then went a view's width and more in a frame from a place far off.
    /// </summary>
    [Theory]
    [InlineData(RescueMaribel, "", MaribelsCage)]
    [InlineData(ToWhisperwood, "SceneMain", NorthGate)]
    [InlineData(ToWhisperwood, "", CityGate)]
    public void The_strips_look_shows_the_goals_place_and_pans_back_the_way_to_the_team(
        int goal,
        string scene,
        int shown
    )
    {
        using var game = LaunchWithGoal(
            goal,
            AccountKind.New,
            game =>
            {
                game.EnterWorld();
                if (scene != "")
                    game.Go(scene);
            },
            // The road's first words, whose look at Wren's cage would take the camera from the goal's.
            player => player.CompletePoint(FirstWords)
        );
        new Explorer(game).Rest(3);
        var battle = Battle.Instance;
        var camera = Battle.LogicCamera;
        var point = Explorer.Point(shown);
        var figure = ViewFraming.Figure(ViewFraming.KindOf(point), point.Position);
        bool Shows() =>
            ViewFraming.Shows(camera.CameraPostion, figure, camera.mainCamera!.WorldRect.Size, Screen.Height);

        game.Tap("UITaskGuide");
        Assert.Equal(point.Position, battle.GoalPlace);
        game.Until(() => !battle.IsLookTaskPoint || Shows(), "the camera to show the goal's place");
        Assert.True(battle.IsLookTaskPoint && Shows(), $"the look ended with the camera at {camera.CameraPostion}");

        // Where the camera stood in the look's last frame, and how far it goes in each frame after, until it is back
        // with the team and a second on.
        var from = camera.CameraPostion;
        for (var frame = 0; frame < 300 && battle.IsLookTaskPoint; frame++)
        {
            from = camera.CameraPostion;
            game.Step();
        }
        Assert.False(battle.IsLookTaskPoint, "the look never ended");
        var way = Vector2.Distance(from, battle.CenterPosition);
        var view = camera.mainCamera!.WorldRect.Size.X;
        var longest = Vector2.Distance(from, camera.CameraPostion);
        var panned = 1;
        for (; camera.PanningBack && panned < 5 * Time.FramesPerSecond; panned++)
            longest = Math.Max(longest, StepOf(game, camera));
        for (var frame = 0; frame < Time.FramesPerSecond; frame++)
            longest = Math.Max(longest, StepOf(game, camera));
        // A frame that takes the camera further than a sixth of the view's width leaves the player nothing to follow of
        // the land between; and a pan of the longest look, 16 views off, that takes over two seconds keeps them waiting.
        Assert.True(
            longest <= view / 6,
            $"The camera came back {way:0.0} from {from} to the team at {battle.CenterPosition} by a jump of {longest:0.00} in a frame, where the view is {view:0.0} wide."
        );
        Assert.True(
            panned <= 2 * Time.FramesPerSecond + Time.FramesPerSecond / 4,
            $"The camera took {panned / (float)Time.FramesPerSecond:0.00} s to pan back {way:0.0} to the team."
        );
        new Explorer(game).ExpectTeamFramed();
    }

    // How far the camera goes in a frame.
    private static float StepOf(Driver game, SceneCamera camera)
    {
        var before = camera.CameraPostion;
        game.Step();
        return Vector2.Distance(before, camera.CameraPostion);
    }
}
