/*
 * Drives Physics2D with small scenes and checks what bodies, triggers and queries do. A test
 * builds colliders with the Circle and Sensor helpers or by hand, steps GameLoop, then reads
 * positions or the calls a Probe wrote down. Queries and Bounds are read without a step, since
 * they must see changes at once. The constructor sets the layer rules for Parked and Ghost before
 * a test body runs.
 */
namespace Lanternmarch.Engine.Tests.Physics;

public sealed class PhysicsTests : EngineTest
{
    private const int Parked = 30;
    private const int Ghost = 31;

    public PhysicsTests()
    {
        // Parked meets no layer, so moving a collider there ends its contacts. Ghost is only kept
        // from meeting the default layer.
        Physics2D.SetLayersMeeting(Parked, 0);
        Physics2D.SetLayersMeet(Ghost, Layers.Default, false);
    }

    [Fact]
    public void TriggerOnAChildReportsEnterStayAndExitToTheBody()
    {
        var body = new GameObject("Body").AddComponent<Rigidbody2D>();
        var probe = body.GameObject.AddComponent<Probe>();
        new GameObject("Sensor", body.Transform).AddComponent<CircleCollider2D>().IsTrigger = true;
        Circle("Post", new Vector2(2f, 0f));

        // The radii are 0.5, so the circles overlap while the body goes from 1 to 3: half a second
        // at speed 4, or about 30 steps at sixty a second.
        body.Velocity = new Vector2(4f, 0f);
        GameLoop.StepSeconds(1f);
        Assert.Equal(["enter Post", "exit Post"], probe.Calls);
        Assert.InRange(probe.Stays, 28, 30);
        Assert.Equal(4f, body.Position.X, 0.01f);
    }

    [Theory]
    [InlineData("enabled")]
    [InlineData("grown")]
    [InlineData("scaled")]
    [InlineData("moved")]
    public void OverlapThatBeginsWithoutMotionRaisesEnter(string how)
    {
        // For "enabled" the sensor already lies on the foe but is switched off; otherwise it is 3
        // away and clear of it.
        var (sensor, probe) = Sensor(new Vector2(how == "enabled" ? 0f : 3f, 0f));
        sensor.Enabled = how != "enabled";
        Circle("Foe", Vector2.Zero).GameObject.AddComponent<Rigidbody2D>();
        GameLoop.StepSeconds(2f);
        Assert.Empty(probe.Calls);

        // Growing gives a radius of 3, and so does scaling 0.5 by 6; the foe's edge is 2.5 away,
        // so both reach it. The minus sign checks that a mirrored scale still gives a proper size.
        Action change = how switch
        {
            "enabled" => () => sensor.Enabled = true,
            "grown" => () => sensor.Radius = 3f,
            "scaled" => () => sensor.Transform.LocalScale = new Vector3(-6f, 6f, 0f),
            _ => () => sensor.Transform.Position = Vector3.Zero,
        };
        change();
        GameLoop.Step();
        Assert.Equal(["enter Foe"], probe.Calls);
    }

    [Fact]
    public void ReuseBetweenTwoStepsRaisesEnterAgain()
    {
        var (sensor, probe) = Sensor(Vector2.Zero);
        var foe = Circle("Foe", Vector2.Zero).GameObject.AddComponent<Rigidbody2D>();
        Action<bool>[] switches =
        [
            sensor.SetActive,
            foe.SetActive,
            on => foe.Simulated = on,
            on => sensor.GameObject.Layer = on ? Layers.Default : Parked,
        ];
        GameLoop.Step();

        // The contact is there again by the time of the step, yet the break must be heard: an exit
        // and then an enter, not a stay.
        foreach (var flip in switches)
        {
            probe.Calls.Clear();
            flip(false);
            flip(true);
            GameLoop.Step();
            Assert.Equal(["exit Foe", "enter Foe"], probe.Calls);
        }
    }

