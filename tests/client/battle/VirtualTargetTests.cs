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
        var (centre, heroes) = (battle.CenterPosition, Positions(battle));
        Game.Wait(1);
        Assert.Equal(centre, battle.CenterPosition);
        Assert.Equal(heroes, Positions(battle));
        Assert.Equal(steered, battle.MoveDir);

        Game.Back();
        Game.UntilGone("UIBag");
        // The keys steer again once the stick is seen uncovered, a few frames on.
        Game.Until(() => Vector2.Distance(centre, battle.CenterPosition) > 0.05f, "the team to walk on", 0.3f);
        InputFeed.KeyUp(Key.W);
        Game.Step(2);
        Assert.Equal(Vector2.Zero, battle.MoveDir);
    }

    private static List<Vector3> Positions(Battle battle) =>
        battle.HeroTeams.Select(hero => hero.Transform.Position).ToList();
}
