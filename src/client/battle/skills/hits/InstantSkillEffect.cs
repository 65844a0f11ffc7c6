/*
 * Runs an area that a stage puts down: InitData prepares the pooled object, CustomUpdate then
 * turns and moves it, and the base class handles contacts and lifetime. Forced effects need no
 * contact, but go through the same ProcessHitDmg and TreatmentTarget as touched actors. With eight
 * directions, Face stores a sector in EightIndex, and the start and end animations are taken from
 * that sector. HitDestory is off, so ordinary hits don't use the area up.
 */
namespace Lanternmarch.Client;

/// <summary>An area. It can hit or heal without contact, circle its centre and follow its target.</summary>
public sealed class InstantSkillEffect : BaseSkillCase
{
    private const int Sectors = 8;
    private const float SectorDegrees = 360f / Sectors;

    /// <summary>For an area that snaps to eight directions: anticlockwise from the right.</summary>
    public List<EightEffectAnim> EightEffectAnims = [];

    /// <summary>The part that such an area turns.</summary>
    public GameObject? DmgRoot;

    private InstantSkillData data = null!;
    private IAtkable? CurActor;
    private Vector2 originCenterPos;
    private Vector2 rotPos;
    private Vector2 dir;
    private float rad;
    private float radius;
    private int EightIndex;

    public void InitData(
        InstantSkill skill,
        float circleRadius,
        IAtkable? actor,
        Vector2 centre,
        Vector2 direction,
        float radians
    )
    {
        data = skill.Data;
        (CurActor, originCenterPos, dir, rad, radius, rotPos) = (
            actor,
            centre,
            direction,
            radians,
            circleRadius,
            default
        );
        HitDestory = false;
        InitBaseData(skill);
        target = skill.Wrap.UseTarget(skill.TargetType);
        // Needs the parent and owner that InitBaseData has just set, and must precede
        // PlayEightStarAnim, which shows the sector chosen here.
        UpdateEffDir(init: true);
        PlayEightStarAnim();
        // Comes last because without a delay it calls OnDamageStarts at once, and the forced
        // effects then read the values set above.
        StartHitting(data.DmgDelayTime.At(skill.Level), data.DmgDurationTime.At(skill.Level));
    }

    public void PlayEightEndAnim()
    {
        if (!data.EightDirections)
            return;

        if (SectorAnimations() is [var first, .. var others])
        {
            // One animation alone returns the object to the pool; if each did, it would be
            // released several times.
            first.PlayEnd(DeleteObject);
            others.ForEach(part => part.PlayEnd(null));
        }
        else
        {
            DeleteObject();
        }
    }

    protected override void CustomUpdate(float ElapseSeconds)
    {
        var level = parent.Level;
        var turnSpeed = data.RotateSpd.At(level);
        var follows = data.Follow.At(level);
        if (target is null || (turnSpeed <= 0 && !follows))
            return;

        if (turnSpeed > 0)
        {
            rad = (rad + turnSpeed * ElapseSeconds) % MathF.Tau;
            rotPos = Vector2.FromHeading(rad * Mathf.Rad2Deg) * radius;
        }
        // Once the target is out of play the centre stays where it was, while any turning goes on.
        if (follows && target.IsInPlay())
        {
            var pace = data.FollowSpd.At(level);
            originCenterPos =
                pace > 0
                    ? Vector2.MoveTowards(originCenterPos, target.ActorPosCache, pace * ElapseSeconds)
                    : target.ActorPosCache;
        }
        UpdateEffDir(init: false);
        LPosition = originCenterPos + rotPos + data.PosOffset;
    }

    protected override void OnDamageStarts() => ForceEffects();

    /// <summary>
    /// Runs when the damage starts and again before each foe contact that lands. ProcessTargetOnce
    /// keeps the repeats from affecting a recorded target again.
    /// </summary>
    protected override void ForceEffects()
    {
        ForceTarget();
        if (data.SelfForceEffect.At(parent.Level) && parent.Treatment > 0 && !owner.IsDead)
            TreatmentTarget(owner);
    }

    private void ForceTarget()
    {
        if (!data.TargetForceEffect.At(parent.Level))
            return;

        // With Self, the harm goes to the caster's attack target and not to CurActor, whatever the
        // Treatment.
        if (data.skillTarget == SkillTarget.Self)
            ProcessHitDmg(owner.curAttackTarget);
        else if (parent.Treatment <= 0 && !owner.IsDead)
            ProcessHitDmg(CurActor ?? owner.curAttackTarget);
        else if (
            parent.Treatment > 0
            && parent.Wrap.UseTarget(data.skillTarget, CurActor, data.treatTargetFind) is ActorBase friend
        )
            TreatmentTarget(friend);
    }

    private void UpdateEffDir(bool init)
    {
        var mayFlip = init || FlipUpdate;
        var toCaster = (owner.ActorPosCache - LPosition).Normalized;
        // Unless FlipUpdate is set, later frames leave TargetDir and Fixed as they began; SelfDir
        // still turns towards the caster but no longer mirrors. Random is drawn once, at the
        // start.
        switch (effDir)
        {
            case EffectDir.Random when init:
                UpdateFlips(Rng.Value < 0.5f ? Vector2.Left : Vector2.Right, flip: true, self: true);
                break;
            case EffectDir.SelfDir:
                Face(toCaster, mayFlip);
                break;
            case EffectDir.TargetDir when mayFlip:
                Face(
                    dir == Vector2.Zero && owner.curAttackTarget is { } foe
                        ? (foe.ActorPosCache - LPosition).Normalized
                        : dir,
                    mayFlip
                );
                break;
            case EffectDir.Fixed:
                UpdateFlips(toCaster, parent.Flips && mayFlip, self: true);
                break;
        }
    }

    private void Face(Vector2 direction, bool mayFlip)
    {
        // Written to the emitter, from which a follow-up stage can inherit it; the latest object
        // to face a direction sets it.
        parent.StartSkillDir = direction;
        if (data.EightDirections)
        {
            // A heading of 100 gives (100 + 22.5) / 45 = 2.7, so sector 2 and an angle of 90; 350
            // wraps round to 12.5 and gives sector 0.
            EightIndex = GetEightDirections(direction);
            DmgRoot?.Transform.Angle = EightIndex * SectorDegrees;
            return;
        }

        Transform.Angle = direction.Heading;
        UpdateFlips(direction, parent.Flips && mayFlip, self: true);
    }

    /// <summary>The sector of a direction: 0 is centred on the right, and they go anticlockwise.</summary>
    internal static int GetEightDirections(Vector2 direction) =>
        (int)(Mathf.Repeat(direction.Heading + SectorDegrees / 2, 360) / SectorDegrees) % Sectors;

    private void PlayEightStarAnim()
    {
        // A pooled object may still show the sector of its last use, so they are all hidden first.
        EightEffectAnims.ForEach(sector => sector.Hide());
        if (!data.EightDirections)
            return;

        foreach (var part in SectorAnimations())
        {
            part.SetActive(true);
            part.PlayStart(null);
        }
    }

    private List<EffectAnimation> SectorAnimations()
    {
        if (EightIndex < EightEffectAnims.Count)
            return EightEffectAnims[EightIndex].anim;

        // The empty list lets callers go on: nothing plays at the start, and PlayEightEndAnim
        // deletes the object directly.
        Log.Error($"方向索引错误 {EightIndex}");
        return [];
    }

    [Setting]
    public sealed class EightEffectAnim
    {
        public List<EffectAnimation> anim = [];

        public void Hide() => anim.ForEach(part => part.SetActive(false));
    }
}
