using proto.task;
using proto.user;

namespace Lanternmarch.Client;

/// <summary>The pages after the first have the numbers of their task types.</summary>
public enum TaskChildPage
{
    Sign,
    Day,
    Week,
    Achieve,
}

public sealed class DataUITask : IUIDisplayData
{
    public int StartPage;
}

public sealed class ControllerUITask : UIController<DataUITask, int>
{
    protected override void OnInitDisplayData(int parameter)
    {
        DisplayData.StartPage = parameter;
        SetGlobalDataChangeCall<SignInInfo>(() => DisplayDataChange());
        SetGlobalDataChangeCall<TaskInfo>(() => DisplayDataChange());
        DisplayDataChange();
    }
}

/// <summary>The sign-in calendar, the daily and weekly tasks and the achievements.</summary>
public sealed class UITask : UIDisplay<DataUITask>
{
    public UITabBar Tabs = null!;

    /// <summary>One for each page; the task pages share theirs.</summary>
    public GameObject[] PageRoot = [];
    public MedalsInfo[] MedalsInfo = [];
    public GameObject[] PageReddot = [];

    private bool _redrawsEverySecond;

    public int PageIndex { get; private set; }

    public override void ShowSubPage(int pageIndex)
    {
        PageIndex = Math.Clamp(pageIndex, 0, PageRoot.Length - 1);
        Tabs.SelectedIndex = PageIndex;
        Redraw();
    }

    public void OnClickToogle(int page)
    {
        if (page != PageIndex)
            ShowSubPage(page);
    }

    public override void OnClickBackGround() => CloseSelf();

    public override bool IsEnableUpdate1S() => true;

    public override void OnUpdate1S(float elapsed)
    {
        if (_redrawsEverySecond)
            Redraw();
    }

    protected override void OnInitDisplay()
    {
        _redrawsEverySecond = IsTopActive();
        ShowSubPage(DisplayData.StartPage);
    }

    protected override void OnRefreshView(object? customParam) => Redraw();

    // The current page is never switched off in passing: that would end a press or a drag.
    private void Redraw()
    {
        var current = PageRoot[PageIndex];
        foreach (var (page, root) in PageRoot.Index())
        {
            root.SetActive(root == current);
            MedalsInfo[page].SetActive(page == PageIndex);
            PageReddot[page].SetActive(RedDotManage.CheckCustomArgs(RedDotType.TaskChildPage, page));
        }
        current.GetComponent<SignInTranslate>()?.Refresh();
        current.GetComponent<AchievementLevel>()?.Refresh((TaskChildPage)PageIndex);
    }
}
