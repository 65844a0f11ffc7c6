using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests;

/// <summary>Whether the heroes of the team stood where they stood, as a player watching them would judge it.</summary>
internal static class TeamStill
{
    /// <summary>
    /// How far a hero that stands may still be eased: heroes that stopped pressed together are pushed apart by their
    /// bodies for a second or so after, by far less than a walking hero covers in one frame.
    /// </summary>
    private const float Eased = 0.03f;

    /// <summary>Where each hero of the team stands now.</summary>
    public static List<Vector3> Feet(Client.Battle battle) =>
        battle.HeroTeams.Select(hero => hero.Transform.Position).ToList();

    /// <summary>Asserts that no hero of the team has taken a step since <paramref name="stood"/>.</summary>
    public static void NoHeroStepped(IReadOnlyList<Vector3> stood, Client.Battle battle)
    {
        var now = Feet(battle);
        Assert.Equal(stood.Count, now.Count);
        var stepped = stood
            .Zip(now, (was, @is) => (was, @is))
            .Where(hero => Vector3.Distance(hero.was, hero.@is) >= Eased)
            .Select(hero => $"{hero.was} -> {hero.@is}")
            .ToList();
        Assert.True(stepped.Count == 0, $"Heroes stepped where the team was to stand: {string.Join(", ", stepped)}.");
    }
}
