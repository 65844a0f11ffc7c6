namespace Lanternmarch.Client;

/// <summary>
/// What a screen's controls cover of the scene's view, in canvas pixels: the columns down its sides, the header from its
/// top, the bars up from its bottom, and the stick where it rests. The rest is the clear part, where the camera keeps the
/// team's heads and brings what the team has come to or fights. The world map's main screen covers one part
/// (<see cref="ViewFraming.Map"/>), a fight's screen another (<see cref="FightScreenLayout.Cover"/>).
/// </summary>
/// <param name="Sides">How far the columns reach in from each side of the screen.</param>
/// <param name="Header">How far the header reaches down from the top.</param>
/// <param name="Bars">How far the bars reach up from the bottom.</param>
/// <param name="StickRest">Where the stick rests, from the middle of the screen's bottom edge.</param>
/// <param name="StickSize">How wide the resting stick is.</param>
public sealed record ViewCover(float Sides, float Header, float Bars, Vector2 StickRest, float StickSize)
{
    private const float Touching = 0.001f;

    /// <summary>The clear part of a view of <paramref name="view"/> units on a screen <paramref name="screenHeight"/> high, round the camera.</summary>
    public Rect Clear(Vector2 view, float screenHeight)
    {
        var unit = view.X / Screen.CanvasWidth;
        var half = new Vector2(view.X / 2, screenHeight * unit / 2);
        return Rect.FromMinMax(
            new Vector2(-half.X + Sides * unit, -half.Y + Bars * unit),
            new Vector2(half.X - Sides * unit, half.Y - Header * unit)
        );
    }

    /// <summary>The clear part of a screen of <paramref name="screen"/> canvas pixels, in screen positions from its lower left.</summary>
    public Rect ClearOnScreen(Vector2 screen) =>
        Rect.FromMinMax(new(Sides, Bars), new(screen.X - Sides, screen.Y - Header));

    /// <summary>The stick at rest, round the camera.</summary>
    public Rect Stick(Vector2 view, float screenHeight)
    {
        var unit = view.X / Screen.CanvasWidth;
        var centre = new Vector2(StickRest.X, StickRest.Y - screenHeight / 2) * unit;
        return Rect.FromCenter(centre, Vector2.One * (StickSize * unit));
    }

    /// <summary>Whether a camera at <paramref name="look"/> shows all of <paramref name="regard"/> in the clear.</summary>
    public bool Shows(Vector2 look, Rect regard, Vector2 view, float screenHeight)
    {
        // A regard that touches an edge is in the clear.
        var clear = Shifted(Clear(view, screenHeight), look).Grown(Touching);
        var stick = Shifted(Stick(view, screenHeight), look).Grown(-Touching);
        return regard.XMin >= clear.XMin
            && regard.XMax <= clear.XMax
            && regard.YMin >= clear.YMin
            && regard.YMax <= clear.YMax
            && !regard.Overlaps(stick);
    }

    /// <summary>
    /// Where the camera looks for a team at <paramref name="team"/> that has come to <paramref name="regard"/>: no further
    /// from <paramref name="rest"/> (the team, unless another place is also to be shown as far as the regard allows) than
    /// it takes to bring the regard into the clear, and never so far that the team's centre leaves it.
    /// </summary>
    public Vector2 Look(Vector2 team, Rect regard, Vector2 view, float screenHeight, Vector2? rest = null)
    {
        var clear = Clear(view, screenHeight);
        var from = rest ?? team;
        var x = Toward(from.X, regard.XMax - clear.XMax, regard.XMin - clear.XMin);
        x = Math.Clamp(x, team.X - clear.XMax, team.X - clear.XMin);
        var y = Toward(from.Y, regard.YMax - clear.YMax, regard.YMin - Bottom(regard, x, view, screenHeight));
        y = Math.Clamp(y, team.Y - clear.YMax, team.Y - clear.YMin);
        return new Vector2(x, y);
    }

    /// <summary>
    /// Where the camera looks for a team whose heads span <paramref name="team"/> and that has come to
    /// <paramref name="regard"/>: no further from <paramref name="rest"/> than it takes to bring the regard into the clear,
    /// and never so far that a head of the team leaves it. With <paramref name="aside"/>, a regard low over the stick
    /// that the heads leave no room to rise above it is brought out beside the stick, the nearer way, where that shows
    /// it: for a place that stays put, as the goal's point, and not for enemies on the move, which would sway the camera
    /// from side to side.
    /// </summary>
    public Vector2 Look(Rect team, Rect regard, Vector2 view, float screenHeight, Vector2 rest, bool aside = false) =>
        Look([team], regard, view, screenHeight, rest, aside);

    /// <summary>
    /// <see cref="Look(Rect, Rect, Vector2, float, Vector2, bool)"/> for the team's <paramref name="heads"/> one by one:
    /// only a head over the stick's column is held above the stick, and a head beside it may stand lower.
    /// </summary>
    public Vector2 Look(
        IReadOnlyList<Rect> heads,
        Rect regard,
        Vector2 view,
        float screenHeight,
        Vector2 rest,
        bool aside = false
    )
    {
        var team = Span(heads);
        var clear = Clear(view, screenHeight);
        var x = Toward(rest.X, regard.XMax - clear.XMax, regard.XMin - clear.XMin);
        x = Toward(x, team.XMax - clear.XMax, team.XMin - clear.XMin);
        var look = LookAt(x);
        if (!aside || Shows(look, regard, view, screenHeight))
            return look;
        var stick = Stick(view, screenHeight);
        float[] sides = [Math.Max(x, regard.XMax - stick.XMin), Math.Min(x, regard.XMin - stick.XMax)];
        return sides
                .Select(side => LookAt(Toward(side, team.XMax - clear.XMax, team.XMin - clear.XMin)))
                .Where(beside => Shows(beside, regard, view, screenHeight))
                .OrderBy(beside => Math.Abs(beside.X - x))
                .Cast<Vector2?>()
                .FirstOrDefault()
            ?? look;

        Vector2 LookAt(float across)
        {
            var y = Toward(rest.Y, regard.YMax - clear.YMax, regard.YMin - Bottom(regard, across, view, screenHeight));
            y = Toward(y, team.YMax - clear.YMax, Highest(heads, across, view, screenHeight));
            return new Vector2(across, y);
        }
    }

