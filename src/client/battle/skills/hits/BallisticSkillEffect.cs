namespace Lanternmarch.Client;

/// <summary>A projectile.</summary>
public sealed class BallisticSkillEffect : BaseSkillCase
{
    private const float ArrivalDistance = 0.1f;
    private const float LaunchScatter = 0.15f;

    // From these counts on, projectiles move on only every second or third frame.
    private const int Crowded = 20;
    private const int VeryCrowded = 100;

    /// <summary>For one that rises first: how sharply it turns at first, for how long it rises, how fast the turn tightens.</summary>
    public float minlerpVal = 0.01f;
    public float BeginTrackingTime = 0.1f;
    public float steplerpVal = 1f;

    private BallisticSkillData data = null!;
    private BallisticType ballisticType;
    private Vector2 _localDirection;
    private Vector2 TargetPosition;
    private Vector2 startPos;
    private float speed;
    private float flyTime;
    private float curLerpVal;
    private float curDTTime;

    // Radians, of the wave or the spiral.
    private float phase;
    private bool counted;

    public static int BallisticTotalCount { get; set; }

    public void InitData(BallisticSkill skill, IAtkable? aimedAt, Vector2 dir, int wavePhase)
    {
        target = aimedAt;
        data = skill.Data;
        InitBaseData(skill);
        StartHitting(data.DmgDelayTime.At(skill.Level), data.DmgDurationTime.At(skill.Level));
        SetCounted(true);

        var needsTarget =
            data.ballisticType
            is BallisticType.CurveTracking
                or BallisticType.DirTrackingPos
                or BallisticType.DirTrackingTarget;
        ballisticType = needsTarget && aimedAt is null ? BallisticType.Normal : data.ballisticType;
        speed = data.Speed.At(skill.Level);
        flyTime = data.FlyTime.At(skill.Level);
        passthrough = data.PenetrationNumber.At(skill.Level);
        TargetPosition = aimedAt?.ActorPosCache ?? Vector2.Zero;
        startPos = LPosition;
        phase = wavePhase * MathF.PI;
        curLerpVal = minlerpVal;
        curDTTime = 0;
        _localDirection = dir;
        if (effDir == EffectDir.TargetDir)
            Transform.Right = dir;
        UpdateFlips(dir, skill.Flips, self: false);
    }

    /// <summary>Removes it without an end stage or an explosion.</summary>
    public void Destoryexternal() => DeleteObject();

    public override void OnReleasePool()
    {
        base.OnReleasePool();
        SetCounted(false);
    }

    public override void DestoryThis()
    {
        IsInit = false;
        base.DestoryThis();
    }

    protected override void CustomUpdate(float ElapseSeconds)
    {
        var stride = BallisticTotalCount >= VeryCrowded ? 3 : 2;
        if (flyTime <= 0 || (BallisticTotalCount >= Crowded && Time.FrameCount % stride != 1))
            return;

        flyTime -= ElapseSeconds;
        var step = NextStep(ElapseSeconds);
        if (!IsInit)
            return;

        LPosition += step;
        if (effDir != EffectDir.Fixed && step != Vector2.Zero)
            Transform.Right = step.Normalized;
        UpdateFlips(_localDirection, parent.Flips && FlipUpdate, self: false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        SetCounted(false);
    }

    protected override bool CanProcessTarget(Collider2D other) =>
        data.HitTargetType != BallisticHitType.OnlyHitTarget || IsAimedAt(other);

    protected override bool HitTargetDestory(Collider2D other) =>
        data.HitTargetType == BallisticHitType.Normal || IsAimedAt(other);

    // Once the target is gone, anyone will do.
    private bool IsAimedAt(Collider2D other) => !target.IsInPlay() || target.GetCollider2D() == other;

    private void SetCounted(bool isOut)
    {
        if (counted != isOut)
            BallisticTotalCount += isOut ? 1 : -1;
        counted = isOut;
    }

    private Vector2 NextStep(float seconds)
    {
        var level = parent.Level;
        switch (ballisticType)
        {
            case BallisticType.Curve:
                phase += speed * seconds;
                var side = data.CurveClockwise.At(level) ? 1 : -1;
                return startPos
                    + new Vector2(MathF.Cos(phase), MathF.Sin(phase) * side) * (phase * data.CurveRotSpd.At(level))
                    - LPosition;
            case BallisticType.Wave:
                phase += data.WaveSpd.At(level) * seconds;
                return (
                        _localDirection * speed
                        + _localDirection.Rotated(90) * (MathF.Sin(phase) * data.WaveRange.At(level))
                    ) * seconds;
            case BallisticType.Tracking when target.IsInPlay():
                _localDirection = (target.ActorPosCache - LPosition).Normalized;
                break;
            case BallisticType.CurveTracking:
                _localDirection = Vector2.Lerp(_localDirection, Home(), data.CurveTrackingLerpVal.At(level));
                break;
            case BallisticType.DirTrackingPos or BallisticType.DirTrackingTarget:
                RiseThenHome(seconds);
                break;
        }
        return _localDirection * (speed * seconds);
    }

    private void RiseThenHome(float seconds)
    {
        if (curDTTime < BeginTrackingTime)
        {
            curDTTime += seconds;
            _localDirection = new Vector2(Rng.Range(-LaunchScatter, LaunchScatter), 1);
            return;
        }

        var aim = ballisticType == BallisticType.DirTrackingTarget ? Home() : (TargetPosition - LPosition).Normalized;
        curLerpVal = MathF.Min(1, curLerpVal + steplerpVal * seconds);
        _localDirection = _localDirection.Normalized.Rotated(Vector2.SignedAngle(_localDirection, aim) * curLerpVal);
    }

    /// <summary>The way to the target, or to where it was last. On arriving there, the projectile ends.</summary>
    private Vector2 Home()
    {
        if (target.IsInPlay())
            TargetPosition = target.ActorPosCache;
        else if (Vector2.Distance(LPosition, TargetPosition) < ArrivalDistance)
            ClearSelf(endEmit: true);
        return (TargetPosition - LPosition).Normalized;
    }
}
