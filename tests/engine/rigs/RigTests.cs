/*
 * Checks rigs from file to picture: a drawing and its motion are written as content, loaded as a
 * Rig and played by a RigPlayer. Some tests listen to completions and events while GameLoop steps;
 * others read bone positions or the pixels of an offscreen view. The drawing's y runs down and the
 * world's up, and 100 drawing units make one world unit.
 */
using Lanternmarch.Engine.UI;
using SkiaSharp;

namespace Lanternmarch.Engine.Tests.Rigs;

public sealed class RigTests : EngineTest
{
    /// <summary>
    /// The sword's pivot is 100 above the origin, at the top of the body. Torch and sword share the
    /// slot "hand" and the same square, so the colour tells which is shown.
    /// </summary>
    private const string Drawing = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-100 -100 200 100" data-motion="doll">
          <g id="body"><rect x="-20" y="-100" width="40" height="100" fill="#f00"/></g>
          <g id="sword" data-pivot="0 -100" data-slot="hand"><rect x="40" y="-90" width="40" height="40" fill="#00f"/></g>
          <g id="torch" data-slot="hand" data-skin="night"><rect x="40" y="-90" width="40" height="40" fill="#0f0"/></g>
        </svg>
        """;

    /// <summary>
    /// arm has no piece in the drawing and only links sword to body. A positive turn is clockwise:
    /// 90 degrees bring the sword's pivot from (0, 1) to (1, 0).
    /// </summary>
    private const string Motion = """
        parents: { sword: arm, arm: body }
        clips:
          idle: { times: [0, 0.5] }
          bow:
            times: [0, 0.5]
            events: { start: 0, hit: 0.25, end: 0.5 }
            body.turn: [0, 90]
        """;

    private readonly List<string> _heard = [];

    public RigTests()
    {
        WriteContent("rigs/Doll.svg", Drawing);
        WriteContent("rigs/motions/doll.yaml", Motion);
    }

    /// <summary>
    /// An unknown clip, a missing rig and an inactive player must complete too, or a caller waiting
    /// for onComplete would wait for ever.
    /// </summary>
    [Theory]
    [InlineData("Doll", "bow", true)]
    [InlineData("Doll", "bow", false)]
    [InlineData("Doll", "unknown", true)]
    [InlineData("Nobody", "bow", true)]
    public void AStartedClipCompletesOnceAndNeverInsideTheCall(string rig, string clip, bool active)
    {
        var player = Player(rig);
        player.Play(clip, onComplete: () => _heard.Add("done"));
        player.GameObject.SetActive(active);
        Assert.Empty(_heard);

        GameLoop.StepSeconds(2);
        Assert.Equal(["done"], _heard);
    }

    [Fact]
    public void ReplacedStoppedAndDestroyedClipsDoNotComplete()
    {
        RigPlayer[] players = [Player(), Player(), Player(), Player()];
        foreach (var player in players)
        {
            player.Play("bow", onComplete: () => _heard.Add("played"));
            player.Queue("idle", onComplete: () => _heard.Add("queued"));
        }
        // Play drops the queue as well, so neither callback of this player is heard.
        players[0].Play("idle");
        players[1].Stop();
        EngineObject.Destroy(players[2].GameObject);
        // Events come before completion, so a clip replaced in its own "end" event must not
        // complete, nor hand over to its queue.
        players[3].EventReached += name =>
        {
            if (name == "end")
                players[3].Play("idle");
        };

        GameLoop.StepSeconds(2);
        Assert.Empty(_heard);
    }

    [Fact]
    public void AFastLoopLosesNoEventsAndGivesWayToTheQueue()
    {
        var player = Player();
        player.EventReached += _heard.Add;
        player.Completed += track => _heard.Add(track.Name);
        // One step of a sixtieth of a second now plays 1.1 seconds: two whole laps of 0.5, and 0.1
        // of a third that raises just its start.
        player.Speed = 66;
        player.Play("bow", loop: true);
        GameLoop.Step();
        Assert.Equal("start hit end bow start hit end bow start", string.Join(' ', _heard));

        _heard.Clear();
        // The loop is 0.1 into a lap; it finishes that lap and then yields to idle.
        player.Queue("idle");
        GameLoop.StepFrames(3);
        Assert.Equal("hit end bow idle", string.Join(' ', _heard));
    }

    [Fact]
    public void BonesFollowTheirParentsMixAndTakeTheFiguresOwnTracks()
    {
        WriteContent("rigs/Doll.yaml", "clips: { bow: { like: bow, root.y: 50 } }");
        var player = Player();
        player.Play("bow");
        GameLoop.StepSeconds(1);
        AssertSwordAt(player, 1, 0.5f);

        player.MixTime = 1;
        player.Play("idle");
        GameLoop.StepSeconds(0.5f);
        // Half the mix time leaves half of the bow: 45 degrees and a lift of 0.25, so x is sin 45
        // = 0.707 and y is cos 45 + 0.25 = 0.957.
        AssertSwordAt(player, 0.707f, 0.957f);
    }

    /// <summary>
    /// These texts add to the shared motion: putting body under sword closes the ring of sword, arm
    /// and body.
    /// </summary>
    [Theory]
    [InlineData("clips:\n  a:\n    times: [0, 1]\n    body.spin: 1", "Doll.yaml:4: unknown channel")]
    [InlineData("clips: { a: { times: [0, 1, 1] } }", "times that rise")]
    [InlineData("clips: { a: { like: b } }", "no earlier clip")]
    [InlineData("parents: { body: sword }", "its own ancestor")]
    [InlineData("parents: { body: bdoy }", "no bone 'bdoy'")]
    public void FaultsAreNamed(string motion, string fault)
    {
        WriteContent("rigs/Doll.yaml", motion);
        Assert.Null(Resources.Load<Rig>("Doll"));
        Assert.Contains(fault, Assert.Single(TakeErrors()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PiecesSkinsAndAttachmentsShowAtTheSameSizeInTheWorldAndInACanvas(bool inCanvas)
    {
        using var view = View();
        var player = Player();
        if (inCanvas)
        {
            var canvas = GameObject.WithRect("Canvas").AddComponent<Canvas>();
            player.Transform.SetParent(canvas.Transform, keepWorldPlacement: false);
        }
        Assert.Equal(SKColors.Red, PixelAt(view, 0, 50));
        Assert.Equal(SKColors.Blue, PixelAt(view, 60, 70));

        player.Skin = "night";
        Assert.Equal(SKColors.Lime, PixelAt(view, 60, 70));
        player.SetAttachment("hand", null);
        Assert.Equal(SKColors.Black, PixelAt(view, 60, 70));
    }

    [Fact]
    public void AFrameShowsThePoseWhereThePlayerWould()
    {
        using var view = View();
        var frames = Resources.Load<Rig>("Doll")!.Frames;
        var renderer = new GameObject().AddComponent<SpriteRenderer>();
        renderer.Transform.Position = frames.Offset;
        renderer.Sprite = frames.Of("bow")[3];

        // Half way through the bow, at 45 degrees.
        Assert.Equal(SKColors.Red, PixelAt(view, 55, 55));
        // The sword's centre, (60, 70) at rest, comes to (92, 7) when turned 45 degrees clockwise
        // about the origin.
        Assert.Equal(SKColors.Blue, PixelAt(view, 92, 7));
        Assert.Equal(SKColors.Black, PixelAt(view, 0, 80));
    }

    private static RigPlayer Player(string rig = "Doll")
    {
        var player = new GameObject().AddComponent<RigPlayer>();
        player.Rig = Resources.Load<Rig>(rig);
        return player;
    }

    private static void AssertSwordAt(RigPlayer player, float x, float y)
    {
        var position = player.BonePosition("sword")!.Value;
        Assert.Equal(x, position.X, 0.02f);
        Assert.Equal(y, position.Y, 0.02f);
    }

    private static OffscreenView View()
    {
        var view = new OffscreenView();
        var camera = new GameObject().AddComponent<Camera>();
        camera.OrthographicSize = 6.4f;
        camera.BackgroundColor = Color.Black;
        return view;
    }

    /// <summary>In pixels from the centre, y up.</summary>
    private static SKColor PixelAt(OffscreenView view, int x, int y)
    {
        // Steps first so that the latest changes are drawn, which also moves a playing clip on by
        // a frame.
        GameLoop.Step();
        using var picture = view.Capture();
        return picture.GetPixel(picture.Width / 2 + x, picture.Height / 2 - y);
    }
}
