namespace Lanternmarch.Client;

/// <summary>The banner that names a map as the team enters it.</summary>
public sealed class MapName : GameComponent
{
    // The steps in which the banner looks for a place lower down, and how far down it may go from its own.
    private const float DropStep = 12;
    private const float LowestDrop = 420;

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
    /// The banner stands in its place below the header unless it would cover a bubble over the map, such as a beacon's
    /// price and the beacon under it, a boss's name or a hero's head: then as little lower as leaves them in sight, or where it covers the least of them.
    /// </summary>
    private void StandClear()
    {
        var place = RectTransform;
        _usual ??= place.AnchoredPosition;
        place.AnchoredPosition = _usual.Value;
        var marks = Marks().ToList();
        var box = Canvas.ScreenRect((RectTransform)root.Transform);
        float Covered(float drop) =>
            marks.Sum(mark =>
                new Rect(box.Min - new Vector2(0, drop), box.Size).Intersect(mark) is { IsEmpty: false } cover
                    ? cover.Width * cover.Height
                    : 0
            );
        if (marks.Count == 0 || Covered(0) == 0)
            return;
        var best = Enumerable
            .Range(0, (int)(LowestDrop / DropStep) + 1)
            .Select(step => step * DropStep)
            .OrderBy(Covered)
            .ThenBy(drop => drop)
            .First();
        var scale = box.Height / Math.Max(1, ((RectTransform)root.Transform).Rect.Height * root.Transform.LocalScale.Y);
        place.AnchoredPosition = _usual.Value - new Vector2(0, best / scale);
    }

    // The faces of the bubbles that stand over the map with the points that they rise from, the names of the bosses
    // over their heads, and the heads of the team, on the screen.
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
        foreach (var hero in battle.HeroTeams)
            if (hero != null)
                yield return OnScreen(
                    new Rect(hero.Transform.Position2D + ViewFraming.Head.Min, ViewFraming.Head.Size),
                    camera
                );
    }

    private static Rect OnScreen(Rect world, Camera camera) =>
        Rect.FromMinMax(
            Utils.CameraHelp.WordToGUIPos(world.Min, camera),
            Utils.CameraHelp.WordToGUIPos(world.Max, camera)
        );
}
