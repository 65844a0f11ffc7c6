using ClientFramework;
using Lanternmarch.Client.Tests.Screens.Recruitment;
using Lanternmarch.Dev;
using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.Net;

/// <summary>The calls that the game makes by itself leave the player's input free while they are on their way.</summary>
public sealed class UnpromptedCallTests : WorldFixture
{
    [Fact]
    public void A_tap_lands_while_the_stamina_recovery_is_asked_for()
    {
        Game.SpendStamina();

        AssertTapsLandWhile(() => ClientEntry.Global.Stamina == 1);
    }

    [Fact]
    public void A_tap_lands_while_the_tavern_asks_for_its_next_set()
    {
        var shown = Game.OpenTavern();
        Game.BringNextSetDue();

        AssertTapsLandWhile(() => ClientEntry.Global.TavernData.LastRefreshTime == shown, "UIPubRecruit/Odds");
    }

    /// <summary>
    /// Runs frames until the game has asked for what it waits for: after every frame that leaves an answer on its way,
    /// a tap on <paramref name="target"/> would reach it.
    /// </summary>
    private void AssertTapsLandWhile(Func<bool> waiting, string target = "UIWorldMain/More")
    {
        var control = Game.Find(target);
        var framesOnTheirWay = 0;
        for (var frame = 0; waiting(); frame++)
        {
            Assert.InRange(frame, 0, 10 * Time.FramesPerSecond);
            Game.Step();
            if (!BackgroundWork.IsPending)
                continue;
            framesOnTheirWay++;
            Assert.True(Sight.FreeSpotOf(control) is not null, $"{target} {Sight.WhyUnreachable(control)}");
        }
        Assert.NotEqual(0, framesOnTheirWay);
    }
}
