using System.Globalization;
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Server;
using Lanternmarch.Tables;
using proto.task;

namespace Lanternmarch.Client.Tests.World;

using Battle = Lanternmarch.Client.Battle;

/// <summary>
/// The camera keeps the team's heads, and the point of the goal that the team walks to, in the part of the view that
/// the main screen's buttons leave clear, on both shapes of window.
/// </summary>
public sealed class TeamFramingTests
{
    private const int FirstCamp = 600001;
    private const int WrenCage = 300001;

    // A goal of opening, beating or using the one map point that it names.
    private const int PointGoal = 106;

    /// <summary>Emberhaven's way on to Whisperwood, and the goal that names it.</summary>
    private const int NorthGate = 500002;

    private const int ToWhisperwood = 60270;

    /// <summary>The arch of a city's gate round its feet, as its picture draws it: the stones round the doorway.</summary>
    private static readonly Rect GateArch = Rect.FromMinMax(new(-0.64f, 0), new(0.64f, 1.2f));

    /// <summary>Wren, Maribel and Nia, whom the Old Road's goals bring into the team.</summary>
    private static readonly int[] FirstRecruits = [2000002, 2000003, 2000004];

    // How near the team comes to the goal's point before it looks: in sight, beyond the reach of its bubble.
    private const float Approach = 3.5f;

    // Game seconds that the heroes take to gather round the team's centre once it stands still, and the camera to come
    // to rest.
    private const float Settle = 3;

    /// <summary>
    /// A new player walks the Old Road from goal to goal, up to the first camp, Wren's cage and the wood to gather: as
    /// the team comes within sight of each, the goal's point stands in the clear above the team, where it stood under
    /// the header; and all the while, through the camp's fight too, every head of the team stays clear of the header,
    /// the columns, the goal strip and the stick, where a hero fighting beside the camp stood under a column.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(1560)]
    public void The_team_and_the_goal_that_it_walks_to_stand_in_the_clear(int height)
    {
        using var game = Driver.Launch(new() { Window = new(Screen.CanvasWidth, height) });
        game.EnterWorld();
        var road = new Explorer(game);
        List<string> faults = [];
        var frames = 0;
        void Watch()
        {
            // The camera follows the team, rather than showing the player some other place for a moment.
            if (++frames % 10 == 0 && Battle.LogicCamera.FollowsTeam && !Battle.Instance.IsLookTaskPoint)
                faults.AddRange(ClearView.HeadsOutside());
        }

        game.Stepped += Watch;
        try
        {
            ComeInSightOfTheGoal(road);
            road.Clear(FirstCamp);
            Claim(game, road);
            ComeInSightOfTheGoal(road);
            road.Use(WrenCage);
            road.Rest(3);
            Claim(game, road);
            ComeInSightOfTheGoal(road);
        }
        finally
        {
            game.Stepped -= Watch;
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(6)));

