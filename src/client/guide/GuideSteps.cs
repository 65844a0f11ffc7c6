namespace Lanternmarch.Client;

/// <summary>
/// The tutorial's steps, each by the number of its row of <c>Guide</c> and named after its text (<c>Guide_Move</c> is
/// <see cref="Move"/>). The rules, the rows and the screens' triggers (whose templates can only hold the number) meet
/// here: <c>./dev check</c> fails on a step that one of them names and this class does not.
/// </summary>
public static class GuideSteps
{
    public const int Move = 101;
    public const int Fight = 102;
    public const int Goals = 104;
    public const int Claim = 105;
    public const int Rescue = 106;
    public const int Chest = 107;
    public const int ChestOpen = 108;
    public const int Heroes = 110;
    public const int Team = 111;
    public const int BestTeam = 112;
    public const int HeroBag = 113;
    public const int HeroCard = 114;
    public const int LevelUp = 115;
    public const int GoalHero = 116;
    public const int GoalLevelUp = 117;
    public const int LevelBack = 118;
    public const int HeroListBack = 119;
    public const int City = 120;
    public const int Beacon = 121;
    public const int CityClaim = 122;
    public const int Recruit = 123;
    public const int RecruitTen = 124;
    public const int RecruitSkip = 125;
    public const int Keep = 126;
    public const int RecruitBack = 127;
    public const int Bag = 128;
    public const int GearBox = 129;
    public const int OpenGearBox = 130;
    public const int BagBack = 131;
    public const int HeroesAgain = 132;
    public const int HeroCardAgain = 133;
    public const int Gear = 134;
    public const int WearBest = 135;
    public const int Challenge = 136;
    public const int ChallengeEnter = 137;
    public const int ChallengeFight = 138;
}
