namespace Lanternmarch.Client;

public enum GameMode
{
    World = 0,
    Rogue = 1,
    DefenseTower = 2,
    WaveRush = 3,
    Guild = 4,
    PVP = 100,
}

public enum MapType
{
    Unkonw = -1,
    Normal,
    Vertical,
    Rect,
}

public enum FightLevUpType
{
    None,
    Exp,
    Pick,
}

public enum RogueSelectType
{
    Skill = 1,
    Hero = 2,
}

/// <summary>The panel that is open over a fight.</summary>
public enum FightUIState
{
    Normal,
    SelectWeapon,
    PauseMenu,
    TurnTable,
    BuffInfo,
    TryWeapon,
    SuppressingFire,
    IntensifierDraw,
}

public enum ResurrectionType
{
    AD,
    Coin,
    Diamond,
    Equip,
}

public enum BlockView
{
    Up,
    Down,
    Left,
    Right,
}

/// <summary>An entry of the turntable: a boon's id, or 0 for healing, and its weight.</summary>
public readonly record struct WeaponTurntablePool(int WeaponID, int Amount, bool super = false);
