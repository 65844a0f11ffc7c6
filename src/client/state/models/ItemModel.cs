using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>A stack of one item.</summary>
public sealed class ItemModel : BaseModel
{
    public TableType TableType;
    public int count = 1;

    public ItemModel(int id) => Table = Utils.Table.Load<DRItem>(id)!;

    public ItemModel(int id, int count)
        : this(id, Utils.Table.Load<DRItem>(id), count) { }

    /// <summary>A stack of an item whose row is at hand, or null when it has none.</summary>
    public ItemModel(int id, DRItem? row, int count)
    {
        Table = row!;
        TableType = Utils.Game.GetItemType(id);
        this.count = count;
    }

    /// <summary>Null for an id without a row; the item store's lists leave such stacks out.</summary>
    public DRItem Table { get; }
    public int Count => count;

    public int AddCount(int amount) => count += amount;

    public void SetCount(int amount) => count = amount;

    public int RemoveCount(int amount) => count = Math.Max(0, count - amount);
}
