/*
 * Checks that a landscape worked out from a map grid survives being stored on disk and read back,
 * and that a damaged or foreign file is never returned in its place. Most tests build a small grid
 * from text rows, let Open fill a temporary folder, then compare what Read or Open returns with a
 * Landscape computed directly from the same grid. That fresh computation is the reference
 * throughout. The last test leaves the folder out and follows a landscape from Prepare to Open in
 * memory.
 */
using Lanternmarch.Dev;
using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.World;

public sealed class LandscapeCacheTests : IDisposable
{
    /// <summary>
    /// Seven rows of ten symbols each. Tests derive variants by replacing one symbol everywhere, so
    /// a symbol they replace must stay present here, or the variant would equal the base grid.
    /// </summary>
    private static readonly string[] Glade =
    [
        "^^^^....TT",
        "^^^^......",
        "...*****..",
        "..,,,,,...",
        "~~~==~~~~~",
        "..........",
        "...r....b.",
    ];

    /// <summary>
    /// Field initializers run before the constructor body, so the bare driver exists by the time
    /// PrepareEngine is called. xUnit builds a new instance for each case, which gives each its own
    /// folder.
    /// </summary>
    private readonly Driver _engine = Driver.Bare();
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("landscapes-");

    public LandscapeCacheTests() => ClientBoot.PrepareEngine();

    public void Dispose()
    {
        _engine.Dispose();
        // The delete must be recursive, as the tests leave files inside and a plain delete throws
        // on a folder that is not empty.
        _folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData("OldRoad")]
    [InlineData("Whisperwood")]
    [InlineData("AmberDunes")]
    [InlineData("Frostveil")]
    [InlineData("Emberhaven")]
    public void AWorldMapComesBackFromTheCacheAsItWasWorkedOut(string map)
    {
        var grid = Resources.Load<MapGrid>(map)!;
        var first = LandscapeCache.Open(grid, _folder.FullName);
        Assert.True(File.Exists(Path.Combine(_folder.FullName, map + ".landscape")));
        // Guards the comparisons below: two empty lists would match even if nothing had been
        // stored.
        Assert.NotEmpty(first.Standing);
        Assert.NotEmpty(first.Walls);

        var stored = LandscapeCache.Read(PathOf(grid), grid, LandscapeCache.KeyOf(grid));
        Assert.NotNull(stored);
        AssertSame(new Landscape(grid), stored);
        AssertSame(stored, LandscapeCache.Open(grid, _folder.FullName));
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("one bit turned")]
    [InlineData("empty")]
    [InlineData("garbage")]
    [InlineData("another map's")]
    public void ABrokenOrStaleFileIsWorkedOutAgainAndReplaced(string fault)
    {
        var grid = GridOf(Glade, seed: 3);
        LandscapeCache.Open(grid, _folder.FullName);
        var path = PathOf(grid);
        var bytes = File.ReadAllBytes(path);
        switch (fault)
        {
            case "cut short":
                bytes = bytes[..(bytes.Length / 2)];
                break;
            case "one bit turned":
                // Flips a single bit in the middle byte and leaves the length as it was, so a
                // check of size alone would not notice.
                bytes[bytes.Length / 2] ^= 0x10;
                break;
            case "empty":
                bytes = [];
                break;
            case "garbage":
                Random.Shared.NextBytes(bytes);
                break;
            case "another map's":
                // With its water replaced the grid has another key, so these bytes are a
                // well-formed file that belongs to a different landscape.
                var other = GridOf([.. Glade.Select(row => row.Replace('~', '.'))], seed: 3);
                LandscapeCache.Open(other, _folder.FullName);
                bytes = File.ReadAllBytes(PathOf(other));
                break;
        }
        File.WriteAllBytes(path, bytes);

        // Read comes before Open because Open replaces the file. Null here shows the damage was
        // noticed, and the non-null Read at the end shows that a good file was written back.
        Assert.Null(LandscapeCache.Read(path, grid, LandscapeCache.KeyOf(grid)));
        AssertSame(new Landscape(grid), LandscapeCache.Open(grid, _folder.FullName));
        Assert.NotNull(LandscapeCache.Read(path, grid, LandscapeCache.KeyOf(grid)));
    }

