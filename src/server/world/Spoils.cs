using proto.map;

namespace Lanternmarch.Server;

/// <summary>What kills and harvests on the map earn. Each takes a point of stamina, and without one earns no goods.</summary>
internal static class Spoils
{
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

            var count = Math.Min(reported, row.MaxNumber);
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
}
