namespace Lanternmarch.Client;

/// <summary>The banner that names a map as the team enters it.</summary>
public sealed class MapName : GameComponent
{
    // The steps in which the banner looks for a place up or down the clear part of the view.
    private const float Step = 8;

    // Under the banner a sliver of a hero weighs more than a whole bubble's point or the goal's place.
    private const float HeroWeight = 100;

    // The room kept below a bubble's face, in which the hand that points at it moves up and down.
    private const float HandRoom = 16;

    public GameObject root = null!;
    public Text nameLabel = null!;
    public float showTime = 3;

    private float curTime;
    private Vector2? _usual;

    // Puts the banner out of sight, its time running on, while it gives way to a bubble.
    private CanvasGroup Sight => GameObject.GetOrAddComponent<CanvasGroup>();

    public void EnterMap(string _name)
    {
        root.SetActive(true);
        curTime = 0;
        nameLabel.SetText(_name);
        if (_usual is { } usual)
            RectTransform.AnchoredPosition = usual;
        Sight.Alpha = StandClear() ? 1 : 0;
    }

    public void CustomUpdate(float ElapseSeconds)
    {
        if (!root.ActiveSelf)
            return;
        if ((curTime += ElapseSeconds) >= showTime)
            root.SetActive(false);
        else
            Sight.Alpha = StandClear() ? 1 : 0;
    }

    /// <summary>
    /// The banner stays where it stands, at first its place below the header, while it covers nothing that the player
    /// looks at over the map: the team, the bubbles with the points that they rise from, a boss's name, the goal's place
    /// and the pointers at the edge. Where it would cover one, it moves up or down the band of the clear part of the view
    /// above the stick to the height nearest its own place that covers none, or, where every height covers something, to
    /// the one that covers the least, the heroes first. A bubble's face, with the hand that points at it, is what the
    /// player is to tap, and a boss's name what the player reads as the fight with him begins, and the banner never
    /// covers either: while no height leaves every one in the clear, the banner gives way and is put out of sight, and it
    /// comes back, if its time is not over, once one does. Whether it may show.
    /// </summary>
    private bool StandClear()
    {
        var place = RectTransform;
        _usual ??= place.AnchoredPosition;
        var heroes = Heroes().ToList();
        List<Rect> faces =
        [
            .. from face in PointInteracitve.Faces()
            select face with
            {
                Y = face.Y - HandRoom,
                Height = face.Height + HandRoom,
            },
            .. BossNames(),
        ];
        var marks = Marks().ToList();
        var box = AtRest();
        if (heroes.Count + faces.Count + marks.Count == 0 || box.Height <= 0)
            return true;
        float Covered(float shift)
        {
            var moved = box with { Y = box.Y + shift };
            return HeroWeight * Area(moved, heroes) + Area(moved, marks);
        }
        bool LeavesFaces(float shift) => Area(box with { Y = box.Y + shift }, faces) == 0;
        if (Covered(0) == 0 && LeavesFaces(0))
            return true;

        var clear = ViewFraming.ClearOnScreen(Screen.Size);
        var floor = Math.Max(clear.YMin, ViewFraming.StickRest.Y + ViewFraming.StickSize / 2);
        var (lowest, highest) = (floor - box.YMin, clear.YMax - box.YMax);
        if (lowest > highest)
            return true;
        var shifts = Enumerable
            .Range(0, (int)((highest - lowest) / Step) + 1)
            .Select(step => lowest + step * Step)
            .Append(highest);
        var home = (_usual.Value.Y - place.AnchoredPosition.Y) * Unit();
        var open = shifts.Where(LeavesFaces).ToList();
        if (open.Count == 0)
            return false;
        var best = open.OrderBy(Covered).ThenBy(shift => Math.Abs(shift - home)).First();
        // A place that leaves the faces is kept unless another covers less: a tie does not move the banner after the
        // bob of a hand.
        if (!LeavesFaces(0) || Covered(best) < Covered(0))
            place.AnchoredPosition += new Vector2(0, best / Unit());
        return true;
    }

    // The banner on the screen where it comes to rest, once it has risen into place.
    private Rect AtRest()
    {
        var banner = (RectTransform)root.Transform;
        var drawn = Canvas.ScreenRect(banner);
        return banner.GetComponent<UIFadeIn>() is { Offset: var offset }
            ? drawn with
            {
                Y = drawn.Y - offset.Y * Unit(),
            }
            : drawn;
    }

    // Screen pixels to a unit of the banner's place.
    private float Unit() =>
        RectTransform.Rect.Height > 0 ? Canvas.ScreenRect(RectTransform).Height / RectTransform.Rect.Height : 1;

    private static float Area(Rect box, List<Rect> marks) =>
        marks.Sum(mark => box.Intersect(mark) is { IsEmpty: false } cover ? cover.Width * cover.Height : 0);

    // The heroes of the team on the screen, each as drawn, with its name and bar over its head.
    private static IEnumerable<Rect> Heroes()
    {
        if (Battle.Instance is not { } battle || Utils.CameraHelp.GetSceneCamera() is not { } camera)
            yield break;
        foreach (var hero in battle.HeroTeams)
        {
            if (hero == null)
                continue;
            var seen = new Rect(hero.Transform.Position2D + ViewFraming.Head.Min, ViewFraming.Head.Size);
            if (hero.GetComponentInChildren<RigPlayer>() is { Rig.Bounds: var drawn } figure)
                seen = seen.Union(
                    new Rect(drawn.Min / Sprite.PixelsPerUnit, drawn.Size / Sprite.PixelsPerUnit).Around(
                        figure.Transform.LocalToWorld
                    )
                );
            yield return OnScreen(seen, camera);
        }
    }

    // The names of the bosses over their heads, on the screen.
    private static IEnumerable<Rect> BossNames()
    {
        if (Battle.Instance is not { } battle)
            yield break;
        foreach (var boss in battle.BossEnemys)
            if (
                boss?.LogicRoot?.NameLabel is { GameObject.ActiveInHierarchy: true } name
                && GuideSight.Lines(name) is { } lines
            )
                yield return lines;
    }

    // The points that the bubbles over the map rise from, the place of the goal that the strip showed, and the pointers
    // at the edge of the view, on the screen.
    private IEnumerable<Rect> Marks()
    {
        if (Battle.Instance is not { } battle || Utils.CameraHelp.GetSceneCamera() is not { } camera)
            yield break;
        foreach (var point in PointInteracitve.PointsUp())
            yield return OnScreen(ViewFraming.Figure(point.curType, point.Position), camera);
        if (battle.GoalPlace is { } goal)
            yield return OnScreen(ViewFraming.Figure(InteractiveObject.PointType.Resource, goal), camera);
        if (Transform.Parent is { } screen)
            foreach (var arrow in screen.GetComponentsInChildren<ArrowItem>())
                if (arrow.Root is { ActiveInHierarchy: true, Transform: RectTransform pointer })
                    yield return Canvas.ScreenRect(pointer);
    }

    private static Rect OnScreen(Rect world, Camera camera) =>
        Rect.FromMinMax(
            Utils.CameraHelp.WordToGUIPos(world.Min, camera),
            Utils.CameraHelp.WordToGUIPos(world.Max, camera)
        );
}
