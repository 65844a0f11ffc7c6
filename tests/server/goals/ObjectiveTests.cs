/*
 * Runs one objective page through its whole life: closed, opened by experience, paying its daily
 * reward and tasks once each, and over seven days after it opened. The steps share one player and
 * one clock, so their order matters.
 */
using proto.activity;
using proto.task;

namespace Lanternmarch.Server.Tests.Goals;

public sealed class ObjectiveTests : IDisposable
{
    private const int HeroPage = 1;
    private const int ArmsPage = 2;
    private const int HeroType = 3001;
    private const int HeroLevelFirst = 301011;
    private const int HeroLevelNext = 301012;
    private const int Experience = 1009000;

    private readonly TestGame _game = new();
    private readonly TestPlayer _player;

    public ObjectiveTests() => _player = _game.NewPlayer();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void APageRunsItsDaysFromItsOpeningAndPaysEachThingOnce()
    {
        Assert.Empty(Pages().Datas);
        Assert.Equal(err.NotOpen, _player.Refused(CallIds.RpcObjectiveTaskDailyReward, HeroPage));
        _player.Edit(player => player.Grant(Experience, 40_000));
        var hero = Pages().Datas[HeroPage];
        // The second page must be listed exactly when its feature is open, so the check holds
        // whichever way the tables set that level.
        Assert.Equal(
            _player.Read(player => player.IsOpen(Function.AdvSociety_Equip)),
            Pages().Datas.ContainsKey(ArmsPage)
        );
        // The end is counted from midnight of the opening day, so a page opened at noon has six
        // and a half days left.
        Assert.Equal(Calendar.StartOfDay(Now()) + 7 * Calendar.SecondsPerDay, hero.EndTime);

        Assert.Equal(
            1,
            _player.Call<ObjectiveTaskDatas>(CallIds.RpcObjectiveTaskDailyReward, HeroPage).Datas[HeroPage].RewardStatus
        );
        Assert.Equal(err.AlreadyRecieved, _player.Refused(CallIds.RpcObjectiveTaskDailyReward, HeroPage));
        _player.Edit(player => player.Did(TaskCondition.HeroLevel, 25));
        // Claiming one step of the chain answers with the next step in its place.
        Assert.Equal(HeroLevelNext, Claim(HeroLevelFirst).TaskNode.Id);
        Assert.Equal(err.AlreadyRecieved, _player.Refused(CallIds.rpc_get_task_award, HeroLevelFirst));

        _game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(0, Pages().Datas[HeroPage].RewardStatus);
        // One day and six more make seven, which reaches the end time. Single tasks, the daily
        // reward and the claim of a whole type are then refused alike.
        _game.Clock.Advance(TimeSpan.FromDays(6));
        Assert.Equal(err.OutDate, _player.Refused(CallIds.rpc_get_task_award, HeroLevelNext));
        Assert.Equal(err.OutDate, _player.Refused(CallIds.RpcObjectiveTaskDailyReward, HeroPage));
        Assert.Equal(err.OutDate, _player.Refused(CallIds.rpc_get_task_medal_award_onekey, HeroType));
    }

    private long Now() => _player.Read(player => player.Now);

    private ObjectiveTaskDatas Pages() => _player.Call<ObjectiveTaskDatas>(CallIds.RpcObjectiveTaskInfo);

    private RetGetTask Claim(int id) => _player.Call<RetGetTask>(CallIds.rpc_get_task_award, id);
}
