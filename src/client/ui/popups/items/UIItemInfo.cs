namespace Lanternmarch.Client;

public sealed class DataUIItemInfo : IUIDisplayData
{
    public int ItemId;
}

public sealed class ControllerUIItemInfo()
    : ParameterController<DataUIItemInfo, int>((data, parameter) => data.ItemId = parameter);

/// <summary>What an item is, how many the player has, and what a chest can hold.</summary>
public sealed class UIItemInfo : UIDisplay<DataUIItemInfo>
{
    private const int CommonQuality = 1;
    private const float QualityOutline = 3f;

    public ItemCommonPrefab ItemIcon = null!;
    public Text ItemName = null!;
    public Text OwerCount = null!;
    public Text Desc = null!;
    public Transform Root = null!;
    public ItemCommonPrefab Item = null!;
    public GameObject ScrollView = null!;

    /// <summary>Over the contents: what a chest may hold, or what a choice lets the player choose from.</summary>
    public Text? ContentsHeading;

    /// <summary>One for each quality from 1.</summary>
    public GameObject[] RarityBg = [];
    public RectTransform Window = null!;

    /// <summary>The window's height without and with the contents.</summary>
    public float SmallHeight;
    public float FullHeight;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnRefreshView(object? customParam)
    {
        if (Utils.Table.Load<DRItem>(DisplayData.ItemId) is not { } item)
            return;

        ItemIcon.RefreshData(item.Id, 0);
        ItemName.SetText(item.Name);
        // Quality colours are light, so on parchment they need the header's dark outline; the commonest is near
        // white, which the parchment would swallow, and keeps the plain ink.
        var coloured = item.Quality > CommonQuality;
        ItemName.OutlineWidth = coloured ? QualityOutline : 0f;
        if (coloured)
            ItemName.SetColor(item.Quality);
        Desc.SetText(item.Desc);
        OwerCount.SetText("BuyShop_OwnedCount", ClientEntry.Global.GetItemCount(item.Id));
        foreach (var (index, background) in RarityBg.Index())
            background.SetActive(index == item.Quality - 1);

        ContentsHeading.SetText(item.OffersChoice() ? "Item_ChooseFrom" : "Item_Contents");
        Root.ShowRewards(Item, item.HasContents() ? ClientEntry.Global.GetDropData(item.DropId) : []);
        ScrollView.SetActive(item.HasContents());
        Window.Size = Window.Size with { Y = item.HasContents() ? FullHeight : SmallHeight };
    }
}
