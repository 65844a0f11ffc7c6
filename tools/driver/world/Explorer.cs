using ClientFramework;
using Lanternmarch.Client;
using Lanternmarch.Engine;
using Lanternmarch.Tables;
using static Lanternmarch.Client.InteractiveObject;

namespace Lanternmarch.Dev;

/// <summary>Plays the map with the stick and the bubbles, tapping through whatever pops up on the way.</summary>
public sealed class Explorer(Driver driver)
{
    private const float WalkPatience = 90;
    private const float FightPatience = 180;
    private const float EarnPatience = 1800;
    private const float LongestStay = 30;
    private const float StickReach = 90;
    private const int FramesPerGlance = 4;
    private const float NearPoint = 3;
    private const float StragglerPatience = 10;
    private const float StragglerReach = 1;
    private const float NearEnough = 1.2f;

    private static readonly Vector2 Thumb = new(360, 400);

    private const float AsidePatience = 120;

    private bool _steering;

    /// <summary>The game time spent on <see cref="Aside"/>, all told.</summary>
    private float _asideTime;

    /// <summary>Something else that may cover the map, such as a tutorial step, and what to do about it.</summary>
    public (Func<bool> Shows, Action Handle)? Aside { get; init; }

    private static Battle Battle => Battle.Instance;
    private static GlobalComponent Global => ClientEntry.Global;

    /// <summary>Walks to a point, or as far as a tutorial step lets the team go: it stops where one shows.</summary>
    public void WalkTo(int pointId) => WalkTo(Point(pointId).Position, 0.9f, stopForGuide: true);

    /// <summary>Stays at a camp or a resource until it is used up.</summary>
    public void Clear(int pointId)
    {
        var point = Point(pointId);
        Approach(point);
        Linger(() => point.curAmount > 0, $"{pointId} to fill", point.RefreshTime + 5);
        Linger(() => point.curAmount == 0, $"{pointId} to be cleared", FightPatience);
        Rest(2.5f);
    }

    /// <summary>Earns the point's price if need be, walks there and taps its bubble.</summary>
    public void Use(int pointId)
    {
        var point = Point(pointId);
        var row = Utils.Table.Load<DRWorldPoint>(pointId)!;
        var wasComplete = Global.PointIsComplete(pointId);
        foreach (var (item, count) in wasComplete ? [] : row.Consumption)
            Earn(() => Global.GetItemCount(item) >= count, source => Yields(source, item));
        foreach (var (chapter, kills) in row.RadarCondition)
            Earn(() => Global.GetChapterInfo(chapter)?.Proficiency >= kills, source => source.Enemy > 0);

        // A boss leaves its chest where it fell.
        InteractiveObject target = point is MapEnemyPoint ? ChestOf(pointId) : point;
        WalkTo(target.Position, NearEnough, stopForGuide: true);
        if (ClientEntry.Guide.IsGuiding)
            return;
        Rest(1);
        var patience = Time.UnscaledNow + StragglerPatience;
        Pursue(
            () => !Battle.FightState && !target.CheckAroundEnemy(false, false),
            "the fight to end",
            FightPatience,
            () => GoAtStraggler(patience)
        );
        LetGo();
        // A tutorial's step on the way may have had the bubble tapped already.
        if (point is not MapEnemyPoint && !wasComplete && Global.PointIsComplete(pointId))
            return;
        if (Battle.TeamDistance(target.Position) > NearEnough)
            WalkTo(target.Position, NearEnough);
        TapBubbleOf(target);
    }

    /// <summary>
    /// Taps the bubble that the target raised. Two things near each other raise a bubble each, such as a boss's chest
    /// left by a gate, and the first bubble on the screen may be the other's.
    /// </summary>
    private void TapBubbleOf(InteractiveObject target)
    {
        var button = Scenes
            .FindAll<PointInteracitve>()
            .Where(bubble => bubble.GameObject.ActiveInHierarchy && ReferenceEquals(bubble.Target, target))
            .SelectMany(bubble => bubble.GetComponentsInChildren<UILogicButton>())
            .Select(button => Sight.FreeSpotOf(button.GameObject))
            .FirstOrDefault(spot => spot is not null);
        if (button is { } spot)
            driver.Tap(spot);
        else
            driver.Tap("PointInteracitve/UILogicButton");
    }

    /// <summary>Walks up to a camp or a resource. None lies so near a beacon that the team would stop in its shelter.</summary>
    private void Approach(MapBasePoint point) => WalkTo(point.Position, NearEnough);