    [Fact]
    public void AListenerThatTakesAnothersPlaceHearsTheContactsGoingOn()
    {
        var (sensor, first) = Sensor(Vector2.Zero);
        Circle("Foe", Vector2.Zero);
        GameLoop.Step();
        Assert.Equal(["enter Foe"], first.Calls);

        // As many components as before, so only their coming and going tells that the listeners changed.
        EngineObject.DestroyImmediate(first);
        var second = sensor.GameObject.AddComponent<Probe>();
        GameLoop.StepFrames(2);
        // The contact is older than this probe, which still hears a stay in both steps.
        Assert.Equal(2, second.Stays);
    }

    [Fact]
    public void ObjectReleasedInACallbackHearsNoMoreOfThatStep()
    {
        var (sensor, probe) = Sensor(Vector2.Zero);
        Circle("Foe", Vector2.Zero);
        Circle("Foe", Vector2.Zero);
        // Runs inside the first enter, before the second foe's has been heard. Parking the sensor
        // must silence that one, while the exit of the destroyed foe is still told.
        probe.Entered = other =>
        {
            sensor.GameObject.Layer = Parked;
            EngineObject.DestroyImmediate(other.GameObject);
        };
        GameLoop.StepFrames(3);
        Assert.Equal(["enter Foe", "exit Foe"], probe.Calls);
    }

    /// <summary>
    /// The walker's radius is 0.5, so it stops that far short of the wall's near face: the box's is
    /// at 2.5, the capsule's at 2.75, the edge's and the polygon's at 3. The Ghost wall is passed,
    /// and one second at speed 6 ends at 6.
    /// </summary>
    [Theory]
    [InlineData(typeof(BoxCollider2D), Layers.Default, 2f)]
    [InlineData(typeof(CapsuleCollider2D), Layers.Default, 2.25f)]
    [InlineData(typeof(PolygonCollider2D), Layers.Default, 2.5f)]
    [InlineData(typeof(EdgeCollider2D), Layers.Default, 2.5f)]
    [InlineData(typeof(BoxCollider2D), Ghost, 6f)]
    public void SolidsStopBodiesOfTheLayersTheyMeet(Type shape, int layer, float stop)
    {
        var wall = new GameObject("Wall") { Layer = layer }.AddComponent(shape);
        wall.Transform.Position = new Vector3(3f, 0f);
        (wall as EdgeCollider2D)?.Points = [new(0f, -2f), new(0f, 2f)];
        (wall as PolygonCollider2D)?.Points = [new(0f, -2f), new(0f, 2f), new(2f, 2f), new(1f, 0f), new(2f, -2f)];
        var body = Circle("Walker", Vector2.Zero).GameObject.AddComponent<Rigidbody2D>();
        var probe = body.GameObject.AddComponent<Probe>();

        body.Velocity = new Vector2(6f, 0f);
        GameLoop.StepSeconds(1f);
        Assert.Equal(stop, body.Position.X, 0.03f);
        Assert.Equal(layer == Ghost ? [] : ["bump Wall"], probe.Calls);
    }

