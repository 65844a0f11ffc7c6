namespace Lanternmarch.Client;

/// <summary>
/// Shows the button of a fold-out menu once one of the menu's entries can be used, or, for a menu that stands for a
/// feature of its own, once that feature opens: the feature's gift in the road ahead comes with this button, and the
/// menu then shows its entries open or greyed with what opens them.
/// </summary>
public sealed class MenuOpener : Behaviour
{
    public GameObject Menu = null!;

    /// <summary>The feature whose button this is; 0 for a menu that is only a fold of its entries.</summary>
    public int Feature;

    protected override void Start()
    {
        ClientEntry.Global.OnFuncUnLockEvent += Refresh;
        Refresh();
    }

    protected override void OnDestroy() => ClientEntry.Global?.OnFuncUnLockEvent -= Refresh;

    /// <summary>
    /// Where a player sees the way to a button: the button itself, or when its menu is folded away the button that
    /// unfolds it. Null when neither shows.
    /// </summary>
    public static Transform? InSight(Transform? button)
    {
        if (button == null || button.GameObject.ActiveInHierarchy)
            return button;
        var opener = UIWorldMain
            .worldUI?.GetComponentsInChildren<MenuOpener>(includeInactive: true)
            .Find(opener => button.IsChildOf(opener.Menu.Transform));
        return opener != null && opener.GameObject.ActiveInHierarchy ? opener.Transform : null;
    }

    private void Refresh()
    {
        var entries = Menu.GetComponentsInChildren<ScreenEntry>(includeInactive: true)
            .Where(entry => entry.LeadsSomewhere)
            .ToList();
        SetActive(
            Feature != 0
                ? entries.Count > 0 && ClientEntry.Global.FuncUnLock((Const.TableDefine.Function)Feature)
                : entries.Any(entry => entry.GetComponent<CheckFuncOpen>()?.IsUnlock() != false)
        );
    }
}
