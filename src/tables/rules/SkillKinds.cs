namespace Lanternmarch.Tables;

/// <summary>The slot that a skill is equipped in.</summary>
public enum EffectSkillType
{
    None = -1,
    Normal = 0,
    Skill = 1,
    Ultimate = 2,
    All = 3,
}

/// <summary>What a boon of a rogue run gives.</summary>
public enum RogueSkillType
{
    EffectFight = 1,
    Skill_MultipleTarget = 2,
    Skill_Size = 3,
}

/// <summary>The class of a skill, which decides the boons that apply to it.</summary>
public enum RogueSkillDataLabel
{
    Common = 0,
    Normal_Remote = 1,
    Normal_Melee = 2,
    Skill = 3,
    Ultimate = 4,
}
