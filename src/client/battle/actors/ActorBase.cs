/*
 * Holds the state that fighting actors share and drives their updates. OnUpdateEveryFrame caches
 * the position, runs the subclass's CustomUpdate and the animation, then feeds a chain of slower
 * ticks: Update01S feeds Update05S, which feeds Update1S. Awake must run before buff is used, and
 * OnInitPool clears the state of the previous life before an actor is used again. ActorHide and
 * ActorShow switch the object and its updates together.
 */
using System.Diagnostics.CodeAnalysis;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>Everything that fights: heroes, enemies, the companion, towers and level events.</summary>
public abstract partial class ActorBase : ActorEntity, IAtkable
{
    private const float updateTime01S = 0.1f;
    private const float Slow05 = 0.5f;
    private const float updateTime1S = 1f;

    public ActorSequence? actorSequence;
    public HeroAnimation? heroAnim;
    public Transform? ArtScaleRoot;
    public Transform? AnimatorTransfrom;
    public Slider2D? HpBar;
    public SkillControler? skillControl;
    public Transform? ShootTF;
    public Vector2 HeadTextOffset;
    public float AtkSearchRadius = 3;

    [Transient]
    public ActorType actorType;

    protected bool _isDead;
    protected float _atkRadius = 1;
    protected EffectFight? _fightEffect;
    protected DRRoleSkin? skin;
    protected MapChunk? chunk;

    private RangeDetect? _skillRangeDetect;
    /// <summary>
    /// Time counted towards the next tick of each stage; Tick leaves the remainder here.
    /// </summary>
    private float time01s;
    private float tick05;
    private float time1s;
    /// <summary>
    /// Answered by IsEnableUpdateEveryFrame; false from ActorHide until ActorShow or OnInitPool.
    /// </summary>
    private bool openUpdate = true;

    public enum HeroType
    {
        Normal,
        Employ,
        Wait,
        Demo,
        PvPSelf,
        PvPTarget,
    }

    /// <summary>
    /// Null until Awake creates it, despite its type.
    /// </summary>
    public Buff buff { get; private set; } = null!;
    public BattleCamp battleCamp { get; set; } = BattleCamp.None;
    public HeroType heroType { get; set; }
    public IAtkable? curAttackTarget { get; set; }
    /// <summary>
    /// Copied from LPosition once an update, so a move through SetPosition shows here only after
    /// the next OnUpdateEveryFrame.
    /// </summary>
    public Vector2 ActorPosCache { get; set; }

    [Setting]
    public float Radius { get; set; }
    public string? PlayerName { get; set; }

    /// <summary>Belongs to the skill preview.</summary>
    public bool Demo { get; set; }

    public bool WaitState { get; set; }
    public bool ForceBreakSkill { get; set; }
    public bool ManualModifyCollider { get; protected set; }

    public float AtkRadius
    {
        get => _atkRadius;
        set => _atkRadius = value;
    }

    public MapChunk? CurChunk
    {
        get => chunk;
        set => chunk = value;
    }

    public ActorType GetActorType => actorType;
    public bool IsDead => _isDead;
    public DRRoleSkin? CurSkin => skin;
    public SkillControler? SkillCtrl => skillControl;
    public EffectFight? FightEffect => _fightEffect;
    /// <summary>
    /// Falls back to the actor's own position when the template gave no shoot point.
    /// </summary>
    public Vector2 ShootPos => ShootTF != null ? ShootTF.Position2D : WPosition;
    public Vector2 HeadPos => WPosition + HeadTextOffset;
    /// <summary>
    /// Fetched or added on first use, so actors that never ask for it go without the component.
    /// </summary>
    public RangeDetect SkillRangeDetect => _skillRangeDetect ??= GameObject.GetOrAddComponent<RangeDetect>();
    public virtual bool IsHero => false;
    public virtual IAtkable? AtkTarget => null;

    protected static bool IsGuiding => ClientEntry.Guide.IsGuiding;

    public void AddTweener(Tween tween) => AutoKillTweener(tween);

    public Transform GetTF() => Transform;

    /// <summary>
    /// Explicit, since object already has a GetType: on an ActorBase the plain call still answers
    /// the System.Type, and only a call through IAtkable answers the ActorType.
    /// </summary>
    ActorType IAtkable.GetType() => actorType;

    public BattleCamp GetCamp() => battleCamp;

    public virtual bool Bulletproof() => false;

