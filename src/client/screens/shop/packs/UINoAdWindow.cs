/*
 * Shows the price of a card that does away with adverts and lets the player buy it or go on to the
 * advert. The controller copies the caller's callback into the display data, and OnClickCancel
 * runs it. Buying or tapping the background closes the window without running it.
 */
namespace Lanternmarch.Client;

public sealed class DataUINoAdWindow : IUIDisplayData
{
    public Action? CancelCallback;
}

public sealed class ControllerUINoAdWindow : UIController<DataUINoAdWindow, (string AdType, Action? OnCancel)>
{
    protected override void OnInitDisplayData((string AdType, Action? OnCancel) request)
    {
        DisplayData.CancelCallback = request.OnCancel;
        DisplayDataChange();
    }
}

/// <summary>
/// Offers the card that does away with adverts, at the day's first advert. Declining lets the advert play; closing the
/// window drops it.
/// </summary>
public sealed class UINoAdWindow : UIDisplay<DataUINoAdWindow>
{
    public int TableId;
    public Text Price = null!;
    public MonthCardNoAds monthCardNoAds = null!;

    private DRPrivilegeCard? privilegeCard;

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickBuy()
    {
        // No order is made while the card's row is absent; the window then just closes.
        if (privilegeCard is { } card)
            _ = ClientEntry.Global.RpcCreateNewOrder(OrderType.Privilege, card, card.Id, null);
        CloseSelf();
    }

    public void OnClickCancel()
    {
        // The callback is taken before closing and run after it, so it does not depend on what
        // closing does to DisplayData.
        var proceed = DisplayData.CancelCallback;
        CloseSelf();
        proceed?.Invoke();
    }

    protected override void OnInitDisplay()
    {
        ClientEntry.Setting.SetInt(Const.Common.NoAdViewTag, (int)Utils.TimeHelp.CurTime);
        ClientEntry.Setting.Save();
    }

    protected override void OnRefreshView(object? customParam)
    {
        monthCardNoAds.RefreshView(0);
        privilegeCard = Utils.Table.Load<DRPrivilegeCard>(TableId);
        Price.SetTextEx(Utils.Game.GetGoodsPrice(Utils.Table.Load<DRShop>(privilegeCard?.ShopId ?? 0)));
    }
}