        void ComeInSightOfTheGoal(Explorer road)
        {
            var (goal, point) = GoalPoint();
            road.WalkTo(point.Position, Approach, () => false);
            road.Rest(Settle);
            var figure = ViewFraming.Figure(point);
            if (!ClearView.ShowsAsFarAsTheTeamAllows(figure))
                faults.Add(
                    $"The point {point.pointID} of goal {goal} at {figure.Min}-{figure.Max} is not in the clear from {ClearView.Look}, which could lean further."
                );
        }
    }

    /// <summary>
    /// At Emberhaven's north gate, the way out of the city to Whisperwood, the bubble bids the team set out, in either
    /// language, where it bade it enter.
    /// </summary>
    [Theory]
    [InlineData("en", "Set out")]
    [InlineData("zh", "出发")]
    public void The_citys_gate_bids_the_team_set_out(string language, string verb)
    {
        using var game = Driver.Launch(new() { Account = AccountKind.New, Language = language });
        game.EnterWorld();
        game.OnServer(player => player.BeginMainTask(player.Tables.Get<DRTask>(ToWhisperwood)));
        game.Restart();
        game.EnterWorld();
        game.Go("SceneMain");
        var gate = Explorer.Point(NorthGate);
        new Explorer(game).WalkTo(gate.Position + new Vector2(0, -1.5f), 0.3f, () => false);
        game.UntilText("UIWorldMain/PointDialogType/ActionLabel", verb);
    }

    /// <summary>
    /// The team of four comes up the street to stand east of Emberhaven's north gate, the way on to Whisperwood that
    /// the goal names: the camera leans until the whole of the gate's arch stands in the clear, as far as the heads
    /// allow, where it held a box narrower than the arch and left the arch's west side under the left-hand column.
    /// </summary>
    [Fact]
    public void The_gate_that_the_goal_leads_through_stands_whole_in_the_clear()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.New });
        game.EnterWorld();
        game.OnServer(player =>
        {
            foreach (var role in FirstRecruits)
                player.AddHero(role);
            player.SetTeam(player.Heroes().Select(hero => hero.Id).ToList());
            player.BeginMainTask(player.Tables.Get<DRTask>(ToWhisperwood));
        });
        game.Restart();
        game.EnterWorld();
        game.Go("SceneMain");
        var road = new Explorer(game);
        var gate = Explorer.Point(NorthGate);
        road.WalkTo(gate.Position + new Vector2(2.2f, -4), 0.3f, () => false);
        road.WalkTo(gate.Position + new Vector2(2.2f, -0.6f), 0.2f, () => false);
        road.Rest(Settle);

        Assert.Equal(4, Battle.Instance.HeroTeams.Count);
        Assert.Same(gate, Battle.Instance.GoalPoint());
        var arch = Rect.FromMinMax(gate.Position + GateArch.Min, gate.Position + GateArch.Max);
        Assert.True(
            ClearView.ShowsAsFarAsTheTeamAllows(arch),
            $"The gate's arch at {arch.Min}-{arch.Max} is not in the clear from {ClearView.Look}, which could lean further."
        );
    }

    /// <summary>
    /// A team of four walks north with its last hero slowed, too slow to keep up at its own pace even where it walks
    /// back to the team from afar: it trails ever further behind until its head would leave the clear over the stick,
    /// then walks faster and keeps up, so that the heads never spread taller than the clear holds and every one stays in
    /// the clear all the way, where it walked on at its own pace and the camera lost a head.
    /// </summary>
    [Fact]
    public void A_hero_that_trails_the_walking_team_catches_up_before_its_head_leaves_the_clear()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran, Developer = true });
        game.EnterWorld();
        game.OnServer(player => player.SetTeam(player.Heroes().Take(4).Select(hero => hero.Id).ToList()));
        game.Restart();
        game.EnterWithEveryPointOpen("Whisperwood");
        game.Wait(Settle);
        var team = Battle.Instance.HeroTeams;
        Assert.Equal(4, team.Count);
        var room = ViewFraming.Room(Battle.LogicCamera.mainCamera!.WorldRect.Size, Screen.Height);
        List<string> faults = [];
        var tallest = 0f;
        void Watch()
        {
            tallest = Math.Max(
                tallest,
                ViewFraming.Heads(team.Select(hero => hero.Transform.Position2D))!.Value.Height
            );
            if (Battle.LogicCamera.FollowsTeam && !Battle.Instance.IsLookTaskPoint)
                faults.AddRange(ClearView.HeadsOutside());
        }

        // The hero that the gathering left hindmost: one slowed at the front is jostled along by those behind.
        team.MinBy(hero => hero.Transform.Position2D.Y)!.SetSpeedHold(TrailingPace);
        game.Stepped += Watch;
        try
        {
            game.Keys(6, Key.W);
        }
        finally
        {
            game.Stepped -= Watch;
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(6)));
        Assert.True(
            tallest > room.Y - 0.3f && tallest <= room.Y,
            $"The heads spread {tallest:0.00} tall at most, where the clear over the stick holds {room.Y:0.00}."
        );
    }

    // Of its own pace, how fast the last hero walks as it trails the team.
    private const float TrailingPace = 0.7f;

    /// <summary>
    /// The team climbs up the view a long step a frame, each step taken in the frame after the team's heads were named to
    /// the camera, as a hero's dash at a foe is: at the end of every frame every head stands in the clear, where the
    /// camera kept the heads as they stood before the step and left the leading one a step under the header for as
    /// long as the climb went on.
    /// </summary>
    [Fact]
    public void Heads_that_move_after_they_were_named_in_a_frame_stay_in_the_clear()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWithEveryPointOpen("Whisperwood");
        game.Wait(Settle);
        var team = Battle.Instance.HeroTeams.Where(hero => hero != null && !hero.IsDead).ToList();
        var clear = ViewFraming.Clear(Battle.LogicCamera.mainCamera!.WorldRect.Size, Screen.Height);
        var top = ClearView.Look.Y + clear.YMax;
        var climb = new GameObject("Climb").AddComponent<Climb>();
        climb.Team = team;
        List<string> faults = [];
        for (var frame = 0; frame < 24; frame++)
        {
            game.Step();
            if (Battle.LogicCamera.FollowsTeam && !Battle.Instance.IsLookTaskPoint)
                faults.AddRange(ClearView.HeadsOutside());
        }
        climb.Team = [];

        var heads = ViewFraming.Heads(team.Select(hero => hero.Transform.Position2D))!.Value;
        Assert.True(
            heads.YMin > top,
            $"The heads climbed to {heads.YMin:0.00}, short of the clear's top at {top:0.00}."
        );
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(6)));
    }

    /// <summary>Carries the team up the map in every frame's update, after the battle's.</summary>
    private sealed class Climb : Behaviour
    {
        public List<Hero> Team { get; set; } = [];

        protected override void Update()
        {
            foreach (var hero in Team)
                hero.SetPosition(hero.WPosition + Vector2.Up * 0.25f);
        }
    }

    /// <summary>
    /// The first camp is beaten and its goal waits on the strip for its claim, with the team below the camp: the camera
    /// leans up to the camp as it did while the goal was under way, where it let go of the goal's point once its count
    /// was met and left it under the header beside the team that stood there to claim it.
    /// </summary>
    [Fact]
    public void The_goals_point_stays_in_the_clear_while_its_reward_waits()
    {
        using var game = Driver.Launch(new());
        game.EnterWorld();
        var road = new Explorer(game);
        road.Clear(FirstCamp);
        road.Rest(1);
        Assert.Equal((int)TaskState.TaskFinished, ClientEntry.Global.MainTask!.State);
        var camp = Explorer.Point(FirstCamp);
        Battle.Instance.SetVirtualTargetPos(camp.Position + Vector2.Down * Approach);
        road.Rest(Settle);
        Assert.Equal((int)TaskState.TaskFinished, ClientEntry.Global.MainTask!.State);
        var figure = ViewFraming.Figure(ViewFraming.KindOf(camp), camp.Position);
        Assert.True(
            ClearView.ShowsAsFarAsTheTeamAllows(figure),
            $"The beaten camp of the goal to claim at {figure.Min}-{figure.Max} is not in the clear from {ClearView.Look}, which could lean further."
        );
    }

    /// <summary>
    /// The team of the road's four heroes fights at Firefly Glade's second camp, the goal's once the first is beaten,
    /// come to it from the first along the way from the west, with the hero of the longest reach left behind on the far
    /// side of the centre, as the last of a walking team comes in: it comes back to fight beside the others, so that
    /// every head stands in the clear with the camp, where it shot from there, another hero went round the camp, and the
    /// team spread too wide for the camp, which stood under the right-hand column.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(1560)]
    public void A_hero_left_behind_at_the_goals_camp_comes_back_to_fight_with_the_camp_in_the_clear(int height)
    {
        using var game = Driver.Launch(
            new()
            {
                Account = AccountKind.Veteran,
                Developer = true,
                Window = new(Screen.CanvasWidth, height),
            }
        );
        game.EnterWorld();
        game.OnServer(player =>
        {
            player.BeginMainTask(player.Tables.Get<DRTask>(GladeKills));
            var team = RoadTeam.Select(role => player.Heroes().First(hero => hero.RoleId == role).Id).ToList();
            player.SetTeam(team);
        });
        game.Restart();
        game.EnterWithEveryPointOpen("Whisperwood");
        var road = new Explorer(game);
        road.Clear(GladeCamp);
        var camp = (MapEnemyPoint)Explorer.Point(SecondGladeCamp);
        var battle = Battle.Instance;
        Assert.Equal(RoadTeam.Length, battle.HeroTeams.Count);

        // Foes that last the fight out, which the team meets short of the camp on the side that it comes from, and whose
        // charge stops short of the team: a boar that ran through it and struck from the far side would be answered
        // there, by heroes held by the heads alone, and the camp would leave the clear by the luck of the charges.
        var way = new Vector2(1, 0.3f).Normalized;
        var lasting = new HashSet<Enemy>();
        var shortened = new HashSet<SkillWrap>();
        void Toughen()
        {
            foreach (var foe in camp.enmeys.Where(foe => foe != null && !foe.IsDead))
            {
                if (lasting.Add(foe))
                    foe.SetHp(1_000_000_000);
                foreach (var charge in foe.SkillCtrl?.GetVaildSkills() ?? [])
                {
                    if (charge.Data?.startGroup.displacementSkillData is null || !shortened.Add(charge))
                        continue;
                    var data = (SkillData)Resources.Read(typeof(SkillData), Content.PathOf(BoarCharge));
                    data.startGroup.displacementSkillData!.DisplaceDis = [ShortCharge];
                    charge.RefreshData(data);
                }
            }
        }
        game.Stepped += Toughen;
        List<string> faults = [];
        try
        {
            road.WalkTo(camp.Position - way * 1.6f, 0.3f, () => false);
            game.Until(() => battle.HeroTeams.Exists(hero => hero.curAI == Hero.AI.Attack), "the fight");
            Assert.Same(camp, battle.GoalPoint());
            var last = battle.HeroTeams.MaxBy(hero => hero.AtkRadius)!;
            last.SetPosition(battle.CenterWPosition - way * 2.2f);
            game.Wait(Settle);
            var figure = ViewFraming.Figure(InteractiveObject.PointType.Enemy, camp.Position);
            void Watch()
            {
                if (!Battle.LogicCamera.FollowsTeam || battle.IsLookTaskPoint)
                    return;
                faults.AddRange(ClearView.HeadsOutside());
                if (!ClearView.Shows(figure))
                    faults.Add(
                        $"The goal's camp at {figure.Min}-{figure.Max} is not in the clear from {ClearView.Look}, the heroes at {string.Join(", ", battle.HeroTeams.Select(hero => $"{hero.GameObject.Name} {hero.Transform.Position2D}"))}."
                    );
            }
            game.Stepped += Watch;
            try
            {
                game.Wait(5);
            }
            finally
            {
                game.Stepped -= Watch;
            }
            Assert.True(battle.HeroTeams.Exists(hero => hero.curAI == Hero.AI.Attack), "The fight is over.");
        }
        finally
        {
            game.Stepped -= Toughen;
        }
        Assert.NotEmpty(shortened);
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(4)));
    }

    /// <summary>The attack of the boars of Firefly Glade's second camp, a charge that carries them past whom they strike.</summary>
    private const string BoarCharge = "skills/Enemies/ThornboarAttack.yaml";

    /// <summary>A charge that ends short of the hero that a boar strikes from its reach.</summary>
    private const float ShortCharge = 1;

    /// <summary>Firefly Glade's goal of 25 kills, and the camp by the glade's first trees that it names.</summary>
    private const int GladeKills = 60280;

    private const int GladeCamp = 601001;
    private const int SecondGladeCamp = 601002;

    /// <summary>Rowan, Nia, Maribel and Wren, the team of a new player come to Firefly Glade.</summary>
    private static readonly int[] RoadTeam = [2000001, 2000004, 2000003, 2000002];

    private static void Claim(Driver game, Explorer road)
    {
        game.Tap("UITaskGuide");
        road.Rest(3);
    }

    /// <summary>The goal under way and its point: the one it names, else the one at the place that its way shows.</summary>
    private static (int Goal, MapBasePoint Point) GoalPoint()
    {
        var goal = ClientEntry.Global.MainTask!.Id;
        var row = Utils.Table.Load<DRTask>(goal)!;
        if (row.MainType == PointGoal)
            return (goal, Explorer.Point(row.Target));
        var look = row.CameraLook.Split('_');
        var place = new Vector2(
            float.Parse(look[1], CultureInfo.InvariantCulture),
            float.Parse(look[2], CultureInfo.InvariantCulture)
        );
        return (goal, Explorer.Points().MinBy(point => Vector2.Distance(point.Position, place))!);
    }
}
