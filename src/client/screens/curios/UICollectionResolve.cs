/*
 * Lists the curio pieces held and sends the picked ones to the server to be broken down. InitInfo
 * queues one entry for each piece, Update turns one entry a frame into a CollectionResolvePrefab,
 * and each row reports its steps up and down to the window's SetResolveData. The picks are thus
 * counted twice, in the row's resolveCount and in the window's resolveData, and the two must
 * change and be reset together. UpdatePage does the reset when _ItemChangeEvent is raised, and
 * removes rows of which nothing is held any more.
 */
namespace Lanternmarch.Client;

public sealed class DataUICollectionResolve : IUIDisplayData;

public sealed class ControllerUICollectionResolve
    : UIController<DataUICollectionResolve, Utils.UIParameter.UICollectionResolve>;

/// <summary>One kind of curio piece: how many are held, and how many are picked to break down.</summary>
public sealed class CollectionResolvePrefab : GameComponent
{
    public Text itemName = null!;
    public Text resolveLabel = null!;
    public Text curLabel = null!;
    public Image itemFrame = null!;
    public Image icon = null!;
    public GameObject resolveRoot = null!;
    public Button Less = null!;
    public Button More = null!;
    public float minMoveTime = 0.1f;
    public float longClickTime;

    public long totalCount;
    public int resolveCount;
    public DRItem? curtable;
    public Action<int, bool>? SetResolveData;

    /// <summary>
    /// Time of the last long-press step that took effect, shared by both directions; null until
    /// there is one.
    /// </summary>
    private float? lastLongStep;

    public void SetData(DRItem? item, long held, Action<int, bool> callback)
    {
        SetResolveData ??= callback;
        curtable = item;
        if (item is null)
        {
            Hide();
            return;
        }
        Name = $"{item.Id}";
        itemName.SetText(item.Name);
        if (ClientEntry.MaterialCache.ItemQualityFrameList.ElementAtOrDefault(item.Quality) is { } frame)
            itemFrame.Sprite = frame;
        icon.ShowIcon(item);
        totalCount = held;
        resolveCount = 0;
        curLabel.SetTextEx($"{held}");
        UpdateMarker();
        Show();
    }

    /// <summary>
    /// Drops the row's picks without telling the window, so the caller has to clear resolveData
    /// itself, as UpdatePage does.
    /// </summary>
    public void SetHeld(long held)
    {
        totalCount = held;
        resolveCount = 0;
        curLabel.SetTextEx($"{held}");
        UpdateMarker();
    }

    public void OnAddBtn() => Step(add: true);

    public void OnReduceBtn() => Step(add: false);

    public void OnLongAdd() => LongStep(add: true);

    public void OnLongReduce() => LongStep(add: false);

    private void LongStep(bool add)
    {
        longClickTime = minMoveTime;
        var now = Time.UnscaledNow;
        // Calls that come too soon are swallowed. With minMoveTime at 0.1 the gap must exceed
        // 0.15: after a step at 1.00, a call at 1.10 is ignored and one at 1.20 counts.
        if (lastLongStep is { } last && now - last <= minMoveTime + 0.05f)
            return;
        if (Step(add))
            lastLongStep = now;
    }

    private bool Step(bool add)
    {
        // Keeps resolveCount between 0 and totalCount. A refused step returns false and is not
        // reported, so the window's amounts stay equal to the row's.
        if (curtable is null || (add ? resolveCount >= totalCount : resolveCount < 1))
            return false;
        resolveCount += add ? 1 : -1;
        UpdateMarker();
        SetResolveData?.Invoke(curtable.Id, add);
        return true;
    }

    private void UpdateMarker()
    {
        resolveRoot.SetActive(resolveCount >= 1);
        resolveLabel.SetTextEx($"{resolveCount}");
        Less.Interactable = resolveCount >= 1;
        More.Interactable = resolveCount < totalCount;
    }
}

/// <summary>Breaks curio pieces down on the server, picked one by one or all those of curios at their last star.</summary>
public sealed class UICollectionResolve : UIDisplay<DataUICollectionResolve>
{
    public Transform root = null!;
    public CollectionResolvePrefab prefab = null!;
    public ItemCommonPrefab item = null!;
    public GameObject empty = null!;

    public readonly List<CollectionResolvePrefab> prefabList = [];
    public readonly Queue<(DRItem Item, long Held)> list = [];
    /// <summary>
    /// Amounts by item id, in the order in which the pieces were first picked. An amount of 0 is
    /// not stored, so an empty collection means that nothing is picked.
    /// </summary>
    public readonly OrderedDictionary<string, long> resolveData = [];
    public bool isOnUpdate;
    public bool isOnekeyResolve;
    public int curSelectId;

    private static GlobalComponent Global => ClientEntry.Global;

    public override void OnClickBackGround() => CloseSelf();

