namespace Lanternmarch.Client;

/// <summary>Points from the edge of its parent towards something that is out of sight.</summary>
public sealed class ArrowItem : GameComponent
{
    private const int FramesPerDistanceCheck = 60;
    private const float Easing = 0.5f;

    /// <summary>Canvas pixels between the places that a pointer tries as it slides off a mark.</summary>
    private const float TrackStep = 8;

    /// <summary>
    /// Degrees by which the way from the team to where a pointer stands may turn from the way it points, as it slides off
    /// a mark: a pointer further round the edge stands on another side of the team than it points to, and the player
    /// reads two ways.
    /// </summary>
    private const float MostLean = 55;

    public GameObject Root = null!;

    /// <summary>Drawn pointing up.</summary>
    public Transform ArrowRoot = null!;

    /// <summary>One for each <see cref="IconType"/>.</summary>
    public Image[] Icons = [];

    /// <summary>Worn in place of the icons when the pointer shows the way to a goal's place.</summary>
    public Image? GoalIcon;

    /// <summary>World units short of the target at which it counts as seen.</summary>
    public float targetOffset;

    private GameObject? target;
    private GameObjectPoolComponent.Pool? pool;
    private bool IsReachPos;
    private bool disHide;

    /// <summary>A goal's place is pointed to however far it lies: it is where the player is to go next.</summary>
    private bool toGoal;

    /// <summary>
    /// The pointers that stand at the edge of the view, the goal's first and then in the order they came: each slides
    /// off those before it, where two that point the same way stood one on the other and the later hid the former.
    /// </summary>
    private static readonly List<ArrowItem> Standing = [];

    /// <summary>Where this pointer stands, in its parent's space, while it is one of <see cref="Standing"/>.</summary>
    private Rect standsAt;

    /// <summary>The pointers to a goal's place, hidden or shown.</summary>
    private static readonly List<ArrowItem> Goals = [];

    /// <summary>
    /// World units within which a chest stands at a goal's place: the goal's pointer leads there, along the way to
    /// walk, and the chest's own gives way to it, where two pointed at the one chest, each its own way.
    /// </summary>
    private const float SamePlace = 2;

    /// <summary>The way that the team can walk to a goal's place.</summary>
    private readonly GoalWay goalWay = new();

    public enum IconType
    {
        Normal,
        Pet,
        Count,
    }

    /// <summary>Where the way from the team to the aim leaves the track; null while the aim is inside it.</summary>
    public static Vector2? Crossing(Vector2 team, Vector2 aim, Vector2 halfSize)
    {
        Vector2[] points = [-halfSize, new(halfSize.X, -halfSize.Y), halfSize, new(-halfSize.X, halfSize.Y)];
        for (var i = 0; i < points.Length; i++)
        {
            if (Utils.Math.SegmentsInterPoint(aim, team, points[i], points[(i + 1) % points.Length], out var crossing))
                return (Vector2)crossing;
        }
        return null;
    }

    /// <summary>
    /// Where on the track a pointer of <paramref name="size"/> stands, nearest to <paramref name="crossing"/>, where the
    /// way from <paramref name="team"/> leaves it, so that it covers none of <paramref name="marks"/>: it slides along the
    /// track, either way, off a chest's countdown or a hero's face that stands at the edge of the view, but no further
    /// round than <see cref="MostLean"/> from the way it points. Where nothing so near is clear, it stands where it covers
    /// least of them.
    /// </summary>
    public static Vector2 OffTheMarks(
        Vector2 crossing,
        Vector2 team,
        Vector2 halfSize,
        Vector2 size,
        IReadOnlyList<Rect> marks
    )
    {
        var round = 4 * (halfSize.X + halfSize.Y);
        var from = AlongTrack(crossing, halfSize);
        var (best, least) = (crossing, float.PositiveInfinity);
        for (var away = 0f; away <= round / 2; away += TrackStep)
        {
            foreach (var along in (float[])[from + away, from - away])
            {
                var place = OnTrack(along, halfSize);
                if (away > 0 && Vector2.Angle(place - team, crossing - team) > MostLean)
                    continue;
                var box = Rect.FromCenter(place, size);
                var covered = marks.Sum(mark => Overlap(mark, box));
                if (covered <= 0)
                    return place;
                if (covered < least)
                    (best, least) = (place, covered);
            }
        }
        return best;
    }

    private static float Overlap(Rect a, Rect b)
    {
        var size = Vector2.Min(a.Max, b.Max) - Vector2.Max(a.Min, b.Min);
        return size.X > 0 && size.Y > 0 ? size.X * size.Y : 0;
    }

