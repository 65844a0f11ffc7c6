using PointType = Lanternmarch.Client.InteractiveObject.PointType;

namespace Lanternmarch.Client;

/// <summary>A bubble that floats above a map point for as long as the team is near it.</summary>
public sealed class PointInteracitve : GameComponent
{
    private const float Height = 1f;

    /// <summary>How far the main screen's header reaches down: the portrait, the level and the power.</summary>
    private const float HeaderHeight = 160f;

    /// <summary>How far the columns of buttons down the main screen's sides reach in from its edges.</summary>
    private const float ColumnWidth = 98f;

    /// <summary>How far a bubble's face stands above the point that its tail names.</summary>
    private const float FaceLift = 34f;

    /// <summary>What of a hero a bubble must leave in sight: its face and helmet, and its name above them, from its feet.</summary>
    private static readonly Rect Head = Rect.FromMinMax(new Vector2(-0.4f, 0.55f), new Vector2(0.4f, 1.45f));

    /// <summary>In the order of <see cref="Panel"/>.</summary>
    public List<PointInteracivbeBase> InteraciveTypes = [];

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

    public void Init(InteractiveObject _target, GameObjectPoolComponent.Pool? _pool)
    {
        (Target, pool) = (_target, _pool);
        UpdateGuideID();
        InteraciveTypes.ForEach(panel => panel.Hide());
        curPoint = InteraciveTypes[(int)PanelOf(_target)];
        curPoint.SetData(_target);
        curPoint.SetPointType(_target.curType);
        Follow(_target);
    }

    public void OnClick() => GetComponentInParent<InteractiveRoot>()?.OnClickPointInteractive(GameObject);

    public void SetPos(Vector2 _pos) => RectTransform.AnchoredPosition = _pos;

    public void Destorythis()
    {
        Target?.showInteractive = false;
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

        if (steering)
        {
            curPoint.CustomUpdate();
            Battle.LogicCamera.Frame(ViewFraming.Regard(Target));
        }
        Follow(Target);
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

    private void Follow(InteractiveObject point)
    {
        if (Utils.CameraHelp.GetSceneCamera() is not { } camera)
            return;

        // A point within reach can lie at the very edge of the narrow view, under a column of buttons down the side,
        // or up under the header, whose portrait and purses would cover the bubble: it is kept between the columns and
        // below the header.
        var above = Utils.CameraHelp.WordToGUIPos(point.Transform.Position2D + new Vector2(0, Height), camera);
        var face = curPoint!.Button.Rect;
        var half = face.Width / 2;
        var inView = above.X > -half && above.X < Screen.Width + half;
        var leftmost = ColumnWidth + half;
        var rightmost = MathF.Max(leftmost, Screen.Width - ColumnWidth - half);
        var highest = Screen.Height - HeaderHeight - FaceLift - face.Height;
        if (!inView)
        {
            SetPos(above);
            return;
        }
        var place = OffTheFaces(above, face, camera, highest);
        SetPos(new Vector2(Math.Clamp(place.X, leftmost, rightmost), Math.Min(place.Y, highest)));
    }

    /// <summary>
    /// The team stands by the point as its bubble rises, and a hero in front of the point or beside it would have the
    /// bubble over its face or its name: the bubble rises above the heads that it would cover, or, where the header
    /// leaves no room for that, stands beside them on the side away from the hero.
    /// </summary>
    private static Vector2 OffTheFaces(Vector2 place, Rect face, Camera camera, float highest)
    {
        if (Battle.Instance is not { } battle)
            return place;
        var half = face.Width / 2;
        foreach (var hero in battle.HeroTeams.OrderBy(hero => hero.Transform.Position2D.Y))
        {
            var feet = hero.Transform.Position2D;
            var head = Rect.FromMinMax(
                Utils.CameraHelp.WordToGUIPos(feet + Head.Min, camera),
                Utils.CameraHelp.WordToGUIPos(feet + Head.Max, camera)
            );
            var bubble = new Rect(place.X - half, place.Y + FaceLift, face.Width, face.Height);
            if (!bubble.Overlaps(head))
                continue;
            var lifted = head.YMax - FaceLift;
            if (lifted <= highest)
                place.Y = lifted;
            else
                place.X = head.Center.X < place.X ? head.XMax + half : head.XMin - half;
        }
        return place;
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
