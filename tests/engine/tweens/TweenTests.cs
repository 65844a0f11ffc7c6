/*
 * Checks tweens by stepping the game loop by hand, then reading the transform, the state of the
 * tween and the callbacks that ran. Each test animates a new object, and Note makes callbacks that
 * write a word into _calls, so a completion that is missing, repeated or out of order changes the
 * list. The frame counts fit sixty frames a second: 30 frames are half a second.
 */
using Lanternmarch.Engine.UI;

namespace Lanternmarch.Engine.Tests.Tweens;

public sealed class TweenTests : EngineTest
{
    private readonly List<string> _calls = [];
    private readonly Transform _thing;

    public TweenTests() => _thing = new GameObject().Transform;

    [Fact]
    public void EveryEaseRunsFromZeroToOneWithoutAJump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Compares samples a thousandth apart. Small steps back are allowed, since an ease
            // such as OutBack passes its goal and returns.
            for (var step = 0; step < 1000; step++)
                Assert.InRange(ease.Evaluate((step + 1) / 1000f) - ease.Evaluate(step / 1000f), -0.05f, 0.05f);
        }
        // Halfway, OutQuad gives 1 - 0.5 * 0.5 = 0.75.
        Assert.Equal(0.75f, Ease.OutQuad.Evaluate(0.5f));
        Assert.True(Ease.OutBack.Evaluate(0.7f) > 1f);
    }

    [Fact]
    public void ZeroLengthTweenCompletesOnceAndNotInsideTheCall()
    {
        // OnComplete is attached after the tween is made, so completing inside the call would come
        // too early for it.
        var tween = _thing.TweenMoveX(3f, 0f).OnComplete(Note("done"));
        Assert.Empty(_calls);

        // One frame would do to complete; the others show that the callback is not repeated.
        GameLoop.StepFrames(3);
        Assert.Equal(["done"], _calls);
        Assert.Equal(3f, _thing.Position.X);
        Assert.False(tween.IsActive);
    }

    /// <summary>Kills look up what runs by target and id: the lookup follows tweens that end, move or nest.</summary>
    [Fact]
    public void AKillReachesEveryRunningTweenOfItsTargetOrIdHoweverTheyCameAndWent()
    {
        var other = new GameObject().Transform;
        // Over after 0.1 s, so it has already ended when the kill comes at 0.5 s.
        _thing.TweenMoveX(1f, 0.1f);
        var running = _thing.TweenMoveY(1f, 5f);
        // Made on _thing but handed to other, so only a kill of other may end it.
        var retargeted = _thing.TweenScale(2f, 5f).SetTarget(other);
        var named = other.TweenMoveX(3f, 5f).SetId("named");
        var nested = _thing.TweenLocalMoveX(4f, 5f);
        var sequence = Tween.Sequence().Append(nested);
        GameLoop.StepSeconds(0.5f);

        _thing.KillTweens();
        Assert.False(running.IsActive);
        // A tween inside a sequence is not ended by a kill of its own target.
        Assert.True(nested.IsActive && sequence.IsActive);
        Assert.True(retargeted.IsActive && named.IsActive);
        Tween.KillAll("named");
        Assert.True(retargeted.IsActive);
        Assert.False(named.IsActive);
        other.KillTweens();
        Assert.False(retargeted.IsActive);

        GameLoop.Step();
        // The id was used by a tween now dead; a new tween under it must be found all the same.
        var later = _thing.TweenMoveX(0f, 5f).SetId("named");
        Tween.KillAll("named");
        Assert.False(later.IsActive);
    }

    [Fact]
    public void KilledOrOrphanedTweenDoesNotComplete()
    {
        var other = new GameObject().Transform;
        _thing.TweenScale(2f, 0.5f).OnComplete(Note("killed"));
        other.TweenScale(2f, 0.5f).OnComplete(Note("orphaned"));
        Tween.Delay(0.5f, Note("forced")).SetId("mine");
        GameLoop.StepFrames(5);

        _thing.KillTweens();
        EngineObject.Destroy(other.GameObject);
        // With complete set, the kill runs the callback, unlike the plain kill and the destroyed
        // target above.
        Tween.KillAll("mine", complete: true);
        GameLoop.StepSeconds(1f);
        Assert.Equal(["forced"], _calls);
    }

    /// <summary>
    /// Timeline: the delay ends at frame 30, the way out at 60 and the way back at 90. The object
    /// is moved to 4 at frame 10, during the delay, so the tween must run from 4 to 10 and back to
    /// 4, not to 0.
    /// </summary>
    [Fact]
    public void StartValueIsReadAfterTheDelayAndAYoyoReturnsToIt()
    {
        _thing.TweenMoveX(10f, 0.5f).SetDelay(0.5f).SetLoops(2, LoopType.Yoyo).OnComplete(Note("done"));
        GameLoop.StepFrames(10);
        _thing.Position = new Vector3(4f, 0f);

        GameLoop.StepFrames(50);
        Assert.Equal(10f, _thing.Position.X, 0.01f);
        GameLoop.StepFrames(30);
        Assert.Equal(4f, _thing.Position.X);
        Assert.Equal(["done"], _calls);
    }

    [Fact]
    public void OnlyUnscaledTweensRunWhileTimeStandsStill()
    {
        Time.Scale = 0f;
        Tween.Delay(0.1f, Note("scaled"));
        Tween.Delay(0.1f, Note("unscaled")).SetUnscaled();
        GameLoop.StepSeconds(1f);
        Assert.Equal(["unscaled"], _calls);
    }

    /// <summary>
    /// At scale 50 one frame lasts about 0.83 s, longer than the three loops of 0.2 s together.
    /// Each callback must still run in order and see X at exactly 1.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(50f)]
    public void LoopingSequenceRunsEveryStepInOrderAtAnySpeed(float timeScale)
    {
        Time.Scale = timeScale;
        Tween
            .Sequence()
            .AppendCallback(Note("start"))
            .Append(_thing.TweenMoveX(1f, 0.1f))
            .AppendCallback(() => _calls.Add($"at {_thing.Position.X}"))
            .Append(_thing.TweenMoveX(2f, 0.1f))
            .AppendCallback(Note("end"))
            .SetLoops(3)
            .OnComplete(Note("done"));

        GameLoop.StepSeconds(1f);
        Assert.Equal("start,at 1,end,start,at 1,end,start,at 1,end,done", string.Join(',', _calls));
        Assert.Equal(2f, _thing.Position.X);
    }

    [Fact]
    public void KeptSequenceRewindsAndPlaysAgain()
    {
        var hop = Tween.Sequence().Append(_thing.TweenMoveY(1f, 0.1f)).Append(_thing.TweenMoveY(3f, 0.1f));
        // Separate from the declaration because the callback uses hop, which must be assigned
        // first.
        hop.SetAutoKill(false)
            .OnComplete(() =>
            {
                _calls.Add($"at {_thing.Position.Y}");
                // Rewinding puts Y back to 0 and leaves the sequence waiting for the next Play;
                // the second round relies on both.
                hop.Rewind();
            });

        for (var round = 0; round < 2; round++)
        {
            hop.Play();
            GameLoop.StepSeconds(1f);
            Assert.Equal(0f, _thing.Position.Y);
        }
        Assert.Equal(["at 3", "at 3"], _calls);
    }

    /// <summary>A kept tween that has completed rests out of the frame's way, and is still reached by all that reached it.</summary>
    [Fact]
    public void KeptTweenRestsAndIsStillRestartedKilledAndOrphaned()
    {
        var other = new GameObject().Transform;
        var replayed = _thing.TweenMoveX(2f, 0.1f).SetAutoKill(false).OnComplete(Note("replayed"));
        var killed = _thing.TweenMoveY(2f, 0.1f).SetAutoKill(false).SetId("kept");
        var orphaned = other.TweenMoveX(2f, 0.1f).SetAutoKill(false);
        GameLoop.StepSeconds(1f);
        // Kept tweens stay active after they complete, which is what lets them be restarted or
        // killed later.
        Assert.True(replayed.IsComplete && killed.IsActive && orphaned.IsActive);

        replayed.Restart();
        GameLoop.Step();
        // One frame is a sixth of the 0.1 s, so X must have gone back to 0 and be on its way, no
        // longer resting at 2.
        Assert.InRange(_thing.Position.X, 0.01f, 1f);
        Tween.KillAll("kept");
        EngineObject.Destroy(other.GameObject);
        GameLoop.StepSeconds(1f);
        Assert.Equal(["replayed", "replayed"], _calls);
        Assert.Equal(2f, _thing.Position.X);
        Assert.False(killed.IsActive || orphaned.IsActive);

        // Restarting a killed tween must not upset the lookup by id, which the new tween under
        // "kept" then proves.
        killed.Restart();
        GameLoop.StepSeconds(1f);
        Assert.Equal(2f, _thing.Position.Y);
        var later = _thing.TweenMoveY(0f, 5f).SetId("kept");
        Tween.KillAll("kept");
        Assert.False(later.IsActive);
    }

    [Fact]
    public void JoltsEndWhereTheyBeganAndPathsAtTheirLastPoint()
    {
        _thing.TweenPunchScale(Vector3.One, 0.5f, vibrato: 1, elasticity: 0f);
        _thing.TweenShakeRotation(new Vector3(0f, 0f, 10f), 0.5f, vibrato: 30);
        _thing.TweenPath([new Vector3(1f, 2f), new Vector3(4f, 0f)], 0.5f, PathType.CatmullRom);
        GameLoop.StepFrames(9);
        // Nine frames are 0.15 s of the 0.5 s, near the top of the single punch from 1 towards 2.
        Assert.True(_thing.LocalScale.X > 1.9f);

        GameLoop.StepSeconds(0.5f);
        Assert.True(_thing.LocalScale == Vector3.One && _thing.LocalEulerAngles == Vector3.Zero);
        Assert.Equal(new Vector3(4f, 0f), _thing.Position);
    }

    [Fact]
    public void TypedTextNeverShowsHalfATag()
    {
        var label = GameObject.WithRect("Label").AddComponent<Text>();
        label.TweenText("a<color=#f00>bc</color>d", 1f);
        GameLoop.StepFrames(35);
        // At this point the text ends inside the coloured span: the opening tag is there in full
        // and nothing of the closing one.
        Assert.Equal("a<color=#f00>b", label.Value);
    }

    private Action Note(string call) => () => _calls.Add(call);
}
