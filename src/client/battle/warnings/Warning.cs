/*
 * Runs the life of a pooled ground warning, from the request to its return to the pool. The static
 * loaders apply a limit based on a shared count, which each instance raises when it leaves the
 * pool and lowers when it is released or destroyed. A caller may set a target and call
 * FollowUpdate to keep the warning aimed for a while. StartWarningAnim then grows the inner sprite
 * up to ToSize, reports back and can release the warning. Subclasses supply ToSize and may change
 * how the fill scales or how the target is followed.
 */
namespace Lanternmarch.Client;

/// <summary>A danger zone on the ground, whose fill reaches its outline as the blow lands.</summary>
public class Warning : Effect
{
    public const int WarningMax = 40;

    private const float SmallestFill = 0.01f;

    public SpriteRenderer InsideSp = null!;

    protected Transform? target;
    protected Vector2 lockTargetPos;
    protected float ToSize = 1f;

    private Tween? curTween;
    private float lockTime;
    private float curLockTime;
    private float curSize;

    /// <summary>
    /// The count is static and would otherwise outlive a reset of the game loop.
    /// </summary>
    static Warning() => GameLoop.Resetting += () => WarningCount = 0;

    /// <summary>Warnings out of the pool.</summary>
    public static int WarningCount { get; private set; }

    public bool isPlaying { get; private set; }
    public bool HasTarget => target != null;

    /// <summary>Whether this one is among <see cref="WarningCount"/>.</summary>
    private bool IsCounted
    {
        get;
        set
        {
            // Only a real change moves the count, so a release followed by OnDestroy lowers it
            // once. The floor of 0 covers an instance that was still counted when a reset zeroed
            // the total.
            if (field != value)
                WarningCount = Math.Max(0, WarningCount + (value ? 1 : -1));
            field = value;
        }
    }

    public static void LoadCircle(Action<CircleWarning?> callback, bool forceCreate = false) =>
        LoadWarning("WarningCircle", callback, forceCreate);

    public static void LoadRect(Action<RectWarning?> callback, bool forceCreate = false) =>
        LoadWarning(RectWarning.Template, callback, forceCreate);

    public static void LoadSector(Action<SectorWarning?> callback, bool forceCreate = false) =>
        LoadWarning(SectorWarning.Template, callback, forceCreate);

    /// <summary>A crowded field refuses, half of the time at first and then always: the callback gets null at once.</summary>
    public static void LoadWarning<T>(string template, Action<T?> callback, bool forceCreate)
        where T : Warning
    {
        // Below 20 warnings a request is served, from 20 to 39 it has an even chance, and from 40
        // on it is refused. With forceCreate the count is not consulted. The count itself rises in
        // OnInitPool, not here.
        if (
            !forceCreate
            && (WarningCount >= WarningMax || (WarningCount >= WarningMax / 2 && Utils.Probability(50, 100)))
        )
            callback(null);
        else
            BattleEntityPool.Get(template, callback, BattleEntityPool.EntityType.Effect, null);
    }

    public override void OnInitPool()
    {
        base.OnInitPool();
        IsCounted = true;
    }

    public override void OnReleasePool()
    {
        base.OnReleasePool();
        IsCounted = false;
        // Cleared here as well, since a warning can be released before its tween completes.
        isPlaying = false;
        target = null;
        KillTween();
    }

    public void SetLockTarget(Transform? followed, float seconds)
    {
        // A duration of zero or less means no target at all, so HasTarget is false and
        // FollowUpdate does not turn the warning.
        target = seconds > 0 ? followed : null;
        lockTime = seconds;
        curLockTime = 0;
    }

    /// <summary>Turns towards the target until the lock time is up, and returns the point aimed at.</summary>
    public virtual Vector2 FollowUpdate(float ElapseSeconds)
    {
        if (!KeepsFollowing(ElapseSeconds))
            return lockTargetPos;

        lockTargetPos = target!.Position2D;
        Transform.Angle = (lockTargetPos - Transform.Position2D).Normalized.Heading;
        return lockTargetPos;
    }

    public virtual void StartWarningAnim(float _time, Action? _CallBack, bool _overDelete)
    {
        OpenUpdate = false;
        SetVisible(true);
        // Must come before the tween is made, because it sets curSize, from which the tween
        // starts; a reused warning would otherwise start from its previous fill.
        SetFill(SmallestFill);
        isPlaying = true;
        KillTween();
        curTween = Tween
            .To(curSize, ToSize, _time, SetFill)
            .OnComplete(() =>
            {
                // The flag falls before the callback, which therefore sees a finished warning, and
                // the release comes last, so that the callback runs while the warning is still out
                // of the pool.
                isPlaying = false;
                _CallBack?.Invoke();
                if (_overDelete)
                    BattleEntityPool.Release(this);
            });
        AutoKillTweener(curTween);
    }

    public void KillTween()
    {
        curTween?.Kill();
        curTween = null;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        IsCounted = false;
        KillTween();
    }

    /// <summary>
    /// An override can hold an axis still, as RectWarning does with its width.
    /// </summary>
    protected virtual Vector3 FillScale(float size) => new(size, size, 1f);

    protected void SetFill(float size)
    {
        curSize = size;
        InsideSp.Transform.LocalScale = FillScale(size);
    }

    protected bool KeepsFollowing(float elapsed)
    {
        if (target == null)
            return false;

        // Time is added before the comparison: with a lock time of 1 and steps of 0.4, the calls
        // at 0.4 and 0.8 follow and the one at 1.2 does not. Landing exactly on the limit still
        // follows.
        curLockTime += elapsed;
        return curLockTime <= lockTime;
    }
}
