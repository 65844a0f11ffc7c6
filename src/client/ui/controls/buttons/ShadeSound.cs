namespace Lanternmarch.Client;

/// <summary>
/// The sound of a shade around a panel, bound after the answer to a tap on it: the closing sound when the tap closed the
/// panel or its screen, and none when the panel stays.
/// </summary>
public sealed class ShadeSound : Behaviour
{
    public string soundEventId = "Close";

    public void SoundIfClosed()
    {
        if (!GameObject.ActiveInHierarchy || GetComponentInParent<LogicUIBase>() is { Available: false })
            UIClickPlaySound.Play(soundEventId);
    }
}
