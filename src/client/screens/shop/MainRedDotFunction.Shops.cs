using proto.shop;
using proto.user;
using static Lanternmarch.Client.Const.TableDefine;

namespace RedDot;

public sealed partial class MainRedDotFunction
{
    private const int DailyShop = 10001;
    private const int ItemShop = 11001;
    private const int GoldShop = 14001;
    private const int FirstRechargeTotal = 1;

    private static readonly int[] CumulativeAwards = [20001, 20002];

    // What a player who has never paid has: nothing. Only read.
    private static readonly TotalRechargeData NoRecharge = new();
    private static readonly int[] FirstRechargeGroups = [1, 2, 3, 6];

    // A pack that its conditions still lock is neither shown nor sold.
    public bool IsPacksRedDot(int type) =>
        Any(
            productionTable[type],
            0,
            static (row, _) => IsFreeOrAdvert(row) && Bought(row.Id) < row.Num && Global.IsUnlockProduction(row)
        );

    public bool EveryDayLimitPackageRedDot() => IsPacksRedDot((int)ProductionType.EveryDayLimitPackage);

    public bool SpecialPacksRedDot(int type) =>
        type > 0
            ? IsPacksRedDot(type)
            : IsPacksRedDot((int)ProductionType.DayGiftBag)
                || IsPacksRedDot((int)ProductionType.WeekGiftBag)
                || IsPacksRedDot((int)ProductionType.MonthGiftBag);

    public bool CumuAwardRedDot(int id)
    {
        if (id > 0)
            return IsCumuAward(id);
        foreach (var award in CumulativeAwards)
        {
            if (IsCumuAward(award))
                return true;
        }
        return false;
    }

    public bool IsCumuAward(int id) =>
        Row<DRRechargeAward>(id) is { } row && IsEarned(row, Total(row.Type) ?? NoRecharge);

    public bool FirstRechargeRedDot(int group)
    {
        if (group > 0)
            return IsFirstRecharge(group);
        foreach (var each in FirstRechargeGroups)
        {
            if (IsFirstRecharge(each))
                return true;
        }
        return false;
    }

    /// <summary>Whether an award is earned among the group's first ones, up to one whose pack is not bought.</summary>
    public bool IsFirstRecharge(int group)
    {
        var total = Total(FirstRechargeTotal) ?? NoRecharge;
        foreach (var row in rechargeAwardTable[group])
        {
            if (row.ProductionID > 0 && Bought(row.ProductionID) <= 0)
                return false;
            if (total.UnlockDays.GetValueOrDefault(group, -1) >= row.Day && IsEarned(row, total))
                return true;
        }
        return false;
    }

    /// <summary>Whether any first-recharge award is still unclaimed, earned or not.</summary>
    public bool IsCanReceiveRechargeAward() =>
        Enumerable
            .Range(1, 3)
            .SelectMany(group => rechargeAwardTable[group])
            .Any(row => Total(FirstRechargeTotal)?.Rewards.Contains(row.Id) != true);

    public static bool IsContinueRecharge(DRContinueRecharge table) => Global.StreakDayClaimable(table);

    public bool AnyContinueRecharge(int grade) =>
        Any(Rows<DRContinueRecharge>(), grade, static (row, grade) => row.Grade == grade && IsContinueRecharge(row));

    public bool DailyShopRedDot() => Unlocked(Function.Store_Secret) && IsStoreRedDot(DailyShop);

    public bool ItemShopRedDot() => Unlocked(Function.Store_Guild) && IsStoreRedDot(ItemShop);

    public bool IsStoreRedDot(int id) =>
        Global.ShopDatas.Shops.GetValueOrDefault(id) is { } shop
        && (
            Row<DRStore>(id) is { RefreshCost.Count: > 0, FreeRefresh: [var free, ..] } && shop.FreeRefreshTimes < free
            || AnyFreeGoodsLeft(shop, leastPayTypes: 2)
        );

    public bool GoldShopRedDot(int id) =>
        Global.ShopDatas.Shops.GetValueOrDefault(id > 0 ? id : GoldShop) is { } shop
        && AnyFreeGoodsLeft(shop, leastPayTypes: 0);

    private static bool IsFreeOrAdvert(DRProduction row) =>
        (CurrencyType)row.PayType is CurrencyType.Free or CurrencyType.Ad;

    private static int Bought(int gift) => Global.GiftBags.GiftBags_.GetValueOrDefault(gift)?.BuyCount ?? 0;

    private static TotalRechargeData? Total(int type) => Global.TotalRechargeDatas.Datas.GetValueOrDefault(type);

    private static bool IsEarned(DRRechargeAward row, TotalRechargeData total) =>
        total.Amount >= row.Recharge && !total.Rewards.Contains(row.Id);

    /// <summary>Whether the shop has free goods left to take that are paid for in at least so many ways.</summary>
    // The goods are kept by their rows' ids: each row is looked up, rather than the map walked, which would make an
    // enumerator in every pass.
    private static bool AnyFreeGoodsLeft(ShopData shop, int leastPayTypes)
    {
        var rows = Rows<DRCommodity>();
        for (var index = 0; index < rows.Count; index++)
        {
            var row = rows[index];
            if (
                row.PayType is [(int)CurrencyType.Free, ..]
                && row.PayType.Count >= leastPayTypes
                && shop.Goods.TryGetValue(row.Id, out var goods)
                && goods.BuyCount < row.Lmt_Times
            )
                return true;
        }
        return false;
    }
}
