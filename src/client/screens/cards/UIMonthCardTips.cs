/*
 * Offers one card in a pop-up, in the full or the brief panel according to the card's Type. The
 * controller copies the opener's parameter into the display data and signals the change; the
 * display reads that data on refresh, sizes the window and draws the chosen panel. A purchase
 * returns through the panel's callback, which closes the pop-up and then runs the opener's
 * callback.
 */
namespace Lanternmarch.Client;

public sealed class DataUIMonthCardTips : IUIDisplayData
{
    public Action? _callBack;
    public bool IsMonthCard;
    public DRPrivilegeCard? table;
}

public sealed class ControllerUIMonthCardTips : UIController<DataUIMonthCardTips, Utils.UIParameter.UIMonthCardTips>
{
    /// <summary>
    /// Set by the first parameter; later ones return before anything is copied or signalled.
    /// </summary>
    private bool published;

    protected override void OnInitDisplayData(Utils.UIParameter.UIMonthCardTips parameter)
    {
        if (published)
            return;

        published = true;
        (DisplayData._callBack, DisplayData.IsMonthCard, DisplayData.table) = (
            parameter._callBack,
            parameter.IsMonthCard,
            parameter.table
        );
        DisplayDataChange();
    }
}

/// <summary>One card, offered in a pop-up that closes once it is bought.</summary>
public sealed class UIMonthCardTips : UIDisplay<DataUIMonthCardTips>
{
    private const int FullPanel = 1;

    // The template's height holds the full card; the card in brief needs less.
    private const float BriefHeight = 620;

    public MonthCardNoAds info = null!;
    public UIMonthInfo superMonth = null!;
    public RectTransform Window = null!;

    /// <summary>
    /// Read from the window on the first refresh, before the brief height can overwrite it. From a
    /// template of 900, a brief card sets 620 and a later full card returns to 900.
    /// </summary>
    private float _fullHeight;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnRefreshView(object? customParam)
    {
        var table = DisplayData.table;
        var full = table is { Type: FullPanel };
        superMonth.SetActive(full);
        info.SetActive(!full);
        _fullHeight = _fullHeight > 0 ? _fullHeight : Window.SizeDelta.Y;
        Window.SizeDelta = Window.SizeDelta with { Y = full ? _fullHeight : BriefHeight };
        if (table is null)
            return;

        if (full)
        {
            superMonth.SetCallBack(Complete);
            superMonth.RefreshView(table.Id);
        }
        else
        {
            info.SetCallBack(Complete);
            info.RefreshView(table.Id);
        }
    }

    /// <summary>
    /// Takes the callback before closing, so it doesn't depend on the display data afterwards, and
    /// the opener is called with the pop-up already told to close.
    /// </summary>
    private void Complete()
    {
        var callback = DisplayData._callBack;
        CloseSelf();
        callback?.Invoke();
    }
}
