/*
 * Keeps the state of one buff: its table row, end time, stacks, timers, effect and a snapshot of
 * its giver's strength. InitData sets up an instance and hands over to UpdateTableData, which
 * starts a row afresh or just renews its end time. After that the actor's buff list asks at its
 * ticks, through AutoAddOverlay and TriggerBuff, whether a stack or an application is due. Clear
 * ends the tweens and the effect, and InitData must run again before the instance serves another
 * buff.
 */
namespace Lanternmarch.Client;

/// <summary>One buff on one actor. Instances are pooled: keep none beyond its removal.</summary>
public sealed class BuffData : IReference
{
    private readonly TweenList _autoKillList = new();
    private Effect? buffEffect;
    private float curTriggerTime;
    private float AutoAddOverlayTime;
    private float HurtInterval;
    private int OnceAddCount = 1;
    private float AtkerBuffTimeAdd;
    private float BuffResist;

    /// <summary>Tells a picture that arrives late that the buff has changed since it was asked for.</summary>
    private int _look;

    public DRBuff buffTable { get; private set; } = null!;
    public ActorBase Owner { get; private set; } = null!;
    public ActorBase? Atker { get; private set; }
    public BaseSkill? skill { get; private set; }
    public bool isVaild { get; private set; }
    public bool IsTimeTick { get; private set; }
    public float EndTime { get; private set; }
    public int CurOverlayTimes { get; private set; }

    // The giver's strength when the buff was given.
    public float AtkerBuffDmgAdd { get; private set; }
    public float CritProb { get; private set; }
    public float CritValuePlus { get; private set; }
    public float dmgUpRate { get; private set; }
    public float SkillDmgUpRate { get; private set; }
    public float AttriDmgUpRate { get; private set; }
    public float ElementResistReduce { get; private set; }

    public BuffEffectType buffType => (BuffEffectType)buffTable.EffectType;
    public DamageAttribute hurtElement => (DamageAttribute)buffTable.HurtElement;
    public Buff.ChangeAttriute Attribute =>
        new((ActorFightAttribute)buffTable.Attribute, buffTable.EffectValue * CurOverlayTimes);

    /// <summary>The stacks of a buff that turns into another only count towards that.</summary>
    private int Strength => buffTable.BuffInvert > 0 ? 1 : CurOverlayTimes;

    public void InitData(DRBuff _table, int _level, ActorBase _Owner, ActorBase _atker, BaseSkill? _skill)
    {
        (buffTable, Owner, Atker, skill, OnceAddCount) = (_table, _Owner, _atker, _skill, _level);
        // The resistance and the giver's figures must be read before UpdateTableData, whose end
        // time depends on both.
        BuffResist = Owner.BuffTimeResist(_table.Id);
        isVaild = true;
        GetAttackerData(_atker);
        UpdateTableData(_table, _newAdd: true);
    }

    public void UpdateTableData(DRBuff _table, bool _newAdd)
    {
        buffTable = _table;
        EndTime = ResetEndTime();
        // A renewal stops here: stacks, timers and effect go on as they were, and damage that
        // comes once is not dealt again.
        if (!_newAdd)
            return;

        IsTimeTick = CheckEndType(BuffEndType.Time);
        HurtInterval = _table.HurtInterval;
        curTriggerTime = AutoAddOverlayTime = 0;
        OverlayAdd(_isInit: true);
        DeleteEffect();
        CreateBuffEffect();
    }

    public void AddOverlayTimes()
    {
        OverlayAdd(_isInit: false);
        EndTime = ResetEndTime();
    }

    public void SubOverlayTimes()
    {
        CurOverlayTimes--;
        EndTime = ResetEndTime();
    }

    /// <summary>
    /// A duration of 10 with a resistance of 0.2 and an addition of 0.5 lasts 10 * 1.3 = 13.
    /// </summary>
    public float GetBuffTime() => buffTable.Duration * (1 - BuffResist + AtkerBuffTimeAdd);

    public float GetEffectVal() => Strength * buffTable.EffectValue;

    /// <summary>One application of the damage or healing over time.</summary>
    public int GetBuffValue() =>
        int.CreateSaturating(MathF.Ceiling(Strength * GetTableBuffValue() * buffTable.HurtValue));

    public bool CheckEndType(BuffEndType type) => buffTable.EndType.Contains((int)type);

