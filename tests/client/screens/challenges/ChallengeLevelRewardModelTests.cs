/*
 * Builds a ChallengeLevelRewardModel from a reward row, the player's clear record and the list of
 * nights, then reads its ReachState or asks CurrentLevel. The daily tiers are taken from the
 * game's own table, while the stage reward is a row made by hand. Both use the table set that
 * ChallengeLevelTypeTests loads, so no game is launched.
 */
using Lanternmarch.Tables;
using proto.level;
using static Lanternmarch.Client.Const.TableDefine.Level;
using static Lanternmarch.Tables.TableKinds.Levels;

namespace Lanternmarch.Client.Tests.Screens.Challenges;

/// <summary>Which of a challenge's rewards the player has reached, over the game's rows.</summary>
public sealed class ChallengeLevelRewardModelTests
{
    private static readonly TableSet Tables = ChallengeLevelTypeTests.Tables;
    private static readonly IReadOnlyList<DRLevel> Nights = ChallengeLevelTypeTests.LevelsOf(LevelType.Rogue);

    [Fact]
    public void DailyTiersFrameOnlyTheOneReachedAndStagesCountFromTheFirstLevel()
    {
        var tiers = Tables.All<DRLevelReward>().Where(row => row is { LevelType: 1, RewardType: 0 }).ToList();
        LevelTypeData Cleared(int level) => new() { Type = 1, MaxCompleteLevel = level };
        ChallengeLevelRewardModel.State StateOf(DRLevelReward row, int level) =>
            new ChallengeLevelRewardModel(row, Cleared(level), null, Nights).ReachState;

        // A clear of exactly this level already frames the second tier and leaves the first
        // NotAchieved; one level more turns the first to Pass.
        var bound = tiers[0].LevelRange[1];
        Assert.Equal(
            [ChallengeLevelRewardModel.State.Pass, ChallengeLevelRewardModel.State.Achieved],
            new[] { StateOf(tiers[0], bound + 1), StateOf(tiers[1], bound) }
        );
        Assert.Equal(ChallengeLevelRewardModel.State.NotAchieved, StateOf(tiers[0], bound));
        Assert.Single(tiers, row => StateOf(row, bound) == ChallengeLevelRewardModel.State.Achieved);
        // No record starts at the first night, and a clear of 10050, past the ladder, is held to
        // 10008.
        Assert.Equal(10001, ChallengeLevelRewardModel.CurrentLevel(null, Nights));
        Assert.Equal(10008, ChallengeLevelRewardModel.CurrentLevel(Cleared(10050), Nights));
    }

    [Theory]
    // The highest level cleared, none for no record; whether the stage reward of the first night is reached.
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(10001, true)]
    public void AStageRewardOfTheFirstLevelIsReachedOnlyOnceThatLevelIsCleared(int? cleared, bool reached)
    {
        var firstNight = new DRLevelReward
        {
            LevelType = 1,
            RewardType = 1,
            LevelRange = [10001],
        };
        // Null keeps "no record" apart from a record whose highest clear is 0; neither may reach
        // the reward.
        LevelTypeData? record = cleared is { } level ? new() { Type = 1, MaxCompleteLevel = level } : null;
        Assert.Equal(
            reached ? ChallengeLevelRewardModel.State.Achieved : ChallengeLevelRewardModel.State.NotAchieved,
            new ChallengeLevelRewardModel(firstNight, record, null, Nights).ReachState
        );
    }
}
