/*
 * Gives the core's tests a feature of their own: handlers that add coins, give them away, start
 * over or fail, and listeners that keep a diary of events. Deposits, gifts and the failing call go
 * through Add, which changes the player's Savings, the shared ones and the notice batch together.
 * NewGame makes a game that knows these handlers.
 */
using proto.args;

namespace Lanternmarch.Server.Tests.Core;

/// <summary>A small feature that uses everything the server's core offers.</summary>
internal static class Piggybank
{
    public const string Deposit = "piggybank_deposit";
    public const string Give = "piggybank_give";
    public const string Smash = "piggybank_smash";
    public const string Drop = "piggybank_drop";
    public const string Rattle = "piggybank_rattle";

    public static TestGame NewGame(bool developer = false)
    {
        var game = new TestGame(developer);
        // Handing over this assembly is what lets the server find the handlers and listeners
        // below.
        game.Options = game.Options with { ExtraFeatures = [typeof(Piggybank).Assembly] };
        return game;
    }

    [Handles(Deposit, Base64Reply = true)]
    private static ArgInt32List OnDeposit(Player player, List<int> coins)
    {
        foreach (var coin in coins)
        {
            // Coins are checked one by one while earlier ones are already added, so [5,-1] leaves
            // it to the core to undo the 5.
            Refuse.Unless(coin > 0, err.BadInput);
            Add(player, coin);
        }
        return player.State<Savings>().Coins;
    }

    [Handles(Give)]
    private static void OnGive(Player player, ArgsId friend) =>
        Add(player.Call.FindPlayer(friend.Id).OrRefuse(err.UserNotExist), 1);

    [Handles(Smash, Developer = true)]
    private static void OnSmash(Player player) => player.StartOver();

    /// <summary>A reply of the length asked.</summary>
    [Handles(Rattle)]
    private static string OnRattle(Player player, int length) => new('o', length);

    [Handles(Drop)]
    private static void OnDrop(Player player)
    {
        Add(player, 1);
        throw new InvalidOperationException("Dropped");
    }

    [Listens]
    private static void OnCreated(Player player, AccountCreated _) => player.State<Savings>().Diary.Add("created");

    [Listens]
    private static void OnWeek(Player player, WeekChanged _) => player.State<Savings>().Diary.Add("week");

    [Listens]
    private static void OnDay(Player player, DayChanged day) =>
        player.State<Savings>().Diary.Add($"day+{day.DaysPassed}");

    private static void Add(Player player, int coin)
    {
        player.State<Savings>().Coins.Value.Add(coin);
        player.World.Get<Savings>("everyone").Coins.Value.Add(coin);
        player.Batch<Clink>().Added.Value.Add(coin);
        // Read only for its check: Sum throws when the total overflows an int, which makes the
        // call fail now, while it can still be undone.
        _ = player.State<Savings>().Total;
    }

    internal sealed class Savings
    {
        public ArgInt32List Coins { get; } = new();
        public List<string> Diary { get; } = [];
        public int Total => Coins.Value.Sum();
    }

    /// <summary>
    /// Gathers the coins that a call adds for one player, so that a deposit of [2,3] sends one
    /// notice with both.
    /// </summary>
    private sealed class Clink : INoticeBatch
    {
        public ArgInt32List Added { get; } = new();
        public int Order => 0;

        public void Flush(Player player) => player.Notify(GameNoticeCode.PropUpdate, Added);
    }
}
