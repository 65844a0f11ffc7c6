/*
 * Resolves hits, buff damage and healing. TakeDamage turns hits away or has CaleSkillDamage gather
 * the rates for DamageFormula, then ChangeHpData takes the hit points, shows the hit and starts
 * death at zero. The attacker's life steal, HappenHit and KillTarget follow, in that order.
 * BuffDamage joins at DamageFormula with the rates kept in the buff, and Hurt joins at
 * ChangeHpData with a ready amount. Healing runs through RecoveryHp instead.
 */
namespace Lanternmarch.Client;

// The rule is single precision, and its results depend on the order of the operations.
public abstract partial class ActorBase
{
    private const float popDamageInterval = 0.1f;
    private const int CritDrawRange = 1000;
    private const float LargestResistanceCut = 0.8f;

    /// <summary>The resistance that gives half of the largest cut.</summary>
    private const float HalfCutResistance = 300;

    /// <summary>Keeps the formula off its pole at -300. A target this weak takes 3.4 times the damage.</summary>
    private const float LowestResistance = -225;

    /// <summary>
    /// The moment from which CheckDamageTime passes again.
    /// </summary>
    private float DamageTime;
    private float lastPopDamageTime;

    public virtual int TakeDamage(ActorBase? atker, int dmg, BaseSkill? skill, PopTextType type = PopTextType.NormalDmg)
    {
        // CheckShild spends a charge, so it is asked last: a dead or invulnerable actor keeps its
        // shield.
        if (_isDead || IsGod() || CheckShild())
            return 0;

        var damage = CaleSkillDamage(atker, skill, dmg, type, out var textType);
        // Thrown back before this actor loses anything, so a fatal hit rebounds too. Hurt does not
        // look at eff_rebound, which keeps two such actors from bouncing damage to and fro. An
        // attacker that falls here steals no life below, as RecoveryHp refuses the dead.
        if (_fightEffect is { eff_rebound: > 0 } && atker != null)
            atker.Hurt((int)(_fightEffect.eff_rebound * damage));
        ChangeHpData(damage, textType, skill);
        // A hit that did nothing, or that nobody dealt, sets off no reactions.
        if (damage < 1 || atker == null)
            return damage;

        atker.StealLife(skill, damage);
        atker.HappenHit(this, textType, damage, skill);
        // ChangeHpData has already run OnDead if the hit was fatal, so the flag is up to date
        // here.
        if (_isDead)
            atker.KillTarget(this);
        return damage;
    }

    public int CaleSkillDamage(ActorBase? atker, BaseSkill? skill, int dmg, PopTextType setType, out PopTextType type)
    {
        type = PopTextType.None;
        // The rates come from the attacker, so without one the result is 0 and nothing is recorded
        // on the skill.
        if (atker == null)
            return 0;

        // A hit without a skill or its wrap counts as physical.
        var element = skill?.Wrap?.dmgAttribute ?? DamageAttribute.Physic;
        var damage = DamageFormula(
            dmg,
            dmgUpRate: atker.DamageAddRate + atker.AtkBuffDmgUp(this),
            skillDmgUpRate: atker.SkillKindAddRate(KindOf(skill)),
            attriDmgUpRate: atker.ElementAddRate(element),
            attriResistReduce: ElementResistReduce(element),
            CritProb: atker.CritProb,
            CritValuePlus: atker.CritValuePlus,
            dmgType: element,
            atker: atker,
            popType: out type
        );
        // Records the whole result, including what exceeds the hit points that are left.
        skill?.RecordDamage(damage);
        return damage;
    }

