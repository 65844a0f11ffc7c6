namespace Lanternmarch.Client;

public sealed class HeadIconPrefabModel(DRHeadIcon row, int place, bool unlocked, Action<DRHeadIcon, int> onChosen)
    : OSABaseModel
{
    public readonly DRHeadIcon table = row;
    public readonly Action<DRHeadIcon, int> ProcessEvent = onChosen;
    public readonly int index = place;
    public readonly bool isUnlock = unlocked;
}

/// <summary>A portrait or a frame in the profile's grid.</summary>
public sealed class HeadIconPrefabItem : OSABaseItem
{
    public Image Icon = null!;

    /// <summary>Behind a frame, the portrait that the player wears, to show the frame on it.</summary>
    public Image? Face;
    public GameObject lockObj = null!;
    public GameObject used = null!;
    public UIToggleEx toggle = null!;

    private HeadIconPrefabModel? data;

    private UIToggleGroupEx Group => toggle.group ??= GetComponentInParent<UIToggleGroupEx>()!;

    public override void UpdateViews(OSABaseModel model)
    {
        data = (HeadIconPrefabModel)model;
        Icon.ShowIcon(data.table);
        var frame = UIPlayerInfo.IsFrame(data.table);
        Face?.GameObject.SetActive(frame);
        if (
            frame
            && Utils.Table.Load<DRHeadIcon>(ClientFramework.ClientEntry.Global.StorageData.HeadIconId, errorLog: false)
                is { } worn
        )
            Face.ShowIcon(worn);
        lockObj.SetActive(!data.isUnlock);
        used.SetActive(UIPlayerInfo.IsInUse(data.table));
        toggle.ForceSetWithoutNotify(data.index == Group.selectIndex);
    }

    /// <summary>A second tap switches the toggle off, but the cell stays the chosen one.</summary>
    public void OnChangeValue(bool ison)
    {
        if (data == null)
            return;

        if (ison)
        {
            Group.selectIndex = data.index;
            data.ProcessEvent(data.table, data.index);
        }
        else
            toggle.ForceSetWithoutNotify(data.index == Group.selectIndex);
    }
}
