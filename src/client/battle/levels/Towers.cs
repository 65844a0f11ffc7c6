/*
 * Runs the towers of a battle: finding a target, attacking it, and the slots that hold a tower.
 * The base class's CustomUpdate drives the fight, either looking for a target or attacking the one
 * it has, using the skills that InitLogicRootData prepared. The city adds its research stats, its
 * chosen skill and the loss of the level at its death; the other tower adds a level and a health
 * bar.
 */
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

/// <summary>An actor that never moves, and shoots at the nearest enemy.</summary>
public abstract class BaseTower : ActorBase
{
    private const int RestFrame = 5;

    public HeroLogicRoot? LogicRoot;

    public EnemyAI ai { get; private set; }

    public void InitLogicRootData()
    {
        // When the logic root is not taken, the camp and the skill controller stay as they were.
        if (!TakeLogicRoot(LogicRoot))
            return;

        battleCamp = BattleCamp.Self;
        LogicRoot.skillControler.InitControler(this);
    }

    public bool FindNextTarget()
    {
        var battle = Battle.Instance;
        // The first search has priority; the plain nearest target is asked for only when it finds
        // none.
        curAttackTarget =
            battle.GetNearNoAtkTarget(this, AtkSearchRadius) ?? battle.GetNearTarget(this, AtkSearchRadius);
        ai = curAttackTarget != null ? EnemyAI.Attack : EnemyAI.Normal;
        return curAttackTarget != null;
    }

    protected override void CustomUpdate(float dt)
    {
        // Besides the states that block an attack, one frame in five is skipped: those whose
        // number divides by 5.
        if (
            _isDead
            || useSkilling
            || IsPlayingSkillAnimation
            || Time.FrameCount % RestFrame == 0
            || Battle.Instance is not { GameOver: false }
        )
            return;
        // A target that has gone back to the pool must not be attacked. The search takes up this
        // frame, so an attack comes in a later one at the earliest.
        if (BattleEntityPool.InPool(curAttackTarget))
        {
            FindNextTarget();
            return;
        }

        TakeNextSkill();
        // A target beyond the attack radius is kept but not attacked, since the search radius is a
        // separate value.
        if (IsWithin(curAttackTarget.ActorPosCache, AtkRadius))
            ProcessAttack(HeroAction.Atk, dt, noAnim: this is not CityTower);
    }
}

/// <summary>The defended city. The level is lost when it falls; it takes neither heals nor buffs.</summary>
public sealed class CityTower : BaseTower
{
    public float TowerAtkSearchRadius = 6;

    /// <summary>
    /// Without tower data, the row of level 1 is used.
    /// </summary>
    public static DRLevelTowerUp? Research =>
        Utils.Table.Load<DRLevelTowerUp>(ClientEntry.Global.TowerData?.Level ?? 1);

    public void InitCity()
    {
        Radius = 1;
        // Set before the row is looked up, so the search radius holds even when there is no
        // research row.
        AtkSearchRadius = TowerAtkSearchRadius;
        if (Research is not { } row)
            return;

        heroAnim?.InitAnimation();
        InitLogicRootData();
        _atk = row.Atk;
        SetFullHp((ulong)row.Hp);
        var chosen = ClientEntry.Global.SelectTowerSkillID;
        // The player's choice counts only if this row offers it, at the row's first skill level
        // less one: 3 is passed as 2. Otherwise the row's first skill is equipped at 0.
        if (row.Skill.Contains(chosen) && row.SkillLevel.Count > 0)
            EquipSkill(chosen, row.SkillLevel[0] - 1, EffectSkillType.Normal);
        else
            EquipSkill(row.Skill.FirstOrDefault(), 0, EffectSkillType.Normal);
    }

    public void Reborn()
    {
        // While this is set, CustomUpdate does nothing and OnDead returns early, so clearing it
        // lets the city fight, and fall, again.
        _isDead = false;
        _hp = MaxHp;
        AbandonSkillUse();
        EnableCollider(true);
        ResetSpineAnim();
    }

    public override void PlayAnim(
        HeroAction actorAction,
        Action<string>? _callBackOver = null,
        Action? _event = null,
        bool _force = false
    ) => PlaySpineAnimation(actorAction, _callBackOver, _event, _force);

    public override void OnDead(KillType killtype, BaseSkill? skill)
    {
        // Keeps a city already marked dead from reporting the loss a second time.
        if (_isDead)
            return;
        PlayAnim(HeroAction.Dead);
        base.OnDead(killtype, skill);
        Battle.Instance.PassFail(LevelType.Normal);
    }

    public override void RecoveryHp(long addHp, float atkerTreatmentRate) { }

    /// <summary>
    /// Callers get null for every buff, so they must not count on a result.
    /// </summary>
    public override BuffData? AddBuff(
        int buffId,
        int _level,
        ActorBase? _atker,
        BaseSkill? _skill,
        bool _checkEff = true
    ) => null;
}

public sealed class AtkTower : BaseTower
{
    public int Level { get; private set; }

    public void LvUp() => Level++;

    public void Repair() { }

    public override void UpdateHeadBar(float change) => HpBar?.SetState(_hp, _maxHp, change);

    protected override void CustomUpdate(float dt)
    {
        // Runs ahead of the base update, whose early returns would otherwise hold up the bar on
        // resting or blocked frames.
        HpBar?.Loop(dt);
        base.CustomUpdate(dt);
    }
}

/// <summary>A place where a tower stands, or could.</summary>
public sealed class TowerSlot : GameComponent
{
    /// <summary>How near the team must be for the slot's button to show.</summary>
    public float Radius = 1;

    public bool showInteractive { get; set; }
    public bool citySlot { get; private set; }
    public BaseTower? tower { get; private set; }

    public void SetCity() => citySlot = true;

    /// <summary>
    /// Null empties the slot. A tower already held is only replaced here, not released.
    /// </summary>
    public void SetTower(BaseTower? built) => tower = built;
}
