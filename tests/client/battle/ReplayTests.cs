using Lanternmarch.Dev;
using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.Battle;

/// <summary>
/// A fight is a function of its seed: what the crowd does depends on nothing else, nor on the runs that the process
/// played before it. The first run in a process differs by design, as it waits for pictures that later runs find cached.
/// </summary>
public sealed class ReplayTests
{
    private const int Enemies = 60;

    // Biters and shooters, so that blows, projectiles, buffs, deaths and the solver all play a part.
    private static readonly int[] Kinds = [1001, 1002, 1201, 1103, 1202];

    [Fact]
    public void TheSameSeedPlaysTheSameFight()
    {
        Play();
        var first = Play();
        Assert.Equal(first, Play());
        Assert.Contains("dead", first);
    }

    /// <summary>Where everyone stands and how much health each has left, to the last bit.</summary>
    private static string Play()
    {
        using var field = new PracticeField();
        var arrived = new List<Enemy>();
        for (var index = 0; index < Enemies; index++)
        {
            var offset = Vector2.FromHeading(Rng.Range(0f, 360f)) * Rng.Range(1.5f, 5f);
            field.Send(Kinds[index % Kinds.Length], offset, health: 20 + index * 40, onArrived: arrived.Add);
            field.Game.Step();
        }
        field.Game.Wait(10);

        var heroes = field.Battle.HeroTeams.Select(hero => Describe(hero));
        var enemies = arrived.Select(enemy =>
            enemy.IsDead || !field.Battle.Enemys.Contains(enemy) ? "dead" : Describe(enemy)
        );
        return string.Join("\n", heroes.Concat(enemies).Append($"next chance {Rng.Value:R}"));
    }

    private static string Describe(ActorBase actor) => $"{actor.LPosition.X:R} {actor.LPosition.Y:R} {actor.Hp}";
}
