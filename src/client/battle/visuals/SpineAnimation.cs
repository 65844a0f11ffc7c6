/*
 * Wraps a rig player found among the children. Play and PlayLoop both drop the waiting callback
 * first, so a clip that is cut short never reports its end.
 */
namespace Lanternmarch.Client;

/// <summary>Plays the rig of a scene object, with at most one callback waiting for a clip's end.</summary>
public sealed class SpineAnimation : ComponentBase
{
    public RigPlayer? spine;

    private Action<string>? _PlayOverCallBack;
    private Action? _callback;

    /// <summary>
    /// The clip set as the player's starting one, not the one now playing.
    /// </summary>
    public string? AnimationName => GetSpine()?.StartingClip;

    /// <summary>
    /// Looked up until found, then kept; hidden children count as well.
    /// </summary>
    public RigPlayer? GetSpine() => spine ??= GetComponentInChildren<RigPlayer>(includeInactive: true);

    public void ClearEvent() => _PlayOverCallBack = null;

    public void Play(string _name, Action<string>? _overCall = null)
    {
        ClearEvent();
        if (GetSpine() is not { } player)
        {
            Log.Error($"{Transform.Parent?.Name} - Spine Null");
            return;
        }

        _PlayOverCallBack = _overCall;
        // One delegate is made and reused. It reads the callback field only when the clip ends,
        // which is why ClearEvent can still cancel after the start.
        player.Play(_name, loop: false, _callback ??= OnComplete);
    }

    public void PlayLoop(string _name)
    {
        ClearEvent();
        if (GetSpine() is { Rig: not null } player)
            player.Play(_name, loop: true);
        else
            Log.Warning($"{Transform.Parent?.Name} spine is  null ");
    }

    public void SetTimeScale(float scale) => GetSpine()?.Speed = scale;

    public void ChangeSkin(string? _skinName)
    {
        if (!string.IsNullOrEmpty(_skinName) && GetSpine() is { Rig: { } rig } player && rig.HasSkin(_skinName))
            player.Skin = _skinName;
    }

    public void ChangePart(string _slot, string? _part) => GetSpine()?.SetAttachment(_slot, _part);

    private void OnComplete() => _PlayOverCallBack?.Invoke(spine?.Current?.Name ?? "");
}