    /// <summary>How far round the track, anticlockwise from its lower left corner, a point on it lies.</summary>
    private static float AlongTrack(Vector2 point, Vector2 half)
    {
        var (w, h) = (2 * half.X, 2 * half.Y);
        var (x, y) = (Math.Clamp(point.X + half.X, 0, w), Math.Clamp(point.Y + half.Y, 0, h));
        var (bottom, right, top, left) = (y, w - x, h - y, x);
        var nearest = MathF.Min(MathF.Min(bottom, right), MathF.Min(top, left));
        return nearest == bottom ? x
            : nearest == right ? w + y
            : nearest == top ? w + h + (w - x)
            : 2 * w + h + (h - y);
    }

    private static Vector2 OnTrack(float along, Vector2 half)
    {
        var (w, h) = (2 * half.X, 2 * half.Y);
        along = ((along % (2 * (w + h))) + 2 * (w + h)) % (2 * (w + h));
        var corner = -half;
        return along < w ? corner + new Vector2(along, 0)
            : along < w + h ? corner + new Vector2(w, along - w)
            : along < 2 * w + h ? corner + new Vector2(w - (along - w - h), h)
            : corner + new Vector2(0, h - (along - 2 * w - h));
    }

    public void InitArrow(GameObject _target, GameObjectPoolComponent.Pool _pool, IconType _type)
    {
        (target, pool) = (_target, _pool);
        Root.SetActive(false);
        IsReachPos = false;
        disHide = true;
        toGoal = false;
        goalWay.Clear();
        GoalIcon?.SetActive(false);
        Goals.Remove(this);
        for (var i = 0; i < Icons.Length; i++)
            Icons[i].SetActive(i == (int)_type);
    }

    /// <summary>Points to the place of a goal, with the goal's own icon, as the strip shows it.</summary>
    public void PointToGoal(GameObject _place, GameObjectPoolComponent.Pool _pool, DRTask _task)
    {
        InitArrow(_place, _pool, IconType.Normal);
        (toGoal, disHide) = (true, false);
        Goals.Add(this);
        foreach (var icon in Icons)
            icon.SetActive(false);
        GoalIcon?.SetActive(true);
        GoalIcon.ShowIcon(_task);
    }

    protected override void Update()
    {
        if (target == null || !target.ActiveInHierarchy)
        {
            pool?.Push(GameObject);
            return;
        }
        if (Battle.Instance is not { } battle || Utils.CameraHelp.GetSceneCamera() is not { } camera)
            return;

        Vector2 player = battle.CenterPosition;
        var way = target.Transform.Position2D - player;
        if (Time.FrameCount % FramesPerDistanceCheck == 0)
            disHide = !toGoal && way.Magnitude >= Const.GetTableFloatConst(Const.TableDefine.ConstType.MapChestHideDis);

        var parent = (RectTransform)Transform.Parent!;
        var team = Canvas.ScreenToLocal(parent, Utils.CameraHelp.WordToGUIPos(player, camera));
        var aim = Canvas.ScreenToLocal(
            parent,
            Utils.CameraHelp.WordToGUIPos(player + way - way.Normalized * targetOffset, camera)
        );
        var size = Turned(((RectTransform)ArrowRoot).Rect.Size, ArrowRoot.LocalAngle);
        var clear = Local(parent, ViewFraming.ClearOnScreen(Screen.Size));
        var track = Track(clear, size);
        // While the camera shows a goal's place, the place itself is the answer; and a target whose aim stands anywhere
        // in the clear part of the view is in sight, though it lies outside the track, where a pointer would stand
        // beside the target it points to.
        // A goal's pointer shows the walkable way there, beyond the edge of the view; the way is worked out while the
        // pointer hides too, so that it is known once the camera is back from the place. Until the way is known, or
        // known to be none, the pointer waits hidden: on a map just entered that takes a few seconds for a far place,
        // and a pointer that pointed straight at the place meanwhile pointed into a wood, then swung round to the way.
        var ahead = toGoal ? goalWay.Aim(player, target.Transform.Position2D) : null;
        var hidden =
            disHide
            || (toGoal && (battle.IsLookTaskPoint || !goalWay.Knows))
            || clear.Contains(aim)
            || (!toGoal && AtAGoalsPlace(target.Transform.Position2D));
        var towards = aim;
        if (!hidden && ahead is { } turn && Local(parent, turn, camera) != team)
            towards = team + (Local(parent, turn, camera) - team).Normalized * (clear.Size.X + clear.Size.Y);
        var crossing = hidden ? null : Crossing(team - track.Center, towards - track.Center, track.Size / 2);
        var shown = Root.ActiveSelf;
        Root.SetActive(crossing is not null);
        if (crossing is not { } point)
        {
            Standing.Remove(this);
            return;
        }

        // A pointer that comes into view points its way at once, not swinging round from where it pointed last.
        var bearing = Utils.Math.PointToAngle(team, towards) - 90;
        ArrowRoot.LocalAngle = shown ? Mathf.LerpAngle(ArrowRoot.LocalAngle, bearing, Easing) : bearing;
        if (!Standing.Contains(this))
            Standing.Insert(toGoal ? 0 : Standing.Count, this);
        var marks = Marks(battle, camera)
            .Select(mark => Local(parent, mark))
            .Concat(Standing.TakeWhile(other => other != this).Select(other => other.standsAt))
            .Select(mark => Shifted(mark, -track.Center));
        var place = track.Center + OffTheMarks(point, team - track.Center, track.Size / 2, size, marks.ToList());
        standsAt = Rect.FromCenter(place, size);
        SetPos(place);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Standing.Remove(this);
    }

