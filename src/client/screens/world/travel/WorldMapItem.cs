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
    private const string EmblemFolder = "Icons/Chapters/";
    private const string NamePrefix = "Chapter_";

    public Text NameLabel = null!;

    /// <summary>The chapter's emblem, <c>Icons/Chapters/</c> and its name's key without <c>Chapter_</c>.</summary>
    public Image Icon = null!;
    public GameObject SelectObject = null!;
    public RedDotItem Red = null!;

    private WorldMapModel? data;

    public override void UpdateViews(OSABaseModel model)
    {
        data = (WorldMapModel)model;
        SelectObject.SetActive(data.IsSelected);
        // The chapter on show is no button: a tap on it would change nothing.
        if (GetComponent<UILogicButton>() is { } button)
            button.Interactable = !data.IsSelected;
        NameLabel.SetText(data.mapTable?.Name);
        if (Emblem(data.mapTable) is { } emblem)
            Icon.Sprite = emblem;
        Red.SetData(data.HasRed());
    }

    public static Sprite? Emblem(DRWorldMap? chapter) =>
        EmblemOf(chapter) is { } address ? Resources.Load<Sprite>(address) : null;

    /// <summary>The address of a chapter's emblem; null for a chapter whose name's key does not begin so.</summary>
    public static string? EmblemOf(DRWorldMap? chapter) =>
        chapter?.Name is { } name && name.StartsWith(NamePrefix, StringComparison.Ordinal)
            ? EmblemFolder + name[NamePrefix.Length..]
            : null;

    public void OnClickItem()
    {
        Utils.Sound.PlaySound(Const.TableDefine.Audio.AudioIDType.ChapterSwitching);
        data?.Select();
    }
}
