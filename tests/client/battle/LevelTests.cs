using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;
using Lanternmarch.Server;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Battle;

using Battle = Lanternmarch.Client.Battle;

public sealed class LevelTests : WorldFixture
{
    private const int GoldRun = 50001;
    private const int Siege = 20001;
    private const int LongNight = 10001;
    private const int Gloomlet = 1001;
    private const int Capling = 1002;
    private const int StarsForEverySkill = 5;

    private static readonly Dictionary<int, float> Sturdy = new() { [1010] = 100, [2010] = 100_000 };

    [Theory]
    [InlineData(GoldRun)]
    [InlineData(30001)]
    [InlineData(20001)]
    public void TheTeamClearsEveryWave(int level)
    {
        LevelCommand.Start(Game, level);
        var battle = Battle.Instance;
        for (
            var second = 0;
            second < 240 && battle is not { waveEnemySpawn.AllCreateOver: true, Enemys.Count: 0 };
            second++
        )
        {
            if (
                battle.Enemys is [var straggler, ..]
                && straggler.LPosition - battle.CenterPosition is { Magnitude: > 3 } way
            )
                Game.Keys(0.4f, way.X < 0 ? Key.A : Key.D, way.Y < 0 ? Key.S : Key.W);
            Game.Wait(1);
        }

        var waves = battle.waveEnemySpawn!;
        Assert.True(
            waves.AllCreateOver,
            $"stuck in wave {waves.CurWave} at {waves.fightTime} s with {waves.EnemyAmout} enemies counted"
                + $" ({(waves.IsLoadingEnemies ? "some still loading" : "none loading")}), the team at"
                + $" {battle.CenterPosition} with {battle.HeroTeams.Count} heroes, and on the field: "
                + string.Join(", ", battle.Enemys.Select(enemy => $"{enemy.Name} {enemy.Hp} at {enemy.LPosition}"))
        );
        Assert.Empty(battle.Enemys);
        Assert.NotEmpty(battle.HeroTeams);

        // The drops of the level's kind are counted on its panel as they are picked up, as far as the level pays them.
        if (battle.LevelTypeTable!.DropShow is [var shown, ..])
        {
            Game.Wait(2);
            var picked = battle.getItems.GetValueOrDefault(shown);
            Assert.True(picked > 0, $"no {shown} picked");
            var most = Utils.Table.Load<DRLevel>(level)!.FraudPrevention[shown];
            Assert.Equal($"{Math.Min(picked, most)}", UIBattle.UI!.curBattleType!.getItemValueLabel!.Value);
        }
    }

    [Fact]
    public void EveryHerosSkillsHurtOrHealAndItsPassiveActs()
    {
        LevelCommand.Start(Game, GoldRun);
        var battle = Battle.Instance;
        battle.waveEnemySpawn!.Stop = true;

        // The run's own clock would end it long before every hero has had a turn.
        Game.Until(() => UIBattle.UI?.curBattleType != null, "the battle's panel");
        UIBattle.UI!.curBattleType!.Enabled = false;
        var idle = new List<string>();
        foreach (var role in Utils.Table.Rows<DRRole>())
        {
            var hero = Audition(battle, role);
            var healed = false;
            for (var tick = 0; tick < 240; tick++)
            {
                // Hurt at every tick, so that a passive that only may answer a hurt has its chance many times over,
                // and held about half its health, so that a heal shows.
                hero.Hurt(Math.Max(1, (int)(hero.Hp - hero.MaxHp / 2)));
                var before = hero.Hp;
                Game.Wait(0.1f);
                healed |= hero.Hp > before;
            }

            // What a passive does on a kill needs one; what it does on leaving and entering a fight needs the world
            // map's calls as the team leaves one fight, rests a little and meets the next; and one does something on
            // getting up again. The one to kill comes alone, so that it is the hero's target.
            foreach (var enemy in battle.Enemys.ToList())
                enemy.Hurt(int.MaxValue);
            Send(battle, Gloomlet, health: 1e-6f);
            Game.Wait(3);
            hero.GetOutFightEvent();
            Game.Wait(2.5f);
            hero.EnterFightEvent();
            Game.Wait(0.5f);
            hero.Resurrection(false);
            Game.Wait(0.2f);

            var skills = hero.SkillCtrl!.GetVaildSkills()
                .FindAll(skill => skill.TableID > 0 && skill.TableID / 100 == role.DefaultWeapon / 100);
            Assert.Equal(3, skills.Count);
            idle.AddRange(
                skills
                    .Where(skill => OnlyHeals(skill) ? !healed : skill.TotalDamage == 0)
                    .Select(skill => skill.DataName)
            );

            var passive = Utils.Table.Load<DRSkill>(role.PassiveSkill)!;
            foreach (var effect in passive.Effect[hero.heroData!.PassiveLevel].inters)
            {
                if (!hero.FightEffect!.Has(effect))
                    idle.Add($"{passive.Name} {effect} missing");
                else if (hero.FightEffect.Triggered(effect) is { TakenTimes: 0 })
                    idle.Add($"{passive.Name} {effect} never acted");
            }
        }
        Assert.True(idle.Count == 0, string.Join(", ", idle));

        static bool OnlyHeals(SkillWrap skill) => skill.Data.startGroup.instantSkillData is { dmgParams: [0] };
    }

