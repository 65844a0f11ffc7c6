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
        var scale = EntranceScale(InkWidth(NameLabel), Screen.Width - 2 * NameMargin);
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
        var nameBottom = KeepNameClear(inView);
        KeepBarClear(nameBottom, inView);
    }

    /// <summary>Whether the point where a boss stands, in screen positions, lies on the screen.</summary>
    public static bool InView(Vector2 body, Vector2 screen) =>
        body.X >= 0 && body.X <= screen.X && body.Y >= 0 && body.Y <= screen.Y;

    /// <summary>Slides the name into sight; gives the bottom of its box on the screen, or null when it is not shown.</summary>
    private float? KeepNameClear(bool inView)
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

        var box = ScreenBox(label);
        var shift = inView ? NameShift(box, Screen.Size) : Vector2.Zero;
        if (shift == Vector2.Zero)
            return box.YMin;
        var to = Canvas.ScreenToWorld(place, Canvas.WorldToScreen(place, place.Position.XY) + shift);
        place.Position = new Vector3(to.X, to.Y, place.Position.Z);
        return box.YMin + shift.Y;
    }

    private void KeepBarClear(float? nameBottom, bool inView)
    {
        if (HpBar is not { } bar || bar.bar is not { Track.Bounds: var bounds } track || Camera.Main is not { } camera)
            return;
        var place = bar.Transform;
        barPlace ??= place.LocalPosition;
        place.LocalPosition = barPlace.Value;
        if (!bar.GameObject.ActiveSelf || !inView)
            return;

        var top = camera.WorldToScreenPoint(track.Transform.TransformPoint(new Vector3(0, bounds.YMax, 0))).Y;
        var drop = BarDrop(top, nameBottom, Screen.Size);
        if (drop == 0)
            return;
        var to = camera.ScreenToWorldPoint(camera.WorldToScreenPoint(place.Position) - new Vector3(0, drop, 0));
        place.Position = new Vector3(to.X, to.Y, place.Position.Z);
    }

    /// <summary>
    /// How far down a boss's bar, whose top stands at <paramref name="top"/> on the screen, must move to lie below the
    /// header and below the name's box when the name is shown.
    /// </summary>
    public static float BarDrop(float top, float? nameBottom, Vector2 screen)
    {
        var limit = screen.Y - HeaderHeight;
        if (nameBottom is { } bottom)
            limit = MathF.Min(limit, bottom - BarGap);
        return MathF.Max(0, top - limit);
    }

    private Vector3? barPlace;

    /// <summary>How far a name's box, in screen positions, must move to lie inside the screen and below the header.</summary>
    public static Vector2 NameShift(Rect box, Vector2 screen)
    {
        var (left, right, top) = (NameMargin, screen.X - NameMargin, screen.Y - HeaderHeight);
        var x =
            box.Width > right - left ? (left + right) / 2 - box.Center.X
            : box.XMin < left ? left - box.XMin
            : box.XMax > right ? right - box.XMax
            : 0;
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
