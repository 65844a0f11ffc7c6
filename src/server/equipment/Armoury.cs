/*
 * Adds, removes and moves the pieces in the player's EquipList. A worn piece is recorded twice, in
 * the hero's slot and in the piece's Wearer, and Wear and TakeOff keep the two in step. A change
 * to a piece ends in EquipmentChanged, which files it in the EquipmentNotice batch, marks its
 * wearer as changed and raises EquipmentUpdated. Flush later turns what was filed into one
 * notification.
 */
using proto.equip;

namespace Lanternmarch.Server;

/// <summary>A piece was gained or changed.</summary>
public sealed record EquipmentUpdated(EquipData Piece);

/// <summary>The player's equipment. Change a piece in place, then call <see cref="EquipmentChanged"/>.</summary>
public static class Armoury
{
    public static IReadOnlyList<EquipData> Equipment(this Player player) => player.State<EquipList>().Equips;

    /// <summary>Refuses an id that is not one of the player's pieces.</summary>
    public static EquipData Piece(this Player player, string id) =>
        player.Equipment().FirstOrDefault(piece => piece.Id == id).OrRefuse(err.BadInput, "No such piece");

    public static EquipData AddEquipment(this Player player, int rowId)
    {
        var row = player.Tables.Get<DREquipment>(rowId);
        var piece = new EquipData
        {
            Id = $"e{++player.State<Serial>().Last}",
            Cid = rowId,
            Level = 1,
        };
        player.State<EquipList>().Equips.Add(piece);
        player.Batch<EquipmentNotice>().Added.Add(piece.Id);
        player.Did(TaskCondition.EquipmentGained, 1, row.Quality);
        player.EquipmentChanged(piece);
        return piece;
    }

    /// <summary>Tells the client, and has the wearer's attributes worked out again.</summary>
    public static void EquipmentChanged(this Player player, EquipData piece)
    {
        // Keyed by id, so a piece changed several times is still sent once.
        player.Batch<EquipmentNotice>().Changed[piece.Id] = piece;
        if (piece.Wearer.Length > 0)
            player.HeroChanged(player.Hero(piece.Wearer));

        var row = player.Tables.Get<DREquipment>(piece.Cid);
        player.Did(TaskCondition.EquipmentLevel, piece.Level, row.Part);
        player.Did(TaskCondition.EquipmentQuality, row.Quality, row.Part);
        player.Raise(new EquipmentUpdated(piece));
    }

    public static void RemoveEquipment(this Player player, EquipData piece)
    {
        // Must come first: it empties the hero's slot while the wearer is still known, and it
        // files the piece under Changed, from which it is struck below.
        player.TakeOff(piece);
        Refuse.Unless(player.State<EquipList>().Equips.Remove(piece), err.BadInput, "The piece is already gone");
        var notice = player.Batch<EquipmentNotice>();
        notice.Changed.Remove(piece.Id);
        // A piece added and removed within one batch is left out of the notice altogether; only
        // one from before the batch is listed as removed.
        if (!notice.Added.Remove(piece.Id))
            notice.Removed.Add(piece.Id);
    }

    /// <summary>Moves the piece to the hero, and frees the one it replaces. Whether the slot is open is the caller's rule.</summary>
    public static void Wear(this Player player, proto.role.RoleData hero, EquipData piece)
    {
        var slot = player.Tables.Get<DREquipment>(piece.Cid).Part;
        // Frees the piece from its old wearer before the slot is looked up. If this hero already
        // wore it there, the slot is now empty and the piece is not mistaken for one it replaces.
        player.TakeOff(piece);
        if (hero.Equips.TryGetValue(slot, out var replaced))
            player.TakeOff(player.Piece(replaced));
        hero.Equips[slot] = piece.Id;
        piece.Wearer = hero.Id;
        player.EquipmentChanged(piece);
    }

    public static void TakeOff(this Player player, EquipData piece)
    {
        if (piece.Wearer.Length == 0)
            return;

        var hero = player.Hero(piece.Wearer);
        hero.Equips.Remove(player.Tables.Get<DREquipment>(piece.Cid).Part);
        // Cleared before EquipmentChanged, which therefore no longer finds the hero; that is why
        // HeroChanged is called separately below.
        piece.Wearer = "";
        player.EquipmentChanged(piece);
        player.HeroChanged(hero);
    }

    /// <summary>
    /// The number last used in a piece's id. The first piece is "e1", and removing a piece does not
    /// lower the count.
    /// </summary>
    private sealed class Serial
    {
        public long Last { get; set; }
    }

    private sealed class EquipmentNotice : INoticeBatch
    {
        public HashSet<string> Added { get; } = [];

        /// <summary>Includes the added pieces.</summary>
        public OrderedDictionary<string, EquipData> Changed { get; } = [];

        public List<string> Removed { get; } = [];

        public int Order => NoticeOrder.Equipment;

        public void Flush(Player player) =>
            player.Notify(
                GameNoticeCode.EquipUpdate,
                new EquipNotification
                {
                    Reason = player.Reason(),
                    Add = { Changed.Values.Where(piece => Added.Contains(piece.Id)) },
                    Update = { Changed.Values.Where(piece => !Added.Contains(piece.Id)) },
                    Delete = { Removed },
                }
            );
    }
}
