/*
 * Casts skills on a practice field and checks whom they hit, how long they last and what they set
 * off. Many tests share one path: equip the notice on the caster, replace its data with
 * RefreshData, set curAttackTarget, cast with CustomEmitter, then wait for the outcome. The data
 * and the target must be in place before the cast. BallisticTotalCount is static and outlives a
 * test, so whoever raises it lowers it again in a finally block. Loops over cases clear their
 * targets or shots before the next round.
 */
using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Battle;

/// <summary>
/// How projectiles pick whom they hit, how a skill stands in for another, its cooldown and readiness, and the rarer
/// fight-effect events.
/// </summary>
public sealed class SkillRuleTests : SkillFieldTests
{
    private const int Prickle = 1202;
    private const int Jackal = 1203;
    private const int Urnwisp = 1204;
    private const int Yeti = 1304;
    private const int YetiFury = 130403;
    private const int Might = 7;

    /// <summary>
    /// Each case says whether the mark runs off after the cast and which of the two enemies must
    /// lose health.
    /// </summary>
    [Fact]
    public void A_projectile_hits_whom_its_rules_allow_and_homes_on_a_target_or_on_where_it_stood()
    {
        (BallisticType Motion, BallisticHitType Rule, bool MarkRuns, bool DecoyHurt, bool MarkHurt)[] cases =
        [
            (BallisticType.Tracking, BallisticHitType.Normal, false, true, false),
            (BallisticType.Tracking, BallisticHitType.OnlyHitTarget, false, false, true),
            (BallisticType.Tracking, BallisticHitType.HitTarget, false, true, true),
            (BallisticType.DirTrackingTarget, BallisticHitType.OnlyHitTarget, true, false, true),
            (BallisticType.DirTrackingPos, BallisticHitType.OnlyHitTarget, true, false, false),
        ];
        var notice = Equip(Caster, Notice);
        foreach (var (motion, rule, markRuns, decoyHurt, markHurt) in cases)
        {
            // The data is read for each case because the lines below change it in place.
            var data = Read("skills/Heroes/CorvinSkill.yaml");
            data.startGroup.ballisticData!.ballisticType = motion;
            data.startGroup.ballisticData.HitTargetType = rule;
            data.startGroup.ballisticData.dmgAddBuff = [];
            notice.RefreshData(data);

            var at = Caster.WPosition;
            // The decoy stands halfway on the straight line to the mark, so a shot at the mark
            // meets it first, and the hit rule decides whether that counts.
            var decoy = Still(at + new Vector2(1.5f, 0));
            var mark = Still(at + new Vector2(3, 0));
            Caster.curAttackTarget = mark;
            notice.CustomEmitter(Caster.ShootPos, false);
            if (markRuns)
            {
                Game.Wait(0.1f);
                // The mark leaves while the shot is under way. Motion that follows the target
                // still hits it; motion towards its old place arrives at (3, 0) and finds nobody.
                mark.SetPosition(at + new Vector2(3, 3));
            }
            Game.Wait(1.4f);

            // Motion and rule stand on both sides so that a failure names its case.
            Assert.Equal(
                (motion, rule, decoyHurt, markHurt),
                (motion, rule, decoy.Hp < decoy.MaxHp, mark.Hp < mark.MaxHp)
            );
            // Both enemies must be back in the pool before the next case puts new ones on the same
            // spots.
            decoy.BombActor(int.MaxValue);
            mark.BombActor(int.MaxValue);
            Game.Until(() => decoy.poolState && mark.poolState, "the targets gone");
        }
    }

