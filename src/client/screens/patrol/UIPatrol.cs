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

    /// <summary>Where the main team walks its round, the leader in front; <see cref="Walker"/> is one hero's place.</summary>
    public Transform Walkers = null!;
    public GameObject Walker = null!;

    /// <summary>The header's gold, which the patrol's page shows and the bounties' page, as its own screen, does not.</summary>
    public GameObject? Gold;

    /// <summary>Each is named by the number of its page.</summary>
    public Toggle[] PageToggles = [];

    private const float WalkerSpacing = 135f;
    private const float RoadWidth = 420f;
    private const float BackRowRise = 40f;
    private const int MostInARow = 5;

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
        ShowTeam();
    }

    /// <summary>
    /// The heroes of the main team, whose levels set the income, walk the road in the order of their places: the first
    /// leads on the right, and a team of more than five walks in two rows, the second behind the first.
    /// </summary>
    private void ShowTeam()
    {
        var team = ClientEntry.Global.HeroTeam.OfType<HeroCardModel>().ToList();
        var rows = team.Count > MostInARow ? 2 : 1;
        var front = (team.Count + rows - 1) / rows;
        var places = team.Select(
            (hero, index) =>
                index < front ? new Place(hero, 0, index, front) : new Place(hero, 1, index - front, team.Count - front)
        );
        // The back row first, and each row from the left, so that those nearer the front are drawn over those behind.
        foreach (
            var (hero, row, at, of) in places.OrderByDescending(place => place.Row).ThenByDescending(place => place.At)
        )
        {
            var spacing = of > 1 ? Math.Min(WalkerSpacing, RoadWidth / (of - 1)) : 0f;
            // A back row as long as the front walks in its gaps, a half step behind.
            var x = ((of - 1) / 2f - at - (row == 1 && of == front ? 0.5f : 0f)) * spacing;
            var walker = Utils.UI.InstantiateUI(Walker, Walkers);
            walker.Name = $"Hero{hero.roleTable.Id}";
            walker.Transform.LocalPosition = new Vector3(x, row * BackRowRise, 0);
            new FigureSlot().Show(
                Utils.Game.GetRoleSkinModel(hero),
                walker.Transform,
                callback: model => model.GetComponent<UISpine>()?.PlayAnimation("walk", isLoop: true)
            );
        }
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

    private readonly record struct Place(HeroCardModel Hero, int Row, int At, int Of);
}
