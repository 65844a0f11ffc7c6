/*
 * Draws cards that are bought or earned by recharging, in a full panel and a brief one, and sends
 * their purchases and daily claims. A host calls RefreshView with an id; the base class loads the
 * table row and the player's record, then hands the row to the subclass's Draw. Server replies
 * call RefreshView(0), which draws the remembered card again from fresh data. Static helpers give
 * both panels the same lookups, prices and orders, and the full panel feeds the recharge progress
 * item.
 */
using proto.shop;

namespace Lanternmarch.Client;

/// <summary>What a card's panels share: its row, the player's record of it, and its purchase.</summary>
public static class MonthCardOffer
{
    public const string PassEvent = "MonthlyPass";

    private static GlobalComponent Global => ClientEntry.Global;

    public static DRPrivilegeCard? Row(int id) => Utils.Table.Load<DRPrivilegeCard>(id, errorLog: false);

    public static MonthCard? Record(int id) => Global.GetMonthCardPbData(id);

    /// <summary>
    /// Gives 0 for a card with no recharge entry, so callers can compare it with Amount directly.
    /// </summary>
    public static double Recharged(int id) => Global.MonthCards.RechargeAmount.GetValueOrDefault(id);

    /// <summary>
    /// Purchases pass "-1" as the days; a daily claim passes the days left, or an empty text for a
    /// card without a duration.
    /// </summary>
    public static void SendPassEvent(int id, string days) =>
        ChannelLogic.SendEvent(PassEvent, "MonthlyPassType", $"{id}", "MonthlyPassDays", days);

    /// <summary>Shows the card's money price, or "all unlocked" for a card that recharging earns.</summary>
    public static void ShowStorePrice(Text price, DRPrivilegeCard row)
    {
        // A ShopId below 1 and an id with no shop row both end as null, and so both show the "all
        // unlocked" text.
        var shop = row.ShopId < 1 ? null : Utils.Table.Load<DRShop>(row.ShopId, errorLog: false);
        if (shop is null)
        {
            price.SetText("Tips_AllUnlock");
            return;
        }
        price.SetTextEx(Utils.Game.GetGoodsPrice(shop));
        Global.MDEvent_PurchasesShow(shop);
    }

    public static void ShowPrice(ItemCommonConsume exchange, DRPrivilegeCard row)
    {
        // Every price entry goes to the same control, in the table's order; an empty price leaves
        // the control as it was.
        foreach (var (item, cost) in row.Price)
            exchange.Refresh(cost, item);
    }

    public static void ShowRewards(ItemCommonPrefab[] cells, Dictionary<int, int> rewards, bool received)
    {
        // All cells are hidden first because Zip stops at the shorter side: 3 rewards in 5 cells
        // leave the last two hidden, and 6 rewards in 5 cells drop the sixth.
        Array.ForEach(cells, cell => cell.GameObject.SetActive(false));
        foreach (var (cell, (item, count)) in cells.Zip(rewards))
        {
            cell.GameObject.SetActive(true);
            cell.RefreshData(item, count);
            cell.SetIsRecevied(received);
        }
    }

    /// <summary>The pass event follows only an order that was delivered.</summary>
    public static void Order(DRPrivilegeCard row, Action redraw, Action? onBought) =>
        Global
            .RpcCreateNewOrder(
                OrderType.Privilege,
                row,
                row.Id,
                (success, _, _) =>
                {
                    // The redraw and the red dot update run after a failed order too; only the
                    // event and onBought wait for success.
                    redraw();
                    RedDotManage.UpdateRedHot(RedDotType.MonthCard);
                    if (!success)
                        return;
                    SendPassEvent(row.Id, "-1");
                    onBought?.Invoke();
                }
            )
            .Forget();
}

/// <summary>A card in full: its rewards, privileges, price or activation, remaining time and daily claim.</summary>
/// <summary>A card's panel: it reads the card's row and the player's record, then draws them.</summary>
public abstract class CardPanel : GameComponent
{
    /// <summary>
    /// Kept between draws so that RefreshView(0) can repeat the same card. While it is 0, enabling
    /// a panel draws nothing.
    /// </summary>
    public int TableId;

