/*
 * Answers whether a shop, gift pack, recharge award, privilege card, fund or VIP gift has
 * something to collect. The public methods mostly take an id, where zero or below asks about a
 * whole family or a default shop, and pass single ids to a narrower check. These join table rows
 * with the player's records through small helpers such as Bought, Total and FreeGoodsLeft. Several
 * scans stop at the first locked or unbought row, so they rely on the order of the table.
 */
using proto.shop;
using proto.user;
using static Lanternmarch.Client.Const.TableDefine;

namespace RedDot;

public sealed partial class MainRedDotFunction
{
    private const int DailyShop = 10001;
    private const int ItemShop = 11001;
    private const int GoldShop = 14001;
    private const int MonthCardLead = 1001;
    private const int FirstRechargeTotal = 1;
    private const int FundBought = 1;
    private const int BothTracksClaimed = 2;
    private const int ByPlayerLevel = 1;

    private static readonly int[] CumulativeAwards = [20001, 20002];
    private static readonly int[] FirstRechargeGroups = [1, 2, 3, 6];

    /// <summary>
    /// Fund type 1 stands at index 0, so the order must follow the type numbers. FundRedDot also
    /// takes its range of types from the length.
    /// </summary>
    private static readonly Function[] FundFunctions =
    [
        Function.Fund_Grow,
        Function.Fund_Chapter,
        Function.Fund_Recruit,
        Function.Fund_Box,
    ];

    public bool IsPacksRedDot(int type) =>
        productionTable[type].Any(row => IsFreeOrAdvert(row) && Bought(row.Id) < row.Num);

    public bool EveryDayLimitPackageRedDot() => IsPacksRedDot((int)ProductionType.EveryDayLimitPackage);

    public bool SpecialPacksRedDot(int type) =>
        type > 0
            ? IsPacksRedDot(type)
            : IsPacksRedDot((int)ProductionType.DayGiftBag)
                || IsPacksRedDot((int)ProductionType.WeekGiftBag)
                || IsPacksRedDot((int)ProductionType.MonthGiftBag);

    public bool CumuAwardRedDot(int id) => id > 0 ? IsCumuAward(id) : CumulativeAwards.Any(IsCumuAward);

    /// <summary>
    /// A missing total is read as an empty one with an amount of 0, so a row that asks for no
    /// recharge is due even before there is a record. ActivityCumuRechargeRedDot answers no in that
    /// case.
    /// </summary>
    public bool IsCumuAward(int id) => Row<DRRechargeAward>(id) is { } row && IsEarned(row, Total(row.Type) ?? new());

    /// <summary>
    /// A running card is due on another day than its last award. Without one, the row is due when
    /// the recharged amount reaches a threshold above 0.
    /// </summary>
    public bool MonthCardRedDot() =>
        IsLeadRewardDue()
        || Rows<DRPrivilegeCard>()
            .Where(row => (PrivilegeCardType)row.Type is PrivilegeCardType.MonthCard or PrivilegeCardType.CumuPrivilege)
            .Any(row =>
                RunningCard(row.Id) is { } card
                    ? Utils.TimeHelp.AnotherDay(card.AwardTime)
                    : row.Amount > 0 && Global.MonthCards.RechargeAmount.GetValueOrDefault(row.Id) >= row.Amount
            );

    public bool PrivilegeRedDot(int id) =>
        LastCard(id) is { Active: true } card && Utils.TimeHelp.AnotherDay(card.AwardTime);

    public bool FirstRechargeRedDot(int group) =>
        group > 0 ? IsFirstRecharge(group) : FirstRechargeGroups.Any(IsFirstRecharge);

    /// <summary>
    /// The scan ends at the first row tied to a product not yet bought, which hides the rows after
    /// it. The default of -1 keeps a group with no unlock entry shut even for Day 0; with an entry
    /// of 1, days 0 and 1 are open.
    /// </summary>
    public bool IsFirstRecharge(int group)
    {
        var total = Total(FirstRechargeTotal) ?? new();
        return rechargeAwardTable[group]
            .TakeWhile(row => row.ProductionID <= 0 || Bought(row.ProductionID) > 0)
            .Any(row => total.UnlockDays.GetValueOrDefault(group, -1) >= row.Day && IsEarned(row, total));
    }

    /// <summary>Whether any first-recharge award is still unclaimed, earned or not.</summary>
    public bool IsCanReceiveRechargeAward() =>
        Enumerable
            .Range(1, 3)
            .SelectMany(group => rechargeAwardTable[group])
            .Any(row => Total(FirstRechargeTotal)?.Rewards.Contains(row.Id) != true);

    /// <summary>
    /// Only the first round counts. At Day 3 with Amount 60, days 1 and 2 are due unless claimed,
    /// whatever their amounts, and day 3 is due if it asks for 60 or less.
    /// </summary>
    public bool IsContinueRecharge(DRContinueRecharge table) =>
        Global.ContinueRechargeInfo.Datas.GetValueOrDefault(table.Grade)?.Rounds is [var round, ..]
        && !round.ClaimedDays.Contains(table.Days)
        && (table.Days < round.Day || table.Days == round.Day && table.Amount <= round.Amount);

    public bool AnyContinueRecharge(int grade) =>
        Rows<DRContinueRecharge>().Any(row => row.Grade == grade && IsContinueRecharge(row));

