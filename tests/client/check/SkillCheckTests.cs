/*
 * Runs SkillCheck.Faults over skills built in memory and reads the faults as text. The theory
 * gives a skill's starting stage one set of values and looks for a fault with the expected phrase,
 * or for none at all; the fact gives the stage no data. No game is launched, as the known sound
 * ids come from a fixed set.
 */
using Lanternmarch.Dev;

namespace Lanternmarch.Client.Tests;

public sealed class SkillCheckTests
{
    private static readonly HashSet<int> Sounds = [4001];

    [Theory]
    [InlineData(SkillType.Ballistic, SkillCollisionType.None, false, 0, 1, 0, "touches nobody")]
    [InlineData(SkillType.Instant, SkillCollisionType.None, false, 0, 1, 0, "touches nobody")]
    [InlineData(SkillType.Ballistic, SkillCollisionType.Once, false, 501, 0, 0, "lands none")]
    [InlineData(SkillType.Ballistic, SkillCollisionType.Once, false, 0, 1, 4002, "has no row")]
    [InlineData(SkillType.Ballistic, SkillCollisionType.Once, false, 501, 1, 4001, null)]
    [InlineData(SkillType.Instant, SkillCollisionType.None, true, 0, 1, 0, null)]
    public void QuietDefaultsAreFaults(
        SkillType kind,
        SkillCollisionType collision,
        bool strikesTarget,
        int buff,
        int triggers,
        int sound,
        string? cause
    )
    {
        // Only the instant data has TargetForceEffect, so strikesTarget counts for nothing in a
        // ballistic row.
        SkillDataTypeBase data =
            kind == SkillType.Instant
                ? new InstantSkillData { TargetForceEffect = [strikesTarget] }
                : new BallisticSkillData();
        data.skillCollisionType = [collision];
        data.dmgParams = [1.2f];
        data.dmgAddBuff = [buff];
        data.buffTriggerCount = [triggers];
        data.AudioID = sound;
        // The casts leave the other kind's slot null, so the stage holds data of its own kind
        // only.
        var skill = new SkillData
        {
            startSkillType = kind,
            startGroup = new()
            {
                ballisticData = data as BallisticSkillData,
                instantSkillData = data as InstantSkillData,
            },
        };

        var faults = SkillCheck.Faults(skill, Sounds).ToList();

        // A null cause allows no fault whatever, while a named one may come among others.
        if (cause is null)
            Assert.Empty(faults);
        else
            Assert.Contains(faults, fault => fault.Contains(cause, StringComparison.Ordinal));
    }

    [Fact]
    public void AStageWithoutItsDataIsAFault() =>
        Assert.Contains(
            SkillCheck.Faults(new SkillData { startSkillType = SkillType.Displacement }, Sounds),
            fault => fault.Contains("no data of that kind", StringComparison.Ordinal)
        );
}
