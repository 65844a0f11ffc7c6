using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>What an item's type means to the screens.</summary>
public static class ItemKinds
{
    public static bool IsFragment(this DRItem item) =>
        (ItemType)item.Type is ItemType.CustomDebris or ItemType.RandomDebris;

    /// <summary>Worth some hours of the patrol's income.</summary>
    public static bool IsIdleIncome(this DRItem item) =>
        (ItemType)item.Type is ItemType.OnHookCoin or ItemType.OnHookFood;

    public static bool OffersChoice(this DRItem item) =>
        (ItemType)item.Type is ItemType.Optional or ItemType.CustomDebris;

    public static bool HasContents(this DRItem item) =>
        item.IsFragment() || (ItemType)item.Type is ItemType.Optional or ItemType.Random or ItemType.RandomAuto;
}
