/*
 * Fills a cost widget with an item's icon and its shortened price.
 */
namespace Lanternmarch.Client;

// TODO: build with the cost widgets.
public partial class ItemCommonConsume : ComponentBase
{
    public Image Icon = null!;
    public Text Count = null!;

    public void Refresh(int cost, int itemId, long totalNum)
    {
        // Without a row the icon stays as it was, while the count is still written.
        if (Utils.Table.Load<DRItem>(itemId) is { } item)
            ClientEntry.TableReferenceResourceLoader.LoadIconSprite(item, nameof(DRItem.Icon), Icon);
        Count.SetTextEx(Utils.Game.GetNumberK(cost));
    }
}
