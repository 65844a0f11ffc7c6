namespace Lanternmarch.Engine;

/// <summary>
/// Plays one clip at a time. Its state follows the unscaled clock, so it behaves alike with and without a device.
/// </summary>
public sealed class AudioSource
{
    private const float WidestPan = 0.6f;

    public AudioClip? Clip { get; set; }
    public AudioMixer? Mixer { get; set; }
    public float Volume { get; set; } = 1f;
    public bool Mute { get; set; }
    public bool Loop { get; set; }

    /// <summary>When too many sounds play at once, those with the highest number are left out.</summary>
    public int Priority { get; set; } = 128;

    /// <summary>The speed of playing: 2 is an octave higher.</summary>
    public float Pitch { get; set; } = 1f;

    /// <summary>From -1 (left) to 1.</summary>
    public float Pan { get; set; }

    /// <summary>How far, from 0 to 1, <see cref="Position"/> decides volume and pan.</summary>
    public float SpatialBlend { get; set; }
    public Vector3 Position { get; set; }

    /// <summary>The distance from the listener at which a placed sound falls silent.</summary>
    public float MaxDistance { get; set; } = 100f;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }
    public bool IsPlaying => Channel is not null;

    internal AudioChannel? Channel { get; private set; }

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null)
            return;

        Channel = new AudioChannel(Audio.IsOpen ? Clip.Samples() : null, Priority);
        Steer(Channel);
        Audio.Add(this, Channel);
    }

    public void Stop()
    {
        Channel?.Stopped = true;
        Release();
    }

    internal void Advance(float seconds)
    {
        if (Channel is null)
            return;

        Steer(Channel);

        var length = Clip?.Length ?? 0f;
        Time += seconds * Pitch;
        if (Loop && length > 0f)
            Time %= length;
        else if (Time >= length)
            Release();
    }

    /// <summary>The device may be a little behind the clock; a released channel plays on to its end.</summary>
    private void Release()
    {
        Channel = null;
        Time = 0f;
    }

    private void Steer(AudioChannel channel)
    {
        var offset = Position.XY - Audio.ListenerPosition.XY;
        var nearness = Mathf.InverseLerp(MaxDistance, 0f, offset.Magnitude);
        var side = WidestPan * offset.Normalized.X * (1f - nearness);
        var pan = Mathf.Clamp(Pan + SpatialBlend * side, -1f, 1f);
        var gain = Mute ? 0f : Mathf.Clamp01(Volume) * (Mixer?.Volume ?? 1f) * Mathf.Lerp(1f, nearness, SpatialBlend);
        channel.Left = gain * MathF.Min(1f, 1f - pan);
        channel.Right = gain * MathF.Min(1f, 1f + pan);
        channel.Speed = MathF.Max(Pitch, 0.01f);
        channel.Loop = Loop;
    }
}
