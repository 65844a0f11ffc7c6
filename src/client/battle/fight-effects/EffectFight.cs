/*
 * Holds an actor's passive effects and sets them off when their moment comes. AddEffect sorts each
 * one by its condition: standing effects go into the totals of the other half, timed ones into
 * loopDatas, the rest into datas under their trigger. The event methods, such as Kill or Behurt,
 * pass through ProcessEffect, which asks for the chance and the condition before the effect acts,
 * while Tick drives the timed ones. Leaving and entering a fight work as a pair, each cancelling
 * what the other has left running. Clear has to run before the actor is used again.
 */
namespace Lanternmarch.Client;

/// <summary>An actor's passive abilities: those that answer events here, the standing ones in the other file.</summary>
public sealed partial class EffectFight(ActorBase _actor)
{
    private readonly Dictionary<EffectFightTriggerType, List<EffectFightData>> datas = [];
    private readonly List<EffectFightData> loopDatas = [];
    private readonly List<SchedulerComponent.SchedulerHandle> getoutFightHandles = [];
    /// <summary>
    /// Holds the ids of standing effects too, which are in neither datas nor loopDatas.
    /// </summary>
    private readonly HashSet<int> takeEffectIDs = [];

    public bool Has(int _id) => takeEffectIDs.Contains(_id);

    /// <summary>An effect that acts when its moment comes; null for one that holds always, or is not had.</summary>
    public EffectFightData? Triggered(int _id) =>
        datas.Values.Append(loopDatas).SelectMany(effects => effects).FirstOrDefault(effect => effect.id == _id);

    /// <summary>Null for an id that the actor has already.</summary>
    public EffectFightData? AddEffect(int _id)
    {
        // Ids of zero or less and ids without a table row also give null, and leave everything as
        // it was.
        if (_id <= 0 || takeEffectIDs.Contains(_id) || Utils.Table.Load<DREffectFight>(_id) is not { } row)
            return null;

        // Has to come before the new effect is stored, or the search by group could find the
        // newcomer itself.
        if (row.Group > 0)
            RemoveGroup(row.Group);
        takeEffectIDs.Add(_id);
        var effect = new EffectFightData(row, _actor);
        if (effect.Condition == EffectFightTriggerType.Always)
            AddEffectFightData(effect);
        else if (effect.Condition == EffectFightTriggerType.EverySeconds)
            loopDatas.Add(effect);
        else if (!datas.TryAdd(effect.Condition, [effect]))
            datas[effect.Condition].Add(effect);
        return effect;
    }

    public void GetOutFight()
    {
        // Ends what entering the fight had started, such as repeating effects, before the effects
        // of peace get their turn.
        StopEffect(EffectFightTriggerType.GetOutEnterFight);
        ProcessEffect(EffectFightTriggerType.GetOutFight);
    }

    public void EnterFight(float _lastGetOutFightTime)
    {
        // Timers begun on leaving the last fight must not fire in this one.
        CancelDelayedActions();
        ProcessEffect(EffectFightTriggerType.GetOutEnterFight, null, _lastGetOutFightTime);
    }

    /// <summary>
    /// The parameter _actor hides the owner of the same name: here and in the next two methods it
    /// is the other actor, passed on as the target. The slot travels as a number for CheckCondition
    /// to compare.
    /// </summary>
    public void StartSkill(SkillWrap _skill, ActorBase? _actor) =>
        ProcessEffect(EffectFightTriggerType.StartSkill, _actor, (int)_skill.EffSkillType);

    public void AttackDmg(EffectSkillType _type, ActorBase? _actor) =>
        ProcessEffect(EffectFightTriggerType.AttackDmg, _actor, (int)_type);

    public void TreatmentTeam(EffectSkillType _type, ActorBase? _actor) =>
        ProcessEffect(EffectFightTriggerType.TreatmentTeam, _actor, (int)_type);

    public void Behurt() => ProcessEffect(EffectFightTriggerType.BeHurt);

    public void BeTreatment() => ProcessEffect(EffectFightTriggerType.Treatment);

    public void Kill(ActorBase? _target) => ProcessEffect(EffectFightTriggerType.Kill, _target);

    public void Dead() => ProcessEffect(EffectFightTriggerType.Dead);

