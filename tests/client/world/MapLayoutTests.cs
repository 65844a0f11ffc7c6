using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.World;

public sealed class MapLayoutTests
{
    /// <summary>Finer, and with less clearance, than the team needs: a gap that is not found here is none.</summary>
    internal const float Stride = 0.25f;

    private const float NarrowClearance = 0.2f;

    /// <summary>How far from a cell of walkable water the middle of its bridge or stepping stone may lie.</summary>
    private const float CrossingReach = 1.3f;

    /// <summary>How close two points may stand: a camp's enemies rise a unit round it, and a tree or a chest is as wide.</summary>
    private const float PointRoom = 2;

    /// <summary>How far from the team's centre its heroes take on an enemy or work a resource.</summary>
    private const float TeamReach = 3;

    /// <summary>How far round the team's centre its heroes stand.</summary>
    private const float TeamSpread = 1;

    /// <summary>The first fight's field, the city's scene and the three chapters' maps.</summary>
    public static TheoryData<string> EveryScene => [.. SceneNames];

    private static readonly string[] SceneNames =
    [
        "NoviceBattle",
        "SceneMain",
        "Whisperwood",
        "AmberDunes",
        "Frostveil",
    ];

    /// <summary>The scenes with a guardian that comes back: all but the city's.</summary>
    public static TheoryData<string> ScenesWithGuardians => ["NoviceBattle", "Whisperwood", "AmberDunes", "Frostveil"];

    [Theory]
    [MemberData(nameof(EveryScene))]
    public void EachGateOpensExactlyThePointsThatTheServerPutsBehindIt(string sceneName)
    {
        using var scene = new ArtScene(sceneName);
        var (map, points) = (scene.Map, scene.Points);
        var teamClearance = map.Clearance;
        var passed = new HashSet<int>();
        var start = GameObject.FindWithTag("BornPoint")!.Transform.Position2D;

        foreach (var gate in points.OfType<MapUnLockPoint>().OrderBy(gate => gate.pointID).Append(null))
        {
            // What is open, the team reaches with its own girth; what is not, a thinner one cannot.
            var walked = Flood(map, start, teamClearance);
            var squeezed = Flood(map, start, NarrowClearance);
            Assert.All(
                points,
                point =>
                    Assert.True(
                        IsOpen(point.pointID) ? Reaches(walked, point) : !Reaches(squeezed, point),
                        IsOpen(point.pointID)
                            ? $"The team cannot reach {point.pointID} at {point.Position} once gate {gate?.pointID} is the next."
                            : $"{point.pointID} can be reached round gate {gate?.pointID}."
                    )
            );
            passed.Add(gate?.pointID ?? 0);
            gate?.linkObj!.RequireComponent<Collider2D>().Enabled = false;
        }

        bool IsOpen(int id) =>
            points.Find(point => point.pointID == Utils.Table.Load<DRWorldPoint>(id)!.ResourceGroup) switch
            {
                null => true,
                MapUnLockPoint gate => passed.Contains(gate.pointID),
                var boss => IsOpen(boss.pointID),
            };
    }

    /// <summary>
    /// Nothing stands on another point or on a wall or a prop, and a beacon's shelter, where nobody fights or works, lies
    /// out of the reach of every camp and resource: a team resting there neither wakes a camp nor sees a resource that it
    /// cannot work. A gate stands on its own bar, and a tunnel in the wall that it leads through.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryScene))]
    public void EachPointHasRoomOfItsOwnAndLeavesTheSheltersInPeace(string sceneName)
    {
        using var scene = new ArtScene(sceneName);
        var points = scene.Points;

        var crowded =
            from first in points
            from second in points
            where first.pointID < second.pointID && Vector2.Distance(first.Position, second.Position) < PointRoom
            select $"{first.pointID} and {second.pointID} stand together";

        var disturbed =
            from shelter in scene.Root.GetComponentsInChildren<MapSafeArea>(includeInactive: true)
            let radius = shelter.RequireComponent<CircleCollider2D>().Radius
            from point in points
            let reach = point switch
            {
                MapEnemyPoint camp => Watch(camp),
                MapResourcePoint => TeamReach,
                _ => float.NegativeInfinity,
            }
            where Vector2.Distance(point.Position, shelter.Transform.Position2D) < radius + reach
            select $"{point.pointID} reaches the shelter at {shelter.Transform.Position2D}";
        var buried =
            from point in points
            where point is not (MapUnLockPoint or MapTunnelPoint) && !scene.Map.IsWalkable(point.Position)
            select $"{point.pointID} stands on a wall or a prop";
        Assert.Empty(crowded.Concat(disturbed).Concat(buried));
    }

