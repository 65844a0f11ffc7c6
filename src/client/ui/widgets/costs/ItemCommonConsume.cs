using static Lanternmarch.Client.WidgetExtensions;

namespace Lanternmarch.Client;

/// <summary>A price: an item's icon and an amount.</summary>
public sealed class ItemCommonConsume : ComponentBase
{
    /// <summary>The item shown when the caller names none.</summary>
    public int ItemId;
    public bool RedWhenNotEnouch;
    public bool GreenWhenEnough;

    /// <summary>Shows what is owned over the cost.</summary>
    public bool Percentage;
    public bool TotalValueBehind;
    public string Extra = "";

    /// <summary>Shows an old price, struck out, and the new one.</summary>
    public bool DiscountStyle;
    public GameObject? DiscountRoot;
    public Text? Cost;

    /// <summary>Optional: the old price on its own, struck through by a stroke of its own; else it stands in the cost.</summary>
    public Text? OldPrice;

    /// <summary>The strokes for prices of each number of characters.</summary>
    public GameObject[] Lines = [];
    public Image Icon = null!;
    public Text Count = null!;

    /// <param name="TotalNum">What counts as owned, or in the discount style the old price; 0 for the player's count.</param>
    public void Refresh(int cost, int itemId = 0, long TotalNum = 0)
    {
        Show();
        var id = itemId < 1 ? ItemId : itemId;
        if (Utils.Table.Load<DRItem>(id, errorLog: false) is not { } item)
        {
            Utils.Debugger.LogErrorFormat("not find itemId {0}", id);
            return;
        }

        Icon.ShowIcon(item);
        var held = ClientEntry.Global.GetItemCount(id);
        DiscountRoot?.SetActive(DiscountStyle);
        if (DiscountStyle)
            Discount(cost, TotalNum < 1 ? held : TotalNum, held);
        else
            Count.SetTextEx(Normal(cost, TotalNum < 1 ? held : TotalNum));
    }

    public void ShowTotalNum(int itemid)
    {
        Icon.ShowIcon(Utils.Table.Load<DRItem>(itemid));
        Count.SetTextEx(Utils.Game.GetNumberK(ClientEntry.Global.GetItemCount(itemid)));
    }

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);

    private string Normal(int cost, long ownerCount)
    {
        var costK = Utils.Game.GetNumberK(cost);
        var ownerK = Utils.Game.GetNumberK(ownerCount);
        var enough = ownerCount >= cost;
        var colored = enough ? GreenWhenEnough : RedWhenNotEnouch;
        if (!Percentage)
            return Colored(
                    costK,
                    colored
                        ? enough
                            ? Enough
                            : Short
                        : Plain
                ) + (Extra.Length > 0 ? "/" + Extra : "");
        if (colored)
            return OwnedOverNeeded(ownerCount, cost);

        return TotalValueBehind ? $"{costK}/{ownerK}" : $"{ownerK}/{costK}";
    }

    private void Discount(int cost, long oldPrice, long held)
    {
        var costK = Utils.Game.GetNumberK(cost);
        Count.SetTextEx("");
        var paid = Colored(costK, held < cost ? Short : Enough);
        OldPrice.SetTextEx(Utils.Game.GetNumberK(oldPrice));
        Cost.SetTextEx(OldPrice is null ? $" {Utils.Game.GetNumberK(oldPrice)} {paid}" : paid);
        foreach (var (length, line) in Lines.Index())
            line.SetActive(length == costK.Length);
    }
}
