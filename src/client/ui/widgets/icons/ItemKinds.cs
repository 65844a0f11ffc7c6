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

    /// <summary>A box that opens into a random piece of equipment.</summary>
    public static bool IsGearBox(this DRItem item) =>
        (ItemType)item.Type is ItemType.Random
        && Utils.Table.Load<DRDrop>(item.DropId, errorLog: false) is { } drop
        && drop.RegularDrop.Exists(entry =>
            Utils.Table.Load<DREquipment>(entry.inters[0], errorLog: false) is not null
        );

    public static bool HasContents(this DRItem item) =>
        item.IsFragment() || (ItemType)item.Type is ItemType.Optional or ItemType.Random or ItemType.RandomAuto;
}
