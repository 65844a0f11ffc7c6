/*
 * Holds the server's records of the player's payments and claims the rewards that follow from
 * them. Each reply replaces a whole record, so nothing is added up here. UpdatePurchaseData
 * requests the paid amount, the totals and the streaks again after a delivery, and AnnounceTotals
 * then passes new totals on to pages and badges. A streak day goes through StreakDayClaimable
 * before ClaimStreakDay sends anything.
 */
using proto.pay;
using proto.user;
using static Lanternmarch.Client.Const.TableDefine;

namespace ClientFramework;

// What the player has paid so far, and the rewards for it.
public partial class GlobalComponent
{
    /// <summary>
    /// Static, so it keeps its subscribers alive until they unsubscribe, whatever becomes of this
    /// component.
    /// </summary>
    public static event Action? RefreshFirstPage;

    public RechargeData rechargeData
    {
        get;
        set
        {
            // Stored first, so that the check for newly opened functions can read the new amount.
            // The initial value goes straight to the backing field and so triggers neither the
            // check nor the report.
            field = value;
            CheckOpenFunc(OpenFuncCondition.Recharge);
            ChannelLogic.SetUserProperties(
                EMUserProperties.total_pay_amount_server,
                $"{value.TotalAmount}",
                ShuShuSetType.user_set
            );
        }
    } = new();

    /// <summary>By kind of reward.</summary>
    public TotalRechargeDatas TotalRechargeDatas { get; private set; } = new();

    /// <summary>By grade.</summary>
    public ContinueRechargeDatas ContinueRechargeInfo { get; private set; } = new();
    /// <summary>
    /// One slot for all packs: a reply for one table id replaces the record of another, so a page
    /// must request its own id before reading this.
    /// </summary>
    public RechargeSevenDayReward? ManyDaysLimitsPackge { get; set; }

    /// <summary>Run once, when the totals next arrive.</summary>
    public Action? UpdateFirstRechargePage { get; set; }

    public Task RpcRechargeInfo() => Fetch("rpc_recharge_info", "", RechargeData.Parser, reply => rechargeData = reply);

    /// <summary>
    /// AnnounceTotals is passed as the page callback and not called in the reply handler, which
    /// only stores the totals.
    /// </summary>
    public Task RpcTotalRechargeInfo() =>
        Fetch(
            C_SMsg.RpcTotalRechargeInfo,
            "",
            TotalRechargeDatas.Parser,
            reply => TotalRechargeDatas = reply,
            AnnounceTotals
        );

    /// <summary>
    /// Claims several rows in one call, with the ids sent as a JSON list. It does not run
    /// AnnounceTotals, so a waiting UpdateFirstRechargePage stays until RpcTotalRechargeInfo next
    /// succeeds.
    /// </summary>
    public Task RpcTotalRechargeReward(List<int> tableId, Action? UpdatePage = null) =>
        Claim(
            C_SMsg.RpcTotalRechargeReward,
            PlainJson.Write(tableId),
            TotalRechargeDatas.Parser,
            reply => TotalRechargeDatas = reply,
            UpdatePage
        );

    public Task RpcContinueRechargeInfo() =>
        Fetch(
            "rpc_continue_recharge_info",
            "",
            ContinueRechargeDatas.Parser,
            reply => ContinueRechargeInfo = reply,
            () => UpdateBadges(RedDotType.ContinueRecharge)
        );

    /// <summary>The grade's running round of the streak, or null.</summary>
    public ContinueRechargeRound? StreakRound(int grade) =>
        ContinueRechargeInfo.Datas.GetValueOrDefault(grade)?.Rounds.FirstOrDefault();

    /// <summary>The row's day is earned in the running round and not yet taken, as the server asks.</summary>
    public bool StreakDayClaimable(DRContinueRecharge row) =>
        StreakRound(row.Grade) is { } round
        && !round.ClaimedDays.Contains(row.Days)
        && RechargeStreaks.IsComplete(row, round.Day, round.Amount);

    /// <summary>
    /// Takes the row's day of the streak with the reward pop-up, when it is earned and not yet taken, then runs
    /// <paramref name="redraw"/>. A day that cannot be taken sends nothing.
    /// </summary>
    public void ClaimStreakDay(DRContinueRecharge row, Action? redraw = null)
    {
        if (StreakDayClaimable(row))
            ReqReceiveContinueRecharge(row.Id, redraw).Forget();
    }

    private Task ReqReceiveContinueRecharge(int id, Action? callback = null) =>
        Claim(
            "rpc_continue_recharge_reward",
            id,
            ContinueRechargeDatas.Parser,
            reply =>
            {
                // Stored before the redraw and the badges, since both may ask StreakDayClaimable,
                // which must find the day among the claimed ones.
                ContinueRechargeInfo = reply;
                callback?.Invoke();
                UpdateBadges(RedDotType.ContinueRecharge);
                ReportChange(reply);
                // If the row is not in the table, only this event is skipped; the claim stands.
                if (Utils.Table.Load<DRContinueRecharge>(id) is { } row)
                    ChannelLogic.SendEvent(EMEvent.ContinueRecharge, "Grade", $"{row.Grade}", "id", $"{id}");
            }
        );

    public Task RpcRechargeSevenDayRewardInfo(int tableid, Action? callback = null) =>
        Fetch(
            "rpc_recharge_seven_day_reward",
            new ReqRechargeSevenDayRewardInfo { Id = tableid },
            RechargeSevenDayReward.Parser,
            reply => ManyDaysLimitsPackge = reply,
            callback
        );

    /// <summary>
    /// The answer to a claim is the same record as the one RpcRechargeSevenDayRewardInfo loads, so
    /// no second request is needed to show the day as taken.
    /// </summary>
    public Task RpcGetRewardRechargeSevenDay(int today, int tableid, Action? callback = null) =>
        Fetch(
            "rpc_get_recharge_seven_day_reward",
            new ReqGetRewardRechargeSevenDay { Today = today, Id = tableid },
            RechargeSevenDayReward.Parser,
            reply => ManyDaysLimitsPackge = reply,
            callback
        );

    private void AnnounceTotals()
    {
        RefreshFirstPage?.Invoke();
        UpdateBadges(RedDotType.FirstRecharge, RedDotType.CumuAward);
        // This badge is refreshed only once its function is unlocked.
        if (FuncUnLock(Function.GachaActivity))
            UpdateBadges(RedDotType.GachaActivity);
        // Cleared before it is run, so that a callback which registers itself again is kept for
        // the next arrival and not wiped.
        var waiting = UpdateFirstRechargePage;
        UpdateFirstRechargePage = null;
        waiting?.Invoke();
    }
}
