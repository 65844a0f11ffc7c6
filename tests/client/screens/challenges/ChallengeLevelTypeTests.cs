/*
 * Checks the sums behind a challenge page without launching a game. Counts turns a type's row and
 * the player's record into tries left and the price of the next one, and SetMaxLevelID then picks
 * the level on offer. The table set is static and shared with ChallengeLevelRewardModelTests, so a
 * test must not alter its rows.
 */
using Lanternmarch.Engine;
using Lanternmarch.Tables;
using proto.level;
using static Lanternmarch.Client.Const.TableDefine.Level;
using static Lanternmarch.Tables.TableKinds.Levels;

namespace Lanternmarch.Client.Tests.Screens.Challenges;

/// <summary>The attempts of a kind of challenge and the level that its page offers, over the game's rows.</summary>
public sealed class ChallengeLevelTypeTests
{
    private const int FirstGoldRun = 50001;
    private const int LastGoldRun = 50012;

    internal static readonly TableSet Tables = TableSet.Load(Content.PathOf("tables"));

    internal static IReadOnlyList<DRLevel> LevelsOf(LevelType type) =>
        [.. Tables.All<DRLevel>().Where(row => row.Type == (int)type)];

    [Theory]
    [InlineData(0, 0, FirstGoldRun, false, 2)]
    [InlineData(50004, 1, 50005, false, 1)]
    [InlineData(LastGoldRun - 1, 2, LastGoldRun, false, 0)]
    [InlineData(LastGoldRun, 2, LastGoldRun, true, 0)]
    [InlineData(LastGoldRun + 50, 7, LastGoldRun, true, 0)]
    public void TheOfferedLevelFollowsTheHighestClear(int cleared, int used, int offered, bool allPass, int left)
    {
        var record = new LevelTypeData
        {
            Type = (int)LevelType.ResSilverCoin,
            MaxCompleteLevel = cleared,
            FreeTimes = used,
        };
        var times = ChallengeLevelType.Counts(Tables.Get<DRLevelType>(record.Type), record);
        // Counts alone picks no level: LevelTable stays null until SetMaxLevelID is called.
        Assert.Null(times.LevelTable);

        times.SetMaxLevelID(cleared, LevelsOf(LevelType.ResSilverCoin), Tables.Find<DRLevel>);

        // Both ends are clamped: seven tries used of two leave 0, not -5, and a clear of 50062
        // still offers 50012.
        Assert.Equal((offered, allPass, left), (times.LevelTable?.Id, times.AllPass, times.Remaining));
        Assert.Equal($"{left}/2", times.showStr);
    }

    [Fact]
    public void TheStepOfABoughtTryIsCappedNotItsPrice()
    {
        // Initial 50, step 50, the step capped at 150.
        var row = Tables.Get<DRLevelType>((int)LevelType.ResSilverCoin);
        var prices = Enumerable
            .Range(0, 6)
            .Select(bought => ChallengeLevelType.Counts(row, new LevelTypeData { BuyTimes = bought }).BuyCost)
            .ToList();
        // The price is 50 plus the capped step: after five buys, 50 + min(5 × 50, 150) = 200.
        Assert.Equal([50, 100, 150, 200, 200, 200], prices);
    }
}
