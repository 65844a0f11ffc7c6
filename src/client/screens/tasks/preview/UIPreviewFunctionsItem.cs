using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public sealed class PreviewFunctionModel(DRFunction function) : OSABaseModel
{
    public readonly DRFunction Function = function;
}

/// <summary>
/// One feature of the preview, with the gift that it brings. A tap takes the gift once the feature has opened; before
/// that it says what opens the feature, and after it that the gift is taken.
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

    /// <summary>The gift while the feature is locked.</summary>
    public GameObject Gift = null!;
    public Text GiftAmount = null!;

    /// <summary>The words of the claim, which name the gift.</summary>
    public Text ClaimLabel = null!;

    /// <summary>The level at which a locked feature opens, on its tag.</summary>
    public GameObject Opens = null!;
    public Text Condition = null!;

    private DRFunction Func = null!;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void UpdateViews(OSABaseModel model)
    {
        Func = ((PreviewFunctionModel)model).Function;
        SystemIcon.ShowIcon(Func);
        SystemName.SetText(Func.Name);
        GiftAmount.SetTextEx($"{FeatureGifts.Diamonds}");
        ClaimLabel.SetText("Preview_Claim", FeatureGifts.Diamonds);
        var opensAt = Global.OpeningLevel((Function)Func.Id);
        Opens.SetActive(opensAt is not null);
        Condition.SetText("Tips_PlayerLv", opensAt ?? 0);
        ShowState();
    }

    public void OnClick()
    {
        if (Global.IsRecevied(Func.Id))
            Utils.UI.OpenUITips(ClaimedTip);
        else if (Global.IsOpen(Func.Id))
            Claim().Forget();
        else
            Utils.UI.OpenLockedTip(Global.LockedTip((Function)Func.Id));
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
        var claimed = Global.IsRecevied(Func.Id);
        ReceviedState.SetActive(claimable);
        BgUnlock.SetActive(claimable);
        BgLocked.SetActive(!claimable);
        BgRecevied.SetActive(claimed);
        Gift.SetActive(!claimable && !claimed);
    }
}
