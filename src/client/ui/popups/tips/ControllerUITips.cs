/*
 * Copies a tip's content and language flag into the display data, then signals the change once
 * both are set.
 */
namespace Lanternmarch.Client;

public sealed class DataUITips : IUIDisplayData
{
    public string content = "";
    public bool language;
}

public sealed class ControllerUITips : UIController<DataUITips, Utils.UIParameter.UITips>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UITips tip)
    {
        DisplayData.content = tip.content;
        DisplayData.language = tip.language;
        DisplayDataChange();
    }
}
