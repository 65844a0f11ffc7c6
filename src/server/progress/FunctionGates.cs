/*
 * Decides whether a feature is open by testing its table row's conditions against the player's
 * level, tallies, equipment and payments. The IsOpen and RequireOpen overloads all end in Meets,
 * which asks Holds about each condition. Nothing is stored: a gate is worked out anew at each
 * question. The same rows are also sent to the client as a function list, which carries the
 * conditions and not the player's result.
 */
using proto.pay;
using proto.user;

namespace Lanternmarch.Server;

/// <summary>Which features are open to a player, by the conditions of the function table.</summary>
public static class FunctionGates
{
    /// <summary>
    /// The keys of a condition dictionary are cast to these numbers, so they must agree with the
    /// table.
    /// </summary>
    private enum Condition
    {
        Level = 1,
        WorldPoint = 2,
        EquipmentSlot = 3,
        HeroLevel = 4,
        Recharge = 5,
        Building = 6,
        MainTask = 7,
    }

    public static bool IsOpen(this Player player, Function function) => player.IsOpen((int)function);

    /// <summary>
    /// A function without a row, or with its state off, is closed whatever its conditions say.
    /// </summary>
    public static bool IsOpen(this Player player, int functionId) =>
        player.Tables.Find<DRFunction>(functionId) is { State: true } row && player.Meets(row.Conditions);

    /// <summary>
    /// Every condition must hold, and an empty dictionary is met.
    /// </summary>
    public static bool Meets(this Player player, Dictionary<int, float> conditions) =>
        conditions.All(condition => Holds(player, (Condition)condition.Key, condition.Value));

    public static void RequireOpen(this Player player, Function function) => player.RequireOpen((int)function);

    public static void RequireOpen(this Player player, int functionId) =>
        Refuse.Unless(player.IsOpen(functionId), err.NotOpen, $"Function {functionId} is closed");

    /// <summary>
    /// The value is a threshold for levels and payments, but an id or slot for the other kinds:
    /// WorldPoint with 12 asks whether point 12 was completed, not for twelve points. HeroLevel
    /// names no subject, so the best level of any hero counts. An unknown condition fails and keeps
    /// its gate shut.
    /// </summary>
    private static bool Holds(Player player, Condition condition, float value) =>
        condition switch
        {
            Condition.Level => player.Level() >= value,
            Condition.WorldPoint => player.Tally(TaskCondition.PointCompleted, (int)value) > 0,
            Condition.EquipmentSlot => player
                .Equipment()
                .Any(piece => player.Tables.Find<DREquipment>(piece.Cid)?.Part == (int)value),
            Condition.HeroLevel => player.Tally(TaskCondition.HeroLevel) >= value,
            Condition.Recharge => player.State<RechargeData>().TotalAmount >= value,
            Condition.Building => player.Tally(TaskCondition.BuildingLevel, (int)value) > 0,
            Condition.MainTask => player.Tally(TaskCondition.TaskClaimed, (int)value) > 0,
            _ => false,
        };

    // An entry replaces its row's state and conditions on the client, and without any entry everything is open.
    [Handles(CallIds.RpcGetFunctionList, Base64Reply = true)]
    private static FunctionList List(Player player) =>
        new() { List = { player.Tables.All<DRFunction>().Select(Entry) } };

    private static FunctionInfo Entry(DRFunction row) =>
        new()
        {
            Id = row.Id,
            State = row.State ? 1 : 0,
            Conditions = { row.Conditions.ToDictionary(entry => $"{entry.Key}", entry => (double)entry.Value) },
        };
}