    /// <summary>
    /// At 240, a step of a sixtieth of a second covers 4 units and would land beyond the wall at 3.
    /// The case at speed 3 checks slow, steady pressing.
    /// </summary>
    [Theory]
    [InlineData(typeof(EdgeCollider2D), typeof(CircleCollider2D), 50f)]
    [InlineData(typeof(BoxCollider2D), typeof(CircleCollider2D), 240f)]
    [InlineData(typeof(EdgeCollider2D), typeof(BoxCollider2D), 50f)]
    [InlineData(typeof(EdgeCollider2D), typeof(CircleCollider2D), 3f)]
    public void NothingPassesThroughAThinWallHoweverFastItGoes(Type wallShape, Type walkerShape, float speed)
    {
        var wall = new GameObject("Wall").AddComponent(wallShape);
        wall.Transform.Position = new Vector3(3f, 0f);
        (wall as EdgeCollider2D)?.Points = [new(0f, -2f), new(0f, 2f)];
        (wall as BoxCollider2D)?.Size = new Vector2(0.05f, 4f);
        var walker = new GameObject("Walker").AddComponent(walkerShape);
        (walker as CircleCollider2D)?.Radius = 0.1f;
        (walker as BoxCollider2D)?.Size = new Vector2(0.2f, 0.2f);
        var body = walker.GameObject.AddComponent<Rigidbody2D>();

        for (var frame = 0; frame < 3 * Time.FramesPerSecond; frame++)
        {
            // Set before each step, so that the walker keeps pressing on the wall even if the hit
            // takes its velocity away.
            body.Velocity = new Vector2(speed, 0f);
            GameLoop.Step();
        }
        // The walker's half width is 0.1, so it rests at 2.9 against an edge and at 2.875 against
        // the box, whose face is at 2.975.
        Assert.InRange(body.Position.X, 2.8f, 2.95f);
    }

    [Fact]
    public void HeavyBodyShovesALightOneAndMovePositionLeavesNoVelocity()
    {
        var heavy = Circle("Heavy", Vector2.Zero).GameObject.AddComponent<Rigidbody2D>();
        var light = Circle("Light", Vector2.Right).GameObject.AddComponent<Rigidbody2D>();
        heavy.Mass = 1000f;
        // The circles touch at the start, so the heavy one's 0.1 pushes the light one to about
        // 1.1. Over five steps, any velocity left over would carry the heavy one past 0.1.
        heavy.MovePosition(new Vector2(0.1f, 0f));
        GameLoop.StepFrames(5);
        Assert.Equal(0.1f, heavy.Position.X, 0.01f);
        Assert.True(light.Position.X > 1.08f);
    }

    [Fact]
    public void QueriesSeeCollidersAsTheyAreNow()
    {
        var far = Circle("Far", new Vector2(9f, 0f));
        var box = new GameObject("Box") { Layer = Ghost }.AddComponent<BoxCollider2D>();
        box.Transform.Position = new Vector3(4f, 0f);

        Assert.Equal(
            new RaycastHit2D(box, new Vector2(3.5f, 0f), 3.5f),
            Physics2D.Raycast(Vector2.Zero, Vector2.Right)
        );
        Assert.Equal(8.5f, Physics2D.Raycast(Vector2.Zero, Vector2.Right, layerMask: 1)?.Distance);
        // The box's top is at 0.5, so the circle of radius 1 stops with its centre at 1.5, which
        // is 2.5 below its start.
        Assert.Equal(2.5f, Physics2D.CircleCast(new Vector2(4f, 4f), 1f, Vector2.Down)?.Distance);
        Assert.Null(Physics2D.Raycast(Vector2.Zero, Vector2.Right, 3f));
        // No direction and endless length: a start inside the box must still give the box.
        Assert.Same(box, Physics2D.Raycast(new Vector2(4f, 0f), Vector2.Zero, float.PositiveInfinity)?.Collider);
        // The near faces, at 4.5 and 8.5, are both 2 away from 6.5, within the radius of 2.1.
        Assert.Equal(2, Physics2D.OverlapCircle(new Vector2(6.5f, 0f), 2.1f, new Collider2D[4]));
        far.Enabled = false;
        Assert.Null(Physics2D.OverlapPoint(new Vector2(9f, 0f)));
    }

