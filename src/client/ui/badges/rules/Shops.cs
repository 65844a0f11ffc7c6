/*
 * Binds the badges of gifts, recharges, shops, recruitment and timed activities to their
 * questions. Several rules read an optional number through First, which gives 0 when it is absent,
 * so 0 stands for no particular choice. Some then widen the question to a set of grades or pools,
 * or fall back to a default pool, and others pass the 0 on.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace RedDot.Rules;

public sealed class UIGift_EveryDayLimitPackage() : Rule(_ => Ask.EveryDayLimitPackageRedDot());

public sealed class UIGift_CumuAward() : Rule(args => Ask.CumuAwardRedDot(First(args)));

public sealed class UIGift_SpecialPacks() : Rule(args => Ask.SpecialPacksRedDot(First(args)));

public sealed class UIGift_MonthCard() : Rule(_ => Ask.MonthCardRedDot());

public sealed class FirstRechargeRedDot() : Rule(args => Ask.FirstRechargeRedDot(First(args)));

/// <summary>
/// Below 1 both grades are asked in turn until one is due. With 2 only the second grade is asked,
/// and with 3 none matches, so the answer is false.
/// </summary>
public sealed class ContinueRechargeRedDot()
    : Rule(args =>
    {
        foreach (var grade in ContinueRechargeGrades)
        {
            if ((First(args) < 1 || First(args) == grade) && Ask.AnyContinueRecharge(grade))
                return true;
        }
        return false;
    });

public sealed class UIShop_DailyShop() : Rule(_ => Ask.DailyShopRedDot());

public sealed class UIShop_ItemShop() : Rule(_ => Ask.ItemShopRedDot());

public sealed class UIShop_EquipShop() : Rule(_ => Ask.EquipShopRedDot());

public sealed class FundRedDot() : Rule(args => Ask.FundRedDot(First(args)));

/// <summary>
/// A positive argument is taken as a pool id and asked alone, even if RecruitPools does not list
/// it. Otherwise either listed pool can light the badge.
/// </summary>
public sealed class RecruitRedDot()
    : Rule(args =>
    {
        if (First(args) > 0)
            return Ask.IsRecruitRedDot(First(args));
        foreach (var pool in RecruitPools)
        {
            if (Ask.IsRecruitRedDot(pool))
                return true;
        }
        return false;
    });

public sealed class RecruitPrivelegeRedDot() : Rule(_ => Ask.PrivilegeRedDot(RecruitCard));

/// <summary>
/// Unlike RecruitRedDot, a missing argument falls back to the single pool CampPool.
/// </summary>
public sealed class CampRecruitRedDot() : Rule(args => Ask.IsRecruitRedDot(First(args) > 0 ? First(args) : CampPool));

public sealed class CampRecruitPrivelegeRedDot() : Rule(_ => Ask.PrivilegeRedDot(CampCard));

public sealed class GoldShopRedDot() : Rule(args => Ask.GoldShopRedDot(First(args)));

public sealed class VipGanBuyGift() : Rule(args => args is [int level, ..] && Ask.CanBuyVipGift(level));

/// <summary>
/// Row ids serve as the VIP levels here, the same number that VipGanBuyGift takes from its
/// argument.
/// </summary>
public sealed class VipMain() : Rule(_ => Any(Utils.Table.Rows<DRVIPLevel>(), static row => Ask.CanBuyVipGift(row.Id)));

public sealed class GiftPackList : RedDotBase;

public sealed class GachaActivityRedDot() : Rule(args => Ask.ActivityRedDot(First(args), (int)ActivityType.Gacha));

public sealed class FestivalActivityRedDot()
    : Rule(args => Ask.ActivityRedDot(First(args), (int)ActivityType.Festivate));