    public bool DailyShopRedDot() => Unlocked(Function.Store_Secret) && IsStoreRedDot(DailyShop);

    public bool ItemShopRedDot() => Unlocked(Function.Store_Guild) && IsStoreRedDot(ItemShop);

    /// <summary>
    /// Due for a free refresh left, counted only when the shop also has a refresh cost, or for free
    /// goods whose PayType has at least two entries. GoldShopRedDot takes free goods without that
    /// second demand.
    /// </summary>
    public bool IsStoreRedDot(int id) =>
        Global.ShopDatas.Shops.GetValueOrDefault(id) is { } shop
        && (
            Row<DRStore>(id) is { RefreshCost.Count: > 0, FreeRefresh: [var free, ..] } && shop.FreeRefreshTimes < free
            || FreeGoodsLeft(shop).Any(row => row.PayType.Count >= 2)
        );

    public bool GoldShopRedDot(int id) =>
        Global.ShopDatas.Shops.GetValueOrDefault(id > 0 ? id : GoldShop) is { } shop && FreeGoodsLeft(shop).Any();

    public bool FundRedDot(int type) =>
        type > 0 ? IsFundRedDot(type, 0, 0) : Enumerable.Range(1, FundFunctions.Length).Any(FundRedDot);

    /// <summary>
    /// Types outside 1 to 4 are gated by GachaActivity. Rows of other groups or with an unmet
    /// condition are filtered out first, so they do not end the scan; the first row still locked
    /// does. A row with no claim entry is due even if the fund is not bought, and one with an entry
    /// only if it is bought and the count is below 2.
    /// </summary>
    public bool IsFundRedDot(int type, int group, int days) =>
        Unlocked(type >= 1 && type <= FundFunctions.Length ? FundFunctions[type - 1] : Function.GachaActivity)
        && fundTable[type]
            .Where(row => (group < 1 || row.Group == group) && (row.UnlockCondition.Count == 0 || IsOpen(row)))
            .TakeWhile(row => Global.IsUnlockFund(row, days))
            .Any(row =>
                Global.FundDatas.Datas.GetValueOrDefault(row.Group) is { } fund
                && (
                    !fund.Rewards.TryGetValue(row.Id, out var claimed)
                    || fund.Status == FundBought && claimed < BothTracksClaimed
                )
            );

    /// <summary>
    /// Only the first condition is read. An empty list gives false, which is why IsFundRedDot lets
    /// rows without conditions through itself.
    /// </summary>
    public bool IsOpen(DRFund table) =>
        table
            .UnlockCondition.Take(1)
            .Any(need => need.Key == ByPlayerLevel ? Global._Wallet.Level >= need.Value : IsPointOpen(need.Value));

    /// <summary>
    /// Comparing with false makes missing VIP data answer no, as null is not equal to false.
    /// </summary>
    public bool CanBuyVipGift(int vipId) =>
        Row<DRVIPLevel>(vipId) is { } level
        && Global.VipData?.Rewards.Contains(vipId) == false
        && Holds(level.VIPPrice)
        && Global.GetVipId() >= vipId;

    private static bool IsFreeOrAdvert(DRProduction row) =>
        (CurrencyType)row.PayType is CurrencyType.Free or CurrencyType.Ad;

    private static int Bought(int gift) => Global.GiftBags.GiftBags_.GetValueOrDefault(gift)?.BuyCount ?? 0;

    private static TotalRechargeData? Total(int type) => Global.TotalRechargeDatas.Datas.GetValueOrDefault(type);

    private static bool IsEarned(DRRechargeAward row, TotalRechargeData total) =>
        total.Amount >= row.Recharge && !total.Rewards.Contains(row.Id);

    private static MonthCard? LastCard(int id) =>
        Global.MonthCards.MonthCardList.LastOrDefault(card => card.CardId == id);

    /// <summary>
    /// An EndTime below 1 means no end. LastCard, by contrast, returns the last entry even if it is
    /// inactive or over.
    /// </summary>
    private static MonthCard? RunningCard(int id) =>
        Global.MonthCards.MonthCardList.FirstOrDefault(card =>
            card.CardId == id && card.Active && (card.EndTime < 1 || Now < card.EndTime)
        );

    /// <summary>
    /// With no record of a claim the reward is due, without a look at the table. After that it
    /// takes another day and, where Times is at least 1, a claim left.
    /// </summary>
    private static bool IsLeadRewardDue() =>
        Global.UILeadInfo.Data.GetValueOrDefault(MonthCardLead) is not { } taken
        || Row<DRUILeadAward>(MonthCardLead) is { } row
            && Utils.TimeHelp.AnotherDay(taken.RewardTime)
            && (row.Times < 1 || taken.Times < row.Times);

    /// <summary>
    /// Free must be the first PayType entry, and goods without a table row drop out. The query is
    /// lazy, so callers that use Any stop at the first match.
    /// </summary>
    private static IEnumerable<DRCommodity> FreeGoodsLeft(ShopData shop) =>
        from goods in shop.Goods.Values
        let row = Row<DRCommodity>(goods.Id)
        where row is { PayType: [(int)CurrencyType.Free, ..] } && goods.BuyCount < row.Lmt_Times
        select row;
}
