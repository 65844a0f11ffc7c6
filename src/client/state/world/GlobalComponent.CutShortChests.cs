namespace ClientFramework;

// A chest opened as the game closed: its goods are the player's, but its reward box never showed them, or not to the
// end. The save file marks each opening from its call until the box that shows its goods is put away, and the next
// login tells the player what the server gave, once the world shows, in a box that waits for them.
public partial class GlobalComponent
{
    private const string CutShortChestText = "MapChest_CutShort";

    /// <summary>What the last chest opening gave, by item id, as the server keeps it with the count of openings.</summary>
    private IDictionary<string, int> _lastChestRewards = new Dictionary<string, int>();

    /// <summary>Marks the save file with the opening about to be asked for: the one after the last that the server counted.</summary>
    private void MarkChestOpening() => SaveWith(out saveData.ChestOpening, ChestTotalTimes + 1);

    /// <summary>The opening has been answered: its mark stays until the reward box that shows its goods is put away.</summary>
    private void ChestOpened(IDictionary<string, int>? rewards)
    {
        ChestTotalTimes++;
        if (rewards is { Count: > 0 })
            AwardCloseEvent += ForgetChestOpening;
        else
            ForgetChestOpening();
    }

    private void ForgetChestOpening() => SaveWith(out saveData.ChestOpening, 0);

    /// <summary>
    /// At login, with the points' counters in: an opening that the save file still marks and that the server counted as
    /// its last is told of, with what arrived from it. One that never reached the server, or another account's, the last
    /// to reach the world on this device, is forgotten untold. The mark goes as the box opens, so that a kill before
    /// then leaves it for the next launch, and the player is told only once.
    /// </summary>
    private void TellOfCutShortChest()
    {
        var opening = saveData.ChestOpening;
        if (opening == 0)
            return;
        var goods = _lastChestRewards
            .Select(entry => KeyValuePair.Create(Utils.ConvertInt(entry.Key), entry.Value))
            .Where(entry => entry.Value > 0)
            .ToList();
        if (saveData.accountID != User?.Id || ChestTotalTimes != opening || goods.Count == 0)
        {
            ForgetChestOpening();
            return;
        }

        var words = Utils.Text.GetLanguageText(CutShortChestText, GoodsWords(goods));
        WhenWorldShows(() =>
        {
            if (saveData.ChestOpening != opening)
                return;
            ForgetChestOpening();
            Utils.UI.OpenMsgBox1("", words, language: false);
        });
    }
}