    public int DamageFormula(
        int dmg,
        float CritProb,
        float CritValuePlus,
        float dmgUpRate,
        float skillDmgUpRate,
        float attriDmgUpRate,
        float attriResistReduce,
        DamageAttribute dmgType,
        ActorBase? atker,
        out PopTextType popType
    )
    {
        popType = PopTextType.None;
        var reduction = buff.ReduceInjury();
        // Full reduction leaves before the critical roll, so there is neither a sound nor a
        // HappenCrit, and popType stays None.
        if (reduction >= 1)
            return 0;

        popType = PopTextType.NormalDmg;
        var critical = 1f;
        // The chance is rolled in whole thousandths, cut off and not rounded: 0.25 becomes 250 in
        // 1000, and anything below 0.001 becomes 0.
        if (CritProb > 0 && Utils.Probability((int)(CritProb * CritDrawRange), CritDrawRange))
        {
            atker?.HappenCrit(this);
            popType = PopTextType.CritDmg;
            Utils.Sound.PlaySound(Const.TableDefine.Audio.AudioIDType.CriticalHit);
            critical = 1 + CritValuePlus;
        }

        // The target's own increase applies first, then the reduction: 100 with an increase of 0.5
        // and a reduction of 0.2 gives 0.8 * 150 = 120.
        var resistance = (1 - attriResistReduce) * (ElementResist(dmgType) * (1 + ElementResistAddRate(dmgType)));
        resistance = MathF.Max(resistance, LowestResistance);
        // Resistance has diminishing returns: 0 leaves the damage whole, 300 leaves 0.6 of it, and
        // even a huge value leaves a little over 0.2. A negative one raises it, so -100 gives 1.4.
        var resisted = 1 + -LargestResistanceCut * resistance / (resistance + HalfCutResistance);
        // The bonuses add up instead of multiplying: 0.5 for the skill and 0.25 for the element
        // make 1.75.
        var bonus = skillDmgUpRate + 1 + dmgUpRate + attriDmgUpRate + DynamicDmgUp;
        // Rounds up, so any positive remainder deals at least 1. With 10 damage, a critical factor
        // of 1.5, a bonus of 1.25, no resistance and a reduction of 0.5, 9.375 becomes 10.
        return Math.Max(0, RoundUp((1 - reduction) * (critical * dmg * bonus * resisted)));
    }

    /// <summary>This attacker's bonus against the buffs that the target carries.</summary>
    public float AtkBuffDmgUp(ActorBase? target)
    {
        if (_fightEffect == null || target == null)
            return 0;

        var bonus = 0f;
        var carried = target.buff.BuffList;
        // The bonus is added once per listed buff, so two entries with the same id count twice.
        for (var index = 0; index < carried.Count; index++)
        {
            if (carried[index].buffTable is { } row)
                bonus += _fightEffect.HitBuffDmgAdd(row.Id);
        }
        return bonus;
    }

    public void ChangeHpData(int damage, PopTextType textType, BaseSkill? skill)
    {
        // Zero damage ends here, without a number, flash or hurt animation.
        if (damage == 0 || _isDead)
            return;

        if (lastPopDamageTime == 0 || Time.Now > lastPopDamageTime + popDamageInterval)
        {
            // Noted before the chance is rolled, so a number that is not shown also uses up the
            // interval.
            lastPopDamageTime = Time.Now;
            if (Battle.Instance is { } battle && battle.PopEnemyDamageProbability())
                battle.PopText(textType, actorType, damage, HeadPos, 0, true);
        }

        RecordDamage(damage);
        CurentHpChange(damage, false);
        HpReduceEvent();
        UpdateHeadBar(-damage);
        HurtChangeFillColor();
        HurtAnimation();
        // Checked after the hurt reactions, so the flash and HurtAnimation come before the death
        // animation.
        if (_hp == 0)
            HpClear(skill);
    }

    /// <summary>A plain loss of hit points, which only the shield stops.</summary>
    public virtual void Hurt(int dmg)
    {
        if (!CheckShild())
            ChangeHpData(dmg, PopTextType.NormalDmg, null);
    }

    /// <summary>
    /// Skips the shield, life steal, rebound and HappenHit, but still credits a kill. The parameter
    /// hides the actor's own buff container of the same name, which DamageFormula goes on to read.
    /// </summary>
    public virtual int BuffDamage(BuffData? buff)
    {
        if (buff == null || IsGod())
            return 0;

        var atker = buff.Atker;
        var value = buff.GetBuffValue();
        var againstBuffs = atker != null ? atker.AtkBuffDmgUp(this) : 0;
        // The arguments go by position and several are floats, so swapping parameters of
        // DamageFormula would still compile and mix up the rates here.
        var damage = DamageFormula(
            value,
            buff.CritProb,
            buff.CritValuePlus,
            againstBuffs + (buff.dmgUpRate + buff.AtkerBuffDmgAdd),
            buff.SkillDmgUpRate,
            buff.AttriDmgUpRate,
            buff.ElementResistReduce,
            buff.hurtElement,
            atker,
            out var type
        );

        // Death clears the buff, so what is needed of it afterwards is read first.
        var skill = buff.skill;
        ChangeHpData(damage, type, skill);
        if (damage >= 1 && atker != null && _isDead)
            atker.KillTarget(this);
        skill?.RecordDamage(damage);
        return damage;
    }