    /// <summary>
    /// A guardian comes back after a while, where it stood. Once it has been beaten, a team that comes from its region's
    /// beacon walks on to the way out without meeting it again.
    /// </summary>
    [Theory]
    [MemberData(nameof(ScenesWithGuardians))]
    public void AReturningGuardianStandsAsideFromTheWayOut(string sceneName)
    {
        using var scene = new ArtScene(sceneName);
        var (map, points) = (scene.Map, scene.Points);
        foreach (var gate in points.OfType<MapUnLockPoint>())
            gate.linkObj!.RequireComponent<Collider2D>().Enabled = false;
        var guardians = points
            .OfType<MapEnemyPoint>()
            .Where(camp => Utils.Table.Load<DRWorldPoint>(camp.pointID)!.ServerRefresh)
            .ToList();
        Assert.NotEmpty(guardians);

        foreach (var guardian in guardians)
        {
            var region = guardian.GetComponentInParent<MapChunk>()!.GameObject;
            var beacon = region.GetComponentInChildren<MapTeleportPoint>(includeInactive: true)!;
            var wayOut = points
                .OfType<MapTunnelPoint>()
                .MinBy(tunnel => Vector2.Distance(tunnel.Position, guardian.Position))!;
            var walked = Flood(
                map,
                beacon.Position,
                map.Clearance,
                spot => guardians.TrueForAll(other => Vector2.Distance(spot, other.Position) >= Meeting(other))
            );
            Assert.True(
                Reaches(walked, wayOut),
                $"From beacon {beacon.pointID} the way to {wayOut.pointID} passes guardian {guardian.pointID}."
            );
        }
    }

    /// <summary>
    /// The team comes into a scene within reach of its first beacon, unless that is lit from the start, so that its
    /// price's bubble stays up as the arrival's words and the tutorial's steps end, and the road through each region passes within reach of the region's beacon, on
    /// open ground: a team that walks on by the road sees the beacon's bubble rise and can light it. The team comes back
    /// to the last lit beacon, and one that it walked past unseen would send it back a region or a scene.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryScene))]
    public void TheTeamComesInAndWalksOnWithinReachOfEachBeacon(string sceneName)
    {
        using var scene = new ArtScene(sceneName);
        var terrain = scene.Root.GetComponentInChildren<TerrainMap>()!;
        var road = (
            from way in terrain.Grid.Roads
            from piece in way.Pieces()
            select piece.From + terrain.Transform.Position2D
        ).ToList();
        var walked = WalkedWithTheGatesLifted(scene);
        var beacons = scene.Points.OfType<MapTeleportPoint>().ToList();
        Assert.NotEmpty(road);

        var unseen =
            from beacon in beacons
            let nearest = road.MinBy(spot => Vector2.Distance(spot, beacon.Position))
            where
                Vector2.Distance(nearest, beacon.Position) >= beacon.radius
                || !walked.Exists(spot => Vector2.Distance(spot, beacon.Position) < beacon.radius)
            select $"{beacon.pointID} at {beacon.Position} is {Vector2.Distance(nearest, beacon.Position):0.#} from the road";
        var entry = EntryOf(sceneName);
        var first = beacons.MinBy(beacon => Vector2.Distance(beacon.Position, entry))!;
        var lit = Utils.Table.Load<DRWorldPoint>(first.pointID)!.Consumption.Count == 0;
        var arrival =
            lit || Vector2.Distance(first.Position, entry) < first.radius
                ? []
                : new[]
                {
                    $"The team comes in at {entry}, {Vector2.Distance(first.Position, entry):0.#} from {first.pointID}",
                };
        Assert.Empty(unseen.Concat(arrival));
    }

