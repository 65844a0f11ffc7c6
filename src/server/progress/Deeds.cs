namespace Lanternmarch.Server;

/// <summary>Tells tasks what a player did, and keeps the lifetime tally of it.</summary>
public static class Deeds
{
    private const int AnySubject = 0;

    /// <summary>Whether the best amount counts, rather than the sum.</summary>
    public static bool IsHeight(this TaskCondition condition) => condition >= TaskCondition.PlayerLevel;

    /// <summary>Tallies the deed, then raises its <see cref="TaskEvent"/>.</summary>
    public static void Did(this Player player, TaskCondition condition, long amount = 1, int subject = AnySubject)
    {
        if (amount <= 0 || (!condition.IsHeight() && player.Batch<Pause>().IsOn))
            return;

        var tallies = TalliesOf(player, condition);
        foreach (var key in new[] { AnySubject, subject }.Distinct())
        {
            var before = tallies.GetValueOrDefault(key);
            tallies[key] = condition.IsHeight() ? Math.Max(before, amount) : before + amount;
        }
        player.Raise(new TaskEvent((int)condition, amount, subject));
    }

    /// <summary>
    /// Takes a sum back off its tallies, as when what was spent is given back, so that only what stays done counts; no
    /// tally falls below nothing. Inside <see cref="Uncounted{T}"/> it takes nothing, as nothing there was counted.
    /// </summary>
    public static void Undid(this Player player, TaskCondition condition, long amount, int subject = AnySubject)
    {
        if (amount <= 0 || condition.IsHeight() || player.Batch<Pause>().IsOn)
            return;

        var tallies = TalliesOf(player, condition);
        foreach (var key in new[] { AnySubject, subject }.Distinct())
            tallies[key] = Math.Max(0, tallies.GetValueOrDefault(key) - amount);
        player.Raise(new DeedUndone((int)condition, amount, subject));
    }

    /// <summary>Since the account was made. Without a subject, over all of them.</summary>
    public static long Tally(this Player player, TaskCondition condition, int subject = AnySubject) =>
        TalliesOf(player, condition).GetValueOrDefault(subject);

    /// <summary>Runs a change whose deeds do not add up, so that undoing and redoing something earns nothing.</summary>
    public static T Uncounted<T>(this Player player, Func<T> change)
    {
        var pause = player.Batch<Pause>();
        var before = pause.IsOn;
        pause.IsOn = true;
        var result = change();
        pause.IsOn = before;
        return result;
    }

    private static Dictionary<int, long> TalliesOf(Player player, TaskCondition condition) =>
        player.Sections.Get<Tallies>($"{(int)condition}").BySubject;

    // After the features have begun their new day.
    [Listens(Order = 100)]
    private static void CountDay(Player player, DayChanged _) => player.Did(TaskCondition.DayPlayed);

    private sealed class Tallies
    {
        public Dictionary<int, long> BySubject { get; } = [];
    }

    private sealed class Pause : INoticeBatch
    {
        public bool IsOn { get; set; }

        public int Order => int.MaxValue;

        public void Flush(Player player) { }
    }
}
