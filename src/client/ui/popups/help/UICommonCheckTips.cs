namespace Lanternmarch.Client;

public sealed class DataUICommonCheckTips : IUIDisplayData
{
    public string content = "";
}

public sealed class ControllerUICommonCheckTips : UIController<DataUICommonCheckTips, string?>
{
    protected override void OnInitDisplayData(string? key)
    {
        DisplayData.content = key ?? "";
        DisplayDataChange();
    }
}

/// <summary>A page of help.</summary>
public sealed class UICommonCheckTips : UIDisplay<DataUICommonCheckTips>
{
    public Text label = null!;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnRefreshView(object? customParam) => label.SetText(DisplayData.content, lineBreaks: true);
}
