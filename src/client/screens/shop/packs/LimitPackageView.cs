using proto.shop;

namespace Lanternmarch.Client;

/// <summary>What a limited package shows: its figure, banner, goods, price, limit, discount and time left.</summary>
public sealed class LimitPackageView : GameComponent
{
    private static readonly Color[] Tints = [Color.Parse("#5fae55"), Color.Parse("#4a8fe0"), Color.Parse("#9a5fe0")];

    public Image Banner = null!;
    public Image Background = null!;
    public Image AwardBackground = null!;
    public CountdownCommon Countdown = null!;
    public Text GiftName = null!;
    public Text Price = null!;
    public Text RemingTimes = null!;
    public Text DiscountDesc = null!;
    public Text desc = null!;
    public ItemCommonPrefab[] Awards = [];
    public GameObject DiscountRoot = null!;
    public Transform SpineRoot = null!;
    private readonly FigureSlot _figure = new();

    public bool isCanBuy { get; private set; } = true;
    public DRLimitGift? DRLimit { get; private set; }
    public LimitGift? LimitGift { get; private set; }

    /// <param name="onEnd">Run when the countdown reaches the package's end.</param>
    public void Show(LimitGift gift, Action? onEnd)
    {
        LimitGift = gift;
        if ((DRLimit = Utils.Table.Load<DRLimitGift>(gift.GiftId)) is not { } row)
            return;

        isCanBuy = row.Purchase_time < 1 || gift.BuyTimes < row.Purchase_time;
        _figure.Show(row.Model, SpineRoot);
        Paint(Banner, ClientEntry.ResourceCache.LimitGiftPopUpBackground, row.QualityBanner);
        Paint(Background, ClientEntry.ResourceCache.LimitGiftPopUpMask, row.QualityBanner);
        Paint(AwardBackground, ClientEntry.ResourceCache.LimitGiftPopUpAward, row.QualityBanner);
        Countdown.ResetData();
        Countdown.SetCountDown(gift.EndTime, () => onEnd?.Invoke(), _strKey: "Offer_EndsIn");
        GiftName.SetText(row.Name);
        Price.SetText(isCanBuy ? "" : "LevelInvest_PurchasedText");
        if (isCanBuy)
            Price.SetTextEx(Utils.Game.GetGoodsPrice(Utils.Table.Load<DRShop>(row.ShopID)));
        // The purchases left, as the label says, rather than the limit: a package sold twice is shown after the first.
        RemingTimes.SetText("Tips_RemainingTimes", Math.Max(0, row.Purchase_time - gift.BuyTimes));
        DiscountRoot.SetActive(row.Discount > 0);
        DiscountDesc.SetTextEx($"+{row.Discount}%");
        desc.SetText(row.Desc);
        ClientEntry.Global.MDEvent_PurchasesShow(row);
        RewardIcons.HideAll(Awards);
        RewardIcons.Show(Awards, row.Content, !isCanBuy);
    }

    /// <summary>A package's set of pictures, or its colour while it has none.</summary>
    private static void Paint(Image image, Sprite[] sprites, int quality)
    {
        if (sprites.ElementAtOrDefault(quality - 1) is { } sprite)
            image.Sprite = sprite;
        else
            image.Color = Tints[Math.Clamp(quality - 1, 0, Tints.Length - 1)] with { A = image.Color.A };
    }
}

/// <summary>Buys the package shown. The purchase is simulated, and only a delivered one counts.</summary>
public static class LimitPackagePurchase
{
    public static void Buy(LimitPackageView view, Action onDelivered)
    {
        if (!view.isCanBuy || view.DRLimit is not { } row)
        {
            Utils.UI.OpenUITips("LevelInvest_PurchasedText");
            return;
        }

        _ = ClientEntry.Global.RpcCreateNewOrder(
            OrderType.LimitedGift,
            row,
            row.Id,
            (success, _, _) =>
            {
                if (success)
                    onDelivered();
            },
            row.Name
        );
    }
}
