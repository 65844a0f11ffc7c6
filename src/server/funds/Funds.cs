using proto.shop;

namespace Lanternmarch.Server;

/// <summary>
/// Ladders of rewards: every tier's free reward is open to all once its condition is met, its paid one once the fund is
/// bought. A fund counts the player's draws, chests and days from its first deed.
/// </summary>
internal static class Funds
{
    private const int FreeClaimed = 1;
    private const int BothClaimed = 2;
    private const int Bought = 1;
    private const int ByPlayerLevel = 1;

    private enum Condition
    {
        Point = 1,
        PlayerLevel = 2,
        TavernRecruits = 3,
        Draws = 4,
        LoginDays = 5,
        Chests = 6,
        ActivityDays = 7,
    }

    [Handles(CallIds.RpcFundInfo)]
    private static FundDatas Info(Player player)
    {
        var funds = player.State<FundDatas>();
        foreach (var group in player.Tables.All<DRFund>().Select(row => row.Group).Distinct())
        {
            if (!funds.Datas.ContainsKey(group))
                funds.Datas[group] = new FundData { InitTime = player.Now, LoginDays = 1 };
        }
        EventPasses.Renew(player, funds);
        return funds;
    }

    /// <summary>Claims every open reward of one fund, in one reward notice.</summary>
    [Handles(CallIds.RpcOnekeyFundAward, Function = Function.Fund)]
    private static FundDatas Claim(Player player, int group)
    {
        var fund = Info(player).Datas.GetValueOrDefault(group).OrRefuse(err.BadInput);
        EventPasses.RequireRunning(player, group);
        Bundle rewards = [];
        foreach (var tier in player.Tables.All<DRFund>().Where(row => row.Group == group && Met(player, row, fund)))
        {
            var claimed = fund.Rewards.GetValueOrDefault(tier.Id, -1);
            if (claimed < 0)
                rewards.Add(tier.FreePresents);
            if (fund.Status == Bought && claimed < BothClaimed)
                rewards.Add(tier.T1Presents);
            fund.Rewards[tier.Id] = fund.Status == Bought ? BothClaimed : Math.Max(claimed, FreeClaimed);
        }
        Refuse.If(rewards.IsEmpty, err.NoRewardFind);
        player.Grant(rewards);
        return Info(player);
    }

    [Listens]
    private static void Quote(Player player, OrderQuote quote)
    {
        if (quote.Type != OrderType.Fund)
            return;

        var first = player.Tables.Find<DRFund>(quote.OfferId).OrRefuse(err.IllegalShop);
        EventPasses.RequireRunning(player, first.Group);
        Refuse.Unless(IsOffered(player, first), err.NotOpen, "The fund is not offered yet");
        Refuse.If(Info(player).Datas[first.Group].Status == Bought, err.AlreadyBought);
        quote.Product = player.Tables.Find<DRShop>(first.T1ShopId);
    }

    [Listens]
    private static void Deliver(Player player, OrderDelivery order)
    {
        if (order.Type != OrderType.Fund)
            return;

        Info(player).Datas[player.Tables.Get<DRFund>(order.OfferId).Group].Status = Bought;
        order.Reply.Funds = Info(player);
    }

    [Listens]
    private static void Count(Player player, TaskEvent deed)
    {
        Action<FundData>? add = (TaskCondition)deed.Condition switch
        {
            TaskCondition.HeroDrawn => fund => fund.GachaTimes += (int)deed.Amount,
            TaskCondition.ArmoryChestOpened => fund => fund.ChestTimes += (int)deed.Amount,
            TaskCondition.DayPlayed => fund => fund.LoginDays++,
            _ => null,
        };
        if (add is null)
            return;
        // A fund that starts today has counted today already.
        var today = Calendar.StartOfDay(player.Now);
        foreach (var fund in Info(player).Datas.Values)
        {
            if (deed.Condition != (int)TaskCondition.DayPlayed || fund.InitTime < today)
                add(fund);
        }
    }

    /// <summary>
    /// A fund is offered once the first of its conditions holds: a player level, or a world point that is reached
    /// (one without a price stands open). A fund without conditions is sold where its page is, as a hero event's pass.
    /// </summary>
    private static bool IsOffered(Player player, DRFund tier)
    {
        if (tier.UnlockCondition.Count == 0)
            return true;

        var (kind, value) = tier.UnlockCondition.First();
        if (kind == ByPlayerLevel)
            return player.Level() >= value;
        return player.Tables.Find<DRWorldPoint>(value) is not { Consumption.Count: > 0 }
            || player.Tally(TaskCondition.PointCompleted, value) > 0;
    }

    private static bool Met(Player player, DRFund tier, FundData fund) =>
        (Condition)tier.ConditionType switch
        {
            Condition.Point => player.Tally(TaskCondition.PointCompleted, tier.Require) > 0,
            Condition.PlayerLevel => player.Level() >= tier.Require,
            // The tavern's own count toward its next guarantee, as its page shows it.
            Condition.TavernRecruits => player.State<TavernData>().RecruitTimes >= tier.Require,
            Condition.Draws => fund.GachaTimes >= tier.Require,
            Condition.LoginDays => fund.LoginDays >= tier.Require,
            Condition.Chests => fund.ChestTimes >= tier.Require,
            Condition.ActivityDays => EventPasses.Day(player, tier.Group) >= tier.Require,
            _ => false,
        };
}
