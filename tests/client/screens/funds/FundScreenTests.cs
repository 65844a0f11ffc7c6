using ClientFramework;
using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.Screens.Funds;

/// <summary>The claim of a fund's rung, from the words that ask for it.</summary>
public sealed class FundScreenTests : WorldFixture
{
    [Theory]
    [InlineData("freeBtn/Claim")]
    [InlineData("freeBtn")]
    public void A_tap_on_a_rungs_claim_label_or_its_reward_claims(string target)
    {
        Game.Tap("UIWorldMain/Funds");
        Game.Until("UISuperFund/freeBtn");

        // At its middle, where a player aims.
        Game.Tap($"UISuperFund/{target}", covered: true);

        Game.Until("UIAward/CloseBg");
    }
}
