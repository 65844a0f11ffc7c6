/*
 * Buys a quick patrol once with diamonds in hand and once with none, and compares what the client
 * shows with what the server holds. Both tests begin in OpenPaidQuickPatrol, which changes the
 * player on the server, has the client fetch the new state and then walks to the page that shows a
 * price. They differ only in whether the diamonds are spent first.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Server;
using proto.consts;
using proto.user;
using static Lanternmarch.Tables.TableKinds;

namespace Lanternmarch.Client.Tests;

/// <summary>A quick patrol after the day's free ones costs diamonds, which the screen asks for only when they are held.</summary>
public sealed class PatrolScreenTests : IDisposable
{
    private readonly Driver _game = Driver.Launch(new() { Account = AccountKind.Veteran });

    private static GlobalComponent Global => ClientEntry.Global;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_paid_quick_patrol_is_bought_with_the_diamonds_held()
    {
        OpenPaidQuickPatrol(spendDiamonds: false);
        var diamonds = Global.Diamond;

        _game.Tap("FastPatrolPage/Buy");

        // The purchase is answered later than the tap, so the diamonds are compared only once the
        // client's count has moved.
        _game.Until(() => Global.PatrolData!.BuyTimes == 1, "the bought quick patrol");
        Assert.True(Global.Diamond < diamonds);
    }

    [Fact]
    public void A_paid_quick_patrol_without_the_diamonds_says_so_and_sends_nothing()
    {
        OpenPaidQuickPatrol(spendDiamonds: true);

        _game.Tap("FastPatrolPage/Buy");

        _game.UntilText("UITips", "Not enough diamonds.");
        _game.Wait(1);
        _game.ExpectNo("UIAward");
        // The server's own count is read besides the client's, since a purchase that did go
        // through might not yet show in the client.
        var bought = _game.Server.Game.Run(Global.User!.Id, player => player.State<PatrolData>().BuyTimes);
        Assert.Equal(0, bought);
        Assert.Equal(0, Global.PatrolData!.BuyTimes);
    }

    /// <summary>The quick patrol's page, with the day's free runs used up.</summary>
    private void OpenPaidQuickPatrol(bool spendDiamonds)
    {
        _game.EnterWorld();
        _game.Server.Game.Run(
            Global.User!.Id,
            player =>
            {
                // FreeTimes counts the runs already used, so it is set to the daily allowance plus
                // what the player's privileges add; a lower number would leave a free run and no
                // price.
                player.State<PatrolData>().FreeTimes =
                    player.Const(consts.PatrolDailyFreeTimes)
                    + (int)player.PrivilegeTotal(PrivilegeType.PatrolFreeTimesAdd);
                if (spendDiamonds)
                    player.Spend(Const.DiamondID, player.CountOf(Const.DiamondID));
            }
        );
        // The change was made directly on the server, so the client asks for both its patrol
        // record and its wallet.
        Global.RpcPatrolInfo().Forget();
        Global.RpcStaminaInfo().Forget();
        // Neither call is awaited, so the test waits for their effects: a used count above zero
        // and, where the diamonds were spent, a balance of zero.
        _game.Until(
            () => Global.PatrolData?.FreeTimes > 0 && (!spendDiamonds || Global.Diamond == 0),
            "the day's runs"
        );

        _game.Tap("UIWorldMain/City");
        _game.Tap("UIWorldMain/Patrol");
        _game.Tap("UIPatrol/FastUnSelect");
        _game.Until("FastPatrolPage/Cost");
    }
}