    public virtual bool Alive() => !_isDead;

    public void SetPosition(Vector2 pos) => WPosition = pos;

    public void ActorHide()
    {
        SetActive(false);
        openUpdate = false;
    }

    public void ActorShow()
    {
        // A late call may reach an actor that is already destroyed; it must not be activated
        // again.
        if (IsDestroyed)
            return;
        SetActive(true);
        openUpdate = true;
    }

    public void ShowArtRoot(bool show) => Utils.SetObjActive(ArtScaleRoot, show);

    public override void EnableCollider(bool _enable, bool _Manual = false)
    {
        // Without a collider the manual flag stays as it was too.
        if (actorCollider == null)
            return;
        ManualModifyCollider = _Manual;
        base.EnableCollider(_enable, _Manual);
    }

    public void ExternalForce(bool force)
    {
        // Taking hold disables the collider and marks that as manual; letting go enables it and
        // clears the mark.
        Hold = force;
        EnableCollider(!force, force);
    }

    /// <summary>Nothing of the previous life survives the pool.</summary>
    public override void OnInitPool()
    {
        base.OnInitPool();
        _isDead = false;
        heroType = HeroType.Normal;
        curAttackTarget = null;
        Hold = false;
        speedHold = 1;
        god = false;
        DamageTime = 0;
        openUpdate = true;
        // Also cancels the pending use timer, which would otherwise end a skill of the new life.
        ResetSkillUse();
        EndHurtFlash();
    }

    public override bool IsEnableUpdateEveryFrame() => openUpdate;

    public override void OnUpdateEveryFrame(float dt)
    {
        // Stands still in the pool, while loading, and while a battle exists that is not ready.
        // With no battle at all the pattern does not match, so the actor updates.
        if (poolState || StandaloneGame.Instance.isLoading || Battle.Instance is { ReadyOK: false })
            return;

        // Must come before CustomUpdate, so that whatever moves the actor there leaves the cached
        // position at the start of the frame.
        ActorPosCache = LPosition;
        CustomUpdate(dt);
        AnimationUpdate();
        UpdateFlashingwhiteing();
        // Passes the fixed period on, not dt, so the slower ticks always count in equal steps.
        if (Tick(ref time01s, dt, updateTime01S))
            Update01S(updateTime01S);
    }

    /// <summary>Counts towards a period. The remainder carries over, and a call never makes up for two.</summary>
    /// <summary>
    /// Takes the skills, health bar and shoot point from the logic parts of a hero's, companion's or tower's template;
    /// false, and an error in the log, for a template without them.
    /// </summary>
    protected bool TakeLogicRoot([NotNullWhen(true)] HeroLogicRoot? root)
    {
        if (root == null)
        {
            Log.Error("Hero LogicRoot 未初始化!!!");
            return false;
        }

        // Reached only with a root; on false the three fields keep what they held.
        skillControl = root.skillControler;
        HpBar = root.hpbar;
        ShootTF = root.shootPoint;
        return true;
    }

    /// <summary>
    /// With a period of 0.1 and a dt of 0.25, the call answers true once and leaves 0.15; the next
    /// call then answers true even for a tiny dt. Long frames are thus caught up over the following
    /// calls.
    /// </summary>
    protected static bool Tick(ref float counted, float dt, float period)
    {
        counted += dt;
        if (counted < period)
            return false;
        counted -= period;
        return true;
    }

    protected override void Awake()
    {
        base.Awake();
        rgdb2d = GetComponent<Rigidbody2D>();
        InitAnimatorInfo();
        // Created last, after the body and animator are in place, since it receives this actor.
        buff = new Buff(this);
    }

    protected virtual void CustomUpdate(float dt) { }

    /// <summary>
    /// Overrides must call the base: it ticks the buffs and fight effects, and the half-second and
    /// one-second ticks hang on it.
    /// </summary>
    protected virtual void Update01S(float dt)
    {
        if (Tick(ref tick05, dt, Slow05))
            Update05S(Slow05);
        buff.Tick(dt);
        _fightEffect?.Tick(dt);
    }

    /// <summary>
    /// Called about every fifth Update01S; two of these make one Update1S, so an override without
    /// the base call stops that one.
    /// </summary>
    protected virtual void Update05S(float dt)
    {
        if (Tick(ref time1s, dt, updateTime1S))
            Update1S(updateTime1S);
    }

    protected virtual void Update1S(float dt) { }
}
