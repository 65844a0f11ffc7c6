namespace ClientFramework;

// One hero's voice at a time, with the music lowered under it.
public partial class GlobalComponent
{
    private const float MusicUnderVoice = 0.3f;

    private LogicSoundComponent.SoundHandle? onlyVoiceHandle;
    private SchedulerComponent.SchedulerHandle? voiceSchedulerHander;
    private SchedulerComponent.SchedulerHandle? voiceCallBackSchedulerHander;

    /// <summary>The volume that the music had before it was lowered.</summary>
    private float _musicVolume;

    private static SoundGroup MusicGroup => ClientEntry.Sound.GetGroup(nameof(Const.TableDefine.Audio.Type.Music));

    /// <param name="index">The line to play; below 0, any of them.</param>
    public void PlayHeroVoice(List<int> ids, int index = -1, float delayTime = 0)
    {
        if (
            ConvertHostData.HeroVoiceVer < 0
            || !ClientEntry.gameDownload.HasHeroVoiceData()
            || Math.Max(index, 0) >= ids.Count
        )
            return;

        var id = index < 0 ? Utils.RandomList(ids) : ids[index];
        StopHeroVoice();
        if (delayTime > 0)
            voiceSchedulerHander = ClientEntry.Scheduler.SchedulerTrigger(delayTime, this, _ => Speak(id));
        else
            Speak(id);
    }

    public void StopHeroVoice()
    {
        ClientEntry.Scheduler.Unscheduler(voiceSchedulerHander);
        voiceSchedulerHander = null;
        Utils.Sound.StopSound(onlyVoiceHandle);
        onlyVoiceHandle = null;
    }

    /// <summary>Lowers the music when the line starts, to a share of the volume that the player chose.</summary>
    public void ProcessVoice(LogicSoundComponent.SoundHandle? handle)
    {
        if (handle is null)
            return;

        ClientEntry.LogicSound.RegisterVoiceSucessEvent(
            (serialId, seconds) =>
            {
                // Another sound got in first.
                if (serialId != handle.soundLogicId)
                {
                    ProcessVoice(onlyVoiceHandle);
                    return;
                }

                if (voiceCallBackSchedulerHander is null)
                    _musicVolume = MusicGroup.Volume;
                MusicGroup.Volume = _musicVolume * MusicUnderVoice;
                ClientEntry.Scheduler.Unscheduler(voiceCallBackSchedulerHander);
                voiceCallBackSchedulerHander = ClientEntry.Scheduler.SchedulerTrigger(
                    seconds,
                    this,
                    _ => RestoreMusic()
                );
            }
        );
    }

    private void Speak(int id)
    {
        voiceSchedulerHander = null;
        onlyVoiceHandle = Utils.Sound.PlayVoice(id);
        ProcessVoice(onlyVoiceHandle);
    }

    private void RestoreMusic()
    {
        MusicGroup.Volume = _musicVolume;
        voiceCallBackSchedulerHander = null;
    }
}
