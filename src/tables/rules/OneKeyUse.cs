using static Lanternmarch.Tables.TableKinds;

namespace Lanternmarch.Tables;

/// <summary>
/// Using many items at one go, from the bag's button: every rolling chest, or every rolling fragment. The bag proposes
/// such a use and the server holds it to the same limits.
/// </summary>
public static class OneKeyUse
{
    /// <summary>Whether the item is used by the chests' button, or by the fragments'.</summary>
    public static bool Takes(DRItem item, bool chests) =>
        chests
            ? (ItemType)item.Type is ItemType.Random or ItemType.RandomAuto
            : (ItemType)item.Type == ItemType.RandomDebris;

    /// <summary>What one use spends: a fragment's count, or a single chest.</summary>
    public static int UnitsPerUse(DRItem item) => Math.Max(1, item.CompositeNum);

    /// <summary>
    /// The uses that the items held allow, by item id, in the order held: at most so many kinds and so many items
    /// spent, each kind used at least once, and no more heroes than the roster's free places, each use of an item that
    /// brings a hero bringing one.
    /// </summary>
    public static Dictionary<int, int> Propose(
        IEnumerable<(DRItem Row, int Count)> held,
        bool chests,
        int heroRoom,
        Limits limits
    )
    {
        var unitsLeft = limits.Units;
        var proposal = new Dictionary<int, int>();
        foreach (var (row, count) in held)
        {
            if (proposal.Count >= limits.Kinds)
                break;
            if (!Takes(row, chests))
                continue;

            var uses = Math.Min(count, unitsLeft) / UnitsPerUse(row);
            if (row.IsHeroItem)
                uses = Math.Min(uses, heroRoom);
            if (uses < 1)
                continue;

            proposal[row.Id] = uses;
            unitsLeft -= uses * UnitsPerUse(row);
            if (row.IsHeroItem)
                heroRoom -= uses;
        }
        return proposal;
    }

    /// <summary>Whether uses of these items, each used at least once, stay within the limits of one use.</summary>
    public static bool IsWithinLimits(IReadOnlyCollection<(DRItem Row, int Uses)> uses, Limits limits) =>
        uses.Count <= limits.Kinds
        && uses.All(use => use.Uses > 0)
        && uses.Sum(use => (long)use.Uses * UnitsPerUse(use.Row)) <= limits.Units;

    /// <summary>The most kinds of item, and the most items counted piece by piece, that one use may spend.</summary>
    public readonly record struct Limits(int Kinds, int Units);
}
