using System.Globalization;

namespace Lanternmarch.Client;

// Shows the player where a task is to be done, or what stands in the way.
public partial class Battle
{
    private const float LookSeconds = 2f;
    private const float LookDamping = 1f;

    /// <summary>The goal's kind that asks for monsters to be defeated.</summary>
    private const int KillGoal = 30;

    /// <summary>The goal's kind that asks for an item to be gained, as wood from the trees.</summary>
    private const int GatherGoal = 2;

    // How far from the place that a goal names its camp or its tree stands.
    private const float CampReach = 2.5f;

    /// <summary>Marks the place that the camera shows.</summary>
    public GameObject? LookDummyPrefab;

    private Transform? DummyLookTransfrom;

    /// <summary>The place of the goal that the strip last showed, which a pointer at the edge of the view points to.</summary>
    private Transform? taskPlace;
    private int taskPlaceGoal;
    private SchedulerComponent.SchedulerHandle? lookTimer;
    private string lookedChunk = "";

    // The camp that the camera shows, and what of it the camera holds in the clear.
    private MapEnemyPoint? lookedCamp;
    private Rect lookedShown;

    public bool IsLookTaskPoint { get; private set; }

    /// <summary>
    /// Whether the camera may be away from the team, or about to go: the map holds the team for words, for the look
    /// that follows them or for a camp's show, shows the place of a goal, or has words about to begin.
    /// </summary>
    public bool ViewAway => controlModel != ControlModel.Hero || IsLookTaskPoint || MapDialoguePoint.AnyDue(this);

    /// <summary>Where the way to the running goal leads, once the strip has set it: null without one on this map.</summary>
    public Vector2? GoalPlace => taskPlace != null ? taskPlace.Position2D : null;

    /// <summary>Told of the place of a goal that the strip has shown, with the goal, to point the way to it.</summary>
    public Action<Transform, DRTask>? OnTaskPlaceEvent { get; set; }

    public void LookMapPoint(DRTask? task)
    {
        if (task is null)
            return;
        if (task.Jump > 0)
        {
            Utils.UI.OpenUIByFuncID(task.Jump, false);
            return;
        }
        if (task.CameraLook.Split('_') is not [var scene, _, _, ..])
            return;
        if (PlaceOf(task) is { } place)
        {
            LookAt(place, task.MapLook);
            MarkTaskPlace(task, place);
            TellOfRegrowth(task, place);
        }
        else if (WayTowards(task) is { } way)
        {
            LookAt(way.Position, way.chunk?.Name ?? "");
            MarkTaskPlace(task, way.Position);
        }
        else
            Utils.UI.OpenUITips("Tips_MapLimited");
    }

    /// <summary>
    /// The open way from this map on to the map that the goal's place lies on, if there is one: a beacon of the city,
    /// set while the team stands on the road, is reached through the city's gate.
    /// </summary>
    public MapTunnelPoint? WayTowards(DRTask task) =>
        task.CameraLook.Split('_') is [var scene, _, _, ..] && scene != LogicProcedureBase.CurProcedureArtScene
            ? AllMapChunk
                .SelectMany(chunk => chunk.MapPoints)
                .OfType<MapTunnelPoint>()
                .FirstOrDefault(way => way != null && way.ToScene == scene && way.Opened)
            : null;

    /// <summary>
    /// Points the way to the place of a goal on this map as soon as the goal is set, before any look: a player who
    /// walks on past the place, as past a beacon by the road, has the pointer turn back to it.
    /// </summary>
    public void PointToTaskPlace(DRTask task)
    {
        if (
            task.Jump <= 0
            && OnTaskPlaceEvent is not null
            && (PlaceOf(task) ?? WayTowards(task)?.Position) is { } place
        )
            MarkTaskPlace(task, place);
    }

