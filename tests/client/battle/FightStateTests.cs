using Lanternmarch.Dev;
using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests;

public sealed class FightStateTests
{
    [Fact]
    public void A_fight_ends_when_the_team_has_walked_away_from_its_target()
    {
        using var game = Driver.Launch();
        game.EnterWorld();
        new Explorer(game).Rest(8);
        var battle = Battle.Instance;
        var leftBehind = Scenes.FindAll<Enemy>().MaxBy(enemy => battle.TeamDistance(enemy.Transform.Position2D));
        Assert.NotNull(leftBehind);

        battle.HeroTeams[0].curAttackTarget = leftBehind;
        game.Wait(3);

        Assert.False(battle.FightState);
    }

    [Fact]
    public void A_standing_team_keeps_its_figures_apart()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        new Explorer(game).Rest(4);
        var places = Battle.Instance.HeroTeams.Select(hero => hero.Transform.Position2D).ToList();
        Assert.True(places.Count >= 5);

        var closest = places.SelectMany((a, i) => places.Skip(i + 1).Select(b => Vector2.Distance(a, b))).Min();
        Assert.True(closest > 0.6f, $"Two heroes stand {closest} apart.");
    }
}
