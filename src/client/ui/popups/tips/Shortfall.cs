namespace Lanternmarch.Client;

/// <summary>
/// The answer of a grey level-up button: which material the next level lacks, and how much, as a tip. A grey button
/// sends nothing, and without it said nothing either.
/// </summary>
public static class Shortfall
{
    /// <summary>Tells the first material of the cost that the player holds too little of; false where none is short.</summary>
    public static bool Tell(IEnumerable<KeyValuePair<int, int>> cost)
    {
        var global = ClientEntry.Global;
        foreach (var (item, count) in cost)
        {
            var missing = count - global.GetItemCount(item);
            if (missing <= 0)
                continue;
            var name = Utils.Text.GetLanguageText(Utils.Table.Load<DRItem>(item, errorLog: false)?.Name ?? "");
            Utils.UI.OpenUITips(Utils.Text.GetLanguageText("Tips_LevelUpShort", name, missing), language: false);
            return true;
        }
        return false;
    }
}
