/*
 * Builds the two sectioned tabs of the curio book over many frames, and feeds the grid of the
 * third. CollectionScrollView turns table rows into an ordered list of sections in SetData, and
 * its Update creates one CollectionItemInfo at a time, waiting until the previous one reports
 * isLoadFinish. Each CollectionItemInfo queues its curios and creates their lines of cells in its
 * own Update until a countdown runs out. UpdatePage passes down the same tree to redraw what is
 * built, and SuitLines supplies the coloured effect texts to suit sections and to the suit window.
 */
using System.Text.RegularExpressions;

namespace Lanternmarch.Client;

public enum CollectionPageType
{
    All = 0,
    Suit = 1,
    Upgrade = 2,
    Resoleve = 3,
}

/// <summary>One tab of the book. The first two build their sections one after another over frames; the third is a grid.</summary>
public sealed class CollectionScrollView : GameComponent
{
    public Transform root = null!;
    public OSAGridAdapter? itemlist;
    public CollectionItemInfo prefab = null!;

    /// <summary>The panel that the cells of the sections fill.</summary>
    public CollectionBaseInfo? baseInfo;

    public bool isInit;
    public bool isLoadFinish;
    public CollectionItemInfo? curPrefab;
    /// <summary>
    /// A list of pairs rather than a dictionary, because Update reaches the sections by curindex
    /// and their order is the order of creation.
    /// </summary>
    public readonly List<KeyValuePair<int, List<DRCollection>>> dicData = [];
    public readonly List<DRCollectionMatched> suitList = [];
    public readonly List<CollectionItemInfo> prefablist = [];
    public CollectionPageType curtype;
    public int curindex;
    public Action<DRCollection>? OnClickEvent;

    private int SectionCount => curtype == CollectionPageType.All ? dicData.Count : suitList.Count;

    public void SetData(CollectionPageType type, Action<DRCollection>? callback)
    {
        curtype = type;
        // The first callback given is kept; those of later calls are ignored.
        OnClickEvent ??= callback;
        if (type == CollectionPageType.Upgrade)
        {
            // The grid is filled again at every opening, since GetUpgradeCollection can answer
            // differently each time. The other tabs are filled once, behind isInit.
            itemlist?.WhenInitialized(UpdateList);
            return;
        }
        if (isInit)
            return;
        isInit = true;
        // Qualities run from the highest down: rows of quality 1, 3, 1 and 2 give sections 3, 2
        // and 1, the last with two curios.
        if (type == CollectionPageType.All)
            dicData.AddRange(
                Utils
                    .Table.Rows<DRCollection>()
                    .GroupBy(row => row.Quality)
                    .OrderByDescending(group => group.Key)
                    .Select(group => KeyValuePair.Create(group.Key, group.ToList()))
            );
        else
            suitList.AddRange(Utils.Table.Rows<DRCollectionMatched>().OrderByDescending(suit => suit.Quality));
    }

    protected override void Update()
    {
        if (!isInit || isLoadFinish || curtype == CollectionPageType.Upgrade)
            return;
        // A section still creating its lines holds back the next one, which spreads the work over
        // frames.
        if (curPrefab != null && !curPrefab.isLoadFinish)
            return;
        if (curindex >= SectionCount)
        {
            isLoadFinish = true;
            return;
        }

        curPrefab = Utils.UI.InstantiateUI(prefab, root);
        curPrefab.SetActive(true);
        curPrefab.baseInfo = baseInfo;
        if (curtype == CollectionPageType.All)
            curPrefab.SetData(curtype, dicData[curindex].Value, null);
        else
            curPrefab.SetData(curtype, null, suitList[curindex]);
        prefablist.Add(curPrefab);
        curindex++;
        // True as soon as the last section exists, although that section goes on filling its lines
        // in its own Update.
        isLoadFinish = curindex >= SectionCount;
    }

    public void UpdatePage()
    {
        if (curtype == CollectionPageType.Upgrade)
        {
            // A hidden grid is left alone, because SetData fills it afresh when its tab is opened.
            if (GameObject.ActiveSelf)
                itemlist?.WhenInitialized(UpdateList);
            return;
        }
        foreach (var section in prefablist)
            section.UpdatePage();
    }

    /// <summary>
    /// Both callers come through a null check of itemlist, hence the assertion. Seven curios become
    /// grid rows of 3, 3 and 1.
    /// </summary>
    private void UpdateList() =>
        itemlist!.SetItems(
            ClientEntry
                .Global.GetUpgradeCollection()
                .Chunk(CollectionItemInfo.PerRow)
                .Select(rows => new CollectionGroupPrefabModel(rows, OnClickEvent))
        );
}

/// <summary>A titled block of the book: the curios of one quality, or one suit with its effects.</summary>
public sealed partial class CollectionItemInfo : GameComponent
{
    public const int PerRow = 3;
    public const string Gold = "#b8860b";
    public const string Ink = "#5a3a22";

    public Text collectionName = null!;
    public Image titleImg = null!;
    public Transform root = null!;
    public CollectionGroupPrefab prefab = null!;
    public GameObject effRoot = null!;
    public GameObject[] descRoot = [];
    public Text[] suitEffDesc = [];
    public CollectionBaseInfo? baseInfo;

