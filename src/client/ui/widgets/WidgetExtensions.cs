namespace Lanternmarch.Client;

/// <summary>What nearly every widget does.</summary>
public static class WidgetExtensions
{
    public const string Short = "#ff0000";
    public const string Enough = "#00ff00";
    public const string Plain = "#ffffff";

    /// <summary>Shows the picture in the row's "Icon" column.</summary>
    public static void ShowIcon(this Image? image, GameDataRowBase? row)
    {
        if (image != null)
            ClientEntry.TableReferenceResourceLoader.LoadIconSprite(row, nameof(DRItem.Icon), image);
    }

    public static void ShowCamp(this Image image, GameObject root, int camp)
    {
        root.SetActive(camp > 0);
        if (camp > 0)
            image.Sprite = Utils.ResourceCache.GetCamp(camp);
    }

    public static void SetGray(this Image? image, bool gray)
    {
        if (gray)
            Utils.SetUIMatGray(image);
        else
            Utils.SetUIMatNormal(image);
    }

    /// <summary>Switches them off too, so that layout does not count them for the rest of the frame.</summary>
    public static void DestroyChildren(this Transform parent)
    {
        foreach (var child in parent.Children)
        {
            child.SetActive(false);
            EngineObject.Destroy(child.GameObject);
        }
    }

    /// <summary>Replaces the children by one icon for each reward.</summary>
    public static List<ItemCommonPrefab> ShowRewards(
        this Transform parent,
        ItemCommonPrefab template,
        IEnumerable<DropInfo> rewards
    )
    {
        parent.DestroyChildren();
        var icons = new List<ItemCommonPrefab>();
        foreach (var reward in rewards)
        {
            var icon = Utils.UI.InstantiateUI(template, parent);
            icon.Name = $"{reward.type}";
            icon.RefreshData(reward.type, reward.count);
            icons.Add(icon);
        }
        return icons;
    }

    public static string Colored(string text, string color) => $"<color={color}>{text}</color>";

    public static string RedWhenShort(long owned, long needed) =>
        owned < needed ? $"{Colored($"{owned}", Short)}/{needed}" : $"{owned}/{needed}";

    /// <summary>"owned/needed", with what is owned in red when it is too little and in green when it is not.</summary>
    public static string OwnedOverNeeded(long owned, long needed) =>
        $"{Colored(Utils.Game.GetNumberK(owned), owned < needed ? Short : Enough)}/{Utils.Game.GetNumberK(needed)}";
}
