namespace Lanternmarch.Engine;

/// <summary>A sound, read from a score. Its length is known at once; its samples are made when a device needs them.</summary>
[AssetFile("sound", ".score")]
public sealed class AudioClip(Score score) : EngineObject
{
    /// <summary>Longer clips are kept only while they play: a piece of music takes about 10 MB.</summary>
    private const float LongestKept = 10f;

    private readonly WeakReference<Task<short[]>?> _rendered = new(null);
    private Task<short[]>? _kept;

    /// <summary>In seconds.</summary>
    public float Length { get; } = score.Length;
    public bool Loops => score.Loops;

    internal static AudioClip Load(string file)
    {
        try
        {
            return new AudioClip(Score.Parse(File.ReadAllText(file)));
        }
        catch (ScoreException fault)
        {
            throw new ContentException(file, fault.Line, fault.Cause);
        }
    }

    /// <summary>Interleaved stereo, synthesised on a worker thread.</summary>
    internal Task<short[]> Samples()
    {
        if (_kept is not null)
            return _kept;
        if (_rendered.TryGetTarget(out var samples))
            return samples;

        samples = Task.Run(() => Synthesizer.Render(score));
        _rendered.SetTarget(samples);
        if (Length <= LongestKept)
            _kept = samples;
        return samples;
    }
}
