/*
 * Walks a NavigationAgent over a NavigationMap among box walls and checks where it stands after
 * some simulated seconds. The constructor sets up a map 20 units wide and an agent of radius 0.4
 * at (-4, 0), opposite the goal. The tests then add walls, and those that walk set a destination
 * and step the loop.
 */
namespace Lanternmarch.Engine.Tests.Navigation;

public sealed class NavigationTests : EngineTest
{
    private static readonly Vector2 Goal = new(4f, 0f);

    private readonly NavigationMap _map;
    private readonly NavigationAgent _agent;

    public NavigationTests()
    {
        _map = new GameObject("Map").AddComponent<NavigationMap>();
        _agent = new GameObject("Walker").AddComponent<NavigationAgent>();
        _map.Size = new Vector2(20f, 20f);
        _agent.Transform.Position = -Goal;
        _agent.Body = _agent.GameObject.AddComponent<Rigidbody2D>();
        _agent.GameObject.AddComponent<CircleCollider2D>().Radius = 0.4f;
    }

    [Fact]
    public void AgentWalksOutOfADeadEndAndRoundAWall()
    {
        // The three walls make a pocket open to the west with the agent inside, so it must first
        // walk away from the goal.
        Wall(Vector2.Zero, new Vector2(1f, 8f));
        Wall(new Vector2(-3f, 3.5f), new Vector2(6f, 1f));
        Wall(new Vector2(-3f, -3.5f), new Vector2(6f, 1f));
        _agent.SetDestination(Goal);
        GameLoop.StepSeconds(7f);
        Assert.False(_agent.HasPath);
        Assert.InRange(Vector2.Distance(_agent.Transform.Position2D, Goal), 0f, 0.1f);
    }

    [Fact]
    public void AgentWaitsAtAGateUntilItOpens()
    {
        var gate = Wall(Vector2.Zero, new Vector2(1f, 20f));
        _agent.SetDestination(Goal);
        GameLoop.StepSeconds(3f);
        // The gate spans the map's height. Its face is at -0.5 and the agent's radius is 0.4, so
        // the agent can come no nearer than about -0.9.
        Assert.InRange(_agent.Transform.Position.X, -1.5f, -0.8f);

        gate.Enabled = false;
        GameLoop.StepSeconds(3f);
        Assert.False(_agent.HasPath);
    }

    [Fact]
    public void WalkableMeansInsideOnGroundAndClearOfScenery()
    {
        _map.Ground = point => point.Y < 5f;
        Assert.True(_map.IsWalkable(_agent.Transform.Position2D));

        Wall(Vector2.Zero, new Vector2(2f, 2f));
        // In the wall, off the ground and outside the map: the nearest edges are 0.5, 1 and 1
        // away.
        foreach (var point in new Vector2[] { new(0.5f, 0f), new(0f, 6f), new(11f, 0f) })
        {
            Assert.False(_map.IsWalkable(point));
            Assert.True(_map.IsWalkable(_map.NearestWalkable(point)));
            Assert.InRange(Vector2.Distance(point, _map.NearestWalkable(point)), 0.5f, 1.5f);
        }
    }

    private static BoxCollider2D Wall(Vector2 center, Vector2 size)
    {
        var wall = new GameObject("Wall").AddComponent<BoxCollider2D>();
        wall.Offset = center;
        wall.Size = size;
        return wall;
    }
}
