using proto.task;

namespace Lanternmarch.Client;

// What the camera that follows the team keeps in the clear part of the view: every head of the team, held within a
// leash that the view holds, and the point of the goal under way once it comes into sight.
public partial class Battle
{
    // The goal of opening, beating or using one map point, which its row names.
    private const int PointGoal = 106;

    // How far from the place that a goal's look names its point may stand, as a camp's enemies or a tree round it.
    private const float GoalPointReach = 3;

    // Frames between two searches for the goal's point, which stays put meanwhile.
    private const int GoalPointSearchFrames = 15;

    private MapBasePoint? _goalPoint;
    private int _framesToGoalSearch;

    /// <summary>
    /// Names to the camera the heads of the team, which it keeps in the clear, and the goal's point while it lies within
    /// a view of the team, which it leans towards as far as the heads allow.
    /// </summary>
    private void FrameTheTeam()
    {
        var camera = LogicCamera;
        camera.FrameTeam(_teamHeads ??= TeamHeads);
        if (--_framesToGoalSearch <= 0)
            (_goalPoint, _framesToGoalSearch) = (GoalPoint(), GoalPointSearchFrames);
        if (GoalFigureInView() is { } figure)
            camera.FrameGoal(figure);
    }

    /// <summary>The head of each of the team's standing heroes where it stands now.</summary>
    private List<Rect> TeamHeads() =>
        [
            .. HeroTeams
                .Where(hero => hero != null && !hero.IsDead)
                .Select(hero => ViewFraming.Heads([hero.Transform.Position2D])!.Value),
        ];

    private Func<IReadOnlyList<Rect>>? _teamHeads;

    /// <summary>The figure of the goal's point while it lies within a view of the team, which the camera leans towards.</summary>
    private Rect? GoalFigureInView()
    {
        if (_goalPoint == null || !_goalPoint.GameObject.ActiveInHierarchy || LogicCamera.mainCamera is not { } view)
            return null;
        var figure = ViewFraming.Figure(_goalPoint);
        return Rect.FromCenter(CenterWPosition, view.WorldRect.Size).Overlaps(figure) ? figure : null;
    }

    /// <summary>
    /// Whether a hero of the team may step to <paramref name="to"/>: the camera keeps every head of the team in the clear,
    /// and the goal's point with them while it lies within a view of the team, only while the two spread no wider or
    /// taller than the clear part holds (<see cref="ViewFraming.Room"/>), so a hero that runs or dashes at an enemy goes
    /// no further than that leash, away from the camp that the goal names as well. A step that spreads them no further
    /// is always allowed. Only on the world map, where the camera follows the team. A hero that goes at a foe striking
    /// the team is held by the heads alone (<paramref name="struck"/>): the team answers a foe that shoots it from past
    /// the goal's leash, and the goal's point may leave the clear while it does.
    /// </summary>
    public bool KeepsTheTeamInView(Hero hero, Vector2 to, bool struck = false) =>
        Spread(hero, to, withGoal: !struck) is not var (before, after, room)
        || (after.Width <= room.X && after.Height <= room.Y)
        || (after.Width <= before.Width && after.Height <= before.Height);

    /// <summary>
    /// Whether an actor of the team that stands at <paramref name="to"/> leaves room for the camera to hold its head with
    /// the centre's and the goal's point in view, as <see cref="KeepsTheTeamInView"/> holds a hero that runs: where it
    /// gathers round the centre or steps aside from a cage or a chest. Each hero that stands so leaves the team no wider
    /// than the room on the side away from the goal's point.
    /// </summary>
    public bool StandsInViewOfTheGoal(TeamActor actor, Vector2 to)
    {
        if (
            gameMode != GameMode.World
            || actor is not Hero
            || LogicCamera.mainCamera is not { } camera
            || GoalFigureInView() is not { } goal
        )
            return true;
        var shift = CenterWPosition - CenterPosition;
        var spread = goal.Union(Head(CenterWPosition)).Union(Head(to + shift));
        var room = ViewFraming.Room(camera.WorldRect.Size, Screen.Height) - Vector2.One * LeashSlack;
        return spread.Width <= room.X && spread.Height <= room.Y;

        static Rect Head(Vector2 feet) => new(feet + ViewFraming.Head.Min, ViewFraming.Head.Size);
    }

    /// <summary>
    /// Whether an actor of the team stands where the camera cannot hold its head with the centre's and the goal's point
    /// in view (<see cref="StandsInViewOfTheGoal"/>), and would at the centre: it has strayed from the team on the far
    /// side from the goal, or past it.
    /// </summary>
    public bool StraysFromTheGoal(TeamActor actor) =>
        !StandsInViewOfTheGoal(actor, actor.LPosition) && StandsInViewOfTheGoal(actor, CenterPosition);

