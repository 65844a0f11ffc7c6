using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.World;

using Battle = Lanternmarch.Client.Battle;

/// <summary>What of the map the camera shows in the part of the view that the main screen's buttons leave clear.</summary>
internal static class ClearView
{
    // How far the camera may lag behind where it would rest, as the team and what it meets move.
    private const float Lag = 0.1f;

    private static Camera View => Battle.LogicCamera.mainCamera!;

    /// <summary>Where the camera looks.</summary>
    public static Vector2 Look => View.WorldRect.Center;

    public static bool Shows(Rect regard) => Shows(Look, regard);

    /// <summary>The heads of the team's standing heroes, each a face and helmet with the name above them.</summary>
    public static IEnumerable<(string Hero, Rect Head)> Heads() =>
        from hero in Battle.Instance.HeroTeams
        where hero != null && !hero.IsDead
        select (
            hero.GameObject.Name,
            new Rect(hero.Transform.Position2D + ViewFraming.Head.Min, ViewFraming.Head.Size)
        );

    /// <summary>The heads that stand out of the clear, each with where.</summary>
    public static IEnumerable<string> HeadsOutside() =>
        from head in Heads()
        where !Shows(head.Head)
        select $"{head.Hero}'s head at {head.Head.Min}-{head.Head.Max} is not in the clear from {Look}, the team at {Battle.Instance.CenterWPosition}";

    /// <summary>
    /// Whether <paramref name="regard"/> stands in the clear, or as near it as the team allows: where the two cannot
    /// both stand in the clear, a step further towards it would take a head out of the clear.
    /// </summary>
    public static bool ShowsAsFarAsTheTeamAllows(Rect regard)
    {
        if (Shows(regard))
            return true;
        var clear = ViewFraming.Clear(View.WorldRect.Size, Screen.Height);
        var towards = new Vector2(
            Beyond(regard.XMin - Look.X, regard.XMax - Look.X, clear.XMin, clear.XMax),
            Beyond(regard.YMin - Look.Y, regard.YMax - Look.Y, clear.YMin, clear.YMax)
        );
        return Heads().Any(head => !Shows(Look + towards * Lag, head.Head));

        static float Beyond(float low, float high, float clearLow, float clearHigh) =>
            low < clearLow ? -1
            : high > clearHigh ? 1
            : 0;
    }

    private static bool Shows(Vector2 look, Rect regard) =>
        ViewFraming.Shows(look, regard, View.WorldRect.Size, Screen.Height);
}
