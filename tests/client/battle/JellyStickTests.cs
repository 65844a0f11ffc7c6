using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Engine.Services;
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Client.Tests;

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
        var canvas = GameObject.WithRect("Page").AddComponent<Canvas>();
        canvas.SortingOrder = short.MaxValue / 2;
        _page = canvas.Transform;
        _stick = EngineObject
            .Instantiate(Resources.Load<GameObject>("Battle/Jelly")!, _page)
            .RequireComponent<VirtualStick>();
        _driver.Step(2);
    }

    private static float Unit => Screen.Height / 720f;

    private PowerController Power => _stick.powerController;

    public void Dispose() => _driver.Dispose();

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
        InputFeed.MovePointer(Screen.Center + new Vector2(100, 0));
        _driver.Step(2);
        Assert.False(_stick.isPressing);
        Assert.Equal(0, Power.mSlimeController.Picture.Color.A);
        InputFeed.Release();
        _driver.Step();
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector2 value) => 0;
    }
}
