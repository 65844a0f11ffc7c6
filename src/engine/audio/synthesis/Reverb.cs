namespace Lanternmarch.Engine;

/// <summary>A small warm hall: parallel damped echoes, then all-pass filters that smear them.</summary>
internal static class Reverb
{
    private const float Damping = 0.35f;
    private const float InputGain = 0.16f;

    /// <summary>Keeps the echoes out of the denormal range, where arithmetic is very slow.</summary>
    private const float Floor = 1e-15f;

    private static readonly int[] EchoDelays = [887, 953, 1049, 1117, 1201, 1289];
    private static readonly int[] SmearDelays = [409, 317, 163];

    /// <summary>Adds the room to one channel. Channels differ in <paramref name="spread"/>, in samples.</summary>
    public static void Apply(float[] samples, float room, int spread)
    {
        var wet = new float[samples.Length];
        foreach (var delay in EchoDelays)
            AddEcho(samples, wet, delay + spread, feedback: 0.68f + 0.4f * Math.Min(room, 0.5f));
        foreach (var delay in SmearDelays)
            Smear(wet, delay + spread);
        for (var i = 0; i < samples.Length; i++)
            samples[i] += wet[i] * room * InputGain * 2;
    }

    private static void AddEcho(float[] dry, float[] wet, int delay, float feedback)
    {
        var line = new float[delay];
        var damped = 0f;
        for (int i = 0, at = 0; i < dry.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            wet[i] += line[at];
            damped = line[at] * (1 - Damping) + damped * Damping + Floor;
            line[at] = dry[i] + damped * feedback;
        }
    }

    private static void Smear(float[] samples, int delay)
    {
        const float gain = 0.5f;
        var line = new float[delay];
        for (int i = 0, at = 0; i < samples.Length; i++, at = at + 1 == delay ? 0 : at + 1)
        {
            var fed = samples[i] + line[at] * gain;
            samples[i] = line[at] - fed * gain;
            line[at] = fed;
        }
    }
}
