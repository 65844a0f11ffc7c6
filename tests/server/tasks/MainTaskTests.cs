/*
 * Checks the main task chain: how a task advances, is told to the client, pays once and opens the
 * next. Deeds are raised on the server's side through Edit, awards are claimed through the
 * client's call, and Open reads back the task that now stands open. Several tests restart the
 * server in between, so what they assert afterwards has come back from the game's folder. The
 * later tests cover old saved ids, kills counted from before a goal began, and a goal tied to one
 * particular chest.
 */
using proto.map;
using proto.task;

namespace Lanternmarch.Server.Tests.Tasks;

public sealed class MainTaskTests : IDisposable
{
    private const int First = 60110;
    private const int Second = 60120;

    /// <summary>The map's access that opens a chest.</summary>
    private const int ChestAccess = 3;

    /// <summary>"Find the hidden chest", the chest west of the Mill Bridge road past the Fallen Cart gate.</summary>
    private const int HiddenChestGoal = 60190;

    private const int FallenCartGate = 200101;
    private const int HiddenChest = 10002;

    /// <summary>The chest by the road's first cage, opened earlier in the tutorial.</summary>
    private const int RoadChest = 10001;

    private readonly TestGame _game = new();
    private readonly TestPlayer _player;

    public MainTaskTests() => _player = _game.NewPlayer();

    /// <summary>
    /// Asks the server anew at each use, so two uses in one test may give different tasks, and it
    /// still works after a restart.
    /// </summary>
    private TaskNode Open => _player.Read(player => player.MainTask()!);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ATaskIsToldAsItAdvancesAndPaysOnce()
    {
        _player.Edit(player => player.Did(TaskCondition.MonsterKilled));
        // The notice has to be read before the next call or edit, since both clear the list of
        // notices when they begin.
        var told = _player.Notice<TaskNotification>(GameNoticeCode.TaskInfoUpdate).Tasks;
        Assert.Equal(1, told.Single(task => task.Id == First).Value);
        Assert.Equal(err.PreNotFinish, _player.Refused(CallIds.rpc_get_task_award, First));
        // The task after the open one gets the same refusal as an open task that is not finished.
        Assert.Equal(err.PreNotFinish, _player.Refused(CallIds.rpc_get_task_award, Second));
        Assert.Equal(err.BadInput, _player.Refused(CallIds.rpc_get_task_award, -1));

        // With the one kill above this makes 100, enough to finish the first task, whose award can
        // then be claimed.
        _player.Edit(player => player.Did(TaskCondition.MonsterKilled, 99));
        var (item, count) = Row(First).Award.First();
        var before = _player.Read(player => player.CountOf(item));
        Assert.Equal(Second, _player.Call<RetGetTask>(CallIds.rpc_get_task_award, First).TaskNode.Id);

        // From here the claim is known only from the saved state, so a claim that was not stored
        // would be paid a second time.
        _game.Restart();
        Assert.Equal(err.AlreadyRecieved, _player.Refused(CallIds.rpc_get_task_award, First));
        Assert.Equal((before + count, Second), (_player.Read(player => player.CountOf(item)), Open.Id));
    }

    [Fact]
    public void TheChainCanBeFinishedByAPlayerWhoRanAhead()
    {
        // The rows are used in the table's order, and the loop below expects the tasks to open in
        // just that order.
        var chain = _player.Read(player =>
            player.Tables.All<DRTask>().Where(row => row.Type == MainTasks.TaskType).ToList()
        );
        var (points, deeds) = (chain.FindAll(IsPoint), chain.FindAll(row => !IsPoint(row)));
        // Does every task's deed once before any award is claimed: first the points, then the
        // rest.
        points.Concat(deeds).ToList().ForEach(Do);

        foreach (var task in chain)
        {
            Assert.Equal(task.Id, Open.Id);
            // A task that is neither a point nor marked IsInitialCount counts only from the moment
            // it opens. The deed done ahead leaves it at 0, so it is done again here, while the
            // others are already met and can be claimed at once.
            if (!IsPoint(task) && !task.IsInitialCount)
            {
                Assert.Equal(0, Open.Value);
                Do(task);
            }
            _player.Call<RetGetTask>(CallIds.rpc_get_task_award, task.Id);
        }

        // After the last claim no further task opens: the last one stays, marked as received.
        Assert.Equal((int)TaskState.TaskReceived, Open.State);
        Assert.Equal(err.AlreadyRecieved, _player.Refused(CallIds.rpc_get_task_award, chain[^1].Id));

        static bool IsPoint(DRTask row) => row.MainType == (int)TaskCondition.PointCompleted;
    }

