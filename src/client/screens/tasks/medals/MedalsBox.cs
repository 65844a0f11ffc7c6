/*
 * Shows one milestone of a reward bar and claims it on a tap. The Refresh overloads take a medal
 * milestone or a sign-in one, store its page and rewards, and pass the numbers to Show, which
 * works out Recevied and CanRecevied; OnClick relies on these. SingleItem is a separate route for
 * a bar with one milestone: it puts the claim on the reward's icon and leaves both properties
 * unchanged.
 */
using proto.task;
using proto.user;

namespace Lanternmarch.Client;

/// <summary>One milestone of a <see cref="MedalsInfo"/>.</summary>
public sealed class MedalsBox : ComponentBase
{
    /// <summary>
    /// These are values of Page for which ReportClaim sends an event; other pages send none.
    /// </summary>
    private const int SevenDayType = 1001;
    private const int FirstObjectiveType = 3001;
    private const int LastObjectiveType = 3003;

    public Text MedalsNum = null!;
    public GameObject Reddot = null!;
    public GameObject? highlight;
    public GameObject? closeImg;
    public GameObject? openImg;
    public ItemCommonPrefab? Item;

    /// <summary>The box shows its reward's icon.</summary>
    public bool ShowReward;

    /// <summary>
    /// The milestone last drawn, which SingleItem also uses to skip a redraw. The sign-in Refresh
    /// does not set it.
    /// </summary>
    private int curActivityID;
    private Dictionary<int, int> Rewards = [];

    /// <summary>Outside the task screen, the milestone's task type.</summary>
    public TaskChildPage Page { get; private set; }
    public bool Recevied { get; private set; }
    public bool CanRecevied { get; private set; }

    public void Refresh(TaskInfo task, DRActivity milestone)
    {
        (curActivityID, Page, Rewards) = (milestone.Id, (TaskChildPage)milestone.Type, milestone.Award);
        Show(milestone.MedalsNum, task.MedalNum, MedalsInfo.IsRecevied(task, milestone.Id));
        foreach (var (id, count) in Rewards)
            Item?.RefreshData(id, count);
        Item?.GameObject.SetActive(ShowReward);
    }

    public void Refresh(DRSignInCumulative milestone, SignInAward award)
    {
        // The mark counts days over all rounds, to be comparable with CountDay. If a round had 30
        // days, a box requiring 4 would be marked 34 at an AwardDay of 33; with a CountDay of 36
        // it could then be claimed, as 33 is below the mark and 36 is not.
        var mark = MedalsInfo.MarkOf(milestone, award);
        (Page, Rewards) = (TaskChildPage.Sign, milestone.Reward);
        Show(mark, award.CountDay, award.AwardDay >= mark);
    }

    public void SingleItem(DRActivity milestone, bool recevied, bool canRecevied)
    {
        Reddot.SetActive(canRecevied);
        if (Item is null)
            return;

        // The icon is drawn again only for another milestone, while the flags below are set on
        // each call. The milestone needs at least one award, or First throws.
        if (curActivityID != milestone.Id)
        {
            var (id, count) = milestone.Award.First();
            Item.RefreshData(id, count);
            curActivityID = milestone.Id;
        }
        Item.SetIsRecevied(recevied);
        Item.SetCanRecevied(canRecevied);
        Item.DisableTouch(!canRecevied);
        // This claim names the one milestone by its id, whereas Claim sends only the page.
        Item.RegistInvoke(_ =>
        {
            GlobalComponent.ShowingRewards(() => ClientEntry.Global.RpcGetTaskMedalAward(milestone.Id)).Forget();
        });
    }

    public void OnClick()
    {
        if (CanRecevied)
            Claim();
        else if (ShowReward)
            Item?.ClickItem();
        else
            Utils.UI.OpenUI(Const.Path.PrefabUI.UIItemRewards, (Rewards, new Vector2(TF.Position.X, TF.Position.Y)));
    }

    /// <summary>
    /// Reaching the mark exactly is enough, and a claimed box can no longer be claimed whatever the
    /// count.
    /// </summary>
    private void Show(int mark, int reached, bool received)
    {
        (Recevied, CanRecevied) = (received, !received && reached >= mark);
        MedalsNum.SetTextEx($"{mark}");
        Reddot.SetActive(CanRecevied);
        highlight?.SetActive(CanRecevied);
        openImg?.SetActive(Recevied);
        closeImg?.SetActive(!Recevied);
    }

    /// <summary>
    /// Only the medal request is given ReportClaim, so a sign-in claim sends no event from here.
    /// </summary>
    private void Claim()
    {
        GlobalComponent
            .ShowingRewards(() =>
                Page == TaskChildPage.Sign
                    ? ClientEntry.Global.RpcSignInAward_Old()
                    : ClientEntry.Global.ReqOneKeyTaskMedalAward((int)Page, ReportClaim)
            )
            .Forget();
    }

    private void ReportClaim()
    {
        var name = (int)Page switch
        {
            SevenDayType => EMEvent.SevenDaysTask,
            >= FirstObjectiveType and <= LastObjectiveType => EMEvent.ObjectiveTask,
            _ => null,
        };
        if (name is not null)
            ChannelLogic.SendEvent(name, "TaskType", $"{(int)Page}", "TaskId", $"{curActivityID}");
    }
}