    /// <summary>
    /// The look nearest <paramref name="rest"/> that shows every head of a team whose heads span <paramref name="team"/>
    /// in the clear, off the stick too; where they spread wider or taller than the clear, its middle is on them.
    /// </summary>
    public Vector2 Keep(Rect team, Vector2 rest, Vector2 view, float screenHeight) =>
        Keep([team], rest, view, screenHeight);

    /// <summary>
    /// The look nearest <paramref name="rest"/> that shows every one of <paramref name="heads"/> in the clear, each held
    /// off the stick by its own box: a head that stands beside the stick's column may go lower than its top, where
    /// the span of them all could not.
    /// </summary>
    public Vector2 Keep(IReadOnlyList<Rect> heads, Vector2 rest, Vector2 view, float screenHeight)
    {
        var clear = Clear(view, screenHeight);
        var x = Toward(rest.X, heads.Max(head => head.XMax) - clear.XMax, heads.Min(head => head.XMin) - clear.XMin);
        var y = Toward(
            rest.Y,
            heads.Max(head => head.YMax) - clear.YMax,
            heads.Min(head => head.YMin - Bottom(head, x, view, screenHeight))
        );
        return new Vector2(x, y);
    }

    /// <summary>
    /// Where the camera looks to show <paramref name="regard"/> in the clear with every one of <paramref name="heads"/>,
    /// each held off the stick by its own box, where a head low over the stick leaves no room to rise: the camera
    /// leans aside as well, so that the low heads come out beside the stick's column and the rest of the team and the
    /// regard fit above it. The look nearest <paramref name="rest"/> that shows them all; null where none does.
    /// </summary>
    public Vector2? LookBeside(IReadOnlyList<Rect> heads, Rect regard, Vector2 view, float screenHeight, Vector2 rest)
    {
        var clear = Clear(view, screenHeight);
        var stick = Stick(view, screenHeight);
        Rect[] boxes = [.. heads, regard];
        var (left, right) = (boxes.Max(box => box.XMax) - clear.XMax, boxes.Min(box => box.XMin) - clear.XMin);
        if (left > right)
            return null;
        // Where the look may stand across: where it is, and just so far that each box clears the stick on either side.
        var across = boxes
            .SelectMany(box => new[] { box.XMax - stick.XMin + Aside, box.XMin - stick.XMax - Aside })
            .Append(rest.X)
            .Select(x => Math.Clamp(x, left, right));
        Vector2? nearest = null;
        foreach (var x in across)
        {
            var low = boxes.Max(box => box.YMax) - clear.YMax;
            var high = boxes.Min(box => box.YMin - Bottom(box, x, view, screenHeight));
            if (low > high)
                continue;
            var look = new Vector2(x, Math.Clamp(rest.Y, low, high));
            if (nearest is not { } near || Vector2.Distance(look, rest) < Vector2.Distance(near, rest))
                nearest = look;
        }
        return nearest;
    }

    // How far past the stick's side a box brought out beside it stands.
    private const float Aside = 0.01f;

    /// <summary>
    /// How far the heads of the team may spread, across and up, for <see cref="Keep"/> to hold every one of them in the
    /// clear wherever the team stands: as wide as the clear part, and as tall as it is over the stick.
    /// </summary>
    public Vector2 Room(Vector2 view, float screenHeight)
    {
        var clear = Clear(view, screenHeight);
        return new Vector2(clear.Width, clear.YMax - Stick(view, screenHeight).YMax);
    }

    // The highest look across at x that leaves every head above the clear part's bottom, which over the stick's column
    // is the stick's top.
    private float Highest(IReadOnlyList<Rect> heads, float x, Vector2 view, float screenHeight) =>
        heads.Min(head => head.YMin - Bottom(head, x, view, screenHeight));

    private static Rect Span(IReadOnlyList<Rect> heads) =>
        heads.Count > 0
            ? heads.Aggregate((all, one) => all.Union(one))
            : throw new ArgumentException("A team to keep in the clear has a head at least.", nameof(heads));

    // Over the stick's column, the clear part ends at the stick's top.
    private float Bottom(Rect regard, float x, Vector2 view, float screenHeight)
    {
        var stick = Stick(view, screenHeight);
        var overStick = regard.XMin < x + stick.XMax && regard.XMax > x + stick.XMin;
        return overStick ? stick.YMax : Clear(view, screenHeight).YMin;
    }

    private static Rect Shifted(Rect rect, Vector2 by) => new(rect.Min + by, rect.Size);

    /// <summary>The nearest to <paramref name="from"/> of the span from low to high; its middle when the span is empty.</summary>
    private static float Toward(float from, float low, float high) =>
        low > high ? (low + high) / 2 : Math.Clamp(from, low, high);
}
