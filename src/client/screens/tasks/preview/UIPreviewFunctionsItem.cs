using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public sealed class PreviewFunctionModel(DRFunction function) : OSABaseModel
{
    public readonly DRFunction Function = function;
}

/// <summary>
/// One feature of the preview. A tap takes its reward once it has opened; before that it says what opens the feature,
/// and after it that the reward is taken.
/// </summary>
public sealed class UIPreviewFunctionsItem : OSABaseItem
{
    private const string ClaimedTip = "Tips_RewardAlreadyGot";

    public GameObject BgLocked = null!;
    public GameObject BgUnlock = null!;
    public GameObject BgRecevied = null!;

    /// <summary>Shown while the reward waits.</summary>
    public GameObject ReceviedState = null!;
    public Image SystemIcon = null!;
    public Text SystemName = null!;

    private DRFunction Func = null!;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void UpdateViews(OSABaseModel model)
    {
        Func = ((PreviewFunctionModel)model).Function;
        SystemIcon.ShowIcon(Func);
        SystemName.SetText(Func.Name);
        ShowState();
    }

    public void OnClick()
    {
        if (Global.IsRecevied(Func.Id))
            Utils.UI.OpenUITips(ClaimedTip);
        else if (Global.IsOpen(Func.Id))
            Claim().Forget();
        else
            Utils.UI.OpenUITips(Global.LockedTip((Function)Func.Id), language: false);
    }

    private async Task Claim()
    {
        await GlobalComponent.ShowingRewards(() => Global.RpcGetFunctionReward(Func.Id));
        if (this != null)
            ShowState();
    }

    private void ShowState()
    {
        var claimable = Global.IsOpen(Func.Id);
        ReceviedState.SetActive(claimable);
        BgUnlock.SetActive(claimable);
        BgLocked.SetActive(!claimable);
        BgRecevied.SetActive(Global.IsRecevied(Func.Id));
    }
}
