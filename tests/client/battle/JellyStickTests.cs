/*
 * Presses, drags and releases over a jelly prefab and reads back its angle, stretch, scale, mesh
 * and colour. xUnit builds a new instance for each case, so the constructor launches a fresh
 * driver, reaches the menu, turns the virtual joystick off and puts the jelly on the page above,
 * and Dispose ends that driver. Input goes through InputFeed, except for the crush, which calls
 * the stick and its controller directly. Driver steps must come between an input and the check of
 * its effect.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Client.Tests.Battle;

/// <summary>The jelly that shows a press and its drag when the stick is hidden.</summary>
public sealed class JellyStickTests : IDisposable
{
    private readonly Driver _driver = Driver.Launch();
    private readonly Transform _page;
    private readonly VirtualStick _stick;

    public JellyStickTests()
    {
        _driver.ReachMenu();
        ClientEntry.Global.VirtualJoystick = false;
        _page = Driver.PageAbove();
        _stick = EngineObject
            .Instantiate(Resources.Load<GameObject>("Battle/Jelly")!, _page)
            .RequireComponent<VirtualStick>();
        _driver.Step(2);
    }

    /// <summary>
    /// Screen pixels to one layout unit: on a screen 1440 high it is 2, so a drag of 100 units
    /// moves the pointer by 200 pixels while the expected values stay in units.
    /// </summary>
    private static float Unit => Screen.Height / 720f;

    private PowerController Power => _stick.powerController;

    public void Dispose() => _driver.Dispose();

    /// <summary>
    /// Angles run anticlockwise from straight up, so a drag to the right gives -90. In the last row
    /// the drag of 20 is too short to stretch the jelly, which stays at 64, while the finger light
    /// still sits at 20.
    /// </summary>
    [Theory]
    [InlineData(100, 0, -90, 100)]
    [InlineData(-100, 0, 90, 100)]
    [InlineData(0, 150, 0, 150)]
    [InlineData(0, 20, 0, 64)]
    public void The_jelly_turns_towards_the_finger_and_stretches_to_it_but_never_less_than_its_size(
        float right,
        float up,
        float angle,
        float stretch
    )
    {
        var press = Screen.Center;
        InputFeed.MovePointer(press);
        InputFeed.Press();
        _driver.Step(2);
        InputFeed.MovePointer(press + new Vector2(right, up) * Unit);
        _driver.Step(3);

        var slime = Power.mSlimeController;
        var distance = MathF.Sqrt(right * right + up * up);
        Assert.True(_stick.isPressing);
        Assert.Equal(angle, Power.Transform.LocalAngle, 0.5f);
        Assert.Equal(stretch, slime.TargetVector.Y, 0.5f);
        Assert.Equal(stretch, slime.Picture.Mesh!.Vertices[SlimeController.GetIndex(0, 4)].Y, 0.5f);
        Assert.Equal(distance, Power.mFingerLight.Transform.LocalPosition.Y, 0.5f);
        Assert.Equal(new Vector2(right, up), _stick.StickDirection, new Vector2Comparer(0.5f));

        InputFeed.Release();
        _driver.Step(40);
        Assert.False(_stick.isPressing);
        Assert.Equal(0, slime.Picture.Color.A);
        Assert.Equal(SlimeController.SlimeSize, slime.Picture.Mesh.Vertices[SlimeController.GetIndex(0, 4)].Y, 0.5f);
    }

    [Fact]
    public void A_press_on_a_control_shows_nothing()
    {
        var control = GameObject.WithRect("Control", _page);
        control.RectTransform.Size = new Vector2(300, 300);
        control.AddComponent<HitArea>();
        control.AddComponent<Button>();
        _driver.Step();

        InputFeed.MovePointer(Screen.Center);
        InputFeed.Press();
        _driver.Step(2);
        // The drag shows that moving on from a press which the control took does not wake the
        // stick either.
        InputFeed.MovePointer(Screen.Center + new Vector2(100, 0));
        _driver.Step(2);
        Assert.False(_stick.isPressing);
        Assert.Equal(0, Power.mSlimeController.Picture.Color.A);
        InputFeed.Release();
        _driver.Step();
    }

    [Fact]
    public void The_jelly_squashes_as_it_appears_and_springs_back_without_swelling_past_its_size()
    {
        InputFeed.MovePointer(Screen.Center);
        InputFeed.Press();
        var scales = new List<float>();
        // Sampled at every frame, because the squash passes quickly and a single reading could
        // miss its lowest point.
        for (var frame = 0; frame < 50; frame++)
        {
            _driver.Step();
            scales.Add(Power.mSlimeController.Transform.LocalScale.X);
        }

        Assert.Equal(0.78f, scales.Min(), 0.03f);
        Assert.True(scales.Max() <= 1.0001f, $"swelled to {scales.Max()}");
        Assert.Equal(1, scales[^1], 0.01f);
        InputFeed.Release();
        _driver.Step();
    }

    /// <summary>
    /// The size is the drag divided by 150 and capped at 2: 75 gives 0.5, and 450, which would give
    /// 3, stays at 2.
    /// </summary>
    [Theory]
    [InlineData(75, 0.5f)]
    [InlineData(150, 1)]
    [InlineData(300, 2)]
    [InlineData(450, 2)]
    public void The_dot_grows_with_the_drag_up_to_twice_and_pulses_around_it(float drag, float size)
    {
        InputFeed.MovePointer(Screen.Center);
        InputFeed.Press();
        _driver.Step(2);
        InputFeed.MovePointer(Screen.Center + new Vector2(0, drag) * Unit);
        var scales = new List<float>();
        for (var frame = 0; frame < 50; frame++)
        {
            _driver.Step();
            scales.Add(Power.mFingerLight.Transform.LocalScale.X);
        }

        // Bounds on both sides prove that the pulse is there and stays small: for a size of 1 the
        // lowest scale lies between 0.87 and 0.9.
        Assert.InRange(scales.Min(), size - 0.13f, size - 0.1f);
        Assert.InRange(scales.Max(), size + 0.1f, size + 0.13f);
        InputFeed.Release();
        _driver.Step();
    }

    [Fact]
    public void A_crush_swells_and_wobbles_the_jelly_and_it_settles_to_its_rest_shape()
    {
        _stick.OnFingerDown(new Vector2(300, 300));
        _driver.Step(30);
        var slime = Power.mSlimeController;
        // A copy taken once the jelly has settled, to compare with the mesh during and after the
        // wobble.
        var rest = slime.Picture.Mesh!.Vertices.ToArray();
        Power.EndController(iAttackFlag: true);
        _driver.Step();

        Assert.True(slime.Transform.LocalScale.X > 1.2f, $"scale {slime.Transform.LocalScale.X}");
        // Vertices do not include the transform's scale, so a moved point proves a wobble of the
        // mesh itself, apart from the swelling checked above.
        Assert.Contains(
            rest.Index(),
            point => Vector3.Distance(point.Item, slime.Picture.Mesh.Vertices[point.Index]) > 2
        );
        _driver.Wait(0.6f);
        Assert.Equal(1, slime.Transform.LocalScale.X, 0.01f);
        Assert.All(rest.Index(), point => Assert.Equal(point.Item.Y, slime.Picture.Mesh.Vertices[point.Index].Y, 0.5f));
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal though their components differ, so they must
        /// share one hash.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
