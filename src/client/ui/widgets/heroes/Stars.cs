/*
 * Draws star ratings in two ways. HeroStar asks the resource cache for the picture and the number
 * of icons that stand for a star level, then shows that many. StarRoot shows one icon per star and
 * keeps each icon's running tween in a slot of the same index, so that SetStar can stop it before
 * drawing anew. SetLastStarPop draws all stars but the newest and schedules LastStart to bring
 * that one in.
 */
namespace Lanternmarch.Client;

/// <summary>A hero's stars. Every five the star changes its look and the count starts again.</summary>
public sealed class HeroStar : ComponentBase
{
    public Image[] StarIcon = [];

    /// <summary>
    /// Arguments are evaluated from left to right, so count is filled by the first before the
    /// second reads it.
    /// </summary>
    public void ShowStars(int star) => Refresh(Utils.ResourceCache.GetHeroRarityStar(star, out var count), count);

    public void Refresh(Sprite? sprite, int count)
    {
        foreach (var (index, icon) in StarIcon.Index())
        {
            icon.SetActive(index < count);
            icon.Sprite = sprite;
        }
    }

    public void ToGray() => Array.ForEach(StarIcon, icon => icon.SetGray(true));

    public void ToNormal() => Array.ForEach(StarIcon, icon => icon.SetGray(false));

    public void SetColor(Color color) => Array.ForEach(StarIcon, icon => icon.Color = color);
}

/// <summary>Five stars, of which the newest can blink or pop in.</summary>
public sealed class StarRoot : GameComponent
{
    private const int starNum = 5;
    private const float BlinkSeconds = 0.5f;
    private const float PopSeconds = 0.3f;
    private const float PopScale = 3f;

    public Image[] stars = [];

    /// <summary>
    /// One slot for each star, found by the star's index in stars, which therefore may hold at most
    /// starNum images.
    /// </summary>
    private readonly Tween?[] tweener = new Tween?[starNum];

    public void SetStar(int _star, bool _animTip = false)
    {
        foreach (var (index, star) in stars.Index())
        {
            // Stopped before the reset below, or a running blink or pop would go on writing over
            // the colour and scale.
            tweener[index]?.Kill();
            star.Color = Color.White;
            star.Transform.LocalScale = Vector3.One;
            star.SetActive(index < _star);
            // With 0 stars the index sought is -1, so nothing blinks.
            if (_animTip && index == _star - 1)
                Animate(index, star.TweenAlpha(0f, BlinkSeconds).SetLoops(-1, LoopType.Yoyo));
        }
    }

    public void SetLastStarPop(int _star, float lastdelayTime)
    {
        SetStar(_star - 1);
        // A number outside the icons, such as 0, finds no newest star and schedules nothing.
        if (stars.ElementAtOrDefault(_star - 1) is { } newest)
            ClientEntry.Scheduler.SchedulerTrigger(lastdelayTime, this, _ => LastStart(newest, _star - 1));
    }

    public void LastStart(Image icon, int n)
    {
        // Progress runs from 0 to 1: at 0 the star is clear and three times its size, at 0.5 half
        // clear and twice its size, at 1 solid and of normal size.
        void Show(float progress)
        {
            icon.Color = Color.White.WithAlpha(progress);
            icon.Transform.LocalScale = Vector3.One * Mathf.Lerp(PopScale, 1f, progress);
        }

        // Set before the icon is switched on, so that it doesn't appear at full size first.
        Show(0f);
        icon.SetActive(true);
        Animate(n, Tween.To(0f, 1f, PopSeconds, Show));
    }

    private void Animate(int index, Tween tween) => AutoKillTweener(tweener[index] = tween.SetUnscaled());
}
