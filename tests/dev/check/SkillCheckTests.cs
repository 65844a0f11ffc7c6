/*
 * Tests the rules of SkillCheck on skills built in memory, so no table or skill file is read. Each
 * test fills in just the fields that its rule looks at and leaves the rest at their defaults,
 * which the checks must either accept or report. Faults judges one skill by itself, Unnamed
 * compares it with its row, and Unfound looks up what it names. Unplayed and Unused look across
 * many skills for files and kinds that nothing uses. The tests match parts of messages, or the
 * whole list where nothing else may be reported.
 */
using Lanternmarch.Client;
using Lanternmarch.Tables;

namespace Lanternmarch.Dev.Tests.Check;

public sealed class SkillCheckTests
{
    /// <summary>
    /// The ids of the sounds that have a row. Sound 4001 passes and 4002 is reported, while an
    /// AudioID of 0 is accepted as no sound.
    /// </summary>
    private static readonly HashSet<int> Sounds = [4001];

    /// <summary>
    /// Each faulty case is one step from a good one. Buff 501 with 0 triggers lands none, and with
    /// 1 trigger it passes. An instant skill with the collision None touches nobody, unless its
    /// TargetForceEffect is true.
    /// </summary>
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
        // The flag strikesTarget reaches only an instant skill; for a ballistic one it is ignored.
        // The fields set below belong to the base type, so both kinds share them.
        SkillDataTypeBase data =
            kind == SkillType.Instant
                ? new InstantSkillData { TargetForceEffect = [strikesTarget] }
                : new BallisticSkillData();
        data.skillCollisionType = [collision];
        data.dmgParams = [1.2f];
        data.dmgAddBuff = [buff];
        data.buffTriggerCount = [triggers];
        data.AudioID = sound;
        // The two casts with "as" fill the slot that fits the kind and leave the other null, so
        // the data agrees with startSkillType.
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

