/*
 * Keeps the player's rank in AdventureLevelData, from 1 at account creation and up by one with
 * each RankUp. Medals are not kept here but asked of a TaskBoard when needed. Both a rise and a
 * claimed rank task lead to SwitchPrivileges, which grants what the level and medals now cover.
 * List and Check open the rank's tasks for listing and claiming, and Strengthen adds the rank's
 * attributes to every hero.
 */
using proto.user;

namespace Lanternmarch.Server;

/// <summary>
/// The adventurer's rank, raised by medals from its own tasks. Each rank strengthens every hero, switches privileges on
/// as its medals come in, pays a reward on leaving it and a gift once a day.
/// </summary>
public static class AdventureRanks
{
    public const int TaskType = 8;

    private const int Unclaimed = 0;
    private const int Claimed = 1;

    [Handles(CallIds.rpc_adventure_level_info)]
    private static AdventureLevelData Rank(Player player) => player.State<AdventureLevelData>();

    [Handles(CallIds.rpc_adventure_level_daily_reward)]
    private static AdventureLevelData DailyGift(Player player)
    {
        player.RequireOpen(Function.AdvSociety_Level);
        var rank = Rank(player);
        Refuse.If(rank.DailyRewardStatus != Unclaimed, err.AlreadyRecieved);
        var row = player.Tables.Find<DRAdventureLevel>(rank.Level).OrRefuse(err.ConfigError);
        rank.DailyRewardStatus = Claimed;
        player.Grant(row.DailyReward);
        return rank;
    }

    [Handles(CallIds.rpc_adventure_level_upgrade)]
    private static AdventureLevelData RankUp(Player player)
    {
        player.RequireOpen(Function.AdvSociety_Level);
        var rank = Rank(player);
        var row = player.Tables.Find<DRAdventureLevel>(rank.Level).OrRefuse(err.ConfigError);
        Refuse.If(player.Tables.Find<DRAdventureLevel>(rank.Level + 1) is null, err.TimesMaxLimit, "The last rank");
        // The row of the rank being left sets both the medals needed and the award: rising from 3
        // to 4 goes by row 3, and row 4 only has to exist.
        var leaving = player.Tables.Find<DRActivity>(row.MedalRequire).OrRefuse(err.ConfigError);
        // Medals are only compared here, not spent.
        Refuse.If(Medals(player) < leaving.MedalsNum, err.PreNotFinish);
        // Raised before the calls below, since SwitchPrivileges and Strengthen read the stored
        // level.
        rank.Level++;
        player.Grant(leaving.Award);
        SwitchPrivileges(player);
        player.AllHeroesChanged();
        return rank;
    }

    [Listens]
    private static void Begin(Player player, AccountCreated _) => Rank(player).Level = 1;

    [Listens]
    private static void StartDay(Player player, DayChanged _)
    {
        // A single flag, so a gift left unclaimed does not add up with the next day's.
        Rank(player).DailyRewardStatus = Unclaimed;
        Rank(player).ResetTime = Calendar.NextDay(player.Now);
    }

    [Listens]
    private static void Strengthen(Player player, AccountBonuses bonuses)
    {
        // Only the present rank's row counts; the attributes of lower ranks are not added to it.
        if (player.Tables.Find<DRAdventureLevel>(Rank(player).Level) is { } row)
            bonuses.Everyone.Add(row.Attr);
    }

    [Listens]
    private static void List(Player player, TaskTypesAsked asked)
    {
        if (player.IsOpen(Function.AdvSociety_Level))
            asked.Types.Add(TaskType);
    }

    /// <summary>The tasks of ranks reached may be claimed; the rewards of ranks come only by rising.</summary>
    [Listens]
    private static void Check(Player player, TaskClaiming claim)
    {
        // A claim of another type passes through with Allowed untouched.
        if (claim.Type != TaskType)
            return;
        player.RequireOpen(Function.AdvSociety_Level);
        var task = claim.Task.OrRefuse(err.BadInput, "A rank's reward comes by rising");
        // The task belongs to the first rank that lists it, and stays claimable at that rank and
        // above.
        var rank = player
            .Tables.All<DRAdventureLevel>()
            .FirstOrDefault(row => row.RequireTask.Contains(task.Id))
            .OrRefuse(err.BadInput, "No rank lists the task");
        Refuse.If(rank.Id > Rank(player).Level, err.NotOpen, $"Rank {rank.Id} is not reached");
        claim.Allowed = true;
    }

    [Listens]
    private static void Reconsider(Player player, TaskEvent deed)
    {
        // A claimed task of this type can bring medals, which may be enough for a privilege
        // without any rise in rank.
        if (
            deed.Condition == (int)TaskCondition.TaskClaimed
            && player.Tables.Find<DRTask>(deed.Subject)?.Type == TaskType
        )
            SwitchPrivileges(player);
    }

    private static int Medals(Player player) => new TaskBoard(player, TaskType).Describe().MedalNum;

    /// <summary>Every privilege of a rank reached whose medals are held.</summary>
    private static void SwitchPrivileges(Player player)
    {
        var (level, medals) = (Rank(player).Level, Medals(player));
        foreach (var row in player.Tables.All<DRAdventureLevel>().Where(row => row.Id <= level))
        {
            foreach (var (privilege, need) in row.Privilege)
            {
                // Skipping privileges already held lets this run after each rise or claim without
                // granting one twice. Nothing is taken away here.
                if (medals >= need && !player.HoldsPrivilege(privilege))
                    player.GrantPrivilege(privilege);
            }
        }
    }
}
