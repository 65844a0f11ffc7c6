/*
 * Plays audio clips that must be loaded first. PlaySound hands out a serial id and holds it as
 * loading until the clip arrives; Play then sets up the source from its group, lists it there and
 * fires the started event. Stopping a sound withdraws its loading id or stops its source, and
 * LateUpdate drops the sources that no longer play.
 */
namespace Lanternmarch.Engine.Services;

public sealed class SoundStartedEventArgs : GameEventArgs<SoundStartedEventArgs>
{
    public int SerialId { get; internal set; }

    public bool Loop { get; internal set; }

    /// <summary>Seconds.</summary>
    public float Length { get; internal set; }
}

public sealed class SoundFailedEventArgs : LoadEventArgs<SoundFailedEventArgs>
{
    public int SerialId { get; internal set; }
}

/// <summary>Plays sounds by address in named groups. Its object is where the listener stands.</summary>
public sealed class SoundComponent : ServiceComponent
{
    private readonly Dictionary<string, SoundGroup> _groups = [];
    /// <summary>
    /// Ids whose clip is still awaited. Taking an id out is what cancels the sound, since the load
    /// itself is not called off.
    /// </summary>
    private readonly HashSet<int> _loading = [];
    private int _lastSerialId;

    /// <summary>Applies to the sounds started from now on.</summary>
    public AudioMixer? Mixer { get; set; }

    public SoundGroup GetGroup(string name) =>
        _groups.TryGetValue(name, out var group) ? group : _groups[name] = new SoundGroup(name);

    /// <summary>Plays the asset through the given source in a later frame, and reports by an event. Returns a serial id.</summary>
    public int PlaySound(string assetName, string groupName, AudioSource source)
    {
        var serialId = ++_lastSerialId;
        _loading.Add(serialId);
        ServiceHost
            .Require<ResourceComponent>()
            .LoadAsset<AudioClip>(
                assetName,
                0,
                clip =>
                {
                    // False once StopSound or StopAllSounds has taken the id out: the late clip is
                    // then dropped without a started event.
                    if (_loading.Remove(serialId))
                        Play(serialId, clip, GetGroup(groupName), source);
                },
                error =>
                {
                    _loading.Remove(serialId);
                    var failed = SoundFailedEventArgs.Create(assetName, error);
                    failed.SerialId = serialId;
                    Fire(failed);
                }
            );
        return serialId;
    }

    public void StopSound(int serialId)
    {
        _loading.Remove(serialId);
        // In a group without this id, Find gives a default pair whose Source is null, hence the
        // null check. A stopped entry stays listed until LateUpdate removes it.
        foreach (var group in _groups.Values)
            group.Playing.Find(sound => sound.SerialId == serialId).Source?.Stop();
    }

    /// <summary>Those that are still loading too.</summary>
    public void StopAllSounds()
    {
        _loading.Clear();
        foreach (var sound in _groups.Values.SelectMany(group => group.Playing))
            sound.Source.Stop();
    }

    protected override void LateUpdate()
    {
        Audio.ListenerPosition = Transform.Position;
        foreach (var group in _groups.Values)
            group.Playing.RemoveAll(static sound => !sound.Source.IsPlaying);
    }

    internal override void Shutdown()
    {
        foreach (var (_, source) in _groups.Values.SelectMany(group => group.Playing))
            source.Stop();
    }

    /// <summary>
    /// Mixer, volume and mute are read when the clip arrives, so changes made while it was loading
    /// count.
    /// </summary>
    private void Play(int serialId, AudioClip clip, SoundGroup group, AudioSource source)
    {
        source.Clip = clip;
        source.Mixer = Mixer;
        source.Volume = group.Volume;
        source.Mute = group.Mute;
        source.Play();
        group.Playing.Add((serialId, source));

        var started = SoundStartedEventArgs.Create();
        started.SerialId = serialId;
        started.Loop = source.Loop;
        started.Length = clip.Length;
        Fire(started);
    }
}
