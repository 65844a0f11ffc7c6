namespace Lanternmarch.Server;

/// <summary>The rewards of a ladder's places, by day and by season, sent by mail.</summary>
internal static class RankRewards
{
    public const int Daily = 0;
    public const int Season = 1;

    /// <summary>The row of a place: one place, or a first and a last.</summary>
    public static DRLevelReward? RowFor(TableSet tables, int levelType, int rewardType, int place) =>
        tables
            .All<DRLevelReward>()
            .FirstOrDefault(row =>
                row.LevelType == levelType
                && row.RewardType == rewardType
                && row.RankRange.Count > 0
                && place >= row.RankRange[0]
                && place <= row.RankRange[^1]
            );

    /// <summary>Nothing for a player without a place, or for a place that no row names.</summary>
    public static void Pay(Player player, int levelType, int rewardType, int place, MailTemplate template)
    {
        if (place < 1 || RowFor(player.Tables, levelType, rewardType, place) is not { } row)
            return;
        player.SendMail(template, new Bundle { row.Reward }, $"{place}");
    }
}
