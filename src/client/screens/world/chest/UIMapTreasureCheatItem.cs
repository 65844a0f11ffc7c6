/*
 * Carries an item's id and its new mark from the chest screen to the cell that draws them.
 */
namespace Lanternmarch.Client;

public sealed class UIMapTreasureCheatModel(int item, bool isNew) : OSABaseModel
{
    public int itemID => item;
    public bool IsNew => isNew;
}

/// <summary>One thing that a chest may hold.</summary>
public sealed class UIMapTreasureCheatItem : OSABaseItem
{
    public ItemCommonPrefab itemPrefab = null!;
    public GameObject NewTag = null!;

    public override void UpdateViews(OSABaseModel model)
    {
        // The list must hold only this kind of model, or the cast throws.
        var content = (UIMapTreasureCheatModel)model;
        itemPrefab.RefreshData(content.itemID, 0);
        NewTag.SetActive(content.IsNew);
    }
}
