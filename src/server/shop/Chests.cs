using proto.shop;

namespace Lanternmarch.Server;

/// <summary>
/// The armory's chests: pools of equipment and curios opened with keys. Every chest opened raises the box privilege
/// of its box type, whose levels add a few extra rewards each day.
/// </summary>
internal static class Chests
{
    private const int ChestBox = RecruitRules.ChestBoxType;
    private const int CurioPoolType = 7;
    private const int FullRate = 10_000;

    public static bool IsChest(DRGachaSchedule pool) => pool.BoxType == ChestBox;

    public static Function FunctionOf(DRGachaSchedule pool) =>
        pool.Type == CurioPoolType ? Function.Store_Equ_Relics : Function.Store_Equ;

    /// <summary>A curio pool runs for its <c>Time</c> in days, and starts again when it ends.</summary>
    public static void Rotate(Player player, DRGachaSchedule pool, GachaUnit state)
    {
        if (pool.Type != CurioPoolType || pool.Time < 1 || (state.EndTime > player.Now && state.StartTime > 0))
            return;

        var length = pool.Time * Calendar.SecondsPerDay;
        state.StartTime = state.EndTime > 0 ? state.EndTime : Calendar.StartOfDay(player.Now);
        state.StartTime += (player.Now - state.StartTime) / length * length;
        state.EndTime = state.StartTime + length;
    }

    public static bool IsRunning(Player player, DRGachaSchedule pool, GachaUnit state) =>
        pool.Type != CurioPoolType
        || state.EndTime < 1
        || (state.StartTime <= player.Now && player.Now < state.EndTime);

    /// <summary>Every kind of box that a chest raises has a record, from level 1.</summary>
    public static IDictionary<int, GachaBoxPrivilegeUint> Privileges(Player player)
    {
        var records = player.State<GachaInfo>().Privilege;
        foreach (var type in player.Tables.All<DRBoxPrivilege>().Select(row => row.Type).Distinct())
        {
            if (!records.ContainsKey(type))
                records[type] = new GachaBoxPrivilegeUint { Lv = 1, Refresh = Calendar.NextDay(player.Now) };
        }
        foreach (var record in records.Values.Where(record => record.Refresh <= player.Now))
        {
            record.DailyTimes = 0;
            record.Refresh = Calendar.NextDay(player.Now);
        }
        return records;
    }

    /// <summary>Adds the privilege's extras to a chest's draw, then raises the privilege by the chests opened.</summary>
    public static RspGacha Open(Player player, DRGachaSchedule pool, RspGacha reply)
    {
        var levels = player.Tables.All<DRBoxPrivilege>().Where(row => row.Type == pool.BoxType).ToList();
        if (levels.Count > 0 && Privileges(player).TryGetValue(pool.BoxType, out var record))
        {
            foreach (var _ in reply.Rewards)
                AddExtra(player, levels[Math.Clamp(record.Lv, 1, levels.Count) - 1], record, reply);
            Raise(levels, record, pool.BoxExp * reply.Rewards.Count);
            reply.GachaBoxPrivilege = record;
        }
        player.Did(TaskCondition.ArmoryChestOpened, reply.Rewards.Count, pool.Id);
        return reply;
    }

    private static void AddExtra(Player player, DRBoxPrivilege level, GachaBoxPrivilegeUint record, RspGacha reply)
    {
        if (level.ExtraDraw is not [var rate, var daily] || record.DailyTimes >= daily)
            return;
        if (player.Random.Next(FullRate) >= rate)
            return;

        record.DailyTimes++;
        foreach (var (id, count) in level.ExtraItem)
        {
            player.Grant(id, count, announce: false);
            reply.PRewards.Add(
                new GachaResUnit
                {
                    Id = $"{id}",
                    Num = count,
                    Tag = 1,
                }
            );
        }
    }

    /// <summary>A level's experience is what it takes to leave it. The last level keeps what comes beyond.</summary>
    private static void Raise(List<DRBoxPrivilege> levels, GachaBoxPrivilegeUint record, int experience)
    {
        record.Exp += experience;
        while (record.Lv < levels.Count && record.Exp >= levels[record.Lv - 1].Exp)
        {
            record.Exp -= levels[record.Lv - 1].Exp;
            record.Lv++;
        }
    }
}
