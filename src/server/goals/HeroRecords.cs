using proto.user;

namespace Lanternmarch.Server;

/// <summary>
/// The book of heroes: a page opens with the first copy and remembers the best star reached. A page is raised a star
/// at a time as far as that best star, and every raised page strengthens every hero.
/// </summary>
internal static class HeroRecords
{
    [Handles(CallIds.rpc_archive_info)]
    private static ArchiveDatas Book(Player player) => player.State<ArchiveDatas>();

    [Handles(CallIds.rpc_archive_upgrade)]
    private static ArchiveDatas Raise(Player player, int recordId)
    {
        player.RequireOpen(Function.AdvSociety_TODO4);
        var row = player.Tables.Find<DRHeroRecord>(recordId).OrRefuse(err.BadInput);
        var role = player.Tables.Find<DRRole>(row.LinkRole).OrRefuse(err.ConfigError);
        var page = Book(player).Data.GetValueOrDefault(recordId).OrRefuse(err.NotAllowed, "No such hero yet");
        Refuse.If(page.Star >= role.MaxStar, err.TimesMaxLimit);
        Refuse.If(page.Star >= 1 && page.Star >= Math.Min(page.MaxStar, role.MaxStar), err.PreNotFinish);
        page.Star++;
        player.AllHeroesChanged();
        return Book(player);
    }

    [Listens]
    private static void Record(Player player, HeroUpdated updated)
    {
        if (player.Tables.Find<DRHeroRecord>(row => row.LinkRole == updated.Hero.RoleId) is not { } row)
            return;

        var pages = Book(player).Data;
        if (!pages.TryGetValue(row.Id, out var page))
            pages[row.Id] = page = new ArchiveData { Id = row.Id };
        page.MaxStar = Math.Max(page.MaxStar, updated.Hero.Star);
    }

    [Listens]
    private static void Strengthen(Player player, AccountBonuses bonuses)
    {
        foreach (var (id, page) in Book(player).Data)
        {
            if (player.Tables.Find<DRHeroRecord>(id) is { } row)
                bonuses.Everyone.AddLevels(row.BaseAttr, row.GrowAttr, page.Star);
        }
    }
}