    [Fact]
    public void AWavesGroupsComeOnTheirOwnClockFiveAFrameAndAClearingWaveWaitsForItsLastEnemy()
    {
        LevelCommand.Start(Game, GoldRun);
        var battle = Battle.Instance;
        var spawner = battle.waveEnemySpawn!;
        var wave = Utils.Table.Load<DRWaves>(battle.GBattle.CurLevelTable!.Waves[0])!;
        Assert.Equal((int)WaveEnemiesSpawn.WaveType.Clear, wave.Type);
        Assert.All(wave.RefreshNumber, limit => Assert.True(limit > 0, "every group of the first wave ends"));
        Game.Until(() => UIBattle.UI?.curBattleType != null, "the battle's panel");
        UIBattle.UI!.curBattleType!.Enabled = false;
        foreach (var hero in battle.HeroTeams)
            (hero.Hold, hero.godKill) = (true, true);

        // A group first comes a second into its wave, then once every interval until its number is used up.
        int Expected(int second) =>
            wave
                .RefreshPoint.Index()
                .Sum(group =>
                    second < 1
                        ? 0
                        : wave.RefreshEnemyNumber[group.Index]
                            * Math.Min(
                                wave.RefreshNumber[group.Index],
                                (second - 1) / wave.RefreshTime[group.Index] + 1
                            )
                );

        var seen = new Dictionary<int, List<int>>();
        var mostInAFrame = 0;
        var last = spawner.EnemyAmout;
        while (spawner.fightTime < wave.Time + 2)
        {
            Game.Step();
            mostInAFrame = Math.Max(mostInAFrame, spawner.EnemyAmout - last);
            last = spawner.EnemyAmout;
            seen.TryAdd(spawner.fightTime, []);
            seen[spawner.fightTime].Add(last);
        }

        Assert.True(Expected(1) > 5, "the first refresh is more than a frame's worth");
        Assert.Equal(5, mostInAFrame);
        foreach (var (second, counts) in seen)
            Assert.True(Expected(second) == counts[counts.Count / 2], $"at {second} s: {string.Join(',', counts)}");

        // Its time is up, but the wave clears: the next waits for the last of these enemies.
        Assert.Equal((0, 0), (spawner.CurWave, battle.GBattle.EnemyWave));
        foreach (var enemy in battle.Enemys.ToList())
            enemy.Hurt(int.MaxValue);
        Game.Wait(1.2f);
        Assert.Equal((1, 1), (spawner.CurWave, battle.GBattle.EnemyWave));
    }

    [Fact]
    public void ANightCallsNoMoreHeroesThanItsTeamHas()
    {
        const int Horn = 1013008;
        LevelCommand.Start(Game, LongNight);
        var battle = Battle.Instance;
        var team = ClientEntry.Global.GetHeroTeam(Const.TableDefine.Level.TeamType.Rogue).Count;
        Assert.True(team > 1, "a team to call");
        for (var horn = 0; horn <= team; horn++)
            battle.AddDrop(new DropParam(Horn, battle.CenterPosition + new Vector2(0, 7 + horn), BattleDropType.Enemy));
        Game.Wait(1);

        var horns = battle.dropItemMng.GetComponentsInChildren<Communicator>().Where(horn => !horn.poolState);
        Assert.Equal(team - 1, horns.Count());
    }

    [Fact]
    public void TheLanternTakesNoHealOrBuffAndItsFallLosesTheSiegeAtOnce()
    {
        LevelCommand.Start(Game, Siege);
        var battle = Battle.Instance;
        Game.Until(() => battle.cityTower is { MaxHp: > 0 }, "the lantern");
        var city = battle.cityTower!;
        Assert.Equal((ulong)CityTower.Research!.Hp, city.MaxHp);

        city.Hurt((int)(city.MaxHp / 2));
        var hurt = city.Hp;
        city.RecoveryHp((long)city.MaxHp, 1);
        Assert.Equal(hurt, city.Hp);
        Assert.Null(city.AddBuff(Utils.Table.Rows<DRBuff>()[0].Id, 0, null, null));

        // With waves still to come, the lantern's fall ends the fight in that frame.
        Assert.False(battle.waveEnemySpawn!.AllCreateOver);
        city.Hurt(int.MaxValue);
        Assert.True(battle.Settlement);
        Game.Until(() => Utils.UI.FindUI<UIChallengeFail>() != null, "the defeat");
    }

