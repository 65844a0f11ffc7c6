namespace Lanternmarch.Client;

// The cages, chests and beacons near the team, which its heroes stand beside rather than over.
public partial class Battle
{
    // Frames between two searches for them, which stay put meanwhile.
    private const int StandingRoomSearchFrames = 15;

    // How far from the team's centre a cage or chest is looked for: as far as a hero stands from it, and some.
    private const float StandingRoomReach = 6;

    private readonly List<Rect> _pointsToStandBeside = [];
    private int _framesToStandingRoomSearch;

    /// <summary>Whether a hero with its feet at <paramref name="feet"/> stands over a cage or a chest.</summary>
    public bool StandsOverPoint(Vector2 feet) => StandingRoom.Over(feet, _pointsToStandBeside);

    /// <summary>
    /// The nearest place to <paramref name="feet"/> where <paramref name="actor"/> stands beside every cage and chest, not
    /// over one, and leaves the team's heads and the goal's point in the clear.
    /// </summary>
    public Vector2 BesidePoints(TeamActor actor, Vector2 feet) =>
        StandingRoom.Beside(
            feet,
            _pointsToStandBeside,
            place => MayCarry(feet, place) && StandsInViewOfTheGoal(actor, place)
        );

    /// <summary>
    /// Where <paramref name="actor"/> stands, chosen round the centre at <paramref name="around"/>: there, or nearer the
    /// centre where the team's heads would otherwise spread too wide to show with the goal's point, and beside every cage
    /// and chest.
    /// </summary>
    public Vector2 StandingPlace(TeamActor actor, Vector2 around)
    {
        var centre = CenterPosition;
        foreach (var share in (ReadOnlySpan<float>)[1, 0.5f, 0])
        {
            var place = BesidePoints(actor, centre + (around - centre) * share);
            if (StandsInViewOfTheGoal(actor, place))
                return place;
        }
        return BesidePoints(actor, around);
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
    }
}
