/*
 * Runs a pooled effect from its start to its return. OnEnable gathers the parts once; OnInitPool
 * restarts them and the sound; the caller then places the effect with SetEffect or SetParent,
 * which can also schedule its end. Each frame checks the sound's time limit and the pending hit
 * callback. The end goes through DestoryThis, which may play a closing clip before release, and
 * OnReleasePool clears what the next user must not inherit.
 */
namespace Lanternmarch.Client;

/// <summary>A pooled visual effect of particles, trails, rigs or frames, with a sound and one delayed callback.</summary>
public partial class Effect : ActorEntity
{
    private const float ReturnDelay = 0.2f;

    // Clips of the rig, if the effect's own object has a SpineAnimation.
    public string StartName = "start";
    public string LoopName = "loop";
    public string EndName = "end";

    public int AudioID;

    /// <summary>Below 0 the sound plays once; at 0 it loops to the end; above 0 it loops for that many seconds.</summary>
    public float AudioTime;
    public int HitAudioID;

    /// <summary>The way the art under <see cref="Root"/> faces.</summary>
    public Orientation DefaultOrient;
    public Transform? Root;
    public bool HitRotation = true;

    /// <summary>The lifetime of an effect without particles.</summary>
    public float destroyTime = 2;

    /// <summary>Seconds until the hit callback.</summary>
    public float EffectEventTime = 0.5f;
    public bool modifyTrailRenderWidth = true;

    protected bool OpenUpdate = true;

    private List<TrailRenderer> trailRenderer = [];
    private List<ParticleEmitter> particles = [];
    private List<SpineEffect> spineEffect = [];
    private List<SequenceAnimation> sequenceAnimation = [];
    private bool initCtrl;
    private float eventTriggerTime;
    private Action? EffectHitEvent;
    private LogicSoundComponent.SoundHandle? soundHandle;
    private float curSoundTime;
    private SchedulerComponent.SchedulerHandle? _returnTimer;
    private Action<float>? _fadeAway;

    public enum Orientation
    {
        None,
        Right,
        Left,
    }

    public Transform TF => Transform;
    public SpineAnimation? SpineAnim { get; private set; }

    /// <summary>Answers the seconds until it returns to the pool, if it does so by itself.</summary>
    public float SetEffect(Vector3 start, Vector3 target, bool _IsTargetPos, bool _autoReturn)
    {
        // Exactly one of the two points places the effect; both are needed for its facing, and a
        // zero vector counts as not given.
        SimpleSetPos(_IsTargetPos ? target : start, false);
        if (start != Vector3.Zero && target != Vector3.Zero)
            SetOrientation(start, target);
        return _autoReturn ? AutoReturnPool(0) : 0;
    }

    public void SetParent(Transform? parent, Vector3 start, Vector3 target, bool _autoDelete)
    {
        // With a null parent the effect is neither moved nor shown by this call, yet the return
        // below is still scheduled.
        SetParent(parent);
        if (start == Vector3.Zero || target == Vector3.Zero)
            SetScale(Vector3.One);
        else
            SetOrientation(start, target);
        if (_autoDelete)
            AutoReturnPool(0);
    }

    public void SetParent(Transform? parent)
    {
        if (parent == null)
            return;
        TF.SetParent(parent, keepWorldPlacement: false);
        SimpleSetPos(Vector3.Zero, true);
    }

    public void SetOrientation(Vector3 start, Vector3 target)
    {
        // Without a facing or a Root there is nothing to mirror, so the effect's own scale is
        // reset instead.
        if (DefaultOrient == Orientation.None || Root == null)
            SetScale(Vector3.One);
        else if (target.X != start.X)
            Root.LocalScale = new Vector3(target.X > start.X == (DefaultOrient == Orientation.Right) ? 1 : -1, 1, 1);
    }

    public void SimpleSetPos(Vector3 position, bool _local)
    {
        if (_local)
            TF.LocalPosition = position;
        else
            TF.Position = position;
        // Placing also shows the effect, which OnShow has switched off.
        SetVisible(true);
    }

    public void SetPosition(Vector2 position) => WPosition = position;

    public void SetLocalPosition(Vector2 position) => LPosition = position;

    public void SetRotAngle(float degrees) => TF.Angle = degrees;

    public void SetScale(Vector3 scale) => TF.LocalScale = scale;

    /// <summary>
    /// Sets the trail width as well, which the Vector3 overload leaves alone.
    /// </summary>
    public void SetScale(float size)
    {
        SetScale(new Vector3(size, size, 1));
        SetTrailRenderWidth(size);
    }

    public void SetTrailRenderWidth(float width)
    {
        if (!modifyTrailRenderWidth)
            return;
        foreach (var trail in trailRenderer)
            trail.WidthMultiplier = width;
    }

    public void PlayStart(Action? callback = null)
    {
        // Without a rig the callback runs at once, so callers need not know which kind they hold.
        if (SpineAnim is not { } rig)
        {
            callback?.Invoke();
            return;
        }

        rig.Play(
            StartName,
            _ =>
            {
                rig.PlayLoop(LoopName);
                callback?.Invoke();
            }
        );
    }

    public void PlayEnd(Action? callback)
    {
        // No rig or no end clip means there is nothing to wait for, and the callback runs
        // immediately.
        if (SpineAnim == null || EndName.Length == 0)
            callback?.Invoke();
        else
            SpineAnim.Play(EndName, _ => callback?.Invoke());
    }