    [Fact]
    public void ALostSiegesCountersShowWhatItsDefeatPays()
    {
        const int Bricks = 1000222;
        const int Oil = 1000229;
        LevelCommand.Start(Game, Siege);
        var battle = Battle.Instance;
        Game.Until(() => battle.cityTower is { MaxHp: > 0 }, "the lantern");
        Game.Until(() => UIBattle.UI?.curBattleType is UIBattle_Tower, "the siege's panel");
        var panel = (UIBattle_Tower)UIBattle.UI!.curBattleType!;
        string Counters() => $"{panel.getItemValueLabel!.Value} {panel.getItemValueLabel1!.Value}";

        // Picked up at once, the bricks and oil count as far as the share of the fight's time allows; with the fight's
        // time gone by, up to what the level pays at most, though more was picked.
        battle.AddLevelItem(Bricks, 9);
        battle.AddLevelItem(Oil, 40);
        Assert.Equal("0 0", Counters());
        Game.MoveClock(TimeSpan.FromMinutes(1));
        var most = Utils.Table.Load<DRLevel>(Siege)!.FraudPrevention;
        Game.Until(() => Counters() == $"{most[Bricks]} {most[Oil]}", "the counts that the level pays");

        var held = Game.OnServer(player => (player.CountOf(Bricks), player.CountOf(Oil)));
        battle.cityTower!.Hurt(int.MaxValue);
        Game.Until(() => Utils.UI.FindUI<UIChallengeFail>() != null, "the defeat");
        Assert.Equal(
            (held.Item1 + most[Bricks], held.Item2 + most[Oil]),
            Game.OnServer(player => (player.CountOf(Bricks), player.CountOf(Oil)))
        );
    }

    [Theory]
    [InlineData("BattleForest")]
    [InlineData("BattleDunes")]
    [InlineData("BattleSnow")]
    public void AFieldsTrapHurtsOneHeroASecondByAShareOfItsHealth(string scene)
    {
        // A field of the guild's kind: no waves and no clock.
        Utils.Game.ChangeFightScene(
            new DRLevel
            {
                Scene = scene,
                Type = (int)Const.TableDefine.Level.LevelType.Guild,
                Difficulty = 1,
            }
        );
        Game.Until(
            () => UIBattle.UI?.curBattleType != null && Battle.Instance is { HeroTeams.Count: > 0 },
            "the field"
        );
        UIBattle.UI!.curBattleType!.Enabled = false;
        var battle = Battle.Instance;
        var traps = Scenes.FindAll<ArtTrap>().ToList();
        Assert.Equal(2, traps.Count);

        battle.VirtualTranslate(traps[0].Transform.Position2D - battle.CenterPosition);
        Game.Wait(2);
        var heroes = battle.HeroTeams.ToList();
        var health = heroes.Select(hero => hero.Hp).ToArray();
        var hits = new List<(float Time, int Hero, ulong Loss)>();
        for (var frame = 0; frame < 4 * Time.FramesPerSecond; frame++)
        {
            Game.Step();
            foreach (var (index, hero) in heroes.Index())
            {
                if (hero.Hp < health[index])
                    hits.Add((Time.Now, index, health[index] - hero.Hp));
                health[index] = hero.Hp;
            }
        }

        Assert.True(
            heroes.Count(hero => hero.IsWithin(traps[0].Transform.Position2D, 0.9f)) > 1,
            "heroes share the trap"
        );
        Assert.InRange(hits.Count, 3, 5);
        Assert.All(
            hits,
            hit => Assert.Equal((ulong)MathF.Ceiling(traps[0].dmgRate * heroes[hit.Hero].MaxHp), hit.Loss)
        );
        Assert.All(hits.Zip(hits.Skip(1)), pair => Assert.True(pair.Second.Time - pair.First.Time >= 0.95f));
    }

    [Fact]
    public void ExperiencePastTheLastRowShowsAFullBar()
    {
        LevelCommand.Start(Game, LongNight);
        var battle = Battle.Instance;
        Game.Until(() => UIBattle.UI?.curBattleType is UIBattle_Rogue, "the night's panel");
        var panel = (UIBattle_Rogue)UIBattle.UI!.curBattleType!;
        var rows = Utils.Table.Rows<DRRoguelikeExp>().ToList();

        battle.PickExpGem(rows.Sum(row => row.Exp) + 3);
        battle.PickExpGem(5);
        Assert.Equal((rows.Count + 1, 1f), (battle.RogueLevel, panel.ExpBar.Value));
        Assert.Equal($"{rows.Count + 1}", panel.LevelLabel.Value);
        Assert.Equal(rows.Count - 1, panel.LevelUpCaches.Count + (panel.LvUpPage.GameObject.ActiveSelf ? 1 : 0));
    }