    /// <summary>Whether damage or healing is due after this step.</summary>
    public bool TriggerBuff(float step)
    {
        if (buffTable.HurtValue <= 0)
            return false;
        if (HurtInterval != 0)
            return IsDue(ref curTriggerTime, step, HurtInterval);

        // An interval of 0 means once: the infinite interval set here is never reached, until a
        // new row starts the buff afresh.
        HurtInterval = float.PositiveInfinity;
        return true;
    }

    /// <summary>Whether the buff stacks by itself after this step.</summary>
    public bool AutoAddOverlay(float step) =>
        buffTable is { AutoAddNumTime: > 0, MaxNumber: > 1 }
        && IsDue(ref AutoAddOverlayTime, step, buffTable.AutoAddNumTime);

    public void AutoKillTweener(Tween tween) => _autoKillList.Add(tween);

    public void Clear()
    {
        // Makes a Tick that still holds this buff in its copy pass over it.
        isVaild = false;
        _autoKillList.KillAll();
        DeleteEffect();
    }

    /// <summary>
    /// Carries what is left over into the next interval: with an interval of 1 and steps of 0.4,
    /// the third step counts 1.2, is due and leaves 0.2. A long step is due just once: 2.5 leaves
    /// 1.5, so the next step is due as well.
    /// </summary>
    private static bool IsDue(ref float counted, float step, float interval)
    {
        counted += step;
        if (counted < interval)
            return false;
        counted -= interval;
        return true;
    }

    private float ResetEndTime() => Time.Now + GetBuffTime();

    /// <summary>
    /// With a skill, a level of 3 gives 3 stacks at the start and 6 after the next add; without
    /// one, or below level 1, an add is one stack.
    /// </summary>
    private void OverlayAdd(bool _isInit) =>
        CurOverlayTimes = (_isInit ? 0 : CurOverlayTimes) + (skill is null ? 1 : Math.Max(1, OnceAddCount));

    /// <summary>
    /// Taken once, in InitData, so neither a later change to the giver nor a turn into another row
    /// alters these figures. ElementResistReduce alone is read from the owner.
    /// </summary>
    private void GetAttackerData(ActorBase giver)
    {
        AtkerBuffDmgAdd = giver.GetBuffDmgAdd(buffTable.Id);
        AtkerBuffTimeAdd = giver.GetBuffTimeAdd(buffTable.Id);
        CritProb = giver.CritProb;
        CritValuePlus = giver.CritValuePlus;
        dmgUpRate = giver.DamageAddRate;
        SkillDmgUpRate = giver.SkillKindAddRate(skill?.Wrap?.EffSkillType ?? EffectSkillType.None);
        AttriDmgUpRate = giver.ElementAddRate(hurtElement);
        ElementResistReduce = Owner.ElementResistReduce(hurtElement);
    }

    // Even sources read the giver and odd ones the owner: attack, health, full health, lost health.
    private float GetTableBuffValue()
    {
        var source = buffTable.HurtValueSource;
        var actor = source % 2 == 0 ? Atker : Owner;
        if (actor == null)
            return 0;

        // Read afresh at each application, unlike the snapshot of the giver. With 30 of 100 health
        // the lost health is 70; health above the full counts as none lost.
        return source switch
        {
            0 or 1 => actor.Atk,
            2 or 3 => actor.Hp,
            4 or 5 => actor.MaxHp,
            6 or 7 => actor.MaxHp - Math.Min(actor.Hp, actor.MaxHp),
            _ => 0f,
        };
    }

    private void CreateBuffEffect()
    {
        if (buffTable.EffectRes == "" || Owner.IsDead)
            return;

        // The picture may arrive later, so the request carries the look it was made for, and Wear
        // releases one that no longer matches.
        var asked = _look;
        BattleEntityPool.Get<Effect>(
            buffTable.EffectRes,
            effect => Wear(effect, asked),
            BattleEntityPool.EntityType.BuffEffect,
            Owner
        );
    }

    private void Wear(Effect? effect, int asked)
    {
        if (effect == null)
            return;
        if (asked != _look || Owner == null || Owner.IsDead)
        {
            BattleEntityPool.Release(effect);
            return;
        }

        buffEffect = effect;
        effect.Transform.SetParent(Owner.Transform, keepWorldPlacement: false);
        effect.Transform.LocalPosition = Vector3.Zero;
        effect.Transform.LocalScale = Vector3.One;
        effect.SetActive(true);
    }

    private void DeleteEffect()
    {
        // Counts up even when no effect is worn, which voids a request still under way. InitData
        // does not reset the count, so a picture asked for in an earlier use of the instance does
        // not match in the next.
        _look++;
        if (buffEffect != null)
            buffEffect.DestoryThis();
        buffEffect = null;
    }
}