    /// <summary>
    /// A crowded shot moves on fewer frames but covers one frame's distance at each move, so it
    /// needs more frames to fly the same way.
    /// </summary>
    [Fact]
    public void Crowded_projectiles_move_on_every_second_or_third_frame_by_their_own_offset_and_still_fly_as_far()
    {
        const float Speed = 2;
        const float Flight = 0.5f;
        var notice = Equip(Caster, Notice);
        var data = PlainShot(out var ballistic);
        (ballistic.Speed, ballistic.FlyTime, ballistic.Duration) = ([Speed], [Flight], [4]);
        notice.RefreshData(data);
        // The shot flies 2 * 0.5 = 1 unit, far short of a target 30 away, so no hit cuts its
        // flight short.
        Caster.curAttackTarget = Still(Caster.WPosition + new Vector2(30, 0));

        // With this many others out, one moves on each first, second or third frame.
        foreach (var (others, stride) in new[] { (18, 1), (19, 2), (99, 3) })
        {
            // The shot counts itself as well: 18 others make 19 and a move every frame, 19 make 20
            // and every second, 99 make 100 and every third.
            BallisticSkillEffect.BallisticTotalCount += others;
            try
            {
                notice.CustomEmitter(Caster.ShootPos, false);
                var shot = Flying();
                var (frames, moves, still, first, last) = (0, 0, 0, 0, 0);
                // Up to stride - 1 frames without motion are normal between moves. More than
                // stride of them in a row mean the flight is over, and 200 frames bound the loop
                // if it never ends.
                while (still <= stride && frames++ < 200)
                {
                    var before = shot.LPosition;
                    Game.Step();
                    if (shot.LPosition == before)
                    {
                        still++;
                        continue;
                    }
                    (still, moves, last) = (0, moves + 1, Time.FrameCount);
                    // Zero means that no move has been seen yet, so first keeps the frame of the
                    // earliest one.
                    first = first == 0 ? last : first;
                    Assert.True(
                        BallisticSkillEffect.MovesOn(last, shot.RandCnt, others + 1),
                        $"moved on frame {last} with offset {shot.RandCnt} among {others + 1}"
                    );
                    // The step is that of a single frame at any stride; the skipped frames are not
                    // made up for.
                    Assert.Equal(Speed * Time.DeltaTime, Vector2.Distance(before, shot.LPosition), 3);
                }

                // Time in flight is counted in moves, not in frames passed, and may miss the set
                // flight by two frames below or one above.
                Assert.InRange(moves * Time.DeltaTime, Flight - 2 * Time.DeltaTime, Flight + Time.DeltaTime);
                // A run of moves has one gap fewer than moves: 30 moves at stride 2 span 29 * 2 =
                // 58 frames.
                Assert.Equal((moves - 1) * stride, last - first);
                shot.Destoryexternal();
            }
            finally
            {
                // Subtracting, rather than setting a value, keeps the changes that real
                // projectiles made to the count meanwhile.
                BallisticSkillEffect.BallisticTotalCount -= others;
            }
        }
    }

    /// <summary>
    /// Compares three volleys that differ in the crowd alone; the local Volley sets up the marks,
    /// shoots, and clears them again.
    /// </summary>
    [Fact]
    public void A_crowded_volley_deals_the_same_damage_and_shows_the_same_numbers_as_one_alone()
    {
        var notice = Equip(Caster, Notice);
        var data = PlainShot(out var ballistic);
        notice.RefreshData(data);
        // Speed times flight time is the furthest a shot gets, and the marks are placed as
        // fractions of it.
        var reach = ballistic.Speed.At(0) * ballistic.FlyTime.At(0);

        // Marks all round, from near to the edge of its reach, shot at with no others out, with some, and with many.
        const int Marks = 6;
        // 30 and 120 others lift the count beyond the 20 and 100 at which the test above sees
        // shots move less often.
        var volleys = new[] { 0, 30, 120 }.Select(Volley).ToList();
        Assert.All(volleys, volley => Assert.Equal(volleys[0], volley));
        // Without this, three volleys that all missed would count as equal.
        Assert.DoesNotContain("0", volleys[0].Damage.Split(' '));
        Assert.Equal(Marks, volleys[0].Numbers);

        (string Damage, int Numbers) Volley(int others)
        {
            // The marks stand 60 degrees apart, at (index + 2) / 8 of the reach: the first at 2/8,
            // the last at 7/8, so that all can be hit.
            var marks = Enumerable
                .Range(0, Marks)
                .Select(index =>
                    Still(
                        Caster.WPosition + Vector2.FromHeading(360 / Marks * index) * reach * (index + 2) / (Marks + 2)
                    )
                )
                .ToList();
            Game.Wait(0.5f);
            // PoppedCount keeps running across volleys, so the start is noted here and taken off
            // after the volley.
            var popped = Battle.damageTextGenerate.PoppedCount;
            BallisticSkillEffect.BallisticTotalCount += others;
            try
            {
                // The same seed before each volley makes random draws repeat, leaving the crowd as
                // the difference.
                Rng.Seed(1);
                foreach (var mark in marks)
                {
                    Caster.curAttackTarget = mark;
                    notice.CustomEmitter(Caster.ShootPos, false);
                }
                bool Out() => Scenes.FindAll<BallisticSkillEffect>().Any(shot => !shot.poolState);
                // The first shot has to be seen before waiting for none, or the second wait could
                // end before the volley has begun.
                Game.Until(Out, "the volley");
                Game.Until(() => !Out(), "the volley's end");
            }
            finally
            {
                BallisticSkillEffect.BallisticTotalCount -= others;
            }
            var damage = string.Join(" ", marks.Select(mark => mark.MaxHp - mark.Hp));
            popped = Battle.damageTextGenerate.PoppedCount - popped;
            foreach (var mark in marks)
                mark.BombActor(int.MaxValue);
            Game.Until(() => marks.All(mark => mark.poolState), "the marks gone");
            return (damage, popped);
        }
    }

