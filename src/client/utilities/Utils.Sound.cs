/*
 * Plays, stops and mutes sounds through ClientEntry.LogicSound and the framework's sound groups.
 * The enum overload and PlayVoice both end in PlaySound(int), whose handle is what StopSound
 * takes. ResumeWeaponSound and MuteMusic look at the player's settings before they change
 * anything.
 */
using static Lanternmarch.Client.Const.TableDefine.Audio;
using SoundType = Lanternmarch.Client.Const.TableDefine.Audio.Type;

namespace Lanternmarch.Client;

public static partial class Utils
{
    public static class Sound
    {
        public static LogicSoundComponent.SoundHandle? PlaySound(AudioIDType audio) => PlaySound((int)audio);

        /// <summary>Silent where no game runs, as in a test of the rules or of a widget alone.</summary>
        public static LogicSoundComponent.SoundHandle? PlaySound(int audioId, bool loop = false) =>
            ClientEntry.LogicSound != null ? ClientEntry.LogicSound.Play(audioId, loop) : null;

        public static LogicSoundComponent.SoundHandle? PlayVoice(int audioId)
        {
            // A voice that fails to start is logged and gives null, so the caller's flow goes on;
            // PlaySound itself lets the exception through.
            try
            {
                return PlaySound(audioId);
            }
            catch (Exception error)
            {
                Debugger.LogError($"PlayVoice {audioId} Error,{error.Message}");
                return null;
            }
        }

        public static void StopSound(LogicSoundComponent.SoundHandle? sound) => ClientEntry.LogicSound.Stop(sound);

        /// <summary>
        /// The flag means muted: true silences here, false in ResumeWeaponSound brings the sound
        /// back.
        /// </summary>
        public static void StopWeaponSound() => ClientEntry.LogicSound.SetWeaponSound(true);

        /// <summary>The player's own mute setting wins.</summary>
        public static void ResumeWeaponSound()
        {
            if (!Setting.GetBool(Const.LocalSettingKey.SoundMute))
                ClientEntry.LogicSound.SetWeaponSound(false);
        }

        /// <summary>The player's own mute setting wins.</summary>
        public static void MuteMusic(bool mute)
        {
            // With MusicMute on, the call does nothing in either direction, so MuteMusic(false)
            // cannot bring back music the player turned off. The group is found by the enum
            // member's name, and a missing group is skipped.
            if (!Setting.GetBool(Const.LocalSettingKey.MusicMute))
                ClientEntry.Sound.GetGroup(nameof(SoundType.Music))?.Mute = mute;
        }

        public static void PlayLoadingBGM(string audioKey) => ClientEntry.LogicSound.PlayLoadingBGM(audioKey);

        public static void StopLoadingBGM() => ClientEntry.LogicSound.StopLoadingBGM();

        /// <summary>
        /// Gives the type from the audio row, or 0 after logging when the key has no row.
        /// </summary>
        public static int GetSoundType(string audioKey)
        {
            if (ClientEntry.LogicSound.GetAudioEventByAudioEventId(audioKey) is { } row)
                return row.Type;
            Debugger.LogError($"没有找到{audioKey}对应音乐");
            return 0;
        }
    }
}
