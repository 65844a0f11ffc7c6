/*
 * Fills four kinds of hub page, sign-in, tasks, shop and gift packs, with content looked up by the
 * RelatId of the activity row that the hub hands over in SetData. That row has to be set before
 * Start runs, because Start reads it for the countdown and the shop and gift cells. Sign-in and
 * task pages rebuild their whole list from the data held in ClientEntry.Global, while shop and
 * gift pages create their cells once in Start. A claim or purchase comes back through a callback
 * given to the cell, which redraws the list or the one cell concerned, or updates the activity's
 * red dot.
 */
using proto.shop;
using proto.task;
using proto.user;

namespace Lanternmarch.Client;

/// <summary>A hub's sign-in: a card a day, each claimed from its own button. The server decides which days a claim pays.</summary>
public sealed class ActivitySignInInfo : FestivalActivityBase
{
    private const float ScrollSeconds = 0.3f;

    public OSAGridAdapter itemlist = null!;

    [Transient]
    public List<DRSignIn> tableList = [];

    /// <summary>
    /// Last record found by Fill. It stays in use when a later lookup finds none, and is null until
    /// the first one is found, which draws all days as neither claimed nor claimable.
    /// </summary>
    [Transient]
    public SignInData? _signData;

    /// <summary>
    /// Serves as the sign-in table's group, the key of the player's record and the argument of the
    /// claim request. It is 0 while no activity row is set.
    /// </summary>
    private int Type => activityTable?.RelatId ?? 0;

    /// <summary>Each day's flags: claimed, and claimable; a day is claimable once signed and not yet paid.</summary>
    public static (bool Claimed, bool Claimable) Flags(SignInData? record, DRSignIn row) =>
        record switch
        {
            null => (false, false),
            _ when record.RewardDays >= row.Days => (true, false),
            _ when record.RewardDays < record.Days => (false, record.Days >= row.Days),
            _ => (false, false),
        };

    /// <summary>
    /// The clicked row is only checked for null: the request carries the group, not the day, so any
    /// card's button sends the same claim.
    /// </summary>
    public void OnClickReceive(DRSignIn? row)
    {
        if (row is null)
            return;
        GlobalComponent
            .ShowingRewards(() =>
                ClientEntry.Global.RpcSignInReward(
                    Type,
                    () =>
                    {
                        // Redraws every card, not just the clicked one, because one claim can move
                        // RewardDays past several days.
                        RefreshList();
                        ClientEntry.Global.UpdateActivityRedDot(activityTable?.ActivityType ?? 0);
                    }
                )
            )
            .Forget();
    }

    protected override void Start()
    {
        if (activityTable is not null)
        {
            SetCountdown();
            tableList = Rows(Type);
        }
        RefreshList();
    }

    private static List<DRSignIn> Rows(int type) => [.. Utils.Table.Rows<DRSignIn>().Where(row => row.Type == type)];

    private void RefreshList() => itemlist.WhenInitialized(Fill);

    /// <summary>
    /// Runs once the grid is ready, which can be later than the request for it, hence the check for
    /// a destroyed page.
    /// </summary>
    private void Fill()
    {
        if (IsDestroyed)
            return;
        if (ClientEntry.Global.SignInDatas.Data.GetValueOrDefault(Type) is { } held)
            _signData = held;
        // Start reads the rows only when an activity row is set, so a list that is still empty is
        // read here.
        if (tableList.Count == 0)
            tableList = Rows(Type);

        var record = _signData;
        itemlist.SetItems(
            tableList.Select(row =>
            {
                // With RewardDays 2 and Days 4, the cards for days 1 and 2 are claimed, 3 and 4
                // are claimable, and day 5 is neither.
                var (claimed, claimable) = Flags(record, row);
                return new ActivitySignInModel
                {
                    table = row,
                    isReceived = claimed,
                    isCanReceive = claimable,
                    isGrand = row == tableList[^1],
                    OnReceive = OnClickReceive,
                };
            }),
            false
        );
        // Scrolls after the items are set, and only to a position above 0; without a record the
        // list is left where it is.
        if (record is not null && ThousandDrawsPage.ScrollTarget(record, tableList) is > 0 and var target)
            itemlist.SmoothScrollTo(target, ScrollSeconds);
    }
}

