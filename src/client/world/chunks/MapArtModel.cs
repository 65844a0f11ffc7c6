namespace Lanternmarch.Client;

/// <summary>Art that leaves the map with one last animation.</summary>
public sealed class MapArtModel : GameComponent
{
    public string TriggerAnimName = "";
    public RigPlayer spine = null!;

    public void PlayTrigger() => spine.Play(TriggerAnimName, false, () => Destroy(GameObject));
}
