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

    /// <summary>By index, so that the periodic pass makes no enumerator.</summary>
    protected static bool Any<T>(IReadOnlyList<T> rows, Func<T, bool> test)
    {
        for (var index = 0; index < rows.Count; index++)
        {
            if (test(rows[index]))
                return true;
        }
        return false;
    }

    /// <summary>
    /// A piece's id as the widget gave it, made into text only if it is not text already; a widget without an argument
    /// gives a negative number, which names no piece.
    /// </summary>
    protected static string Text(object piece) => piece is int and < 0 ? "" : piece as string ?? $"{piece}";
}
