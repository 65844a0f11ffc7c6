using PointType = Lanternmarch.Client.InteractiveObject.PointType;

namespace Lanternmarch.Client;

/// <summary>
/// The part of the map's view that the main screen leaves clear: between the columns of buttons down its sides, below
/// the header with its portrait and purses, above the goal strip and the chat line, and off the stick where it rests.
/// The camera on the team leans towards what the team has come to, so that the thing itself, its bubble and the bubble's
/// hand stand there, and the team's centre with them.
/// </summary>
public static class ViewFraming
{
    /// <summary>How far the columns of buttons reach in from each side of the screen.</summary>
    public const float ColumnWidth = 98;

    /// <summary>How far the header, its purses and the tops of the columns reach down from the top.</summary>
    public const float HeaderHeight = 180;

    /// <summary>How far the dock, the goal strip and the chat line above it reach up from the bottom.</summary>
    public const float BarsHeight = 326;

    /// <summary>Where the stick rests, from the middle of the screen's bottom edge, and how wide it is.</summary>
    public static readonly Vector2 StickRest = new(0, 380);
    public const float StickSize = 200;

    private const float Touching = 0.001f;

    /// <summary>The map's view of a 9:16 screen at its usual size: as wide on every screen.</summary>
    public static readonly Vector2 UsualView = new(5.4f, 9.6f);

    /// <summary>The clear part of a view of <paramref name="view"/> units on a screen <paramref name="screenHeight"/> high, round the camera.</summary>
    public static Rect Clear(Vector2 view, float screenHeight)
    {
        var unit = view.X / Screen.CanvasWidth;
        var half = new Vector2(view.X / 2, screenHeight * unit / 2);
        return Rect.FromMinMax(
            new Vector2(-half.X + ColumnWidth * unit, -half.Y + BarsHeight * unit),
            new Vector2(half.X - ColumnWidth * unit, half.Y - HeaderHeight * unit)
        );
    }

    /// <summary>The clear part of a screen of <paramref name="screen"/> canvas pixels, in screen positions from its lower left.</summary>
    public static Rect ClearOnScreen(Vector2 screen) =>
        Rect.FromMinMax(new(ColumnWidth, BarsHeight), new(screen.X - ColumnWidth, screen.Y - HeaderHeight));

    /// <summary>The stick at rest, round the camera.</summary>
    public static Rect Stick(Vector2 view, float screenHeight)
    {
        var unit = view.X / Screen.CanvasWidth;
        var centre = new Vector2(StickRest.X, StickRest.Y - screenHeight / 2) * unit;
        return Rect.FromCenter(centre, Vector2.One * (StickSize * unit));
    }

