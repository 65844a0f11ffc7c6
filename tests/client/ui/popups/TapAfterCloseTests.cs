using ClientFramework;
using Lanternmarch.Engine;
using Lanternmarch.Server;

namespace Lanternmarch.Client.Tests.Ui.Popups;

/// <summary>A tap given the moment a screen closes reaches the control under the finger, as a player's does.</summary>
public sealed class TapAfterCloseTests : WorldFixture
{
    [Fact]
    public void A_tap_on_the_bottom_bar_at_once_after_Collect_opens_its_screen_while_the_rewards_fly()
    {
        var heroes = Game.Reach("UIWorldMain/Heroes");
        Utils.Game.PopRewardUI(new Dictionary<int, int> { [ItemIds.Diamond] = 60, [ItemIds.Gold] = 100 });
        Game.Until("UIAward/CloseBg");
        Game.Wait(1);
        var collect = Game.Reach("UIAward/CloseBg");

        // As in the window, where screens are built over several frames, and with no wait between the taps.
        Application.IsWatched = true;
        try
        {
            Game.HastyTap(collect);
            Game.HastyTap(heroes);
            Game.Until("UIHeroList", seconds: 1);
        }
        finally
        {
            Application.IsWatched = false;
        }
        Game.Until("UIAwardAnimation");
    }
}
