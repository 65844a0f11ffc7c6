namespace Lanternmarch.Client;

/// <summary>
/// On a control that claims a reward, in a list of claims such as a task page's: a tap beside the reward pop-up that
/// lands on it, shown and not greyed, closes the pop-up and claims as well, so that taps down the list each claim one.
/// </summary>
public sealed class RewardClaim : Behaviour
{
    /// <summary>The claim under a tap beside the pop-up, once the pop-up's own parts are left out; null for none.</summary>
    public static GameObject? Beneath(Vector2 screenPosition, Transform popUp)
    {
        var hits = new List<GameObject>();
        EventSystem.RaycastAll(screenPosition, hits);
        var beneath = hits.Find(hit => !hit.Transform.IsChildOf(popUp));
        return
            beneath?.GetComponentInParent<RewardClaim>() is { } claim
            && claim.GameObject.ActiveInHierarchy
            && claim.GetComponent<UILogicButton>() is { IsGrey: false, IsInteractable: true }
            ? EventSystem.FindHandler<IPointerClickHandler>(beneath)
            : null;
    }
}
