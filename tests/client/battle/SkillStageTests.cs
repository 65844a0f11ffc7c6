/*
 * Fires skills on a running battle field and checks what they leave there: warnings, projectiles,
 * areas, dashes and the targets that searches return. Many tests read a hero's skill data,
 * override the fields under test, hand them over with RefreshData, set the caster's
 * curAttackTarget and call CustomEmitter directly; the warned casts go through Attack instead.
 * They then step the game and read live effects, positions and health. The field is shared by the
 * cases of a loop, so effects and targets of one case have to be gone, and a moved caster put
 * back, before the next begins.
 */
using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Battle;

/// <summary>A skill's warning on the ground, its areas, its dashes, its further stages and whom it finds.</summary>
public sealed class SkillStageTests : SkillFieldTests
{
    private const int SableDash = 11102;
    private const int NimbusStorm = 11603;

    [Fact]
    public void A_warning_shows_its_shape_for_its_time_and_a_move_of_the_caster_calls_the_cast_off()
    {
        var notice = Equip(Caster, Notice);
        var data = Read("skills/Heroes/CorvinSkill.yaml");
        data.startGroup.ballisticData!.dmgAddBuff = [];
        data.baseData.warningData = new()
        {
            WarningTime = [0.5f],
            warningType = SkillWarningType.Rect,
            WarningLength = [3],
            WarningParam = [1],
        };
        notice.RefreshData(data);
        // The mark stands straight above the caster, so a rectangle laid towards it has to turn to
        // 90 degrees. The length 3 and the parameter 1 come back as the X and Y of its scale.
        var mark = Still(Caster.WPosition + new Vector2(0, 3));
        Caster.curAttackTarget = mark;

        var start = Time.Now;
        Attack(notice);
        Game.Wait(0.2f);
        var shape = Shown<RectWarning>();
        Assert.Equal(Caster.WPosition, shape.WPosition);
        Assert.Equal(90, shape.Transform.Angle, 1);
        Assert.Equal((3, 1), (shape.Transform.LocalScale.X, shape.Transform.LocalScale.Y));
        // Attack sets curUseWeapon and a finished cast clears it, so null marks the moment the
        // cast went through.
        Game.Until(() => Caster.curUseWeapon == null, "the cast");
        // The cast may not come before the 0.5 s of warning are over, and has a frame and a half
        // of room after that because time moves in whole frames.
        Assert.InRange(Time.Now - start, 0.5f, 0.5f + 1.5f * Time.DeltaTime);
        Game.Wait(0.2f);
        Assert.Empty(Live<RectWarning>());

        // Moving by the least amount during the warning breaks it off: no cast, and nothing left on the ground.
        Attack(notice);
        // The move falls 0.2 s into a warning of 0.5 s. The 0.6 s waited after it run well past
        // the warning's end, so a cast that had not been broken off would have shown itself by
        // then.
        Game.Wait(0.2f);
        Caster.SetPosition(Caster.WPosition + new Vector2(0.006f, 0));
        Game.Wait(0.6f);
        // Null here would mean that the cast had gone through after all.
        Assert.Same(notice, Caster.curUseWeapon);
        Assert.Empty(Live<RectWarning>());
    }

    [Fact]
    public void An_actors_own_warning_replaces_its_last_and_none_is_placed_far_out_of_view()
    {
        var detect = Caster.SkillRangeDetect;
        var at = Caster.WPosition + new Vector2(1, 0);
        detect.RectWarning(at, 3, 1, 30, 2, null, null);
        var first = Shown<RectWarning>();
        Assert.Equal((at, 30f, 3f), (first.WPosition, first.Transform.LocalAngle, first.Transform.LocalScale.X));

        // The empty field proves two things at once: the first warning is taken away, and the
        // second, 100 units off, is not laid in its place.
        detect.RectWarning(at + new Vector2(100, 0), 3, 1, 0, 2, null, null);
        Game.Step(3);
        Assert.Empty(Live<RectWarning>());

        detect.SectorWarning(at, 2, 60, 90, 2, null);
        Assert.Equal(2f, Shown<SectorWarning>().Transform.LocalScale.X);
        // The caster's death has to take its warning along within two frames.
        Caster.KillSelf();
        Game.Step(2);
        Assert.Empty(Live<SectorWarning>());
    }

