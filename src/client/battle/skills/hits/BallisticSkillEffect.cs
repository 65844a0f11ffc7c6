namespace Lanternmarch.Client;

/// <summary>A projectile.</summary>
public class BallisticSkillEffect : BaseSkillCase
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
    private bool resting;

    // Counts the projectiles shown in this run, for their staggering: the same in every run of a fight, unlike the
    // objects' own numbers, which go on from the last run and from whatever else was made before.
    private static int _shown;

    static BallisticSkillEffect() =>
        GameLoop.Resetting += static () =>
        {
            BallisticTotalCount = 0;
            _shown = 0;
        };

    /// <summary>The projectiles out in this game. A new game starts from none, whatever the last one left flying.</summary>
    public static int BallisticTotalCount { get; set; }

    /// <summary>Staggers the frames on which crowded projectiles move, so that they do not all move on the same one.</summary>
    public int RandCnt { get; private set; }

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

    /// <summary>Whether a projectile moves in this frame: each one in two, or in three, once many are out.</summary>
    public static bool MovesOn(int frame, int randCnt, int outCount) =>
        outCount < Crowded || (randCnt + frame) % (outCount >= VeryCrowded ? 3 : 2) == 1;

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        RandCnt = _shown++;
    }

    // Crowded, it flies slower, and lives for as long as it takes to fly its way: it still reaches whom it would reach.
    protected override bool Rests() => resting = !MovesOn(Time.FrameCount, RandCnt, BallisticTotalCount);

    /// <summary>Runs on each frame that the projectile moves on, before it moves.</summary>
    protected virtual void ProcessUpdateCustom(float ElapseSeconds) { }

    protected override void CustomUpdate(float ElapseSeconds)
    {
        // A skipped frame costs no flight time.
        if (resting)
            return;

        ProcessUpdateCustom(ElapseSeconds);
        if (flyTime <= 0)
            return;

        flyTime -= ElapseSeconds;
        var (step, facing) = NextStep(ElapseSeconds);
        if (!IsInit)
            return;

        LPosition += step;
        if (facing is { } way && way != Vector2.Zero)
            Transform.Right = way.Normalized;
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

    /// <returns>The move, and the way to face when the rule turns the projectile.</returns>
    private (Vector2 Step, Vector2? Facing) NextStep(float seconds)
    {
        var level = parent.Level;
        var turns = effDir != EffectDir.Fixed;
        switch (ballisticType)
        {
            case BallisticType.Curve:
            {
                phase += speed * seconds;
                var side = data.CurveClockwise.At(level) ? 1 : -1;
                var step =
                    startPos
                    + new Vector2(MathF.Cos(phase), MathF.Sin(phase) * side) * (phase * data.CurveRotSpd.At(level))
                    - LPosition;
                return (step, turns ? step : null);
            }
            case BallisticType.Wave:
            {
                phase += data.WaveSpd.At(level) * seconds;
                var step =
                    (
                        _localDirection * speed
                        + _localDirection.Rotated(90) * (MathF.Sin(phase) * data.WaveRange.At(level))
                    ) * seconds;
                return (step, turns ? step : null);
            }
            case BallisticType.Tracking when target.IsInPlay():
                _localDirection = (target.ActorPosCache - LPosition).Normalized;
                return (Straight(seconds), turns ? _localDirection : null);
            case BallisticType.CurveTracking when parent.IsDestroyed:
                DestoryThis();
                return (Vector2.Zero, null);
            case BallisticType.CurveTracking:
                _localDirection = Vector2.Lerp(_localDirection, Home(), data.CurveTrackingLerpVal.At(level));
                return (Straight(seconds), turns ? _localDirection : null);
            case BallisticType.DirTrackingPos or BallisticType.DirTrackingTarget:
                // It rises without turning; then, homing, it faces its way only when set to face its target.
                var homing = RiseThenHome(seconds);
                return (Straight(seconds), homing && effDir == EffectDir.TargetDir ? _localDirection : null);
            default:
                return (Straight(seconds), null);
        }
    }

    private Vector2 Straight(float seconds) => _localDirection * (speed * seconds);

    /// <returns>False while it is still rising.</returns>
    private bool RiseThenHome(float seconds)
    {
        if (curDTTime < BeginTrackingTime)
        {
            curDTTime += seconds;
            curLerpVal = minlerpVal;
            _localDirection = new Vector2(Rng.Range(-LaunchScatter, LaunchScatter), 1);
            return false;
        }

        var aim = ballisticType == BallisticType.DirTrackingTarget ? Home() : (TargetPosition - LPosition).Normalized;
        curLerpVal = MathF.Min(1, curLerpVal + steplerpVal * seconds);
        _localDirection = _localDirection.Normalized.Rotated(Vector2.SignedAngle(_localDirection, aim) * curLerpVal);
        return true;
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
