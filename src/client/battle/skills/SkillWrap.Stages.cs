/*
 * Carries a skill's cast through its stages, using emitter components that are made on demand and
 * kept between casts. Emitter holds the caster, fires the first stage through EmittedStart and
 * schedules the release; EmittedLoop and EmittedEnd continue the cast through FollowUp. Stage
 * supplies the component in each case. The stages share lastOwnerPos, the position against which
 * IsBreak measures movement, so firing a stage also restarts that measurement.
 */
namespace Lanternmarch.Client;

// A cast: its start stage, and the loop and end stages that the start's hit objects set off.
public sealed partial class SkillWrap
{
    private const float SmallestMove = 0.005f;

    private BaseSkill? startSkill;
    private BaseSkill? loopskill;
    private BaseSkill? endskill;
    private int CurEmitLoopCount;

    public Vector2 lastOwnerPos { get; set; }
    public bool StartSkillUsing { get; private set; }
    public bool FollowupFindTarget => data.FollowupFindTarget;
    public float loopTriggerDelayTime => data.loopTriggerDelayTime.At(_level);

    /// <summary>The cast itself. Returns the seconds for which the caster is busy.</summary>
    /// <param name="_forcePos">Zero lets the stage choose its target.</param>
    public float Emitter(Vector2 _forcePos, bool _deadUse)
    {
        HoldOwner(true);
        DeadCanUse = _deadUse;
        EmittedStart(_forcePos, _owner.ShootPos, false);
        // The release is scheduled whether or not EmittedStart fired anything, so the caster is
        // freed and WaitToUse cleared after useDurationTime in either case.
        ClientEntry.Scheduler.SchedulerTrigger(
            useDurationTime,
            this,
            _ =>
            {
                WaitToUse = false;
                HoldOwner(false);
            }
        );
        return useDurationTime;
    }

    /// <summary>
    /// Here _pos is where the skill is emitted from, not its target; the zero leaves the target to
    /// the stage. The caster is not held.
    /// </summary>
    public void CustomEmitter(Vector2 _pos, bool _deadUse) => EmittedStart(Vector2.Zero, _pos, _deadUse);

    public void EmittedStart(Vector2 _forcePos, Vector2 _pos, bool _deadUse)
    {
        // Vaild is tested first, so no emitter is made for a skill that cannot be used.
        if (!Vaild || Stage(ref startSkill, data.startSkillType, data.loopTriggerInterval) is not { } stage)
            return;

        ProcessStartEffect();
        StartSkillUsing = true;
        lastOwnerPos = _owner.LPosition;
        // Gives the new cast its full number of loops.
        CurEmitLoopCount = 0;
        stage.Emitted(_level, data.startGroup, _pos, _forcePos, null, _deadUse);
    }

    public void EmittedLoop(Vector2 _emittedPos, Vector2 _targetPos, BaseSkill _parentSkill)
    {
        var limit = data.loopTriggerCountLimit.At(_level);
        // A limit of 0 or less means no limit, and the count then stays untouched. The start
        // counts as one: with a limit of 3, the calls that raise the count to 1 and 2 fire, and
        // the one that raises it to 3 does not.
        if (limit <= 0 || ++CurEmitLoopCount < limit)
            FollowUp(
                Stage(ref loopskill, data.loopSkillType, null),
                data.loopGroup,
                _emittedPos,
                _targetPos,
                _parentSkill
            );
    }

    public void EmittedEnd(Vector2 _emittedPos, Vector2 _targetPos, BaseSkill _parentSkill)
    {
        // Cleared at once, before any delay of the end stage and also when there is none.
        StartSkillUsing = false;
        if (data.endSkillType != SkillType.None)
            After(data.endTriggerDelayTime.At(_level), () => EmittedEndLaunch(_emittedPos, _targetPos, _parentSkill));
    }

    /// <summary>Movement is measured from one question to the next.</summary>
    public bool IsBreak(bool breakIgnoreMove)
    {
        if (_owner == null || _owner.IsDead || _owner.Controlled || _owner.ForceBreakSkill)
            return true;
        // Because lastOwnerPos moves along with each call that does not break, slow drift does not
        // add up: steps of 0.004 between calls pass, one of 0.005 breaks.
        if (!breakIgnoreMove && Vector2.Distance(_owner.LPosition, lastOwnerPos) >= SmallestMove)
            return true;

        lastOwnerPos = _owner.LPosition;
        return false;
    }

    private void EmittedEndLaunch(Vector2 from, Vector2 at, BaseSkill parent) =>
        FollowUp(Stage(ref endskill, data.endSkillType, null), data.endGroup, from, at, parent);

    private void FollowUp(BaseSkill? stage, SkillGroup group, Vector2 from, Vector2 at, BaseSkill parent)
    {
        if (stage == null)
            return;

        // The target is set before Emitted, which needs it in place when it starts.
        stage.SetTargetPos(at);
        lastOwnerPos = _owner.LPosition;
        stage.Emitted(_level, group, from, at, parent, false);
    }

    /// <summary>Keeps a stage's emitter from cast to cast, for as long as it is of the right kind.</summary>
    private BaseSkill? Stage(ref BaseSkill? emitter, SkillType kind, float[]? loopInterval)
    {
        // A kept emitter is returned as it is, without InitSkill, so a new loopInterval reaches
        // only an emitter made afresh.
        if (emitter != null && emitter.skillType == kind)
            return emitter;

        if (emitter != null)
            Destroy(emitter);
        // A kind without an emitter gives null, which is stored in the caller's field through the
        // ref; the callers then skip the stage.
        emitter = InstantiateSkill(kind);
        emitter?.InitSkill(_owner, kind, this, loopInterval);
        return emitter;
    }

    private BaseSkill? InstantiateSkill(SkillType kind) =>
        kind switch
        {
            SkillType.Ballistic => GameObject.AddComponent<BallisticSkill>(),
            SkillType.Instant => GameObject.AddComponent<InstantSkill>(),
            SkillType.Displacement => GameObject.AddComponent<DisplacementSkill>(),
            SkillType.ReplaceSkill => GameObject.AddComponent<ReplaceSkill>(),
            _ => null,
        };

    private void HoldOwner(bool hold)
    {
        // Applies only to skills that forbid moving, so others neither set nor clear Hold. The
        // owner may be gone by the time the scheduled release comes.
        if (!SkillingNoMove || _owner == null)
            return;

        _owner.Hold = hold;
        _owner.SetColliderTrigger(hold);
    }

    private void ProcessStartEffect()
    {
        if (data.StartEffect is not { } effect || effect.EffectName.At(_level) is not { Length: > 0 } name)
            return;

        var interval = effect.EffPlayInterval.At(_level);
        // Without an interval the effect plays once, and a count below 1 still gives one play. A
        // delay of 0.2, an interval of 0.5 and 3 plays start at 0.2, 0.7 and 1.2 seconds.
        var plays = interval > 0 ? Math.Max(1, effect.EffPlayTimes.At(_level)) : 1;
        for (var play = 0; play < plays; play++)
            After(effect.EffPlayDelay.At(_level) + play * interval, () => SimplePlayEffect(name, _owner.Transform));
    }
}
