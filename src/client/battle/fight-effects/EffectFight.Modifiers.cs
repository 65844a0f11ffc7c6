/*
 * Keeps the running totals of an actor's standing effects and answers queries about them.
 * AddEffect in the other half of the class hands each effect whose condition is Always to
 * AddEffectFightData, which adds the row's numbers to the total for its type. Nothing here records
 * which effect gave which share, so totals can't be taken back one by one; ClearModifiers empties
 * them together when the actor's effects are cleared. Which column of the row holds an amount, a
 * level or an id depends on the effect type.
 */
using System.Numerics;

namespace Lanternmarch.Client;

// The standing modifiers, summed as they are added. The maps are by buff id.
public sealed partial class EffectFight
{
    private readonly Dictionary<ActorFightAttribute, float> Eff_Attributes = [];
    private readonly Dictionary<int, int> eff_normalAttackBuffs = [];
    private readonly Dictionary<int, int> eff_normalSkillBuffs = [];
    private readonly Dictionary<int, int> eff_ultimateSkillBuffs = [];
    /// <summary>
    /// The outer key is the buff received; the inner map leads from each buff given in return to
    /// its level.
    /// </summary>
    private readonly Dictionary<int, Dictionary<int, int>> eff_selfDebuffAddBuff = [];
    private readonly Dictionary<int, float> eff_buffAddTime = [];
    private readonly Dictionary<int, float> eff_selfDebuffTime = [];
    private readonly Dictionary<int, float> eff_BuffDmgUp = [];
    private readonly Dictionary<int, float> eff_HitBuffDmgUp = [];

    public float eff_normalAtkSuckBlood { get; private set; }
    public float eff_normalSkillSuckBlood { get; private set; }
    public float eff_ultimateSkillSuckBlood { get; private set; }
    public float eff_rebound { get; private set; }

    /// <summary>
    /// Zero when no effect has touched the attribute; the float lookups by buff id below answer the
    /// same way.
    /// </summary>
    public float GetAttriData(ActorFightAttribute type) => Eff_Attributes.GetValueOrDefault(type);

    /// <summary>The buffs, with their levels, that hits of this slot add.</summary>
    public Dictionary<int, int>? GetSkillBuffs(EffectSkillType slot) =>
        slot switch
        {
            EffectSkillType.Normal => eff_normalAttackBuffs,
            EffectSkillType.Skill => eff_normalSkillBuffs,
            EffectSkillType.Ultimate => eff_ultimateSkillBuffs,
            _ => null,
        };

    /// <summary>The buffs that the actor gives itself on receiving this one.</summary>
    public Dictionary<int, int>? GetDebuffAddBuffList(int _buffID) => eff_selfDebuffAddBuff.GetValueOrDefault(_buffID);

    public float GetSelfDeBuffTimeResist(int _buffID) => eff_selfDebuffTime.GetValueOrDefault(_buffID);

    public float GetBuffTimeAdd(int _buffID) => eff_buffAddTime.GetValueOrDefault(_buffID);

    public float GetBuffDmgAdd(int _buffID) => eff_BuffDmgUp.GetValueOrDefault(_buffID);

    public float HitBuffDmgAdd(int _buffID) => eff_HitBuffDmgUp.GetValueOrDefault(_buffID);

    /// <summary>
    /// Adds one effect's share to the totals. Calling it twice with the same effect counts it
    /// twice; AddEffect prevents that by refusing ids it already knows.
    /// </summary>
    public void AddEffectFightData(EffectFightData _data)
    {
        var row = _data.Table;
        switch (_data.EffType)
        {
            case EffectFightType.Attribute:
                // Value2 picks the attribute and Value1 is the amount, so rows of 0.1 and 0.2 for
                // one attribute add up to 0.3.
                Add(Eff_Attributes, (ActorFightAttribute)(int)row.Value2, row.Value1);
                break;
            case EffectFightType.Vampirism:
                eff_normalAtkSuckBlood += AppliesTo(EffectSkillType.Normal) ? row.Value1 : 0;
                eff_normalSkillSuckBlood += AppliesTo(EffectSkillType.Skill) ? row.Value1 : 0;
                eff_ultimateSkillSuckBlood += AppliesTo(EffectSkillType.Ultimate) ? row.Value1 : 0;
                break;
            case EffectFightType.SkillAddBuff:
                // Levels add up per slot: a row for all slots with buff 301 at level 2, then one
                // for Normal at level 1, leaves 301 at 3 for Normal and at 2 for the other two. A
                // value without a map of its own, such as All, gets null from GetSkillBuffs and is
                // passed over.
                foreach (var slot in Enum.GetValues<EffectSkillType>().Where(AppliesTo))
                {
                    if (GetSkillBuffs(slot) is { } buffs)
                        Add(buffs, (int)row.Value2, (int)row.Value1);
                }
                break;
            case EffectFightType.Rebound:
                eff_rebound += row.Value1;
                break;
            case EffectFightType.SelfDeBuff:
                // Value1 is the buff received, Value5 lists the buffs given for it and Value3 is
                // their level. TryAdd keeps an existing inner map, so several effects can answer
                // the same buff.
                eff_selfDebuffAddBuff.TryAdd((int)row.Value1, []);
                AddToEach(eff_selfDebuffAddBuff[(int)row.Value1], (int)row.Value3);
                break;
            // This type and the three after it share one layout: Value5 lists the buff ids, and
            // each gets the whole of Value2, not a part of it.
            case EffectFightType.BuffAddTime:
                AddToEach(eff_buffAddTime, row.Value2);
                break;
            case EffectFightType.SelfBuffTime:
                AddToEach(eff_selfDebuffTime, row.Value2);
                break;
            case EffectFightType.BuffDmgUp:
                AddToEach(eff_BuffDmgUp, row.Value2);
                break;
            case EffectFightType.HitBuffDmgUp:
                AddToEach(eff_HitBuffDmgUp, row.Value2);
                break;
        }

        bool AppliesTo(EffectSkillType slot) => row.SkillType == (int)slot || row.SkillType == (int)EffectSkillType.All;

        void AddToEach<T>(Dictionary<int, T> sums, T amount)
            where T : struct, INumber<T> => row.Value5.ForEach(buff => Add(sums, (int)buff, amount));
    }

    /// <summary>
    /// A missing key counts as zero, so the first amount creates the entry.
    /// </summary>
    private static void Add<TKey, T>(Dictionary<TKey, T> sums, TKey key, T amount)
        where TKey : notnull
        where T : struct, INumber<T> => sums[key] = sums.GetValueOrDefault(key) + amount;

    /// <summary>
    /// Empties the maps in place, so a map handed out earlier by GetSkillBuffs turns empty as well.
    /// </summary>
    private void ClearModifiers()
    {
        eff_normalAtkSuckBlood = eff_normalSkillSuckBlood = eff_ultimateSkillSuckBlood = eff_rebound = 0;
        Eff_Attributes.Clear();
        eff_normalAttackBuffs.Clear();
        eff_normalSkillBuffs.Clear();
        eff_ultimateSkillBuffs.Clear();
        eff_selfDebuffAddBuff.Clear();
        eff_buffAddTime.Clear();
        eff_selfDebuffTime.Clear();
        eff_BuffDmgUp.Clear();
        eff_HitBuffDmgUp.Clear();
    }
}
