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
}
