/*
 * Describes one weapon as plain data: its looks, availability, combining lists, knockback, sounds
 * and showcase settings. The row computes nothing, and its texts and collections start empty
 * rather than null.
 */
using ClientFramework;

namespace Lanternmarch.Tables;

public sealed class DRWeapon : GameDataRowBase
{
    public string Name { get; init; } = "";
    /// <summary>
    /// A list of texts, separate from the single text in WeaponDesc.
    /// </summary>
    public List<string> Desc { get; init; } = [];
    public int Type { get; init; }
    public string Animation { get; init; } = "";
    public string SpineSlot { get; init; } = "";
    public string SlotSkin { get; init; } = "";
    public int AppearConditions { get; init; }
    /// <summary>
    /// Spelled with a small initial, unlike its neighbours, and false unless set.
    /// </summary>
    public bool isAvailable { get; init; }
    public int ConditionParam { get; init; }
    public string Icon { get; init; } = "";
    public string WeaponRes { get; init; } = "";
    public string WeaponResOther { get; init; } = "";
    public int WeaponType { get; init; }
    public string WeaponObj { get; init; } = "";
    public string EnemyWeaponData { get; init; } = "";
    public List<int> Compose { get; init; } = [];
    public List<int> CompositeResults { get; init; } = [];
    public List<int> AdditionType { get; init; } = [];
    /// <summary>
    /// A list of its own beside AdditionType; the row does not tie their lengths together.
    /// </summary>
    public List<int> AdditionValue { get; init; } = [];
    public Dictionary<int, int> EquipmentEff { get; init; } = [];
    public bool ShowLinkWeapon { get; init; }
    public float Knockback { get; init; }
    public float DeadKnockback { get; init; }
    public int HitSound { get; init; }
    public int SkillBeginSound { get; init; }
    /// <summary>
    /// A flag, not a count, despite its name.
    /// </summary>
    public bool BeginSoundTimes { get; init; }
    public int SkillContinueSound { get; init; }
    public List<int> SkillDirection { get; init; } = [];
    public List<int> MergeWeapon { get; init; } = [];
    public string WeaponDesc { get; init; } = "";
    public List<float> ShowAxis { get; init; } = [];
    public float ShowSize { get; init; }
    public float ShowTime { get; init; }
    public int Role { get; init; }
    /// <summary>
    /// Texts by number; a number can have only one.
    /// </summary>
    public Dictionary<int, string> Video { get; init; } = [];
}