    protected override void OnInitDisplay()
    {
        InitInfo();
        ChannelLogic.SendPageEvent(ShuShuPage.藏品分解界面);
        Global._ItemChangeEvent += UpdatePage;
    }

    protected override void OnDestoryDisplay()
    {
        Global._ItemChangeEvent -= UpdatePage;
    }

    protected override void OnRefreshView(object? customParam) { }

    private void InitInfo()
    {
        resolveData.Clear();
        list.Clear();
        item.GameObject.SetActive(false);
        curSelectId = 0;
        var seen = new HashSet<int>();
        foreach (var curio in Utils.Table.Rows<DRCollection>())
        {
            // Several curios can share one piece, and a second row for it would offer the same
            // stock twice.
            if (!seen.Add(curio.Material) || Utils.Table.Load<DRItem>(curio.Material) is not { } piece)
                continue;
            if (Global.GetItemCount(piece.Id) is > 0 and var held)
                list.Enqueue((piece, held));
        }
        isOnUpdate = list.Count > 0;
        empty.SetActive(list.Count == 0);
    }

    protected override void Update()
    {
        if (!isOnUpdate)
            return;
        // One row is created in each frame; the frame that finds the queue empty ends the work.
        if (!list.TryDequeue(out var pair))
        {
            isOnUpdate = false;
            return;
        }
        var row = Utils.UI.InstantiateUI(prefab, root);
        row.SetData(pair.Item, pair.Held, SetResolveData);
        prefabList.Add(row);
    }

    public void SetResolveData(int id, bool add)
    {
        var key = $"{id}";
        if (add)
        {
            // A piece not picked yet counts as 0 and so starts at 1. Raising an amount keeps the
            // piece's place in the order.
            resolveData[key] = resolveData.GetValueOrDefault(key) + 1;
            SetIcon(id);
            return;
        }
        if (!resolveData.TryGetValue(key, out var count))
            return;
        if (count > 1)
        {
            resolveData[key] = count - 1;
            SetIcon(id);
            return;
        }
        // The last one of this piece was taken back, so its entry goes. The icon then falls to the
        // earliest pick left: with 11, 12 and 13 picked in that order, dropping 13 shows 11.
        resolveData.Remove(key);
        if (resolveData.Count == 0)
        {
            curSelectId = 0;
            item.GameObject.SetActive(false);
        }
        else
            SetIcon(int.Parse(resolveData.GetAt(0).Key));
    }

    public void OnClickResolveBtn()
    {
        if (resolveData.Count == 0)
        {
            // With rows on screen the tip asks for a pick; without any it says that there is
            // nothing to break down.
            Utils.UI.OpenUITips(prefabList.Count > 0 ? "Collection_PickFirst" : "Tips_CantResolveCollection");
            return;
        }
        GlobalComponent.ShowingRewards(() => Global.RpcCollectionResolve(new(resolveData))).Forget();
    }

    /// <summary>Works the amounts out at each press, from what is held then.</summary>
    public void OnOneKeyBtn()
    {
        // Once the callback of a one-key call has set the flag, further presses in this window get
        // an empty set and end in the tip.
        var onekeyData = isOnekeyResolve ? [] : Global.GetMaxStarCollection();
        if (onekeyData.Count == 0)
        {
            Utils.UI.OpenUITips("Tips_CantResolveCollection");
            return;
        }
        Utils.UI.OpenMsgBox(
            "Tips_ResolveCollection",
            () =>
            {
                // Sends the amounts worked out before the box opened, not a new count at the
                // moment of confirming.
                GlobalComponent
                    .ShowingRewards(() => Global.RpcCollectionResolve(onekeyData, () => isOnekeyResolve = true))
                    .Forget();
            }
        );
    }

    private void UpdatePage()
    {
        resolveData.Clear();
        // Runs backwards because RemoveAt shifts the rows behind the removed one.
        for (var i = prefabList.Count - 1; i >= 0; i--)
        {
            var row = prefabList[i];
            var held = row.curtable is { } piece ? Global.GetItemCount(piece.Id) : 0;
            if (held < 1)
            {
                EngineObject.Destroy(row.GameObject);
                prefabList.RemoveAt(i);
            }
            else
                row.SetHeld(held);
        }
        // Must go back to 0 along with hiding the icon: SetIcon skips an id equal to curSelectId,
        // so picking the same piece again would leave the icon hidden.
        curSelectId = 0;
        item.GameObject.SetActive(false);
        // Rows still waiting in the queue count too, so the empty notice does not appear while the
        // list is being built.
        empty.SetActive(prefabList.Count == 0 && list.Count == 0);
    }

    private void SetIcon(int id)
    {
        if (id == curSelectId || id <= 0)
            return;
        curSelectId = id;
        item.GameObject.SetActive(true);
        item.RefreshData(id, 0);
    }
}
