/*
 * Reuses a fixed grid of tiles to cover the ground near a followed transform. Each TerrainTile
 * registers itself through Add; Update then checks every tenth frame which tile the transform is
 * in, and on a change Place moves the tiles around it. Nothing moves until SetPlayer has been
 * called.
 */
namespace Lanternmarch.Client;

/// <summary>Endless ground: a few tiles that are moved round whatever is followed.</summary>
public sealed class WorldScrolling : Behaviour
{
    private const int FramesPerTest = 10;

    public WorldType CurWorldType;
    public float tileSizeX = 20f;
    public float tileSizeY = 20f;
    public int terrainTileHorizontalCount = 1;
    public int terrainTileVerticalCount = 1;
    public int fieldOfVisionWidth = 4;
    public int fieldOfVisionHeight = 4;

    private GameObject?[,] terrainTiles = null!;
    private Transform? playerTransfrom;
    /// <summary>
    /// Starts at (0, 0), so tiles stay where they were laid out until another tile is entered.
    /// </summary>
    private (int X, int Y) currentTilePosition;

    public enum WorldType
    {
        Both = 0,
        Vertical = 1,
        Horizontal = 2,
    }

    public void SetPlayer(Transform player) => playerTransfrom = player;

    public void Add(GameObject tile, int x, int y) => terrainTiles[x, y] = tile;

    public Vector3 CalculatTilePosition(int x, int y) => new(tileSizeX * x, tileSizeY * y, 0);

    /// <summary>
    /// Made in Awake, because the tiles call Add from their Start.
    /// </summary>
    protected override void Awake() =>
        terrainTiles = new GameObject?[terrainTileHorizontalCount, terrainTileVerticalCount];

    protected override void Update()
    {
        if (playerTransfrom == null || Time.FrameCount % FramesPerTest != 0)
            return;

        var position = playerTransfrom.Position2D;
        var tile = (X: TileAt(position.X, tileSizeX), Y: TileAt(position.Y, tileSizeY));
        if (tile == currentTilePosition)
            return;

        currentTilePosition = tile;
        foreach (var x in Around(tile.X, fieldOfVisionWidth))
        {
            foreach (var y in Around(tile.Y, fieldOfVisionHeight))
                Place(x, y);
        }
    }

    /// <summary>
    /// The cast cuts towards zero, which would make -5 and 5 share tile 0. With a size of 20, the
    /// subtraction puts -5 in tile -1.
    /// </summary>
    private static int TileAt(float position, float size) => (int)(position / size) - (position < 0 ? 1 : 0);

    /// <summary>
    /// A span of 4 around 0 gives -2 to 1; a span of 1 gives the centre alone.
    /// </summary>
    private static IEnumerable<int> Around(int centre, int span) =>
        Enumerable.Range(centre - span / 2, span / 2 + Math.Max(span / 2, 1));

    /// <summary>
    /// The remainder of a negative number is negative in C#, so count is added: -1 with 3 tiles
    /// gives 2.
    /// </summary>
    private static int Wrap(int value, int count) => (value % count + count) % count;

    /// <summary>
    /// Vertical and Horizontal hold the other axis at 0. Cells without a tile are skipped.
    /// </summary>
    private void Place(int x, int y) =>
        terrainTiles[Wrap(x, terrainTileHorizontalCount), Wrap(y, terrainTileVerticalCount)]?.Transform.Position =
            CalculatTilePosition(
                CurWorldType == WorldType.Vertical ? 0 : x,
                CurWorldType == WorldType.Horizontal ? 0 : y
            );
}

public sealed class TerrainTile : Behaviour
{
    /// <summary>Its column and row.</summary>
    public Vector2 tilePosition;

    /// <summary>
    /// Column and row must lie within the parent's tile counts, or Add throws.
    /// </summary>
    protected override void Start() =>
        GetComponentInParent<WorldScrolling>()?.Add(GameObject, (int)tilePosition.X, (int)tilePosition.Y);
}