/// <summary>A hub's tasks: those that can be claimed first, then those under way, then those claimed.</summary>
public sealed class ActivityTaskInfo : FestivalActivityBase
{
    public OSAGridAdapter itemlist = null!;
    public GameObject? timeObj;

    public override void Show()
    {
        base.Show();
        RefreshList();
    }

    // An errand done elsewhere while the page is shown (through its own button, say) counts on the page at once.
    protected override void OnEnable()
    {
        base.OnEnable();
        ClientEntry.Event.Subscribe(GlobalDataUpdatedEventArgs.EventId, OnDataChange);
    }

    /// <summary>
    /// Mirrors OnEnable. Without it a page that is switched off would stay subscribed and go on
    /// redrawing its list.
    /// </summary>
    protected override void OnDisable()
    {
        ClientEntry.Event.Unsubscribe(GlobalDataUpdatedEventArgs.EventId, OnDataChange);
        base.OnDisable();
    }

    private void OnDataChange(object? sender, GameEventArgs change)
    {
        // The event only signals that something changed. Its content is not used, as Fill reads
        // the whole board again from the global data.
        if (change is GlobalDataUpdatedEventArgs { Name: nameof(TaskNode) or nameof(TaskInfo) })
            RefreshList();
    }

    protected override void Start()
    {
        // The time display stays hidden unless the calendar has an entry for this activity, since
        // SetCountdown has no end time to count to without one.
        Utils.SetObjActive(timeObj, false);
        if (activityTable is not null && ClientEntry.Global.ActivityInfoList.Infos.ContainsKey(activityTable.Id))
        {
            Utils.SetObjActive(timeObj, true);
            SetCountdown();
        }
    }

    private void RefreshList() => itemlist.WhenInitialized(Fill);

    private void Fill()
    {
        // Without a board, or with one whose task list is null, the grid keeps what it shows
        // rather than being emptied.
        if (IsDestroyed || ClientEntry.Global.GetTypeTask(activityTable?.RelatId ?? 0) is not { Tasks: { } } board)
            return;
        itemlist.SetItems(
            UIActivityTask
                .Ordered(board)
                .Select(task => new ActivityTaskModel(
                    task.Row,
                    task.Node,
                    () =>
                    {
                        RefreshList();
                        ClientEntry.Global.UpdateActivityRedDot(activityTable?.ActivityType ?? 0);
                    }
                )),
            false
        );
    }
}

/// <summary>
/// Pairs a task's table row with the player's progress on it. UpdatePage is how a cell, which has
/// no reference to its page, asks for a redraw after a claim.
/// </summary>
public sealed class ActivityTaskModel(DRTask row, TaskNode node, Action? updatePage) : OSABaseModel
{
    public readonly DRTask DRTask = row;
    public readonly TaskNode TaskNode = node;
    public readonly Action? UpdatePage = updatePage;
}

/// <summary>A task of a hub's page: its rewards, its progress, and a button that claims it or leads to where it is done.</summary>
public sealed class ActivityTaskPrefab : OSABaseItem
{
    /// <summary>
    /// Indexed by the result of State, so the order has to be claimed, under way, claimable.
    /// </summary>
    private static readonly string[] LabelColours = ["#616161", "#5b2a74", "#49361b"];

    public GameObject? TaskRoot;

    /// <summary>Shows what the task asks for, from its row's picture; a row without one keeps <see cref="PlainIcon"/>.</summary>
    public Image? TaskIcon;

    public Sprite? PlainIcon;
    public Text Desc = null!;
    public Text Progress = null!;
    public Text btnTxt = null!;
    public ItemCommonPrefab[] TaskAward = [];
    public GameObject ReceviedBtn = null!;
    public GameObject ReceviedMask = null!;
    public Text?[] labelList = [];
    public Image bgImg = null!;
    public Sprite?[] bgSprite = new Sprite?[3];
    public GameObject Reddot = null!;

    /// <summary>The button's look in each state, by the same numbers.</summary>
    public Image? btnImg;
    public Sprite?[] btnSprite = [];

    [Transient]
    public ActivityTaskModel? data;

