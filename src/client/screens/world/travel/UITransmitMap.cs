/*
 * Runs the travel window, where the chapter tabs, the region cards and the proficiency panel all
 * follow CurWorldID. Opening the window chooses the chapter, and a tap on a tab comes back through
 * OnClickWorldMap to change it. UpdateWorldList and UpdateLevelList wait until their list is
 * initialised, while the methods ending in Data fill it directly.
 */
namespace Lanternmarch.Client;

public sealed class DataUITransmitMap : IUIDisplayData;

public sealed class ControllerUITransmitMap : UIController<DataUITransmitMap>;

/// <summary>Travel between the lit beacons: the chapters, and the regions of the chosen one.</summary>
public sealed class UITransmitMap : UIDisplay<DataUITransmitMap>
{
    public OSAListAdapter WorldList = null!;
    public OSAListAdapter LevelList = null!;
    public ChapterProficencyBase chapterInfo = null!;

    /// <summary>
    /// Stays at 1 when no battle is running or the battle's chapter has no entry in
    /// WorldMapLevelDatas.
    /// </summary>
    private int CurWorldID = 1;

    public int ClickWorldID => CurWorldID;

    public override void OnClickBackGround() => CloseSelf();

    public void Refresh() => UpdateWorldListData(_freez: true);

    public void UpdateWorldList() => WorldList.WhenInitialized(() => UpdateWorldListData(_freez: false));

    public void UpdateLevelList() => LevelList.WhenInitialized(UpdateLevelListData);

    public void UpdateWorldListData(bool _freez)
    {
        var chapters = ChaptersInPlayOrder();
        // Only the unfrozen way, taken on opening and after the proficiency window calls back,
        // refreshes the chapters' special effects; a tab tap or a gift claim skips this.
        if (!_freez)
            chapters.ForEach(ClientEntry.Global.RefreshChapterSpecialEffectByMapID);
        WorldList.SetItems(chapters.Select(id => new WorldMapModel(id, this, OnClickWorldMap)), _freez);
        // For a chapter that is not listed IndexOf would give -1, which is no place to scroll to.
        if (chapters.Contains(CurWorldID))
            WorldList.ScrollTo(chapters.IndexOf(CurWorldID));
    }

    /// <summary>
    /// The chapters as the map numbers its beacons, which is the order that they are reached in: the city and the Old
    /// Road first, however the table lists them.
    /// </summary>
    public static List<int> ChaptersInPlayOrder() =>
        [
            .. Utils
                .Game.WorldMapLevelDatas.OrderBy(chapter => chapter.Value.Min(region => region.PortalsID))
                .Select(chapter => chapter.Key),
        ];

    public void UpdateLevelListData()
    {
        // A chapter without regions in the table leaves the region list as it was.
        if (!Utils.Game.WorldMapLevelDatas.TryGetValue(CurWorldID, out var regions))
            return;

        var models = regions.ConvertAll(region => new LevelMapModel(region));
        LevelList.SetItems(models);
        // FindLastIndex gives -1 when the team is in none of these regions; Max turns that into 0,
        // the first card.
        LevelList.ScrollTo(Math.Max(0, models.FindLastIndex(model => model.Current)));
    }

    public void OnClickWorldMap(int _id)
    {
        // Has to be set before the redraw, because each tab compares its own id with ClickWorldID
        // to see whether it is selected.
        CurWorldID = _id;
        chapterInfo.Refresh(_id);
        Refresh();
        UpdateLevelList();
    }

    protected override void OnInitDisplay()
    {
        if (Battle.Instance?.CurrentChapterId is { } here && Utils.Game.WorldMapLevelDatas.ContainsKey(here))
            CurWorldID = here;
        chapterInfo.Refresh(CurWorldID);
        // Proficiency rewards count towards the tabs' red dots, so the tabs are built again when
        // the proficiency window calls back.
        chapterInfo.SetCallBackEvent(UpdateWorldList);
        UpdateWorldList();
        UpdateLevelList();
        ChannelLogic.SendPageEvent(ShuShuPage.传送界面);
    }

    protected override void OnRefreshView(object? customParam) { }
}
