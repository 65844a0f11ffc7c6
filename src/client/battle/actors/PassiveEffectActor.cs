/*
 * Connects an actor's events to an EffectFight that is created only when the first effect is
 * added. AddPassive and AddSkillEffect fill it from the skill table; the event overrides then
 * forward to it and do nothing for an actor without effects.
 */
namespace Lanternmarch.Client;

/// <summary>An actor that passes what happens to it on to its fight effects.</summary>
public abstract class PassiveEffectActor : ActorBase
{
    public void AddFightEffect(int id) => (_fightEffect ??= new EffectFight(this)).AddEffect(id);

    public override void AddSkillEffect(DRSkill? skillTable, int lv)
    {
        // The level is a direct index into Effect: with three entries, 0 to 2 are valid, and other
        // levels add nothing.
        if (skillTable == null || lv < 0 || lv >= skillTable.Effect.Count)
            return;
        foreach (var id in skillTable.Effect[lv].inters)
            AddFightEffect(id);
    }

    public void EnterFightEvent()
    {
        // Buffs that end with this event go before the effects hear of it.
        EndBuff(BuffEndType.EnterFight);
        _fightEffect?.EnterFight(Battle.Instance?.LastGetOutFightTime ?? 0);
    }

    public void GetOutFightEvent()
    {
        EndBuff(BuffEndType.GetOutFight);
        _fightEffect?.GetOutFight();
    }

    /// <summary>
    /// A target that is not an ActorBase is passed as null.
    /// </summary>
    public override void EmitterEvent(SkillWrap skill) => _fightEffect?.StartSkill(skill, curAttackTarget as ActorBase);

    public override void HappenHit(ActorBase actor, PopTextType type, int dmg, BaseSkill? skill)
    {
        base.HappenHit(actor, type, dmg, skill);
        _fightEffect?.AttackDmg(KindOf(skill), actor);
    }

    public override void HpReduceEvent()
    {
        base.HpReduceEvent();
        _fightEffect?.Behurt();
    }

    public override void RecoveryHpEvent() => _fightEffect?.BeTreatment();

    public override void DeadEvent() => _fightEffect?.Dead();

    /// <summary>Adds the fight effects of a skill, if the id names one.</summary>
    protected void AddPassive(int skillId, int level = 0)
    {
        // Ids below 1 never reach the table; level 0 takes the first entry.
        if (skillId >= 1)
            AddSkillEffect(Utils.Table.Load<DRSkill>(skillId), level);
    }
}
