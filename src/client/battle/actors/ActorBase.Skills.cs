/*
 * Carries one skill use from the ready queue to its emission. AddWeaponToUse queues a ready skill,
 * TakeNextSkill moves it into curUseWeapon, and AttackWithSkill leads through PlaySkillAnim to
 * ProcessAttack, which branches to a warning or straight to the launch. SkillLaunch emits the
 * skill and empties curUseWeapon; useSkilling can outlast that until a timer runs
 * ResetSkillSomeData. The flags describe different spans: useSkilling the whole use,
 * IsPlayingSkillAnimation only the animation.
 */
namespace Lanternmarch.Client;

// A ready skill queues itself; the actor takes it, shows its warning, plays its animation and emits it at the hit.
public abstract partial class ActorBase
{
    private const string WalkAnimation = "walk";

    /// <summary>The effect that the actor wears while a warning is on the ground.</summary>
    public string WarningHoldEffect = "";

    private Effect? curWarningHoldEff;
    /// <summary>
    /// True from the request for the effect until its callback, so a second request in between
    /// mounts nothing more.
    /// </summary>
    private bool iscreateWarningEff;
    /// <summary>
    /// Whether the effect is still wanted; the mount callback reads it, since the warning may end
    /// before the effect arrives.
    /// </summary>
    private bool _holdsWarning;
    private SchedulerComponent.SchedulerHandle? _useTimer;

    public Queue<SkillWrap> WaitUseWeaponList { get; } = new();
    public SkillWrap? curUseWeapon { get; set; }
    public bool useSkilling { get; set; }
    public float useSkillTime { get; private set; }
    public bool IsPlayingSkillAnimation { get; set; }
    public bool MoveNoBreakSkillAnim { get; set; }
    public bool SkillWarning { get; set; }
    public bool IsUseSkilling => useSkilling;

    public void EquipSkill(
        int _id,
        int _level,
        EffectSkillType _type,
        Action<SkillWrap>? _callBack = null,
        float _startCD = 0,
        float _customCD = 0
    )
    {
        // Ids below 1 stand for no skill: nothing is equipped and _callBack is not run.
        if (_id < 1)
            return;
        var info = new SkillControler.SkillInfo
        {
            _type = _type,
            _skillID = _id,
            _level = _level,
            _startCD = _startCD,
            CustomCD = _customCD,
        };
        skillControl?.EquipSkill(info, _callBack);
    }

    public bool AddWeaponToUse(SkillWrap weapon)
    {
        // Keeps each skill in the queue at most once. The skill in hand has already left the
        // queue, so it can be queued again while it is in use.
        if (WaitUseWeaponList.Contains(weapon))
            return false;
        WaitUseWeaponList.Enqueue(weapon);
        return true;
    }

    public void ClearWaitSkillData() => WaitUseWeaponList.Clear();

    /// <summary>Takes up the next ready skill, and its reach, unless one is in hand. False if it had to be dropped.</summary>
    public bool TakeNextSkill()
    {
        // True also when nothing was waiting, so callers must still check curUseWeapon.
        if (curUseWeapon != null || !WaitUseWeaponList.TryDequeue(out var next))
            return true;
        // The skill is already dequeued here and is not put back.
        if (next == null || !next.Vaild)
            return false;
        curUseWeapon = next;
        // A skill without a positive reach gets 1, so the actor never keeps the reach of the skill
        // before.
        _atkRadius = next.AtkRadius > 0 ? next.AtkRadius : 1;
        return true;
    }

    /// <summary>Turns to the target and starts the skill in hand.</summary>
    public void AttackWithSkill(IAtkable target, float dt)
    {
        if (curUseWeapon == null)
            return;
        ActorFace(target.ActorPosCache);
        PlaySkillAnim(dt);
    }

    public void PlaySkillAnim(float dt)
    {
        if (curUseWeapon != null)
            ProcessAttack(curUseWeapon.GetSkillAction(), dt, false);
    }

    public void ProcessAttack(HeroAction action, float dt, bool noAnim)
    {
        // A running skill animation blocks a new start; its hit event will still launch the skill
        // in hand.
        if (curUseWeapon == null || IsPlayingSkillAnimation)
            return;
        useSkilling = true;
        if (curUseWeapon.hasWarning)
            ProcessSkillWarning(action, noAnim);
        else
            ProcessSkillLaunch(action, Vector2.Zero, noAnim);
    }

