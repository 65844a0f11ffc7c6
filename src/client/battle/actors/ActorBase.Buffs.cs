/*
 * Adds buffs to the actor, removes them and lets its fight effects answer a new buff with others.
 * The other ways of adding end in the virtual AddBuff, which filters the request and hands the
 * table row to the buff container. Answers are added with the check switched off, so an answer
 * does not call for further answers.
 */
namespace Lanternmarch.Client;

public abstract partial class ActorBase
{
    public virtual void AddBuffCustom(int _buffID, int _level, ActorBase? _atker, BaseSkill? _skill) =>
        AddBuff(_buffID, _level, _atker, _skill, true);

    public void AddBuff(IReadOnlyList<int>? buffIds, ActorBase? _atker)
    {
        // A null list adds nothing. Each buff comes at level 1 and without a skill.
        foreach (var id in buffIds ?? [])
            AddBuff(id, 1, _atker, null, true);
    }

    /// <param name="_checkEff">Lets the actor's fight effects answer the buff with others.</param>
    public virtual BuffData? AddBuff(
        int buffId,
        int _level,
        ActorBase? _atker,
        BaseSkill? _skill,
        bool _checkEff = true
    )
    {
        // OnDead sets _isDead before it clears the buffs, so nothing can be added from then on.
        if (buffId <= 0 || _isDead || !CheckBuffAdd(buffId) || Utils.Table.Load<DRBuff>(buffId) is not { } row)
            return null;

        var added = buff.AddBuff(row, _level, _atker, _skill);
        // A buff that the container turned down gets no answer.
        if (added != null && _checkEff)
            ProcessDebuffEffectFight(buffId);
        return added;
    }

    public void ProcessDebuffEffectFight(int _id)
    {
        if (_fightEffect?.GetDebuffAddBuffList(_id) is not { } answers)
            return;

        // Walks a copy, because adding a buff may change the list that is being read.
        foreach (var (id, level) in answers.ToArray())
        {
            // Answering a buff with itself would add it a second time, so that entry is logged and
            // skipped.
            if (id == _id)
                Log.Error($"DeBuff 触发buff 发生巨大错误,ID 一致 {id}");
            else
                AddBuff(id, level, this, null, false);
        }
    }

    public virtual bool CheckBuffAdd(int _buffID) => true;

    public virtual bool CanAddBuff(BuffEffectType _buffType) => true;

    public void DeleteBuff(int _id) => buff.DeleteBuffData(_id);

    public void EndBuff(BuffEndType _type) => buff.DeleteBuffByType(_type);

    public void ClearBuff() => buff.Clear();

    public void ClearFightEffect() => _fightEffect?.Clear();

    public float GetBuffDmgAdd(int _buffID) => _fightEffect?.GetBuffDmgAdd(_buffID) ?? 0;

    public float GetBuffTimeAdd(int _buffID) => _fightEffect?.GetBuffTimeAdd(_buffID) ?? 0;

    public float BuffTimeResist(int _buffID) => _fightEffect?.GetSelfDeBuffTimeResist(_buffID) ?? 0;

    public void TreatmentTeamEffect(EffectSkillType _type, ActorBase _actor) =>
        _fightEffect?.TreatmentTeam(_type, _actor);
}
