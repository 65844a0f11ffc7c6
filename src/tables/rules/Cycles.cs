namespace Lanternmarch.Tables;

/// <summary>Lengths of the game's repeating counts, which the server keeps and the client shows.</summary>
public static class Cycles
{
    /// <summary>A patrol's income piles up a step every ten minutes.</summary>
    public const int PatrolStepSeconds = 600;

    /// <summary>The sign-in boxes repeat after this many days.</summary>
    public const int SignInDaysInRound = 50;
}
