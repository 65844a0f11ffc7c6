using Lanternmarch.Dev;
using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests;

/// <summary>An actor's bar, drawn by one renderer, looks as its track with a stretched fill sprite over it would.</summary>
public sealed class BarTests : IDisposable
{
    private readonly Driver _engine = Driver.Bare();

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
        slider.SetState(current, max, current - max);
        slider.SetBarColor(ActorBase.HeroType.PvPTarget);
        var drawn = Picture(screen);
        bar.SetActive(false);

        var track = new GameObject("Track");
        track.Transform.LocalEulerAngles = new Vector3(0, 0, turn);
        var back = track.AddComponent<SpriteRenderer>();
        back.Sprite = Resources.Load<Sprite>("Battle/Bars/Track");
        back.SortingLayer = SortingLayers.Front;
        var fill = new GameObject("Fill");
        fill.Transform.SetParent(track.Transform, false);
        fill.Transform.LocalPosition = new Vector3(-0.36f, 0, 0);
        fill.Transform.LocalScale = new Vector3(current / max, 1, 1);
        var front = fill.AddComponent<SpriteRenderer>();
        front.Sprite = Resources.Load<Sprite>("Battle/Bars/Fill");
        front.Color = slider.PVPTargetColor;
        front.SortingLayer = SortingLayers.Front;
        front.SortingOrder = 1;

        Assert.Equal(Picture(screen), drawn);
    }

    [Fact]
    public void ItsBoundsFollowTheFillAndHoldTheTrack()
    {
        var bar = new GameObject("Bar").AddComponent<BarRenderer>();
        bar.Track = Resources.Load<Sprite>("Battle/Bars/Track");
        bar.Fill = Resources.Load<Sprite>("Battle/Bars/Fill");
        bar.FillAt = new Vector2(-0.36f, 0);
        var track = bar.Track!.Bounds;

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
        screen.Draw();
        using var picture = screen.Capture();
        return picture.Bytes;
    }
}
