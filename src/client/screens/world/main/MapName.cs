namespace Lanternmarch.Client;

/// <summary>The banner that names a map as the team enters it.</summary>
public sealed class MapName : GameComponent
{
    // The steps in which the banner looks for a place up or down the clear part of the view.
    private const float Step = 8;

    // Under the banner a sliver of a hero weighs more than a whole bubble, a point or the goal's place.
    private const float HeroWeight = 100;

    public GameObject root = null!;
    public Text nameLabel = null!;
    public float showTime = 3;

    private float curTime;
    private Vector2? _usual;

    public void EnterMap(string _name)
    {
        root.SetActive(true);
        curTime = 0;
        nameLabel.SetText(_name);
        if (_usual is { } usual)
            RectTransform.AnchoredPosition = usual;
        StandClear();
    }

    public void CustomUpdate(float ElapseSeconds)
    {
        if (!root.ActiveSelf)
            return;
        if ((curTime += ElapseSeconds) >= showTime)
            root.SetActive(false);
        else
            StandClear();
    }

    /// <summary>
    /// The banner stays where it stands, at first its place below the header, while it covers nothing that the player
    /// looks at over the map: the team, the bubbles with the points that they rise from, a boss's name, the goal's place
    /// and the pointers at the edge. Where it would cover one, it moves up or down the band of the clear part of the view
    /// above the stick to the height nearest its own place that covers none, or, where every height covers something, to
    /// the one that covers the least, the heroes first.
    /// </summary>
    private void StandClear()
    {
        var place = RectTransform;
        _usual ??= place.AnchoredPosition;
        var heroes = Heroes().ToList();
        var marks = Marks().ToList();
        var box = AtRest();
        if (heroes.Count + marks.Count == 0 || box.Height <= 0)
            return;
        float Covered(float shift)
        {
            var moved = box with { Y = box.Y + shift };
            return HeroWeight * Area(moved, heroes) + Area(moved, marks);
        }
        if (Covered(0) == 0)
            return;

        var clear = ViewFraming.ClearOnScreen(Screen.Size);
        var floor = Math.Max(clear.YMin, ViewFraming.StickRest.Y + ViewFraming.StickSize / 2);
        var (lowest, highest) = (floor - box.YMin, clear.YMax - box.YMax);
        if (lowest > highest)
            return;
        var shifts = Enumerable
            .Range(0, (int)((highest - lowest) / Step) + 1)
            .Select(step => lowest + step * Step)
            .Append(highest);
        var home = (_usual.Value.Y - place.AnchoredPosition.Y) * Unit();
        var best = shifts.OrderBy(Covered).ThenBy(shift => Math.Abs(shift - home)).First();
        place.AnchoredPosition += new Vector2(0, best / Unit());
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

    // The faces of the bubbles that stand over the map with the points that they rise from, the names of the bosses
    // over their heads, the place of the goal that the strip showed, and the pointers at the edge of the view, on the
    // screen.
    private IEnumerable<Rect> Marks()
    {
        if (Battle.Instance is not { } battle || Utils.CameraHelp.GetSceneCamera() is not { } camera)
            yield break;
        foreach (var face in PointInteracitve.Faces())
            yield return face;
        foreach (var point in PointInteracitve.PointsUp())
            yield return OnScreen(ViewFraming.Figure(point.curType, point.Position), camera);
        foreach (var boss in battle.BossEnemys)
            if (
                boss?.LogicRoot?.NameLabel is { GameObject.ActiveInHierarchy: true } name
                && GuideSight.Lines(name) is { } lines
            )
                yield return lines;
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
