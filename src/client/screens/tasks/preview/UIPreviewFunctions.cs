/*
 * Lists the features that can be unlocked, filling the list a short while after the screen opens.
 * OnInitDisplay hides the scroll and schedules ShowList, which shows it again and hands it one
 * sorted model per feature.
 */
namespace Lanternmarch.Client;

public sealed class DataUIPreviewFunctions : IUIDisplayData;

public sealed class ControllerUIPreviewFunctions : UIController<DataUIPreviewFunctions>;

/// <summary>Every feature that has to be unlocked: those with a reward waiting, then the locked, then the rest.</summary>
public sealed class UIPreviewFunctions : UIDisplay<DataUIPreviewFunctions>
{
    private const float ListDelay = 0.2f;

    public OSAGridAdapter Scroll = null!;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay()
    {
        Scroll.SetActive(false);
        // Unscaled time keeps a paused or slowed game from holding the list back.
        ClientEntry.Scheduler.SchedulerTrigger(ListDelay, this, _ => ShowList(), _unscaleTime: true);
    }

    /// <summary>
    /// The order is settled once in ShowList; refreshing the view does not sort again.
    /// </summary>
    protected override void OnRefreshView(object? customParam) { }

    private void ShowList()
    {
        var global = ClientEntry.Global;
        Scroll.SetActive(true);
        Scroll.SetItems(
            global
                .GetAllOpenFunctionCfgs()
                .OrderBy(row => global.IsRecevied(row.Id))
                .ThenByDescending(row => global.IsOpen(row.Id))
                .Select(row => new PreviewFunctionModel(row))
        );
    }
}
