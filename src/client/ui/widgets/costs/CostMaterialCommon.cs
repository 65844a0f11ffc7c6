/*
 * Fills one row of a cost with an item's icon and its amounts. One SetData overload rewrites only
 * the text of a row already set up, while the others also show the row and set its icon, the item
 * id version by way of the table row. A null table row leaves the display as it was.
 */
using static Lanternmarch.Client.WidgetExtensions;

namespace Lanternmarch.Client;

/// <summary>One material of a cost.</summary>
public sealed class CostMaterialCommon : ComponentBase
{
    private const int ThousandsFrom = 10_000;

    public Text costNum = null!;
    public Image costIcon = null!;

    /// <summary>Lays the row out again after each change of its text.</summary>
    public bool isUpdate;

    /// <summary>Only the amounts, in thousands (in Chinese ten-thousands) with one decimal once they are large.</summary>
    public void SetData(DRItem? table, long curNum, long targetNum)
    {
        // Integer division by 100 cuts rather than rounds, so 12,345 becomes 123 and then "12.3K",
        // while 9,999 stays in full.
        static string Amount(long count) =>
            count < ThousandsFrom ? $"{count}"
            : ClientEntry.Localization?.Language == Language.ChineseSimplified ? Utils.Game.InTenThousands(count)
            : $"{count / 100 / 10m}K";

        if (table is null)
            return;

        // The colour compares the uncut counts, so 12,340 of 12,345 is red although both read
        // "12.3K".
        costNum.SetTextEx($"{Colored(Amount(curNum), curNum < targetNum ? Short : Plain)}/{Amount(targetNum)}");
        UpdateGroup();
    }

    public void SetData(DRItem? table, long targetNum, bool showBagCnt)
    {
        if (table is null)
            return;

        Show();
        costIcon.ShowIcon(table);
        costNum.SetTextEx(
            showBagCnt
                ? OwnedOverNeeded(ClientEntry.Global.GetItemCount(table.Id), targetNum)
                : "X" + Utils.Game.GetNumberK(targetNum)
        );
    }

    public void SetData(int itemID, long num, bool showBagCnt) =>
        SetData(Utils.Table.Load<DRItem>(itemID), num, showBagCnt);

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);

    public void UpdateGroup()
    {
        if (isUpdate)
            Layout.Rebuild(RectTransform);
    }
}

public sealed class CommonCostItem : GameComponent
{
    public ItemCommonPrefab itemPrefab = null!;
    public Slider costSlider = null!;
    public Text costLabel = null!;
}