    /// <summary>
    /// Wherever the team comes into a scene, by a gate from another, a tunnel within it, its birth or the first
    /// fight's spawn, it stands on open ground clear of every figure: a landing on a beacon's middle or a captive's
    /// cage would hide the leader inside it, only a sword showing.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryScene))]
    public void TheTeamComesIntoAScene_OnOpenGround_ClearOfEveryFigure(string sceneName)
    {
        using var scene = new ArtScene(sceneName);
        var arrivals = Arrivals(scene, sceneName);
        Assert.True(arrivals.Count >= 2, $"{sceneName} has no arrivals but {arrivals.Count}");

        var figures = scene.Points.Where(point => point is not (MapTunnelPoint or MapDialoguePoint)).ToList();
        var faults =
            from arrival in arrivals
            let spot = arrival.Spot
            let inside = figures.Where(point => Vector2.Distance(point.Position, spot) < MapTeleportPoint.StandOff)
            from fault in inside
                .Select(point =>
                    $"By {arrival.By} the team lands at {spot}, inside {point.pointID} at {point.Position}"
                )
                .Concat(
                    scene.Map.HasRoomAt(spot) ? [] : [$"By {arrival.By} the team lands at {spot}, on no open ground"]
                )
            select fault;
        Assert.Equal("", string.Join("\n", faults));
    }

    /// <summary>Where the team comes into a scene: by a gate from another, a tunnel within it, its birth or the first fight's spawn.</summary>
    private static List<(string By, Vector2 Spot)> Arrivals(ArtScene scene, string sceneName) =>
        (
            from name in SceneNames
            from tunnel in Resources
                .Load<GameObject>($"Scenes/ArtScenes/{name}")!
                .GetComponentsInChildren<MapTunnelPoint>(includeInactive: true)
            where tunnel.ToScene == sceneName
            select (By: $"the gate {tunnel.pointID} from {name}", Spot: tunnel.TransPos)
        )
            .Concat(
                from tunnel in scene.Points.OfType<MapTunnelPoint>()
                where tunnel.TargetPos != null
                select ($"the tunnel {tunnel.pointID}", tunnel.TargetPos!.Position2D)
            )
            .Append(("the birth", GameObject.FindWithTag("BornPoint")!.Transform.Position2D))
            .Concat(
                from spawn in scene.Root.GetComponentsInChildren<Transform>(includeInactive: true)
                where spawn.GameObject.Name == "NoviceSpawn"
                select ("the first fight's spawn", spawn.Position2D)
            )
            .ToList();

    /// <summary>
    /// Where the team stands as it comes into a scene or back to a beacon, no hero's face is behind what hangs across
    /// the way: a string of pennants sorted by its poles' feet covers the faces of the heroes standing just behind
    /// them, as Rowan's and Nia's were by the city's beacon when the team came in from the Old Road.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryScene))]
    public void NothingHungAcrossTheWayHidesAFaceWhereTheTeamStands(string sceneName)
    {
        using var scene = new ArtScene(sceneName);
        var standing = Arrivals(scene, sceneName)
            .Concat(
                from beacon in scene.Points.OfType<MapTeleportPoint>()
                select (By: $"the beacon {beacon.pointID}", Spot: beacon.Landing)
            )
            .ToList();
        var hung = (
            from prop in scene.Root.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)
            where prop.GameObject.Name == "Bunting" && prop.LocalBounds is { IsEmpty: false }
            let at = prop.Transform.Position2D
            let scale = prop.Transform.WorldScale
            let drawn = prop.LocalBounds!.Value
            let bounds = Rect.FromMinMax(
                at + new Vector2(drawn.XMin * scale.X, drawn.YMin * scale.Y),
                at + new Vector2(drawn.XMax * scale.X, drawn.YMax * scale.Y)
            )
            // What hangs from the poles: the upper half of the picture. A hero is drawn behind it whose feet stand
            // further back than where the prop sorts.
            select (
                At: at,
                Sorts: at.Y + prop.SortingOffset,
                Hanging: Rect.FromMinMax(new(bounds.XMin, bounds.Center.Y), bounds.Max)
            )
        ).ToList();
        var around = (
            from x in Enumerable.Range(-4, 9)
            from y in Enumerable.Range(-4, 9)
            let offset = new Vector2(x, y) * (TeamSpread / 4)
            where offset.Magnitude <= TeamSpread
            select offset
        ).ToList();

