/*
 * Draws one bounty mission as a card and handles the clicks on it. Refresh takes a task from the
 * board, looks up its table row and fills the widgets; ShowState then derives the state from the
 * task's end time and switches the bounty, fast-finish and reward parts to match. While the
 * mission runs, a scheduled Tick repeats ShowState until the state turns to Reward, then has the
 * board redrawn. The fast and reward clicks test the stored state, so they do nothing before the
 * first Refresh.
 */
using proto.user;

namespace Lanternmarch.Client;

/// <summary>One mission on the bounty board.</summary>
public sealed class OfferAwardItem : GameComponent
{
    public Image BgImage = null!;
    public Image Icon = null!;
    public new Text Name = null!;
    public Text Time = null!;
    public GameObject TimeRoot = null!;
    public ItemCommonPrefab Item = null!;
    public GameObject BountyRoot = null!;
    public ItemCommonConsume BountyConsume = null!;
    public Image FastRoot = null!;
    public ItemCommonConsume FastConsume = null!;
    public GameObject RewardRoot = null!;
    public GameObject ReddotBounty = null!;

    /// <summary>By the mission's grade.</summary>
    public Sprite[] Frames = [];

    /// <summary>The position in the server's list, by which calls name the mission.</summary>
    private int _Index;
    private BountyTask _BountyTask = null!;
    private DRBountyMission mission = null!;
    private State BountyState = State.Empty;
    private SchedulerComponent.SchedulerHandle? Scheduler;

    public enum State
    {
        Empty = 1,
        Bounty = 2,
        Reward = 3,
    }

    private static GlobalComponent Global => ClientEntry.Global;

    /// <param name="index">The position on the board as it is shown.</param>
    public void Refresh(int index, BountyTask bountyTask)
    {
        // A task whose id has no table row is hidden and the fields keep their earlier values;
        // everything below relies on the row.
        if (Utils.Table.Load<DRBountyMission>(bountyTask.Id) is not { } row)
        {
            Hide();
            return;
        }

        // Two offers of one mission are equal as messages.
        _Index = Global.BountyData.Tasks.TakeWhile(task => !ReferenceEquals(task, bountyTask)).Count();
        (_BountyTask, mission) = (bountyTask, row);
        Icon.ShowIcon(row);
        Name.SetText(row.Name);
        Name.SetColor(row.Lv + 1);
        // Grade 1 takes Frames[0]; with five frames a grade of 9 is held at Frames[4]. Frames must
        // hold at least one sprite, because Math.Clamp throws when its upper bound is -1.
        BgImage.Sprite = Frames[Math.Clamp(row.Lv - 1, 0, Frames.Length - 1)];
        // The red dot is asked for by the shown position, not by _Index, which is the place in the
        // server's list.
        ReddotBounty.SetActive(RedDotManage.CheckCustomArgs(RedDotType.BountyItem, index));
        foreach (var (item, count) in row.Reward)
            Item.RefreshData(item, count);
        foreach (var (item, count) in row.Consume)
            BountyConsume.Refresh(count, item);
        foreach (var (item, count) in row.CompleteConsume)
            FastConsume.Refresh(count, item);
        ShowState();
    }

    public override void OnClear() => ClientEntry.Scheduler.Unscheduler(Scheduler);

    public bool EngouchQuickFinish() =>
        mission.CompleteConsume.All(cost => Global.GetItemCount(cost.Key) >= cost.Value);

    public void OnClickBounty() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIOfferAwardDispath, (_Index, _BountyTask));

    public void OnClickFast()
    {
        if (BountyState != State.Bounty || !EngouchQuickFinish())
            return;

        if (Global.NotShowInLogin)
        {
            QuickFinish();
            return;
        }

        // The box names a single item, the last of the costs; an empty list gives item 0 and count
        // 0.
        var (item, count) = mission.CompleteConsume.LastOrDefault();
        Utils.UI.OpenMsgBox(
            new Utils.UIParameter.UIMessageBox
            {
                content = "Tips_BountyComplete_1",
                language = true,
                NotShowTodayDesc = "Tips_BountyComplete_2",
                Logic = Const.TableDefine.MessageBoxNotShowTodayLoigic.BountyQuickFinish,
                ItemId = item,
                ItemCount = count,
                OnOkEvent = QuickFinish,
            }
        );
    }

    public void OnClickReward()
    {
        if (BountyState == State.Reward)
            UIOfferAward.Claim([_Index]);
    }

    private void QuickFinish()
    {
        GlobalComponent.ShowingRewards(() => Global.RpcBountyQuickFinish(_Index, UIOfferAward.ReportChange)).Forget();
    }

    private void ShowState()
    {
        // An end time of 0 is a mission not yet sent out. IsClaimable needs the end to be strictly
        // past, so in the very second of EndTime the mission still counts as running.
        BountyState =
            _BountyTask.EndTime == 0 ? State.Empty
            : UIOfferAward.IsClaimable(_BountyTask) ? State.Reward
            : State.Bounty;
        BountyRoot.SetActive(BountyState == State.Empty);
        FastRoot.SetActive(BountyState == State.Bounty);
        FastRoot.SetGray(!EngouchQuickFinish());
        RewardRoot.SetActive(BountyState == State.Reward);
        TimeRoot.SetActive(BountyState != State.Reward);
        // A mission not yet sent shows its full length, turned from minutes into seconds: 90
        // becomes 5400.
        Time.SetTextEx(
            BountyState == State.Empty
                ? Utils.TimeHelp.CountDownFullTimeToString(mission.Time * TimeSpan.SecondsPerMinute)
                : Utils.TimeHelp.GetSpaceFormatTime(_BountyTask.EndTime)
        );
        // The old handle is dropped before a new trigger is made, since ShowState runs again from
        // Tick and would otherwise pile up schedules.
        OnClear();
        if (BountyState == State.Bounty)
            Scheduler = ClientEntry.Scheduler.SchedulerTrigger(1, this, _ => Tick());
    }

    // The whole board is redrawn at the end, so that nobody pays to finish a mission that is over.
    private void Tick()
    {
        ShowState();
        if (BountyState == State.Reward)
            UIOfferAward.ReportChange();
    }
}
