/*
 * Fills the message box's display data from a request, or from default parameters when the request
 * is null, then signals the change.
 */
namespace Lanternmarch.Client;

public sealed class DataUIMessageBox : IUIDisplayData
{
    public Utils.UIParameter.UIMessageBox Datas = new();
}

public sealed class ControllerUIMessageBox : UIController<DataUIMessageBox, Utils.UIParameter.UIMessageBox?>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UIMessageBox? request)
    {
        DisplayData.Datas = request ?? new();
        DisplayDataChange();
    }
}
