namespace Lanternmarch.Engine;

public enum TimelineWrapMode
{
    /// <summary>Goes back to the start when it ends.</summary>
    None,

    /// <summary>Stays at the end.</summary>
    Hold,
    Loop,
}

/// <summary>Plays one clip that can be exchanged and entered at any time: a staged scene.</summary>
public sealed class Timeline : ClipPlayer
{
    public AnimationClip? Clip;
    public TimelineWrapMode WrapMode = TimelineWrapMode.Hold;
    public float InitialTime;
    public bool PlayOnEnable;
    public readonly Signal OnComplete = new();

    public float Duration => Clip?.Measure() ?? 0f;

    public void Play() => Begin(Clip ?? new AnimationClip(), InitialTime, WrapMode == TimelineWrapMode.Loop);

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    private protected override void OnFinished()
    {
        if (WrapMode == TimelineWrapMode.None)
            Time = 0f;
        OnComplete.Invoke();
    }
}
