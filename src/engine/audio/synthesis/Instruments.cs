/*
 * Holds the fixed recipes of sounds under the names that a score may use, and builds the overtone
 * lists that follow a regular pattern. The table is filled once and only read after that.
 * ScoreReader asks Find for a recipe when a voice is declared or when a line names an instrument
 * directly. The voices of all scores share these objects, so an option such as attack or decay
 * makes a copy through a "with" expression and leaves the table as it is.
 */
namespace Lanternmarch.Engine;

/// <summary>The instruments that scores can name.</summary>
internal static class Instruments
{
    /// <summary>
    /// A setting left out keeps its default from Instrument. Without Sustain a sound dies by
    /// itself: pluck rings for 0.005 + 4.5 * 0.13 = 0.59 seconds, while bass lasts for the written
    /// note plus 0.12. Recipes without Overtones are pure noise around NoiseRatio times the note's
    /// frequency. In Series the gain of overtone n is n to the power of -slope, and its fade is
    /// fade * (n - 1): for harp, overtone 2 gets 0.31 and 1.6, overtone 3 gets 0.15 and 3.2, and
    /// the first has no fade of its own.
    /// </summary>
    private static readonly Dictionary<string, Instrument> All = new()
    {
        ["harp"] = new()
        {
            Overtones = Series(8, slope: 1.7f, fade: 1.6f),
            Decay = 0.55f,
            Release = 1.4f,
        },
        ["lute"] = new()
        {
            Overtones = Series(12, slope: 1.15f, fade: 2.2f),
            Decay = 0.32f,
            Release = 0.35f,
            Noise = 0.12f,
            NoiseRatio = 6,
            NoiseFade = 90,
        },
        ["pluck"] = new()
        {
            Overtones = Series(7, slope: 1.3f, fade: 6),
            Attack = 0.005f,
            Decay = 0.13f,
        },
        ["bass"] = new()
        {
            Overtones = Series(6, slope: 1.3f, fade: 1.2f),
            Attack = 0.012f,
            Decay = 0.5f,
            Sustain = 0.3f,
            Release = 0.12f,
        },
        ["marimba"] = new() { Overtones = [new(1, 1), new(4, 0.3f, 22), new(9.2f, 0.06f, 55)], Decay = 0.2f },
        ["chime"] = new()
        {
            Overtones = [new(1, 1), new(2, 0.18f, 3), new(3, 0.08f, 6), new(5.4f, 0.07f, 18)],
            Decay = 0.4f,
        },
        ["bell"] = new()
        {
            Overtones =
            [
                new(1, 0.8f),
                new(1.003f, 0.3f),
                new(2, 0.4f, 0.8f),
                new(3.01f, 0.2f, 2),
                new(4.2f, 0.12f, 4),
                new(5.43f, 0.06f, 7),
            ],
            Decay = 0.7f,
            Release = 3,
        },
        ["metal"] = new()
        {
            Overtones =
            [
                new(1, 0.7f),
                new(1.51f, 0.5f, 4),
                new(2.32f, 0.45f, 8),
                new(3.17f, 0.3f, 14),
                new(4.61f, 0.2f, 22),
            ],
            Attack = 0.001f,
            Decay = 0.1f,
        },
        ["sine"] = new()
        {
            Overtones = [new(1, 1), new(2, 0.1f)],
            Attack = 0.006f,
            Sustain = 0.6f,
            Release = 0.05f,
        },
        ["flute"] = new()
        {
            Overtones = [new(1, 1), new(2, 0.26f), new(3, 0.1f), new(4, 0.025f)],
            Attack = 0.05f,
            Sustain = 0.75f,
            Release = 0.14f,
            Vibrato = 0.006f,
            Noise = 0.05f,
            NoiseRatio = 2,
            NoiseWidth = 0.4f,
            NoiseFade = 3,
        },
        ["reed"] = new()
        {
            Overtones = [new(1, 0.85f), new(2, 0.16f), new(3, 0.42f), new(4, 0.08f), new(5, 0.15f), new(7, 0.04f)],
            Attack = 0.035f,
            Sustain = 0.75f,
            Release = 0.1f,
            Vibrato = 0.004f,
        },
        ["horn"] = new()
        {
            Overtones = Series(8, slope: 1.25f, fade: 0.25f),
            Attack = 0.04f,
            Decay = 0.25f,
            Sustain = 0.7f,
            Release = 0.14f,
            Vibrato = 0.003f,
            Detune = 0.0015f,
            Bend = -0.02f,
        },
        ["strings"] = new()
        {
            Overtones = Series(10, slope: 1.3f),
            Attack = 0.07f,
            Sustain = 0.8f,
            Release = 0.2f,
            Vibrato = 0.004f,
            Detune = 0.0035f,
        },
        ["pad"] = new()
        {
            Overtones = Series(6, slope: 1.8f),
            Attack = 0.5f,
            Sustain = 1,
            Release = 0.8f,
            Detune = 0.004f,
        },
        ["choir"] = new()
        {
            Overtones = [new(1, 0.8f), new(2, 0.5f), new(3, 0.3f), new(4, 0.06f), new(8, 0.025f)],
            Attack = 0.25f,
            Sustain = 1,
            Release = 0.6f,
            Vibrato = 0.007f,
            Detune = 0.005f,
        },
        ["growl"] = new()
        {
            Overtones = Series(14, slope: 0.9f),
            Attack = 0.03f,
            Sustain = 0.6f,
            Release = 0.12f,
            Vibrato = 0.03f,
            Detune = 0.05f,
            Noise = 0.3f,
            NoiseRatio = 5,
        },
        ["kick"] = new()
        {
            Overtones = [new(0.24f, 1.4f), new(0.48f, 0.3f, 20)],
            Decay = 0.09f,
            Bend = 1.3f,
        },
        ["drum"] = new()
        {
            Overtones = [new(1, 1), new(1.5f, 0.35f, 8), new(1.99f, 0.2f, 14)],
            Decay = 0.17f,
            Bend = 0.35f,
            Noise = 0.3f,
            NoiseRatio = 6,
            NoiseFade = 45,
        },
        ["wood"] = new()
        {
            Overtones = [new(1, 1), new(2.6f, 0.35f, 60)],
            Attack = 0.001f,
            Decay = 0.022f,
            Bend = 0.1f,
        },
        ["snare"] = new()
        {
            Overtones = [new(0.72f, 0.5f, 18)],
            Decay = 0.055f,
            Bend = 0.3f,
            Noise = 0.7f,
            NoiseRatio = 9,
            NoiseWidth = 1.3f,
        },
        ["shaker"] = new()
        {
            Attack = 0.012f,
            Decay = 0.028f,
            Noise = 0.7f,
            NoiseRatio = 24,
            NoiseWidth = 0.6f,
        },
        ["cymbal"] = new()
        {
            Decay = 0.5f,
            Noise = 0.6f,
            NoiseRatio = 22,
            NoiseWidth = 0.9f,
        },
        ["burst"] = new()
        {
            Attack = 0.002f,
            Decay = 0.07f,
            Noise = 1,
            NoiseWidth = 1.1f,
        },
        ["wind"] = new()
        {
            Attack = 0.08f,
            Sustain = 1,
            Release = 0.12f,
            Noise = 1,
            NoiseWidth = 0.45f,
        },
    };

    /// <summary>
    /// Names must match exactly, upper and lower case included. GetValueOrDefault gives null for an
    /// unknown name, and the FormatException thrown in its place is caught by ScoreReader.Read,
    /// which adds the line number; an unrelated type of exception would pass that catch without
    /// one. The message speaks of a voice or an instrument because ReadVoiceLine also sends names
    /// here that have not been declared as voices: "harp:" works without a declaration, and a
    /// misspelt voice name ends here. The result is the table's own object, not a copy.
    /// </summary>
    public static Instrument Find(string name) =>
        All.GetValueOrDefault(name) ?? throw new FormatException($"there is no voice or instrument \"{name}\"");

    /// <summary>Whole-numbered overtones: a steeper slope is darker, and a fade darkens the note as it rings.</summary>
    private static Overtone[] Series(int count, float slope, float fade = 0) =>
        [.. Enumerable.Range(1, count).Select(n => new Overtone(n, MathF.Pow(n, -slope), fade * (n - 1)))];
}
