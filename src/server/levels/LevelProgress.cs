/*
 * Keeps one stored record per level type, made on first use, with the day's attempts and the
 * highest level id cleared. A start passes RequireReached and then TakeAttempt; a won settlement
 * calls Win, which moves the highest level on and so opens the next one. A DayChanged event sets
 * the attempts back to zero but leaves the highest level alone.
 */
using proto.level;

namespace Lanternmarch.Server;

public enum StartType
{
    Free = 1,
    Cost = 2,
    Advert = 3,
}

/// <summary>For each kind of level: today's attempts, and the highest level cleared.</summary>
public static class LevelProgress
{
    public static LevelTypeData LevelRecord(this Player player, int type)
    {
        var records = player.State<LevelData>().TypeData;
        if (!records.TryGetValue(type, out var record))
            records[type] = record = new LevelTypeData { Type = type };
        return record;
    }

    /// <summary>Uses up one attempt, and charges for it if it is a bought one.</summary>
    public static void TakeAttempt(this Player player, DRLevelType rules, StartType start)
    {
        var record = player.LevelRecord(rules.Id);
        // The start type is cast from the client's number; this check leaves Cost as the only
        // value for the last branch.
        Refuse.Unless(Enum.IsDefined(start), err.BadInput);
        if (start == StartType.Free)
        {
            // Compares the count before raising it: with a ChallengeNumber of 3, counts 0, 1 and 2
            // pass and 3 is refused.
            Refuse.If(record.FreeTimes++ >= rules.ChallengeNumber, err.TimesMaxLimit);
        }
        else if (start == StartType.Advert)
        {
            Refuse.If(record.AdTimes++ >= rules.AdChallenge, err.TimesMaxLimit);
        }
        else
        {
            // Read before BuyTimes goes up, so the day's first purchase is priced with a count of
            // 0.
            var price = rules.ChallengePrice(record.BuyTimes);
            Refuse.If(record.BuyTimes++ >= rules.ChallengeLimitBuy, err.TimesMaxLimit);
            player.Spend(ItemIds.Diamond, price);
        }
    }

    /// <summary>The levels of a kind are cleared in order; those already cleared can be played again.</summary>
    public static void RequireReached(this Player player, DRLevel level)
    {
        // With nothing cleared and a first id of 2001, Max(2001, 0 + 1) opens 2001; once that is
        // cleared, 2002. The ids of a kind must therefore run on without gaps.
        var next = Math.Max(FirstOfKind(player, level), player.LevelRecord(level.Type).MaxCompleteLevel + 1);
        Refuse.If(level.Id > next, err.PreNotFinish);
    }

    /// <summary>Records a victory, and returns what it is worth without granting it.</summary>
    public static Bundle Win(this Player player, DRLevel level)
    {
        var record = player.LevelRecord(level.Type);
        var reward = new Bundle { level.VictoryReward };
        if (level.Id > record.MaxCompleteLevel)
        {
            record.MaxCompleteLevel = level.Id;
            reward.Add(level.FirstPassReward);
        }
        player.Did(TaskCondition.LevelWon, 1, level.Type);
        // The task gets the level's place in its kind, not its id: 2003 after a first id of 2001
        // counts as 3.
        player.Did(TaskCondition.LevelCleared, level.Id - FirstOfKind(player, level) + 1, level.Type);
        return reward;
    }

    [Handles(CallIds.rpc_level_Info)]
    private static LevelInfo Info(Player player) => new() { Info = player.State<LevelData>() };

    [Handles(CallIds.rpc_level_cheating, Developer = true)]
    private static void ClearAll(Player player)
    {
        foreach (var kind in player.Tables.All<DRLevel>().GroupBy(level => level.Type))
            player.LevelRecord(kind.Key).MaxCompleteLevel = kind.Max(level => level.Id);
    }

    [Listens]
    private static void RenewAttempts(Player player, DayChanged _)
    {
        var levels = player.State<LevelData>();
        levels.ResetTime = Calendar.NextDay(player.Now);
        foreach (var record in levels.TypeData.Values)
        {
            (record.FreeTimes, record.BuyTimes, record.AdTimes) = (0, 0, 0);
            record.DailyRewardIds.Clear();
        }
    }

    /// <summary>
    /// Takes the first row in table order, so a kind's rows must begin with its lowest id.
    /// </summary>
    private static int FirstOfKind(Player player, DRLevel level) =>
        player.Tables.All<DRLevel>().First(other => other.Type == level.Type).Id;
}
