using proto.map;

namespace Lanternmarch.Server;

/// <summary>
/// What kills and harvests on the map earn. Each takes a point of stamina, and without one earns no goods. A point counts
/// no more than it can have yielded: a camp's enemies and a field's nodes come back a refill at a time, each its row's
/// seconds after the last, and the map finds a point full whenever it is entered afresh, which a stock of twice what
/// the point holds allows for.
/// </summary>
internal static class Spoils
{
    private const int RefillsKept = 2;

    /// <summary>
    /// Kills are counted from the points' rows, not from the client's lists. A fight runs on while its report is under
    /// way, so what cannot be true is left out rather than refused.
    /// </summary>
    /// <param name="pointIds">A point's id once for each kill or harvest.</param>
    /// <param name="heroChapter">The chapter that the hero stands in, which a kill's proficiency goes to.</param>
    public static WorldPointAccessResList Collect(Player player, IEnumerable<int> pointIds, int heroChapter = 0)
    {
        player.Because(Reasons.WorldDrop);
        var reply = new WorldPointAccessResList();
        foreach (var (id, reported) in pointIds.CountBy(id => id))
        {
            var row = player.Tables.Find<DRWorldPoint>(id).OrRefuse(err.BadInput);
            Refuse.Unless(row.Kind() is PointKind.Camp or PointKind.Resource, err.BadInput);
            if (!player.CanReach(row) || (row.ServerRefresh && !player.TryEmpty(row)))
                continue;

            var count = row.ServerRefresh ? Math.Min(reported, row.MaxNumber) : Take(player, row, reported);
            if (count == 0)
                continue;

            var record = player.CompletePoint(id);
            var goods = Earn(player, row, count);
            reply.List.Add(new WorldPointAccessRes { Point = record, Rewards = { goods.ToWire() } });
            if (row.Kind() == PointKind.Resource)
            {
                foreach (var (item, _) in goods)
                    player.Did(TaskCondition.ResourceHarvested, count, item);
                continue;
            }

            CountKills(player, row, count);
            reply.ChapterProficiencyAdd += player.AddProficiency(ChapterOfKill(player, row, heroChapter), count);
            if (row.FirstKillReward > 0 && !record.FirstDrop)
                reply.List.Add(RewardFirstKill(player, row, record));
        }
        return reply;
    }

    /// <summary>
    /// The hero's chapter, as the map counts it, when it is the point's own or one where the player has opened a
    /// region: a kill across a border counts where the hero stands. Any other named chapter counts as the point's.
    /// </summary>
    private static int ChapterOfKill(Player player, DRWorldPoint point, int heroChapter) =>
        heroChapter == point.Chapter
        || player
            .Tables.All<DRWorldPoint>()
            .Any(row =>
                row.Chapter == heroChapter && row.ResourceGroup > 0 && player.RecordOf(row.ResourceGroup) is not null
            )
            ? heroChapter
            : point.Chapter;

    /// <summary>Takes up to the reported number from what the point has left, and says how many it took.</summary>
    private static int Take(Player player, DRWorldPoint row, int reported)
    {
        var most = RefillsKept * row.MaxNumber;
        var stocks = player.State<PointStocks>().Points;
        if (!stocks.TryGetValue(row.Id, out var stock))
            stocks[row.Id] = stock = new PointStock { Left = most, Since = player.Now };

        var refills = row.Refresh > 0 ? Math.Max(0, player.Now - stock.Since) / row.Refresh : 0;
        stock.Left = (int)Math.Min(most, stock.Left + refills * row.RefreshNumber);
        stock.Since = stock.Left == most ? player.Now : stock.Since + refills * row.Refresh;

        var count = Math.Min(Math.Min(reported, row.MaxNumber), stock.Left);
        stock.Left -= count;
        return count;
    }

    private static Bundle Earn(Player player, DRWorldPoint row, int count)
    {
        var paid = player.TakeStamina(count);
        player.Grant(ItemIds.Experience, row.ExpDrop * paid, announce: false);
        var goods = new Bundle();
        foreach (var (id, amount) in player.Roll(row.Drop, paid))
            goods.Add(id, amount + (int)MathF.Round(amount * player.YieldBonus(row.Chapter, id)));
        return player.Grant(goods);
    }

    private static void CountKills(Player player, DRWorldPoint row, int count)
    {
        var isBoss = row.EnemyBox > 0;
        player.Did(isBoss ? TaskCondition.BossKilled : TaskCondition.MonsterKilled, count, row.Enemy);
        if (isBoss)
            MapChests.Leave(player, row.EnemyBox);
    }

    private static WorldPointAccessRes RewardFirstKill(Player player, DRWorldPoint row, WorldPoint record)
    {
        record.FirstDrop = true;
        foreach (var privilege in row.FirstKillPrivilege)
            player.GrantPrivilege(privilege);
        var rewards = player.Grant(player.Roll(row.FirstKillReward));
        return new WorldPointAccessRes
        {
            Point = record,
            IsFirstDrop = true,
            Rewards = { rewards.ToWire() },
        };
    }

    private sealed class PointStocks
    {
        public Dictionary<int, PointStock> Points { get; set; } = [];
    }

    /// <summary>What a point has left to yield, as of the last refill counted.</summary>
    private sealed class PointStock
    {
        public int Left { get; set; }
        public long Since { get; set; }
    }
}
