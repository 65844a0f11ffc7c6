namespace Lanternmarch.Client;

// TODO: build with the main world screen, and replace its template, which is empty.
public partial class UIWorldMain : UIDisplay<DataUIWorldMain>
{
    public GameObject BagBtn = null!;

    public enum PopUI
    {
        FirstRecharge,
    }

    public void UpdateFormationHeroCount(bool force) { }

    public void PushOpenUI(PopUI _ui) { }

    protected override void OnRefreshView(object? customParam) { }
}

public sealed class DataUIWorldMain : IUIDisplayData;

public sealed class ControllerUIWorldMain : UIController<DataUIWorldMain>;
