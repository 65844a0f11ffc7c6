/*
 * Shows the name, stars, picture and story of the companion whose row was passed when the screen
 * was opened. The controller stores that parameter in the display data, from which InitInfo draws.
 */
namespace Lanternmarch.Client;

public sealed class DataUIArtifactStory : IUIDisplayData
{
    public Utils.UIParameter.UIArtifactStory? data;
}

public sealed class ControllerUIArtifactStory()
    : ParameterController<DataUIArtifactStory, Utils.UIParameter.UIArtifactStory>((data, parameter) => data.data = parameter);

/// <summary>Where a companion comes from.</summary>
public sealed class UIArtifactStory : UIDisplay<DataUIArtifactStory>
{
    public Text artName = null!;
    public CollectionStar star = null!;
    public Text storyDesc = null!;
    public Image Icon = null!;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay() => ChannelLogic.SendPageEvent(ShuShuPage.神器故事界面);

    protected override void OnRefreshView(object? customParam) => InitInfo();

    private void InitInfo()
    {
        if (DisplayData.data?.table is not { } row)
            return;
        artName.SetText(row.Name);
        star.SetData(row.StarLv);
        // Story texts mark line breaks with //n, which is turned into a newline only after the
        // text has been looked up.
        storyDesc.SetTextEx(Utils.Text.GetLanguageText(row.Story).Replace("//n", "\n"));
        Icon.ShowIcon(row);
    }
}
