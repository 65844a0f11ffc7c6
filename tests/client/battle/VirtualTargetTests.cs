using ClientFramework;
using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.Battle;

using Battle = Lanternmarch.Client.Battle;

/// <summary>The team's centre, steered by the keys on the world map.</summary>
public sealed class VirtualTargetTests : WorldFixture
{
    [Fact]
    public void A_screen_over_the_map_stops_the_team_where_it_is_and_it_walks_on_once_the_screen_closes()
    {
        var battle = Battle.Instance;
        InputFeed.KeyDown(Key.W);
        Game.Wait(0.5f);
        var steered = battle.MoveDir;
        Assert.NotEqual(Vector2.Zero, steered);

        Game.Tap("UIWorldMain/Bag");
        Game.Until("UIBag");
        Game.Wait(0.2f);
        var (centre, heroes) = (battle.CenterPosition, TeamStill.Feet(battle));
        Game.Wait(1);
        Assert.Equal(centre, battle.CenterPosition);
        TeamStill.NoHeroStepped(heroes, battle);
        Assert.Equal(steered, battle.MoveDir);

        Game.Back();
        Game.UntilGone("UIBag");
        // The keys steer again once the stick is seen uncovered, a few frames on.
        Game.Until(() => Vector2.Distance(centre, battle.CenterPosition) > 0.05f, "the team to walk on", 0.3f);
        InputFeed.KeyUp(Key.W);
        Game.Step(2);
        Assert.Equal(Vector2.Zero, battle.MoveDir);
    }

    /// <summary>
    /// A key held towards a tree, a rock or a lamp post takes the team round it, whether it meets the post head on or a
    /// little to one side, where the team stood pressed against it.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.04f)]
    [InlineData(-0.15f)]
    public void A_key_held_into_a_round_prop_takes_the_team_round_it(float aside)
    {
        var battle = Battle.Instance;
        var ground = Scenes.FindAll<TerrainMap>().First(map => map.Area.Contains(battle.CenterPosition));
        var post = Scenes
            .FindAll<CircleCollider2D>()
            .Where(prop => prop.GameObject.Layer == Layers.NumberOf(Const.Layer.Scene) && !prop.IsTrigger)
            .Select(prop => prop.Transform.Position2D)
            .Where(spot => OpenAround(ground, spot))
            .MinBy(spot => Vector2.Distance(spot, battle.CenterPosition));
        battle.SetVirtualTargetPos(post + new Vector2(aside, -1));
        Game.Step(2);

        InputFeed.KeyDown(Key.W);
        Game.Until(() => battle.CenterPosition.Y > post.Y + 0.5f, $"the team past the prop at {post}", 1.5f);
        InputFeed.KeyUp(Key.W);
        Assert.InRange(battle.CenterPosition.X, post.X - 1, post.X + 1);
    }

    /// <summary>Ground round the spot with no other prop or wall to get in the team's way.</summary>
    private static bool OpenAround(TerrainMap ground, Vector2 spot) =>
        Enumerable
            .Range(0, 16)
            .Select(turn => spot + Vector2.FromHeading(turn * 22.5f) * 1.2f)
            .All(side => ground.Area.Contains(side) && ground.IsWalkable(side))
        && Physics2D.OverlapCircle(spot + new Vector2(0, 1.2f), 0.6f, 1 << Layers.NumberOf(Const.Layer.Scene)) is null
        && Physics2D.OverlapCircle(spot - new Vector2(0, 1.2f), 0.6f, 1 << Layers.NumberOf(Const.Layer.Scene)) is null;
}
