namespace Lanternmarch.Client;

/// <summary>Plays an audio event shortly after its object is shown, and stops it when the object is hidden.</summary>
public abstract class SoundEventBase : Behaviour
{
    private const float Delay = 0.1f;

    public string eventId = "";

    private LogicSoundComponent.SoundHandle? handle;
    private SchedulerComponent.SchedulerHandle? _delayed;

    /// <summary>For animations to call.</summary>
    public virtual void OpenSoundEvent(bool open)
    {
        Stop();
        if (open)
            handle = Play();
    }

    protected abstract LogicSoundComponent.SoundHandle? Play();

    protected override void OnEnable()
    {
        if (eventId.Length > 0)
            _delayed = ClientEntry.Scheduler.SchedulerTrigger(Delay, this, _ => OpenSoundEvent(true));
    }

    protected override void OnDisable() => Stop();

    private void Stop()
    {
        ClientEntry.Scheduler?.Unscheduler(_delayed);
        if (ClientEntry.LogicSound != null)
            ClientEntry.LogicSound.Stop(handle);
        handle = null;
    }
}

public sealed class Sound2DEvent : SoundEventBase
{
    protected override LogicSoundComponent.SoundHandle? Play() => ClientEntry.LogicSound.Play(eventId);
}

public sealed class Sound3DEvent : SoundEventBase
{
    /// <summary>The origin itself would mean "no position".</summary>
    private static readonly Vector3 NearOrigin = new(0.001f, 0, 0);

    public float maxDistance;

    protected override LogicSoundComponent.SoundHandle? Play() =>
        ClientEntry.LogicSound.Play(
            eventId,
            Transform.Position == Vector3.Zero ? NearOrigin : Transform.Position,
            maxDistance,
            false
        );
}

/// <summary>Switches the audio mixer while its object is active.</summary>
public sealed class SoundMixer : Behaviour
{
    public AudioMixer? config;

    protected override void OnEnable() => ClientEntry.LogicSound?.SetAudioMixer(config);

    protected override void OnDisable() => ClientEntry.LogicSound?.SetDefaultAudioMixer();
}