    public void ResetEffect(bool _play)
    {
        foreach (var frames in sequenceAnimation)
            frames.ReStart();
        // Clears old points, which would otherwise draw a streak from the last place to the new
        // one.
        foreach (var trail in trailRenderer)
            trail.Clear();
        foreach (var emitter in particles)
        {
            emitter.Stop();
            if (_play)
                emitter.Play();
        }
        if (_play)
            spineEffect.ForEach(static rigs => rigs.ReStart());
    }

    public void PlaySound()
    {
        // Ends the previous sound before its handle is overwritten.
        StopSound();
        if (AudioID > 0)
            soundHandle = Utils.Sound.PlaySound(AudioID, AudioTime >= 0);
    }

    public void StopSound()
    {
        curSoundTime = 0;
        // A sound that plays once may ring on after a short effect.
        if (soundHandle != null && AudioTime >= 0)
            Utils.Sound.StopSound(soundHandle);
        // The handle is dropped even for a sound left ringing, so it can no longer be stopped from
        // here.
        soundHandle = null;
    }

    public void SetHitEvent(Action? callback)
    {
        EffectHitEvent = callback;
        // The wait counts from this call. A release before it is over clears the callback unused.
        eventTriggerTime = Time.Now + EffectEventTime;
    }

    public void Flicker(bool _stop = false) => spineEffect.ForEach(static rigs => rigs.Flicker(false));

    /// <summary>With 0, the effect lives as long as its particles. Answers the delay.</summary>
    public float AutoReturnPool(float _destoryTime = 0) =>
        EndAfter(_destoryTime > 0 ? _destoryTime : OwnLifetime(), _fadeAway ??= FadeAway);

    /// <summary>
    /// Uses the same timer as AutoReturnPool, so the later of the two calls wins, but it skips the
    /// flicker.
    /// </summary>
    public void AutoDestory() => EndAfter(OwnLifetime(), _ => DestoryThis());

    public void SetDestoryTime(float time) => destroyTime = time;

    public virtual void DestoryThis()
    {
        StopSound();
        if (SpineAnim == null)
            BattleEntityPool.Release(this);
        else
            PlayEnd(() => BattleEntityPool.Release(this));
    }

    public virtual void SubTriggerStay2D(Collider2D collider) { }

    public virtual void SubTriggerEnter2D(Collider2D collider) { }

    public virtual void GetWeaponEffectComponent()
    {
        // Marks the search as done, so that OnEnable does not repeat it on later activations.
        initCtrl = true;
        SpineAnim = GetComponent<SpineAnimation>();
        trailRenderer = GetComponentsInChildren<TrailRenderer>(includeInactive: true);
        spineEffect = GetComponentsInChildren<SpineEffect>(includeInactive: true);
        particles = GetComponentsInChildren<ParticleEmitter>();
        sequenceAnimation = GetComponentsInChildren<SequenceAnimation>();
    }

    public override void OnInitPool()
    {
        base.OnInitPool();
        OpenUpdate = true;
        ResetEffect(true);
        PlaySound();
        PlayStart();
    }

    public override void OnReleasePool()
    {
        base.OnReleasePool();
        OpenUpdate = false;
        // A callback left here would fire for the effect's next user.
        EffectHitEvent = null;
        SpineAnim?.ClearEvent();
        ResetEffect(false);
        StopSound();
    }

    public override bool IsEnableUpdateEveryFrame() => OpenUpdate;

    public override void OnUpdateEveryFrame(float ElapseSeconds)
    {
        UpdateStopSound(ElapseSeconds);
        CustomUpdate(ElapseSeconds);
        if (EffectHitEvent is not { } onHit || Time.Now <= eventTriggerTime)
            return;
        // Cleared before the call, so it fires once and the callback may set a new one.
        EffectHitEvent = null;
        onHit();
    }

    protected virtual void CustomUpdate(float ElapseSeconds) { }

    protected void UpdateStopSound(float elapsed)
    {
        // Time adds up just while a timed sound is held: with a limit of 1 and steps of 0.4, it
        // stops on the third step.
        if (soundHandle != null && AudioTime > 0 && (curSoundTime += elapsed) >= AudioTime)
            StopSound();
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        _PoolHideEntity = true;
        _PoolReturnRoot = true;
        SetActive(false);
    }

    protected override void OnEnable()
    {
        if (!initCtrl)
            GetWeaponEffectComponent();
    }

    protected override void OnRecycle()
    {
        base.OnRecycle();
        StopSound();
    }

    private float OwnLifetime()
    {
        // Gathers the active emitters afresh into the shared list, which ResetEffect then works
        // on.
        particles.Clear();
        var longest = 0f;
        foreach (var emitter in GameObject.GetComponentsInChildren(particles))
            longest = MathF.Max(longest, emitter.Duration);
        // Emitters of 0.5 and 1.2 seconds give 1.2; with none, or all of zero length, destroyTime
        // applies.
        return longest > 0 ? longest : destroyTime;
    }

    private void FadeAway(float _)
    {
        Flicker();
        DestoryThis();
    }

    private float EndAfter(float lifetime, Action<float> end)
    {
        // Cancels the earlier timer, so an effect has one pending end and a new lifetime replaces
        // the old.
        UnschedulerTrigger(_returnTimer);
        _returnTimer = SchedulerTrigger(lifetime + ReturnDelay, end);
        // Includes the extra delay: a lifetime of 2 is answered as 2.2.
        return lifetime + ReturnDelay;
    }
}
