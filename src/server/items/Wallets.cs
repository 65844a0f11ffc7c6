/*
 * Keeps a player's holdings as one dictionary from item id to count. Spend checks the balance and
 * then goes through ChangeCount, which alters the count and adds the change to a batched notice.
 * When the batch is flushed, the client gets the new totals and the net changes together;
 * rpc_items_info answers with the totals alone.
 */
namespace Lanternmarch.Server;

/// <summary>Resources and items, which are all counts by id.</summary>
public static class Wallets
{
    private const string LevelKey = "level";

    public static long CountOf(this Player player, int itemId) =>
        player.State<Wallet>().Counts.GetValueOrDefault(itemId);

    /// <summary>Refuses the call if the player has too few, or the count is negative.</summary>
    public static void Spend(this Player player, int itemId, long count)
    {
        // Without this check a negative count would pass the balance test and, negated below, be
        // added to the wallet.
        Refuse.If(count < 0, err.BadInput);
        if (count == 0)
            return;

        Refuse.If(player.CountOf(itemId) < count, ShortageOf(itemId), $"Too few of {itemId}");
        player.ChangeCount(itemId, -count);
        player.Did(TaskCondition.ItemSpent, count, itemId);
    }

    public static void Spend(this Player player, IEnumerable<KeyValuePair<int, int>> cost, int times = 1)
    {
        foreach (var (id, count) in new Bundle { { cost, times } })
            player.Spend(id, count);
    }

    /// <summary>
    /// Checks no balance: a caller that takes something away must have done so first, as Spend
    /// does.
    /// </summary>
    internal static void ChangeCount(this Player player, int itemId, long change)
    {
        var counts = player.State<Wallet>().Counts;
        var total = counts.GetValueOrDefault(itemId) + change;
        // An id at zero is dropped and CountOf reads a missing id as 0, so a stored count is never
        // zero.
        if (total == 0)
            counts.Remove(itemId);
        else
            counts[itemId] = total;

        var changes = player.Batch<WalletNotice>().Changes;
        // Changes to one item add up until the flush: spending 30 and then gaining 50 is told as
        // 20, beside the total read at the flush.
        changes[itemId] = changes.GetValueOrDefault(itemId) + change;
    }

    private static err ShortageOf(int itemId) =>
        itemId switch
        {
            ItemIds.Gold => err.GoldNotEnough,
            ItemIds.Diamond => err.GemNotEnough,
            _ => err.CostNotEnough,
        };

    /// <summary>
    /// Experience is told even at zero, when it has no entry among the counts.
    /// </summary>
    [Handles(CallIds.rpc_items_info)]
    private static Dictionary<string, string> TellAll(Player player) =>
        Totals(player, player.State<Wallet>().Counts.Keys.Union([ItemIds.Experience]));

    /// <summary>The level comes first: the client looks at it when it meets the experience.</summary>
    private static Dictionary<string, string> Totals(Player player, IEnumerable<int> ids)
    {
        var totals = new Dictionary<string, string> { [LevelKey] = $"{player.Level()}" };
        foreach (var id in ids)
            totals[$"{id}"] = $"{player.CountOf(id)}";
        return totals;
    }

    private sealed class Wallet
    {
        public Dictionary<int, long> Counts { get; } = [];
    }

    private sealed class WalletNotice : INoticeBatch
    {
        public Dictionary<int, long> Changes { get; } = [];

        public int Order => NoticeOrder.Wallet;

        public void Flush(Player player)
        {
            var notice = Totals(player, Changes.Keys);
            notice["sence"] = player.Reason();
            notice["change"] = Payload.Write(Changes.ToDictionary(entry => entry.Key, entry => $"{entry.Value}"));
            player.NotifyBare(GameNoticeCode.WalletUpdate, notice);
        }
    }
}
