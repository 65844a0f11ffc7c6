namespace Lanternmarch.Tables;

/// <summary>Whom a buff can land on, seen from its giver.</summary>
public enum BuffTarget
{
    Ownside = 0,
    Enemy = 1,
    Both = 2,
}

/// <summary>What removes a buff.</summary>
public enum BuffEndType
{
    Time = 0,
    EnterFight = 1,
    GetOutFight = 2,
    SelfAttack = 3,
    SelfCrit = 4,
    SelfHurt = 5,
}

/// <summary>What a buff does while it lasts. Vertigo is a stun.</summary>
public enum BuffEffectType
{
    None = 0,
    SpeedSlow = 1,
    Vertigo = 2,
    Attribute = 3,
    ReduceInjury = 4,
}

/// <summary>The value of the giver (attacker) or the bearer (self) that a buff's tick is a share of.</summary>
public enum BuffSourceAttr
{
    AttackerAtk = 0,
    SelfAtk = 1,
    AttackerCurHp = 2,
    SelfCurHp = 3,
    AttackerMaxHp = 4,
    SelfMaxHp = 5,
    AttackerLoseHp = 6,
    SelfLoseHp = 7,
}