    protected DRPrivilegeCard? privilegeCard;
    protected MonthCard? pbData;
    protected bool Active;
    protected Action? CallBackEvent;

    public void SetCallBack(Action? callback) => CallBackEvent = callback;

    /// <summary>Draws the card of that id, or of the last one when the id is 0.</summary>
    public void RefreshView(int id)
    {
        if (id > 0)
            TableId = id;
        // Without a row nothing is drawn, and the row, record and Active flag keep their values
        // from the last draw.
        if (MonthCardOffer.Row(TableId) is not { } row)
            return;

        // These fields are set before Draw because the subclasses read Active and the record while
        // drawing, and the row again when a button is clicked.
        privilegeCard = row;
        pbData = MonthCardOffer.Record(TableId);
        Active = pbData?.Active ?? false;
        Draw(row);
    }

    protected abstract void Draw(DRPrivilegeCard row);
}

public sealed class UIMonthInfo : CardPanel
{
    public Text Title = null!;
    public Text StateDesc = null!;
    public GameObject BuyAwardRoot = null!;
    public ItemCommonPrefab BuyAward = null!;
    public GameObject EveryDayAwardRoot = null!;
    public ItemCommonPrefab[] EveryDayAward = [];
    public ImageWithText[] SpeicalDesc = [];
    public Text Price = null!;
    public ItemCommonConsume Exchange = null!;
    public MonthCardActivityItem? actItem;
    public GameObject BuyBtnRoot = null!;
    public Image? ReceviedBtn;
    public GameObject reddot = null!;
    public GameObject? cumuReddot;
    public RectTransform? Rect;
    public RectTransform? ItemRect;

    private CountdownCommon? _countdown;
    /// <summary>
    /// Worked out by DrawState on each draw, then read by the reward cells, the red dot and both
    /// claim handlers. A claim therefore relies on the state last drawn.
    /// </summary>
    private bool ReceviedToday;

    public CountdownCommon countdown => _countdown ??= StateDesc.RequireComponent<CountdownCommon>();

    private static GlobalComponent Global => ClientEntry.Global;

    protected override void Draw(DRPrivilegeCard row)
    {
        Title.SetText(row.Title);
        BuyBtnRoot.SetActive(!Active);
        ReceviedBtn?.SetActive(Active);
        // Has to come before the daily rewards and the red dot, which both use the ReceviedToday
        // value it sets.
        DrawState(row);
        BuyAwardRoot.SetActive(row.PurchaseReward.Count > 0);
        EveryDayAwardRoot.SetActive(row.DailyReward.Count > 0);
        foreach (var (item, count) in row.PurchaseReward)
        {
            BuyAward.RefreshData(item, count);
            BuyAward.SetIsRecevied(Active);
        }
        MonthCardOffer.ShowRewards(EveryDayAward, row.DailyReward, ReceviedToday);
        // Surplus line controls are hidden: with 5 controls and 3 texts, the last two go. Texts
        // beyond the number of controls are not shown.
        foreach (var (index, line) in SpeicalDesc.Index())
        {
            line.SetActive(index < row.Desc.Count);
            if (index < row.Desc.Count)
                line.Refresh(row.Desc[index]);
        }
        DrawPrice(row);
        reddot.SetActive(Active && !ReceviedToday);
        // Lights for an inactive card that recharging has earned: with an Amount of 100, a total
        // of 100 lights it and 99 does not.
        cumuReddot?.SetActive(!Active && row.Amount > 0 && MonthCardOffer.Recharged(row.Id) >= row.Amount);
    }

    /// <summary>
    /// Takes one of three routes. A card with neither an item price nor an Amount goes to a store
    /// order; one whose Amount is not yet reached only shows a tip; the rest use the card purchase
    /// call, once the item price can be paid.
    /// </summary>
    public void OnClickBuy()
    {
        if (privilegeCard is not { } row)
            return;

        if (row.Price.Count == 0 && row.Amount <= 0)
        {
            MonthCardOffer.Order(row, () => RefreshView(0), CallBackEvent);
            return;
        }
        if (row.Amount > 0 && MonthCardOffer.Recharged(row.Id) < row.Amount)
        {
            Utils.UI.OpenUITips(
                Utils.Text.GetLanguageText("Tips_CanNotActivate", Utils.Game.GetRechargePrice(row.Amount)),
                false
            );
            return;
        }
        if (!Global.CanPayOrTip(row.Price))
            return;
        Global
            .RpcMonthCardBuy(
                row.Id,
                () =>
                {
                    RefreshView(0);
                    MonthCardOffer.SendPassEvent(row.Id, "-1");
                    // Runs last, after the redraw and the event, because the host's callback may
                    // close this panel. It is read when the reply arrives, whereas the store order
                    // above is given the callback held at the click.
                    CallBackEvent?.Invoke();
                }
            )
            .Forget();
    }

