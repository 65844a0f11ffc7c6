namespace Lanternmarch.Client;

/// <summary>A pedestal for one hero of a bounty party.</summary>
public sealed class BountySlot : GameComponent
{
    public Transform StandRoot = null!;

    /// <summary>Shown while nobody stands here.</summary>
    public GameObject MaskRoot = null!;

    private string _StandRoleId = "";
    private Action<string>? _Callback;

    public void Refresh(string roleId, Action<string> callback)
    {
        _Callback = callback;
        MaskRoot.SetActive(roleId.Length == 0);
        if (roleId == _StandRoleId)
            return;

        _StandRoleId = roleId;
        StandRoot.DestroyChildren();
        if (roleId.Length > 0)
            Utils.Game.LoadRoleUIModelAsync(
                ClientEntry.Global.GetHeroCard(roleId),
                StandRoot,
                callback: figure => figure.SetActive(_StandRoleId == roleId)
            );
    }

    public void OnClickSlot() => _Callback?.Invoke(_StandRoleId);
}