    [Fact]
    public void A_field_with_forty_warnings_refuses_another_at_once_unless_it_is_forced()
    {
        var given = new List<CircleWarning?>();
        // Warnings are handed over through a callback that may come in a later frame, so the test
        // waits for forty answers, not merely for forty calls. Forcing each one keeps the limit
        // from refusing any while the field fills.
        for (var i = 0; i < Warning.WarningMax; i++)
            Warning.LoadCircle(given.Add, forceCreate: true);
        Game.Until(() => given.Count == Warning.WarningMax, "forty warnings");
        Assert.Equal(Warning.WarningMax, Warning.WarningCount);

        var answers = new List<CircleWarning?>();
        Warning.LoadCircle(answers.Add);
        // No frame is stepped between the call and this check: the refusal has to arrive as null
        // within the call itself.
        Assert.Equal([null], answers);
        Warning.LoadCircle(answers.Add, forceCreate: true);
        // Index 0 holds the refusal's null, so the forced warning is the second answer.
        Game.Until(() => answers.Count == 2, "a forced warning");
        Assert.NotNull(answers[1]);
    }

    [Fact]
    public void A_warned_cast_strikes_where_the_warning_lay_only_when_told_to()
    {
        var notice = Equip(Caster, Notice);
        // The order of steps decides the result: the warning is laid towards the mark on the
        // right, then the mark moves above the caster before the shot leaves. A shot to the right
        // followed the warning; a shot upwards followed the mark.
        foreach (var usesWarning in new[] { true, false })
        {
            var data = Read("skills/Heroes/CorvinSkill.yaml");
            var ballistic = data.startGroup.ballisticData!;
            (ballistic.ballisticType, ballistic.dmgAddBuff) = (BallisticType.Normal, []);
            data.baseData.warningData = new()
            {
                WarningTime = [0.4f],
                warningType = SkillWarningType.Sector,
                WarningParam = [60],
                SkillTargetUseWarning = usesWarning,
            };
            notice.RefreshData(data);
            var mark = Still(Caster.WPosition + new Vector2(3, 0));
            Caster.curAttackTarget = mark;

            // A sector is shown even without a length.
            Attack(notice);
            Game.Step(3);
            Assert.Single(Live<SectorWarning>());
            mark.SetPosition(Caster.WPosition + new Vector2(0, 3));
            var shot = Flying();
            // The shot needs some way behind it, since its heading is read from how far it has
            // moved from the shooting point.
            Game.Wait(0.1f);

            // A component above 0.9 of a unit vector means within about 26 degrees of that axis,
            // which tells right from up without asking for an exact angle.
            var heading = (shot.LPosition - Caster.ShootPos).Normalized;
            Assert.Equal((usesWarning, !usesWarning), (heading.X > 0.9f, heading.Y > 0.9f));
            shot.Destoryexternal();
            // A mark left standing could be met by the next case's shot, so the loop goes on only
            // once it is out of play.
            mark.BombActor(int.MaxValue);
            Game.Until(() => mark.poolState, "the mark gone");
        }
    }

    [Fact]
    public void A_fan_spreads_about_its_aim_and_a_projectile_pierces_as_many_as_it_may_and_is_spent_on_the_next()
    {
        var notice = Equip(Caster, Notice);
        // Three shots 10 degrees apart, each piercing two foes and spent on a third. At speed 6
        // for 1.5 s they could fly 9 units, so it is not a lack of range that spares the fourth
        // foe, 4 units away.
        var data = PlainShot(out var ballistic);
        (ballistic.EmitteOnceAmount, ballistic.EmitteAngle, ballistic.PenetrationNumber) = ([3], [10], [2]);
        (ballistic.Speed, ballistic.FlyTime, ballistic.Duration) = ([6], [1.5f], [1.5f]);
        notice.RefreshData(data);
        var row = Enumerable.Range(1, 4).Select(i => Still(Caster.ShootPos + new Vector2(i, 0))).ToList();
        // Aiming at the last of the row lays the middle shot along all four.
        Caster.curAttackTarget = row[^1];

        notice.CustomEmitter(Caster.ShootPos, false);
        Game.Until(() => Live<BallisticSkillEffect>().Count == 3, "the fan");
        // The angles are sorted, so the order in which the shots were made does not matter, and
        // rounded to whole degrees.
        Assert.Equal(
            [-10, 0, 10],
            Live<BallisticSkillEffect>()
                .Select(shot => MathF.Round(Vector2.SignedAngle(Vector2.Right, shot.Transform.Right)))
                .Order()
        );
        Game.Wait(1.5f);
        Assert.Equal([true, true, true, false], row.Select(enemy => enemy.Hp < enemy.MaxHp));
    }

