namespace Lanternmarch.Client;

/// <summary>Which of a gate's linked camps bars it, and how the gate's refusal names it.</summary>
public static class GateGuards
{
    /// <summary>The compass's eight points, clockwise from the north, as text keys.</summary>
    private static readonly string[] Compass =
    [
        "Direction_North",
        "Direction_NorthEast",
        "Direction_East",
        "Direction_SouthEast",
        "Direction_South",
        "Direction_SouthWest",
        "Direction_West",
        "Direction_NorthWest",
    ];

    /// <summary>
    /// The first camp that still holds an enemy and has not been beaten for good. A guardian comes back in its lair,
    /// but once the server has counted its defeat it no longer stands between the player and the gate.
    /// </summary>
    public static T? Barring<T>(IEnumerable<T> camps, Func<T, int> enemies, Func<T, bool> beaten)
        where T : class => camps.FirstOrDefault(camp => enemies(camp) >= 1 && !beaten(camp));

    /// <summary>The text key of the compass point nearest to the way from one place to another; north is up.</summary>
    public static string Direction(Vector2 from, Vector2 to)
    {
        var way = to - from;
        var bearing = MathF.Atan2(way.X, way.Y) * 180 / MathF.PI;
        var sector = (int)MathF.Round((bearing + 360) % 360 / 45) % Compass.Length;
        return Compass[sector];
    }

    /// <summary>
    /// Where the camera looks to show the camp that bars a gate: a little above it, so that the camp's name stands below
    /// the refusal's tip and its figure stands above the resting stick, in the clear part of the view.
    /// </summary>
    public static Vector2 Sight(Vector2 guard) => guard + new Vector2(0, 0.8f);

    /// <summary>The refusal, in the player's language: who bars the gate and on which side of it.</summary>
    public static string Refusal(string guardName, Vector2 gate, Vector2 guard) =>
        Utils.Text.GetLanguageText(
            "GateGuarded",
            Utils.Text.GetLanguageText(guardName),
            Utils.Text.GetLanguageText(Direction(gate, guard))
        );
}
