/*
 * Checks that the bounty board's refresh and the hunter's licence go through when the player can
 * pay, and otherwise show the reason. State is prepared straight on the local server, then fetched
 * by the client, and only when the client shows it does the test press the button. The refusals
 * are checked on the client's tip and on what the server or the client holds afterwards.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Server;
using Lanternmarch.Tables;
using proto.consts;
using proto.user;
using static Lanternmarch.Tables.TableKinds;

namespace Lanternmarch.Client.Tests;

/// <summary>
/// A refresh of the bounty board that the server would refuse is held back with the reason, and nothing is asked; one
/// that it allows goes through.
/// </summary>
public sealed class BountyBoardTests : IDisposable
{
    private readonly Driver _game = Driver.Launch(new() { Account = AccountKind.Veteran });

    private static GlobalComponent Global => ClientEntry.Global;

    /// <summary>
    /// The states that Prepare can give the board; the first allows a refresh and each other one
    /// breaks a single condition.
    /// </summary>
    public enum Board
    {
        PaidWithDiamonds,
        PaidWithoutDiamonds,
        DaysRefreshesUsed,
        EveryMissionUnderWay,
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(Board.PaidWithDiamonds, null)]
    [InlineData(Board.PaidWithoutDiamonds, "Not enough diamonds.")]
    [InlineData(Board.DaysRefreshesUsed, "You have too few left for that.")]
    [InlineData(Board.EveryMissionUnderWay, "Every bounty on the board is under way.")]
    public void A_refresh_goes_only_where_the_server_allows_it(Board board, string? tip)
    {
        _game.EnterWorld();
        var refreshes = _game.Server.Game.Run(Global.User!.Id, player => Prepare(player, board));
        // The client knows nothing of the changes made on the server, so it asks for the board and
        // the stamina before the test waits for the prepared count.
        Global.RpcBountyInfo().Forget();
        Global.RpcStaminaInfo().Forget();
        _game.Until(() => Global.BountyData.RefreshTimes == refreshes, "the prepared board");
        _game.Tap("UIWorldMain/City");
        _game.Tap("UIWorldMain/Bounties");
        _game.Until("UIOfferAward/Refresh/FreeConsume");

        _game.Tap("UIOfferAward/Refresh");

        if (tip is null)
        {
            _game.Until(() => Global.BountyData.RefreshTimes == refreshes + 1, "the paid refresh");
            return;
        }
        _game.UntilText("UITips", tip);
        // Gives a request sent by mistake time to arrive before the server's count is compared.
        _game.Wait(1);
        Assert.Equal(
            refreshes,
            _game.Server.Game.Run(Global.User!.Id, player => player.State<BountyData>().RefreshTimes)
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hunters_licence_is_bought_only_with_the_diamonds_held(bool spendDiamonds)
    {
        _game.EnterWorld();
        if (spendDiamonds)
        {
            _game.Server.Game.Run(
                Global.User!.Id,
                player => player.Spend(Const.DiamondID, player.CountOf(Const.DiamondID))
            );
            Global.RpcStaminaInfo().Forget();
            // The press is judged by the client's count, so the test waits until that has reached
            // 0 too.
            _game.Until(() => Global.Diamond == 0, "the diamonds spent");
        }
        _game.Tap("UIWorldMain/City");
        _game.Tap("UIWorldMain/Bounties");
        _game.Tap("UIOfferAward/Licence");

        _game.Tap("UIOfferAwardSpecialPower/ActiveRoot");

        if (spendDiamonds)
        {
            _game.UntilText("UITips", "Not enough diamonds.");
            _game.Wait(1);
            Assert.True(_game.Sees("UIOfferAwardSpecialPower/ActiveRoot"));
        }
        else
            _game.UntilGone("UIOfferAwardSpecialPower");
        Assert.Equal(!spendDiamonds, Global.EnablePrivilege(PrivilegeType.RefreshBountyTask));
    }

    /// <summary>Uses the free refreshes and takes the tickets; returns the refreshes made today.</summary>
    private static int Prepare(Player player, Board board)
    {
        var bounties = player.State<BountyData>();
        var ticket = player.Const(consts.BountyRefreshCostItemId);
        // Without tickets, a refresh beyond the free ones has to be paid with diamonds.
        player.Spend(ticket, (int)player.CountOf(ticket));
        // The free refreshes are used up, so the next one costs; for DaysRefreshesUsed the count
        // stands at the daily limit instead, which blocks even a player who could pay.
        bounties.RefreshTimes =
            board == Board.DaysRefreshesUsed
                ? player.Const(consts.BountyRefreshDailyMaxTimes)
                : player.Const(consts.BountyRefreshFreeTimes);
        if (board == Board.PaidWithoutDiamonds)
            player.Spend(Const.DiamondID, player.CountOf(Const.DiamondID));
        if (board == Board.EveryMissionUnderWay)
        {
            // The board must be full, or setting the tasks' end would not put every place under
            // way.
            Assert.Equal(BountyBoard.Size, bounties.Tasks.Count);
            // An end one hour ahead of the server's time marks a mission as still running.
            foreach (var task in bounties.Tasks)
                task.EndTime = player.Now + TimeSpan.SecondsPerHour;
        }
        return bounties.RefreshTimes;
    }
}