    public void OnClickReceviedReward()
    {
        if (!ReceviedToday)
            Global.RpcMonthCardAward(TableId, () => RefreshView(0)).Forget();
    }

    /// <summary>As the other claim, and with the day's events; a card claimed today asks nothing more.</summary>
    public void OnClickRecevid(int _)
    {
        if (ReceviedToday)
            return;

        // Copied because TableId may change before the reply arrives; the record lookup and the
        // event still use the id that was claimed.
        var id = TableId;
        Global
            .RpcMonthCardAward(
                id,
                () =>
                {
                    RefreshView(0);
                    var permanent = privilegeCard is { Duration: < 1 };
                    var end = MonthCardOffer.Record(id)?.EndTime ?? 0;
                    var days = permanent ? "" : $"{Utils.TimeHelp.GetDayBetweenStamp(Utils.TimeHelp.CurTime, end)}";
                    MonthCardOffer.SendPassEvent(id, days);
                }
            )
            .Forget();
    }

    protected override void OnEnable()
    {
        // The event is static, so it would hold on to this panel and redraw it while disabled if
        // OnDisable did not unsubscribe. Keep the two in step.
        GlobalComponent.UpdateMonthCardsPage += Redraw;
        if (TableId > 0)
            RefreshView(0);
    }

    protected override void OnDisable()
    {
        GlobalComponent.UpdateMonthCardsPage -= Redraw;
        base.OnDisable();
    }

    private void Redraw() => RefreshView(0);

    private void DrawState(DRPrivilegeCard row)
    {
        // The countdown is reset before anything else, so one started for an earlier draw does not
        // carry on over the new state text.
        countdown.ResetData();
        ReceviedToday = false;
        if (!Active)
        {
            StateDesc.SetText("MonthCard_Unlock");
            return;
        }

        // A card with a duration below 1 has no end to count to and gets a fixed text. The others
        // count down to EndTime and pass a redraw as the callback.
        if (row.Duration < 1)
            StateDesc.SetText("MonthCard_lock");
        else
            countdown.SetCountDown(pbData!.EndTime, () => RefreshView(0), _strKey: "MonthCard_Remain");
        // The record can't be null here, since Active is true only when one was found. An
        // AwardTime of 0 skips the day check and leaves the claim open.
        if (pbData!.AwardTime != 0)
            ReceviedToday = !Utils.TimeHelp.AnotherDay(pbData.AwardTime);
        if (ReceviedToday)
            Utils.SetUIMatGray(ReceviedBtn);
        else
            Utils.SetUIMatNormal(ReceviedBtn);
    }

    /// <summary>
    /// An item price takes precedence over the store price. The progress item starts hidden and is
    /// given data only when the card has neither an item price nor a shop id; it then decides for
    /// itself whether to show.
    /// </summary>
    private void DrawPrice(DRPrivilegeCard row)
    {
        actItem?.SetActive(false);
        var byItems = row.Price.Count > 0;
        Exchange.SetActive(byItems);
        Price.SetActive(!byItems);
        if (byItems)
        {
            MonthCardOffer.ShowPrice(Exchange, row);
            return;
        }
        MonthCardOffer.ShowStorePrice(Price, row);
        if (row.ShopId < 1)
            actItem?.SetData(row, pbData);
    }
}

/// <summary>A card in brief: its title, what it gives at once and its price.</summary>
public sealed class MonthCardNoAds : CardPanel
{
    public ItemCommonPrefab BuyAward = null!;
    public Text Desc = null!;
    public Image CardIcon = null!;

