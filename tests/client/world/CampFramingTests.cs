using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using Lanternmarch.Server;
using Lanternmarch.Tables;
using proto.task;

namespace Lanternmarch.Client.Tests.World;

using Battle = Lanternmarch.Client.Battle;

/// <summary>The camera shows a camp's enemies clear of the buttons as the team comes to meet them.</summary>
public sealed class CampFramingTests : IDisposable
{
    /// <summary>How long a camp's enemies perform in its show, with the camera on them.</summary>
    private const float ShowSeconds = 2;

    /// <summary>Firefly Glade's goal of 25 kills, and the camp by the glade's first trees that it names.</summary>
    private const int GladeKills = 60280;

    private const int GladeCamp = 601001;

    private readonly Driver _game = Driver.Launch(new() { Account = AccountKind.Veteran, Developer = true });

    public void Dispose() => _game.Dispose();

    /// <summary>Enters Whisperwood with every point open, and gives the open camp nearest the team.</summary>
    private MapEnemyPoint EnterByTheNearestCamp()
    {
        _game.EnterWithEveryPointOpen("Whisperwood");
        var team = Battle.Instance.CenterWPosition;
        return Explorer
            .Points()
            .OfType<MapEnemyPoint>()
            .Where(point => !point.EnemyPointLock)
            .MinBy(point => Vector2.Distance(point.Position, team))!;
    }

    /// <summary>
    /// The team stops beside a camp's enemy, which stands where the column of buttons on that side covers it with the
    /// camera on the team: the camera leans until every enemy about to meet the team is in the clear, and every head of
    /// the team with them.
    /// </summary>
    [Theory]
    [InlineData(-1.8f)]
    [InlineData(1.8f)]
    public void The_enemies_that_meet_the_team_stand_clear_of_the_columns(float across)
    {
        var camp = EnterByTheNearestCamp();
        Battle.Instance.SetVirtualTargetPos(camp.Position);
        _game.Until(() => camp.enmeys.Exists(enemy => !enemy.IsDead), "the camp's enemies");
        // The enemies last, so that the team is still fighting them once the camera has leant to them.
        foreach (var one in camp.enmeys.Where(one => !one.IsDead))
            one.SetHp(1_000_000_000);
        var enemy = camp.enmeys.First(enemy => !enemy.IsDead);
        Battle.Instance.SetVirtualTargetPos(enemy.WPosition + Vector2.Right * across);
        List<Vector2> Near() =>
            camp
                .enmeys.Where(one => !one.IsDead)
                .Select(one => one.WPosition)
                .Where(place => Vector2.Distance(place, Battle.Instance.CenterWPosition) <= camp.SearchingRadius)
                .ToList();
        // Where the camera comes to rest: on its way there it trails the team by more than the lean's step.
        _game.Until(
            () => Near().Count > 0 && Vector2.Distance(ClearView.Look, Battle.LogicCamera.FollowGoal) < 0.01f,
            "the camera at rest with the camp's enemies near the team"
        );

        var near = Near();
        Assert.NotEmpty(near);
        var regard = ViewFraming.Camp(near)!.Value;
        Assert.Empty(ClearView.HeadsOutside());
        Assert.True(
            ClearView.ShowsAsFarAsTheTeamAllows(regard),
            $"The enemies at {regard} are not all clear of the buttons with the camera at {ClearView.Look}, which could lean further."
        );
    }

