/*
 * Plays one story picture from a single call to Begin, which starts two tweens side by side: a
 * delay that plays the voice, and a sequence that carries the picture from fade-in to fade-out.
 * The sequence ends by hiding the component and handing control back through the callback. The
 * voice component picks its sound by language and keeps the handle, which StopVoice needs.
 */
namespace Lanternmarch.Client;

/// <summary>The story's first picture: it fades in, draws near and dissolves.</summary>
public sealed class UIPlotFullImg : GameComponent
{
    private const float OpeningPause = 1f;

    public float showTime = 2;
    public float waitTime = 0.8f;
    public float hideTime = 0.8f;
    public float scaleTime = 2;
    public float scaleSize = 1.3f;
    public CanvasGroup canvasGroup = null!;
    public Image image = null!;
    public GameObject textRoot = null!;
    public UIPlotVoice? voice;

    public void Begin(Action callBack)
    {
        canvasGroup.Alpha = 0;
        Show();
        // Runs beside the sequence, not in it: with the initial waitTime the voice starts at 0.4
        // s, before the fade-in begins at 1 s.
        AutoKillTweener(Tween.Delay(waitTime / 2, () => voice?.PlayVoice()));
        // With the initial values the picture is fully shown at 3 s, the text goes at 3.8 s, the
        // scaling ends at 5.8 s and the picture is gone at 6.6 s.
        AutoKillTweener(
            Tween
                .Sequence()
                .AppendInterval(OpeningPause)
                .Append(canvasGroup.TweenAlpha(1, showTime).SetEase(Ease.Linear))
                .AppendInterval(waitTime)
                .AppendCallback(() => textRoot.SetActive(false))
                .Append(image.Transform.TweenScale(scaleSize, scaleTime))
                .Append(image.TweenAlpha(0, hideTime))
                .OnComplete(() =>
                {
                    // Hiding comes before the callback, so that a callback which shows this
                    // component again is not undone.
                    Hide();
                    callBack();
                })
        );
    }
}

/// <summary>The sound of a story page, in the player's language.</summary>
public sealed class UIPlotVoice : GameComponent
{
    public int ENId;
    public int CNId;

    private LogicSoundComponent.SoundHandle? handle;

    public void PlayVoice() =>
        handle = Utils.Sound.PlaySound(ClientEntry.Localization.Language == Language.ChineseSimplified ? CNId : ENId);

    public void StopVoice() => Utils.Sound.StopSound(handle);
}