    private static bool AtAGoalsPlace(Vector2 place) =>
        Goals.Exists(goal =>
            goal is { IsDestroyed: false, toGoal: true, GameObject.ActiveInHierarchy: true }
            && goal.target is { IsDestroyed: false } led
            && Vector2.Distance(led.Transform.Position2D, place) < SamePlace
        );

    /// <summary>
    /// Where a pointer of <paramref name="size"/> runs round the view: inside the part of it that the buttons leave clear,
    /// <paramref name="clear"/>, so that the whole pointer stays off the columns, the header and the goal strip; a part
    /// too small for the pointer is a line or a point at its middle.
    /// </summary>
    public static Rect Track(Rect clear, Vector2 size)
    {
        var inset = Vector2.Min(size / 2, clear.Size / 2);
        return Rect.FromMinMax(clear.Min + inset, clear.Max - inset);
    }

    private static Rect Shifted(Rect rect, Vector2 by) => new(rect.Min + by, rect.Size);

    /// <summary>
    /// What a pointer must leave in sight, on the screen: each chest on the map, with its countdown while it counts
    /// down, each captive in its cage, each beacon still to be lit and each tree or vein still standing, which the player
    /// comes to open, light, fell or dig; each
    /// bubble over the map, which the camera may lean to show at the edge of the view, with the point that it stands
    /// over; each hero's face; and the stick where it rests, which the bottom of the track crosses.
    /// </summary>
    private static IEnumerable<Rect> Marks(Battle battle, Camera camera) =>
        BossTreasureChest
            .Figures(camera)
            .Concat(
                battle
                    .Captives()
                    .Concat(battle.UnlitBeacons())
                    .Concat(battle.StandingResources())
                    .Concat(
                        PointInteracitve.PointsUp().Select(point => ViewFraming.Figure(point.curType, point.Position))
                    )
                    .Select(figure => OnScreen(figure, camera))
            )
            .Concat(PointInteracitve.Faces())
            .Append(
                Rect.FromCenter(
                    new Vector2(Screen.Size.X / 2 + ViewFraming.StickRest.X, ViewFraming.StickRest.Y),
                    Vector2.One * ViewFraming.StickSize
                )
            )
            .Concat(
                battle
                    .HeroTeams.Select(hero => hero.Transform.Position2D)
                    .Select(feet => OnScreen(new Rect(feet + ViewFraming.Head.Min, ViewFraming.Head.Size), camera))
            );

    private static Rect OnScreen(Rect onTheMap, Camera camera) =>
        Rect.FromMinMax(
            Utils.CameraHelp.WordToGUIPos(onTheMap.Min, camera),
            Utils.CameraHelp.WordToGUIPos(onTheMap.Max, camera)
        );

    /// <summary>How wide and high a box of <paramref name="size"/> stands, turned by <paramref name="degrees"/>.</summary>
    private static Vector2 Turned(Vector2 size, float degrees)
    {
        var (cos, sin) = (MathF.Abs(MathF.Cos(degrees * Mathf.Deg2Rad)), MathF.Abs(MathF.Sin(degrees * Mathf.Deg2Rad)));
        return new Vector2(cos * size.X + sin * size.Y, sin * size.X + cos * size.Y);
    }

    private static Vector2 Local(RectTransform track, Vector2 onTheMap, Camera camera) =>
        Canvas.ScreenToLocal(track, Utils.CameraHelp.WordToGUIPos(onTheMap, camera));

    private static Rect Local(RectTransform track, Rect onScreen) =>
        Rect.FromMinMax(Canvas.ScreenToLocal(track, onScreen.Min), Canvas.ScreenToLocal(track, onScreen.Max));

    private void SetPos(Vector2 _pos)
    {
        RectTransform.AnchoredPosition = IsReachPos ? Vector2.Lerp(RectTransform.AnchoredPosition, _pos, Easing) : _pos;
        IsReachPos = true;
    }
}
