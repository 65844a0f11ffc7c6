using proto.user;

namespace Lanternmarch.Client;

public sealed class DataUIPatrol : IUIDisplayData
{
    public DRPatrol? Patrol;
}

public sealed class ControllerUIPatrol : UIController<DataUIPatrol>
{
    public static DRPatrol? GetPatorl()
    {
        var total = ClientEntry.Global.GetTeamTotalLevel();
        return Utils
            .Table.Rows<DRPatrol>()
            .FirstOrDefault(row => row.CurrentLevel is [var low, var high] && low <= total && total <= high);
    }

    protected override void OnInitDisplayData()
    {
        SetGlobalDataChangeCall<PatrolData>(RefreshData);
        SetGlobalDataChangeCall<BountyData>(RefreshData);
        RefreshData();
    }

    private void RefreshData()
    {
        DisplayData.Patrol = GetPatorl();
        DisplayDataChange();
    }
}

/// <summary>The patrol's income and the quick patrol, with the bounty board on a second tab.</summary>
public sealed class UIPatrol : UIDisplay<DataUIPatrol>
{
    private const int BountyPage = 0;
    private const int PatrolArea = 1;

    public Text Title = null!;
    public PatrolPage Patrol = null!;
    public FastPatrolPage FastPatrol = null!;
    public UIOfferAward Board = null!;
    public GameObject FastSelect = null!;
    public GameObject FastUnSelect = null!;
    public GameObject[] Pages = [];

    /// <summary>The header's gold, which the patrol's page shows and the bounties' page, as its own screen, does not.</summary>
    public GameObject? Gold;

    /// <summary>Each is named by the number of its page.</summary>
    public Toggle[] PageToggles = [];

    private bool IsPatrol = true;
    private int ShowPage = PatrolArea;

    public override void OnClickBackGround()
    {
        if (IsPatrol || ShowPage == BountyPage)
            CloseSelf();
        else
            OnClickPotal();
    }

    public void OnSelectTab(int index) => OnClickPageToggle(PageToggles[index]);

    public void OnClickPageToggle(Toggle toggle)
    {
        if (!toggle.IsOn)
            return;

        ShowPage = Utils.ConvertInt(toggle.Name);
        foreach (var (number, page) in Pages.Index())
            page.SetActive(number == ShowPage);
        Gold?.SetActive(ShowPage != BountyPage);
        if (ShowPage == BountyPage)
            ChannelLogic.SendPageEvent(ShuShuPage.悬赏任务);
        OnRefreshView(null);
    }

    public void OnClickPotal()
    {
        IsPatrol = true;
        Refresh();
    }

    public void OnClickFastPotral()
    {
        IsPatrol = false;
        Refresh();
    }

    public void OnClickDesc() => Utils.UI.OpenUI(Const.Path.PrefabUI.UICommonCheckTips, "UIPatrol_Tips");

    protected override void OnInitDisplay()
    {
        ChannelLogic.SendPageEvent(ShuShuPage.巡逻界面);
        GlobalComponent.ShowRewardNoticeUI = true;
        PageToggles[BountyPage].SetActive(ClientEntry.Global.FuncUnLock(Const.TableDefine.Function.OfferAward));
    }

    protected override void OnDestoryDisplay() => GlobalComponent.ShowRewardNoticeUI = false;

    protected override void OnRefreshView(object? customParam)
    {
        if (ShowPage == BountyPage)
            Board.Refresh();
        else
            Refresh();
    }

    private void Refresh()
    {
        Patrol.SetActive(IsPatrol);
        FastPatrol.SetActive(!IsPatrol);
        FastUnSelect.SetActive(IsPatrol);
        FastSelect.SetActive(!IsPatrol);
        Title.SetText(IsPatrol ? "Tips_PatrolReward" : "Tips_QuickPatrol");
        if (IsPatrol)
            Patrol.Refresh(DisplayData.Patrol);
        else
            FastPatrol.Refresh(DisplayData.Patrol);
    }
}
