/*
 * Runs a caster's dashes as a small state machine. Launch resets the run and StartDisplace aims a
 * dash, locks the caster and enters Anim. A timer or an animation callback then calls BeginMove,
 * and CustomUpdate carries the caster along through Steer until Reach puts it in Wait. After the
 * interval the next dash starts the same way. Once the dash count is met or the skill breaks,
 * EndSkill drops to None and schedules OverSkill, which lets the caster go.
 */
using static Lanternmarch.Client.DisplacementSkillData;

namespace Lanternmarch.Client;

/// <summary>Moves the caster itself, in one dash or several, with a hit object on its back.</summary>
public sealed class DisplacementSkill : BaseSkill
{
    /// <summary>
    /// Targets already picked in this round when dashes change target. It is emptied when nobody
    /// new is found, so that a new round can begin.
    /// </summary>
    private readonly List<IAtkable> processList = [];
    private DisplacementState displaceState;
    private int curDisplaceCnt;
    /// <summary>
    /// Length still to go in a Line dash. The homing types run on curDisplaceTrackingTime instead.
    /// </summary>
    private float CurDisplaceDis;
    /// <summary>
    /// Seconds spent in Wait so far, not a point in time; Reach sets it back to 0.
    /// </summary>
    private float NextActionTime;
    private float curDisplaceTrackingTime;
    private Vector2 DisplacementDir;
    private IAtkable? curTarget;
    /// <summary>
    /// Vector2.Zero stands for no known position, both here and in what Launch is given.
    /// </summary>
    private Vector2 curTargetPos;
    private LoopClock loopClock;
    private DisplacementSkillEffect? OwnerEff;

    private enum DisplacementState
    {
        None = 0,
        Wait = 1,
        Anim = 2,
        Move = 3,
    }

    /// <summary>
    /// Stays true through the wait after the last dash, when displaceState is already None, because
    /// the caster is held until OverSkill.
    /// </summary>
    public bool IsUsingSkill { get; private set; }

    private DisplacementSkillData Data => (DisplacementSkillData)Common;
    private float Overshoot => Data.DisplaceArray.At(Level);

    // A skill that is put to sleep in the middle of a dash must not keep its caster held.
    public override void OnClear()
    {
        base.OnClear();
        if (IsUsingSkill && Owner != null && Battle.Instance != null)
            OverSkill();
    }

    protected override void Launch(Vector2 _EmitPos, Vector2 _targetPos)
    {
        curDisplaceCnt = 0;
        curTarget = null;
        curTargetPos = _targetPos;
        processList.Clear();
        // Reset per launch and not per dash, so the time spent moving adds up over all the dashes
        // of one run.
        loopClock = default;
        displaceState = DisplacementState.None;
        StartDisplace(first: true);
    }

    protected override void CustomUpdate(float _deltaTime)
    {
        if (!IsUsingSkill || displaceState == DisplacementState.None)
            return;

        // Anim has no branch here: BeginMove, called back from outside, is what leaves it.
        if (displaceState == DisplacementState.Wait)
        {
            breakIgnoreMove = false;
            if ((NextActionTime += _deltaTime) >= Data.DisplaceInterval.At(Level))
                StartDisplace(first: false);
        }
        else if (displaceState == DisplacementState.Move && Owner.IsInPlay())
        {
            breakIgnoreMove = true;
            Steer(_deltaTime);
            if (loopClock.IsDue(this, _deltaTime))
                Wrap.EmittedLoop(
                    Owner.LPosition,
                    TargetType == SkillTarget.Self ? Owner.LPosition : curTargetPos,
                    this
                );
        }
        // Steer may have ended the skill a moment ago. Testing the state again keeps EndSkill from
        // scheduling OverSkill a second time.
        if (displaceState != DisplacementState.None && BreakDelete && IsBreak())
            EndSkill();
    }

