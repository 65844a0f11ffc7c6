namespace Lanternmarch.Engine;

/// <summary>A volume shared by the sources that are routed through it.</summary>
[AssetFile("sound", ".yaml")]
public sealed class AudioMixer : EngineObject
{
    public float Volume = 1f;
}
