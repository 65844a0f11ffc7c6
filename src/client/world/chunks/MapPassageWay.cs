/*
 * Connects trigger colliders to the MapChunk above them in the hierarchy; without such a parent,
 * both events are ignored.
 */
namespace Lanternmarch.Client;

/// <summary>A trigger that tells its chunk when the team walks in.</summary>
public sealed class MapPassageWay : GameComponent, ITriggerEnter2D, ITriggerExit2D
{
    public string targetName = nameof(VirtualTarget);

    public MapChunk? Map => field ??= GetComponentInParent<MapChunk>();

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other == null || Map == null)
            return;

        // Only the object with the target name moves the team's chunk; a Hero merely has its own
        // CurChunk updated.
        if (other.Name == targetName)
            Map.OnHeroEnterMap();
        else if (other.TryGetComponent<Hero>(out var hero))
            hero.CurChunk = Map;
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (other != null && Map != null && other.Name == targetName)
            Map.OnHeroLeaveMap();
    }
}
