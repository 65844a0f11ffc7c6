using Lanternmarch.Dev;
using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Screens.Challenges;

/// <summary>
/// A challenge level's shown ask is the power that wins it, fought by the keys: a team that holds the ask wins, and a
/// team far short of it loses. Were the level easier, a team far below the ask would stroll through it and the ask
/// would warn of nothing; were it harder, the ask would send a team to a fight that it cannot win.
/// </summary>
public sealed class ChallengeAskTests : WorldFixture
{
    private const int LastTrialLevel = 80005;

    /// <summary>
    /// A long night's run and a siege turn on what each fight draws: a team a third short of the ask wins some of them
    /// (one in two of a later night), and one that holds it may lose one. So the team that holds the ask has a second
    /// try, on a launch of its own, and there the team far short is half short, which no draw has carried through.
    /// </summary>
    /// <param name="farShort">The share of the ask that the far-short team holds.</param>
    [Theory]
    [InlineData(30013, 0.65)] // a floor of the Fog Tower among Amber Dunes' monsters
    [InlineData(50007, 0.65)] // a gold supply run
    [InlineData(20002, 0.5)] // the Sand Queen's siege, whose enemies hold more than their threat
    [InlineData(10006, 0.5)] // a later level of the Long Night
    public void ATeamThatHoldsTheAskWinsAndOneFarShortOfItLoses(int level, double farShort)
    {
        var ask = Utils.Table.Load<DRLevel>(level)!.RecommendValue;

        var holding = ChallengeOdds.Fight(Game, level, ask);
        var fights = $"{holding}";
        if (!holding.Won)
        {
            // The draws went against it: the next launch draws anew.
            Game.Restart();
            Game.EnterWorld();
            holding = ChallengeOdds.Fight(Game, level, ask);
            fights += $"\n{holding}";
        }
        Assert.True(holding.Won, fights);

        var shortOf = ChallengeOdds.Fight(Game, level, (int)(ask * farShort));
        Assert.False(shortOf.Won, $"{shortOf}");
    }

    /// <summary>
    /// What the team keeps of its health turns on the fight's draws, from a fifth to most of it, but a last level that
    /// it strolled through would leave it whole.
    /// </summary>
    [Fact]
    public void TheTrialsOwnTeamWinsItsLastLevelButNotWithEase()
    {
        var last = ChallengeOdds.Fight(Game, LastTrialLevel);
        Assert.True(last is { Won: true, HealthLeft: < 0.9 }, $"{last}");
    }
}
