using Lanternmarch.Engine;

namespace Lanternmarch.Dev.Tests.Bench;

/// <summary>The crowd bench holds its fight where the camera looks without changing the fight's shape.</summary>
public sealed class CrowdAnchorTests : IDisposable
{
    private const int Gloomlet = 1001;
    private const float Slack = CrowdBenchmark.Anchor.Slack;

    private readonly PracticeField _field = new();

    public void Dispose() => _field.Dispose();

    [Fact]
    public void A_team_that_wandered_is_moved_back_with_its_crowd_and_one_within_the_slack_is_left_alone()
    {
        var battle = _field.Battle;
        var enemies = new[] { new Vector2(0, 6), new Vector2(-5, -2) }
            .Select(offset => _field.Spawn(Gloomlet, offset))
            .ToList();
        var anchor = new CrowdBenchmark.Anchor(battle);

        // Each wander adds to what is left of the last: the first stays within the slack, the second takes it past.
        (Vector2 Wander, Vector2 Back)[] cases =
        [
            (new(Slack / 2, 0), Vector2.Zero),
            (new(0.6f, -0.8f), new(0.6f + Slack / 2, -0.8f)),
            (new(0, Slack / 2), Vector2.Zero),
        ];
        foreach (var (wander, back) in cases)
        {
            foreach (var hero in battle.HeroTeams)
                hero.SetPosition(hero.WPosition + wander);
            var heroes = battle.HeroTeams.Select(hero => hero.WPosition).ToList();
            var crowd = enemies.Select(enemy => enemy.WPosition).ToList();

            anchor.Hold();

            var now = battle.HeroTeams.Select(hero => hero.WPosition).Concat(enemies.Select(enemy => enemy.WPosition));
            var expected = heroes.Concat(crowd).Select(place => place - back);
            Assert.All(
                now.Zip(expected),
                pair => Assert.True((pair.First - pair.Second).Magnitude < 1e-4f, $"{wander}")
            );
        }
        Assert.Equal(1, anchor.Moves);
    }
}