    [Fact]
    public void TheKeyFollowsEveryInputOfTheLandscape()
    {
        var grid = GridOf(Glade, seed: 3);
        var key = LandscapeCache.KeyOf(grid);
        // A second grid built from equal inputs must give the same key, so the key depends on
        // content and not on the instance.
        Assert.Equal(key, LandscapeCache.KeyOf(GridOf(Glade, seed: 3)));
        Assert.NotEqual(key, LandscapeCache.KeyOf(GridOf(Glade, seed: 4)));
        Assert.NotEqual(key, LandscapeCache.KeyOf(GridOf([.. Glade.Select(row => row.Replace('=', '~'))], 3)));
        Assert.NotEqual(key, LandscapeCache.KeyOf(GridOf([.. Glade.Select(row => row.Replace('*', '.'))], 3)));

        // A bush stands on the ground but does not change it.
        Assert.Equal(key, LandscapeCache.KeyOf(GridOf([.. Glade.Select(row => row.Replace('b', '.'))], 3)));
        var roads = new MapGrid(grid.Land, 3, Vector2.Zero, Glade)
        {
            Roads = [new() { Points = [new(1, 1), new(5, 2)] }],
        };
        Assert.NotEqual(key, LandscapeCache.KeyOf(roads));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenOnlyCostsTheTime()
    {
        // A plain file takes the place of the parent folder, so the folder below it cannot be
        // created and Open has to return its result without storing it.
        var blocker = Path.Combine(_folder.FullName, "blocked");
        File.WriteAllText(blocker, "not a folder");
        var grid = GridOf(Glade, seed: 5);
        AssertSame(new Landscape(grid), LandscapeCache.Open(grid, Path.Combine(blocker, "landscapes")));
    }

    [Fact]
    public void TheCacheKeepsAGridOnceItsLandscapeIsWorkedOut()
    {
        var grid = GridOf(Glade, seed: 7);
        Assert.False(LandscapeCache.Keeps(grid, _folder.FullName));
        LandscapeCache.Open(grid, _folder.FullName);
        Assert.True(LandscapeCache.Keeps(grid, _folder.FullName));
        Assert.False(LandscapeCache.Keeps(GridOf(Glade, seed: 8), _folder.FullName));
    }

    [Fact]
    public async Task ALandscapePreparedAheadIsTakenByTheNextOpenOfItsGridAlone()
    {
        var grid = GridOf(Glade, seed: 5);
        var work = (Task<Landscape>)LandscapeCache.Prepare(grid);
        Assert.Same(work, LandscapeCache.Prepare(grid));

        // Open waits for the worker; the test's thread has the game's context, which nothing drains meanwhile.
        var taken = LandscapeCache.Open(grid);
        // Checked before the await, so it proves that Open itself waited for the work to finish.
        Assert.True(work.IsCompletedSuccessfully);
        Assert.Same(await work, taken);
        AssertSame(new Landscape(grid), taken);
        // The prepared result is handed out once: a second Open yields another instance, and a
        // further Prepare starts a new task.
        Assert.NotSame(taken, LandscapeCache.Open(grid));
        Assert.NotSame(work, LandscapeCache.Prepare(grid));
    }

    private string PathOf(MapGrid grid) => LandscapeCache.PathFor(_folder.FullName, grid, LandscapeCache.KeyOf(grid));

    private static MapGrid GridOf(string[] rows, int seed) =>
        new(Resources.Load<Land>("Meadow")!, seed, new Vector2(-3f, 2f), rows);

    private static void AssertSame(Landscape expected, Landscape actual)
    {
        // Comparing the keys first catches a terrain that only one side has, and keeps the lookup
        // in the loop from failing on a missing one.
        Assert.Equal(expected.Regions.Keys, actual.Regions.Keys);
        foreach (var (terrain, region) in expected.Regions)
            Assert.True(region.Depths.SequenceEqual(actual.Regions[terrain].Depths), terrain.Key);
        Assert.True(expected.Blocked.Depths.SequenceEqual(actual.Blocked.Depths));
        Assert.Equal(expected.Walls, actual.Walls);
        Assert.Equal(expected.Standing, actual.Standing);
    }
}
