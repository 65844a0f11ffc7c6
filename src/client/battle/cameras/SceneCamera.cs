namespace Lanternmarch.Client;

/// <summary>The camera of a logic scene: it follows a target with damping and a dead zone, zooms and shakes.</summary>
public sealed class SceneCamera : ComponentBase
{
    private const float DefaultDamping = 0.2f;
    private const float SlowZoomTime = 2;
    private const float ReferenceAspect = 1.7777778f;
    private const float VerticalMapDeadZone = 0.25f;
    private const float ParkourScreenY = 0.8f;

    /// <summary>The share of the way that is left after the damping time.</summary>
    private const float DampingResidue = 0.01f;
    private const float ShakeReach = 0.1f;

    /// <summary>
    /// The fastest that the camera pans back from a place that it showed, in widths of the view a second: a seventh of
    /// the view's width in a frame at 60 frames a second, so that the land between slides by where the eye can follow
    /// it, and the longest look of the first lands, 16 views off, is back in about two seconds.
    /// </summary>
    public const float PanBackViewsPerSecond = 60f / 7;

    public Camera? mainCamera;

    private Transform? _target;
    private Transform? _team;

    // The heads of the team, which the camera that follows it keeps in the clear, read where they stand as the camera
    // moves; what the team has come to, the enemies of a camp coming to meet it and the place of the goal under way,
    // which it leans towards as far as the heads allow: each with the frame it was named in.
    private (Func<IReadOnlyList<Rect>> Heads, bool Aside, int Frame)? _heads;
    private (Rect Rect, int Frame)? _regard;
    private (Rect Rect, int Frame)? _camp;
    private (Rect Rect, int Frame)? _goal;

    // What a look at another place than the team's shows in the clear, for as long as the camera looks there.
    private Rect? _shown;

    // Coming back to the team from a place that it showed: the camera pans in a straight line at its damping, no faster
    // than the pan's own pace, rather than catching up with the heads at once, until they are in the clear.
    private bool _panningBack;
    private Vector2 _deadZone;
    private float _damping = DefaultDamping;
    private float _screenY = 0.5f;
    private float _shakeAmplitude;
    private float _shakeFrequency;
    private float _shakeEnd;
    private float orthographicSize_default;
    private Tween? OrthographicSizeTween;
    private Vector2 curTweenPos;

    // The size that the zooms animate, as on a 9:16 screen: the screen's shape is applied as it is drawn, so that a
    // window that changes its shape keeps what is in view across.
    private float OrtSize;

    /// <summary>Where the camera is, shaking aside.</summary>
    public Vector2 CameraPostion { get; private set; }
    public bool CameraStop { get; private set; }
    public float orthographicSize => mainCamera!.OrthographicSize;

    /// <summary>The size that the last zoom asked for, the developer's change aside, before the screen's shape.</summary>
    public float RequestedSize => OrtSize - CamModifyValue;

    private static float CamModifyValue => Battle.Instance?.GM_CamModifyValue ?? 0;

    private static float ScreenCorrection => (float)Screen.Height / Screen.Width / ReferenceAspect;

    /// <summary>The size that shows as much across as <paramref name="val"/> does on a 9:16 screen.</summary>
    public static float GetOrtSizeByScreen(float val) => (val + CamModifyValue) * ScreenCorrection;

    public static bool PointOverUI() => EventSystem.IsPointerOverWidget;

    /// <summary>A size of 0 goes back to the default.</summary>
    public void SetOrthographicSize(float size, float time)
    {
        KillOrthographicSizeTween();
        var goal = (size == 0 ? orthographicSize_default : size) + CamModifyValue;
        OrthographicSizeTween = Tween.To(OrtSize, goal, time, value => OrtSize = value).SetTarget(this);
    }

    public void FarOrthographicSize(float val) => SetOrthographicSize(val, SlowZoomTime);

    public void NormalOrthographicSize(float val) => SetOrthographicSize(val, SlowZoomTime);

    public void KillOrthographicSizeTween() => OrthographicSizeTween?.Kill();

    /// <summary>A kind of map that is none of the three leaves the dead zone as it was.</summary>
    public void SetCameraMapType(MapType type)
    {
        if (type is MapType.Normal or MapType.Vertical or MapType.Rect)
            SetCameraDeadZone(type == MapType.Vertical ? VerticalMapDeadZone : 0, 0);
    }

    /// <summary>In shares of the screen.</summary>
    public void SetCameraDeadZone(float width, float height) => _deadZone = new Vector2(width, height);

    public void SetCameraDeadZoneWidth(float width) => _deadZone.X = width;

    public void SetCameraDeadZoneHeight(float height) => _deadZone.Y = height;

