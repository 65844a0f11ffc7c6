using proto.shop;

namespace Lanternmarch.Client;

/// <summary>What a pool asks of the player right now.</summary>
public static class PoolOffer
{
    /// <summary>The advert's name in the analytics.</summary>
    public const string Advert = "人才市场";

    public const int NewcomerType = 1;
    public const int LuckyType = 3;
    public const int TenDraws = RecruitRules.TenDraws;
    public const int RecruitLetter = 1000202;

    private static GlobalComponent Global => ClientEntry.Global;

    /// <summary>The first way to pay that the player can afford, else the last. Null without any.</summary>
    public static DrawPrice? Choose(List<intarr> prices) =>
        RecruitRules.WayToPay(prices, Global.GetItemCount) is { } price ? DrawPrice.Of(price) : null;

    /// <summary>The batch draw's first affordable price is held and is not diamonds, which no badge or step urges.</summary>
    public static bool LettersPayBatch(this DRGachaSchedule pool) =>
        Choose(pool.TenTimePrice) is { IsHeld: true, Item: not Const.DiamondID };

    /// <summary>What the pool's draws spend besides diamonds, which the header counts while its page shows.</summary>
    public static int Currency(this DRGachaSchedule pool) =>
        pool
            .Price.Concat(pool.TenTimePrice)
            .Select(DrawPrice.Of)
            .Select(price => price.Item)
            .FirstOrDefault(item => item != Const.DiamondID, RecruitLetter);

    public static GachaUnit State(this DRGachaSchedule pool) =>
        Global.GachaInfo.Gachas.GetValueOrDefault(pool.Id) ?? new GachaUnit { Id = pool.Id };

    public static bool IsUsedUp(this DRGachaSchedule pool) =>
        pool.TotalTimes > 0 && pool.State().TotalCount >= pool.TotalTimes;

    public static int FreeDrawsLeft(this DRGachaSchedule pool) =>
        pool.FreeTimes
        + (int)Global.GetPrivilegeTotalValue(PrivilegeType.TargetPoolFreeTimes, pool.Id)
        - pool.State().DailyFreeCount;

    /// <summary>The server time of the pool's next advert draw; 0 for a pool without them.</summary>
    public static long NextAdvertTime(this DRGachaSchedule pool) =>
        pool.ReadyAt(pool.State().FreeTime, pool.AdvertSecondsOff()) ?? 0;

    public static bool IsAdvertReady(this DRGachaSchedule pool) =>
        pool.IsAdvertReady(pool.State().FreeTime, pool.AdvertSecondsOff(), Utils.TimeHelp.CurTime);

    /// <summary>What the privileges take off the wait between the pool's advert draws, as the server counts it.</summary>
    public static float AdvertSecondsOff(this DRGachaSchedule pool) =>
        Global.GetPrivilegeTotalValue(PrivilegeType.GachaReduceCd, pool.Id);

    /// <summary>The pools that take points open with a privilege.</summary>
    public static bool IsUnlockedByPrivilege(this DRGachaSchedule pool) =>
        Global.GetPrivilegeId(PrivilegeType.UnlockTargetPool, pool.Id) > 0
        || Global.GetPrivilegeId(PrivilegeType.UnlockGachaType, pool.Type) > 0;

    public static ReqGacha Request(this DRGachaSchedule pool, int count, bool free = false) =>
        new()
        {
            ShopId = pool.Id,
            Free = free,
            Count = count,
        };

    /// <summary>Makes a single draw for nothing, for an advert or for its price, whichever is on offer.</summary>
    public static void DrawOnce(this DRGachaSchedule pool, Action<ReqGacha> send)
    {
        var isFree = pool.FreeDrawsLeft() > 0;
        if (isFree || !pool.IsAdvertReady())
        {
            send(pool.Request(1, isFree));
            return;
        }

        ChannelLogic.PlayVedio(
            Advert,
            watched =>
            {
                if (watched)
                    send(pool.Request(1, free: true));
            }
        );
    }

    public static void ShowFreeDraws(this Text label, int count) =>
        label.SetTextEx($"{Utils.Text.GetLanguageText("Common_Free")}({count})");

    public static void OpenOdds(int dropId, OddsOf kind = OddsOf.Pool) =>
        Utils.UI.OpenUI(
            Const.Path.PrefabUI.UIPubRecruitPreview,
            new Utils.UIParameter.UIPubRecruitPreview { DropId = dropId, Type = (int)kind }
        );

    public static void OpenCard(int cardId)
    {
        if (Utils.Table.Load<DRPrivilegeCard>(cardId) is { } card)
            Utils.UI.OpenUI(
                Const.Path.PrefabUI.UIGachaRecruitSpecialPower,
                new Utils.UIParameter.UIGachaRecruitSpecialPower { PrivilegeCard = card }
            );
    }
}

public readonly record struct DrawPrice(int Item, int Cost)
{
    public long Held => ClientEntry.Global.GetItemCount(Item);
    public bool IsHeld => Held >= Cost;

    public static DrawPrice Of(intarr pair) => new(pair.inters[0], pair.inters[1]);
}
