/*
 * Feeds fixed numbers to the static helpers of the battle screens, the guild and arena panels and
 * the turntable, and compares what they return. No game is launched: table rows and turntable
 * rings are built in the tests, so each case stands alone.
 */
using Lanternmarch.Tables;
using static Lanternmarch.Client.UIBattle;

namespace Lanternmarch.Client.Tests.Battle;

/// <summary>The sums and choices behind the battle screens.</summary>
public sealed class BattleRulesTests
{
    /// <summary>
    /// Only a developer gets from X2 to X10. A player without that right who is at X10 still comes
    /// back to X1.
    /// </summary>
    [Theory]
    [InlineData(false, FightSpeedType.X1, FightSpeedType.X2)]
    [InlineData(false, FightSpeedType.X2, FightSpeedType.X1)]
    [InlineData(false, FightSpeedType.X10, FightSpeedType.X1)]
    [InlineData(true, FightSpeedType.X1, FightSpeedType.X2)]
    [InlineData(true, FightSpeedType.X2, FightSpeedType.X10)]
    [InlineData(true, FightSpeedType.X10, FightSpeedType.X1)]
    public void TheSpeedButtonCycles(bool developer, FightSpeedType from, FightSpeedType to) =>
        Assert.Equal(to, NextSpeed(from, developer));

    [Theory]
    [InlineData(15, 40, "37.50%")]
    [InlineData(60, 40, "100.00%")]
    [InlineData(0, 40, "0.00%")]
    public void ProgressIsCappedAtAHundred(float fightTime, float total, string shown) =>
        Assert.Equal(shown, UIBattle_TypeBase.ProgressText(fightTime, total));

    /// <summary>
    /// 45,000 over bars of 20,000 is two full bars and 5,000 / 20,000 = 0.25 of the next. Exactly
    /// 20,000 counts as one full bar and an empty one.
    /// </summary>
    [Theory]
    [InlineData(45_000UL, 2UL, 0.25f)]
    [InlineData(19_999UL, 0UL, 0.99995f)]
    [InlineData(20_000UL, 1UL, 0f)]
    public void GuildDamageFillsBars(ulong total, ulong bars, float fill)
    {
        var drawn = UIBattle_Guild.DamageBars(total, 20_000);
        Assert.Equal(bars, drawn.Bars);
        Assert.Equal(fill, drawn.Fill, 5);
    }

    [Theory]
    [InlineData(-12, "-12")]
    [InlineData(0, "0")]
    [InlineData(7, "+7")]
    public void AScoreChangeCarriesItsSign(int change, string shown) =>
        Assert.Equal(shown, UIChallengePVPScoreResult.ChangeText(change));

    [Fact]
    public void HeroesWithoutHealthGiveNoRatio() =>
        Assert.Equal((0UL, 0UL), UIPVPHPInfoItem.HealthOf([(0, 0), (0, 0)]));

    [Theory]
    [InlineData(2, 4, 1, 0)]
    [InlineData(2, 1, 1, 0)]
    [InlineData(8, 3, 3, 2)]
    [InlineData(8, 1, 1, 2)]
    [InlineData(8, 5, 5, 0)]
    [InlineData(4, 5, 3, 0)]
    [InlineData(4, 1, 1, 2)]
    [InlineData(3, 3, 3, 0)]
    public void TheTurntableCountsItsRewards(int total, int drawn, int rewards, int advertBonus) =>
        Assert.Equal((rewards, advertBonus), UIMarquee.CaleRewardAmount(total, drawn));

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(99, 3)]
    public void AdvertsRaiseTheTurntablesLevel(int adverts, int level)
    {
        // Time is the last count that the first row still covers: 3 adverts stay on level 1 and 4
        // move on. The last row has no Time and takes whatever lies beyond the others.
        DRRollAdLv[] rows =
        [
            new() { RollLevel = 1, Time = 3 },
            new() { RollLevel = 2, Time = 5 },
            new() { RollLevel = 3 },
        ];
        Assert.Equal(level, UIMarquee.AdvertLevel(rows, adverts)!.RollLevel);
    }

    /// <summary>A ring where no more rewards can qualify than there are would once draw for ever.</summary>
    [Fact]
    public void TheTurntablesDrawEndsWhenNoSlotQualifies()
    {
        // All 16 slots are alike, so after the first winner no other qualifies, and the draw must
        // end with one.
        var ring = Enumerable.Repeat(new WeaponTurntablePool(7, 1), 16).ToList();
        Assert.Single(UIMarquee.ChooseWinners(ring, 4, max => 0));
        Assert.Single(UIMarquee.ChooseFive(ring, 3));

        // Slot 5 is now the only one that differs, so the draw gives the starting slot 9, then 5,
        // and ends.
        ring[5] = new WeaponTurntablePool(9, 3);
        var five = UIMarquee.ChooseFive(ring, 9);
        Assert.Equal([9, 5], five);
    }

    [Fact]
    public void AWinShowsTheLevelItBringsItsBoonTo()
    {
        // The second number falls as the level rises: 3 shows level 1, and 1 shows level 3. The
        // same boon won twice in one spin counts on, from 1 to 2.
        WeaponTurntablePool fresh = new(1, 3);
        WeaponTurntablePool once = new(2, 1);
        Assert.Equal([1, 2, 3], UIMarquee.ResultStars([fresh, fresh, once]));
    }
}
