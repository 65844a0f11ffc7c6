namespace Lanternmarch.Client;

// The cages, chests, beacons and shut gates near the team, and the lamp posts and bushes, which its heroes stand beside
// rather than over, and the castles of the city's gates, which they stand in front of.
public partial class Battle
{
    // Frames between two searches for them, which stay put meanwhile.
    private const int StandingRoomSearchFrames = 15;

    // How far from the team's centre a cage or chest is looked for: as far as a hero stands from it, and some.
    private const float StandingRoomReach = 6;

    // What blocks the way round a place that a hero would step to; kept, since the leader asks every frame.
    private static readonly Collider2D[] NearBody = new Collider2D[8];

    private readonly List<Rect> _pointsToStandBeside = [];
    private int _framesToStandingRoomSearch;

    /// <summary>Whether a hero with its feet at <paramref name="feet"/> stands over a point or a prop that it keeps clear of.</summary>
    public bool StandsOverPoint(Vector2 feet) => StandingRoom.Over(feet, _pointsToStandBeside);

    /// <summary>
    /// The nearest place to <paramref name="feet"/> where <paramref name="actor"/> stands beside every cage, chest,
    /// beacon, shut gate, lamp post and bush, not over one, with room for its body between the walls and the trees,
    /// and that leaves the team's heads and the goal's point in the clear; where none does, the nearest such place that
    /// loses some of the goal's point, which still shows the point beside it whole. With
    /// <paramref name="clearOfTeammates"/>, also where no teammate's body stands. From ground, a place across no wall;
    /// from off the ground, as a centre pressed into the rock that a gate's walls stand in, any place with room.
    /// </summary>
    public Vector2 BesidePoints(TeamActor actor, Vector2 feet, bool clearOfTeammates = false)
    {
        var onGround = MapPointIsValid(feet);
        return StandingRoom.Beside(
            feet,
            _pointsToStandBeside,
            place =>
                (onGround ? MayCarry(feet, place) : MapPointIsValid(place))
                && HasRoom(place)
                && !(clearOfTeammates && HeldByTeammate(actor, place)),
            place => StandsInViewOfTheGoal(actor, place)
        );
    }

    // Whether another of the team stands so near the place that the actor's body would not fit there beside its.
    private bool HeldByTeammate(TeamActor actor, Vector2 place)
    {
        foreach (var hero in HeroTeams)
            if (hero != actor && Vector2.Distance(hero.LPosition, place) < 2 * TeamActor.WalkingRadius)
                return true;
        return false;
    }

    // Whether the actor's body fits at the place: no wall, tree or rock within its reach, where it would be held short of
    // the place and stand over the point after all, as behind a chest under a bank.
    private static bool HasRoom(Vector2 place)
    {
        var count = Physics2D.OverlapCircle(place, TeamActor.WalkingRadius, NearBody, Const.Layer.BlockLayerMask);
        foreach (var collider in NearBody.AsSpan(0, count))
            if (!collider.IsTrigger)
                return false;
        return true;
    }

    /// <summary>
    /// Where <paramref name="actor"/> stands, chosen round the leader's spot at <paramref name="around"/>: there, or
    /// nearer the spot where the team's heads would otherwise spread too wide to show with the goal's point, and beside
    /// every cage and chest. The spot is the centre, or the place beside the point that stands there; a place that
    /// finds no room beside a point, as one in the rock behind a gate's walls, is left for the spot.
    /// </summary>
    public Vector2 StandingPlace(TeamActor actor, Vector2 around)
    {
        var spot = BesidePoints(actor, CenterPosition);
        foreach (var share in (ReadOnlySpan<float>)[1, 0.5f, 0])
        {
            var place = BesidePoints(actor, spot + (around - spot) * share);
            if (!StandsOverPoint(place) && StandsInViewOfTheGoal(actor, place))
                return place;
        }
        var beside = BesidePoints(actor, around);
        return StandsOverPoint(beside) ? spot : beside;
    }

    private void FindPointsToStandBeside()
    {
        if (--_framesToStandingRoomSearch > 0)
            return;
        _framesToStandingRoomSearch = StandingRoomSearchFrames;
        _pointsToStandBeside.Clear();
        var centre = CenterPosition;
        _pointsToStandBeside.AddRange(
            AllMapChunk
                .SelectMany(chunk => chunk.MapPoints)
                .Where(point =>
                    point != null
                    && point.GameObject.ActiveInHierarchy
                    && Vector2.Distance(point.Position, centre) <= StandingRoomReach
                    && point switch
                    {
                        MapHeroPoint cage => !cage.IsUnLock,
                        MapTreasureChestPoint chest => chest.curAmount > 0,
                        // A beacon's pillar stands whether it is lit or not, and a hero on its base hides it.
                        MapTeleportPoint => true,
                        // The lock hangs on a shut gate's bar, where a hero in front of the bar hides it.
                        MapUnLockPoint gate => !gate.IsUnLock,
                        _ => false,
                    }
                )
                .Select(point =>
                    ViewFraming.Figure(
                        ViewFraming.KindOf(point),
                        point is MapTreasureChestPoint chest ? chest.ChestPlace : point.Position
                    )
                )
        );
        // A city's gate is a castle across the way, and a hero behind its front wall is drawn through it.
        _pointsToStandBeside.AddRange(
            AllMapChunk
                .SelectMany(chunk => chunk.MapPoints)
                .OfType<MapTunnelPoint>()
                .Where(gate =>
                    gate.GameObject.ActiveInHierarchy && Vector2.Distance(gate.Position, centre) <= StandingRoomReach
                )
                .Select(gate => gate.Walls)
                .OfType<Rect>()
                .Select(StandingRoom.Behind)
        );
        TerrainMap.Under(centre)?.KeptClear(centre, StandingRoomReach, _pointsToStandBeside);
    }
}
