using SoundType = Lanternmarch.Client.Const.TableDefine.Audio.Type;

namespace Lanternmarch.Client;

/// <summary>Plays the events of the audio table: each up to its limit at a time, and one music.</summary>
public sealed partial class LogicSoundComponent : IGameFrameworkComponent
{
    private const int MusicPriority = 0;
    private const int SoundPriority = 64;
    private const int LastStartedKept = 24;

    private readonly Dictionary<string, DRAudio> _soundMap = [];

    /// <summary>The serial ids of each event that count as playing.</summary>
    private readonly Dictionary<string, List<int>> _playList = [];
    private SoundHandle? _music;

    /// <summary>The scene's music that a screen's music stopped, to be started again when that screen closes.</summary>
    private SoundHandle? _underneath;

    /// <summary>How often each event has started, for the development tools to read what a journey played.</summary>
    private readonly Dictionary<string, int> _starts = [];
    private readonly Queue<string> _lastStarted = [];
    private Action<int, float>? PlayVoiceSuccessEvent;

    /// <summary>The key of the music started last.</summary>
    public string CurrentMusic { get; set; } = "";

    public override void OnInitComponent()
    {
        ClientEntry.Event.Subscribe(SoundStartedEventArgs.EventId, OnPlaySoundSuccess);
        ClientEntry.Event.Subscribe(SoundFailedEventArgs.EventId, OnPlaySoundFailed);
        InitVolumes();
    }

    public override void OnDataTableLoaded()
    {
        foreach (var row in ClientEntry.DataTable.GetDataTable<DRAudio>()!)
            _soundMap[row.Key] = row;
    }

    public DRAudio? GetAudioEventByAudioEventId(string audioEventTableEventId) =>
        _soundMap.GetValueOrDefault(audioEventTableEventId);

    public bool EventIdIsExist(string audioEventTableEventId) => _soundMap.ContainsKey(audioEventTableEventId);

    /// <summary>How many times the event has started since the game began; one that its limit held back is not counted.</summary>
    public int Starts(string key) => _starts.GetValueOrDefault(key);

    /// <summary>The keys of the last sounds started, oldest first.</summary>
    public IEnumerable<string> LastStarted => _lastStarted;

    /// <summary>The listener hears, once, the serial id and the seconds of the next sound that does not loop.</summary>
    public void RegisterVoiceSucessEvent(Action<int, float>? _event) => PlayVoiceSuccessEvent = _event;

    public SoundHandle? Play(int audioID, bool _soundLoop = false) =>
        audioID > 0 && ClientEntry.DataTable.GetDataTable<DRAudio>()?.GetDataRow(audioID) is { } row
            ? Play(row.Key, Vector3.Zero, 0, _soundLoop)
            : null;

    public SoundHandle? Play(string? audioEventTableEventId) => Play(audioEventTableEventId, Vector3.Zero, 0, false);

    /// <summary>A sound at the origin has no position. Null when nothing is played.</summary>
    public SoundHandle? Play(string? _audioRes, Vector3 position3DWorldSpace, float maxDistance, bool _soundLoop)
    {
        if (FindEvent(_audioRes) is not { } row)
            return null;

        var type = (SoundType)row.Type;
        var isMusic = type == SoundType.Music;
        if (isMusic && _isLoading)
        {
            _readyPlayAudio = row.Key;
            return null;
        }

        if (!_playList.TryGetValue(row.Key, out var playing))
            _playList[row.Key] = playing = [];
        else if (playing.Count >= row.LimitCount)
            return null;

        var source = new AudioSource
        {
            Loop = isMusic || _soundLoop,
            Priority = isMusic ? MusicPriority : SoundPriority,
            Position = position3DWorldSpace,
            SpatialBlend = position3DWorldSpace == Vector3.Zero ? 0 : 1,
        };
        if (maxDistance != 0)
            source.MaxDistance = maxDistance;
        var address = Definition.DataIndexPath.RuntimeDirectory(Definition.DataIndexPath.eDataPath.Sound, row.AudioRes);
        var handle = new SoundHandle(row.Key)
        {
            soundLogicId = ClientEntry.Sound.PlaySound(address, type.ToString(), source),
        };
        playing.Add(handle.soundLogicId);
        CountStart(row.Key);
        if (!isMusic)
            return handle;

        CurrentMusic = row.Key;
        Stop(_music);
        return _music = handle;
    }

