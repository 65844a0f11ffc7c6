/*
 * Shows one hero's figure on a pedestal, or a mask when the id is empty, and passes clicks with
 * the current id to the callback given in the last Refresh.
 */
namespace Lanternmarch.Client;

/// <summary>A pedestal for one hero of a bounty party.</summary>
public sealed class BountySlot : GameComponent
{
    public Transform StandRoot = null!;

    /// <summary>Shown while nobody stands here.</summary>
    public GameObject MaskRoot = null!;

    private string _StandRoleId = "";
    private readonly FigureSlot _figure = new();
    private Action<string>? _Callback;

    public void Refresh(string roleId, Action<string> callback)
    {
        _Callback = callback;
        MaskRoot.SetActive(roleId.Length == 0);
        // The same hero keeps its figure; the callback and mask above are renewed even then.
        if (roleId == _StandRoleId)
            return;

        _StandRoleId = roleId;
        var hero = roleId.Length > 0 ? ClientEntry.Global.GetHeroCard(roleId) : null;
        _figure.Show(hero is null ? "" : Utils.Game.GetRoleSkinModel(hero), StandRoot);
    }

    public void OnClickSlot() => _Callback?.Invoke(_StandRoleId);
}