    [Fact]
    public void A_lingering_projectile_spends_its_piercing_only_on_the_hits_it_lands()
    {
        const int Whirlwind = 11703;
        var whirlwind = Equip(Caster, Whirlwind);
        var data = Read("skills/Heroes/KestrelUltimate.yaml");
        // At speed 0.5 for 3 s the projectile covers only 1.5 units, so it lingers about the foe
        // half a unit ahead and can strike it again and again.
        var ballistic = data.startGroup.ballisticData!;
        (ballistic.PenetrationNumber, ballistic.dmgAddBuff) = ([3], []);
        (ballistic.Speed, ballistic.FlyTime, ballistic.Duration) = ([0.5f], [3], [3]);
        whirlwind.RefreshData(data);
        var foe = Still(Caster.ShootPos + new Vector2(0.5f, 0));
        Caster.curAttackTarget = foe;

        // It pierces three blows and is spent on the fourth, whatever the touching in between.
        whirlwind.CustomEmitter(Caster.ShootPos, false);
        var shot = Flying();
        // Hits are counted as frames in which the foe's health fell, so two blows within one frame
        // would count as one.
        var (hits, last, frames) = (0, foe.Hp, 0);
        for (; !shot.poolState && frames < 300; frames++)
        {
            Game.Step(1);
            if (foe.Hp < last)
                Console.WriteLine(
                    $"HIT {Time.FrameCount} live={Live<BallisticSkillEffect>().Count} {string.Join(",", Live<BallisticSkillEffect>().Select(b => b.LPosition))} caster={Caster.ActorPosCache}"
                );
            hits += foe.Hp < last ? 1 : 0;
            last = foe.Hp;
        }
        Assert.Equal(4, hits);
        // At least 35 frames shows that the four blows were spread out and did not land together;
        // at most 299 shows that the projectile ended the loop, not the cap of 300.
        Assert.InRange(frames, 35, 299);
    }

    [Fact]
    public void Kestrels_boomerang_flies_its_way_out_through_a_foe_and_back_through_it_into_her_hand()
    {
        const int Boomerang = 11701;
        // No data is read or refreshed here: the boomerang flies with what it was equipped with.
        var boomerang = Equip(Caster, Boomerang);
        var foe = Still(Caster.ShootPos + new Vector2(2, 0));
        Caster.curAttackTarget = foe;

        boomerang.CustomEmitter(Caster.ShootPos, false);
        // The loop below ends as soon as no projectile is live, so one has to be in flight before
        // it starts.
        Flying();
        var (hits, last, farthest, frames) = (0, foe.Hp, 0f, 0);
        var at = Vector2.Zero;
        for (; Live<BallisticSkillEffect>() is [var shot, ..] && frames < 300; frames++)
        {
            // The place is read before the step, because the step may be the one that ends the
            // flight. After the loop it holds the last place where the boomerang was seen.
            at = shot.LPosition;
            farthest = MathF.Max(farthest, Vector2.Distance(at, Caster.ActorPosCache));
            Game.Step(1);
            hits += foe.Hp < last ? 1 : 0;
            last = foe.Hp;
        }

        // One hit on the way out and one on the way back.
        Assert.Equal(2, hits);
        // The foe stands 2 units off, so a farthest point of 5 to 7 shows that the boomerang flew
        // on well past it before turning.
        Assert.InRange(farthest, 5, 7);
        Assert.InRange(Vector2.Distance(at, Caster.ActorPosCache), 0, 0.8f);
        Assert.InRange(frames, 60, 150);
    }

    [Fact]
    public void A_burst_can_sweep_its_cone_in_steps_and_a_wave_can_fly_as_a_mirrored_pair()
    {
        var notice = Equip(Caster, Notice);
        // A cone of 30 degrees and five shots give steps of 30 / 5 = 6 degrees. With an interval
        // of 0 the shots are all live together and can be compared.
        var data = PlainShot(out var ballistic);
        (ballistic.EmitteRandomAngle, ballistic.RandomAngleFixed) = ([30], true);
        (ballistic.EmitteCount, ballistic.EmitteInterval) = ([5], [0]);
        (ballistic.Speed, ballistic.FlyTime, ballistic.Duration) = ([1], [0.4f], [0.4f]);
        notice.RefreshData(data);
        var foe = Still(Caster.ShootPos + new Vector2(4, 0));
        Caster.curAttackTarget = foe;
        // The aim is measured from the shooting point to the foe's own position, not taken to be 0
        // degrees.
        var aim = Vector2.SignedAngle(Vector2.Right, foe.ActorPosCache - Caster.ShootPos);

        // The first shot lies within the cone; each next one turns a fifth of the cone further the same way.
        notice.CustomEmitter(Caster.ShootPos, false);
        Game.Until(() => Live<BallisticSkillEffect>().Count == 5, "the sweep");
        var turns = Live<BallisticSkillEffect>()
            .Select(shot => Vector2.SignedAngle(Vector2.Right, shot.Transform.Right) - aim)
            .Order()
            .ToList();
        Assert.Equal([6, 6, 6, 6], turns.Zip(turns.Skip(1), (a, b) => MathF.Round(b - a)));
        // Sorting hides which shot came first, but a sweep one way puts it at one end of the list.
        // With a first shot at 10 turning upwards the list is 10, 16, 22, 28, 34 and its low end
        // lies within half the cone, 15 degrees; turning downwards, its high end does. The 0.01 is
        // for rounding.
        Assert.True(MathF.Abs(turns[0]) <= 15.01f || MathF.Abs(turns[^1]) <= 15.01f, string.Join(", ", turns));
        // The counts below take in every live projectile, so the sweep has to be gone before the
        // pair is fired.
        Game.Until(() => Live<BallisticSkillEffect>().Count == 0, "the sweep gone");

        // A wave fired double: the two sway to either side of the aim, always mirror images.
        (ballistic.EmitteRandomAngle, ballistic.RandomAngleFixed, ballistic.EmitteCount) = ([], false, [1]);
        (ballistic.ballisticType, ballistic.WaveDouble, ballistic.WaveSpd, ballistic.WaveRange) = (
            BallisticType.Wave,
            [true],
            [8],
            [3]
        );
        // The same data object is changed and handed over again, so the speed of 1 and the flight
        // of 0.4 s still hold for the pair.
        notice.RefreshData(data);
        var start = Caster.ShootPos;
        var way = (foe.ActorPosCache - start).Normalized;
        notice.CustomEmitter(start, false);
        Game.Until(() => Live<BallisticSkillEffect>().Count == 2, "the pair");
        Game.Step(8);
        // The cross product with a unit vector along the aim gives the distance from the aim line,
        // with a sign for the side.
        var sides = Live<BallisticSkillEffect>().Select(shot => Vector2.Cross(way, shot.LPosition - start)).ToList();
        // Two shots still on the aim would both be at 0 and pass as mirror images, so the sway has
        // to be seen first.
        Assert.True(MathF.Abs(sides[0]) > 0.05f, $"{sides[0]} off the aim");
        Assert.Equal(-sides[0], sides[1], 3);
    }

