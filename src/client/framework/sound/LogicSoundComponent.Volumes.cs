/*
 * Holds the volume and mute of each sound group, and the quiet period around the loading music.
 * InitVolumes applies the saved settings to the groups; later setters change a group and, where
 * asked, its setting. PlayLoadingBGM zeroes the groups other than music and raises _isLoading,
 * which makes Play put off further music until StopLoadingBGM restores the volumes and starts what
 * was last asked for.
 */
using SoundType = Lanternmarch.Client.Const.TableDefine.Audio.Type;

namespace Lanternmarch.Client;

public sealed partial class LogicSoundComponent
{
    private static readonly SoundType[] Types =
    [
        SoundType.Voice,
        SoundType.Music,
        SoundType.Sound,
        SoundType.WeaponSound,
    ];

    /// <summary>The volumes to give back when the loading music ends.</summary>
    private readonly Dictionary<SoundType, float> _recordVolume = [];

    /// <summary>The music that was asked for during the loading music.</summary>
    private string? _readyPlayAudio;
    private bool _isLoading;
    private bool battleWeaponSoundMute;
    private AudioMixer? _defultAudioMixer;

    public float GetGlobalVolume(SoundType soundType) => GroupOf(soundType).Volume;

    /// <summary>
    /// With _save false only the live group changes, and the stored setting still holds the old
    /// volume.
    /// </summary>
    public void SetGlobalVolume(SoundType soundType, float Volume_0_1, bool _save = true)
    {
        GroupOf(soundType).Volume = Volume_0_1;
        if (_save)
            Utils.Setting.SetFloat(KeysOf(soundType).Volume, Volume_0_1);
    }

    /// <summary>
    /// Reads the player's setting and not the group, so a battle's weapon mute does not show here.
    /// </summary>
    public bool GetGlobalMute(SoundType soundType) => Utils.Setting.GetBool(KeysOf(soundType).Mute, false);

    public void SetGlobalMute(SoundType soundType, bool mute)
    {
        // During a battle mute the weapon group is left alone, and the player's choice is only
        // stored.
        if (!battleWeaponSoundMute || soundType != SoundType.WeaponSound)
            GroupOf(soundType).Mute = mute;
        Utils.Setting.SetBool(KeysOf(soundType).Mute, mute);
    }

    /// <summary>Silences weapons for a battle without touching the player's settings.</summary>
    public void SetWeaponSound(bool mute)
    {
        battleWeaponSoundMute = mute;
        GroupOf(SoundType.WeaponSound).Mute = mute;
    }

    public void SetAudioMixer(AudioMixer? audioMixer) => ClientEntry.Sound.Mixer = audioMixer;

    public void SetDefaultAudioMixer() => SetAudioMixer(_defultAudioMixer);

    /// <summary>Until <see cref="StopLoadingBGM"/>, only this music is heard.</summary>
    public void PlayLoadingBGM(string audioEventTableEventId)
    {
        // A second run would record the zeroed volumes: a voice volume of 0.8 would be saved as 0
        // and come back silent.
        if (_isLoading)
            return;

        foreach (var type in Types.Where(type => type != SoundType.Music))
        {
            _recordVolume[type] = GetGlobalVolume(type);
            GroupOf(type).Volume = 0;
        }
        // Must run before _isLoading is set, or Play would store this music as waiting instead of
        // starting it.
        Play(audioEventTableEventId);
        _isLoading = true;
    }

    public void StopLoadingBGM()
    {
        if (!_isLoading)
            return;

        // Cleared before the Play below, which would otherwise put the waiting music off again.
        _isLoading = false;
        foreach (var (type, volume) in _recordVolume)
            GroupOf(type).Volume = volume;
        // With nothing waiting, the loading music is not stopped here and plays on.
        if (_readyPlayAudio != null)
            Play(_readyPlayAudio);
        _readyPlayAudio = null;
    }

    private static SoundGroup GroupOf(SoundType type) => ClientEntry.Sound.GetGroup(type.ToString());

    // Weapons share the keys of the other sounds.
    private static (Const.LocalSettingKey Volume, Const.LocalSettingKey Mute) KeysOf(SoundType type) =>
        type switch
        {
            SoundType.Voice => (Const.LocalSettingKey.Voice, Const.LocalSettingKey.VoiceMute),
            SoundType.Music => (Const.LocalSettingKey.Music, Const.LocalSettingKey.MusicMute),
            _ => (Const.LocalSettingKey.Sound, Const.LocalSettingKey.SoundMute),
        };

    private void InitVolumes()
    {
        // Taken once at the start, so that SetDefaultAudioMixer can return to it after another
        // mixer was set.
        _defultAudioMixer = ClientEntry.Sound.Mixer;
        foreach (var type in Types)
        {
            GroupOf(type).Volume = Utils.Setting.GetFloat(KeysOf(type).Volume, Const.Common.DefaultVolume);
            GroupOf(type).Mute = GetGlobalMute(type);
        }
    }
}
