namespace Lanternmarch.Engine.Tests.Navigation;

public sealed class NavigationFieldTests : EngineTest
{
    private static readonly Vector2 Team = new(-6f, 0f);
    private static readonly Vector2 Place = new(6f, 0f);

    private readonly NavigationMap _map;
    private readonly List<Vector2> _way = [];

    public NavigationFieldTests()
    {
        _map = new GameObject("Map").AddComponent<NavigationMap>();
        _map.Size = new Vector2(20f, 20f);
    }

    /// <summary>
    /// A wall between the team and the place, with one gap far to the north: the flood comes to the team a slice at a
    /// time, far sooner than it has flooded the whole map, and the way it gives goes through the gap.
    /// </summary>
    [Fact]
    public void The_flood_comes_to_the_team_a_slice_at_a_time_and_leads_round_a_wall()
    {
        Wall(new Vector2(0f, -2f), new Vector2(1f, 16f));
        var field = new NavigationField(_map, Place);
        var slices = 0;
        while (!field.Reaches(Team) && slices < 1000)
        {
            field.Spread(Team, 50, 1000);
            slices++;
        }
        Assert.InRange(slices, 5, 999);
        Assert.False(field.Settled, "the whole map flooded before the team was reached");
        Assert.True(field.WayFrom(Team, _way));
        Assert.Equal(Place, _way[^1]);
        Assert.Contains(_way, corner => corner.Y > 6f && MathF.Abs(corner.X) < 1f);
        for (var i = 0; i + 1 < _way.Count; i++)
            Assert.True(_map.IsWayClear(_way[i], _way[i + 1]), $"{_way[i]} to {_way[i + 1]} crosses the wall");
    }

    /// <summary>
    /// The place shut in by walls: once the flood has come everywhere it can, the team is not reached and no way is
    /// given, where a search gave the way to the nearest ground outside. Its gate opening floods it anew, through it.
    /// A place that stands on scenery is reached beside it.
    /// </summary>
    [Fact]
    public void A_place_shut_in_is_never_reached_until_its_gate_opens()
    {
        Wall(new Vector2(6f, 3f), new Vector2(6f, 1f));
        Wall(new Vector2(6f, -3f), new Vector2(6f, 1f));
        Wall(new Vector2(9f, 0f), new Vector2(1f, 7f));
        var gate = Wall(new Vector2(3f, 0f), new Vector2(1f, 7f));
        var field = new NavigationField(_map, Place);
        Flood(field);
        Assert.False(field.Reaches(Team));
        Assert.False(field.WayFrom(Team, _way));
        Assert.Empty(_way);

        gate.Enabled = false;
        GameLoop.Step();
        Assert.False(field.Settled, "the flood kept what it knew before the gate opened");
        Flood(field);
        Assert.True(field.WayFrom(Team, _way));

        Wall(Place, new Vector2(1f, 1f));
        GameLoop.Step();
        Flood(field);
        Assert.True(field.WayFrom(Team, _way), "a place on scenery is not reached beside it");
    }

    private static void Flood(NavigationField field)
    {
        for (var slice = 0; slice < 1000 && !field.Settled; slice++)
            field.Spread(Team, 100, 1000);
        Assert.True(field.Settled);
    }

    private static BoxCollider2D Wall(Vector2 center, Vector2 size)
    {
        var wall = new GameObject("Wall").AddComponent<BoxCollider2D>();
        wall.Offset = center;
        wall.Size = size;
        return wall;
    }
}
