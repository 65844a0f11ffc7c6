/*
 * Runs a live game past the end times that its server sent, and checks that the matching features
 * close. The clock only moves by differences, so each step is worked out from the current time,
 * and the order of the steps matters.
 */
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client.Tests;

/// <summary>The seven days' and the trials' records: their end times, in seconds, close their features.</summary>
public sealed class GoalRecordTests : WorldTests
{
    [Fact]
    public void A_record_closes_its_feature_once_its_end_has_passed_on_the_servers_clock()
    {
        Game.Until(
            () => Global.SevenDayData is not null && Global.ObjectiveTaskDatas is not null,
            "the goals' records"
        );
        var pages = Global.ObjectiveTaskDatas!.Datas;
        Assert.Equal([1, 2, 3], pages.Keys.Order());
        // Assert.Single also demands that exactly one week is held, and returns it.
        var sevenDaysEnd = Assert.Single(Global.SevenDayData!.Datas).Value.EndTime;
        Function[] features =
        [
            Function.AdvSociety_SevenDay,
            Function.AdvSociety_Equip,
            Function.AdvSociety_Stone,
            Function.AdvSociety_Enter,
        ];
        Assert.All(features, feature => Assert.False(Global.CloseFunction(feature), $"{feature}"));

        // Just before the seven days end, and just after.
        Game.MoveClock(TimeSpan.FromSeconds(sevenDaysEnd - Utils.TimeHelp.CurTime - 2));
        Assert.False(Global.CloseFunction(Function.AdvSociety_SevenDay));
        // The clock stood about two seconds before the end, so four more put it about two seconds
        // after.
        Game.MoveClock(TimeSpan.FromSeconds(4));
        Assert.True(Global.CloseFunction(Function.AdvSociety_SevenDay));

        // Past the end of every trial page.
        var lastPage = pages.Values.Max(page => page.EndTime);
        // One second past the latest page's end leaves no page running.
        Game.MoveClock(TimeSpan.FromSeconds(lastPage - Utils.TimeHelp.CurTime + 1));
        Game.Until(() => Global.CloseFunction(Function.AdvSociety_Enter), "the trials' end");
        // This covers the seven days too, so it relies on the last page ending no earlier than
        // they do.
        Assert.All(features, feature => Assert.True(Global.CloseFunction(feature), $"{feature}"));
    }
}
