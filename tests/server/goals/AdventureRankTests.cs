/*
 * Walks a player through the first adventure rank: its tasks are claimed, their medals switch a
 * privilege on, and the upgrade pays once and opens the tasks of rank two. Deeds and experience
 * are put in directly through Edit, while claims and upgrades go through the calls that a client
 * would send. A second test covers the daily gift and its return on the next day.
 */
using proto.task;
using proto.user;

namespace Lanternmarch.Server.Tests.Goals;

public sealed class AdventureRankTests : IDisposable
{
    private const int ReachLevel5 = 80011;
    private const int HuntHundred = 80012;
    private const int HeroLevel10 = 80013;
    private const int RankTwoDraws = 80022;
    private const int LeavingBronze = 801;
    private const int BronzePrivilege = 1512;
    private const int Experience = 1009000;

    private readonly TestGame _game = new();
    private readonly TestPlayer _player;

    public AdventureRankTests() => _player = _game.NewPlayer();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void MedalsOfTheRanksTasksRaiseTheRankOnceAndSwitchItsPrivilegesOn()
    {
        Assert.Equal(err.NotOpen, _player.Refused(CallIds.rpc_adventure_level_upgrade));
        _player.Edit(player =>
        {
            player.Grant(Experience, 1_000_000);
            player.Did(TaskCondition.MonsterKilled, 100);
            // These draws belong to a task of rank two. They are made while that task is still
            // closed, and its claim after the upgrade shows that they were counted.
            player.Did(TaskCondition.HeroDrawn, 10);
        });
        Assert.Equal(err.PreNotFinish, _player.Refused(CallIds.rpc_adventure_level_upgrade));
        Assert.Equal(err.NotOpen, _player.Refused(CallIds.rpc_get_task_award, RankTwoDraws));
        Assert.Equal(err.BadInput, _player.Refused(CallIds.rpc_get_task_medal_award, LeavingBronze));

        Claim(ReachLevel5);
        // One claimed task is not enough for the privilege. The second claim, which answers with
        // 20 medals, switches it on while the rank itself is still one.
        Assert.False(Holds(BronzePrivilege));
        Assert.Equal(20, Claim(HuntHundred).MedalNum);
        Assert.True(Holds(BronzePrivilege));
        Assert.Equal(err.AlreadyRecieved, _player.Refused(CallIds.rpc_get_task_award, HuntHundred));
        // Two of the three tasks are claimed, so the rank can't rise until the hero level task is
        // claimed too.
        Assert.Equal(err.PreNotFinish, _player.Refused(CallIds.rpc_adventure_level_upgrade));

        _player.Edit(player => player.Did(TaskCondition.HeroLevel, 10));
        Claim(HeroLevel10);
        // Read after the last claim, so that the 100 diamonds are the upgrade's own reward.
        var diamonds = Count(ItemIds.Diamond);
        Assert.Equal(2, _player.Call<AdventureLevelData>(CallIds.rpc_adventure_level_upgrade).Level);
        Assert.Equal(diamonds + 100, Count(ItemIds.Diamond));
        Assert.Equal(err.PreNotFinish, _player.Refused(CallIds.rpc_adventure_level_upgrade));
        Claim(RankTwoDraws);

        // Both the rank and the claimed task must come back from what was saved, or the reward
        // could be taken twice.
        _game.Restart();
        Assert.Equal(2, _player.Call<AdventureLevelData>(CallIds.rpc_adventure_level_info).Level);
        Assert.Equal(err.AlreadyRecieved, _player.Refused(CallIds.rpc_get_task_award, RankTwoDraws));
    }

    [Fact]
    public void TheDailyGiftIsTakenOnceADay()
    {
        _player.Edit(player => player.Grant(Experience, 1_000_000));
        // Read after the experience is granted, so that whatever rising in level brings stays out
        // of the 2,000.
        var gold = Count(ItemIds.Gold);
        Assert.Equal(1, _player.Call<AdventureLevelData>(CallIds.rpc_adventure_level_daily_reward).DailyRewardStatus);
        Assert.Equal(gold + 2000, Count(ItemIds.Gold));
        Assert.Equal(err.AlreadyRecieved, _player.Refused(CallIds.rpc_adventure_level_daily_reward));

        _game.Clock.Advance(TimeSpan.FromDays(1));
        // The new day clears the status before the gift is taken again.
        Assert.Equal(0, _player.Call<AdventureLevelData>(CallIds.rpc_adventure_level_info).DailyRewardStatus);
        _player.Call<AdventureLevelData>(CallIds.rpc_adventure_level_daily_reward);
    }

    private RetGetTask Claim(int id) => _player.Call<RetGetTask>(CallIds.rpc_get_task_award, id);

    private bool Holds(int privilege) => _player.Read(player => player.HoldsPrivilege(privilege));

    private long Count(int item) => _player.Read(player => player.CountOf(item));
}
