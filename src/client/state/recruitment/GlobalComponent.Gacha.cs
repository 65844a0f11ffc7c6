using proto.shop;

namespace ClientFramework;

// The recruitment pools. Replies change pools and box types that are known, and never add one.
public partial class GlobalComponent
{
    public const string GachaDatas = "GachaDatas";
    private const string DailyDrawsSpentTip = "Tips_GachaDailyLimit";
    private const string RosterFullTip = "Tips_HeroBagFull";

    /// <summary>Raised before an activity's draw is shown.</summary>
    public static Action? UpdateActivityGachaPage { get; set; }

    /// <summary>Empty until the server has answered; <see cref="GachaInfoLoaded"/> tells the two apart.</summary>
    public GachaInfo GachaInfo { get; private set; } = new();

    public bool GachaInfoLoaded { get; private set; }
    public RandomGachaInfoRes? _DailyDiscountInfo { get; private set; }

    /// <summary>
    /// The draws that a pool with a daily limit still allows today, as its page shows them; any number for a pool
    /// without one.
    /// </summary>
    public int DrawsLeftToday(int poolId) =>
        Utils.Table.Load<DRGachaSchedule>(poolId, errorLog: false) is { LimitItem: [_, var limit, ..] }
            ? Math.Max(0, limit - (GachaInfo.Gachas.GetValueOrDefault(poolId)?.DailyLimitCount ?? 0))
            : int.MaxValue;

    /// <summary>The tip for a draw that the server would refuse for the day's limit or a full roster, else null.</summary>
    private string? DrawRefusal(ReqGacha request)
    {
        if (Utils.Table.Load<DRGachaSchedule>(request.ShopId, errorLog: false) is not { } pool)
            return null;
        // A drawn result still waiting to be kept is shown again, whatever the limits.
        if (GachaInfo.Gachas.GetValueOrDefault(pool.Id)?.TempRes is not null)
            return null;
        if (DrawsLeftToday(pool.Id) < request.Count)
            return DailyDrawsSpentTip;
        if (!pool.HasRoomFor(request.Count, HeroCards.Count, GetRoleBagMaxCount()))
            return RosterFullTip;
        return null;
    }

    public Task RpcGachaInfo() =>
        Fetch(
            C_SMsg.RpcGachaInfo,
            "",
            GachaInfo.Parser,
            reply =>
            {
                GachaInfo = reply;
                GachaInfoLoaded = true;
            }
        );

    /// <param name="CmapGahaEvent">For a camp draw: plays the caller's animation, then runs the action it is given.</param>
    /// <param name="isUpdate">Announces the change as a data change instead of a page refresh.</param>
    public async Task RpcGacha(
        ReqGacha reqGacha,
        Action? UpdatePage,
        ShowResultType resultType,
        Action<Action>? CmapGahaEvent = null,
        bool isUpdate = true
    )
    {
        if (DrawRefusal(reqGacha) is { } reason)
        {
            Utils.UI.OpenUITips(reason);
            return;
        }
        // Restored here too: a draw that is refused, or brings no hero, sends no hero notice to do it.
        AutoTipNewHero = false;
        await Fetch(
            C_SMsg.RpcGacha,
            reqGacha,
            RspGacha.Parser,
            reply =>
            {
                MDEvent_Gacha(reqGacha);
                MergePool(reply.Gacha);
                var pool = Utils.Table.Load<DRGachaSchedule>(reply.Gacha.Id)!;
                if (reply.GachaBoxPrivilege is not null && GachaInfo.Privilege.ContainsKey(pool.BoxType))
                    GachaInfo.Privilege[pool.BoxType] = reply.GachaBoxPrivilege;
                UpdatePage?.Invoke();
                DrawPresenter.Show(pool, reply, reqGacha.Count, resultType, CmapGahaEvent);
                AnnounceDraw(pool, reply, isUpdate);
                MDEvent_DrawCard(reqGacha, reply);
                MDEvent_RecruitTalentMarket(reqGacha, reply);
            }
        );
        AutoTipNewHero = true;
    }

