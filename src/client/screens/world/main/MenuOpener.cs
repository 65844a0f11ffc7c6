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

    private void Refresh() =>
        SetActive(
            Menu.GetComponentsInChildren<ScreenEntry>(includeInactive: true)
                .Any(entry => entry.LeadsSomewhere && entry.GetComponent<CheckFuncOpen>()?.IsUnlock() != false)
        );
}
