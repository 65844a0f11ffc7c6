/*
 * Shows the regular patrol: income, time on duty and the haul so far. Refresh draws everything
 * from the table row and the shared patrol record, then starts a ticker that calls Tick to move
 * the clock. Tick stops the ticker when the time limit is reached, and OnClear stops it when the
 * page is cleared. Claiming goes through the voucher check before the request is sent.
 */
using proto.consts;
using proto.user;

namespace Lanternmarch.Client;

/// <summary>The hourly income, the time on patrol and what has piled up.</summary>
public sealed class PatrolPage : GameComponent
{
    public Text CountDown = null!;
    public ItemCommonConsume[] Income = [];
    public Transform Root = null!;
    public ItemCommonPrefab Item = null!;
    public Image ReceviedImage = null!;
    public Text tips = null!;

    /// <summary>Stands in for <see cref="tips"/> while the stores could not take all of the haul.</summary>
    public Text Full = null!;
    public GameObject Nothing = null!;

    internal const string PatrolKeptOut = "Patrol_KeptOut";

    private SchedulerComponent.SchedulerHandle? ticker;

    private static GlobalComponent Global => ClientEntry.Global;

    private static PatrolData Record => Global.PatrolData ?? new();

    /// <summary>
    /// In seconds; the table's limit plus what the player's privileges add.
    /// </summary>
    public static int GetMaxTime() =>
        Const.GetTableConst(consts.PatrolMaxGainTime)
        + (int)Global.GetPrivilegeTotalValue(PrivilegeType.PatrolMaxTimeAdd);

    public override void Refresh(object? userdata = null)
    {
        if (userdata is not DRPatrol row)
            return;

        // Zip stops at the shorter list, so widgets beyond the row's items would keep old figures
        // unless all are hidden first.
        Array.ForEach(Income, widget => widget.Hide());
        foreach (var (widget, item) in Income.Zip(row.SingleFixedReward.Keys))
            widget.Refresh(Global.GetPatrolBaseIncome(item), item);
        tips.SetText("Tips_PatrolTime", GetMaxTime() / TimeSpan.SecondsPerHour);
        // The record keys its rewards by text, while the store check and the reward display take
        // numeric ids.
        var haul = Record.Rewards.Select(entry => KeyValuePair.Create(Utils.ConvertInt(entry.Key), entry.Value));
        Root.ShowRewards(Item, haul.Select(entry => new DropInfo(entry.Key, entry.Value)));
        var full = GlobalComponent.KeptOutWords(Global.KeptOutOf(haul), PatrolKeptOut);
        Full.SetActive(full != "");
        Full.SetTextEx(full);
        tips.SetActive(full == "");
        Nothing.SetActive(Record.Rewards.Count == 0);
        ReceviedImage.SetGray(Record.Rewards.Count == 0);
        // Drops the ticker of an earlier Refresh; otherwise both would run and the handle of the
        // first would be lost.
        OnClear();
        ticker = ClientEntry.Scheduler.SchedulerTrigger(1, this, _ => Tick(), SchedulerComponent.InvalidTimes);
        // Draws the clock at once instead of leaving the old text until the ticker first fires.
        Tick();
    }

    public override void OnClear() => ClientEntry.Scheduler.Unscheduler(ticker);

    public void OnClickRecevied()
    {
        if (Record.Rewards.Count > 0)
            BountyVouchers.Receive(Record.Rewards.GetValueOrDefault($"{BountyVouchers.ItemId}"), OnReceive);
        else
            Utils.UI.OpenUITips("Tips_RewardLost");
    }

    private static void OnReceive()
    {
        GlobalComponent.ShowingRewards(() => Global.RpcPatrolReward()).Forget();
    }

    private void Tick()
    {
        // Steps already counted are added to the time since CountBeginTime. With steps of 600
        // seconds, 2 of them and 500 seconds since then make 1700.
        var elapsed = Utils.TimeHelp.CurTime + Record.Count * Cycles.PatrolStepSeconds - Record.CountBeginTime;
        if (elapsed < GetMaxTime())
        {
            var shown = TimeSpan.FromSeconds(elapsed + 1);
            // Whole hours are taken from the total, so a patrol longer than a day reads 25:00:00
            // and not 01:00:00.
            CountDown.SetTextEx($"{(int)shown.TotalHours:D2}:{shown.Minutes:D2}:{shown.Seconds:D2}");
            return;
        }

        // The limit is reached and the text no longer changes, so the ticker ends here; the next
        // Refresh starts a new one.
        OnClear();
        CountDown.SetText("MaxTime_Warning");
    }
}
