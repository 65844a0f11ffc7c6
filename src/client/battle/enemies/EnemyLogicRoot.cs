namespace Lanternmarch.Client;

/// <summary>The parts of an enemy's template that its logic works with.</summary>
public sealed class EnemyLogicRoot : GameComponent
{
    private const float NameEntranceScale = 10;
    private const float NameEntranceTime = 0.5f;

    /// <summary>How far a boss's name keeps from the sides of the screen.</summary>
    private const float NameMargin = 12;

    /// <summary>The fight's header with its buttons, boards and clock: a boss's name and the numbers stay below it.</summary>
    internal const float HeaderHeight = 250;

    /// <summary>
    /// How far down from the top of the screen a boss's name, its bar and the numbers keep in a scene of
    /// <paramref name="mode"/>: below the fight's header, or on the world map below the main screen's, where the clear
    /// part of the view begins that the camera brings the boss into.
    /// </summary>
    public static float HeaderOf(GameMode mode) => mode == GameMode.World ? ViewFraming.HeaderHeight : HeaderHeight;

    // The header of the scene that is being played.
    internal static float Header => Battle.Instance is { } battle ? HeaderOf(battle.gameMode) : HeaderHeight;

    /// <summary>
    /// How far in from each side of the screen a boss's name and bar keep in a scene of <paramref name="mode"/>: off the
    /// edges in a fight, and on the world map off the columns of buttons down the main screen's sides.
    /// </summary>
    public static float SideOf(GameMode mode) => mode == GameMode.World ? ViewFraming.ColumnWidth : NameMargin;

    // The sides of the scene that is being played.
    private static float Side => Battle.Instance is { } battle ? SideOf(battle.gameMode) : NameMargin;

    /// <summary>The room between a boss's name and its bar, on the screen.</summary>
    private const float BarGap = 4;

    public Transform? normalHPRoot;
    public Transform? bossHPRoot;
    public Slider2D? HpBar;
    public Transform shootPoint = null!;
    public SkillControler skillControler = null!;
    public GameObject? CanvasRoot;
    public Text? NameLabel;

    public Enemy? enemy { get; private set; }

    public void InitRoot(Enemy owner)
    {
        enemy = owner;
        if (HpBar == null)
            return;

        if ((owner.IsBoss ? bossHPRoot : normalHPRoot) is { } place)
        {
            HpBar.Transform.LocalPosition = place.LocalPosition;
            HpBar.Transform.LocalScale = place.LocalScale;
        }
        barPlace = HpBar.Transform.LocalPosition;
        CanvasRoot?.SetActive(owner.IsBoss);
        if (owner.IsBoss)
            NameLabel.SetText(owner.EnemyName);
    }

    public void NoName()
    {
        CanvasRoot?.SetActive(false);
        HideName();
    }

    public void HideName() => NameLabel?.SetActive(false);

    /// <summary>
    /// The name comes in large and shrinks to its size: from ten times its size, or from as large as it can be and still
    /// be read whole across the screen, as a long name or a view drawn in close for a boss's debut would cut it at both
    /// edges.
    /// </summary>
    public void NameShowAnim()
    {
        if (NameLabel == null)
            return;
        NameLabel.SetActive(true);
        NameLabel.Transform.LocalScale = Vector3.One;
        var scale = EntranceScale(InkWidth(NameLabel), Screen.Width - 2 * Side);
        NameLabel.Transform.LocalScale = new Vector3(scale, scale, 1);
        NameLabel.Transform.TweenScale(Vector3.One, NameEntranceTime);
    }

    /// <summary>How large a name whose ink is <paramref name="ink"/> wide on the screen comes in, to fit <paramref name="room"/>.</summary>
    public static float EntranceScale(float ink, float room) =>
        ink > 0 ? Math.Clamp(room / ink, 1, NameEntranceScale) : NameEntranceScale;

    // How wide the label's lines stand on the screen at its own size.
    private static float InkWidth(Text label)
    {
        var box = ScreenBox(label);
        var own = label.RectTransform.Rect.Width;
        return own > 0 ? box.Width * MathF.Min(1, label.PreferredWidth / own) : 0;
    }

    public void ResetNameAnim() => NameLabel?.Transform.LocalScale = Vector3.One;

