using Lanternmarch.Server;

namespace Lanternmarch.Dev;

/// <summary>
/// A purchase that can be counted: each one spends gold and grants a diamond in one call, and the ledger beside them
/// counts the purchases. Stored state is whole only if the three agree. Diamonds have no most that a store may hold,
/// so the hundred thousandth purchase counts as the first did (wood stops at 99,999).
/// </summary>
internal static class Ledger
{
    public const string CallId = "kills_ledger_purchase";
    public const int Price = 3;
    public const int Goods = ItemIds.Diamond;

    [Handles(CallId)]
    private static long Purchase(Player player)
    {
        var book = player.State<Book>();
        if (!book.Opened)
            (book.Opened, book.StartGold, book.StartGoods) = (
                true,
                player.CountOf(ItemIds.Gold),
                player.CountOf(Goods)
            );
        player.Spend(ItemIds.Gold, Price);
        player.Grant(Goods, 1);
        return ++book.Purchases;
    }

    /// <summary>What is wrong with the stored state, or null when it is whole and holds every acknowledged purchase.</summary>
    public static string? Audit(Player player, long acknowledged)
    {
        if (player.Sections.Find<Book>() is not { Opened: true } book)
            return acknowledged == 0 ? null : $"{acknowledged} purchases were acknowledged, and the ledger is gone";
        var (gold, goods) = (player.CountOf(ItemIds.Gold), player.CountOf(Goods));
        if (book.Purchases < acknowledged)
            return $"{acknowledged} purchases were acknowledged, and {book.Purchases} are stored";
        if (gold != book.StartGold - Price * book.Purchases || goods != book.StartGoods + book.Purchases)
            return $"{book.Purchases} purchases are stored, with {gold} gold and {goods} diamonds: one was half applied";
        return null;
    }

    public sealed class Book
    {
        public bool Opened { get; set; }
        public long StartGold { get; set; }
        public long StartGoods { get; set; }
        public long Purchases { get; set; }
    }
}
