/*
 * Makes tweens that throw a transform's scale, position or angles off their rest value and bring
 * them back. The public methods choose the value as a TransformVector; Punch swings it along one
 * line on a fading sine, while Shake moves it between random offsets drawn when the tween is made.
 * Both write rest plus an offset that is zero at the end, so nothing accumulates from frame to
 * frame.
 */
namespace Lanternmarch.Engine;

/// <summary>
/// Jolts that end where they began. Vibrato is swings per second; elasticity (0 to 1) is how far a punch swings
/// back past its start.
/// </summary>
public static class JoltTweens
{
    public static Tween TweenPunchScale(
        this Transform transform,
        Vector3 punch,
        float seconds,
        int vibrato = 10,
        float elasticity = 1f
    ) => Punch(TransformVector.LocalScale(transform), punch, seconds, vibrato, elasticity);

    public static Tween TweenShakePosition(
        this Transform transform,
        Vector3 strength,
        float seconds,
        int vibrato = 10,
        bool fadeOut = true
    ) => Shake(TransformVector.LocalPosition(transform), strength, seconds, vibrato, fadeOut);

    public static Tween TweenShakeRotation(
        this Transform transform,
        Vector3 strength,
        float seconds,
        int vibrato = 10,
        bool fadeOut = true
    ) => Shake(TransformVector.LocalEulerAngles(transform), strength, seconds, vibrato, fadeOut);

    private static Tween Punch(TransformVector jolted, Vector3 punch, float seconds, int vibrato, float elasticity)
    {
        // The count is cut to a whole number, so 10 a second for 0.25 seconds gives 2. At least
        // one is needed, as the count is a divisor below.
        var swings = Math.Max(1, (int)(vibrato * seconds));
        return Tween
            .Shape(
                jolted.Get,
                seconds,
                (rest, t) =>
                {
                    // Counts the half waves done. The sine is positive in even ones and negative
                    // in odd ones, so elasticity scales only the swings back.
                    var swing = MathF.Floor(t * swings);
                    // Four swings reach 1, 0.75, 0.5 and 0.25 before elasticity. At t = 1 the
                    // reach is 0.
                    var reach = (1f - swing / swings) * (swing % 2f == 0f ? 1f : elasticity);
                    jolted.Set(rest + punch * (reach * MathF.Sin(t * swings * MathF.PI)));
                }
            )
            .SetTarget(jolted.Owner);
    }

    private static Tween Shake(TransformVector jolted, Vector3 strength, float seconds, int vibrato, bool fadeOut)
    {
        // The first and last offsets stay zero, so fewer than two swings would leave no offset to
        // move to.
        var swings = Math.Max(2, (int)(vibrato * seconds));
        var offsets = new Vector3[swings + 1];
        var heading = Rng.Range(0f, 360f);
        for (var i = 1; i < swings; i++)
        {
            // Turning by 120 to 240 degrees sends each offset roughly opposite the one before.
            heading += Rng.Range(120f, 240f);
            var direction = ((Vector3)Vector2.FromHeading(heading)) with { Z = i % 2 == 0 ? -1f : 1f };
            // With five swings the fade runs 1, 0.8, 0.6, 0.4.
            offsets[i] = Vector3.Scale(direction, strength) * (fadeOut ? 1f - (i - 1f) / swings : 1f);
        }

        return Tween
            .Shape(
                jolted.Get,
                seconds,
                (rest, t) =>
                {
                    // At t = 1 the product equals swings; the clamp keeps swing + 1 inside the
                    // array, and Lerp then lands on the last, zero offset.
                    var swing = Math.Clamp((int)(t * swings), 0, swings - 1);
                    jolted.Set(rest + Vector3.Lerp(offsets[swing], offsets[swing + 1], t * swings - swing));
                }
            )
            .SetEase(Ease.Linear)
            .SetTarget(jolted.Owner);
    }
}