    [Fact]
    public void A_burst_starts_each_shot_where_its_caster_now_stands_only_when_told_to()
    {
        var notice = Equip(Caster, Notice);
        StandTheOthersBehind();
        foreach (var followsCaster in new[] { true, false })
        {
            // Three shots 0.3 s apart need 0.6 s, and each lives 1.2 s, so all three are live at
            // once. At speed 0.01 one drifts no more than 0.012 units, so where it lies is where
            // it was born.
            var data = PlainShot(out var ballistic);
            (ballistic.RealTimeShootPoint, ballistic.EmitteCount, ballistic.EmitteInterval) = (
                followsCaster,
                [3],
                [0.3f]
            );
            (ballistic.Speed, ballistic.FlyTime, ballistic.Duration) = ([0.01f], [1.2f], [1.2f]);
            notice.RefreshData(data);
            var foe = Still(Caster.ShootPos + new Vector2(6, 0));
            Caster.curAttackTarget = foe;
            var from = Caster.WPosition;

            notice.CustomEmitter(Caster.ShootPos, false);
            var first = Flying();
            // The caster moves up by 2 after the first shot. The other two lie about 2 higher than
            // the first if they start from where it now stands, and about level with it if they do
            // not.
            Caster.WPosition = from + new Vector2(0, 2);
            Game.Until(() => Live<BallisticSkillEffect>().Count == 3, "the burst");
            var risen = Live<BallisticSkillEffect>()
                .Where(shot => shot != first)
                .Select(shot => shot.LPosition.Y - first.LPosition.Y);
            Assert.All(risen, rise => Assert.InRange(rise, followsCaster ? 1.8f : -0.2f, followsCaster ? 2.2f : 0.2f));

            // Leftover shots would be counted among the three of the next case.
            Game.Until(() => Live<BallisticSkillEffect>().Count == 0, "the burst gone");
            foe.BombActor(int.MaxValue);
            Game.Until(() => foe.poolState, "the foe gone");
            Caster.WPosition = from;
        }
    }

    [Fact]
    public void An_area_that_hits_late_touches_nobody_before_its_delay_nor_after_its_window()
    {
        const int Grasp = 11202;
        var grasp = Equip(Caster, Grasp);
        // A window of 0 sets no end to the hitting: the area then goes on hurting for as long as
        // it lies there, 1.5 s.
        foreach (var (window, laterHurt) in new[] { (0.2f, false), (0f, true) })
        {
            var data = Read("skills/Heroes/HollowSkill.yaml");
            var area = data.startGroup.instantSkillData!;
            (area.DmgDelayTime, area.DmgDurationTime, area.Duration, area.dmgAddBuff) = ([0.5f], [window], [1.5f], []);
            grasp.RefreshData(data);
            var first = Still(Caster.ActorPosCache + new Vector2(0.6f, 0));
            // It waits 6 units away, out of the area, until it is moved in.
            var later = Still(Caster.ActorPosCache + new Vector2(-6, 0));

            grasp.CustomEmitter(Caster.ShootPos, false);
            var placed = Areas(1)[0];
            // The waits add up to 0.35 s, before the delay of 0.5; 0.65 s, after it; 0.85 s, when
            // the second foe is moved in; and 1.15 s, when it is checked. A window of 0.2 s closes
            // at 0.7 s, so that foe comes too late for it but not for an open one.
            Game.Wait(0.35f);
            var early = first.Hp < first.MaxHp;
            Game.Wait(0.3f);
            var onTime = first.Hp < first.MaxHp;
            Game.Wait(0.2f);
            later.SetPosition(placed.LPosition + new Vector2(-0.6f, 0));
            Game.Wait(0.3f);

            Assert.Equal((window, false, true, laterHurt), (window, early, onTime, later.Hp < later.MaxHp));
            Game.Until(() => placed.poolState, "the area gone");
            first.BombActor(int.MaxValue);
            later.BombActor(int.MaxValue);
            Game.Until(() => first.poolState && later.poolState, "the targets gone");
        }
    }

