using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev;

/// <summary>
/// Marks an art scene's points on its land: a disc as wide as what each reaches (a camp's watch, a shelter, the circle
/// of a dialogue or a tunnel) in the colour of its kind, and its id.
/// </summary>
public static class MapMarks
{
    private const float CircleDiameter = 1.28f;
    private const float Small = 0.45f;

    public static void Place(GameObject scene, CheckedTables tables)
    {
        foreach (var shelter in scene.GetComponentsInChildren<MapSafeArea>(includeInactive: true))
        {
            var radius = shelter.GetComponent<CircleCollider2D>()?.Radius ?? Small;
            Disc(shelter.Transform.Position2D, radius, new Color(0.3f, 1, 0.4f, 0.35f));
        }
        foreach (var point in scene.GetComponentsInChildren<MapBasePoint>(includeInactive: true))
        {
            var row = tables.Find<DRWorldPoint>(point.pointID);
            var (radius, color) = point switch
            {
                MapEnemyPoint camp => (
                    (row?.EnemyRange ?? 0) + camp.PatrolRadius,
                    row?.ServerRefresh == true ? new Color(0.8f, 0, 0.6f, 0.4f) : new Color(1, 0.1f, 0.1f, 0.3f)
                ),
                MapResourcePoint => (Small, new Color(0.55f, 0.3f, 0.05f, 0.85f)),
                MapTreasureChestPoint => (Small, new Color(1, 0.85f, 0, 0.9f)),
                MapTeleportPoint => (Small, new Color(0.2f, 0.5f, 1, 0.9f)),
                MapUnLockPoint => (Small, new Color(0.6f, 0.2f, 1, 0.9f)),
                MapHeroPoint => (Small, new Color(0, 0.9f, 0.9f, 0.9f)),
                MapTunnelPoint or MapDialoguePoint => (MathF.Max(point.radius, Small), new Color(1, 1, 1, 0.35f)),
                _ => (Small, new Color(0.5f, 0.5f, 0.5f, 0.9f)),
            };
            Disc(point.Position, radius, color);
            var label = new Vector3(point.Position.X, point.Position.Y - 0.6f, 0);
            Utils.TextMeshHelp.CreateWorldText($"{point.pointID}", null, label, 30);
        }
    }

    private static void Disc(Vector2 at, float radius, Color color)
    {
        var disc = new GameObject("Mark");
        disc.Transform.Position2D = at;
        disc.Transform.LocalScale = Vector3.One * (2 * radius / CircleDiameter);
        var picture = disc.AddComponent<SpriteRenderer>();
        picture.Sprite = Resources.Load<Sprite>("Kit/Shapes/Circle");
        picture.Color = color;
        picture.SortingLayer = SortingLayers.Front;
    }
}
