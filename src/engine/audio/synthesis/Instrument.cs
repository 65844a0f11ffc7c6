namespace Lanternmarch.Engine;

/// <summary>A sine at a multiple of the note's frequency. <c>Fade</c> is how fast it dies beside the others, per second.</summary>
internal readonly record struct Overtone(float Ratio, float Gain, float Fade = 0);

/// <summary>The recipe of a sound: overtones and a band of noise under one envelope. Times are in seconds.</summary>
internal sealed record Instrument
{
    /// <summary>After this many time constants a decay is 39 decibels down.</summary>
    private const float AudibleDecays = 4.5f;

    public Overtone[] Overtones { get; init; } = [];
    public float Attack { get; init; } = 0.003f;

    /// <summary>The time constant of the fall from the attack's peak to <see cref="Sustain"/>.</summary>
    public float Decay { get; init; } = 0.3f;
    public float Sustain { get; init; }

    /// <summary>How long the sound may go on after the written end of the note.</summary>
    public float Release { get; init; } = 2;

    /// <summary>Depth of the vibrato, as a share of the frequency.</summary>
    public float Vibrato { get; init; }

    /// <summary>When above 0, two more players join, this share of the frequency sharp and flat.</summary>
    public float Detune { get; init; }

    /// <summary>The note starts sharp by this share of its frequency and drops at once, as a drum skin does.</summary>
    public float Bend { get; init; }
    public float Noise { get; init; }

    /// <summary>The centre of the noise band, as a multiple of the note's frequency.</summary>
    public float NoiseRatio { get; init; } = 1;

    /// <summary>From about 0.1 (a whistle) to 2 (a broad hiss).</summary>
    public float NoiseWidth { get; init; } = 1;
    public float NoiseFade { get; init; }

    public float RingTime(float duration) =>
        Sustain > 0 ? duration + Release : Math.Min(duration + Release, Attack + AudibleDecays * Decay);

    public float Envelope(float time, float duration)
    {
        var level =
            time < Attack ? Smooth(time / Attack) : Sustain + (1 - Sustain) * MathF.Exp((Attack - time) / Decay);
        var ring = RingTime(duration);
        var fadeOut = Math.Min(Release, ring / 2);
        return level * Smooth(Math.Clamp((ring - time) / fadeOut, 0, 1));
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);
}