    [Fact]
    public void A_dash_leaves_its_loop_stage_behind_it_at_its_interval_once_its_delay_is_over()
    {
        var dash = Equip(Caster, SableDash, EffectSkillType.Skill);
        StandTheOthersBehind();
        // Three units at speed 3 take 1 s, which at one area every 0.1 s makes about ten. A delay
        // of 0.5 s leaves half the dash and about half the areas.
        foreach (var (delay, least, most) in new[] { (0f, 8, 10), (0.5f, 4, 5) })
        {
            var data = Read("skills/Heroes/SableSkill.yaml");
            var move = data.startGroup.displacementSkillData!;
            (move.DisplaceArray, move.DisplaceDis, move.DisplaceSpd, move.dmgAddBuff) = ([], [3], [3], []);
            // The trail borrows another skill's area and starts it from the dash itself, through
            // the target StartSkill.
            var trail = Read("skills/Heroes/RowanAttack.yaml").startGroup.instantSkillData!;
            trail.skillTarget = SkillTarget.StartSkill;
            (data.loopSkillType, data.loopGroup.instantSkillData) = (SkillType.Instant, trail);
            (data.loopTriggerInterval, data.loopTriggerDelayTime) = ([0.1f], [delay]);
            dash.RefreshData(data);
            var mark = Still(Caster.WPosition + new Vector2(2, 0));
            Caster.curAttackTarget = mark;
            var from = Caster.WPosition;

            // A second's dash, an area every tenth of a second of it.
            dash.CustomEmitter(Caster.ShootPos, false);
            var moving = dash.GetComponent<DisplacementSkill>()!;
            var (areas, seen) = (0, new HashSet<InstantSkillEffect>());
            // The first two frames are stepped whatever IsUsingSkill says, so that a dash not yet
            // under way does not end the loop.
            for (var frame = 0; frame < 600 && (frame < 2 || moving.IsUsingSkill); frame++)
            {
                Game.Step();
                // Areas are pooled, so one object can come back as a new area. Forgetting those
                // that went back to the pool lets them count again, while Add counts a live one
                // only once.
                seen.RemoveWhere(area => area.poolState);
                areas += Live<InstantSkillEffect>().Count(seen.Add);
            }

            Assert.InRange(areas, least, most);
            Game.Until(() => Live<InstantSkillEffect>().Count == 0, "the trail gone");
            mark.BombActor(int.MaxValue);
            Game.Until(() => mark.poolState, "the mark gone");
            (Caster.Hold, Caster.WPosition) = (true, from);
        }
    }

    [Fact]
    public void A_healing_area_can_heal_its_caster_without_any_touch()
    {
        const int Mend = 10402;
        var mend = Equip(Caster, Mend);
        foreach (var self in new[] { true, false })
        {
            var data = Read("skills/Heroes/NiaSkill.yaml");
            // With TargetForceEffect emptied and the area out of reach, SelfForceEffect is the
            // only thing that differs between the two cases.
            var area = data.startGroup.instantSkillData!;
            (area.TargetForceEffect, area.SelfForceEffect, area.skillTarget) = ([], [self], SkillTarget.Custom);
            mend.RefreshData(data);
            // At full health a heal could not be seen.
            Caster.SetHp(Caster.MaxHp / 2);

            // Placed far from everyone, it touches nobody.
            mend.CustomEmitter(Caster.ShootPos + new Vector2(30, 30), false);
            Areas(1);
            Game.Wait(0.2f);
            Assert.Equal((self, self), (self, Caster.Hp > Caster.MaxHp / 2));
            Game.Until(() => Live<InstantSkillEffect>().Count == 0, "the area gone");
        }
    }

