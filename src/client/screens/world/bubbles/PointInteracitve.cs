using PointType = Lanternmarch.Client.InteractiveObject.PointType;

namespace Lanternmarch.Client;

/// <summary>A bubble that floats above a map point for as long as the team is near it.</summary>
public sealed class PointInteracitve : GameComponent
{
    /// <summary>How far a bubble's face stands above the point that its tail names.</summary>
    private const float FaceLift = 34f;

    /// <summary>In the order of <see cref="Panel"/>.</summary>
    public List<PointInteracivbeBase> InteraciveTypes = [];

    private static readonly List<PointInteracitve> standing = [];

    private GameObjectPoolComponent.Pool? pool;
    private PointInteracivbeBase? curPoint;
    private DRGuide? triggerGuide;

    private enum Panel
    {
        Talk,
        General,
        Cost,
        Radar,
    }

    public InteractiveObject? Target { get; private set; }

    /// <summary>The points whose bubbles are up.</summary>
    public static IEnumerable<InteractiveObject> PointsUp() =>
        standing.Select(bubble => bubble.Target).OfType<InteractiveObject>();

    /// <summary>
    /// Whether a bubble up over the map shows the hand on its tap, or will as the camera comes back to the team: the
    /// strip's finger waits for it meanwhile, rather than come and go.
    /// </summary>
    public static bool HandUp() => standing.Any(bubble => bubble.curPoint is { HandShows: true });

    /// <summary>Each bubble up over the map, as it stands on the screen: its face, and its hand while that shows.</summary>
    public static IEnumerable<Rect> Faces() =>
        from bubble in standing
        where bubble.curPoint is { GameObject.ActiveInHierarchy: true }
        let drawn = bubble
            .curPoint!.GetComponentsInChildren<Image>()
            .Where(image => image.GameObject.ActiveInHierarchy)
            .Select(image => Canvas.ScreenRect(image.RectTransform))
            .ToList()
        where drawn.Count > 0
        select drawn.Aggregate((all, one) => all.Union(one));

    public void Init(InteractiveObject _target, GameObjectPoolComponent.Pool? _pool)
    {
        (Target, pool) = (_target, _pool);
        if (!standing.Contains(this))
            standing.Add(this);
        UpdateGuideID();
        InteraciveTypes.ForEach(panel => panel.Hide());
        curPoint = InteraciveTypes[(int)PanelOf(_target)];
        curPoint.SetData(_target);
        curPoint.SetPointType(_target.curType);
        if (Battle.Instance is { } battle)
            Follow(_target, Shift(_target, battle));
    }

    public void OnClick() => GetComponentInParent<InteractiveRoot>()?.OnClickPointInteractive(GameObject);

    public void SetPos(Vector2 _pos) => RectTransform.AnchoredPosition = _pos;

    public void Destorythis()
    {
        Target?.showInteractive = false;
        standing.Remove(this);
        (Target, curPoint) = (null, null);
        ClientEntry.Global.SaveGuildeUpdateEvent -= UpdateGuideID;
        if (pool is null)
            Destroy(GameObject);
        else
            pool.Push(GameObject);
    }

