/*
 * Checks the actors' health bar by comparing pixels and bounds on a bare engine, with no game
 * running. The looks are tested by drawing the bar offscreen, then drawing a reference scene with
 * the same camera and requiring identical results. Because both scenes share one engine, whatever
 * belongs to only one picture must be hidden before the other is taken.
 */
using Lanternmarch.Dev;
using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.Battle;

/// <summary>An actor's bar, drawn by one renderer, looks as its track with a stretched fill sprite over it would.</summary>
public sealed class BarTests : IDisposable
{
    private readonly Driver _engine = Driver.Bare();

    /// <summary>
    /// The field initialiser has already started the engine by the time this body runs, so the
    /// client's preparation finds it in place.
    /// </summary>
    public BarTests() => ClientBoot.PrepareEngine();

    public void Dispose() => _engine.Dispose();

    [Theory]
    // Current and greatest value, and the bar's turn in degrees.
    [InlineData(100f, 100f, 0f)]
    [InlineData(30f, 100f, 0f)]
    [InlineData(7f, 100f, 30f)]
    [InlineData(0f, 100f, 0f)]
    public void TheBarLooksAsItsTrackAndItsStretchedFill(float current, float max, float turn)
    {
        using var screen = new OffscreenView();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 0.6f;

        var bar = EngineObject.Instantiate(Resources.Load<GameObject>("Battle/Actors/Bar")!);
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, turn);
        var slider = bar.GetComponent<Slider2D>()!;
        // The third value is the change that led here, so 30 of 100 is passed with -70.
        slider.SetState(current, max, current - max);
        slider.SetBarColor(ActorBase.HeroType.PvPTarget);
        var drawn = Picture(screen);
        // Hidden only after its picture is taken and before the reference is drawn, so that
        // neither picture holds both bars.
        bar.SetActive(false);

        var track = new GameObject("Track");
        track.Transform.LocalEulerAngles = new Vector3(0, 0, turn);
        var back = track.AddComponent<SpriteRenderer>();
        back.Sprite = Resources.Load<Sprite>("Battle/Bars/Track");
        back.SortingLayer = SortingLayers.Front;
        var fill = new GameObject("Fill");
        fill.Transform.SetParent(track.Transform, false);
        fill.Transform.LocalPosition = new Vector3(-0.36f, 0, 0);
        // The reference stretches the fill about its own origin, 0.36 left of the track's middle:
        // 30 of 100 gives a scale of 0.3, and 0 makes it vanish. As a child of the track it also
        // takes on the turn.
        fill.Transform.LocalScale = new Vector3(current / max, 1, 1);
        var front = fill.AddComponent<SpriteRenderer>();
        front.Sprite = Resources.Load<Sprite>("Battle/Bars/Fill");
        front.Color = slider.PVPTargetColor;
        front.SortingLayer = SortingLayers.Front;
        front.SortingOrder = 1;

        // Compares every byte with no tolerance, so a difference of one shade in one pixel fails.
        Assert.Equal(Picture(screen), drawn);
    }

    [Fact]
    public void OfTwoOverlappingBarsTheOneInFrontCoversTheOtherWhole()
    {
        using var screen = new OffscreenView();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 0.6f;
        camera.Transform.Position = new Vector3(0.2f, 0, 0);
        var template = Resources.Load<GameObject>("Battle/Actors/Bar")!;
        var behind = EngineObject.Instantiate(template);
        behind.GetComponent<Slider2D>()!.SetState(100, 100, 0);
        // Lower on the screen, so drawn later: its track lies over the full fill of the bar behind.
        var front = EngineObject.Instantiate(template);
        front.Transform.Position = new Vector3(0.2f, -0.04f, 0);
        front.GetComponent<Slider2D>()!.SetState(30, 100, -70);

        var both = Row(screen, camera, -0.04f);
        // With the full bar behind hidden, the same line of pixels must not change. Any difference
        // would be that bar's fill showing through the front bar's track.
        behind.SetActive(false);
        var alone = Row(screen, camera, -0.04f);

        Assert.Equal(alone, both);
    }

    /// <summary>The pixels along a line of the world at height y, across the bar in front's length.</summary>
    private static uint[] Row(OffscreenView screen, Camera camera, float y)
    {
        screen.Draw();
        using var picture = screen.Capture();
        // The view is twice the orthographic size high, here 1.2 units, so a picture 1200 pixels
        // high has 1000 to the unit. With the camera at x 0.2, the line from -0.1 to 0.5 then runs
        // from 300 pixels left of the middle to 300 right.
        var perUnit = picture.Height / (2 * camera.OrthographicSize);
        var centre = camera.Transform.Position;
        int Column(float x) => (int)(picture.Width / 2 + (x - centre.X) * perUnit);
        // Rows count downwards while y grows upwards, hence the subtraction: y -0.04 lies 40 of
        // those pixels below the middle.
        var row = (int)(picture.Height / 2 - (y - centre.Y) * perUnit);
        return
        [
            .. Enumerable
                .Range(Column(-0.1f), Column(0.5f) - Column(-0.1f))
                .Select(x => (uint)picture.GetPixel(x, row)),
        ];
    }

    [Fact]
    public void ItsBoundsFollowTheFillAndHoldTheTrack()
    {
        var bar = new GameObject("Bar").AddComponent<BarRenderer>();
        bar.Track = Resources.Load<Sprite>("Battle/Bars/Track");
        bar.Fill = Resources.Load<Sprite>("Battle/Bars/Fill");
        bar.FillAt = new Vector2(-0.36f, 0);
        var track = bar.Track!.Bounds;

        // Amount has not been set yet, and the bounds must already take in the whole fill, moved
        // by FillAt. An empty or missing fill leaves just the track, so the bounds never shrink
        // below it.
        Assert.Equal(
            track.Union(
                new Rect(bar.Fill!.Bounds.X - 0.36f, bar.Fill.Bounds.Y, bar.Fill.Bounds.Width, bar.Fill.Bounds.Height)
            ),
            bar.LocalBounds
        );
        bar.Amount = 0;
        Assert.Equal(track, bar.LocalBounds);
        bar.Fill = null;
        Assert.Equal(track, bar.LocalBounds);
    }

    private static byte[] Picture(OffscreenView screen)
    {
        // Draws first, so that the capture shows the scene as the test has just changed it.
        screen.Draw();
        using var picture = screen.Capture();
        return picture.Bytes;
    }
}
