/*
 * Checks the sound measures in two steps: first on a synthetic loop whose loudness, brightness and
 * seam can be worked out by hand, then on the game's own scores, which must meet limits on those
 * same measures.
 */
using Lanternmarch.Client;
using Lanternmarch.Engine;

namespace Lanternmarch.Dev.Tests.Sound;

public sealed class SoundMeasureTests
{
    /// <summary>
    /// At 100 cycles the wave meets its own start. At 100.5 it ends near zero but falling, where
    /// the start rises, so the seam bends; the 0.3 offset makes it jump instead. Loudness is
    /// 10·log10 of the mean power: 0.02 gives -17 dB and 0.05 gives -13.
    /// </summary>
    [Theory]
    [InlineData(100, 0, false, -17, 100)]
    [InlineData(100.5, 0, true, -17, 100)]
    [InlineData(100, 0.3, true, -13, 63)]
    public void ALoopThatBreaksOffMidWaveOrStepsAtItsSeamClicks(
        double cycles,
        double offsetAtEnd,
        bool clicks,
        int loudness,
        int brightness
    )
    {
        // One second of a quiet sine that rises by the offset towards its end: a mean power of 0.02, or 0.05 with the rise,
        // which dulls it as a sine of 63 Hz would be.
        var frames = Synthesizer.SampleRate;
        var samples = new short[2 * frames];
        for (var i = 0; i < frames; i++)
        {
            var wave = 0.2 * Math.Sin(2 * Math.PI * cycles * i / frames) + offsetAtEnd * i / frames;
            // Both channels of a frame get the same value. The peak stays within 0.2 + 0.3 = 0.5
            // of full scale, so the cast cannot overflow and no clipping is expected.
            samples[2 * i] = samples[2 * i + 1] = (short)(wave * short.MaxValue);
        }

        var measure = SoundMeasures.Of(samples, loops: true);

        Assert.Equal(clicks, measure.SeamJump > 1.5 || measure.SeamBend > 1.5);
        Assert.Equal((loudness, 0), (MathF.Round(measure.Loudness), measure.Clipped));
        Assert.InRange(measure.Brightness, brightness - 1.5f, brightness + 1.5f);
    }

    [Fact]
    public void EveryMusicLoopsWithoutAClickAtTheLoudnessOfTheOthersAndNoScoreClips()
    {
        ClientBoot.PrepareEngine();
        var measures = Content
            .Files("sound", ".score")
            .AsParallel()
            .Select(file =>
                (Name: Path.GetFileName(file), Measure: SoundMeasures.Of(Score.Parse(File.ReadAllText(file))))
            )
            .ToList();
        // The length keeps short looping sounds out of the comparison of loudness.
        var music = measures.Where(score => score.Measure.Loops && score.Measure.Seconds > 30).ToList();
        // With an even count this is the upper of the two middle values: the sixth of ten.
        var middle = music.Select(score => score.Measure.Loudness).Order().ElementAt(music.Count / 2);

        Assert.True(music.Count >= 9);
        Assert.All(
            music,
            score =>
                Assert.True(
                    score.Measure is { SeamJump: < 1, SeamBend: < 1 }
                        && MathF.Abs(score.Measure.Loudness - middle) <= 3,
                    $"{score.Name}: {score.Measure} against a middle loudness of {middle} dB"
                )
        );
        // Clipping is checked on every score, not on the music alone.
        Assert.Empty(measures.Where(score => score.Measure.Clipped > 0).Select(score => score.Name));
    }
}