    private void StartDisplace(bool first)
    {
        // The state is left as it was. In Wait the interval has already passed, so CustomUpdate
        // tries again each frame until the owner is back in play.
        if (!Owner.IsInPlay())
            return;

        // With nobody left to dash at, waiting for another would hold the caster for good.
        var aim = TargetType == SkillTarget.StartSkill ? startSkillAtkPos : ChooseAim(first);
        // A missing aim becomes a zero direction, so one test covers it, and aim surely has a
        // value after that test. ChooseAim has to run first, since it may blink the caster and so
        // change where the direction starts.
        DisplacementDir = aim is { } point ? (point - Owner.LPosition).Normalized : Vector2.Zero;
        if (DisplacementDir == Vector2.Zero)
        {
            EndSkill();
            return;
        }

        // With an overshoot of 2 and a first target 5 away, the dash is 5 + 2 = 7 long and ends 2
        // past it. A further dash starts about 2 from the target and is 2 + 2 = 4 long, through it
        // and out the other side. Without overshoot the length is DisplaceDis.
        var approach = first ? Vector2.Distance(Owner.LPosition, aim!.Value) : Overshoot;
        CurDisplaceDis = Overshoot > 0 ? approach + Overshoot : Data.DisplaceDis.At(Level);
        curDisplaceTrackingTime = Data.TrackingTime.At(Level);
        LockActor();
        IsUsingSkill = true;
        curDisplaceCnt++;
        // Set before the timer or animation is started, because BeginMove acts only in this state.
        displaceState = DisplacementState.Anim;
        Owner.ActorFaceDir(DisplacementDir);
        // The first dash waits a set time and asks for its effect at once. Later ones play the
        // skill's action again and get their effect when the callback sets them moving.
        if (!first)
        {
            Owner.PlayAnim(Wrap.GetSkillAction(), null, BeginFurtherDash, _force: true);
            return;
        }

        Wrap.After(Data.DisplaceStartWaitTime.At(Level), BeginMove);
        CreateSelfEffect();
    }

    private void BeginFurtherDash()
    {
        BeginMove();
        CreateSelfEffect();
    }

    private void BeginMove()
    {
        // A break during the wind-up has already set None, and a callback that comes after it must
        // not start the dash again.
        if (displaceState == DisplacementState.Anim)
            displaceState = DisplacementState.Move;
    }

    private Vector2? ChooseAim(bool first)
    {
        if (first && curTargetPos != Vector2.Zero)
            return curTargetPos;

        // Shows below whether the pick is new. After a first dash at a given position this is
        // null, so a target found now counts as new and its present position is taken.
        var previous = curTarget;
        curTarget = Data.DisplaceChangeTarget.At(Level) ? UseTargetNoRepeat() : curTarget ?? Wrap.UseTarget(TargetType);

        // Strikes at one target keep to where it stood unless they follow it; a new target is dashed at where it is.
        if (!curTarget.IsInPlay())
            curTargetPos = Overshoot > 0 ? curTargetPos : RandomTargetPos();
        else if (
            Data.DisplaceArrayFollow.At(Level)
            || curTargetPos == Vector2.Zero
            || !ReferenceEquals(curTarget, previous)
        )
            curTargetPos = curTarget.ActorPosCache;
        if (curTargetPos == Vector2.Zero)
            return null;

        // Puts the caster at a random point on the circle of the overshoot's radius round the
        // target, so that the next dash comes from a fresh side.
        if (!first && Overshoot > 0 && Data.DisplaceArrayFlash.At(Level))
            Blink(curTargetPos + Vector2.FromHeading(Rng.Range(0f, 360f)) * Overshoot);
        return curTargetPos;
    }

    private void Blink(Vector2 place)
    {
        // If the place is not allowed, the caster stays put and dashes from where it is.
        if (!MayStandAt(place))
            return;

        SimplePlayEffect(OtherResDatas.ElementAtOrDefault(0), Owner.LPosition);
        SimplePlayEffect(OtherResDatas.ElementAtOrDefault(1), place);
        Wrap.lastOwnerPos = Owner.LPosition = place;
    }

    private IAtkable? UseTargetNoRepeat()
    {
        if (TargetType is not (SkillTarget.Enemy or SkillTarget.Friend))
            return TargetType == SkillTarget.Self ? Owner : null;

        var atFoes = TargetType == SkillTarget.Enemy;
        // The foe the owner is already attacking goes first, until it has been dashed at in this
        // round.
        var found =
            atFoes && Owner.curAttackTarget is { } current && !processList.Contains(current) ? current : Search();
        if (found is null)
        {
            // Everyone in reach has had a turn, so the round starts over: with two foes that stay
            // in reach, four dashes strike each of them twice.
            processList.Clear();
            found = Search();
        }
        if (found is not null)
            processList.Add(found);
        return found;

        // Sides are relative to the caster. A hero after foes and an enemy after friends both
        // search the enemies; the other two pairings search the heroes.
        IAtkable? Search() =>
            atFoes != Wrap.SelfIsEnemy()
                ? Battle.Instance.GetTargetNoRepeat(Wrap.AtkRadius, Owner.LPosition, processList, Owner)
                : Battle.Instance.GetHeroTargetNoRepeat(Owner, Wrap.AtkRadius, Owner.LPosition, processList);
    }

