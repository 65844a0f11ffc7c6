/*
 * Raises a piece's level for gold and material, and takes it back to 1 against a refund. Both
 * prices come from the upgrade row that Step finds for the piece's present level, so the level
 * must be right whenever Step is called. Reset may go on to exchange the piece for ones of lower
 * rarity, and Merging uses ResetLevel on the copies it consumes.
 */
using proto.equip;

namespace Lanternmarch.Server;

/// <summary>Levelling a piece, and taking it back down.</summary>
internal static class EquipmentGrowth
{
    private const int RarityReset = 1;

    public static void LevelUp(Player player, EquipData piece, int levels)
    {
        var row = player.Tables.Get<DREquipment>(piece.Cid);
        Refuse.If(levels < 1, err.BadInput);
        // At level 8 of 10, two levels pass and three are refused.
        Refuse.If(levels > row.MaxLv - piece.Level, err.TimesMaxLimit);
        // The piece's level rises with the loop because Step reads it: two levels from level 3 pay
        // rows 3 and 4.
        for (var level = 0; level < levels; level++, piece.Level++)
        {
            var step = Step(player, piece);
            player.Spend(ItemIds.Gold, step.UpGold);
            player.Spend(row.MaterialId, step.UpDrawing);
        }
        player.Did(TaskCondition.EquipmentLevelledUp, levels);
        player.EquipmentChanged(piece);
    }

    public static void Reset(Player player, EquipData piece, int mode)
    {
        Refuse.If(mode != RarityReset && piece.Level == 1, err.NotAllowed);
        ResetLevel(player, piece);
        if (mode != RarityReset)
            return;

        var row = player.Tables.Get<DREquipment>(piece.Cid);
        var merge = player.Tables.Find<DREquipComposite>(row.QualityLV).OrRefuse(err.NotAllowed);
        var lower = player
            .Tables.Find<DREquipment>(other => other.Group == row.Group && other.QualityLV == merge.DemoteEquip)
            .OrRefuse(err.NotAllowed);
        player.RemoveEquipment(piece);
        player.Refund(new Bundle { { lower.Id, merge.ReturnQuantity } });
    }

    public static void ResetLevel(Player player, EquipData piece)
    {
        // Read before the level drops to 1, or the refund would be that of level 1.
        var paid = Step(player, piece);
        player.Refund(
            new Bundle
            {
                { ItemIds.Gold, paid.DemoteGold },
                { player.Tables.Get<DREquipment>(piece.Cid).MaterialId, paid.DemoteDrawing },
            }
        );
        piece.Level = 1;
        player.EquipmentChanged(piece);
    }

    private static DREquipUpgrade Step(Player player, EquipData piece) =>
        player.Tables.Find<DREquipUpgrade>(row => row.EquipmentLevel == piece.Level).OrRefuse(err.ConfigError);
}
