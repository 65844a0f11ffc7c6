/*
 * Runs an actor of the team through pooling, frame updates, teleports and skill previews.
 * CustomUpdate first takes one name off the preload queue, then lets the pause,
 * isTeleportationcing, _isDead and heroType decide between standing still, UpdateDead and
 * UpdateAlive. Update1S brings back a living follower that strays too far from the centre by a
 * delayed teleport. A preview needs JoinDemo and SetDemoStrength before RestartDemo, because they
 * store the position and hit points that it restores.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>What a hero and the companion share: they follow the team's centre and fight around it.</summary>
public abstract partial class TeamActor : PassiveEffectActor
{
    private const float TeleportDistance = 10;
    private const float TeleportScatter = 0.5f;
    private const float TeleportTime = 0.65f;
    private const string TeleportEffect = "Hero_Teleportation_1";
    private const float DemoResetTime = 0.25f;
    private const int PreLoadPriority = 99;

    public HeroLogicRoot? LogicRoot;

    protected Slider2D? ActionBar;
    protected bool isTeleportationcing;
    protected bool mainSkillDemoHero;
    /// <summary>
    /// Hit points that RestartDemo gives back; below the maximum when SetDemoStrength got an
    /// hpShare under 1.
    /// </summary>
    protected ulong orignDemoHP;

    /// <summary>
    /// Names wait here from PreLoadSkillData until PreLoad takes them out, first in, first out.
    /// </summary>
    private readonly Queue<string> preLoadSkillResList = new();
    private Vector2 _demoInitPos;

    /// <summary>A follower stops within this distance of the centre.</summary>
    public float StandDis { get; set; }

    /// <summary>Multiplies the speed when chasing or catching up.</summary>
    public float SpdUp { get; set; }

    public float CollectRadius { get; set; }

    public override bool IsHero => true;
    /// <summary>
    /// The factors multiply, so a single zero among them brings the actor to a standstill.
    /// </summary>
    public override float Speed => _speed * speedHold * buff.SpeedSlowDown() * ClientEntry.battle.GMMoveSpdUp;
    public bool FollowsTeam => heroType is HeroType.Normal or HeroType.Employ;
    public bool FightsInArena => heroType is HeroType.PvPSelf or HeroType.PvPTarget;
    /// <summary>
    /// The target of the weapon in use wins; curAttackTarget counts only when there is no such
    /// weapon or it has no target.
    /// </summary>
    public IAtkable? CurrentTarget => curUseWeapon?.CurTarget ?? curAttackTarget;

    /// <summary>
    /// A Speed of 5 with a SpdUp of 1.2 gives 6, or 8.4 while _catchingUp is set.
    /// </summary>
    protected override float AgentSpeed => Speed * SpdUp * (_catchingUp ? CatchUp : 1);

    /// <summary>How much faster a hero walks that trails the team so far that its head would leave the view.</summary>
    private const float CatchUp = 1.4f;

    private bool _catchingUp;

    public override void SetColliderTrigger(bool _isTrigger) => actorCollider?.IsTrigger = _isTrigger;

    public override void OnInitPool()
    {
        base.OnInitPool();
        // An actor may go back to the pool in the middle of a teleport; a flag left over from then
        // would make CustomUpdate return early in its next life.
        isTeleportationcing = false;
        if (HasStates)
            EnterIdle();
    }

    public override void OnReleasePool()
    {
        Unsubscribe();
        base.OnReleasePool();
        skillControl?.DeleteAll();
        SetColliderTrigger(false);
    }

    public override void KillTarget(ActorBase actor) => _fightEffect?.Kill(actor);

    public override void PlayAnim(
        HeroAction actorAction,
        Action<string>? _callBackOver = null,
        Action? _event = null,
        bool _force = false
    ) =>
        PlaySpineAnimation(
            actorAction,
            name =>
            {
                // Cleared before the caller's callback runs, so that a callback which starts the
                // next skill animation does not have its flag wiped afterwards.
                IsPlayingSkillAnimation = false;
                _callBackOver?.Invoke(name);
            },
            _event,
            _force
        );

    public override void PreLoadSkillData(IEnumerable<string> resList)
    {
        // The filter runs lazily, one name at a time between the enqueues, so a name that occurs
        // twice in resList is queued once. A name that PreLoad has already taken out can be queued
        // again.
        foreach (var name in resList.Where(name => !preLoadSkillResList.Contains(name)))
            preLoadSkillResList.Enqueue(name);
    }

    public override void Teleportationc(Vector2 pos)
    {
        // A second call during a teleport is dropped, and the first destination stands.
        if (isTeleportationcing)
            return;

        // The effect plays at the destination at once, while the actor itself moves there only
        // when Arrive runs, TeleportTime later.
        SimplePlayEffect(TeleportEffect, pos);
        isTeleportationcing = true;
        EnterIdle();
        StopAllMove();
        SchedulerTrigger(TeleportTime, Arrive, 1, false);

        void Arrive(float _)
        {
            isTeleportationcing = false;
            // The timer can outlast the actor's stay in the scene, so with poolState set the flag
            // is cleared but the actor is neither moved nor shown.
            if (poolState)
                return;
            LPosition = pos;
            ActorShow();
        }
    }

    /// <summary>Revives with a percentage of the maximum hit points.</summary>
    public void Resurrection(float hpRate)
    {
        _isDead = false;
        buff.InitBuff();
        // hpRate is a percentage, not a fraction: 30 with a MaxHp of 2000 gives 600.
        _hp = (ulong)RoundUp(MaxHp * hpRate / 100);
        HpBar?.SetState(_hp, _maxHp, 0);
        _fightEffect?.Revive();
    }

    public void ClearAllData()
    {
        skillControl?.Clear();
        AttributeData.Clear();
        ClearBuff();
    }

    public abstract void HeroDataChange(List<string> changeHeroList);

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        InitLogicRootData();
        _speed = ClientEntry.battle.MoveSpeed;
        SpdUp = ClientEntry.battle.MoveSpeedUp;
        actorType = ActorType.Hero;
        _fightEffect = new EffectFight(this);
        // Comes last, so that the controller receives an actor whose speed, type and _fightEffect
        // are already set.
        skillControl?.InitControler(this);
    }

    protected override void OnRecycle()
    {
        base.OnRecycle();
        Unsubscribe();
    }

    protected void FollowHeroChanges()
    {
        // Removing the handler first keeps it subscribed once, however often this is called;
        // otherwise one change would call HeroDataChange several times.
        ClientEntry.Global.OnHeroChangeEvent -= HeroDataChange;
        ClientEntry.Global.OnHeroChangeEvent += HeroDataChange;
    }

    /// <summary>
    /// Removing a handler that is not subscribed does nothing, so OnReleasePool and OnRecycle can
    /// both call this.
    /// </summary>
    protected virtual void Unsubscribe() => ClientEntry.Global.OnHeroChangeEvent -= HeroDataChange;

    protected virtual void InitCommonData()
    {
        // Takes the present position, so the actor must be placed before this is called.
        ActorPosCache = LPosition;
        heroAnim?.InitAnimation();
        InitState();
        LogicRoot?.HideStar();
    }

    protected override void Moving(Vector2 velocity)
    {
        if (_isDead)
            return;

        var moves = !IsZero(velocity);
        heroAnim?.SetMoveState(moves);
        if (moves)
            IsPlayingSkillAnimation = false;
        // When moving, Move replaces a skill animation unless MoveNoBreakSkillAnim is set. When
        // standing, Idle waits until IsPlayingSkillAnimation is false, so a skill can play to its
        // end.
        if (moves ? !MoveNoBreakSkillAnim : !IsPlayingSkillAnimation)
            PlaySpineAnimation(moves ? HeroAction.Move : HeroAction.Idle);
    }

    protected override void CustomUpdate(float dt)
    {
        // Stands before the checks so that loading goes on without a battle, during a pause and
        // while the actor is dead.
        PreLoad();
        if (Battle.Instance is not { } battle)
            return;
        // A preview ignores the pause and the city mode of the battle.
        if (!Demo && battle.GamePause)
        {
            StopAllMove();
            return;
        }

        // Hiding does not end the update; the branches below still run for the hidden actor.
        if (!Demo && battle.controlModel == ControlModel.City)
            ActorHide();
        if (isTeleportationcing)
            return;
        // Death is tested first, so a dead actor reaches UpdateDead even while it waits or control
        // is locked.
        if (_isDead)
            UpdateDead(battle, dt);
        else if (heroType == HeroType.Wait || !Battle.CanCtrlMove || IsGuiding)
            StopAllMove();
        else
            UpdateAlive(battle, dt);
    }

    protected virtual void UpdateDead(Battle battle, float dt) => StopAllMove();

    protected virtual void UpdateAlive(Battle battle, float dt)
    {
        UpdateAI(battle, dt);
        HpBar?.Loop(dt);
    }

    protected override void Update1S(float dt)
    {
        if (!_isDead && FollowsTeam && Battle.Instance is { GameOver: false } battle)
            TeleportIfFarFrom(battle);
    }

    /// <summary>
    /// True means that the actor was too far away, even if Teleportationc ignored the request
    /// because a teleport was already running.
    /// </summary>
    protected bool TeleportIfFarFrom(Battle battle)
    {
        var centre = battle.CenterPosition;
        if (IsWithin(centre, TeleportDistance))
            return false;
        Teleportationc(battle.PlaceNear(centre, TeleportScatter));
        return true;
    }

    protected void JoinDemo(bool isMain)
    {
        battleCamp = BattleCamp.Self;
        heroType = HeroType.Demo;
        Demo = true;
        mainSkillDemoHero = isMain;
        // Remembers where the actor stands now, so place it before joining.
        _demoInitPos = LPosition;
        SetFaceRight(true);
    }

    protected void SetDemoStrength(int atk, ulong maxHp, float hpShare = 1)
    {
        _atk = atk;
        SetFullHp(maxHp);
        // Overwrites the full hit points set just before. The cast drops the fraction: 1001 with a
        // share of 0.25 gives 250.
        _hp = orignDemoHP = (ulong)(maxHp * hpShare);
        InitHpMax();
        EnableCollider(true);
        InitCommonData();
    }

    /// <summary>Back to the start of the preview, held for a moment so that running skills break off.</summary>
    protected void RestartDemo()
    {
        LPosition = _demoInitPos;
        _hp = orignDemoHP;
        AbandonSkillUse();
        EnterIdle();
        PlayAnim(HeroAction.Idle);
        ClearBuff();
        ForceBreakSkill = Hold = true;
        SchedulerTrigger(DemoResetTime, _ => ForceBreakSkill = Hold = false, 1, false);
    }

    /// <summary>
    /// When TakeLogicRoot refuses the root, ActionBar keeps its former value, which may be null.
    /// </summary>
    private void InitLogicRootData()
    {
        if (!TakeLogicRoot(LogicRoot))
            return;

        ActionBar = LogicRoot.actionbar;
        ActionBar.SetActive(false);
    }

    // One template a frame, and only while nothing else is loading.
    private void PreLoad()
    {
        if (preLoadSkillResList.Count == 0 || ClientEntry.DataLoader.IsHaveLoadAsset())
            return;
        var name = preLoadSkillResList.Dequeue();
        // An empty name is dropped but still uses up this frame's turn. The callback ignores the
        // loaded object, as only the loading matters here.
        if (!string.IsNullOrEmpty(name))
            ClientEntry.DataLoader.LoadData<GameObject>(
                $"{Const.Path.PrefabEntity.WeaponEffectEntityPath}/{name}",
                static _ => { },
                this,
                PreLoadPriority
            );
    }
}