    protected override void LateUpdate()
    {
        if (curPoint is null || Battle.Instance is not { } battle)
            return;

        var steering = battle.controlModel == ControlModel.Hero;
        if (Target == null || (steering && !IsWithinReach(Target, battle.CenterPosition)))
        {
            Destorythis();
            return;
        }

        // A beacon lit while the team was held kept the bubble of its price, and the hand over it: it now offers Travel.
        if (curPoint != InteraciveTypes[(int)PanelOf(Target)])
            Init(Target, pool);

        // One hand at a time: the tutorial's step points for itself from its first frame, and the bubble's own hand
        // goes down with it rather than at the bubble's next look at the wallet.
        if (ClientEntry.Guide.IsGuiding && curPoint.HandShows)
            curPoint.LowerHand();

        // The bubble stands by the team: while the camera shows another place, such as the Great Lantern after the
        // city's welcome, it would ride off with the map under the dock or out of the view, its hand on a tap that falls
        // on whatever lies there. It steps aside until the camera is back, and a step that points at it waits.
        var away = battle.ViewAway;
        if (away == curPoint.GameObject.ActiveSelf)
            curPoint.SetActive(!away);
        var shift = Shift(Target, battle);
        if (steering)
        {
            curPoint.CustomUpdate();
            Battle.LogicCamera.Frame(ViewFraming.Regard(Target.curType, Target.Position, shift));
        }
        Follow(Target, shift);
        if (
            triggerGuide is { } step
            && !ClientEntry.Guide.IsGuiding
            && (step.Prev < 1 || ClientEntry.Global.GuideComplete(step.Prev))
        )
        {
            triggerGuide = null;
            ClientEntry.Guide.AddCheckGuideID(step.Id, curPoint.Button, null, true);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        standing.Remove(this);
        ClientEntry.Global?.SaveGuildeUpdateEvent -= UpdateGuideID;
    }

    private static Panel PanelOf(InteractiveObject point) =>
        point.curType switch
        {
            PointType.NPC => Panel.Talk,
            PointType.Teleport when point is not MapBasePoint { IsUnLock: true } => Panel.Cost,
            PointType.UnLock when point is MapBasePoint { tableData.RadarCondition.Count: > 0 } => Panel.Radar,
            PointType.UnLock or PointType.Hero => Panel.Cost,
            _ => Panel.General,
        };

    private static bool IsWithinReach(InteractiveObject point, Vector2 team) =>
        point.GameObject.ActiveInHierarchy
        && point.CanInteractive
        && Utils.Math.DistanceSqr(point.Transform.Position2D, team) < point.radius * point.radius;

    /// <summary>
    /// How far the bubble stands from its place above the point, off the faces of the heroes beside it: the one answer
    /// by which it is placed and towards which the camera leans.
    /// </summary>
    private Vector2 Shift(InteractiveObject point, Battle battle)
    {
        if (Utils.CameraHelp.GetSceneCamera() is not { } camera)
            return Vector2.Zero;
        var size = camera.WorldRect.Size;
        var unit = size.Y / Screen.Height;
        var button = curPoint!.Button.Rect;
        var face = new Rect(-button.Width * unit / 2, FaceLift * unit, button.Width * unit, button.Height * unit);
        var heroes = battle.HeroTeams.Select(hero => hero.Transform.Position2D);
        return ViewFraming.BubbleShift(
            point.curType,
            point.Position,
            face,
            heroes,
            battle.CenterPosition,
            size,
            Screen.Height
        );
    }

    private void Follow(InteractiveObject point, Vector2 shift)
    {
        if (Utils.CameraHelp.GetSceneCamera() is not { } camera)
            return;

        // A point within reach can lie at the very edge of the narrow view, under a column of buttons down the side,
        // or up under the header, whose portrait and purses would cover the bubble: it is kept between the columns and
        // below the header, also while the camera is still on its way to show it there.
        var tail = point.Position + new Vector2(0, ViewFraming.BubbleHeight) + shift;
        var above = Utils.CameraHelp.WordToGUIPos(tail, camera);
        var face = curPoint!.Button.Rect;
        var half = face.Width / 2;
        var inView = above.X > -half && above.X < Screen.Width + half;
        // The clear part of the view, where the camera brings the bubble, bounds it, and the hand held out at its side
        // with it: a hand over a column's button would ask for a tap that the button takes.
        var (left, right) = Reach();
        var leftmost = ViewFraming.ColumnWidth + half + left;
        var rightmost = MathF.Max(leftmost, Screen.Width - ViewFraming.ColumnWidth - half - right);
        var highest = Screen.Height - ViewFraming.HeaderHeight - FaceLift - face.Height;
        SetPos(inView ? new Vector2(Math.Clamp(above.X, leftmost, rightmost), Math.Min(above.Y, highest)) : above);
    }

    /// <summary>How far what the bubble draws, as its hand, reaches out beyond the sides of its face, at its own size.</summary>
    private (float Left, float Right) Reach()
    {
        var face = Canvas.ScreenRect(curPoint!.Button);
        if (face.Width <= 0)
            return (0, 0);
        var drawn = curPoint
            .GetComponentsInChildren<Image>()
            .Where(image => image.GameObject.ActiveInHierarchy)
            .Select(image => Canvas.ScreenRect(image.RectTransform))
            .Aggregate(face, (all, one) => all.Union(one));
        // The bubble pops up larger than it stands: its reach is measured at the size it stands at.
        var scale = curPoint.Button.Rect.Width / face.Width;
        return (MathF.Max(0, face.XMin - drawn.XMin) * scale, MathF.Max(0, drawn.XMax - face.XMax) * scale);
    }

    private void UpdateGuideID()
    {
        var global = ClientEntry.Global;
        global.SaveGuildeUpdateEvent -= UpdateGuideID;
        var waiting = Target?.triggerGuideIDs.FirstOrDefault(id => !global.GuideComplete(id)) ?? 0;
        triggerGuide = waiting > 0 ? Utils.Table.Load<DRGuide>(waiting) : null;
        if (triggerGuide is not null)
            global.SaveGuildeUpdateEvent += UpdateGuideID;
    }
}
