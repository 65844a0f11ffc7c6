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
    /// <summary>
    /// How far the columns of buttons down the main screen's sides reach in from its edges, the names under their buttons
    /// with them: those stand wider than the buttons, and something held just off the buttons stood under a name. It is
    /// measured on the main screen's layout, so that the clear part follows the columns wherever they are moved.
    /// </summary>
    public static float ColumnWidth => _columnWidth ??= MainScreenLayout.ColumnsReach();

    private static float? _columnWidth;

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

    /// <summary>What the main screen covers of the map's view.</summary>
    public static ViewCover Map => _map ??= new ViewCover(ColumnWidth, HeaderHeight, BarsHeight, StickRest, StickSize);

    private static ViewCover? _map;

    /// <inheritdoc cref="ViewCover.Clear"/>
    public static Rect Clear(Vector2 view, float screenHeight) => Map.Clear(view, screenHeight);

    /// <inheritdoc cref="ViewCover.ClearOnScreen"/>
    public static Rect ClearOnScreen(Vector2 screen) => Map.ClearOnScreen(screen);

    /// <inheritdoc cref="ViewCover.Stick"/>
    public static Rect Stick(Vector2 view, float screenHeight) => Map.Stick(view, screenHeight);

    /// <inheritdoc cref="ViewCover.Shows"/>
    public static bool Shows(Vector2 look, Rect regard, Vector2 view, float screenHeight) =>
        Map.Shows(look, regard, view, screenHeight);

    /// <inheritdoc cref="ViewCover.Look(Vector2, Rect, Vector2, float, Vector2?)"/>
    public static Vector2 Look(Vector2 team, Rect regard, Vector2 view, float screenHeight, Vector2? rest = null) =>
        Map.Look(team, regard, view, screenHeight, rest);

    /// <inheritdoc cref="ViewCover.Look(Rect, Rect, Vector2, float, Vector2, bool)"/>
    public static Vector2 Look(
        Rect team,
        Rect regard,
        Vector2 view,
        float screenHeight,
        Vector2 rest,
        bool aside = false
    ) => Map.Look(team, regard, view, screenHeight, rest, aside);

    /// <inheritdoc cref="ViewCover.Keep"/>
    public static Vector2 Keep(Rect team, Vector2 rest, Vector2 view, float screenHeight) =>
        Map.Keep(team, rest, view, screenHeight);

    /// <inheritdoc cref="ViewCover.Room"/>
    public static Vector2 Room(Vector2 view, float screenHeight) => Map.Room(view, screenHeight);

    /// <summary>What of the team the player must see: the heads of the heroes with their feet at <paramref name="feet"/>; none for none.</summary>
    public static Rect? Heads(IEnumerable<Vector2> feet) =>
        feet.Aggregate(
            (Rect?)null,
            (all, one) => all is { } some ? some.Union(Shifted(Head, one)) : Shifted(Head, one)
        );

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
        // The hand stands on the face's lower right corner, 137 pixels right of the tail at the usual view: the names
        // under the columns' buttons, which it ran into, are in the columns that the clear part leaves out.
        var bubble = Shifted(Rect.FromMinMax(new(-0.7f, BubbleHeight), new(1.03f, 2.05f)), shift);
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
    /// place that covers none of them. The bubble may rise over the heads, or stand beside them, where the camera on a
    /// team at <paramref name="team"/> can lean to show all of the point with the bubble so moved, every head still in
    /// the clear: one moved beside a team spread wide would stand under a column, and be held back over a face between
    /// the columns. Every place is held against every head, so that a step beside one head never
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
            .Where(shift =>
                shift == Vector2.Zero || CanShowMoved(type, place, shift, heroes, team, view, screenHeight)
            );
        return places.OrderBy(Covered).ThenBy(shift => shift.SqrMagnitude).ThenBy(shift => shift.Y).First();
    }

    private static bool CanShowMoved(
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
        Camp([.. places.Select(place => Figure(PointType.Enemy, place))]);

    /// <summary>What the player must see of a camp's enemies drawn at <paramref name="bodies"/>: each of them; none for none.</summary>
    public static Rect? Camp(IReadOnlyCollection<Rect> bodies) =>
        bodies.Count == 0 ? null : bodies.Aggregate((all, one) => all.Union(one));

    /// <summary>
    /// The whole of an enemy at <paramref name="place"/>, drawn <paramref name="height"/> tall and as wide as its body
    /// of <paramref name="radius"/> round its feet, and no smaller than a small enemy's figure: a boss stands taller and
    /// wider than that figure, and framed by it alone he stood half under a column of buttons.
    /// </summary>
    public static Rect Body(Vector2 place, float height, float radius)
    {
        var figure = Figure(PointType.Enemy, place);
        var half = radius + BodyMargin;
        return figure.Union(Rect.FromMinMax(place + new Vector2(-half, 0), place + new Vector2(half, height)));
    }

    // How far an enemy's drawing reaches out past the round body that it stands on.
    private const float BodyMargin = 0.05f;

    /// <summary>The cage, the chest, the beacon, the gate's lock, the way on or the camp standing at <paramref name="place"/>.</summary>
    public static Rect Figure(PointType type, Vector2 place)
    {
        var figure = type switch
        {
            PointType.TreasureChest or PointType.BossTreasureChest => Rect.FromMinMax(new(-0.45f, 0), new(0.45f, 0.8f)),
            // The cage, up to the ring at its top, and the stars of the captive over it, which spread wider as she has
            // more of them: four or five reach past the cage's side.
            PointType.Hero => Rect.FromMinMax(new(-0.7f, 0), new(0.7f, 1.6f)),
            PointType.Teleport => Rect.FromMinMax(new(-0.5f, 0), new(0.5f, 1.8f)),
            // The lock in the middle of the gate's bar; the bar itself spans the way from side to side.
            PointType.UnLock => Rect.FromMinMax(new(-0.35f, 0), new(0.35f, 0.9f)),
            // The arch that the team walks through, as wide as the city's gate, whose towers stand to either side.
            PointType.Tunnel => Rect.FromMinMax(new(-0.65f, 0), new(0.65f, 1.2f)),
            _ => Rect.FromMinMax(new(-0.5f, 0), new(0.5f, 1.1f)),
        };
        return Shifted(figure, place);
    }

    /// <summary>
    /// What the player must see of <paramref name="point"/> as the map draws it: the figure of its kind, which for a
    /// tree or a vein grows to hold its picture from the foot up, since a fir stands half as tall again as an oak and a
    /// palm leans out to one side.
    /// </summary>
    public static Rect Figure(MapBasePoint point)
    {
        var kind = KindOf(point);
        var figure = Figure(kind, point.Position);
        if (kind != PointType.Resource || Picture(point.pointID) is not { } picture)
            return figure;
        var drawn = Shifted(picture, point.Position);
        return figure.Union(Rect.FromMinMax(new(drawn.XMin, figure.YMin), drawn.Max));
    }

    // The picture of the tree or vein that a resource point grows, round its foot, by the point.
    private static readonly Dictionary<int, Rect?> Pictures = [];

    private static Rect? Picture(int pointId)
    {
        if (Pictures.TryGetValue(pointId, out var known))
            return known;
        var shape = Utils.Table.Load<DRWorldPoint>(pointId, errorLog: false)?.InitialShape.FirstOrDefault();
        var entity = string.IsNullOrEmpty(shape) ? null : Resources.Load<GameObject>($"{ResourceEntities}/{shape}");
        var icon = entity?.GetComponent<CollectRes>()?.Icon;
        return Pictures[pointId] = icon?.LocalBounds?.Around(icon.Transform.LocalToWorld);
    }

    // The templates of the trees and veins, by their address before the client's folders are mounted.
    private static readonly string ResourceEntities = Const.Path.PrefabEntity.ResEntityPath[
        Const.Path.TableRoot.Length..
    ];

    private static Rect Shifted(Rect rect, Vector2 by) => new(rect.Min + by, rect.Size);
}
