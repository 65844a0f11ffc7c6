namespace Lanternmarch.Client;

/// <summary>Shows the button of a fold-out menu once one of the menu's entries can be used.</summary>
public sealed class MenuOpener : Behaviour
{
    public GameObject Menu = null!;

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

    private void Refresh() =>
        SetActive(
            Menu.GetComponentsInChildren<ScreenEntry>(includeInactive: true)
                .Any(entry => entry.LeadsSomewhere && entry.GetComponent<CheckFuncOpen>()?.IsUnlock() != false)
        );
}
