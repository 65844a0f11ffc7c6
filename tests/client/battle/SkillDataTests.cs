/*
 * Skill data is built by hand here and queried directly, with no game launched, so these checks
 * cover plain lookups: which art a stage lists for a skin, and what untouched data answers.
 */
namespace Lanternmarch.Client.Tests.Battle;

public sealed class SkillDataTests
{
    [Fact]
    public void A_stage_lists_the_art_of_the_skin_asked_for_or_else_its_own_and_nothing_for_no_stage()
    {
        var group = new SkillGroup
        {
            ballisticData = new()
            {
                defaultSkin = new() { mainRes = "Bolt", EffectRes = ["Spark", ""] },
                effectSkins =
                [
                    new()
                    {
                        SkinID = 2,
                        mainRes = "GoldBolt",
                        otherRes = "GoldTrail",
                    },
                ],
            },
        };

        // Skin 0 has no entry in effectSkins and gets defaultSkin, whose empty effect name is left
        // out.
        Assert.Equal(["Bolt", "Spark"], group.GetResList(SkillType.Ballistic, 0));
        Assert.Equal(["GoldBolt", "GoldTrail"], group.GetResList(SkillType.Ballistic, 2));
        // Skin 3 has no entry either, yet its list is empty rather than the default art.
        Assert.Empty(group.GetResList(SkillType.Ballistic, 3));
        Assert.Empty(group.GetResList(SkillType.None, 0));
        // The group holds ballisticData alone, so an instant stage has nothing to list.
        Assert.Empty(group.GetResList(SkillType.Instant, 0));
    }

    [Fact]
    public void A_stage_left_at_its_defaults_hits_once_for_the_attack_and_sets_off_no_further_stages()
    {
        var stage = new InstantSkillData();
        var skill = new SkillData();

        // Index 4 rather than 0 checks that the defaults also answer further up.
        Assert.Equal(
            (1f, 1, 1, true, 0f),
            (
                stage.dmgParams.At(4),
                stage.EmitteCount.At(4),
                stage.EmitteOnceAmount.At(4),
                stage.BreakDelete.At(4),
                skill.loopTriggerInterval.At(4)
            )
        );
    }
}
