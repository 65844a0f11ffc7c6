/*
 * Pays the reward rows of a challenge against the player's level record. One handler checks the
 * level type and its function, then follows the daily or the stage path. Each path notes the ids
 * it pays in the record and fills one bundle, which is granted once at the end.
 */
using proto.level;

namespace Lanternmarch.Server;

/// <summary>
/// The reward rows of a challenge: a daily tier, paid once a day for the height reached, and stage rewards, each paid once.
/// </summary>
internal static class ChallengeRewards
{
    private const int Daily = 0;
    private const int Stage = 1;

    [Handles(CallIds.rpc_level_reward)]
    private static LevelTypeData Claim(Player player, LevelRewardReq request)
    {
        var rules = player.Tables.Find<DRLevelType>(request.LevelType).OrRefuse(err.BadInput);
        Refuse.Unless(LevelFights.Functions.TryGetValue(rules.Id, out var function), err.BadInput);
        player.RequireOpen(function);
        var record = player.LevelRecord(rules.Id);
        // Rows with an empty LevelRange are left out because LevelRange[0] is read below.
        var rows = player
            .Tables.All<DRLevelReward>()
            .Where(row => row.LevelType == rules.Id && row.LevelRange.Count > 0);

        var reward = new Bundle();
        if (request.RewardType == Daily)
        {
            Refuse.If(record.DailyRewardIds.Count > 0, err.AlreadyRecieved);
            // The highest start reached wins: with rows starting at 1, 10 and 20 and a
            // MaxCompleteLevel of 15, the row of 10 is paid.
            var tier = rows.Where(row => row.RewardType == Daily && row.LevelRange[0] <= record.MaxCompleteLevel)
                .MaxBy(row => row.LevelRange[0])
                .OrRefuse(err.UnableReceiveReward);
            record.DailyRewardIds.Add(tier.Id);
            reward.Add(tier.Reward);
        }
        else
        {
            Refuse.If(request.RewardType != Stage || request.Ids.Count < 1, err.BadInput);
            Refuse.If(request.Ids.Distinct().Count() < request.Ids.Count, err.BadInput);
            // One id that fails a check ends the whole claim before the grant, so the rewards
            // gathered for earlier ids are not paid.
            foreach (var id in request.Ids)
            {
                var row = rows.FirstOrDefault(row => row.Id == id && row.RewardType == Stage).OrRefuse(err.BadInput);
                Refuse.If(record.StageRewardIds.Contains(id), err.AlreadyRecieved);
                Refuse.If(record.MaxCompleteLevel < row.LevelRange[0], err.UnableReceiveReward);
                record.StageRewardIds.Add(id);
                reward.Add(row.Reward);
            }
        }

        player.Grant(reward);
        return record;
    }
}