    private void Steer(float seconds)
    {
        var step = Data.DisplaceSpd.At(Level) * seconds;
        if (Data.displaceType == DisplaceType.Line)
        {
            // The last step takes only what is left, so that a dash is as long at any frame rate.
            step = MathF.Min(step, CurDisplaceDis);
            // A blocked step ends the dash just as running out of length does, and length is taken
            // off only for a step that was made.
            if (!TryStep(step) || (CurDisplaceDis -= step) <= 0)
                Reach();
            return;
        }
        // A homing dash does not stop on touching its target. It ends when its time is up, the
        // target is out of play or a step is blocked.
        if ((curDisplaceTrackingTime -= seconds) <= 0 || !curTarget.IsInPlay())
        {
            Reach();
            return;
        }

        // 1 points the dash straight at the target each frame. A smaller share bends it: 0.1 keeps
        // nine tenths of the old direction.
        var turn = Data.displaceType == DisplaceType.Tracking ? 1 : Data.CurveTrackingLerpVal.At(Level);
        DisplacementDir = Vector2.Lerp(
            DisplacementDir,
            (curTarget.ActorPosCache - Owner.ActorPosCache).Normalized,
            turn
        );
        if (!TryStep(step))
            Reach();
    }

    private bool TryStep(float length)
    {
        // A step is made whole or not at all. Heroes outside the demo answer to the team's rules
        // for carrying and view, the others only to the map.
        var next = Owner.LPosition + DisplacementDir * length;
        if (
            Owner is { IsHero: true, heroType: not ActorBase.HeroType.Demo }
                ? !Battle.Instance.MayCarry(Owner.LPosition, next)
                    || (Owner is Hero hero && !Battle.Instance.KeepsTheTeamInView(hero, next))
                : !MayStandAt(next)
        )
            return false;

        Owner.LPosition = next;
        return true;
    }

    private bool MayStandAt(Vector2 place) =>
        Owner.heroType == ActorBase.HeroType.Demo || Battle.Instance.MapPointIsValid(place);

    private void Reach()
    {
        // A break on arrival skips the end stage; otherwise each dash emits one, the last
        // included, since the count is checked after it.
        if (BreakEmittor())
        {
            EndSkill();
            return;
        }

        Owner.StopAllMove();
        NextActionTime = 0;
        displaceState = DisplacementState.Wait;
        ClearSelfEffect();
        if (startSkill)
            Wrap.EmittedEnd(Owner.LPosition, Owner.LPosition, this);
        if (curDisplaceCnt >= Data.DisplaceCount.At(Level))
            EndSkill();
    }

    private void EndSkill()
    {
        // None stops CustomUpdate at once, while the caster stays locked until the end wait is
        // over.
        displaceState = DisplacementState.None;
        Wrap.After(Data.DisplaceEndWaitTime.At(Level), OverSkill);
    }

    private void OverSkill()
    {
        breakIgnoreMove = false;
        processList.Clear();
        IsUsingSkill = false;
        UnLockActor();
        ClearSelfEffect();
        // A dead owner is unlocked and loses its effect, but its animation flag and movement are
        // left alone.
        if (Owner.IsDead)
            return;

        Owner.IsPlayingSkillAnimation = false;
        Owner.StopAllMove();
    }

    private void CreateSelfEffect() =>
        Spawn<DisplacementSkillEffect>(
            Vector2.Zero,
            body =>
            {
                ClearSelfEffect();
                OwnerEff = body;
                body.SetParent(Owner.Transform);
                body.InitData(this);
                // If the body comes after OverSkill, that call had nothing to clear, so it is
                // dropped here.
                if (!IsUsingSkill)
                    ClearSelfEffect();
            },
            Owner
        );

    // The object may have run out its time, and be in another's hands by now.
    private void ClearSelfEffect()
    {
        if (OwnerEff != null && OwnerEff.parent == this)
            OwnerEff.DeleteObject();
        OwnerEff = null;
    }
}
