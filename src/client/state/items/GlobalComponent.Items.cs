using proto.consts;
using proto.inventory;
using static Lanternmarch.Client.Const.TableDefine;

namespace ClientFramework;

// The player's items. Their counts only ever change through the wallet notice.
public partial class GlobalComponent
{
    /// <summary>The items and their rules, which the members below forward to.</summary>
    public ItemStore ItemStore { get; } = new();

    private OrderedDictionary<int, ItemModel> _ItemList => ItemStore.Stacks;

    /// <summary>Raised with the new counts of the items in one wallet notice.</summary>
    public static event Action<Dictionary<int, long>>? _ItemListUpdate;

    public event Action? _ItemChangeEvent;

    public List<ItemModel> ItemList => ItemStore.Listed;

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

    public List<ItemModel> GetItemTypeList(TableType tableType, ItemType itemType) =>
        ItemStore.OfType(tableType, itemType);

    public List<ItemModel> GetNormalShowItems() => ItemStore.Shown();

    public List<ItemModel> GetShowDebris() => ItemStore.Fragments();

    public int SortItem(ItemModel x, ItemModel y) => ItemStore.Compare(x, y);

    public int GetRoleBagMaxCount() =>
        Const.GetTableConst(consts.RoleMaxNum)
        + Const.GetTableConst(consts.RoleMaxNumExtendAddNum) * ExpandTimes
        + (int)GetPrivilegeTotalValue(PrivilegeType.ExtendHeroBag, 0);

    /// <summary>The chests that the bag offers to open at once: amounts by item id.</summary>
    public Dictionary<int, int> GetAutoUseRandomChest() => ProposeAutoUse(chests: true);

    /// <summary>The fragments that the bag offers to combine at once: how many things each item makes.</summary>
    public Dictionary<int, int> GetAutoUseBreakChest() => ProposeAutoUse(chests: false);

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

    private Dictionary<int, int> ProposeAutoUse(bool chests) =>
        ItemStore.ProposeAutoUse(
            chests,
            GetRoleBagMaxCount() - _heroCardList.Count,
            new OneKeyUse.Limits(
                Const.GetTableConst(consts.OneKeyUseItemMaxType),
                Const.GetTableConst(consts.OneKeyUseItemMaxNum)
            )
        );

    private void ReportItemUse(string reason, int id, int count)
    {
        ChannelLogic.SendEvent(EMEvent.BagOperation, "reason", reason, "id", id.ToString(), "count", count.ToString());
        DataContainerUpdateEventManager.AddEvent(nameof(ItemModel), _ItemList);
    }
}
