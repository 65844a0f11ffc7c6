namespace Lanternmarch.Client;

public sealed class DataUIChestInfo : IUIDisplayData
{
    public DRItem Table = null!;
    public int Count;

    /// <summary>Opened from the bag, so the chest can be opened.</summary>
    public bool Use;
}

public sealed class ControllerUIChestInfo : UIController<DataUIChestInfo, (int Id, int Count)>
{
    /// <summary>Sends the request, or gives the key of the reason why not.</summary>
    public string? Open(int amount, int choice)
    {
        var global = ClientEntry.Global;
        var chest = DisplayData.Table;
        if (amount < 1)
            return "Tips_NoEnoughFragment";
        if (chest.IsHeroItem && global.GetRoleBagMaxCount() - global.HeroCards.Count < amount)
            return "Tips_HeroBagFull";
        if (chest.OffersChoice() && choice == 0)
            return "Tips_BoxUnSelected";

        GlobalComponent
            .ShowingRewards(() =>
                global.UseItem(chest.Id, amount, chest.OffersChoice() ? new() { [$"{choice}"] = amount } : null)
            )
            .Forget();
        return null;
    }

    protected override void OnInitDisplayData((int Id, int Count) chest)
    {
        if (Utils.Table.Load<DRItem>(chest.Id, errorLog: false) is not { } row)
        {
            Utils.Debugger.LogErrorFormat(" not find Item {0}", chest.Id);
            return;
        }

        (DisplayData.Table, DisplayData.Count, DisplayData.Use) = (row, chest.Count, ItemCommonPrefab.IsInBag());
        DisplayDataChange();
    }
}

/// <summary>A chest or a stack of fragments: what it can give, and opening it.</summary>
public sealed class UIChestInfo : UIDisplay<DataUIChestInfo, ControllerUIChestInfo>
{
    public ItemCommonPrefab Item = null!;
    public Text ChestName = null!;
    public Text Count = null!;
    public Text Desc = null!;
    public Transform ItemRoot = null!;

    /// <summary>Over the contents: what the chest may hold, or what the player chooses from.</summary>
    public Text? ContentsHeading;
    public ItemCommonPrefab DropItem = null!;
    public GameObject InputRoot = null!;
    public AmountChooser Amount = null!;

    /// <summary>Greyed when there are too few fragments.</summary>
    public Image[] Options = [];
    public RectTransform Window = null!;

    /// <summary>The ribbon and the button say what the tap does: opens a chest, or summons the hero of the fragments.</summary>
    public Text Title = null!;
    public Text OpenLabel = null!;

    /// <summary>The window's height without the controls.</summary>
    public float MiniHeight;

    private List<ItemCommonPrefab> Award = [];

    /// <summary>The content chosen, or 0.</summary>
    private int ItemId;

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickOpen()
    {
        if (Controller.Open(Amount.Cost, ItemId) is { } refusal)
            Utils.UI.OpenUITips(refusal);
        else
            CloseSelf();
    }

    protected override void OnInitDisplay() => ClientEntry.Global.TempResolveIdList.Clear();

    protected override void OnRefreshView(object? customParam)
    {
        var chest = DisplayData.Table;
        Item.RefreshData(chest.Id, 0);
        ChestName.SetText(chest.Name);
        var summons = chest.IsFragment() && chest.IsHeroItem;
        Title.SetText(summons ? "Chest_SummonTitle" : "Chest_Title");
        OpenLabel.SetText(summons ? "Chest_Summon" : "Chest_Open");
        Desc.SetText(chest.Desc);
        Count.SetText("BuyShop_OwnedCount", DisplayData.Count);
        Amount.Offer(chest.IsFragment() ? DisplayData.Count / Math.Max(1, chest.CompositeNum) : DisplayData.Count);
        Array.ForEach(Options, image => image.SetGray(Amount.Owner < 1));
        InputRoot.SetActive(DisplayData.Use);
        if (!DisplayData.Use)
            Window.Size = Window.Size with { Y = MiniHeight };
        if (chest.HasContents())
            ShowContents(chest);
    }

    private void ShowContents(DRItem chest)
    {
        if (Utils.Table.Load<DRDrop>(chest.DropId, errorLog: false) is null)
            Utils.Debugger.LogErrorFormat("Not Find DRDROP Id: {0}", chest.DropId);

        var contents = ClientEntry.Global.GetDropData(chest.DropId);
        // The fragments of one hero call that hero and no other: their heading says so, where those of a camp's or a
        // quality's heroes call one of several.
        ContentsHeading.SetText(
            chest.OffersChoice() ? "Item_ChooseFrom"
            : chest.IsFragment() && chest.IsHeroItem && contents.Count == 1 ? "Chest_SummonContents"
            : "Item_Contents"
        );
        Award = ItemRoot.ShowRewards(DropItem, contents);
        if (chest.OffersChoice())
            Award.ForEach(icon => icon.RegistInvoke(Choose));
    }

    private void Choose(int id)
    {
        ItemId = id == ItemId ? 0 : id;
        Award.ForEach(icon => icon.SetIsRecevied(icon.ModuleId == ItemId));
    }
}
