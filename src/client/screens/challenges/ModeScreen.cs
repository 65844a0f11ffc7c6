namespace Lanternmarch.Client;

/// <summary>A challenge mode's screen: its pages behind tabs named by their numbers, redrawn when heroes change.</summary>
public abstract class ModeScreen<TData> : UIDisplay<TData>
    where TData : IUIDisplayData
{
    public GameComponent[] Pages = [];

    protected int curPageIndex;

    public override void OnClickBackGround() => CloseSelf();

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
