/*
 * Refreshes the world main screen's display at set-up and again when `HeroCardModel` data changes.
 */
namespace Lanternmarch.Client;

/// <summary>
/// Carries no data, only fills the controller's type argument.
/// </summary>
public sealed class DataUIWorldMain : IUIDisplayData;

public sealed class ControllerUIWorldMain : UIController<DataUIWorldMain>
{
    protected override void OnInitDisplayData()
    {
        SetGlobalDataChangeCall<HeroCardModel>(() => DisplayDataChange());
        DisplayDataChange();
    }
}
