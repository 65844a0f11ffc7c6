using Lanternmarch.Tables;
using proto.activity;

namespace Lanternmarch.Client.Tests.State.Goals;

/// <summary>The seven days' and the trials' records: their end times, in seconds, close their features.</summary>
public sealed class GoalRecordsTests
{
    private static readonly DRSevenDays[] Weeks = [new() { Id = 1 }, new() { Id = 2 }];
    private static readonly DRObjectiveTask[] Pages = [new() { Id = 11 }, new() { Id = 12 }, new() { Id = 13 }];

    /// <summary>
    /// What is closed at each moment, as four letters: the seven days, the second and the third page of the trials, and
    /// the trials as a whole; "x" for closed, "-" for open. The week ends at 100 and the pages at 200, 300 and 400.
    /// </summary>
    [Theory]
    [InlineData(99, "----")]
    [InlineData(100, "----")]
    [InlineData(101, "x---")]
    [InlineData(201, "x--x")]
    [InlineData(301, "xx-x")]
    [InlineData(401, "xxxx")]
    public void A_record_closes_its_feature_once_its_end_has_passed(long now, string closed)
    {
        var records = new GoalRecords
        {
            SevenDays = new() { Datas = { [1] = new SevenDays { EndTime = 100 } } },
            Trials = new()
            {
                Datas =
                {
                    [11] = new ObjectiveTaskData { EndTime = 200 },
                    [12] = new ObjectiveTaskData { EndTime = 300 },
                    [13] = new ObjectiveTaskData { EndTime = 400 },
                },
            },
        };

        Assert.Equal(closed, Closed(records, now));
    }

    [Fact]
    public void Records_not_sent_close_nothing_and_a_page_without_its_record_is_over()
    {
        Assert.Equal("----", Closed(new GoalRecords(), 1000));

        // A week that no row lists, and a trial record that holds only the first page.
        var records = new GoalRecords
        {
            SevenDays = new() { Datas = { [7] = new SevenDays { EndTime = 1 } } },
            Trials = new() { Datas = { [11] = new ObjectiveTaskData { EndTime = 2000 } } },
        };
        Assert.Equal("-xx-", Closed(records, 1000));
        Assert.True(records.TrialIsOver(Pages[..1], rowIndex: 1, 1000));
    }

    private static string Closed(GoalRecords records, long now) =>
        string.Concat(
            new[]
            {
                records.AnySevenDaysOver(Weeks, now),
                records.TrialIsOver(Pages, rowIndex: 1, now),
                records.TrialIsOver(Pages, rowIndex: 2, now),
                records.AnyTrialOver(Pages, now),
            }.Select(over => over ? 'x' : '-')
        );
}