    /// <summary>
    /// Music that a screen brings over the scene's, such as the recruitment hall's. The scene's music stops, and
    /// <see cref="EndMusicOver"/> starts it again under its old handle, so that its owner can still fade or stop it.
    /// </summary>
    public SoundHandle? PlayMusicOver(int audioID)
    {
        var under = _music is { soundLogicId: not 0 } playing ? playing : null;
        var over = Play(audioID);
        if (over is not null && under is not null && under.soundLogicId == 0)
            _underneath = under;
        return over;
    }

    /// <summary>Stops a screen's music and, unless other music has started meanwhile, restarts the scene's.</summary>
    public void EndMusicOver(SoundHandle? over)
    {
        var wasPlaying = over is not null && over == _music && over.soundLogicId != 0;
        Stop(over);
        var under = _underneath;
        _underneath = null;
        if (!wasPlaying || under is null || Play(under.audioEventTableEventId) is not { } again)
            return;

        under.soundLogicId = again.soundLogicId;
        _music = under;
    }

    public void Stop(SoundHandle? target)
    {
        if (
            target is not { soundLogicId: not 0 }
            || !_playList.TryGetValue(target.audioEventTableEventId, out var playing)
        )
            return;

        if (playing.Remove(target.soundLogicId))
            ClientEntry.Sound.StopSound(target.soundLogicId);
        target.soundLogicId = 0;
    }

    protected override void Update()
    {
        if (LogicSceneBase.LogicCamera != null)
            ClientEntry.Sound.Transform.Position = LogicSceneBase.LogicCamera.Transform.Position with { Z = 0 };
    }

    private void CountStart(string key)
    {
        _starts[key] = _starts.GetValueOrDefault(key) + 1;
        _lastStarted.Enqueue(key);
        if (_lastStarted.Count > LastStartedKept)
            _lastStarted.Dequeue();
    }

    private DRAudio? FindEvent(string? key)
    {
        if (string.IsNullOrEmpty(key))
            Log.Error("Audio Table EventId null or length=0");
        // Before the tables are read, as on the loading screen when they cannot be, nothing sounds.
        else if (_soundMap.Count == 0)
            return null;
        else if (_soundMap.TryGetValue(key, out var row))
            return row;
        else
            Log.Error("Audio Map Is Null " + key);
        return null;
    }

    private void OnPlaySoundSuccess(object? sender, GameEventArgs e)
    {
        var started = (SoundStartedEventArgs)e;
        if (started.Loop)
            return;

        // Sounds end in real time. Counted in game time, a pause would use up every limit and silence the buttons.
        var serialId = started.SerialId;
        ClientEntry.Scheduler.SchedulerTrigger(started.Length, this, _ => Forget(serialId), _unscaleTime: true);
        var listener = PlayVoiceSuccessEvent;
        PlayVoiceSuccessEvent = null;
        listener?.Invoke(serialId, started.Length);
    }

    private void OnPlaySoundFailed(object? sender, GameEventArgs e)
    {
        var failure = (SoundFailedEventArgs)e;
        Log.Error($"play sound error: {failure.AssetName} code:LoadFailed {failure.ErrorMessage}");
        Forget(failure.SerialId);
    }

    private void Forget(int serialId)
    {
        foreach (var playing in _playList.Values)
            playing.Remove(serialId);
    }

    public sealed class SoundHandle(string key)
    {
        /// <summary>0 once stopped.</summary>
        public int soundLogicId { get; set; }

        public string audioEventTableEventId { get; } = key;
    }
}
