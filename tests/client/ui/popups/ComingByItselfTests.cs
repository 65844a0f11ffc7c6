using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;

namespace Lanternmarch.Client.Tests.Ui.Popups;

/// <summary>
/// A pop-up that comes by itself takes none of the taps that the player aimed at what lay there: not one whose press
/// began before it came, nor one given while it is still opening. Once it has come to rest it takes taps as any screen.
/// </summary>
public sealed class ComingByItselfTests
{
    private const string Popup = "UILimitPackagePopUp";
    private const string Buy = "UILimitPackagePopUp/Offer/Buy";
    private const int Satchel = 30001;
    private const int Hamper = 30002;

    public enum Finger
    {
        HeldAsItComes,
        TapsAsItOpens,
    }

    [Theory]
    [InlineData(Finger.HeldAsItComes)]
    [InlineData(Finger.TapsAsItOpens)]
    public void An_offer_that_pops_up_by_itself_sells_only_on_a_tap_given_once_it_has_come(Finger finger)
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran, Developer = true });
        game.EnterWorld();

        // Where its Buy comes to rest; the first offer is put off.
        Offer(game, Satchel);
        game.Until(Popup, 20);
        var buy = game.Reach(Buy);
        game.Tap("UILimitPackagePopUp/Next");
        game.UntilGone(Popup);

        Offer(game, Hamper);
        if (finger == Finger.HeldAsItComes)
        {
            InputFeed.MovePointer(buy);
            InputFeed.Press();
            game.Until(Popup, 20);
            game.Wait(1);
            InputFeed.Release();
        }
        else
        {
            // Its window has grown in by then, and Buy stands under the finger.
            game.Until(Popup, 20);
            game.Wait(0.3f);
            game.HastyTap(buy);
        }
        // A purchase is delivered within a few seconds, and its rewards show over the closed offer.
        game.Wait(6);
        game.ExpectNo("UIAward");
        Assert.Equal(Popup, ClientEntry.LogicUI.GetTopActiveUI()?.GetNoExtNoPathName());
        Assert.Equal(0, ClientEntry.Global.GetLimitGift(Hamper)?.BuyTimes);

        game.Tap(Buy);
        game.Until("UIAward", 40);
    }

    private static void Offer(Driver game, int id)
    {
        var asked = ClientEntry.Global.GM_AddLimitGiftBag(id).Expected();
        game.Until(() => asked.IsCompleted, $"the offer {id}");
    }
}
