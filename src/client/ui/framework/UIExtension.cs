/*
 * Fades a canvas group over several frames, and tests whether two widgets overlap by comparing
 * their rectangles in world space.
 */
using System.Collections;

namespace ClientFramework;

public static class UIExtension
{
    /// <summary>A routine, in scaled time.</summary>
    public static IEnumerator FadeToAlpha(this CanvasGroup group, float alpha, float duration, Action? onDone = null)
    {
        var start = group.Alpha;
        var elapsed = 0f;
        // With a duration of zero or less the loop is skipped, so the target is set and onDone
        // runs without a wait.
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            group.Alpha = Mathf.Lerp(start, alpha, elapsed / duration);
            yield return Wait.EndOfFrame;
        }
        group.Alpha = alpha;
        onDone?.Invoke();
    }

    /// <summary>Its size is negative along a mirrored axis.</summary>
    public static Rect WorldRect(RectTransform widget) =>
        new(widget.TransformPoint(widget.Rect.Min), Vector2.Scale(widget.Rect.Size, widget.WorldScale));

    /// <summary>Mirrored rectangles count only with <paramref name="allowInverse"/>.</summary>
    public static bool Overlaps(this RectTransform a, RectTransform b, bool allowInverse = false) =>
        allowInverse ? Upright(WorldRect(a)).Overlaps(Upright(WorldRect(b))) : WorldRect(a).Overlaps(WorldRect(b));

    /// <summary>
    /// Swaps the edges where the size is negative: X from 5 with width -3 has Min 5 and Max 2, and
    /// becomes 2 to 5.
    /// </summary>
    private static Rect Upright(Rect rect) =>
        Rect.FromMinMax(Vector2.Min(rect.Min, rect.Max), Vector2.Max(rect.Min, rect.Max));
}
