/*
 * Groups inventory data for the client, tying an item id and amount to its table row.
 */
using proto.inventory;

namespace ClientFramework;

public sealed class RewardData
{
    public EquipModel? equip;
    public ItemModel? item;
}

public sealed class InventoryItemWrap(int cid, long amount)
{
    public int cid = cid;
    public long amount = amount;
    /// <summary>
    /// Looked up once, at construction; changing cid later leaves the old row here.
    /// </summary>
    public DRItem? conf = ClientEntry.DataTable.GetDataTable<DRItem>()?.GetDataRow(cid);
}

public sealed record InventoryEquipWrap(InventoryEquip Equip);