    /// <summary>
    /// The facing that turns a shot depends on its motion: DirTrackingTarget turns with TargetDir
    /// and not with SelfDir, while Tracking turns with SelfDir and not with Fixed.
    /// </summary>
    [Fact]
    public void A_projectile_that_rises_then_dives_turns_only_when_set_to_face_its_target()
    {
        (BallisticType Motion, BaseSkillCase.EffectDir Facing, bool Turns)[] cases =
        [
            (BallisticType.DirTrackingTarget, BaseSkillCase.EffectDir.TargetDir, true),
            (BallisticType.DirTrackingTarget, BaseSkillCase.EffectDir.SelfDir, false),
            (BallisticType.Tracking, BaseSkillCase.EffectDir.SelfDir, true),
            (BallisticType.Tracking, BaseSkillCase.EffectDir.Fixed, false),
        ];
        var notice = Equip(Caster, Notice);
        // The mark lies almost straight below the caster, so a shot that turns to it ends up with
        // its Right pointing down.
        var mark = Still(Caster.WPosition + new Vector2(0.5f, -3));
        foreach (var (motion, facing, turns) in cases)
        {
            var data = Read("skills/Heroes/CorvinSkill.yaml");
            var ballistic = data.startGroup.ballisticData!;
            (ballistic.ballisticType, ballistic.dmgAddBuff) = (motion, []);
            (ballistic.Speed, ballistic.FlyTime, ballistic.Duration) = ([3], [2], [2]);
            notice.RefreshData(data);
            Caster.curAttackTarget = mark;

            notice.CustomEmitter(Caster.ShootPos, false);
            var shot = Flying();
            shot.effDir = facing;
            // Starting level, with Right.Y at 0, means that a value below -0.5 later can come only
            // from a turn during the flight.
            shot.Transform.Right = Vector2.Right;
            Game.Wait(0.35f);

            Assert.Equal((motion, facing, turns), (motion, facing, shot.Transform.Right.Y < -0.5f));
            shot.Destoryexternal();
            // The shot is pooled and may be flown again, so the facing forced on it is put back.
            shot.effDir = BaseSkillCase.EffectDir.TargetDir;
            Game.Step(2);
        }
    }

    /// <summary>
    /// The target is 4 units off and the shot covers at most 1 * 3 = 3, so it cannot end by a hit.
    /// </summary>
    [Fact]
    public void A_projectile_that_curves_after_its_target_ends_once_its_skill_is_gone()
    {
        var notice = Equip(Caster, Notice);
        var data = Read("skills/Heroes/CorvinSkill.yaml");
        var ballistic = data.startGroup.ballisticData!;
        (ballistic.ballisticType, ballistic.CurveTrackingLerpVal, ballistic.dmgAddBuff) = (
            BallisticType.CurveTracking,
            [0.1f],
            []
        );
        (ballistic.Speed, ballistic.FlyTime, ballistic.Duration) = ([1], [3], [3]);
        notice.RefreshData(data);
        Caster.curAttackTarget = Still(Caster.WPosition + new Vector2(4, 0));
        notice.CustomEmitter(Caster.ShootPos, false);
        var shot = Flying();
        Game.Wait(0.3f);
        Assert.False(shot.poolState, "still flying while its skill is there");

        // About 0.3 of its 3 seconds have passed, so the end that follows comes from losing its
        // parent and not from running out of time.
        EngineObject.Destroy(shot.parent);
        Game.Step(2);

        Assert.True(shot.poolState, "back in the pool once its skill is gone");
    }

