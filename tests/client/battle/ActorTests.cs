/*
 * Checks how actors, drops, effects and damage numbers behave in a running battle, by acting on
 * the live battle and reading back its state. xUnit makes a new instance for each test, so the
 * field, its game and its battle belong to one test and end with Dispose. A test spawns actors
 * through the practice field, changes them directly, lets game time pass with Game.Wait or
 * Game.Until, and then compares the battle's lists and the actors' values. Loading, pooling and
 * timers finish only as that time passes, so a result that depends on them must be waited for
 * before it is asserted.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Tables;
using static Lanternmarch.Tables.ActorFightAttribute;

namespace Lanternmarch.Client.Tests.Battle;

using Battle = Lanternmarch.Client.Battle;

public sealed class ActorTests : IDisposable
{
    private const int Gloomlet = 1001;
    private const int KingGloop = 5001;
    /// <summary>
    /// Keeps an actor or a drop away from the team while a test examines it. It is a distance, not
    /// a barrier: the pooled enemy spawned here is still expected to reach its next attack.
    /// </summary>
    private static readonly Vector2 OutOfReach = new(0, 7);

    private readonly PracticeField _field = new();

    private Driver Game => _field.Game;
    private Battle Battle => _field.Battle;

    public void Dispose() => _field.Dispose();

    /// <summary>
    /// Plays one blow of 100 for each case and expects the damage in the last column. A PhysicRate
    /// of 0.251 gives 125.1, which rounds up to 126, while FireRate leaves this blow alone.
    /// Resistance never takes the whole blow, since even 1e9 lets 21 through, and negative
    /// resistance stops adding at -300, so -301 gives the same 340. A DamageAddRate of -3 ends at 0
    /// rather than healing the target.
    /// </summary>
    [Fact]
    public void The_damage_rule()
    {
        (ActorFightAttribute Attribute, float Value, bool OnTarget, int Damage)[] cases =
        [
            (None, 0, false, 100),
            (DamageAddRate, 0.5f, false, 150),
            (PhysicRate, 0.251f, false, 126),
            (FireRate, 1, false, 100),
            (CritProbRate, 1, false, 200),
            (PhysicResist, 100, true, 80),
            (PhysicResist, 1e9f, true, 21),
            (PhysicResist, -100, true, 140),
            (PhysicResist, -300, true, 340),
            (PhysicResist, -301, true, 340),
            (DamageAddRate, -3, false, 0),
        ];
        // The rule alone, without the bonus that the veteran's studies in the handbook give against gloomlets.
        ClientEntry.Global.HandbookData?.Data.Clear();
        foreach (var (attribute, value, onTarget, damage) in cases)
        {
            // A fresh pair for each case, so that no attribute given for one case is still at work
            // in the next.
            var attacker = _field.Spawn(Gloomlet, OutOfReach);
            var target = _field.Spawn(Gloomlet, OutOfReach, health: 100);
            // Doubles a critical blow and does nothing to others: the first case still deals 100,
            // and only the one with a certain critical deals 200.
            Give(attacker, CirtValueRate, 1);
            Give(onTarget ? target : attacker, attribute, value);

            // The attribute and value stand on both sides only so that a failure names its case.
            // The health checked next must fall by the same damage that TakeDamage returns.
            Assert.Equal((attribute, value, damage), (attribute, value, target.TakeDamage(attacker, 100, null)));
            Assert.Equal(target.MaxHp - (ulong)damage, target.Hp);
        }
    }

    [Fact]
    public void A_shield_counts_hits_and_health_keeps_its_share_of_the_maximum()
    {
        var enemy = _field.Spawn(Gloomlet, OutOfReach, health: 10);
        var full = enemy.MaxHp;
        // Two hits use up a shield of 2 whatever their size, so the blow of int.MaxValue costs as
        // much of it as the blow of 1, and health stays full.
        enemy.SetShildValue(2);
        enemy.Hurt(int.MaxValue);
        enemy.Hurt(1);
        Assert.Equal(full, enemy.Hp);

        // The shield is gone, so this blow lands. With a maximum of 100, it leaves 50 of 100; the
        // HpRate of 1 then makes that 100 of 200, the same half.
        enemy.Hurt((int)full / 2);
        Give(enemy, HpRate, 1);
        Assert.Equal((2 * full, full), (enemy.MaxHp, enemy.Hp));

        // Far more than is missing, so the result must stop at the maximum without overflowing.
        enemy.RecoveryHp(long.MaxValue / 2, 0);
        Assert.Equal(enemy.MaxHp, enemy.Hp);
    }

    [Fact]
    public void Healing_floats_up_only_over_a_figure_in_sight()
    {
        // Beside the team, off either side of the view, and above it: a number from out of sight was held inside the
        // view's edges, where it stood over nothing.
        (Vector2 Offset, int Numbers)[] cases = [(new(1, 1), 1), (new(-25, 1), 0), (new(25, 1), 0), (new(0, 30), 0)];
        foreach (var (offset, numbers) in cases)
        {
            var enemy = _field.Spawn(Gloomlet, offset, health: 100);
            enemy.SetHold(true);
            enemy.Hurt((int)enemy.MaxHp / 2);
            // Read after the blow and just before the healing, so that the difference counts only
            // what the healing pops up.
            var popped = Battle.damageTextGenerate.PoppedCount;
            enemy.RecoveryHp(10, 0);
            Assert.Equal((offset, numbers), (offset, Battle.damageTextGenerate.PoppedCount - popped));
            // Removes this case's enemy before the next one is spawned.
            enemy.BombActor(int.MaxValue);
        }
    }

    [Fact]
    public void An_enemy_comes_out_of_the_pool_as_new_and_fights_again()
    {
        var enemy = _field.Spawn(Gloomlet, Vector2.Up, health: 1e5f);
        Game.Until(() => enemy.useSkilling, "its attack");
        enemy.SetHold(true);
        // Dirties the state that the next use must not inherit. BombActor kills in spite of the
        // three shield hits, which Hurt would have had to use up first.
        enemy.SetShildValue(3);
        enemy.BombActor(int.MaxValue);
        Assert.Equal(1, Battle.KillEnemyMap[Gloomlet]);
        Game.Until(() => enemy.poolState, "its release");

        // Shows that the pool handed back the very same object. With a new one, the checks on its
        // cleared state would prove nothing.
        Assert.Same(enemy, _field.Spawn(Gloomlet, OutOfReach, health: 1e5f));
        Assert.False(enemy.IsDead || enemy.Hold || enemy.useSkilling);
        Assert.Null(enemy.curUseWeapon);
        Assert.Equal((0, enemy.MaxHp), (enemy.ShieldAmount, enemy.Hp));
        // Clean fields are not enough: the enemy must also start acting again after its earlier
        // hold and death.
        Game.Until(() => enemy.useSkilling, "its next attack");
    }

    /// <summary>
    /// The first factor multiplies attack and the second health, and the difficulty multiplies
    /// both: 15 x 1.1 x 2 = 33 and 1000 x 1.5 x 2 = 3000. Missing factors count as 1, as in 800 x
    /// 1.5 = 1200. Results round up, so 7 x 0.1 gives 1 health, not 0.
    /// </summary>
    [Fact]
    public void An_enemy_takes_its_rows_strength_times_its_spawners_factors_and_the_difficulty_once_however_often_set_up()
    {
        (int Hp, int Atk, Vector3? Factors, float Difficulty, ulong MaxHp, int Attack)[] cases =
        [
            (1000, 15, new Vector3(1.1f, 1.5f, 1), 2, 3000, 33),
            // 25 x 1.2 is a little over 30 in single precision, and the attack rounds up.
            (1000, 25, new Vector3(1.2f, 1, 1), 1, 1000, 31),
            (800, 30, null, 1.5f, 1200, 45),
            (7, 2, new Vector3(0.1f, 0.1f, 1), 1, 1, 1),
        ];
        // One enemy serves all the cases, so each set-up must also replace what the case before it
        // left.
        var enemy = _field.Spawn(Gloomlet, OutOfReach);
        foreach (var (hp, atk, factors, difficulty, maxHp, attack) in cases)
        {
            var row = new DREnemy
            {
                Id = Gloomlet,
                Hp = hp,
                Atk = atk,
                Speed = 1,
                Attributes = new() { [(int)HpRate] = 0.5f },
            };
            enemy.SetData(row, factors, difficulty);
            // The repeat must change nothing. Were the difficulty or the row's HpRate applied to
            // the earlier result, the first case would come out above 33 attack and 4500 health.
            enemy.SetData(row, factors, difficulty);

            // The row's HpRate of 0.5 comes on top of the listed maximum, rounded up: 3000 becomes
            // 4500, and 1 becomes 2.
            var halfAgain = (ulong)MathF.Ceiling(maxHp * 1.5f);
            Assert.Equal((hp, atk, halfAgain, attack), (hp, atk, enemy.MaxHp, enemy.Atk));
            Assert.Equal(enemy.MaxHp, enemy.Hp);
        }
    }

    [Fact]
    public void An_enemy_that_grows_gains_its_share_of_attack_every_thirty_seconds()
    {
        var enemy = _field.Spawn(Gloomlet, OutOfReach, health: 1000);
        enemy.SetData(
            new DREnemy
            {
                Id = Gloomlet,
                Hp = 1000,
                Atk = 100,
                Speed = 1,
            },
            null,
            1
        );
        // Held, so that it stays out of the fight during the minute and a half that follows.
        enemy.Hold = true;
        enemy.atkUpRate30S = 0.1f;
        var attacks = new List<int>();
        for (var turn = 0; turn < 3; turn++)
        {
            Game.Wait(30);
            attacks.Add(enemy.Atk);
        }
        // The growth compounds on the current attack: 100 becomes 110, then 121, then 133.1, which
        // shows as 133. Adding a tenth of the first value each time would have ended at 130.
        Assert.Equal([110, 121, 133], attacks);
    }

    [Fact]
    public void A_transformed_boss_leaves_the_lists_without_counting_as_a_kill()
    {
        var boss = _field.Spawn(KingGloop, OutOfReach);
        (boss.changeType, boss.changeID, boss.HenshinEffect) = (Enemy.Henshin.Dead, Gloomlet, "ResurrectionEffect");
        boss.Hurt(int.MaxValue);
        // The second blow falls on a boss that is already beaten. It must neither start a second
        // transformation, which would leave two gloomlets, nor count a kill.
        boss.Hurt(int.MaxValue);
        Game.Until(() => boss.poolState, "the transformation");

        Assert.Equal(Gloomlet, Assert.Single(Battle.Enemys).tableData!.Id);
        Assert.Empty(Battle.BossEnemys);
        Assert.Equal(0, Battle.KillAmount);
    }

    [Fact]
    public void The_team_follows_the_keys_and_the_stick_and_fights_when_let_go()
    {
        var start = Battle.CenterPosition;
        var camera = Battle.LogicCamera.CameraPostion;
        Game.Keys(1, Key.D);
        Assert.InRange(Battle.CenterPosition.X - start.X, 2.8f, 3.5f);
        Game.Drag(new Vector2(360, 500), new Vector2(360, 700), rest: 0.5f);
        Assert.True(Battle.CenterPosition.Y - start.Y > 1);

        // With nothing pressed, the heroes have this second to close up round the centre and the
        // camera to catch up with it.
        Game.Wait(1);
        Assert.All(Battle.HeroTeams, hero => Assert.True(hero.IsWithin(Battle.CenterPosition, 2)));
        Assert.InRange(Battle.LogicCamera.CameraPostion.X - camera.X, 2, 4);

        // No input follows, so the kill can only come from the team fighting by itself.
        _field.Spawn(Gloomlet, Vector2.Up * 3, health: 20);
        Game.Until(() => Battle.KillAmount == 1, "the kill");
    }

    [Fact]
    public void A_hero_held_up_by_its_teammates_stands_rather_than_walking_on_the_spot()
    {
        var centre = Battle.CenterPosition;
        var team = Battle.HeroTeams;
        // The set-up needs at least four heroes, since the last one must be neither the leader nor
        // one of the two that block the lane.
        var (leader, free) = (team[0], team[^1]);
        // The leader makes for the centre itself, down a narrow lane that ends there, behind two teammates in it.
        foreach (
            var (place, size) in new[]
            {
                (new Vector2(-2, 0.55f), new Vector2(5, 0.2f)),
                (new Vector2(-2, -0.55f), new Vector2(5, 0.2f)),
                (new Vector2(0.55f, 0), new Vector2(0.2f, 1.3f)),
            }
        )
        {
            // The long walls leave a lane 0.9 wide, from y -0.45 to 0.45 about the centre, and the
            // short one closes it just past the centre. The lane's left end, 4.5 from the centre,
            // stays open.
            var wall = new GameObject("Wall");
            wall.Transform.Position2D = centre + place;
            wall.AddComponent<BoxCollider2D>().Size = size;
        }
        team[1].SetPosition(centre);
        team[2].SetPosition(centre + new Vector2(-0.84f, 0));
        leader.SetPosition(centre + new Vector2(-2, 0));
        // The hero placed outside the lane is the control: it must reach its standing distance,
        // which shows that the team was still being called to the centre while the leader stood.
        free.SetPosition(centre + new Vector2(0, 4));
        // Time to walk up and settle. Only the second after it is measured, so the approach does
        // not count as movement.
        Game.Wait(3);
        var stoodAt = leader.LPosition;
        Game.Wait(1);

        Assert.False(leader.IsWithin(centre, 0.5f));
        Assert.Equal(HeroAction.Idle, leader.heroAnim!.Action);
        Assert.True(leader.IsWithin(stoodAt, 0.05f), $"The leader went from {stoodAt} to {leader.LPosition}.");
        Assert.True(free.IsWithin(centre, free.StandDis), $"A hero with a clear way stands at {free.LPosition}.");

        // Left leads out of the open end, so the leader can follow. Standing still must end once
        // there is somewhere to go.
        Game.Keys(1, Key.A);
        Assert.False(leader.IsWithin(stoodAt, 1), "The leader stayed behind when the team moved on.");
    }

    [Fact]
    public void A_fallen_hero_gets_up_after_its_countdown()
    {
        var hero = Battle.HeroTeams[^1];
        hero.ReviveTime = 2;
        hero.KillSelf();
        // Half a second short of the countdown of 2, so the hero must still be among the dead.
        Game.Wait(1.5f);
        Assert.Equal([hero], Battle.DeadHeroTeams);

        // Now 2.2 seconds after the fall: the hero is back with full health and still under the
        // protection that IsGod reports, which must have ended 1.1 seconds later.
        Game.Wait(0.7f);
        Assert.Contains(hero, Battle.HeroTeams);
        Assert.Equal(hero.MaxHp, hero.Hp);
        Assert.True(hero.IsGod());
        Game.Wait(1.1f);
        Assert.False(hero.IsGod());
    }

    /// <summary>
    /// Gives every enemy in the table up to 60 seconds (600 ticks of 0.1) beside the team, stopping
    /// early once each of its skills has done damage. Skills that never did are collected and
    /// reported together at the end, so one failure does not hide the others.
    /// </summary>
    [Fact]
    public void Every_enemys_and_bosss_skills_hurt_the_team()
    {
        var silent = new List<string>();
        foreach (var row in Utils.Table.Rows<DREnemy>())
        {
            var enemy = _field.Spawn(row.Id, Vector2.Up * 2, health: 1e6f);
            var skills = new[] { row.DefaultSkill, row.CommonWeapon, row.ArcantWeapon }.Where(id => id > 0).ToList();
            // Skills arrive some time after the spawn. Without this wait the list could still be
            // empty, no skill in it would be silent, and the enemy would pass untested.
            Game.Until(() => enemy.SkillCtrl!.GetVaildSkills().Count == skills.Count, $"the skills of {row.Model}");
            for (var tick = 0; tick < 600 && enemy.SkillCtrl!.GetVaildSkills().Any(Silent); tick++)
            {
                // Heals the team fully on each tick, so that it outlives the enemies and there is
                // always someone to hurt.
                foreach (var hero in Battle.HeroTeams)
                    hero.RecoveryHp(long.MaxValue / 2, 0);
                Game.Wait(0.1f);
            }
            silent.AddRange(enemy.SkillCtrl!.GetVaildSkills().Where(Silent).Select(skill => skill.DataName));
            enemy.BombActor(int.MaxValue);
            Game.Until(() => enemy.poolState, $"{row.Model} gone");

            // A skill that stands another in for a while hurts through what it stands in.
            bool Silent(SkillWrap skill) =>
                skill.Data.startGroup.replaceSkillData is { } swap
                    ? !enemy
                        .SkillCtrl!.GetVaildSkills()
                        .Any(other => swap.replaceSkillDataRes.Contains(other.DataName) && other.TotalDamage > 0)
                    : skill.TotalDamage == 0;
        }
        Assert.True(silent.Count == 0, string.Join(", ", silent));
    }

    [Fact]
    public void A_drop_picked_on_its_way_out_is_credited_once()
    {
        const int Gold = 1004000;
        Battle.AddDrop(new DropParam(Gold, Battle.CenterPosition + OutOfReach, BattleDropType.Enemy, 7));
        NormalItem? drop = null;
        Game.Until(
            () => (drop = Battle.dropItemMng.GetComponentsInChildren<NormalItem>().FirstOrDefault()) != null,
            "the drop"
        );

        drop!.Pick(Battle.HeroTeams[0].Transform);
        // Picking again on the way, and firing the pick's event once more after the release, must
        // add nothing: the total stays 7, not 14 or 21.
        drop.Pick(Battle.HeroTeams[0].Transform);
        Game.Until(() => drop.poolState, "the pick");
        drop.PickEvent();
        Game.Wait(1);
        Assert.Equal(7, Battle.getItems[Gold]);
    }

    [Fact]
    public void Gear_falls_as_its_familys_picture_and_a_hero_never_lies_on_the_field()
    {
        const int BriarBlade = 3001101;
        const int Rowan = 2000001;
        // The hero is dropped ahead of the gear, so if heroes did lie on the field, Assert.Single
        // would be likely to find two items.
        Battle.AddDrop(new DropParam(Rowan, Battle.CenterPosition + OutOfReach, BattleDropType.ResPoint, 1));
        Battle.AddDrop(new DropParam(BriarBlade, Battle.CenterPosition + OutOfReach, BattleDropType.ResPoint, 1));
        List<NormalItem> drops = [];
        Game.Until(
            () => (drops = Battle.dropItemMng.GetComponentsInChildren<NormalItem>()).Count > 0,
            "the gear on the ground"
        );

        var picture = Assert.Single(drops).Transform.Find("Icon")?.GetComponent<SpriteRenderer>()?.Sprite;
        Assert.Equal("BriarBlade", picture?.Name);
    }

    /// <summary>
    /// Taking a hero out works at once, but putting one in has to load it first. A removal during
    /// the load must cancel the arrival, even when adds and removals alternate, and a later add
    /// must still bring exactly one hero.
    /// </summary>
    [Fact]
    public void A_hero_taken_out_of_the_team_while_it_loads_never_arrives()
    {
        var card = Battle.HeroTeams[^1].heroData!;
        var others = Battle.HeroTeams.Count - 1;
        Battle.HeroTeamChange(false, card, Vector2.Zero);
        Assert.Equal(others, Battle.HeroTeams.Count);

        Battle.HeroTeamChange(true, card, Vector2.Zero);
        Battle.HeroTeamChange(false, card, Vector2.Zero);
        Battle.HeroTeamChange(true, card, Vector2.Zero);
        Battle.HeroTeamChange(false, card, Vector2.Zero);
        Game.Wait(1);
        Assert.Equal(others, Battle.HeroTeams.Count);

        Battle.HeroTeamChange(true, card, Vector2.Zero);
        Game.Until(() => Battle.HeroTeams.Count == others + 1, "the hero back in the team");
    }

    [Fact]
    public void Two_equips_during_the_load_make_one_skill_for_both()
    {
        const int StumplingSkill = 110402;
        var enemy = _field.Spawn(Gloomlet, OutOfReach);
        var given = new List<SkillWrap>();
        var info = new SkillControler.SkillInfo
        {
            _skillID = StumplingSkill,
            _level = 1,
            _type = EffectSkillType.Skill,
        };
        enemy.SkillCtrl!.EquipSkill(info, given.Add);
        // Asked for before the first equip has loaded. Both callbacks must receive the same skill,
        // and the actor must hold it once.
        enemy.SkillCtrl.EquipSkill(info, given.Add);
        Game.Until(() => given.Count == 2, "both equips");

        Assert.Same(given[0], given[1]);
        Assert.Single(enemy.SkillCtrl.GetVaildSkills(), skill => skill.TableID == StumplingSkill);
    }

    [Fact]
    public void An_effect_back_in_the_pool_takes_no_old_timer_into_its_next_use()
    {
        Effect? first = null;
        BattleEntityPool.Get<Effect>(
            "ResurrectionEffect",
            effect => first = effect,
            BattleEntityPool.EntityType.Effect
        );
        Game.Until(() => first != null, "the effect");
        first!.AutoReturnPool(0.5f);
        // Returns the effect by hand while its half-second timer is still pending.
        first.DestoryThis();
        Game.Until(() => first.poolState, "its early return");

        Effect? second = null;
        BattleEntityPool.Get<Effect>(
            "ResurrectionEffect",
            effect => second = effect,
            BattleEntityPool.EntityType.Effect
        );
        Game.Until(() => second != null, "the next use");
        Assert.Same(first, second);
        // Well past the old timer's half second. If that timer were still running, it would put
        // the effect back in the pool during its second use.
        Game.Wait(1.5f);
        Assert.False(second!.poolState);
        BattleEntityPool.Release(second);
    }

    [Fact]
    public void A_parked_effect_stays_where_takes_put_it_unless_it_hangs_on_something_else()
    {
        Effect Take()
        {
            Effect? taken = null;
            BattleEntityPool.Get<Effect>(
                "ResurrectionEffect",
                effect => taken = effect,
                BattleEntityPool.EntityType.Effect
            );
            Game.Until(() => taken != null, "the effect");
            return taken!;
        }

        var effect = Take();
        BattleEntityPool.Release(effect);
        // The take inside the assertion is a step of the test, since the effect must be out of the
        // pool again before the next release.
        Assert.Same(effect, Take());
        var home = effect.Transform.Parent;
        BattleEntityPool.Release(effect);
        Assert.Same(home, effect.Transform.Parent);

        // Hung on an actor, it parks under the pool, out of the way of whatever becomes of the actor.
        Assert.Same(effect, Take());
        var enemy = _field.Spawn(Gloomlet, OutOfReach);
        effect.Transform.SetParent(enemy.Transform);
        BattleEntityPool.Release(effect);
        Assert.Same(Battle.Transform.Find("EntityPool"), effect.Transform.Parent);
        Assert.Same(effect, Take());
        Assert.Same(home, effect.Transform.Parent);
        BattleEntityPool.Release(effect);
    }

    [Fact]
    public void A_damage_number_rises_fades_and_plays_again_from_where_it_next_shows()
    {
        var numbers = Battle.damageTextGenerate;
        var before = numbers.UseCount;
        // The second round shows that a number used before starts from its new place, not from
        // where the last rise ended.
        foreach (var place in new[] { new Vector2(1, 1), new Vector2(-3, 4) })
        {
            var text = numbers.Spawn(place.X, place.Y);
            text.SetText(PopTextType.CritDmg, Const.TableDefine.ActorType.EnemyNormal, 746, numbers.Return);
            Assert.Equal("746", text.dmgTextRefab.Value);
            Game.Wait(0.3f);
            Assert.InRange(text.Transform.Position.Y - place.Y, 0.7f, 0.81f);
            Assert.Equal(place.X, text.Transform.Position.X, 0.001f);
            Game.Until(() => numbers.UseCount == before, "its return");

            // It fades through the tint, which leaves its laid-out quads as they were.
            Assert.True(text.dmgTextRefab.Tint.A < 0.05f);
            Assert.Equal(1f, text.dmgTextRefab.Color.A);
        }
    }

    [Fact]
    public void A_reward_shows_in_the_colour_of_what_it_fills_and_smaller_than_a_blow()
    {
        var numbers = Battle.damageTextGenerate;
        foreach (var (type, colour) in new[] { (PopTextType.Gold, "#ffd94a"), (PopTextType.Experience, "#7fd0ff") })
        {
            var text = numbers.Spawn(0, 0);
            text.SetText("+12", numbers.Return, DamageText.RiseTime, 1.6f, type);
            Assert.Equal(Color.Parse(colour), text.dmgTextRefab.Color);
            Assert.Equal(0.8f, text.dmgTextRefab.Transform.LocalScale.X, 0.001f);
        }
    }

    /// <summary>
    /// Sets the attribute as part of the actor's base values, through the same update that
    /// refreshes what depends on it, such as health after HpRate.
    /// </summary>
    private static void Give(ActorBase actor, ActorFightAttribute attribute, float value) =>
        actor.UpdateData(attribute, AttriOriginType.Type.Base, value);
}
