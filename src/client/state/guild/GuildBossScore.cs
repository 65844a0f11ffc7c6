namespace Lanternmarch.Client;

/// <summary>How far the guild's score on its boss fills the bar of the guild's reward boxes.</summary>
public static class GuildBossScore
{
    /// <summary>The share of boxes whose threshold the score has reached; all of them fill the bar.</summary>
    public static float Share(IReadOnlyList<long> thresholds, long score)
    {
        var reached = thresholds.TakeWhile(threshold => threshold <= score).Count();
        return thresholds.Count == 0 ? 0 : (float)reached / thresholds.Count;
    }
}
