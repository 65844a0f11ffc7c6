/*
 * Checks clip playback and particle emission on a chest built from a YAML template. The
 * constructor writes the template and instantiates it, and xUnit constructs the class anew for
 * each test, so every test starts with a closed lid and hidden sparks. Tests then step the game
 * loop by hand to reach a known moment.
 */
namespace Lanternmarch.Engine.Tests.Animation;

public sealed class ClipAndParticleTests : EngineTest
{
    private const string Chest = """
        components:
          Animator:
            Clips:
              - Name: Open
                Tracks: [{ Target: $Lid, Property: Y, Keys: [[0, 0], [1, 2, OutQuad]] }]
                Events: [{ Time: 0.5, Call: $Sparks.SetActive(true) }]
        children:
          - { name: Lid }
          - name: Sparks
            active: false
            components:
              ParticleEmitter: { Burst: 10, Rate: 20, Duration: 0.5, Lifetime: [0.8, 1], Speed: 2 }
        """;

    private readonly Animator _animator;

    public ClipAndParticleTests()
    {
        WriteContent("templates/Chest.yaml", Chest);
        _animator = EngineObject.Instantiate(Resources.Load<GameObject>("Chest")!).RequireComponent<Animator>();
    }

    [Fact]
    public void CopiedClipMovesAndCallsItsOwnObjects()
    {
        _animator.Play("Open");
        GameLoop.StepFrames(31);
        // Halfway through, OutQuad has covered 1 - 0.5² = 0.75 of the 2 units, hence 1.5; the
        // tolerance takes in the frame's small overshoot.
        Assert.Equal(1.5f, _animator.Transform.Find("Lid")!.LocalPosition.Y, 0.05f);
        Assert.True(_animator.Transform.Find("Sparks")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void MissingClipCompletesButAReplacedOneDoesNot()
    {
        List<string> completed = [];
        _animator.Play("Open", () => completed.Add("replaced"));
        _animator.Play("Missing", () => completed.Add("missing"));
        Assert.Empty(completed);

        // Two seconds outlast the one-second clip, so the replaced callback would have run by now
        // if it were still pending.
        GameLoop.StepSeconds(2f);
        Assert.Equal(["missing"], completed);
    }

    [Fact]
    public void EmitterRunsOneRoundEachTimeItIsShown()
    {
        // The sparks start inactive, so a plain search would miss them.
        var sparks = _animator.GetComponentInChildren<ParticleEmitter>(includeInactive: true)!;
        for (var round = 0; round < 2; round++)
        {
            sparks.SetActive(true);
            GameLoop.StepSeconds(0.7f);
            // The burst of 10 plus 20 a second for 0.5 s makes 20, and none dies before 0.8 s.
            Assert.InRange(sparks.Count, 19, 20);
            GameLoop.StepSeconds(1f);
            // The last particle, born by 0.5 s, is gone by 1.5 s; this is 1.7 s.
            Assert.False(sparks.IsPlaying);
            sparks.SetActive(false);
        }
    }
}
