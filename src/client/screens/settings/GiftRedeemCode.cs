namespace Lanternmarch.Client;

/// <summary>The settings screen's panel for entering a gift code.</summary>
public sealed class GiftRedeemCode : ComponentBase
{
    public InputField input = null!;

    public void Show()
    {
        ChannelLogic.SendPageEvent(ShuShuPage.兑换码页面);
        SetActive(true);
        input.Value = "";
    }

    /// <summary>An empty code is sent nowhere: the player is asked for one.</summary>
    public void OnClickOk()
    {
        if (input.Value.Length > 0)
            ClientEntry.Global.RpcActiveRedeemCode(input.Value, () => input.Value = "");
        else
            Utils.UI.OpenUITips("Setup_GiftCodeEmpty");
    }

    public void OnCancelBtn() => SetActive(false);

    public void OnRewardUpdate(Dictionary<int, int> reward) => Utils.Game.PopRewardUI(reward);
}
