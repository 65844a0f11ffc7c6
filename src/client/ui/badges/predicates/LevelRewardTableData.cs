/*
 * Groups the level reward rows by level type, then by reward type, and tells from a player's best
 * level whether one can be claimed. The groups are built on the first question and kept, so a
 * table reload needs a call to InitData.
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
        if (
            ClientEntry.Global.GetLevelTypeData((LevelType)levelType)
            is not { MaxCompleteLevel: not 0 and var best } progress
        )
            return false;

        // A daily reward is due only while no daily id at all has been claimed, and only from a
        // row with both bounds. Stage rewards are checked id by id, and one bound is enough.
        return progress.DailyRewardIds.Count == 0
                && Asked(LevelRewardType.Daily).Any(row => row.LevelRange.Count > 1 && Covers(row))
            || Asked(LevelRewardType.Stage).Any(row => Covers(row) && !progress.StageRewardIds.Contains(row.Id));

        List<DRLevelReward> Asked(LevelRewardType kind) =>
            rewardType == (int)kind || rewardType == (int)LevelRewardType.None
                ? GetRewardTypeData(levelType)?.typeDatas.GetValueOrDefault((int)kind) ?? []
                : [];

        // Bounds are inclusive. With a best level of 25, [10] covers it, [10, 20] does not, and an
        // empty range covers nothing.
        bool Covers(DRLevelReward row) =>
            row.LevelRange switch
            {
                [var first] => best >= first,
                [var first, var last, ..] => best >= first && best <= last,
                _ => false,
            };
    }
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
