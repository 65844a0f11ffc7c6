using ClientFramework;
using Lanternmarch.Dev;
using proto.shop;

namespace Lanternmarch.Client.Tests;

public sealed class StarCallScreenTests
{
    /// <summary>
    /// Past the day's limit the page says so and asks nothing of the server, which would refuse; a new day opens it
    /// again. A refusal would be logged as an error and fail the driver.
    /// </summary>
    [Fact]
    public void Draws_beyond_the_days_limit_are_held_back_until_the_next_day()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        game.Tap("UIWorldMain/StarCall");
        game.Tap("UIActivityList/\"Star Call\"");
        game.Until("UIStarCall/SelectRoot");
        game.Tap("UIStarCall/Choose");
        game.Tap("StarCallSelectRole/Icons/ItemCommonPrefab[1]");
        game.Tap("StarCallSelectRole/Ok");
        game.Until("UIStarCall/gachaInfo");

        var global = ClientEntry.Global;
        var pool = global.GachaInfo.Gachas.Values.Single(unit => unit.SelectDropSeq > 0).Id;
        var limit = global.DrawsLeftToday(pool);
        Assert.InRange(limit, 10, 1000);
        void Spend(GachaInfo info) => info.Gachas[pool].DailyLimitCount = limit - 5;
        game.Server.Game.Run(global.User!.Id, player => Spend(player.State<GachaInfo>()));
        Spend(global.GachaInfo);

        game.Tap("UIStarCall/TenButton");
        game.UntilText("UITips", "You have made all of today's draws here. More tomorrow.");
        game.Wait(1);
        game.ExpectNo("UIGachaRecruitResult");
        Assert.Equal(5, global.DrawsLeftToday(pool));

        game.MoveClock(TimeSpan.FromDays(1));
        game.Until(() => global.DrawsLeftToday(pool) == limit, "the new day's draws");
    }
}
