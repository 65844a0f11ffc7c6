/*
 * Keeps a page for each gained hero role that has a DRHeroRecord row, and turns the pages into
 * bonuses for the whole account. Record and Strengthen run as listeners, and both reach the pages
 * through Book.
 */
using proto.user;

namespace Lanternmarch.Server;

/// <summary>The book of heroes: a page opens with the first copy, and remembers the best star.</summary>
internal static class HeroRecords
{
    [Handles(CallIds.rpc_archive_info)]
    private static ArchiveDatas Book(Player player) => player.State<ArchiveDatas>();

    [Listens]
    private static void Record(Player player, HeroUpdated updated)
    {
        if (player.Tables.Find<DRHeroRecord>(row => row.LinkRole == updated.Hero.RoleId) is not { } row)
            return;

        var pages = Book(player).Data;
        if (!pages.TryGetValue(row.Id, out var page))
            pages[row.Id] = page = new ArchiveData { Id = row.Id };
        // The larger value wins, so a star reset does not lower the page.
        page.MaxStar = Math.Max(page.MaxStar, updated.Hero.Star);
    }

    [Listens]
    private static void Strengthen(Player player, AccountBonuses bonuses)
    {
        foreach (var (id, page) in Book(player).Data)
        {
            // A page with no row in the table adds nothing.
            if (player.Tables.Find<DRHeroRecord>(id) is { } row)
                bonuses.Everyone.AddLevels(row.BaseAttr, row.GrowAttr, page.Star);
        }
    }
}
