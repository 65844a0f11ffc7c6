namespace Lanternmarch.Tables;

/// <summary>Where a share of attack or hit points comes from.</summary>
public enum ActorModuleType
{
    Role = 1,
    Equip = 2,
    Remains = 3,
    All = 4,
}