    [Fact]
    public void A_swap_puts_the_slots_skill_to_sleep_for_its_time_and_a_second_cast_starts_the_time_anew()
    {
        var yeti = Field.Spawn(Yeti, new Vector2(0, 7), health: 1e6f);
        yeti.Hold = true;
        Game.Until(() => yeti.SkillCtrl!.GetVaildSkills().Count == 3, "the yeti's skills");
        var skills = yeti.SkillCtrl!.GetVaildSkills();
        var pound = skills.Single(skill => skill.EffSkillType == EffectSkillType.Normal);
        var fury = skills.Single(skill => skill.TableID == YetiFury);
        // The weapon in use is set to the skill about to be replaced, to see it change to the
        // snowball and back.
        yeti.curUseWeapon = pound;

        fury.CustomEmitter(yeti.ShootPos, false);
        SkillWrap? snowball = null;
        Game.Until(
            () => (snowball = skills.FirstOrDefault(skill => skill.IsReplaceSkill && skill.Vaild)) != null,
            "the snowballs"
        );
        Assert.Equal(
            ("Enemies/YetiSnowball", EffectSkillType.Normal, false),
            (snowball!.DataName, snowball.EffSkillType, pound.Vaild)
        );
        Assert.Same(snowball, yeti.curUseWeapon);

        // Two thirds of the time, a second cast, and two thirds again: the swap lasts from the second cast.
        var time = fury.Data.startGroup.replaceSkillData!.replaceSkillTime.At(0);
        // After both waits 4/3 of the time has passed since the first cast but 2/3 since the
        // second, so a swap still timed from the first would be over.
        Game.Wait(time * 2 / 3);
        fury.CustomEmitter(yeti.ShootPos, false);
        Game.Wait(time * 2 / 3);
        Assert.Equal((true, false), (snowball.Vaild, pound.Vaild));

        // 2/3 + 5/12 = 13/12 of the time since the second cast, just past the end of the swap.
        Game.Wait(time * 5 / 12);
        Assert.Equal((false, true), (snowball.Vaild, pound.Vaild));
        Assert.Same(pound, yeti.curUseWeapon);

        // Equipping the swapping skill anew ends a swap at once.
        fury.CustomEmitter(yeti.ShootPos, false);
        Game.Until(() => snowball.Vaild, "the next swap");
        // This comes right after the swap has begun, and the wait for its end is followed at once
        // by the check that the slot's skill is back.
        yeti.SkillCtrl.EquipSkill(new() { _skillID = YetiFury, _type = EffectSkillType.Ultimate }, null);
        Game.Until(() => !snowball.Vaild, "the swap's end");
        Assert.True(pound.Vaild);
    }

    [Fact]
    public void A_fallen_enemy_can_still_cast_and_a_healed_one_can_answer_its_healing()
    {
        var prickle = Field.Spawn(Prickle, Vector2.Right * 0.8f);
        var jackal = Field.Spawn(Jackal, new Vector2(0, 7), health: 100);
        jackal.Hold = true;
        // Health is unsigned 64-bit, for which Sum has no overload, hence the cast to double.
        var health = Battle.HeroTeams.Sum(hero => (double)hero.Hp);

        prickle.BombActor(int.MaxValue);
        Game.Until(() => Battle.HeroTeams.Sum(hero => (double)hero.Hp) < health, "the needles of the fallen prickle");

        // Checked beforehand, so that the buff found below must come from the healing.
        Assert.False(jackal.buff.IsDesignBuff(Might));
        // The wound leaves health for the healing to restore.
        jackal.Hurt(10);
        jackal.RecoveryHp(10, 1);
        Assert.True(jackal.buff.IsDesignBuff(Might));

        // In a fight, an urn spirit's healing does it.
        var spurred = Field.Spawn(Jackal, new Vector2(0.4f, 1.4f), health: 100);
        spurred.Hold = true;
        // Half its health gone gives the urn spirit, placed 0.8 away, something to heal.
        spurred.Hurt((int)(spurred.MaxHp / 2));
        Field.Spawn(Urnwisp, new Vector2(-0.4f, 1.4f), health: 100);
        Game.Until(() => spurred.buff.IsDesignBuff(Might), "an urn spirit's healing on the jackal", 12);
    }

