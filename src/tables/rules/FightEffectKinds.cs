namespace Lanternmarch.Tables;

/// <summary>When a fight effect fires.</summary>
public enum EffectFightTriggerType
{
    Always = 0,
    GetOutFight = 1,
    GetOutEnterFight = 2,
    StartSkill = 3,
    AttackDmg = 4,
    BeHurt = 5,
    Treatment = 6,
    Kill = 7,
    Dead = 8,
    Revive = 9,
    EverySeconds = 10,
    TreatmentTeam = 11,
}

/// <summary>What a fight effect does. The first three act at each firing; the others once, when added.</summary>
public enum EffectFightType
{
    None = 0,
    AddBuff = 1,
    CDReduction = 2,
    Skill = 3,
    Attribute = 4,
    Vampirism = 5,
    SkillAddBuff = 6,
    Rebound = 7,
    SelfDeBuff = 8,
    BuffAddTime = 9,
    SelfBuffTime = 10,
    BuffDmgUp = 11,
    HitBuffDmgUp = 12,
}

/// <summary>The effect's owner, or the other actor of the event.</summary>
public enum TakeEffectTarget
{
    Self = 0,
    Target = 1,
}
