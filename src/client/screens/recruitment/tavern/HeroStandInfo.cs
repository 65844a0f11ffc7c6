/*
 * Draws one hero on a tavern stand and controls its tint, light and entrance. Refresh fills in the
 * texts and colours at once, but the figure arrives through a callback, which then applies the
 * recruited look. SetUISpineGray records whether the hero is recruited, and SetGray combines that
 * with the passing dimming of the running light. Reveal hides the stand's content and ends in
 * PlayAni, which scales it back up.
 */
using proto.shop;

namespace Lanternmarch.Client;

/// <summary>One of the tavern's stands, with the hero on offer.</summary>
public sealed class HeroStandInfo : ComponentBase
{
    public const int Recruited = 1;
    private const float EffectPause = 0.1f;

    public Transform HeroRoot = null!;
    public HeroStar Star = null!;
    public Text NameLabel = null!;
    public Image NewImg = null!;
    public Image bottonImg = null!;

    /// <summary>The colour of the stand and its light, for each quality from 1.</summary>
    public Color[] QualityColors = [];

    /// <summary>Grows in at the end of the reveal.</summary>
    public Transform moveRoot = null!;
    public float aniTime = 0.5f;
    public RigPlayer effSpine = null!;
    public Image lightObj = null!;
    public float lightScaleTime = 0.3f;

    /// <summary>The brightness of a hero who was recruited.</summary>
    public float FillPhase = 0.6f;
    public Color grayColor = new(0.45f, 0.42f, 0.5f);

    /// <summary>
    /// Null from Refresh until the figure's callback, so each use checks it first.
    /// </summary>
    private UISpine? curSpine;
    private readonly FigureSlot _figure = new();
    /// <summary>
    /// Kept so that SetGray(false) can bring back the darker tint of a recruited hero instead of
    /// full white.
    /// </summary>
    private bool _isRecruited;

    public void Refresh(TavernResult result, bool isAni)
    {
        if (Utils.Table.Load<DRRole>(result.Id) is not { } hero)
            return;

        SetSpine(false);
        Star.ShowStars(hero.InitialStar);
        NameLabel.SetText(hero.Name);
        NewImg.SetActive(ClientEntry.Global.GetHeroCard(hero) is null);
        // Quality counts from 1 and the array from 0. With four colours, quality 3 takes index 2,
        // and quality 6 is clamped to 4 and takes index 3. The array needs at least one colour.
        bottonImg.Color =
            lightObj.Color =
            effSpine.Color =
                QualityColors[Math.Clamp(hero.Quality, 1, QualityColors.Length) - 1];
        // Cleared before the new request, so that tint calls made in the meantime do not reach the
        // previous figure.
        curSpine = null;
        _figure.Show(
            hero.Model,
            HeroRoot,
            callback: figure =>
            {
                curSpine = figure.RequireComponent<UISpine>();
                curSpine.InitSpine();
                SetUISpineGray(result.Status == Recruited);
            }
        );
        if (isAni)
            Reveal();
    }

    /// <summary>A recruited hero stands still and dark.</summary>
    public void SetUISpineGray(bool isgray)
    {
        _isRecruited = isgray;
        if (curSpine != null)
            curSpine.Spine.Speed = isgray ? 0 : 1;
        // Repaints at once, since the tint depends on the flag set above.
        SetGray(false);
    }

    /// <summary>Dims the stand while the running light is elsewhere.</summary>
    public void SetGray(bool isGray)
    {
        var tint = isGray ? grayColor : Color.White;
        Star.SetColor(tint);
        NewImg.Color = tint;
        // Dimming wins over the recruited look: a recruited hero gets grayColor while dimmed, and
        // a grey of FillPhase (0.6 by default) otherwise.
        if (curSpine != null)
            curSpine.SetColor(_isRecruited && !isGray ? new Color(FillPhase, FillPhase, FillPhase) : tint);
    }

    public void SetSpine(bool isshow)
    {
        lightObj.SetActive(isshow);
        // Reset even when showing, so that the tween grows from nothing each time.
        lightObj.Transform.LocalScale = Vector3.Zero;
        if (isshow)
            AutoKillTweener(lightObj.Transform.TweenScale(Vector3.One, lightScaleTime));
    }

    public void PlayAni() => AutoKillTweener(moveRoot.TweenScale(Vector3.One, aniTime).SetEase(Ease.OutBack));

    private void Reveal()
    {
        // The content stays at zero scale through "gather", the pause and "animation". Only
        // PlayAni, as the last callback, makes it visible again, so a break in this chain leaves
        // the stand empty.
        moveRoot.LocalScale = Vector3.Zero;
        effSpine.SetActive(true);
        effSpine.Play(
            "gather",
            loop: false,
            () => SchedulerTrigger(EffectPause, _ => effSpine.Play("animation", loop: false, PlayAni))
        );
    }
}
