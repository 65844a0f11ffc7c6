/*
 * Holds the buffs on one actor, advances them as time passes and adds up what they do to its
 * attributes, speed, injury and vertigo. AddBuff, Stack and DeleteBuff change the list or a buff
 * and set buffDirty; the next Tick that finds it set rebuilds the sums from zero while it advances
 * the buffs. The getters read those sums, so a new buff does not show in them before that Tick.
 * BuffData counts the time and stacks, and its instances come from ReferencePool and go back there
 * in DeleteBuff.
 */
namespace Lanternmarch.Client;

/// <summary>The buffs on one actor, and what they add up to. The sums change only at a tick.</summary>
public sealed class Buff(ActorBase _self)
{
    private const float MaxReduceInjury = 0.8f;
    /// <summary>
    /// Compared with a row's Target: 0 refuses a giver of the other camp, 1 a giver of the same
    /// camp, and another value neither.
    /// </summary>
    private const int AlliesOnly = 0;
    private const int FoesOnly = 1;

    private readonly List<BuffData> Buffs = [];
    private readonly List<BuffData> RemmoveBuffs = [];
    private readonly List<BuffData> _ticking = [];
    private readonly Dictionary<ActorFightAttribute, float> buffAttribute = [];
    private bool buffDirty;
    private bool _vertigo;
    private float _slowDownValue;
    private float _reduceInjury;

    public List<BuffData> BuffList => Buffs;

    public static bool IsOverlayBuff(DRBuff buff) => buff.MaxNumber > 1;

    public static bool IsDmgBuff(DRBuff buff) => !buff.Treat && buff.HurtValue > 0;

    public static bool IsRecoveryBuff(DRBuff buff) => buff.Treat && buff.HurtValue > 0;

    /// <summary>A buff that is already there keeps its first giver. Null when it is refused.</summary>
    public BuffData? AddBuff(DRBuff? buff, int _level, ActorBase? _atker, BaseSkill? _skill)
    {
        if (buff is null || _self == null || _atker == null)
            return null;
        if (
            buff.Target == (SameCamp(_atker) ? FoesOnly : AlliesOnly)
            || !_self.CanAddBuff((BuffEffectType)buff.EffectType)
        )
            return null;

        buffDirty = true;
        if (GetCacheBuff(buff.Id) is { } present)
        {
            if (Stack(present))
                return present;
            DeleteBuff(present);
            return null;
        }

        var added = ReferencePool.Acquire<BuffData>();
        added.InitData(buff, _level, _self, _atker, _skill);
        Buffs.Add(added);
        return added;
    }

    public void Tick(float _Time)
    {
        var resum = buffDirty;
        // Cleared before the pass, so that a buff added, stacked or deleted during it sets the
        // flag again and the next tick sums anew.
        buffDirty = false;
        if (resum)
        {
            (_vertigo, _slowDownValue, _reduceInjury) = (false, 0, 0);
            buffAttribute.Clear();
        }

        // Damage over time can end other buffs, or the actor, so the pass is over a copy.
        _ticking.Clear();
        _ticking.AddRange(Buffs);
        foreach (var buff in _ticking)
        {
            // An earlier buff's damage may have deleted this one, or its pooled instance may serve
            // another actor since the copy was made; either is passed over.
            if (buff.isVaild && buff.Owner == _self && !Advance(buff, _Time, resum))
                RemmoveBuffs.Add(buff);
        }
        // DeleteBuff ignores a buff that is no longer in the list, so one marked here and then
        // deleted later in the pass is not released twice.
        foreach (var buff in RemmoveBuffs)
            DeleteBuff(buff);
        RemmoveBuffs.Clear();
    }

    public void DeleteBuffData(int _bufid) => DeleteBuff(GetCacheBuff(_bufid));

    public void DeleteBuffByType(BuffEndType _endType)
    {
        // Backwards, since a removal shifts the entries after it down by one.
        for (var i = Buffs.Count - 1; i >= 0; i--)
        {
            if (Buffs[i].CheckEndType(_endType))
                DeleteBuff(Buffs[i]);
        }
    }