    [Fact]
    public void AShapeFollowsMovesTurnsScalesAndNewSettings()
    {
        // The changes below add up from step to step. With the holder at (2, 3) and turned by 90
        // degrees, the box's offset (1, 0) points up, so its centre comes to (2, 4) and its bounds
        // begin at (1.5, 3.5).
        var holder = new GameObject("Holder");
        var box = new GameObject("Box", holder.Transform).AddComponent<BoxCollider2D>();
        var round = new GameObject("Round", holder.Transform).AddComponent<CircleCollider2D>();
        box.Offset = new Vector2(1f, 0f);
        (Action Change, Rect Box, Rect Round)[] steps =
        [
            (() => { }, new Rect(0.5f, -0.5f, 1f, 1f), new Rect(-0.5f, -0.5f, 1f, 1f)),
            (
                () => holder.Transform.Position = new Vector3(2f, 3f),
                new Rect(2.5f, 2.5f, 1f, 1f),
                new Rect(1.5f, 2.5f, 1f, 1f)
            ),
            (() => holder.Transform.LocalAngle = 90f, new Rect(1.5f, 3.5f, 1f, 1f), new Rect(1.5f, 2.5f, 1f, 1f)),
            (
                () => holder.Transform.Position = new Vector3(0f, 3f),
                new Rect(-0.5f, 3.5f, 1f, 1f),
                new Rect(-0.5f, 2.5f, 1f, 1f)
            ),
            (
                () => holder.Transform.LocalScale = new Vector3(2f, 2f, 1f),
                new Rect(-1f, 4f, 2f, 2f),
                new Rect(-1f, 2f, 2f, 2f)
            ),
            (() => holder.Transform.Position = new Vector3(1f, 3f), new Rect(0f, 4f, 2f, 2f), new Rect(0f, 2f, 2f, 2f)),
            (() => box.Size = new Vector2(1f, 3f), new Rect(-2f, 4f, 6f, 2f), new Rect(0f, 2f, 2f, 2f)),
            (
                () => (box.Offset, round.Radius) = (Vector2.Zero, 1f),
                new Rect(-2f, 2f, 6f, 2f),
                new Rect(-1f, 1f, 4f, 4f)
            ),
        ];
        foreach (var (change, expected) in steps.Select(step => (step.Change, new[] { step.Box, step.Round })))
        {
            change();
            foreach (var (collider, bounds) in new Collider2D[] { box, round }.Zip(expected))
            {
                var found = collider.Bounds;
                Assert.Equal(
                    (collider.Name, bounds.XMin, bounds.YMin, bounds.XMax, bounds.YMax),
                    (collider.Name, Round(found.XMin), Round(found.YMin), Round(found.XMax), Round(found.YMax))
                );
            }
        }

        // A quarter turn leaves tiny float errors, which rounding to three decimals removes.
        static float Round(float value) => MathF.Round(value, 3);
    }

    private static CircleCollider2D Circle(string name, Vector2 position)
    {
        var circle = new GameObject(name).AddComponent<CircleCollider2D>();
        circle.Transform.Position = position;
        return circle;
    }

    private static (CircleCollider2D, Probe) Sensor(Vector2 position)
    {
        var sensor = Circle("Sensor", position);
        sensor.IsTrigger = true;
        return (sensor, sensor.GameObject.AddComponent<Probe>());
    }

    /// <summary>
    /// Stays come with each step of a contact, so they are counted apart and the list keeps to
    /// beginnings and ends.
    /// </summary>
    private sealed class Probe : Behaviour, ITriggerEnter2D, ITriggerStay2D, ITriggerExit2D, ICollisionEnter2D
    {
        public List<string> Calls { get; } = [];
        public int Stays { get; private set; }
        public Action<Collider2D>? Entered { get; set; }

        public void OnTriggerEnter2D(Collider2D other)
        {
            Calls.Add($"enter {other.Name}");
            // Invoked after the call is written down, so a handler that destroys objects cannot
            // keep it out of the list.
            Entered?.Invoke(other);
        }

        public void OnTriggerStay2D(Collider2D other) => Stays++;

        public void OnTriggerExit2D(Collider2D other) => Calls.Add($"exit {other.Name}");

        public void OnCollisionEnter2D(Collider2D other) => Calls.Add($"bump {other.Name}");
    }
}
