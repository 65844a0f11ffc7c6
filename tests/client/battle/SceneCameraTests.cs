using Lanternmarch.Dev;
using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.Battle;

using Battle = Lanternmarch.Client.Battle;

/// <summary>
/// The map's camera shows as much across on every window, through its zooms and a change of the window, and holds its
/// dead zone by the kind of map.
/// </summary>
public sealed class SceneCameraTests
{
    // A size of 4.8 on a 9:16 screen.
    private const float PlayingWidth = 5.4f;

    private static float ViewWidth => Battle.LogicCamera.mainCamera!.WorldRect.Width;

    [Theory]
    // The window's height at the launch, and after a resize.
    [InlineData(1280, 1560)]
    [InlineData(1560, 1280)]
    [InlineData(1400, 1400)]
    public void The_view_keeps_its_width_through_zooms_and_a_resize(int launched, int resized)
    {
        using var game = Driver.Launch(new() { Window = new(Screen.CanvasWidth, launched) });
        game.EnterWorld();
        game.Wait(3);
        Assert.Equal(PlayingWidth, ViewWidth, 0.01f);

        var camera = Battle.LogicCamera;
        camera.SetOrthographicSize(8, 0.5f);
        game.Wait(0.2f);
        Screen.Fit(Screen.CanvasWidth, resized);
        game.Wait(0.5f);
        Assert.Equal(PlayingWidth * 8 / 4.8f, ViewWidth, 0.01f);

        // The second zoom stops the first, and 0 goes back to the size of the map's camera.
        camera.SetOrthographicSize(12, 2);
        game.Wait(0.2f);
        camera.SetOrthographicSize(0, 0.5f);
        game.Wait(1);
        Assert.Equal(PlayingWidth, ViewWidth, 0.01f);
    }

    [Theory]
    // A tenth of the view to the side lies inside a dead zone a quarter of the view wide: the camera stays.
    [InlineData(MapType.Vertical, 0f)]
    [InlineData(MapType.Normal, 0.1f)]
    [InlineData(MapType.Rect, 0.1f)]
    [InlineData(MapType.Unkonw, 0f)]
    [InlineData((MapType)5, 0f)]
    public void The_kind_of_map_sets_the_dead_zone_and_an_unknown_kind_keeps_it(MapType type, float moved)
    {
        using var engine = Driver.Bare();
        ClientBoot.PrepareEngine();
        var camera = new GameObject("Camera").AddComponent<Camera>().GameObject.AddComponent<SceneCamera>();
        var target = new GameObject("Team").Transform;
        camera.SetCameraBodyDamping(0);
        camera.SetCameraDeadZone(0.25f, 0);
        camera.SetDefaultTarget(target);
        GameLoop.StepFrames(1);
        var view = camera.mainCamera!.WorldRect.Width;

        camera.SetCameraMapType(type);
        target.Position2D = new Vector2(view * 0.1f, 1);
        GameLoop.StepFrames(1);

        Assert.Equal(moved * view, camera.CameraPostion.X, 0.001f);
        Assert.Equal(1, camera.CameraPostion.Y, 0.001f);
    }
}
