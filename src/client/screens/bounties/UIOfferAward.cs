/*
 * Shows the bounty board and sends the player's requests about it to the server. The controller
 * listens for changes of BountyData, and the window answers a refresh by having UIOfferAward
 * destroy its cards and build them anew from the sorted tasks. The requests pass ReportChange as
 * their callback, which posts an event under the name BountyData and so leads back to a redraw.
 * IsClaimable, Claim and ReportChange are static because the mission cards and the other bounty
 * windows use them too.
 */
using proto.consts;
using proto.user;

namespace Lanternmarch.Client;

public sealed class DataUIOfferAward : IUIDisplayData;

public sealed class ControllerUIOfferAward : UIController<DataUIOfferAward>
{
    protected override void OnInitDisplayData()
    {
        SetGlobalDataChangeCall<BountyData>(() => DisplayDataChange());
        DisplayDataChange();
    }
}

/// <summary>The window of the bounty board: it draws the board again whenever it is shown.</summary>
public sealed class BountyWindow : UIDisplay<DataUIOfferAward>
{
    public UIOfferAward Board = null!;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay() => ChannelLogic.SendPageEvent(ShuShuPage.悬赏任务);

    protected override void OnRefreshView(object? customParam) => Board.Refresh();
}

/// <summary>The bounty board: missions to send heroes on.</summary>
public sealed class UIOfferAward : GameComponent
{
    public const int PrivilegeCardId = 10401;
    private const int DiamondId = 1005000;
    private const int GradeWorthAWarning = 3;

    public Transform Root = null!;
    public OfferAwardItem Item = null!;
    public GameObject Nothing = null!;
    public Text Desc = null!;
    public GameObject AutoBounty = null!;
    public GameObject AutoBountyDesc = null!;
    public Toggle AutoBountyToggle = null!;
    public Text ActiveState = null!;
    public ItemCommonConsume Consume = null!;
    public ItemCommonConsume RefreshTickets = null!;
    public GameObject FreeDesc = null!;
    public ItemCommonConsume FreeConsume = null!;
    public Text RemingRefreshTime = null!;
    public GameObject OnekeyRecevied = null!;

    private static GlobalComponent Global => ClientEntry.Global;

    private static BountyData Bounties => Global.BountyData;

    private static int TicketId => Const.GetTableConst(consts.BountyRefreshCostItemId);

    /// <summary>
    /// With EndTime 100 a task can be claimed from 101 on, not at 100. The first test rules out an
    /// EndTime of 0, which is a mission not sent out.
    /// </summary>
    public static bool IsClaimable(BountyTask task) => task.EndTime >= 1 && task.EndTime < Utils.TimeHelp.CurTime;

    /// <summary>
    /// The event name has to match the type the controller subscribes to, or the board would stay
    /// as it was after an answer.
    /// </summary>
    public static void ReportChange() => DataContainerUpdateEventManager.AddEvent(nameof(BountyData), Bounties);

    /// <param name="positions">In the server's list.</param>
    public static void Claim(List<int> positions)
    {
        GlobalComponent.ShowingRewards(() => Global.RpcBountyFinish(positions, ReportChange)).Forget();
    }

    public override void Refresh(object? userdata = null)
    {
        Root.DestroyChildren();
        foreach (var (index, task) in Global.SortBounty().Index())
            Utils.UI.InstantiateUI(Item, Root).Refresh(index, task);
        Nothing.SetActive(Bounties.Tasks.Count == 0);
        OnekeyRecevied.SetActive(Bounties.Tasks.Any(IsClaimable));
        Consume.ShowTotalNum(BountyVouchers.ItemId);
        // Written after ShowTotalNum, so that held and cap, such as 3/10, are what the label ends
        // up with.
        Consume.Count.SetTextEx($"{BountyVouchers.Held}/{BountyVouchers.Cap}");
        RefreshTickets.ShowTotalNum(TicketId);
        ShowPrivilege();
        ShowRefreshCost();
    }

