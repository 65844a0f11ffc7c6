using System.Collections;

namespace Lanternmarch.Engine.Tests.Core;

public sealed class TimeTests : EngineTest
{
    [Fact]
    public void AStallReachesUnscaledTimeOnly()
    {
        Time.Scale = 2f;
        GameLoop.Step(5f);

        Assert.Equal(5f, Time.UnscaledNow);
        Assert.Equal(2f * Time.FrameLength, Time.Now);
    }

    [Fact]
    public void RoutinesSharingAWaitKeepTheirOwnTimeAndEndWithTheirObject()
    {
        var shared = Wait.Seconds(1f);
        var finished = new List<string>();
        IEnumerator Run(string name)
        {
            yield return shared;
            finished.Add(name);
        }

        var owner = new GameObject().AddComponent<Idle>();
        var hidden = new GameObject().AddComponent<Idle>();
        owner.StartRoutine(Run("early"));
        hidden.StartRoutine(Run("hidden"));
        GameLoop.StepSeconds(0.5f);
        owner.StartRoutine(Run("late"));
        hidden.SetActive(false);
        hidden.SetActive(true);

        GameLoop.StepSeconds(0.6f);
        Assert.Equal(["early"], finished);
        GameLoop.StepSeconds(0.5f);
        Assert.Equal(["early", "late"], finished);
    }

    [Fact]
    public void AwaitedWorkResumesInALaterFrameOnTheMainThread()
    {
        GameLoop.Reset();
        var reply = new TaskCompletionSource();
        var threads = new List<int>();
        async Task Run()
        {
            await Frames.Delay(0f);
            threads.Add(Environment.CurrentManagedThreadId);
            await reply.Task;
            threads.Add(Environment.CurrentManagedThreadId);
        }

        Run().Forget();
        Assert.Empty(threads);
        GameLoop.Step();
        var other = new Thread(reply.SetResult);
        other.Start();
        other.Join();
        Assert.Single(threads);
        GameLoop.Step();
        Assert.Equal([Environment.CurrentManagedThreadId, Environment.CurrentManagedThreadId], threads);
    }

    [Fact]
    public void ATestMayEndWhileWhatItStartedWaitsForALaterFrame()
    {
        // The test thread is the main thread, as the constructor's reset made it. Had the test's own framework put a
        // context in between, the run would wait after this test for a frame that nobody steps.
        async Task Later()
        {
            await Frames.Delay(0f);
            await Frames.Delay(0f);
        }

        Later().Forget();
        GameLoop.Step();
    }

    [Theory]
    [InlineData(0, 0, new[] { 0 })]
    [InlineData(1, 4, new[] { 1, 2, 3 })]
    public void IntegerRangesExcludeTheUpperBound(int from, int to, int[] expected)
    {
        Rng.Seed(1);
        Assert.Equal(expected, Enumerable.Range(0, 100).Select(_ => Rng.Range(from, to)).Distinct().Order());
    }

    [Theory]
    [InlineData(true, 3, 0, 1)]
    [InlineData(false, 3, 0, 0)]
    [InlineData(true, 3, 2 * LightFrameCollection.LightFrameMs, 0)]
    [InlineData(true, 1, 0, 0)]
    public void WhileWatchedALightFrameAfterQuietOnesCollectsTheYoungGenerationOnceEnoughWasAllocated(
        bool watched,
        int quietFrames,
        double frameMs,
        int taken
    )
    {
        using var clock = new CollectionClock(watched);
        // Little enough that the runtime does not collect by itself meanwhile.
        LightFrameCollection.Allocated = 1 << 16;
        LightFrameCollection.QuietFrames = 3;
        // A heavy frame, which also has the code compiled, then the light ones.
        GameLoop.Step();
        clock.Took = 0;
        GameLoop.StepFrames(quietFrames);
        clock.Took = frameMs;
        var before = LightFrameCollection.Taken;
        CollectionClock.Allocate();
        GameLoop.Step();

        Assert.Equal(taken, LightFrameCollection.Taken - before);
    }

    [Theory]
    [InlineData(Release.None, 0, false, 0)]
    [InlineData(Release.BeforeTheFrame, 0, false, 1)]
    [InlineData(Release.BeforeTheFrame, 2 * LightFrameCollection.LightFrameMs, false, 1)]
    [InlineData(Release.BeforeTheFrame, 0, true, 0)]
    [InlineData(Release.InTheFrame, 0, false, 0)]
    public void ALightFrameAfterAReleaseCollectsWithoutWaitingForQuietOnes(
        Release release,
        double firstFrameMs,
        bool madeSince,
        int taken
    )
    {
        using var clock = new CollectionClock(watched: true);
        // Only a release can have it collect, and little enough that the runtime does not collect by itself meanwhile.
        LightFrameCollection.Allocated = long.MaxValue;
        LightFrameCollection.ReleasedAllocated = 1 << 16;
        LightFrameCollection.MadeSinceRelease = 1 << 16;
        GameLoop.Step();
        var before = LightFrameCollection.Taken;
        // What the released thing had made, and what the frames since then make, such as the next screen.
        CollectionClock.Allocate();
        if (release == Release.BeforeTheFrame)
            LightFrameCollection.AfterRelease();
        else if (release == Release.InTheFrame)
            new GameObject().AddComponent<Releasing>();
        if (madeSince)
            CollectionClock.Allocate();
        // A frame heavy on the clock alone leaves the release waiting for a light one, which collects once.
        clock.Took = firstFrameMs;
        GameLoop.Step();
        clock.Took = 0;
        GameLoop.StepFrames(2);

        Assert.Equal(taken, LightFrameCollection.Taken - before);
    }

    /// <summary>
    /// Frames that take as long as the test says, however busy the machine is, from a fresh young generation, so that
    /// the runtime does not collect by itself before a frame looks; the collection's thresholds come back at the end.
    /// </summary>
    private sealed class CollectionClock : IDisposable
    {
        private readonly Func<long, double> _measured = LightFrameCollection.FrameMilliseconds;

        public double Took = 2 * LightFrameCollection.LightFrameMs;

        public CollectionClock(bool watched)
        {
            Application.IsWatched = watched;
            LightFrameCollection.FrameMilliseconds = _ => Took;
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        /// <summary>Well past the thresholds: the runtime counts what each thread allocates in chunks.</summary>
        public static void Allocate() => GC.KeepAlive(Enumerable.Range(0, 4096).Select(_ => new byte[256]).ToList());

        public void Dispose()
        {
            Application.IsWatched = false;
            LightFrameCollection.Allocated = LightFrameCollection.DefaultAllocated;
            LightFrameCollection.QuietFrames = LightFrameCollection.DefaultQuietFrames;
            LightFrameCollection.ReleasedAllocated = LightFrameCollection.DefaultReleasedAllocated;
            LightFrameCollection.MadeSinceRelease = LightFrameCollection.DefaultMadeSinceRelease;
            LightFrameCollection.FrameMilliseconds = _measured;
        }
    }

    public enum Release
    {
        None,
        BeforeTheFrame,

        /// <summary>Its objects are destroyed only at the frame's end, so that frame cannot collect them.</summary>
        InTheFrame,
    }

    /// <summary>Releases in every frame.</summary>
    private sealed class Releasing : Behaviour
    {
        protected override void Update() => LightFrameCollection.AfterRelease();
    }

    private sealed class Idle : Behaviour;
}