    [Fact]
    public void AHeroChosenInTheNightCountsAsInTheFightWhileItLoads()
    {
        LevelCommand.Start(Game, LongNight);
        var battle = Battle.Instance;
        Game.Until(() => battle.HeroTeams.Count == 1, "the night's hero");
        var chosen = ClientEntry.Global.GetHeroTeam(Const.TableDefine.Level.TeamType.Rogue)[1];
        var bomb = battle.BombAttack;

        battle.AddRogueHero(chosen);
        Assert.True(battle.InBattle(chosen.roleTable.Id), "chosen, though still loading");
        Game.Until(() => battle.HeroTeams.Count == 2, "the companion in the team");
        Assert.Equal(bomb + chosen.Attack, battle.BombAttack);
    }

    /// <summary>
    /// A foe that shoots stops as far from the hero nearest it as its shot reaches. From a hero who stands out from the
    /// team's centre that lies past the centre's reach, where the heroes' search for foes ends: the team stood still
    /// while such a foe shot it down. A foe that strikes at the team is fought back wherever it stands, by the team: a
    /// siege's lantern still shoots only at the foes within the centre's reach. The view is narrower than it is tall, and
    /// a foe that shoots from beside the team stands past its side, off the screen, where the searches see no foe.
    /// </summary>
    [Theory]
    [InlineData(GoldRun, 0, -1)]
    [InlineData(Siege, 0, -1)]
    [InlineData(GoldRun, -1, 0)]
    [InlineData(Siege, -1, 0)]
    public void TheTeamFightsBackAFoeThatShootsItFromPastTheCentresReach(int level, float acrossX, float acrossY)
    {
        var battle = AloneOnTheField(level);

        // One hero stands out from the centre, within the team's stand, and the foe comes from beyond it, on a side
        // away from a siege's lantern.
        var centre = battle.CenterPosition;
        var side = new Vector2(acrossX, acrossY);
        var outpost = battle.HeroTeams[^1];
        outpost.SetPosition(centre + side * 1.2f);
        // The others stand on the far half of the stand, each as far from the centre as it came to rest, so that the
        // outpost is the hero nearest the foe wherever the gathering left them.
        foreach (var hero in battle.HeroTeams.Where(hero => hero != outpost))
        {
            var along = Vector2.Dot(hero.LPosition - centre, side);
            if (along > 0)
                hero.SetPosition(hero.LPosition - side * (2 * along));
        }
        Send(battle, Capling, health: 10_000, centre + side * 6);
        Game.Until(() => battle.Enemys.Count == 1, "the foe");
        var foe = battle.Enemys[0];
        Game.Until(
            () => ReferenceEquals(foe.curAttackTarget, outpost) && foe.IsUseSkilling,
            "the foe shooting at the hero",
            10
        );
        Assert.True(
            Vector2.Distance(foe.ActorPosCache, battle.CenterPosition) > battle.DummySearchRaidus,
            $"the foe at {foe.ActorPosCache} shoots from within the centre's reach at {battle.CenterPosition}"
        );
        if (side.X != 0)
            Assert.True(
                battle.ViewPortDistance(foe.ActorPosCache) > foe.Radius,
                $"the foe at {foe.ActorPosCache} shoots from within the view {battle.cameraWorldRect}"
            );

        Game.Until(
            () => battle.HeroTeams.Any(hero => ReferenceEquals(hero.curAttackTarget, foe)),
            "a hero going at the foe that shoots at the team",
            3
        );
        var full = foe.Hp;
        Game.Until(() => foe.Hp < full, $"the team's blows landing on the foe at {foe.ActorPosCache}", 5);
        if (battle.cityTower is not { } lantern)
            return;
        Assert.Null(battle.GetNearTarget(lantern, lantern.AtkSearchRadius));
    }

    /// <summary>
    /// The run's camera follows the team's centre, and the stick rests below it: a foe that came from below and that the
    /// team fought stood under the stick. The camera leans to show it, as the world map's does a camp's foes.
    /// </summary>
    [Fact]
    public void TheRunsCameraKeepsTheFoeThatTheTeamFightsOffTheStick()
    {
        var battle = AloneOnTheField(GoldRun);

        var camera = Battle.LogicCamera;
        var view = camera.mainCamera!.WorldRect.Size;
        var stick = camera.Cover.Stick(view, Screen.Height);
        // On the stick's edge nearest the team, within the team's reach: in a tall window the stick's middle lies as far
        // below the centre as the heroes look for foes, and a foe held there is never sought.
        var place = camera.CameraPostion + new Vector2(stick.Center.X, stick.YMax - 0.25f);
        Assert.True(
            Vector2.Distance(place, battle.CenterPosition) < battle.DummySearchRaidus - 0.25f,
            $"The stick at {camera.CameraPostion + stick.Min} lies out of the team's reach of {battle.CenterPosition}."
        );
        Send(battle, Gloomlet, health: 1_000_000, place);
        Game.Until(() => battle.Enemys.Count == 1, "the foe");
        var foe = battle.Enemys[0];
        Game.Until(
            () =>
            {
                foe.Hold = true;
                return battle.HeroTeams.Any(hero => ReferenceEquals(hero.curAttackTarget, foe));
            },
            "the team fighting the foe"
        );
        Game.Wait(1.5f);

        // In the clear is off the stick too.
        var figure = ViewFraming.Figure(InteractiveObject.PointType.Enemy, foe.ActorPosCache);
        Assert.True(
            camera.Cover.Shows(camera.CameraPostion, figure, view, Screen.Height),
            $"the foe at {figure.Min} stands under the stick at {camera.CameraPostion + stick.Min}"
        );
    }

