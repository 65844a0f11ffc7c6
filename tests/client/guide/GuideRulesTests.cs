using Lanternmarch.Tables;

namespace Lanternmarch.Client.Tests.Guide;

/// <summary>Which steps count as done when the player has done what they ask before they ask it.</summary>
public sealed class GuideRulesTests
{
    // What the player has done, as the rules read it.
    public sealed record Facts(
        bool Claimed = false,
        bool Rescued = false,
        bool ChestOpened = false,
        bool NewcomersDrawn = false,
        bool NewcomersPending = false,
        bool RecruitingOpen = false,
        bool NewcomersPaid = false,
        bool HoldsGear = false,
        bool WearsGear = false,
        bool HeroLevelled = false,
        bool SupplyRunWon = false,
        bool BeaconLit = false,
        bool InCity = true,
        bool MapOnTop = true,
        bool BeaconInReach = true,
        bool BagOpen = true,
        bool RecruitOpen = true,
        bool NewcomersRevealing = true,
        bool HeroPageOpen = true,
        bool BackOnHeroList = true,
        bool LevelGoalClaimed = false,
        bool CityGoalClaimed = false,
        bool ChestInSight = true,
        bool TeamInSight = true,
        bool BramGoalClaimed = true
    ) : IGuideFacts
    {
        public bool TaskClaimed(int task) =>
            (Claimed && task == GuideRules.FirstGoal)
            || (LevelGoalClaimed && task == GuideRules.LevelGoal)
            || (CityGoalClaimed && task == GuideRules.CityGoal)
            || (BramGoalClaimed && task == GuideRules.BramGoal);

        public bool PointUsed(int point) =>
            (Rescued && point == GuideRules.WrenCage)
            || (ChestOpened && point == GuideRules.RoadChest)
            || (BeaconLit && point == GuideRules.CityBeacon);

        public bool InReach(int point) => BeaconInReach && point == GuideRules.CityBeacon;

        public bool InSight(int point) => ChestInSight || point != GuideRules.RoadChest;
    }

    private static readonly Facts Nothing = new();

