using proto.map;

namespace Lanternmarch.Server;

/// <summary>Chests on the map. The client names a chest by its own row, so each point has a row to itself.</summary>
internal static class MapChests
{
    private const int Plainly = 1;
    private const int ByAdvert = 2;

    /// <summary>A boss has dropped its chest.</summary>
    public static void Leave(Player player, int chestId) => player.State<BossChests>().Waiting.Add(chestId);

    public static WorldPointAccessRes Open(Player player, int chestId, int how)
    {
        Refuse.Unless(how is Plainly or ByAdvert, err.BadInput);
        var chest = player.Tables.Find<DRTreasureChest>(chestId).OrRefuse(err.BadInput);
        var point = player.Tables.Find<DRWorldPoint>(row => row.EnemyBox == chestId).OrRefuse(err.BadInput);
        Refuse.Unless(player.CanReach(point), err.PreNotFinish);
        var isThere =
            point.Kind() == PointKind.Chest
                ? player.TryEmpty(point)
                : player.State<BossChests>().Waiting.Remove(chestId);
        Refuse.Unless(isThere, err.NoRewardFind);

        var counters = player.State<WorldPoints>();
        var daily = player.Const(consts.ChestRewardDailyTimes) + (int)player.PrivilegeTotal(PrivilegeType.FieldBox);
        Refuse.If(counters.ChestTimes >= daily, err.TimesMaxLimit);
        counters.ChestTimes++;
        counters.ChestTotalTimes++;

        var bonus = how == ByAdvert ? CountAdvert(player, counters) : 0;
        var goods = new Bundle();
        foreach (var (id, count) in player.Roll(chest.Drop))
            goods.Add(id, count + (int)(count * bonus));
        player.Did(TaskCondition.ChestOpened);
        var received = player.Grant(goods).ToWire();
        // Kept with the opening's number, so that a client that closed before showing it can tell the player.
        counters.LastChestRewards.Clear();
        counters.LastChestRewards.Add(received);
        return new WorldPointAccessRes { Point = player.CompletePoint(point.Id), Rewards = { received } };
    }

    /// <summary>Gives the bonus of the advert level, as a fraction, and moves that level on.</summary>
    private static float CountAdvert(Player player, WorldPoints counters)
    {
        var daily =
            player.Const(consts.ChestAdRewardDailyTimes) + (int)player.PrivilegeTotal(PrivilegeType.DoubleFieldBox);
        Refuse.If(counters.ChestAdTimes >= daily, err.TimesMaxLimit);
        counters.ChestAdTimes++;

        var level = player.Tables.Get<DRTreasureChestLv>(counters.ChestAdLevel);
        counters.ChestAdExp = Math.Min(counters.ChestAdExp + 1, level.AdNumber);
        if (counters.ChestAdExp == level.AdNumber && player.Tables.Find<DRTreasureChestLv>(level.Id + 1) is not null)
        {
            counters.ChestAdLevel++;
            counters.ChestAdExp = 0;
        }
        return level.RewardRatio;
    }

    [Listens]
    private static void Begin(Player player, AccountCreated _) => player.State<WorldPoints>().ChestAdLevel = 1;

    private sealed class BossChests
    {
        public HashSet<int> Waiting { get; } = [];
    }
}
