using proto.shop;
using static Lanternmarch.Client.Const.TableDefine;

namespace RedDot;

public sealed partial class MainRedDotFunction
{
    private static readonly int[] UnbadgedEquipmentPools = [20101, 20102, 20201, 20202];

    private const int EpicPool = 10003;

    // The epic pool opens later than recruitment itself, and draws nothing before. Until the pools' states have come,
    // no pool is known to have a free draw.
    public bool IsRecruitRedDot(int id) =>
        Global.GachaInfoLoaded
        && Row<DRGachaSchedule>(id) is { } pool
        && (id != EpicPool || Unlocked(Function.Recruit_Epic))
        && CanDraw(pool, PoolPrivilege(PrivilegeType.TargetPoolFreeTimes, id));

    public bool EquipShopRedDot() =>
        Unlocked(Function.Store_Equ)
        && Global.GachaInfoLoaded
        && Any(
            gachaTable[(int)GachaType.Equip],
            0,
            static (pool, _) =>
                !UnbadgedEquipmentPools.Contains(pool.Id) && (IsAdvertDrawReady(pool) || HoldsTenDraws(pool))
        );

    public bool GachaTimesAward(DRGachaSchedule? scheTable, DRActivityList? timesActTable) =>
        scheTable is { TimesRewardID: > 0 }
        && scheTable.TimesRewardID == timesActTable?.Id
        && Draws(scheTable) is { } draws
        && Any(
            Rows<DRGachaTimesReward>(),
            (timesActTable.RelatId, draws),
            static (row, asked) =>
                row.Group == asked.RelatId
                && row.Times <= asked.draws.TotalCount
                && !asked.draws.TimesRewardIds.Contains(row.Id)
        );

    private static GachaUnit? Draws(DRGachaSchedule pool) => Global.GachaInfo.Gachas.GetValueOrDefault(pool.Id);

    private static int PoolPrivilege(PrivilegeType type, int pool) =>
        (int)(Row<DRPrivilege>(Global.GetPrivilegeId(type, pool))?.Param2 ?? 0);

    // Only draws that the server would take: a full roster takes none that bring heroes.
    private static bool CanDraw(DRGachaSchedule pool, int extraFreeDraws) =>
        (pool.FreeTimes + extraFreeDraws > (Draws(pool)?.DailyFreeCount ?? 0) && HasRoomFor(pool, 1))
        || (HoldsTenDraws(pool) && HasRoomFor(pool, pool.Batch()));

    private static bool HasRoomFor(DRGachaSchedule pool, int draws) =>
        pool.HasRoomFor(draws, Global.HeroCards.Count, Global.GetRoleBagMaxCount());

    private static bool IsAdvertDrawReady(DRGachaSchedule pool) => pool.IsAdvertReady();

    // A badge never urges the player to spend diamonds.
    private static bool HoldsTenDraws(DRGachaSchedule pool) =>
        pool.TenTimePrice.Exists(price =>
            price.inters is [var item, var count, ..] && item != Const.DiamondID && Holds(item, count)
        );
}
