/*
 * Checks two limits on a ten-draw from the star call: the day's draws and the room in the roster.
 * Each test opens the page through OpenStarCall, leaves room for fewer than ten on the server,
 * brings the client into line, and then taps the ten button and expects a tip and no result
 * screen.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Server;
using Lanternmarch.Tables;
using proto.shop;

namespace Lanternmarch.Client.Tests.Screens.Recruitment;

/// <summary>
/// A draw that the server would refuse is held back with the reason, and nothing is asked: a refusal would be logged as
/// an error and fail the driver.
/// </summary>
public sealed class DrawLimitTests
{
    private const int RoomLeft = 5;
    private const int TenDraws = RecruitRules.TenDraws;

    [Fact]
    public void Draws_beyond_the_days_limit_are_held_back_until_the_next_day()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        var pool = OpenStarCall(game);
        var global = ClientEntry.Global;
        var limit = global.DrawsLeftToday(pool);
        // The day must allow at least one ten to begin with, so that the refusal below comes from
        // the draws spent here.
        Assert.InRange(limit, TenDraws, 1000);
        // With a limit of 50, a count of 45 leaves 5, too few for a ten.
        void Spend(GachaInfo info) => info.Gachas[pool].DailyLimitCount = limit - RoomLeft;
        game.OnServer(player => Spend(player.State<GachaInfo>()));
        // The client's copy gets the same count, as it is what the client goes by when it holds
        // the draw back.
        Spend(global.GachaInfo);

        game.Tap("UIStarCall/TenButton");
        game.UntilText("UITips", "You have made all of today's draws here. More tomorrow.");
        game.Wait(1);
        game.ExpectNo("UIGachaRecruitResult");
        Assert.Equal(RoomLeft, global.DrawsLeftToday(pool));

        game.MoveClock(TimeSpan.FromDays(1));
        game.Until(() => global.DrawsLeftToday(pool) == limit, "the new day's draws");
    }

    [Fact]
    public void Ten_draws_into_a_roster_with_room_for_fewer_are_held_back()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        OpenStarCall(game);
        var global = ClientEntry.Global;
        var held = game.OnServer(player =>
        {
            var role = player.Tables.All<DRRole>()[0].Id;
            // Fills the roster to five below its capacity, 95 of 100 for example; one already that
            // full gets no more.
            while (player.Heroes().Count < player.RosterCapacity() - RoomLeft)
                player.AddHero(role);
            return player.Heroes().Count;
        });
        global.RpcHeroInfo().Forget();
        game.Until(() => global.HeroCards.Count == held, "the filled roster");

        game.Tap("UIStarCall/TenButton");
        game.UntilText("UITips", "There is no room for more heroes.");
        game.Wait(1);
        game.ExpectNo("UIGachaRecruitResult");
        Assert.Equal(held, global.HeroCards.Count);
    }

    /// <summary>The star call's page with a wish chosen; returns its pool.</summary>
    private static int OpenStarCall(Driver game)
    {
        game.EnterWorld();
        game.Tap("UIWorldMain/StarCall");
        game.Tap("UIActivityList/\"Star Call\"");
        game.Until("UIStarCall/SelectRoot");
        game.Tap("UIStarCall/Choose");
        game.Tap("StarCallSelectRole/Icons/ItemCommonPrefab[1]");
        game.Tap("StarCallSelectRole/Ok");
        game.Until("UIStarCall/gachaInfo");
        // The pool is known by the wish just chosen; Single throws if no pool, or more than one,
        // has a wish.
        return ClientEntry.Global.GachaInfo.Gachas.Values.Single(unit => unit.SelectDropSeq > 0).Id;
    }
}