    [Fact]
    public void A_homing_dash_stops_when_its_time_is_up_or_its_target_falls()
    {
        var dash = Equip(Caster, SableDash, EffectSkillType.Skill);
        StandTheOthersBehind();
        // Reach is speed times time: 5 x 0.3 = 1.5 for the two ended by their time. The third
        // could home for 3 s, but its target falls after 0.2 s, so it stops at 5 x 0.2 = 1. The
        // target starts 5 units off, so none of them stops for having arrived.
        var cases = new[]
        {
            (Steer: DisplacementSkillData.DisplaceType.Tracking, Time: 0.3f, FellAfter: (float?)null, Reach: 1.5f),
            (DisplacementSkillData.DisplaceType.CurveTracking, 0.3f, null, 1.5f),
            (DisplacementSkillData.DisplaceType.Tracking, 3f, 0.2f, 1f),
        };
        foreach (var (steer, time, fellAfter, reach) in cases)
        {
            var data = Read("skills/Heroes/SableSkill.yaml");
            var move = data.startGroup.displacementSkillData!;
            (move.displaceType, move.TrackingTime, move.CurveTrackingLerpVal) = (steer, [time], [1]);
            (move.DisplaceSpd, move.DisplaceArray, move.dmgAddBuff, move.dmgParams) = ([5], [], [], []);
            dash.RefreshData(data);
            var mark = Still(Caster.WPosition + new Vector2(5, 0));
            Caster.curAttackTarget = mark;
            var from = Caster.WPosition;

            dash.CustomEmitter(Caster.ShootPos, false);
            var moving = dash.GetComponent<DisplacementSkill>()!;
            if (fellAfter is { } seconds)
            {
                Game.Wait(seconds);
                mark.BombActor(int.MaxValue);
            }
            Game.Until(() => !moving.IsUsingSkill, "the end of the dash");

            // Doubling, rounding and halving rounds to the nearest half unit, which takes up the
            // frame or so by which a dash may run over.
            Assert.Equal(
                (steer, time, reach),
                (steer, time, MathF.Round(Vector2.Distance(from, Caster.WPosition) * 2) / 2)
            );
            mark.BombActor(int.MaxValue);
            Game.Until(() => mark.poolState, "the mark gone");
            // A dash lets its caster go at its end.
            (Caster.Hold, Caster.WPosition) = (true, from);
        }
    }

    [Fact]
    public void Strikes_through_one_target_blink_beside_it_before_each_further_pass_only_when_told_to()
    {
        var dash = Equip(Caster, SableDash, EffectSkillType.Skill);
        StandTheOthersBehind();
        foreach (var flash in new[] { true, false })
        {
            var data = Read("skills/Heroes/SableSkill.yaml");
            var strikes = data.startGroup.displacementSkillData!;
            (strikes.DisplaceCount, strikes.DisplaceArray, strikes.DisplaceArrayFlash) = ([4], [1.5f], [flash]);
            (strikes.DisplaceInterval, strikes.dmgAddBuff) = ([0.1f], []);
            dash.RefreshData(data);
            var mark = Still(Caster.WPosition + new Vector2(2, 0));
            Caster.curAttackTarget = mark;
            // The mark's place is noted before the passes, so the distance at the end is measured
            // from where it first stood, even if it has been shoved since.
            var (from, stood) = (Caster.WPosition, mark.ActorPosCache);

            // A pass moves a third of a unit a frame, and a shove a little more; a blink leaps.
            dash.CustomEmitter(Caster.ShootPos, false);
            var moving = dash.GetComponent<DisplacementSkill>()!;
            var (hits, health, leaps, last) = (0, mark.Hp, 0, Caster.WPosition);
            // Health and position are compared frame by frame: a fall in health is a hit, and a
            // move of more than 0.8 in one frame can only be a blink.
            for (var frame = 0; frame < 600 && (frame == 0 || moving.IsUsingSkill); frame++)
            {
                Game.Step();
                hits += mark.Hp < health ? 1 : 0;
                leaps += Vector2.Distance(last, Caster.WPosition) > 0.8f ? 1 : 0;
                (health, last) = (mark.Hp, Caster.WPosition);
            }

            // Each pass ends about as far beyond where the target stood as the strike carries.
            var beyond = Vector2.Distance(stood, Caster.WPosition);
            // The comparison reads as flash == (leaps > 0): there are blinks when they are asked
            // for and none otherwise, with four hits either way.
            Assert.Equal((flash, 4, true), (flash, hits, flash == leaps > 0));

            // The target's body shoves the dasher a little on each pass.
            Assert.InRange(beyond, 1.15f, 1.85f);
            // The strike carries 1.5 units past the target, give or take 0.35.
            mark.BombActor(int.MaxValue);
            Game.Until(() => mark.poolState, "the mark gone");
            (Caster.Hold, Caster.WPosition) = (true, from);
        }
    }

