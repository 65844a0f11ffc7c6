/*
 * Turns several pieces of one equipment row into a single piece of the row with the same Group and
 * a QualityLV one higher. Merge checks a set that the player chose, while MergeAll forms sets
 * itself from unworn pieces. Both end in Combine, which refunds and removes the copies, then gives
 * the base its new Cid.
 */
using proto.equip;

namespace Lanternmarch.Server;

/// <summary>Copies of a piece become one of the next rarity step. The base keeps its level and its wearer.</summary>
internal static class Merging
{
    /// <param name="pieceIds">All the pieces of the merge, the base included.</param>
    public static void Merge(Player player, EquipData piece, List<string> pieceIds)
    {
        player.RequireOpen(Function.Bag_EquMerge);
        var row = player.Tables.Get<DREquipment>(piece.Cid);
        var result = ResultOf(player, row).OrRefuse(err.TimesMaxLimit);
        var rule = player.Tables.Get<DREquipComposite>(row.QualityLV);
        Refuse.Unless(IsMet(player, rule.UnlockCondition), err.PreNotFinish);
        Refuse.Unless(pieceIds.Count == rule.ShowNum, err.CostNotEnough);

        // Repeats and the base drop out here, so the count below also proves that the base was
        // listed. With ShowNum 3 and base a, the ids a, a, b leave one copy instead of two and are
        // refused.
        var copies = pieceIds.Distinct().Where(id => id != piece.Id).Select(player.Piece).ToList();
        Refuse.Unless(copies.Count == rule.ShowNum - 1 && copies.All(copy => copy.Cid == piece.Cid), err.BadInput);
        Refuse.If(copies.Exists(copy => copy.Wearer.Length > 0), err.NotAllowed);
        Combine(player, piece, copies, result);
    }

    /// <summary>Merges spare pieces, and what they become, until nothing below the rarity step can merge.</summary>
    public static void MergeAll(Player player, int rarity)
    {
        player.RequireOpen(Function.Bag_EquMerge);
        var choice = player.Tables.Find<DREquipComposite>(rarity).OrRefuse(err.BadInput);
        Refuse.Unless(IsMet(player, choice.UnlockSelect), err.PreNotFinish);

        var merges = 0;
        // Lowest rarity first, with the spares read anew for each row, so that pieces made at one
        // step can be merged again at the next.
        foreach (
            var row in player
                .Tables.All<DREquipment>()
                .Where(row => row.QualityLV < rarity)
                .OrderBy(row => row.QualityLV)
        )
        {
            var rule = player.Tables.Get<DREquipComposite>(row.QualityLV);
            if (!IsMet(player, rule.UnlockCondition) || ResultOf(player, row) is not { } result)
                continue;

            // The highest levels become bases, and the lowest are consumed.
            var spares = player
                .Equipment()
                .Where(piece => piece.Cid == row.Id && piece.Wearer.Length == 0)
                .OrderByDescending(piece => piece.Level)
                .ToList();
            // With seven spares and ShowNum 3, the two highest are bases and the four lowest are
            // consumed in pairs; Zip stops with the bases, so the seventh stays.
            var bases = spares.Take(spares.Count / rule.ShowNum);
            foreach (var (piece, copies) in bases.Zip(Enumerable.Reverse(spares).Chunk(rule.ShowNum - 1)))
            {
                Combine(player, piece, copies, result);
                merges++;
            }
        }
        Refuse.If(merges == 0, err.CostNotEnough);
    }

    private static void Combine(Player player, EquipData piece, IEnumerable<EquipData> copies, DREquipment result)
    {
        foreach (var copy in copies)
        {
            // Gives back what the copy's levels refund before it is removed.
            if (copy.Level > 1)
                EquipmentGrowth.ResetLevel(player, copy);
            player.RemoveEquipment(copy);
        }
        piece.Cid = result.Id;
        player.Did(TaskCondition.EquipmentMerged);
        player.EquipmentChanged(piece);
    }

    /// <summary>
    /// Null when the group has no higher step; Merge then refuses and MergeAll skips the row.
    /// </summary>
    private static DREquipment? ResultOf(Player player, DREquipment row) =>
        player.Tables.Find<DREquipment>(next => next.Group == row.Group && next.QualityLV == row.QualityLV + 1);

    /// <summary>
    /// Each entry asks for a number of heroes at a fusion level or above: 4 with 2 needs two heroes
    /// at level 4 or higher. No entries means the condition is met.
    /// </summary>
    private static bool IsMet(Player player, Dictionary<int, int> heroesByFusionLevel) =>
        heroesByFusionLevel.All(need => player.Heroes().Count(hero => hero.FusionLevel >= need.Key) >= need.Value);
}
