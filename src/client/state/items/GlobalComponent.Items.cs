using proto.consts;
using proto.inventory;
using static Lanternmarch.Client.Const.TableDefine;

namespace ClientFramework;

// The player's items. Their counts only ever change through the wallet notice.
public partial class GlobalComponent
{
    private readonly OrderedDictionary<int, ItemModel> _ItemList = [];

    /// <summary>Raised with the new counts of the items in one wallet notice.</summary>
    public static event Action<Dictionary<int, long>>? _ItemListUpdate;

    public event Action? _ItemChangeEvent;

    public List<ItemModel> ItemList => [.. _ItemList.Values.Where(item => item.Table is not null)];

    /// <summary>Every held item as the server sent it, some without a row; <see cref="ItemList"/> copies those with one.</summary>
    public OrderedDictionary<int, ItemModel>.ValueCollection HeldItems => _ItemList.Values;

    public List<ItemModel> GetServerItems() => ItemList;

    public ItemModel? GetItem(int _tableId) => _ItemList.GetValueOrDefault(_tableId);

    public long GetItemCount(int _id) => _Wallet.ResourceCount(_id) ?? GetItem(_id)?.count ?? 0;

    /// <summary>Tells the player when there is too little.</summary>
    public bool ItemHasEnough(int _id, int _cost) =>
        IsEnoughOrTip(GetItemCount(_id) >= _cost, "Tips_ItemCountNotEnough");

    /// <summary>Whether the player holds the whole price; when not, a tip says what is short.</summary>
    public bool CanPayOrTip(IEnumerable<KeyValuePair<int, int>> price) =>
        price.All(pair =>
            pair.Key == Const.DiamondID ? CheckDiamondCost(pair.Value) : ItemHasEnough(pair.Key, pair.Value)
        );

    /// <summary>Fragments are listed only when there are enough to make something.</summary>
    public List<ItemModel> GetItemTypeList(TableType tableType, ItemType itemType) =>
        ItemList.FindAll(item =>
            item.TableType == tableType
            && item.Table.Type == (int)itemType
            && (!item.Table.IsFragment() || item.count >= item.Table.CompositeNum)
        );

    public List<ItemModel> GetNormalShowItems() =>
        ItemList.FindAll(item =>
            item.TableType != TableType.Item || (item.Table.IsShow != 0 && !item.Table.IsFragment())
        );

    public List<ItemModel> GetShowDebris() =>
        ItemList.FindAll(item => item.TableType == TableType.Item && item.Table.IsFragment());

    public int SortItem(ItemModel x, ItemModel y) =>
        (y.Table.Quality, y.Table.Id).CompareTo((x.Table.Quality, x.Table.Id));

    public int GetRoleBagMaxCount() =>
        Const.GetTableConst(consts.RoleMaxNum)
        + Const.GetTableConst(consts.RoleMaxNumExtendAddNum) * ExpandTimes
        + (int)GetPrivilegeTotalValue(PrivilegeType.ExtendHeroBag, 0);

    /// <summary>The chests that the bag offers to open at once: amounts by item id.</summary>
    public Dictionary<int, int> GetAutoUseRandomChest() => ProposeAutoUse(_ => 1, ItemType.Random, ItemType.RandomAuto);

    /// <summary>The fragments that the bag offers to combine at once: how many things each item makes.</summary>
    public Dictionary<int, int> GetAutoUseBreakChest() =>
        ProposeAutoUse(row => Math.Max(1, row.CompositeNum), ItemType.RandomDebris);

    public Task RpcItemsInfo() =>
        Request(
            C_SMsg.rpc_items_info,
            "",
            (string text) =>
            {
                _ItemList.Clear();
                _Wallet.Clear();
                updateWallet(text, true);
            }
        );

    /// <param name="opType">1 for chests, 2 for fragments.</param>
    public Task UseMultiItemReq(Dictionary<int, int> item, int opType)
    {
        var request = new UseMultiItemReq { Items = { item }, OpType = opType };
        return Request(C_SMsg.RpcUseMultiItem, request.ToString(), (string _) => ReportItemUse("批量使用", opType, 0));
    }

    /// <param name="extra">For a chest with a choice, the picked contents and their counts.</param>
    public Task UseItem(int itemId, int count, Dictionary<string, int>? extra = null)
    {
        var request = new UseItemReq
        {
            ItemId = itemId,
            Num = count,
            Extra = extra is null ? "" : PlainJson.Write(extra),
            AutoResolveRole = ResolvesAutomatically,
        };
        return Fetch(
            C_SMsg.RpcUseItem,
            request.ToString(),
            RspItemeAction.Parser,
            _ => ReportItemUse("使用道具", itemId, count)
        );
    }

    public void RpcUsingItem(ReqItemAction req) =>
        Request(C_SMsg.RpcUsingItem, req.ToString(), (string _) => { }).Forget();

    public void RpcUsingRechargeItem(int cid) =>
        Request(C_SMsg.rpc_use_recharge_item, cid.ToString(), (string _) => { }).Forget();

    private static bool IsEnoughOrTip(bool enough, string tip)
    {
        if (!enough)
            Utils.UI.OpenUITips(tip);
        return enough;
    }

    private Dictionary<int, int> ProposeAutoUse(Func<DRItem, int> unitsPerUse, params ItemType[] types)
    {
        var freeHeroSlots = GetRoleBagMaxCount() - _heroCardList.Count;
        var unitsLeft = Const.GetTableConst(consts.OneKeyUseItemMaxNum);
        var maxKinds = Const.GetTableConst(consts.OneKeyUseItemMaxType);
        var proposal = new Dictionary<int, int>();
        foreach (var item in ItemList.Where(item => item.count >= unitsPerUse(item.Table)))
        {
            if (
                proposal.Count > maxKinds
                || (item.Table.IsHeroItem && freeHeroSlots-- <= 0)
                || !types.Contains((ItemType)item.Table.Type)
            )
                continue;

            var units = Math.Min(item.count, unitsLeft);
            proposal[item.Table.Id] = units / unitsPerUse(item.Table);
            unitsLeft -= units;
        }
        return proposal;
    }

    private void ReportItemUse(string reason, int id, int count)
    {
        ChannelLogic.SendEvent(EMEvent.BagOperation, "reason", reason, "id", id.ToString(), "count", count.ToString());
        DataContainerUpdateEventManager.AddEvent(nameof(ItemModel), _ItemList);
    }
}
