/*
 * Shows a window with no content of its own: a click on the background closes it, and a refresh
 * draws nothing.
 */
namespace Lanternmarch.Client;

public sealed class DataUIBlackMarket : IUIDisplayData;

public sealed class ControllerUIBlackMarket : UIController<DataUIBlackMarket, Utils.UIParameter.UIBlackMarket>;

/// <summary>A market that has not opened its doors.</summary>
public sealed class UIBlackMarket : UIDisplay<DataUIBlackMarket>
{
    public override void OnClickBackGround() => CloseSelf();

    protected override void OnRefreshView(object? customParam) { }
}
