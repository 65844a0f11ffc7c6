/*
 * Keeps the opening parameter, null included, and shows a dialog whose two buttons act first and
 * close it afterwards. UIMenu opens it on iOS when the last login type leads to neither Google,
 * visitor nor Game Center.
 */
namespace Lanternmarch.Client;

public sealed class DataUIAccountLogin : IUIDisplayData
{
    public Utils.UIParameter.UIAccountLogin? data;
}

public sealed class ControllerUIAccountLogin : UIController<DataUIAccountLogin, Utils.UIParameter.UIAccountLogin?>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UIAccountLogin? sendData)
    {
        DisplayData.data = sendData;
        DisplayDataChange();
    }
}

/// <summary>Offers the channel's login once more, or leaving the game.</summary>
public sealed class UIAccountLogin : FixedScreen<DataUIAccountLogin>
{
    public void OnClickLogin()
    {
        PlatformBridge.Channel.Login();
        CloseSelf();
    }

    public void OnClickExit()
    {
        Utils.Game.QuitGame();
        CloseSelf();
    }
}
