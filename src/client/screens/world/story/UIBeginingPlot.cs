/*
 * Plays the opening story over lowered music. Once `fullImg` reports that it is done, `BeginPlot`
 * fades in the page at `index`, `TurnPage` moves on and waits, and the two alternate until the
 * last page, which pulses and lets a tap close the screen. `OnClickSkip` runs the same loop with
 * short times and no voices. `OnDestoryDisplay` puts the music volume back.
 */
using SoundType = Lanternmarch.Client.Const.TableDefine.Audio.Type;

namespace Lanternmarch.Client;

public sealed class DataUIBeginingPlot : IUIDisplayData;

public sealed class ControllerUIBeginingPlot : UIController<DataUIBeginingPlot>;

/// <summary>The opening story: one great picture, then pages that fade in over each other.</summary>
public sealed class UIBeginingPlot : UIDisplay<DataUIBeginingPlot>
{
    private const float StoryMusicVolume = 0.2f;
    private const float HurriedSeconds = 0.1f;
    private const float PulseScale = 1.2f;
    private const float PulseSeconds = 0.5f;

    public float showTime = 2;
    public float waitTime = 0.8f;
    public UIPlotFullImg fullImg = null!;
    public GameObject skipBtn = null!;

    /// <summary>Its children are the pages; the last one invites a tap.</summary>
    public Transform ScaleRoot = null!;

    /// <summary>
    /// In the order of the children under `ScaleRoot`; at least one is needed, since `AtLastPage`
    /// reads the last.
    /// </summary>
    private List<CanvasGroup> imgList = [];
    private int index;
    private float musicVolume;
    private Tween? tweener;
    private SchedulerComponent.SchedulerHandle? scheduler;
    private UIPlotVoice? voice;
    private bool skip;

    /// <summary>
    /// Goes by whether the last page is active, not by `index`, so that page has to be inactive
    /// until `BeginPlot` reaches it.
    /// </summary>
    private bool AtLastPage => imgList[^1].GameObject.ActiveSelf;

    public override void OnClickBackGround() => EnterBattleFight();

    public void OnClickSkip()
    {
        skip = true;
        showTime = waitTime = HurriedSeconds;
        // In mid-fade the page is finished by hand, and `index++` stands in for the `TurnPage`
        // that the fade would have led to. During the wait between pages `TurnPage` has already
        // counted, so `index` must not move again.
        if (tweener is { IsActive: true })
        {
            tweener.Kill();
            imgList[index++].Alpha = 1;
        }
        voice?.StopVoice();
        // A timer left running would call `BeginPlot` a second time beside the call below.
        UnschedulerTrigger(scheduler);
        BeginPlot();
    }

    protected override void OnInitDisplay()
    {
        musicVolume = ClientEntry.LogicSound.GetGlobalVolume(SoundType.Music);
        // Only ever lowers the music: 0.8 drops to 0.2, while 0.1 stays. Neither this change nor
        // the one that restores it is saved to the player's settings.
        ClientEntry.LogicSound.SetGlobalVolume(SoundType.Music, MathF.Min(musicVolume, StoryMusicVolume), _save: false);
        imgList = [.. ScaleRoot.Children.Select(page => page.GetComponent<CanvasGroup>()!)];
        skipBtn.SetActive(false);
        fullImg.Begin(BeginPlot);
    }

    protected override void OnRefreshView(object? customParam) { }

    protected override void OnDestoryDisplay() =>
        ClientEntry.LogicSound.SetGlobalVolume(SoundType.Music, musicVolume, _save: false);

    private void EnterBattleFight()
    {
        ClientEntry.Global.beginPlot = true;
        if (AtLastPage)
            CloseSelf();
    }

    private void BeginPlot()
    {
        var page = imgList[index];
        // Must come before `AtLastPage` is read below, which becomes true only through this
        // activation.
        page.SetActive(true);
        skipBtn.SetActive(!skip && !AtLastPage);
        if (AtLastPage)
        {
            AutoKillTweener(page.Transform.TweenScale(PulseScale, PulseSeconds).SetLoops(-1, LoopType.Yoyo));
            return;
        }

        voice = skip ? null : page.GetComponent<UIPlotVoice>();
        voice?.PlayVoice();
        page.Alpha = 0;
        // Kept in a field so that `OnClickSkip` can tell a fade in progress from the wait after
        // it.
        tweener = page.TweenAlpha(1, showTime).OnComplete(TurnPage);
        AutoKillTweener(tweener);
    }

    private void TurnPage()
    {
        index++;
        scheduler = SchedulerTrigger(waitTime, _ => BeginPlot());
    }
}
