namespace Lanternmarch.Client;

public sealed class DataUIFreeBoxWindom : IUIDisplayData;

public sealed class ControllerUIFreeBoxWindom : UIController<DataUIFreeBoxWindom>;

/// <summary>When the day's map chests are used up: the card that gives more of them.</summary>
public sealed class UIFreeBoxWindom : UIDisplay<DataUIFreeBoxWindom>
{
    public UIMonthInfo monthinfo = null!;

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickGoBtn()
    {
        Utils.UI.OpenUI(Const.Path.PrefabUI.UIGiftBag, 1);
        CloseSelf();
    }

    protected override void OnInitDisplay() => monthinfo.RefreshView(0);

    protected override void OnRefreshView(object? customParam) { }
}
