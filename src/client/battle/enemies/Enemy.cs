/*
 * Prepares a pooled enemy for a fight, runs it each frame and strips it again on its way back to
 * the pool. SetMapPointData and SetWaveData pass their factors to SetData, which scales the
 * table's numbers, while SetDemoData takes its numbers as given; both ways end in SetUp, which
 * builds the stats, skills and effects and registers the enemy with the battle. IsInitData joins
 * the two halves: CustomUpdate does nothing until SetUp has set it, and OnReleasePool takes it
 * away. On the world map SetMapChunk must come before SetMapPointData, because the chapter's
 * weakening is looked up through the chunk.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>Any hostile creature: of the world map, of a wave, the guild boss or a dummy of the skill preview.</summary>
public sealed partial class Enemy : PassiveEffectActor
{
    private const int BossCategory = 2;
    private const float AttackGrowthInterval = 30;
    private const float OwnMass = -1;

    /// <summary>The share by which the attack grows every 30 seconds.</summary>
    public float atkUpRate30S;

    /// <summary>Stops projectiles that would pierce.</summary>
    public bool shellproof;

    private readonly List<int> deadDrops = [];
    private EnemyLogicRoot? logicRoot;
    private MapEnemyPoint? mapPoint;
    private float bookDmgUp;
    private float atkUpTime;
    /// <summary>
    /// Stays -1 until the first change of mass, which stores the body's own mass here.
    /// </summary>
    private float originalMass = OwnMass;

    public enum EnemyType
    {
        Normal,
        Demo,

        /// <summary>Never loses hit points; the damage that it takes is the score.</summary>
        Immortal,
    }

    public static float GM_HPParam { get; set; } = 1;

    public DREnemy? tableData { get; private set; }
    public EnemyType enemyType { get; private set; }
    public bool IsInitData { get; private set; }
    public List<int> DeadDrops => deadDrops;
    public bool IsBoss => actorType == ActorType.EnemyBoss;
    public string EnemyName => tableData?.name ?? "";
    public int TypeID => tableData?.GuideListId ?? -1;
    public override int Atk => _atk;
    public override float DynamicDmgUp => bookDmgUp;

    /// <summary>
    /// Looked up on the first read and kept. That read also fills skillControl, HpBar and ShootTF,
    /// so code that needs them has to come after it. While neither child carries the component,
    /// each read logs the error, gives null and searches again.
    /// </summary>
    public EnemyLogicRoot? LogicRoot
    {
        get
        {
            if (logicRoot != null)
                return logicRoot;
            logicRoot = (Transform.Find("Logic") ?? Transform.Find("BossLogic"))?.GetComponent<EnemyLogicRoot>();
            if (logicRoot == null)
            {
                Log.Error("怪物没有挂载通用的逻辑节点");
                return null;
            }

            skillControl = logicRoot.skillControler;
            HpBar = logicRoot.HpBar;
            ShootTF = logicRoot.shootPoint;
            return logicRoot;
        }
    }

    public void SetMapChunk(MapChunk? _chunk, MapEnemyPoint _point)
    {
        chunk = _chunk;
        mapPoint = _point;
        AtkSearchRadius = _point.SearchingRadius;
        patrolRadius = _point.PatrolRadius;
        landRadius = _point.LandRadius;
    }

    /// <summary>
    /// The difficulty is fixed at 1 here, and the speed keeps the table's value. An attack factor
    /// of 1.5 on a point whose EnemyAtkRatio is 2 triples the table's attack.
    /// </summary>
    public void SetMapPointData(DREnemy _table, DRWorldPoint _pointTable, (float Hp, float Atk)? _ModifyData = null)
    {
        var factors = _ModifyData ?? (1, 1);
        actorCollider?.IsTrigger = true;
        SetData(
            _table,
            new Vector3(factors.Atk * _pointTable.EnemyAtkRatio, factors.Hp * _pointTable.EnemyHpRatio, 1),
            1
        );
    }

    public void SetWaveData(DREnemy _table, DRWaves _waveTable, IEnumerable<int>? _dropIDs)
    {
        actorCollider?.IsTrigger = false;
        var difficulty = ClientEntry.Global.battleData.CurLevelTable?.Difficulty ?? 1;
        SetData(_table, new Vector3(_waveTable.Atk, _waveTable.Hp, _waveTable.Speed), difficulty);
        // Has to follow SetData: SetUp empties the list, so drops added earlier would be lost.
        deadDrops.AddRange(_dropIDs ?? []);
    }

    /// <param name="_AttrGrow">Factors: x for the attack, y for the hit points, z for the speed.</param>
    public void SetData(DREnemy? _table, Vector3? _AttrGrow, float Difficulty)
    {
        // Without a row or a running battle the enemy goes straight back to the pool, so a caller
        // can't count on it being in play afterwards.
        if (_table == null || Battle.Instance is not { } battle)
        {
            ReleasePool();
            return;
        }

        var growth = _AttrGrow ?? Vector3.One;
        var weakening = ChapterWeakening(_table);
        // A table value of 1000 with a growth of 2, a difficulty of 1.5 and a weakening of 0.8
        // gives 2400. The cast drops any fraction, and SetUp lifts a result of 0 to 1.
        var hp = (ulong)(weakening * (growth.Y * Difficulty * _table.Hp));
        var atk = RoundUp(weakening * (growth.X * Difficulty * _table.Atk));
        SetUp(battle, _table, hp, atk, growth.Z * _table.Speed, isDemo: false);
    }

    /// <summary>
    /// Hit points and attack come from _info, untouched by growth, difficulty or weakening; only
    /// the speed is the table's.
    /// </summary>
    public void SetDemoData(DREnemy? _table, SkillDemo.DemoCreateInfo _info)
    {
        if (_table == null || Battle.Instance is not { } battle)
        {
            ReleasePool();
            return;
        }

        SetUp(battle, _table, (ulong)_info.Hp, (int)_info.Atk, _table.Speed, isDemo: true);
        AtkSearchRadius = int.MaxValue;
        SetEnemyType(EnemyType.Demo);
    }

    /// <summary>
    /// SetUp leaves enemyType alone, so a type set here lasts until OnReleasePool puts Normal back.
    /// The name of an immortal enemy is hidden through the field, not the property, so LogicRoot
    /// must have been read before, as SetUp does.
    /// </summary>
    public void SetEnemyType(EnemyType _type)
    {
        enemyType = _type;
        Demo = _type == EnemyType.Demo;
        battleCamp = BattleCamp.Enemy;
        if (_type == EnemyType.Immortal)
            logicRoot?.NoName();
    }

    public void InitEffect()
    {
        foreach (var id in tableData?.EffectFight ?? [])
            AddFightEffect(id);
        AddPassive(Battle.Instance?.RushTower_EnemySkill ?? 0);
    }

    public override bool Bulletproof() => shellproof;

    public override bool ImmortalActor() => enemyType == EnemyType.Immortal;

    public override void RecordDamage(int damage)
    {
        if (ImmortalActor())
            Battle.Instance?.BattleTotalDamage += (ulong)damage;
    }

    public override void UpdateHeadBar(float change)
    {
        if (ImmortalActor())
            return;
        var maximum = MaxHp;
        HpBar?.SetState(_hp, maximum, change);
    }

    /// <summary>A mass of -1 brings back the enemy's own.</summary>
    public override void ChangeRigidbodyMass(float mass)
    {
        if (rgdb2d == null)
            return;
        // Stored once, before the first overwrite. With an own mass of 5, a call with 100 keeps 5
        // here and sets 100, and a later call with -1 sets 5 again.
        if (originalMass == OwnMass)
            originalMass = rgdb2d.Mass;
        rgdb2d.Mass = mass == OwnMass ? originalMass : mass;
    }

    public override void OnInitPool()
    {
        if (StandaloneGame.Instance.GM)
            GlobalComponent.OnGmHideEnemy += OnHideActor;
        base.OnInitPool();
        BattleEntityPool.nEnemyActiveNums++;
        _agent?.Enabled = true;
        rgdb2d?.Simulated = true;
        ResetDecisions();
        ResetView();
        RequestQuad();
    }

    public override void OnReleasePool()
    {
        // Removing a handler that was not added does nothing, so this needs no check of the GM
        // flag.
        GlobalComponent.OnGmHideEnemy -= OnHideActor;
        BattleEntityPool.nEnemyActiveNums--;
        IsInitData = false;
        base.OnReleasePool();
        _agent?.Enabled = false;
        // The next user of this pooled object must not inherit the type, nor the chunk, through
        // which ChapterWeakening would weaken it.
        enemyType = EnemyType.Normal;
        chunk = null;
        mapPoint = null;
    }

    /// <summary>
    /// Effects, buffs, skills and the battle's reference go first and the handover to the pool
    /// comes last, so that nothing of this life acts on the next one.
    /// </summary>
    public void ReleasePool()
    {
        EndHurtFlash();
        ReturnQuad();
        ClearShield();
        ClearBuff();
        ClearFightEffect();
        heroAnim?.Stop();
        Battle.Instance?.RemoveVisibleEnemy(this);
        skillControl?.DeleteAll();
        BattleEntityPool.Release(this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Radius = actorCollider?.Radius ?? 0;
    }

    protected override void OnRecycle()
    {
        base.OnRecycle();
        // A static event keeps its subscribers reachable, so a recycled enemy has to leave it.
        GlobalComponent.OnGmHideEnemy -= OnHideActor;
    }

    protected override void CustomUpdate(float dt)
    {
        if (!IsInitData || Battle.Instance is not { } battle)
            return;

        UpdateView(battle, dt);
        // The enemy may be in the pool by the time its view is updated; its bar and AI must then
        // stay untouched.
        if (poolState)
            return;
        HpBar?.Loop(dt);
        // The move is stopped on each such frame, and the AI gets no turn to start another.
        if (stopUpdate || IsGuiding)
        {
            StopAllMove();
            return;
        }

        UpdateAI(battle, dt);
        UpdateVertexUv();
        // An enemy whose chunk has been switched off dies without a killer.
        if (chunk != null && !chunk.GameObject.ActiveSelf)
            OnDead(KillType.Default, null);
    }

    protected override void Update1S(float dt)
    {
        if (atkUpRate30S <= 0 || !Tick(ref atkUpTime, dt, AttackGrowthInterval))
            return;
        atkUpTime = 0;
        // The growth compounds and drops fractions: at a rate of 0.5 an attack of 100 becomes 150,
        // then 225, then 337.
        _atk = (int)(_atk * atkUpRate30S + _atk);
    }

    private float ChapterWeakening(DREnemy row)
    {
        if (chunk == null)
            return 1;
        var kind = row.EnemyCategory == BossCategory ? ChapterEffect.BossWeaken : ChapterEffect.MonsterWeaken;
        var weakening = ClientEntry.Global.GetChapterSpecialEffect(chunk.WorldMapID, kind);
        // Zero or less counts as no weakening; otherwise the value is the share that remains, 0.8
        // leaving 80 percent.
        return weakening > 0 ? weakening : 1;
    }

    private void SetUp(Battle battle, DREnemy row, ulong hp, int atk, float speed, bool isDemo)
    {
        // The row and actorType must be set before InitRoot, which reads IsBoss and EnemyName from
        // them.
        tableData = row;
        Demo = isDemo;
        battleCamp = BattleCamp.Enemy;
        actorType = row.EnemyCategory == BossCategory ? ActorType.EnemyBoss : ActorType.EnemyNormal;
        ActorPosCache = LPosition;
        ReadPatrol(row);
        LogicRoot?.InitRoot(this);
        HpBar?.SetActive(false);
        isHenshing = false;
        ClearShield();
        EnableCollider(true);
        bookDmgUp = battle.HandbookEnemyDmgUp(row.GuideListId);
        deadDrops.Clear();

        AttributeData.Clear();
        SetFullHp(Math.Max(1, hp));
        InitHpMax();
        _atk = atk;
        _speed = speed;
        atkUpTime = 0;
        foreach (var (attribute, value) in row.Attributes)
            UpdateData((ActorFightAttribute)attribute, AttriOriginType.Type.Base, value);

        skillControl?.InitControler(this);
        EquipSkill(row.DefaultSkill, 0, EffectSkillType.Normal);
        EquipSkill(row.CommonWeapon, 0, EffectSkillType.Skill);
        EquipSkill(row.ArcantWeapon, 0, EffectSkillType.Ultimate);
        InitEffect();

        battle.AddEnemy(this);
        if (IsBoss)
        {
            battle.AddBoss(this);
            battle.RemoveCreateBoss(row.Id);
        }

        Appear();
        ai = EnemyAI.Normal;
        // Set last, so that CustomUpdate never runs on a half-built enemy.
        IsInitData = true;
    }

    private void OnHideActor()
    {
        if (GlobalComponent.gm_hideEnemy)
            ActorHide();
        else
            ActorShow();
    }
}
