/*
 * Tells whether a challenge mode has a reward ready to claim, by setting the reward rows against
 * the server's record of the mode. InitData groups the rows by level type and then by reward type;
 * GetRewardTypeData runs it when the groups are still empty, so callers need no set-up.
 * CheckLevelRewardRed walks the groups through Asked and tests each row with Covers.
 */
using static Lanternmarch.Client.Const.TableDefine.Level;

namespace RedDot;

/// <summary>The challenge modes' rewards by level type and reward type.</summary>
public static class LevelRewardTableData
{
    private static readonly Dictionary<int, RewardTypeData> LevelRewardDatas = [];

    public static void InitData()
    {
        LevelRewardDatas.Clear();
        foreach (var row in Utils.Table.Rows<DRLevelReward>())
        {
            LevelRewardDatas.TryAdd(row.LevelType, new());
            LevelRewardDatas[row.LevelType].AddData(row);
        }
    }

    public static RewardTypeData? GetRewardTypeData(int levelType)
    {
        if (LevelRewardDatas.Count == 0)
            InitData();
        return LevelRewardDatas.GetValueOrDefault(levelType);
    }

    public static bool CheckLevelRewardRed(int levelType, int rewardType)
    {
        // No record, or nothing cleared yet, means no badge; otherwise best holds the highest
        // level cleared.
        if (
            ClientEntry.Global.GetLevelTypeData((LevelType)levelType)
            is not { MaxCompleteLevel: not 0 and var best } progress
        )
            return false;

        // Asked in every badge pass: loops over the kept lists, without closures.
        if (progress.DailyRewardIds.Count == 0)
        {
            foreach (var row in Asked(levelType, rewardType, LevelRewardType.Daily))
            {
                // A daily row counts only with both bounds, so an open-ended one is passed over
                // here.
                if (row.LevelRange.Count > 1 && Covers(row, best))
                    return true;
            }
        }
        foreach (var row in Asked(levelType, rewardType, LevelRewardType.Stage))
        {
            if (Covers(row, best) && !progress.StageRewardIds.Contains(row.Id))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Shared by every call that finds nothing, so it must never be added to.
    /// </summary>
    private static readonly List<DRLevelReward> NoRewards = [];

    private static List<DRLevelReward> Asked(int levelType, int rewardType, LevelRewardType kind) =>
        rewardType == (int)kind || rewardType == (int)LevelRewardType.None
            ? GetRewardTypeData(levelType)?.typeDatas.GetValueOrDefault((int)kind) ?? NoRewards
            : NoRewards;

    /// <summary>
    /// Bounds are inclusive: [5, 9] covers 5 to 9, [5] covers 5 and up, and an empty range covers
    /// nothing.
    /// </summary>
    private static bool Covers(DRLevelReward row, int best) =>
        row.LevelRange switch
        {
            [var first] => best >= first,
            [var first, var last, ..] => best >= first && best <= last,
            _ => false,
        };
}

public sealed class RewardTypeData
{
    public Dictionary<int, List<DRLevelReward>> typeDatas { get; } = [];

    public void AddData(DRLevelReward table)
    {
        typeDatas.TryAdd(table.RewardType, []);
        if (!typeDatas[table.RewardType].Contains(table))
            typeDatas[table.RewardType].Add(table);
    }
}
