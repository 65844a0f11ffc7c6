/*
 * Applies one table-driven passive ability on behalf of its hero. TakeEffect counts the trigger,
 * then adds a buff, cuts a cooldown or casts a skill as the row says; Loop calls it from
 * accumulated time and Repeat through the scheduler. Only Loop rolls Probability itself, so
 * another caller that wants the chance to count has to ask for it first.
 */
namespace Lanternmarch.Client;

/// <summary>One passive ability of one actor, and the action that it takes when it is triggered.</summary>
public sealed class EffectFightData(DREffectFight _table, ActorBase _hero)
{
    private SchedulerComponent.SchedulerHandle? handle;
    private float TickTime;

    public DREffectFight Table => _table;
    public int id => _table.Id;
    public EffectFightTriggerType Condition => (EffectFightTriggerType)_table.EffectFight;
    public EffectFightType EffType => (EffectFightType)_table.EffectFightType;

    private bool OnSelf => _table.TakeEffectTarget == (int)TakeEffectTarget.Self;

    /// <summary>How often it has acted.</summary>
    public int TakenTimes { get; private set; }

    public bool Probability() => _table.Probability >= 1 || Utils.Probability(_table.Probability);

    public void TakeEffect(ActorBase? _target)
    {
        // Counted before the switch, so a call that finds no target still adds one.
        TakenTimes++;
        switch (EffType)
        {
            case EffectFightType.AddBuff:
                GetTarget(_target)?.AddBuffCustom((int)_table.Value2, (int)_table.Value1, _hero, null);
                break;
            case EffectFightType.CDReduction:
                // For this kind the target column holds the slot.
                _hero.SkillCtrl?.ReduceCD(_table.Value1, (EffectSkillType)_table.TakeEffectTarget);
                break;
            // Without a target the guard fails and nothing is cast.
            case EffectFightType.Skill when GetTarget(_target) is { } actor:
                _hero.SkillCtrl?.CustomEmitter(
                    (int)_table.Value1,
                    OnSelf ? _hero.ShootPos : actor.Transform.Position2D,
                    (int)_table.Value2,
                    Condition == EffectFightTriggerType.Dead
                );
                break;
        }
    }

    public void Loop(float step)
    {
        TickTime += step;
        if (TickTime <= _table.Value4)
            return;

        // Subtracting keeps the overshoot: with an interval of 2 and a time of 2.1, 0.1 carries
        // over. One call acts at most once, however long the step.
        TickTime -= _table.Value4;
        if (Probability())
            TakeEffect(null);
    }

    /// <summary>Acts at this interval until it is stopped.</summary>
    public void Repeat(float seconds)
    {
        // The field holds a single handle, so an earlier schedule has to end here or nothing could
        // stop it later.
        StopEffect();
        handle = ClientEntry.Scheduler.SchedulerTrigger(
            seconds,
            _hero,
            _ => TakeEffect(null),
            SchedulerComponent.InvalidTimes
        );
    }

    public void StopEffect() => ClientEntry.Scheduler.Unscheduler(handle);

    /// <summary>
    /// Self overrides the target handed in. Loop and Repeat hand in null, so through them buffs and
    /// skills work only when aimed at self.
    /// </summary>
    private ActorBase? GetTarget(ActorBase? handed) =>
        OnSelf ? _hero
        : handed == null ? null
        : handed;
}
