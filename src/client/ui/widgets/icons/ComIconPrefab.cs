/*
 * Shows an owned or merely listed thing as a cell of the bag. CommonIconModel wraps an equipment,
 * hero or item model, or builds one from a bare table id. ComIconPrefab passes the ids, count and
 * serial to the ItemCommonPrefab inside it, then adds the badge and the received mark. The order
 * matters, since that icon hides its marks whenever it is refreshed.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>Something owned, as an entry of the bag.</summary>
public sealed class CommonIconModel : OSABaseModel
{
    public BaseModel? Model;
    public TableType TableType;
    public bool BreakStyle;
    public bool DisableReddot;
    public bool IsReceived;

    public CommonIconModel(EquipModel piece) => (Model, TableType) = (piece, TableType.Equip);

    public CommonIconModel(ItemModel item, bool breakStyle) =>
        (Model, TableType, BreakStyle) = (item, TableType.Item, breakStyle);

    public CommonIconModel(HeroCardModel hero) => (Model, TableType) = (hero, TableType.Role);

    public CommonIconModel(int tableId, int count, bool reddot)
    {
        TableType = Utils.Game.GetItemType(tableId);
        // Despite its name, true for this parameter turns the badge off. Only the item branch of
        // ComIconPrefab.Refresh looks at it.
        DisableReddot = reddot;
        // Builds a model from the table alone: equipment gets no server data here, a hero stands
        // at star 1 and level 1, and the count matters for items only. Any other type gives null,
        // for which Refresh draws no new icon.
        Model = TableType switch
        {
            TableType.Equip => new EquipModel { EquipTable = Utils.Table.Load<DREquipment>(tableId)! },
            TableType.Role => new HeroCardModel(Utils.Table.Load<DRRole>(tableId), star: 1, level: 1),
            TableType.Item => new ItemModel(tableId, count),
            _ => null,
        };
    }

    public void SetIsReceive(bool received) => IsReceived = received;
}

/// <summary>A cell of the bag.</summary>
public sealed class ComIconPrefab : OSABaseItem
{
    public ItemCommonPrefab Item = null!;
    public GameObject? Select;

    public CommonIconModel? data { get; private set; }
    /// <summary>
    /// Holds the id of the last refresh, so it is right only after Item.RefreshData.
    /// </summary>
    public int TID => Item.ModuleId;

    /// <summary>Draws an entry, and names the cell after what it shows (<c>Item1002003</c>, <c>Equip-e12</c>), so that
    /// scripts find a thing wherever the list has put it.</summary>
    public override void UpdateViews(OSABaseModel model)
    {
        Refresh(data = (CommonIconModel)model);
        GameObject.Name = data.Model switch
        {
            EquipModel { EquipData.Id: { Length: > 0 } serial } => $"Equip-{serial}",
            EquipModel piece => $"Equip{piece.EquipTable.Id}",
            HeroCardModel hero => $"Hero{hero.roleTable.Id}",
            ItemModel item => $"Item{item.Table.Id}",
            _ => GameObject.Name,
        };
    }

    public void Refresh(CommonIconModel entry)
    {
        switch (entry.Model)
        {
            case EquipModel piece:
                // A count of 0 leaves the number blank. Equipment without server data gets an
                // empty serial.
                Item.RefreshData(piece.EquipTable.Id, 0, piece.EquipData?.Id ?? "");
                // Must follow RefreshData, which hides the badge and sets the Serial read here.
                Item.RedDot.SetActive(RedDotManage.CheckCustomArgs(RedDotType.EquipLevelUp, Item.Serial));
                break;
            case HeroCardModel hero:
                Item.RefreshData(hero.roleTable.Id, 0, hero.serID);
                break;
            case ItemModel item:
                // The badge check gets the item's type only for the two random kinds; every other
                // kind is passed as -1.
                var usable = (ItemType)item.Table.Type is ItemType.Random or ItemType.RandomDebris
                    ? item.Table.Type
                    : -1;
                Item.RefreshData(item.Table.Id, item.count, style: entry.BreakStyle);
                Item.RedDot.SetActive(
                    !entry.DisableReddot && RedDotManage.CheckCustomArgs(RedDotType.UseSingleItem, TID, usable)
                );
                break;
        }
        Select?.SetActive(false);
        // Comes after the switch because RefreshData hides this mark; set earlier, it would be
        // lost.
        Item.SetIsRecevied(entry.IsReceived);
    }
}
