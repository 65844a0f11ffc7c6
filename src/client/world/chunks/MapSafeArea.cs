/*
 * Reports to the battle whether the object called targetName is inside this trigger; other
 * colliders are ignored. Stay repeats the enter report, so one dropped while Battle.Instance was
 * still null gets through later.
 */
namespace Lanternmarch.Client;

/// <summary>A trigger inside which nobody fights, and the fallen rise.</summary>
public sealed class MapSafeArea : GameComponent, ITriggerEnter2D, ITriggerStay2D, ITriggerExit2D
{
    public string targetName = nameof(VirtualTarget);

    public void OnTriggerEnter2D(Collider2D other) => Report(other, inside: true);

    public void OnTriggerStay2D(Collider2D other) => Report(other, inside: true);

    public void OnTriggerExit2D(Collider2D other) => Report(other, inside: false);

    private void Report(Collider2D other, bool inside)
    {
        if (other != null && other.Name == targetName && Battle.Instance != null)
            Battle.Instance.EnterSafeArea(inside);
    }
}