    /// <summary>
    /// An enemy that finds no way to the team keeps it fighting where it stands, out of the heroes' reach: after a while
    /// the team goes to it, as a player would.
    /// </summary>
    private void GoAtStraggler(float after)
    {
        if (Time.UnscaledNow < after)
            return;
        var here = Battle.CenterPosition;
        // An enemy that the heroes have set on keeps the fight going too, though it has no eye on them.
        var way = Battle
            .ViewMonsterList.OfType<Enemy>()
            .Where(enemy => enemy != null && !enemy.IsDead && enemy.curAttackTarget is not null)
            .Concat(
                Battle
                    .HeroTeams.Where(hero => hero != null)
                    .Select(hero => hero.curAttackTarget)
                    .OfType<Enemy>()
                    .Where(enemy => enemy != null && !enemy.IsDead)
            )
            .Select(enemy => enemy.LPosition - here)
            .DefaultIfEmpty(Vector2.Zero)
            .MinBy(way => way.Magnitude);
        if (way.Magnitude > StragglerReach)
            Steer(way);
        else if (_steering)
            LetGo();
    }

    public void ExpectNear(int pointId)
    {
        var point = Point(pointId);
        if (Battle.TeamDistance(point.Position) > NearPoint)
            throw new DriveException($"The team is at {Battle.CenterPosition}, not by {pointId} at {point.Position}.");
    }

    /// <summary>
    /// Expects the camera to be on the team: within the middle quarter of the view each way of where it comes to rest
    /// while following (on the team, or leaning towards the point that the team stands by), and not on its way to or
    /// from a place that it was showing.
    /// </summary>
    public void ExpectTeamFramed()
    {
        var camera = Battle.LogicCamera;
        var half = new Vector2(camera.orthographicSize * Screen.Width / Screen.Height, camera.orthographicSize);
        // While the team stands by a point, the camera that follows it leans towards the point; it is framed when it
        // has come to rest there.
        var goal = camera.FollowsTeam ? camera.FollowGoal : Battle.CenterPosition;
        var offset = goal - camera.CameraPostion;
        if (Math.Abs(offset.X) > half.X / 4 || Math.Abs(offset.Y) > half.Y / 4)
            throw new DriveException(
                $"The camera is at {camera.CameraPostion}, and the team at {Battle.CenterPosition}, where it would rest at {goal}."
            );
    }

    /// <summary>Expects the camera to show the point, wherever the team is.</summary>
    public void ExpectInSight(int pointId)
    {
        var point = Point(pointId);
        var camera = Battle.LogicCamera;
        var half = new Vector2(camera.orthographicSize * Screen.Width / Screen.Height, camera.orthographicSize);
        var offset = point.Position - camera.CameraPostion;
        if (Math.Abs(offset.X) > half.X || Math.Abs(offset.Y) > half.Y)
            throw new DriveException($"The camera is at {camera.CameraPostion}, and {pointId} at {point.Position}.");
    }

    public void Rest(float seconds)
    {
        var end = Time.UnscaledNow + seconds;
        Linger(() => Time.UnscaledNow >= end, "a rest", seconds + Driver.Patience);
    }

    public static MapBasePoint Point(int id) =>
        Points().FirstOrDefault(point => point.pointID == id)
        ?? throw new DriveException($"This map has no point {id}.");

    public static IEnumerable<MapBasePoint> Points() => Scenes.FindAll<MapChunk>().SelectMany(chunk => chunk.MapPoints);

    private static BossTreasureChest ChestOf(int pointId) =>
        Scenes.FindAll<BossTreasureChest>().FirstOrDefault(chest => chest.tableData?.Id == pointId)
        ?? throw new DriveException($"{pointId} has left no chest.");

    private static bool Yields(DRWorldPoint source, int item) =>
        source.Drop > 0 && Utils.Table.Load<DRDrop>(source.Drop)!.RegularDrop.Exists(entry => entry.inters[0] == item);

    /// <summary>Goes round the open camps and resources that serve, the full ones and then the nearest first.</summary>
    private void Earn(Func<bool> isEnough, Func<DRWorldPoint, bool> serves)
    {
        var deadline = Time.UnscaledNow + EarnPatience;
        var visited = new HashSet<MapBasePoint>();
        while (!isEnough())
        {
            var sources = Points()
                .Where(point =>
                    point
                        is { GetPointType: PointType.Enemy or PointType.Resource, Table: { ServerRefresh: false } row }
                    && serves(row)
                    && (row.ResourceGroup == 0 || Global.PointIsComplete(row.ResourceGroup))
                )
                .ToList();
            if (sources.Count == 0 || Time.UnscaledNow > deadline)
                throw new DriveException("The price cannot be earned here.");
            if (sources.TrueForAll(visited.Contains))
                visited.Clear();

            var next = sources.Except(visited).MinBy(point => Battle.TeamDistance(point.Position))!;
            visited.Add(next);
            Approach(next);
            Rest(0.5f);
            var moveOn = Time.UnscaledNow + LongestStay;
            Linger(() => next.curAmount == 0 || Time.UnscaledNow > moveOn, "the time to move on", FightPatience);
            Rest(1);
        }
    }

