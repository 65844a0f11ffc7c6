/*
 * Tests the grid that files colliders in cells for Physics2D. One test compares Grid.Search with a
 * plain scan of a list of circles, over random moves, sizes, layers and switches. The others run
 * GameLoop steps with triggers and check the order of the calls they hear, and that steps allocate
 * nothing once warmed up.
 */
namespace Lanternmarch.Engine.Tests.Physics;

public sealed class ColliderGridTests : EngineTest
{
    /// <summary>The grid's cells repeat this far apart.</summary>
    private const float Wrap = 192f;

    [Fact]
    public void SearchFindsWhatOverlapsOnceEachInTheOrderOfMaking()
    {
        // A fixed seed gives the same layouts on each run, so a failure can be repeated.
        var random = new Random(7);
        var circles = new List<CircleCollider2D>();
        for (var i = 0; i < 120; i++)
        {
            var circle = new GameObject($"C{i}") { Layer = i % 3 }.AddComponent<CircleCollider2D>();
            circle.IsTrigger = i % 2 == 0;
            circles.Add(circle);
        }

        for (var round = 0; round < 40; round++)
        {
            foreach (var circle in circles)
            {
                // About a quarter of the circles are left alone in a round, so their earlier
                // filing must still hold.
                if (random.Next(4) == 0)
                    continue;

                // Some small, some over many cells, some too large to file in cells; near the origin or a wrap away.
                circle.Radius = random.Next(10) switch
                {
                    0 => 40f,
                    < 3 => (float)random.NextDouble() * 6f,
                    _ => (float)random.NextDouble() * 0.8f,
                };
                // -1, 0 or 1: places 192 apart share cells, so the search must tell a circle here
                // from one a wrap away by its bounds.
                var alias = random.Next(3) - 1;
                circle.Transform.Position = new Vector2(
                    (float)random.NextDouble() * 12f - 6f + alias * Wrap,
                    (float)random.NextDouble() * 12f - 6f
                );
                circle.Enabled = random.Next(8) != 0;

                // A cell passes a search by when none of its colliders is on the layers sought.
                if (random.Next(10) == 0)
                    circle.GameObject.Layer = random.Next(3);
            }
            // The changes above are made outside a step, so the grid is brought up to date by hand
            // before it is searched.
            Physics2D.PlaceColliders();

            for (var search = 0; search < 10; search++)
            {
                // The first search is 480 wide, more than two wraps, so it comes by the same cells
                // again and must still give a circle once.
                var size = search == 0 ? 2.5f * Wrap : (float)random.NextDouble() * 8f;
                var area = new Rect(
                    (float)random.NextDouble() * 14f - 7f - size / 2f + (random.Next(3) - 1) * Wrap,
                    (float)random.NextDouble() * 14f - 7f - size / 2f,
                    size,
                    size
                );
                // 1 to 7, so at least one of layers 0 to 2 is sought; 5, for example, takes layers
                // 0 and 2.
                var mask = random.Next(1, 8);
                var found = new List<Collider2D>();
                Physics2D.Grid.Search(area, mask, found);
                var expected = circles
                    .Where(circle => circle.IsActiveAndEnabled && (mask >> circle.GameObject.Layer & 1) != 0)
                    .Where(circle => area.Overlaps(circle.Bounds))
                    .Select(circle => circle.Name);
                // circles is in the order of making, so this checks order and the absence of
                // doubles as well as what was found.
                Assert.Equal(expected, found.Select(collider => collider.Name));
            }
        }
    }

    [Fact]
    public void TriggerHearsWhatItMeetsInOneStepInTheOrderOfMaking()
    {
        // Made first, but filed in a cell that a search reaches after the other one's.
        var right = new GameObject("Right").AddComponent<CircleCollider2D>();
        right.Transform.Position = new Vector2(2f, 0f);
        var left = new GameObject("Left").AddComponent<CircleCollider2D>();
        left.Transform.Position = new Vector2(-2f, 0f);
        var sensor = new GameObject("Sensor").AddComponent<CircleCollider2D>();
        sensor.IsTrigger = true;
        sensor.Radius = 3f;
        var calls = sensor.GameObject.AddComponent<Listener>().Calls;

        // The sensor reaches 3 from the origin, so both circles, at distance 2, are met in this
        // one step.
        GameLoop.Step();
        Assert.Equal(["Right", "Left"], calls);
    }

    [Fact]
    public void TriggersThatCrossCellsEveryStepAllocateNothing()
    {
        var sensors = new List<CircleCollider2D>();
        for (var i = 0; i < 200; i++)
        {
            var sensor = new GameObject($"S{i}").AddComponent<CircleCollider2D>();
            sensor.IsTrigger = true;
            sensor.Radius = 0.4f + i % 5;
            sensor.GameObject.AddComponent<Counter>();
            sensors.Add(sensor);
        }

        // Round and round, so that the measured lap only goes where the first ones went.
        void Lap()
        {
            for (var step = 0; step < 60; step++)
            {
                var turn = step * MathF.Tau / 60f;
                for (var i = 0; i < sensors.Count; i++)
                    sensors[i].Transform.Position =
                        new Vector2(MathF.Sin(turn + i), MathF.Cos(turn + i)) * (4f + i % 20);
                GameLoop.Step();
            }
        }

        // The first lap starts with the sensors heaped at the origin, the second from the end of a
        // lap, as the measured one does. What the second has made room for, the third can use
        // again.
        Lap();
        Lap();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Lap();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    /// <summary>
    /// Counts calls without allocating, so that the callbacks run but leave the measured bytes
    /// alone.
    /// </summary>
    private sealed class Counter : Behaviour, ITriggerEnter2D, ITriggerStay2D, ITriggerExit2D
    {
        public int Calls { get; private set; }

        public void OnTriggerEnter2D(Collider2D other) => Calls++;

        public void OnTriggerStay2D(Collider2D other) => Calls++;

        public void OnTriggerExit2D(Collider2D other) => Calls++;
    }

    private sealed class Listener : Behaviour, ITriggerEnter2D
    {
        public List<string> Calls { get; } = [];

        public void OnTriggerEnter2D(Collider2D other) => Calls.Add(other.Name);
    }
}
