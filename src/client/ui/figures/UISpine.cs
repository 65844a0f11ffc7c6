/*
 * Plays named clips on the one rig found below the figure, and tints, greys or fades that rig.
 * Most playing goes through a single private step that notes the clip's name, and that name is
 * what later stops a repeated request for a loop from restarting it. Until the figure has started,
 * a request through PlayAnimation only chooses the clip to begin with; the start then plays it. A
 * timed clip hands over to its follow-up through a countdown that the frame update runs. The
 * second class swaps a rig's material on its own.
 */
namespace Lanternmarch.Client;

/// <summary>An animated figure on a screen.</summary>
public sealed class UISpine : ComponentBase
{
    private const float ShownScale = 1.1f;
    private const float DimmedScale = 0.9f;

    /// <summary>The parent of the copies that <see cref="BuildSpine"/> makes, and the clip that they play.</summary>
    public Transform? prefabRoot;
    public string ResName = "";
    public bool StartPlay = true;
    public bool StartLoop = true;

    /// <summary>With two names: the first is played once at the start, and the second is then looped.</summary>
    public List<string> animList = [];

    [Setting]
    private RigPlayer? _spine;
    private bool _isInit;
    private string? _curActionName;
    private string? _toTimePlayAnimationName;
    /// <summary>
    /// Seconds left until the follow-up clip; below zero the countdown is idle.
    /// </summary>
    private float _waitPlayTime = -1f;
    private Tween? _tweener;

    /// <summary>
    /// Looked up once and then kept. It throws where no rig exists, while RefreshSpine leaves the
    /// field null.
    /// </summary>
    public RigPlayer Spine =>
        _spine ??=
            GetComponentInChildren<RigPlayer>(includeInactive: true)
            ?? throw new InvalidOperationException($"{Name} has no rig");

    public RigPlayer GetSpineSkeletonGraphic() => Spine;

    /// <summary>Finds the rig below the figure, if it has none yet.</summary>
    public void RefreshSpine() => _spine ??= GetComponentInChildren<RigPlayer>(includeInactive: true);

    public void Refresh() => RefreshSpine();

    public void InitSpine()
    {
        if (_isInit)
            return;

        _isInit = true;
        // With fewer than two names the list is passed over, and names after the second are
        // ignored. The starting clip then plays, unless a clip that does not loop is already
        // running, which it would cut short.
        if (animList is [var first, var second, ..])
            PlayOnce(first, _ => PlayLoop(second));
        else if (StartPlay && Spine.StartingClip is { } clip && Spine.Current is null or { Loop: true })
            Spine.Play(clip, StartLoop);
    }

    public void PlayOnce(string _animName, Action<string>? _cb = null)
    {
        Spine.Stop();
        Play(_animName, loop: false, _cb);
    }

    public void PlayOnce(Action<string>? _cb)
    {
        SetActive(true);
        Play(Spine.StartingClip ?? "", loop: false, _cb);
    }

    public void PlayLoop(string _animName)
    {
        // The name alone decides, so a caller can ask for the same loop repeatedly without sending
        // it back to its beginning.
        if (_animName != _curActionName)
            Play(_animName, loop: true, null);
    }

    /// <summary>Before the figure has started, this only chooses its first clip, and gives false.</summary>
    /// <param name="isUseLastActionTime">Carries on from the moment that the last clip had reached.</param>
    public bool PlayAnimation(
        string animationName,
        bool isLoop,
        bool isUseLastActionTime = false,
        Action<string>? cb = null
    )
    {
        // Nothing plays yet: InitSpine picks this clip up from the rig if StartPlay is set.
        if (!_isInit)
            Spine.StartingClip = _curActionName = animationName;
        if (!_isInit || !Spine.HasClip(animationName))
            return false;
        if (isLoop && animationName == _curActionName)
            return true;

        // Read before Play puts the new clip on: if the old one stood at 0.7 seconds, the new one
        // begins at 0.7.
        var reached = isUseLastActionTime ? Spine.Current?.Time ?? 0f : 0f;
        Play(animationName, isLoop, cb).Time = reached;
        return true;
    }

