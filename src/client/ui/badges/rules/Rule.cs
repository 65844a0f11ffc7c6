namespace RedDot.Rules;

/// <summary>A badge's rule as one expression over its arguments.</summary>
public abstract class Rule(Func<object[]?, bool> isDue) : RedDotBase
{
    protected const int CampPool = 10004;
    protected const int RecruitCard = 10301;
    protected const int CampCard = 10302;
    protected const int ItemSignIn = 2;
    protected const int HeroSignIn = 3;

    protected static readonly int[] RecruitPools = [10002, 10003];
    protected static readonly int[] ContinueRechargeGrades = [1, 2];

    protected static MainRedDotFunction Ask => MainRedDotFunction.Instance;
    protected static GlobalComponent Global => ClientEntry.Global;
    protected static string Shown => MainRedDotFunction.SelectHero;

    public override bool ShowRedDot(object[]? obj) => isDue(obj);

    protected static int First(object[]? args, int otherwise = 0) => args is [int first, ..] ? first : otherwise;
}
