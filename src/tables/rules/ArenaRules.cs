namespace Lanternmarch.Tables;

public static class ArenaRules
{
    /// <summary>How many times as strong as its rival a team must be, and more, to sweep it without a fight.</summary>
    public const double SweepMargin = 1.5;

    /// <summary>A team half as strong again as its rival may sweep it without a fight.</summary>
    public static bool CanSweep(long power, long rivalPower) => power > SweepMargin * rivalPower;
}