    /// <summary>The first of the card's lines: what it does.</summary>
    public Text Benefit = null!;
    public Text Price = null!;
    public ItemCommonConsume Exchange = null!;
    public Image RechargeBtn = null!;

    /// <summary>How long the card lasts, and that its purchase is simulated.</summary>
    public Text Note = null!;

    protected override void Draw(DRPrivilegeCard row)
    {
        Desc.SetText(row.Title);
        // An empty path and a picture that fails to load both give null, which hides the icon.
        var picture = row.Icon.Length > 0 ? Resources.Load<Sprite>(row.Icon) : null;
        CardIcon.SetActive(picture is not null);
        CardIcon.Sprite = picture;
        // Skips these two keys to find the first line about the card's effect; the duration has
        // its own place in Note. If no other line exists, Benefit is hidden.
        var line = row.Desc.FirstOrDefault(key => key is not ("Card_Forever" or "Card_Simulated"));
        Benefit.SetActive(line is not null);
        Benefit.SetText(line);
        if (row.Duration > 0)
            Note.SetText("Card_Lasts", row.Duration);
        else
            Note.SetText("Card_Forever");
        foreach (var (item, count) in row.PurchaseReward)
        {
            BuyAward.RefreshData(item, count);
            BuyAward.SetIsRecevied(Active);
        }

        // An active card stops here with a grey button and a fixed text, so the price choice below
        // runs only for a card the player doesn't hold.
        if (Active)
        {
            Exchange.SetActive(false);
            Utils.SetUIMatGray(RechargeBtn);
            Price.SetActive(true);
            Price.SetText("MonthCard_lock");
            return;
        }

        // In this panel the shop decides first: a shop row that exists gives a store price, and a
        // missing one counts as no shop and falls back to the item price.
        var hasShop = row.ShopId > 0 && Utils.Table.Load<DRShop>(row.ShopId, errorLog: false) is not null;
        Exchange.SetActive(!hasShop);
        Price.SetActive(hasShop);
        if (hasShop)
            MonthCardOffer.ShowStorePrice(Price, row);
        else
            MonthCardOffer.ShowPrice(Exchange, row);
        Utils.SetUIMatNormal(RechargeBtn);
    }

    /// <summary>
    /// Active comes from the last draw and stops a card already held from being bought again. With
    /// an item price the card purchase call is used, otherwise a store order.
    /// </summary>
    public void OnClickBuy()
    {
        if (Active || privilegeCard is not { } row)
            return;

        if (row.Price.Count > 0 && !ClientEntry.Global.CanPayOrTip(row.Price))
            return;
        if (row.Price.Count > 0)
            ClientEntry
                .Global.RpcMonthCardBuy(
                    row.Id,
                    () =>
                    {
                        RefreshView(0);
                        CallBackEvent?.Invoke();
                    }
                )
                .Forget();
        else
            MonthCardOffer.Order(row, () => RefreshView(0), CallBackEvent);
    }

    protected override void OnEnable()
    {
        if (TableId > 0)
            RefreshView(0);
    }
}

/// <summary>How far recharging has come toward a card that it earns.</summary>
public sealed class MonthCardActivityItem : GameComponent
{
    public Text desc = null!;
    public Text progress = null!;
    public Slider slider = null!;

    private DRPrivilegeCard? curTable;
    private MonthCard? pbData;

    /// <summary>
    /// Shows or hides itself: it stays visible only for a card that is not active and has an Amount
    /// above 0.
    /// </summary>
    public void SetData(DRPrivilegeCard table, MonthCard? pbData)
    {
        (curTable, this.pbData) = (table, pbData);
        if (pbData is { Active: true } || curTable is not { Amount: > 0 } row)
        {
            SetActive(false);
            return;
        }

        var recharged = MonthCardOffer.Recharged(row.Id);
        desc.SetText("UIMonthCards_CumuActivity", Utils.Game.GetRechargePrice(row.Amount));
        progress.SetTextEx($"{Utils.Game.GetRechargePrice(recharged)}/{Utils.Game.GetRechargePrice(row.Amount)}");
        // Amount is above 0 after the check at the top, so the division is sound; 30 recharged of
        // 120 gives 0.25.
        slider.Value = (float)(recharged / row.Amount);
        SetActive(true);
    }
}
