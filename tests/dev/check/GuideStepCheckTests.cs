/*
 * Checks that four sources agree on the tutorial's steps: the rows of the Guide table, the
 * constants of GuideSteps, the triggers in templates and scenes, and the rules. The rows are the
 * game's own; triggers and rules are read from invented lines, and the list of constants is
 * altered where a test needs a gap. TriggersIn and RulesIn turn lines into entries that keep their
 * line numbers, and Faults compares the entries with the rows and constants.
 */
using Lanternmarch.Client;

namespace Lanternmarch.Dev.Tests.Check;

public sealed class GuideStepCheckTests
{
    private static readonly CheckedTables Tables = CheckedTables.Readable();

    [Fact]
    public void ATriggerOfAStepThatNeitherTheRowsNorTheConstantsKnowIsNamedByItsLine()
    {
        // Step 124 is known and raises nothing, so the single fault comes from 199, on the third
        // line.
        string[] template =
        [
            "children:",
            "  - { name: Box, use: Kit/Button, components: { GuideTrigger: { guideID: 124 } } }",
            "  - { name: Next, use: Kit/Button, components: { GuideTrigger: { guideID: 199 } } }",
        ];
        var triggers = GuideStepCheck.TriggersIn("UIBag.yaml", template);

        var fault = Assert.Single(GuideStepCheck.Faults(Tables, GuideStepCheck.Named(), triggers, []));

        Assert.Equal(
            "UIBag.yaml:3: the tutorial's trigger names the step 199, which has no row in Guide and no constant in GuideSteps",
            fault.Message
        );
    }

    [Fact]
    public void AStepThatAScenesPointEnemyOrGoalStripNamesIsCheckedAsATriggersIs()
    {
        // Each line holds a step under a different key, and one of them holds a list, which gives
        // an entry for each number. Other numbers, such as pointID 300001 and SceneRadius 6, must
        // not be taken for steps. Steps 106 and 101 are known, so six entries leave four faults.
        string[] scene =
        [
            "      - { name: FightGuide, at: [1, 13], components: { MapGuidePoint: { id: 198, SceneRadius: 6 } } }",
            "      - { name: Wren, components: { MapHeroPoint: { pointID: 300001, triggerGuideIDs: [106, 197] } } }",
            "      - { name: Wolf, components: { MapEnemyPoint: { conditionGuideID: 196 } } }",
            "  UITaskGuide: { ShowPosX: 0, UnLockGuideID: 101 }",
            "      - { name: Gate, components: { MapBuilding: { TriggerGuideID: 195 } } }",
        ];
        var triggers = GuideStepCheck.TriggersIn("Scene.yaml", scene).ToList();

        var faults = GuideStepCheck.Faults(Tables, GuideStepCheck.Named(), triggers, []).Select(fault => fault.Message);

        Assert.Equal(
            [(1, 198), (2, 106), (2, 197), (3, 196), (4, 101), (5, 195)],
            triggers.Select(t => (t.Line, t.Step))
        );
        Assert.Equal(
            [
                "Scene.yaml:1: the tutorial's trigger names the step 198, which has no row in Guide and no constant in GuideSteps",
                "Scene.yaml:2: the tutorial's trigger names the step 197, which has no row in Guide and no constant in GuideSteps",
                "Scene.yaml:3: the tutorial's trigger names the step 196, which has no row in Guide and no constant in GuideSteps",
                "Scene.yaml:5: the tutorial's trigger names the step 195, which has no row in Guide and no constant in GuideSteps",
            ],
            faults
        );
    }

    [Fact]
    public void ARowWithoutItsConstantAConstantWithoutARowAndARuleByNumberOrOfAnUnknownStepAreNamed()
    {
        // Taking Keep out leaves a row without a constant, and Dance adds a constant without a
        // row.
        List<GuideStepCheck.Step> named =
        [
            .. GuideStepCheck.Named().Where(step => step.Name != nameof(GuideSteps.Keep)),
            new("Dance", 150),
        ];
        // The constant's value is written into the second rule as a bare number. Keep still has
        // its row, so that rule lacks a constant alone, while 140 lacks both; the first rule is in
        // order.
        string[] rules =
        [
            "        [GuideSteps.RecruitTen] = facts => facts.NewcomersDrawn,",
            $"        [{GuideSteps.Keep}] = facts => facts.NewcomersDrawn,",
            "        [140] = NewcomersUnpaid,",
        ];

        var faults = GuideStepCheck
            .Faults(Tables, named, [], GuideStepCheck.RulesIn("GuideRules.cs", rules, named))
            .Select(fault => fault.Message)
            .ToList();

        // Faults come in a fixed order, which the indexes below rely on: rows first, then
        // constants, then rules by line.
        Assert.Equal(4, faults.Count);
        Assert.Matches(
            $@"^content/tables/Guide\.txt:\d+: column 1 \(Id\): the step {GuideSteps.Keep} has no constant in GuideSteps",
            faults[0]
        );
        Assert.Equal(
            "src/client/guide/GuideSteps.cs: GuideSteps.Dance is the step 150, which has no row in Guide",
            faults[1]
        );
        Assert.Equal(
            $"GuideRules.cs:2: a rule of the tutorial names the step {GuideSteps.Keep}, which has no constant in GuideSteps",
            faults[2]
        );
        Assert.Equal(
            "GuideRules.cs:3: a rule of the tutorial names the step 140, which has no row in Guide and no constant in GuideSteps",
            faults[3]
        );
    }

    [Fact]
    public void AConstantMustBeNamedAfterItsRowsTextAndARuleNamesItsStepByTheConstant()
    {
        // The constant keeps its number and changes its name, so neither a row nor a constant is
        // missing, and what remains is the disagreement with the row's text.
        List<GuideStepCheck.Step> named =
        [
            .. GuideStepCheck.Named().Where(step => step.Id != GuideSteps.RecruitTen),
            new("Recruit10", GuideSteps.RecruitTen),
        ];
        string[] rules = [$"        [{GuideSteps.RecruitTen}] = facts => facts.NewcomersDrawn,"];

        var faults = GuideStepCheck
            .Faults(Tables, named, [], GuideStepCheck.RulesIn("GuideRules.cs", rules, named))
            .Select(fault => fault.Message)
            .ToList();

        Assert.Equal(2, faults.Count);
        Assert.EndsWith(
            $"the step {GuideSteps.RecruitTen} is GuideSteps.Recruit10, but its text Guide_RecruitTen names it RecruitTen",
            faults[0]
        );
        // The name to use is taken from the list passed in, hence Recruit10. A number is reported
        // this way when a constant for it exists; without one, the missing constant is reported
        // instead.
        Assert.Equal(
            $"GuideRules.cs:1: a rule of the tutorial names the step {GuideSteps.RecruitTen} by its number: name it GuideSteps.Recruit10",
            faults[1]
        );
    }
}
