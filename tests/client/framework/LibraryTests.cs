/*
 * Checks FileSafety's moves on real files and the A* search on a grid described by lambdas. xUnit
 * makes a new instance for each test case, so each has its own temporary folder, which Dispose
 * deletes.
 */
using Lanternmarch.Engine;
using ShareLibs;
using ShareLibs.AStar;

namespace Lanternmarch.Client.Tests.Framework;

public sealed class LibraryTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("lanternmarch-files");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void A_move_from_nowhere_leaves_the_destination_alone()
    {
        var kept = Write("kept");

        Assert.False(FileSafety.FileMove(PathOf("absent"), kept, overwrite: true));
        Assert.True(File.Exists(kept));
    }

    [Fact]
    public void A_file_that_cannot_be_moved_stays_with_its_folder()
    {
        // The folder new/stuck takes this file's name at the destination, so the file stays while
        // its neighbour in old/inner still moves.
        var stuck = Write("old/stuck");
        Write("old/inner/moved");
        Write("new/stuck/in-the-way");

        Assert.False(FileSafety.RecursiveMove(PathOf("old"), PathOf("new")));
        Assert.True(File.Exists(stuck));
        Assert.True(File.Exists(PathOf("new/inner/moved")));
        Assert.False(Directory.Exists(PathOf("old/inner")));
    }

    [Theory]
    [InlineData(false, 4, 2)]
    [InlineData(false, 3, 0)]
    [InlineData(true, 100, 6)]
    public void A_path_is_found_round_a_wall_and_within_its_budget(bool wall, int budget, int length)
    {
        // A cost of 0 blocks a node. The wall fills x = 1 from y = -1 to 1, so the way round goes
        // 2 up, 2 across and 2 down: 6 steps, the start not counted. A search that runs out of
        // budget returns an empty path.
        var search = FactoryAStar.createAStar(
            (_, _) => 1,
            (goal, node) => Math.Abs(goal.x - node.x) + Math.Abs(goal.y - node.y),
            (_, node) => wall && node is { x: 1, y: >= -1 and <= 1 } ? 0 : 1,
            direct4: true
        );

        var path = search.Find(Vector2.Zero, new Vector2(2, 0), budget);

        Assert.Equal(length, path.Count);
        Assert.True(length == 0 || path[^1] == new Vector2(2, 0));
    }

    private string PathOf(string relative) => Path.Combine(_folder.FullName, relative);

    private string Write(string relative)
    {
        Engine.Services.SafeFile.WriteAllText(PathOf(relative), relative);
        return PathOf(relative);
    }
}
