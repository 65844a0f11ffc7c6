/*
 * Checks the daily, weekly and achievement boards, the daily sign-in and the gifts for playtime.
 * Tests raise kills with Hunt, claim through the client's calls, and move the game's still clock
 * to cross a day or a week. Board describes a board on the server's side without a client call.
 * Where a test restarts the server, the claims it then checks must have been saved.
 */
using proto.task;
using proto.user;

namespace Lanternmarch.Server.Tests.Tasks;

public sealed class TaskBoardTests : IDisposable
{
    private const int DailyHunt = 10002;
    private const int DailyLongHunt = 10003;
    private const int WeeklyHunt = 20002;
    private const int FirstHuntingFeat = 30011;
    private const int FirstDailyBox = 101;
    private const int Experience = 1009000;

    private readonly TestGame _game = new();
    private readonly TestPlayer _player;

    public TaskBoardTests()
    {
        _player = _game.NewPlayer();
        _player.Edit(player => player.Grant(Experience, 1000));
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TasksAndBoxesPayOnceAndOnlyWhenEarned()
    {
        // One deed of 49 kills leaves the daily hunt short of its goal, so neither the task nor
        // the first box can be claimed yet.
        Hunt(49);
        var told = _player.Notice<TaskNotification>(GameNoticeCode.TaskInfoUpdate).Tasks;
        Assert.Equal(49, told.Single(task => task.Id == DailyHunt).Value);
        Assert.Equal(err.PreNotFinish, _player.Refused(CallIds.rpc_get_task_award, DailyHunt));
        Assert.Equal(err.PreNotFinish, _player.Refused(CallIds.rpc_get_task_medal_award, FirstDailyBox));
        // The main chain's type is no board with boxes, so it is refused as bad input and not as
        // unearned.
        Assert.Equal(err.BadInput, _player.Refused(CallIds.rpc_get_task_medal_award_onekey, MainTasks.TaskType));

        Hunt(200);
        // Taken before the three payments that follow: two tasks and one box. Together they must
        // give 1300 gold, and the refused second claims must add nothing to it.
        var gold = Count(ItemIds.Gold);
        Claim(DailyHunt);
        Assert.Equal(35, Claim(DailyLongHunt).MedalNum);
        // Takes all the boxes earned so far in one call. The 35 medals reach the first box and no
        // other.
        var boxes = _player.Call<RetGetTaskMedal>(CallIds.rpc_get_task_medal_award_onekey, TaskBoards.Daily);
        Assert.Equal([FirstDailyBox], boxes.GetRewards);

        _game.Restart();
        Assert.Equal(err.AlreadyRecieved, _player.Refused(CallIds.rpc_get_task_award, DailyHunt));
        Assert.Equal(err.AlreadyRecieved, _player.Refused(CallIds.rpc_get_task_medal_award, FirstDailyBox));
        Assert.Equal(gold + 1300, Count(ItemIds.Gold));
    }

    [Fact]
    public void EachBoardStartsAfreshAtItsOwnTime()
    {
        // Goes to the start of the next week, since the game begins on a Wednesday. One day later
        // is then still the same week, and seven days later is the next one.
        _game.Clock.Advance(TimeSpan.FromSeconds(_player.Read(player => Calendar.NextWeek(player.Now) - player.Now)));
        Hunt(60);
        Claim(DailyHunt);

        _game.Clock.Advance(TimeSpan.FromDays(1));
        // After one day only the daily count is back at 0. The weekly count and the achievement
        // keep their 60 kills.
        Assert.Equal((0, 60, 60), Progress());
        Assert.Equal(0, Board(TaskBoards.Daily).MedalNum);
        _game.Clock.Advance(TimeSpan.FromDays(6));
        // 1 + 6 days have passed, so the weekly board has begun again too. The achievement is
        // never reset by these steps.
        Assert.Equal((0, 0, 60), Progress());

        (long, long, long) Progress() =>
            (
                Board(TaskBoards.Daily).Tasks[DailyHunt].Value,
                Board(TaskBoards.Weekly).Tasks[WeeklyHunt].Value,
                Board(TaskBoards.Achievements).Tasks[FirstHuntingFeat].Value
            );
    }

    [Fact]
    public void AchievementsAreClaimedInOrder()
    {
        Hunt(600);
        // The second feat already has the kills it needs, as the next lines show, but it is
        // refused until the first one is claimed.
        Assert.Equal(err.PreNotFinish, _player.Refused(CallIds.rpc_get_task_award, FirstHuntingFeat + 1));
        var next = Claim(FirstHuntingFeat).TaskNode;
        Assert.Equal((FirstHuntingFeat + 1, (int)TaskState.TaskFinished), (next.Id, next.State));
        // The kills are not used up by a claim: the task that follows the second feat also shows
        // all 600.
        Assert.Equal(600, Claim(next.Id).TaskNode.Value);
    }

    [Fact]
    public void SigningInCyclesThroughTheWeekAndTheRoundOfBoxes()
    {
        Assert.Equal(err.NoRewardFind, _player.Refused(CallIds.RpcSignInAward_Old));
        // Signs in 53 times, with one or two days between in turn. The day shown still goes from 1
        // to 7 and round again, so a missed day does not break the cycle.
        for (var day = 0; day < 53; day++)
        {
            Assert.Equal(day % 7 + 1, _player.Call<SignInAward>(CallIds.RpcSignInSeven_Old).SevenDay);
            Assert.Equal(err.AlreadySign, _player.Refused(CallIds.RpcSignInSeven_Old));
            _game.Clock.Advance(TimeSpan.FromDays(1 + day % 2));
        }
        Assert.Equal(52, _player.Call<SignInAward>(CallIds.RpcSignInAward_Old).AwardDay);
        Assert.Equal(err.NoRewardFind, _player.Refused(CallIds.RpcSignInAward_Old));
    }

    [Fact]
    public void PlaytimeGiftsIgnoreTheTimeBetweenLogins()
    {
        _game.Clock.Advance(TimeSpan.FromMinutes(4));
        var gifts = _player.Call<RpsOnlineTimeRewardInfo>(CallIds.rpc_onekey_online_time_reward).Datas;
        // State 2 is a gift already taken and 0 one not yet earned, as the two refusals on the
        // next line confirm.
        Assert.Equal([2, 0], gifts.Take(2).Select(gift => gift.State));
        Assert.Equal((err.AlreadyRecieved, err.PreNotFinish), (Refusal(1), Refusal(2)));

        _game.Clock.Advance(TimeSpan.FromHours(5));
        // Raises a login after five hours away. The time left for the second gift must be the same
        // as before, so those hours were not counted as play.
        _game.Server.Run(call =>
        {
            call.FindPlayer(_player.Id)!.Raise(new LoggedIn());
            return 0;
        });
        var later = _player.Call<RpsOnlineTimeRewardInfo>(CallIds.rpc_online_time_reward_info).Datas;
        Assert.Equal(gifts[1].RemingTimeS, later[1].RemingTimeS);

        err Refusal(int id) =>
            _player.Refused(CallIds.rpc_get_rpc_online_time_reward, new ReqGetOnlineTimeReward { TableId = id });
    }

    [Fact]
    public void PlaytimeGiftsClaimedInAnOlderSaveStayClaimed()
    {
        _game.Clock.Advance(TimeSpan.FromMinutes(9));
        // The UPDATE below changes only a row that exists, so the player's playtime has to be in
        // the database before it runs.
        _player.Call(CallIds.rpc_online_time_reward_info);
        // Older saves kept the claims beside the count of time.
        _game.Server.Run(call =>
            call.Database.Execute(
                "UPDATE sections SET value = json_set(value, '$.Taken', json('[1]')) WHERE owner = $1 AND type LIKE $2",
                _player.Id,
                "%PlaytimeRewards+Playtime"
            )
        );

        Assert.Equal(err.AlreadyRecieved, Refusal(1));
        // Claims the second gift in the present way, on top of the first one's older record. After
        // the restart both must still count as taken.
        _player.Call(CallIds.rpc_get_rpc_online_time_reward, new ReqGetOnlineTimeReward { TableId = 2 });
        _game.Restart();
        var gifts = _player.Call<RpsOnlineTimeRewardInfo>(CallIds.rpc_online_time_reward_info).Datas;
        Assert.Equal([2, 2, 0], gifts.Take(3).Select(gift => gift.State));
        Assert.Equal((err.AlreadyRecieved, err.AlreadyRecieved), (Refusal(1), Refusal(2)));

        err Refusal(int id) =>
            _player.Refused(CallIds.rpc_get_rpc_online_time_reward, new ReqGetOnlineTimeReward { TableId = id });
    }

    /// <summary>
    /// Being an edit, this clears earlier notices, so those read afterwards come from this hunt
    /// alone.
    /// </summary>
    private void Hunt(int monsters) => _player.Edit(player => player.Did(TaskCondition.MonsterKilled, monsters));

    private RetGetTask Claim(int taskId) => _player.Call<RetGetTask>(CallIds.rpc_get_task_award, taskId);

    private long Count(int item) => _player.Read(player => player.CountOf(item));

    private TaskInfo Board(int type) => _player.Read(player => new TaskBoard(player, type).Describe());
}
