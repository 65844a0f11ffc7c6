/*
 * Shows the event's featured items in a row of slots and offers a button that swaps the hub for
 * the map. Show and Start both lead to UpdateList, which reads the ids from the activity's drop
 * table and hands one to each slot.
 */
namespace Lanternmarch.Client;

/// <summary>The carnival: the festival's featured items, and the way out to the map where they are found.</summary>
public sealed class ActivityCarnival : FestivalActivityBase
{
    public CarnivalPrefab[] item = new CarnivalPrefab[3];

    [Transient]
    public List<int> idList = [];

    public override void Show()
    {
        base.Show();
        UpdateList();
    }

    public void OnGoBtn()
    {
        Utils.UI.OpenUI(Const.Path.PrefabUI.UITransmitMap);
        Utils.UI.DeleteUI(Const.Path.PrefabUI.UIFestivalActivity);
    }

    protected override void Start()
    {
        SetCountdown();
        UpdateList();
    }

    private void UpdateList()
    {
        if (activityTable is null)
            return;
        // The table is read only while idList is empty. Each regular drop gives its first item and
        // repeats fall away: drops led by 11, 11 and 12 fill two slots and hide the third.
        if (idList.Count == 0 && Utils.Table.Load<DRDrop>(activityTable.RelatId, errorLog: false) is { } drop)
            idList = [.. drop.RegularDrop.Select(entry => entry.inters.FirstOrDefault()).Distinct()];
        foreach (var (index, slot) in item.Index())
        {
            if (index < idList.Count)
                slot.Refresh(idList[index]);
            else
                slot.Hide();
        }
    }
}

/// <summary>A featured item of the carnival, with its name.</summary>
public sealed class CarnivalPrefab : GameComponent
{
    public ItemCommonPrefab item = null!;
    public Text itemName = null!;

    public override void Refresh(object? userdata = null)
    {
        if (userdata is not int id || id <= 0)
            return;
        item.RefreshData(id, 0);
        itemName.SetText(Utils.Table.Load<DRItem>(id, errorLog: false)?.Name ?? "");
        Show();
    }
}