    /// <summary>
    /// A boss's name and bar stand over its head, but a boss near the edge of the view would carry them off the screen
    /// or under the header: the name then slides just far enough to be read whole, the bar keeps below the name and the
    /// header, and both go back over the head when there is room. A boss that stands out of the view keeps them over
    /// its head, out of sight with it: pulled in, they would float over ground where no boss stands.
    /// </summary>
    protected override void LateUpdate()
    {
        if (enemy is not { IsBoss: true } boss || Camera.Main is not { } camera)
            return;
        var body = camera.WorldToScreenPoint(boss.Transform.Position);
        var inView = InView(new Vector2(body.X, body.Y), Screen.Size);
        var (header, side) = (Header, Side);
        var nameBottom = KeepNameClear(inView, header, side);
        KeepBarClear(nameBottom, inView, header, side);
    }

    /// <summary>Whether the point where a boss stands, in screen positions, lies on the screen.</summary>
    public static bool InView(Vector2 body, Vector2 screen) =>
        body.X >= 0 && body.X <= screen.X && body.Y >= 0 && body.Y <= screen.Y;

    /// <summary>Slides the name into sight; gives the bottom of its box on the screen, or null when it is not shown.</summary>
    private float? KeepNameClear(bool inView, float header, float side)
    {
        if (
            CanvasRoot is not { ActiveInHierarchy: true } canvas
            || NameLabel is not { } label
            || !label.GameObject.ActiveSelf
        )
            return null;
        var place = canvas.Transform;
        namePlace ??= place.LocalPosition;
        place.LocalPosition = namePlace.Value;

        // The lines are what must be read whole and kept off the team's bars: the box round a short name is far wider,
        // and slid into the clear it would carry the name off the boss, over a hero beside him.
        var box = ScreenBox(label);
        var lines = LinesIn(label, box);
        var shift = inView ? NameShift(lines, Screen.Size, header, side) : Vector2.Zero;
        if (inView && TeamBars() is { Count: > 0 } bars)
            shift.Y += NameLift(new Rect(lines.Min + shift, lines.Size), bars, Screen.Size.Y - header);
        if (shift == Vector2.Zero)
            return box.YMin;
        var to = Canvas.ScreenToWorld(place, Canvas.WorldToScreen(place, place.Position.XY) + shift);
        place.Position = new Vector3(to.X, to.Y, place.Position.Z);
        return box.YMin + shift.Y;
    }

    // The bars over the heads of the team, on the screen.
    private List<Rect> TeamBars()
    {
        _teamBars.Clear();
        if (Battle.Instance is not { } battle || Camera.Main is not { } camera)
            return _teamBars;
        foreach (var hero in battle.HeroTeams)
            if (hero.HpBar is { GameObject.ActiveInHierarchy: true, bar: { Track.Bounds: var bounds } track })
            {
                var low = camera.WorldToScreenPoint(
                    track.Transform.TransformPoint(new Vector3(bounds.XMin, bounds.YMin, 0))
                );
                var high = camera.WorldToScreenPoint(
                    track.Transform.TransformPoint(new Vector3(bounds.XMax, bounds.YMax, 0))
                );
                _teamBars.Add(Rect.FromMinMax(Vector2.Min(low.XY, high.XY), Vector2.Max(low.XY, high.XY)));
            }
        return _teamBars;
    }

    private readonly List<Rect> _teamBars = [];

    /// <summary>
    /// The lines of a name within its box, as its alignment sets them: a short name stands far narrower than its box, and
    /// a hero's bar beside the name, clear of its lines, leaves it where it stands.
    /// </summary>
    private static Rect LinesIn(Text label, Rect box)
    {
        var scale = label.RectTransform.Rect.Width > 0 ? box.Width / label.RectTransform.Rect.Width : 1;
        var size = Vector2.Min(box.Size, new Vector2(label.PreferredWidth, label.PreferredHeight) * scale);
        var spare = box.Size - size;
        var before = label.Alignment.Factors();
        return new Rect(new Vector2(box.XMin + spare.X * before.X, box.YMax - size.Y - spare.Y * before.Y), size);
    }