    /// <summary>
    /// A foe that shoots stops as far off as it reaches, and from beside the team that is past the side of the screen.
    /// While no hero has turned to it, the busy ones held here, it shot the team out of sight: the camera leans to show a
    /// foe that shoots at the team as it does one that the team fights, as far as every head stays in the clear.
    /// </summary>
    [Fact]
    public void TheRunsCameraShowsAFoeThatShootsTheTeamFromBesideIt()
    {
        var battle = AloneOnTheField(GoldRun, heroes: 2);

        // Two heroes stand one above the other to the left of the centre, and the foe comes at them from the left.
        var centre = battle.CenterPosition;
        var heroes = battle.HeroTeams;
        for (var index = 0; index < heroes.Count; index++)
        {
            heroes[index].Hold = true;
            heroes[index].SetPosition(centre + new Vector2(-1.6f, index));
        }
        Send(battle, Capling, health: 10_000, centre + Vector2.Left * 8);
        Game.Until(() => battle.Enemys.Count == 1, "the foe");
        var foe = battle.Enemys[0];
        Game.Until(() => foe.curAttackTarget is Hero && foe.IsUseSkilling, "the foe shooting at the team", 10);
        Game.Wait(2);

        var camera = Battle.LogicCamera;
        var view = camera.mainCamera!.WorldRect;
        var figure = ViewFraming.Figure(InteractiveObject.PointType.Enemy, foe.ActorPosCache);
        Assert.True(
            view.Contains(figure.Min) && view.Contains(figure.Max),
            $"the foe at {figure.Min} shoots from out of the view {view.Min} to {view.Max} at the heroes standing at "
                + string.Join(" ", heroes.Select(hero => hero.Transform.Position2D))
        );
        var heads = ViewFraming.Heads(heroes.Select(hero => hero.Transform.Position2D))!.Value;
        Assert.True(
            camera.Cover.Shows(camera.CameraPostion, heads, view.Size, Screen.Height),
            $"the heads at {heads.Min} to {heads.Max} leave the clear round {camera.CameraPostion}"
        );
    }

    /// <summary>
    /// The lowest head of the team rests on the stick's top, over its column, and two foes that shoot at the team stand
    /// further up than the view over the stick has room for: the camera leaned up only as far as that head stayed
    /// clear, and left the foes under the run's clock. Each head is held off the stick by its own box, and the camera
    /// leans aside as well, so that the low head comes out beside the stick and the foes come out from under the clock,
    /// every head still clear.
    /// </summary>
    [Fact]
    public void TheRunsCameraLeansAsideToShowFoesAboveATeamWhoseLowHeadRestsOnTheStick()
    {
        const int Capling = 1002;
        LevelCommand.Start(Game, GoldRun);
        var battle = Battle.Instance;
        battle.waveEnemySpawn!.Stop = true;
        Game.Until(() => UIBattle.UI?.curBattleType != null && battle.HeroTeams.Count > 1, "the team on the field");
        foreach (var enemy in battle.Enemys.ToList())
            enemy.Hurt(int.MaxValue);
        foreach (var card in battle.HeroTeams.Skip(2).Select(hero => hero.heroData!).ToList())
            battle.HeroTeamChange(false, card, Vector2.Zero);
        Game.Until(() => battle.HeroTeams.Count == 2, "two heroes");
        Game.Wait(1);

        // The low head just over the stick's top, and the other up and to the right of it.
        var camera = Battle.LogicCamera;
        var view = camera.mainCamera!.WorldRect.Size;
        var stick = camera.Cover.Stick(view, Screen.Height);
        var centre = battle.CenterPosition;
        var low = new Vector2(centre.X + stick.Center.X, camera.CameraPostion.Y + stick.YMax - ViewFraming.Head.YMin);
        Vector2[] feet = [low + new Vector2(0, 0.05f), low + new Vector2(0.9f, 2.5f)];
        var heroes = battle.HeroTeams;
        for (var index = 0; index < heroes.Count; index++)
        {
            heroes[index].Hold = true;
            heroes[index].SetPosition(feet[index]);
        }
        Send(battle, Capling, health: 1_000_000, feet[1] + new Vector2(-0.3f, 8));
        Send(battle, Capling, health: 1_000_000, feet[1] + new Vector2(0.3f, 8));
        Game.Until(() => battle.Enemys.Count == 2, "the foes");
        Game.Until(
            () => battle.Enemys.All(foe => foe.curAttackTarget is Hero && foe.IsUseSkilling),
            "the foes shooting at the team",
            10
        );
        foreach (var foe in battle.Enemys)
            foe.Hold = true;
        Game.Wait(1.5f);

        var look = camera.CameraPostion;
        var room = camera.Cover.Room(view, Screen.Height).Y;
        var foes = battle
            .Enemys.Select(foe => ViewFraming.Figure(InteractiveObject.PointType.Enemy, foe.ActorPosCache))
            .ToList();
        Assert.True(
            foes.Max(figure => figure.YMax) - (feet[0].Y + ViewFraming.Head.YMin) > room,
            $"the foes and the low head fit in the {room} over the stick"
        );
        foreach (var foot in feet)
        {
            var head = ViewFraming.Heads([foot])!.Value;
            Assert.True(
                camera.Cover.Shows(look, head, view, Screen.Height),
                $"the head at {head.Min} to {head.Max} leaves the clear round {look}, the stick at {look + stick.Min}"
            );
        }
        foreach (var figure in foes)
            Assert.True(
                camera.Cover.Shows(look, figure, view, Screen.Height),
                $"the foe at {figure.Min} to {figure.Max} stands out of the clear round {look}"
            );
    }

