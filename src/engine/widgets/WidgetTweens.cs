/*
 * Builds tweens that recolour, fade or type out widgets, all through Tween.To and with the widget
 * as target, so they die with it.
 */
namespace Lanternmarch.Engine.UI;

/// <summary>Tweens of widgets. Their target is the widget.</summary>
public static class WidgetTweens
{
    public static Tween TweenColor(this Graphic graphic, Color to, float seconds) =>
        Tween.To(() => graphic.Color, color => graphic.Color = color, to, seconds).SetTarget(graphic);

    public static Tween TweenAlpha(this Graphic graphic, float to, float seconds) =>
        Tween
            .To(() => graphic.Color.A, alpha => graphic.Color = graphic.Color.WithAlpha(alpha), to, seconds)
            .SetTarget(graphic);

    public static Tween TweenAlpha(this CanvasGroup group, float to, float seconds) =>
        Tween.To(() => group.Alpha, alpha => group.Alpha = alpha, to, seconds).SetTarget(group);

    /// <summary>Types the text out at an even pace. Tags appear whole and take no time.</summary>
    public static Tween TweenText(this Text label, string text, float seconds)
    {
        // Parsed once at the call, with the label's rich text setting of that moment.
        List<TextCharacter> characters = [];
        RichText.Parse(text, label.RichText, characters);
        return Tween.To(0f, characters.Count, seconds, ShowFirst).SetEase(Ease.Linear).SetTarget(label);

        // The count is cut to a whole number, so 2.7 shows the text up to the third character's
        // index. Max guards against an ease that dips below 0, and text without characters is
        // shown whole at once.
        void ShowFirst(float count) =>
            label.Value = count < characters.Count ? text[..characters[Math.Max(0, (int)count)].Index] : text;
    }
}
