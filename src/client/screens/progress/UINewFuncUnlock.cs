using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

public sealed class DataUINewFuncUnlock : IUIDisplayData
{
    public DRFunction function = null!;
    public Func<bool>? callBack;
}

public sealed class ControllerUINewFuncUnlock : UIController<DataUINewFuncUnlock, Utils.UIParameter.UINewFuncUnlock>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UINewFuncUnlock parameter)
    {
        (DisplayData.function, DisplayData.callBack) = (parameter.function, parameter.callBack);
        DisplayDataChange();
    }
}

/// <summary>Announces a feature, and flies its icon to the button that leads there (or to its folded menu's).</summary>
public sealed class UINewFuncUnlock : UIDisplay<DataUINewFuncUnlock>
{
    private const float ShrinkDelay = 0.2f;
    private const float LandedScale = 0.1f;
    private const float LandedSeconds = 0.4f;

    public Transform IconRoot = null!;
    public Image ScaleIcon = null!;

    /// <summary>Everything but the icon: it fades as the icon leaves.</summary>
    public CanvasGroup BackImg = null!;
    public Text funcText = null!;
    public Text Description = null!;
    public GameObject CloseTips = null!;
    public GameObject EffectObj = null!;
    public float flyTime = 0.5f;
    public float animTime = 0.8f;

    public override void OnClickBackGround()
    {
        if (CloseTips.ActiveSelf)
            Finish();
    }

    // Until it offers to be closed the news takes no tap: one given meanwhile, as on the goal strip's lit claim that it
    // came over, reaches what lies under it. Once its hint shows, a tap on it closes it.
    private void TakeTaps(bool takes) => BackImg.BlocksRaycasts = takes;

    protected override void OnInitDisplay()
    {
        var function = DisplayData.function;
        ChannelLogic.SendPageEvent(ShuShuPage.功能开放);
        ClientEntry.Global.SetFuncComplete(function.Id);
        Utils.Sound.PlaySound(Const.TableDefine.Audio.AudioIDType.TalentUnlock);
        CloseTips.SetActive(false);
        TakeTaps(false);
        ScaleIcon.ShowIcon(function);
        funcText.SetText(function.Name);
        Description.SetText(function.Describe);
        AutoKillTweener(Tween.Delay(animTime, Leave).SetUnscaled());
    }

    protected override void OnRefreshView(object? customParam) { }

    private void Leave()
    {
        var FlyTo = MenuOpener.InSight(
            ClientEntry.Global.FuncTransformMap.GetValueOrDefault((Function)DisplayData.function.Id)
        );
        if (!DisplayData.function.FlyAnim || FlyTo == null)
        {
            CloseTips.SetActive(true);
            TakeTaps(true);
            return;
        }

        AutoKillTweener(
            Tween
                .Sequence()
                .Append(IconRoot.TweenMove(FlyTo.Position, flyTime).SetEase(Ease.InBack))
                .Join(BackImg.TweenAlpha(0, flyTime))
                .Insert(ShrinkDelay, ScaleIcon.Transform.TweenScale(LandedScale, flyTime - ShrinkDelay))
                .AppendCallback(Land)
                .AppendInterval(LandedSeconds)
                .SetUnscaled()
                .OnComplete(Finish)
        );
    }

    private void Land()
    {
        ScaleIcon.SetActive(false);
        EffectObj.SetActive(true);
    }

    private void Finish()
    {
        ClientEntry.Guide.TriggerByFunc(DisplayData.function.Id);
        CloseSelf();
        DisplayData.callBack?.Invoke();
    }
}