    public readonly Queue<DRCollection> cList = [];
    public readonly List<DRCollection> queueData = [];
    public bool isLoadFinish;
    public bool onUpdate;
    public int perFrameCount = PerRow;
    public int createCount;
    public DRCollectionMatched? suitTable;
    public CollectionPageType curtype;
    public readonly List<CollectionGroupPrefab> prefabList = [];

    /// <summary>
    /// Prepares the queue and the title, while Update creates the cells. It expects a fresh
    /// instance: queueData, prefabList and isLoadFinish are not reset.
    /// </summary>
    public void SetData(CollectionPageType type, IReadOnlyList<DRCollection>? rows, DRCollectionMatched? suit)
    {
        curtype = type;
        effRoot.SetActive(false);
        cList.Clear();
        var sprites = ClientEntry.MaterialCache.CollectionTitle;
        if (type == CollectionPageType.All && rows is { Count: > 0 })
        {
            // Quality 1 takes the sprite at index 0. A quality outside the list leaves the title
            // image as it is.
            if (sprites.ElementAtOrDefault(rows[0].Quality - 1) is { } title)
                titleImg.Sprite = title;
            collectionName.SetTextEx(PlainQualityName(rows[0].Quality));
            foreach (var row in rows)
                cList.Enqueue(row);
        }
        else if (suit is not null)
        {
            suitTable = suit;
            collectionName.SetText(suit.GroupName);
            if (suit.Require.Count > 0 && sprites.ElementAtOrDefault(suit.Quality - 1) is { } title)
                titleImg.Sprite = title;
            // Required ids without a table row are dropped, so createCount covers just the curios
            // that get a cell.
            foreach (var row in suit.Require.Select(id => Utils.Table.Load<DRCollection>(id)).OfType<DRCollection>())
                cList.Enqueue(row);
            foreach (var line in descRoot)
                line.SetActive(false);
        }
        createCount = cList.Count;
        onUpdate = true;
        // With nothing queued, Update would never reach its countdown and the scroll view would
        // wait for this section for good.
        if (createCount < 1)
            Finish();
    }

    protected override void Update()
    {
        if (!onUpdate)
            return;
        // Taking and creating alternate: one frame moves up to perFrameCount curios off the queue,
        // the next makes their line.
        if (queueData.Count == 0)
        {
            while (queueData.Count < perFrameCount && cList.TryDequeue(out var row))
                queueData.Add(row);
            return;
        }

        var line = Utils.UI.InstantiateUI(prefab, root);
        line.SetActive(true);
        line.SetData([.. queueData], null, baseInfo);
        prefabList.Add(line);
        queueData.Clear();
        // Seven curios count down 7, 4, 1, -2 and give three lines; six reach 0 after two. Hence
        // the test for less than 1 rather than for 0.
        createCount -= perFrameCount;
        if (createCount < 1)
            Finish();
    }

    public void UpdatePage()
    {
        foreach (var line in prefabList)
            line.UpdatePage();
        if (curtype == CollectionPageType.Suit && isLoadFinish)
            DrawEffects();
    }

    /// <summary>The base effect, reached with every piece owned, then each threshold of summed stars.</summary>
    public static List<string> SuitLines(DRCollectionMatched suit, int reachedStars, string reached, string unreached)
    {
        static string Effect(int skill) =>
            Utils.Text.GetLanguageText(Utils.Table.Load<DRSkill>(skill)?.Desc.FirstOrDefault() ?? "");

        var lines = new List<string>();
        if (suit.BaseEft >= 1)
        {
            var text = Utils.Text.GetLanguageText("UICollection_SuitUnlock", Effect(suit.BaseEft));
            // Any value from 0 up reaches the base effect, so a negative one stands for an
            // incomplete suit. With 7 stars and thresholds of 5 and 10, the base and the 5 take
            // the reached colour and the 10 the other.
            lines.Add($"<color={(reachedStars >= 0 ? reached : unreached)}>{text}</color>");
        }
        foreach (var (stars, skill) in suit.QualityEft)
        {
            var text = Utils.Text.GetLanguageText("UICollection_StarUnlock", stars, Effect(skill));
            lines.Add($"<color={(reachedStars >= stars ? reached : unreached)}>{text}</color>");
        }
        return lines;
    }

    /// <summary>A quality's name without its colour, for titles drawn on a ribbon of that colour.</summary>
    public static string PlainQualityName(int quality) => Tags().Replace(Utils.GetQualityName(quality, 0), "");

    [GeneratedRegex("<[^>]+>")]
    private static partial Regex Tags();

    private void Finish()
    {
        onUpdate = false;
        isLoadFinish = true;
        if (curtype == CollectionPageType.Suit)
            DrawEffects();
    }

    private void DrawEffects()
    {
        if (suitTable is null)
            return;
        var lines = SuitLines(suitTable, ClientEntry.Global.GetCollectionSuitUnlockStar(suitTable), Gold, Ink);
        // Texts beyond the labels are left out, and descRoot needs an entry for each label used.
        // The number of lines depends on the suit alone, so a redraw changes colours but leaves no
        // old line showing.
        foreach (var (i, text) in lines.Take(suitEffDesc.Length).Index())
        {
            descRoot[i].SetActive(true);
            suitEffDesc[i].SetTextEx(text);
        }
        effRoot.SetActive(true);
    }
}
