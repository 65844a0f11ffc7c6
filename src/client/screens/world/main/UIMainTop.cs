namespace Lanternmarch.Client;

public sealed class DataUIMainTop : IUIDisplayData;

public sealed class ControllerUIMainTop : UIController<DataUIMainTop>;

/// <summary>A bar with the way to the settings. It never counts as covering another screen.</summary>
public sealed class UIMainTop : FixedScreen<DataUIMainTop>
{
    public void OnClick() => Utils.UI.OpenUI(Const.Path.PrefabUI.UISetup);
}
