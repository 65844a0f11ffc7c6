/*
 * Shows a list by handing the previous cells back to a pool and taking one from it per entry.
 * UpdateList does so in one go, AsyncUpdateList in a routine that pauses between cells. Both use
 * AddCell, which records cells in cache for the next ReturnCells.
 */
using System.Collections;

namespace Lanternmarch.Client;

/// <summary>Fills a parent with one pooled cell for each entry. For short lists: nothing is recycled.</summary>
public sealed class UIListUpdate : ComponentBase
{
    public Transform Root = null!;
    public GameObject Perfab = null!;

    /// <summary>Seconds between two cells of <see cref="AsyncUpdateList"/>.</summary>
    public float intervalTime = 0.08f;

    private readonly List<GameObject> cache = [];
    private GameObjectPoolComponent.Pool? pool;

    public void UpdateList<T>(IEnumerable<T> datas, Action<T>? clickAction = null)
    {
        ReturnCells();
        foreach (var data in datas)
            AddCell(data, clickAction);
    }

    /// <summary>Lets the cells appear one by one.</summary>
    public void AsyncUpdateList<T>(IEnumerable<T> datas, Action<T>? clickAction = null)
    {
        ReturnCells();
        // The entries are copied, so later changes to the caller's collection don't reach the
        // routine.
        StartRoutine(AddOneByOne([.. datas], clickAction));
    }

    protected override void CpnDestroy() => pool?.Clear();

    private IEnumerator AddOneByOne<T>(List<T> datas, Action<T>? clickAction)
    {
        var pause = Wait.Seconds(intervalTime);
        foreach (var data in datas)
        {
            AddCell(data, clickAction);
            yield return pause;
        }
    }

    private void ReturnCells()
    {
        // A routine still running would mix cells of the old list into the new one.
        StopAllRoutines();
        foreach (var cell in cache)
            pool?.Push(cell);
        cache.Clear();
    }

    private void AddCell<T>(T data, Action<T>? clickAction)
    {
        pool ??= new GameObjectPoolComponent.Pool(Perfab);
        if (pool.Get(Root) is not { } cell)
            return;

        // A reused cell may keep an old place among its siblings; moving it last keeps the data's
        // order.
        cell.Transform.SetAsLastSibling();
        cell.SetActive(true);
        cache.Add(cell);
        cell.GetComponent<ListCell<T>>()?.UpdateItem(data, clickAction);
    }
}
