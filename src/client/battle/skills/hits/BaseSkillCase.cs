namespace Lanternmarch.Client;

/// <summary>A pooled trigger that a stage puts into the world: a projectile, an area or the body of a dash.</summary>
public abstract partial class BaseSkillCase : Effect
{
    /// <summary>A hit ends it, unless it pierces.</summary>
    public bool HitDestory = true;
    public EffectDir effDir = EffectDir.TargetDir;
    public string explosionRes = "";
    public string HitEffRes = "";
    public string HitTreatmentEffRes = "";
    public FlipAxis flipAxis = FlipAxis.Y;
    public List<Transform> FlipObjects = [];
    public bool FlipUpdate;

    /// <summary>Their end phases play before it goes back to the pool.</summary>
    public List<EffectAnimation> anim = [];

    private Collider2D? collier;
    private Vector2 _lastPos;
    private Vector2 LastDir;
    private float originalSize;
    private LoopClock loopClock;
    private bool isClearing;

    // Seconds until it starts to hit, and then until it stops; null while neither is running.
    private float? dmgDelay;
    private float? dmgWindow;

    public enum EffectDir
    {
        Fixed = 0,
        TargetDir = 1,
        SelfDir = 2,
        Random = 3,
    }

    public enum FlipAxis
    {
        X = 0,
        Y = 1,
        Both = 2,
    }

    public BaseSkill parent { get; private set; } = null!;
    public ActorBase owner { get; private set; } = null!;
    public int damage { get; private set; }

    /// <summary>Seconds left.</summary>
    public float duration { get; private set; }

    /// <summary>It hits heroes.</summary>
    public bool IsEnemy => targetActorTag == Const.Layer.Hero;

    public Vector2 lastTargetPos
    {
        get => _lastPos == Vector2.Zero ? LPosition : _lastPos;
        set => _lastPos = value;
    }

    protected IAtkable? target { get; set; }
    protected bool IsInit { get; set; }

    public void ModifyDamage(float m) => damage = (int)(damage * m);

    public void DamageUp(float up) => damage = Mathf.CeilToInt((up + 1) * damage);

    public void ModifyDuration(float m) => duration *= m;

    public override void EnableCollider(bool _enable, bool _Manual = false) =>
        (collier ??= GetComponentInChildren<Collider2D>(true))?.Enabled = _enable;

    public override void OnUpdateEveryFrame(float elapse)
    {
        if (!IsInit || poolState)
            return;
        if (owner == null || owner is { heroType: ActorBase.HeroType.Demo, WaitState: true })
        {
            DeleteObject();
            return;
        }
        var lived = Rests() ? 0 : elapse;
        if (!isClearing && !Live(elapse, lived))
            return;

        CountDamageWindow(elapse);
        CustomUpdate(elapse);
        if (parent.GrowLargerSpd > 0 && (originalSize += parent.GrowLargerSpd * elapse) <= parent.MaxLarger)
            SetScale(originalSize);
    }

    public override void OnReleasePool()
    {
        base.OnReleasePool();
        IsInit = false;
        RecordeProcessActor.Clear();
    }

    /// <param name="endEmit">Whether the skill's end stage follows from here.</param>
    public void ClearSelf(bool endEmit)
    {
        if (!IsInit || isClearing)
            return;

        if (endEmit && CanLoopEmit() && parent.startSkill && parent.Wrap != null)
        {
            NoteTargetPosition();
            parent.Wrap.EmittedEnd(LPosition, lastTargetPos, parent);
        }
        StopSound();
        if (explosionRes.Length > 0)
            SimplePlayEffect(explosionRes, LPosition, BattleEntityPool.EntityType.Effect);
        DestoryThis();
    }

    public override void DestoryThis()
    {
        if (isClearing)
            return;

        isClearing = true;
        if (anim.Count == 0)
            DeleteObject();
        foreach (var part in anim)
            part.PlayEnd(FinishClearing);
    }

    public void DeleteObject()
    {
        IsInit = false;
        isClearing = false;
        BattleEntityPool.Release(this);
    }

    protected virtual bool CanLoopEmit() => true;

    /// <summary>
    /// Whether it rests in this frame, asked once a frame before anything else: its time stands still, so that its life
    /// and its loop stage wait for it, and it neither ends nor loops before it has flown its way.
    /// </summary>
    protected virtual bool Rests() => false;

    protected virtual void OnDamageStarts() { }

    protected void InitBaseData(BaseSkill emitter)
    {
        ResetEffect(true);
        anim.ForEach(part => part.PlayStart(null));
        parent = emitter;
        owner = emitter.Owner;
        damage = emitter.damage;
        duration = emitter.duration;
        originalSize = emitter.Size;
        SetScale(originalSize);
        TakeSide();
        ActorBuffCountDatas.Clear();
        RecordeProcessActor.Clear();
        (loopClock, _lastPos, LastDir, isClearing) = (default, default, default, false);
        (dmgDelay, dmgWindow, passthrough) = (null, null, 0);
        PlaySound();
        IsInit = true;
        OpenUpdate = true;
    }

    /// <param name="seconds">For how long it hits; 0 for as long as it lasts.</param>
    protected void StartHitting(float delay, float seconds)
    {
        dmgWindow = seconds > 0 ? seconds : null;
        dmgDelay = delay > 0 ? delay : null;
        EnableCollider(dmgDelay is null);
        if (dmgDelay is null)
            OnDamageStarts();
    }

    /// <param name="self">Mirror the object itself if it names no parts.</param>
    protected void UpdateFlips(Vector2 dir, bool flip, bool self)
    {
        if (!flip || dir.X * LastDir.X > 0)
            return;

        LastDir = dir;
        foreach (var part in FlipObjects)
            Flip(part, dir.X < 0);
        if (self && FlipObjects.Count == 0)
            Flip(Transform, dir.X < 0);
    }

    private void Flip(Transform part, bool negative)
    {
        var sign = negative ? -1 : 1;
        var scale = part.LocalScale;
        var x = flipAxis == FlipAxis.Y ? scale.X : sign * MathF.Abs(scale.X);
        var y = flipAxis == FlipAxis.X ? scale.Y : sign * MathF.Abs(scale.Y);
        part.LocalScale = new Vector3(x, y, 1);
    }

    /// <summary>False once it is broken off or its time is up.</summary>
    /// <param name="lived">Of the frame's seconds, those that it lived through.</param>
    private bool Live(float elapse, float lived)
    {
        NoteTargetPosition();
        if (parent.BreakDelete && parent.IsBreak())
        {
            ClearSelf(endEmit: false);
            return false;
        }

        UpdateStopSound(elapse);
        if (CanLoopEmit() && parent.Wrap != null && loopClock.IsDue(parent, lived))
            parent.Wrap.EmittedLoop(LPosition, lastTargetPos, parent);
        if ((duration -= lived) > 0)
            return true;

        ClearSelf(endEmit: true);
        return false;
    }

    private void CountDamageWindow(float elapse)
    {
        if (dmgDelay is not null)
        {
            if ((dmgDelay -= elapse) <= 0)
                StartHitting(0, dmgWindow ?? 0);
        }
        else if ((dmgWindow -= elapse) <= 0)
        {
            dmgWindow = null;
            EnableCollider(false);
        }
    }

    private void NoteTargetPosition()
    {
        if (target.IsInPlay())
            _lastPos = target.ActorPosCache;
    }

    private void FinishClearing()
    {
        if (isClearing)
            DeleteObject();
    }
}