    public void Revive() => ProcessEffect(EffectFightTriggerType.Revive);

    // By index here and below: an action can kill the actor, which clears the lists.
    public void Tick(float ElapseSeconds)
    {
        for (var i = 0; i < loopDatas.Count; i++)
            loopDatas[i].Loop(ElapseSeconds);
    }

    /// <summary>
    /// ForEach throws if the list changes during the walk, so an effect's StopEffect must not add
    /// or remove effects.
    /// </summary>
    public void StopEffect(EffectFightTriggerType _type) =>
        datas.GetValueOrDefault(_type)?.ForEach(effect => effect.StopEffect());

    public void Clear()
    {
        StopEffect(EffectFightTriggerType.GetOutEnterFight);

        // The actor may come out of the pool as someone else before these fire.
        CancelDelayedActions();
        // The lists are emptied but stay under their triggers, ready for the next effects.
        foreach (var effects in datas.Values)
            effects.Clear();
        loopDatas.Clear();
        takeEffectIDs.Clear();
        ClearModifiers();
    }

    private void CancelDelayedActions()
    {
        getoutFightHandles.ForEach(ClientEntry.Scheduler.Unscheduler);
        getoutFightHandles.Clear();
    }

    private void RemoveGroup(int group)
    {
        // Appending loopDatas lets the timed effects be searched like one more trigger. In each
        // list the first effect of the group is stopped before it is removed, as nothing here
        // could reach it afterwards.
        foreach (var effects in datas.Values.Append(loopDatas))
        {
            if (effects.Find(effect => effect.Table.Group == group) is not { } replaced)
                continue;
            replaced.StopEffect();
            effects.Remove(replaced);
        }
    }

    private void ProcessEffect(EffectFightTriggerType type, ActorBase? target = null, float param = 0)
    {
        if (!datas.TryGetValue(type, out var effects))
            return;

        for (var i = 0; i < effects.Count; i++)
        {
            // The chance comes first: when it fails, CheckCondition isn't called, and so no timer
            // or repetition starts either.
            if (effects[i].Probability() && CheckCondition(effects[i], param))
                effects[i].TakeEffect(target);
        }
    }

    /// <summary>Whether the action runs now. Those that run later get their timers here.</summary>
    private bool CheckCondition(EffectFightData effect, float param)
    {
        var row = effect.Table;
        switch (effect.Condition)
        {
            // A TriggerTime below 1 means at once, provided no fight is on; from 1 upwards the
            // next case sets a timer instead.
            case EffectFightTriggerType.GetOutFight when row.TriggerTime < 1:
                return Battle.Instance is not { FightState: true };
            case EffectFightTriggerType.GetOutFight:
                TakeEffectAtPeace(effect);
                return false;
            // Here param is the time at which the last fight was left. With a TriggerTime of 10
            // and a fight left at 50, entering at 58 does nothing, while entering at 61 goes on to
            // the cases below.
            case EffectFightTriggerType.GetOutEnterFight
                when row.TriggerTime > 0 && Time.Now <= row.TriggerTime + param:
                return false;
            // Repeat takes over the effect, so false keeps ProcessEffect from also acting once.
            // With a Value3 of 0 the default case lets it act a single time.
            case EffectFightTriggerType.GetOutEnterFight when row.Value3 > 0:
                effect.Repeat(row.Value3);
                return false;
            case EffectFightTriggerType.StartSkill
            or EffectFightTriggerType.AttackDmg
            or EffectFightTriggerType.TreatmentTeam:
                return row.SkillType == (int)EffectSkillType.All || row.SkillType == (int)param;
            default:
                return true;
        }
    }

    /// <summary>
    /// The handle is kept so that EnterFight or Clear can cancel the timer.
    /// </summary>
    private void TakeEffectAtPeace(EffectFightData effect) =>
        getoutFightHandles.Add(
            ClientEntry.Scheduler.SchedulerTrigger(
                effect.Table.TriggerTime,
                _actor,
                _ =>
                {
                    // Asked again when the timer fires, as the state may have changed since it was
                    // set; without a battle nothing happens.
                    if (Battle.Instance is { FightState: false })
                        effect.TakeEffect(null);
                }
            )
        );
}