    public void Clear() => ClearAllBuff();

    public void ClearAllBuff()
    {
        while (Buffs.Count > 0)
            DeleteBuff(Buffs[^1]);
        RemmoveBuffs.Clear();
        InitBuff();
    }

    public void InitBuff() => buffAttribute.Clear();

    public float GetBuffData(ActorFightAttribute _type) => buffAttribute.GetValueOrDefault(_type);

    /// <summary>The factor on the actor's speed.</summary>
    public float SpeedSlowDown() => _vertigo ? 0 : MathF.Max(0, 1 - _slowDownValue);

    /// <summary>
    /// Reductions of 0.5 and 0.4 add up to 0.9 and are cut to 0.8.
    /// </summary>
    public float ReduceInjury() => MathF.Min(_reduceInjury, MaxReduceInjury);

    public bool IsVertigoBuff() => _vertigo;

    public bool IsDesignBuff(int _id) => GetCacheBuff(_id) is not null;

    public BuffData? GetCacheBuff(int _id)
    {
        foreach (var buff in Buffs)
        {
            if (buff.buffTable.Id == _id)
                return buff;
        }
        return null;
    }

    public bool SameCamp(ActorBase? other) => _self != null && other != null && _self.GetCamp() == other.GetCamp();

    /// <summary>False when the buff has come to its end.</summary>
    private bool Advance(BuffData buff, float step, bool resum)
    {
        // The end is checked first, so a buff that has run out neither counts in the new sums nor
        // deals its damage or healing at this tick.
        if (buff.IsTimeTick && buff.EndTime <= Time.Now)
            return false;
        if (resum)
            AddToSums(buff);
        // Comes after the sums: a stack gained here raises them at the next tick, through
        // buffDirty.
        if (buff.AutoAddOverlay(step) && !Stack(buff))
            return false;
        if (!buff.TriggerBuff(step))
            return true;

        if (buff.buffTable.Treat)
            _self.BuffTreatment(buff);
        else
            _self.BuffDamage(buff);
        return true;
    }

    private void AddToSums(BuffData buff)
    {
        switch (buff.buffType)
        {
            case BuffEffectType.Attribute:
                buffAttribute[buff.Attribute.type] = GetBuffData(buff.Attribute.type) + buff.Attribute.ChangeVal;
                break;
            case BuffEffectType.SpeedSlow:
                _slowDownValue += buff.GetEffectVal();
                break;
            case BuffEffectType.ReduceInjury:
                _reduceInjury += buff.GetEffectVal();
                break;
            case BuffEffectType.Vertigo:
                _vertigo = true;
                break;
        }
    }

    /// <summary>Adds stacks, turns a full buff into its next form, or renews it. False when that form is missing.</summary>
    private bool Stack(BuffData buff)
    {
        var row = buff.buffTable;
        buffDirty = true;
        // With MaxNumber 3 and one stack at a time, the second and third adds bring 2 and 3
        // stacks, and the fourth goes on to the branches below. Turning into the next form swaps
        // the row in the same instance, so GetCacheBuff no longer finds it under the old Id.
        if (IsOverlayBuff(row) && buff.CurOverlayTimes < row.MaxNumber)
            buff.AddOverlayTimes();
        else if (!IsOverlayBuff(row) || row.BuffInvert <= 0)
            buff.UpdateTableData(row, _newAdd: false);
        else if (Utils.Table.Load<DRBuff>(row.BuffInvert) is { } next)
            buff.UpdateTableData(next, _newAdd: true);
        else
            return false;
        return true;
    }

    private void DeleteBuff(BuffData? buff)
    {
        if (buff is null || !Buffs.Remove(buff))
            return;
        buffDirty = true;
        ReferencePool.Release(buff);
    }

    public readonly record struct ChangeAttriute(ActorFightAttribute type, float ChangeVal);
}