    // The place that the goal's look names, when it lies on this map.
    private static Vector2? NamedPlaceOf(DRTask task) =>
        task.CameraLook.Split('_') is [var scene, var x, var y, ..]
        && scene == LogicProcedureBase.CurProcedureArtScene
        && float.TryParse(x, NumberStyles.Float, CultureInfo.InvariantCulture, out var across)
        && float.TryParse(y, NumberStyles.Float, CultureInfo.InvariantCulture, out var up)
            ? new Vector2(across, up)
            : null;

    // The place of the goal's look, when it lies on this map. A goal of kills whose camp there is beaten and still
    // refilling leads on to the nearest camp that holds foes to fight, where the goal moves on; a goal of gathering whose
    // tree or vein there is spent leads on to the nearest one that gives the same and still holds.
    private Vector2? PlaceOf(DRTask task)
    {
        if (NamedPlaceOf(task) is not { } named)
            return null;
        List<MapBasePoint> sources = task.MainType switch
        {
            KillGoal => [.. OpenCampsFor(task)],
            GatherGoal when task.Target != 0 => [.. OpenResourcesFor(task.Target)],
            _ => [],
        };

        var own = sources
            .Where(source => Vector2.Distance(source.Position, named) < CampReach)
            .MinBy(source => Vector2.Distance(source.Position, named));
        // A stump whose time has come stands again as the team comes back to it; a beaten camp is passed by until
        // it has refilled in sight.
        bool Spent(MapBasePoint source) => task.MainType == GatherGoal ? source.Spent : source.UsedUp;
        if (own is null || !Spent(own))
            return named;
        return sources.Where(source => !Spent(source)).MinBy(source => TeamDistance(source.Position))?.Position
            ?? named;
    }

    // With every tree or vein of the item spent, the way leads to the one that the goal names, and says as it is shown
    // how soon that one grows back: the player who comes to a stump knows to wait by it.
    private void TellOfRegrowth(DRTask task, Vector2 place)
    {
        if (
            task.MainType != GatherGoal
            || AllMapChunk
                .SelectMany(chunk => chunk.MapPoints)
                .OfType<MapResourcePoint>()
                .FirstOrDefault(tree => tree.Position == place)
                is not { Spent: true } tree
        )
            return;
        var seconds = Math.Max(1, (int)MathF.Ceiling(tree.RefillDue - Time.UnscaledNow));
        Utils.UI.OpenUITips(Utils.Text.GetLanguageText("Tips_GrowsBack", seconds), language: false);
    }

    // The camps of this map whose kills count for the goal, in its open part (what lies beyond a closed gate or an
    // unbeaten boss of this map is left out; the way in from another map the team has come by): a boss's kill counts
    // for another kind of goal.
    private IEnumerable<MapBasePoint> OpenCampsFor(DRTask task) =>
        OpenPoints()
            .Where(open =>
                open.Point is MapEnemyPoint { EnemyPointLock: false }
                && open.Row.EnemyBox == 0
                && (task.Target == 0 || open.Row.Enemy == task.Target)
            )
            .Select(open => open.Point);

    // The trees and veins of this map, in its open part, whose own drop gives the item.
    private IEnumerable<MapBasePoint> OpenResourcesFor(int itemId) =>
        OpenPoints()
            .Where(open => open.Point is MapResourcePoint && Gives(open.Row.Drop, itemId))
            .Select(open => open.Point);

    private IEnumerable<(MapBasePoint Point, DRWorldPoint Row)> OpenPoints()
    {
        var global = ClientEntry.Global;
        var points = AllMapChunk.SelectMany(chunk => chunk.MapPoints).Where(point => point != null).ToList();
        var here = points.Select(point => point.pointID).ToHashSet();
        foreach (var point in points)
            if (
                Utils.Table.Load<DRWorldPoint>(point.pointID, errorLog: false) is { } row
                && (!here.Contains(row.ResourceGroup) || global.PointIsComplete(row.ResourceGroup))
            )
                yield return (point, row);
    }

