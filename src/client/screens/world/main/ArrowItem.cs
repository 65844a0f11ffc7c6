namespace Lanternmarch.Client;

/// <summary>Points from the edge of its parent towards something that is out of sight.</summary>
public sealed class ArrowItem : GameComponent
{
    private const int FramesPerDistanceCheck = 60;
    private const float Easing = 0.5f;

    public GameObject Root = null!;

    /// <summary>Drawn pointing up.</summary>
    public Transform ArrowRoot = null!;

    /// <summary>One for each <see cref="IconType"/>.</summary>
    public Image[] Icons = [];

    /// <summary>Canvas pixels between the parent's edge and the arrow's track.</summary>
    public float BoundaryOffset;

    /// <summary>World units short of the target at which it counts as seen.</summary>
    public float targetOffset;

    private GameObject? target;
    private GameObjectPoolComponent.Pool? pool;
    private bool IsReachPos;
    private bool disHide;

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

    public void InitArrow(GameObject _target, GameObjectPoolComponent.Pool _pool, IconType _type)
    {
        (target, pool) = (_target, _pool);
        Root.SetActive(false);
        IsReachPos = false;
        disHide = true;
        for (var i = 0; i < Icons.Length; i++)
            Icons[i].SetActive(i == (int)_type);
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
            disHide = way.Magnitude >= Const.GetTableFloatConst(Const.TableDefine.ConstType.MapChestHideDis);

        var track = (RectTransform)Transform.Parent!;
        var team = Canvas.ScreenToLocal(track, Utils.CameraHelp.WordToGUIPos(player, camera));
        var aim = Canvas.ScreenToLocal(
            track,
            Utils.CameraHelp.WordToGUIPos(player + way - way.Normalized * targetOffset, camera)
        );
        var crossing = disHide ? null : Crossing(team, aim, track.Rect.Size / 2 - Vector2.One * BoundaryOffset);
        Root.SetActive(crossing is not null);
        if (crossing is not { } point)
            return;

        SetPos(point);
        ArrowRoot.LocalAngle = Mathf.LerpAngle(ArrowRoot.LocalAngle, Utils.Math.PointToAngle(team, aim) - 90, Easing);
    }

    private void SetPos(Vector2 _pos)
    {
        RectTransform.AnchoredPosition = IsReachPos ? Vector2.Lerp(RectTransform.AnchoredPosition, _pos, Easing) : _pos;
        IsReachPos = true;
    }
}
