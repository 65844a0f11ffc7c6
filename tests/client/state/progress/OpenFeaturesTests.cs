/*
 * Tests the rules that open features over made-up rows, with the nested Player supplying the
 * facts. One test asks about single conditions. The other follows four features through a player's
 * progress: Sort opens what is already met and files the rest under the kinds they lack, and
 * OpenWaiting later tests just the features filed under the kind that changed. The caller must
 * therefore name the right kind after each change.
 */
using Lanternmarch.Tables;
using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client.Tests.State.Progress;

/// <summary>Which features open, and when they are tested again, over rows and a player made up for the test.</summary>
public sealed class OpenFeaturesTests
{
    private const int Level = (int)OpenFuncCondition.Level;
    private const int Recharge = (int)OpenFuncCondition.Recharge;

    /// <summary>
    /// Each condition as KIND VALUE, and whether it holds for a player of level 7 who has paid 5.5, finished the point 3
    /// and the main task 40, holds equipment for the part 2, an active hero of level 12 and the building 9.
    /// </summary>
    [Theory]
    [InlineData(OpenFuncCondition.Level, 7f, true)]
    [InlineData(OpenFuncCondition.Level, 7.5f, false)]
    [InlineData(OpenFuncCondition.UnLockPoint, 3.9f, true)]
    [InlineData(OpenFuncCondition.UnLockPoint, 4f, false)]
    [InlineData(OpenFuncCondition.PartEquip, 2f, true)]
    [InlineData(OpenFuncCondition.PartEquip, 1f, false)]
    [InlineData(OpenFuncCondition.HeroLevel, 12f, true)]
    [InlineData(OpenFuncCondition.HeroLevel, 12.5f, false)]
    [InlineData(OpenFuncCondition.Recharge, 5.5f, true)]
    [InlineData(OpenFuncCondition.Recharge, 6f, false)]
    [InlineData(OpenFuncCondition.Build, 9f, true)]
    [InlineData(OpenFuncCondition.Build, 8f, false)]
    [InlineData(OpenFuncCondition.MainTask, 40f, true)]
    [InlineData(OpenFuncCondition.MainTask, 41f, false)]
    [InlineData((OpenFuncCondition)8, 0f, false)]
    public void A_condition_holds_by_what_the_player_has_reached(OpenFuncCondition kind, float value, bool holds)
    {
        var player = new Player
        {
            Level = 7,
            Paid = 5.5,
            Points = [3],
            Tasks = [40],
            Parts = [(Const.PartType)2],
            HeroLevel = 12,
            Buildings = [9],
        };

        // Levels and payments are compared as fractions, so 7 does not reach 7.5, while ids are
        // cut to whole numbers, so 3.9 means point 3. A kind without a rule does not hold, even at
        // 0.
        Assert.Equal(holds, OpenFeatures.Pass(kind, value, player));
        Assert.Equal(holds, OpenFeatures.AllPass(new Dictionary<int, float> { [(int)kind] = value }, player));
    }

    [Fact]
    public void A_feature_opens_once_when_the_kinds_that_it_lacked_are_tested_again()
    {
        var free = new DRFunction { Id = 1, State = true };
        var off = new DRFunction { Id = 2, State = false };
        var byLevel = new DRFunction
        {
            Id = 3,
            State = true,
            Conditions = { [Level] = 5 },
            Advance = { [Level] = 3 },
        };
        var byBoth = new DRFunction
        {
            Id = 4,
            State = true,
            Conditions = { [Level] = 5, [Recharge] = 6 },
        };
        DRFunction[] rows = [free, off, byLevel, byBoth];
        var conditions = new FeatureConditions();
        // Fills the conditions from the rows alone, with no server list; Sort reads them, so this
        // comes first.
        conditions.Rebuild(rows);
        var player = new Player { Level = 1 };
        var features = new OpenFeatures();
        var opened = new List<int>();
        // Returns whether anything opened, and the callback records which feature and in what
        // order.
        bool Test(OpenFuncCondition kind) => features.OpenWaiting(kind, conditions, player, row => opened.Add(row.Id));

        features.Sort(rows, conditions, player, row => opened.Add(row.Id));
        // Sorting again must not report the free feature a second time; the one switched off does
        // not open although it has no conditions.
        features.Sort(rows, conditions, player, row => opened.Add(row.Id));
        Assert.Equal([free.Id], opened);
        Assert.False(features.Advance(OpenFuncCondition.Level, player));

        player.Level = 3;
        // Level 3 reaches the row's Advance value but not its condition of 5, so the advance is
        // reported and nothing opens.
        Assert.Equal((true, false), (features.Advance(OpenFuncCondition.Level, player), Test(OpenFuncCondition.Level)));
        // An advance is reported once, even though the level still meets it.
        Assert.False(features.Advance(OpenFuncCondition.Level, player));

        // A change of another kind tests nothing that waits for a level.
        player.Level = 5;
        Assert.False(Test(OpenFuncCondition.Recharge));
        // Opens byLevel alone: byBoth now has its level but still lacks the payment of 6.
        Assert.True(Test(OpenFuncCondition.Level));
        Assert.Equal([free.Id, byLevel.Id], opened);

        // Once open, a feature is no longer listed under the other kinds that it waited for.
        player.Paid = 6;
        Assert.True(Test(OpenFuncCondition.Recharge));
        // byBoth was waiting under both kinds, so a leftover entry would open it again here.
        Assert.False(Test(OpenFuncCondition.Level));
        Assert.Equal([free.Id, byLevel.Id, byBoth.Id], opened);
        // Sorted because the test makes no claim about the order in which Open lists its ids.
        Assert.Equal([free.Id, byLevel.Id, byBoth.Id], features.Open.Order());
    }

    /// <summary>
    /// Level and Paid can be set because the test raises them between steps; the other facts are
    /// fixed at creation.
    /// </summary>
    private sealed class Player : IFeatureFacts
    {
        public int Level { get; set; }
        public double Paid { get; set; }
        public HashSet<int> Points { get; init; } = [];
        public HashSet<int> Tasks { get; init; } = [];
        public HashSet<Const.PartType> Parts { get; init; } = [];
        public int HeroLevel { get; init; }
        public HashSet<int> Buildings { get; init; } = [];

        public int PlayerLevel => Level;
        public double Recharged => Paid;

        public bool PointIsComplete(int point) => Points.Contains(point);

        public bool OwnsEquipment(Const.PartType part) => Parts.Contains(part);

        /// <summary>
        /// Compares the whole level with the fraction asked for, so a hero at 12 does not meet
        /// 12.5.
        /// </summary>
        public bool AnyHeroAt(float level) => HeroLevel >= level;

        public bool Built(int building) => Buildings.Contains(building);

        public bool MainTaskIsComplete(int task) => Tasks.Contains(task);
    }
}
