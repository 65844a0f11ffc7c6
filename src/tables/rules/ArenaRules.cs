namespace Lanternmarch.Tables;

public static class ArenaRules
{
    /// <summary>A team half as strong again as its rival may sweep it without a fight.</summary>
    public static bool CanSweep(long power, long rivalPower) => power > 1.5 * rivalPower;
}
