using proto.shop;

namespace Lanternmarch.Client;

public sealed class DataUIActivityShop : IUIDisplayData
{
    public DRActivityList? actTable;
}

public sealed class ControllerUIActivityShop : UIController<DataUIActivityShop, Utils.UIParameter.UIActivityShop>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UIActivityShop parameter)
    {
        DisplayData.actTable = parameter.actTable;
        DisplayDataChange();
        AskForStock().Forget();
    }

    // A new run of the activity restocks its shop, and the server sends no notice of it.
    private async Task AskForStock()
    {
        await ClientEntry.Global.RpcShopInfo();
        DisplayDataChange();
    }
}

/// <summary>An activity's shop: its goods, each bought through the shop's own cell, redrawn after every purchase.</summary>
public sealed class UIActivityShop : UIDisplay<DataUIActivityShop>
{
    public ActivityBaseInfo baseInfo = null!;
    public Transform Root = null!;
    public GameObject Item = null!;
    public GameObject? Empty;

    public override void OnClickBackGround() => CloseSelf();

    /// <summary>The goods on show, by their place on the shelf.</summary>
    public static IEnumerable<ShopGoodsData> Shelf(ShopData? shop) =>
        shop is null
            ? []
            : shop
                .Goods.Values.Select(goods => (goods, row: Utils.Table.Load<DRCommodity>(goods.Id, errorLog: false)))
                .Where(entry => entry.row is { IsShow: true })
                .OrderBy(entry => entry.row!.Group)
                .Select(entry => entry.goods);

    protected override void OnInitDisplay()
    {
        ChannelLogic.SendPageEvent(ShuShuPage.星愿_商店界面);
        baseInfo.Refresh(DisplayData.actTable);
    }

    protected override void OnRefreshView(object? customParam) => Fill();

    private void Fill()
    {
        if (IsDestroyed)
            return;

        var id = DisplayData.actTable?.RelatId ?? 0;
        var shop = id > 0 ? ClientEntry.Global.ShopDatas.Shops.GetValueOrDefault(id) : null;
        Root.DestroyChildren();
        var goods = Shelf(shop).ToList();
        foreach (var entry in goods)
            Utils.UI.InstantiateUI(Item, Root).RequireComponent<ShopItemNormal>().Refresh(entry, id, _ => Fill());
        Empty?.SetActive(goods.Count == 0);
    }
}
