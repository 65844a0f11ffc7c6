/*
 * Bends the even progress of a tween into an eased one. Evaluate splits an Ease into family and
 * form by arithmetic on the enum's values, then builds the out and in-out forms from the family's
 * in curve, which In supplies. The order of the members is therefore part of the logic: a new
 * family needs three members in a row and its own case in In.
 */
namespace Lanternmarch.Engine;

/// <summary>After <see cref="Linear"/>, each family has its in, out and in-out form, in that order.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InElastic,
    OutElastic,
    InOutElastic,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,
}

public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;

    /// <summary>Exactly 0 at 0 and 1 at 1; between them the back and elastic eases overshoot.</summary>
    public static float Evaluate(this Ease ease, float t)
    {
        // The formulas do not all meet the ends by themselves: InExpo would give 2^-10, about
        // 0.001, at 0.
        if (ease == Ease.Linear || t <= 0f || t >= 1f)
            return Mathf.Clamp01(t);

        // OutCubic is 8, so form is (8 - 1) % 3 = 1 and family is 8 - 1 = 7, InCubic.
        var form = (ease - Ease.InSine) % 3;
        var family = ease - form;
        // Out is the in curve turned half round; in-out joins both at half size, meeting at 0.5.
        // InOutQuad at 0.75 gives 1 - 0.25 / 2 = 0.875.
        return form switch
        {
            0 => In(family, t),
            1 => 1f - In(family, 1f - t),
            _ => t < 0.5f ? In(family, 2f * t) / 2f : 1f - In(family, 2f - 2f * t) / 2f,
        };
    }

    /// <summary>
    /// The last case serves InBounce, and would also catch a family left out here.
    /// </summary>
    private static float In(Ease family, float t) =>
        family switch
        {
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InQuint => t * t * t * t * t,
            Ease.InExpo => float.Exp2(10f * (t - 1f)),
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.InElastic => float.Exp2(10f * (t - 1f)) * MathF.Cos((t - 1f) * MathF.Tau / ElasticPeriod),
            Ease.InBack => t * t * ((BackOvershoot + 1f) * t - BackOvershoot),
            _ => 1f - Bounce(1f - t),
        };

    /// <summary>A fall and three hops, each a quarter as high as the one before.</summary>
    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        // Each arc reaches 1 where it meets the next: at x = 2 the second gives 0.25 + 0.75.
        var (middle, top) = x switch
        {
            < 1f => (0f, 0f),
            < 2f => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return (x - middle) * (x - middle) + top;
    }
}
