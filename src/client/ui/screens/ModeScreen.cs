using static Lanternmarch.Client.Const.TableDefine.Level;

namespace Lanternmarch.Client;

/// <summary>A challenge mode's screen: its pages behind tabs named by their numbers, redrawn when heroes change.</summary>
public abstract class ModeScreen<TData> : UIDisplay<TData>
    where TData : IUIDisplayData
{
    public GameComponent[] Pages = [];

    protected int curPageIndex;

    /// <summary>
    /// The team whose heroes are brought up to date as the screen opens, and the page that its opening reports; none
    /// for a screen that opens in a way of its own.
    /// </summary>
    protected virtual (TeamType Team, ShuShuPageAtt Page)? Opening => null;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay()
    {
        if (Opening is not var (team, page))
            return;

        Utils.Game.SyncTeamHeroData(team, null);
        ChannelLogic.SendPageEvent(page);
    }

    public void OnSelectTab(int index) => ShowPage(index);

    protected override void OnRefreshView(object? customParam) =>
        Pages.ElementAtOrDefault(curPageIndex)?.CustomUpdateData();

    private void ShowPage(int index)
    {
        curPageIndex = index;
        foreach (var (number, page) in Pages.Index())
        {
            if (number == curPageIndex)
                page.CustomUpdateData();
            else
                page.Hide();
        }
    }
}

/// <summary>The controller of a mode's screen, which redraws it when the heroes change.</summary>
public abstract class ModeController<TData> : UIController<TData>
    where TData : IUIDisplayData
{
    protected override void OnInitDisplayData()
    {
        SetGlobalDataChangeCall<HeroCardModel>(RefreshData);
        DisplayDataChange();
    }

    private void RefreshData() => DisplayDataChange();
}