    // The facts, and the steps that they make done: every other step is not done by them.
    public static TheoryData<string, Facts, int[]> Cases =>
        new()
        {
            { "nothing done", Nothing, [] },
            { "the first goal claimed", Nothing with { Claimed = true }, [104, 105] },
            { "Wren rescued", Nothing with { Rescued = true }, [106] },
            { "the chest opened", Nothing with { ChestOpened = true }, [107, 108] },
            { "a hero levelled", Nothing with { HeroLevelled = true }, [113, 114, 115, 116, 117] },
            // Back on the map with the level's goal claimed: the way back there is not asked for.
            { "the level's goal claimed", Nothing with { LevelGoalClaimed = true }, [118, 119] },
            { "Emberhaven's goal claimed", Nothing with { CityGoalClaimed = true }, [122] },
            // The city's welcome asks for the beacon: lit while the welcome is due, with the city's goal to claim, the
            // welcome is not said.
            { "Emberhaven's beacon lit", Nothing with { BeaconLit = true }, [120, 121] },
            {
                "Emberhaven's beacon lit, its goal claimed",
                Nothing with
                {
                    BeaconLit = true,
                    CityGoalClaimed = true,
                },
                [121, 122]
            },
            // Drawn but not kept: the way to Recruit leads to the keeping, and the draw is not asked for again.
            {
                "the newcomers drawn, not kept",
                Nothing with
                {
                    NewcomersDrawn = true,
                    NewcomersPending = true,
                },
                [124]
            },
            { "the newcomers drawn and kept", Nothing with { NewcomersDrawn = true }, [123, 124, 125, 126] },
            { "the gear box opened", Nothing with { HoldsGear = true }, [127, 128, 129, 130] },
            {
                "gear worn",
                Nothing with
                {
                    HoldsGear = true,
                    WearsGear = true,
                },
                [127, 128, 129, 130, 131, 132, 133, 134, 135]
            },
            { "the supply run won", Nothing with { SupplyRunWon = true }, [136, 137, 138] },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_step_whose_action_the_player_has_done_counts_as_done(string done, Facts facts, int[] expected)
    {
        var steps = Enumerable.Range(100, 40);
        Assert.True(
            expected.SequenceEqual(steps.Where(step => GuideRules.IsDone(step, facts))),
            $"{done}: {string.Join(' ', steps.Where(step => GuideRules.IsDone(step, facts)))}"
        );
    }

    // The newcomer's ten are barred, for the chain to go on without them, only while recruiting is open, they are still
    // to be drawn, and nothing but diamonds would pay for them.
    public static TheoryData<string, Facts, int[]> Barred =>
        new()
        {
            { "recruiting closed", Nothing, [] },
            // Out of the bag already: the way out of it is not asked for.
            { "the bag closed", Nothing with { BagOpen = false }, [131] },
            // Out of a hero's page, or of the list, already: the way back past it is not asked for; nor one more Back on a
            // list that no Back led to.
            { "the hero's page closed", Nothing with { HeroPageOpen = false }, [118] },
            { "the heroes' list closed, or not come back to", Nothing with { BackOnHeroList = false }, [119] },
            // The newcomers' reveal not begun, or over: its skip is not asked for, and the keeping follows.
            { "the reveal over", Nothing with { NewcomersRevealing = false }, [125] },
            // Out of recruiting already: the way out of it is not asked for.
            { "the recruiting screen closed", Nothing with { RecruitOpen = false }, [127] },
            { "the letters spent elsewhere", Nothing with { RecruitingOpen = true }, [123, 124, 126] },
            { "letters that pay", Nothing with { RecruitingOpen = true, NewcomersPaid = true }, [] },
            {
                "drawn, not kept, and the letters gone",
                Nothing with
                {
                    RecruitingOpen = true,
                    NewcomersDrawn = true,
                    NewcomersPending = true,
                },
                []
            },
        };

    [Theory]
    [MemberData(nameof(Barred))]
    public void A_step_that_cannot_be_done_now_is_barred(string state, Facts facts, int[] expected)
    {
        var steps = Enumerable.Range(100, 40);
        var barred = steps.Where(step => GuideRules.IsBarred(step, facts)).ToList();
        Assert.True(expected.SequenceEqual(barred), $"{state}: {string.Join(' ', barred)}");
    }

    // The city's welcome waits for the team to stand in the city, whatever finished its goal; the city's beacon, for the
    // team to stand by it, as after a quit in the city that brings the team back outside: the steps on recruiting wait
    // with it, and the city's steps never end with the beacon dark.
    public static TheoryData<string, Facts, int[]> Held =>
        new()
        {
            { "in the city, by its beacon", Nothing, [] },
            { "outside the city", Nothing with { InCity = false, BeaconInReach = false }, [120, 121] },
            { "in the city, away from its beacon", Nothing with { BeaconInReach = false }, [121] },
            // The city's goal claimed before the welcome, and the strip's next goal has opened Recruit over the map:
            // the welcome waits for the map, and the beacon's step after it.
            {
                "in the city, its goal claimed, under Recruit",
                Nothing with
                {
                    CityGoalClaimed = true,
                    MapOnTop = false,
                },
                [120]
            },
            // The chest's words wait for the camera to show the chest that they speak of.
            { "the road's chest out of sight", Nothing with { ChestInSight = false }, [107] },
            { "a head of the team under the buttons", Nothing with { TeamInSight = false }, [107] },
            // Trials may open with the player's level before Bram is rescued: the first trial waits for the team that
            // his rescue makes.
            { "Bram still caged", Nothing with { BramGoalClaimed = false }, [136] },
        };

    [Theory]
    [MemberData(nameof(Held))]
    public void A_step_that_speaks_of_a_place_waits_until_the_team_stands_there(
        string state,
        Facts facts,
        int[] expected
    )
    {
        var steps = Enumerable.Range(100, 40);
        var held = steps.Where(step => GuideRules.IsHeld(step, facts)).ToList();
        Assert.True(expected.SequenceEqual(held), $"{state}: {string.Join(' ', held)}");
    }

    [Fact]
    public void Every_step_that_can_be_done_first_is_a_step_of_the_tutorial()
    {
        var rows = TableSet
            .Load(Path.Combine(Lanternmarch.Engine.Content.Root, "tables"))
            .All<DRGuide>()
            .Select(row => row.Id)
            .ToHashSet();
        Assert.All(GuideRules.Preemptible, step => Assert.Contains(step, rows));
    }
}