    /// <summary>Seconds to catch up; a negative value is the default.</summary>
    public void SetCameraBodyDamping(float value) => _damping = value < 0 ? DefaultDamping : value;

    public void SetScreenParkourModel() => _screenY = ParkourScreenY;

    public void SetScreenNormalModel() => _screenY = 0.5f;

    public void SetDefaultTarget(Transform? target) =>
        (_target, _team, _shown, _panningBack) = (target, target, null, false);

    public void SetCustomTarget(Transform? target) => (_target, _shown, _panningBack) = (target, null, false);

    /// <summary>
    /// Follows the team again from the place that the camera showed, panning back in a straight line to the team, so
    /// that the player sees which way the place lies.
    /// </summary>
    public void PanBackTo(Transform? team)
    {
        SetDefaultTarget(team);
        _panningBack = true;
    }

    /// <summary>
    /// While the camera follows another target than the team, leans from it as far as it takes to show
    /// <paramref name="regard"/> in the clear, such as the beacon beside the place that a goal's look names; until the
    /// target changes.
    /// </summary>
    public void Show(Rect regard) => _shown = regard;

    /// <summary>
    /// Keeps the heads of the team, spanning <paramref name="heads"/>, in the clear while the camera follows it, for this
    /// frame and the next: the camera leans towards what the team has come to only as far as every head stays clear.
    /// </summary>
    public void FrameTeam(Rect heads) => FrameTeam(() => [heads]);

    /// <summary>
    /// Keeps the heads that <paramref name="heads"/> gives, one for each hero, in the clear, as
    /// <see cref="FrameTeam(Rect)"/> does, asking where they stand when the camera moves, after every hero has taken its
    /// step of the frame: heads named before the heroes moved lag a step behind them, and a hero that dashes up to the
    /// edge of the clear would stand that step beyond it. Each head is kept off the stick alone, so that the camera
    /// leans up as far as the heads over the stick allow, however low a head beside it stands. With
    /// <paramref name="aside"/>, where a head low over the stick leaves no room to rise to the foes that the team
    /// fights, the camera leans aside as well, so that the low head comes out beside the stick, as far as that shows
    /// every head and the foes: the fight's screen has no columns to leave that room to.
    /// </summary>
    public void FrameTeam(Func<IReadOnlyList<Rect>> heads, bool aside = false) =>
        _heads = (heads, aside, Time.FrameCount);

    /// <summary>
    /// What the screen over the scene covers of the view, which the camera keeps the heads and what it leans to clear
    /// of: the main screen's on the world map, unless the scene's screen is another.
    /// </summary>
    public ViewCover Cover
    {
        get => _cover ?? ViewFraming.Map;
        set => _cover = value;
    }

    private ViewCover? _cover;

    /// <summary>
    /// Leans the camera that follows the team towards the place of the goal under way, for this frame and the next, as far
    /// as the heads allow and no further than what the team has come to leaves in the clear; a camp coming to meet the
    /// team leans it only as far as the goal's point, once shown, stays in the clear.
    /// </summary>
    public void FrameGoal(Rect regard) => _goal = (regard, Time.FrameCount);

    /// <summary>
    /// Leans the camera that follows the team towards what the team has come to, for this frame and the next, so that
    /// the whole of it stands clear of the buttons (<see cref="ViewFraming"/>); or towards the enemies of a
    /// <paramref name="camp"/> coming to meet it. Of several alike, the nearest to the team wins. The point that the
    /// team has come to comes first: the camera leans to a camp only as far as it keeps the point in the clear, so that
    /// the chest or beacon that the player walked to stays in sight as a camp nearby stirs.
    /// </summary>
    public void Frame(Rect regard, bool camp = false)
    {
        if (_team is null)
            return;
        ref var held = ref camp ? ref _camp : ref _regard;
        var team = _team.Position2D;
        if (held is not { } was || was.Frame < Time.FrameCount || Distance(regard, team) < Distance(was.Rect, team))
            held = (regard, Time.FrameCount);

        static float Distance(Rect rect, Vector2 place) => Vector2.Distance(rect.ClosestPoint(place), place);
    }

    public void SetCameraVisible(bool isVisible) => SetActive(isVisible);

    public void SetPosition(Vector2 position) => Transform.Position2D = CameraPostion = position;

    public void CameraShake(float shakeAmplitude, float shakeDuration, float value)
    {
        _shakeAmplitude = shakeAmplitude;
        _shakeFrequency = value;
        _shakeEnd = Time.Now + shakeDuration;
    }

    public void StopShaking() => _shakeEnd = 0;

    public void SetMoveStartPos(float x, float y) => curTweenPos = new Vector2(x, y);

