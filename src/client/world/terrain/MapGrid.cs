/*
 * Turns rows of text into a grid of cells, each pairing a terrain with an optional prop. Load
 * reads the rows and settings from a data file and hands them to the constructor, which resolves
 * each distinct character once through Read, so squares with the same character share one MapCell.
 * Lookups then clamp to the edge instead of failing.
 */
namespace Lanternmarch.Client;

/// <summary>A map as it is written: one character for each square unit, north at the top.</summary>
[AssetFile("maps", ".yaml")]
public sealed class MapGrid : EngineObject
{
    private readonly MapCell[,] _cells;

    /// <exception cref="FormatException">The rows are uneven, or use a character that the land does not know.</exception>
    public MapGrid(Land land, int seed, Vector2 origin, string[] rows)
    {
        if (rows.Length == 0 || rows.Any(row => row.Length != rows[0].Length))
            throw new FormatException("the rows must all have the same length");

        // Must be set before the legend is built, because Read searches Land.
        Land = land;
        Seed = seed;
        Columns = rows[0].Length;
        Rows = rows.Length;
        Area = new Rect(origin, new Vector2(Columns, Rows));
        _cells = new MapCell[Columns, Rows];
        var legend = rows.SelectMany(row => row).Distinct().ToDictionary(key => key, key => Read(key.ToString()));
        // Rows are written north first but y counts from the south: with three rows, y = 0 takes
        // rows[2].
        for (var y = 0; y < Rows; y++)
        for (var x = 0; x < Columns; x++)
            _cells[x, y] = legend[rows[Rows - 1 - y][x]];
    }

    public Land Land { get; }
    public int Seed { get; }
    public int Columns { get; }
    public int Rows { get; }
    public Rect Area { get; }
    public MapRoad[] Roads { get; init; } = [];

    /// <summary>From the south-west corner. The outermost cells go on for ever.</summary>
    public MapCell this[int x, int y] => _cells[Math.Clamp(x, 0, Columns - 1), Math.Clamp(y, 0, Rows - 1)];

    public Vector2 CenterOf(int x, int y) => Area.Min + new Vector2(x + 0.5f, y + 0.5f);

    internal static MapGrid Load(string file)
    {
        var map = Datum.Read(file);
        var rows = map["Rows"] ?? throw map.Fault("Rows is missing");
        try
        {
            // Blank lines and spaces at either end of a row are dropped, so neither can stand for
            // cells.
            return new MapGrid(
                map["Land"]?.As<Land>() ?? throw map.Fault("Land is missing"),
                map["Seed"]?.As<int>() ?? 0,
                map["Origin"]?.As<Vector2>() ?? Vector2.Zero,
                rows.AsText.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            )
            {
                Roads = map["Roads"]?.As<MapRoad[]>() ?? [],
            };
        }
        catch (FormatException fault)
        {
            throw rows.Fault(fault.Message);
        }
    }

    private MapCell Read(string key)
    {
        // Props are searched first, so a key that both a prop and a terrain use means the prop,
        // whose On then names the ground.
        var prop = Array.Find(Land.Props, prop => prop.Key == key);
        var ground = prop?.On ?? key;
        var terrain = Array.Find(Land.Terrains, terrain => terrain.Key == ground || ground == "");
        return new MapCell(terrain ?? throw new FormatException($"'{ground}' is not in the legend"), prop);
    }
}

public sealed record MapCell(Terrain Terrain, MapProp? Prop)
{
    /// <summary>
    /// A prop can only lift its terrain's block, never add one; without a prop the terrain alone
    /// decides.
    /// </summary>
    public bool Blocks => Terrain.Blocks && Prop is not { Opens: true };
}
