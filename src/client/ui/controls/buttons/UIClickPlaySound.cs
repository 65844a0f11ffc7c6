namespace Lanternmarch.Client;

/// <summary>Plays a sound when a template's signal calls it.</summary>
public sealed class UIClickPlaySound : Behaviour
{
    public const string DefaultSound = "uiSoundEft1";

    public string soundEventId = DefaultSound;

    public static void Play(string? eventId)
    {
        if (ClientEntry.LogicSound != null && !string.IsNullOrEmpty(eventId))
            ClientEntry.LogicSound.Play(eventId);
    }

    public void OnClickPlaySound() => Play(soundEventId);

    /// <summary>For a toggle's change: only the one turned on sounds, not the one that a group turns off.</summary>
    public void PlayWhenOn(bool on)
    {
        if (on)
            Play(soundEventId);
    }
}
