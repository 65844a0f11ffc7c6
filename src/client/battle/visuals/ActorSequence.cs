/*
 * Plays named lists of sprites on a sprite renderer, an image or both, and calls back at the
 * moment of impact and at the end. Play picks a sequence and resets the clocks; after that nothing
 * moves until the owner calls CustomUpdate each frame, which fires the event and then steps the
 * images through Advance. With a rig set, Awake first adds the sequences from the rig's clips, so
 * Play must come after it.
 */
namespace Lanternmarch.Client;

[Setting]
public sealed class ActorSequenceData
{
    public string Name = "";
    public List<Sprite> SequenceImages = [];

    /// <summary>Seconds a frame.</summary>
    public float time = 0.1f;
    public bool loop;

    /// <summary>Seconds from the start to the moment of impact; 0 for at once.</summary>
    public float EventTime;

    /// <summary>A sound at the start, when 1 or more.</summary>
    public int AudioID;
}

/// <summary>Named frame sequences on a sprite or an image. Its owner advances it.</summary>
public sealed class ActorSequence : GameComponent
{
    private const string DeathSequence = "Dead";
    private const string HitEvent = "hit";

    // The sequences that an enemy plays, and the clips of a figure's rig that they are painted from.
    private static readonly (string Sequence, string Clip, bool Loop)[] RigClips =
    [
        ("Standby", "idle", true),
        ("Move", "walk", true),
        ("Atk", "atk", false),
        (DeathSequence, "die", false),
    ];

    public List<ActorSequenceData> animDatas = [];
    public SpriteRenderer? ActorIcon;
    public Image? ActorImage;

    /// <summary>When set, the sequences are this rig's clips painted frame by frame, and the icon stands over the feet.</summary>
    public Rig? Rig;

    /// <summary>The sound of the death sequence painted from the rig.</summary>
    public int DeathSound;

    private ActorSequenceData? curPlayData;
    private float curTime;
    private int index;
    private bool stop;
    private Action<string>? callBack;
    private Action? eventCallBack;
    private float curEventTime;

    public bool freeze { get; private set; }
    public string? CurAnimName { get; private set; }

    private bool isDeadAnim => CurAnimName == DeathSequence;

    public ActorSequenceData? GetData(string _name) => animDatas.Find(data => data.Name == _name);

    protected override void Awake()
    {
        if (Rig is not { } rig)
            return;
        foreach (var (sequence, clip, loop) in RigClips)
        {
            // These are appended, so the entries set beforehand stay in front, and GetData returns
            // the first of two with the same name.
            animDatas.Add(
                new ActorSequenceData
                {
                    Name = sequence,
                    SequenceImages = [.. rig.Frames.Of(clip)],
                    time = RigFrames.FrameLength,
                    loop = loop,
                    EventTime = rig.FindClip(clip)?.TimeOf(HitEvent) ?? 0,
                    AudioID = sequence == DeathSequence ? DeathSound : 0,
                }
            );
        }
        ActorIcon?.Transform.LocalPosition = new Vector3(rig.Frames.Offset.X, rig.Frames.Offset.Y, 0);
        ActorIcon?.Sprite = animDatas[0].SequenceImages.FirstOrDefault();
    }

    public void Play(string _name, Action<string>? _callBack = null, Action? _Event = null)
    {
        // Asking again for the current sequence is ignored, even after it has ended, so callers
        // may call this every frame; the new callbacks are dropped too.
        if (_name == CurAnimName)
            return;
        curPlayData = GetData(_name);
        if (curPlayData == null)
        {
            Log.Error($"{_name} data is null!");
            return;
        }

        CurAnimName = _name;
        if (curPlayData.AudioID >= 1)
            Utils.Sound.PlaySound(curPlayData.AudioID);
        curTime = 0;
        curEventTime = 0;
        index = 0;
        stop = false;
        callBack = _callBack;
        // The event waits only when the sequence has an impact time. Otherwise it is called at the
        // end of this method, once all state is set, so that it may itself call Play.
        eventCallBack = curPlayData.EventTime > 0 ? _Event : null;
        if (isDeadAnim)
            AlphaAnim(curPlayData);
        else
            ResetSpriteAlpha();
        if (eventCallBack == null)
            _Event?.Invoke();
    }

    /// <param name="_stop">Holds the frames still, except those of death.</param>
    public void CustomUpdate(bool _stop)
    {
        if (curPlayData == null || freeze)
            return;
        // The event clock runs on while _stop holds the images; only freeze halts both.
        if (eventCallBack is { } onEvent && (curEventTime += Time.DeltaTime) >= curPlayData.EventTime)
        {
            // Cleared before the call, so that the event fires once and a Play made inside it can
            // set a new one. For the same reason curPlayData is read afresh below.
            eventCallBack = null;
            onEvent();
        }
        if (curPlayData is { SequenceImages.Count: > 0 } playing && !stop && (!_stop || isDeadAnim))
            Advance(playing);
    }

    public void StopLoop(bool _stop) => freeze = _stop;

    public void Reset() => freeze = false;

    public SpriteRenderer? GetSpriteRenderer() => ActorIcon;

    public void SetSpriteRenderer(bool visible) => ActorIcon?.Enabled = visible;

    public void SetSpriteRenderer(Sprite sprite)
    {
        ActorImage?.Sprite = sprite;
        ActorIcon?.Sprite = sprite;
    }

    public void AlphaAnim(ActorSequenceData sequence)
    {
        // The fade lasts one full pass: 5 images of 0.1 seconds fade out in 0.5.
        var seconds = sequence.time * sequence.SequenceImages.Count;
        ActorImage?.TweenAlpha(0, seconds);
        ActorIcon?.TweenAlpha(0, seconds);
    }

    public void ResetSpriteAlpha()
    {
        ActorImage?.KillTweens();
        ActorImage?.Color = ActorImage.Color.WithAlpha(1);
        ActorIcon?.KillTweens();
        ActorIcon?.Color = ActorIcon.Color.WithAlpha(1);
    }

    private void Advance(ActorSequenceData playing)
    {
        curTime += Time.DeltaTime;
        if (curTime < playing.time)
            return;

        // The remainder is carried over, so uneven frame times do not slow the sequence. At most
        // one image is stepped a call.
        curTime -= playing.time;
        SetSpriteRenderer(playing.SequenceImages[index]);
        // Index 0 after a step means that the last image has just been set: with 4 images it runs
        // 1, 2, 3, 0.
        index = (index + 1) % playing.SequenceImages.Count;
        if (index > 0 || playing.loop)
            return;

        stop = true;
        var onEnd = callBack;
        // Emptied before the call, since the callback may start another sequence with a callback
        // of its own.
        callBack = null;
        onEnd?.Invoke(playing.Name);
    }
}
