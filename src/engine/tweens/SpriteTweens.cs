/*
 * Builds colour and alpha tweens on Tween.To, which reads the sprite's start value when the tween
 * begins.
 */
namespace Lanternmarch.Engine;

/// <summary>Tweens of sprites. Their target is the renderer.</summary>
public static class SpriteTweens
{
    public static Tween TweenColor(this SpriteRenderer sprite, Color to, float seconds) =>
        Tween.To(() => sprite.Color, color => sprite.Color = color, to, seconds).SetTarget(sprite);

    /// <summary>
    /// Rewrites only alpha on the current colour, so tints set meanwhile survive.
    /// </summary>
    public static Tween TweenAlpha(this SpriteRenderer sprite, float to, float seconds) =>
        Tween
            .To(() => sprite.Color.A, alpha => sprite.Color = sprite.Color.WithAlpha(alpha), to, seconds)
            .SetTarget(sprite);
}
