using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.World;

using Battle = Lanternmarch.Client.Battle;

/// <summary>
/// Nowhere on the world map does a held key leave the team standing: pressed into the notch between two props that
/// stand closer than the team is wide, or between a prop and a wall, it goes round them.
/// </summary>
public sealed class PocketTests
{
    /// <summary>How long each key is held.</summary>
    private const float Hold = 1f;

    /// <summary>How far the team must come in that time, an eighth of what it walks in the open.</summary>
    private const float LeastWay = 0.4f;

    /// <summary>Spots round each prop, where the team touches its rim.</summary>
    private const int RoundProp = 16;

    /// <summary>How near straight at a prop, or at the middle of a pair, a key points that presses the team into it.</summary>
    private const float Into = 0.6f;

    private static readonly Key[][] Keys =
    [
        [Key.D],
        [Key.W, Key.D],
        [Key.W],
        [Key.W, Key.A],
        [Key.A],
        [Key.S, Key.A],
        [Key.S],
        [Key.S, Key.D],
    ];

    private static readonly Collider2D[] Touching = new Collider2D[8];

    public static TheoryData<string> EveryScene =>
        ["NoviceBattle", "SceneMain", "Whisperwood", "AmberDunes", "Frostveil"];

    /// <summary>
    /// Every notch that the team reaches from where it comes into the scene, with each key that presses it in: where
    /// the team touches two props at once, or a prop and a wall.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryScene))]
    public void A_key_pressed_into_any_notch_of_the_map_moves_the_team(string sceneName)
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWithEveryPointOpen(sceneName);
        var battle = Battle.Instance;
        var body = battle.virturalTarget.box.Radius;
        var map = Scenes.FindAll<NavigationMap>().First(map => map.Area.Contains(battle.CenterPosition));
        var clearance = map.Clearance;
        var reached = MapLayoutTests.Flood(map, battle.CenterPosition, body).ToHashSet();
        map.Clearance = clearance;
        map.Rebuild();

        var props = Scenes
            .FindAll<CircleCollider2D>()
            .Where(prop => prop.IsActiveAndEnabled && !prop.IsTrigger)
            .Where(prop => prop.GameObject.Layer == Layers.NumberOf(Const.Layer.Scene))
            .Select(prop => (Middle: prop.Transform.Position2D, Radius: RadiusOf(prop)))
            .Where(prop => map.Area.Contains(prop.Middle))
            .ToList();
        var againstOne =
            from prop in props
            from turn in Enumerable.Range(0, RoundProp)
            let spot = prop.Middle + Vector2.FromHeading(turn * 360f / RoundProp) * (prop.Radius + body + 0.01f)
            where Physics2D.OverlapCircle(spot, body + 0.05f, Touching, Const.Layer.BlockLayerMask) >= 2
            select (Spot: spot, Aim: prop.Middle);
        var betweenTwo =
            from one in props
            from other in props
            where one.Middle.X < other.Middle.X || one.Middle.X == other.Middle.X && one.Middle.Y < other.Middle.Y
            let apart = Vector2.Distance(one.Middle, other.Middle)
            where apart - one.Radius - other.Radius < 2 * body
            from spot in Meeting(one.Middle, one.Radius + body + 0.01f, other.Middle, other.Radius + body + 0.01f)
            select (Spot: spot, Aim: (one.Middle + other.Middle) / 2);
        var presses = (
            from notch in againstOne.Concat(betweenTwo)
            where IsReached(reached, notch.Spot)
            where Physics2D.OverlapCircle(notch.Spot, body - 0.02f, Const.Layer.BlockLayerMask) is null
            from keys in Keys
            where Vector2.Dot(Way(keys), (notch.Aim - notch.Spot).Normalized) > Into
            orderby notch.Spot.Y
            select (notch.Spot, Keys: keys)
        ).ToList();
        Assert.NotEmpty(presses);

