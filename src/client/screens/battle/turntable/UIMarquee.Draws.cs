namespace Lanternmarch.Client;

// The draw: how many rewards a spin yields, and which slots win them.
public sealed partial class UIMarquee
{
    /// <summary>How many rewards a spin yields, and how many more an advert adds.</summary>
    public static (int Rewards, int AdvertBonus) CaleRewardAmount(int total, int drawn)
    {
        var (rewards, bonus) = total switch
        {
            >= 5 => (drawn, drawn <= 4 ? Math.Min(5 - drawn, 2) : 0),
            3 or 4 => (Math.Min(drawn, 3), drawn <= 2 ? 3 - drawn : 0),
            _ => (1, 0),
        };
        return rewards > total ? (Math.Max(total, 0), 0) : (rewards, bonus);
    }

    /// <summary>The advert level that the accumulated adverts reach: the first whose count is not yet passed.</summary>
    public static DRRollAdLv? AdvertLevel(IReadOnlyList<DRRollAdLv> rows, int adverts)
    {
        foreach (var row in rows)
        {
            if ((adverts -= row.Time) < 1)
                return row;
        }
        return rows is [.., var last] ? last : null;
    }

    /// <summary>
    /// Picks the winning slots at random, never one twice, and never a boon more often than it can still rise. The draw
    /// ends when no slot qualifies, so it may yield fewer.
    /// </summary>
    public static List<int> ChooseWinners(IReadOnlyList<WeaponTurntablePool> slots, int count, Func<int, int> random)
    {
        var winners = new List<int>();
        while (winners.Count < count)
        {
            var open = Enumerable.Range(0, slots.Count).Where(slot => Qualifies(slots, winners, slot)).ToList();
            if (open.Count == 0)
                break;
            winners.Add(open[random(open.Count)]);
        }
        return winners;
    }

    /// <summary>The five rewards form a block: a head drawn at random, then the first qualifying slots behind it.</summary>
    public static List<int> ChooseFive(IReadOnlyList<WeaponTurntablePool> slots, int head)
    {
        var winners = new List<int> { head };
        for (var rank = 1; rank < MostRewards; rank++)
        {
            var found = Enumerable
                .Range(0, slots.Count)
                .Select(step => ((head - rank - step) % slots.Count + slots.Count) % slots.Count)
                .Where(slot => Qualifies(slots, winners, slot))
                .Cast<int?>()
                .FirstOrDefault();
            if (found is not { } slot)
                break;
            winners.Add(slot);
        }
        return winners;
    }

    /// <summary>The star count each win brings its boon to, in the order of the wins.</summary>
    public static List<int> ResultStars(IReadOnlyList<WeaponTurntablePool> won) =>
        [
            .. won.Select(
                (pool, index) => 4 - pool.Amount + won.Take(index).Count(other => other.WeaponID == pool.WeaponID)
            ),
        ];

    private static bool Qualifies(IReadOnlyList<WeaponTurntablePool> slots, List<int> winners, int slot) =>
        !winners.Contains(slot)
        && winners.Count(other => slots[other].WeaponID == slots[slot].WeaponID) < slots[slot].Amount;
}
