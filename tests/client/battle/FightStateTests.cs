/*
 * Walks or rests a team in a launched game and then reads the state that the battle settled into:
 * whether a fight goes on, how the heroes are spaced, what an enemy's ai has turned to. Each test
 * launches and disposes its own driver, and enters the world before it uses Battle.Instance.
 */
using Lanternmarch.Dev;
using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.Battle;

using Battle = Lanternmarch.Client.Battle;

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

        // Skip(i + 1) pairs each hero with the later ones only; a hero measured against itself
        // would make the minimum 0.
        var closest = places.SelectMany((a, i) => places.Skip(i + 1).Select(b => Vector2.Distance(a, b))).Min();
        Assert.True(closest > 0.6f, $"Two heroes stand {closest} apart.");
    }

    [Fact]
    public void A_map_enemy_gives_up_its_chase_once_the_team_leaves_its_land_and_heads_home()
    {
        const int FirstCamp = 600001;
        using var game = Driver.Launch(new() { Account = AccountKind.New });
        game.EnterWorld();
        new Explorer(game).WalkTo(FirstCamp);
        Enemy? guard = null;
        game.Until(
            () => (guard = Scenes.FindAll<Enemy>().FirstOrDefault(e => e.ai == EnemyAI.Attack)) != null,
            "a chase"
        );
        var home = Explorer.Point(FirstCamp).Position;

        // The chase must outlast this first, short walk, so that the turn home after the longer
        // one is shown to come from the distance covered.
        game.Keys(1, Key.S);
        Assert.Equal(EnemyAI.Attack, guard!.ai);
        game.Keys(2, Key.S);
        Assert.Equal(EnemyAI.Back, guard.ai);
        Assert.Null(guard.curAttackTarget);
        Assert.True(Battle.Instance.HeroTeams.All(hero => !hero.IsWithin(home, guard.landRadius)));
    }
}