    /// <summary>0 claimed, 1 under way, 2 claimable.</summary>
    public static int State(DRTask row, TaskNode node) =>
        node.State == (int)TaskState.TaskReceived ? 0
        : node.Value < row.Require ? 1
        : 2;

    public override void UpdateViews(OSABaseModel model)
    {
        data = model as ActivityTaskModel;
        if (data is null)
            return;
        var (row, node) = (data.DRTask, data.TaskNode);
        GameObject.Name = $"Task{row.Id}";

        Reddot.SetActive(RedDotManage.CheckCustomArgs(RedDotType.CommonTaskNode, row.Id, row.Type));
        // All slots are hidden first, so that a cell given a task with fewer rewards does not keep
        // icons from the one before. Zip then stops at the shorter side: two rewards fill two
        // slots, and rewards beyond the last slot are not shown.
        foreach (var slot in TaskAward)
            slot.GameObject.SetActive(false);
        foreach (var (slot, (id, count)) in TaskAward.Zip(row.Award))
        {
            slot.GameObject.SetActive(true);
            slot.RefreshData(id, count);
            slot.SetIsRecevied(false);
        }

        Progress.SetTextEx($"{node.Value}/{row.Goal()}");
        Desc.ShowDescription(row);
        if (TaskIcon is not null)
        {
            if (row.Icon.Length > 0)
                TaskIcon.ShowIcon(row);
            else
                ClientEntry.TableReferenceResourceLoader.ShowSprite(TaskIcon, PlainIcon);
        }

        var state = State(row, node);
        var sprite = GetIndex(state);
        // A missing picture leaves the present background in place.
        if (sprite < bgSprite.Length && bgSprite[sprite] is { } picture)
            bgImg.Sprite = picture;
        // A task under way that no screen helps with can only be waited for: its button looks like the taken one's.
        var look = state == 1 && row.Jump < 1 ? 0 : state;
        if (btnImg is not null && look < btnSprite.Length && btnSprite[look] is { } face)
            btnImg.Sprite = face;
        btnTxt.SetText(
            state switch
            {
                0 => "Btn_Task_Taken",
                1 when row.Jump < 1 => "Btn_UnFinish",
                1 => "Btn_JumpTo",
                _ => "Btn_Task_Take",
            }
        );
        foreach (var label in labelList)
        {
            // Uses the state and not the button's look, so a task that can only be waited for
            // keeps the under-way colour.
            if (label is not null)
                label.Color = Color.Parse(LabelColours[state]);
        }
        ReceviedBtn.SetActive(state != 0);
        ReceviedMask.SetActive(state == 0);
    }

    /// <summary>
    /// With two pictures, the first is for tasks under way and the second for both claimed and
    /// claimable ones. With any other number, the state itself is the index.
    /// </summary>
    public int GetIndex(int state) => bgSprite.Length == 2 ? (state == 1 ? 0 : 1) : state;

    public void OnClick()
    {
        if (data is null)
            return;
        var (row, node) = (data.DRTask, data.TaskNode);
        if (node.State == (int)TaskState.TaskReceived)
            return;
        // A task that no screen helps with says so in a tip.
        if (node.Value < row.Require)
        {
            Utils.UI.OpenUIByFuncID(row.Jump, false);
            return;
        }

        // Holds on to the clicked task, because data may point to another model by the time the
        // reply arrives.
        var task = data;
        GlobalComponent.ShowingRewards(() => ClientEntry.Global.RpcTaskAward(row.Id, () => Claimed(task))).Forget();
    }

    /// <summary>
    /// Runs when the claim's callback comes back. The page's redraw is last, after the update and
    /// claim events have been raised for this task.
    /// </summary>
    private static void Claimed(ActivityTaskModel task)
    {
        DataContainerUpdateEventManager.AddEvent(nameof(TaskInfo), task);
        AchievementPrefab.SendClaimEvent(task.DRTask);
        task.UpdatePage?.Invoke();
    }
}

/// <summary>A hub's shop: the goods on show, each cell buying and redrawing itself, and what the player holds of its coins.</summary>
public sealed class ActivityShopInfo : FestivalActivityBase
{
    public Transform Root = null!;
    public GameObject Item = null!;
    public ItemCommonConsume?[] cost = new ItemCommonConsume?[3];
    public GameObject? Empty;

