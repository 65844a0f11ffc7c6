/*
 * Keeps playing sources in step with their group: each setter stores its value, then Apply copies
 * both to the sources listed in Playing, which SoundComponent fills and prunes.
 */
namespace Lanternmarch.Engine.Services;

/// <summary>Sounds that share a volume and a mute.</summary>
public sealed class SoundGroup(string name)
{
    public string Name { get; } = name;

    public float Volume
    {
        get;
        set
        {
            // A volume of 1.5 is stored as 1.
            field = Mathf.Clamp01(value);
            Apply();
        }
    } = 1f;

    public bool Mute
    {
        get;
        set
        {
            field = value;
            Apply();
        }
    }

    internal List<(int SerialId, AudioSource Source)> Playing { get; } = [];

    private void Apply()
    {
        foreach (var (_, source) in Playing)
        {
            source.Volume = Volume;
            source.Mute = Mute;
        }
    }
}
