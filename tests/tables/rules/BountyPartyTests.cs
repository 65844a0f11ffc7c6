namespace Lanternmarch.Tables.Tests.Rules;

/// <summary>The one-tap choice of a bounty party, which the automatic dispatch and the server's check share.</summary>
public sealed class BountyPartyTests
{
    private sealed record Hero(string Name, int Camp, int Star);

    [Theory]
    // Each hero is a name, its camp and its stars; the mission wants camps 1 and 2, one hero of five stars.
    [InlineData("a1 1 5, a2 1 5, b1 2 5, b2 2 5", "b1 a1")]
    [InlineData("a1 1 5, b1 2 1, a2 1 5", "a2 a1 b1")]
    [InlineData("x1 3 5, a1 1 1, b1 2 1", "x1 a1 b1")]
    [InlineData("x1 3 5, a1 1 5, b1 2 1", "a1 b1")]
    [InlineData("b1 2 1, a1 1 5, b2 2 5, a2 1 5", "b2 a1")]
    [InlineData("a1 1 4, b1 2 4", null)]
    [InlineData("a1 1 5, a2 1 5", null)]
    public void The_last_hero_of_enough_stars_before_every_camp_is_filled_leads(string heroes, string? party)
    {
        var mission = new DRBountyMission { CampCondition = [1, 2], StarCondition = 5 };
        var candidates = heroes
            .Split(", ")
            .Select(hero => hero.Split(' '))
            .Select(parts => new Hero(parts[0], int.Parse(parts[1]), int.Parse(parts[2])))
            .ToList();

        var chosen = BountyParty.Choose(mission, candidates, hero => hero.Camp, hero => hero.Star);

        Assert.Equal(party, chosen is null ? null : string.Join(' ', chosen.Select(hero => hero.Name)));
    }
}