    public virtual void BuffTreatment(BuffData buff)
    {
        var value = buff.GetBuffValue();
        // RecoveryHp heals at least 1, so a value of zero or less has to be stopped here.
        if (value > 0)
            RecoveryHp(value, buff.Atker != null ? buff.Atker.TreatmentRate : 0);
    }

    /// <summary>
    /// Cut off, not rounded: 100 with a rate of 0.25 and an efficiency of 0.5 is 62.5 and gives 62.
    /// </summary>
    public long TreatmentFormula(long treat, float atkerTreatmentRate) =>
        (long)((atkerTreatmentRate + 1) * treat * TreatmentEfficiency);

    /// <summary>The fallen are not healed, not even by a hit of theirs that lands after they fell: revival raises them.</summary>
    public virtual void RecoveryHp(long addHp, float atkerTreatmentRate)
    {
        if (_isDead)
            return;
        // Even an efficiency of 0 leaves 1 point of healing.
        var amount = Math.Max(1, TreatmentFormula(addHp, atkerTreatmentRate));
        RecoveryHpEvent();
        CurentHpChange(amount, true);
        // The bar and the number get the full amount, also where the maximum cuts the real gain
        // short.
        UpdateHeadBar(amount);
        if (InSight())
            Battle.Instance?.PopText(PopTextType.Treatment, actorType, int.CreateSaturating(amount), HeadPos, 0, false);
    }

    /// <summary>
    /// Whether some of the figure, from its feet to its head, stands in the camera's view. Its healing out of sight is
    /// not shown: the numbers keep inside the view's edges, so a foe's healing as it walked home out of sight, or stood
    /// in its camp while the team rested in a shelter, stood there over nothing for as long as it healed.
    /// </summary>
    private bool InSight()
    {
        // Without a main camera the figure counts as visible.
        if (Camera.Main is not { } camera)
            return true;
        var view = camera.WorldRect;
        var (feet, head) = (WPosition, HeadPos);
        return feet.X >= view.XMin
            && feet.X <= view.XMax
            && MathF.Max(feet.Y, head.Y) >= view.YMin
            && MathF.Min(feet.Y, head.Y) <= view.YMax;
    }

    /// <summary>
    /// A passing call starts the next wait, so ask only when the damage will follow. With an
    /// interval of 0.5, a pass at 10.0 blocks until 10.5.
    /// </summary>
    public virtual bool CheckDamageTime(float interval)
    {
        if (Time.Now < DamageTime)
            return false;
        DamageTime = Time.Now + interval;
        return true;
    }

    /// <summary>
    /// Runs on the attacker after the damage is settled, so buffs that end with an attack or a
    /// critical hit still counted for this one.
    /// </summary>
    public virtual void HappenHit(ActorBase actor, PopTextType type, int dmg, BaseSkill? skill)
    {
        EndBuff(BuffEndType.SelfAttack);
        if (type == PopTextType.CritDmg)
            EndBuff(BuffEndType.SelfCrit);
    }

    public virtual void HpReduceEvent() => EndBuff(BuffEndType.SelfHurt);

    public virtual void HappenCrit(ActorBase actor) { }

    public virtual void KillTarget(ActorBase actor) { }

    public virtual void RecordDamage(int damage) { }

    public virtual void RecoveryHpEvent() { }

    public virtual void UpdateHeadBar(float change) { }

    protected static EffectSkillType KindOf(BaseSkill? skill) => skill?.Wrap?.EffSkillType ?? EffectSkillType.None;

    private void StealLife(BaseSkill? skill, int damage)
    {
        if (_fightEffect == null)
            return;

        var share = KindOf(skill) switch
        {
            EffectSkillType.Ultimate => _fightEffect.eff_ultimateSkillSuckBlood,
            EffectSkillType.Skill => _fightEffect.eff_normalSkillSuckBlood,
            EffectSkillType.Normal => _fightEffect.eff_normalAtkSuckBlood,
            _ => 0,
        };
        // The share is cut off to whole points and RecoveryHp lifts it to at least 1: a tenth of 5
        // damage heals 1 before any rate.
        if (share > 0)
            RecoveryHp((long)(share * damage), TreatmentRate);
    }
}
