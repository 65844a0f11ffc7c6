/*
 * Copies the text of an announcement request into the display data before signalling the change,
 * so that the view reads the new content.
 */
namespace Lanternmarch.Client;

public sealed class DataUIRollingAnnouncement : IUIDisplayData
{
    public string content = "";
}

public sealed class ControllerUIRollingAnnouncement
    : UIController<DataUIRollingAnnouncement, Utils.UIParameter.UIRollingAnnouncement>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UIRollingAnnouncement notice)
    {
        DisplayData.content = notice.content;
        DisplayDataChange();
    }
}
