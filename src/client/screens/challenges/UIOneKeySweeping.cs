/*
 * Confirms a sweep of a level with all the attempts left, and lets the player choose whether to
 * include the bought ones. The controller stores the parameter with the level and its counts,
 * OnInitDisplay sets the first choice, the toggle changes UseCost and the text, and OnClickOK
 * checks the counts, sends the sweep and closes the screen.
 */
using Parameter = Lanternmarch.Client.Utils.UIParameter;

namespace Lanternmarch.Client;

public sealed class DataUIOneKeySweeping : IUIDisplayData
{
    public Parameter.UIOneKeySweeping? Data;
}

public sealed class ControllerUIOneKeySweeping()
    : ParameterController<DataUIOneKeySweeping, Parameter.UIOneKeySweeping>((data, parameter) => data.Data = parameter);

/// <summary>Spends every attempt left at a supply run on its highest cleared level, the bought ones too if wished.</summary>
public sealed class UIOneKeySweeping : UIDisplay<DataUIOneKeySweeping>
{
    public Text content = null!;
    public Toggle buyToggle = null!;

    public bool UseCost { get; private set; } = true;

    /// <summary>
    /// Without a parameter this is a default value whose counts are all 0.
    /// </summary>
    private ChallengeLevelType.LevelTypeTimes Times => DisplayData.Data?.TimesData ?? default;

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickBuyToggle(bool isOn)
    {
        if (isOn)
            UseCost = true;
        else if (Times.Remaining < 1)
        {
            // Leaving out the bought attempts would leave nothing to sweep, so the toggle is put
            // back, without notifying, lest this handler run again.
            buyToggle.SetIsOnWithoutNotify(true);
            Utils.UI.OpenUITips("Tips_InstanceFreeTimesLack");
            return;
        }
        else
            UseCost = false;
        UpdatePanel();
    }

    public void OnClickOK()
    {
        if (DisplayData.Data is not { } sweep)
            return;

        var times = sweep.TimesData;
        // Both checks refuse a sweep of zero attempts and leave the screen open for another
        // choice.
        if (UseCost && times.Remaining < 1 && times.RemainBuyCount < 1)
        {
            Utils.UI.OpenUITips("Tips_InstanceAllTimesLack");
            return;
        }
        if (!UseCost && times.Remaining < 1)
        {
            Utils.UI.OpenUITips("Tips_InstanceFreeTimesLack");
            return;
        }

        // With 2 free and 3 to buy, this sends 2 and 3 while UseCost is on, and 2 and 0 while it
        // is off.
        ClientEntry.Global.RpcLevelSweep(sweep.levelID, times.Remaining, UseCost ? times.RemainBuyCount : 0).Forget();
        CloseSelf();
    }

    protected override void OnInitDisplay()
    {
        ChannelLogic.SendPageEvent(ShuShuPage.挑战_补给战_一键扫荡);
        buyToggle.SetIsOnWithoutNotify(true);
        // With nothing left to buy, the choice starts on free attempts only.
        if (Times.RemainBuyCount < 1)
        {
            UseCost = false;
            buyToggle.SetIsOnWithoutNotify(false);
        }
        UpdatePanel();
    }

    protected override void OnRefreshView(object? customParam) { }

    private void UpdatePanel()
    {
        var times = Times;
        if (UseCost)
            content.SetText("Tips_SweepAll", times.Remaining, times.RemainBuyCount, times.BuyCost);
        else
            content.SetText("Tips_SweepAllFree", times.Remaining);
    }
}
