using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

/// <summary>
/// What a rendered score measures, in dB of full scale where it is a level: its length, peak and loudness, and for a
/// loop how smoothly its end runs into its beginning.
/// </summary>
/// <param name="Loudness">The whole sound's mean power.</param>
/// <param name="Loudest">The mean power of its loudest stretch of <see cref="SoundMeasures.Stretch"/> seconds.</param>
/// <param name="SeamJump">The step from the last sample to the first, over the largest step near it: well above 1 it
/// clicks.</param>
/// <param name="SeamBend">The change of slope at the seam, over the largest change near it.</param>
/// <param name="SeamDrop">How much quieter, in dB, the loop's last tenth of a second is than its first.</param>
/// <param name="Brightness">The frequency, in Hz, of the sine whose samples change as fast on the whole: a dull sound
/// lies low, a bright or noisy one high.</param>
public sealed record SoundMeasure(
    float Seconds,
    bool Loops,
    float Peak,
    float Loudness,
    float Loudest,
    int Clipped,
    float SeamJump,
    float SeamBend,
    float SeamDrop,
    float Brightness
);

public static class SoundMeasures
{
    public const float Stretch = 0.4f;

    /// <summary>A sample this close to full scale counts as clipped.</summary>
    private const float ClipLevel = 0.999f;
    private const float SeamWindow = 0.1f;
    private const float Silence = -120;

    public static SoundMeasure Of(Score score) => Of(Synthesizer.Render(score), score.Loops);

    /// <param name="samples">Interleaved stereo, as the synthesiser makes it.</param>
    public static SoundMeasure Of(short[] samples, bool loops)
    {
        var frames = samples.Length / 2;
        var scale = 1f / short.MaxValue;
        double energy = 0;
        var peak = 0f;
        var clipped = 0;
        foreach (var sample in samples)
        {
            var value = sample * scale;
            energy += value * value;
            peak = MathF.Max(peak, MathF.Abs(value));
            if (MathF.Abs(value) >= ClipLevel)
                clipped++;
        }

        return new SoundMeasure(
            (float)frames / Synthesizer.SampleRate,
            loops,
            Decibels(peak * peak),
            Decibels(energy / Math.Max(1, samples.Length)),
            Loudest(samples, scale),
            clipped,
            loops ? SeamJump(samples) : 0,
            loops ? SeamBend(samples) : 0,
            loops ? SeamDrop(samples, scale) : 0,
            Brightness(samples, energy)
        );
    }

    private static float Loudest(short[] samples, float scale)
    {
        var window = (int)(Stretch * Synthesizer.SampleRate) * 2;
        if (samples.Length <= window)
            window = samples.Length;
        double energy = 0;
        double loudest = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            energy += Square(samples[i] * scale);
            if (i >= window)
                energy -= Square(samples[i - window] * scale);
            loudest = Math.Max(loudest, energy);
        }
        return Decibels(loudest / Math.Max(1, window));
    }

    /// <summary>Each channel's step across the seam against its largest step in the hundredth of a second on either side.</summary>
    private static float SeamJump(short[] samples) => AtSeam(samples, 1);

    /// <summary>The same of the change of slope, which a join can break without a jump.</summary>
    private static float SeamBend(short[] samples) => AtSeam(samples, 2);

    /// <param name="order">1 for steps between samples, 2 for changes of step.</param>
    private static float AtSeam(short[] samples, int order)
    {
        var near = Math.Min(Synthesizer.SampleRate / 100, samples.Length / 4);
        var worst = 0f;
        for (var channel = 0; channel < 2; channel++)
        {
            // The channel's samples around the seam, the end's first, in the order in which they are heard.
            var around = new int[2 * near];
            for (var i = 0; i < near; i++)
            {
                around[i] = samples[samples.Length - 2 * (near - i) + channel];
                around[near + i] = samples[2 * i + channel];
            }
            var largest = 1;
            var seam = 0;
            for (var i = order; i < around.Length; i++)
            {
                var change = order == 1 ? around[i] - around[i - 1] : around[i] - 2 * around[i - 1] + around[i - 2];
                // The changes that take in both sides of the seam.
                if (i >= near && i - order < near)
                    seam = Math.Max(seam, Math.Abs(change));
                else
                    largest = Math.Max(largest, Math.Abs(change));
            }
            worst = MathF.Max(worst, (float)seam / largest);
        }
        return worst;
    }

    private static float SeamDrop(short[] samples, float scale)
    {
        var window = Math.Min((int)(SeamWindow * Synthesizer.SampleRate) * 2, samples.Length / 2);
        double head = 0;
        double tail = 0;
        for (var i = 0; i < window; i++)
        {
            head += Square(samples[i] * scale);
            tail += Square(samples[^(i + 1)] * scale);
        }
        return Decibels(head / window) - Decibels(tail / window);
    }

    /// <summary>For a sine of frequency f the steps have 4 sin²(πf / rate) times its power.</summary>
    private static float Brightness(short[] samples, double energy)
    {
        double steps = 0;
        for (var i = 2; i < samples.Length; i++)
            steps += Square((samples[i] - samples[i - 2]) / (float)short.MaxValue);
        if (energy <= 0)
            return 0;
        var ratio = Math.Min(4, steps / energy);
        return (float)(Synthesizer.SampleRate / Math.PI * Math.Asin(Math.Sqrt(ratio) / 2));
    }

    private static double Square(float value) => value * value;

    private static float Decibels(double power) =>
        power > 0 ? MathF.Max(Silence, 10 * (float)Math.Log10(power)) : Silence;
}
