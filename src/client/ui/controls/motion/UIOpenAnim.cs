/*
 * Plays a sound, then fades the window to toAlpha while it grows from a tenth to its full size in
 * unscaled time; enableTirgger decides whether CpnStart or CpnEnable begins it.
 */
namespace Lanternmarch.Client;

/// <summary>Pops a window in, with the sound of a window opening.</summary>
public sealed class UIOpenAnim : ComponentBase
{
    private const float StartScale = 0.1f;
    private const float FadeSeconds = 0.2f;
    private const float GrowSeconds = 0.25f;

    /// <summary>Plays at every enabling instead of once.</summary>
    public bool enableTirgger;
    public float toAlpha = 1f;

    private CanvasGroup canvasGroup = null!;
    private Tween? _opening;

    protected override void CpnAwake() => canvasGroup = GameObject.GetOrAddComponent<CanvasGroup>();

    protected override void CpnStart()
    {
        if (!enableTirgger)
            Play();
    }

    protected override void CpnEnable()
    {
        if (enableTirgger)
            Play();
    }

    protected override void OnDestroy()
    {
        _opening?.Kill();
        base.OnDestroy();
    }

    private void Play()
    {
        // A parent form with OpenAnim off skips the sound as well, and alpha and scale keep their
        // values.
        if (GetComponentInParent<LogicUIBase>() is { OpenAnim: false })
            return;

        Utils.Sound.PlaySound(Const.TableDefine.Audio.AudioIDType.PopUI);
        // Stops a run still under way, which would otherwise go on writing the alpha and scale
        // that are reset below.
        _opening?.Kill();
        canvasGroup.Alpha = 0f;
        Transform.LocalScale = Vector3.One * StartScale;
        _opening = Tween
            .Sequence()
            .Append(canvasGroup.TweenAlpha(toAlpha, FadeSeconds))
            .Join(Transform.TweenScale(Vector3.One, GrowSeconds).SetEase(Ease.OutBack))
            .SetUnscaled();
    }
}