    /// <summary>
    /// The fight's header reaches lower than the main screen's, with its clock and, once the waves' time is spent, the
    /// line of the last foes to seek out under its title; and it has no columns down its sides nor bars along its
    /// bottom. The run's clear part is off every control of the fight's screen that shows, and reaches the nearest of
    /// them or the screen's edge on every side; its stick is the ring where it rests.
    /// </summary>
    [Fact]
    public void TheRunsClearPartIsTheFightScreensOwn()
    {
        LevelCommand.Start(Game, GoldRun);
        Game.Until(() => UIBattle.UI?.curBattleType is UIBattle_Resources, "the run's panel");
        var panel = (UIBattle_Resources)UIBattle.UI!.curBattleType!;
        LastWave.Bring(Game);
        panel.TotalFightTime = 1;
        Game.Until("UIBattle/Resources/LastFoes");

        var camera = Battle.LogicCamera;
        var clear = camera.Cover.ClearOnScreen(Screen.Size);
        var controls = FightControls();
        Assert.Contains(controls, control => control.Name == "LastFoes");
        foreach (var control in controls.Where(control => control.Box.Overlaps(clear)))
            Assert.Fail($"the fight's {control.Name} at {control.Box} stands in the clear part {clear}");
        var screen = new Rect(Vector2.Zero, Screen.Size);
        foreach (
            var (edge, past) in new (string, Rect)[]
            {
                ("top", Rect.FromMinMax(new(clear.XMin, clear.YMax), clear.Max + Vector2.Up * 2)),
                ("bottom", Rect.FromMinMax(clear.Min + Vector2.Down * 2, new(clear.XMax, clear.YMin))),
                ("left", Rect.FromMinMax(clear.Min + Vector2.Left * 2, new(clear.XMin, clear.YMax))),
                ("right", Rect.FromMinMax(new(clear.XMax, clear.YMin), clear.Max + Vector2.Right * 2)),
            }
        )
        {
            Assert.True(
                !screen.Contains(past.Center) || controls.Any(control => control.Box.Overlaps(past)),
                $"the clear part {clear} stops short of its {edge} edge, with nothing of the screen past it at {past}"
            );
        }

        var view = camera.mainCamera!.WorldRect;
        var stick = camera.Cover.Stick(view.Size, Screen.Height);
        var ring = Sight.AreaOf(Game.Find("Joystick/Background"));
        var drawn = Rect.FromMinMax(OnScreen(view.Center + stick.Min), OnScreen(view.Center + stick.Max));
        Assert.True(
            Vector2.Distance(drawn.Min, ring.Min) < 1 && Vector2.Distance(drawn.Max, ring.Max) < 1,
            $"the stick is framed at {drawn} and rests at {ring}"
        );
    }