    [Fact]
    public void A_ring_of_areas_lies_round_its_centre_and_one_that_follows_sits_on_its_target()
    {
        var storm = Equip(Caster, NimbusStorm);
        var data = Read("skills/Heroes/NimbusUltimate.yaml");
        var area = data.startGroup.instantSkillData!;
        (area.skillTarget, area.EmitteOnceAmount, area.CircleRadius, area.Follow) = (SkillTarget.Self, [4], [2], []);
        // Areas returns whatever areas are live, so those of a loop stage would mix with the four
        // of the ring.
        data.loopSkillType = SkillType.None;
        storm.RefreshData(data);

        storm.CustomEmitter(Caster.ShootPos, false);
        var areas = Areas(4);
        var centre = Caster.ActorPosCache;
        // Four areas on a radius of 2 lie a quarter turn apart. Rounding comes before sorting,
        // since a tiny error in an X of 0 would otherwise upset the order of the two that share
        // it.
        Assert.Equal(
            [new(-2, 0), new(0, -2), new(0, 2), new(2, 0)],
            areas.Select(placed => Rounded(placed.LPosition - centre)).OrderBy(v => v.X).ThenBy(v => v.Y)
        );
        // A ring left lying would satisfy the wait for one area below and be taken for the
        // follower.
        areas.ForEach(placed => placed.DeleteObject());

        // Following at no speed, it keeps to its target wherever the target goes.
        (area.EmitteOnceAmount, area.CircleRadius, area.Follow, area.FollowSpd) = ([1], [], [true], []);
        area.skillTarget = SkillTarget.Enemy;
        storm.RefreshData(data);
        var mark = Still(Caster.WPosition + new Vector2(2, 0));
        Caster.curAttackTarget = mark;
        storm.CustomEmitter(Caster.ShootPos, false);
        var follower = Areas(1)[0];
        // The mark jumps to another side of the caster, so an area that stayed where it was placed
        // could not pass.
        mark.SetPosition(Caster.WPosition + new Vector2(-1, 2));
        Game.Step(3);
        Assert.Equal(Rounded(mark.ActorPosCache), Rounded(follower.LPosition));
    }

    [Fact]
    public void A_limit_on_further_stages_allows_one_fewer_than_it_names_in_a_cast()
    {
        var storm = Equip(Caster, NimbusStorm);
        var mark = Still(Caster.WPosition + new Vector2(2, 0));
        // Each pair is the limit and the bolts expected: 3 allows two, 1 allows none, and 0 sets
        // no limit, for which 9 stands for nine or more.
        foreach (var (limit, expected) in new[] { (3f, 2), (1f, 0), (0f, 9) })
        {
            var data = Read("skills/Heroes/NimbusUltimate.yaml");
            (data.loopTriggerInterval, data.loopTriggerCountLimit) = ([0.3f], [limit]);
            data.startGroup.instantSkillData!.EmitteOnceAmount = [2];
            storm.RefreshData(data);
            Caster.curAttackTarget = mark;

            // Two whirls, each calling a bolt every 0.3 s for their 3 s: the limit is over the whole cast.
            storm.CustomEmitter(Caster.ShootPos, false);
            var (bolts, seen) = (0, new HashSet<InstantSkillEffect>());
            // The 3.5 s outlast the whirls' 3 s, so no bolt is still to come when the count is
            // read.
            for (var frame = 0; frame < 3.5f / Time.DeltaTime; frame++)
            {
                Game.Step();
                seen.RemoveWhere(bolt => bolt.poolState);
                // Whirls and bolts are both areas; a bolt is told by its parent not being the
                // start skill.
                bolts += Live<InstantSkillEffect>().Count(bolt => !bolt.parent.startSkill && seen.Add(bolt));
            }

            // Two whirls can call about twenty bolts without a limit. Cutting the count at 9 keeps
            // the case free of the exact number.
            Assert.Equal((limit, expected), (limit, Math.Min(bolts, 9)));
        }
    }

    [Fact]
    public void A_strike_through_its_target_carries_on_beyond_it_and_a_chain_takes_each_target_in_turn()
    {
        var dash = Equip(Caster, SableDash, EffectSkillType.Skill);
        StandTheOthersBehind();
        var mark = Still(Caster.WPosition + new Vector2(2, 0));
        Caster.curAttackTarget = mark;
        var from = Caster.WPosition;
        // This first dash runs on the data the skill was equipped with; only the chain below is
        // given its own.
        dash.CustomEmitter(Caster.ShootPos, false);
        var moving = dash.GetComponent<DisplacementSkill>()!;
        Game.Until(() => !moving.IsUsingSkill, "the end of the dash");

        // However the frames fall, the last of them stops it at its length.
        Assert.InRange(Vector2.Distance(from, Caster.WPosition), 2.6f, 2.75f);
        Assert.True(mark.Hp < mark.MaxHp, "the mark struck on the way");

        // Three dashes between two targets: each is taken before either is taken again.
        var data = Read("skills/Heroes/SableSkill.yaml");
        var chain = data.startGroup.displacementSkillData!;
        (chain.DisplaceCount, chain.DisplaceChangeTarget, chain.DisplaceArray, chain.DisplaceDis) = (
            [3],
            [true],
            [],
            [2.5f]
        );
        (chain.dmgAddBuff, chain.DisplaceInterval) = ([], [0.1f]);
        dash.RefreshData(data);
        var other = Still(Caster.WPosition + new Vector2(0, -1.5f));
        // The mark was already hurt by the first dash, so both healths are taken afresh and each
        // has to fall again.
        var health = (mark.Hp, other.Hp);
        Caster.curAttackTarget = mark;
        dash.CustomEmitter(Caster.ShootPos, false);
        Game.Wait(2.5f);
        Assert.True(mark.Hp < health.Item1 && other.Hp < health.Item2, "both struck");
    }

