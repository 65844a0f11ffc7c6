/*
 * Draws curios as grid cells, singly or in rows, and passes taps on. UpdateViews unpacks a model,
 * InitInfo sets what depends only on the curio's row, and UpdatePage draws what changes with the
 * player's holdings, so it can be called alone after such a change. A group cell hands each of its
 * rows to one CollectionItemPrefab. The upgrade steps are held in one static lookup that
 * CollectionBaseInfo uses too.
 */
namespace Lanternmarch.Client;

public sealed class CollectionItemModel(DRCollection row, Action<DRCollection>? onClick) : OSABaseModel
{
    public readonly DRCollection table = row;
    public readonly Action<DRCollection>? OnClickUpgrade = onClick;
}

/// <summary>One curio: its picture in its quality's colours, its stars, or its unlock cost while it is not owned.</summary>
public sealed class CollectionItemPrefab : OSABaseItem
{
    public Text collectionName = null!;
    public Image Icon = null!;
    public Image qualityBotton = null!;
    public Image qualityLight = null!;
    public ItemCommonConsume cost = null!;
    public GameObject reddot = null!;
    public CollectionStar star = null!;

    /// <summary>The detail panel that a tap fills, when the cell has one.</summary>
    public CollectionBaseInfo? baseinfo;

    public Action<DRCollection>? OnClickUpgrade;
    public DRCollection? curtable;

    private static ILookup<int, DRCollectionUpgrade>? upgradeDic;

    /// <summary>
    /// Built at first use and then kept. A lookup preserves the table's order within a group, on
    /// which finding a step by its star depends, and gives an empty sequence for an unknown group.
    /// </summary>
    public static ILookup<int, DRCollectionUpgrade> Steps =>
        upgradeDic ??= Utils.Table.Rows<DRCollectionUpgrade>().ToLookup(row => row.Group);

    public override void UpdateViews(OSABaseModel model)
    {
        var entry = (CollectionItemModel)model;
        InitInfo(entry.table, entry.OnClickUpgrade);
    }

    public void InitInfo(DRCollection? row, Action<DRCollection>? callback)
    {
        if (row is null)
            return;
        curtable = row;
        Name = $"{row.Id}";
        // A cell keeps the first callback it receives; later calls change the curio but not the
        // callback.
        OnClickUpgrade ??= callback;
        collectionName.SetText(row.name);
        var sprites = ClientEntry.MaterialCache;
        if (sprites.CollectionBotton.ElementAtOrDefault(row.Quality - 1) is { } back)
            qualityBotton.Sprite = back;
        if (sprites.CollectionQualityFrame.ElementAtOrDefault(row.Quality - 1) is { } frame)
            qualityLight.Sprite = frame;
        UpdatePage();
    }

    public void UpdatePage()
    {
        if (curtable is not { } row)
            return;

        var global = ClientEntry.Global;
        cost.Hide();
        // Null means not owned, which is kept apart from star 0: only an unowned curio is greyed,
        // loses its stars and shows a cost.
        var owned = global.GetCollectionLevel(row.Id);
        star.SetActive(owned is not null);
        if (owned is { } stars)
            star.SetData(stars);
        var level = owned ?? 0;
        Icon.ShowIcon(row);
        Icon.SetGray(owned is null);

        // The dot is cleared first, so a curio at its highest star or without a further step ends
        // without one.
        reddot.SetActive(false);
        if (level < row.MaxLv && Steps[row.LvGroup].ElementAtOrDefault(level) is { } step)
        {
            // Both amounts must be in hand, and one below 1 asks for nothing: with Up 0 and
            // Material 10, holding 10 of the material lights the dot.
            reddot.SetActive(
                (step.Up < 1 || global.GetItemCount(Const.CollectionCurrency) >= step.Up)
                    && (step.Material < 1 || global.GetItemCount(row.Material) >= step.Material)
            );
            if (owned is null)
                cost.Refresh(step.Material, row.Material);
        }
    }

    public void OnClickBtn()
    {
        if (curtable is not { } row)
            return;
        // The panel and the callback are independent; a cell that has both fills the panel first.
        if (baseinfo != null)
        {
            baseinfo.SetData(row);
            ChannelLogic.SendPageEvent(ShuShuPage.藏品信息界面);
        }
        OnClickUpgrade?.Invoke(row);
    }
}

public sealed class CollectionGroupPrefabModel(IReadOnlyList<DRCollection> rows, Action<DRCollection>? onClick)
    : OSABaseModel
{
    public readonly IReadOnlyList<DRCollection> tableList = rows;
    public readonly Action<DRCollection>? CallBackEvent = onClick;
}

/// <summary>A row of up to three curios.</summary>
public sealed class CollectionGroupPrefab : OSABaseItem
{
    public CollectionItemPrefab[] prefab = [];

    public CollectionGroupPrefabModel? data;
    public IReadOnlyList<DRCollection> tableList = [];

    public override void UpdateViews(OSABaseModel model)
    {
        data = (CollectionGroupPrefabModel)model;
        SetData(data.tableList, data.CallBackEvent);
    }

    public void SetData(
        IReadOnlyList<DRCollection> rows,
        Action<DRCollection>? callback,
        CollectionBaseInfo? panel = null
    )
    {
        if (rows.Count == 0)
            return;
        tableList = rows;
        // Cells are reused, so all are hidden before the needed ones return: two curios in a row
        // of three leave the third cell hidden. Curios beyond the number of cells are left out.
        foreach (var cell in prefab)
            cell.SetActive(false);
        foreach (var (i, row) in rows.Take(prefab.Length).Index())
        {
            prefab[i].SetActive(true);
            // A panel already set on the cell is kept, and the call from UpdateViews, which passes
            // none, changes nothing here.
            prefab[i].baseinfo ??= panel;
            prefab[i].InitInfo(row, callback);
        }
    }

    public void UpdatePage()
    {
        // Hidden cells may still hold a curio from an earlier row, so only active ones are
        // redrawn.
        foreach (var cell in prefab.Where(cell => cell.GameObject.ActiveSelf))
            cell.UpdatePage();
    }
}
