/*
 * Takes score text through its whole way to sound: parsing with its faults, rendering to samples,
 * playback by an AudioSource and the mixing of one AudioChannel. Samples are interleaved, left
 * then right, so an even index is a left sample. Scores are parsed from strings or, for playback,
 * loaded from the content folder of EngineTest.
 */
namespace Lanternmarch.Engine.Tests.Audio;

public sealed class AudioTests : EngineTest
{
    [Theory]
    [InlineData("harp: C4\nkazoo: C4", 2, "kazoo")]
    [InlineData("harp: H4", 1, "H4")]
    [InlineData("# Three beats in a bar of four.\nharp: C4 D4 E4 | F4", 2, "bar line")]
    [InlineData("chords C\nharp: 1:3", 2, "chords end")]
    [InlineData("harp: C4:0", 1, "above 0")]
    [InlineData("section A\nharp: C4\norder A B", 3, "\"B\"")]
    public void FaultyScoreNamesLineAndCause(string text, int line, string cause)
    {
        var fault = Assert.Throws<ScoreException>(() => Score.Parse(text));
        Assert.Equal(line, fault.Line);
        Assert.Contains(cause, fault.Cause);
    }

    [Fact]
    public void PatternsFollowTheChords()
    {
        var score = Score.Parse("meter 2\nchords C Bbm,F#\nharp: 3:1");
        // Tone 3 of the chord sounds on each beat: C fills the first bar with E twice (52), then
        // Bbm and F# share the second with D flat (49) and A sharp (58).
        Assert.Equal([52, 52, 49, 58], score.Notes.Select(note => note.Pitch));
    }

    [Fact]
    public void NoteSoundsAtItsPitch()
    {
        var second = Synthesizer
            .Render(Score.Parse("room 0\nsine: A4:2"))
            .Chunk(2)
            .Take(Synthesizer.SampleRate)
            .ToArray();
        // Each period rises through zero once, so A4 gives 440 rises in a second, with one spare
        // for the edges.
        Assert.InRange(second.Zip(second.Skip(1)).Count(pair => pair.First[0] < 0 && pair.Second[0] >= 0), 439, 441);
    }

    [Fact]
    public void LoopRingsOnAcrossItsSeam()
    {
        var samples = Synthesizer.Render(Score.Parse("loop\nlevel -12\npad: -:1 A2:1"));
        // Two channels for two beats of a second each, with no tail added: what rings past the end
        // is laid over the silent first beat instead.
        Assert.Equal(2 * 2 * Synthesizer.SampleRate, samples.Length);
        Assert.True(samples.Take(2000).Max() > 3000);
        Assert.InRange(samples[0] - samples[^2], -600, 600);
    }

    [Fact]
    public void SoundLastsItsLengthWithoutADeviceAndWhileTimeStandsStill()
    {
        WriteContent("sound/Beep.score", "room 0\nsine: A4:.5");
        var source = new AudioSource { Clip = Resources.Load<AudioClip>("Beep.ogg") };
        Assert.Equal(0.55f, source.Clip!.Length, 0.001f);

        Time.Scale = 0f;
        source.Play();
        GameLoop.StepSeconds(0.5f);
        Assert.True(source.IsPlaying);
        GameLoop.StepSeconds(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ChannelLoopsAndFadesOutWhenStopped()
    {
        var samples = Task.FromResult(Enumerable.Repeat(short.MaxValue, 10).ToArray());
        var channel = new AudioChannel(samples, priority: 0) { Left = 0.5f, Loop = true };
        var block = new float[64];
        Assert.True(channel.MixInto(block));
        // Ten samples are five frames, so only wrapping round fills the 32 frames of the block.
        Assert.Equal([0.5f, 0f], block[^2..]);

        channel.Stopped = true;
        block = new float[64];
        Assert.False(channel.MixInto(block));
        Assert.True(block[0] > 0.49f && block[^2] < 0.02f);
    }
}