        var stuck = new List<string>();
        foreach (var (spot, keys) in presses)
        {
            battle.SetVirtualTargetPos(spot);
            game.Step(2);
            var moved = Held(game, battle, keys);
            if (moved < LeastWay && !LeadsOut(game, battle))
                stuck.Add($"{string.Join("+", keys)} at {spot} moved the team {moved:0.00}");
        }
        Assert.True(stuck.Count == 0, $"Of {presses.Count} presses into notches:\n{string.Join("\n", stuck)}");
    }

    /// <summary>
    /// Emberhaven's fences, two and three posts long, held the team in the notch between two posts, and in the lane
    /// below them against the wall's corner.
    /// </summary>
    [Theory]
    [InlineData(-4f, -9.6f, Key.S, Key.S)]
    [InlineData(4f, -11.6f, Key.S, Key.S)]
    [InlineData(4.5f, -13.4f, Key.W, Key.D)]
    public void A_key_pressed_between_the_posts_of_a_fence_takes_the_team_round_it(float x, float y, Key one, Key other)
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        var battle = Battle.Instance;
        battle.SetVirtualTargetPos(new Vector2(x, y));
        game.Step(2);
        var moved = Held(game, battle, [one, other]);
        Assert.True(moved > 1, $"The team stands at {battle.CenterPosition}");
    }

    /// <summary>
    /// Whisperwood's log and lamp post stand by the water, so that the key's way round them ends at its edge: the team
    /// turns back and goes round the other way, by the keys and by a finger held on the stick, though one trembles by a
    /// pixel, and a way that strays so is the way that the team is going round the props by.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_way_round_props_that_ends_at_the_water_turns_back(bool byStick)
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWithEveryPointOpen("Whisperwood");
        var battle = Battle.Instance;
        battle.SetVirtualTargetPos(new Vector2(-3.5f, 98.04f));
        game.Step(2);
        var (from, moved) = (battle.CenterPosition, 0f);
        var (middle, aim) = (new Vector2(360, 380), new Vector2(290, 450));
        if (byStick)
        {
            InputFeed.MovePointer(middle);
            InputFeed.Press();
            game.Step();
        }
        else
        {
            InputFeed.KeyDown(Key.W);
            InputFeed.KeyDown(Key.A);
        }
        for (var frame = 0; frame < 3 * Time.FramesPerSecond; frame++)
        {
            if (byStick)
                InputFeed.MovePointer(aim + new Vector2(frame % 2, 0));
            game.Step();
            moved = MathF.Max(moved, Vector2.Distance(from, battle.CenterPosition));
        }
        Assert.True(moved > 2, $"The team came {moved:0.00} from {from} and stands at {battle.CenterPosition}");
    }

    /// <summary>
    /// How far from where it stood the team comes while the keys are held: one that goes round a dead end between props
    /// and walls and comes back has still moved, where one held in a notch has not.
    /// </summary>
    private static float Held(Driver game, Battle battle, Key[] keys)
    {
        var from = battle.CenterPosition;
        foreach (var key in keys)
            InputFeed.KeyDown(key);
        var moved = 0f;
        for (var frame = 0; frame < Hold * Time.FramesPerSecond; frame++)
        {
            game.Step();
            moved = MathF.Max(moved, Vector2.Distance(from, battle.CenterPosition));
        }
        foreach (var key in keys)
            InputFeed.KeyUp(key);
        game.Step(2);
        return moved;
    }

    /// <summary>
    /// Whether the team stands flush against a wall and the key nearest the wall's outward way takes it off: a wall,
    /// unlike a prop, may hold the team for as long as a key presses into it.
    /// </summary>
    private static bool LeadsOut(Driver game, Battle battle)
    {
        var (here, body) = (battle.CenterPosition, battle.virturalTarget.box.Radius);
        var count = Physics2D.OverlapCircle(here, body + 0.05f, Touching, Const.Layer.BlockLayerMask);
        var wall = Touching.Take(count).FirstOrDefault(collider => collider is EdgeCollider2D);
        Array.Clear(Touching);
        if (wall is null)
            return false;

        var outward = (here - wall.ClosestPoint(here)).Normalized;
        return Held(game, battle, Keys.MaxBy(keys => Vector2.Dot(Way(keys), outward))!) >= LeastWay;
    }

    private static float RadiusOf(CircleCollider2D prop)
    {
        var middle = prop.Transform.Position2D;
        return Vector2.Distance(prop.ClosestPoint(middle + Vector2.Right * 10), middle);
    }

    /// <summary>Where two circles cross.</summary>
    private static Vector2[] Meeting(Vector2 one, float oneRadius, Vector2 other, float otherRadius)
    {
        var apart = Vector2.Distance(one, other);
        var along = (apart * apart + oneRadius * oneRadius - otherRadius * otherRadius) / (2 * apart);
        var across = oneRadius * oneRadius - along * along;
        if (across <= 0)
            return [];
        var way = (other - one) / apart;
        var foot = one + way * along;
        var side = new Vector2(-way.Y, way.X) * MathF.Sqrt(across);
        return [foot + side, foot - side];
    }

    private static Vector2 Way(Key[] keys) =>
        keys.Aggregate(
            Vector2.Zero,
            (way, key) =>
                way
                + key switch
                {
                    Key.W => Vector2.Up,
                    Key.S => Vector2.Down,
                    Key.A => Vector2.Left,
                    _ => Vector2.Right,
                }
        ).Normalized;

    /// <summary>Whether the flood of the team's ground came to a corner of the stride's square round the spot.</summary>
    private static bool IsReached(HashSet<Vector2> reached, Vector2 spot)
    {
        var step = MapLayoutTests.Stride;
        var corner = new Vector2(MathF.Floor(spot.X / step) * step, MathF.Floor(spot.Y / step) * step);
        return reached.Contains(corner)
            || reached.Contains(corner + new Vector2(step, 0))
            || reached.Contains(corner + new Vector2(0, step))
            || reached.Contains(corner + new Vector2(step, step));
    }
}
