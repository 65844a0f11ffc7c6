namespace Lanternmarch.Client;

public enum BattleCamp
{
    None = -1,
    Self = 0,
    Enemy = 1,
}

public enum KillType
{
    Default = 0,
    Hero = 1,
    Bomb = 2,
    TooFar = 100,
}

public enum PopTextType
{
    None,
    NormalDmg,
    CritDmg,
    SuperCirtDmg,
    Seckill,
    Treatment,
    Gold,
    Experience,
}

/// <summary>What any actor, not only a hero, can be asked to show.</summary>
public enum HeroAction
{
    Idle,
    Move,
    Atk,
    Skill1,
    Skill2,
    Dead,
    Warning,
    CollectDig,
    CollectLop,
    Custom,
}

public enum EnemyAI
{
    Normal,
    Attack,
    Back,
    Show,
}
