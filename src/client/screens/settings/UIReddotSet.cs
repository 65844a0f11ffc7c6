using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public sealed class DataUIReddotSet : IUIDisplayData;

public sealed class ControllerUIReddotSet : UIController<DataUIReddotSet>;

/// <summary>Lets the player hide the badges of the upgrade hints.</summary>
public sealed class UIReddotSet : UIDisplay<DataUIReddotSet>
{
    /// <summary>Each is named by the number of its <see cref="ReddotShield"/>; on hides the badges.</summary>
    public Toggle[] Toggles = [];

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickSave()
    {
        foreach (var toggle in Toggles)
            ClientEntry.Setting.SetBool(Const.ReddotShieldKey(GroupOf(toggle)), toggle.IsOn);
        ClientEntry.Setting.Save();
        CloseSelf();
    }

    protected override void OnInitDisplay() => ChannelLogic.SendPageEvent(ShuShuPage.红点设置);

    protected override void OnRefreshView(object? customParam)
    {
        foreach (var toggle in Toggles)
            toggle.SetIsOnWithoutNotify(Const.ReddotSheildState(GroupOf(toggle)));
    }

    private static ReddotShield GroupOf(Toggle toggle) => (ReddotShield)Utils.ConvertInt(toggle.Name);
}
