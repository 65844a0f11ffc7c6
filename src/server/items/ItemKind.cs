namespace Lanternmarch.Server;

/// <summary>The values of <see cref="DRItem.Type"/> that have rules of their own.</summary>
public enum ItemKind
{
    ChoiceChest = 1,
    RandomChest = 2,
    SelfOpeningChest = 3,
    ChoiceFragment = 11,
    RandomFragment = 12,
    BattlePickUp = 13,
    HoursOfGold = 15,
    HoursOfFood = 16,
}
