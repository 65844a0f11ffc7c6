namespace Lanternmarch.Client;

public sealed class WorldMapModel(int _id, UITransmitMap _ui, Action<int> _callBack) : OSABaseModel
{
    public DRWorldMap? mapTable { get; } = Utils.Table.Load<DRWorldMap>(_id);
    public List<DRWorld> mapGroup { get; } = [.. Utils.Table.Rows<DRWorld>().Where(row => row.MapGroup == _id)];

    public bool IsSelected => _ui.ClickWorldID == _id;

    public void Select() => _callBack(_id);

    public bool HasRed() => mapGroup.Any(HasGiftWaiting) || ClientEntry.Global.IsChapterProficiency(mapTable);

    private static bool HasGiftWaiting(DRWorld region) =>
        region is { Portals: true, UnlockReward.Count: > 0 }
        && LevelMapModel.IsUnlocked(region)
        && !ClientEntry.Global.UnlockLevelIsReward(region.Id);
}

/// <summary>A chapter's tab.</summary>
public sealed class WorldMapItem : OSABaseItem
{
    public Text NameLabel = null!;
    public GameObject SelectObject = null!;
    public RedDotItem Red = null!;

    private WorldMapModel? data;

    public override void UpdateViews(OSABaseModel model)
    {
        data = (WorldMapModel)model;
        SelectObject.SetActive(data.IsSelected);
        NameLabel.SetText(data.mapTable?.Name);
        Red.SetData(data.HasRed());
    }

    public void OnClickItem()
    {
        Utils.Sound.PlaySound(Const.TableDefine.Audio.AudioIDType.ChapterSwitching);
        data?.Select();
    }
}