    [Fact]
    public void Searches_are_strict_at_their_edge_and_keep_near_the_team()
    {
        // The caster and the foe at the edge stand on whole places two units apart, clear of each other's bodies, so
        // that the edge is exact.
        var centre = Battle.CenterPosition;
        // Whole coordinates two apart subtract without rounding error, so the distance is exactly
        // 2 and equal to the radius searched.
        var at = new Vector2(MathF.Round(centre.X) - 3, MathF.Round(centre.Y));
        StandTheOthersBehind();
        Caster.SetPosition(at);
        var far = Still(centre + new Vector2(0, 3.2f));
        var edge = Still(at + new Vector2(2, 0));
        Game.Step(2);

        var reach = Vector2.Distance(Caster.ActorPosCache, edge.ActorPosCache);
        Assert.Equal(2, reach);
        // A foe exactly at the radius is not found; a hundredth more finds it.
        Assert.Null(Battle.GetNearTarget(Caster, reach));
        Assert.Same(edge, Battle.GetNearTarget(Caster, reach + 0.01f));

        // Beyond the team's reach, even within the radius.
        edge.BombActor(int.MaxValue);
        Game.Until(() => edge.poolState, "the near one gone");
        // The remaining foe stands 3.2 from the centre. A radius of 50 about the caster covers it,
        // yet it is found only once the team's own search reach is raised to 4.
        Assert.Null(Battle.GetNearTarget(Caster, 50));
        Battle.DummySearchRaidus = 4;
        Assert.Same(far, Battle.GetNearTarget(Caster, 50));

        // Heroes spread their blows: an enemy that any of them attacks, the asker included, is passed over.
        Caster.curAttackTarget = far;
        Assert.Null(Battle.GetNearNoAtkTarget(Caster, 50));

        // Friends nearest first.
        var point = Caster.Transform.Position2D;
        // The expected two are worked out here from the heroes' positions, without the caster, and
        // are compared in order, nearest first.
        var nearest = Battle
            .HeroTeams.Where(hero => hero != Caster)
            .OrderBy(hero => Vector2.Distance(hero.Transform.Position2D, point))
            .Take(2);
        Assert.Equal(
            nearest,
            Battle.GetNearHeroRandomTargets(Caster.heroType, Caster, point, 50, 2, TreatmentTargetFind.Near)
        );
    }

    /// <summary>
    /// Stands the caster's teammates in a slanting row well behind the centre, where neither its dashes, which go ahead
    /// of it, nor the foes placed beside it meet their bodies: wherever the team happened to stand, a teammate in the way
    /// is shoved along by a dash and holds it back.
    /// </summary>
    private void StandTheOthersBehind()
    {
        var others = Battle.HeroTeams.Where(hero => hero != Caster).ToList();
        // Counted from the centre, the first stands at (-5, -3), the second at (-5.3, -2), the
        // third at (-5.6, -1).
        for (var i = 0; i < others.Count; i++)
            others[i].SetPosition(Battle.CenterPosition + new Vector2(-5 - 0.3f * i, i - 3));
        Game.Step(2);
    }

    /// <summary>
    /// Two decimals are kept so that vectors can be compared for equality despite small float
    /// errors.
    /// </summary>
    private static Vector2 Rounded(Vector2 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));

    /// <summary>
    /// Waits until at least so many areas are live, then steps one more frame and reads them anew.
    /// The list can therefore be longer than asked for, which lets a caller notice areas too many.
    /// </summary>
    private List<InstantSkillEffect> Areas(int count)
    {
        List<InstantSkillEffect> found = [];
        Game.Until(() => (found = Live<InstantSkillEffect>()).Count >= count, $"{count} areas");
        Game.Step();
        return Live<InstantSkillEffect>();
    }

    /// <summary>
    /// Begins a cast through the caster's own attack processing, which needs the skill set as
    /// curUseWeapon first. It is called once per cast, and the caller then steps the game to let
    /// the warning and the cast run.
    /// </summary>
    private void Attack(SkillWrap skill)
    {
        Caster.curUseWeapon = skill;
        Caster.ProcessAttack(HeroAction.Skill1, Time.DeltaTime, noAnim: true);
    }
}
