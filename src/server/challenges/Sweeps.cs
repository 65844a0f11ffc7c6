/*
 * Settles levels without a fight, in two ways. A sweep repeats a level within the player's record
 * and pays its victory reward once per attempt, while a crush compares team power with the level's
 * mark and goes through Win. Both find the level through ModeLevel, which also requires its
 * function to be open, and both take their attempts before anything is granted.
 */
using proto.level;

namespace Lanternmarch.Server;

/// <summary>Levels won without a fight: a cleared one swept again, or one that the team simply outclasses.</summary>
internal static class Sweeps
{
    /// <summary>The team that fights each kind of level; both supply runs share one.</summary>
    private static readonly Dictionary<int, int> TeamOfKind = new()
    {
        [(int)LevelType.Rogue] = 1,
        [(int)LevelType.DefenseTower] = 2,
        [(int)LevelType.RushTower] = 3,
        [(int)LevelType.ResSilverCoin] = 5,
        [(int)LevelType.ResFood] = 5,
        [(int)LevelType.Activity] = Teams.Main,
    };

    [Handles(CallIds.rpc_level_sweep)]
    private static LevelSettleRes Sweep(Player player, LevelSweepReq request)
    {
        // Each count is checked by itself, since 3 free and -1 bought would pass the test of the
        // sum below.
        Refuse.If(request.FreeTimes < 0 || request.BuyTimes < 0, err.BadInput);
        Refuse.If(request.FreeTimes + request.BuyTimes < 1, err.BadInput);
        var level = ModeLevel(player, request.LevelId);
        var record = player.LevelRecord(level.Type);
        // The level's id is compared with the record, so ids within a type must rise in the order
        // of play.
        Refuse.If(level.Id > record.MaxCompleteLevel, err.PreNotFinish);

        var rules = LevelFights.RulesOf(player, level);
        // Every sweep takes its own attempt, the free ones first: 2 free and 1 bought make three
        // attempts and a reward added with times 3.
        for (var i = 0; i < request.FreeTimes; i++)
            player.TakeAttempt(rules, StartType.Free);
        for (var i = 0; i < request.BuyTimes; i++)
            player.TakeAttempt(rules, StartType.Cost);

        var times = request.FreeTimes + request.BuyTimes;
        player.Did(TaskCondition.LevelPlayed, times, level.Type);
        var reward = new Bundle();
        reward.Add(level.VictoryReward, times);
        return new LevelSettleRes { Info = record, Rewards = { player.Grant(reward).ToWire() } };
    }

    /// <summary>The next level, won at once by a team whose power reaches the level's mark.</summary>
    [Handles(CallIds.rpc_level_crush)]
    private static LevelSettleRes Crush(Player player, LevelStartReq request)
    {
        var level = ModeLevel(player, request.LevelId);
        player.RequireReached(level);
        // A mark below 1 rules crushing out; without this test a mark of 0 would let any team
        // through.
        Refuse.If(level.CrushingValue < 1, err.NotAllowed);
        // A kind missing from TeamOfKind is looked up as team 0.
        Refuse.If(player.TeamPower(TeamOfKind.GetValueOrDefault(level.Type)) < level.CrushingValue, err.NotAllowed);
        player.TakeAttempt(LevelFights.RulesOf(player, level), (StartType)request.StartType);

        player.Did(TaskCondition.LevelPlayed, 1, level.Type);
        var reward = player.Win(level);
        return new LevelSettleRes
        {
            Info = player.LevelRecord(level.Type),
            Rewards = { player.Grant(reward).ToWire() },
        };
    }

    private static DRLevel ModeLevel(Player player, int id)
    {
        var level = player.Tables.Find<DRLevel>(id).OrRefuse(err.BadInput);
        Refuse.Unless(LevelFights.Functions.TryGetValue(level.Type, out var function), err.BadInput);
        player.RequireOpen(function);
        return level;
    }
}
