/*
 * Checks land drawn as rows of characters: where one can stand, how paths run, what a physics body
 * can reach, which grids are refused and how the ground is drawn. The tests go through Build,
 * which puts a small map into the running engine and returns its navigation, save one that loads
 * the field templates. Each test has a driver of its own, started before its body and disposed of
 * after it.
 */
using Lanternmarch.Dev;
using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.World;

public sealed class TerrainTests : IDisposable
{
    /// <summary>
    /// Rows run from north to south: the last covers y 0 to 1, the river's two cover y 3 to 5, and
    /// the bridge spans x 2 to 4. The points and bounds in the tests below rest on this layout.
    /// </summary>
    private static readonly string[] Valley =
    [
        "....^^^^",
        "....^^^^",
        "........",
        "........",
        "........",
        "~~==~~~~",
        "~~==~~~~",
        "........",
        "......r.",
        "........",
    ];

    private readonly Driver _engine = Driver.Bare();

    /// <summary>
    /// xunit makes a new instance for each test, and field initialisers run before this body, so
    /// the driver is up before the engine is prepared.
    /// </summary>
    public TerrainTests() => ClientBoot.PrepareEngine();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The point (6.5, 7.6) falls in the third row, which is open ground in the text: the cliff
    /// north of it covers that spot with its face. The last point lies west of the grid.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(3f, 4f, true)] // the bridge
    [InlineData(6f, 4f, false)] // water
    [InlineData(6.5f, 1.5f, false)] // the rock
    [InlineData(6.5f, 9f, false)] // the cliff's top
    [InlineData(6.5f, 7.6f, false)] // its face
    [InlineData(-0.5f, 1f, false)]
    public void TheLegendDecidesWhereOneCanStand(float x, float y, bool walkable)
    {
        var at = new Vector2(20f, -30f);
        Assert.Equal(walkable, Build(Valley, at).IsWalkable(at + new Vector2(x, y)));
    }

    [Fact]
    public void ARiverIsCrossedOnlyByItsBridge()
    {
        var (south, north) = (new Vector2(5f, 2f), new Vector2(6f, 6f));
        var path = new List<Vector2>();
        Assert.True(Build(Valley, Vector2.Zero).FindPath(south, north, path));
        // Both ends lie east of x 4, so a corner west of it shows the detour over the bridge.
        Assert.Contains(path, corner => corner.X < 4f);

        var elsewhere = new Vector2(40f, 0f);
        var unbridged = Build([.. Valley.Select(row => row.Replace('=', '~'))], elsewhere);
        Assert.False(unbridged.FindPath(elsewhere + south, elsewhere + north, path));
    }

    [Fact]
    public void WallsKeepABodyOnWalkableGround()
    {
        var map = Build(Valley, Vector2.Zero).RequireComponent<TerrainMap>();
        var walker = new GameObject("Walker") { Layer = Const.Layer.HeroLayer };
        walker.Transform.Position2D = new Vector2(3f, 2f);
        var body = walker.AddComponent<Rigidbody2D>();
        walker.AddComponent<CircleCollider2D>().Radius = 0.25f;
        var reached = Rect.FromCenter(walker.Transform.Position2D, Vector2.Zero);
        for (var frame = 0; frame < 2400; frame++)
        {
            // Integer division keeps each heading for 120 frames, then turns it by 67 degrees: 90,
            // 157, 224 and so on, for twenty legs.
            body.Velocity = Vector2.FromHeading(90f + frame / 120 * 67f) * 5f;
            GameLoop.StepFrames(1);
            Assert.True(map.IsWalkable(walker.Transform.Position2D), $"at {walker.Transform.Position2D}");
            reached = reached.Union(Rect.FromCenter(walker.Transform.Position2D, Vector2.Zero));
        }
        // Rules out a body that hardly moved: more than 8 units of height on a map 10 high means
        // from below y 2 to above y 8, hence over the bridge.
        Assert.True(reached is { Width: > 6f, Height: > 8f }, $"only walked {reached}");
    }

    [Theory]
    [InlineData("..", "...")]
    [InlineData("..", ".?")]
    public void AFaultyGridIsRefused(string north, string south) =>
        Assert.Throws<FormatException>(() => Build([north, south], Vector2.Zero));

    [Fact]
    public void EveryFieldIsOpenRoundItsCentre()
    {
        var fields = Content.Files("templates/Lands/Fields", ".yaml").ToList();
        Assert.NotEmpty(fields);
        foreach (var name in fields.Select(Path.GetFileNameWithoutExtension))
        {
            var field = EngineObject.Instantiate(Resources.Load<GameObject>($"Lands/Fields/{name}")!);
            var navigation = field.RequireComponent<NavigationMap>();
            foreach (var corner in new Vector2[] { new(-3, -6), new(3, -6), new(-3, 6), new(3, 6) })
                Assert.True(navigation.IsWayClear(Vector2.Zero, corner), $"{name} towards {corner}");
            field.SetActive(false);
        }
    }

    [Fact]
    public void TheGroundLooksAlikeWhetherPaintedAheadOrOnSightAndRedrawsWithoutAllocating()
    {
        string[] road = [.. Enumerable.Range(0, 40).Select(row => Valley[row % Valley.Length])];
        using var screen = new OffscreenView();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 4.8f;
        var target = new Vector2(4f, 20f);

        // Draws once from the approach, then captures from the target, so ground within sight of
        // the approach is painted before the capture.
        byte[] Picture(Vector2 approach)
        {
            var map = Build(road, Vector2.Zero).GameObject;
            camera.Transform.Position2D = approach;
            screen.Draw();
            camera.Transform.Position2D = target;
            using var picture = screen.Capture();
            var pixels = picture.Bytes;
            EngineObject.DestroyImmediate(map);
            return pixels;
        }

        var onSight = Picture(target);
        Assert.Equal(onSight, Picture(target + new Vector2(0f, 9f)));
        Assert.Equal(onSight, Picture(target - new Vector2(0f, 9f)));

        Build(road, Vector2.Zero);
        var list = new DrawList();
        // This first draw may allocate for its buffers, so it stays out of the count.
        Stage.Draw(list);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 10; frame++)
            Stage.Draw(list);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(list.VertexCount > 0);
    }

    /// <summary>
    /// The root stays inactive until the grid is set and both components are there, so that neither
    /// starts on a half-built map.
    /// </summary>
    private static NavigationMap Build(string[] rows, Vector2 at)
    {
        var root = new GameObject("Map");
        root.SetActive(false);
        root.Transform.Position2D = at;
        root.AddComponent<TerrainMap>().Grid = new MapGrid(Resources.Load<Land>("Meadow")!, 1, Vector2.Zero, rows);
        var navigation = root.AddComponent<NavigationMap>();
        root.SetActive(true);
        return navigation;
    }
}
