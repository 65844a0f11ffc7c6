using Lanternmarch.Dev;
using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.World;

using Battle = Lanternmarch.Client.Battle;

/// <summary>The team that stops at a cage, a chest or a beacon stands beside it, where the player sees both.</summary>
public sealed class StandingRoomTests
{
    private const int FirstCamp = 600001;
    private const int WrenCage = 300001;
    private const int FirstChest = 700001;
    private const int FirstBeacon = 100001;

    // Game seconds that the heroes take to walk to the centre and gather round it.
    private const float Settle = 4;

    // Frames that every hero stands still for before the team counts as gathered.
    private const int StillFrames = 30;

    /// <summary>
    /// A new player steers the team onto Wren's cage, Rowan alone, after her rescue onto the chest up the road, and then
    /// onto the first beacon, before and after lighting it: the heroes stop beside each, every face clear of the cage,
    /// the chest or the beacon's pillar, where the leader stood on the centre over it and a follower that came to rest
    /// within reach of the centre stayed over it.
    /// </summary>
    [Fact]
    public void Heroes_stop_beside_a_cage_a_chest_and_a_beacon_not_over_them()
    {
        using var game = Driver.Launch(new());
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
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Puts the team's centre on the point and names each hero whose face it covers, or that covers it, once they stand.
    private static List<string> Over(Driver game, int pointId)
    {
        var point = Explorer.Point(pointId);
        var place = point is MapTreasureChestPoint chest ? chest.ChestPlace : point.Position;
        Battle.Instance.SetVirtualTargetPos(place);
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
        var figure = ViewFraming.Figure(ViewFraming.KindOf(point), place);
        return
        [
            .. from hero in Battle.Instance.HeroTeams
            let head = new Rect(hero.Transform.Position2D + ViewFraming.Head.Min, ViewFraming.Head.Size)
            where head.Grown(-0.01f).Overlaps(figure)
            select $"{hero.GameObject.Name}'s face at {head.Min}-{head.Max} stands over point {pointId} at {figure.Min}-{figure.Max}.",
        ];

        static List<Vector2> Feet() => [.. Battle.Instance.HeroTeams.Select(hero => hero.Transform.Position2D)];
    }
}
