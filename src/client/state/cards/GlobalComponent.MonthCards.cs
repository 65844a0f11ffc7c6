/*
 * Holds the player's privilege cards and answers whether a card is running and whether an advert
 * is on offer. Replies to the calls go through the MonthCards property, whose setter also reports
 * the two month passes as user properties. A notice from the server goes through
 * UpdateMonthCardsInfo instead, which writes the field directly and then tells the page and the
 * badges. The advert checks draw on counters and shop data kept elsewhere in the class.
 */
using proto.consts;
using proto.shop;
using static Lanternmarch.Client.Const.TableDefine;

namespace ClientFramework;

// Privilege cards, which run for a time and pay daily.
public partial class GlobalComponent
{
    private const int MonthPassId = 10101;
    private const int SuperMonthPassId = 10102;
    private const int GoldShopId = 14001;
    /// <summary>
    /// The first number of a commodity's PayType that GoldShopOffersAdvert looks for; the number
    /// after it is the count of free purchases.
    /// </summary>
    private const int PaidByAdvert = 1;

    private MonthCards _monthCards = new();

    /// <summary>
    /// Static, so a subscriber stays referenced until it removes itself.
    /// </summary>
    public static event Action? UpdateMonthCardsPage;
    public static event Action? RefreshMonthCardTips;

    public MonthCards MonthCards
    {
        get => _monthCards;
        // Assigning has a side effect: both passes are reported again, even if nothing about them
        // changed.
        set
        {
            _monthCards = value;
            ReportMonthPass(MonthPassId, "current_monthpass");
            ReportMonthPass(SuperMonthPassId, "current_super_monthpass");
        }
    }

    public Task RpcMonthCardInfo() =>
        Fetch(C_SMsg.RpcMonthCardInfo, "", MonthCards.Parser, reply => MonthCards = reply);

    /// <summary>
    /// Adding to a null callback leaves just the badge update. With a callback, that runs first and
    /// the badges follow.
    /// </summary>
    public Task RpcMonthCardAward(int monthId, Action? callback = null) =>
        Claim(
            C_SMsg.RpcMonthCardAward,
            monthId,
            MonthCards.Parser,
            reply => MonthCards = reply,
            callback + (() => UpdateBadges(RedDotType.MonthCard))
        );

    /// <summary>For a card that is paid with items or earned by recharging.</summary>
    public Task RpcMonthCardBuy(int monthId, Action? callback = null) =>
        Claim(C_SMsg.RpcMonthCardBuy, monthId, MonthCards.Parser, reply => MonthCards = reply, callback);

    /// <summary>
    /// A notice that yields no message changes nothing. Otherwise the cards are stored before the
    /// page event and the badges, which would else work from the old ones. Writing the field skips
    /// the setter's reports; ReportChange is called instead.
    /// </summary>
    public void UpdateMonthCardsInfo(string content)
    {
        if (NoticeMessage(content, MonthCards.Parser) is not { } cards)
            return;

        _monthCards = cards;
        UpdateMonthCardsPage?.Invoke();
        UpdateBadges(RedDotType.MonthCard);
        ReportChange(cards);
    }

    /// <summary>
    /// Null when the player has no entry for the card, which HasPurchaseHighMonthCard counts as not
    /// running.
    /// </summary>
    public MonthCard? GetMonthCardPbData(int TableId) =>
        _monthCards.MonthCardList.FirstOrDefault(card => card.CardId == TableId);

    /// <summary>A card without an end time runs for ever.</summary>
    public bool HasPurchaseHighMonthCard(int id) =>
        GetMonthCardPbData(id) is { } card && (card.EndTime < 1 || card.EndTime > Utils.TimeHelp.CurTime);

    /// <summary>Whether an advert can still be watched at the place where a card's banner stands.</summary>
    public bool HasAdBtn(MonthCardBannerType type) =>
        type switch
        {
            MonthCardBannerType.GoldShop => GoldShopOffersAdvert(),
            MonthCardBannerType.BattleFail => mapADReviveTimes < Const.GetTableConst(ConstType.MapRebornADCount),
            MonthCardBannerType.Box => mapChestTimes < Const.GetTableConst(ConstType.MapChestTimes)
                && mapChestADTimes < Const.GetTableConst(ConstType.MapChestADTimes),
            MonthCardBannerType.TavernRefresh => TavernData.AdRefreshTimes
                < Const.GetTableConst(consts.TavernDailyAdTimes),
            MonthCardBannerType.UIBattleRevive => Battle.Instance != null && Battle.Instance.HasAdResurrection(),
            MonthCardBannerType.UIDailyRecords => true,
            _ => false,
        };

    /// <summary>The advert goods' free purchases are used up, and its limit is not.</summary>
    private bool GoldShopOffersAdvert()
    {
        // A shop that has not been loaded counts as empty, so no advert is offered.
        foreach (var (id, goods) in ShopDatas.Shops.GetValueOrDefault(GoldShopId)?.Goods ?? [])
        {
            // The first goods paid by advert decide the answer. With 1 free purchase and a limit
            // of 3, a BuyCount of 0 gives false, 1 and 2 give true, and 3 gives false.
            if (Utils.Table.Load<DRCommodity>(id) is { PayType: [PaidByAdvert, var free, ..] } row)
                return goods.BuyCount >= free && goods.BuyCount < row.Lmt_Times;
        }
        return false;
    }

    private void ReportMonthPass(int id, string property)
    {
        // Without the card nothing is sent, so a value reported earlier is not overwritten.
        if (GetMonthCardPbData(id) is not { } card)
            return;

        ChannelLogic.SetUserProperties(property, $"{card.Active}", ShuShuSetType.user_set);
        ChannelLogic.SetUserProperties(property + "_endtime", $"{card.EndTime}", ShuShuSetType.user_set);
    }
}
