/*
 * Shows a single suit in a window of its own. The controller copies the suit from the opening
 * parameter into the display data and announces the change, and OnRefreshView redraws everything
 * from that data through SetEffDesc. The effect lines and their colours come from
 * CollectionItemInfo.SuitLines, so this window and the book word them alike.
 */
namespace Lanternmarch.Client;

public sealed class DataUICheckCollectionSuitInfo : IUIDisplayData
{
    public DRCollectionMatched? table;
}

public sealed class ControllerUICheckCollectionSuitInfo
    : UIController<DataUICheckCollectionSuitInfo, Utils.UIParameter.UICheckCollectionSuitInfo>
{
    protected override void OnInitDisplayData(Utils.UIParameter.UICheckCollectionSuitInfo suit)
    {
        DisplayData.table = suit.table;
        DisplayDataChange();
    }
}

/// <summary>One suit: its pieces and its effects, in gold where they are reached.</summary>
public sealed class UICheckCollectionSuitInfo : UIDisplay<DataUICheckCollectionSuitInfo>
{
    public Text suitName = null!;
    public CollectionItemPrefab[] prefab = [];
    public Text[] suitEffDesc = [];
    public GameObject[] descRoot = [];

    public DRCollectionMatched? suitTable;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnRefreshView(object? customParam) => SetEffDesc();

    private void SetEffDesc()
    {
        if (DisplayData.table is not { } suit)
            return;
        suitTable = suit;
        // Cells and lines are all hidden first, so that a refresh with a smaller suit leaves
        // nothing of the one before.
        foreach (var cell in prefab)
            cell.SetActive(false);
        foreach (var line in descRoot)
            line.SetActive(false);
        // Pieces beyond the number of cells are not shown. The cell index follows the place in
        // Require, even for an id without a table row.
        foreach (var (i, id) in suit.Require.Take(prefab.Length).Index())
        {
            prefab[i].SetActive(true);
            prefab[i].InitInfo(Utils.Table.Load<DRCollection>(id), null);
        }
        suitName.SetText(suit.GroupName);
        var reached = ClientEntry.Global.GetCollectionSuitUnlockStar(suit);
        var lines = CollectionItemInfo.SuitLines(suit, reached, CollectionItemInfo.Gold, CollectionItemInfo.Ink);
        foreach (var (i, text) in lines.Take(suitEffDesc.Length).Index())
        {
            descRoot[i].SetActive(true);
            suitEffDesc[i].SetTextEx(text);
        }
    }
}
