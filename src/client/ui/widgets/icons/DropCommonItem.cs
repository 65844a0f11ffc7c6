namespace Lanternmarch.Client;

/// <summary>One entry of a drop list: with its chance, or with buttons that pick a number of it.</summary>
public sealed class DropCommonItem : Behaviour
{
    public Text Dropping = null!;
    public ItemCommonPrefab Item = null!;
    public GameObject Input = null!;

    private int _Count;
    private Action<DropCommonItem, int>? Invoke;

    public int GetItemId() => Item.ModuleId;

    /// <param name="probability">In hundredths of a percent.</param>
    public void Refresh(int itemId, int itemCount, int probability)
    {
        Item.RefreshData(itemId, itemCount);
        Dropping.SetTextEx($"{probability / 100m}%");
        Input.SetActive(false);
    }

    public void Refresh(int itemId, int itemCount, Action<DropCommonItem, int>? onCountChanged)
    {
        Invoke = onCountChanged;
        Item.RefreshData(itemId, itemCount);
        RefreshCount(0);
        Input.SetActive(true);
    }

    public void RefreshCount(int count)
    {
        _Count = count;
        Dropping.SetTextEx($"{count}");
    }

    public void OnClickAdd() => Step(1);

    public void OnClickSub() => Step(-1);

    private void Step(int change)
    {
        if (_Count + change < 0)
            return;

        _Count += change;
        Invoke?.Invoke(this, _Count);
    }
}
