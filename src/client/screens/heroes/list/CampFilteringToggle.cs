using proto.consts;

namespace Lanternmarch.Client;

/// <summary>The bar that filters heroes by camp, counts them and expands the roster.</summary>
public sealed class CampFilteringToggle : Behaviour
{
    /// <summary>The camps in order, and last all of them.</summary>
    public UITabBar Flitter = null!;

    /// <summary>The roster's count and its expansion; a bar that only filters has neither.</summary>
    public Text? Count;
    public GameObject? ExtendBag;

    private Action<Const.Camp>? OnCampToggleEvent;

    public Const.Camp Camp { get; private set; } = Const.Camp.Max;

    private static GlobalComponent Global => ClientEntry.Global;
    private static bool CanExpand => Global.ExpandTimes < Const.GetTableConst(consts.RoleMaxNumExtendLimit);

    public void UpdateData()
    {
        ExtendBag?.SetActive(CanExpand);
        Count?.SetTextEx($"{Global.HeroCards.Count}/{Global.GetRoleBagMaxCount()}");
    }

    public void RegisterToggleEvent(Action<Const.Camp> _event) => OnCampToggleEvent = _event;

    public void ShowAllCamps() => Flitter.SelectedIndex = (int)Const.Camp.Max - 1;

    public void OnClickFlitter(int index)
    {
        Camp = (Const.Camp)(index + 1);
        OnCampToggleEvent?.Invoke(Camp);
    }

    public void OnClickExpand()
    {
        if (!CanExpand)
            return;
        if (Global.Diamond < Const.GetTableConst(consts.RoleMaxNumExtendConsume))
            Utils.UI.OpenUITips("Tips_DiamondNotEnough");
        else
            Utils.UI.OpenMsgBox("Tips_Title", "Tips_HeroBagAdd", () => Global.RpcExpandBag().Forget());
    }
}
