/*
 * Base types for screens; no active screen is ever reported, so callers of GetTopActiveUI must
 * handle null.
 */
namespace Lanternmarch.Client;

// TODO: build with the screen framework.
public partial class LogicUIComponent : IGameFrameworkComponent
{
    public LogicUIBase? GetTopActiveUI() => null;
}

public partial class LogicUIBase : FormLogic
{
    public string GetNoExtAssetName() => AssetName;

    public void CloseSelf() { }
}

public partial class ClientUIFormHelper : FormHelper;
