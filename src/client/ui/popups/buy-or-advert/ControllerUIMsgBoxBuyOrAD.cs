/*
 * Passes the offer on as display data, with a fresh default offer in place of null, and then
 * signals the change.
 */
namespace Lanternmarch.Client;

public sealed class DataUIMsgBoxBuyOrAD : IUIDisplayData
{
    public Utils.UIParameter.UIMsgBoxBuyOrAD Data = new();
}

public sealed class ControllerUIMsgBoxBuyOrAD : UIController<DataUIMsgBoxBuyOrAD, Utils.UIParameter.UIMsgBoxBuyOrAD?>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UIMsgBoxBuyOrAD? offer)
    {
        DisplayData.Data = offer ?? new();
        DisplayDataChange();
    }
}
