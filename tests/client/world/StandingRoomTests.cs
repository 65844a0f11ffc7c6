using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.World;

using Battle = Lanternmarch.Client.Battle;
using PointType = Lanternmarch.Client.InteractiveObject.PointType;

/// <summary>The team that stops at a cage, a chest, a beacon or a shut gate stands beside it, where the player sees both.</summary>
public sealed class StandingRoomTests
{
    private const int FirstCamp = 600001;
    private const int WrenCage = 300001;
    private const int FirstChest = 700001;
    private const int FirstBeacon = 100001;
    private const int FirstGate = 200101;
    private const int MillBridgeBeacon = 100003;
    private const int MaribelCage = 300002;
    private const int CampByTheHiddenChest = 600005;
    private const int HiddenChest = 700002;
    private const int CastleGate = 500001;
    private const int NorthGate = 500002;

    private static readonly string[] LampPost = ["LanternPost"];
    private static readonly string[] Bushes = ["BerryBush", "RoseBush"];
    private static readonly Vector2 LampPostByTheCamp = new(-0.5f, 12.5f);
    private static readonly Vector2 BushByTheCage = new(-3.5f, 14.5f);

    // What of a hero shows, from its feet up to the top of its face, as wide as the face.
    private static readonly Rect HeroFigure = Rect.FromMinMax(new(ViewFraming.Head.XMin, 0), ViewFraming.Head.Max);

    // Game seconds that the heroes take to walk to the centre and gather round it.
    private const float Settle = 4;

    // How near the gate's foot the leader stands, and the others round him, seven heroes in front of a gate whose posts
    // leave a lane one body wide.
    private const float LeaderAtTheGate = 1;
    private const float RoundTheLeader = 4.5f;

    // How far a hero's feet may stand behind the front of a wall, or its face over a point's edge, and touch it.
    private const float Touching = 0.01f;

    // Frames that every hero stands still for before the team counts as gathered.
    private const int StillFrames = 30;

