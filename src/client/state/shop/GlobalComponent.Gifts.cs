using proto.shop;

namespace ClientFramework;

// Gift bags, and the limited offers that the server makes now and then.
public partial class GlobalComponent
{
    private const int DailyGiftType = 2;
    private const float NewOfferDelay = 1f;

    private enum GiftCondition
    {
        Point = 1,
        PlayerLevel = 2,
        Recharge = 3,
    }

    public GiftBags GiftBags { get; private set; } = new();
    public LimitGifts LimitGift { get; private set; } = new();

    public Task RpcGiftBagInfo() => Fetch(C_SMsg.RpcGiftBagInfo, "", GiftBags.Parser, reply => GiftBags = reply);

    /// <summary>For a pack that is paid with items or an advert.</summary>
    public Task RpcGiftBagBuy(int tableId, Action? UpdatePage = null) =>
        Claim(
            C_SMsg.RpcGiftBagBuy,
            tableId,
            GiftBag.Parser,
            reply =>
            {
                GiftBags.GiftBags_[reply.Id] = reply;
                UpdatePage?.Invoke();
                UpdateBadges(
                    Utils.Table.Load<DRProduction>(tableId)?.Type == DailyGiftType
                        ? RedDotType.EveryDayLimitPackage
                        : RedDotType.SpecialPacks
                );
            }
        );

    /// <summary>A new day renews the day's packs and unlocks the next day of a pack's gifts.</summary>
    public void FetchPacksOfNewDay()
    {
        RpcGiftBagInfo().Forget();
        RpcTotalRechargeInfo().Forget();
        RpcContinueRechargeInfo().Forget();
    }

    /// <summary>The first condition that can be judged decides.</summary>
    /// <summary>By the first condition that gives a verdict. The badges ask it of every pack in each pass.</summary>
    public bool IsUnlockProduction(DRProduction? table)
    {
        if (table is null)
            return false;
        if (table.UnlockCondition.Count == 0)
            return true;
        foreach (var condition in table.UnlockCondition)
        {
            if (JudgeGiftCondition(condition) is { } verdict)
                return verdict;
        }
        return false;
    }

    public Task RpcLimitGiftsInfo() => Fetch("rpc_limit_gift", "", LimitGifts.Parser, reply => LimitGift = reply);

    /// <summary>The offer notice. New offers pop up when the main screen is next on top.</summary>
    public void UpdateLimitGift(string content)
    {
        if (NoticeMessage(content, LimitGifts.Parser) is not { } record)
            return;

        var fresh = record.LimitGifts_.Values.Where(offer => GetLimitGift(offer.GiftId) is null).ToList();
        ReportChange(LimitGift = record);
        var popUp = new UIQueueComponent.QueueArgs
        {
            Path = Const.Path.PrefabUI.UILimitPackagePopUp,
            Args = fresh,
            IsMainWroldTopView = true,
        };
        if (fresh.Count > 0)
            ClientEntry.Scheduler.SchedulerTrigger(NewOfferDelay, this, _ => ClientEntry.UIQueue.AddQueue(popUp));
    }

    /// <summary>The offers that can still be bought.</summary>
    public List<LimitGift> GetVaildGiftList() =>
        [
            .. LimitGift.LimitGifts_.Values.Where(offer =>
                Utils.TimeHelp.CurTime < offer.EndTime
                && offer.BuyTimes < Utils.Table.Load<DRLimitGift>(offer.GiftId)?.Purchase_time
            ),
        ];

    public LimitGift? GetLimitGift(int id) => LimitGift.LimitGifts_.Values.FirstOrDefault(offer => offer.GiftId == id);

    private bool? JudgeGiftCondition(KeyValuePair<int, float> condition) =>
        (GiftCondition)condition.Key switch
        {
            GiftCondition.Point => PointIsComplete((int)condition.Value),
            GiftCondition.PlayerLevel => condition.Value <= _Wallet.Level,
            GiftCondition.Recharge when TotalRechargeDatas.Datas.Values.FirstOrDefault() is { } total => total.Amount
                > condition.Value,
            _ => null,
        };
}