    /// <summary>Draws a newcomer pool's provisional result again.</summary>
    public Task RpcGachaTempResReset(int poolId, Action? UpdatePage = null) =>
        Fetch(
            C_SMsg.RpcGachaTempResReset,
            poolId,
            RspGacha.Parser,
            reply =>
            {
                MergePool(reply.Gacha);
                UpdatePage?.Invoke();
                if (reply.Rewards.Count == 0)
                    return;

                DrawPresenter.ShowRedraw(reply);
                DataContainerUpdateEventManager.AddEvent(GachaDatas, reply);
            }
        );

    public Task RpcGachaTempResSave(int poolId, Action? UpdatePage = null) =>
        Fetch(
            C_SMsg.RpcGachaTempResSave,
            poolId,
            RspGacha.Parser,
            reply =>
            {
                MergePool(reply.Gacha);
                UpdatePage?.Invoke();
                DataContainerUpdateEventManager.AddEvent(GachaDatas, reply);
            }
        );

    /// <summary>
    /// Tells the server that a draw's reveal has shown its heroes, so that the next visit to the pools does not show it
    /// again. Nothing waits for it: the mirror forgets them at once.
    /// </summary>
    public Task RpcGachaSeen(int poolId)
    {
        if (GachaInfo.Gachas.GetValueOrDefault(poolId) is not { Unseen: not null } pool)
            return Task.CompletedTask;
        pool.Unseen = null;
        return Fetch(C_SMsg.RpcGachaSeen, poolId, GachaUnit.Parser, MergePool, wait: false);
    }

    /// <summary>Chooses a pool's wish.</summary>
    public Task ReqGachaSelect(GachaSelectDropReq req, Action? Updatepage, int awardID) =>
        Fetch(
            "rpc_gacha_select_drop",
            req,
            GachaUnit.Parser,
            reply =>
            {
                MergePool(reply);
                if (awardID > 0)
                    ChannelLogic.SendEvent(EMEvent.StarWish_Gacha, "wish_gacha", $"{awardID}");
            },
            Updatepage
        );

    public Task ReqReceiveGachaTimesAward(int id, GachaTimesRewardReq req, Action? UpdatePage = null) =>
        Fetch(
            "rpc_gacha_times_reward",
            req,
            GachaUnit.Parser,
            reply =>
            {
                var taken = reply
                    .TimesRewardIds.Except(GachaInfo.Gachas.GetValueOrDefault(reply.Id)?.TimesRewardIds ?? [])
                    .ToList();
                MergePool(reply);
                if (taken.Count > 0)
                    MDEvent_GachaTimeAward(id, taken);
            },
            UpdatePage
        );

    public Task ReqGachaRankInfo(int actid, Action? UpdatePage) => Task.CompletedTask;

    public Task ReqGachaTrailInfo() => Task.CompletedTask;

    public Task InitDailyDiscountInfo(Action? updatePage = null) =>
        Fetch("rpc_random_gacha_info", "", RandomGachaInfoRes.Parser, reply => _DailyDiscountInfo = reply, updatePage);

    public Task RandomDailyDiscountInfo(int id, Action? updatepage = null) =>
        Fetch(
            "rpc_random_gacha_refresh",
            new RandomGachaReq { Id = id },
            RandomGacha.Parser,
            reply => ReplaceKnown(_DailyDiscountInfo?.Data, id, reply),
            updatepage
        );

    /// <summary>The last discount pool that is open, or (0, null).</summary>
    public (int Id, RandomGacha? Pool) GetOpenRandomGacha()
    {
        var (id, pool) = (_DailyDiscountInfo?.Data ?? []).LastOrDefault(entry =>
            entry.Value.Gacha?.Unit is { } unit && IsRunning(unit.StartTime, unit.EndTime)
        );
        return (id, pool);
    }

    private void MergePool(GachaUnit pool) => ReplaceKnown(GachaInfo.Gachas, pool.Id, pool);

    private void AnnounceDraw(DRGachaSchedule pool, RspGacha reply, bool asDataChange)
    {
        if (pool.BoxType == DrawPresenter.ChestBoxType)
        {
            UpdateBadges(RedDotType.EquipShop);
            return;
        }

        if (pool.Type != 0)
            UpdateBadges(RedDotType.Recruit);
        ReportChange(TavernData);
        if (asDataChange)
            DataContainerUpdateEventManager.AddEvent(GachaDatas, reply);
        else
            RefreshPageEvent?.Invoke();
    }
}