        // A case without a cause demands no faults at all, so it also guards against rules that
        // report too much. The others allow further faults beside the expected one.
        if (cause is null)
            Assert.Empty(faults);
        else
            Assert.Contains(faults, fault => fault.Contains(cause, StringComparison.Ordinal));
    }

    /// <summary>
    /// The skill gives buff 3. Naming 30 is enough, because rows 3 and 30 share the name Buff_Burn;
    /// naming 1 is not, because that row is Buff_Stun.
    /// </summary>
    [Theory]
    [InlineData(new int[0], "the buff 3 (Buff_Burn)")]
    [InlineData(new[] { 3 }, null)]
    [InlineData(new[] { 30 }, null)]
    [InlineData(new[] { 1 }, "the buff 3 (Buff_Burn)")]
    public void A_buff_that_a_skill_gives_is_named_in_its_info_by_any_buff_of_its_name(int[] named, string? cause)
    {
        var skill = new SkillData
        {
            startSkillType = SkillType.Ballistic,
            startGroup = new()
            {
                ballisticData = new BallisticSkillData { dmgAddBuff = [3], buffTriggerCount = [1] },
            },
        };
        var buffs = new Dictionary<int, DRBuff>
        {
            [1] = new() { Id = 1, Name = "Buff_Stun" },
            [3] = new() { Id = 3, Name = "Buff_Burn" },
            [30] = new() { Id = 30, Name = "Buff_Burn" },
        };

        // The skill gives its buff directly, so the table of fight effects can stay empty.
        var faults = SkillCheck
            .Unnamed(
                new DRSkill { Id = 7, BuffAnnotation = [.. named] },
                skill,
                new Dictionary<int, DREffectFight>(),
                buffs
            )
            .ToList();

        if (cause is null)
            Assert.Empty(faults);
        else
            Assert.Contains(faults, fault => fault.Contains(cause, StringComparison.Ordinal));
    }

    [Fact]
    public void ALevelPastTheFifthIsAFaultWhereverItStands()
    {
        // The five entries of dmgParams stand at the limit and must pass, while CD and WarningTime
        // have six. The collision Once is needed too: without it the stage would touch nobody and
        // add a fault to the exact list below.
        var skill = new SkillData
        {
            startSkillType = SkillType.Ballistic,
            startGroup = new()
            {
                ballisticData = new() { skillCollisionType = [SkillCollisionType.Once], dmgParams = [1, 2, 3, 4, 5] },
            },
            baseData = new()
            {
                CD = [6, 5, 4, 3, 2, 1],
                warningData = new() { WarningTime = [0, 0, 0, 0, 0, 0] },
            },
        };

        var faults = SkillCheck.Faults(skill, Sounds).ToList();

        Assert.Equal(
            [
                "CD lists 6 levels, but a skill has at most 5",
                "the warning's WarningTime lists 6 levels, but a skill has at most 5",
            ],
            faults
        );
    }

    [Fact]
    public void WhatASkillNamesMustBeThere()
    {
        // Good and bad names are mixed. Buff 2 is known and 777 is not; outfit 4000003 is known
        // but its WinterBubble has no template; outfit 4000099 is unknown, and its effects are
        // still looked up, so Ripple is reported as well.
        var stage = new BallisticSkillData
        {
            dmgAddBuff = [2, 777],
            treatmentAddBuff = [2],
            defaultSkin = new() { mainRes = "FrostBubble" },
            effectSkins =
            [
                new() { SkinID = 4000003, mainRes = "WinterBubble" },
                new() { SkinID = 4000099, EffectRes = ["Splash", "Ripple"] },
            ],
        };
        // The loop stage's Fury has a template and its empty entry is skipped, so this stage adds
        // no fault.
        var skill = new SkillData
        {
            startSkillType = SkillType.Ballistic,
            startGroup = new() { ballisticData = stage },
            loopSkillType = SkillType.ReplaceSkill,
            loopGroup = new() { replaceSkillData = new() { replaceSkillEffect = ["Fury", ""] } },
            StartEffect = new() { EffectName = ["Glow", "Gleam"] },
        };
        // A mainRes is looked for under Entity/WeaponEffect, and the other effects under
        // Entity/Effect. Splash, Fury and Glow are listed and so give no message.
        string[] templates =
        [
            "Entity/WeaponEffect/FrostBubble",
            "Entity/Effect/Splash",
            "Entity/Effect/Fury",
            "Entity/Effect/Glow",
        ];
        // Passing templates.Contains as the lookup keeps the test off the disk.
        var known = new SkillCheck.KnownNames(new HashSet<int> { 2 }, new HashSet<int> { 4000003 }, templates.Contains);

        Assert.Equal(
            [
                "the start stage gives the buff 777, which has no row in Buff",
                "the start stage throws WinterBubble in the outfit 4000003, but Entity/WeaponEffect/WinterBubble is missing",
                "the start stage dresses the outfit 4000099, which has no row in RoleSkin",
                "the start stage shows Ripple in the outfit 4000099, but Entity/Effect/Ripple is missing",
                "the start effect Gleam is missing: there is no Entity/Effect/Gleam",
            ],
            SkillCheck.Unfound(skill, known)
        );
    }

    [Fact]
    public void AFileThatNoRowOrSwapPlaysIsReported()
    {
        // A skill that swaps in another file. The empty entry stands for a slot without a swap and
        // must not count as a name.
        var rage = new SkillData
        {
            startSkillType = SkillType.ReplaceSkill,
            startGroup = new() { replaceSkillData = new() { replaceSkillDataRes = ["Enemies/YetiSnowball", ""] } },
        };
        var skills = new Dictionary<string, SkillData>
        {
            ["Enemies/YetiFury"] = rage,
            ["Enemies/YetiSnowball"] = new(),
            ["Heroes/PuddleSkill"] = new(),
            ["Heroes/DrizzleSkill"] = new(),
        };

        // YetiFury and PuddleSkill are played by the rows. YetiSnowball is in no row, but the
        // played YetiFury swaps it in, so only DrizzleSkill is left.
        Assert.Equal(
            ["Heroes/DrizzleSkill"],
            SkillCheck.Unplayed(skills, ["Enemies/YetiFury", "Heroes/PuddleSkill", ""])
        );
    }

    /// <summary>
    /// The kind is set but startGroup is not, so the check must report the gap rather than fail on
    /// a null.
    /// </summary>
    [Fact]
    public void AStageWithoutItsDataIsAFault() =>
        Assert.Contains(
            SkillCheck.Faults(new SkillData { startSkillType = SkillType.Displacement }, Sounds),
            fault => fault.Contains("no data of that kind", StringComparison.Ordinal)
        );

    [Fact]
    public void ASwapOfNoOneSlotOrForNoTimeIsAFault()
    {
        // Two faults in one swap: All is not a single slot, and no duration is set.
        var swap = new ReplaceSkillData
        {
            skillType = EffectSkillType.All,
            replaceSkillDataRes = ["Enemies/YetiSnowball"],
        };
        var skill = new SkillData
        {
            startSkillType = SkillType.ReplaceSkill,
            startGroup = new() { replaceSkillData = swap },
        };

        var faults = SkillCheck.Faults(skill, Sounds).ToList();

        Assert.Contains(faults, fault => fault.Contains("which is no one skill", StringComparison.Ordinal));
        Assert.Contains(faults, fault => fault.Contains("for no time at all", StringComparison.Ordinal));
    }

    [Fact]
    public void AKindThatNoSkillUsesIsAFault()
    {
        // The only stage kind in use is ReplaceSkill and the only warning shape is Sector, so
        // Ballistic and Circle must be reported.
        var swap = new SkillData
        {
            startSkillType = SkillType.ReplaceSkill,
            startGroup = new() { replaceSkillData = new() },
            baseData = new()
            {
                warningData = new() { WarningTime = [1], warningType = SkillWarningType.Sector },
            },
        };
        // Value2 of an AddBuff effect is the id of the buff it gives. This ties the effect to buff
        // 4 below and makes Vertigo a used kind.
        DREffectFight[] effects =
        [
            new()
            {
                EffectFight = (int)EffectFightTriggerType.Dead,
                EffectFightType = (int)EffectFightType.AddBuff,
                Value2 = 4,
            },
        ];
        // Buff 5 has a row, but no skill or effect gives it. A row alone does not make its kind
        // used, so SpeedSlow is reported.
        DRBuff[] buffs =
        [
            new() { Id = 4, EffectType = (int)BuffEffectType.Vertigo },
            new() { Id = 5, EffectType = (int)BuffEffectType.SpeedSlow },
        ];

        // The faults are gathered once, because the assertions below go through them many times.
        var faults = SkillCheck.Unused([swap], effects, buffs).ToHashSet();

        string[] used =
        [
            "stage kind ReplaceSkill",
            "warning shape Sector",
            "buff kind Vertigo",
            "trigger Dead",
            "fight-effect kind AddBuff",
        ];
        string[] unused =
        [
            "stage kind Ballistic",
            "warning shape Circle",
            "buff kind SpeedSlow",
            "trigger Revive",
            "fight-effect kind BuffDmgUp",
        ];
        Assert.All(
            used,
            kind => Assert.DoesNotContain(faults, fault => fault.EndsWith(kind, StringComparison.Ordinal))
        );
        Assert.All(unused, kind => Assert.Contains(faults, fault => fault.EndsWith(kind, StringComparison.Ordinal)));
        // None means that no kind is set, so it must not be listed as unused, though nothing here
        // uses it as a kind.
        Assert.DoesNotContain(faults, fault => fault.EndsWith("stage kind None", StringComparison.Ordinal));
        Assert.DoesNotContain(faults, fault => fault.EndsWith("fight-effect kind None", StringComparison.Ordinal));
    }
}
