/*
 * Mixes the notes of a score into two float channels, adds the room, closes the end and scales the
 * result to 16 bits. The order counts: the reverb has to come before Close, so that echoes past
 * the end of a loop are folded in too, and the gain is measured last, on just the frames that are
 * returned. Random numbers come from fixed seeds, so the same score gives the same samples.
 */
namespace Lanternmarch.Engine;

/// <summary>Renders a score to interleaved 16-bit stereo. The result depends on nothing but the score.</summary>
public static class Synthesizer
{
    public const int SampleRate = 32000;

    private const float Ceiling = 0.89f;
    private const int LoudnessWindow = SampleRate / 8;
    private const int ClosingFade = SampleRate / 50;

    public static short[] Render(Score score)
    {
        var frames = (int)(score.Length * SampleRate);
        var left = new float[(int)(score.RingingLength * SampleRate) + 1];
        var right = new float[left.Length];
        AddNotes(score, left, right);
        Reverb.Apply(left, score.Room, spread: 0);
        Reverb.Apply(right, score.Room, spread: 23);
        Close(left, frames, score.Loops);
        Close(right, frames, score.Loops);

        var gain = short.MaxValue * GainFor(score.Level, left.AsSpan(0, frames), right.AsSpan(0, frames));
        var samples = new short[frames * 2];
        for (var i = 0; i < frames; i++)
        {
            samples[2 * i] = (short)(left[i] * gain);
            samples[2 * i + 1] = (short)(right[i] * gain);
        }
        return samples;
    }

    private static void AddNotes(Score score, float[] left, float[] right)
    {
        // A little unevenness keeps repeated notes from sounding like a machine.
        var touch = new Random(1);
        // Notes that differ only in start and strength share one rendering, which is mixed in once
        // for each.
        foreach (var alike in score.Notes.GroupBy(note => note with { Start = 0, Strength = 1 }))
        {
            var samples = NoteSynthesizer.Render(alike.Key);
            var voice = alike.Key.Voice;
            // Keeps the power even across the pan: 0 gives both sides 0.707, and -1 gives left 1
            // and right 0.
            var (toRight, toLeft) = MathF.SinCos((voice.Pan + 1) * MathF.PI / 4);
            foreach (var note in alike)
            {
                var gain = voice.Gain * note.Strength * (0.9f + 0.2f * touch.NextSingle());
                var start = (int)(note.Start * SampleRate);
                var count = Math.Min(samples.Length, left.Length - start);
                for (var i = 0; i < count; i++)
                {
                    left[start + i] += samples[i] * gain * toLeft;
                    right[start + i] += samples[i] * gain * toRight;
                }
            }
        }
    }

    /// <summary>Ends a channel without a click: a loop's tail goes on under its beginning, any other fades.</summary>
    private static void Close(float[] channel, int frames, bool loops)
    {
        if (loops)
        {
            // The remainder lets a tail longer than the loop wrap more than once: with 32000
            // frames, sample 70000 lands on 6000.
            for (var i = frames; i < channel.Length; i++)
                channel[i % frames] += channel[i];
            return;
        }
        for (var i = 0; i < Math.Min(ClosingFade, frames); i++)
            channel[frames - 1 - i] *= (float)i / ClosingFade;
    }

    /// <summary>The gain that brings the loudest passage to the level, or less where the peak would clip.</summary>
    private static float GainFor(float level, ReadOnlySpan<float> left, ReadOnlySpan<float> right)
    {
        var peak = 0f;
        var loudest = 0f;
        var energy = 0f;
        for (var i = 0; i < left.Length; i++)
        {
            if (i % LoudnessWindow == 0)
                energy = 0;
            energy += left[i] * left[i] + right[i] * right[i];
            loudest = Math.Max(loudest, energy);
            peak = Math.Max(peak, Math.Max(Math.Abs(left[i]), Math.Abs(right[i])));
        }
        if (peak == 0)
            return 0;
        // A level of -18 aims at a root mean square of 0.126 in the loudest window of an eighth of
        // a second. The other limit holds peaks to 0.89 of full scale, so the casts to short
        // cannot overflow.
        return Math.Min(Ceiling / peak, MathF.Pow(10, level / 20) / MathF.Sqrt(loudest / (2 * LoudnessWindow)));
    }
}
