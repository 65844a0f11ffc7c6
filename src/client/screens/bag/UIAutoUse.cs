/*
 * Lists the chests or fragments about to be used and sends them once the player confirms. The
 * caller's pair of flag and items is stored by the controller, drawn by OnRefreshView and sent by
 * UseAll, so the request holds the same items that were listed.
 */
namespace Lanternmarch.Client;

public sealed class DataUIAutoUse : IUIDisplayData
{
    public bool IsBreak;
    /// <summary>
    /// Item id to the count to be used.
    /// </summary>
    public Dictionary<int, int> Items = [];
}

public sealed class ControllerUIAutoUse : UIController<DataUIAutoUse, (bool, Dictionary<int, int>)>
{
    /// <summary>
    /// Sent with the request to tell the server call which of the two uses is meant.
    /// </summary>
    private const int OpenChests = 1;
    private const int CombineFragments = 2;

    public void UseAll()
    {
        GlobalComponent
            .ShowingRewards(() =>
                ClientEntry.Global.UseMultiItemReq(
                    DisplayData.Items,
                    DisplayData.IsBreak ? CombineFragments : OpenChests
                )
            )
            .Forget();
    }

    protected override void OnInitDisplayData((bool, Dictionary<int, int>) proposal)
    {
        (DisplayData.IsBreak, DisplayData.Items) = proposal;
        DisplayDataChange();
    }
}

/// <summary>Asks before all chests are opened or all fragments combined.</summary>
public sealed class UIAutoUse : UIDisplay<DataUIAutoUse, ControllerUIAutoUse>
{
    public GameObject BreakDesc = null!;
    public GameObject ChestDesc = null!;
    public Transform Root = null!;
    public UseItem Item = null!;

    public override void OnClickBackGround() => CloseSelf();

    public void OnClickConfirm()
    {
        // The request is not awaited, so the window closes without waiting for the rewards.
        Controller.UseAll();
        CloseSelf();
    }

    protected override void OnRefreshView(object? customParam)
    {
        BreakDesc.SetActive(DisplayData.IsBreak);
        ChestDesc.SetActive(!DisplayData.IsBreak);
        // Rows from an earlier refresh are removed first, or each refresh would add the list
        // again.
        Root.DestroyChildren();
        foreach (var (id, count) in DisplayData.Items)
            Utils.UI.InstantiateUI(Item, Root).Refresh(id, count);
    }
}

public sealed class UseItem : Behaviour
{
    public Text ItemName = null!;
    public ItemCommonPrefab Icon = null!;

    public void Refresh(int itemId, int count)
    {
        Icon.RefreshData(itemId, count);
        Icon.DisableTouch(true);
        ItemName.SetText(Utils.Table.Load<DRItem>(itemId)?.Name);
    }
}
