namespace Lanternmarch.Tables;

/// <summary>The outfits that items unlock, which the shops sell.</summary>
public static class Outfits
{
    /// <summary>
    /// Whether the item unlocks an outfit that the player has, or already has the piece for. An outfit is kept for
    /// good once unlocked, and one piece of what unlocks it is all that is ever needed, so a shop, restocked or not,
    /// sells it to neither. An item that unlocks no outfit is never held so.
    /// </summary>
    /// <param name="item">The item's row, or null for an id that names none.</param>
    /// <param name="unlocked">Whether the player has unlocked the outfit of that id.</param>
    /// <param name="countOf">How many of the item of that id the player has.</param>
    public static bool Held(DRItem? item, Func<int, bool> unlocked, Func<int, long> countOf) =>
        item is { LinkSkin: > 0 and var outfit } && (unlocked(outfit) || countOf(item.Id) > 0);
}
