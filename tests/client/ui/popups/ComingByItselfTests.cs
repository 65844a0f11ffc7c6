using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Server;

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

    /// <summary>
    /// A boss beaten for the first time that brings a level: the level's screen and the first kill's come by themselves
    /// on one reply, and the second shows only once the first has been closed, never behind or over it.
    /// </summary>
    [Fact]
    public void A_first_kill_and_the_level_that_it_brings_show_one_after_the_other()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.New });
        game.EnterWorld();
        game.OnServer(player =>
        {
            player.CompletePoint(SecondGate);
            player.Grant(ItemIds.Experience, 80);
        });
        var global = ClientEntry.Global;
        global.RpcWorldPointEnemyDead([Boss], new Dictionary<int, int>(), new Dictionary<int, int>(), null).Forget();

        var shown = new List<string>();
        for (var waited = 0f; waited < 30 && shown.Count < 2; waited += 0.25f)
        {
            var open = new[] { LevelUp, FirstKill }.Where(screen => game.Sees(screen)).ToList();
            Assert.True(open.Count < 2, "The level's screen and the first kill's show at once.");
            if (open.Count == 1 && !shown.Contains(open[0]))
            {
                shown.Add(open[0]);
                game.Wait(1.5f);
                game.Tap(Close[open[0]]);
            }
            // The new level's story, which comes by itself too, is told through.
            else if (open.Count == 0 && game.Sees("UIDialogue/Next"))
                game.Tap("UIDialogue/Next");
            game.Wait(0.25f);
        }
        Assert.Equal([LevelUp, FirstKill], shown);
    }

    private static readonly Dictionary<string, string> Close = new()
    {
        [LevelUp] = "UIPlayerLevelUp/Onward",
        [FirstKill] = "UIFirstKillReward/Dim",
    };
    private const string LevelUp = "UIPlayerLevelUp";
    private const string FirstKill = "UIFirstKillReward";
    private const int SecondGate = 200102;
    private const int Boss = 600090;

    private static void Offer(Driver game, int id)
    {
        var asked = ClientEntry.Global.GM_AddLimitGiftBag(id).Expected();
        game.Until(() => asked.IsCompleted, $"the offer {id}");
    }
}
