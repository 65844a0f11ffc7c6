/*
 * Works out a hero's attack and hit points in two steps. Each module first applies its own rate
 * and rounds up; the sum is then raised by the hero-wide rate from AttributeData. The remaining
 * members give the parts that fusion, star and awakening rows add, read from the design tables and
 * not from the stored modules.
 */
using static Lanternmarch.Tables.ActorFightAttribute;

namespace Lanternmarch.Client;

// Attack and hit points, and the shares of them that the hero screens break down.
public sealed partial class HeroCardModel
{
    public int moduleAttack => AttackModule.Values.Sum(module => module.GetValue());
    /// <summary>
    /// Summed as long, since LINQ's Sum over int throws when the total overflows.
    /// </summary>
    public ulong moduleHp => (ulong)HpModule.Values.Sum(module => (long)module.GetValue());
    public float AttackRate => AttackModule.Values.Sum(module => module.rate);
    public float HpRate => HpModule.Values.Sum(module => module.rate);

    /// <summary>
    /// Modules worth 125 and 15 with a hero-wide rate of 0.5 give 210. The enum name is written out
    /// because plain AttackRate would mean the property above.
    /// </summary>
    public int Attack =>
        Math.Max(1, Mathf.CeilToInt((GetAttriData(ActorFightAttribute.AttackRate) + 1f) * moduleAttack));
    public ulong Hp => (ulong)Math.Max(1, Mathf.CeilToInt((GetAttriData(ActorFightAttribute.HpRate) + 1f) * moduleHp));

    /// <summary>An attribute as the hero's pages show it: attack and health with every rate that multiplies them.</summary>
    public float Shown(ActorFightAttribute attribute) =>
        attribute switch
        {
            ModuleAttack => Attack,
            ModuleHp => Hp,
            _ => GetAttriData(attribute),
        };

    public int EquipAttack => (int)(Total(FusionBonuses, ModuleAttackRate) * moduleAttack);
    public int EquipHp => (int)(Total(FusionBonuses, ModuleHpRate) * moduleHp);
    public int StarUpAttack => (int)(100f * Total(StarRows.Select(row => row.CommonEffect), ModuleAttack));
    /// <summary>
    /// A rate in whole percent, cut down: 0.25 gives 25.
    /// </summary>
    public int StarUpHp => (int)(100f * Total(StarRows.Select(row => row.CommonEffect), ModuleHpRate));
    public float AwakeAttackRate => Total(AwakeRows.Select(row => row.BasicAttr), ModuleAttackRate);
    public float AwakeUpHpRate => Total(AwakeRows.Select(row => row.BasicAttr), ModuleHpRate);

    /// <summary>
    /// Without a server record the level is null, the comparison is false and no row counts.
    /// </summary>
    private IEnumerable<Dictionary<int, float>> FusionBonuses =>
        Utils
            .Table.Rows<DRRoleFusion>()
            .Where(row => row.Group == roleTable.FusionId && row.Lv <= RoleData?.FusionLevel)
            .Select(row => row.Attr);

    private static float Total(IEnumerable<Dictionary<int, float>> bonuses, ActorFightAttribute attribute) =>
        bonuses.Aggregate(0f, (sum, bonus) => sum + bonus.GetValueOrDefault((int)attribute));
}
