/*
 * Switches between the lantern page and the companion page. Opening and toggling both go through
 * RefreshPage, which shows the page for curType, refreshes it and reports the view. The hidden
 * page is not refreshed until it is chosen.
 */
namespace Lanternmarch.Client;

public sealed class DataUIArtifact : IUIDisplayData;

public sealed class ControllerUIArtifact : UIController<DataUIArtifact>;

/// <summary>The First Lantern on one page and the companions on the other.</summary>
public sealed class UIArtifact : UIDisplay<DataUIArtifact>
{
    public BasicsArtifactInfo basInfo = null!;
    public SpArtifactInfo spInfo = null!;

    /// <summary>0 for the lantern, anything else for the companions.</summary>
    public int curType;

    public override void OnClickBackGround() => CloseSelf();

    public void OnToggle(int page)
    {
        if (page == curType)
            return;
        curType = page;
        RefreshPage();
    }

    protected override void OnInitDisplay() => RefreshPage();

    protected override void OnRefreshView(object? customParam) { }

    private void RefreshPage()
    {
        basInfo.SetActive(curType == 0);
        spInfo.SetActive(curType != 0);
        if (curType == 0)
        {
            basInfo.Refresh(null);
            ChannelLogic.SendPageEvent(ShuShuPage.基础神器界面);
        }
        else
        {
            // Passing true sorts the strip again and selects its first companion, so an earlier
            // selection is not kept.
            spInfo.Refresh(true);
            ChannelLogic.SendPageEvent(ShuShuPage.高级神器界面);
        }
    }
}