    [Fact]
    public void AChainSavedWhenGoalsStoodOneApartGoesOnAtTheSameGoal()
    {
        // 60012 was "Raise a hero to level 5", between Nia's rescue and King Gloop.
        _player.Edit(player => player.State<MainTasks.Chain>().TaskId = 60012);

        // Makes the server read the old id back from its folder. The chain must then stand at
        // 60220 and not be lost or begun again.
        _game.Restart();
        Assert.Equal(60220, _player.Read(player => player.MainTask())?.Id);
        var open = Row(60220);
        // Shows by the row's text, requirement and successor that 60220 is the same goal of hero
        // level 5, and not just some row that exists.
        Assert.Equal(("MainTask_HeroLevel", 5, 60225), (open.Desc, open.Require, open.Next));
    }

    [Fact]
    public void AGoalOfAChaptersKillsCountsThemFromTheChaptersStartAsTheGateDoes()
    {
        // "Beat 250 foes in Whisperwood", before the fog out of Mushroom Hollow that asks for as much.
        const int Kills = 60345;
        // These 200 are added before the goal begins, yet the goal opens at 200 and not at 0.
        _player.Edit(player => player.AddProficiency(1, 200));
        _player.Edit(player => player.BeginMainTask(player.Tables.Get<DRTask>(Kills)));
        Assert.Equal((Kills, 200, (int)TaskState.TaskProgress), (Open.Id, (int)Open.Value, Open.State));

        _player.Edit(player => player.AddProficiency(2, 100));
        _player.Edit(player => player.AddProficiency(1, 50));
        _game.Restart();
        // The expected 250 is 200 + 50. The 100 added under 2 is no part of it.
        Assert.Equal((250, (int)TaskState.TaskFinished), ((int)Open.Value, Open.State));
        Assert.Equal(60350, _player.Call<RetGetTask>(CallIds.rpc_get_task_award, Kills).TaskNode.Id);
    }

    [Fact]
    public void TheHiddenChestsGoalIsMetByThatChestAloneAndNotByAChestOpenedBefore()
    {
        // The goal must stay in progress here, which shows that a chest opened earlier does not
        // meet it unless it is the chest the goal names.
        BeginTheHiddenChestsGoalHavingOpened(RoadChest);
        Assert.Equal((HiddenChestGoal, (int)TaskState.TaskProgress), (Open.Id, Open.State));

        OpenChest(HiddenChest);
        Assert.Equal((HiddenChestGoal, (int)TaskState.TaskFinished), (Open.Id, Open.State));
    }

    [Fact]
    public void TheHiddenChestsGoalIsMetAtOnceWhereThatChestWasOpenedBeforeIt()
    {
        // A player who came upon the hidden chest before the goals led there.
        BeginTheHiddenChestsGoalHavingOpened(HiddenChest);
        Assert.Equal((HiddenChestGoal, (int)TaskState.TaskFinished), (Open.Id, Open.State));
    }

    /// <summary>Sets "Find the hidden chest" past the Fallen Cart gate once <paramref name="chest"/> is opened.</summary>
    private void BeginTheHiddenChestsGoalHavingOpened(int chest)
    {
        _player.Edit(player => player.CompletePoint(FallenCartGate));
        OpenChest(chest);
        // Begins the goal last, so that the chest is already open at that moment. Both tests rest
        // on this order.
        _player.Edit(player => player.BeginMainTask(player.Tables.Get<DRTask>(HiddenChestGoal)));
    }

    private DRTask Row(int id) => _player.Read(player => player.Tables.Get<DRTask>(id));

    /// <summary>
    /// The request travels as Base64 text of the message. The reply is not read, but a refusal
    /// would throw and fail the test.
    /// </summary>
    private void OpenChest(int chest) =>
        _player.Call(
            CallIds.rpc_world_point_access,
            Payload.Base64(
                new WorldPointAccessReq
                {
                    Type = ChestAccess,
                    Id = { chest },
                    ChestRewardType = 1,
                }
            )
        );

    /// <summary>
    /// Meets a task in a single deed by raising its own condition with the full count it requires
    /// and its target.
    /// </summary>
    private void Do(DRTask task) =>
        _player.Edit(player => player.Did((TaskCondition)task.MainType, task.Require, task.Target));
}
