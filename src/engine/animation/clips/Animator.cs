namespace Lanternmarch.Engine;

/// <summary>Told when an <see cref="Animator"/> on the same object changes its clip.</summary>
public interface IAnimatorListener
{
    void OnStateEnter(int nameHash);

    void OnStateExit(int nameHash);
}

/// <summary>Plays clips by name. A clip that has ended stays the current one and holds its last pose.</summary>
public sealed class Animator : ClipPlayer
{
    public AnimationClip[] Clips = [];

    /// <summary>The clip that starts whenever the animator is enabled.</summary>
    public string Default = "";

    private Action? _onComplete;

    public string? CurrentClip => Playing?.Name;

    /// <summary>The same in every run, unlike <see cref="string.GetHashCode()"/>.</summary>
    public static int Hash(string name) => name.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter));

    public bool Has(string name) => Array.Exists(Clips, clip => clip.Name == name);

    public void Play(string name) => Play(name, null);

    /// <summary>
    /// Starts a clip from its beginning. Unless it is replaced or stopped it completes, in a later call and even when
    /// there is no clip of that name. A looping clip has no end.
    /// </summary>
    public void Play(string name, Action? onComplete)
    {
        var clip = Array.Find(Clips, clip => clip.Name == name) ?? new AnimationClip { Name = name };
        var left = CurrentClip;
        _onComplete = onComplete;
        Begin(clip, 0f, clip.Loop);
        foreach (var listener in GetComponents<IAnimatorListener>())
        {
            if (left is not null)
                listener.OnStateExit(Hash(left));
            listener.OnStateEnter(Hash(name));
        }
    }

    /// <summary>A switch named after a clip: on plays that clip, and off goes back to the default one.</summary>
    public void SetBool(string name, bool on)
    {
        if (on != (CurrentClip == name))
            Play(on ? name : Default);
    }

    protected override void OnEnable()
    {
        // Someone is waiting for a clip that was started while the object was off, or cut short by switching it off.
        var awaited = IsPlaying && _onComplete is not null;
        if (Default.Length > 0 && !awaited)
            Play(Default);
    }

    private protected override void OnFinished()
    {
        var onComplete = _onComplete;
        _onComplete = null;
        onComplete?.Invoke();
    }
}
