/*
 * Works out the actor's fighting figures from the values stored in AttributeData plus what buffs
 * and fight effects add. The plain rates go through Total, while Atk uses Rate, which leaves fight
 * effects out. No result is cached here, so a change made through UpdateData or by a buff counts
 * from the next read. Rates are fractions that add up, so 0.2 stands for 20 percent.
 */
namespace Lanternmarch.Client;

public abstract partial class ActorBase
{
    protected readonly Dictionary<ActorFightAttribute, AttriOriginType> AttributeData = [];
    /// <summary>
    /// The attack before its multiplier, which Atk applies on each read.
    /// </summary>
    protected int _atk = 1;

    /// <summary>
    /// Rounded up and never below 1: 15 with a rate of 0.25 is 18.75 and gives 19, and a rate of -1
    /// or lower still gives 1.
    /// </summary>
    public virtual int Atk => Math.Max(1, RoundUp((Rate(ActorFightAttribute.AttackRate) + 1) * _atk));
    public virtual float CritProb => Total(ActorFightAttribute.CritProbRate);
    public virtual float CritValuePlus => Total(ActorFightAttribute.CirtValueRate);
    public virtual float TreatmentRate => Total(ActorFightAttribute.TreatmentRate);
    public virtual float CdTimeRate => Total(ActorFightAttribute.CdTimeRate);
    public virtual float NormalCDTimeRate => Total(ActorFightAttribute.NormalCDTimeRate);
    public virtual float SkillCdTimeRate => Total(ActorFightAttribute.SkillCdTimeRate);
    public virtual float UltimateCdTimeRate => Total(ActorFightAttribute.UltimateCdTimeRate);
    /// <summary>
    /// Reads only what buffs and fight effects add. A value stored in AttributeData has no
    /// influence.
    /// </summary>
    public virtual float SeriousInjuryRate => GetDataExtra(ActorFightAttribute.SeriousInjuryRate);
    public virtual float DamageAddRate => Total(ActorFightAttribute.DamageAddRate);
    public virtual float AttackAddRate => Total(ActorFightAttribute.AttackAddRate);
    public virtual float AllSkillAddRate => Total(ActorFightAttribute.AllSkillAddRate);
    public virtual float NormalSkillAddRate => Total(ActorFightAttribute.NormalSkillAddRate);
    public virtual float UltimateSkillAddRate => Total(ActorFightAttribute.UltimateSkillAddRate);

    /// <summary>The extra share of damage that this actor takes.</summary>
    public virtual float DynamicDmgUp => 0;

    public virtual float TreatmentEfficiency
    {
        get
        {
            const ActorFightAttribute bonus = ActorFightAttribute.TreatmentEfficiency;
            // Stored and extra bonuses add up before the injury scales them: 0.25 and 0.25 make
            // 1.5, and an injury of 0.5 leaves 0.75. An injury above 1 would turn healing
            // negative, so the result stops at 0.
            return MathF.Max(0, (GetData(bonus) + 1 + GetDataExtra(bonus)) * (1 - SeriousInjuryRate));
        }
    }

    /// <summary>
    /// This and the three methods below differ only in the attribute that Utils.Battle maps the
    /// element to. The sum itself comes from Total.
    /// </summary>
    public virtual float ElementAddRate(DamageAttribute e) => Total(Utils.Battle.GetDmgAttri(e));

    public virtual float ElementResist(DamageAttribute e) => Total(Utils.Battle.GetDmgAttriResist(e));

    public virtual float ElementResistAddRate(DamageAttribute e) => Total(Utils.Battle.GetDmgAttriResistAddRate(e));

    public virtual float ElementResistReduce(DamageAttribute e) => Total(Utils.Battle.GetResistReduce(e));

    /// <summary>The damage bonus for a skill in that slot.</summary>
    public float SkillKindAddRate(EffectSkillType kind) =>
        kind switch
        {
            EffectSkillType.Ultimate => AllSkillAddRate + UltimateSkillAddRate,
            EffectSkillType.Skill => AllSkillAddRate + NormalSkillAddRate,
            EffectSkillType.Normal => AttackAddRate,
            _ => 0,
        };

    /// <summary>
    /// Covers the stored values only. Without an origin it asks for them all, and GetBaseAttribute
    /// narrows it to the base share.
    /// </summary>
    public float GetData(ActorFightAttribute type, AttriOriginType.Type origin = AttriOriginType.Type.All) =>
        Utils.Battle.GetAttriData(AttributeData, type, origin);

    public float GetBaseAttribute(ActorFightAttribute type) => GetData(type, AttriOriginType.Type.Base);

    public void UpdateData(ActorFightAttribute type, AttriOriginType.Type origin, float value) =>
        Utils.Battle.UpdateAttriData(AttributeData, type, origin, value);

    /// <summary>What buffs and fight effects add.</summary>
    public float GetDataExtra(ActorFightAttribute type) =>
        buff.GetBuffData(type) + (_fightEffect?.GetAttriData(type) ?? 0);

    public virtual int RogueSkill_MultipleTarget(int skilltype) => 0;

    public virtual float RogueSkill_Size(int skilltype) => 0;

    /// <summary>Saturates at the ends of the range.</summary>
    protected static int RoundUp(float value) => (int)MathF.Ceiling(value);

    /// <summary>
    /// Buffs and fight effects are asked anew on each call, so the result can differ between two
    /// reads in the same fight.
    /// </summary>
    private float Total(ActorFightAttribute type) => GetData(type) + GetDataExtra(type);

    // Fight effects do not count towards the attack and health multipliers.
    private float Rate(ActorFightAttribute type) => GetData(type) + buff.GetBuffData(type);
}