    /// <summary>
    /// A hero that the team's centre has left behind at the top of the view, and the foe that strikes at it from
    /// above, stood under the fight's clock where the camera held them below the main screen's shallower header, and
    /// the foe's health bar over it still when only the foe was held below. The camera brings all three below every
    /// control of the fight's screen.
    /// </summary>
    [Fact]
    public void TheRunsCameraKeepsAHeadAndItsFoeBelowTheFightsHeader()
    {
        var battle = AloneOnTheField(GoldRun, heroes: 1);

        // Straight below the clock, over the top of the view.
        var camera = Battle.LogicCamera.mainCamera!;
        var clock = Sight.AreaOf(Game.Find("UIBattle/Resources/Time"));
        var above = camera.ScreenToWorldPoint(new Vector3(clock.Center.X, Screen.Size.Y, 0)).XY;
        var hero = battle.HeroTeams[0];
        hero.Hold = true;
        hero.SetPosition(above);
        const int Stumpling = 1104;
        Send(battle, Stumpling, health: 1_000_000, above + Vector2.Up * 0.6f);
        Game.Until(() => battle.Enemys.Count == 1, "the foe");
        var foe = battle.Enemys[0];
        Game.Until(
            () =>
            {
                foe.Hold = true;
                return ReferenceEquals(hero.curAttackTarget, foe) || ReferenceEquals(foe.curAttackTarget, hero);
            },
            "the hero and the foe at grips"
        );
        // Hurt as it is fought, the foe shows its health bar.
        for (var step = 0; step < 20; step++)
        {
            foe.Hurt(1);
            Game.Wait(0.1f);
        }

        var controls = FightControls();
        var screen = new Rect(Vector2.Zero, Screen.Size);
        var bar = foe.HpBar!.bar;
        foreach (
            var (what, box) in new (string, Rect)[]
            {
                ("the hero's head", new Rect(hero.Transform.Position2D + ViewFraming.Head.Min, ViewFraming.Head.Size)),
                ("the foe", ViewFraming.Figure(InteractiveObject.PointType.Enemy, foe.ActorPosCache)),
                ("the foe's health bar", bar.LocalBounds!.Value.Around(bar.Transform.LocalToWorld)),
            }
        )
        {
            var seen = Rect.FromMinMax(OnScreen(box.Min), OnScreen(box.Max));
            Assert.True(screen.Contains(seen.Min) && screen.Contains(seen.Max), $"{what} at {seen} is off the screen");
            foreach (var control in controls.Where(control => control.Box.Overlaps(seen.Grown(-0.5f))))
                Assert.Fail($"{what} at {seen} stands under the fight's {control.Name} at {control.Box}");
        }
    }

    /// <summary>
    /// A foe of the run's first wave comes at the team down the field, just under the title and the clock and out of the
    /// reach in which the heroes look for foes, while the team fights nobody: the camera leans up until the foe stands in
    /// the clear below them, where it stayed on the team and the foe came in under the title unseen.
    /// </summary>
    [Fact]
    public void TheRunsCameraShowsAFoeThatComesAtTheTeamFromUnderTheTitle()
    {
        var battle = AloneOnTheField(GoldRun, heroes: 1);
        var hero = battle.HeroTeams[0];
        hero.Hold = true;
        var camera = Battle.LogicCamera;
        var view = camera.mainCamera!.WorldRect.Size;
        var clear = camera.Cover.Clear(view, Screen.Height);
        var place = camera.CameraPostion + new Vector2(0, clear.YMax + 0.1f);
        Assert.True(
            Vector2.Distance(place, battle.CenterPosition) > battle.DummySearchRaidus,
            $"The foe at {place} stands within the team's reach of {battle.CenterPosition}."
        );
        Send(battle, Gloomlet, health: 1_000_000, place);
        Game.Until(() => battle.Enemys.Count == 1, "the foe");
        var foe = battle.Enemys[0];
        foe.Hold = true;
        foe.curAttackTarget = hero;
        Game.Wait(1.5f);

        Assert.Null(hero.curAttackTarget);
        var figure = ViewFraming.Figure(InteractiveObject.PointType.Enemy, foe.ActorPosCache);
        Assert.True(
            camera.Cover.Shows(camera.CameraPostion, figure, view, Screen.Height),
            $"the foe at {figure.Min}-{figure.Max} stands under the title with the camera at {camera.CameraPostion}"
        );
    }