    /// <summary>
    /// A new player steers the team onto Wren's cage, Rowan alone, after her rescue onto the chest up the road, and then
    /// onto the first beacon, before and after lighting it: the heroes stop beside each, every face clear of the cage,
    /// the chest or the beacon's pillar, where the leader stood on the centre over it and a follower that came to rest
    /// within reach of the centre stayed over it. Then onto the first gate while it is shut, where the leader stood in
    /// front of its lock, and with Maribel in the team onto the hidden chest west of the Mill Bridge road. Where the
    /// heroes come to stand goes by chance: at the second seed a hero held up over the hidden chest steps to a side of it
    /// that no teammate holds, where it pushed the teammate that held the nearest side onto the chest.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Heroes_stop_beside_a_cage_a_chest_a_beacon_and_a_gate_not_over_them(int seed)
    {
        using var game = Driver.Launch(new() { Seed = seed });
        game.EnterWorld();
        new Script(nameof(StandingRoomTests), [$"clear {FirstCamp}"]).Run(game, TextWriter.Null);
        var faults = Over(game, WrenCage);
        new Script(nameof(StandingRoomTests), [$"use {WrenCage}", "rest 3"]).Run(game, TextWriter.Null);
        Assert.True(Battle.Instance.HeroTeams.Count > 1, "Wren has not joined the team.");
        faults.AddRange(Over(game, FirstChest));
        faults.AddRange(Over(game, FirstBeacon));
        new Script(nameof(StandingRoomTests), [$"use {FirstBeacon}", "rest 3"]).Run(game, TextWriter.Null);
        Assert.True(Explorer.Point(FirstBeacon).IsUnLock, "The first beacon is not lit.");
        faults.AddRange(Over(game, FirstBeacon));
        faults.AddRange(Over(game, FirstGate));
        new Script(
            nameof(StandingRoomTests),
            [
                $"use {FirstGate}",
                "rest 5",
                $"use {MillBridgeBeacon}",
                "rest 3",
                $"use {MaribelCage}",
                "rest 3",
                $"clear {CampByTheHiddenChest}",
            ]
        ).Run(game, TextWriter.Null);
        Assert.True(Battle.Instance.HeroTeams.Count > 2, "Maribel has not joined the team.");
        faults.AddRange(Over(game, HiddenChest));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// With Wren in the team the player comes down the road past the first beacon and steers onto its far side, under
    /// the bank: Wren, held up on the beacon's base by the bank's wall on her way round, steps off it to the pillar's
    /// side, where she stood on the base behind the pillar until the team moved on.
    /// </summary>
    [Fact]
    public void A_hero_held_up_on_a_beacon_steps_off_it()
    {
        using var game = Driver.Launch(new());
        game.EnterWorld();
        new Script(nameof(StandingRoomTests), OldRoad.ToKingsCommon[..7]).Run(game, TextWriter.Null);
        Assert.True(Battle.Instance.HeroTeams.Count > 1, "Wren has not joined the team.");
        var beacon = Explorer.Point(FirstBeacon).Position;
        Battle.Instance.SetVirtualTargetPos(beacon + new Vector2(1.2f, 0.8f));
        game.Wait(Settle);
        var faults = Over(
            game,
            $"point {FirstBeacon}",
            ViewFraming.Figure(PointType.Teleport, beacon),
            beacon + new Vector2(-1.1f, 0.5f)
        );
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// After the first fight the player steers Rowan onto the lamp post by the camp, and with Wren onto the bush beside
    /// her cage: each hero stops clear of the post and the bush, where Rowan stood against the post with his sword over
    /// it, though the way goes past both as before.
    /// </summary>
    [Fact]
    public void Heroes_stop_clear_of_a_lamp_post_and_a_bush()
    {
        using var game = Driver.Launch(new());
        game.EnterWorld();
        new Script(nameof(StandingRoomTests), [$"clear {FirstCamp}"]).Run(game, TextWriter.Null);
        var faults = Over(game, "the lamp post", Prop(LampPost, LampPostByTheCamp));
        new Script(nameof(StandingRoomTests), [$"use {WrenCage}", "rest 3"]).Run(game, TextWriter.Null);
        Assert.True(Battle.Instance.HeroTeams.Count > 1, "Wren has not joined the team.");
        faults.AddRange(Over(game, "the bush", Prop(Bushes, BushByTheCage)));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The player steers the team into a city's gate, the castle before Emberhaven at the end of the Old Road and the
    /// city's north gate: every hero rests in front of the castle, where the leader walked on through its front wall to
    /// the centre and a follower with him, and the castle, drawn over them, faded to glass. The leader stands at the
    /// gate and the others round him, where at the north gate, between the posts of the bunting, the followers that came
    /// first filled the lane and held him three units and more behind them, and some, nudged to and fro against the wall,
    /// never stood.
    /// </summary>
    [Theory]
    [InlineData("NoviceBattle", CastleGate, 89)]
    [InlineData("SceneMain", NorthGate, 9)]
    public void Heroes_stop_in_front_of_a_city_gate_not_behind_its_walls(string scene, int gateId, float arrival)
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        ClientEntry.Global.GM_OpenMapPoint();
        MapTunnelPoint.TransToPos = new Vector2(0, arrival);
        Utils.Game.ChangeSceneMap(scene);
        game.Until(
            () => !StandaloneGame.Instance.isLoading && Battle.Instance.CurStayChunk?.Table?.Scene == scene,
            $"the team in {scene}"
        );
        var gate = Explorer.Point(gateId);
        var castle = gate.ArtModel!.GetComponentsInChildren<SpriteRenderer>()
            .Select(renderer => renderer.LocalBounds!.Value.Around(renderer.Transform.LocalToWorld))
            .Aggregate((all, one) => all.Union(one));
        var faults = new List<string>();
        foreach (var into in (ReadOnlySpan<float>)[0.5f, 1.2f])
        {
            Battle.Instance.SetVirtualTargetPos(gate.Position + new Vector2(0, into));
            Gathered(game);
            faults.AddRange(
                from hero in Battle.Instance.HeroTeams
                let feet = hero.Transform.Position2D
                let shown = new Rect(feet + HeroFigure.Min, HeroFigure.Size)
                where
                    feet.Y > gate.Position.Y + Touching
                    && feet.Y < castle.YMax
                    && shown.XMax > castle.XMin
                    && shown.XMin < castle.XMax
                select $"{hero.GameObject.Name} at {feet} stands behind the walls at {castle.Min}-{castle.Max}, the centre {into} into the gate."
            );
            var leader = Battle.Instance.HeroTeams[0].Transform.Position2D;
            if (Vector2.Distance(leader, gate.Position) > LeaderAtTheGate)
                faults.Add(
                    $"The leader at {leader} stands far from the gate at {gate.Position}, the centre {into} into it."
                );
            faults.AddRange(
                from hero in Battle.Instance.HeroTeams
                let feet = hero.Transform.Position2D
                where Vector2.Distance(feet, leader) > RoundTheLeader
                select $"{hero.GameObject.Name} at {feet} stands far from the leader at {leader}, the centre {into} into the gate."
            );
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// A hero over a cage steps to the nearest place beside it that keeps the goal's point in view; where none does, to
    /// the nearest place beside it all the same, where it stayed over the cage and hid it; and only where it may stand
    /// nowhere beside it does it stay.
    /// </summary>
    [Theory]
    [InlineData("everywhere", "everywhere", 0, -1.65f)]
    [InlineData("everywhere", "east", 1.3f, -0.5f)]
    [InlineData("everywhere", "nowhere", 0, -1.65f)]
    [InlineData("nowhere", "everywhere", 0, -0.5f)]
    public void A_hero_over_a_cage_steps_beside_it_in_view_of_the_goal_if_it_can(
        string mayStand,
        string inView,
        float x,
        float y
    )
    {
        var cage = ViewFraming.Figure(PointType.Hero, Vector2.Zero);
        Func<Vector2, bool> Where(string where) =>
            where switch
            {
                "everywhere" => _ => true,
                "east" => place => place.X > 1,
                _ => _ => false,
            };
        var place = StandingRoom.Beside(new(0, -0.5f), [cage], Where(mayStand), Where(inView));
        Assert.Equal(new Vector2(x, y), place, (a, b) => Vector2.Distance(a, b) < 0.001f);
    }

    private static List<string> Over(Driver game, int pointId)
    {
        var point = Explorer.Point(pointId);
        var place = point is MapTreasureChestPoint chest ? chest.ChestPlace : point.Position;
        return Over(game, $"point {pointId}", ViewFraming.Figure(ViewFraming.KindOf(point), place), place);
    }

    // Puts the team's centre on the thing's foot, or on the given place, and names each hero that covers it, or that it
    // covers, from the feet to the top of the face, once they stand.
    private static List<string> Over(Driver game, string what, Rect figure, Vector2? place = null)
    {
        Battle.Instance.SetVirtualTargetPos(place ?? new(figure.Center.X, figure.YMin));
        Gathered(game);
        return
        [
            .. from hero in Battle.Instance.HeroTeams
            let shown = new Rect(hero.Transform.Position2D + HeroFigure.Min, HeroFigure.Size)
            where shown.Grown(-Touching).Overlaps(figure)
            select $"{hero.GameObject.Name} at {shown.Min}-{shown.Max} stands over {what} at {figure.Min}-{figure.Max}.",
        ];
    }

    // Waits while the heroes walk to the centre and until every one has stood still for a while.
    private static void Gathered(Driver game)
    {
        game.Wait(Settle);
        // A hero that came from afar, or found its place taken, may still be on its way.
        var (still, last) = (0, Feet());
        game.Until(
            () =>
            {
                var now = Feet();
                still = now.SequenceEqual(last) ? still + 1 : 0;
                last = now;
                return still >= StillFrames;
            },
            "the team to stand"
        );

        static List<Vector2> Feet() => [.. Battle.Instance.HeroTeams.Select(hero => hero.Transform.Position2D)];
    }

    // The picture of the map's prop of one of the names whose foot stands nearest the place, as it is drawn.
    private static Rect Prop(string[] names, Vector2 near) =>
        (
            from map in Scenes.FindAll<TerrainMap>()
            from prop in map.Transform.Find("Props")!.Children
            where names.Contains(prop.Name)
            let renderer = prop.GameObject.GetComponent<SpriteRenderer>()!
            let picture = renderer.LocalBounds!.Value.Around(prop.LocalToWorld)
            orderby Vector2.Distance(prop.Position2D, near)
            select picture
        ).First();
}
