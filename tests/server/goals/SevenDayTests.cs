/*
 * Follows the seven-day event from its opening to its end, with tasks that unlock day by day and
 * boxes paid for by their medals. OpenFeature starts the event by granting experience, Hunt and
 * Harvest record deeds, and Record and Board read the two views that the client gets. The clock
 * moves only when a test advances it, so each test decides which day it is on.
 */
using proto.activity;
using proto.task;

namespace Lanternmarch.Server.Tests.Goals;

public sealed class SevenDayTests : IDisposable
{
    private const int DayOneHunt = 100112;
    private const int DayTwoHarvest = 100122;
    private const int FirstBox = 1101;
    private const int Experience = 1009000;

    private readonly TestGame _game = new();
    private readonly TestPlayer _player;

    public SevenDayTests() => _player = _game.NewPlayer();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheDaysOpenOneByOneAndEndAfterTheSeventh()
    {
        Assert.Equal(err.NotOpen, _player.Refused(CallIds.rpc_get_seven_day_info));
        Assert.Equal(err.NotOpen, _player.Refused(CallIds.rpc_get_task_award, DayOneHunt));
        OpenFeature();

        var first = Record();
        Assert.Equal(1, first.Day);
        Assert.Equal(Calendar.StartOfDay(Now()) + 7 * Calendar.SecondsPerDay, first.EndTime);
        // Both deeds are done on the first day. The harvest task belongs to the second day, so its
        // claim must wait, yet the deed counts once that day opens.
        Hunt(30);
        Harvest(10);
        Assert.Equal(err.NotOpen, _player.Refused(CallIds.rpc_get_task_award, DayTwoHarvest));

        _game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(2, Record().Day);
        Assert.Equal(10, Claim(DayTwoHarvest).MedalNum);
        // The first day's task can still be claimed on the second day.
        Assert.Equal(20, Claim(DayOneHunt).MedalNum);

        // Five more days bring the event to its seventh, its last, with the end still a day away.
        // Task 100171 is finished there but left unclaimed, so that the refusal below comes from
        // the date alone.
        for (var day = 3; day <= 7; day++)
        {
            _game.Clock.Advance(TimeSpan.FromDays(1));
            Assert.Equal(day, Record().Day);
        }
        Assert.Equal((7, (int)TaskState.TaskFinished), (Record().Day, Board().Tasks[100171].State));

        // Once over, the record still answers, saying so, and nothing more is paid.
        _game.Clock.Advance(TimeSpan.FromDays(1));
        var over = Record();
        // The day stays at 7 and the end time does not move, although the clock has now reached
        // it.
        Assert.Equal((7, first.EndTime), (over.Day, over.EndTime));
        Assert.True(over.EndTime <= Now());
        Assert.Equal(err.OutDate, _player.Refused(CallIds.rpc_get_task_award, 100171));
        Assert.Equal(err.OutDate, _player.Refused(CallIds.rpc_get_task_medal_award, FirstBox));
    }

    [Fact]
    public void TasksAndBoxesPayOnceAcrossARestart()
    {
        OpenFeature();
        Record();
        // Twenty-nine hunts fall one short of the task's thirty, and the next one completes it.
        Hunt(29);
        Assert.Equal(err.PreNotFinish, _player.Refused(CallIds.rpc_get_task_award, DayOneHunt));
        Hunt(1);
        var gold = _player.Read(player => player.CountOf(ItemIds.Gold));
        Claim(DayOneHunt);
        _player.Call<RetGetTask>(CallIds.rpc_get_task_award, 100111);
        // The medals of the two claimed tasks open exactly the first box.
        Assert.Equal(
            [FirstBox],
            _player.Call<RetGetTaskMedal>(CallIds.rpc_get_task_medal_award_onekey, SevenDays.TaskType).GetRewards
        );

        _game.Restart();
        Assert.Equal(err.AlreadyRecieved, _player.Refused(CallIds.rpc_get_task_award, DayOneHunt));
        Assert.Equal(err.AlreadyRecieved, _player.Refused(CallIds.rpc_get_task_medal_award, FirstBox));
        // After the restart the claim of everything finds nothing to pay, where naming a single
        // claimed box is refused as already received.
        Assert.Equal(err.NoRewardFind, _player.Refused(CallIds.rpc_get_task_medal_award_onekey, SevenDays.TaskType));
        Assert.Equal((int)TaskState.TaskReceived, Board().Tasks[DayOneHunt].State);
        Assert.True(_player.Read(player => player.CountOf(ItemIds.Gold)) > gold);
    }

    [Fact]
    public void TheFirstDeedAfterTheFeatureOpensCounts()
    {
        // Nothing asks for the seven days between the call that opens them and the first hunt.
        OpenFeature();
        Hunt(5);
        // Reading the record before the hunt would hide an event that began only when first asked
        // for.
        Assert.Equal(5, Board().Tasks[DayOneHunt].Value);
    }

    private void OpenFeature()
    {
        _player.Edit(player => player.Grant(Experience, 100_000));
        // Checked here, so that a change in the level that opens the feature shows at once rather
        // than as a puzzling refusal later.
        Assert.True(_player.Read(player => player.IsOpen(Function.AdvSociety_SevenDay)));
    }

    private long Now() => _player.Read(player => player.Now);

    /// <summary>
    /// Single demands exactly one running event. The full type name sets this message apart from
    /// the SevenDays whose TaskType the tests use.
    /// </summary>
    private proto.activity.SevenDays Record() =>
        _player.Call<SevenDayData>(CallIds.rpc_get_seven_day_info).Datas.Values.Single();

    private TaskInfo Board() =>
        _player.Call<TaskListInfo>(CallIds.rpc_get_task_info, base64Reply: true).Info[SevenDays.TaskType];

    private RetGetTask Claim(int id) => _player.Call<RetGetTask>(CallIds.rpc_get_task_award, id);

    /// <summary>
    /// Deeds add up over calls: 29 and then 1 make 30.
    /// </summary>
    private void Hunt(int count) => _player.Edit(player => player.Did(TaskCondition.MonsterKilled, count));

    private void Harvest(int count) => _player.Edit(player => player.Did(TaskCondition.ResourceHarvested, count));
}