    /// <summary>
    /// Two foes of a wave come at the team down the field, the second a step behind the first and higher under the title:
    /// whether the team fights nobody yet or the first already strikes the hero, the camera leans up until both stand in
    /// the clear, where it held the nearer alone, or only the one in the fight, and the other came on under the title
    /// unseen.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRunsCameraShowsTheWholeWaveThatComesAtTheTeam(bool fighting)
    {
        var battle = AloneOnTheField(GoldRun, heroes: 1);
        var hero = battle.HeroTeams[0];
        hero.Hold = true;
        var camera = Battle.LogicCamera;
        var view = camera.mainCamera!.WorldRect;
        var clear = camera.Cover.Clear(view.Size, Screen.Height);
        var under = camera.CameraPostion + new Vector2(0, clear.YMax + 0.1f);
        var (first, second) = fighting
            ? (hero.Transform.Position2D + new Vector2(0, 0.5f), under + new Vector2(1, 0))
            : (under, under + new Vector2(1, 0.6f));
        Assert.True(
            view.Overlaps(ViewFraming.Figure(InteractiveObject.PointType.Enemy, second)),
            $"The foe at {second} stands out of the view {view.Min}-{view.Max}."
        );
        Send(battle, Gloomlet, health: 1_000_000, first);
        Game.Until(() => battle.Enemys.Count == 1, "the first foe");
        Send(battle, Gloomlet, health: 1_000_000, second);
        Game.Until(() => battle.Enemys.Count == 2, "the wave");
        foreach (var foe in battle.Enemys)
            (foe.Hold, foe.curAttackTarget) = (true, hero);
        Game.Wait(1.5f);

        Assert.Equal([fighting, false], battle.Enemys.Select(foe => Battle.StrikesAHero(foe)));
        foreach (var foe in battle.Enemys)
        {
            var figure = ViewFraming.Figure(InteractiveObject.PointType.Enemy, foe.ActorPosCache);
            Assert.True(
                camera.Cover.Shows(camera.CameraPostion, figure, view.Size, Screen.Height),
                $"the foe at {figure.Min}-{figure.Max} stands under the title with the camera at {camera.CameraPostion}"
            );
        }
    }

    /// <summary>
    /// Starts the level with its waves held and, once the team is on the field, beats every foe there: the team stands
    /// alone on it a second later, with only its first <paramref name="heroes"/> where a number is given.
    /// </summary>
    private Battle AloneOnTheField(int level, int heroes = 0)
    {
        LevelCommand.Start(Game, level);
        var battle = Battle.Instance;
        battle.waveEnemySpawn!.Stop = true;
        Game.Until(() => UIBattle.UI?.curBattleType != null && battle.HeroTeams.Count > 1, "the team on the field");
        foreach (var enemy in battle.Enemys.ToList())
            enemy.Hurt(int.MaxValue);
        if (heroes > 0)
        {
            foreach (var card in battle.HeroTeams.Skip(heroes).Select(hero => hero.heroData!).ToList())
                battle.HeroTeamChange(false, card, Vector2.Zero);
            Game.Until(
                () => battle.HeroTeams.Count == heroes,
                heroes switch
                {
                    1 => "one hero",
                    2 => "two heroes",
                    _ => $"{heroes} heroes",
                }
            );
        }
        Game.Wait(1);
        return battle;
    }

    // The pictures and lines of the fight's screen that show, each by its name and where it stands on the screen.
    private static List<(string Name, Rect Box)> FightControls() =>
        UIBattle
            .UI!.GameObject.GetComponentsInChildren<Graphic>()
            .Where(graphic => graphic.Color.A > 0 && !graphic.RectTransform.Rect.IsEmpty)
            .Select(graphic => (graphic.GameObject.Name, Canvas.ScreenRect(graphic.RectTransform)))
            .ToList();

    private static Vector2 OnScreen(Vector2 world) =>
        Battle.LogicCamera.mainCamera!.WorldToScreenPoint(new Vector3(world.X, world.Y, 0)).XY;

    /// <summary>
    /// Leaves the role alone on the field with three harmless enemies that outlast it, one on each side of it: a skill
    /// that sweeps one way round, as a spiral does, meets one of them wherever chance stops them.
    /// </summary>
    private Hero Audition(Battle battle, DRRole role)
    {
        foreach (var card in battle.AllHero.Select(hero => hero.heroData!).ToList())
            battle.HeroTeamChange(false, card, Vector2.Zero);
        foreach (var enemy in battle.Enemys.ToList())
            enemy.Hurt(int.MaxValue);

        battle.CreateHero(new HeroCardModel(role, StarsForEverySkill, 20, Sturdy), 0);
        for (var count = 0; count < 3; count++)
            Send(battle, Gloomlet, health: 10_000, battle.CenterPosition + Vector2.FromHeading(90 + 120 * count) * 2);
        Game.Until(() => battle.HeroTeams.Count == 1, role.Model);
        return battle.HeroTeams[0];
    }

    /// <summary>A harmless enemy before the team.</summary>
    private static void Send(Battle battle, int enemyId, float health) =>
        Send(battle, enemyId, health, battle.CenterPosition + Vector2.Up * 2 + Rng.InsideUnitCircle / 2);

    private static void Send(Battle battle, int enemyId, float health, Vector2 place)
    {
        var row = Utils.Table.Load<DREnemy>(enemyId)!;
        ClientEntry.battle.CreateEnemyModel(
            row,
            enemy =>
            {
                enemy.SetVisible(true);
                enemy.SetPosition(place);
                enemy.SetData(row, new Vector3(0, health, 1), 1);
            }
        );
    }
}