    /// <summary>
    /// Cells by goods id, filled in Start, so that a purchase can redraw its own cell without
    /// rebuilding the shelf.
    /// </summary>
    [Transient]
    public Dictionary<int, ShopItemNormal> prefabList = [];

    /// <summary>
    /// Identifies both the shop's record and its DRStore row. Without an activity row it is 0, for
    /// which GetShopData gives null.
    /// </summary>
    private int ShopId => activityTable?.RelatId ?? 0;

    /// <summary>The shop's record, or none for an id that no record has.</summary>
    public static ShopData? GetShopData(int id) =>
        id <= 0 ? null : ClientEntry.Global.ShopDatas?.Shops?.GetValueOrDefault(id);

    // A shop that has nothing to sell stays closed.
    public override void Show()
    {
        // Returning before base.Show also skips the page analytics event, which is sent from
        // there.
        if (GetShopData(ShopId) is not { Id: > 0, Goods.Count: > 0 })
            return;
        base.Show();
        UpdateCost();
    }

    /// <summary>
    /// Handed to each cell in Start as its callback. An id below 1, or goods no longer on the
    /// shelf, redraws no cell, but the coin totals are refreshed in every case.
    /// </summary>
    public void UpdatePrefab(int goodsId)
    {
        if (goodsId >= 1 && GetShopData(ShopId) is { } shop)
        {
            var goods = UIActivityShop.Shelf(shop).FirstOrDefault(entry => entry.Id == goodsId);
            if (goods is not null && prefabList.TryGetValue(goodsId, out var cell))
                cell.Refresh(goods, shop.Id, null);
        }
        UpdateCost();
    }

    protected override void Start()
    {
        SetCountdown();
        if (GetShopData(ShopId) is { } shop)
        {
            foreach (var goods in UIActivityShop.Shelf(shop))
            {
                var cell = Utils.UI.InstantiateUI(Item, Root).RequireComponent<ShopItemNormal>();
                cell.GameObject.Name = $"Goods{goods.Id}";
                cell.Refresh(goods, shop.Id, UpdatePrefab);
                // If an id occurs twice, the first cell stays registered and is the one
                // UpdatePrefab redraws.
                prefabList.TryAdd(goods.Id, cell);
            }
        }
        Utils.SetObjActive(Empty, prefabList.Count == 0);
        UpdateCost();
    }

    private void UpdateCost()
    {
        if (activityTable is null || Utils.Table.Load<DRStore>(ShopId, errorLog: false) is not { } store)
            return;
        // Widgets are matched to the store's coins by position: with three widgets and two coins,
        // the third is hidden. Empty entries in the array are skipped but still take up a
        // position.
        foreach (var (index, widget) in cost.Index())
        {
            if (widget is null)
                continue;
            if (index < store.ShowCost.Count)
            {
                widget.Show();
                widget.ShowTotalNum(store.ShowCost[index]);
            }
            else
                widget.Hide();
        }
    }
}

/// <summary>A hub's gift packs, each bought through its own cell. Packs that unlock later come at the next opening.</summary>
public sealed class ActivityGiftBagInfo : FestivalActivityBase
{
    public GameObject Item = null!;
    public Transform Root = null!;
    public GameObject? Empty;

    protected override void Start()
    {
        SetCountdown();
        if (activityTable is not { } activity)
            return;
        // Made into a list because it is used twice, for the cells and for the empty notice, and
        // both should rest on the same unlock check.
        var packs = Utils
            .Table.Rows<DRProduction>()
            .Where(row => row.Type == activity.RelatId && ClientEntry.Global.IsUnlockProduction(row))
            .ToList();
        foreach (var row in packs)
        {
            var cell = Utils.UI.InstantiateUI(Item, Root).RequireComponent<RepeatedGiftItem>();
            cell.GameObject.Name = $"Pack{row.Id}";
            cell.Refresh(row.Id, () => ClientEntry.Global.UpdateActivityRedDot(activity.ActivityType));
        }
        Utils.SetObjActive(Empty, packs.Count == 0);
    }
}
