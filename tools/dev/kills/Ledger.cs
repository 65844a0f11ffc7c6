using Lanternmarch.Server;

namespace Lanternmarch.Dev;

/// <summary>
/// A purchase that can be counted: each one spends gold and grants wood in one call, and the ledger beside them
/// counts the purchases. Stored state is whole only if the three agree.
/// </summary>
internal static class Ledger
{
    public const string CallId = "kills_ledger_purchase";
    public const int Price = 3;

    [Handles(CallId)]
    private static long Purchase(Player player)
    {
        var book = player.State<Book>();
        if (!book.Opened)
            (book.Opened, book.StartGold, book.StartWood) = (
                true,
                player.CountOf(ItemIds.Gold),
                player.CountOf(ItemIds.Wood)
            );
        player.Spend(ItemIds.Gold, Price);
        player.Grant(ItemIds.Wood, 1);
        return ++book.Purchases;
    }

    /// <summary>What is wrong with the stored state, or null when it is whole and holds every acknowledged purchase.</summary>
    public static string? Audit(Player player, long acknowledged)
    {
        if (player.Sections.Find<Book>() is not { Opened: true } book)
            return acknowledged == 0 ? null : $"{acknowledged} purchases were acknowledged, and the ledger is gone";
        var (gold, wood) = (player.CountOf(ItemIds.Gold), player.CountOf(ItemIds.Wood));
        if (book.Purchases < acknowledged)
            return $"{acknowledged} purchases were acknowledged, and {book.Purchases} are stored";
        if (gold != book.StartGold - Price * book.Purchases || wood != book.StartWood + book.Purchases)
            return $"{book.Purchases} purchases are stored, with {gold} gold and {wood} wood: one was half applied";
        return null;
    }

    public sealed class Book
    {
        public bool Opened { get; set; }
        public long StartGold { get; set; }
        public long StartWood { get; set; }
        public long Purchases { get; set; }
    }
}