    [Fact]
    public void Life_steal_heals_a_living_caster_and_leaves_a_fallen_one_down()
    {
        Caster.FightEffect!.AddEffectFightData(
            new EffectFightData(
                new DREffectFight
                {
                    EffectFightType = (int)EffectFightType.Vampirism,
                    SkillType = (int)EffectSkillType.All,
                    Value1 = 1,
                },
                Caster
            )
        );
        SkillWrap? shot = null;
        Caster.SkillCtrl!.EquipSkill(new() { _skillID = Notice, _type = EffectSkillType.Skill }, skill => shot = skill);
        Game.Until(() => shot != null, "the notice");
        shot!.RefreshData(PlainShot(out _));

        // The fall comes second because the caster is not raised again afterwards.
        foreach (var falls in new[] { false, true })
        {
            var mark = Still(Caster.WPosition + new Vector2(3, 0));
            // At half health a heal has room to show.
            Caster.SetHp(Caster.MaxHp / 2);
            Caster.curAttackTarget = mark;
            shot.CustomEmitter(Caster.ShootPos, false);
            // The caster dies after the cast but before the hit, so the life steal is worked out
            // for someone already down.
            if (falls)
                Caster.KillSelf();
            Game.Until(() => mark.Hp < mark.MaxHp, "the shot on its mark");

            if (falls)
                Assert.Equal((true, 0UL), (Caster.IsDead, Caster.Hp));
            else
                Assert.True(Caster.Hp > Caster.MaxHp / 2, "the caster drinks from its hit");
            mark.BombActor(int.MaxValue);
            Game.Until(() => mark.poolState, "the mark gone");
        }
    }

    [Fact]
    public void A_hero_answers_getting_up_and_the_end_of_a_fight_unless_the_next_begins_first()
    {
        const int GuardOnRevival = 112044;
        const int Guard = 112041;
        const int SnacksAfterFight = 104044;
        Caster.AddFightEffect(GuardOnRevival);
        Caster.AddFightEffect(SnacksAfterFight);
        // Keeps hold of the effect itself, whose TakenTimes tells whether it has gone off.
        var snacks = Caster.FightEffect!.Triggered(SnacksAfterFight)!;

        Caster.KillSelf();
        Game.Wait(0.2f);
        Caster.Resurrection(true);
        Assert.True(Caster.buff.IsDesignBuff(Guard));

        // The next fight begins after 1 second, and even 2.5 seconds after the first one ended
        // nothing has been taken. The same 2.5 seconds without a new fight give one, further down.
        Caster.GetOutFightEvent();
        Game.Wait(1);
        Caster.EnterFightEvent();
        Game.Wait(1.5f);
        Assert.Equal(0, snacks.TakenTimes);

        // The friend must stand within 2.5 of the caster; First throws if nobody does.
        var friend = Battle.HeroTeams.First(hero => hero != Caster && hero.IsWithin(Caster.LPosition, 2.5f));
        friend.SetHp(friend.MaxHp / 2);
        Caster.GetOutFightEvent();
        Game.Wait(2.5f);
        Assert.Equal(1, snacks.TakenTimes);
        Assert.True(friend.Hp > friend.MaxHp / 2, "the snacks heal a friend nearby");
    }

    [Fact]
    public void A_hero_cuts_its_cooldowns_by_nine_tenths_at_most_and_never_lengthens_them()
    {
        var notice = Equip(Caster, Notice);
        var baseline = notice.Data.baseData.CD.At(0);
        // Brings the rate to -5 whatever it was before. A negative rate would lengthen the
        // cooldown, yet it stays at its base.
        Give(ActorFightAttribute.CdTimeRate, -Caster.CdTimeRate - 5);
        Assert.Equal(baseline, notice.cooldown, 3);

        // The rate goes from -5 to 5, far more than a full cut, and a tenth of the cooldown
        // remains.
        Give(ActorFightAttribute.CdTimeRate, 10);
        Assert.Equal(baseline * 0.1f, notice.cooldown, 3);

        void Give(ActorFightAttribute attribute, float value) =>
            Caster.FightEffect!.AddEffectFightData(
                new EffectFightData(
                    new DREffectFight
                    {
                        EffectFightType = (int)EffectFightType.Attribute,
                        Value1 = value,
                        Value2 = (int)attribute,
                    },
                    Caster
                )
            );
    }

