/*
 * Sets up an account on the server, opens the board from the city, taps as a player would, then
 * checks the tip and the resulting state. Prepare shapes the server's data, and Game.Tell holds
 * the test until the client has the same refresh count, so the screen does not open on old
 * figures. A refusal is confirmed by the server's own count, an accepted refresh by the client's.
 */
using Lanternmarch.Server;
using Lanternmarch.Tables;
using proto.consts;
using proto.user;
using static Lanternmarch.Tables.TableKinds;

namespace Lanternmarch.Client.Tests.Screens.Bounties;

/// <summary>
/// A refresh of the bounty board that the server would refuse is held back with the reason, and nothing is asked; one
/// that it allows goes through.
/// </summary>
public sealed class BountyBoardTests : WorldFixture
{
    public enum Board
    {
        /// <summary>
        /// The free refreshes are used and no tickets are left, so diamonds are what can pay.
        /// </summary>
        PaidWithDiamonds,
        PaidWithoutDiamonds,
        /// <summary>
        /// Diamonds are left in place here, so only the daily limit can refuse the refresh.
        /// </summary>
        DaysRefreshesUsed,
        EveryMissionUnderWay,
    }

    [Theory]
    [InlineData(Board.PaidWithDiamonds, null)]
    [InlineData(Board.PaidWithoutDiamonds, "Not enough diamonds.")]
    [InlineData(Board.DaysRefreshesUsed, "You have too few left for that.")]
    [InlineData(Board.EveryMissionUnderWay, "Every bounty on the board is under way.")]
    public void A_refresh_goes_only_where_the_server_allows_it(Board board, string? tip)
    {
        // Shared by the two lambdas below: the first stores Prepare's result while it runs on the
        // server, the second compares the client's count with it.
        var refreshes = 0;
        Game.Tell(
            player => refreshes = Prepare(player, board),
            () => Global.BountyData.RefreshTimes == refreshes,
            "the prepared board",
            Global.RpcBountyInfo
        );
        OpenFromCity("Bounties");
        Game.Until("UIOfferAward/Refresh/FreeConsume");

        Game.Tap("UIOfferAward/Refresh");

        if (tip is null)
        {
            // No tip means the refresh is allowed, and the count must rise by one.
            Game.Until(() => Global.BountyData.RefreshTimes == refreshes + 1, "the paid refresh");
            return;
        }
        Game.UntilText("UITips", tip);
        // Leaves time for a request sent by mistake to reach the server, whose count must be
        // unchanged.
        Game.Wait(1);
        Assert.Equal(refreshes, Game.OnServer(player => player.State<BountyData>().RefreshTimes));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hunters_licence_is_bought_only_with_the_diamonds_held(bool spendDiamonds)
    {
        if (spendDiamonds)
            Game.SpendDownTo(Const.DiamondID);
        OpenFromCity("Bounties");
        Game.Tap("UIOfferAward/Licence");

        Game.Tap("UIOfferAwardSpecialPower/ActiveRoot");

        if (spendDiamonds)
        {
            Game.UntilText("UITips", "Not enough diamonds.");
            Game.Wait(1);
            // A refused purchase leaves the window open; a successful one closes it.
            Assert.True(Game.Sees("UIOfferAwardSpecialPower/ActiveRoot"));
        }
        else
            Game.UntilGone("UIOfferAwardSpecialPower");
        Assert.Equal(!spendDiamonds, Global.EnablePrivilege(PrivilegeType.RefreshBountyTask));
    }

    /// <summary>Uses the free refreshes and takes the tickets; returns the refreshes made today.</summary>
    private static int Prepare(Player player, Board board)
    {
        var bounties = player.State<BountyData>();
        var ticket = player.Const(consts.BountyRefreshCostItemId);
        // Taken for each board, since a ticket could otherwise pay for the refresh.
        player.Spend(ticket, (int)player.CountOf(ticket));
        bounties.RefreshTimes =
            board == Board.DaysRefreshesUsed
                ? player.Const(consts.BountyRefreshDailyMaxTimes)
                : player.Const(consts.BountyRefreshFreeTimes);
        if (board == Board.PaidWithoutDiamonds)
            player.Spend(Const.DiamondID, player.CountOf(Const.DiamondID));
        if (board == Board.EveryMissionUnderWay)
        {
            // With an empty board the loop below would do nothing, and the case would not test
            // what it names.
            Assert.Equal(BountyBoard.Size, bounties.Tasks.Count);
            // An end time one hour ahead puts the mission under way and keeps it unfinished during
            // the test.
            foreach (var task in bounties.Tasks)
                task.EndTime = player.Now + TimeSpan.SecondsPerHour;
        }
        return bounties.RefreshTimes;
    }
}
