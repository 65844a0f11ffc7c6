using Lanternmarch.Dev;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Screens.Challenges;

/// <summary>
/// A challenge level's shown ask is the power that wins it, fought by the keys: a team that holds the ask wins, and a
/// team a third short of it loses. Were the level easier, a team far below the ask would stroll through it and the ask
/// would warn of nothing; were it harder, the ask would send a team to a fight that it cannot win.
/// </summary>
public sealed class ChallengeAskTests : WorldFixture
{
    private const double FarShort = 0.65;
    private const int LastTrialLevel = 80005;

    [Theory]
    [InlineData(30013)] // a floor of the Fog Tower among Amber Dunes' monsters
    [InlineData(50007)] // a gold supply run
    [InlineData(20002)] // the Sand Queen's siege, whose enemies hold more than their threat
    [InlineData(10006)] // a later level of the Long Night
    public void ATeamThatHoldsTheAskWinsAndOneFarShortOfItLoses(int level)
    {
        var ask = Utils.Table.Load<DRLevel>(level)!.RecommendValue;

        var holding = ChallengeOdds.Fight(Game, level, ask);
        Assert.True(holding.Won, $"{holding}");

        var shortOf = ChallengeOdds.Fight(Game, level, (int)(ask * FarShort));
        Assert.False(shortOf.Won, $"{shortOf}");
    }

    [Fact]
    public void TheTrialsOwnTeamWinsItsLastLevelButNotWithEase()
    {
        var last = ChallengeOdds.Fight(Game, LastTrialLevel);
        Assert.True(last is { Won: true, HealthLeft: < 0.7 }, $"{last}");
    }
}