    /// <summary>Walks by the stick towards a place, until the team is within reach of it or the condition holds.</summary>
    public void WalkTo(Vector2 place, float nearEnough, Func<bool> until) =>
        WalkTo(place, nearEnough, stopForGuide: false, until);

    private void WalkTo(Vector2 goal, float nearEnough, bool stopForGuide = false, Func<bool>? until = null)
    {
        // The map where the team stands: the skill demonstration's practice ground has one of its own.
        var map =
            NavigationMap.At(Battle.CenterPosition)
            ?? Scenes.Find<NavigationMap>()
            ?? throw new DriveException("There is no map.");
        var path = new List<Vector2>();
        Pursue(
            () =>
                Battle.TeamDistance(goal) <= nearEnough
                || (stopForGuide && ClientEntry.Guide.IsGuiding)
                || until?.Invoke() == true,
            $"the team to reach {goal}",
            WalkPatience,
            () =>
            {
                var here = Battle.CenterPosition;
                map.FindPath(here, goal, path);
                Steer(path.FirstOrDefault(corner => Vector2.Distance(corner, here) > 0.2f, goal) - here);
            }
        );
        LetGo();
    }

    /// <summary>Stays where the team is, tapping through what pops up, until the condition holds.</summary>
    public void Linger(Func<bool> isDone, string what, float patience) => Pursue(isDone, what, patience, null);

    private void Pursue(Func<bool> isDone, string what, float patience, Action? act)
    {
        var start = Time.UnscaledNow;
        var asideBefore = _asideTime;
        // What is done aside, such as a tutorial's steps on arrival, is no part of the wait.
        float Deadline() => start + patience + Math.Min(_asideTime - asideBefore, AsidePatience);
        try
        {
            while (Battle is null || Dismiss() || !isDone())
            {
                // Between two maps there is no battle to look at: the loading screen covers everything.
                if (Battle is null)
                {
                    if (Time.UnscaledNow > Deadline())
                        throw new DriveException($"Gave up waiting for {what} while the next map loads.");
                    driver.Step(FramesPerGlance);
                    continue;
                }
                if (Time.UnscaledNow > Deadline())
                    throw new DriveException($"Gave up waiting for {what}; the team is at {Battle.CenterPosition}.");

                if (!Battle.GamePause)
                    act?.Invoke();
                driver.Step(FramesPerGlance);
            }
        }
        catch (DriveException)
        {
            // A finger left on the stick would make the next press a drag, and the team would not move again.
            LetGo();
            throw;
        }
    }

    /// <summary>True while a screen covers the map.</summary>
    private bool Dismiss()
    {
        if (Battle.GameOver)
            throw new DriveException("The team has fallen.");

        if (Aside is { } aside && aside.Shows())
        {
            var began = Time.UnscaledNow;
            LetGo();
            aside.Handle();
            _asideTime += Time.UnscaledNow - began;
            return true;
        }

        // These two ignore the back key.
        var wantsTap =
            Utils.UI.IsOpen(Const.Path.PrefabUI.UIDialogue) || Utils.UI.IsOpen(Const.Path.PrefabUI.UINewFuncUnlock);
        if (!wantsTap && !Battle.GamePause)
            return false;

        LetGo();
        driver.Wait(0.8f);
        // A reward that comes with a gate's words lies over them, and takes the taps until it is put away.
        var award = Utils.UI.IsOpen(Const.Path.PrefabUI.UIAward);
        if (wantsTap && !award)
            driver.Tap(Thumb);
        else if (Battle.GamePause || award)
            driver.Back();
        driver.Wait(0.3f);
        return true;
    }

    private void Steer(Vector2 direction)
    {
        if (!_steering)
        {
            InputFeed.MovePointer(Thumb);
            InputFeed.Press();
            driver.Step();
        }
        _steering = true;
        InputFeed.MovePointer(Thumb + direction.Normalized * StickReach);
    }

    private void LetGo()
    {
        if (_steering)
            InputFeed.Release();
        _steering = false;
        driver.Step();
    }
}
