/*
 * Builds one handbook page over many frames, so that a long list does not stall a single one.
 * Refresh groups the guide rows into sections on its first call; from then on Update either
 * creates the next section or lets the current one place a cell. Each section fills its own queues
 * in SetData and reports isLoadFinish when its cells are done, which lets the page go on. The
 * sections register their cells in the page's Items, through which the one-key upgrade finds the
 * cells to redraw.
 */
namespace Lanternmarch.Client;

/// <summary>A titled block of one page: the monsters of one land, or the heroes, pieces or skins of one kind.</summary>
public sealed class HandBookMonsterPrefab : GameComponent
{
    /// <summary>
    /// Size of the batch of ids moved from Books to queueData; Place still creates a single cell
    /// per call.
    /// </summary>
    public const int perFrameCount = 4;
    public const int DefaultEquipQuality = 3;

    public GameObject[] Titles = [];
    public GameObject Head = null!;
    public Text Title = null!;
    public Transform Root = null!;
    public HandBookItem Cell = null!;
    public string[] HeroTitle = [];
    public string[] EquipTitle = [];

    public int PageType;
    public int SubType;
    public readonly Queue<int> Books = [];
    public readonly Queue<int> queueData = [];
    public Dictionary<int, HandBookItem> Items = [];
    /// <summary>
    /// Cells still to be created; the section is finished when it reaches 0.
    /// </summary>
    public int createCount;
    public bool onUpdate;
    public bool isLoadFinish;

    /// <summary>
    /// A monster section needs at least one id, since its title comes from ids[0]; Sections makes
    /// no empty group. The items dictionary is the page's own and is filled by Place.
    /// </summary>
    public void SetData(int pageType, int key, IReadOnlyList<int> ids, Dictionary<int, HandBookItem> items)
    {
        (PageType, SubType, Items) = (pageType, key, items);
        Root.DestroyChildren();
        // Monsters and pieces always use the title style at index 3, the others the style whose
        // index is the section's key.
        var styled = pageType is 1 or 3 ? DefaultEquipQuality : key;
        foreach (var (i, style) in Titles.Index())
            style.SetActive(i == styled);
        // Outfits come in one kind, which the page's own heading names already.
        Head.SetActive(pageType != (int)HandBookItem.BookType.Skin);
        switch ((HandBookItem.BookType)pageType)
        {
            case HandBookItem.BookType.Equip:
                Title.SetText(EquipTitle.ElementAtOrDefault(key) ?? "");
                break;
            case HandBookItem.BookType.Hero:
                Title.SetText(HeroTitle.ElementAtOrDefault(key) ?? "");
                break;
            case HandBookItem.BookType.Monster:
                // Monsters are grouped by WorldID, so the first one names the land for them all.
                var world = Utils.Table.Load<DRGuideList>(ids[0])?.WorldID ?? 0;
                Title.SetText(Utils.Table.Load<DRWorldMap>(world)?.Name ?? "");
                break;
        }
        foreach (var id in ids)
            Books.Enqueue(id);
        createCount = ids.Count;
        onUpdate = createCount > 0;
        // An empty section counts as finished at once; otherwise the page would wait for it
        // forever.
        isLoadFinish = createCount == 0;
    }

    public void Place()
    {
        if (!onUpdate)
            return;
        // A call that finds the queue empty only refills it. Five ids take seven calls: one to
        // queue four, four to place them, one to queue the last and one to place it.
        if (queueData.Count == 0)
        {
            while (queueData.Count < perFrameCount && Books.TryDequeue(out var next))
                queueData.Enqueue(next);
            return;
        }
        var id = queueData.Dequeue();
        var cell = Utils.UI.InstantiateUI(Cell, Root);
        cell.SetActive(true);
        cell.RefreshView(id);
        Items.TryAdd(id, cell);
        if (--createCount <= 0)
        {
            onUpdate = false;
            isLoadFinish = true;
        }
    }
}

