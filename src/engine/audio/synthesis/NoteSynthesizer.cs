/*
 * Renders a note by adding up sines and filtered noise, then shaping the sum with the instrument's
 * envelope. Render first works out the frequency at every sample, with glide, vibrato and bend,
 * and the sine and noise loops follow that one curve, so the partials move together. The envelope
 * comes last because those loops add into the same buffer. The result depends only on the note, so
 * Synthesizer can reuse it for equal notes.
 */
namespace Lanternmarch.Engine;

/// <summary>Turns one note into mono samples.</summary>
internal static class NoteSynthesizer
{
    private const int Rate = Synthesizer.SampleRate;
    private const float HighestFrequency = Rate * 0.45f;
    private const float VibratoRate = 5.2f;
    private const float VibratoOnset = 0.45f;
    private const float BendTime = 0.025f;
    private const int SineBits = 13;
    private const float PhaseTurn = 4294967296f;

    /// <summary>
    /// One turn of a sine in 8192 steps. Phases are 32-bit fractions of a turn, so the top 13 bits
    /// are the index, and overflow past 2^32 just begins the next turn.
    /// </summary>
    private static readonly float[] Sine =
    [
        .. Enumerable.Range(0, 1 << SineBits).Select(i => MathF.Sin(MathF.Tau * i / (1 << SineBits))),
    ];

    public static float[] Render(Note note)
    {
        var instrument = note.Voice.Instrument;
        var samples = new float[(int)(instrument.RingTime(note.Duration) * Rate)];
        var frequencies = Frequencies(note, samples.Length);
        // DefaultIfEmpty yields 0 for a note too short to fill one sample, where Max alone would
        // throw.
        var highest = frequencies.DefaultIfEmpty().Max();

        // Overtones that would reach 14400 Hz at the note's highest point are left out for the
        // whole note, since those above half the sample rate would fold back as false tones.
        foreach (var overtone in instrument.Overtones.Where(overtone => overtone.Ratio * highest < HighestFrequency))
        {
            if (instrument.Detune > 0)
                AddSection(samples, frequencies, overtone, instrument.Detune);
            else
                AddSine(samples, frequencies, overtone, phase: 0);
        }
        if (instrument.Noise > 0)
            AddNoise(samples, frequencies, instrument, seed: note.Pitch);

        for (var i = 0; i < samples.Length; i++)
            samples[i] *= instrument.Envelope((float)i / Rate, note.Duration);
        return samples;
    }

    private static float[] Frequencies(Note note, int count)
    {
        var instrument = note.Voice.Instrument;
        var frequencies = new float[count];
        for (var i = 0; i < count; i++)
        {
            var time = (float)i / Rate;
            // The glide is even in semitones, ends with the written note and holds EndPitch while
            // the sound rings on.
            var pitch = float.Lerp(note.Pitch, note.EndPitch, Math.Min(1, time / note.Duration));
            var vibrato =
                instrument.Vibrato * Math.Min(1, time / VibratoOnset) * MathF.Sin(MathF.Tau * VibratoRate * time);
            var bend = time < 10 * BendTime ? instrument.Bend * MathF.Exp(-time / BendTime) : 0;
            frequencies[i] = 440 * float.Exp2((pitch - 69) / 12) * (1 + vibrato + bend);
        }
        return frequencies;
    }

    /// <summary>Three players on one overtone, unevenly out of tune so that they never cancel each other.</summary>
    private static void AddSection(float[] samples, float[] frequencies, Overtone overtone, float detune)
    {
        var (ratio, gain, fade) = overtone;
        var phase = unchecked((uint)ratio * 2654435761u);
        AddSine(samples, frequencies, new Overtone(ratio, gain * 0.7f, fade), 0);
        AddSine(samples, frequencies, new Overtone(ratio * (1 + detune), gain * 0.28f, fade), phase);
        AddSine(samples, frequencies, new Overtone(ratio * (1 - detune * 0.73f), gain * 0.28f, fade), phase / 3);
    }

    private static void AddSine(float[] samples, float[] frequencies, Overtone overtone, uint phase)
    {
        const float inaudible = 1e-4f;
        var gain = overtone.Gain;
        var fade = MathF.Exp(-overtone.Fade / Rate);
        var step = overtone.Ratio * PhaseTurn / Rate;
        for (var i = 0; i < samples.Length && gain > inaudible; i++)
        {
            samples[i] += gain * Sine[phase >> (32 - SineBits)];
            phase += (uint)(frequencies[i] * step);
            gain *= fade;
        }
    }

    /// <summary>White noise through a state-variable band-pass that follows the pitch at an even loudness.</summary>
    private static void AddNoise(float[] samples, float[] frequencies, Instrument instrument, int seed)
    {
        var random = new Random(seed);
        var width = instrument.NoiseWidth;
        var gain = instrument.Noise;
        var fade = MathF.Exp(-instrument.NoiseFade / Rate);
        var bandState = 0f;
        var lowState = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            // The cap of 10080 Hz keeps the tangent's argument well below a quarter turn, where it
            // would run to infinity.
            var centre = Math.Min(frequencies[i] * instrument.NoiseRatio, HighestFrequency * 0.7f);
            var g = MathF.Tan(MathF.PI * centre / Rate);
            var white = random.NextSingle() * 2 - 1;
            var band = (bandState + g * (white - lowState)) / (1 + g * (g + width));
            lowState += 2 * g * band;
            bandState = 2 * band - bandState;
            // The band lets through more power as g grows and less as width grows; the root evens
            // that out.
            samples[i] += gain * band * MathF.Sqrt(width / g);
            gain *= fade;
        }
    }
}