    [Fact]
    public void A_skill_ready_without_a_target_goes_to_its_caster_as_soon_as_one_is_there()
    {
        var notice = Equip(Caster, Notice, EffectSkillType.Skill);
        Caster.curAttackTarget = null;
        // Equipping for a slot turned automatic casting off; it comes back on once the target is
        // cleared, so the skill becomes ready with nobody to aim at.
        notice.SetAutoEmitter(true);
        // One second beyond the cooldown, so the false below is due to the missing target and not
        // to the cooldown.
        Game.Wait(notice.RealCoolDown + 1);
        Assert.False(notice.WaitToUse);

        Caster.curAttackTarget = Still(Caster.WPosition + new Vector2(0, 9));
        Game.Step();
        Assert.True(notice.WaitToUse);
    }

    [Fact]
    public void Standing_fight_effects_change_the_buffs_that_their_bearer_gives_and_receives()
    {
        const int Slow = 2;
        const int Burn = 3;
        const int Stun = 1;
        var foe = Still(Caster.WPosition + new Vector2(0, 3));
        // Might goes to the caster itself when it receives a slow. The next effect changes what it
        // receives too, the two after that what it gives.
        Give(EffectFightType.SelfDeBuff, value1: Slow, value3: 1, buff: Might);
        Give(EffectFightType.SelfBuffTime, value2: 0.5f, buff: Slow);
        Give(EffectFightType.BuffAddTime, value2: 0.5f, buff: Stun);
        Give(EffectFightType.BuffDmgUp, value2: 0.4f, buff: Burn);

        // The third argument is the giver: the foe slows the caster, while the caster stuns and
        // burns the foe.
        Caster.AddBuffCustom(Slow, 1, foe, null);
        foe.AddBuffCustom(Stun, 1, Caster, null);
        foe.AddBuffCustom(Burn, 1, Caster, null);

        var slowRow = Utils.Table.Load<DRBuff>(Slow)!;
        var stunRow = Utils.Table.Load<DRBuff>(Stun)!;
        Assert.True(Caster.buff.IsDesignBuff(Might), "a slow answered with might");
        // The same 0.5 works differently by kind: a received slow lasts 0.5 of its row's time, a
        // given stun 1 + 0.5 = 1.5 times.
        Assert.Equal(slowRow.Duration * 0.5f, Of(Caster, Slow).GetBuffTime(), 3);
        Assert.Equal(stunRow.Duration * 1.5f, Of(foe, Stun).GetBuffTime(), 3);
        Assert.Equal(0.4f, Of(foe, Burn).AtkerBuffDmgAdd, 3);

        // The slot's buffs ride on the hits of its skills.
        SkillWrap? notice = null;
        Caster.SkillCtrl!.EquipSkill(
            new() { _skillID = Notice, _type = EffectSkillType.Skill },
            skill => notice = skill
        );
        Game.Until(() => notice != null, "the notice");
        // The slot must match the one the notice was equipped in, and the burn is named by value2
        // here, not by the buff list.
        Give(EffectFightType.SkillAddBuff, value1: 1, value2: Burn, slot: EffectSkillType.Skill);
        var mark = Still(Caster.WPosition + new Vector2(2, 0));
        Caster.curAttackTarget = mark;
        notice!.CustomEmitter(Caster.ShootPos, false);
        Game.Until(() => mark.buff.IsDesignBuff(Burn), "the burn on the notice's mark");

        // A buff of 0 leaves the buff list empty, for kinds that name their buff in a value.
        void Give(
            EffectFightType kind,
            float value1 = 0,
            float value2 = 0,
            float value3 = 0,
            int buff = 0,
            EffectSkillType slot = EffectSkillType.All
        ) =>
            Caster.FightEffect!.AddEffectFightData(
                new EffectFightData(
                    new DREffectFight
                    {
                        EffectFightType = (int)kind,
                        SkillType = (int)slot,
                        Value1 = value1,
                        Value2 = value2,
                        Value3 = value3,
                        Value5 = buff > 0 ? [buff] : [],
                    },
                    Caster
                )
            );

        // Single throws unless the actor bears exactly one buff of that id, so a missing or
        // doubled buff fails the test too.
        static BuffData Of(ActorBase actor, int id) => actor.buff.BuffList.Single(buff => buff.buffTable.Id == id);
    }
}