    /// <summary>
    /// The team stops with a camp's enemy at the edge of its reach below it, and its melee heroes run and dash at the
    /// enemy while the others shoot from round the centre: every head of the team stays in the clear all through the
    /// fight, where a hero that chased the enemy down the screen strung the team out taller than the clear part of the
    /// view and stood under the stick.
    /// </summary>
    [Fact]
    public void A_hero_that_chases_a_camps_enemy_keeps_the_team_in_the_clear()
    {
        var (across, up) = (0f, 2.9f);
        var camp = EnterByTheNearestCamp();
        Battle.Instance.SetVirtualTargetPos(camp.Position + new Vector2(across, up) * 2);
        _game.Until(() => camp.enmeys.Exists(enemy => !enemy.IsDead), "the camp's enemies");
        _game.Wait(2);
        // An enemy that stands its ground at the edge of the team's reach, and lasts.
        var enemy = camp.enmeys.First(enemy => !enemy.IsDead);
        enemy.Hold = true;
        enemy.SetHp(1_000_000_000);
        Battle.Instance.SetVirtualTargetPos(enemy.WPosition + new Vector2(across, up));
        List<string> faults = [];
        var fought = false;
        void Watch()
        {
            fought |= Battle.Instance.HeroTeams.Exists(hero => hero != null && hero.curAI == Hero.AI.Attack);
            if (fought && Battle.LogicCamera.FollowsTeam && !Battle.Instance.IsLookTaskPoint)
                faults.AddRange(ClearView.HeadsOutside());
        }
        _game.Stepped += Watch;
        try
        {
            _game.Wait(8);
        }
        finally
        {
            _game.Stepped -= Watch;
        }
        Assert.True(fought, "The team never fought the camp.");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(6)));
    }

    /// <summary>
    /// The goal names a camp above the team, and a hero runs at an enemy below it: the leash lets it go as far as the
    /// camera can hold the camp with every head in the clear, and no further, where it held the heads alone and let the
    /// hero string the team out until the camp stood off the clear part of the view.
    /// </summary>
    [Theory]
    [InlineData(-0.05f, true)]
    [InlineData(0.05f, false)]
    public void A_hero_that_runs_from_the_goals_camp_stops_where_the_camp_stays_in_the_clear(float beyond, bool allowed)
    {
        _game.EnterWorld();
        _game.OnServer(player => player.BeginMainTask(player.Tables.Get<DRTask>(GladeKills)));
        _game.Restart();
        _game.EnterWithEveryPointOpen("Whisperwood");
        var camp = Explorer.Point(GladeCamp);
        var team = camp.Position + Vector2.Down;
        Battle.Instance.SetVirtualTargetPos(team);
        _game.Wait(2);

        // The team in a row across its centre, a unit below the camp.
        var battle = Battle.Instance;
        var heroes = battle.HeroTeams.Where(hero => hero != null && !hero.IsDead).ToList();
        for (var i = 0; i < heroes.Count; i++)
            heroes[i].SetPosition(team + Vector2.Right * (0.3f * i - 1));
        var runner = heroes[0];
        var heads = ViewFraming.Heads(heroes.Select(hero => hero.Transform.Position2D))!.Value;
        var figure = ViewFraming.Figure(InteractiveObject.PointType.Enemy, camp.Position);
        var room = ViewFraming.Room(Battle.LogicCamera.mainCamera!.WorldRect.Size, Screen.Height);
        // The runner's head as far down as the camp and every head span the room, less the leash's slack, and a little
        // short of that or beyond it; the heads alone would span less.
        var low = figure.YMax - room.Y + 0.1f - beyond;
        Assert.True(
            figure.YMax > heads.YMax + 0.2f,
            $"The camp at {figure} does not stand above the heads at {heads}."
        );
        Assert.True(low < heads.YMin - 0.2f, $"The runner's head at {heads.YMin} is already as low as {low}.");
        var feet = runner.Transform.Position2D;
        var to = runner.LPosition + new Vector2(0, low - ViewFraming.Head.YMin - feet.Y);
        Assert.Equal(allowed, battle.KeepsTheTeamInView(runner, to));
    }

    /// <summary>
    /// The goal names a camp far above the team's one melee hero, at the edge of what the camera holds with its head,
    /// and a mushroom below it shoots it from a step past where the hero may go with the camp in the clear: the hero
    /// takes the step and answers it, where the leash held it short with its target kept, and it stood being shot for as
    /// long as the mushroom lasted.
    /// </summary>
    [Fact]
    public void A_melee_hero_shot_from_past_the_goals_leash_answers()
    {
        const float CaplingShot = 2.8f;
        var camp = AtTheGladesCampWithItsFoesHeld();
        var battle = Battle.Instance;
        // The team below the camp, as near as its foes stand and neither seeks the other out, where the camera holds
        // the camp with a head no lower than the team's.
        var team = camp.Position + Vector2.Down * 3.6f;
        var figure = ViewFraming.Figure(InteractiveObject.PointType.Enemy, camp.Position);
        var room = ViewFraming.Room(Battle.LogicCamera.mainCamera!.WorldRect.Size, Screen.Height);
        var lowest = figure.YMax - room.Y - ViewFraming.Head.YMin;
        Assert.True(lowest > team.Y - 0.5f, $"The leash lets a hero go down to {lowest} from the team at {team}.");
        battle.SetVirtualTargetPos(team);
        _game.Wait(2);
        var melee = battle.HeroTeams.Where(hero => hero != null && !hero.IsDead).MinBy(hero => hero.AtkRadius)!;
        foreach (var card in battle.HeroTeams.Where(hero => hero != melee).Select(hero => hero.heroData!).ToList())
            battle.HeroTeamChange(false, card, Vector2.Zero);
        _game.Until(() => battle.HeroTeams.Count == 1, "the melee hero alone");

        // The mushroom stands its ground within the team's reach, shooting the hero from past the hero's own.
        melee.SetPosition(team);
        var foe = HeldMushroom(camp, team + Vector2.Down * 2.5f, melee, CaplingShot);
        Assert.True(
            Vector2.Distance(foe.ActorPosCache, melee.ActorPosCache) < melee.Radius + foe.AtkRadius,
            $"The mushroom's reach of {foe.AtkRadius} falls short of the hero."
        );
        var full = foe.Hp;
        var answered = false;
        void Watch()
        {
            foe.curAttackTarget = melee;
            answered |= foe.Hp < full;
        }
        _game.Stepped += Watch;
        try
        {
            _game.Wait(6);
        }
        finally
        {
            _game.Stepped -= Watch;
        }
        Assert.True(
            answered,
            $"The hero at {melee.Transform.Position2D}, its target {melee.curAttackTarget}, stood shot by the mushroom at {foe.ActorPosCache}."
        );
        Assert.True(
            Vector2.Distance(foe.ActorPosCache, battle.CenterPosition) < battle.DummySearchRaidus,
            "The mushroom stood out of the team's reach."
        );
    }

    /// <summary>
    /// The team stands beside the goal's camp, and a mushroom of a far reach shoots it from beside, past the reach round
    /// the centre in which the heroes look for foes: the team answers it, as it does in a level, where it stood being shot
    /// for as long as the mushroom lasted; and the heads stay in the clear as it does.
    /// </summary>
    [Fact]
    public void The_team_answers_a_foe_that_shoots_it_from_past_its_reach()
    {
        const float FarShot = 3.4f;
        var camp = AtTheGladesCampWithItsFoesHeld();
        var battle = Battle.Instance;
        var team = camp.Position + Vector2.Down * 3.6f;
        battle.SetVirtualTargetPos(team);
        _game.Wait(2);
        var shot = battle.HeroTeams.Where(hero => hero != null && !hero.IsDead).MinBy(hero => hero.LPosition.X)!;
        var foe = HeldMushroom(camp, team + Vector2.Left * 3.6f, shot, FarShot);
        Assert.True(
            Vector2.Distance(foe.ActorPosCache, battle.CenterPosition) > battle.DummySearchRaidus,
            $"The mushroom at {foe.ActorPosCache} stands within the team's reach of {battle.CenterPosition}."
        );
        var full = foe.Hp;
        var (answered, struck) = (false, false);
        List<string> faults = [];
        void Watch()
        {
            foe.curAttackTarget = battle.HeroTeams.Where(hero => !hero.IsDead).MinBy(hero => hero.LPosition.X);
            struck |= Battle.StrikesAHero(foe);
            answered |= foe.Hp < full;
            faults.AddRange(ClearView.HeadsOutside());
        }
        _game.Stepped += Watch;
        try
        {
            _game.Wait(6);
        }
        finally
        {
            _game.Stepped -= Watch;
        }
        Assert.True(struck, $"The mushroom at {foe.ActorPosCache} never reached the team.");
        Assert.True(
            answered,
            $"The team at {string.Join(", ", battle.HeroTeams.Select(hero => $"{hero.GameObject.Name} {hero.Transform.Position2D} {hero.curAI}"))} stood shot by the mushroom at {foe.ActorPosCache}."
        );
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(4)));
    }

    // A mushroom of the glade, held where it stands by another camp than the goal's, that shoots as far as it is told.
    private Enemy HeldMushroom(MapEnemyPoint goal, Vector2 place, TeamActor near, float reach)
    {
        const int Capling = 1002;
        var stray = Explorer.Points().OfType<MapEnemyPoint>().First(point => point != goal && !point.EnemyPointLock);
        var row = Utils.Table.Load<DREnemy>(Capling)!;
        Enemy? foe = null;
        ClientEntry.battle.CreateEnemyModel(
            row,
            enemy =>
            {
                enemy.SetVisible(true);
                enemy.SetPosition(place);
                enemy.SetData(row, new Vector3(0, 1_000_000, 1), 1);
                enemy.SetMapChunk(near.CurChunk, stray);
                foe = enemy;
            }
        );
        _game.Until(() => foe != null, "the mushroom");
        foe!.Hold = true;
        // A held foe takes up no skill: it is given the reach of the mushroom's shot by hand.
        foe.AtkRadius = reach;
        return foe;
    }

    /// <summary>
    /// The team stops a little short of the goal's camp, below it and out of its foes' reach: its heroes gather round the
    /// centre where the camera holds the camp with every head in the clear, where one that came to rest on the far side
    /// of the centre spread the team so tall that the camp stood under the header.
    /// </summary>
    [Fact]
    public void The_team_gathers_short_of_the_goals_camp_with_the_camp_in_the_clear()
    {
        _game.EnterWorld();
        _game.OnServer(player => player.BeginMainTask(player.Tables.Get<DRTask>(GladeKills)));
        _game.Restart();
        _game.EnterWithEveryPointOpen("Whisperwood");
        var camp = (MapEnemyPoint)Explorer.Point(GladeCamp);
        // The team below the camp, as near as its foes stand and neither seeks the other out.
        var team = camp.Position + Vector2.Down * 3.5f;
        var heroes = Battle.Instance.HeroTeams.Where(hero => hero != null && !hero.IsDead).ToList();
        foreach (var one in camp.enmeys.Cast<ActorBase>().Concat(heroes))
            one.AtkSearchRadius = 0;
        Battle.Instance.SetVirtualTargetPos(team);
        _game.Wait(1);
        // Every hero on the far side of the centre from the camp, where a gathering team may stand.
        for (var i = 0; i < heroes.Count; i++)
            heroes[i].SetPosition(team + new Vector2(0.2f * i - 0.6f, -1.2f));
        var fought = false;
        void Watch() => fought |= heroes.Exists(hero => hero.curAI == Hero.AI.Attack);
        _game.Stepped += Watch;
        try
        {
            _game.Wait(6);
        }
        finally
        {
            _game.Stepped -= Watch;
        }

        // The goal is under way and its camp still holds its foes, so the camp is the goal's point.
        Assert.Equal((int)TaskState.TaskProgress, ClientEntry.Global.MainTask!.State);
        Assert.False(fought || camp.UsedUp, $"The team fought the camp, {camp.curAmount} of its foes left.");
        Assert.Equal(camp, Battle.Instance.GoalPoint());
        var figure = ViewFraming.Figure(InteractiveObject.PointType.Enemy, camp.Position);
        Assert.Empty(ClearView.HeadsOutside());
        Assert.True(
            ClearView.Shows(figure),
            $"The goal's camp at {figure.Min}-{figure.Max} is not in the clear from {ClearView.Look}, the heroes at {string.Join(", ", heroes.Select(hero => hero.Transform.Position2D))}."
        );
    }

    /// <summary>
    /// The team stands at a chest whose bubble shows while a camp's enemies come at it from the other side, nearer the
    /// team than the chest: the camera leans towards the chest and its bubble as it would with no camp, as far as the
    /// team's heads allow, whichever asks first in a frame, where it leaned to the nearer enemies and left the chest
    /// under the column of buttons.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_point_that_the_team_has_come_to_stays_clear_as_a_camp_comes(bool campFirst)
    {
        _game.EnterWithEveryPointOpen("Whisperwood");
        _game.Wait(2);
        Assert.False(_game.Sees("PointInteracitve"), "A point's bubble shows where the team came in.");
        var camera = Battle.LogicCamera;
        var team = Battle.Instance.CenterWPosition;
        var chest = ViewFraming.Regard(InteractiveObject.PointType.TreasureChest, team + new Vector2(1.6f, 0.3f));
        var camp = ViewFraming.Camp([team + new Vector2(-1.2f, 0), team + new Vector2(-1.4f, -0.6f)])!.Value;
        Assert.True(
            Vector2.Distance(camp.ClosestPoint(team), team) < Vector2.Distance(chest.ClosestPoint(team), team),
            "The enemies stand no nearer the team than the chest."
        );

        for (var frame = 0; frame < 10; frame++)
            camera.Frame(chest);
        var alone = camera.FollowGoal;
        for (var frame = 0; frame < 10; frame++)
        {
            if (campFirst)
                camera.Frame(camp, camp: true);
            camera.Frame(chest);
            if (!campFirst)
                camera.Frame(camp, camp: true);
            _game.Step();
        }
        Assert.True(
            Vector2.Distance(camera.FollowGoal, alone) < 0.01f,
            $"With enemies coming, the camera comes to rest at {camera.FollowGoal}, where it rests at {alone} for the chest alone."
        );
    }

    /// <summary>
    /// A chapter's boss's debut, as the team first comes near his camp: the camera goes to him, zooms in, and stays on
    /// him for the whole of his show before it turns back, where the show was cut to 1.4 of its 2 seconds.
    /// </summary>
    [Theory]
    [InlineData("NoviceBattle", 600090)]
    [InlineData("Whisperwood", 601090)]
    [InlineData("AmberDunes", 602090)]
    [InlineData("Frostveil", 603090)]
    public void A_bosss_debut_keeps_the_camera_on_him_for_the_whole_show(string scene, int bossId)
    {
        _game.EnterWithEveryPointOpen(scene);
        var boss = Explorer.Point(bossId);
        var show = Scenes.FindAll<MapEnemyShow>().Single(debut => debut.EnemyPoint == boss);
        Battle.Instance.SetVirtualTargetPos(boss.Position + new Vector2(0, -4));
        _game.Until(() => Battle.Instance.controlModel == ControlModel.Wait, "the debut to begin", 20);
        var begun = Time.Now;
        _game.Until(() => Battle.Instance.controlModel == ControlModel.Hero, "the team to be given back", 10);
        var held = Time.Now - begun;
        var whole = show.EnemyCameraNearTime + ShowSeconds + show.moveInTime;
        Assert.True(held >= whole - 0.1f, $"the debut held the camera {held:0.00} s of {whole:0.00}");
    }

    /// <summary>
    /// The player who steers while a boss's debut shows his title, by the keys or the stick, walks the team at once, the
    /// camera back on it, where the steer went nowhere until the show was over.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_steer_given_during_a_bosss_debut_walks_the_team(bool byStick)
    {
        _game.EnterWithEveryPointOpen("NoviceBattle");
        var boss = Explorer.Point(600090);
        Battle.Instance.SetVirtualTargetPos(boss.Position + new Vector2(0, -4));
        _game.Until(() => Battle.Instance.controlModel == ControlModel.Wait, "the debut to begin", 20);
        _game.Wait(1.2f);
        var stood = Battle.Instance.CenterPosition;

        if (byStick)
        {
            var stick = Canvas.ScreenRect(JoystickInstance.Instance!.joystick.background).Center;
            _game.Drag(stick, stick + new Vector2(0, -150), 0.3f, 1);
        }
        else
            _game.Keys(1, Key.S);
        Assert.Equal(ControlModel.Hero, Battle.Instance.controlModel);
        var walked = Vector2.Distance(stood, Battle.Instance.CenterPosition);
        Assert.True(walked > 1, $"the team walked {walked:0.00} during the boss's show");
    }

    /// <summary>
    /// A tap on the strip of Firefly Glade's goal of kills shows its camp: the camera comes to rest where every foe of
    /// the camp stands in the clear with the camp's place, where it showed the place alone and
    /// left the foe that stood west of it under the left-hand column.
    /// </summary>
    [Fact]
    public void The_look_at_the_goals_camp_shows_every_foe_of_it()
    {
        _game.EnterWorld();
        _game.OnServer(player => player.BeginMainTask(player.Tables.Get<DRTask>(GladeKills)));
        _game.Restart();
        _game.EnterWithEveryPointOpen("Whisperwood");
        new Explorer(_game).Rest(3);
        var camp = (MapEnemyPoint)Explorer.Point(GladeCamp);
        var camera = Battle.LogicCamera;

        _game.Tap("UITaskGuide");
        _game.Wait(1);
        Assert.True(Battle.Instance.IsLookTaskPoint, "The look ended within a second.");
        var view = camera.mainCamera!.WorldRect.Size;
        var hidden = camp
            .enmeys.Where(foe => foe != null && !foe.IsDead)
            .Select(foe => ViewFraming.Figure(InteractiveObject.PointType.Enemy, foe.WPosition))
            .Where(foe => !ViewFraming.Shows(camera.FollowGoal, foe, view, Screen.Height))
            .ToList();
        Assert.True(
            hidden.Count == 0,
            $"The camera comes to rest at {camera.FollowGoal}, where the camp's foes at {string.Join(", ", hidden.Select(foe => foe.Min))} are out of the clear."
        );
    }

    /// <summary>
    /// The team stands by the goal's point, a chest off to one side, as a camp's enemies come at it from the other: the
    /// camera leans towards the enemies only as far as the chest stays in the clear, where it leaned to them and left the
    /// chest under the column of buttons, as a tree that the team had come to fell stood under it while mushrooms came.
    /// A chest further off, which the heads leave room for only in part, keeps the camera as near it as the heads allow,
    /// where the camp took the camera off it altogether.
    /// </summary>
    [Theory]
    [InlineData(1.6f)]
    [InlineData(2.6f)]
    public void The_goals_point_stays_clear_as_a_camp_comes(float across)
    {
        _game.EnterWithEveryPointOpen("Whisperwood");
        _game.Wait(2);
        var camera = Battle.LogicCamera;
        var team = Battle.Instance.CenterWPosition;
        var point = ViewFraming.Figure(InteractiveObject.PointType.TreasureChest, team + new Vector2(across, 0.3f));
        var camp = ViewFraming.Camp([team + new Vector2(-1.4f, 0), team + new Vector2(-1.6f, -0.6f)])!.Value;
        void Name()
        {
            camera.FrameGoal(point);
            camera.Frame(camp, camp: true);
        }

        for (var frame = 0; frame < 10; frame++)
        {
            Name();
            _game.Step();
        }
        Name();
        var view = camera.mainCamera!.WorldRect.Size;
        var heads = ViewFraming.Heads(Battle.Instance.HeroTeams.Select(hero => hero.Transform.Position2D))!.Value;
        var nearer = camera.FollowGoal + new Vector2(0.1f, 0);
        Assert.True(
            ViewFraming.Shows(camera.FollowGoal, point, view, Screen.Height)
                || !ViewFraming.Shows(nearer, heads, view, Screen.Height),
            $"With enemies coming, the camera comes to rest at {camera.FollowGoal}, where the goal's point at {point} is out of the clear and a lean nearer it keeps every head."
        );
        Assert.False(
            ViewFraming.Shows(camera.FollowGoal, camp, view, Screen.Height),
            "The enemies and the chest both stand in the clear: the two ask nothing of each other."
        );
    }

    /// <summary>
    /// The team fights a camp that is the goal's point, the camp's place low beside it over the edge of the resting
    /// stick, with a hero gone up ahead so far that the team's heads reach the header: the camera cannot rise over the
    /// stick, so it steps aside until the camp's place stands clear of the stick, every head still in the clear, where
    /// it gave the place up and left it under the stick, whether or not the camp's enemies come at the team.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_goals_point_steps_off_the_stick_where_the_heads_stand_tall(bool campComes)
    {
        _game.EnterWithEveryPointOpen("Whisperwood");
        _game.Wait(2);
        var camera = Battle.LogicCamera;
        var team = Battle.Instance.CenterWPosition;
        Vector2[] feet = [new(-0.5f, -0.1f), new(0.15f, 1.6f), new(-0.1f, -0.75f), new(0.1f, 0.05f)];
        var heads = ViewFraming.Heads(feet.Select(one => team + one))!.Value;
        var point = ViewFraming.Figure(InteractiveObject.PointType.Enemy, team + new Vector2(-1.1f, -1.85f));
        var camp = ViewFraming
            .Camp([
                team + new Vector2(-0.5f, -1.9f),
                team + new Vector2(-0.65f, -1.45f),
                team + new Vector2(-1, -0.85f),
            ])!
            .Value;
        var view = camera.mainCamera!.WorldRect.Size;
        Assert.False(
            ViewFraming.Shows(ViewFraming.Keep(heads, team, view, Screen.Height), point, view, Screen.Height),
            "The camp's place stands in the clear with the camera only keeping the heads."
        );
        void Name()
        {
            camera.FrameTeam(heads);
            camera.FrameGoal(point);
            if (campComes)
                camera.Frame(camp, camp: true);
        }

        for (var frame = 0; frame < 10; frame++)
        {
            Name();
            _game.Step();
        }
        Name();
        var look = camera.FollowGoal;
        Assert.True(
            ViewFraming.Shows(look, point, view, Screen.Height),
            $"The camera comes to rest at {look}, where the goal's point at {point} is out of the clear."
        );
        Assert.True(
            ViewFraming.Shows(look, heads, view, Screen.Height),
            $"The camera comes to rest at {look}, where the heads at {heads} are out of the clear."
        );
    }

    /// <summary>
    /// The team stands round its centre over the stick's column with one hero low beside the stick, and a camp's enemy
    /// comes above it: the camera leans up until the enemy stands in the clear, the heads over the stick still above
    /// it and the low one still above the bars, where it held the whole box of the heads above the stick and left the
    /// enemy under the header.
    /// </summary>
    [Fact]
    public void A_head_low_beside_the_stick_leaves_the_camera_room_to_lean_up_to_a_camp()
    {
        _game.EnterWithEveryPointOpen("Whisperwood");
        _game.Wait(2);
        var camera = Battle.LogicCamera;
        var team = Battle.Instance.CenterWPosition;
        var heroes = Battle.Instance.HeroTeams.Where(hero => hero != null && !hero.IsDead).ToList();
        // Rows of three over the stick's column, far enough apart that no hero shoulders another aside.
        for (var i = 0; i < heroes.Count; i++)
        {
            heroes[i].Hold = true;
            heroes[i]
                .SetPosition(
                    team + (i == 0 ? new Vector2(1.3f, -1.1f) : new Vector2((i - 1) % 3 - 1, (i - 1) / 3) * 0.85f)
                );
        }
        var camp = ViewFraming.Camp([team + new Vector2(-0.3f, 3.3f)])!.Value;
        var view = camera.mainCamera!.WorldRect.Size;
        var box = ViewFraming.Heads(heroes.Select(hero => hero.Transform.Position2D))!.Value;
        Assert.False(
            ViewFraming.Shows(ViewFraming.Look(box, camp, view, Screen.Height, team), camp, view, Screen.Height),
            "The enemy stands in the clear with the camera holding the whole box of the heads above the stick."
        );

        for (var frame = 0; frame < 10; frame++)
        {
            camera.Frame(camp, camp: true);
            _game.Step();
        }
        camera.Frame(camp, camp: true);
        var look = camera.FollowGoal;
        Assert.True(
            ViewFraming.Shows(look, camp, view, Screen.Height),
            $"The enemy at {camp} is under the header with the camera at rest at {look}."
        );
        foreach (var (hero, head) in ClearView.Heads())
            Assert.True(
                ViewFraming.Shows(look, head, view, Screen.Height),
                $"{hero}'s head at {head} is not in the clear from {look}."
            );
    }

    /// <summary>
    /// Enters Whisperwood with the goal of the glade's kills begun and every point open, its camp's foes standing their
    /// ground rather than seeking the team out, and returns the camp.
    /// </summary>
    private MapEnemyPoint AtTheGladesCampWithItsFoesHeld()
    {
        _game.EnterWorld();
        _game.OnServer(player => player.BeginMainTask(player.Tables.Get<DRTask>(GladeKills)));
        _game.Restart();
        _game.EnterWithEveryPointOpen("Whisperwood");
        var camp = (MapEnemyPoint)Explorer.Point(GladeCamp);
        foreach (var one in camp.enmeys)
            one.AtkSearchRadius = 0;
        return camp;
    }
}