        var faults =
            from stand in standing
            from prop in hung
            let hidden = around
                .Select(offset => stand.Spot + offset)
                .Where(feet => feet.Y > prop.Sorts)
                .Where(feet => new Rect(ViewFraming.Head.Min + feet, ViewFraming.Head.Size).Overlaps(prop.Hanging))
                .ToList()
            where hidden.Count > 0
            select $"By {stand.By} the team stands at {stand.Spot}, a face at {hidden[0]} behind the bunting at {prop.At}";
        Assert.Equal("", string.Join("\n", faults));
    }

    /// <summary>Where the team comes into a scene from another: the southernmost of its birth and its arrivals.</summary>
    private static Vector2 EntryOf(string sceneName)
    {
        var born = GameObject.FindWithTag("BornPoint")!.Transform.Position2D;
        var arrivals =
            from name in SceneNames
            from tunnel in Resources
                .Load<GameObject>($"Scenes/ArtScenes/{name}")!
                .GetComponentsInChildren<MapTunnelPoint>(includeInactive: true)
            where tunnel.ToScene == sceneName
            select tunnel.TransPos;
        return arrivals.Append(born).MinBy(spot => spot.Y);
    }

    /// <summary>
    /// What a player must reach or read, a captive, a merchant, a chest, a gate's or a beacon's price, a resource or
    /// some words, can be brought between the columns of buttons down the screen's sides: the camera is on the team,
    /// and from some ground within the point's reach it shows the point in the clear middle of the screen.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryScene))]
    public void EveryPointThatThePlayerUsesCanBeSeenClearOfTheSideButtons(string sceneName)
    {
        using var scene = new ArtScene(sceneName);
        Assert.Empty(UnderTheColumns(scene));
    }

    /// <summary>A chest set into the wood beside the road is reached only from the side, where a column covers it.</summary>
    [Fact]
    public void APointThatTheTeamReachesOnlyFromTheSideIsNamed()
    {
        using var scene = new ArtScene("NoviceBattle");
        var chest = scene.Points.OfType<MapTreasureChestPoint>().First(point => point.pointID == 700001);
        chest.Transform.Position2D = new Vector2(10.5f, 15.5f);
        chest.radius = 3;

        Assert.Contains("700001 at (10.5, 15.5) is 2", Assert.Single(UnderTheColumns(scene)));
    }

    /// <summary>
    /// Wherever the team stands as a point's bubble rises, the camera, leaning towards the point, shows the whole of what
    /// the player looks for there: the cage, the chest, the beacon or the gate's lock, the bubble and the bubble's hand,
    /// clear of the columns, the header, the goal strip and the resting stick, on the shortest screen. So does it show a
    /// camp's enemy standing at its point wherever the enemy sees the team.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryScene))]
    public void WhatTheTeamComesToStandsWhollyInTheClearWhereverItsBubbleRises(string sceneName)
    {
        using var scene = new ArtScene(sceneName);
        var walked = WalkedWithTheGatesLifted(scene);
        var (view, height) = (ViewFraming.UsualView, (float)Screen.MinHeight);
        var hidden =
            from point in scene.Points
            where point is not (MapTunnelPoint or MapDialoguePoint)
            let regard = ViewFraming.Regard(ViewFraming.KindOf(point), point.Position)
            let reach = point is MapEnemyPoint camp ? Sight(camp) : point.radius
            let covered = walked
                .Where(spot => Vector2.Distance(spot, point.Position) < reach)
                .Where(spot => !ViewFraming.Shows(ViewFraming.Look(spot, regard, view, height), regard, view, height))
                .ToList()
            where covered.Count > 0
            select $"{point.pointID} at {point.Position} is partly hidden with the team at {covered[0]}";
        Assert.True(!hidden.Any(), string.Join("\n", hidden));
    }

    /// <summary>The points that the team can come to only with the point under a column, each with where it stands.</summary>
    private static IEnumerable<string> UnderTheColumns(ArtScene scene)
    {
        var walked = WalkedWithTheGatesLifted(scene);
        return from point in scene.Points
            where point is not (MapEnemyPoint or MapTunnelPoint)
            let near = walked.Where(spot => Vector2.Distance(spot, point.Position) < point.radius).ToList()
            where
                near.Count > 0
                && !near.Exists(spot => ViewFraming.InSight(spot, ViewFraming.KindOf(point), point.Position))
            let closest = near.MinBy(spot => MathF.Abs(spot.X - point.Position.X))
            select $"{point.pointID} at {point.Position} is {MathF.Abs(closest.X - point.Position.X):0.#} units across "
                + $"from the nearest place of the team, under the side buttons";
    }

    /// <summary>The ground that the team walks from where it is born, with every gate lifted.</summary>
    private static List<Vector2> WalkedWithTheGatesLifted(ArtScene scene)
    {
        foreach (var gate in scene.Points.OfType<MapUnLockPoint>())
            gate.linkObj!.RequireComponent<Collider2D>().Enabled = false;
        var start = GameObject.FindWithTag("BornPoint")!.Transform.Position2D;
        return Flood(scene.Map, start, scene.Map.Clearance);
    }

    /// <summary>How far from its point a camp's enemies, standing at it, see a hero.</summary>
    private static float Sight(MapEnemyPoint camp) => Utils.Table.Load<DRWorldPoint>(camp.pointID)!.EnemyRange;

    /// <summary>How far from its point a camp's enemies, as they stray, see a hero.</summary>
    private static float Watch(MapEnemyPoint camp) =>
        Utils.Table.Load<DRWorldPoint>(camp.pointID)!.EnemyRange + camp.PatrolRadius;

    /// <summary>How near a team's centre, with its heroes a unit round it, may come to a camp before a fight starts.</summary>
    private static float Meeting(MapEnemyPoint camp) =>
        MathF.Max(Utils.Table.Load<DRWorldPoint>(camp.pointID)!.EnemyRange, TeamReach) + camp.PatrolRadius + TeamSpread;

    /// <summary>Water is walked on only at a ford or a bridge: each such cell lies under a picture of one.</summary>
    [Theory]
    [MemberData(nameof(EveryScene))]
    public void EveryCrossingOfWaterIsDrawn(string sceneName)
    {
        using var scene = new ArtScene(sceneName);
        var terrain = scene.Root.GetComponentInChildren<TerrainMap>()!;
        var crossings = scene
            .Root.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)
            .Where(picture => picture.SortingLayer == SortingLayers.Ground)
            .Select(picture => picture.Transform.Position2D)
            .ToList();
        var grid = terrain.Grid;
        for (var y = 0; y < grid.Rows; y++)
        for (var x = 0; x < grid.Columns; x++)
        {
            if (grid[x, y] is not { Terrain.Blocks: true, Prop.Opens: true })
                continue;
            var cell = grid.CenterOf(x, y) + terrain.Transform.Position2D;
            Assert.True(
                crossings.Exists(picture => Vector2.Distance(picture, cell) < CrossingReach),
                $"The water at {cell} is walked on with nothing to walk on."
            );
        }
    }

    private static float Reach(MapBasePoint point) => point is MapTunnelPoint or MapDialoguePoint ? point.radius : 1f;

    private static bool Reaches(List<Vector2> ground, MapBasePoint point) =>
        ground.Any(spot => Vector2.Distance(spot, point.Position) < Reach(point));

    /// <summary>The ground that a body with the clearance's room walks from the start, a stride at a time.</summary>
    internal static List<Vector2> Flood(
        NavigationMap map,
        Vector2 start,
        float clearance,
        Func<Vector2, bool>? allowed = null
    )
    {
        map.Clearance = clearance;
        map.Rebuild();
        var seen = new HashSet<Vector2>
        {
            new(MathF.Round(start.X / Stride) * Stride, MathF.Round(start.Y / Stride) * Stride),
        };
        var reached = seen.ToList();
        for (var index = 0; index < reached.Count; index++)
        {
            foreach (var way in (Vector2[])[Vector2.Up, Vector2.Down, Vector2.Left, Vector2.Right])
            {
                var next = reached[index] + way * Stride;
                if (seen.Add(next) && map.HasRoomAt(next) && (allowed?.Invoke(next) ?? true))
                    reached.Add(next);
            }
        }
        return reached;
    }

    /// <summary>A map's art scene, placed in a game of its own once that has reached its menu, with its ground and points.</summary>
    private sealed class ArtScene : IDisposable
    {
        private readonly Driver _game = Driver.Launch();

        public ArtScene(string name)
        {
            try
            {
                _game.ReachMenu();
                Root = EngineObject.Instantiate(Resources.Load<GameObject>($"Scenes/ArtScenes/{name}")!);
                Map = Root.GetComponentInChildren<NavigationMap>()!;
                Points = Root.GetComponentsInChildren<MapBasePoint>(includeInactive: true);
            }
            catch
            {
                _game.Dispose();
                throw;
            }
        }

        public GameObject Root { get; }
        public NavigationMap Map { get; }
        public List<MapBasePoint> Points { get; }

        public void Dispose() => _game.Dispose();
    }
}
