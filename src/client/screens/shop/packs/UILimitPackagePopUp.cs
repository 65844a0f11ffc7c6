/*
 * Steps through a list of offers in one window. The controller holds the list and the index;
 * OnClickExit calls Next until the last offer and then closes, and the refresh that follows Next
 * shows the offer at the new index. OnInitDisplay must run before the first refresh, because
 * PlayOpening uses the CanvasGroup it fetches.
 */
using proto.shop;

namespace Lanternmarch.Client;

public sealed class DataUILimitPackagePopUp : IUIDisplayData
{
    public List<LimitGift> LimitGift = [];
    public int Index;
}

public sealed class ControllerUILimitPackagePopUp : UIController<DataUILimitPackagePopUp, List<LimitGift>>
{
    protected override void OnInitDisplayData(List<LimitGift> offers)
    {
        DisplayData.LimitGift = offers;
        DisplayData.Index = 0;
        DisplayDataChange();
    }

    /// <summary>
    /// Does not check for the end of the list; OnClickExit does so before calling it.
    /// </summary>
    public void Next()
    {
        DisplayData.Index++;
        DisplayDataChange();
    }
}

/// <summary>New offers, one after another, and once a day the most pressing one.</summary>
public sealed class UILimitPackagePopUp : UIDisplay<DataUILimitPackagePopUp, ControllerUILimitPackagePopUp>
{
    public LimitPackageView View = null!;
    public Transform Window = null!;
    public Text NextLabel = null!;

    private CanvasGroup canvasGroup = null!;
    private Tween? opening;

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickBuy() =>
        LimitPackagePurchase.Buy(
            View,
            () =>
            {
                // A purchase asks for fresh offer data and closes the window even when further
                // offers are waiting.
                _ = ClientEntry.Global.RpcLimitGiftsInfo();
                CloseSelf();
            }
        );

    public void OnClickMonth()
    {
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIGiftList, 2);
        CloseSelf();
    }

    public void OnClickExit()
    {
        // With 3 offers, indexes 0 and 1 move on and index 2 closes. An empty list closes at once,
        // as 0 is above -1.
        if (DisplayData.Index >= DisplayData.LimitGift.Count - 1)
            CloseSelf();
        else
            Controller.Next();
    }

    protected override void OnInitDisplay()
    {
        Utils.Sound.PlaySound(Const.TableDefine.Audio.AudioIDType.TalentUnlock);
        ChannelLogic.SendPageEvent(ShuShuPage.限时礼包弹窗);
        canvasGroup = Window.GameObject.GetOrAddComponent<CanvasGroup>();
    }

    /// <summary>
    /// Ends a running animation so that it does not go on changing a destroyed window.
    /// </summary>
    protected override void OnDestoryDisplay() => opening?.Kill();

    protected override void OnRefreshView(object? customParam)
    {
        if (customParam is null && OpenAnim)
            PlayOpening();
        // Saved on each refresh, so stepping to the next offer renews the time too.
        ClientEntry.Setting.SetInt(Const.Common.LimitGiftBagOpenTime, (int)Utils.TimeHelp.CurTime);
        ClientEntry.Setting.Save();
        if (customParam is null && DisplayData.LimitGift.ElementAtOrDefault(DisplayData.Index) is { } gift)
            View.Show(gift, null);
        NextLabel.SetText(DisplayData.Index >= DisplayData.LimitGift.Count - 1 ? "Offer_Later" : "Offer_Next");
    }

    private void PlayOpening()
    {
        // A refresh can come while the animation runs; the old tween is ended so that two do not
        // set the same alpha and scale.
        opening?.Kill();
        canvasGroup.Alpha = 0f;
        Window.LocalScale = Vector3.One * 0.1f;
        opening = Tween
            .Sequence()
            .Append(canvasGroup.TweenAlpha(1f, 0.2f))
            .Join(Window.TweenScale(Vector3.One, 0.25f).SetEase(Ease.OutBack))
            .SetUnscaled();
    }
}
