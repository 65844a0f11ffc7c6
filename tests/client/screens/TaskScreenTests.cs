/*
 * Checks two parts of the task screen: the seven sign-in days and the bar of achievement
 * milestones. Each test launches its own game and sets up a state near the end of its track, the
 * sign-in on the server and the achievements in the client's own data.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Engine;
using Lanternmarch.Server;
using proto.user;

namespace Lanternmarch.Client.Tests;

public sealed class TaskScreenTests
{
    private const int Achievements = 3;
    private const int DaysInCycle = 7;

    private static GlobalComponent Global => ClientEntry.Global;

    [Fact]
    public void On_the_seventh_day_all_seven_show_claimed_and_the_next_day_starts_a_new_cycle()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        // Six days are marked as done, so the tap on day 7 is the claim that completes the cycle.
        game.Server.Game.Run(Global.User!.Id, player => player.State<SignInAward>().SevenDay = DaysInCycle - 1);
        Global.RpcSignInInfo_Old().Forget();
        game.Tap("UIWorldMain/Tasks");

        game.Tap($"UITask/Day{DaysInCycle}");
        game.Until($"UITask/Day{DaysInCycle}/Recevied");
        for (var day = 1; day <= DaysInCycle; day++)
            game.Expect($"UITask/Day{day}/Recevied");

        game.MoveClock(TimeSpan.FromDays(1));
        // The client has to fetch the sign-in record again after the clock moves, as the new cycle
        // is told by the server.
        Global.RpcSignInInfo_Old().Forget();
        game.Until("UITask/Day1/Select");
        for (var day = 1; day <= DaysInCycle; day++)
            game.ExpectNo($"UITask/Day{day}/Recevied");
    }

    [Fact]
    public void The_achievement_bar_is_full_once_every_milestone_is_claimed()
    {
        using var game = Driver.Launch(new() { Account = AccountKind.Veteran });
        game.EnterWorld();
        var boxes = MedalsInfo.GetRewardList(Achievements);
        var tasks = Global.GetTypeTask(Achievements)!;
        tasks.MedalNum = boxes[^1].MedalsNum + 5;
        // Except leaves out the milestones already claimed, so no id is added twice.
        tasks.MedalRewards.AddRange(boxes.Select(box => box.Id).Except(tasks.MedalRewards));

        game.Tap("UIWorldMain/Tasks");
        game.Tap("UITask/Tabs/3");
        game.Until("UITask/FeatsBar");
        // The bar measures only the stretch between the last two milestones. With milestones at 80
        // and 100, for example, it would read 20/20, although the medals held are five above the
        // last one.
        var span = boxes[^1].MedalsNum - boxes[^2].MedalsNum;
        game.Expect("UITask/FeatsBar/curNum", $"{span}/{span}");
        Assert.Equal(1f, game.Find("UITask/FeatsBar/slider").GetComponent<Engine.UI.Slider>()!.Value);
    }
}