    public void OnClickSpeicalPower() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIOfferAwardSpecialPower);

    public void OnClickFreeConsumeInfo() => Utils.UI.OpenUI(Const.Path.PrefabUI.UIAccess, (TicketId, 1));

    public void OnClickInfor() => Utils.UI.OpenUI(Const.Path.PrefabUI.UICommonCheckTips, "Tips_BountyRecharge_help");

    public void OnClickAutoPatch()
    {
        // The switch moves once the server has agreed.
        AutoBountyToggle.SetIsOnWithoutNotify(Bounties.AutoDispatch);
        // The value sent is the opposite of the current setting: 0 while automatic dispatch is on,
        // 1 while it is off.
        Global.RpcSetAutoDispatch(Bounties.AutoDispatch ? 0 : 1, ReportChange).Forget();
    }

    public void OnClickFreeRefrsh()
    {
        static void Send() => Global.RpcBountyRefresh(ReportChange).Forget();

        // Checked before the question below, so that nobody confirms a refresh that cannot go
        // ahead.
        if (!CanRefreshOrTip())
            return;

        // A mission with heroes on it does not count, and a task without a table row compares as
        // false. A grade 3 mission with no heroes raises the question; a grade 5 one with heroes
        // does not.
        var losesAGoodOne = Bounties.Tasks.Any(task =>
            task.RoleIds.Count == 0 && Utils.Table.Load<DRBountyMission>(task.Id)?.Lv >= GradeWorthAWarning
        );
        if (losesAGoodOne)
            Utils.UI.OpenMsgBox("Tips_Bounty_Task", Send);
        else
            Send();
    }

    public void OnClickOnekeyRecevied()
    {
        // Index runs before Where, so the numbers are places in the server's list: with the tasks
        // at 1 and 3 of four claimable the result is [1, 3], not [0, 1].
        List<int> positions =
        [
            .. Bounties.Tasks.Index().Where(task => IsClaimable(task.Item)).Select(task => task.Index),
        ];
        if (positions.Count == 0)
            Utils.UI.OpenUITips("Tips_Bounty_NoReward");
        else
            Claim(positions);
    }

    private void ShowPrivilege()
    {
        // Two privileges are read here: this one swaps the automatic switch for its description,
        // the other decides the activated label.
        var automatic = Global.EnablePrivilege(PrivilegeType.AutoBountyPurpleTask);
        Desc.SetText(Utils.Table.Load<DRPrivilegeCard>(PrivilegeCardId)?.Desc.FirstOrDefault());
        ActiveState.SetText(
            Global.EnablePrivilege(PrivilegeType.RefreshBountyTask) ? "Tips_Activated" : "Tips_SkillLocked"
        );
        AutoBounty.SetActive(automatic);
        AutoBountyDesc.SetActive(!automatic);
        // Set without notifying, so that drawing the board does not raise the toggle's change
        // event.
        AutoBountyToggle.SetIsOnWithoutNotify(Bounties.AutoDispatch);
    }

    /// <summary>What the next refresh costs: nothing while free ones are left, else a ticket or, without one, diamonds.</summary>
    private static (int Item, int Count)? RefreshPrice() =>
        Bounties.RefreshTimes < Const.GetTableConst(consts.BountyRefreshFreeTimes) ? null
        : Global.GetItemCount(TicketId) < 1 ? (DiamondId, Const.GetTableConst(consts.BountyRefreshCostDiamondNum))
        : (TicketId, Const.GetTableConst(consts.BountyRefreshCostItemNum));

    private static int RefreshesLeft => Const.GetTableConst(consts.BountyRefreshDailyMaxTimes) - Bounties.RefreshTimes;

    // The server refuses a refresh past the day's limit, one it is not paid for, and one that would replace nothing.
    private static bool CanRefreshOrTip()
    {
        // The first failed test gives its tip and ends the check. The second counts tasks with an
        // end time, so finished missions still in the list fill the board as well as running ones.
        if (RefreshesLeft < 1)
            Utils.UI.OpenUITips("Tips_Count_NotEnough");
        else if (Bounties.Tasks.Count(task => task.EndTime > 0) >= BountyBoard.Size)
            Utils.UI.OpenUITips("Bounty_AllUnderWay");
        else
            return RefreshPrice() is not { } price
                || Global.CanPayOrTip([KeyValuePair.Create(price.Item, price.Count)]);
        return false;
    }

    private void ShowRefreshCost()
    {
        var price = RefreshPrice();
        FreeDesc.SetActive(price is null);
        // FreeConsume carries the price of a paid refresh and is hidden while the next one is
        // free.
        if (price is { } paid)
            FreeConsume.Refresh(paid.Count, paid.Item);
        else
            FreeConsume.Hide();
        RemingRefreshTime.SetText("Bounty_RefreshTimes", RefreshesLeft);
    }
}