    /// <summary>
    /// How far up a boss's name, whose box stands at <paramref name="box"/> on the screen, must move to cover none of
    /// the team's <paramref name="bars"/>, a boss near the team having a hero's bar where its name stands: just over
    /// them, while it stays under <paramref name="top"/>, the header's foot; nothing where it covers none, or where
    /// there is no room over them, as moved down it would stand over the boss and push his bar down over him.
    /// </summary>
    public static float NameLift(Rect box, IReadOnlyList<Rect> bars, float top)
    {
        var lift = 0f;
        // A bar that the name clears may bring it onto another: as many moves as there are bars.
        for (var pass = 0; pass <= bars.Count; pass++)
        {
            var moved = new Rect(box.Min + new Vector2(0, lift), box.Size);
            var hit = bars.Where(bar => bar.Overlaps(moved)).ToList();
            if (hit.Count == 0)
                return box.YMax + lift <= top ? lift : 0;
            lift = hit.Max(bar => bar.YMax + BarGap) - box.YMin;
        }
        return 0;
    }

    private void KeepBarClear(float? nameBottom, bool inView, float header, float side)
    {
        if (HpBar is not { } bar || bar.bar is not { Track.Bounds: var bounds } track || Camera.Main is not { } camera)
            return;
        var place = bar.Transform;
        barPlace ??= place.LocalPosition;
        place.LocalPosition = barPlace.Value;
        if (!bar.GameObject.ActiveSelf || !inView)
            return;

        var low = camera.WorldToScreenPoint(track.Transform.TransformPoint(new Vector3(bounds.XMin, bounds.YMax, 0)));
        var high = camera.WorldToScreenPoint(track.Transform.TransformPoint(new Vector3(bounds.XMax, bounds.YMax, 0)));
        var drop = BarDrop(low.Y, nameBottom, Screen.Size, header);
        var slide = BarSlide(MathF.Min(low.X, high.X), MathF.Max(low.X, high.X), Screen.Size, side);
        if (drop == 0 && slide == 0)
            return;
        var to = camera.ScreenToWorldPoint(camera.WorldToScreenPoint(place.Position) + new Vector3(slide, -drop, 0));
        place.Position = new Vector3(to.X, to.Y, place.Position.Z);
    }

    /// <summary>
    /// How far down a boss's bar, whose top stands at <paramref name="top"/> on the screen, must move to lie below the
    /// header, <paramref name="header"/> high, and below the name's box when the name is shown.
    /// </summary>
    public static float BarDrop(float top, float? nameBottom, Vector2 screen, float header = HeaderHeight)
    {
        var limit = screen.Y - header;
        if (nameBottom is { } bottom)
            limit = MathF.Min(limit, bottom - BarGap);
        return MathF.Max(0, top - limit);
    }

    /// <summary>
    /// How far across a boss's bar, spanning <paramref name="left"/> to <paramref name="right"/> on the screen, must move
    /// to keep <paramref name="side"/> in from both sides; to the middle where it is wider than the room between.
    /// </summary>
    public static float BarSlide(float left, float right, Vector2 screen, float side = NameMargin) =>
        Slide(left, right, side, screen.X - side);

    // How far a span must move to lie between low and high, or its middle to theirs.
    private static float Slide(float from, float to, float low, float high) =>
        to - from > high - low ? (low + high) / 2 - (from + to) / 2
        : from < low ? low - from
        : to > high ? high - to
        : 0;

    private Vector3? barPlace;

    /// <summary>
    /// How far a name's lines, in screen positions, must move to lie <paramref name="side"/> in from the screen's sides
    /// and below the header, <paramref name="header"/> high.
    /// </summary>
    public static Vector2 NameShift(Rect box, Vector2 screen, float header = HeaderHeight, float side = NameMargin)
    {
        var top = screen.Y - header;
        var x = Slide(box.XMin, box.XMax, side, screen.X - side);
        var y = box.YMax > top ? top - box.YMax : 0;
        return new Vector2(x, y);
    }

    private Vector3? namePlace;

    /// <summary>The label's box as it stands once its entrance has shrunk it back, whichever way the boss faces.</summary>
    private static Rect ScreenBox(Text label)
    {
        var world = label.RectTransform.WorldRect;
        var a = Canvas.WorldToScreen(label.Transform, world.Min);
        var b = Canvas.WorldToScreen(label.Transform, world.Max);
        var size =
            new Vector2(MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y))
            / MathF.Max(1, MathF.Abs(label.Transform.LocalScale.X));
        return Rect.FromCenter(new Vector2((a.X + b.X) / 2, (a.Y + b.Y) / 2), size);
    }
}
