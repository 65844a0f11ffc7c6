/*
 * Reuses drop objects through the queue and stock of TemplatePool. Get queues a request, and Serve
 * answers it from Update with a parked object or a newly loaded one; both ways end in Deliver.
 * Release parks the object again under the name that Deliver gave it, which is how a later request
 * finds it.
 */
namespace Lanternmarch.Client;

public interface PoolObj
{
    bool PoolReturnRoot { get; }
    bool poolState { get; }
    GameObject GameObject { get; }
    Transform TF { get; }

    void OnPoolInit();

    void OnPoolRelease();
}

/// <summary>Keeps drops, which are plain objects and not entities, for reuse.</summary>
public sealed class GameObjectPool : TemplatePool<Component, GameObjectPool.CreateParamInfo>
{
    public enum PoolType
    {
        DropItem,
    }

    public static void Get<T>(string? url, Action<T?> callback, PoolType _type, Transform? _parent = null)
        where T : class, PoolObj => Enqueue(url, new CreateParamInfo(item => callback(item as T), _type, _parent));

    public static void Release(PoolObj? go)
    {
        // An object already in the pool is left alone: parked twice, it would be handed to two
        // requests.
        if (go is not Component item || item == null || go.poolState)
            return;
        go.OnPoolRelease();
        Park(item, go.PoolReturnRoot);
    }

    public static void Release(GameObject target)
    {
        if (target.GetComponent<PoolObj>() is { } item)
            Release(item);
        else
            Log.Error($"{target} 类型不符，不可回收");
    }

    public static void Clear() => Empty(item => Destroy(item.GameObject));

    public static bool InPool(GameObject? target) => BattleEntityPool.InPool(target);

    public static bool InPool(IMapActor? actor) => BattleEntityPool.InPool(actor);

    protected override void Serve(string url, CreateParamInfo request)
    {
        if (Take(url) is PoolObj free)
            Deliver(url, free, request);
        else
            CreateObject(url, request);
    }

    /// <summary>
    /// A drop without a requested parent is loaded under the pool itself, and Deliver then moves it
    /// beside the pool.
    /// </summary>
    private void CreateObject(string url, CreateParamInfo request) =>
        Utils.Actor.LoadDropItemAsync(
            url,
            drop => Deliver(url, drop, request),
            request._parent?.GameObject ?? GameObject
        );

    private void Deliver(string url, PoolObj item, CreateParamInfo request)
    {
        // Park files by name, so this must equal the key that Take looks up.
        item.GameObject.Name = KeyOf(url);
        item.GameObject.SetActive(true);
        item.TF.SetParent(request._parent ?? Transform.Parent, keepWorldPlacement: false);
        item.OnPoolInit();
        request._callBack(item);
    }

    public readonly record struct CreateParamInfo(Action<PoolObj> _callBack, PoolType _type, Transform? _parent);
}
