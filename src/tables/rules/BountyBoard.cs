namespace Lanternmarch.Tables;

public static class BountyBoard
{
    /// <summary>The missions on the board; a refresh fills it up to this.</summary>
    public const int Size = 6;
}
