namespace ClientFramework;

// The level-ups that the bag has shown, kept on the device for each player.
public partial class GlobalComponent
{
    // The badges ask in every pass: the record is read once for each player.
    private (string Player, SeenUpgrades Record)? _seenUpgrades;

    private SeenUpgrades SeenUpgrades
    {
        get
        {
            var player = User?.Id ?? "";
            if (_seenUpgrades is not { } held || held.Player != player)
                _seenUpgrades = held = (
                    player,
                    new SeenUpgrades(ClientEntry.Setting.GetString(SeenUpgradesKey(player)))
                );
            return held.Record;
        }
    }

    /// <summary>Whether the bag has already shown that the piece could be levelled.</summary>
    public bool HasSeenUpgrade(string piece) => SeenUpgrades.Has(piece);

    /// <summary>Counts the level-ups of these pieces as seen, and redraws the bag's badge.</summary>
    public void SeeUpgrades(IEnumerable<string> pieces)
    {
        var record = SeenUpgrades;
        if (!record.Add(pieces, Pieces.Select(piece => piece.EquipData.Id)))
            return;

        ClientEntry.Setting.SetString(SeenUpgradesKey(User?.Id ?? ""), record.Stored);
        ClientEntry.Setting.Save();
        UpdateBadges(RedDotType.ItemBag);
    }

    private static string SeenUpgradesKey(string player) => $"SeenUpgrades.{player}";
}