    /// <summary>The goal's place stops being pointed to: it has been met, or another goal stands in its stead.</summary>
    public void ForgetTaskPlace()
    {
        if (taskPlace != null)
            Destroy(taskPlace.GameObject);
        (taskPlace, taskPlaceGoal) = (null, 0);
    }

    // After the camera comes back the team may have to go far, and a glimpse of the place tells no way: a pointer
    // stands at the edge of the view, on the way from the team to the place, for as long as the place is out of sight.
    private void MarkTaskPlace(DRTask task, Vector2 place)
    {
        if (taskPlace != null && taskPlaceGoal == task.Id)
        {
            // The same goal, led on to another camp.
            taskPlace.Position2D = place;
            return;
        }

        ForgetTaskPlace();
        taskPlace = new GameObject("GoalPlace").Transform;
        taskPlace.SetParent(Transform, keepWorldPlacement: false);
        taskPlace.Position2D = place;
        taskPlaceGoal = task.Id;
        OnTaskPlaceEvent?.Invoke(taskPlace, task);
    }

    /// <summary>Shows the player a place of this map for a moment, such as the camp that bars a gate.</summary>
    /// <param name="chunk">The part of the map to switch on while the camera is there.</param>
    public void LookAt(Vector2 place, string chunk)
    {
        // A second look must not forget the chunks that the first one switched on.
        ClientEntry.Scheduler.Unscheduler(lookTimer);
        ShowChunk(lookedChunk, false);

        DummyLookTransfrom ??= (
            LookDummyPrefab == null ? new GameObject("Look") : Instantiate(LookDummyPrefab)
        ).Transform;
        DummyLookTransfrom.SetParent(Transform, keepWorldPlacement: false);
        DummyLookTransfrom.SetActive(true);
        DummyLookTransfrom.Position2D = place;
        LogicCamera.SetCameraBodyDamping(LookDamping);
        LogicCamera.SetCustomTarget(DummyLookTransfrom);
        lookedChunk = chunk;
        ShowChunk(lookedChunk, true);
        // The point that stands there is shown whole in the clear, as a beacon a little off the place named.
        var shown = AllMapChunk
            .SelectMany(part => part.MapPoints)
            .Where(point => point != null && point.GameObject.ActiveInHierarchy);
        lookedCamp = null;
        if (PointAt(shown, place) is { } point)
        {
            lookedShown = ViewFraming.Figure(ViewFraming.KindOf(point), point.Position);
            lookedCamp = point as MapEnemyPoint;
            LogicCamera.Show(lookedShown);
        }
        IsLookTaskPoint = true;
        lookTimer = ClientEntry.Scheduler.SchedulerTrigger(LookSeconds, this, _ => EndLook());
    }

    /// <summary>
    /// While the camera shows a camp, it holds the camp's foes in the clear with its place, each where it has stood
    /// since the look began, as far as they fit: the player who is sent to fight them sees every one, where the foes
    /// that stood off the camp's middle were left under a column.
    /// </summary>
    private void ShowTheLookedCamp()
    {
        if (!IsLookTaskPoint || lookedCamp == null || !LogicCamera.Follows(DummyLookTransfrom))
            return;
        var foes = lookedCamp.enmeys.Where(foe => foe != null && !foe.IsDead).Select(foe => foe.WPosition).ToList();
        if (ViewFraming.Camp(foes) is { } seen)
            LogicCamera.Show(lookedShown = lookedShown.Union(seen));
    }

    private void EndLook()
    {
        lookedCamp = null;
        DummyLookTransfrom?.SetActive(false);
        // Back from the place to the team in one damped pan, in a straight line over whatever lies between, so that the
        // player sees which way the place lies from the team.
        ResetCameraTarget(LookDamping, panBack: true);
        // A dialogue or a camp's show that began meanwhile holds the team, and hands it back itself.
        if (controlModel != ControlModel.Wait)
            controlModel = ControlModel.Hero;
        IsLookTaskPoint = false;
        ShowChunk(lookedChunk, false);
    }
}
