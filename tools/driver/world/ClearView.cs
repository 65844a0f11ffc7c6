using Lanternmarch.Engine;

namespace Lanternmarch.Dev;

/// <summary>
/// The part of the world that the main screen leaves clear round the middle of the camera: on the narrowest screen the
/// columns of buttons down its sides leave a little under two units either side, and the bars under four above and
/// below.
/// </summary>
public static class ClearView
{
    public const float Across = 1.5f;

    public const float Along = 3f;

    /// <summary>Whether a camera at <paramref name="look"/> shows the place between the side buttons and the bars.</summary>
    public static bool InSight(Vector2 look, Vector2 place) =>
        MathF.Abs(place.X - look.X) <= Across && MathF.Abs(place.Y - look.Y) <= Along;
}