    // What the camera is to hold in the clear, the heads of the team and the goal's point in view, with the actor where it
    // is and where it would step, and how far that may spread; none where the actor is not of the team or the camera
    // does not follow it.
    private (Rect Before, Rect After, Vector2 Room)? Spread(TeamActor actor, Vector2 to, bool withGoal = true)
    {
        if (gameMode != GameMode.World || LogicCamera.mainCamera is not { } camera)
            return null;
        var goal = withGoal ? GoalFigureInView() : null;
        var (now, then) = (goal, goal);
        var moved = false;
        foreach (var one in HeroTeams)
        {
            if (one == null || one.IsDead || one == actor)
                continue;
            var feet = one.Transform.Position2D;
            (now, then) = (Union(now, feet), Union(then, feet));
        }
        if (actor is Hero hero && HeroTeams.Contains(hero) && !hero.IsDead)
        {
            var feet = hero.Transform.Position2D;
            (now, then) = (Union(now, feet), Union(then, feet + (to - hero.LPosition)));
            moved = true;
        }
        if (!moved || now is not { } before || then is not { } after)
            return null;
        return (before, after, ViewFraming.Room(camera.WorldRect.Size, Screen.Height) - Vector2.One * LeashSlack);

        static Rect Union(Rect? heads, Vector2 feet)
        {
            var head = new Rect(feet + ViewFraming.Head.Min, ViewFraming.Head.Size);
            return heads is { } some ? some.Union(head) : head;
        }
    }

    /// <summary>
    /// Whether an actor of the team that stands at <paramref name="to"/> leaves the camera room to hold its head with
    /// every other head of the team in the clear (<see cref="ViewFraming.Room"/>), as it walks with the team. Any
    /// place does where the others spread too far for that already, and for one that is not a hero. Only on the world
    /// map, where the camera follows the team.
    /// </summary>
    public bool StandsWithTheTeam(TeamActor actor, Vector2 to)
    {
        if (gameMode != GameMode.World || actor is not Hero || LogicCamera.mainCamera is not { } camera)
            return true;
        Rect? others = null;
        foreach (var one in HeroTeams)
            if (one != null && !one.IsDead && one != actor)
                others = ViewFraming.Heads([one.Transform.Position2D]) is { } head
                    ? others?.Union(head) ?? head
                    : others;
        if (others is not { } rest)
            return true;
        var room = ViewFraming.Room(camera.WorldRect.Size, Screen.Height) - Vector2.One * LeashSlack;
        var with = rest.Union(ViewFraming.Heads([to + (actor.Transform.Position2D - actor.LPosition)])!.Value);
        return (with.Width <= room.X && with.Height <= room.Y) || rest.Width > room.X || rest.Height > room.Y;
    }

    // How far inside the room a hero that runs away from the team stops: a frame's step is taken on the way.
    private const float LeashSlack = 0.1f;

    /// <summary>
    /// The point of the goal under way on the parts of this map that are on, or of the goal met whose reward waits on the
    /// strip, where the team stands to claim it: the one that it names, else the nearest to the place that the strip's
    /// way leads to, which for a goal under way whose own camp is beaten or tree felled is the next that still holds, and
    /// for a goal met the place that its look names.
    /// </summary>
    public MapBasePoint? GoalPoint()
    {
        if (
            ClientEntry.Global.MainTask
                is not { State: (int)TaskState.TaskProgress or (int)TaskState.TaskFinished } node
            || Utils.Table.Load<DRTask>(node.Id, errorLog: false) is not { } row
        )
            return null;
        var points = AllMapChunk
            .SelectMany(chunk => chunk.MapPoints)
            .Where(point => point != null && point.GameObject.ActiveInHierarchy);
        if (row.MainType == PointGoal)
            return points.FirstOrDefault(point => point.pointID == row.Target);
        // A goal met is claimed where it was met: its camp is beaten or its tree felled, and the way no longer leads on.
        var place = node.State == (int)TaskState.TaskFinished ? NamedPlaceOf(row) : PlaceOf(row);
        return place is { } at ? PointAt(points, at) : null;
    }

    /// <summary>The captives still in their cages on the parts of this map that are on, each by its cage.</summary>
    public IEnumerable<Rect> Captives() =>
        AllMapChunk
            .SelectMany(chunk => chunk.MapPoints)
            .OfType<MapHeroPoint>()
            .Where(point => point.GameObject.ActiveInHierarchy && !point.IsUnLock)
            .Select(point => ViewFraming.Figure(InteractiveObject.PointType.Hero, point.Position));

    /// <summary>The beacons still to be lit on the parts of this map that are on, each as it stands.</summary>
    public IEnumerable<Rect> UnlitBeacons() =>
        AllMapChunk
            .SelectMany(chunk => chunk.MapPoints)
            .OfType<MapTeleportPoint>()
            .Where(point => point.GameObject.ActiveInHierarchy && !point.IsUnLock)
            .Select(point => ViewFraming.Figure(InteractiveObject.PointType.Teleport, point.Position));

    /// <summary>
    /// The trees and veins still standing on the parts of this map that are on, which the player comes to fell or dig,
    /// each as it stands.
    /// </summary>
    public IEnumerable<Rect> StandingResources() =>
        AllMapChunk
            .SelectMany(chunk => chunk.MapPoints)
            .OfType<MapResourcePoint>()
            .Where(point => point.GameObject.ActiveInHierarchy && !point.UsedUp)
            .Select(point => ViewFraming.Figure(ViewFraming.KindOf(point), point.Position));

    // The point that stands at a place, near enough.
    private static MapBasePoint? PointAt(IEnumerable<MapBasePoint> points, Vector2 place) =>
        points
            .Where(point => Vector2.Distance(point.Position, place) <= GoalPointReach)
            .MinBy(point => Vector2.Distance(point.Position, place));
}