    public void PlayForTime(
        string animationName,
        float durationTime,
        string toTimePlayAnimationName,
        bool isLoop,
        bool syncCurSpineTime
    )
    {
        // Set even when the clip is refused; the follow-up's name is stored only if it was
        // accepted.
        _waitPlayTime = durationTime;
        if (PlayAnimation(animationName, isLoop, syncCurSpineTime))
            _toTimePlayAnimationName = toTimePlayAnimationName;
    }

    public void PlayToTimeAnimation()
    {
        if (_toTimePlayAnimationName is { } next)
            PlayAnimation(next, isLoop: true, isUseLastActionTime: true);
        // Cleared so that a countdown which runs out again finds nothing to play.
        _toTimePlayAnimationName = null;
    }

    public float GetActionTime(string actionName)
    {
        if (!Spine.HasClip(actionName))
            Log.Error($"no find action:{actionName} go:{Name}");
        return Spine.LengthOf(actionName);
    }

    public string GetCurAction()
    {
        // InitSpine starts the first clip without noting its name, so it is taken here from the
        // running track and kept.
        _curActionName ??= Spine.Current?.Name;
        if (_curActionName is null)
            Log.Error($"在Spine({Spine.Name}) 中,没有找到动画");
        return _curActionName ?? "";
    }

    /// <summary>Plays a copy once, which then goes.</summary>
    public void BuildSpine()
    {
        if (prefabRoot == null)
            return;

        // Copies the rig alone, not this component, so the figure's own clip and noted name stay
        // as they are.
        var copy = Utils.UI.InstantiateUI(Spine, prefabRoot);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.SetActive(true);
        copy.Play(ResName, onComplete: () => Destroy(copy.GameObject));
    }

    /// <summary>Brings the figure forward, or lets it step back into the shade.</summary>
    public void SetShow(bool show)
    {
        Transform.LocalScale = Vector3.One * (show ? ShownScale : DimmedScale);
        SetColor(show ? Color.White : Color.Gray);
    }

    /// <summary>
    /// Keeps the present alpha, as SetAlpha keeps the colour, so a tint and a running fade do not
    /// undo each other.
    /// </summary>
    public void SetColor(Color color) => Spine.Color = color.WithAlpha(Spine.Color.A);

    public void SetAlpha(float alpha) => Spine.Color = Spine.Color.WithAlpha(alpha);

    public void SetGray(bool gray) =>
        Spine.SharedMaterial = gray
            ? ClientEntry.MaterialCache._SpineGrayMaterial
            : ClientEntry.MaterialCache._SpineNormalMaterial;

    public void SetAttachment(string _slot, string _part) => Spine.SetAttachment(_slot, _part);

    public void FadeTo(float targetAlpha, float useTime, Action? callback = null)
    {
        // Two fades at once would both write the alpha each frame. The new one sets out from
        // wherever the old one left it.
        _tweener?.Kill();
        _tweener = Tween.To(Spine.Color.A, targetAlpha, useTime, SetAlpha).OnComplete(() => callback?.Invoke());
        AutoKillTweener(_tweener);
    }

    public override bool IsEnableUpdateEveryFrame() => true;

    public override void OnUpdateEveryFrame(float ElapseSeconds)
    {
        // With 0.5 seconds and frames of 0.2, the rest goes 0.3, 0.1, -0.1: the third frame
        // switches clips, and the negative rest ends the countdown.
        if (_waitPlayTime >= 0f && (_waitPlayTime -= ElapseSeconds) <= 0f)
            PlayToTimeAnimation();
    }

    protected override void CpnStart() => InitSpine();

    private RigTrack Play(string clip, bool loop, Action<string>? callback)
    {
        // Every caller's later comparison rests on this name, so new ways of playing should come
        // through here.
        _curActionName = clip;
        return Spine.Play(clip, loop, callback is null ? null : () => callback(clip));
    }
}

/// <summary>Gives the first rig that appears below it another material.</summary>
public sealed class ChangeUISpineMat : Behaviour
{
    public Material changeMat = null!;

    private RigPlayer? spine;

    protected override void Update()
    {
        // Looks again each frame until a rig appears, then sets the material once and leaves that
        // rig alone.
        if (spine == null)
            (spine = GetComponentInChildren<RigPlayer>())?.SharedMaterial = changeMat;
    }
}
