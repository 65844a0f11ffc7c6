using static Lanternmarch.Client.Const.TableDefine;

namespace Lanternmarch.Client;

/// <summary>
/// The player's items and the rules over them: what the bag shows, in which order, and what its automatic use
/// proposes. It reads nothing but its stacks and their rows.
/// </summary>
public sealed class ItemStore
{
    /// <summary>Every held stack by item id, in the order the server first sent it; some have no row.</summary>
    public OrderedDictionary<int, ItemModel> Stacks { get; } = [];

    /// <summary>A new list of the stacks that have a row, in store order; every list below keeps that order.</summary>
    public List<ItemModel> Listed => [.. Stacks.Values.Where(item => item.Table is not null)];

    /// <summary>Fragments are listed only when there are enough to make something.</summary>
    public List<ItemModel> OfType(TableType tableType, ItemType itemType) =>
        Listed.FindAll(item =>
            item.TableType == tableType
            && item.Table.Type == (int)itemType
            && (!item.Table.IsFragment() || item.count >= item.Table.CompositeNum)
        );

    /// <summary>The bag's first page: all but the hidden items and the fragments.</summary>
    public List<ItemModel> Shown() =>
        Listed.FindAll(item =>
            item.TableType != TableType.Item || (item.Table.IsShow != 0 && !item.Table.IsFragment())
        );

    /// <summary>The bag's page of fragments.</summary>
    public List<ItemModel> Fragments() =>
        Listed.FindAll(item => item.TableType == TableType.Item && item.Table.IsFragment());

    /// <summary>The bag's order: the best quality first, and within one the highest id.</summary>
    public static int Compare(ItemModel x, ItemModel y) =>
        (y.Table.Quality, y.Table.Id).CompareTo((x.Table.Quality, x.Table.Id));

    /// <summary>What the bag's automatic use of chests, or of fragments, offers: uses by item id.</summary>
    /// <param name="heroRoom">The roster's free places.</param>
    public Dictionary<int, int> ProposeAutoUse(bool chests, int heroRoom, OneKeyUse.Limits limits) =>
        OneKeyUse.Propose(Listed.Select(item => (item.Table, item.count)), chests, heroRoom, limits);
}
