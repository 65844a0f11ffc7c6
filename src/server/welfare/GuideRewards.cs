using proto.user;

namespace Lanternmarch.Server;

/// <summary>The small daily gifts that some pages offer for visiting them, one row of their table each.</summary>
internal static class GuideRewards
{
    [Handles(CallIds.rpc_uilead_reward_info)]
    private static UiLeadRewardData Info(Player player) => player.State<UiLeadRewardData>();

    /// <summary>Once a day, and no more than the row's number of days when it has one.</summary>
    [Handles(CallIds.rpc_uilead_reward_claim)]
    private static UiLeadRewardData Claim(Player player, int id)
    {
        var row = player.Tables.Find<DRUILeadAward>(id).OrRefuse(err.BadInput);
        var rewards = player.State<UiLeadRewardData>();
        if (!rewards.Data.TryGetValue(id, out var record))
            rewards.Data[id] = record = new UiLeadReward { Id = id };
        else
            Refuse.If(Calendar.DayOf(record.RewardTime) == Calendar.DayOf(player.Now), err.TimesMaxLimit);
        Refuse.If(row.Times > 0 && record.Times >= row.Times, err.TimesMaxLimit);

        record.Times++;
        record.RewardTime = player.Now;
        player.Grant(row.Award);
        return rewards;
    }
}
