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

/// <summary>A page of help. The window is as tall as its text needs, up to its template's height, and then scrolls.</summary>
public sealed class UICommonCheckTips : UIDisplay<DataUICommonCheckTips>
{
    public Text label = null!;
    public RectTransform Window = null!;
    public RectTransform Page = null!;
    public RectTransform Content = null!;

    /// <summary>Short enough to stay a dialog rather than a strip.</summary>
    public float MinHeight = 320;

    private float _tallest;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnRefreshView(object? customParam)
    {
        // An empty key shows nothing, also in a window that showed a text before.
        if (DisplayData.content == "")
            label.SetTextEx("");
        else
            label.SetText(DisplayData.content, lineBreaks: true);
        if (_tallest == 0)
            _tallest = Window.Size.Y;
        Window.Size = Window.Size with { Y = _tallest };
        Layout.Rebuild(Window);

        var frame = Window.Size.Y - Page.Size.Y;
        Window.Size = Window.Size with { Y = Mathf.Clamp(Content.Size.Y + frame, MinHeight, _tallest) };
        Layout.Rebuild(Window);
    }
}