    public void ProcessSkillWarning(HeroAction action, bool noAnim)
    {
        if (curUseWeapon == null)
            return;
        // Nothing is emitted here: the skill stays in curUseWeapon, and StartWarning gets the
        // action and noAnim that a launch needs.
        CreateWarningHoldEff();
        PlayAnim(HeroAction.Warning);
        curUseWeapon.StartWarning(action, noAnim);
    }

    public void ProcessSkillLaunch(HeroAction action, Vector2 forcePos, bool noAnim)
    {
        // The launch ends the warning, so its effect goes first, with or without an animation.
        DeleteWarningHoldEff();
        if (noAnim)
        {
            SkillLaunch(forcePos);
            return;
        }

        // Forced: were the same action still running, its end and its event would belong to the previous use.
        IsPlayingSkillAnimation = true;
        PlayAnim(action, OnSkillAnimationEnd, () => SkillLaunch(forcePos), _force: true);
    }

    public void SkillLaunch(Vector2 forcePos)
    {
        // Null when the skill was given up before the animation's hit event arrived, for instance
        // through ResetSkillUse.
        var skill = curUseWeapon;
        if (skill == null)
            return;

        MoveNoBreakSkillAnim = skill.MoveNotBreakAnim;
        useSkillTime = skill.Emitter(forcePos, false);
        SkillWarning = false;
        // Runs after the emission but before curUseWeapon is cleared, so overrides still find the
        // skill in hand.
        EmitterEvent(skill);
        curUseWeapon = null;
        // A timer left from an earlier use would otherwise clear the flags in the middle of this
        // one.
        CancelUseTimer();
        // A positive time from Emitter keeps useSkilling set until the timer fires; zero or less
        // ends the use at once.
        if (useSkillTime > 0)
            _useTimer = SchedulerTrigger(useSkillTime, _ => ResetSkillSomeData(), 1, false);
        else
            ResetSkillSomeData();
    }

    public void ResetSkillSomeData()
    {
        useSkilling = false;
        MoveNoBreakSkillAnim = false;
        useSkillTime = 0;
    }

    public void CreateWarningHoldEff()
    {
        _holdsWarning = true;
        if (curWarningHoldEff != null || iscreateWarningEff || WarningHoldEffect.Length == 0)
            return;

        // Set before the call, so that a callback run immediately can clear it again.
        iscreateWarningEff = true;
        MountEffect(
            WarningHoldEffect,
            effect =>
            {
                iscreateWarningEff = false;
                curWarningHoldEff = effect;
                // The warning ended while the effect was loading, so it is released on arrival. If
                // a new warning began meanwhile, _holdsWarning is true again and the same effect
                // serves it.
                if (!_holdsWarning)
                    DeleteWarningHoldEff();
            }
        );
    }

    public void DeleteWarningHoldEff()
    {
        // Cleared even when no effect exists yet; this is what tells a pending mount to release
        // its effect.
        _holdsWarning = false;
        if (curWarningHoldEff != null)
            BattleEntityPool.Release(curWarningHoldEff);
        curWarningHoldEff = null;
    }

    public virtual void EmitterEvent(SkillWrap skill) { }

    public virtual void AddSkillEffect(DRSkill? skillTable, int lv) { }

    public virtual void PreLoadSkillData(IEnumerable<string> resList) { }

    /// <summary>Gives up the running use; the skill in hand stays there for the next attempt.</summary>
    protected void AbandonSkillUse()
    {
        useSkilling = false;
        IsPlayingSkillAnimation = false;
    }

    private void ResetSkillUse()
    {
        // Called when the actor is set up from the pool: a timer of the previous life must not
        // fire into the next.
        CancelUseTimer();
        ResetSkillSomeData();
        ClearWaitSkillData();
        curUseWeapon = null;
        IsPlayingSkillAnimation = false;
        SkillWarning = false;
    }

    private void CancelUseTimer()
    {
        if (_useTimer != null)
            UnschedulerTrigger(_useTimer);
        _useTimer = null;
    }

    private void OnSkillAnimationEnd(string animation)
    {
        // Other animations leave useSkilling alone here, since SkillLaunch ends the use, at once
        // or by its timer.
        if (animation == WalkAnimation)
            useSkilling = false;
        IsPlayingSkillAnimation = false;
        PlayAnim(HeroAction.Idle);
    }
}