    /// <summary>Times a move for its caller; the camera itself goes on following its target.</summary>
    public void CameraMovetoPos(float x, float y, Action? callBack, float time)
    {
        CameraStop = true;
        AutoKillTweener(
            Tween.To(curTweenPos, new Vector2(x, y), time, place => curTweenPos = place).OnComplete(callBack)
        );
    }

    public void CameraResumeMove() => CameraStop = false;

    protected override void CpnAwake()
    {
        mainCamera ??= RequireComponent<Camera>();
        OrtSize = orthographicSize_default = orthographicSize;
        CameraPostion = Transform.Position2D;
    }

    protected override void LateUpdate()
    {
        mainCamera!.OrthographicSize = OrtSize * ScreenCorrection;
        if (_target != null)
            Follow(_target.Position2D);
        var phase = Time.Now * _shakeFrequency * MathF.Tau;
        var shake = Time.Now < _shakeEnd ? new Vector2(MathF.Sin(phase * 2.3f), MathF.Cos(phase * 3.1f)) : Vector2.Zero;
        Transform.Position2D = CameraPostion + shake * (_shakeAmplitude * ShakeReach);
    }

    /// <summary>Whether the camera follows <paramref name="target"/>.</summary>
    public bool Follows(Transform? target) => target is not null && _target == target;

    /// <summary>Whether the camera is still on its way back to the team from a place that it showed.</summary>
    public bool PanningBack => _panningBack;

    /// <summary>Whether the camera follows the team, rather than some other place that it shows for a while.</summary>
    public bool FollowsTeam => _team is not null && _target == _team;

    /// <summary>
    /// Where the camera comes to rest while it follows its target: on the target, leaning towards what the team has
    /// come to while that shows.
    /// </summary>
    public Vector2 FollowGoal => _target is null ? CameraPostion : Goal(_target.Position2D);

    private Vector2 Goal(Vector2 target)
    {
        var view = mainCamera!.WorldRect.Size;
        var goal = target + Vector2.Up * ((_screenY - 0.5f) * view.Y);
        if (_target != _team)
            return _shown is { } shown ? Cover.Look(goal, shown, view, Screen.Height) : goal;
        var heads = Heads;
        var team = heads ?? [new Rect(goal, Vector2.Zero)];
        var rest = Cover.Keep(team, goal, view, Screen.Height);
        // The later leans keep what they show in the clear, moving no further from the earlier than they need. A camp
        // that stirs beside the goal's point, the tree that the team has come to fell, leans the camera only as far as
        // the point stays in the clear with the heads; and where the heads leave room for only a part of the point, no
        // further than keeps that part, rather than taking the camera off it altogether.
        var point = Current(_goal);
        if (point is { } named)
            rest = Cover.Look(team, named, view, Screen.Height, rest, aside: true);
        if (Current(_camp) is { } camp)
        {
            rest = Cover.Look(team, camp, view, Screen.Height, rest);
            if (
                heads is not null
                && _heads is { Aside: true }
                && !Cover.Shows(rest, camp, view, Screen.Height)
                && Cover.LookBeside(team, camp, view, Screen.Height, rest) is { } beside
            )
                rest = beside;
            if (point is { } kept)
                rest = Cover.Look(team, kept, view, Screen.Height, rest, aside: true);
        }
        if (Current(_regard) is { } regard)
            rest = Cover.Look(team, regard, view, Screen.Height, rest);
        return rest;
    }

    private IReadOnlyList<Rect>? Heads =>
        _heads is { } named && named.Frame >= Time.FrameCount - 1 && named.Heads() is { Count: > 0 } heads
            ? heads
            : null;

    private static Rect? Current((Rect Rect, int Frame)? held) =>
        held is { } named && named.Frame >= Time.FrameCount - 1 ? named.Rect : null;

    private void Follow(Vector2 target)
    {
        var view = mainCamera!.WorldRect.Size;
        var goal = Goal(target);
        var way = goal - Rect.FromCenter(CameraPostion, Vector2.Scale(view, _deadZone)).ClosestPoint(goal);
        var step = _damping > 0 ? way * (1 - MathF.Pow(DampingResidue, Time.DeltaTime / _damping)) : way;
        // Back from afar, the damping alone would cover a share of a long way in a frame, more than the view holds,
        // and the player would see nothing of the land between.
        if (_panningBack)
            step = Vector2.ClampMagnitude(step, PanBackViewsPerSecond * view.X * Time.DeltaTime);
        CameraPostion += step;
        // A hero that runs ahead is not left behind by the damping: the camera keeps up with the heads at once, once
        // it is back from a place that it showed.
        if (_target != _team || Heads is not { } heads)
            return;
        if (_panningBack && !heads.All(head => Cover.Shows(CameraPostion, head, view, Screen.Height)))
            return;
        _panningBack = false;
        CameraPostion = Cover.Keep(heads, CameraPostion, view, Screen.Height);
    }
}