    /// <summary>Whether a camera at <paramref name="look"/> shows all of <paramref name="regard"/> in the clear.</summary>
    public static bool Shows(Vector2 look, Rect regard, Vector2 view, float screenHeight)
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
    public static Vector2 Look(Vector2 team, Rect regard, Vector2 view, float screenHeight, Vector2? rest = null)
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
    public static Vector2 Look(
        Rect team,
        Rect regard,
        Vector2 view,
        float screenHeight,
        Vector2 rest,
        bool aside = false
    )
    {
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
            y = Toward(y, team.YMax - clear.YMax, team.YMin - Bottom(team, across, view, screenHeight));
            return new Vector2(across, y);
        }
    }

    /// <summary>
    /// The look nearest <paramref name="rest"/> that shows every head of a team whose heads span <paramref name="team"/>
    /// in the clear, off the stick too; where they spread wider or taller than the clear, its middle is on them.
    /// </summary>
    public static Vector2 Keep(Rect team, Vector2 rest, Vector2 view, float screenHeight)
    {
        var clear = Clear(view, screenHeight);
        var x = Toward(rest.X, team.XMax - clear.XMax, team.XMin - clear.XMin);
        var y = Toward(rest.Y, team.YMax - clear.YMax, team.YMin - Bottom(team, x, view, screenHeight));
        return new Vector2(x, y);
    }

    /// <summary>
    /// How far the heads of the team may spread, across and up, for <see cref="Keep"/> to hold every one of them in the
    /// clear wherever the team stands: as wide as the clear part, and as tall as it is over the stick.
    /// </summary>
    public static Vector2 Room(Vector2 view, float screenHeight)
    {
        var clear = Clear(view, screenHeight);
        return new Vector2(clear.Width, clear.YMax - Stick(view, screenHeight).YMax);
    }

    /// <summary>What of the team the player must see: the heads of the heroes with their feet at <paramref name="feet"/>; none for none.</summary>
    public static Rect? Heads(IEnumerable<Vector2> feet) =>
        feet.Aggregate(
            (Rect?)null,
            (all, one) => all is { } some ? some.Union(Shifted(Head, one)) : Shifted(Head, one)
        );

    // Over the stick's column, the clear part ends at the stick's top.
    private static float Bottom(Rect regard, float x, Vector2 view, float screenHeight)
    {
        var stick = Stick(view, screenHeight);
        var overStick = regard.XMin < x + stick.XMax && regard.XMax > x + stick.XMin;
        return overStick ? stick.YMax : Clear(view, screenHeight).YMin;
    }

    /// <summary>
    /// Whether a camera at <paramref name="look"/> shows the figure of a point of <paramref name="kind"/> at
    /// <paramref name="place"/> in the clear part of the shortest screen: the test that a point's place, a goal's look and
    /// the map's layout are all held to.
    /// </summary>
    public static bool InSight(Vector2 look, PointType kind, Vector2 place) =>
        Shows(look, Figure(kind, place), UsualView, Screen.MinHeight);

    /// <summary>The kind of a placed point, by what it is, before it has read its row.</summary>
    public static PointType KindOf(MapBasePoint point) =>
        point switch
        {
            MapTreasureChestPoint => PointType.TreasureChest,
            MapHeroPoint => PointType.Hero,
            MapTeleportPoint => PointType.Teleport,
            MapUnLockPoint => PointType.UnLock,
            MapResourcePoint => PointType.Resource,
            MapEnemyPoint => PointType.Enemy,
            MapTunnelPoint => PointType.Tunnel,
            MapDialoguePoint => PointType.Dialog,
            _ => PointType.NPC,
        };

    /// <summary>
    /// What the player must see of a point: its figure and, for one that raises a bubble, the bubble above it with the
    /// hand that points at the bubble's button, to its right.
    /// </summary>
    public static Rect Regard(InteractiveObject point) => Regard(point.curType, point.Position);

    /// <summary>
    /// What the player must see of a point of <paramref name="type"/> at <paramref name="place"/> whose bubble stands
    /// <paramref name="shift"/> from its usual place above the point (<see cref="BubbleShift"/>).
    /// </summary>
    public static Rect Regard(PointType type, Vector2 place, Vector2 shift = default)
    {
        var figure = Figure(type, Vector2.Zero);
        var bubble = Shifted(Rect.FromMinMax(new(-0.7f, BubbleHeight), new(1.15f, 2.05f)), shift);
        var whole = type is PointType.Enemy or PointType.Tunnel ? figure : figure.Union(bubble);
        return Shifted(whole, place);
    }

    /// <summary>How far above its point a bubble's tail stands, where no hero's head is in its way.</summary>
    public const float BubbleHeight = 1;

    /// <summary>
    /// What of a hero must stay in sight, from its feet: the face from the chin, which on the short heroes comes down to
    /// a quarter of a unit above the feet, up over the eyes and the hat or helmet to the name above them. A hat's brim,
    /// a bun or a beak may reach a little past its sides.
    /// </summary>
    public static readonly Rect Head = Rect.FromMinMax(new(-0.4f, 0.24f), new(0.4f, 1.45f));

    /// <summary>
    /// How far the bubble of a point of <paramref name="type"/> at <paramref name="place"/> stands from its usual place
    /// above the point, so that it covers no head of the heroes with their feet at <paramref name="heroes"/>: the nearest
    /// place that covers none of them. The bubble may rise over the heads where the camera on a team at
    /// <paramref name="team"/> can lean to show all of the point with the bubble so lifted, every head still in the
    /// clear; where it cannot, as up under
    /// the header, it stands beside them. Every place is held against every head, so that a step beside one head never
    /// lands on another; where no place leaves every head clear, the bubble stands where it covers the least of them.
    /// <paramref name="face"/> is the bubble's face round its tail. The bubble is placed and the camera leans by this one
    /// answer, so that the camera brings the bubble into the clear where it stands.
    /// </summary>
    public static Vector2 BubbleShift(
        PointType type,
        Vector2 place,
        Rect face,
        IEnumerable<Vector2> heroes,
        Vector2 team,
        Vector2 view,
        float screenHeight
    )
    {
        var usual = Shifted(face, place + new Vector2(0, BubbleHeight));
        var heads = heroes.Select(feet => Shifted(Head, feet)).ToList();
        // A bubble whose side touches a head leaves it in sight.
        float Covered(Vector2 shift) =>
            heads.Sum(head =>
                Shifted(usual, shift).Grown(-Touching).Intersect(head) is { IsEmpty: false } cover
                    ? cover.Width * cover.Height
                    : 0
            );
        if (Covered(Vector2.Zero) == 0)
            return Vector2.Zero;

        // The nearest clear place has each side at rest or against the side of some head: beside a head, either way,
        // and over one.
        var across = heads.SelectMany(head => new[] { head.XMax - usual.XMin, head.XMin - usual.XMax }).Prepend(0);
        var up = heads.Select(head => head.YMax - usual.YMin).Where(lift => lift > 0).Prepend(0).Distinct().ToList();
        var places = across
            .Distinct()
            .SelectMany(x => up.Select(y => new Vector2(x, y)))
            .Where(shift => shift.Y == 0 || CanShowLifted(type, place, shift, heroes, team, view, screenHeight));
        return places.OrderBy(Covered).ThenBy(shift => shift.SqrMagnitude).ThenBy(shift => shift.Y).First();
    }

    private static bool CanShowLifted(
        PointType type,
        Vector2 place,
        Vector2 shift,
        IEnumerable<Vector2> heroes,
        Vector2 team,
        Vector2 view,
        float screenHeight
    )
    {
        var regard = Regard(type, place, shift);
        var heads = Heads(heroes) ?? new Rect(team, Vector2.Zero);
        return Shows(Look(heads, regard, view, screenHeight, team), regard, view, screenHeight);
    }

    /// <summary>How far round the team's centre its heroes stand.</summary>
    public const float TeamSpread = 1;

    /// <summary>What the player must see of a camp's enemies at <paramref name="places"/>: each of them; none for none.</summary>
    public static Rect? Camp(IReadOnlyCollection<Vector2> places) =>
        places.Count == 0
            ? null
            : places.Select(place => Figure(PointType.Enemy, place)).Aggregate((all, one) => all.Union(one));

    /// <summary>The cage, the chest, the beacon, the gate's lock, the way on or the camp standing at <paramref name="place"/>.</summary>
    public static Rect Figure(PointType type, Vector2 place)
    {
        var figure = type switch
        {
            PointType.TreasureChest or PointType.BossTreasureChest => Rect.FromMinMax(new(-0.45f, 0), new(0.45f, 0.8f)),
            PointType.Hero => Rect.FromMinMax(new(-0.55f, 0), new(0.55f, 1.5f)),
            PointType.Teleport => Rect.FromMinMax(new(-0.5f, 0), new(0.5f, 1.8f)),
            // The lock in the middle of the gate's bar; the bar itself spans the way from side to side.
            PointType.UnLock => Rect.FromMinMax(new(-0.35f, 0), new(0.35f, 0.9f)),
            // The arch that the team walks through, as wide as the city's gate, whose towers stand to either side.
            PointType.Tunnel => Rect.FromMinMax(new(-0.65f, 0), new(0.65f, 1.2f)),
            _ => Rect.FromMinMax(new(-0.5f, 0), new(0.5f, 1.1f)),
        };
        return Shifted(figure, place);
    }

    private static Rect Shifted(Rect rect, Vector2 by) => new(rect.Min + by, rect.Size);

    /// <summary>The nearest to <paramref name="from"/> of the span from low to high; its middle when the span is empty.</summary>
    private static float Toward(float from, float low, float high) =>
        low > high ? (low + high) / 2 : Math.Clamp(from, low, high);
}
