/*
 * Shows how far the adverts watched have raised the turntable's reward level. Showing the page
 * finds the current row through UIMarquee.AdvertLevel, passes the progress within that row to
 * ADRollLevel, and gives each ADRollItemRate its chance now and at the next level.
 */
namespace Lanternmarch.Client;

/// <summary>How the turntable's rewards grow with the adverts watched: the level reached and the chance of each count.</summary>
public sealed class ADRollDescPage : GameComponent
{
    public ADRollLevel rollLevel = null!;
    public Text curLevel = null!;
    public Text nextLevel = null!;
    public List<ADRollItemRate> itemList = [];

    public override void Show()
    {
        base.Show();
        var rows = Utils.Table.Rows<DRRollAdLv>();
        var adverts = ClientEntry.Global.StorageData.turnTableAccAdCount;
        if (UIMarquee.AdvertLevel(rows, adverts) is not { } row)
            return;
        var index = rows.ToList().IndexOf(row);
        var next = rows.ElementAtOrDefault(index + 1);
        // Progress counts from the start of the level. With Time values 5, 10, 20 and 12 adverts,
        // the second row is current, spent is 5 and the bar gets 7 of 10.
        var spent = rows.Take(index).Sum(passed => passed.Time);
        rollLevel.UpdateData(row, adverts - spent);
        curLevel.SetText("AdLv_Level", row.RollLevel);
        nextLevel.SetText(next != null ? "AdLv_Level" : "AdLv_Max", next?.RollLevel ?? row.RollLevel);
        foreach (var (count, item) in itemList.Index())
            item.UpdateData(count, Chance(row, count), next is null ? "" : Chance(next, count));
    }

    /// <summary>The chance of count + 1 rewards, in per cent.</summary>
    public static string Chance(DRRollAdLv row, int count)
    {
        // The total is tested because it is the divisor. Weights 1 and 3 give 25% and 75%, and a
        // count past the end of the list reads as 0.
        var total = row.RollRate.Sum();
        return total <= 0 ? "0%" : $"{row.RollRate.ElementAtOrDefault(count) * 100 / total}%";
    }

    public void OnClickClose() => Hide();
}

public sealed class ADRollLevel : GameComponent
{
    public Text levelLabel = null!;
    public Text expLabel = null!;
    public Slider expBar = null!;

    /// <summary>
    /// Cached once it is positive; while the table is empty, the rows are counted again at each
    /// read.
    /// </summary>
    public int maxLevel => field > 0 ? field : field = Utils.Table.Rows<DRRollAdLv>().Count;

    public void UpdateData(DRRollAdLv row, int exp)
    {
        levelLabel.SetTextEx($"Lv{row.RollLevel}");
        if (row.RollLevel < maxLevel)
            expLabel.SetTextEx($"{exp}/{row.Time}");
        else
            expLabel.SetText("AdLv_Max");
        // A Time of 0 shows a full bar without dividing, and the clamp holds the bar at 1 when the
        // adverts run past the last level.
        expBar.Value = row.Time > 0 ? Math.Clamp((float)exp / row.Time, 0, 1) : 1;
    }
}

/// <summary>One count of rewards, with its chance now and at the next level.</summary>
public sealed class ADRollItemRate : GameComponent
{
    public Text index = null!;
    public Text curLevelLabel = null!;
    public Text nextLabel = null!;

    public void UpdateData(int count, string now, string next)
    {
        index.SetText("AdLv_Rewards", count + 1);
        curLevelLabel.SetTextEx(now);
        nextLabel.SetTextEx(next);
    }
}
