/*
 * Answers the red dot questions for items by reading what is held and its table rows.
 * UseRandomChest and UseDebris ask Silenced first and then share AnyHeld, while their AutoUse
 * forms add a privilege check. ItemBag joins the chest and fragment answers with two further
 * checks.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace RedDot;

public sealed partial class MainRedDotFunction
{
    public bool UpdateItemCanUse(int itemId, int itemType) =>
        Global.GetItem(itemId) is not null && Row<DRItem>(itemId)?.Type == itemType;

    /// <summary>
    /// Fragments need both a matching type and enough pieces; optional and random chests pass
    /// whatever itemType is given.
    /// </summary>
    public bool UseSingleItem(int itemId, int itemType) =>
        Global.GetItem(itemId) is { } held
        && Row<DRItem>(itemId) is { } item
        && (ItemType)item.Type switch
        {
            ItemType.CustomDebris or ItemType.RandomDebris => held.count >= item.CompositeNum && itemType == item.Type,
            ItemType.Optional or ItemType.Random => true,
            _ => itemType == item.Type,
        };

    public bool UseRandomChest() =>
        !Silenced(ReddotShield.UseChest) && AnyHeld(ItemType.Random, ItemType.RandomAuto, wholeOnly: false);

    public bool AutoUseRandomChest() => Global.EnablePrivilege(PrivilegeType.AutoUseChest) && UseRandomChest();

    public bool UseDebris() =>
        !Silenced(ReddotShield.FragmentCompose)
        && AnyHeld(ItemType.RandomDebris, ItemType.CustomDebris, wholeOnly: true);

    public bool AutoUseDebris() => Global.EnablePrivilege(PrivilegeType.AutoUseBreakChest) && UseDebris();

    public bool ItemBag() => UseRandomChest() || AngOneLevelUp() || UseDebris() || CanAutoMergeEquip(AutoMergeRarity);

    /// <summary>
    /// Whether an item of either type is held as <see cref="GlobalComponent.GetItemTypeList"/> lists it: a fragment only
    /// when there are enough of it to put together, and with <paramref name="wholeOnly"/> anything only then.
    /// </summary>
    private static bool AnyHeld(ItemType one, ItemType other, bool wholeOnly)
    {
        foreach (var item in Global.HeldItems)
        {
            if (item.Table is not { } row || item.TableType != TableType.Item)
                continue;
            if (row.Type != (int)one && row.Type != (int)other)
                continue;
            // With CompositeNum 10 and 9 held, a fragment fails either way, while another item
            // passes unless wholeOnly is set.
            var whole = item.count >= row.CompositeNum;
            if ((!row.IsFragment() || whole) && (!wholeOnly || whole))
                return true;
        }
        return false;
    }
}
