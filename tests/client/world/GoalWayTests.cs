using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.World;

/// <summary>Where the goal's pointer aims on a bare map, with walls of its own.</summary>
public sealed class GoalWayTests : IDisposable
{
    private static readonly Vector2 Team = new(-6f, 0f);
    private static readonly Vector2 Place = new(6f, 0f);

    public GoalWayTests()
    {
        GameLoop.Reset();
        new GameObject("Map").AddComponent<NavigationMap>().Size = new Vector2(20f, 20f);
    }

    public void Dispose() => GameLoop.Reset();

    /// <summary>
    /// A place shut in by walls, which the team cannot walk to: the pointer points straight at it, where it led to the
    /// nearest ground outside the walls, as if the place lay there. Once its gate opens it shows the way in, round the
    /// wall that stands in front of the team.
    /// </summary>
    [Fact]
    public void The_pointer_to_a_place_that_cannot_be_reached_points_straight_at_it_until_a_way_opens()
    {
        Wall(new Vector2(6f, 3f), new Vector2(6f, 1f));
        Wall(new Vector2(6f, -3f), new Vector2(6f, 1f));
        Wall(new Vector2(9f, 0f), new Vector2(1f, 7f));
        var gate = Wall(new Vector2(3f, 0f), new Vector2(1f, 7f));
        Wall(new Vector2(-3f, 2f), new Vector2(1f, 8f));
        var way = new GoalWay();
        Assert.Null(Follow(way, 300));

        gate.Enabled = false;
        Assert.True(Follow(way, 300) is { } aim && aim.Y < -1f, "the pointer aims straight through the wall");
    }

    /// <summary>Where the pointer aims after <paramref name="frames"/> frames.</summary>
    private static Vector2? Follow(GoalWay way, int frames)
    {
        Vector2? aim = null;
        for (var frame = 0; frame < frames; frame++)
        {
            GameLoop.Step();
            aim = way.Aim(Team, Place);
        }
        return aim;
    }

    private static BoxCollider2D Wall(Vector2 center, Vector2 size)
    {
        var wall = new GameObject("Wall").AddComponent<BoxCollider2D>();
        wall.Offset = center;
        wall.Size = size;
        return wall;
    }
}