/// <summary>The handbook's page for one kind of entry, placed section by section and cell by cell over frames.</summary>
public sealed class HandBookMonster : GameComponent
{
    public int PageType;
    public Transform List = null!;
    public HandBookMonsterPrefab Item = null!;
    public GameObject OneKeyLevelUp = null!;
    public ScrollRect Scroll = null!;

    public readonly List<KeyValuePair<int, List<int>>> typeData = [];
    public readonly List<int> BookList = [];
    public readonly Dictionary<int, HandBookItem> Items = [];
    public int curindex;
    public HandBookMonsterPrefab? curPrefab;
    public bool isInit;
    public bool isLoadFinish;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void Refresh(object? userdata = null)
    {
        if (userdata is int kind)
            PageType = kind;
        SetActive(true);
        Scroll.Velocity = Vector2.Zero;
        Scroll.NormalizedPosition = Vector2.One;
        // The list is built on the first call only; later calls show the page and reset its
        // scrolling.
        if (!isInit)
            UpdateList();
    }

    /// <summary>Groups the shown entries: monsters by land in rising order, the others by kind in falling order.</summary>
    public static List<KeyValuePair<int, List<int>>> Sections(IEnumerable<DRGuideList> rows, int kind)
    {
        var sections = new Dictionary<int, List<int>>();
        // Reversing puts the later rows first within a section: rows 1, 2, 3 of one kind become 3,
        // 2, 1. The order of the sections themselves is set at the end.
        foreach (var row in rows.Reverse().Where(row => row.IsShow && row.Type == kind))
        {
            var key = kind == (int)HandBookItem.BookType.Monster ? row.WorldID : row.SubType;
            if (!sections.TryGetValue(key, out var ids))
                sections[key] = ids = [];
            ids.Add(row.Id);
        }
        return kind == (int)HandBookItem.BookType.Monster
            ? [.. sections.OrderBy(section => section.Key)]
            : [.. sections.OrderByDescending(section => section.Key)];
    }

    private void UpdateList()
    {
        typeData.Clear();
        typeData.AddRange(Sections(Utils.Table.Rows<DRGuideList>(), PageType));
        Items.Clear();
        BookList.Clear();
        List.DestroyChildren();
        foreach (var section in typeData)
            BookList.AddRange(section.Value);
        // Has to follow the filling of BookList, from which CanLevelUpList chooses.
        RefreshOneKey();
        isInit = true;
    }

    /// <summary>
    /// Judges every entry of the page from its data, so entries whose cells are not placed yet are
    /// included.
    /// </summary>
    public List<int> CanLevelUpList()
    {
        if (Global.HandbookData?.Data.ContainsKey(PageType) != true)
            return [];
        return
        [
            .. BookList.Where(id =>
                Utils.Table.Load<DRGuideList>(id) is { } guide
                && HandBookItem.StateOf(guide, Global.GetHandBookUnit(guide)) is { CanActive: true, Finished: false }
            ),
        ];
    }

    public void RefreshOneKey() => OneKeyLevelUp.SetActive(CanLevelUpList().Count > 0);

    public void OnClickOneKey()
    {
        var listed = CanLevelUpList();
        if (listed.Count == 0)
            return;
        GlobalComponent
            .ShowingRewards(() =>
                Global.RpcOnekeyHandBookUpgrade(
                    listed,
                    () =>
                    {
                        foreach (var id in listed)
                        {
                            // An entry without a cell is skipped here; it reads its new state when
                            // Place creates it.
                            if (Items.TryGetValue(id, out var cell) && cell != null)
                                cell.RefreshView(id);
                        }
                    }
                )
            )
            .Forget();
    }

    protected override void Update()
    {
        if (!isInit || isLoadFinish)
            return;
        // Creating a section takes a frame of its own, and its cells start with the next one.
        if (curPrefab is null || curPrefab.isLoadFinish)
        {
            if (curindex >= typeData.Count)
            {
                isLoadFinish = true;
                return;
            }
            var (key, ids) = typeData[curindex++];
            curPrefab = Utils.UI.InstantiateUI(Item, List);
            curPrefab.SetActive(true);
            curPrefab.SetData(PageType, key, ids, Items);
            return;
        }
        curPrefab.Place();
    }
}
