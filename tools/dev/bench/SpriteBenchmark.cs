/*
 * Times a crowd of circling sprites in three ways: building a frame, resubmitting its draw list,
 * and both together. Run fills the scene, samples its two local functions and the view's
 * resubmission, and turns the samples into rows. They share the static game loop and the view's
 * draw list, so a frame has to be built before its batches are submitted again.
 */
using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

/// <summary>What the engine adds to the renderer's own cost, for a crowd of sprites that all move and turn.</summary>
public sealed class SpriteBenchmark : IBenchmark
{
    private const int Count = 2000;
    private const int Frames = 300;

    // About the size of a small enemy.
    private const float SpriteScale = 0.4f;

    public IEnumerable<BenchRow> Run()
    {
        GameLoop.Reset();
        // A fixed seed repeats the same centres and speeds, so that runs can be compared.
        Rng.Seed(1);
        using var view = new OffscreenView(540, 1170);
        var area = new GameObject().AddComponent<Camera>().WorldRect.Grown(-0.5f);
        for (var i = 0; i < Count; i++)
            AddSprite(area);

        var (engine, whole, submission) = (new Samples(), new Samples(), new Samples());
        Samples.WarmUp(WholeFrame);
        for (var frame = 0; frame < Frames; frame++)
        {
            // In turn, so that a busy moment of the machine falls on both.
            whole.Measure(WholeFrame);
            // This submits the list that the whole frame above has just built, so both samples
            // cover the same batches.
            submission.Measure(view.Resubmit);
        }
        // Building is sampled without submission, which keeps the renderer out of the engine's
        // median and bytes.
        for (var frame = 0; frame < Frames; frame++)
            engine.Measure(BuildFrame);
        GameLoop.Reset();

        return
        [
            new("2,000 sprites: logic and draw list", engine.Median, "ms"),
            new($"2,000 sprites: their batches alone ({view.RendererName})", submission.Median, "ms"),
            new("2,000 sprites: a whole frame over its batches alone", whole.Median / submission.Median, "times", 1.5),
            new("2,000 sprites: draw calls", view.List.BatchCount, "calls"),
            new("2,000 sprites: allocated in a frame", engine.BytesEach, "bytes", 0),
        ];

        void BuildFrame()
        {
            GameLoop.Step();
            Stage.Draw(view.List);
        }

        void WholeFrame()
        {
            BuildFrame();
            view.Resubmit();
        }
    }

    private static void AddSprite(Rect area)
    {
        var sprite = new GameObject();
        sprite.AddComponent<SpriteRenderer>().Sprite = Resources.Load<Sprite>("AppIcon");
        sprite.Transform.LocalScale = Vector3.One * SpriteScale;
        var orbit = sprite.AddComponent<Orbit>();
        orbit.Center = new Vector2(Rng.Range(area.XMin, area.XMax), Rng.Range(area.YMin, area.YMax));
        orbit.Speed = Rng.Range(-200f, 200f);
    }

    private sealed class Orbit : Behaviour
    {
        public Vector2 Center { get; set; }
        public float Speed { get; set; }

        protected override void Update()
        {
            // The angle follows from the clock, not from a running sum: at time 2, a speed of 90
            // gives 180.
            Transform.LocalAngle = Time.Now * Speed;
            Transform.LocalPosition = Center + Vector2.FromHeading(Transform.LocalAngle) * 0.4f;
        }
    }
}
