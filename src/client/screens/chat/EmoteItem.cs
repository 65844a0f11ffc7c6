/*
 * Fills a grid with one cell per DRChannel row and reports the row that is tapped. Each model
 * carries its row and the panel's OnClickSend, so a tap goes from the cell through its model to
 * the panel, then to the callback given to SetEvent. SetEvent holds one callback, and a new one
 * replaces the last.
 */
namespace Lanternmarch.Client;

public sealed class EmoteItemModel(DRChannel row, Action<DRChannel> onSend) : OSABaseModel
{
    public readonly DRChannel table = row;
    public readonly Action<DRChannel> OnSend = onSend;
}

/// <summary>The panel of emotes; choosing one hands it to the chat screen and closes the panel.</summary>
public sealed class EmoteItem : GameComponent
{
    public OSAGridAdapter itemlist = null!;
    public Image? icon;

    private List<DRChannel>? tableList;
    private Action<DRChannel>? CallBackEvent;

    public override void Show()
    {
        base.Show();
        // The grid may not be ready when the panel is first shown, so filling it is left to the
        // adapter's own signal.
        itemlist.WhenInitialized(RefreshList);
    }

    public void RefreshList() => UpdateItemList();

    public void UpdateItemList()
    {
        // The rows are read once and reused at later openings.
        tableList ??= [.. Utils.Table.Rows<DRChannel>()];
        itemlist.SetItems(tableList.Select(row => new EmoteItemModel(row, OnClickSend)));
    }

    public void SetEvent(Action<DRChannel> callback) => CallBackEvent = callback;

    public void OnClickSend(DRChannel row)
    {
        CallBackEvent?.Invoke(row);
        Hide();
    }
}

/// <summary>One emote of the panel.</summary>
public sealed class EmoteItemPrefab : OSABaseItem
{
    public Image icon = null!;

    private EmoteItemModel? data;

    public override void UpdateViews(OSABaseModel model)
    {
        data = (EmoteItemModel)model;
        ClientEntry.TableReferenceResourceLoader.LoadIconSprite(data.table, nameof(DRChannel.Icon), icon);
    }

    public void OnSendEmote()
    {
        if (data is not null)
            data.OnSend(data.table);
    }
}
