namespace Lanternmarch.Client;

public static partial class Utils
{
    /// <summary>How fight attributes are named and written.</summary>
    public static class Attributes
    {
        // In the order of DamageAttribute.
        private static readonly string[] ElementKeys =
        [
            "Attr_Psc",
            "Attr_Sp",
            "Attr_Fir",
            "Attr_Wat",
            "Attr_Thd",
            "Attr_Ice",
            "Attr_Pis",
            "Attr_Lig",
            "Attr_Drk",
        ];

        public static bool IsModifyPower(int attributeId) => attributeId < (int)ActorFightAttribute.HpRate;

        /// <summary>
        /// The attributes held as shares of a whole (0.05 is 5%): every rate, bonus and cut, the change of heals
        /// received among them. Attack, health and the element resistances are amounts.
        /// </summary>
        public static bool IsPercentage(int attributeId) =>
            (ActorFightAttribute)attributeId
                is ActorFightAttribute.AttackRate
                    or ActorFightAttribute.ModuleAttackRate
                    or ActorFightAttribute.HpRate
                    or ActorFightAttribute.ModuleHpRate
                    or (>= ActorFightAttribute.CritProbRate and <= ActorFightAttribute.UltimateCdTimeRate)
                    or (>= ActorFightAttribute.PhysicResistReduceRate and <= ActorFightAttribute.DarkResistReduceRate)
                    or (>= ActorFightAttribute.PhysicRate and <= ActorFightAttribute.DarkRate)
                    or (>= ActorFightAttribute.DamageAddRate and <= ActorFightAttribute.UltimateSkillAddRate)
                    or (>= ActorFightAttribute.PhysicResistAddRate and <= ActorFightAttribute.DarkResistAddRate);

        /// <summary>
        /// A share as a whole percentage, an amount as a whole number, as the hero's page writes attack and health:
        /// a gain worked out from the server's values (528.7 less 500) would otherwise carry the float's noise.
        /// </summary>
        public static string GetAttributeValue(int attributeId, float value) =>
            IsPercentage(attributeId) ? $"{value * 100:0}%" : $"{value:0}";

        /// <summary>The localised name; empty for an attribute that players never see.</summary>
        public static string GetAttributeDesc(int attributeId) =>
            NameKey((ActorFightAttribute)attributeId) is { } key ? Text.GetLanguageText(key) : "";

        public static List<Type> GetTypesByAttributes<T>()
            where T : Attribute =>
            [.. typeof(Utils).Assembly.GetExportedTypes().Where(type => type.IsDefined(typeof(T), inherit: true))];

        private static string? NameKey(ActorFightAttribute attribute) =>
            attribute switch
            {
                ActorFightAttribute.AttackRate or ActorFightAttribute.ModuleAttackRate => "Attr_AtkAdd",
                ActorFightAttribute.ModuleAttack => "Attr_Atk",
                ActorFightAttribute.HpRate or ActorFightAttribute.ModuleHpRate => "Attr_HpAdd",
                ActorFightAttribute.ModuleHp => "Attr_Hp",
                ActorFightAttribute.CritProbRate => "Attr_Crit",
                ActorFightAttribute.CirtValueRate => "Attr_CritDmg",
                ActorFightAttribute.TreatmentRate => "Attr_HealAdd",
                ActorFightAttribute.CdTimeRate => "Attr_CDRdc",
                ActorFightAttribute.TreatmentEfficiency => "Attr_Treated",
                ActorFightAttribute.NormalCDTimeRate => "Attr_HitCD",
                ActorFightAttribute.SkillCdTimeRate => "Attr_SkillCD",
                ActorFightAttribute.UltimateCdTimeRate => "Attr_ExSkillCD",
                ActorFightAttribute.DamageAddRate => "Attr_DmgAdd",
                ActorFightAttribute.AttackAddRate => "Attr_NAtkAdd",
                ActorFightAttribute.AllSkillAddRate => "Attr_SkillAdd",
                ActorFightAttribute.NormalSkillAddRate => "Attr_NSkillAdd",
                ActorFightAttribute.UltimateSkillAddRate => "Attr_PSkillAdd",
                >= ActorFightAttribute.PhysicResist and <= ActorFightAttribute.DarkResist => ElementKeys[
                    attribute - ActorFightAttribute.PhysicResist
                ] + "Def",
                >= ActorFightAttribute.PhysicRate and <= ActorFightAttribute.DarkRate => ElementKeys[
                    attribute - ActorFightAttribute.PhysicRate
                ] + "Add",
                >= ActorFightAttribute.PhysicResistAddRate and <= ActorFightAttribute.DarkResistAddRate => ElementKeys[
                    attribute - ActorFightAttribute.PhysicResistAddRate
                ],
                _ => null,
            };
    }

    public static class Skill
    {
        private const int OtherPointKind = 9;

        /// <summary>The localisation key of a kind of skill point.</summary>
        public static string GetPointDesc(int kind) =>
            $"Tips_SkillType{(kind is >= 1 and < OtherPointKind ? kind : OtherPointKind):D2}";

        public static DRRoleStarUpgrade? GetStarUpgrade(int camp, int starLevel) =>
            Table.Rows<DRRoleStarUpgrade>().FirstOrDefault(row => row.Camp == camp && row.StarLv == starLevel);
    }
}
